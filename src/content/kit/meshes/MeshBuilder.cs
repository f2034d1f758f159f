namespace Morvantic.Content;

/// <summary>
/// Builds one <see cref="Mesh"/> out of parts: boxes, bevels, ramps, stairs, arches, lathed and extruded
/// shapes, and other meshes. Each part is placed by a transform and carries a vertex colour; the current
/// <see cref="Slot"/> picks the sub-mesh, so that one mesh can take several materials.
/// </summary>
/// <remarks>
/// Every part is centred on the middle of its own bounding box before its transform. Triangles wind
/// clockwise seen from outside, so that <c>Cross(b - a, c - a)</c> points out of the solid, as
/// <see cref="Mesh.RecalculateNormals"/> expects. Texture coordinates are projected from the builder's own
/// space onto the axis that each face looks along most, in units of <see cref="tileSize"/>: a texture
/// therefore runs on at the same scale across every wall, floor and step built into one space, whatever
/// the size of the piece.
/// </remarks>
public sealed partial class MeshBuilder
{
    /// <summary>Faces whose normals differ by less than this blend on a smooth part; caps and creases stay sharp.</summary>
    public const float SmoothAngle = 70f;

    /// <summary>World units covered by one repeat of a texture.</summary>
    public float tileSize = 4f;

    /// <summary>Shifts the projected texture coordinates, in repeats.</summary>
    public Vector2 uvOffset;

    /// <summary>
    /// Where on a sheet texture the next parts take their coordinates (see <see cref="Within(Rect?)"/>); none, and
    /// they tile across the whole texture.
    /// </summary>
    Rect? area;

    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<Color> colors = [];
    readonly List<List<int>> slots = [[]];
    readonly Part part = new();

    /// <summary>The sub-mesh that the next parts go into; a renderer gives each sub-mesh its own material.</summary>
    public int Slot { get; private set; }

    public int VertexCount => positions.Count;

    /// <summary>Sends the following parts into sub-mesh <paramref name="slot"/>.</summary>
    public MeshBuilder Material(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        while (slots.Count <= slot) slots.Add([]);
        Slot = slot;
        return this;
    }

    /// <summary>
    /// Gives the following parts their coordinates within <paramref name="region"/> of the texture (0 to 1, from
    /// the bottom left), as a figure takes flesh from one corner of its sheet and cloth from another: each part
    /// is projected at the builder's <see cref="tileSize"/> from its own corner, and one too large for the region
    /// is squeezed into it rather than running on into the next. Null goes back to tiling.
    /// </summary>
    public MeshBuilder Within(Rect? region)
    {
        area = region;
        return this;
    }

    /// <summary>The following parts take their coordinates from one quarter of a figure's sheet.</summary>
    public MeshBuilder Within(FigureSlot slot) => Within(FigureSheet.Area(slot));

    /// <summary>A convex polygon, its points in clockwise order seen from the side it faces.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> points, Matrix4x4? at = null, Color? color = null)
    {
        part.Clear();
        part.Face(points);
        return Emit(at, color, 0f);
    }

