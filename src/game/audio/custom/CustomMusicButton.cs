namespace Morvantic;

/// <summary>A song entry that reports where on its canvas it was let go.</summary>
public sealed class CustomMusicButton : CustomContentButton, IPointerDownHandler, IPointerUpHandler
{
    public UIRect canvasTransform = null!;
    public SceneEvent<(GameObject button, Vector3 at)> onDrag = new();
    public SceneEvent<(GameObject button, Vector3 at)> onDrop = new();

    /// <summary>Where the press began, in the canvas's space; none while not pressed.</summary>
    public Vector3? dragPoint;

    public void OnPointerDown(PointerEvent e) => dragPoint = ToCanvas(e.position);

    public void OnPointerUp(PointerEvent e)
    {
        dragPoint = null;
        onDrop.Invoke((GameObject, ToCanvas(e.position)));
    }

    /// <summary>A screen point in the canvas's own units, from its top left, as it was last drawn.</summary>
    Vector3 ToCanvas(Vector2 screen)
    {
        if (!canvasTransform.Exists()) return new Vector3(screen, 0f);
        var drawn = canvasTransform.ScreenRect;
        var size = canvasTransform.Size;
        var x = drawn.width > 0f ? (screen.X - drawn.x) / drawn.width * size.X : 0f;
        var y = drawn.height > 0f ? (screen.Y - drawn.y) / drawn.height * size.Y : 0f;
        return new Vector3(x, y, 0f);
    }
}
