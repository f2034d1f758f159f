namespace Morvantic;

/// <summary>
/// The numbers the game is tuned by, grouped by subject. Each subject is its own nested class so that
/// the people who tune them can add theirs without touching anyone else's.
/// </summary>
public static partial class Balance
{
    /// <summary>The player body: its size and speeds, tuned by play. The step and gravity are the world's.</summary>
    public static class Player
    {
        public const float Mass = 100f;
        public const float Radius = 0.5f;
        public const float Height = 3.5f;

        /// <summary>Walking is 2.75 × this × the step (16.5 a second), a slide 4 × (24), a dash 8.25 × (49.5).</summary>
        public const float WalkSpeed = 750f;

        /// <summary>A plain jump leaves the ground at 28 a second and rises nearly 10 units.</summary>
        public const float JumpPower = 90f;
        public const float WallJumpPower = 150f;
        public const float AirAcceleration = 6000f;

        public const int Health = 100;
    }

    /// <summary>The revolvers and their beams.</summary>
    public static class Revolver
    {
        /// <summary>Damage of a normal beam; a fodder husk of 1.5 health falls to two body shots or one head shot.</summary>
        public const float BeamDamage = 1f;

        /// <summary>The piercer's charged beam, which passes through what it hits.</summary>
        public const float ChargedBeamDamage = 2f;

        /// <summary>How many hits a charged piercing beam may deliver.</summary>
        public const int ChargedBeamHits = 3;

        public const int BeamForce = 150;
        public const int ChargedBeamForce = 300;

        /// <summary>When a shot's clip hands the gun back (its ready event), in seconds after the trigger.</summary>
        public const float ShotReadySeconds = 0.42f;

        /// <summary>When the draw clip first lets the gun fire.</summary>
        public const float DrawReadySeconds = 0.2f;
    }

    /// <summary>The shots and blows of enemies.</summary>
    public static class EnemyAttacks
    {
        /// <summary>What an orb takes from the player: four hits of a full health bar.</summary>
        public const float OrbDamage = 25f;

        /// <summary>An orb's speed before the difficulty factor; slow enough to dash aside at 30 units.</summary>
        public const float OrbSpeed = 40f;

        /// <summary>The radius of an orb's body and of its look-ahead sweep.</summary>
        public const float OrbRadius = 0.35f;
    }

    /// <summary>The blood a hit spills.</summary>
    public static class Gore
    {
        /// <summary>Health a ready burst gives the player who runs through it, by size.</summary>
        public const int HeadHeal = 30;
        public const int LimbHeal = 20;
        public const int BodyHeal = 15;
        public const int SmallHeal = 5;
        public const int SplatterHeal = 40;
    }

    /// <summary>The enemies' health and the strength of their shots. A revolver beam deals 1, a head shot 2.</summary>
    public static class Enemies
    {
        /// <summary>Fodder: one head shot, or two body shots.</summary>
        public const float FilthHealth = 1.5f;
        public const float StrayHealth = 1.5f;
        public const float SchismHealth = 2f;
        public const float SoldierHealth = 2f;

        /// <summary>A flame thrower takes a clip or two; a shot on its canister ends it at once.</summary>
        public const float StreetcleanerHealth = 10f;

        /// <summary>A Stalker falls to a few body shots, before its countdown if the player is quick.</summary>
        public const float StalkerHealth = 6f;

        /// <summary>The shielded gunner soaks a long burst; its bash hurts like a heavy blow, its rounds sting one by one.</summary>
        public const float GuttermanHealth = 25f;
        public const int GuttermanBashDamage = 30;
        public const float GuttermanRoundDamage = 4f;
        public const float GuttermanRoundSpeed = 150f;

        /// <summary>
        /// The tank outlasts its gunner kin; its punch is the heaviest blow of a walking enemy, and its rocket
        /// flies slow enough to be outrun sideways, or shot down.
        /// </summary>
        public const float GuttertankHealth = 35f;
        public const int GuttertankPunchDamage = 50;
        public const float GuttertankRocketSpeed = 65f;

        /// <summary>The Puppet falls to a few shots, but its chop lands hard on whoever lets it close.</summary>
        public const float PuppetHealth = 4f;
        public const int PuppetSwingDamage = 25;

