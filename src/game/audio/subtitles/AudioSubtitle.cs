namespace Morvantic;

/// <summary>A marker for clips that carry speech; it holds nothing.</summary>
public sealed class AudioSubtitle;
