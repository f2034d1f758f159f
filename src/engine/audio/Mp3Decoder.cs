/*
 * Checks an MPEG audio file's structure before handing it to the decoder and gathering the
 * samples. Decode steps past a leading tag with SkipId3, then calls ReadFrame at each frame's
 * start, so each length leads to the next header. The walk also counts sample frames, which sets
 * the size limit and the expected sample count before any sound is decoded.
 */
using NLayer;

namespace Morvantic.Engine;

/// <summary>
/// MPEG audio files (layers I to III). The frame headers are walked before decoding: the decoder skips
/// whatever it cannot read, so a file cut short or broken between frames would otherwise pass as sound.
/// </summary>
static class Mp3Decoder
{
    static readonly int[][] Bitrates =
    [
        [0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448],
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384],
        [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320],
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256],
        [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160],
    ];
    static readonly int[] SampleRates = [44100, 48000, 32000];

    public static bool LooksLikeMp3(ReadOnlySpan<byte> file) =>
        file.StartsWith("ID3"u8) || file.Length >= 4 && ReadFrame(file, out _, out _);

    public static Result<AudioClip> Decode(byte[] bytes, string name, CancellationToken cancel)
    {
        var file = bytes.AsSpan();
        var start = SkipId3(file);
        if (start < 0) return AudioDecoder.Damaged(name, "its tag is cut short");
        var frames = 0;
        long frameSamples = 0;
        var offset = start;
        // Trailing tags and zero padding end the walk normally; other bytes that are not a frame
        // header count as damage.
        while (offset < file.Length)
        {
            var rest = file[offset..];
            if (rest.StartsWith("TAG"u8) && rest.Length == 128) break;
            if (rest.StartsWith("APETAGEX"u8) || rest.StartsWith("LYRICS"u8)) break;
            if (!ReadFrame(rest, out var length, out var samplesPerFrame))
            {
                if (rest.IndexOfAnyExcept((byte)0) < 0) break;
                return AudioDecoder.Damaged(name, frames == 0 ? "it has no MPEG audio frames" : $"its frames break off at byte {offset}");
            }
            // ReadFrame sees only the header, so the frame's body may still run past the end.
            if (length > rest.Length) return AudioDecoder.Damaged(name, "it is cut short");
            frames++;
            frameSamples += samplesPerFrame;
            offset += length;
        }
        if (frames == 0) return AudioDecoder.Damaged(name, "it has no MPEG audio frames");
        // The channel count is not known yet, so the limit is tested as if the sound were stereo.
        if (frameSamples * 2 > AudioDecoder.MaxSamples) return AudioDecoder.TooLarge(name);

        using var mpeg = new MpegFile(new DecodeStream(bytes, cancel));
        if (AudioDecoder.CheckFormat(mpeg.Channels, mpeg.SampleRate) is { } bad) return AudioDecoder.Damaged(name, bad);
        return AudioDecoder.ReadAll(name, mpeg.Channels, mpeg.SampleRate, frameSamples * mpeg.Channels, mpeg.ReadSamples, cancel);
    }

    /// <summary>The offset just past an ID3v2 tag (0 without one), or -1 when the tag runs past the end.</summary>
    static int SkipId3(ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith("ID3"u8)) return 0;
        if (file.Length < 10) return -1;
        // The size has seven bits in each byte, so 0, 0, 2, 1 gives 257. With the ten-byte header
        // the tag ends at 267, or at 277 when the flag announces a footer.
        var size = (file[6] & 0x7F) << 21 | (file[7] & 0x7F) << 14 | (file[8] & 0x7F) << 7 | file[9] & 0x7F;
        var end = 10 + size + ((file[5] & 0x10) != 0 ? 10 : 0);
        return end <= file.Length ? end : -1;
    }

    /// <summary>Reads the four-byte header of one frame: its length in bytes and the sample frames it holds.</summary>
    static bool ReadFrame(ReadOnlySpan<byte> at, out int length, out int samples)
    {
        length = samples = 0;
        if (at.Length < 4 || at[0] != 0xFF || (at[1] & 0xE0) != 0xE0) return false;
        var version = at[1] >> 3 & 3;      // 0: MPEG 2.5, 2: MPEG 2, 3: MPEG 1
        var layer = 4 - (at[1] >> 1 & 3);  // 1 to 3; 4 is reserved
        var bitrateIndex = at[2] >> 4;
        var rateIndex = at[2] >> 2 & 3;
        var padding = at[2] >> 1 & 1;
        if (version == 1 || layer == 4 || bitrateIndex is 0 or 15 || rateIndex == 3) return false;

        var mpeg1 = version == 3;
        var table = mpeg1 ? layer - 1 : layer == 1 ? 3 : 4;
        var bitrate = Bitrates[table][bitrateIndex] * 1000;
        // MPEG 2 halves the listed rates and MPEG 2.5 quarters them: 44100 becomes 22050 or 11025.
        var rate = SampleRates[rateIndex] >> (mpeg1 ? 0 : version == 2 ? 1 : 2);
        if (layer == 1)
        {
            length = (12 * bitrate / rate + padding) * 4;
            samples = 384;
        }
        else
        {
            var lowRateLayer3 = layer == 3 && !mpeg1;
            // Division drops the fraction: MPEG 1 layer III at 128 kbit/s and 44100 Hz gives 417
            // bytes, or 418 with padding.
            length = (lowRateLayer3 ? 72 : 144) * bitrate / rate + padding;
            samples = lowRateLayer3 ? 576 : 1152;
        }
        return length >= 4;
    }
}
