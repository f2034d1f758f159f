namespace Morvantic;

/// <summary>One entry of custom content: a map file or a campaign folder.</summary>
public class CustomGameContent
{
    public string name = "";
    public string uniqueId = "";
    public string path = "";
    public Texture2D? thumbnail;
    public DateTime lastModified;
    public string author = "";

    /// <summary>Whether this entry is a campaign folder, whose short path ends in "/".</summary>
    protected virtual bool IsFolder => false;

    /// <summary>The last part of the path; a campaign's ends in "/".</summary>
    public string shortPath
    {
        get
        {
            var cut = path.LastIndexOfAny(['/', '\\']);
            var last = cut < 0 ? path : path[(cut + 1)..];
            return IsFolder ? last + "/" : last;
        }
    }
}
