using Silk.NET.OpenGL;
using Texture = Morvantic.Engine.Texture;

namespace Morvantic.Platform;

public sealed unsafe partial class GlRenderer
{
    sealed class GlTexture
    {
        public uint handle;
        public int version = -1;
        public int lastUsed;
    }

    readonly Dictionary<Mesh, GlMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Texture2D, GlTexture> textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, GlTarget> targets = new(ReferenceEqualityComparer.Instance);
    readonly List<object> forgotten = [];
    float[] vertexScratch = new float[1024];
    uint[] indexScratch = new uint[1024];
    uint white;

    void CreateWhiteTexture()
    {
        white = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, white);
        ReadOnlySpan<byte> pixel = [255, 255, 255, 255];
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixel);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
    }

    /// <summary>
    /// Has the driver make now what it makes on first use, for a time when the first frame is not yet
    /// waiting: a software rasteriser compiles its mip-map generation the first time a texture asks for it,
    /// a tenth of a second or more; and the scene programs that a level's first frame nearly always draws with.
    /// </summary>
    public void Prepare()
    {
        foreach (var variant in SceneVariant.Usual) SceneProgram(variant);
        const int Side = 64;
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Srgb8Alpha8, Side, Side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, new byte[Side * Side * 4]);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.DeleteTexture(texture);
        gl.Finish();
    }

    /// <summary>Sends a texture to the driver now, so that its first draw finds it there.</summary>
    public void SendUp(Texture2D texture) => TextureOf(texture);

    GlMesh MeshOf(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var m))
        {
            m = new GlMesh(gl);
            meshes[mesh] = m;
            SetUpLayout(m);
        }
        m.lastUsed = frame;
        if (m.version != mesh.Version) Upload(mesh, m);
        return m;
    }

    void SetUpLayout(GlMesh m)
    {
        gl.BindVertexArray(m.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m.Vertices);
        const uint stride = GlMesh.FloatsPerVertex * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, stride, (void*)32);
        gl.EnableVertexAttribArray(13);
        gl.VertexAttribPointer(13, 4, VertexAttribPointerType.Float, false, stride, (void*)48);
        for (uint loc = 4; loc <= 9; loc++)
        {
            gl.EnableVertexAttribArray(loc);
            gl.VertexAttribDivisor(loc, 1);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m.Indices);
        gl.BindVertexArray(0);
    }

    void Upload(Mesh mesh, GlMesh m)
    {
        var n = mesh.vertices.Length;
        var floats = n * GlMesh.FloatsPerVertex;
        if (vertexScratch.Length < floats) vertexScratch = new float[floats];
        var v = vertexScratch;
        for (var i = 0; i < n; i++)
        {
            var o = i * GlMesh.FloatsPerVertex;
            var p = mesh.vertices[i];
            var nn = i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY;
            var uv = i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero;
            var c = i < mesh.colors.Length ? mesh.colors[i] : Color.White;
            var atlas = i < mesh.uv4.Length ? mesh.uv4[i] : Vector4.Zero;
            (v[o], v[o + 1], v[o + 2]) = (p.X, p.Y, p.Z);
            (v[o + 3], v[o + 4], v[o + 5]) = (nn.X, nn.Y, nn.Z);
            (v[o + 6], v[o + 7]) = (uv.X, uv.Y);
            (v[o + 8], v[o + 9], v[o + 10], v[o + 11]) = (c.r, c.g, c.b, c.a);
            (v[o + 12], v[o + 13], v[o + 14], v[o + 15]) = (atlas.X, atlas.Y, atlas.Z, atlas.W);
        }
        var total = 0;
        foreach (var s in mesh.subMeshes) total += s.Length;
        if (indexScratch.Length < total) indexScratch = new uint[total];
        // Lines, trails and particles upload every frame; their sub-mesh tables are kept.
        if (m.subMeshStart.Length != mesh.subMeshes.Length)
        {
            m.subMeshStart = new int[mesh.subMeshes.Length];
            m.subMeshCount = new int[mesh.subMeshes.Length];
        }
        var at = 0;
        for (var s = 0; s < mesh.subMeshes.Length; s++)
        {
            m.subMeshStart[s] = at;
            var valid = true;
            foreach (var index in mesh.subMeshes[s])
            {
                valid &= (uint)index < (uint)n;
                indexScratch[at++] = (uint)index;
            }
            // An index past the vertices would read outside the buffer; such a sub-mesh is not drawn.
            m.subMeshCount[s] = valid ? mesh.subMeshes[s].Length - mesh.subMeshes[s].Length % 3 : 0;
            if (!valid) Log.Warning($"The mesh \"{mesh.name}\" has triangle indices beyond its {n} vertices; its sub-mesh {s} is not drawn.");
        }
        gl.BindVertexArray(0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m.Vertices);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, v.AsSpan(0, floats), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, m.Indices);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indexScratch.AsSpan(0, total), BufferUsageARB.StaticDraw);
        UploadTriangleMarks(mesh, m);
        m.version = mesh.Version;
    }

    /// <summary>
    /// What the scene's vertex program needs to leave out lights that cannot reach a triangle, in a buffer of
    /// the mesh's own: each vertex's patch box, for a mesh split into patches, and whether the triangles it
    /// closes (the vertex whose values a triangle's flat ones take) are flat. A mesh with neither reads the
    /// attributes' fixed values: no patch (a box of negative size) and nothing flat. Flat triangles are found
    /// on a mesh's first upload only: one that changes again (lines, trails and particles change every frame)
    /// is drawn with all its marked lights rather than paying to look for them each time.
    /// </summary>
    void UploadTriangleMarks(Mesh mesh, GlMesh m)
    {
        var n = mesh.vertices.Length;
        var patched = SceneVariant.HasPatches(mesh);
        var flat = m.version < 0 ? FlatCorners(mesh) : null;
        gl.BindVertexArray(m.Vao);
        if (!patched && flat is null)
        {
            gl.DisableVertexAttribArray(14);
            gl.DisableVertexAttribArray(15);
            gl.BindVertexArray(0);
            return;
        }
        var floats = n * GlMesh.FloatsPerMark;
        if (vertexScratch.Length < floats) vertexScratch = new float[floats];
        var v = vertexScratch;
        for (var i = 0; i < n; i++)
        {
            var o = i * GlMesh.FloatsPerMark;
            var (c, e) = patched ? (mesh.lightPatches[i].center, mesh.lightPatches[i].extents) : (Vector3.Zero, -Vector3.One);
            (v[o], v[o + 1], v[o + 2], v[o + 3]) = (c.X, c.Y, c.Z, flat is not null && flat[i] == Flat ? 1f : 0f);
            (v[o + 4], v[o + 5], v[o + 6]) = (e.X, e.Y, e.Z);
        }
        if (m.marks == 0) m.marks = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m.marks);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, v.AsSpan(0, floats), BufferUsageARB.StaticDraw);
        const uint stride = GlMesh.FloatsPerMark * sizeof(float);
        gl.VertexAttribPointer(14, 4, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.VertexAttribPointer(15, 3, VertexAttribPointerType.Float, false, stride, (void*)16);
        gl.EnableVertexAttribArray(14);
        gl.EnableVertexAttribArray(15);
        gl.BindVertexArray(0);
    }

    const byte Flat = 1, NotFlat = 2;

    /// <summary>
    /// For each vertex, whether every triangle that it closes is flat: its three normals one direction, square
    /// to its face, so that each pixel's normal is that too. None when no vertex closes a flat triangle.
    /// </summary>
    static byte[]? FlatCorners(Mesh mesh)
    {
        var (p, normals) = (mesh.vertices, mesh.normals);
        Vector3 NormalOf(int i) => i < normals.Length && normals[i].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[i]) : i < normals.Length ? Vector3.Zero : Vector3.UnitY;
        byte[]? marks = null;
        var any = false;
        foreach (var triangles in mesh.subMeshes)
        {
            for (var t = 0; t + 2 < triangles.Length; t += 3)
            {
                var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
                if ((uint)a >= (uint)p.Length || (uint)b >= (uint)p.Length || (uint)c >= (uint)p.Length) continue;
                marks ??= new byte[p.Length];
                var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
                var normal = NormalOf(c);
                var flat = face.LengthSquared() > 1e-20f && normal != Vector3.Zero
                    && MathF.Abs(Vector3.Dot(Vector3.Normalize(face), normal)) >= 1f - 1e-6f
                    && Vector3.Dot(NormalOf(a), normal) >= 1f - 1e-6f && Vector3.Dot(NormalOf(b), normal) >= 1f - 1e-6f;
                marks[c] = flat && marks[c] != NotFlat ? Flat : NotFlat;
                any |= flat;
            }
        }
        return any ? marks : null;
    }

    /// <summary>The GL texture to sample for an engine texture: painted images are uploaded, targets shown.</summary>
    uint TextureOf(Texture? texture)
    {
        switch (texture)
        {
            case Texture2D t2:
                return TextureOf(t2);
            case RenderTexture rt when rt.IsCreated:
                var target = TargetOf(rt);
                var f = rt.filterMode == FilterMode.Point ? (int)GLEnum.Nearest : (int)GLEnum.Linear;
                gl.BindTexture(TextureTarget.Texture2D, target.Color);
                gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, f);
                gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, f);
                return target.Color;
            default:
                return white;
        }
    }

    uint TextureOf(Texture2D texture)
    {
        if (!textures.TryGetValue(texture, out var t))
        {
            t = new GlTexture { handle = gl.GenTexture() };
            textures[texture] = t;
        }
        t.lastUsed = frame;
        if (t.version == texture.Version) return t.handle;
        gl.BindTexture(TextureTarget.Texture2D, t.handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Upload(texture);
        var point = texture.filterMode == FilterMode.Point;
        if (texture.mipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
        // Point-filtered textures stay crisp up close; their mip maps only calm the shimmer far away.
        var min = (point, texture.mipmaps) switch
        {
            (true, true) => GLEnum.NearestMipmapNearest,
            (true, false) => GLEnum.Nearest,
            (false, true) => GLEnum.LinearMipmapLinear,
            _ => GLEnum.Linear,
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(point ? GLEnum.Nearest : GLEnum.Linear));
        var wrap = texture.wrapMode == WrapMode.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        t.version = texture.Version;
        return t.handle;
    }

    void Upload(Texture2D texture)
    {
        var (w, h) = ((uint)texture.Width, (uint)texture.Height);
        if (texture.Format == TextureFormat.Alpha8)
        {
            // One byte a pixel in memory and in the driver; the sampler reads it as white with that alpha.
            gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.R8, w, h, 0, PixelFormat.Red, PixelType.UnsignedByte, texture.Pixels);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleR, (int)GLEnum.One);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleG, (int)GLEnum.One);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleB, (int)GLEnum.One);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleA, (int)GLEnum.Red);
            return;
        }
        // Image bytes are sRGB, as painted and as decoded from files; sampling turns them linear for lighting.
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Srgb8Alpha8, w, h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
    }

    GlTarget TargetOf(RenderTexture rt)
    {
        if (targets.TryGetValue(rt, out var t) && t.version == rt.Version)
        {
            t.lastUsed = frame;
            return t;
        }
        t?.Dispose();
        t = new GlTarget(gl, rt.Width, rt.Height, rt.Depth > 0, withGlow: true, rt.filterMode, rt.format, rt.dimension) { version = rt.Version, lastUsed = frame };
        targets[rt] = t;
        return t;
    }

    void ForgetUnused()
    {
        var before = frame - ForgetAfterFrames;
        forgotten.Clear();
        foreach (var (mesh, m) in meshes) if (m.lastUsed < before) forgotten.Add(mesh);
        foreach (var (texture, t) in textures) if (t.lastUsed < before) forgotten.Add(texture);
        foreach (var (rt, t) in targets) if (t.lastUsed < before || !rt.IsCreated) forgotten.Add(rt);
        ForgetUnusedGlowBuffers(before);
        foreach (var o in forgotten)
        {
            switch (o)
            {
                case Mesh mesh:
                    meshes.Remove(mesh, out var m);
                    m!.Dispose();
                    break;
                case Texture2D texture:
                    textures.Remove(texture, out var t);
                    gl.DeleteTexture(t!.handle);
                    break;
                case RenderTexture rt:
                    targets.Remove(rt, out var target);
                    target!.Dispose();
                    break;
            }
        }
    }

    void FreeAll()
    {
        foreach (var m in meshes.Values) m.Dispose();
        foreach (var t in textures.Values) gl.DeleteTexture(t.handle);
        foreach (var t in targets.Values) t.Dispose();
        meshes.Clear();
        textures.Clear();
        targets.Clear();
        gl.DeleteTexture(white);
        DeleteStreamBuffers();
    }
}
