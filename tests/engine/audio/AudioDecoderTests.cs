/*
 * Checks that AudioDecoder turns sound files into the right clips and reports bad input as a
 * failed result instead of throwing. Good files come from the fixtures folder and are judged by
 * measured properties: channels, rate, length, peak and pitch. Bad input is either a fixture
 * damaged in memory, a fixture stored damaged, or a wave file that WaveHeader builds with false
 * promises.
 */
using System.Runtime.CompilerServices;

namespace Morvantic.Engine.Tests.Audio;

public class AudioDecoderTests
{
    static readonly string Fixtures = FixtureFolder();

    /// <summary>
    /// The compiler fills in this source file's path for the default argument, so the fixtures are
    /// found beside the source whatever the working directory. The source tree must therefore still
    /// be at that path when the tests run.
    /// </summary>
    static string FixtureFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "fixtures");

    static byte[] Fixture(string file) => File.ReadAllBytes(Path.Combine(Fixtures, file));

    [Theory]
    [InlineData("tone-u8.wav", 1, 0.1f)]
    [InlineData("tone-s16.wav", 1, 0.1f)]
    [InlineData("tone-s24.wav", 1, 0.1f)]
    [InlineData("tone-s32.wav", 1, 0.1f)]
    [InlineData("tone-f32-stereo.wav", 2, 0.1f)]
    [InlineData("tone.ogg", 2, 0.5f)]
    [InlineData("tone.mp3", 1, 0.5f)]
    public void Each_format_decodes_to_the_tone_it_holds(string file, int channels, float seconds)
    {
        var result = AudioDecoder.Decode(Fixture(file), file);

        Assert.True(result.Succeeded, result.Error);
        var clip = result.Value!;
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        // MP3 frames pad the start and end with a little silence.
        Assert.InRange(clip.Length, seconds - 0.01f, seconds + 0.08f);
        var peak = 0f;
        foreach (var s in clip.Data) peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.4f, 0.6f);
        // A 440 Hz tone crosses zero twice in each cycle, 880 times a second; five percent either
        // way allows 836 to 924.
        Assert.InRange(ZeroCrossingsPerSecond(clip), 2 * 440 * 0.95f, 2 * 440 * 1.05f);
    }

    public enum Damage { CutInHalf, CutAfterHeader, HeaderZeroed, Garbage, FlippedInTheMiddle }

    [Theory]
    [InlineData("tone-s16.wav", Damage.CutInHalf)]
    [InlineData("tone-s16.wav", Damage.CutAfterHeader)]
    [InlineData("tone-f32-stereo.wav", Damage.HeaderZeroed)]
    [InlineData("tone.ogg", Damage.CutInHalf)]
    [InlineData("tone.ogg", Damage.CutAfterHeader)]
    [InlineData("tone.ogg", Damage.FlippedInTheMiddle)]
    [InlineData("tone.mp3", Damage.CutInHalf)]
    [InlineData("tone.mp3", Damage.HeaderZeroed)]
    [InlineData("tone.mp3", Damage.FlippedInTheMiddle)]
    [InlineData("tone.mp3", Damage.Garbage)]
    public void A_damaged_or_truncated_file_gives_an_error(string file, Damage damage)
    {
        var bytes = Fixture(file);
        // Each damage works on a new array. Zeroing the header keeps the length and all bytes from
        // 64 on, and the last arm stands for FlippedInTheMiddle.
        var broken = damage switch
        {
            Damage.CutInHalf => bytes[..(bytes.Length / 2 + 3)],
            Damage.CutAfterHeader => bytes[..60],
            Damage.HeaderZeroed => [.. new byte[64], .. bytes[64..]],
            Damage.Garbage => Garbage(bytes.Length),
            _ => Flip(bytes, bytes.Length / 2),
        };

        var result = AudioDecoder.Decode(broken, file);

        Assert.False(result.Succeeded);
        Assert.Contains(file, result.Error);
    }

    [Fact]
    public void An_ogg_file_whose_last_page_gives_no_length_is_refused_rather_than_decoded_for_ever()
    {
        // Checksums all good; only the last page's granule position reads -1.
        var result = AudioDecoder.Decode(Fixture("tone-no-length.ogg"), "tone");

        Assert.Equal("\"tone\" is damaged: its end gives no length.", result.Error);
    }

    [Fact]
    public void An_ogg_file_with_changed_block_sizes_is_refused_rather_than_played_as_noise()
    {
        // Checksums all good; the identification's block sizes read 256 and 2048 where the sound was made with 512 and 1024.
        var result = AudioDecoder.Decode(Fixture("tone-block-sizes.ogg"), "tone");

        Assert.Equal("\"tone\" is damaged: its blocks do not add up to its length.", result.Error);
    }

    /// <summary>
    /// In turn: nearly 4 GB of sound promised with 1000 bytes present, 200 channels, and a sample
    /// rate of zero.
    /// </summary>
    [Theory]
    [InlineData(0xFFFF_FFF0u, 2, 48000)]
    [InlineData(1000u, 200, 48000)]
    [InlineData(1000u, 2, 0)]
    public void A_wave_header_that_promises_too_much_gives_an_error(uint dataBytes, int channels, int rate)
    {
        var result = AudioDecoder.Decode(WaveHeader(dataBytes, channels, rate, bodyBytes: 1000), "huge");

        Assert.False(result.Succeeded);
    }

    [Fact]
    public void A_missing_file_gives_an_error()
    {
        Assert.False(AudioDecoder.Load(Path.Combine(Fixtures, "no such sound.wav")).Succeeded);
    }

    /// <summary>Over the middle half, away from the padding that encoders add at the ends.</summary>
    static float ZeroCrossingsPerSecond(AudioClip clip)
    {
        var crossings = 0;
        var (from, to) = (clip.Samples / 4, clip.Samples * 3 / 4);
        for (var i = from + 1; i < to; i++)
            if (clip.Sample(i - 1, 0) < 0f != clip.Sample(i, 0) < 0f) crossings++;
        // The count is scaled from the samples examined to one second: 44 crossings in 1102
        // samples at 22050 Hz give about 880.
        return crossings * clip.Frequency / (float)(to - from);
    }

    static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a mask that is not zero changes each of the 16 bytes. The caller must leave at
        // least that many after the given position.
        for (var i = at; i < at + 16; i++) copy[i] ^= 0x5A;
        return copy;
    }

    /// <summary>
    /// Writes a 16-bit PCM header followed by bodyBytes zeros, whatever dataBytes claims, so the
    /// promised and the real size can differ.
    /// </summary>
    static byte[] WaveHeader(uint dataBytes, int channels, int rate, int bodyBytes)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The 36 counts the header bytes after this field: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data chunk's head. In unchecked arithmetic the largest case wraps round to
        // 20.
        w.Write(36u + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((ushort)1);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((ushort)(channels * 2));
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[bodyBytes]);
        return stream.ToArray();
    }
}
