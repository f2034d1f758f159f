using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// The solid colliders of a rig's kinematic parts (an enemy's hit boxes, which its clips move every frame),
/// filed in the tree as one box round them all instead of one entry each. Their shapes stay out of their
/// bodies' Jitter shapes: each is posed from its own body, and tested only when a query, a trigger or a
/// dynamic body reaches the group's box.
/// </summary>
sealed class HitBoxGroup(Transform root, PhysicsWorld world) : IDynamicTreeProxy, IRayCastable, ISweepTestable
{
    /// <summary>The outermost object with a body above the parts: the rig's own object.</summary>
    public readonly Transform root = root;

    /// <summary>The colliders filed under the group, in the order they joined.</summary>
    public readonly List<Collider> members = [];

    int nodePtr = -1;
    public int NodePtr { get => nodePtr; set => nodePtr = value; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => JVector.Zero;

    public JBoundingBox WorldBoundingBox { get; private set; }

    bool dirty;

    /// <summary>Bit b: a part lies on layer b.</summary>
    public uint layers;

    /// <summary>Each part's shape with its box and collider as last posed, for the tests that run over them all every step.</summary>
    public Part[] parts = [];
    public int partCount;

    public readonly record struct Part(JBoundingBox Box, RigidBodyShape Shape, Collider Collider);

    /// <summary>
    /// The tree casts rays only at what can take one. A ray that reaches the group is cast at its parts by the
    /// query's own filter, which sees the group first; the group as a whole is never hit.
    /// </summary>
    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        (normal, lambda) = (JVector.Zero, 0f);
        return false;
    }

    /// <summary>A cast that reaches the group sweeps its parts, which the query keeps; the group as a whole is never hit.</summary>
    public bool Sweep<T>(in T support, in JQuaternion orientation, in JVector position, in JVector direction,
        out JVector pointA, out JVector pointB, out JVector normal, out float lambda) where T : ISupportMappable
    {
        world.SweepParts(this, support, orientation, position, direction);
        (pointA, pointB, normal, lambda) = (JVector.Zero, JVector.Zero, JVector.Zero, 0f);
        return false;
    }

    /// <summary>A part moved or changed: its box, and the group's, are worked out again before the next test.</summary>
    public void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        world.dirtyGroups.Add(this);
    }

    /// <summary>
    /// Poses each part's shapes from its body, and files the group again when its box has left the margin it
    /// was filed under (or always, when <paramref name="force"/> asks the tree to name its neighbours anew).
    /// </summary>
    public void Update(DynamicTree tree, float margin, bool force = false)
    {
        dirty = false;
        JBoundingBox box = default;
        var any = false;
        layers = 0;
        partCount = 0;
        foreach (var c in members)
        {
            layers |= 1u << c.layer;
            ref var data = ref c.host!.body.Data;
            foreach (var s in c.shapes)
            {
                if (s is not ColliderShape shape) continue;
                shape.PoseBox(data.Orientation, data.Position);
                box = any ? JBoundingBox.CreateMerged(box, shape.WorldBoundingBox) : shape.WorldBoundingBox;
                any = true;
                if (partCount == parts.Length) Array.Resize(ref parts, Math.Max(8, parts.Length * 2));
                parts[partCount++] = new Part(shape.WorldBoundingBox, shape, c);
            }
        }
        if (!any)
        {
            Unfile(tree);
            return;
        }
        WorldBoundingBox = box;
        if (nodePtr < 0)
        {
            Grown(margin);
            tree.AddProxy(this, active: false);
        }
        else if (force || !tree.Nodes[nodePtr].ExpandedBox.Contains(box))
        {
            Grown(margin);
            tree.Update(this);
        }
        else return;
        WorldBoundingBox = box;
    }

    // The tree keeps the box it is handed while filing, so a group is filed under its box grown by the margin.
    void Grown(float margin) => WorldBoundingBox = new JBoundingBox(WorldBoundingBox.Min - new JVector(margin), WorldBoundingBox.Max + new JVector(margin));

    /// <summary>Takes the group out of the tree, letting go of the parts it last posed.</summary>
    public void Unfile(DynamicTree tree)
    {
        if (nodePtr >= 0) tree.RemoveProxy(this);
        nodePtr = -1;
        Array.Clear(parts);
        partCount = 0;
    }
}
