namespace Morvantic;

/// <summary>
/// A touch button that acts the moment a finger lands and again when it lifts, not on release as a plain
/// button does. While held it shows pressed, so that a thumb feels the press without looking.
/// </summary>
public sealed class InstantButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public SceneEvent onPointerDown = new();
    public SceneEvent onPointerUp = new();

    /// <summary>The picture that shows the press; none to show nothing.</summary>
    public Graphic? graphic;

    /// <summary>The button's size while held, against its own; and the colour it lights to.</summary>
    public float pressScale = 1f;
    public Color pressedColor = Color.White;

    bool held;
    Color restColor;

    public void OnPointerDown(PointerEvent e)
    {
        ShowHeld(true);
        onPointerDown.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        ShowHeld(false);
        onPointerUp.Invoke();
    }

    // Hidden under a finger, the button never hears it lift; it must not show held when it comes back.
    protected override void OnDisable() => ShowHeld(false);

    void ShowHeld(bool pressed)
    {
        if (held == pressed || !graphic.Exists()) return;
        held = pressed;
        if (pressed) restColor = graphic.color;
        graphic.color = pressed ? pressedColor : restColor;
        Transform.LocalScale = pressed ? Transform.LocalScale * pressScale : Transform.LocalScale / pressScale;
    }
}
