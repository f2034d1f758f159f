namespace Morvantic.Engine;

/// <summary>
/// Keyed poses of a rig over time, with events. Built in code and read like a timeline:
/// <code>
/// var jab = new AnimationClip("Jab")
///     .Turn("Arm/Forearm", (0f, Vector3.Zero), (0.08f, new(-80, 0, 0)), (0.3f, Vector3.Zero))
///     .Event(0.08f, "ActiveStart")
///     .Event(0.3f, "ReadyToPunch");
/// </code>
/// </summary>
public sealed class AnimationClip : Motion
{
    readonly List<BoneCurve> bones = [];
    readonly List<PropertyCurve> properties = [];
    readonly List<AnimationEvent> events = [];
    float length;

    public bool loop;

    /// <summary>The rate the clip was authored at; sampling itself is continuous.</summary>
    public float frameRate = 30f;

    /// <param name="length">Seconds; when left at 0 it is the time of the last key or event.</param>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Seconds of one pass; never below a frame, so that normalised time stays defined.</summary>
    public float Length
    {
        get
        {
            if (length > 0f) return length;
            var end = 0f;
            foreach (var b in bones) end = MathF.Max(end, b.EndTime);
            foreach (var p in properties) end = MathF.Max(end, p.curve.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.time);
            return MathF.Max(end, 1f / 60f);
        }
        set => length = MathF.Max(0f, value);
    }

    public IReadOnlyList<BoneCurve> BoneCurves => bones;
    public IReadOnlyList<PropertyCurve> PropertyCurves => properties;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public override bool IsLooping => loop;

    internal override float LengthWith(ReadOnlySpan<float> floats) => Length;

    public override IEnumerable<AnimationClip> Clips() => [this];

    /// <summary>A clip through a row of poses; see <see cref="KeyPose"/>.</summary>
    public static AnimationClip FromPoses(string name, params ReadOnlySpan<(float time, KeyPose pose)> poses) =>
        FromPoses(name, Interpolation.Smooth, poses);

    public static AnimationClip FromPoses(string name, Interpolation interpolation, params ReadOnlySpan<(float time, KeyPose pose)> poses)
    {
        var clip = new AnimationClip(name);
        KeyPose.Key(clip, interpolation, poses);
        return clip;
    }

    /// <summary>Keys the local position of a bone.</summary>
    public AnimationClip Move(string path, params ReadOnlySpan<(float time, Vector3 position)> keys) =>
        Move(path, Interpolation.Smooth, keys);

    public AnimationClip Move(string path, Interpolation interpolation, params ReadOnlySpan<(float time, Vector3 position)> keys) =>
        Put(new BoneCurve(path, new Vector3Curve(interpolation, keys), PoseChannel.Position));

    /// <summary>Keys the local rotation of a bone.</summary>
    public AnimationClip Rotate(string path, params ReadOnlySpan<(float time, Quaternion rotation)> keys) =>
        Rotate(path, Interpolation.Smooth, keys);

    public AnimationClip Rotate(string path, Interpolation interpolation, params ReadOnlySpan<(float time, Quaternion rotation)> keys) =>
        Put(new BoneCurve(path, new RotationCurve(interpolation, keys)));

    /// <summary>Keys the local rotation of a bone as Euler angles in degrees, as <see cref="MathX.Euler(Vector3)"/> reads them.</summary>
    public AnimationClip Turn(string path, params ReadOnlySpan<(float time, Vector3 degrees)> keys) =>
        Turn(path, Interpolation.Smooth, keys);

    public AnimationClip Turn(string path, Interpolation interpolation, params ReadOnlySpan<(float time, Vector3 degrees)> keys)
    {
        var rotations = new (float, Quaternion)[keys.Length];
        for (var i = 0; i < keys.Length; i++) rotations[i] = (keys[i].time, MathX.Euler(keys[i].degrees));
        return Rotate(path, interpolation, rotations);
    }

    /// <summary>Keys the local scale of a bone.</summary>
    public AnimationClip Scale(string path, params ReadOnlySpan<(float time, Vector3 scale)> keys) =>
        Scale(path, Interpolation.Smooth, keys);

    public AnimationClip Scale(string path, Interpolation interpolation, params ReadOnlySpan<(float time, Vector3 scale)> keys) =>
        Put(new BoneCurve(path, new Vector3Curve(interpolation, keys), PoseChannel.Scale));

    /// <summary>Keys a number on the bone's object, such as a blend-shape weight or "PunchZone.active".</summary>
    public AnimationClip Animate(string path, string property, params ReadOnlySpan<(float time, float value)> keys) =>
        Animate(path, property, Interpolation.Smooth, keys);

    public AnimationClip Animate(string path, string property, Interpolation interpolation, params ReadOnlySpan<(float time, float value)> keys)
    {
        properties.RemoveAll(p => p.path == path && p.property == property);
        properties.Add(new PropertyCurve(path, property, new FloatCurve(interpolation, keys)));
        return this;
    }

    public AnimationClip Event(float time, string function) => Add(AnimationEvent.Call(time, function));
    public AnimationClip Event(float time, string function, string argument) => Add(AnimationEvent.Call(time, function, argument));
    public AnimationClip Event(float time, string function, int argument) => Add(AnimationEvent.Call(time, function, argument));
    public AnimationClip Event(float time, string function, float argument) => Add(AnimationEvent.Call(time, function, argument));
    public AnimationClip Event(float time, string function, EngineObject? argument) => Add(AnimationEvent.Call(time, function, argument));

    public AnimationClip Add(AnimationEvent e)
    {
        // Stable: events at the same time fire in the order they were added.
        var at = events.Count;
        while (at > 0 && events[at - 1].time > e.time) at--;
        events.Insert(at, e);
        return this;
    }

    AnimationClip Put(BoneCurve curve)
    {
        bones.RemoveAll(b => b.path == curve.path && b.channel == curve.channel);
        bones.Add(curve);
        return this;
    }

    /// <summary>
    /// Poses a rig as this clip has it at a time, without an animator or events: for tools that show a
    /// template mid-swing. Parts the rig lacks are passed over.
    /// </summary>
    public void SampleOnto(Transform root, float time)
    {
        time = loop ? MathX.Repeat(time, Length) : Math.Clamp(time, 0f, Length);
        foreach (var curve in bones)
        {
            if (AnimatorBinding.Find(root, curve.path) is not { } bone) continue;
            switch (curve.channel)
            {
                case PoseChannel.Position: bone.LocalPosition = curve.Vector(time); break;
                case PoseChannel.Rotation: bone.LocalRotation = curve.Rotation(time); break;
                default: bone.LocalScale = curve.Vector(time); break;
            }
        }
        foreach (var p in properties)
            if (AnimatorBinding.Find(root, p.path) is { } bone && PropertyBinder.Bind(bone.GameObject, p.property) is { } accessors)
                accessors.set(p.curve.Evaluate(time));
    }

    public override string ToString() => $"{name} ({Length:0.###}s{(loop ? ", loops" : "")})";
}
