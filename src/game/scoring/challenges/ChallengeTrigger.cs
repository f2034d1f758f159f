namespace Morvantic;

/// <summary>A place that meets or fails the challenge when the player reaches it (or at once, when it has no volume).</summary>
public sealed class ChallengeTrigger : Behaviour
{
    public ChallengeType type;
    public bool checkForNoEnemies;
    public bool evenIfPlayerDead;

    protected override void Start()
    {
        if (type == ChallengeType.Fail) ChallengeDoneByDefault.Required.Prepare();
        if (!TryGetComponent<Collider>(out _) && !TryGetComponent<Rigidbody>(out _) && MayCount) Entered();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || !MayCount) return;
        if (checkForNoEnemies && MORVANTIC.Cheats.DisableEnemySpawns.DisableArenaTriggers) return;
        Entered();
    }

    /// <summary>Whether the player may set it off now: alive, or dead too when it says so.</summary>
    internal bool MayCount => evenIfPlayerDead || NewMovement.Instance is not { dead: true };

    public void Entered()
    {
        var manager = ChallengeManager.Required;
        if (type == ChallengeType.Succeed) manager.ChallengeDone();
        else manager.challengeFailed = true;
        Log.Info("Player has entered " + GameObject.name);
    }
}
