/*
 * On each enable, searches the priority list in order and points the target's down link, up link
 * or both at the first entry that can be used. Both directions search the same list, so they
 * normally get the same element. When no entry qualifies the existing links stay.
 */
namespace Morvantic;

/// <summary>Rewires a selectable's vertical links when its menu opens, to the first usable of a list.</summary>
public sealed class SelectableRectTools : Behaviour
{
    public Selectable? target;
    public bool autoSwitchForDown;
    public bool autoSwitchForUp;
    public Selectable?[] prioritySwitch = [];

    protected override void Awake()
    {
        if (!target.Exists()) target = GetComponent<Selectable>();
    }

    protected override void OnEnable()
    {
        if (!target.Exists()) return;
        if (autoSwitchForDown && FirstUsable() is { } down) ChangeSelectOnDown(down);
        if (autoSwitchForUp && FirstUsable() is { } up) ChangeSelectOnUp(up);
    }

    Selectable? FirstUsable()
    {
        // ActiveSelf ignores the parents, so an entry under a still inactive parent can be chosen.
        foreach (var s in prioritySwitch)
            if (s.Exists() && s.GameObject.ActiveSelf && s.interactable && s.Enabled) return s;
        return null;
    }

    public void ChangeSelectOnDown(Selectable newElement)
    {
        if (target.Exists()) target.down = newElement;
    }

    public void ChangeSelectOnUp(Selectable newElement)
    {
        if (target.Exists()) target.up = newElement;
    }
}
