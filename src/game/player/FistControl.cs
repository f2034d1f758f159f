namespace Morvantic;

/// <summary>The arm's fist slots.</summary>
// TODO: fist slots, switching, shop mode and the punch itself.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class FistControl : MonoSingleton<FistControl>
{
    public bool activated = true;

    /// <summary>The fists are shown and may punch.</summary>
    public bool FistShown { get; private set; }

    public void YesFist() => FistShown = true;

    public void NoFist() => FistShown = false;

    /// <summary>Repaints the fist icon in the current variant colours.</summary>
    // TODO: the fist icon itself.
    public void UpdateFistIcon() { }

    /// <summary>The fists are in shop mode: the player stands in a shop zone.</summary>
    public bool shopping;
}
