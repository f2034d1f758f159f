/*
 * Checks Texture2D's PNG encoding and its decoding of sound and damaged images. Round trips
 * compare raw pixel bytes, so a flipped row or lost alpha shows up. The failure tests build broken
 * files from freshly encoded ones and expect Decode to return an error naming the file instead of
 * throwing.
 */
using System.Buffers.Binary;

namespace Morvantic.Tests.Engine;

public class Texture2DTests
{
    [Fact]
    public void A_texture_written_as_png_reads_back_the_same_way_up()
    {
        var texture = new Texture2D(3, 2);
        // The two marked pixels sit in opposite corners with different colours, so a flip along
        // either axis would change the byte order.
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));

        var decoded = Texture2D.Decode(texture.EncodePng()).Value!;

        Assert.Equal(texture.Pixels, decoded.Pixels);
    }

    [Fact]
    public void A_coverage_texture_keeps_one_byte_a_pixel_and_reads_and_saves_as_white_with_that_alpha()
    {
        var texture = new Texture2D(3, 2, TextureFormat.Alpha8);
        texture.SetPixel(1, 1, new Color(0.2f, 0.3f, 0.4f, 0.6f));

        var decoded = Texture2D.Decode(texture.EncodePng()).Value!;

        Assert.Equal(6, texture.Pixels.Length);
        // Only alpha is kept, as a byte: 0.6 * 255 = 153. The colour given to SetPixel is dropped
        // and reads back as white.
        Assert.Equal(new Color(1f, 1f, 1f, 153 / 255f), texture.GetPixel(1, 1));
        Assert.Equal(new Color(1f, 1f, 1f, 0f), texture.GetPixel(0, 0));
        Assert.Equal(texture.ToRgba32(), decoded.Pixels);
        // Pixel (1, 1) in a 3-wide image is index 1 * 3 + 1 = 4, so its four RGBA bytes start at
        // 16.
        Assert.Equal([255, 255, 255, 153], decoded.Pixels[16..20]);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(19)]
    public void A_jpeg_that_ends_inside_its_first_segment_gives_an_error_at_once(int length)
    {
        var texture = new Texture2D(16, 16);
        using var jpeg = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(texture.Pixels, 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, jpeg, 90);

        // The start marker and the first segment's marker take 4 bytes and the segment 16 more, so
        // it ends at byte 20; 19 stops one byte short, and 6 right after the length field.
        var result = Texture2D.Decode(jpeg.ToArray()[..length], "sky.jpg");

        Assert.StartsWith("\"sky.jpg\" is damaged", result.Error);
    }

    public enum Damage { Empty, Garbage, Truncated, ScrambledData, Enormous, ZeroWide }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.ScrambledData)]
    [InlineData(Damage.Enormous)]
    [InlineData(Damage.ZeroWide)]
    public void A_damaged_or_enormous_image_gives_an_error_that_names_it(Damage damage)
    {
        var texture = new Texture2D(16, 16);
        for (var i = 0; i < 16; i++) texture.SetPixel(i, i, Color.Red);
        var png = texture.EncodePng();
        // The header's width and height stand at bytes 16 to 23, after the signature and the chunk's head.
        var bytes = damage switch
        {
            Damage.Empty => [],
            Damage.Garbage => Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
            Damage.Truncated => png[..(png.Length / 2)],
            Damage.ScrambledData => Scramble(png),
            Damage.Enormous => WithSize(png, 1 << 20, 1 << 20),
            Damage.ZeroWide => WithSize(png, 0, 16),
            _ => png,
        };

        var result = Texture2D.Decode(bytes, "wall.png");

        Assert.False(result.Succeeded);
        Assert.Contains("wall.png", result.Error);
    }

    static byte[] Scramble(byte[] png)
    {
        var copy = (byte[])png.Clone();
        // Byte 41 follows the 8-byte signature, the 25-byte header chunk and the next chunk's
        // length and type. The last 12 bytes are the end chunk, so the file's framing stays
        // readable while the data between is spoiled.
        for (var i = 41; i < copy.Length - 12; i++) copy[i] ^= 0x5A;
        return copy;
    }

    static byte[] WithSize(byte[] png, int width, int height)
    {
        var copy = (byte[])png.Clone();
        // PNG stores its integers big-endian. With 1 << 20 on both sides the header claims 2^40
        // pixels, far more than an int can count.
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(20), height);
        return copy;
    }
}
