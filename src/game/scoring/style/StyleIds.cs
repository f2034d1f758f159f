/*
 * Holds the string ids that awards are made under and two tables keyed by them. StyleHUD copies
 * both tables into dictionaries in Awake, so a later change to an array is not seen there.
 * AddPoints looks an id up for its feed text, and DecayFreshness looks it up for its staling
 * factor. An id without a row in DecayMultipliers stales the weapon at the full rate.
 */
namespace Morvantic;

/// <summary>The style point ids, with the text the feed shows for each and how much each one stales a weapon.</summary>
public static class StyleIds
{
    /// <summary>
    /// Part of each id's string, so a change here moves the ids and both tables together, while an
    /// id typed out in full elsewhere would stop matching.
    /// </summary>
    public const string Prefix = "morvantic.";
    /// <summary>
    /// Factor 0.3: with the default fields and no boss, a kill takes 0.5 × 0.3 = 0.15 from its
    /// weapon and gives 0.3 to weapons in other slots.
    /// </summary>
    public const string Kill = Prefix + "kill";
    public const string Instakill = Prefix + "instakill";
    /// <summary>
    /// The double, triple and multi kill ids share the factor 0.1, so each takes 0.05 by default, a
    /// third of a plain kill.
    /// </summary>
    public const string DoubleKill = Prefix + "doublekill";
    public const string TripleKill = Prefix + "triplekill";
    public const string MultiKill = Prefix + "multikill";
    public const string BigKill = Prefix + "bigkill";
    public const string BigFistKill = Prefix + "bigfistkill";
    /// <summary>
    /// Has no factor row, so it takes the full default 0.5 and gives weapons in other slots 1.
    /// </summary>
    public const string Headshot = Prefix + "headshot";
    public const string BigHeadshot = Prefix + "bigheadshot";
    public const string CriticalPunch = Prefix + "criticalpunch";
    public const string LimbHit = Prefix + "limbhit";
    public const string Secret = Prefix + "secret";
    /// <summary>
    /// Factor 0 stops the recovery of other weapons as well as the staling, since both are
    /// multiplied by it.
    /// </summary>
    public const string Quickdraw = Prefix + "quickdraw";
    public const string Ricoshot = Prefix + "ricoshot";
    public const string Interruption = Prefix + "interruption";
    /// <summary>
    /// The string is spelled differently from the constant, and lookups match the string exactly,
    /// so refer to it through the constant.
    /// </summary>
    public const string FistfulOfDollar = Prefix + "fistfullofdollar";
    /// <summary>
    /// AddPoints tests for this id and takes the held weapon as the source. Factor 0 spares that
    /// weapon's freshness, but its current multiplier still scales the points.
    /// </summary>
    public const string Arsenal = Prefix + "arsenal";
    public const string ProjectileBoost = Prefix + "projectileboost";
    public const string Parry = Prefix + "parry";
    public const string Disrespect = Prefix + "disrespect";
    public const string GroundSlam = Prefix + "groundslam";
    public const string Overkill = Prefix + "overkill";
    public const string FriendlyFire = Prefix + "friendlyfire";
    /// <summary>
    /// The one factor above 1: by default it takes 0.5 × 1.25 = 0.625, more than an id with no row.
    /// </summary>
    public const string Exploded = Prefix + "exploded";
    /// <summary>
    /// Factor 0.15, so by default ten hits take 0.75 in all.
    /// </summary>
    public const string ShotgunHit = Prefix + "shotgunhit";
    public const string NailHit = Prefix + "nailhit";
    /// <summary>
    /// Factor 0.75 takes 0.375 by default, five times a shotgun hit.
    /// </summary>
    public const string ExplosionHit = Prefix + "explosionhit";
    /// <summary>
    /// Factor 0, so repeated fire hits add style without staling the weapon.
    /// </summary>
    public const string FireHit = Prefix + "firehit";

