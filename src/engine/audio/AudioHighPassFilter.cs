namespace Morvantic.Engine;

/// <summary>Thins the audio source on its object, taking out what lies below the cutoff.</summary>
public sealed class AudioHighPassFilter : AudioPassFilter;
