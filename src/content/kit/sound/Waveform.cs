namespace Morvantic.Content;

/// <summary>What a layer sounds before its filter: a pitched wave or a colour of noise.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A sine whose phase a second sine bends: bells, metal, growls.</summary>
    Fm,

    /// <summary>Even at every frequency: hiss, the crack of a shot.</summary>
    WhiteNoise,

    /// <summary>Falls 3 dB an octave: rain, wind, a softer blast.</summary>
    PinkNoise,

    /// <summary>Falls 6 dB an octave: rumble, distant thunder.</summary>
    BrownNoise,
}
