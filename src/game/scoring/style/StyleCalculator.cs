/*
 * HitCalculator is the entry for damage: it looks up an award by hitter, limb and enemy size, and
 * sends it through AddPoints, which scales it by airTime before it reaches the style HUD. Kills
 * also feed AddToMultiKill, whose bonuses go to the HUD unscaled. Update moves airTime between 1
 * and 3, refreshes its label and runs down the multikill timer. Hits and multikills are ignored in
 * platformer mode.
 */
using System.Globalization;

namespace Morvantic;

/// <summary>
/// Turns enemy hits and kills into style: points and an id by hit type, worth up to three times as much
/// while the player is airborne or sliding, and double, triple and multi kills for kills in quick succession.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class StyleCalculator : MonoSingleton<StyleCalculator>
{
    public const int AirDisplayHidden = 0, AirDisplayNormal = 1, AirDisplayOrange = 2, AirDisplayRed = 3;
    const float MaxAirTime = 3f;
    const float AirGainRate = 2f;
    const float AirLossRate = 10f;
    /// <summary>
    /// The timer holds 5 but drains 10 a second, so a chain lasts half a second after its latest
    /// kill.
    /// </summary>
    const float MultikillWindow = 5f;
    const float MultikillDrain = 10f;
    const string Spider = "spider";
    const string Head = "head";
    const string Limb = "limb";

    public float airTime = 1f;
    public Label? airTimeText;
    public Vector3 airTimePos;
    public float multikillTimer;
    public int multikillCount;
    public bool enemiesShot;
    /// <summary>
    /// The text's value in hundredths, used to skip rewriting the same figure. The factor never
    /// drops below 1, so -1 matches no real value and forces a rewrite.
    /// </summary>
    public int lastAirTimeCents = -1;
    public int lastAirDisplayTier;
    public StyleHUD? shud;
    public StatsManager? sman;
    public NewMovement? nmov;
    public GameObject? player;
    public GunControl? gc;

    protected override void Start()
    {
        shud = StyleHUD.Instance;
        nmov = NewMovement.Instance;
        if (nmov.Exists())
        {
            player = nmov.GameObject;
            gc = nmov.GetComponentInChildren<GunControl>(true);
        }
        sman = StatsManager.Instance;
        // The resting place is taken once, before any shaking, and later offsets are measured from
        // it.
        if (airTimeText.Exists()) airTimePos = airTimeText.Transform.LocalPosition;
    }

    static bool Platformer => PlayerTracker.Instance is { playerType: PlayerType.Platformer };

    public void HitCalculator(string hitter, string enemyType, string hitLimb, bool dead, EnemyIdentifier? eid, GameObject? sourceWeapon)
    {
        // A blessed enemy gives nothing at all: no points, no multikill step and no enemiesShot
        // mark.
        if ((eid.Exists() && eid.blessed) || Platformer) return;
        var big = enemyType == Spider;
        // Set for hits as well as kills, and before the award lookup, so a shot that does not kill
        // still counts.
        if (hitter is "revolver" or "shotgun" or "railcannon" or "nail" or "sawblade" or "shotgunzone") enemiesShot = true;
        if (!dead)
        {
            // The pattern fails on null, so a hitter without an award adds no points and no HUD
            // entry.
            if (HitAward(hitter, hitLimb, big) is var (points, id)) AddPoints(points, id, eid, sourceWeapon);
            return;
        }
        if (KillAward(hitter, hitLimb, big) is var (killPoints, killId))
        {
            AddPoints(killPoints, killId, eid, sourceWeapon);
            // A friendly-fire explosion adds a second entry worth 0, so the HUD gets both ids
            // while the points stay at the 250 of the first.
            if (hitter == "ffexplosion") AddPoints(0, StyleIds.Exploded, eid, sourceWeapon);
            (gc.Exists() ? gc : GunControl.Instance)?.AddKill();
        }
        // This stands outside the award check: a kill by a hitter that earns no points still
        // extends the chain, and only "secret" is left out.
        if (hitter != "secret") AddToMultiKill(sourceWeapon);
    }

    /// <summary>
    /// Points before air scaling. Limb matters only for the revolver and size only for punches; an
    /// unlisted hitter gives null.
    /// </summary>
    static (int, string)? HitAward(string hitter, string limb, bool big) => hitter switch
    {
        "revolver" => (limb == Head ? 25 : limb == Limb ? 15 : 10, ""),
        "shotgun" => (4, StyleIds.ShotgunHit),
        "railcannon" => (15, ""),
        "nail" or "sawblade" => (2, StyleIds.NailHit),
        "explosion" => (2, StyleIds.ExplosionHit),
        "ffexplosion" or "projectile" => (200, StyleIds.FriendlyFire),
        "fire" => (2, StyleIds.FireHit),
        "ground slam" => (20, ""),
        "punch" or "heavypunch" => big ? (60, StyleIds.Disrespect) : (20, ""),
        _ => null,
    };

    /// <summary>
    /// Arms are tried from the top, so a limb match is settled before enemy size: a revolver limb
    /// kill gives 60 even on a spider, where a body shot would give 100.
    /// </summary>
    static (int, string)? KillAward(string hitter, string limb, bool big) => hitter switch
    {
        "revolver" when limb == Head => big ? (150, StyleIds.BigHeadshot) : (80, StyleIds.Headshot),
        "revolver" when limb == Limb => (60, StyleIds.LimbHit),
        "revolver" => big ? (100, StyleIds.BigKill) : (30, StyleIds.Kill),
        "shotgun" or "railcannon" or "nail" or "sawblade" => big ? (100, StyleIds.BigKill) : (45, StyleIds.Kill),
        "shotgunzone" => big ? (125, StyleIds.BigKill) : (100, StyleIds.Overkill),
        "explosion" => (45, StyleIds.Exploded),
        "ffexplosion" or "projectile" => (250, StyleIds.FriendlyFire),
        "fire" => (20, "FRIED"),
        "ground slam" => (60, StyleIds.GroundSlam),
        "punch" or "heavypunch" when limb is Head or Limb => (60, StyleIds.CriticalPunch),
        "punch" or "heavypunch" => big ? (150, StyleIds.BigFistKill) : (30, StyleIds.Kill),
        _ => null,
    };

    /// <summary>Forwards points scaled by the air factor.</summary>
    public void AddPoints(int points, string pointName, EnemyIdentifier? eid, GameObject? sourceWeapon)
    {
        // Only the extra part is rounded, and halves go to the even number: 45 points at 1.5 add
        // 22.5, rounded to 22, for 67 in all. At a factor of 1 the points pass unchanged.
        var scaled = points + (int)MathF.Round(airTime * points - points);
        (shud.Exists() ? shud : StyleHUD.Instance)?.AddPoints(scaled, pointName, sourceWeapon, eid);
    }

    public void AddToMultiKill(GameObject? sourceWeapon)
    {
        // Checked here as well because this method is public and can be reached without
        // HitCalculator.
        if (Platformer) return;
        // Each kill refills the whole window, so kills 0.4 s apart keep one chain going: the
        // second earns 25, the third 50 and each later one 100.
        multikillTimer = MultikillWindow;
        multikillCount++;
        var hud = shud.Exists() ? shud : StyleHUD.Instance;
        if (hud is null) return;
        switch (multikillCount)
        {
            case 2: hud.AddPoints(25, StyleIds.DoubleKill, sourceWeapon); break;
            case 3: hud.AddPoints(50, StyleIds.TripleKill, sourceWeapon); break;
            case > 3: hud.AddPoints(100, StyleIds.MultiKill, sourceWeapon, null, multikillCount); break;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        UpdateAirTime(dt);
        // This must follow UpdateAirTime, which switches the label on whenever the player is
        // airborne or sliding; ShowAirTime then has the last word and hides it for a dead player
        // or a factor of 1.
        ShowAirTime();
        // The count is cleared on an update after the timer has run out, not on the one that
        // empties it.
        if (multikillTimer > 0f) multikillTimer -= MultikillDrain * dt;
        else if (multikillCount != 0) (multikillCount, multikillTimer) = (0, 0f);
    }

    void UpdateAirTime(float dt)
    {
        if (!nmov.Exists()) return;
        var grounded = nmov.gc.Exists() && nmov.gc.onGround;
        // The factor climbs from 1 to 3 in one second and falls back in 0.2. On the ground with
        // boost set and no slide, neither branch runs and it holds its value.
        if (!grounded || nmov.sliding)
        {
            airTime = MathX.MoveTowards(airTime, MaxAirTime, AirGainRate * dt);
            if (airTimeText.Exists()) airTimeText.GameObject.SetActive(true);
        }
        else if (!nmov.boost)
        {
            airTime = MathX.MoveTowards(airTime, 1f, AirLossRate * dt);
            if (airTimeText.Exists()) airTimeText.Transform.LocalPosition = airTimePos;
        }
    }

    void ShowAirTime()
    {
        if (!airTimeText.Exists()) return;
        // A body that lies dead is off the ground too, but its factor is nothing to show over the death screen.
        if (nmov.Exists() && nmov.dead)
        {
            if (airTimeText.GameObject.ActiveSelf) airTimeText.GameObject.SetActive(false);
            lastAirTimeCents = -1;
            return;
        }
        // The test for exactly 1 relies on the factor settling on its floor rather than near it.
        // Between 1 and 2 the label is plain, from 2 orange, and at the limit of 3 red.
        var tier = airTime >= MaxAirTime ? AirDisplayRed : airTime >= 2f ? AirDisplayOrange : airTime == 1f ? AirDisplayHidden : AirDisplayNormal;
        // The styling changes with the tier while the figure may not: 1.996 and 2.004 both round
        // to 200, and without this reset the plain text would stay in the orange tier.
        if (tier != lastAirDisplayTier) lastAirTimeCents = -1;
        lastAirDisplayTier = tier;
        switch (tier)
        {
            case AirDisplayHidden:
                if (airTimeText.GameObject.ActiveSelf) airTimeText.GameObject.SetActive(false);
                lastAirTimeCents = -1;
                return;
            case AirDisplayOrange:
                Shake(3);
                UpdateAirTimeText(airTime, "<color=orange><size=60>x", "</size></color>");
                return;
            case AirDisplayRed:
                Shake(6);
                UpdateAirTimeText(airTime, "<color=red><size=72>x", "</size></color>");
                return;
            default:
                // Undoes the last shake offset when the factor drops out of the orange tier.
                airTimeText.Transform.LocalPosition = airTimePos;
                UpdateAirTimeText(airTime, "x", "");
                return;
        }
    }

    /// <summary>
    /// Each offset starts from the resting place, so shakes do not add up to a drift. The caller
    /// must have checked that the label exists, as ShowAirTime does.
    /// </summary>
    void Shake(int reach) =>
        airTimeText!.Transform.LocalPosition = airTimePos + new Vector3(Rng.Range(-reach, reach), Rng.Range(-reach, reach), 0f);

    public void UpdateAirTimeText(float value, string prefix, string suffix)
    {
        // Compares at the precision shown, so a move from 1.231 to 1.234 stays at 123 and leaves
        // the text alone.
        var cents = (int)MathF.Round(value * 100f);
        if (cents == lastAirTimeCents || !airTimeText.Exists()) return;
        lastAirTimeCents = cents;
        airTimeText.text = prefix + value.ToString("0.00", CultureInfo.InvariantCulture) + suffix;
    }
}
