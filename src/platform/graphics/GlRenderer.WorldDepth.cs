using Silk.NET.OpenGL;

namespace Morvantic.Platform;

/// <summary>
/// The world's depth kept for the overlay: overlay quads that stand in the world (a HUD that the walls in
/// front of it hide) are tested against the depth the main camera left, copied as soon as that camera is
/// drawn, before the cameras after it (the weapons, the one that shows a low-resolution picture) clear it.
/// </summary>
public sealed unsafe partial class GlRenderer
{
    uint worldDepthFramebuffer, worldDepthTexture;
    int worldDepthWidth, worldDepthHeight;

    // The frame whose main camera's depth the copy holds, and that camera's near and far planes.
    int worldDepthFrame = -1;
    float worldNear, worldFar;
    bool worldOrthographic;

    // Whether the overlay of this frame, and of the last, had quads that stand in the world: only then is
    // the depth copied, a frame late on the first, when the quads show over the world once.
    bool overlayMeetsWorld, lastOverlayMeetsWorld;

    /// <summary>Copies the depth of the main camera's target as it is now, when the overlay wants it.</summary>
    void KeepWorldDepth(DrawList list, GlTarget target)
    {
        if (!list.main || list.replacementShader is not null || !lastOverlayMeetsWorld || target.Depth == 0 || target.IsCube) return;
        if (worldDepthTexture == 0 || worldDepthWidth != target.Width || worldDepthHeight != target.Height) CreateWorldDepth(target.Width, target.Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, worldDepthFramebuffer);
        gl.BlitFramebuffer(0, 0, target.Width, target.Height, 0, 0, target.Width, target.Height, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        (worldDepthFrame, worldNear, worldFar) = (frame, list.view.nearClip, list.view.farClip);
        // A perspective projection puts the eye's distance into w; an orthographic one leaves w at 1.
        worldOrthographic = list.view.projection.M44 == 1f;
    }

    void CreateWorldDepth(int width, int height)
    {
        DeleteWorldDepth();
        (worldDepthWidth, worldDepthHeight) = (width, height);
        worldDepthTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, worldDepthTexture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil, PixelType.UnsignedInt248, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        worldDepthFramebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, worldDepthFramebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, worldDepthTexture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    void DeleteWorldDepth()
    {
        if (worldDepthFramebuffer != 0) gl.DeleteFramebuffer(worldDepthFramebuffer);
        if (worldDepthTexture != 0) gl.DeleteTexture(worldDepthTexture);
        (worldDepthFramebuffer, worldDepthTexture, worldDepthFrame) = (0, 0, -1);
    }

    /// <summary>
    /// Sets the depth test of an overlay program for a run that stands this far in front of the main camera
    /// (0: over the world), with the world's depth on unit 1. Without this frame's depth the run is drawn over the world.
    /// </summary>
    void SetWorldDepthTest(GlProgram program, float depth)
    {
        var tested = depth > 0f && worldDepthFrame == frame;
        program.Set("uWorldDepth", 1);
        program.Set("uDepthTest", new Vector4(tested ? depth : 0f, worldNear, worldFar, worldOrthographic ? 1f : 0f));
        if (!tested) return;
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, worldDepthTexture);
        gl.ActiveTexture(TextureUnit.Texture0);
    }
}
