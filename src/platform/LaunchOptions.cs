namespace Morvantic.Platform;

/// <summary>What the player asked for on the command line.</summary>
public sealed record LaunchOptions
{
    public string? scene;
    public string? dataFolder;

    /// <summary>The mouse acts as a finger, so that the touch controls can be tried on a desktop.</summary>
    public bool touch;
}
