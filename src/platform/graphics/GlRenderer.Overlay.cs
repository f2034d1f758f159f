using Silk.NET.OpenGL;

namespace Morvantic.Platform;

public sealed unsafe partial class GlRenderer
{
    // Position, texture coordinate and colour of one corner.
    const int FloatsPerCorner = 2 + 2 + 4;
    const int QuadsPerBatch = 2048;

    uint quadVao, quadVertices, quadIndices;

    void CreateQuadBuffers()
    {
        gl.FrontFace(FrontFaceDirection.CW);
        quadVao = gl.GenVertexArray();
        quadVertices = gl.GenBuffer();
        quadIndices = gl.GenBuffer();
        gl.BindVertexArray(quadVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadVertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(QuadsPerBatch * 4 * FloatsPerCorner * sizeof(float)), null, BufferUsageARB.StreamDraw);
        const uint stride = FloatsPerCorner * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)16);
        var indices = new uint[QuadsPerBatch * 6];
        for (uint q = 0; q < QuadsPerBatch; q++)
        {
            var i = q * 6;
            var v = q * 4;
            (indices[i], indices[i + 1], indices[i + 2], indices[i + 3], indices[i + 4], indices[i + 5]) = (v, v + 1, v + 2, v, v + 2, v + 3);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, quadIndices);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
    }

    void DeleteStreamBuffers()
    {
        gl.DeleteBuffer(instanceBuffer);
        gl.DeleteVertexArray(quadVao);
        gl.DeleteBuffer(quadVertices);
        gl.DeleteBuffer(quadIndices);
        DeleteGlowBuffers();
    }

    // The waiting window part's overlay: its corners, and its runs that share a texture and a clip.
    readonly record struct QuadRun(int First, int Count, uint Texture, Rect Clip);

    readonly List<QuadRun> runs = [];
    float[] runCorners = new float[QuadsPerBatch * 4 * FloatsPerCorner];
    int runCornerFloats;

    /// <summary>
    /// Takes the overlay's quads for the frame's window part, in order, one call for each run that shares a
    /// texture and a clip. Their textures are looked up now, as the frame has them.
    /// </summary>
    public void DrawOverlay(OverlayList overlay)
    {
        var quads = overlay.Quads;
        for (var start = 0; start < quads.Length;)
        {
            var end = start + 1;
            while (end < quads.Length && end - start < QuadsPerBatch &&
                   ReferenceEquals(quads[end].texture, quads[start].texture) && quads[end].clip == quads[start].clip) end++;
            AddQuadRun(quads[start..end]);
            start = end;
        }
    }

    void AddQuadRun(ReadOnlySpan<OverlayQuad> run)
    {
        var floats = run.Length * 4 * FloatsPerCorner;
        if (runCorners.Length < runCornerFloats + floats) Array.Resize(ref runCorners, Math.Max(runCorners.Length * 2, runCornerFloats + floats));
        var f = runCorners;
        var o = runCornerFloats;
        foreach (ref readonly var q in run)
        {
            var r = q.rect;
            var uv = q.uv;
            var c = q.color;
            // Corners clockwise on screen from the top left; V runs up, screen Y down.
            Corner(f, ref o, q.Place(r.x + q.skew, r.y), uv.x, uv.YMax, c);
            Corner(f, ref o, q.Place(r.XMax + q.skew, r.y), uv.XMax, uv.YMax, c);
            Corner(f, ref o, q.Place(r.XMax, r.YMax), uv.XMax, uv.y, c);
            Corner(f, ref o, q.Place(r.x, r.YMax), uv.x, uv.y, c);
        }
        runs.Add(new QuadRun(runCornerFloats, run.Length, TextureOf(run[0].texture), run[0].clip));
        runCornerFloats = o;
    }

    /// <summary>Draws the overlay that the window part took, over the screen's picture.</summary>
    void DrawOverlayRuns()
    {
        if (runs.Count == 0) return;
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.Enable(EnableCap.ScissorTest);
        solidQuad.Use();
        solidQuad.Set("uScreen", new Vector2(ScreenWidth, ScreenHeight));
        quad.Use();
        quad.Set("uScreen", new Vector2(ScreenWidth, ScreenHeight));
        quad.Set("uTexture", 0);
        var inUse = quad;
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(quadVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadVertices);
        // All the runs' corners go up at once, into a fresh store: a software driver that is asked to write
        // into a buffer that a pending draw still reads waits for that draw to be shaded first.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(Math.Max(runCornerFloats, FloatsPerCorner) * sizeof(float)), null, BufferUsageARB.StreamDraw);
        fixed (float* p = runCorners)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(runCornerFloats * sizeof(float)), p);
        foreach (var run in runs)
        {
            var clip = run.Clip.Intersection(new Rect(0, 0, ScreenWidth, ScreenHeight));
            gl.Scissor((int)clip.x, (int)(ScreenHeight - clip.YMax), (uint)clip.width, (uint)clip.height);
            // A run with no texture of its own reads nothing: a full-screen flash pays for no texel.
            var program = run.Texture == white ? solidQuad : quad;
            if (program != inUse) (inUse = program).Use();
            if (program == quad) gl.BindTexture(TextureTarget.Texture2D, run.Texture);
            gl.DrawElementsBaseVertex(PrimitiveType.Triangles, (uint)(run.Count * 6), DrawElementsType.UnsignedInt, (void*)0, run.First / FloatsPerCorner);
            drawCalls++;
        }
        runs.Clear();
        runCornerFloats = 0;
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.BindVertexArray(0);
    }

    static void Corner(float[] f, ref int o, Vector2 at, float u, float v, Color c)
    {
        (f[o], f[o + 1], f[o + 2], f[o + 3]) = (at.X, at.Y, u, v);
        (f[o + 4], f[o + 5], f[o + 6], f[o + 7]) = (c.r, c.g, c.b, c.a);
        o += FloatsPerCorner;
    }
}
