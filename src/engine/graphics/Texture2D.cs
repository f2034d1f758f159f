using StbImageSharp;

namespace Morvantic.Engine;

public enum FilterMode { Point, Bilinear }

public enum WrapMode { Repeat, Clamp }

/// <summary>How a texture keeps its pixels.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: sRGB red, green and blue, then linear alpha.</summary>
    Rgba32,

    /// <summary>
    /// One byte a pixel, its alpha; it samples as white with that alpha. For coverage, such as a font's
    /// glyphs, which would otherwise spend three bytes a pixel on white.
    /// </summary>
    Alpha8,
}

/// <summary>
/// An RGBA8 image in memory, painted by the content kit or decoded from a file. Its bytes are sRGB, as in
/// image files; the renderer turns them linear when it samples them. An <see cref="TextureFormat.Alpha8"/>
/// image keeps only its alpha and is white.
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

    public TextureFormat Format { get; }

    /// <summary>Rows from the bottom up, four bytes a pixel (R, G, B, A), or one (A) in <see cref="TextureFormat.Alpha8"/>.</summary>
    public byte[] Pixels { get; }

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is 1 to {MaxSide} pixels a side, not {width}×{height}.");
        Width = width;
        Height = height;
        Format = format;
        Pixels = new byte[width * height * BytesPerPixel];
    }

    public int BytesPerPixel => Format == TextureFormat.Alpha8 ? 1 : 4;

    public void SetPixel(int x, int y, Color c)
    {
        if (Format == TextureFormat.Alpha8)
        {
            Pixels[y * Width + x] = ToByte(c.a);
            return;
        }
        var i = (y * Width + x) * 4;
        Pixels[i] = ToByte(c.r);
        Pixels[i + 1] = ToByte(c.g);
        Pixels[i + 2] = ToByte(c.b);
        Pixels[i + 3] = ToByte(c.a);
    }

    public Color GetPixel(int x, int y)
    {
        if (Format == TextureFormat.Alpha8) return new Color(1f, 1f, 1f, Pixels[y * Width + x] / 255f);
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>The pixels as four bytes each (R, G, B, A), rows from the bottom up: the array itself for an RGBA image.</summary>
    public byte[] ToRgba32()
    {
        if (Format == TextureFormat.Rgba32) return Pixels;
        var rgba = new byte[Pixels.Length * 4];
        for (var i = 0; i < Pixels.Length; i++) (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (255, 255, 255, Pixels[i]);
        return rgba;
    }

    /// <summary>Call after painting, so that the renderer uploads the new pixels.</summary>
    public void Apply() => MarkChanged();

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>The image as a PNG file's bytes, top row first as image files store it.</summary>
    public byte[] EncodePng()
    {
        var rgba = ToRgba32();
        var rows = new byte[rgba.Length];
        var stride = Width * 4;
        for (var y = 0; y < Height; y++) rgba.AsSpan((Height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride));
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WritePng(rows, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>Image files larger than this are refused unread.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>
    /// Reads and decodes an image file away from the calling thread, within the decoding time limit: a
    /// missing, unreadable, damaged or oversized file gives an error that names it, never a crash or a hang.
    /// </summary>
    public static Result<Texture2D> Load(string path, string? name = null) => LoadAsync(path, name).GetAwaiter().GetResult();

    /// <summary>As <see cref="Load"/>, reading too away from the calling thread, which goes on meanwhile: for a page that shows its pictures as they come.</summary>
    public static Task<Result<Texture2D>> LoadAsync(string path, string? name = null, CancellationToken cancel = default)
    {
        var shown = name ?? Path.GetFileName(path);
        return Decoding.RunAsync(shown, stop => ReadFile(path, shown, out var bytes) is { } error
            ? Result<Texture2D>.Fail(error)
            : DecodeBounded(bytes, shown, stop), cancel);
    }

    /// <summary>Decodes a PNG, JPEG, BMP or TGA file's bytes; a damaged or oversized image gives an error, never a crash.</summary>
    public static Result<Texture2D> Decode(ReadOnlySpan<byte> data, string name = "Image")
    {
        var bytes = data.ToArray();
        return Decoding.Run(name, cancel => DecodeBounded(bytes, name, cancel));
    }

    /// <summary>
    /// Decodes on the calling thread, bounded by its stream: for a caller already inside a decode of its own,
    /// such as a video's frames. Any fault of the file is thrown, for that decode's edge to report.
    /// </summary>
    internal static Result<Texture2D> DecodeBounded(byte[] data, string name, CancellationToken cancel)
    {
        if (ImageInfo.FromStream(new DecodeStream(data, cancel)) is not { } header) return Result<Texture2D>.Fail($"\"{name}\" is not an image that can be read.");
        if (header.Width > MaxSide || header.Height > MaxSide || header.Width <= 0 || header.Height <= 0)
            return Result<Texture2D>.Fail($"\"{name}\" is {header.Width}×{header.Height}; at most {MaxSide} pixels a side can be loaded.");
        StbImage.stbi_set_flip_vertically_on_load(1);
        var image = ImageResult.FromStream(new DecodeStream(data, cancel), ColorComponents.RedGreenBlueAlpha);
        if (image.Width != header.Width || image.Height != header.Height || image.Data.Length != header.Width * header.Height * 4)
            return Result<Texture2D>.Fail($"\"{name}\" is damaged: its pixels do not match its size.");
        var texture = new Texture2D(image.Width, image.Height) { name = name };
        image.Data.AsSpan().CopyTo(texture.Pixels);
        return Result<Texture2D>.Ok(texture);
    }

    /// <summary>Null when the file was read whole; otherwise the sentence that says why not.</summary>
    static string? ReadFile(string path, string name, out byte[] bytes)
    {
        bytes = [];
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return $"There is no image \"{name}\".";
            if (info.Length > MaxFileBytes) return $"\"{name}\" is too large: at most {MaxFileBytes >> 20} MB can be loaded.";
            bytes = File.ReadAllBytes(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"\"{name}\" cannot be read: {e.Message}";
        }
    }
}
