namespace Morvantic.Engine;

/// <summary>What draws the collected lists: the desktop renderer, or a stand-in in tests.</summary>
public interface IGraphicsDevice
{
    /// <summary>A frame begins; <see cref="Screen"/> holds the size to draw at.</summary>
    void BeginFrame();

    /// <summary>Draws one camera's list into its target.</summary>
    void Render(DrawList list);

    /// <summary>Puts the screen picture and then the overlay on show.</summary>
    void EndFrame(OverlayList overlay);
}
