namespace Morvantic.Engine;

/// <summary>
/// Muffles the audio source on its object (walls, a dying player's ears); on the listener's object it muffles
/// everything the listener hears (ears under water).
/// </summary>
public sealed class AudioLowPassFilter : AudioPassFilter;
