/*
 * Supplies stateless helpers for scalars, vectors and rotations. The scalar ones come first and
 * the rest build on them: Clamp01 bounds the blends, Repeat underlies the angle wrapping, and
 * Normalized decides when a vector is too short to point anywhere. Angles are in degrees, except
 * for the turn limit of the vector RotateTowards, which is in radians. SmoothDamp is the one that
 * carries something between calls, through the velocity its caller keeps.
 */
namespace Morvantic.Engine;

/// <summary>
/// The maths that gameplay leans on. Move-towards lands exactly, interpolation clamps, normalising zero
/// gives zero, and looking along zero or straight up is harmless.
/// </summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>
    /// The length at or below which Normalized treats a vector as having no direction.
    /// </summary>
    public const float Epsilon = 1e-5f;

    /// <summary>
    /// NaN fails both comparisons and comes back as NaN.
    /// </summary>
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends would divide by zero, so they give 0. The ends may run downwards: from 10 to 0, a
    /// v of 7.5 gives 0.25.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>
    /// Returning target itself avoids overshoot and rounding drift. A negative maxDelta moves away
    /// from the target, and a NaN current or target makes MathF.Sign throw.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>The shortest signed difference between two angles in degrees, in -180 to 180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        // Wraps into 0 to 360 first, then takes the upper half as a backward turn: 350 to 10 gives
        // 20, 10 to 350 gives -20, and exact opposites give 180.
        var d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        // Within reach, the target is returned as it was given; otherwise the step goes along the
        // shorter way and is not wrapped. From 350 to 10, a maxDelta of 30 gives 10, but one of 20
        // gives 370.
        return -maxDelta < delta && delta < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>
    /// Floor makes negative values wrap upwards: -30 over 360 gives 330. Rounding can bring a tiny
    /// negative t to length itself, so that end is possible. A negative length makes Math.Clamp
    /// throw.
    /// </summary>
    public static float Repeat(float t, float length) => Math.Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // One cycle is there and back, hence twice the length. For length 3, t = 4 wraps to 4 and
        // comes back as 3 - 1 = 2.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>1 for zero and positive values, -1 for negative ones.</summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;

    /// <summary>Rounds halves to even, like every rounding in the engine.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v, MidpointRounding.ToEven);

    /// <summary>
    /// Rounds down before the cast, which alone would cut towards zero: -1.5 gives -2, not -1.
    /// </summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);

    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so it shrinks near zero: 0 and 1e-7
    /// are not approximately equal.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The curve 3t² - 2t³ is flat at both ends, so motion starts and stops gently; t = 0.25
        // becomes 0.15625.
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }

    /// <summary>
    /// Follows the target like a critically damped spring. The caller must keep velocity between
    /// calls and pass the same variable back, or the motion loses its momentum.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x, the decay over this step, without an exponential: x = 1 gives about
        // 0.3683 against 0.3679.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // Limiting the distance still to cover limits the speed. The output below is measured from
        // current - change, which is the target itself when nothing was clamped.
        var change = Math.Clamp(current - target, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = current - change + (change + temp) * exp;
        // The two comparisons agree when the step has passed or reached the target from either
        // side; it then lands there instead of swinging back.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }

    // Vectors

    /// <summary>The unit vector along v, or zero for a vector too short to have a direction.</summary>
    public static Vector3 Normalized(this Vector3 v)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalized(this Vector2 v)
    {
        var len = v.Length();
        return len > Epsilon ? v / len : Vector2.Zero;
    }

    public static Vector3 LerpTo(this Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 LerpTo(this Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        // The Epsilon test keeps the division away from a near-zero length, even when maxDistance
        // is negative.
        return dist <= maxDistance || dist < Epsilon ? target : current + delta / dist * maxDistance;
    }

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        var delta = target - current;
        var dist = delta.Length();
        return dist <= maxDistance || dist < Epsilon ? target : current + delta / dist * maxDistance;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        // Comparing squares spares the square root for vectors already short enough.
        var sq = v.LengthSquared();
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float max)
    {
        var sq = v.LengthSquared();
        return sq > max * max ? v / MathF.Sqrt(sq) * max : v;
    }

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var sq = onNormal.LengthSquared();
        // Dividing by the squared length lets onNormal be of any length: (3, 4, 0) onto (0, 2, 0)
        // is 8 / 4 = 2 times it, (0, 4, 0). Epsilon is squared to match.
        return sq < Epsilon * Epsilon ? Vector3.Zero : onNormal * (Vector3.Dot(v, onNormal) / sq);
    }

    /// <summary>
    /// A zero normal projects to zero, so v comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>The unsigned angle in degrees between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        // Rounding can push the cosine of parallel vectors just past 1, where Acos would give NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>
    /// Positive when the turn runs from X to Y about Z. The Sign here gives 1 for zero, so opposite
    /// vectors, whose cross product vanishes, still give 180 rather than 0.
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    public static bool ApproxEquals(this Vector3 a, Vector3 b) => (a - b).LengthSquared() < 1e-10f;

    /// <summary>
    /// Both q and -q are the same rotation, hence the absolute value. For unit inputs the tolerance
    /// is a turn of about 0.16 degrees.
    /// </summary>
    public static bool ApproxEquals(this Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-6f;

    /// <summary>
    /// A component divided by zero gives 0 instead of infinity or NaN; the others are unaffected.
    /// </summary>
    public static Vector3 SafeDivide(Vector3 v, Vector3 by) =>
        new(by.X == 0f ? 0f : v.X / by.X, by.Y == 0f ? 0f : v.Y / by.Y, by.Z == 0f ? 0f : v.Z / by.Z);

    /// <summary>
    /// A matrix without an inverse gives the identity, so the caller cannot tell that case from a
    /// true identity.
    /// </summary>
    public static Matrix4x4 SafeInvert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    /// <summary>The vector on the ground plane.</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.X, 0f, v.Z);

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // Rotations

    public static Quaternion SlerpTo(this Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    public static Quaternion LerpTo(this Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Lerp(a, b, Clamp01(t)));

    /// <summary>
    /// A rotation from Euler angles in degrees, applied as Z, then X, then Y (roll, pitch, yaw), so that
    /// yaw and pitch read as a first-person camera's.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Deg2Rad) *
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Deg2Rad) *
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles of a rotation, each in 0 to 360.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // The formulas below hold only for a unit quaternion.
        q = Quaternion.Normalize(q);
        var (x, y, z, w) = (q.X, q.Y, q.Z, q.W);
        // Rounding may carry the sine slightly past 1, which Asin cannot take.
        var sinPitch = Math.Clamp(2f * (w * x - y * z), -1f, 1f);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) > 0.99999f)
        {
            // Straight up or down: yaw and roll turn about the same axis, so roll is taken as zero.
            pitch = MathF.Sign(sinPitch) * MathF.PI / 2f;
            yaw = MathF.Atan2(-2f * (x * z - w * y), 1f - 2f * (y * y + z * z));
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (x * z + w * y), 1f - 2f * (x * x + y * y));
            roll = MathF.Atan2(2f * (x * y + w * z), 1f - 2f * (x * x + z * z));
        }
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(roll * Rad2Deg));
    }

    static float Wrap360(float degrees)
    {
        // Angles within 1e-4 of a full turn become 0, so a rounding error of -0.00001 does not
        // read as almost 360.
        var d = Repeat(degrees, 360f);
        return d >= 360f - 1e-4f ? 0f : d;
    }

    /// <summary>
    /// An axis too short to have a direction is replaced by +Y, since a rotation needs a unit axis.
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized() is var n && n == Vector3.Zero ? Vector3.UnitY : n, degrees * Deg2Rad);

    /// <summary>Turns +Z to <paramref name="forward"/> with +Y as near <paramref name="up"/> as it can be; zero gives no turn.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.Normalized();
        if (f == Vector3.Zero) return Quaternion.Identity;
        // This is the direction +X will turn to. It vanishes when up is zero or parallel to f,
        // which the branch below handles.
        var r = Vector3.Cross(up, f).Normalized();
        if (r == Vector3.Zero)
        {
            // Looking along the up vector: any right angle will do, so take the world's.
            r = Vector3.Cross(MathF.Abs(f.Y) > 0.9f ? Vector3.UnitZ * -MathF.Sign(f.Y) : Vector3.UnitY, f).Normalized();
            if (r == Vector3.Zero) r = Vector3.UnitX;
        }
        // Unit length already, since f and r are unit vectors at right angles.
        var u = Vector3.Cross(f, r);
        // System.Numerics multiplies row vectors, so the rows are where X, Y and Z end up.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.Normalized();
        var b = to.Normalized();
        if (a == Vector3.Zero || b == Vector3.Zero) return Quaternion.Identity;
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        // Opposite vectors leave both the cross product and 1 + dot near zero, so the general
        // formula has no axis to find. Any perpendicular axis serves for the half turn; X is tried
        // first, then Y when a lies along X.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(axis.Normalized(), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // The cross product has length sin θ and 1 + dot is 1 + cos θ, in the same ratio as the
        // sine and cosine of half the angle. Normalising therefore gives the rotation without
        // trigonometry.
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        // The dot product is the cosine of half the turn, hence the doubling. Turns under about
        // 0.16 degrees count as 0, where Acos is dominated by rounding.
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // Slerp takes the allowed share of the turn: 30 of 90 degrees gives a third. Testing for 0
        // keeps the division defined even for a negative maxDegrees.
        return angle <= maxDegrees || angle == 0f ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>
    /// Direction and length change separately, each under its own limit.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians, float maxMagnitudeDelta)
    {
        var angle = Angle(current, target) * Deg2Rad;
        var magnitude = MoveTowards(current.Length(), target.Length(), maxMagnitudeDelta);
        // Angle also gives 0 when either vector is zero, so a zero current takes the target's
        // direction at once.
        if (angle < 1e-6f) return target.Normalized() * magnitude;
        var t = MathF.Min(1f, maxRadians / angle);
        var q = Quaternion.Slerp(Quaternion.Identity, FromToRotation(current, target), t);
        return Vector3.Transform(current.Normalized(), q) * magnitude;
    }
}
