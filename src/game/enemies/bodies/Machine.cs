namespace Morvantic;

/// <summary>The body of a machine-class enemy: its health, hit zones, gore and death.</summary>
// TODO: the machine's own rules: parries, knock-back guards, symbiotes, special deaths, the ragdoll and
// the gibs by zone.
public sealed class Machine : EnemyBody
{
    public Machine? symbiote;
    public bool dontDie;
    public bool dismemberment;

    protected override string KindWord => "machine";

    protected override float FallThreshold => -60f;

    protected override float NearFallDistance => 42f;

    protected override void Awake() => FindBodyParts();

    protected override void Start()
    {
        if (!limp) RequestBattleMusic();
    }

    public void GetHurt(GameObject target, Vector3 force, float multiplier, float critMultiplier, GameObject? sourceWeapon = null) =>
        ZoneHit(target, multiplier, critMultiplier, sourceWeapon);

    public override void GoLimp()
    {
        if (limp) return;
        limp = true;
        CountKill(countKill: !(eid is { dontCountAsKills: true }), countWave: true);
        ReleaseBattleMusic();
    }

    public void CanisterExplosion()
    {
        // TODO: the Streetcleaner's fuel canister bursts.
    }
}
