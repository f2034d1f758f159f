namespace Morvantic.Engine;

/// <summary>How a positional sound fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Halves with each doubling of distance past the minimum, like sound in the open; stops fading at the maximum.</summary>
    Logarithmic,

    /// <summary>Falls in a straight line from full at the minimum to silence at the maximum.</summary>
    Linear,

    /// <summary>
    /// Follows the source's own curve of loudness, read from 0 at the minimum distance to 1 at the maximum;
    /// without a curve it fades as <see cref="Logarithmic"/> does.
    /// </summary>
    Custom,
}
