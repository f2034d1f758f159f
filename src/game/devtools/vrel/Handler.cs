namespace vrel;

/// <summary>The host's hooks: the console hands over its command line, which the client advertises.</summary>
public sealed class Handler
{
    public Action<string>? onExecute;
}
