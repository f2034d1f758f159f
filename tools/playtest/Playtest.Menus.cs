namespace Morvantic.Playtesting;

/// <summary>Menus played as a player would: the mouse pointed at a widget where it was drawn, and clicked.</summary>
public sealed partial class Playtest
{
    /// <summary>Points the mouse at the middle of a widget as last drawn, clicks it, and plays that frame.</summary>
    public Playtest ClickOn(Component widget)
    {
        var rect = widget.GetComponent<UIRect>() ?? throw new InvalidOperationException($"\"{widget.GameObject.name}\" is no widget on screen.");
        if (!widget.GameObject.ActiveInHierarchy) throw new InvalidOperationException($"\"{widget.GameObject.name}\" is not showing.");
        Input.PointMouse(rect.DrawnCenter, Now());
        return Click(MouseButton.Left);
    }

    /// <summary>
    /// Turns the view until the middle of the screen lies on a widget of an in-world screen, as drawn: a player
    /// working such a screen aims its controls with the crosshair. With <paramref name="viaScreen"/> off the view
    /// goes straight there from where it points, over nothing else on the screen.
    /// </summary>
    public Playtest AimAtWidget(Component widget, bool viaScreen = true)
    {
        var rect = widget.GetComponent<UIRect>() ?? throw new InvalidOperationException($"\"{widget.GameObject.name}\" is no widget on screen.");
        var camera = MonoSingleton<CameraController>.Instance ?? throw new InvalidOperationException("There is no player camera to aim.");
        // First the screen into view, by its middle.
        for (var t = widget.Transform; viaScreen && t is not null; t = t.Parent)
            if (t.GetComponent<Canvas>() is not null) AimAt(t.Position);
        for (var i = 0; i < 6; i++)
        {
            Run(FrameSeconds);
            var eye = Camera.Main ?? throw new InvalidOperationException("There is no camera.");
            var half = new Vector2(Screen.Width, Screen.Height) * 0.5f;
            var off = (rect.DrawnCenter - half) / half.Y * MathF.Tan(eye.fieldOfView * MathF.PI / 360f);
            if (MathF.Abs(off.X) < 1e-3f && MathF.Abs(off.Y) < 1e-3f) break;
            const float Degrees = 180f / MathF.PI;
            Aim(camera.rotationY + MathF.Atan(off.X) * Degrees, camera.rotationX - MathF.Atan(off.Y) * Degrees);
        }
        return Run(FrameSeconds);
    }

    /// <summary>The showing button whose object has the given name.</summary>
    public Button Button(string name)
    {
        foreach (var b in Obj.FindAll<Button>())
            if (b.GameObject.name == name && b.GameObject.ActiveInHierarchy) return b;
        throw new InvalidOperationException($"No button \"{name}\" is showing.");
    }
}
