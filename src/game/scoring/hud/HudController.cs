namespace Morvantic;

/// <summary>The HUD of the level: its canvases and their layout.</summary>
// TODO: the HUD layout options and the alternate HUD.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class HudController : MonoSingleton<HudController>
{
    /// <summary>The weapon panel, hidden at the level's end.</summary>
    public GameObject? gunCanvas;
}
