using StbImageSharp;

namespace Morvantic.Engine;

public enum FilterMode { Point, Bilinear }

public enum WrapMode { Repeat, Clamp }

/// <summary>
/// An RGBA8 image in memory, painted by the content kit or decoded from a file. Its bytes are sRGB, as in
/// image files; the renderer turns them linear when it samples them.
/// </summary>
public sealed class Texture2D : Texture
{
    /// <summary>Images larger than this on a side are refused rather than decoded.</summary>
    public const int MaxSide = 8192;

    public bool mipmaps = true;

    /// <summary>False for an image whose pixels the game may not read back, which an atlas leaves out.</summary>
    public bool isReadable = true;

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>Rows from the bottom up, four bytes a pixel (R, G, B, A).</summary>
    public byte[] Pixels { get; }

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is 1 to {MaxSide} pixels a side, not {width}×{height}.");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Call after painting, so that the renderer uploads the new pixels.</summary>
    public void Apply() => MarkChanged();

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>The image as a PNG file's bytes, top row first as image files store it.</summary>
    public byte[] EncodePng()
    {
        var rows = new byte[Pixels.Length];
        var stride = Width * 4;
        for (var y = 0; y < Height; y++) Pixels.AsSpan((Height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride));
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(rows, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Decodes a PNG, JPEG, BMP or TGA file's bytes; a damaged or oversized image gives an error, never a crash.</summary>
    public static Result<Texture2D> Decode(ReadOnlySpan<byte> data, string name = "Image")
    {
        try
        {
            var info = ImageInfo.FromStream(new MemoryStream(data.ToArray()));
            if (info is not { } header) return Result<Texture2D>.Fail($"\"{name}\" is not an image that can be read.");
            if (header.Width > MaxSide || header.Height > MaxSide || header.Width <= 0 || header.Height <= 0)
                return Result<Texture2D>.Fail($"\"{name}\" is {header.Width}×{header.Height}; at most {MaxSide} pixels a side can be loaded.");
            StbImage.stbi_set_flip_vertically_on_load(1);
            var image = ImageResult.FromMemory(data.ToArray(), ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture2D(image.Width, image.Height) { name = name };
            image.Data.AsSpan().CopyTo(texture.Pixels);
            return Result<Texture2D>.Ok(texture);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            return Result<Texture2D>.Fail($"\"{name}\" is damaged: {e.Message}");
        }
    }
}
