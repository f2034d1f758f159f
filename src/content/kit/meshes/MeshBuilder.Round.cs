using System.Runtime.InteropServices;

namespace Morvantic.Content;

// Shapes turned about the y axis: drums, cones, domes, rings and lathed profiles.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// Turns a profile of (radius, y) points about the y axis in <paramref name="segments"/> steps. An open
    /// profile runs from bottom to top along the outside and gets flat caps where it ends off the axis; a
    /// closed one (a torus's circle) may run either way. The first step is half a segment round, so that four
    /// segments make a square and eight an octagon with flat sides facing the axes.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments, bool closed = false, bool smooth = true, Matrix4x4? at = null, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var ring = new List<Vector2>(profile.ToArray());
        if (closed && Triangulator.SignedArea(CollectionsMarshal.AsSpan(ring)) < 0f) ring.Reverse();
        part.Clear();
        var spans = closed ? ring.Count : ring.Count - 1;
        for (var i = 0; i < spans; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Count];
            for (var s = 0; s < segments; s++)
                part.Face(Turn(p, s, segments), Turn(q, s, segments), Turn(q, s + 1, segments), Turn(p, s + 1, segments));
        }
        if (!closed && ring.Count > 1)
        {
            var cap = new Vector3[segments];
            if (ring[0].X > 1e-5f)
            {
                for (var s = 0; s < segments; s++) cap[s] = Turn(ring[0], s, segments);
                part.Face(cap);
            }
            if (ring[^1].X > 1e-5f)
            {
                for (var s = 0; s < segments; s++) cap[s] = Turn(ring[^1], segments - s, segments);
                part.Face(cap);
            }
        }
        return Emit(at, color, smooth ? SmoothAngle : 0f, convexSolid: !closed);
    }

    /// <summary>A drum along y; different radii make a frustum.</summary>
    public MeshBuilder Cylinder(float radius, float height, int segments = 8, float? topRadius = null, bool smooth = true, Matrix4x4? at = null, Color? color = null) =>
        Lathe([new(radius, -height * 0.5f), new(topRadius ?? radius, height * 0.5f)], segments, false, smooth, at, color);

    /// <summary>A cone along y with its tip at the top.</summary>
    public MeshBuilder Cone(float radius, float height, int segments = 8, bool smooth = true, Matrix4x4? at = null, Color? color = null) =>
        Lathe([new(radius, -height * 0.5f), new(0f, height * 0.5f)], segments, false, smooth, at, color);

    /// <summary>A low-polygon globe of <paramref name="rings"/> bands from pole to pole.</summary>
    public MeshBuilder Sphere(float radius, int segments = 8, int rings = 6, bool smooth = true, Matrix4x4? at = null, Color? color = null)
    {
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var angle = MathF.PI * (i / (float)rings - 0.5f);
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }
        return Lathe(profile, segments, false, smooth, at, color);
    }

    /// <summary>A doughnut lying flat: a tube of radius <paramref name="tube"/> around a circle of radius <paramref name="radius"/>.</summary>
    public MeshBuilder Torus(float radius, float tube, int segments = 12, int sides = 6, bool smooth = true, Matrix4x4? at = null, Color? color = null)
    {
        sides = Math.Max(3, sides);
        var profile = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = 2f * MathF.PI * (i + 0.5f) / sides;
            profile[i] = new Vector2(radius + tube * MathF.Cos(angle), tube * MathF.Sin(angle));
        }
        return Lathe(profile, segments, true, smooth, at, color);
    }

    /// <summary>A flat washer or pipe section: square-edged, <paramref name="height"/> tall, between two radii.</summary>
    public MeshBuilder Ring(float innerRadius, float outerRadius, float height, int segments = 12, Matrix4x4? at = null, Color? color = null)
    {
        var h = height * 0.5f;
        return Lathe([new(innerRadius, -h), new(outerRadius, -h), new(outerRadius, h), new(innerRadius, h)], segments, true, true, at, color);
    }

    static Vector3 Turn(Vector2 point, int step, int segments)
    {
        var angle = 2f * MathF.PI * (step + 0.5f) / segments;
        return new Vector3(point.X * MathF.Cos(angle), point.Y, point.X * MathF.Sin(angle));
    }
}
