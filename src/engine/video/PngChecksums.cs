using System.Buffers.Binary;

namespace Morvantic.Engine;

/// <summary>Tests a PNG file's chunks against their checksums, which the image decoder does not.</summary>
static class PngChecksums
{
    static readonly uint[] Table = BuildTable();

    /// <summary>True when the signature is there and every chunk up to the closing one is whole and checks out.</summary>
    public static bool Whole(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!png.StartsWith(signature)) return false;
        var offset = signature.Length;
        while (png.Length - offset >= 12)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png[offset..]);
            if (length > png.Length - offset - 12) return false;
            var typeAndData = png.Slice(offset + 4, 4 + (int)length);
            if (Crc(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(png[(offset + 8 + (int)length)..])) return false;
            offset += 12 + (int)length;
            if (typeAndData.StartsWith("IEND"u8)) return offset == png.Length;
        }
        return false;
    }

    static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = Table[(crc ^ b) & 0xFF] ^ crc >> 8;
        return ~crc;
    }

    static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var c = i;
            for (var bit = 0; bit < 8; bit++) c = (c & 1) != 0 ? 0xEDB88320 ^ c >> 1 : c >> 1;
            table[i] = c;
        }
        return table;
    }
}
