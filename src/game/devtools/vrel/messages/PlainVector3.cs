using System.Globalization;

namespace vrel.Messages;

/// <summary>A 3-vector as the server reads it.</summary>
public struct PlainVector3(Vector3 v)
{
    public float x = v.X;
    public float y = v.Y;
    public float z = v.Z;

    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})", x, y, z);
}
