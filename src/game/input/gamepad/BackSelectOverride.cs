namespace Morvantic;

/// <summary>Backing out while this element is selected selects another element instead of closing the page.</summary>
public sealed class BackSelectOverride : Behaviour
{
    public Selectable? Selectable;
}
