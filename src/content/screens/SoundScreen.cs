/*
 * Builds the page in two columns of option rows, storing its controls on the bridge, whose methods
 * handle changes to the sliders, the resolution and full screen.
 */
namespace Morvantic.Content;

/// <summary>The sound and screen page: the two volumes and the captions on the left, the window on the right.</summary>
public static class SoundScreen
{
    public const string ObjectName = "Sound and screen";

    public static GameObject Build(GameObject menu, OptionsMenuToManager bridge)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "SOUND AND SCREEN");
        var left = new OptionRows(page, 50f);
        // StoryScreens.ViewOptions looks up both volume sliders on the bridge; left null, the boot
        // calibration sliders would keep their own handlers.
        bridge.masterVolume = left.Slider("VOLUME", 0f, 100f, "%", bridge, static (b, v) => b.MasterVolume(v), ifMin: "MUTE");
        bridge.musicVolume = left.Slider("MUSIC", 0f, 100f, "%", bridge, static (b, v) => b.MusicVolume(v), ifMin: "MUTE");
        // No handler is passed here, unlike the full screen toggle; a SubtitlesOption component is
        // attached instead.
        bridge.subtitles = left.Toggle(MusicScreens.SubtitlesCaption);
        bridge.subtitles.GameObject.AddComponent<SubtitlesOption>();

        var right = new OptionRows(page, 670f);
        bridge.resolutionDropdown = right.Choice("RESOLUTION", ["WINDOW"], bridge, static (b, v) => b.ResolutionChange(v));
        bridge.fullScreen = right.Toggle("FULL SCREEN", bridge, static (b, on) => b.SetFullScreen(on));
        return OptionsScreen.Finish(page, left, right);
    }
}
