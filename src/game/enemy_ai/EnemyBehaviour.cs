namespace Morvantic;

/// <summary>
/// What every enemy behaviour shares, whatever its body: the body, identity, agent and animator, the
/// difficulty read once, facing the target, the think loop that goes on after the enemy is enabled again,
/// and one battle-music request for the whole enemy.
/// </summary>
public abstract class EnemyBehaviour : Behaviour
{
    const float NearThink = 0.2f;
    const float FarThink = 0.5f;
    const float FarPath = 10f;
    const float NearReach = 6f;
    const float FarReach = 20f;
    const float EyeLift = 1f;

    public EnemyBody? body;
    public NavMeshAgent? nma;
    public Animator? anim;
    public EnemyIdentifier? eid;

    /// <summary>0 to 5 once read; −1 until then. Never read again, so a changed preference reaches later enemies only.</summary>
    public int difficulty = -1;
    public MusicManager? muman;

    /// <summary>This component holds the enemy's battle-music request.</summary>
    public bool musicRequested;

    /// <summary>The think tick has run once; from then on enabling the enemy again resumes it.</summary>
    protected bool thinking;

    /// <summary>Reused for every path query.</summary>
    protected NavMeshPath? targetPath;

    protected float SpeedModifier => eid.Exists() ? eid.totalSpeedModifier : 1f;

    protected float DamageModifier => eid.Exists() ? eid.totalDamageModifier : 1f;

    /// <summary>What the enemy goes for: the identity's target unless the body chooses its own.</summary>
    protected virtual Transform? Target => eid.Exists() && eid.target is { } target ? target.targetTransform : null;

    /// <summary>A friendly enemy fights for the player and never calls the battle music.</summary>
    protected virtual bool Friendly => false;

    /// <summary>The body's value of a difficulty table.</summary>
    protected T Pick<T>(ReadOnlySpan<T> table) => EnemyDifficulty.Pick(table, difficulty);

    protected virtual void FindParts()
    {
        body ??= GetComponent<EnemyBody>();
        eid ??= GetComponent<EnemyIdentifier>();
        nma ??= body.Exists() && body.nma.Exists() ? body.nma : GetComponent<NavMeshAgent>();
        anim ??= body.Exists() && body.anim.Exists() ? body.anim : GetComponentInChildren<Animator>();
    }

    protected void ReadDifficulty()
    {
        if (difficulty < 0) difficulty = EnemyDifficulty.Of(eid);
    }

    /// <summary>The pace of most think loops: half a second while the walk is long, a fifth once near; a body may keep its own pace.</summary>
    protected virtual float ThinkDelay() => EnemyUpdateUtility.GetUpdateRate(nma, NearThink, FarThink, FarPath);

    /// <summary>Starts the think loop again after a disable cancelled it; a loop that still runs is left alone.</summary>
    protected void ResumeThinking(Action tick)
    {
        if (thinking && !IsCalling(tick)) After(ThinkDelay(), tick);
    }

    /// <summary>
    /// Sends the agent to a reachable point near a position: within 6 of it, else within 20 of it at the
    /// enemy's own height, else to the position itself.
    /// </summary>
    protected void SetReachableDestination(Vector3 position)
    {
        if (TrySetReachableDestination(position, NearReach) || TrySetReachableDestination(ToPlanePos(position), FarReach)) return;
        if (Steerable(nma)) nma!.SetDestination(position);
    }

    /// <returns>Whether a path, whole or partial, was found to a mesh point within the radius and given to the agent.</returns>
    protected bool TrySetReachableDestination(Vector3 position, float radius)
    {
        if (!Steerable(nma) || !NavMesh.SamplePosition(position, out var hit, radius, nma!.areaMask)) return false;
        targetPath ??= new NavMeshPath();
        nma.CalculatePath(hit.position, targetPath);
        if (targetPath.status == NavMeshPathStatus.Invalid) return false;
        return nma.SetPath(targetPath);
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

    /// <summary>A position at the enemy's own height, so that turning toward it stays level.</summary>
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

    /// <summary>
    /// A ray from a unit above the body toward the head, as long as the distance to the target, meets nothing
    /// of the mask: the target is in sight.
    /// </summary>
    protected bool SeesHead(Vector3 targetPos, Vector3 headPos, int mask)
    {
        var from = Transform.Position + Vector3.UnitY * EyeLift;
        var direction = headPos - from;
        if (direction.LengthSquared() <= MathX.Epsilon) return true;
        return !Physics.Raycast(from, direction.Normalized(), Vector3.Distance(Transform.Position, targetPos), mask, QueryTriggerInteraction.Ignore);
    }

    /// <summary>
    /// Turns a bone's rest pose as though the body faced a point, blended in by <paramref name="blend"/> and at most
    /// <paramref name="reach"/> degrees from the rest, with what the clip does to the bone kept on top.
    /// </summary>
    /// <param name="restOffset">The bone's rotation relative to the body as the model stood at the start.</param>
    protected void AimBone(Transform bone, Quaternion restOffset, Vector3 point, float blend, float reach = 180f)
    {
        var direction = point - bone.Position;
        if (direction.LengthSquared() <= MathX.Epsilon) return;
        var rest = Transform.Rotation * restOffset;
        var animated = Quaternion.Inverse(rest) * bone.Rotation;
        var look = MathX.LookRotation(direction) * restOffset;
        bone.Rotation = MathX.RotateTowards(rest, rest.SlerpTo(look, blend), reach) * animated;
    }

    /// <summary>One request for the whole enemy, however many of its components ask; friendly enemies ask none.</summary>
    public void RequestBattleMusic()
    {
        if (musicRequested || Friendly) return;
        musicRequested = true;
        if (body.Exists())
        {
            if (body.musicRequested) return;
            body.musicRequested = true;
        }
        muman ??= MusicManager.Instance;
        muman?.PlayBattleMusic();
    }

    /// <summary>A limp body has already let its request go. An enemy that is its own body holds the request alone.</summary>
    public void ReleaseBattleMusic()
    {
        if (!musicRequested || Friendly || body is { limp: true }) return;
        musicRequested = false;
        if (body.Exists()) body.musicRequested = false;
        muman ??= MusicManager.Instance;
        muman?.PlayCleanMusic();
    }
}