    /// <summary>The feed text of each id; an empty text shows no line.</summary>
    public static readonly (string id, string text)[] Names =
    [
        (Kill, "KILL"),
        (DoubleKill, "<color=orange>DOUBLE KILL</color>"),
        (TripleKill, "<color=orange>TRIPLE KILL</color>"),
        (MultiKill, "<color=orange>MULTIKILL</color>"),
        (BigKill, "BIG KILL"),
        (BigFistKill, "BIG FISTKILL"),
        (Headshot, "HEADSHOT"),
        (BigHeadshot, "BIG HEADSHOT"),
        (Prefix + "headshotcombo", "<color=cyan>HEADSHOT COMBO</color>"),
        (CriticalPunch, "CRITICAL PUNCH"),
        (Ricoshot, "<color=cyan>RICOSHOT</color>"),
        (LimbHit, "LIMB HIT"),
        (Secret, "<color=cyan>SECRET</color>"),
        (Prefix + "cannonballed", "CANNONBALLED"),
        (Quickdraw, "<color=cyan>QUICKDRAW</color>"),
        (Interruption, "<color=lime>INTERRUPTION</color>"),
        (FistfulOfDollar, "<color=cyan>FISTFUL OF DOLLAR</color>"),
        (Prefix + "homerun", "HOMERUN"),
        (Arsenal, "<color=cyan>ARSENAL</color>"),
        (Prefix + "catapulted", "<color=cyan>CATAPULTED</color>"),
        (Prefix + "splattered", "SPLATTERED"),
        (Prefix + "enraged", "<color=red>ENRAGED</color>"),
        (Instakill, "<color=lime>INSTAKILL</color>"),
        (Prefix + "fireworks", "<color=cyan>FIREWORKS</color>"),
        (Prefix + "airslam", "<color=cyan>AIR SLAM</color>"),
        (Prefix + "airshot", "<color=cyan>AIRSHOT</color>"),
        (Prefix + "downtosize", "<color=cyan>DOWN TO SIZE</color>"),
        (ProjectileBoost, "<color=lime>PROJECTILE BOOST</color>"),
        (Parry, "<color=lime>PARRY</color>"),
        (Prefix + "chargeback", "CHARGEBACK"),
        (Disrespect, "DISRESPECT"),
        (GroundSlam, "GROUND SLAM"),
        (Overkill, "OVERKILL"),
        (FriendlyFire, "FRIENDLY FIRE"),
        (Exploded, "EXPLODED"),
        (Prefix + "fried", "FRIED"),
        (Prefix + "finishedoff", "<color=cyan>FINISHED OFF</color>"),
        (Prefix + "halfoff", "<color=cyan>HALF OFF</color>"),
        (Prefix + "mauriced", "MAURICED"),
        (Prefix + "bipolar", "BIPOLAR"),
        (Prefix + "attripator", "<color=cyan>ATTRAPTOR</color>"),
        (Prefix + "nailbombed", "NAILBOMBED"),
        (Prefix + "nailbombedalive", "<color=grey>NAILBOMBED</color>"),
        (Prefix + "compressed", "COMPRESSED"),
        (ShotgunHit, ""),
        (NailHit, ""),
        (ExplosionHit, ""),
        (FireHit, ""),
    ];

    /// <summary>How much of the usual staleness an award of each id costs; 0 leaves freshness alone.</summary>
    public static readonly (string id, float multiplier)[] DecayMultipliers =
    [
        (Kill, 0.3f),
        (DoubleKill, 0.1f),
        (TripleKill, 0.1f),
        (MultiKill, 0.1f),
        (Quickdraw, 0f),
        (Arsenal, 0f),
        (ProjectileBoost, 0f),
        (ShotgunHit, 0.15f),
        (NailHit, 0.1f),
        (ExplosionHit, 0.75f),
        (FireHit, 0f),
        (Exploded, 1.25f),
    ];
}