        /// <summary>A rodent dies to a shot or two; the big one soaks a little more while its shots hunt the player.</summary>
        public const float RodentHealth = 1f;
        public const float BigRodentHealth = 6f;
        public const int RodentBurst = 3;
        public const float RodentShotSpeed = 30f;
        public const float RodentShotDamage = 15f;

        /// <summary>The Idol counts no health: only a blow by hand or hammer breaks it.</summary>
        public const float IdolHealth = 1f;

        /// <summary>The Proving Grounds dummy stands a long string of shots.</summary>
        public const float TargetHealth = 20f;

        public const float BoltDamage = 15f;
        public const float BoltSpeed = 65f;
        public const float ShotDamage = 10f;
        public const float ShotSpeed = 80f;

        /// <summary>Seconds a shot flies before it is gone, so that none outlives its room.</summary>
        public const float ShotLifetime = 8f;
    }

    /// <summary>The ranges of the player's rumble settings; a stored value outside them reads as the default.</summary>
    public static class Rumble
    {
        public const float MaxMaster = 1f;
        public const float MaxIntensity = 1f;
        public const float MaxDuration = 5f;
    }

    /// <summary>The style ladder and the results, as tuned by play.</summary>
    public static class Style
    {
        /// <summary>Meter points that fill each rung, D up to the top rung; the top ones take a real streak.</summary>
        public static readonly int[] RankMeter = [300, 450, 600, 800, 1000, 1200, 1500, 2000];

        /// <summary>Thresholds of a first level: D→C, C→B, B→A, A→S.</summary>
        public static readonly int[] FirstLevelSeconds = [600, 420, 300, 210];
        public static readonly int[] FirstLevelKills = [10, 20, 30, 40];
        public static readonly int[] FirstLevelStyle = [2000, 5000, 8000, 12000];

        /// <summary>
        /// Thresholds of the machine yard, "Level 0-4", D→C, C→B, B→A, A→S: a run with the revolver alone that
        /// kills all forty-six and dies once climbs it in three minutes with some 8800 style points.
        /// </summary>
        public static readonly int[] FourthLevelSeconds = [720, 480, 330, 240];
        public static readonly int[] FourthLevelKills = [15, 25, 35, 44];
        public static readonly int[] FourthLevelStyle = [2500, 5000, 7000, 8000];

        /// <summary>The prelude's results thresholds, one row a level from "Level 0-1", each D→C, C→B, B→A, A→S.</summary>
        public static readonly LevelRanks[] Prelude =
        [
            // 0-1: into the fire.
            new(FirstLevelSeconds, FirstLevelKills, FirstLevelStyle),

            // 0-2: the meatgrinder, 67 enemies. The autopilot takes about three minutes, kills them all and scores
            // some 3700 style by plain shots; a good run earns over twice that from heads, coins and the presses.
            new([600, 420, 300, 240], [25, 40, 55, 63], [2000, 4500, 7000, 10000]),

            // 0-3: double down. Fifty enemies, three of them Faces; a clean run takes under four minutes.
            new([720, 480, 330, 240], [12, 24, 36, 46], [2500, 5500, 9000, 12000]),

            // 0-4: a one-machine army.
            new(FourthLevelSeconds, FourthLevelKills, FourthLevelStyle),

            // 0-5: two arenas and the Virazore pair, 45 enemies; the autopilot, dying twice in the court, took 138 s
            // and 3500 style standing still, so a clean run that moves lands under three minutes and well over 8000.
            new([480, 330, 240, 180], [15, 25, 35, 42], [1500, 3500, 5500, 8000]),
        ];

