/*
 * Compares the selection with this object each frame but switches objects only when the answer
 * changes; without a pad in use nothing is compared or recorded.
 */
namespace Morvantic;

/// <summary>Shows some objects, and hides others, while this element is selected with a pad.</summary>
public sealed class GamepadEnableWhileSelected : Behaviour
{
    public GameObject?[] EnableObjects = [];
    public GameObject?[] Disable = [];
    /// <summary>
    /// Covers EnableObjects only: what Disable hid is not shown again on deselection.
    /// </summary>
    public bool DisableWhenDeselected;
    public bool wasSelected;
    public bool hasSelectionState;

    protected override void Update()
    {
        if (!GamepadMenus.InUse) return;
        var selected = GamepadMenus.Selected == GameObject;
        // The first check gets through even when unselected, so the starting state is applied too.
        if (hasSelectionState && selected == wasSelected) return;
        hasSelectionState = true;
        wasSelected = selected;
        if (selected)
        {
            Switch(EnableObjects, true);
            Switch(Disable, false);
        }
        else if (DisableWhenDeselected) Switch(EnableObjects, false);
    }

    static void Switch(GameObject?[] objects, bool active)
    {
        foreach (var go in objects)
            if (go.Exists() && go.ActiveSelf != active) go.SetActive(active);
    }
}
