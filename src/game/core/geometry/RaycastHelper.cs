namespace Morvantic;

/// <summary>A ray cast that draws itself in development builds, for tuning attacks by eye.</summary>
public static class RaycastHelper
{
    /// <summary>How long the drawn ray stays, in seconds.</summary>
    public const float Duration = 15f;

    public static bool RaycastAndDebugDraw(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        // TODO: in development builds draw the ray for Duration seconds once the engine draws debug lines:
        // green to the hit point and red over the rest, or green over the whole length on a miss.
        return Physics.Raycast(origin, direction, maxDistance, layerMask);
    }
}
