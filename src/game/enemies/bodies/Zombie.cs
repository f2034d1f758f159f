namespace Morvantic;

/// <summary>The body of a husk: its health, hit zones, gore and death.</summary>
// TODO: the husk's own rules: chest explosions, knock-back guards, friendly husks, the ragdoll and gibs.
public sealed class Zombie : EnemyBody
{
    public bool chestExploding;
    public bool friendly;
    public bool attacking;
    public readonly List<EnemyIdentifier> enemyTargets = [];

    protected override string KindWord => "zombie";

    protected override float FallThreshold => -50f;

    protected override float NearFallDistance => 32f;

    protected override void Awake() => FindBodyParts();

    public void GetHurt(GameObject target, Vector3 force, float multiplier, float critMultiplier, GameObject? sourceWeapon = null) =>
        ZoneHit(target, multiplier, critMultiplier, sourceWeapon);

    public override void GoLimp()
    {
        if (limp) return;
        limp = true;
        CountKill(countKill: !friendly && !(eid is { dontCountAsKills: true }), countWave: true);
        ReleaseBattleMusic();
    }
}
