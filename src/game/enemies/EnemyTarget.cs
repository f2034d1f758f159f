/*
 * Keeps references to a target's transform, enemy component and body, and reads them afresh on
 * each query, so one instance follows a moving target. For the player, velocity, ground state and
 * identity come from PlayerTracker; other targets are read from their own components. Aim points
 * go through trackedTransform and headTransform, and PredictTargetPosition builds on GetVelocity.
 * When the transform is gone, position gives Vector3.Zero instead of failing, so only isValid
 * tells a real point from a lost target.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>What an enemy attacks: the player, another enemy, or any transform. Replaced whole, never edited.</summary>
public sealed class EnemyTarget
{
    public bool isPlayer;
    public Transform? targetTransform;
    public EnemyIdentifier? enemyIdentifier;
    public Rigidbody? rigidbody;

    public EnemyTarget() { }

    public EnemyTarget(Transform transform)
    {
        targetTransform = transform;
        enemyIdentifier = transform.GetComponent<EnemyIdentifier>();
        rigidbody = transform.GetComponent<Rigidbody>();
    }

    public EnemyTarget(EnemyIdentifier eid) : this(eid.Transform) { }

    public static EnemyTarget TrackPlayer()
    {
        var tracker = PlayerTracker.Instance;
        return new EnemyTarget { isPlayer = true, targetTransform = tracker?.GetPlayer(), rigidbody = tracker?.GetRigidbody() };
    }

    public static EnemyTarget? TrackPlayerIfAllowed() => BlindEnemies.Blind ? null : TrackPlayer();

    public bool isValid => targetTransform.Exists() && targetTransform.GameObject.ActiveInHierarchy
        && !(enemyIdentifier.Exists() && enemyIdentifier.dead);

    public bool isEnemy => !isPlayer && enemyIdentifier.Exists();

    /// <summary>
    /// An enemy's overrideCenter shifts only the aim point; forward, right and the prediction still
    /// work from the root transform or the body.
    /// </summary>
    public Transform? trackedTransform => enemyIdentifier.Exists() && enemyIdentifier.overrideCenter.Exists() ? enemyIdentifier.overrideCenter : targetTransform;

    public Vector3 position => trackedTransform is { } t && t.Exists() ? t.Position : Vector3.Zero;

    public Transform? headTransform =>
        isPlayer && !enemyIdentifier.Exists() && PlayerTracker.Instance is { playerType: PlayerType.FPS } && CameraController.Instance is { } cc
            ? cc.Transform
            : trackedTransform;

    public Vector3 headPosition => headTransform is { } t && t.Exists() ? t.Position : Vector3.Zero;

    public Vector3 forward => targetTransform.Exists() ? targetTransform.Forward : Vector3.UnitZ;

    public Vector3 right => targetTransform.Exists() ? targetTransform.Right : Vector3.UnitX;

    public bool isOnGround => !isPlayer || (PlayerTracker.Instance?.GetOnGround() ?? true);

    /// <summary>
    /// For the player the match is against the parent of the tracked transform, not the tracked
    /// transform itself.
    /// </summary>
    public bool IsTargetTransform(Transform other) =>
        isPlayer ? PlayerTracker.Instance?.GetPlayer()?.Parent == other : other == targetTransform;

    public Vector3 GetVelocity()
    {
        if (isPlayer) return PlayerTracker.Instance?.GetPlayerVelocity() ?? Vector3.Zero;
        if (!targetTransform.Exists()) return Vector3.Zero;
        // An enabled agent is asked before the body, because it moves the object itself and the
        // body's velocity need not show that.
        if (targetTransform.GetComponent<NavMeshAgent>() is { Enabled: true } agent) return agent.Velocity;
        return rigidbody.Exists() ? rigidbody.Velocity : Vector3.Zero;
    }

    /// <summary>Where the target will be after some seconds, stopped short by the level's walls.</summary>
    public Vector3 PredictTargetPosition(float time, bool includeGravity = false)
    {
        var d = GetVelocity() * time;
        // Without a body the guess is a plain straight line, with neither gravity nor the wall
        // test.
        if (!rigidbody.Exists()) return targetTransform.Exists() ? targetTransform.Position + d : d;
        // Fall under constant gravity is half g times t squared, so a time of 2 adds twice the
        // gravity vector.
        if (includeGravity && IsAirborne()) d += 0.5f * Physics.Gravity * time * time;
        var from = rigidbody.Position;
        var length = d.Length();
        // A target at rest has no direction to cast along, so a zero length skips the ray.
        if (length > 0f && Physics.Raycast(from, d, out var hit, length, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore))
            return hit.point;
        return from + d;
    }

    /// <summary>
    /// A missing player tracker counts as grounded. Other targets get no ground test: any body that
    /// is not kinematic counts as airborne.
    /// </summary>
    bool IsAirborne() => isPlayer ? !(PlayerTracker.Instance?.GetOnGround() ?? true) : rigidbody is { IsKinematic: false };

    public override string ToString()
    {
        var kind = isPlayer ? "Player: " : isEnemy ? "Enemy: " : "Custom Target: ";
        return targetTransform.Exists() ? $"{kind}{targetTransform.GameObject.name} ({targetTransform.Position})" : kind;
    }
}
