namespace Morvantic.Engine;

/// <summary>What draws the collected lists: the desktop renderer, or a stand-in in tests.</summary>
public interface IGraphicsDevice
{
    /// <summary>A frame begins; <see cref="Screen"/> holds the size to draw at.</summary>
    void BeginFrame();

    /// <summary>Draws one camera's list into its target.</summary>
    void Render(DrawList list);

    /// <summary>Draws 2D quads over the screen picture, after every camera of the frame.</summary>
    void DrawOverlay(OverlayList overlay);

    /// <summary>
    /// Shows <paramref name="image"/> over the whole screen, before the overlay; <paramref name="quad"/> is
    /// the overlay quad that draws it, for a device with no better way.
    /// </summary>
    void DrawScreenImage(Texture image, OverlayList quad) => DrawOverlay(quad);

    /// <summary>The frame is complete and can be shown.</summary>
    void EndFrame();

    /// <summary>
    /// What a render texture holds as drawn, bottom row first, for pictures the game keeps; none when nothing has
    /// drawn into it yet or this device cannot read its targets back.
    /// </summary>
    Texture2D? ReadPicture(RenderTexture target) => null;
}
