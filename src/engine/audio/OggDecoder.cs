using System.Buffers.Binary;
using NVorbis;

namespace Morvantic.Engine;

/// <summary>
/// Ogg Vorbis files. The pages are walked and their checksums tested before decoding, since the decoder
/// itself plays on over damage and stops quietly where a file is cut short.
/// </summary>
static class OggDecoder
{
    const byte EndOfStream = 0x04;
    const int IdentificationLength = 30;
    static readonly uint[] CrcTable = BuildCrcTable();

    public static Result<AudioClip> Decode(byte[] bytes, string name, CancellationToken cancel)
    {
        if (CheckPages(bytes) is { } damage) return AudioDecoder.Damaged(name, damage);
        if (CheckIdentification(bytes) is { } bad) return AudioDecoder.Damaged(name, bad);
        var (shortBlock, longBlock) = BlockSizes(bytes);
        if (VorbisTiming.Check(bytes, shortBlock, longBlock) is { } timing) return AudioDecoder.Damaged(name, timing);
        using var reader = new VorbisReader(new DecodeStream(bytes, cancel), closeOnDispose: true);
        if (AudioDecoder.CheckFormat(reader.Channels, reader.SampleRate) is { } format) return AudioDecoder.Damaged(name, format);
        var expected = reader.TotalSamples * reader.Channels;
        if (expected > AudioDecoder.MaxSamples) return AudioDecoder.TooLarge(name);
        return AudioDecoder.ReadAll(name, reader.Channels, reader.SampleRate, expected, chunk => ReadWithinLength(reader, chunk), cancel);
    }

    /// <summary>
    /// Never asks the decoder for sound past the length the stream gives: at its last packet it trims what
    /// it made to that length, and when it has made more than that before (damaged block sizes) it spins for
    /// ever on a negative remainder instead of stopping.
    /// </summary>
    static int ReadWithinLength(VorbisReader reader, Span<float> chunk)
    {
        var left = reader.TotalSamples - reader.SamplePosition;
        if (left <= 0) return 0;
        var frames = (int)Math.Min(chunk.Length / reader.Channels, left);
        return reader.ReadSamples(chunk[..(frames * reader.Channels)]);
    }

    static ReadOnlySpan<byte> Identification(ReadOnlySpan<byte> file) => file[(27 + file[26])..];

    static (int shortBlock, int longBlock) BlockSizes(ReadOnlySpan<byte> file)
    {
        var sizes = Identification(file)[28];
        return (1 << (sizes & 0x0F), 1 << (sizes >> 4));
    }

    /// <summary>
    /// Null when the stream opens with a sound identification packet the decoder can work with. Its block
    /// sizes are checked here, since the decoder spins for ever on sizes out of their range.
    /// </summary>
    static string? CheckIdentification(ReadOnlySpan<byte> file)
    {
        // The first page holds the identification packet alone, right after its lacing values.
        var packet = Identification(file);
        if (packet.Length < IdentificationLength || packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
            return "it does not start as Vorbis sound";
        var (small, large) = (packet[28] & 0x0F, packet[28] >> 4);
        if (small is < 6 or > 13 || large is < 6 or > 13 || small > large) return "its block sizes are out of range";
        if ((packet[29] & 1) == 0) return "its identification is broken";
        return null;
    }

    /// <summary>Null when every page is whole, checksummed right, and the last one ends the stream.</summary>
    static string? CheckPages(ReadOnlySpan<byte> file)
    {
        var offset = 0;
        var ended = false;
        while (offset < file.Length)
        {
            if (file.Length - offset < 27) return "it is cut short";
            var page = file[offset..];
            if (!page.StartsWith("OggS"u8) || page[4] != 0) return $"a page at byte {offset} is broken";
            int segments = page[26];
            if (page.Length < 27 + segments) return "it is cut short";
            var bodyLength = 0;
            foreach (var lacing in page.Slice(27, segments)) bodyLength += lacing;
            var length = 27 + segments + bodyLength;
            if (page.Length < length) return "it is cut short";
            if (Crc(page[..length]) != BinaryPrimitives.ReadUInt32LittleEndian(page[22..])) return $"the page at byte {offset} fails its checksum";
            ended = (page[5] & EndOfStream) != 0;
            // The last page tells the length of the sound; one that tells none leaves the decoder seeking it for ever.
            if (ended && BinaryPrimitives.ReadInt64LittleEndian(page[6..]) < 0) return "its end gives no length";
            offset += length;
        }
        return ended ? null : "it is cut short";
    }

    static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = crc << 8 ^ CrcTable[(crc >> 24 ^ b) & 0xFF];
        }
        return crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++) r = (r & 0x80000000) != 0 ? r << 1 ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }
}
