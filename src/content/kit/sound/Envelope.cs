namespace Morvantic.Content;

/// <summary>
/// An attack-decay-sustain-release shape for a layer's loudness. Decay and release fall on a curve and
/// reach silence exactly at their ends, so a sound is over when its envelope says so, without a click.
/// </summary>
public readonly struct Envelope
{
    /// <summary>How steeply decay and release fall: 0 is a straight line, higher drops faster at first.</summary>
    const float Curve = 3f;

    public readonly float attack, hold, decay, sustain, release;

    public Envelope(float attack, float decay, float sustain, float release, float hold = 0f)
    {
        this.attack = MathF.Max(0f, attack);
        this.hold = MathF.Max(0f, hold);
        this.decay = MathF.Max(0f, decay);
        this.sustain = Math.Clamp(sustain, 0f, 1f);
        this.release = MathF.Max(0.001f, release);
    }

    /// <summary>A struck sound that dies away by itself: a hit, a pluck, a shot.</summary>
    public static Envelope Hit(float decay, float attack = 0.001f, float hold = 0f) => new(attack, decay, 0f, 0.01f, hold);

    /// <summary>Held as long as the note, with soft edges: pads, drones, organs.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f) => new(attack, 0f, 1f, release);

    /// <summary>Loudness 0 to 1 at a time after the start, for a note held for <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t < 0f) return 0f;
        var end = StrikeEnd;
        if (sustain == 0f && gate >= end) return t < end ? Strike(t) : 0f;
        if (t < gate) return Strike(t);
        var u = (t - gate) / release;
        return u >= 1f ? 0f : Strike(gate) * Fall(u);
    }

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds.</summary>
    public float Length(float gate) => sustain == 0f && gate >= StrikeEnd ? StrikeEnd : gate + release;

    float StrikeEnd => attack + hold + decay;

    float Strike(float t)
    {
        if (t < attack) return t / attack;
        var x = t - attack - hold;
        if (x <= 0f) return 1f;
        if (decay <= 0f) return sustain;
        var u = x / decay;
        return u >= 1f ? sustain : sustain + (1f - sustain) * Fall(u);
    }

    static float Fall(float u) => (1f - u) * MathF.Exp(-Curve * u);
}
