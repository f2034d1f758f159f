namespace Morvantic;

/// <summary>The custom map being played: its identity, its level number and the campaign it belongs to.</summary>
public sealed class CustomGameDetails
{
    public string uniqueIdentifier = "";
    public int levelNumber;

    /// <summary>Empty when the map belongs to no campaign.</summary>
    public string? campaignId;
}
