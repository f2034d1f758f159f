namespace Morvantic;

/// <summary>A list of the altar templates, by their names in the template catalogue; kept as data, read by nothing in play.</summary>
[Serializable]
public sealed class Altars
{
    public string[] altarPrefabs = [];
}
