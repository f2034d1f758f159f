namespace Morvantic;

/// <summary>One entry of the pattern page: a single pattern file, or a folder that is a pack.</summary>
public readonly record struct GridTile(string title, string path, bool folder);
