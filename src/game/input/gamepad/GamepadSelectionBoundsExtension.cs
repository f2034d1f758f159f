namespace Morvantic;

/// <summary>Rectangles that count as part of this element when a scroll view brings it into view.</summary>
public sealed class GamepadSelectionBoundsExtension : Behaviour
{
    public UIRect[] Transforms = [];
}
