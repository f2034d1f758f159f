namespace Morvantic;

/// <summary>
/// One layout of the endless arena: a height layer and an object layer, each sixteen rows of text for the
/// sixteen rows of columns. Built in or read from the player's own pattern files; both use one format.
/// </summary>
public sealed class ArenaPattern
{
    /// <summary>A flat arena with nothing on it: sixteen rows of sixteen "0".</summary>
    public static readonly string FlatLayer = string.Join('\n', Enumerable.Repeat(new string('0', EndlessGrid.ArenaSize), EndlessGrid.ArenaSize));

    /// <summary>Shown to the player and named in every error about the pattern.</summary>
    public string name = "Pattern";

    public string heights = FlatLayer;
    public string prefabs = FlatLayer;

    public ArenaPattern() { }

    public ArenaPattern(string name, string heights, string prefabs) => (this.name, this.heights, this.prefabs) = (name, heights, prefabs);

    public override string ToString() => name;
}
