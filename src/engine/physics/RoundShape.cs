using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// A sphere or a capsule in the world: the segment at its core, from <see cref="Centre"/> less
/// <see cref="Half"/> to <see cref="Centre"/> plus it, grown by <see cref="Radius"/>. A sphere's segment is
/// a point. Two such shapes meet where their segments come nearer than their radii together, which a few
/// dot products settle exactly.
/// </summary>
readonly struct RoundShape(in JVector centre, in JVector half, float radius) : ISupportMappable
{
    /// <summary>Below this squared length a segment is a point, and the nearest points of two cores give no way.</summary>
    const float Degenerate = 1e-12f;

    /// <summary>
    /// Below this squared sine of their angle two segments lie along each other: nearer to parallel, the
    /// rounding of the general formula leaves the nearest point anywhere along them.
    /// </summary>
    const float Parallel = 1e-5f;

    public readonly JVector Centre = centre;
    public readonly JVector Half = half;
    public readonly float Radius = radius;

    public bool IsPoint => Half.LengthSquared() < Degenerate;

    /// <summary>The shape at its body's pose; false when it is neither sphere nor capsule, or its placement stretches it.</summary>
    public static bool TryFrom(RigidBodyShape shape, in JQuaternion orientation, in JVector position, out RoundShape round)
    {
        round = default;
        if (shape is not ColliderShape s || s.Inner is not (SphereShape or CapsuleShape)) return false;
        if (!s.WorldFrame(orientation, position, out var centre, out var axes)) return false;
        round = Of(s.Inner, centre, axes);
        return true;
    }

    /// <summary>A sphere or capsule primitive placed at a centre with axes, as its collider's world frame gives them.</summary>
    public static RoundShape Of(RigidBodyShape primitive, in JVector centre, in JQuaternion axes) =>
        primitive is CapsuleShape capsule
            ? new RoundShape(centre, axes.GetBasisY() * (capsule.Length * 0.5f), capsule.Radius)
            : new RoundShape(centre, JVector.Zero, ((SphereShape)primitive).Radius);

    /// <summary>
    /// The nearest points of two core segments, and their squared distance. Segments that lie along each other
    /// are nearest all along their common stretch, and meet at its middle, so that a log lying on another is
    /// held at its centre rather than at one end.
    /// </summary>
    public static float Closest(in RoundShape a, in RoundShape b, out JVector onA, out JVector onB)
    {
        // The segments run from start + 0 × span to start + 1 × span.
        var startA = a.Centre - a.Half;
        var startB = b.Centre - b.Half;
        var spanA = a.Half * 2f;
        var spanB = b.Half * 2f;
        var between = startA - startB;
        var lengthA = spanA.LengthSquared();
        var lengthB = spanB.LengthSquared();
        var alongB = JVector.Dot(spanB, between);
        float s, t;
        if (lengthA < Degenerate && lengthB < Degenerate) (s, t) = (0f, 0f);
        else if (lengthA < Degenerate) (s, t) = (0f, Math.Clamp(alongB / lengthB, 0f, 1f));
        else
        {
            var alongA = JVector.Dot(spanA, between);
            if (lengthB < Degenerate) (s, t) = (Math.Clamp(-alongA / lengthA, 0f, 1f), 0f);
            else
            {
                var cross = JVector.Dot(spanA, spanB);
                var denominator = lengthA * lengthB - cross * cross;
                if (denominator > Parallel * lengthA * lengthB) s = Math.Clamp((cross * alongB - alongA * lengthB) / denominator, 0f, 1f);
                else
                {
                    // Where B's ends fall along A: the middle of what they share, or A's end nearest to B.
                    var first = -alongA / lengthA;
                    var second = (cross - alongA) / lengthA;
                    var low = MathF.Max(0f, MathF.Min(first, second));
                    var high = MathF.Min(1f, MathF.Max(first, second));
                    s = Math.Clamp((low + high) * 0.5f, 0f, 1f);
                }
                t = (cross * s + alongB) / lengthB;
                if (t < 0f) (s, t) = (Math.Clamp(-alongA / lengthA, 0f, 1f), 0f);
                else if (t > 1f) (s, t) = (Math.Clamp((cross - alongA) / lengthA, 0f, 1f), 1f);
            }
        }
        onA = startA + spanA * s;
        onB = startB + spanB * t;
        return (onB - onA).LengthSquared();
    }

    /// <summary>
    /// Where two round shapes overlap, in the form of Jitter's narrow phase: the deepest point of each inside
    /// the other, the unit normal from A to B, and the depth along it; false when they are apart or just touch.
    /// </summary>
    public static bool Contact(in RoundShape a, in RoundShape b, out JVector pointA, out JVector pointB, out JVector normal, out float depth)
    {
        var squared = Closest(a, b, out var onA, out var onB);
        var reach = a.Radius + b.Radius;
        if (squared >= reach * reach)
        {
            (pointA, pointB, normal, depth) = (onA, onB, JVector.Zero, 0f);
            return false;
        }
        var distance = MathF.Sqrt(squared);
        normal = squared > Degenerate ? (onB - onA) * (1f / distance) : Across(a, b);
        pointA = onA + normal * a.Radius;
        pointB = onB - normal * b.Radius;
        depth = reach - distance;
        return true;
    }

    /// <summary>The squared distance from the core to a box given by its centre, axes and half size in the world.</summary>
    public static float DistanceToBox(in RoundShape round, in JVector centre, in JQuaternion axes, in JVector half)
    {
        var middle = JVector.ConjugatedTransform(round.Centre - centre, axes);
        var along = JVector.ConjugatedTransform(round.Half, axes);
        return NearestToBox(middle - along, along * 2f, half, out _, out _);
    }

    /// <summary>
    /// Where a round shape overlaps a box (centre, axes and half size in the world), in the same form: the
    /// deepest point of each inside the other, the unit normal from the box to the round shape, and the depth.
    /// A core outside the box meets it at their nearest points. A core that reaches into the box leaves it the
    /// shortest way out among the box's faces and the crossings of the core with the box's edges, since the box
    /// swept along the core is a solid with no other faces.
    /// </summary>
    public static bool ContactWithBox(in RoundShape round, in JVector centre, in JQuaternion axes, in JVector half, out JVector pointRound, out JVector pointBox, out JVector normal, out float depth)
    {
        var middle = JVector.ConjugatedTransform(round.Centre - centre, axes);
        var along = JVector.ConjugatedTransform(round.Half, axes);
        var squared = NearestToBox(middle - along, along * 2f, half, out var onCore, out var onBox);
        (pointRound, pointBox, normal, depth) = (JVector.Zero, JVector.Zero, JVector.Zero, 0f);
        if (squared >= round.Radius * round.Radius) return false;
        JVector local;
        if (squared > Degenerate)
        {
            var distance = MathF.Sqrt(squared);
            local = (onCore - onBox) * (1f / distance);
            depth = round.Radius - distance;
        }
        else
        {
            depth = float.MaxValue;
            local = JVector.UnitY;
            for (var axis = 0; axis < 6; axis++)
            {
                var way = axis < 3 ? Unit(axis) : JVector.Cross(along, Unit(axis - 3));
                var length = way.LengthSquared();
                if (length < Degenerate || length < Parallel * along.LengthSquared()) continue;
                way *= 1f / MathF.Sqrt(length);
                var ahead = JVector.Dot(middle, way);
                if (ahead < 0f) (way, ahead) = (-way, -ahead);
                var reach = MathF.Abs(way.X) * half.X + MathF.Abs(way.Y) * half.Y + MathF.Abs(way.Z) * half.Z + MathF.Abs(JVector.Dot(along, way));
                if (reach + round.Radius - ahead < depth) (depth, local) = (reach + round.Radius - ahead, way);
            }
            // The point of the core deepest in the box along the way out, as the capsule's own farthest point gives it.
            onCore = middle - along * MathF.Sign(JVector.Dot(along, local));
        }
        normal = JVector.Transform(local, axes);
        pointRound = JVector.Transform(onCore, axes) + centre - normal * round.Radius;
        pointBox = pointRound + normal * depth;
        return true;
    }

    static JVector Unit(int axis) => axis == 0 ? JVector.UnitX : axis == 1 ? JVector.UnitY : JVector.UnitZ;

    static float Component(in JVector v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// The nearest points of a segment (from start, start + span) and a box about the origin in its own frame,
    /// and their squared distance. The squared distance along the segment is convex, and a sum of squares that
    /// changes form only where the segment crosses the planes of the box's faces: between such crossings it is
    /// one quadratic, whose least is found directly.
    /// </summary>
    static float NearestToBox(in JVector start, in JVector span, in JVector half, out JVector onSegment, out JVector onBox)
    {
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = Component(span, axis);
            if (MathF.Abs(d) < Degenerate) continue;
            var o = Component(start, axis);
            var h = Component(half, axis);
            foreach (var plane in (ReadOnlySpan<float>)[-h, h])
            {
                var s = (plane - o) / d;
                if (s > 0f && s < 1f) cuts[count++] = s;
            }
        }
        cuts[count++] = 1f;
        cuts[..count].Sort();
        var best = float.MaxValue;
        var bestS = 0f;
        for (var i = 0; i + 1 < count; i++)
        {
            var (from, to) = (cuts[i], cuts[i + 1]);
            var mid = start + span * ((from + to) * 0.5f);
            // Over this stretch each axis stays below, within or above the box; only those outside add to the distance.
            float slope = 0f, offset = 0f;
            for (var axis = 0; axis < 3; axis++)
            {
                var h = Component(half, axis);
                var m = Component(mid, axis);
                if (MathF.Abs(m) <= h) continue;
                var face = m > 0f ? h : -h;
                var d = Component(span, axis);
                slope += d * d;
                offset += d * (Component(start, axis) - face);
            }
            var s = slope > Degenerate ? Math.Clamp(-offset / slope, from, to) : (from + to) * 0.5f;
            var at = start + span * s;
            var squared = (at - Clamp(at, half)).LengthSquared();
            if (squared < best) (best, bestS) = (squared, s);
        }
        onSegment = start + span * bestS;
        onBox = Clamp(onSegment, half);
        return best;
    }

    static JVector Clamp(in JVector p, in JVector half) =>
        new(Math.Clamp(p.X, -half.X, half.X), Math.Clamp(p.Y, -half.Y, half.Y), Math.Clamp(p.Z, -half.Z, half.Z));

    /// <summary>
    /// The way from A to B when their core segments meet, so that the nearest points give none: across both
    /// segments when they cross, across the one segment there is, and otherwise along x.
    /// </summary>
    static JVector Across(in RoundShape a, in RoundShape b)
    {
        var towards = b.Centre - a.Centre;
        var across = JVector.Cross(a.Half, b.Half);
        if (a.IsPoint || b.IsPoint || across.LengthSquared() < Parallel * a.Half.LengthSquared() * b.Half.LengthSquared())
        {
            var axis = a.IsPoint ? b.Half : a.Half;
            if (axis.LengthSquared() < Degenerate) return JVector.UnitX;
            // Off the axis towards B if B lies off it, else any way square to it.
            across = towards - axis * (JVector.Dot(towards, axis) / axis.LengthSquared());
            if (across.LengthSquared() < Degenerate) across = MathHelper.CreateOrthonormal(axis);
        }
        across = JVector.Normalize(across);
        return JVector.Dot(across, towards) < 0f ? -across : across;
    }

    /// <summary>The shape's farthest point along a way, from its centre, as its primitive gives it.</summary>
    public void SupportMap(in JVector direction, out JVector result) =>
        result = JVector.Normalize(direction) * Radius + MathF.Sign(JVector.Dot(direction, Half)) * Half;

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
