namespace Morvantic.Content;

/// <summary>
/// A value that glides from one level to another over some seconds and then stays: a falling pitch, a
/// closing filter. Frequencies glide evenly in octaves; a plain number converts to a value that stays put.
/// </summary>
public readonly struct Sweep
{
    public readonly float from, to, seconds, delay;
    public readonly bool exponential;

    Sweep(float from, float to, float seconds, bool exponential, float delay)
    {
        this.from = from;
        this.to = to;
        this.seconds = MathF.Max(0f, seconds);
        this.exponential = exponential && from > 0f && to > 0f;
        this.delay = MathF.Max(0f, delay);
    }

    /// <summary>Glides evenly in octaves (or any ratio), as pitches and cutoffs should.</summary>
    public static Sweep Exp(float from, float to, float seconds, float delay = 0f) => new(from, to, seconds, true, delay);

    /// <summary>Glides in a straight line.</summary>
    public static Sweep Line(float from, float to, float seconds, float delay = 0f) => new(from, to, seconds, false, delay);

    public static implicit operator Sweep(float value) => new(value, value, 0f, false, 0f);

    public float At(float t)
    {
        if (seconds <= 0f || t >= delay + seconds) return t < delay ? from : to;
        var u = MathF.Max(0f, t - delay) / seconds;
        return exponential ? from * MathF.Pow(to / from, u) : from + (to - from) * u;
    }
}
