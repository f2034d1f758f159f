namespace Morvantic.Engine;

/// <summary>
/// The facts every body, room and rule is built for: Y is up, Z forward, X right; one physics step of
/// 0.008 seconds; gravity of 40 units a second, a second, downward.
/// </summary>
public static class WorldConstants
{
    public const float PhysicsStep = 0.008f;
    public const float Gravity = 40f;

    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Forward = Vector3.UnitZ;
    public static readonly Vector3 Right = Vector3.UnitX;
}
