namespace Morvantic.Engine;

/// <summary>One curve of a clip: a bone, found by its path under the animator, and the part of its pose it drives.</summary>
public sealed class BoneCurve
{
    /// <summary>Names of children from the animator's object down, joined by "/"; empty for the object itself.</summary>
    public readonly string path;
    public readonly PoseChannel channel;
    readonly Vector3Curve? vector;
    readonly RotationCurve? rotation;

    internal BoneCurve(string path, Vector3Curve curve, PoseChannel channel)
    {
        this.path = path;
        this.channel = channel;
        vector = curve;
    }

    internal BoneCurve(string path, RotationCurve curve)
    {
        this.path = path;
        channel = PoseChannel.Rotation;
        rotation = curve;
    }

    internal float EndTime => vector?.EndTime ?? rotation!.EndTime;

    internal Vector3 Vector(float time) => vector!.Evaluate(time);

    internal Quaternion Rotation(float time) => rotation!.Evaluate(time);
}
