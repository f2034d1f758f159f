using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Morvantic.Engine;

/// <summary>
/// One Jitter body: the body of a <see cref="Rigidbody"/>, or the static host of one collider without a
/// body. Its pose is its transform's position and rotation; scale lives in the shapes.
/// </summary>
sealed class PhysicsBody
{
    public readonly RigidBody body;
    public readonly Rigidbody? component;
    public readonly Transform transform;
    public readonly List<Collider> colliders = [];
    public readonly List<Joint> joints = [];

    /// <summary>The pose before and after the last step, for drawing between steps and for sweeps.</summary>
    public Vector3 previousPosition, position;
    public Quaternion previousRotation = Quaternion.Identity, rotation = Quaternion.Identity;
    public Vector3 velocityBeforeStep, angularBeforeStep;
    public bool interpolated;
    public int depth;

    /// <summary>The smallest size across the body's shapes, for deciding when it moves fast enough to be swept.</summary>
    public float thinnest = 1f;

    public PhysicsBody(JWorld world, Transform transform, Rigidbody? component)
    {
        this.transform = transform;
        this.component = component;
        body = world.CreateRigidBody();
        body.Tag = this;
        body.MotionType = component is null ? MotionType.Static : component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        position = previousPosition = transform.Position;
        rotation = previousRotation = transform.Rotation;
        body.Position = position;
        body.Orientation = rotation;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
    }

    public bool IsStatic => component is null;

    /// <summary>Set while the body waits for the one <see cref="Touch"/> that ends a sync.</summary>
    public bool touchPending;

    /// <summary>Puts the body at a pose with no motion in between, so that drawing does not smear it.</summary>
    public void Teleport(Vector3 newPosition, Quaternion newRotation)
    {
        Place(newPosition, newRotation);
        Touch();
    }

    /// <summary>
    /// Writes the pose alone; bounds, contacts and sleep follow at the next <see cref="Touch"/>. A sync places
    /// many colliders of one body and touches it once, since Jitter re-files every shape on each touch.
    /// </summary>
    public void Place(Vector3 newPosition, Quaternion newRotation)
    {
        position = previousPosition = newPosition;
        rotation = previousRotation = newRotation;
        ref var data = ref body.Data;
        data.Position = newPosition;
        data.Orientation = newRotation;
    }

    /// <summary>Refreshes bounds, drops stale contacts and wakes the body and its neighbours after a change of pose or shapes.</summary>
    public void Touch()
    {
        touchPending = false;
        MarkGroupsMoved();
        if (body.MotionType != MotionType.Kinematic || body.EnableCcd)
        {
            // Re-setting the pose makes Jitter do all of it, and turns a dynamic body's inertia with it.
            body.Orientation = body.Orientation;
            return;
        }
        // A hit box carried by an animation moves every frame, mostly within the margin that the tree keeps
        // around each shape; only a shape that leaves it is filed again, as a step would do.
        body.ClearContactCache();
        Refile();
        body.SetActivationState(true);
    }

    /// <summary>
    /// Moves the body a little between the solve and the read-back of poses, keeping its contacts, which the
    /// next step's narrow phase brings up to date: touching goes on without an exit and a new enter.
    /// </summary>
    public void Shift(Vector3 by)
    {
        ref var data = ref body.Data;
        data.Position = (Vector3)data.Position + by;
        MarkGroupsMoved();
        Refile();
    }

    /// <summary>
    /// Brings a kinematic body up to a transform that was carried on without it, keeping its contacts, which
    /// the next step's narrow phase brings up to date: a hit box on a moving rig stays on it at no more cost
    /// than the rig's own move.
    /// </summary>
    public void Follow(Vector3 newPosition, Quaternion newRotation)
    {
        Place(newPosition, newRotation);
        MarkGroupsMoved();
        Refile();
        if (!body.IsActive) body.SetActivationState(true);
    }

    /// <summary>
    /// How far a shape that code moves may go before the tree files it again. Jitter files the bodies that
    /// it moves itself with a margin of their own; a shape filed at its bare box would be filed again at its
    /// next move, which for the hit boxes of an animated rig is every frame.
    /// </summary>
    const float FilingMargin = 0.3f;

    /// <summary>The colliders a rig's group files are posed again from the body before the next test.</summary>
    public void MarkGroupsMoved()
    {
        foreach (var c in colliders) c.group?.MarkDirty();
    }

    void Refile()
    {
        var tree = body.World.DynamicTree;
        foreach (var s in body.Shapes)
        {
            s.UpdateWorldBoundingBox();
            if (tree.Nodes[((IDynamicTreeProxy)s).NodePtr].ExpandedBox.Contains(s.WorldBoundingBox)) continue;
            if (s is ColliderShape shape) shape.FileWithMargin(tree, FilingMargin);
            else tree.Update(s);
        }
    }

    /// <summary>
    /// Tells the body's shapes what the tree's pair test needs, given the motion it has or is about to take:
    /// Jitter may file the shapes again as the motion changes.
    /// </summary>
    public void MarkPairing(MotionType motion)
    {
        foreach (var c in colliders) PhysicsWorld.MarkPairing(c, motion);
    }

    /// <summary>
    /// Where the convex shapes put the body's weight, in its own frame. Jitter turns a body about its origin,
    /// which for a limb of a rig is the socket its joint holds it at: the weight hangs off it there.
    /// </summary>
    public JVector centreOfMass;

    /// <summary>Mass from the component, inertia and centre of mass from the convex shapes, so that triangles never count.</summary>
    public void UpdateMass()
    {
        if (component is null) return;
        thinnest = float.PositiveInfinity;
        foreach (var s in body.Shapes)
        {
            s.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            var size = box.Max - box.Min;
            thinnest = MathF.Min(thinnest, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        }
        if (!float.IsFinite(thinnest) || thinnest <= 0f) thinnest = 0.1f;
        var mass = MathF.Max(component.Mass, 1e-6f);
        var inertia = JSymmetricMatrix.Zero;
        var shapeMass = 0f;
        var moment = JVector.Zero;
        foreach (var s in body.Shapes)
        {
            if (s is not ColliderShape shape) continue;
            shape.CalculateMassInertia(out var i, out var c, out var m);
            if (!float.IsFinite(m) || m <= 0f) continue;
            inertia += i;
            shapeMass += m;
            moment += c * m;
        }
        centreOfMass = shapeMass > 0f ? moment * (1f / shapeMass) : JVector.Zero;
        if (!((Vector3)centreOfMass).IsFinite()) centreOfMass = JVector.Zero;
        if (shapeMass <= 0f || !JSymmetricMatrix.Inverse(inertia, out _))
        {
            inertia = JSymmetricMatrix.Identity;
            shapeMass = 1f;
        }
        body.SetMassInertia(JSymmetricMatrix.Multiply(inertia, mass / shapeMass), mass);
    }

    /// <summary>Whether one of its own joints holds the body to another or to the world, as a limb hangs at its socket.</summary>
    public bool HangsOnAJoint
    {
        get
        {
            foreach (var j in joints)
                if (j.Holds(this)) return true;
            return false;
        }
    }

    public void AddShapes(List<RigidBodyShape> shapes)
    {
        foreach (var s in shapes) body.AddShape(s, MassInertiaUpdateMode.Preserve);
    }

    public void RemoveShapes(List<RigidBodyShape> shapes)
    {
        foreach (var s in shapes)
            if (s.RigidBody == body) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
    }
}
