namespace Morvantic.Engine;

/// <summary>What a render texture stores per texel: colour, or one float such as a distance.</summary>
public enum RenderTextureFormat { ARGB32, RFloat }

/// <summary>A flat image, or six square faces around a point.</summary>
public enum TextureDimension { Tex2D, Cube }

/// <summary>
/// An image that cameras draw into, with a depth buffer of its own. Point filtering keeps each of its pixels a
/// hard square when it is shown larger on screen.
/// </summary>
public sealed class RenderTexture : Texture
{
    public override int Width { get; }
    public override int Height { get; }

    /// <summary>Bits of depth: 0 for none, else 24.</summary>
    public int Depth { get; }

    public RenderTextureFormat format = RenderTextureFormat.ARGB32;
    public TextureDimension dimension = TextureDimension.Tex2D;

    /// <summary>False once released; the renderer then frees what it holds for it.</summary>
    public bool IsCreated { get; private set; } = true;

    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0 || width > Texture2D.MaxSide || height > Texture2D.MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture is 1 to {Texture2D.MaxSide} pixels a side, not {width}×{height}.");
        Width = width;
        Height = height;
        Depth = depth;
        name = "RenderTexture";
        wrapMode = WrapMode.Clamp;
    }

    public void Release()
    {
        if (!IsCreated) return;
        IsCreated = false;
        MarkChanged();
    }
}
