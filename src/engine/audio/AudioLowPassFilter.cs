namespace Morvantic.Engine;

/// <summary>Muffles the audio source on its object: walls, water, a dying player's ears.</summary>
public sealed class AudioLowPassFilter : AudioPassFilter;
