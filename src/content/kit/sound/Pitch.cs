/*
 * Converts a note name to a key number, then to equal-tempered Hz. Hz throws where TryParse
 * returns false.
 */
namespace Morvantic.Content;

/// <summary>Note names in scientific pitch: "A4" is 440 Hz, "C#3" and "Eb3" are the same key.</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C, indexed from A, since octaves start at C.
    /// </summary>
    static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    public static float Hz(string note)
    {
        if (!TryParse(note, out var hz)) throw new FormatException($"\"{note}\" is not a note name such as A4, C#3 or Eb2.");
        return hz;
    }

    public static bool TryParse(string note, out float hz)
    {
        hz = 0f;
        if (note.Length < 2) return false;
        var letter = char.ToUpperInvariant(note[0]) - 'A';
        if (letter is < 0 or > 6) return false;
        var semitone = Semitones[letter];
        var i = 1;
        // Accidentals add up, and only a lower-case "b" is a flat.
        for (; i < note.Length && note[i] is '#' or 'b'; i++) semitone += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), out var octave) || octave is < 0 or > 9) return false;
        // "Eb3" gives 12 * 4 + 3 = 51, about 155.6 Hz.
        hz = FromMidi(12 * (octave + 1) + semitone);
        return true;
    }

    public static float FromMidi(float key) => 440f * MathF.Pow(2f, (key - 69f) / 12f);
}
