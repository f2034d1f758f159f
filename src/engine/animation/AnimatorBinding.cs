namespace Morvantic.Engine;

/// <summary>
/// The bones and properties one animator's controller drives, found by path once; every clip of the
/// controller gets a table from its curves to these slots.
/// </summary>
sealed class AnimatorBinding
{
    [Flags]
    public enum Channels : byte
    {
        None = 0,
        Position = 1,
        Rotation = 2,
        Scale = 4,
    }

    public readonly List<string> bonePaths = [];
    public readonly List<Transform?> bones = [];
    public readonly List<Channels> channels = [];
    public Vector3[] defaultPosition = [];
    public Quaternion[] defaultRotation = [];
    public Vector3[] defaultScale = [];
    public Quaternion[] identity = [];

    public readonly List<string> propertyPaths = [];
    readonly List<string> propertyKeys = [];
    public readonly List<(Func<float> get, Action<float> set)?> properties = [];
    public float[] defaultValue = [];

    /// <summary>For each clip, the slot of each of its bone curves and property curves, -1 where the rig has no such part.</summary>
    public readonly Dictionary<AnimationClip, (int[] bones, int[] properties)> clips = [];

    /// <summary>What could not be found under the animator, reported once when it binds.</summary>
    public readonly List<string> missing = [];

    public static AnimatorBinding Build(Transform root, AnimatorController controller, RestPose rest)
    {
        var b = new AnimatorBinding();
        var bonesByPath = new Dictionary<string, int>();
        var propertiesByKey = new Dictionary<(string, string), int>();
        foreach (var clip in controller.Clips())
        {
            var boneSlots = new int[clip.BoneCurves.Count];
            for (var i = 0; i < boneSlots.Length; i++)
            {
                var curve = clip.BoneCurves[i];
                boneSlots[i] = b.BoneSlot(root, curve.path, bonesByPath);
                if (boneSlots[i] >= 0) b.channels[boneSlots[i]] |= curve.channel switch
                {
                    PoseChannel.Position => Channels.Position,
                    PoseChannel.Rotation => Channels.Rotation,
                    _ => Channels.Scale,
                };
            }
            var propertySlots = new int[clip.PropertyCurves.Count];
            for (var i = 0; i < propertySlots.Length; i++)
                propertySlots[i] = b.PropertySlot(root, clip.PropertyCurves[i], propertiesByKey);
            b.clips[clip] = (boneSlots, propertySlots);
        }
        b.CaptureDefaults(rest);
        return b;
    }

    int BoneSlot(Transform root, string path, Dictionary<string, int> byPath)
    {
        if (byPath.TryGetValue(path, out var slot)) return slot;
        var bone = Find(root, path);
        if (bone is null)
        {
            missing.Add($"bone \"{path}\"");
            return byPath[path] = -1;
        }
        slot = bones.Count;
        bones.Add(bone);
        bonePaths.Add(path);
        channels.Add(Channels.None);
        return byPath[path] = slot;
    }

    int PropertySlot(Transform root, PropertyCurve curve, Dictionary<(string, string), int> byKey)
    {
        if (byKey.TryGetValue((curve.path, curve.property), out var slot)) return slot;
        var accessors = Find(root, curve.path) is { } bone ? PropertyBinder.Bind(bone.GameObject, curve.property) : null;
        if (accessors is null)
        {
            missing.Add($"property \"{curve.property}\" on \"{curve.path}\"");
            return byKey[(curve.path, curve.property)] = -1;
        }
        slot = properties.Count;
        properties.Add(accessors);
        propertyPaths.Add(curve.path);
        propertyKeys.Add(curve.path + "|" + curve.property);
        return byKey[(curve.path, curve.property)] = slot;
    }

    /// <summary>A bone by the names of children from the root down, joined by "/".</summary>
    public static Transform? Find(Transform root, string path)
    {
        var t = root;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t;
    }

    void CaptureDefaults(RestPose rest)
    {
        defaultPosition = new Vector3[bones.Count];
        defaultRotation = new Quaternion[bones.Count];
        defaultScale = new Vector3[bones.Count];
        identity = new Quaternion[bones.Count];
        Array.Fill(identity, Quaternion.Identity);
        for (var i = 0; i < bones.Count; i++)
            (defaultPosition[i], defaultRotation[i], defaultScale[i]) = rest.Bone(bonePaths[i], bones[i]!);
        defaultValue = new float[properties.Count];
        for (var i = 0; i < properties.Count; i++) defaultValue[i] = rest.Property(propertyKeys[i], properties[i]!.Value.get);
    }

    /// <summary>Puts every bone and property back as it was when bound.</summary>
    /// <summary>Puts the bones still under the root back in their rest pose; a bone taken off the rig is left where it now is.</summary>
    public void RestoreDefaults(Transform root)
    {
        for (var i = 0; i < bones.Count; i++)
        {
            var t = bones[i];
            if (!t.Exists() || !t.IsChildOf(root)) continue;
            t.SetLocalPositionAndRotation(defaultPosition[i], defaultRotation[i]);
            t.LocalScale = defaultScale[i];
        }
        for (var i = 0; i < properties.Count; i++) properties[i]!.Value.set(defaultValue[i]);
    }
}
