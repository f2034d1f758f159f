/*
 * Turns a wave file's bytes into float samples. Decode walks the chunks, keeps the fields of the
 * format chunk, and passes the first data chunk to Convert, which checks the format and scales
 * each sample. The format must come before the data, chunks of other kinds are skipped, and
 * nothing after the first data chunk is read.
 */
using System.Buffers.Binary;

namespace Morvantic.Engine;

/// <summary>RIFF wave files: integer PCM of 8, 16, 24 or 32 bits, and 32- or 64-bit float.</summary>
static class WavDecoder
{
    const ushort FormatPcm = 1;
    const ushort FormatFloat = 3;
    const ushort FormatExtensible = 0xFFFE;

    public static Result<AudioClip> Decode(byte[] bytes, string name)
    {
        var file = bytes.AsSpan();
        if (file.Length < 12 || !file[8..12].SequenceEqual("WAVE"u8)) return AudioDecoder.Damaged(name, "it has no wave header");
        if (file.StartsWith("RIFX"u8)) return Result<AudioClip>.Fail($"\"{name}\" is a big-endian wave file, which is not supported.");

        ushort format = 0, channels = 0, bits = 0, blockAlign = 0;
        var frequency = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= file.Length)
        {
            var id = file.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            // This must precede the cast to int below: a size that fits in the remaining bytes
            // also fits an int.
            if (size > file.Length - body) return AudioDecoder.Damaged(name, "it is cut short");
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16) return AudioDecoder.Damaged(name, "its format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format == FormatExtensible)
                {
                    // The extensible form keeps the real format code in the first two bytes of its
                    // subformat field, at offset 24.
                    if (chunk.Length < 26) return AudioDecoder.Damaged(name, "its extended format chunk is too short");
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat) return AudioDecoder.Damaged(name, "its sound comes before its format");
                return Convert(name, chunk, format, channels, frequency, bits, blockAlign);
            }
            // Chunks are padded to an even length and the size leaves the pad byte out, so a chunk
            // of 5 bytes moves the walk on by 6.
            offset = body + (int)size + (int)(size & 1);
        }
        return AudioDecoder.Damaged(name, haveFormat ? "it has no sound data" : "it has no format chunk");
    }

    static Result<AudioClip> Convert(string name, ReadOnlySpan<byte> data, ushort format, int channels, int frequency, int bits, int blockAlign)
    {
        if (AudioDecoder.CheckFormat(channels, frequency) is { } bad) return AudioDecoder.Damaged(name, bad);
        var supported = format == FormatPcm ? bits is 8 or 16 or 24 or 32 : format == FormatFloat && bits is 32 or 64;
        if (!supported) return Result<AudioClip>.Fail($"\"{name}\" uses wave format {format} with {bits} bits, which is not supported.");
        var bytesPerSample = bits / 8;
        // One block holds a sample for each channel, so 16-bit stereo needs 4 bytes. A mismatch
        // means the fields disagree about how the data is laid out.
        if (blockAlign != bytesPerSample * channels) return AudioDecoder.Damaged(name, "its block size does not match its format");
        var count = data.Length / bytesPerSample;
        // Drops an incomplete last frame: 10 bytes of 16-bit stereo are 5 samples, of which 4 are
        // kept.
        count -= count % channels;
        if (count == 0) return AudioDecoder.Damaged(name, "it holds no sound");
        if (count > AudioDecoder.MaxSamples) return AudioDecoder.TooLarge(name);

        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // Integers are divided by their negative full scale, so the lowest value becomes
            // exactly -1. 8-bit samples are unsigned with silence at 128. For 24 bits the sbyte
            // cast carries the sign of the top byte, so FF FF FF reads as -1, not 16777215. The
            // 32-bit case divides as double and rounds to float only once at the end.
            samples[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (s[0] - 128) / 128f,
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (FormatPcm, 24) => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16) / 8388608f),
                (FormatPcm, _) => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
                (_, 32) => Finite(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => Finite((float)BinaryPrimitives.ReadDoubleLittleEndian(s)),
            };
        }
        return Result<AudioClip>.Ok(AudioClip.Adopt(name, samples, channels, frequency));
    }

    /// <summary>
    /// Float files can hold values the integer formats cannot: 1.5 becomes 1, while NaN and the
    /// infinities become silence.
    /// </summary>
    static float Finite(float v) => float.IsFinite(v) ? Math.Clamp(v, -1f, 1f) : 0f;
}
