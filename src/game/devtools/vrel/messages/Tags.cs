namespace vrel.Messages;

/// <summary>Every object tag seen since the client started, in first-seen order.</summary>
public sealed class Tags(string[] tags) : ISend
{
    public string[] tags = tags;
}
