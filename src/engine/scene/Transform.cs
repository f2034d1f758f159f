/*
 * Stores a local pose and works out the world pose from it on demand. Setters write only the local
 * fields, converting world input through the parent, then call Changed, which marks this transform
 * and everything below it as stale. Reading the world matrix, position or rotation runs Refresh,
 * which brings stale parents up to date first. SetParent keeps the parent and children links in
 * step and tells the world of the move and of any change in active state.
 */
namespace Morvantic.Engine;

/// <summary>
/// Position, rotation and scale, relative to a parent. World values are cached and worked out again only
/// after a change above or at this transform. Zero and negative scales are allowed.
/// </summary>
public sealed class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Transform? parent;
    /// <summary>
    /// Mirrors each child's parent field, so the two must change together. The list order is the
    /// sibling order, and decides which of two children with the same name Find returns.
    /// </summary>
    internal readonly List<Transform> children = [];

    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// True while localToWorld and worldRotation are out of date. If a transform is dirty, so is
    /// everything below it; Changed relies on this to stop early. It can start false because the
    /// default local pose matches the identity caches.
    /// </summary>
    bool dirty;

    /// <summary>Counts changes of this transform's world pose, for physics and renderers that follow it.</summary>
    public int Version { get; private set; }

    /// <summary>The colliders and body on this object, told when the world pose changes.</summary>
    internal PhysicsLink? physicsLink;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// A live view of the list, not a copy: reparenting or reordering a child inside a foreach over
    /// it makes the walk throw.
    /// </summary>
    public TransformChildren Children => new(children);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // A value that fails the check leaves the old pose in place and marks nothing dirty.
            if (!Guard.Finite(value, "a local position")) return;
            localPosition = value;
            Changed();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (!Guard.Finite(value, "a local rotation")) return;
            localRotation = Quaternion.Normalize(value);
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!Guard.Finite(value, "a scale")) return;
            localScale = value;
            Changed();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }
        set
        {
            if (!Guard.Finite(value, "a position")) return;
            // With an unrotated parent at x = 10 and scale 2, a world x of 14 is stored as (14 -
            // 10) / 2 = 2.
            localPosition = parent is null ? value : parent.InverseTransformPoint(value);
            Changed();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            if (!Guard.Finite(value, "a rotation")) return;
            var q = Quaternion.Normalize(value);
            // World rotation is parent * local, so the parent's inverse goes on the left to solve
            // for local.
            localRotation = parent is null ? q : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * q);
            Changed();
        }
    }

    /// <summary>Euler angles in degrees, read back in 0 to 360.</summary>
    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    /// <summary>The scale in the world, as far as a scale can be read off rotated, scaled parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Builds the whole rotation from the given direction alone; the current rotation,
        // including any roll, is replaced.
        set => Rotation = MathX.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathX.FromToRotation(Vector3.UnitY, value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => MathX.SafeInvert(LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Each setter checks its own value, so a rejected position does not stop the rotation from
        // being applied. SetLocalPositionAndRotation instead applies both or neither.
        Position = position;
        Rotation = rotation;
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (!Guard.Finite(position, "a local position") || !Guard.Finite(rotation, "a local rotation")) return;
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        Changed();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>
    /// Applies rotation and scale but not translation, where TransformDirection applies rotation
    /// only.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>A world point in this transform's space; an axis scaled to zero reads as zero.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Undoes translation, then rotation, then scale, without inverting the matrix, which has
        // no inverse once an axis is scaled to zero.
        var offset = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        return MathX.SafeDivide(offset, LossyScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public Vector3 InverseTransformVector(Vector3 world) =>
        MathX.SafeDivide(Vector3.Transform(world, Quaternion.Inverse(Rotation)), LossyScale);

    /// <summary>
    /// A local offset is turned by the rotation but not scaled, so moving 1 forward covers one
    /// world unit at any scale.
    /// </summary>
    public void Translate(Vector3 offset, bool inWorld = false) =>
        Position += inWorld ? offset : TransformDirection(offset);

    public void Rotate(Vector3 eulerDegrees, bool inWorld = false)
    {
        var q = MathX.Euler(eulerDegrees);
        // Multiplying on the left turns about the world axes; on the right, as below, about the
        // transform's own axes.
        if (inWorld) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * MathX.Deg2Rad);
        // Swings the offset from the point, then turns the object by the same angle. Around the
        // origin, 90 degrees about Y takes (1, 0, 0) to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = MathX.LookRotation(target - Position, up);

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Moves under a new parent, keeping the world pose unless told otherwise.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // A loop in the parent chain would leave Root, IsChildOf and Refresh climbing without end.
        for (var t = newParent; t is not null; t = t.parent)
            if (t == this) throw new InvalidOperationException($"\"{name}\" cannot become a child of its own child.");
        // A live object inside a template would run in the world it was made in and be left behind by every copy.
        if (newParent is not null && newParent.GameObject.isTemplate != GameObject.isTemplate)
            throw new InvalidOperationException($"\"{name}\" cannot join \"{newParent.name}\": a template and a live object cannot be parent and child; make the child with GameObject.Template.");

        // Taken before the links change, because the world pose and active state depend on the old
        // parent chain.
        var wasActive = GameObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var oldParent = parent;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        // Told once both links are in place, but before the local pose is reworked below.
        World.Current?.Reparented(GameObject, oldParent, newParent);

        if (worldPositionStays)
        {
            // For a world x of 10 and scale 1, under an unrotated parent at x = 4 with scale 2,
            // local x becomes 3 and local scale 0.5. Without worldPositionStays the local values
            // stand and the object shifts with its new parent.
            localPosition = newParent is null ? position : newParent.InverseTransformPoint(position);
            localRotation = newParent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
            localScale = newParent is null ? scale : MathX.SafeDivide(scale, newParent.LossyScale);
        }
        Changed();

        // Joining or leaving an inactive parent can switch the object on or off. This comes last,
        // so whatever reacts finds the final pose and links.
        var isActive = GameObject.ActiveInHierarchy;
        if (isActive != wasActive) World.Current?.ActiveChanged(GameObject, isActive);
    }

    /// <summary>A child by name, or a deeper one by the names of children down to it, joined by "/".</summary>
    public Transform? Find(string childName)
    {
        var slash = childName.IndexOf('/');
        // "a/b/c" finds "a" here, then asks it for "b/c". Only the first child named "a" is
        // searched, and a missing step gives null.
        if (slash >= 0) return Find(childName[..slash])?.Find(childName[(slash + 1)..]);
        foreach (var c in children)
            if (c.name == childName || c.GameObject.name == childName) return c;
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself, as does a descendant at any
        // depth.
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        // Removed first, so the index and its upper limit refer to the list without it: among
        // three siblings, index 9 is clamped to 2, the last place.
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    void Changed()
    {
        // Several changes between two world reads raise Version and notify physics once, as
        // everything below is already dirty.
        if (dirty) return;
        MarkDirty();
    }

    void MarkDirty()
    {
        dirty = true;
        Version++;
        physicsLink?.PoseChanged();
        foreach (var c in children) c.MarkDirty();
    }

    void Refresh()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix after them.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
                    Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so a clean transform never sits
            // under a dirty one.
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>
    /// Copies local values only; the world pose then follows from this transform's own parent.
    /// </summary>
    internal void CopyPoseFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        Changed();
    }
}
