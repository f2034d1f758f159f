using Jitter2.Dynamics;

namespace Morvantic.Engine;

/// <summary>
/// Makes an object move by physics. Colliders on the object and below it (that have no body of their own)
/// form its shape. Forces added at any time act over the next step; kinematic bodies are moved by code.
/// </summary>
public sealed partial class Rigidbody : Component
{
    [CloneKeep] float mass = 1f;
    [CloneKeep] float drag;
    [CloneKeep] float angularDrag = 0.05f;
    [CloneKeep] float maxAngularVelocity = float.PositiveInfinity;
    [CloneKeep] bool useGravity = true;
    [CloneKeep] bool isKinematic;
    [CloneKeep] bool detectCollisions = true;
    [CloneKeep] RigidbodyConstraints constraints;

    /// <summary>Drawing places an interpolated body between its last two steps; <see cref="Position"/> stays the physics pose.</summary>
    public RigidbodyInterpolation interpolation;

    internal PhysicsBody? physics;
    Vector3 velocity, angularVelocity;

    public float Mass
    {
        get => mass;
        set
        {
            if (!Guard.Finite(value, "a mass")) return;
            mass = MathF.Max(value, 1e-6f);
            physics?.UpdateMass();
        }
    }

    /// <summary>
    /// Whether a fast body is swept between steps (continuous) or only tested where each step leaves it
    /// (discrete): cheaper, but a thin wall may be passed at speed.
    /// </summary>
    public CollisionDetectionMode collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;

    /// <summary>Air resistance: each second the velocity loses about this share of itself.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (Guard.Finite(value, "a drag")) drag = MathF.Max(0f, value);
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (Guard.Finite(value, "an angular drag")) angularDrag = MathF.Max(0f, value);
        }
    }

    /// <summary>The fastest the body may spin, in radians per second; no limit unless one is set.</summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            if (float.IsNaN(value)) return;
            maxAngularVelocity = MathF.Max(0f, value);
            AngularVelocity = AngularVelocity;
        }
    }

    /// <summary>A spin held to <see cref="MaxAngularVelocity"/>, its axis kept.</summary>
    internal Vector3 LimitSpin(Vector3 spin)
    {
        var length = spin.Length();
        return length > maxAngularVelocity ? spin * (maxAngularVelocity / length) : spin;
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
        }
    }

    /// <summary>A kinematic body is moved by code and pushes dynamic ones; it may switch back at any time.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (physics is null) return;
            var body = physics.body;
            if (value)
            {
                velocity = body.Velocity;
                angularVelocity = body.AngularVelocity;
                physics.MarkPairing(MotionType.Kinematic);
                body.MotionType = MotionType.Kinematic;
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
                // A part of a rig that is moved by code again is filed by its rig's group.
                PhysicsWorld.current?.Regroup(physics);
                // A body that now rides on its parent no longer touches it.
                PhysicsWorld.current?.BodyFilterChanged(physics);
            }
            else
            {
                physics.MarkPairing(MotionType.Dynamic);
                body.MotionType = MotionType.Dynamic;
                body.Velocity = velocity;
                body.AngularVelocity = angularVelocity;
                // A rig's part that falls free is filed by its own body again, as a ragdoll's limb.
                PhysicsWorld.current?.Regroup(physics);
                physics.UpdateMass();
                // Its shapes now pair with static and kinematic ones too, which the tree learns by filing them again.
                physics.Touch();
            }
        }
    }

    /// <summary>Off, the body's colliders pass through everything and touch no trigger; queries still see them.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            if (physics is not null) PhysicsWorld.current?.BodyFilterChanged(physics);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (physics is not null) physics.body.AllowedMotion = Motion(value);
        }
    }

    public Vector3 Velocity
    {
        get => physics is null || isKinematic ? velocity : (Vector3)physics.body.Velocity;
        set
        {
            if (!Guard.Finite(value, "a velocity")) return;
            velocity = value;
            if (physics is not null && !isKinematic) physics.body.Velocity = value;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => physics is null || isKinematic ? angularVelocity : (Vector3)physics.body.AngularVelocity;
        set
        {
            if (!Guard.Finite(value, "an angular velocity")) return;
            value = LimitSpin(value);
            angularVelocity = value;
            if (physics is not null && !isKinematic) physics.body.AngularVelocity = value;
        }
    }

    /// <summary>The physics pose, which an interpolated body's transform only follows when drawn.</summary>
    public Vector3 Position
    {
        get => physics is null ? Transform.Position : (Vector3)physics.body.Position;
        set
        {
            if (!Guard.Finite(value, "a body position")) return;
            if (physics is null) Transform.Position = value;
            else PhysicsWorld.Require().PlaceBody(physics, value, Rotation);
        }
    }

    public Quaternion Rotation
    {
        get => physics is null ? Transform.Rotation : (Quaternion)physics.body.Orientation;
        set
        {
            if (!Guard.Finite(value, "a body rotation")) return;
            if (physics is null) Transform.Rotation = value;
            else PhysicsWorld.Require().PlaceBody(physics, Position, Quaternion.Normalize(value));
        }
    }

    /// <summary>The velocity of the body's material at a world point, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - Position);

    public bool IsSleeping() => physics is not null && !physics.body.IsActive;

    public void Sleep() => physics?.body.SetActivationState(false);

    public void WakeUp() => physics?.body.SetActivationState(true);

    internal override void OnActiveChanged(bool active)
    {
        if (active) PhysicsWorld.Require().AddBody(this);
        else PhysicsWorld.current?.RemoveBody(this);
    }

    internal override void OnDestroyed() => PhysicsWorld.current?.RemoveBody(this);

    internal override void OnLayerChanged()
    {
        if (physics is not null) PhysicsWorld.current?.BodyFilterChanged(physics);
    }

    internal static MotionAxes Motion(RigidbodyConstraints c)
    {
        var m = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) m &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) m &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) m &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) m &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) m &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) m &= ~MotionAxes.AngularZ;
        return m;
    }

    /// <summary>The stored velocities carry over into a body that is created now.</summary>
    internal (Vector3 linear, Vector3 angular) StoredVelocity => (velocity, angularVelocity);
}
