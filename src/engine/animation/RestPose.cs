namespace Morvantic.Engine;

/// <summary>
/// The pose an animator's rig had when it was first bound, by path. A copy of an animated object keeps it,
/// so that the copy's bones return to the true rest pose and not to wherever the original's were mid-swing.
/// </summary>
[Serializable]
sealed class RestPose
{
    public List<string> bones = [];
    public List<Vector3> positions = [];
    public List<Quaternion> rotations = [];
    public List<Vector3> scales = [];
    public List<string> properties = [];
    public List<float> values = [];

    public (Vector3 position, Quaternion rotation, Vector3 scale) Bone(string path, Transform bone)
    {
        var i = bones.IndexOf(path);
        if (i >= 0) return (positions[i], rotations[i], scales[i]);
        bones.Add(path);
        positions.Add(bone.LocalPosition);
        rotations.Add(bone.LocalRotation);
        scales.Add(bone.LocalScale);
        return (bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
    }

    public float Property(string key, Func<float> read)
    {
        var i = properties.IndexOf(key);
        if (i >= 0) return values[i];
        var value = read();
        properties.Add(key);
        values.Add(value);
        return value;
    }
}
