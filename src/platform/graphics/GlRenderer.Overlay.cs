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

    // The waiting window part's overlay: its corners, and its runs that share a texture, a clip and a blend.
    readonly record struct QuadRun(int First, int Count, uint Texture, Rect Clip, bool Invert);

    readonly List<QuadRun> runs = [];
    float[] runCorners = new float[QuadsPerBatch * 4 * FloatsPerCorner];
    int runCornerFloats;

    // A full-screen quad of one colour (a hit's flash) that the window part's copy mixes in, in place of
    // blending it over every pixel once more: its linear colour and opacity, and how many runs came before it.
    bool folded;
    Vector4 flash;
    int flashedRuns;

    /// <summary>
    /// Takes the overlay's quads for the frame's window part, in order, one call for each run that shares a
    /// texture and a clip. Their textures are looked up now, as the frame has them. A quad of one colour over
    /// the whole window is folded into the copy of the frame's picture, when there is one.
    /// </summary>
    public void DrawOverlay(OverlayList overlay)
    {
        var quads = overlay.Quads;
        var at = folded || !(screenDrawn || shown is not null) ? -1 : FlashAt(quads);
        if (at < 0)
        {
            AddQuadRuns(quads);
            return;
        }
        AddQuadRuns(quads[..at]);
        (folded, flash, flashedRuns) = (true, quads[at].color.ToVector4(), runs.Count);
        AddQuadRuns(quads[(at + 1)..]);
    }

    /// <summary>
    /// The first quad that covers the whole window in one colour, or -1. The overlay blends in the window's
    /// encoded values, so mixing its encoded colour into the copy by its opacity, and into each quad drawn
    /// before it (whose own opacity stays), leaves every pixel as blending it last would: for a quad of colour
    /// s and opacity b over d, mix(mix(d, s, b), f, a) = mix(mix(d, f, a), mix(s, f, a), b).
    /// </summary>
    int FlashAt(ReadOnlySpan<OverlayQuad> quads)
    {
        var window = new Rect(0, 0, ScreenWidth, ScreenHeight);
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (q.texture is null && !q.turned && q.skew == 0 && Covers(q.rect, window) && Covers(q.clip, window)) return i;
        }
        return -1;
    }

    static bool Covers(Rect r, Rect window) => r.x <= window.x && r.y <= window.y && r.XMax >= window.XMax && r.YMax >= window.YMax;

    void AddQuadRuns(ReadOnlySpan<OverlayQuad> quads)
    {
        for (var start = 0; start < quads.Length;)
        {
            var end = start + 1;
            while (end < quads.Length && end - start < QuadsPerBatch &&
                   ReferenceEquals(quads[end].texture, quads[start].texture) && quads[end].clip == quads[start].clip &&
                   quads[end].invert == quads[start].invert) end++;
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
        runs.Add(new QuadRun(runCornerFloats, run.Length, TextureOf(run[0].texture), run[0].clip, run[0].invert));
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
        SetFlash(flashedRuns > 0 ? flash : Vector4.Zero);
        var inUse = quad;
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(quadVao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadVertices);
        // All the runs' corners go up at once, into a fresh store: a software driver that is asked to write
        // into a buffer that a pending draw still reads waits for that draw to be shaded first.
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(Math.Max(runCornerFloats, FloatsPerCorner) * sizeof(float)), null, BufferUsageARB.StreamDraw);
        fixed (float* p = runCorners)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(runCornerFloats * sizeof(float)), p);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (r == flashedRuns && r > 0)
            {
                // The runs after the flash lie over it, as they stand.
                SetFlash(Vector4.Zero);
                inUse = quad;
            }
            var clip = run.Clip.Intersection(new Rect(0, 0, ScreenWidth, ScreenHeight));
            gl.Scissor((int)clip.x, (int)(ScreenHeight - clip.YMax), (uint)clip.width, (uint)clip.height);
            // A run with no texture of its own reads nothing: a full-screen flash pays for no texel. An
            // inverting run takes the textured program, which can weigh its colour by its opacity.
            var program = run.Texture == white && !run.Invert ? solidQuad : quad;
            if (program != inUse) (inUse = program).Use();
            if (program == quad) gl.BindTexture(TextureTarget.Texture2D, run.Texture);
            if (run.Invert) Inverting(true);
            gl.DrawElementsBaseVertex(PrimitiveType.Triangles, (uint)(run.Count * 6), DrawElementsType.UnsignedInt, (void*)0, run.First / FloatsPerCorner);
            drawCalls++;
            if (run.Invert) Inverting(false);
        }
        runs.Clear();
        runCornerFloats = 0;
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Switches the textured program between blending over the picture and inverting it: a colour weighed by
    /// its opacity a, times one minus what is there, over what is there times one minus a, so that an opaque
    /// white pixel shows the opposite of what lies behind it and a clear one leaves it be.
    /// </summary>
    void Inverting(bool on)
    {
        quad.Set("uPremultiply", on ? 1f : 0f);
        if (on) gl.BlendFunc(BlendingFactor.OneMinusDstColor, BlendingFactor.OneMinusSrcAlpha);
        else gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
    }

    void SetFlash(Vector4 colour)
    {
        solidQuad.Use();
        solidQuad.Set("uFlash", colour);
        quad.Use();
        quad.Set("uFlash", colour);
    }

    static void Corner(float[] f, ref int o, Vector2 at, float u, float v, Color c)
    {
        (f[o], f[o + 1], f[o + 2], f[o + 3]) = (at.X, at.Y, u, v);
        (f[o + 4], f[o + 5], f[o + 6], f[o + 7]) = (c.r, c.g, c.b, c.a);
        o += FloatsPerCorner;
    }
}
