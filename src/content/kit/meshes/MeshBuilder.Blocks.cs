using System.Runtime.InteropServices;

namespace Morvantic.Content;

// The straight-edged pieces that rooms and bodies are made of.
public sealed partial class MeshBuilder
{
    /// <summary>Corner i of a box is at x = bit 0, y = bit 1, z = bit 2; the faces, clockwise from outside.</summary>
    static readonly int[][] HexahedronFaces =
    [
        [1, 3, 7, 5], [4, 6, 2, 0], [2, 6, 7, 3], [0, 1, 5, 4], [5, 7, 6, 4], [0, 2, 3, 1],
    ];

    public MeshBuilder Box(Vector3 size, Matrix4x4? at = null, Color? color = null) =>
        TaperedBox(new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), size.Y, default, 0f, at, color);

    /// <summary>A box whose twelve edges are cut off at 45 degrees, <paramref name="bevel"/> deep: catches light on every edge.</summary>
    public MeshBuilder BevelBox(Vector3 size, float bevel, Matrix4x4? at = null, Color? color = null) =>
        TaperedBox(new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), size.Y, default, bevel, at, color);

    /// <summary>
    /// A box of <paramref name="height"/> whose cross-section (x, z) changes from <paramref name="bottom"/> to
    /// <paramref name="top"/>, with the top shifted by <paramref name="topOffset"/> and the edges optionally
    /// bevelled: limbs, plinths, hoppers. A zero top without a bevel makes a pyramid. Without
    /// <paramref name="bevelEnds"/> only the four edges that run from bottom to top are cut: a limb's ends
    /// meet its joints, where a bevel would only add triangles that nobody sees.
    /// </summary>
    public MeshBuilder TaperedBox(Vector2 bottom, Vector2 top, float height, Vector2 topOffset = default, float bevel = 0f, Matrix4x4? at = null, Color? color = null, bool bevelEnds = true)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var up = (i & 2) != 0;
            var size = up ? top : bottom;
            var shift = up ? topOffset : Vector2.Zero;
            corners[i] = new Vector3(
                ((i & 1) != 0 ? 0.5f : -0.5f) * size.X + shift.X,
                (up ? 0.5f : -0.5f) * height,
                ((i & 4) != 0 ? 0.5f : -0.5f) * size.Y + shift.Y);
        }
        part.Clear();
        Hexahedron(corners, bevel, bevelEnds);
        return Emit(at, color, 0f, convexSolid: true);
    }

    /// <summary>
    /// Six faces over eight corners; a bevel moves each face's corners in along its two edges and fills
    /// the gaps with a strip along every edge and a triangle at every corner. Without the ends, the side
    /// faces are pulled in across only, the top and bottom become octagons, and only the upright edges get strips.
    /// </summary>
    void Hexahedron(ReadOnlySpan<Vector3> corners, float bevel, bool ends = true)
    {
        var shortest = float.MaxValue;
        for (var c = 0; c < 8; c++)
        {
            for (var axis = 0; axis < 3; axis++) shortest = MathF.Min(shortest, Vector3.Distance(corners[c], corners[c ^ (1 << axis)]));
        }
        var b = Math.Clamp(bevel, 0f, shortest * 0.5f);
        var centre = Vector3.Zero;
        foreach (var c in corners) centre += c / 8f;

        // Corner c as it lies on the face across axis k: pulled in along the face's two edges from c.
        Span<Vector3> at = stackalloc Vector3[24];
        for (var c = 0; c < 8; c++)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = corners[c];
                for (var j = 0; j < 3; j++)
                {
                    if (j != k && (ends || j != 1)) p += (corners[c ^ (1 << j)] - corners[c]).Normalized() * b;
                }
                at[c * 3 + k] = p;
            }
        }
        if (!ends && b > 0f)
        {
            UprightBevel(at, centre);
            return;
        }
        for (var face = 0; face < 6; face++)
        {
            var k = face / 2;
            var f = HexahedronFaces[face];
            part.Face(at[f[0] * 3 + k], at[f[1] * 3 + k], at[f[2] * 3 + k], at[f[3] * 3 + k]);
        }
        if (b <= 0f) return;
        for (var along = 0; along < 3; along++)
        {
            var (j, k) = ((along + 1) % 3, (along + 2) % 3);
            for (var c = 0; c < 8; c++)
            {
                if ((c & (1 << along)) != 0) continue;
                var far = c | (1 << along);
                part.OutwardFace(centre, at[c * 3 + j], at[far * 3 + j], at[far * 3 + k], at[c * 3 + k]);
            }
        }
        for (var c = 0; c < 8; c++) part.OutwardFace(centre, at[c * 3], at[c * 3 + 1], at[c * 3 + 2]);
    }

    /// <summary>
    /// The faces of a box bevelled along its upright edges only, from its corners as they lie on the side
    /// faces (<c>at[c * 3]</c> on the face across x, pulled in along z; <c>at[c * 3 + 2]</c> the other way).
    /// </summary>
    void UprightBevel(ReadOnlySpan<Vector3> at, Vector3 centre)
    {
        foreach (var face in (ReadOnlySpan<int>)[0, 1, 4, 5])
        {
            var k = face / 2;
            var f = HexahedronFaces[face];
            part.Face(at[f[0] * 3 + k], at[f[1] * 3 + k], at[f[2] * 3 + k], at[f[3] * 3 + k]);
        }
        Span<Vector3> cap = stackalloc Vector3[8];
        foreach (var face in (ReadOnlySpan<int>)[2, 3])
        {
            var f = HexahedronFaces[face];
            for (var i = 0; i < 4; i++)
            {
                var (c, before, after) = (f[i], f[(i + 3) % 4], f[(i + 1) % 4]);
                // The point pulled towards a neighbour along z lies on the face across x, and the other way round.
                cap[i * 2] = at[c * 3 + ((c ^ before) == 4 ? 0 : 2)];
                cap[i * 2 + 1] = at[c * 3 + ((c ^ after) == 4 ? 0 : 2)];
            }
            part.Face(cap);
        }
        for (var c = 0; c < 8; c++)
        {
            if ((c & 2) != 0) continue;
            var far = c | 2;
            part.OutwardFace(centre, at[c * 3 + 2], at[far * 3 + 2], at[far * 3], at[c * 3]);
        }
    }

    /// <summary>A ramp: the slope climbs from the bottom front edge (−z) to the top back edge (+z).</summary>
    public MeshBuilder Ramp(Vector3 size, Matrix4x4? at = null, Color? color = null)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector2> side = [new(-h.Z, -h.Y), new(h.Z, h.Y), new(h.Z, -h.Y)];
        return ExtrudeAcrossX(side, size.X, at, color);
    }

    /// <summary>A solid flight of <paramref name="steps"/> steps climbing toward +z, filled down to its base.</summary>
    public MeshBuilder Stairs(Vector3 size, int steps, Matrix4x4? at = null, Color? color = null)
    {
        steps = Math.Max(1, steps);
        var h = size * 0.5f;
        var rise = size.Y / steps;
        var tread = size.Z / steps;
        var side = new Vector2[steps * 2 + 2];
        side[0] = new(-h.Z, -h.Y);
        for (var i = 0; i < steps; i++)
        {
            var y = -h.Y + (i + 1) * rise;
            side[1 + i * 2] = new(-h.Z + i * tread, y);
            side[2 + i * 2] = new(-h.Z + (i + 1) * tread, y);
        }
        side[^1] = new(h.Z, -h.Y);
        return ExtrudeAcrossX(side, size.X, at, color);
    }

    /// <summary>
    /// A wall piece with an arched opening through it, <paramref name="size"/>.z thick: the opening is
    /// <paramref name="span"/> wide, its straight sides <paramref name="springHeight"/> tall above the base,
    /// and a half-round top of <paramref name="segments"/> pieces. A full-width span gives a bare arch.
    /// </summary>
    public MeshBuilder Arch(Vector3 size, float span, float springHeight, int segments = 8, bool smooth = false, Matrix4x4? at = null, Color? color = null)
    {
        var h = size * 0.5f;
        var r = Math.Min(span, size.X) * 0.5f;
        var spring = Math.Clamp(springHeight, 0f, size.Y - r) - h.Y;
        segments = Math.Max(2, segments);
        var outline = new List<Vector2> { new(-h.X, -h.Y), new(-h.X, h.Y), new(h.X, h.Y), new(h.X, -h.Y), new(r, -h.Y) };
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.PI * i / segments;
            outline.Add(new Vector2(r * MathF.Cos(angle), spring + r * MathF.Sin(angle)));
        }
        outline.Add(new Vector2(-r, -h.Y));
        Dedupe(outline);
        return Extrude(outline.ToArray(), size.Z, smooth, at, color);
    }

    /// <summary>A flat outline in the x-y plane (any simple polygon, either winding) pulled <paramref name="depth"/> along z.</summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, bool smooth = false, Matrix4x4? at = null, Color? color = null)
    {
        part.Clear();
        AddPrism(outline, depth);
        return Emit(at, color, smooth ? SmoothAngle : 0f);
    }

    MeshBuilder ExtrudeAcrossX(ReadOnlySpan<Vector2> side, float width, Matrix4x4? at, Color? color)
    {
        part.Clear();
        AddPrism(side, width);
        // Turns the outline's x into z and the depth into x.
        var turn = Matrix4x4.CreateRotationY(-MathF.PI / 2f);
        return Emit(at is { } m ? turn * m : turn, color, 0f);
    }

    void AddPrism(ReadOnlySpan<Vector2> outline, float depth)
    {
        var ring = new List<Vector2>(outline.ToArray());
        Dedupe(ring);
        if (ring.Count < 3) return;
        if (Triangulator.SignedArea(CollectionsMarshal.AsSpan(ring)) < 0f) ring.Reverse();
        var d = depth * 0.5f;
        foreach (var (a, b, c) in Triangulator.Triangulate(ring))
        {
            part.Face(new Vector3(ring[c], -d), new Vector3(ring[b], -d), new Vector3(ring[a], -d));
            part.Face(new Vector3(ring[a], d), new Vector3(ring[b], d), new Vector3(ring[c], d));
        }
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Count];
            part.Face(new Vector3(p, -d), new Vector3(q, -d), new Vector3(q, d), new Vector3(p, d));
        }
    }

    static void Dedupe(List<Vector2> ring)
    {
        for (var i = ring.Count - 1; i >= 0 && ring.Count > 1; i--)
        {
            if (Vector2.DistanceSquared(ring[i], ring[(i + 1) % ring.Count]) < 1e-10f) ring.RemoveAt(i);
        }
    }
}
