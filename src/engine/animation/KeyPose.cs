namespace Morvantic.Engine;

/// <summary>
/// A pose of a rig by bone path, for clips authored as a row of poses rather than curve by curve:
/// <code>
/// var rest = new KeyPose().Turn("Arm", 0, 0, 0).Turn("Arm/Forearm", 0, 0, 0);
/// var cocked = rest.With().Turn("Arm", 30, -20, 0).Turn("Arm/Forearm", -100, 0, 0);
/// var jab = AnimationClip.FromPoses("Jab", (0f, rest), (0.12f, cocked), (0.2f, rest));
/// </code>
/// </summary>
public sealed class KeyPose
{
    readonly Dictionary<(string path, PoseChannel channel), Vector3> vectors = [];
    readonly Dictionary<string, Quaternion> rotations = [];

    public KeyPose Move(string path, Vector3 position)
    {
        vectors[(path, PoseChannel.Position)] = position;
        return this;
    }

    public KeyPose Move(string path, float x, float y, float z) => Move(path, new Vector3(x, y, z));

    public KeyPose Rotate(string path, Quaternion rotation)
    {
        rotations[path] = rotation;
        return this;
    }

    /// <summary>Euler angles in degrees, as <see cref="MathX.Euler(float, float, float)"/> reads them.</summary>
    public KeyPose Turn(string path, float x, float y, float z) => Rotate(path, MathX.Euler(x, y, z));

    public KeyPose Scale(string path, Vector3 scale)
    {
        vectors[(path, PoseChannel.Scale)] = scale;
        return this;
    }

    public KeyPose Scale(string path, float uniform) => Scale(path, new Vector3(uniform));

    /// <summary>A copy to change, so that a pose can be a small edit of another.</summary>
    public KeyPose With()
    {
        var copy = new KeyPose();
        foreach (var (k, v) in vectors) copy.vectors[k] = v;
        foreach (var (k, v) in rotations) copy.rotations[k] = v;
        return copy;
    }

    /// <summary>Adds a curve for each bone and channel that the poses set, keyed at the poses that set it.</summary>
    internal static void Key(AnimationClip clip, Interpolation interpolation, ReadOnlySpan<(float time, KeyPose pose)> poses)
    {
        var channels = new HashSet<(string, PoseChannel)>();
        var turned = new HashSet<string>();
        foreach (var (_, pose) in poses)
        {
            channels.UnionWith(pose.vectors.Keys);
            turned.UnionWith(pose.rotations.Keys);
        }
        foreach (var (path, channel) in channels)
        {
            var keys = new List<(float, Vector3)>();
            foreach (var (time, pose) in poses)
                if (pose.vectors.TryGetValue((path, channel), out var v)) keys.Add((time, v));
            if (channel == PoseChannel.Position) clip.Move(path, interpolation, keys.ToArray());
            else clip.Scale(path, interpolation, keys.ToArray());
        }
        foreach (var path in turned)
        {
            var keys = new List<(float, Quaternion)>();
            foreach (var (time, pose) in poses)
                if (pose.rotations.TryGetValue(path, out var q)) keys.Add((time, q));
            clip.Rotate(path, interpolation, keys.ToArray());
        }
    }
}
