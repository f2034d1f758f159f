using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine;

/// <summary>
/// Exact overlap tests for the pairs that triggers meet: a sphere or a capsule against a sphere, a capsule or
/// a box, and a box against a box. A crowd's feet and swings test hundreds of these each step, and the
/// general narrow phase walks a simplex for each; other pairs, and stretched shapes, still go to it.
/// </summary>
static class PrimitiveOverlap
{
    /// <summary>
    /// How near shapes count as meeting, as in the general test: a sphere within this of a shape overlaps it,
    /// while boxes that merely lie face to face within it are apart, so that a volume laid on a floor does not
    /// hold the floor.
    /// </summary>
    const float Touching = 1e-4f;

    /// <summary>Whether two shapes at their poses overlap; false when the pair has no exact test here.</summary>
    public static bool TryOverlap(RigidBodyShape a, in JQuaternion qa, in JVector pa, RigidBodyShape b, in JQuaternion qb, in JVector pb, out bool overlap)
    {
        overlap = false;
        if (a is not ColliderShape sa || b is not ColliderShape sb) return false;
        if (!sa.WorldFrame(qa, pa, out var ca, out var ra) || !sb.WorldFrame(qb, pb, out var cb, out var rb)) return false;
        switch (sa.Inner, sb.Inner)
        {
            case (SphereShape or CapsuleShape, SphereShape or CapsuleShape):
                var roundA = RoundShape.Of(sa.Inner, ca, ra);
                var roundB = RoundShape.Of(sb.Inner, cb, rb);
                overlap = Within(RoundShape.Closest(roundA, roundB, out _, out _), roundA.Radius + roundB.Radius);
                return true;
            case (SphereShape or CapsuleShape, BoxShape t):
                overlap = RoundBox(RoundShape.Of(sa.Inner, ca, ra), cb, rb, t.Size * 0.5f);
                return true;
            case (BoxShape s, SphereShape or CapsuleShape):
                overlap = RoundBox(RoundShape.Of(sb.Inner, cb, rb), ca, ra, s.Size * 0.5f);
                return true;
            case (BoxShape s, BoxShape t):
                overlap = BoxBox(ca, ra, s.Size * 0.5f, cb, rb, t.Size * 0.5f);
                return true;
            default:
                return false;
        }
    }

    static bool Within(float squared, float distance) => squared < (distance + Touching) * (distance + Touching);

    static bool RoundBox(in RoundShape round, in JVector centre, in JQuaternion axes, in JVector half) =>
        Within(RoundShape.DistanceToBox(round, centre, axes, half), round.Radius);

    /// <summary>
    /// Separating axes: the two boxes' faces and the nine crossings of their edges. Near-parallel edges make a
    /// crossing of no length, which the small slack keeps from reporting a gap that is not there; the faces are
    /// tested without it, so that boxes face to face within touching distance are apart whatever their size.
    /// </summary>
    static bool BoxBox(in JVector ca, in JQuaternion qa, in JVector ha, in JVector cb, in JQuaternion qb, in JVector hb)
    {
        const float slack = 1e-5f;
        // B's axes in A's frame, and B's centre there too.
        var turn = JQuaternion.Conjugate(qa) * qb;
        Span<float> r = stackalloc float[9];
        Span<float> abs = stackalloc float[9];
        Span<float> slackened = stackalloc float[9];
        var bx = turn.GetBasisX();
        var by = turn.GetBasisY();
        var bz = turn.GetBasisZ();
        r[0] = bx.X; r[1] = by.X; r[2] = bz.X;
        r[3] = bx.Y; r[4] = by.Y; r[5] = bz.Y;
        r[6] = bx.Z; r[7] = by.Z; r[8] = bz.Z;
        for (var i = 0; i < 9; i++) (abs[i], slackened[i]) = (MathF.Abs(r[i]), MathF.Abs(r[i]) + slack);
        var d = JVector.ConjugatedTransform(cb - ca, qa);
        Span<float> t = [d.X, d.Y, d.Z];
        Span<float> a = [ha.X, ha.Y, ha.Z];
        Span<float> b = [hb.X, hb.Y, hb.Z];
        for (var i = 0; i < 3; i++)
            if (MathF.Abs(t[i]) > a[i] + b[0] * abs[i * 3] + b[1] * abs[i * 3 + 1] + b[2] * abs[i * 3 + 2] - Touching) return false;
        for (var j = 0; j < 3; j++)
        {
            var along = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(along) > b[j] + a[0] * abs[j] + a[1] * abs[3 + j] + a[2] * abs[6 + j] - Touching) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var gap = MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]);
                var reach = a[i1] * slackened[i2 * 3 + j] + a[i2] * slackened[i1 * 3 + j] + b[j1] * slackened[i * 3 + j2] + b[j2] * slackened[i * 3 + j1];
                if (gap > reach) return false;
            }
        }
        return true;
    }
}
