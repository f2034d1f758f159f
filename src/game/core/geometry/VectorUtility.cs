namespace Morvantic;

public static class VectorUtility
{
    /// <summary>Eases from one vector to another: slow at both ends, with t kept to 0 to 1.</summary>
    public static Vector3 SmoothStep(Vector3 from, Vector3 to, float t) =>
        new(MathX.SmoothStep(from.X, to.X, t), MathX.SmoothStep(from.Y, to.Y, t), MathX.SmoothStep(from.Z, to.Z, t));
}
