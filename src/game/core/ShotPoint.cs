namespace Morvantic;

/// <summary>A place a developer's camera looks from, for pictures of a scene's rooms; it does nothing in play.</summary>
public sealed class ShotPoint : Behaviour
{
    /// <summary>Names the picture, such as "Foundry from the catwalk".</summary>
    public string title = "";
}
