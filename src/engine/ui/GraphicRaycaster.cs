namespace Morvantic.Engine;

/// <summary>
/// The UI ray caster of the canvas on its object: which of that canvas's graphics lie under a screen point,
/// as they were drawn in the last frame. World canvases are seen through the main camera.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    public Camera? eventCamera => Camera.Main;

    /// <summary>Fills the list with the canvas's hits under the point, in drawing order.</summary>
    public void Raycast(Vector2 screenPoint, List<UIRaycastResult> results)
    {
        results.Clear();
        if (GetComponent<Canvas>() is { } canvas && World.Current is { } world) world.UI.Raycast(canvas, screenPoint, results);
    }
}
