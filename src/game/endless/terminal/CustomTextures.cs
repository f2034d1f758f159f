namespace Morvantic;

/// <summary>The player's own pictures for the endless arena's surfaces.</summary>
// TODO: the arena's texture menu and the surfaces it dresses, once the arena's grid exists in a scene.
public static class CustomTextures
{
    /// <summary>The image files accepted, compared exactly (".PNG" is not one).</summary>
    public static readonly IReadOnlyList<string> AllowedExtensions = [".png", ".jpg", ".jpeg"];
}