        /// <summary>
        /// Layer 1's results thresholds, one row a level from "Level 1-1", each D→C, C→B, B→A, A→S: the starting
        /// figures, set so that a clean run that moves meets S; each level's row is tuned once it plays.
        /// </summary>
        public static readonly LevelRanks[] FirstLayer =
        [
            // 1-1: the basilica, 69 enemies, of which the six Idols count no kill. The autopilot takes about six
            // minutes with five deaths, kills all 63 that count and scores some 4900 style by plain shots; a good run
            // that slides the nave and smashes each Idol on the way in meets the time and earns over twice that.
            // A later autopilot run with three restarts: 210 s on the level's clock, 63 kills, 6545 style. Set to
            // fight with style (a weapon change at every kill): 205 s with two restarts, 63 kills, 9666 style, of
            // which the health it lost cost 980, and on an easier difficulty 340 s with four, 4828 style, 1020 lost
            // (on a hard one it stalls in the nave's fight). A clean run that changes weapon so earns some 5900 to
            // 10700 by plain shots, and the S of 11500 asks a little more of slides, air shots and the Idols; the
            // row stands.
            new([720, 480, 330, 240], [20, 35, 50, 62], [2500, 5500, 8500, 11500]),

            // 1-2: the burning town, 59 enemies and three Mortar Posts, which the results count as kills (62 in all,
            // so the kill row is three higher). The autopilot, dying six times under the assists, took 444 s, killed
            // all 62 and scored 3300 style by plain shots; a clean run that moves lands under five minutes.
            // Later, with the revolver alone: 222 s with five restarts, 62 kills, 4400 style. Set to fight with style
            // (a weapon change at every kill, so that none goes stale): 262 to 293 s with five or six restarts, 62
            // kills, 5170 to 5435 style, of which the health it lost cost 765 to 1090, and on a hard difficulty 358 s
            // with eight, 66 kills, 6143 style, 1190 lost; so a clean run that changes weapon earns some 6200 to 7300
            // by plain shots, and the S of 8000 asks a little more of air shots, head shots and multiple kills (the
            // first row's 12000 was out of reach).
            new([720, 480, 345, 270], [23, 38, 48, 58], [2000, 4000, 6000, 8000]),

            // 1-3: the reliquary halls, 50 enemies on the normal difficulties besides the four parasites, which
            // nothing kills. The autopilot takes 156 to 219 s on the level's clock with three to five restarts,
            // kills 49 (the Idol counts for none) and scores some 2800 to 2900 style by plain shots; the kill row
            // is set so that a run that clears every fight meets S. Set to fight with style (a weapon change at
            // every kill): 215 to 238 s with four or five restarts, 49 kills, 4000 to 5507 style, of which the health
            // it lost cost 505 to 735, and on a hard difficulty 247 s with five, 54 kills, 6150 style, 985 lost; so
            // a clean run that changes weapon earns some 4700 to 6000 by plain shots, and the S of 7000 asks a
            // little more of air shots, head shots and multiple kills (the first row's 12500 was out of reach).
            new([780, 540, 390, 285], [15, 28, 38, 47], [1750, 3500, 5250, 7000]),

            // 1-4: the bell tower, 24 enemies and the robot. The autopilot, dying three times, took 107 s, killed all
            // 24 it counts and scored some 2550 style by plain shots, so the starting row's time was S at a walk and
            // its style out of reach of so short a level: a clean run that moves, parries a censer and fights the
            // robot up close lands under 100 s and near three times that style. Set to fight with style (a weapon
            // change at every kill): 98 to 113 s with two to four restarts, 24 kills, 2834 to 3182 style, of which the
            // health it lost cost 1080 to 1290; on a hard difficulty 92 s with none, 26 kills, 3610 style, 490 lost. A
            // clean run that changes weapon so earns some 3900 to 4500 by plain shots, and the S of 5000 asks more of air shots,
            // parried censers and the robot's boss rate up close (the row's 7500 was out of reach).
            new([300, 200, 140, 100], [6, 12, 18, 22], [1000, 2500, 3750, 5000]),
        ];

