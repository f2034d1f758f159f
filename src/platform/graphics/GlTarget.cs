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

    /// <summary>Cameras have drawn glow into this target that has not yet been blurred onto its picture.</summary>
    public bool glowPending;

    /// <summary>The glow image still holds glow already blurred onto the picture: black it before more gathers there.</summary>
    public bool glowStale;

    /// <summary>One float a texel, as light maps store distances: no glow, no colour encoding.</summary>
    public bool IsFloat { get; }

    /// <summary>Six square faces; the one drawn into is chosen with <see cref="AttachFace"/>.</summary>
    public bool IsCube { get; }

    public GlTarget(GL gl, int width, int height, bool withDepth, bool withGlow, FilterMode filter,
        RenderTextureFormat format = RenderTextureFormat.ARGB32, TextureDimension dimension = TextureDimension.Tex2D)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        IsFloat = format == RenderTextureFormat.RFloat;
        IsCube = dimension == TextureDimension.Cube;
        withGlow &= !IsFloat;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        Color = IsCube ? CubeTexture(width, filter) : ColorTexture(width, height, filter, srgb: withGlow);
        if (IsCube) AttachFace(0);
        else gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Color, 0);
        if (withGlow)
        {
            Glow = ColorTexture(width, height, FilterMode.Bilinear, srgb: false);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1, TextureTarget.Texture2D, Glow, 0);
            ReadOnlySpan<GLEnum> both = [GLEnum.ColorAttachment0, GLEnum.ColorAttachment1];
            gl.DrawBuffers(both);
            // Glow gathers here across cameras until it is blurred away, so it starts black.
            ReadOnlySpan<float> black = [0, 0, 0, 0];
            gl.ClearBuffer(BufferKind.Color, 1, black);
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
        if (IsFloat) gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R32f, (uint)width, (uint)height, 0, PixelFormat.Red, PixelType.Float, null);
        else
        {
            var format = srgb ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8;
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        Sampling(TextureTarget.Texture2D, filter);
        return t;
    }

    uint CubeTexture(int side, FilterMode filter)
    {
        var t = gl.GenTexture();
        gl.BindTexture(TextureTarget.TextureCubeMap, t);
        for (var face = 0; face < 6; face++)
        {
            var target = TextureTarget.TextureCubeMapPositiveX + face;
            if (IsFloat) gl.TexImage2D(target, 0, InternalFormat.R32f, (uint)side, (uint)side, 0, PixelFormat.Red, PixelType.Float, null);
            else gl.TexImage2D(target, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        }
        Sampling(TextureTarget.TextureCubeMap, filter);
        gl.TexParameter(TextureTarget.TextureCubeMap, TextureParameterName.TextureWrapR, (int)GLEnum.ClampToEdge);
        return t;
    }

    void Sampling(TextureTarget target, FilterMode filter)
    {
        var f = filter == FilterMode.Point ? (int)GLEnum.Nearest : (int)GLEnum.Linear;
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, f);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, f);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
    }

    /// <summary>Points the framebuffer at one face of a cube target (+x, −x, +y, −y, +z, −z); the framebuffer must be bound.</summary>
    public void AttachFace(int face)
    {
        if (!IsCube) return;
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.TextureCubeMapPositiveX + Math.Clamp(face, 0, 5), Color, 0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Color);
        if (Glow != 0) gl.DeleteTexture(Glow);
        if (Depth != 0) gl.DeleteRenderbuffer(Depth);
    }
}
