namespace vrel.Messages;

/// <summary>What the client says about itself when it connects.</summary>
public sealed class ClientInfo : ISend
{
    public string appVersion = "";
    public string engineVersion = "";
    public string clientName = "";
    public string[] features = [];
    public string[] layers = [];
}
