namespace Morvantic.Playtesting;

/// <summary>Menus played as a player would: the mouse pointed at a widget where it was drawn, and clicked.</summary>
public sealed partial class Playtest
{
    /// <summary>Points the mouse at the middle of a widget as last drawn, clicks it, and plays that frame.</summary>
    public Playtest ClickOn(Component widget)
    {
        var rect = widget.GetComponent<UIRect>() ?? throw new InvalidOperationException($"\"{widget.GameObject.name}\" is no widget on screen.");
        if (!widget.GameObject.ActiveInHierarchy) throw new InvalidOperationException($"\"{widget.GameObject.name}\" is not showing.");
        Input.PointMouse(rect.ScreenRect.Center, Now());
        return Click(MouseButton.Left);
    }

    /// <summary>The showing button whose object has the given name.</summary>
    public Button Button(string name)
    {
        foreach (var b in Obj.FindAll<Button>())
            if (b.GameObject.name == name && b.GameObject.ActiveInHierarchy) return b;
        throw new InvalidOperationException($"No button \"{name}\" is showing.");
    }
}
