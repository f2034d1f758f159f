using Silk.NET.OpenGL;

namespace Morvantic.Platform;

public sealed partial class GlRenderer
{
    // The glow is blurred at a quarter of the target's size: wide enough to bleed, cheap enough for software.
    const int GlowDownscale = 4;

    GlTarget? glowA, glowB;

    /// <summary>Blurs what glows in the target and adds it back onto the picture.</summary>
    void AddGlow(GlTarget target)
    {
        int w = Math.Max(1, target.Width / GlowDownscale), h = Math.Max(1, target.Height / GlowDownscale);
        if (glowA is null || glowA.Width != w || glowA.Height != h)
        {
            glowA?.Dispose();
            glowB?.Dispose();
            glowA = new GlTarget(gl, w, h, withDepth: false, withGlow: false, FilterMode.Bilinear);
            glowB = new GlTarget(gl, w, h, withDepth: false, withGlow: false, FilterMode.Bilinear);
        }
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(false);
        blur.Use();
        blur.Set("uSource", 0);
        gl.BindVertexArray(emptyVao);
        gl.ActiveTexture(TextureUnit.Texture0);

        BlurPass(target.Glow, glowA, new Vector2(1f / target.Width, 0), 1f);
        BlurPass(glowA.Color, glowB!, new Vector2(0, 1f / h), 1f);
        BlurPass(glowB!.Color, glowA, new Vector2(1f / w, 0), 1f);

        BindTarget(target);
        ReadOnlySpan<GLEnum> first = [GLEnum.ColorAttachment0];
        gl.DrawBuffers(first);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        gl.BindTexture(TextureTarget.Texture2D, glowA.Color);
        blur.Set("uStep", new Vector2(0, 1f / h));
        blur.Set("uGain", RenderSettings.glowIntensity);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        drawCalls++;
        ReadOnlySpan<GLEnum> both = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1];
        gl.DrawBuffers(both);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.Enable(EnableCap.DepthTest);
    }

    void BlurPass(uint source, GlTarget into, Vector2 step, float gain)
    {
        BindTarget(into);
        gl.BindTexture(TextureTarget.Texture2D, source);
        blur.Set("uStep", step);
        blur.Set("uGain", gain);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        drawCalls++;
    }
}
