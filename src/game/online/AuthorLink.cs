namespace Morvantic;

/// <summary>One row of a custom map's author links.</summary>
public sealed class AuthorLink
{
    public LinkPlatform platform;
    public string username = "";
    public string displayName = "";
    public string description = "";
}
