using System.Buffers.Binary;

namespace Morvantic.Engine;

/// <summary>
/// Whether an Ogg Vorbis stream's packets add up to the positions its pages state. Each sound packet names a
/// mode, each mode a short or a long block, and the identification gives the two block sizes; a packet makes
/// a quarter of the block before it and a quarter of its own. A changed block size or mode table breaks that
/// sum, and the decoder would play noise of the wrong length without a word: this is where it is caught.
/// </summary>
static class VorbisTiming
{
    const int HeaderPackets = 3;
    const int SetupPacket = 2;
    const int ModeBits = 41;
    const int MaxModes = 64;

    /// <summary>Null when the packets make the samples that the pages say they do.</summary>
    public static string? Check(ReadOnlySpan<byte> file, int shortBlock, int longBlock)
    {
        var setup = new List<byte>();
        byte[]? longModes = null;
        var modeBits = 0;
        var packet = 0;
        var packetLength = 0;
        var firstByte = 0;
        long made = 0;
        var lastMade = 0;
        var previousBlock = 0;
        long? offset = null;
        for (var at = 0; at < file.Length;)
        {
            var page = file[at..];
            int segments = page[26];
            var body = 27 + segments;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            var last = (page[5] & 0x04) != 0;
            var endsSound = false;
            for (var s = 0; s < segments; s++)
            {
                int lacing = page[27 + s];
                var bytes = page.Slice(body, lacing);
                body += lacing;
                if (packet == SetupPacket) setup.AddRange(bytes);
                else if (packetLength == 0 && lacing > 0) firstByte = bytes[0];
                packetLength += lacing;
                if (lacing == 255) continue;
                if (packet == SetupPacket && ReadModes(setup, out longModes, out modeBits) is { } broken) return broken;
                if (packet >= HeaderPackets && packetLength > 0)
                {
                    if ((firstByte & 1) != 0) return "a sound packet is not one";
                    var mode = (firstByte >> 1) & ((1 << modeBits) - 1);
                    if (mode >= longModes!.Length) return "a sound packet names a mode it does not have";
                    var block = longModes[mode] != 0 ? longBlock : shortBlock;
                    lastMade = previousBlock == 0 ? 0 : previousBlock / 4 + block / 4;
                    made += lastMade;
                    previousBlock = block;
                    endsSound = true;
                }
                packet++;
                packetLength = 0;
            }
            at += body;
            if (!endsSound || granule < 0) continue;
            // A stream may begin where another was cut, so its first page sets the count apart from the positions.
            if (offset is null && !last) offset = granule - made;
            var cut = made + (offset ?? 0) - granule;
            if (last ? cut < 0 || cut > lastMade : cut != 0) return "its blocks do not add up to its length";
        }
        return null;
    }

    /// <summary>
    /// The modes end the setup packet, just before its framing bit, and nothing says where they begin: they are
    /// read from the end, as long as they look like modes, and the count in front of them must agree.
    /// </summary>
    static string? ReadModes(List<byte> setup, out byte[]? longModes, out int modeBits)
    {
        longModes = null;
        modeBits = 0;
        var framing = setup.Count * 8 - 1;
        while (framing >= 0 && Bit(setup, framing) == 0) framing--;
        var found = 0;
        for (var count = 1; count <= MaxModes; count++)
        {
            var start = framing - count * ModeBits;
            if (start - 6 < 0 || Bits(setup, start + 1, 16) != 0 || Bits(setup, start + 17, 16) != 0) break;
            if (Bits(setup, start - 6, 6) + 1 == count) found = count;
        }
        if (found == 0) return "its setup has no modes";
        longModes = new byte[found];
        for (var m = 0; m < found; m++) longModes[m] = (byte)Bit(setup, framing - (found - m) * ModeBits);
        modeBits = 32 - System.Numerics.BitOperations.LeadingZeroCount((uint)(found - 1));
        return null;
    }

    static int Bit(List<byte> bytes, int bit) => (bytes[bit >> 3] >> (bit & 7)) & 1;

    /// <summary>A field of the packet, its first bit lowest, as Vorbis packs them.</summary>
    static int Bits(List<byte> bytes, int from, int count)
    {
        var value = 0;
        for (var i = 0; i < count; i++) value |= Bit(bytes, from + i) << i;
        return value;
    }
}