        /// <summary>
        /// Layer 2's results thresholds, one row a level from "Level 2-1", each D→C, C→B, B→A, A→S: the starting
        /// figures, set so that a clean run that moves meets S; each level's row is tuned once it plays.
        /// </summary>
        public static readonly LevelRanks[] SecondLayer =
        [
            // 2-1: the burning viaduct, 49 enemies on the normal difficulties. The autopilot took 117 s on the level's
            // clock with two restarts on the tram deck, killed 49 (a Sentry's beam takes husks with it) and scored 2961
            // style by plain shots; a run that keeps moving and fights with the hook and the fists meets the style row.
            new([300, 200, 140, 100], [18, 30, 40, 47], [1500, 3500, 5500, 7500]),

            // 2-2: the power works, 65 enemies on the normal difficulties and the 8 penned husks that no fight asks for;
            // the kill row is set so that clearing every fight meets S. The autopilot, dying three times, took 208 s on
            // the level's clock, killed all 73 and scored some 2050 style by plain shots (on the hardest: 227 s, five
            // deaths, 77 kills, 1870 style), so the starting row's time was S at its pace and its style out of reach: a
            // clean run that moves, breaks the shields by hand and kills the Stalkers apart lands under three minutes.
            new([540, 360, 250, 180], [25, 40, 55, 65], [1500, 3500, 5500, 7500]),

            // 2-3: the pump heart, 45 enemies on the normal difficulties and the sluice gate's three locks, which count
            // as kills (48 in all). The autopilot took 206 s on the level's clock with four restarts, killed all 48 and
            // scored 2944 style by plain shots (an earlier build: 275 s, four restarts, 2836 style); a run without
            // restarts takes some two and a half minutes, and one that kills the heart's watch together and fights
            // close meets S.
            new([600, 420, 300, 210], [18, 30, 40, 47], [2500, 5000, 7500, 10000]),

            // 2-4: the sunken court and the giant (37 enemies, the lone arm in the shackle yard and the giant on the normal
            // difficulties; the autopilot took 528 s with five restarts, four of them at the giant, killed all 38 and
            // scored 7014 style; with the yard, 510 to 562 s with four to six restarts, none in the yard once it jumped
            // the arm's shockwaves, killed all 39 and scored 4528 to 5301 style).
            new([600, 420, 300, 220], [12, 22, 30, 39], [2000, 4500, 7000, 9500]),
        ];

        /// <summary>
        /// Layer 3's results thresholds, one row a level from "Level 3-1", each D→C, C→B, B→A, A→S: the starting
        /// figures, set so that a clean run that moves meets S; each level's row is tuned once it plays.
        /// </summary>
        public static readonly LevelRanks[] ThirdLayer =
        [
            // 3-1: the beast's gullet and belly down to the flesh prison, 42 enemies and the prison on the normal
            // difficulties, and the husks of the stomach's fold. The autopilot took 334 s on the level's clock with six
            // restarts (all before the prison, whose fight took it 112 s without a hit), killed 44 and scored 4602 style
            // by plain shots after losing 1195 to damage; changing weapons with every kill, 496 s, nine restarts, 44
            // kills and 5085 style after losing 1065. A run without restarts takes some four and a half minutes, and a
            // player quicker with the prison than the autopilot, who keeps a combo up through the launcher's blasts,
            // meets S.
            new([600, 420, 320, 240], [12, 25, 35, 43], [1500, 3500, 5000, 7000]),

            // 3-2: the beast's gut and heart down to the angel, 45 enemies and the angel on the normal difficulties (the
            // Puppets of the villi and the atrium, the rodents of the ventricle). The autopilot took 558 s on the level's
            // clock with nine restarts (four under the Heartstrings, three in the ventricle), killed 46 and scored 3073 style
            // by plain shots after losing 915 to damage (an earlier run: 475 s, eight restarts); a run without restarts takes
            // some four minutes, and one that keeps its combos up meets S.
            new([600, 420, 300, 220], [12, 22, 32, 42], [1500, 3500, 5500, 8000]),
        ];
    }

    /// <summary>The level's volumes as the kit places them.</summary>
    public static class Zones
    {
        /// <summary>Spikes, fire, embers and acid, in the order of <see cref="EnviroDamageType"/>.</summary>
        public static readonly float[] FieldDamage = [10f, 20f, 8f, 15f];

        /// <summary>Launch speed of a jump pad: a good two storeys straight up.</summary>
        public const float PadForce = 50f;

        /// <summary>A launcher's push in thousands, given in one physics step: about 24 up and 26 ahead, over a gap.</summary>
        public static readonly Vector3 LaunchDirection = new(0f, 300f, 330f);
    }
}
