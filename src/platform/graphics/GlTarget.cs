using Silk.NET.OpenGL;

namespace Morvantic.Platform;

/// <summary>
/// A framebuffer that cameras draw into: the picture, a second image that holds only what glows, and depth.
/// The glow image feeds the bloom pass and is never shown itself. A picture is stored in sRGB, so that its
/// dark tones keep their steps; the blur images of the glow pass (no glow image of their own) stay linear.
/// </summary>
sealed unsafe class GlTarget : IDisposable
{
    readonly GL gl;

    public uint Framebuffer { get; }
    public uint Color { get; }
    public uint Glow { get; }
    public uint Depth { get; }
    public int Width { get; }
    public int Height { get; }
    public int version;
    public int lastUsed;

    public GlTarget(GL gl, int width, int height, bool withDepth, bool withGlow, FilterMode filter)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Color = ColorTexture(width, height, filter, srgb: withGlow);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Color, 0);
        if (withGlow)
        {
            Glow = ColorTexture(width, height, FilterMode.Bilinear, srgb: false);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1, TextureTarget.Texture2D, Glow, 0);
            ReadOnlySpan<GLEnum> both = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1];
            gl.DrawBuffers(both);
        }
        if (withDepth)
        {
            Depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, Depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, Depth);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width}×{height} render target is not complete ({status}).");
    }

    uint ColorTexture(int width, int height, FilterMode filter, bool srgb)
    {
        var t = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, t);
        var format = srgb ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8;
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        var f = filter == FilterMode.Point ? (int)GLEnum.Nearest : (int)GLEnum.Linear;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, f);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, f);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return t;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Color);
        if (Glow != 0) gl.DeleteTexture(Glow);
        if (Depth != 0) gl.DeleteRenderbuffer(Depth);
    }
}
