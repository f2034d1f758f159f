using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JConstraint = Jitter2.Dynamics.Constraints.Constraint;

namespace Morvantic.Engine;

/// <summary>
/// Ties this object's body to another (or to the world when none is given). A joint whose force or torque
/// passes its break limit comes apart and tells its object with the message "OnJointBreak".
/// </summary>
public abstract class Joint : Component
{
    public Rigidbody? connectedBody;

    /// <summary>The point the bodies share, in this object's space.</summary>
    public Vector3 anchor;

    /// <summary>Whether the two bodies also collide with each other; off, so that the parts of a ragdoll do not fight their joints.</summary>
    public bool enableCollision;

    /// <summary>
    /// How much of the two bodies' spin against each other the joint takes away each second, as a limb's
    /// sinews would: a ragdoll flung whole keeps its tumble, but its limbs stop swinging and it comes to rest.
    /// </summary>
    public float damping = DefaultDamping;

    public const float DefaultDamping = 4f;

    public float breakForce = float.PositiveInfinity;
    public float breakTorque = float.PositiveInfinity;

    readonly List<JConstraint> constraints = [];
    PhysicsBody? own, other;
    bool broken, gone;

    internal override void OnActiveChanged(bool active)
    {
        if (active && !broken && !gone) PhysicsWorld.Require().AddJoint(this);
        else Release();
    }

    internal override void OnDestroyed()
    {
        gone = true;
        Release();
    }

    internal bool Uses(PhysicsBody body) => own == body || other == body;

    /// <summary>Whether this joint is the body's own, holding it to its connected body or to the world.</summary>
    internal bool Holds(PhysicsBody body) => own == body && constraints.Count > 0;

    /// <summary>Whether this joint keeps two bodies from colliding with each other.</summary>
    internal bool Separates(PhysicsBody a, PhysicsBody b) => !enableCollision && ((own == a && other == b) || (own == b && other == a));

    /// <summary>Takes the constraints out of the simulation; the joint is built again when both bodies are back.</summary>
    internal void Release()
    {
        foreach (var c in constraints)
            if (c.IsValid) c.Body1.World.Remove(c);
        constraints.Clear();
        own?.joints.Remove(this);
        other?.joints.Remove(this);
        own = other = null;
        PhysicsWorld.current?.RemoveJoint(this);
        if (!broken && !gone && GameObject.ActiveInHierarchy) PhysicsWorld.current?.AddJoint(this);
    }

    /// <summary>Builds the constraints once both bodies are in the simulation; false while they are not.</summary>
    internal bool EnsureBuilt() => constraints.Count > 0 || Build();

    internal void CheckBreak(float step)
    {
        if (!EnsureBuilt()) return;
        if (float.IsPositiveInfinity(breakForce) && float.IsPositiveInfinity(breakTorque)) return;
        var (linear, angular) = Impulses();
        var force = linear / step;
        var torque = angular / step;
        if (force <= breakForce && torque <= breakTorque) return;
        broken = true;
        Release();
        PhysicsWorld.current?.RemoveJoint(this);
        GameObject.SendMessage("OnJointBreak", MathF.Max(force, torque));
    }

    /// <summary>Takes the joint's share of the relative spin out of its bodies, keeping their spin together.</summary>
    internal void Damp(float step)
    {
        if (damping <= 0f || constraints.Count == 0 || own is null) return;
        var a = own.body;
        var b = other?.body;
        var aMoves = a.MotionType == MotionType.Dynamic && a.IsActive;
        var bMoves = b is { MotionType: MotionType.Dynamic, IsActive: true };
        if (!aMoves && !bMoves) return;
        var share = 1f - 1f / (1f + damping * step);
        var relative = a.Data.AngularVelocity - (b?.Data.AngularVelocity ?? JVector.Zero);
        if (relative.LengthSquared() < 1e-12f) return;
        var ka = aMoves ? a.Data.InverseInertiaWorld : JSymmetricMatrix.Zero;
        var kb = bMoves ? b!.Data.InverseInertiaWorld : JSymmetricMatrix.Zero;
        // The angular impulse between the two that takes the share of the relative spin away.
        if (!JSymmetricMatrix.Inverse(ka + kb, out var mass)) return;
        var impulse = JVector.Transform(relative * share, mass);
        if (aMoves) a.Data.AngularVelocity -= JVector.Transform(impulse, ka);
        if (bMoves) b!.Data.AngularVelocity += JVector.Transform(impulse, kb);
    }

    bool Build()
    {
        var body = GetComponent<Rigidbody>()?.physics;
        if (body is null) return false;
        PhysicsBody? target = null;
        if (connectedBody.Exists())
        {
            target = connectedBody.physics;
            if (target is null) return false;
        }
        own = body;
        other = target;
        body.joints.Add(this);
        target?.joints.Add(this);
        if (target is not null && !enableCollision) PhysicsWorld.current?.BodyFilterChanged(body);
        var world = body.body.World;
        Create(world, body.body, target?.body ?? world.NullBody, Transform.TransformPoint(anchor), constraints);
        return true;
    }

    /// <summary>Creates the Jitter constraints of this kind of joint between two bodies at a world anchor.</summary>
    internal abstract void Create(Jitter2.World world, RigidBody a, RigidBody b, Vector3 worldAnchor, List<JConstraint> into);

    /// <summary>The sizes of the linear and angular impulses the joint gave in the last step.</summary>
    internal abstract (float linear, float angular) Impulses();

    protected IReadOnlyList<JConstraint> Constraints => constraints;
}
