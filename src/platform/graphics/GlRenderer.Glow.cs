using Silk.NET.OpenGL;
using Texture = Morvantic.Engine.Texture;

namespace Morvantic.Platform;

public sealed partial class GlRenderer
{
    // The glow is blurred at a quarter of the target's size: wide enough to bleed, cheap enough for software.
    const int GlowDownscale = 4;

    // A pair of blur images for each size of target, so that a low-resolution camera and the screen in
    // the same frame do not remake each other's.
    readonly Dictionary<(int, int), (GlTarget a, GlTarget b)> glowBuffers = [];

    /// <summary>Blurs the gathered glow of each render texture but one onto its picture, and clears it.</summary>
    void AddPendingGlow(GlTarget? except)
    {
        foreach (var target in targets.Values)
        {
            if (!target.glowPending || target == except) continue;
            target.glowPending = false;
            AddGlow(target);
        }
    }

    /// <summary>Blurs what glows in a render texture and adds it back onto its picture; the next camera to draw there blacks the glow image.</summary>
    void AddGlow(GlTarget target)
    {
        var (glow, height) = BlurGlow(target);
        BindTarget(target);
        ReadOnlySpan<GLEnum> first = [GLEnum.ColorAttachment0];
        gl.DrawBuffers(first);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        gl.BindTexture(TextureTarget.Texture2D, glow);
        blur.Set("uStep", new Vector2(0, 1f / height));
        blur.Set("uGain", RenderSettings.glowIntensity);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        drawCalls++;
        ReadOnlySpan<GLEnum> both = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1];
        gl.DrawBuffers(both);
        target.glowStale = true;
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.Enable(EnableCap.DepthTest);
    }

    // The render texture that the waiting window part shows with its glow, and the GL texture it samples.
    GlTarget? shown;
    uint shownTexture;

    /// <summary>
    /// Shows a render texture over the window, drawn with the frame's window part. When its glow is still to
    /// be added, the copy adds it, which spares blending the glow into the whole picture first and reading it back.
    /// The copy reads the picture's texels as they stand, so a filtered picture goes with the overlay instead.
    /// </summary>
    public void DrawScreenImage(Texture image, OverlayList quad)
    {
        if (image is not RenderTexture { filterMode: FilterMode.Point } rt || !targets.TryGetValue(rt, out var target) ||
            target.version != rt.Version || !target.glowPending)
        {
            DrawOverlay(quad);
            return;
        }
        target.glowPending = false;
        shown = target;
        shownTexture = TextureOf(rt);
    }

    void DrawShownImage()
    {
        if (shown is not { } target) return;
        shown = null;
        // The window's every pixel would pay for the blur's last taps; its small image pays for them once.
        var (glow, _) = BlurGlow(target, finished: true);
        target.glowStale = true;
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)ScreenWidth, (uint)ScreenHeight);
        gl.ActiveTexture(TextureUnit.Texture0);
        UseWindowPass(screenImage, shownTexture, glow, windowGlow);
        screenImage.Set("uSourceSize", new Vector2(target.Width, target.Height));
        DrawWindowPass();
        gl.DepthMask(true);
    }

    /// <summary>
    /// The target's glow, blurred at a quarter of its size: the texture that holds it, and its height. Its last
    /// vertical pass is left to whoever adds it to the picture, unless it is to be <paramref name="finished"/> here.
    /// </summary>
    (uint texture, int height) BlurGlow(GlTarget target, bool finished = false)
    {
        int w = Math.Max(1, target.Width / GlowDownscale), h = Math.Max(1, target.Height / GlowDownscale);
        if (!glowBuffers.TryGetValue((w, h), out var pair))
        {
            pair = (new GlTarget(gl, w, h, withDepth: false, withGlow: false, FilterMode.Bilinear),
                    new GlTarget(gl, w, h, withDepth: false, withGlow: false, FilterMode.Bilinear));
            glowBuffers[(w, h)] = pair;
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(false);
        blur.Use();
        blur.Set("uSource", 0);
        gl.BindVertexArray(emptyVao);
        gl.ActiveTexture(TextureUnit.Texture0);

        BlurPass(target.Glow, pair.a, new Vector2(1f / target.Width, 0));
        BlurPass(pair.a.Color, pair.b, new Vector2(0, 1f / h));
        BlurPass(pair.b.Color, pair.a, new Vector2(1f / w, 0));
        if (!finished) return (pair.a.Color, h);
        BlurPass(pair.a.Color, pair.b, new Vector2(0, 1f / h));
        return (pair.b.Color, h);
    }

    void BlurPass(uint source, GlTarget into, Vector2 step)
    {
        BindTarget(into);
        gl.BindTexture(TextureTarget.Texture2D, source);
        blur.Set("uStep", step);
        blur.Set("uGain", 1f);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        drawCalls++;
    }

    readonly List<(int, int)> unusedGlowSizes = [];

    /// <summary>Frees the blur images of sizes no target has had for a while, such as those a window drag passed through.</summary>
    void ForgetUnusedGlowBuffers(int before)
    {
        unusedGlowSizes.Clear();
        foreach (var (size, pair) in glowBuffers)
            if (pair.a.lastUsed < before) unusedGlowSizes.Add(size);
        foreach (var size in unusedGlowSizes)
        {
            glowBuffers.Remove(size, out var pair);
            pair.a.Dispose();
            pair.b.Dispose();
        }
    }

    void DeleteGlowBuffers()
    {
        foreach (var (a, b) in glowBuffers.Values)
        {
            a.Dispose();
            b.Dispose();
        }
        glowBuffers.Clear();
    }
}