    /// <summary>A placement for a part: scaled, then turned by <paramref name="yawDegrees"/> about y, then moved.</summary>
    public static Matrix4x4 At(Vector3 position, float yawDegrees = 0f, Vector3? scale = null) =>
        At(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), scale);

    public static Matrix4x4 At(Vector3 position, Quaternion rotation, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    /// <summary>Adds another mesh as it is, with its own texture coordinates; its sub-meshes go into slots from <paramref name="firstSlot"/> on.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4? at = null, Color? tint = null, int firstSlot = 0)
    {
        var m = at ?? Matrix4x4.Identity;
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var flip = m.GetDeterminant() < 0f;
        var start = positions.Count;
        var slot = Slot;
        for (var i = 0; i < mesh.vertices.Length; i++)
        {
            positions.Add(Vector3.Transform(mesh.vertices[i], m));
            normals.Add(i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix).Normalized() : Vector3.UnitY);
            uvs.Add(i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);
            var c = i < mesh.colors.Length ? mesh.colors[i] : Color.White;
            colors.Add(tint is { } t ? c * t : c);
        }
        for (var s = 0; s < mesh.subMeshes.Length; s++)
        {
            Material(firstSlot + s);
            var tris = mesh.subMeshes[s];
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                slots[Slot].Add(start + tris[i]);
                slots[Slot].Add(start + tris[flip ? i + 2 : i + 1]);
                slots[Slot].Add(start + tris[flip ? i + 1 : i + 2]);
            }
        }
        return Material(slot);
    }

    /// <summary>One mesh of several, each placed by its transform, keeping their sub-meshes apart.</summary>
    public static Mesh Merge(string name, params ReadOnlySpan<(Mesh mesh, Matrix4x4 at)> parts)
    {
        var builder = new MeshBuilder();
        foreach (var (mesh, at) in parts) builder.Append(mesh, at);
        return builder.Build(name);
    }

    /// <summary>The finished mesh: equal vertices are shared, bounds are set. The builder can go on.</summary>
    public Mesh Build(string name = "Mesh")
    {
        if (dropHidden) DropHidden();
        var index = new Dictionary<(Vector3, Vector3, Vector2, Color), int>();
        var remap = new int[positions.Count];
        var vertices = new List<Vector3>();
        var outNormals = new List<Vector3>();
        var outUvs = new List<Vector2>();
        var outColors = new List<Color>();
        for (var i = 0; i < positions.Count; i++)
        {
            var key = (positions[i], normals[i], uvs[i], colors[i]);
            if (!index.TryGetValue(key, out var at))
            {
                at = vertices.Count;
                index.Add(key, at);
                vertices.Add(positions[i]);
                outNormals.Add(normals[i]);
                outUvs.Add(uvs[i]);
                outColors.Add(colors[i]);
            }
            remap[i] = at;
        }
        var subMeshes = new int[slots.Count][];
        for (var s = 0; s < slots.Count; s++)
        {
            var tris = slots[s];
            subMeshes[s] = new int[tris.Count];
            for (var i = 0; i < tris.Count; i++) subMeshes[s][i] = remap[tris[i]];
        }
        var mesh = new Mesh
        {
            name = name,
            vertices = [.. vertices],
            normals = [.. outNormals],
            uv = [.. outUvs],
            colors = [.. outColors],
            subMeshes = subMeshes,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Places the faces gathered in <see cref="part"/>: transforms them, gives each corner a normal (its
    /// face's, or on a smooth part the blend of the faces around it within <paramref name="smoothDegrees"/>),
    /// projects texture coordinates and fans each face into triangles.
    /// </summary>
    MeshBuilder Emit(Matrix4x4? at, Color? color, float smoothDegrees, bool convexSolid = false)
    {
        var m = at ?? Matrix4x4.Identity;
        var c = color ?? Color.White;
        var flip = m.GetDeterminant() < 0f;
        var points = part.points;
        for (var i = 0; i < points.Count; i++) points[i] = Vector3.Transform(points[i], m);

        var faceNormals = new Vector3[part.faces.Count];
        for (var f = 0; f < part.faces.Count; f++)
        {
            var n = part.AreaNormal(f);
            faceNormals[f] = flip ? -n : n;
        }
        var around = smoothDegrees > 0f ? part.FacesAroundPoints() : null;
        var cosLimit = MathF.Cos(smoothDegrees * MathF.PI / 180f);
        var tris = slots[Slot];
        var emittedFrom = positions.Count;
        if (dropHidden && convexSolid) Remember(faceNormals);

        for (var f = 0; f < part.faces.Count; f++)
        {
            var (start, count) = part.faces[f];
            var faceNormal = faceNormals[f].Normalized();
            if (faceNormal == Vector3.Zero) continue;
            var first = positions.Count;
            for (var k = 0; k < count; k++)
            {
                var corner = flip ? start + (count - k) % count : start + k;
                var p = points[corner];
                positions.Add(p);
                normals.Add(around is null ? faceNormal : BlendedNormal(around[part.PointKey(corner)], faceNormals, faceNormal, cosLimit));
                uvs.Add(Project(p, faceNormal));
                colors.Add(c);
            }
            for (var k = 1; k + 1 < count; k++)
            {
                tris.Add(first);
                tris.Add(first + k);
                tris.Add(first + k + 1);
            }
        }
        if (area is { } region) FitInto(region, emittedFrom);
        return this;
    }

    /// <summary>Moves the coordinates of the vertices from <paramref name="first"/> on into the region, squeezing them if they span more.</summary>
    void FitInto(Rect region, int first)
    {
        if (first >= uvs.Count) return;
        var (min, max) = (uvs[first], uvs[first]);
        for (var i = first + 1; i < uvs.Count; i++) (min, max) = (Vector2.Min(min, uvs[i]), Vector2.Max(max, uvs[i]));
        // Half a texel of a 128-pixel sheet is kept clear at each edge, so that no neighbour bleeds in.
        const float inset = 0.5f / 128f;
        var room = new Vector2(MathF.Max(0f, region.width - 2f * inset), MathF.Max(0f, region.height - 2f * inset));
        var span = max - min;
        var squeeze = new Vector2(span.X > room.X ? room.X / span.X : 1f, span.Y > room.Y ? room.Y / span.Y : 1f);
        // A part smaller than the region starts somewhere along it, so that not every limb shows the same corner.
        var slack = room - span * squeeze;
        var start = new Vector2(first * 0.618034f % 1f, first * 0.381966f % 1f);
        var corner = new Vector2(region.x + inset, region.y + inset) + slack * start;
        for (var i = first; i < uvs.Count; i++) uvs[i] = corner + (uvs[i] - min) * squeeze;
    }

    static Vector3 BlendedNormal(List<int> faces, Vector3[] faceNormals, Vector3 own, float cosLimit)
    {
        var sum = Vector3.Zero;
        foreach (var f in faces)
        {
            var n = faceNormals[f];
            if (Vector3.Dot(n.Normalized(), own) >= cosLimit) sum += n;
        }
        var blended = sum.Normalized();
        return blended == Vector3.Zero ? own : blended;
    }

    /// <summary>Box projection: the face's main axis picks the plane, oriented so that nothing reads mirrored from outside.</summary>
    Vector2 Project(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        Vector2 uv;
        if (a.X >= a.Y && a.X >= a.Z) uv = new(n.X > 0 ? p.Z : -p.Z, p.Y);
        else if (a.Y >= a.Z) uv = new(p.X, n.Y > 0 ? p.Z : -p.Z);
        else uv = new(n.Z > 0 ? -p.X : p.X, p.Y);
        return uv / tileSize + uvOffset;
    }
}
