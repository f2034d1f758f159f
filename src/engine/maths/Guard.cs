/*
 * Checks floats, vectors and rotations, logging an error under the caller's label for a bad one.
 * Nothing is thrown or replaced, so the caller must act on the false result.
 */
namespace Morvantic.Engine;

/// <summary>Refuses NaN and infinity at the engine's doors, so that one bad value cannot spread.</summary>
public static class Guard
{
    public static bool Finite(float v, string what)
    {
        if (float.IsFinite(v)) return true;
        Log.Error($"Refused {what} that is not a finite number ({v}).");
        return false;
    }

    public static bool Finite(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Log.Error($"Refused {what} that is not finite ({v}).");
        return false;
    }

    public static bool Finite(Quaternion q, string what)
    {
        // A quaternion of length 1e-6 or less has no direction to normalise, so it fails too;
        // other lengths pass without being unit.
        if (float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f)
            return true;
        Log.Error($"Refused {what} that is not a finite rotation ({q}).");
        return false;
    }
}
