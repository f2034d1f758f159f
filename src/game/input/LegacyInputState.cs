using Morvantic;

namespace Quillfen;

/// <summary>The state of <see cref="LegacyInput"/>: one bit for each legacy key code, in ascending order of code.</summary>
public struct LegacyInputState
{
    /// <summary>"LKEY", which tells this state format from others.</summary>
    public const int Format = 'L' | 'K' << 8 | 'E' << 16 | 'Y' << 24;

    public const int KeyCount = 323;
    public const int SizeInBytes = 44;

    /// <summary>Every legacy key code, in ascending order; state bit i stands for the i-th.</summary>
    public static readonly LegacyKeyCode[] s_BitKeys = BuildBitKeys();

    public int bits0, bits1, bits2, bits3, bits4, bits5, bits6, bits7, bits8, bits9, bits10;

    public readonly bool Get(int bit) => (Word(bit / 32) & 1 << bit % 32) != 0;

    public void Set(int bit, bool held)
    {
        var word = Word(bit / 32);
        SetWord(bit / 32, held ? word | 1 << bit % 32 : word & ~(1 << bit % 32));
    }

    /// <summary>The state bit of a key code, or −1 for a code that names no key.</summary>
    public static int BitOf(LegacyKeyCode code) => Array.BinarySearch(s_BitKeys, code) is var i and >= 0 ? i : -1;

    public readonly int Word(int index) => index switch
    {
        0 => bits0,
        1 => bits1,
        2 => bits2,
        3 => bits3,
        4 => bits4,
        5 => bits5,
        6 => bits6,
        7 => bits7,
        8 => bits8,
        9 => bits9,
        10 => bits10,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    void SetWord(int index, int value)
    {
        switch (index)
        {
            case 0: bits0 = value; break;
            case 1: bits1 = value; break;
            case 2: bits2 = value; break;
            case 3: bits3 = value; break;
            case 4: bits4 = value; break;
            case 5: bits5 = value; break;
            case 6: bits6 = value; break;
            case 7: bits7 = value; break;
            case 8: bits8 = value; break;
            case 9: bits9 = value; break;
            case 10: bits10 = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(index));
        }
    }

    static LegacyKeyCode[] BuildBitKeys()
    {
        var codes = Enum.GetValues<LegacyKeyCode>().Where(c => c != LegacyKeyCode.None).Distinct().ToArray();
        Array.Sort(codes);
        return codes;
    }
}
