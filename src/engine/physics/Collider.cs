using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// A shape that physics sees. Without a body above it the collider is static, yet it may still be moved,
/// resized and scaled by code; under a <see cref="Rigidbody"/> (on its object or a parent) it is part of
/// that body.
/// </summary>
public abstract partial class Collider : Component
{
    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool isTrigger;

    /// <summary>Friction and bounce; none means the default material.</summary>
    public PhysicsMaterial? sharedMaterial;

    [CloneKeep] bool enabled = true;

    /// <summary>The body whose shapes include this collider's, while the collider takes part.</summary>
    internal PhysicsBody? host;
    internal readonly List<RigidBodyShape> shapes = [];
    /// <summary>The rig group whose box files this collider's shapes in the tree, instead of its body.</summary>
    internal HitBoxGroup? group;
    internal Matrix4x4 placement;
    internal bool shapeDirty;
    internal bool registered;
    internal int layer;
    internal bool wasTrigger;

    /// <summary>Set once a collider without a body has been moved or resized: it then counts as moving for triggers.</summary>
    internal bool movedByCode;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>The body this collider belongs to, or none for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => host?.component;

    /// <summary>The world box around the collider; empty while it takes no part.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsWorld.current?.SyncTransforms();
            if (host is null || shapes.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            ref var data = ref host.body.Data;
            var any = false;
            var box = default(Bounds);
            foreach (var s in shapes)
            {
                s.CalculateBoundingBox(data.Orientation, data.Position, out var b);
                var next = Bounds.FromMinMax(b.Min, b.Max);
                if (!any) box = next;
                else box.Encapsulate(next);
                any = true;
            }
            return box;
        }
    }

    /// <summary>The point on the collider nearest to the given one; a point inside is its own answer.</summary>
    public Vector3 ClosestPoint(Vector3 position) => PhysicsWorld.Require().ClosestPoint(this, position);

    /// <summary>The physics world follows a collider that was switched on or off.</summary>
    internal virtual void OnEnabledChanged()
    {
        if (GameObject.IsTemplate || !GameObject.ActiveInHierarchy) return;
        if (enabled) PhysicsWorld.Require().Add(this);
        else PhysicsWorld.current?.Remove(this);
    }

    internal override void OnActiveChanged(bool active)
    {
        if (active && enabled) PhysicsWorld.Require().Add(this);
        else PhysicsWorld.current?.Remove(this);
    }

    internal override void OnDestroyed() => PhysicsWorld.current?.Remove(this);

    internal override void OnLayerChanged() => PhysicsWorld.current?.FilterChanged(this);

    /// <summary>A size or centre changed: the shape is rebuilt before the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (host is not null) PhysicsWorld.current?.QueueReshape(this);
    }

    /// <summary>Builds the shapes for a placement in the host body's frame (collider space to body space).</summary>
    internal virtual void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> into)
    {
        var shape = new ColliderShape(this, CreatePrimitive());
        Fit(shape, toBody);
        into.Add(shape);
    }

    /// <summary>Updates the shapes in place for a new placement or size; false when they must be built anew.</summary>
    internal virtual bool Reshape(in Matrix4x4 toBody)
    {
        if (shapes is not [ColliderShape shape]) return false;
        Fit(shape, toBody);
        return true;
    }

    /// <summary>A primitive of the collider's kind, sized later by <see cref="Fit"/>.</summary>
    internal virtual RigidBodyShape CreatePrimitive() => new SphereShape(0.5f);

    /// <summary>Sizes and places the primitive for a placement in the body's frame.</summary>
    internal virtual void Fit(ColliderShape shape, in Matrix4x4 toBody) { }

    /// <summary>The column-vector form of a placement's linear part.</summary>
    internal static JMatrix Linear(in Matrix4x4 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33);

    /// <summary>
    /// Splits a placement into a rotation and the scale along each of its axes. False when the placement
    /// shears, so that the axes are not square to each other.
    /// </summary>
    internal static bool Decompose(in Matrix4x4 m, out JMatrix rotation, out Vector3 scale)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        scale = new Vector3(x.Length(), y.Length(), z.Length());
        if (scale.X < 1e-6f || scale.Y < 1e-6f || scale.Z < 1e-6f)
        {
            rotation = JMatrix.Identity;
            return false;
        }
        var nx = x / scale.X;
        var ny = y / scale.Y;
        var nz = Vector3.Cross(nx, ny);
        rotation = new JMatrix(nx.X, ny.X, nz.X, nx.Y, ny.Y, nz.Y, nx.Z, ny.Z, nz.Z);
        const float square = 1e-4f;
        var zn = z / scale.Z;
        return MathF.Abs(Vector3.Dot(nx, ny)) < square && MathF.Abs(Vector3.Dot(nx, zn)) < square &&
               MathF.Abs(Vector3.Dot(ny, zn)) < square;
    }
}
