/*
 * Parses pattern text once, in the constructor, which checks each bar's token count and hands
 * every token to Read with a running step index. Read appends a step or lengthens the last one, so
 * steps stay in time order. Song.Render needs that order to stop at the song's end, and repeats
 * the pattern by its length, rests included.
 */
namespace Morvantic.Content;

/// <summary>
/// A track written as steps: bars split by "|", one token a step. "." rests, "-" holds the note before,
/// a note name plays it ("A3", a chord "A3+C4+E4"), "x" hits a drum. A trailing "!" accents a step and
/// "?" plays it softly.
/// </summary>
sealed class NotePattern
{
    public const float Normal = 0.8f;
    public const float Accent = 1f;
    public const float Soft = 0.5f;

    public readonly struct Step(int at, int length, float[] pitches, float velocity)
    {
        public readonly int at = at;
        public readonly int length = length;
        public readonly float[] pitches = pitches;
        public readonly float velocity = velocity;
    }

    public readonly List<Step> steps = [];
    public readonly int length;

    public NotePattern(string text, int stepsPerBar, bool pitched)
    {
        // Empty bars are dropped, so a leading or trailing "|" is allowed, but "| |" adds no
        // silent bar.
        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (bars.Length == 0) throw new FormatException("A pattern needs at least one bar.");
        var at = 0;
        for (var b = 0; b < bars.Length; b++)
        {
            var tokens = bars[b].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != stepsPerBar) throw new FormatException($"Bar {b + 1} of \"{text}\" has {tokens.Length} steps, not {stepsPerBar}.");
            foreach (var token in tokens)
            {
                Read(token, at, pitched, text);
                at++;
            }
        }
        length = at;
    }

    void Read(string token, int at, bool pitched, string text)
    {
        if (token == ".") return;
        if (token == "-")
        {
            // A hold must touch the last step's end: in "A3 - . -" the step ends at 2, so the "-"
            // at 3 throws. Bar lines don't break a hold.
            if (steps.Count == 0 || steps[^1].at + steps[^1].length != at) throw new FormatException($"A \"-\" in \"{text}\" holds no note.");
            var held = steps[^1];
            steps[^1] = new Step(held.at, held.length + 1, held.pitches, held.velocity);
            return;
        }
        var velocity = token[^1] switch { '!' => Accent, '?' => Soft, _ => Normal };
        // The mark is detected by its velocity, so Accent and Soft must differ from Normal.
        var body = velocity == Normal ? token : token[..^1];
        // A drum gets the factor 1, which leaves its patch's pitches in Hz.
        float[] pitches = pitched ? [.. body.Split('+').Select(Pitch.Hz)] : body is "x" or "X" ? [1f] : throw new FormatException($"A drum plays \"x\", not \"{token}\".");
        steps.Add(new Step(at, 1, pitches, velocity));
    }
}
