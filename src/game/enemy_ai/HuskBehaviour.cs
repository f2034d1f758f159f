namespace Morvantic;

/// <summary>
/// What the husk behaviours share: their body, identity, agent and animator, the difficulty read once,
/// facing the target, the think loop that goes on after the husk is enabled again, and one battle-music
/// request for the whole enemy.
/// </summary>
public abstract class HuskBehaviour : Behaviour
{
    const float NearThink = 0.2f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;

    public Zombie? zmb;
    public NavMeshAgent? nma;
    public Animator? anim;
    public EnemyIdentifier? eid;

    /// <summary>0 to 5 once read; −1 until then. Never read again, so a changed preference reaches later enemies only.</summary>
    public int difficulty = -1;
    public MusicManager? muman;

    /// <summary>This component holds the enemy's battle-music request.</summary>
    public bool musicRequested;

    /// <summary>The think tick has run once; from then on enabling the husk again resumes it.</summary>
    protected bool thinking;

    protected float SpeedModifier => eid.Exists() ? eid.totalSpeedModifier : 1f;

    protected float DamageModifier => eid.Exists() ? eid.totalDamageModifier : 1f;

    protected Transform? Target => zmb.Exists() ? zmb.target : null;

    protected void FindParts()
    {
        zmb ??= GetComponent<Zombie>();
        eid ??= GetComponent<EnemyIdentifier>();
        nma ??= zmb.Exists() && zmb.nma.Exists() ? zmb.nma : GetComponent<NavMeshAgent>();
        anim ??= zmb.Exists() && zmb.anim.Exists() ? zmb.anim : GetComponentInChildren<Animator>();
    }

    protected void ReadDifficulty()
    {
        if (difficulty < 0) difficulty = EnemyDifficulty.Of(eid);
    }

    /// <summary>The pace of most husks' think loops: half a second while the walk is long, a fifth once near.</summary>
    protected float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    /// <summary>Starts the think loop again after a disable cancelled it; a loop that still runs is left alone.</summary>
    protected void ResumeThinking(Action tick)
    {
        if (thinking && !IsCalling(tick)) After(ThinkDelay(), tick);
    }

    protected static bool Steerable(NavMeshAgent? agent) => agent.Exists() && agent.Enabled && agent.IsOnNavMesh;

    protected void Halt()
    {
        if (Steerable(nma)) nma!.IsStopped = true;
    }

    protected void Resume()
    {
        if (Steerable(nma)) nma!.IsStopped = false;
    }

    /// <summary>A position at the husk's own height, so that turning toward it stays level.</summary>
    public Vector3 ToPlanePos(Vector3 pos) => pos.WithY(Transform.Position.Y);

    protected void FaceAt(Vector3 position)
    {
        var flat = ToPlanePos(position) - Transform.Position;
        if (flat.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(flat);
    }

    protected void TurnToward(Vector3 position, float degreesPerSecond)
    {
        var flat = ToPlanePos(position) - Transform.Position;
        if (flat.LengthSquared() <= MathX.Epsilon) return;
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(flat), degreesPerSecond * Time.DeltaTime);
    }

    /// <summary>One request for the whole enemy, however many of its components ask; friendly husks ask none.</summary>
    public void RequestBattleMusic()
    {
        if (musicRequested || !zmb.Exists() || zmb.friendly) return;
        musicRequested = true;
        if (zmb.musicRequested) return;
        zmb.musicRequested = true;
        muman ??= MusicManager.Instance;
        muman?.PlayBattleMusic();
    }

    /// <summary>A limp husk's body has already let its request go.</summary>
    public void ReleaseBattleMusic()
    {
        if (!musicRequested || !zmb.Exists() || zmb.friendly || zmb.limp) return;
        musicRequested = false;
        zmb.musicRequested = false;
        muman ??= MusicManager.Instance;
        muman?.PlayCleanMusic();
    }
}
