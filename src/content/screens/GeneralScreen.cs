/*
 * Builds the general options page and stores its controls in the fields of OptionsMenuToManager,
 * whose methods those same controls call when the player changes them. Build fills two columns of
 * OptionRows on one page, left then right, and Finish completes the page from both. No control is
 * given a starting value here, only its range or choices.
 */
namespace Morvantic.Content;

/// <summary>
/// The general page: how the view turns and moves on the left, how the weapons sit and what the game asks
/// and shares on the right.
/// </summary>
public static class GeneralScreen
{
    public const string ObjectName = "General";
    /// <summary>
    /// The position in the list is what counts: a pick reaches WeaponPosition as 0 for RIGHT, 1 for
    /// MIDDLE and 2 for LEFT, so reordering the words changes what they do.
    /// </summary>
    public static readonly string[] HoldChoices = ["RIGHT", "MIDDLE", "LEFT"];
    public const string StillViewName = "Still view";
    public const string StillViewWarning = "AT A SENSITIVITY OF 0 THE VIEW DOES NOT TURN.";
    static readonly Color WarningRed = new(1f, 0.3f, 0.2f);

    public static GameObject Build(GameObject menu, OptionsMenuToManager bridge)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "GENERAL");
        var left = new OptionRows(page, 50f);
        bridge.mouseSensitivitySlider = left.Slider("SENSITIVITY", 0f, 100f, "", bridge, static (b, v) => b.MouseSensitivity(v));
        bridge.fovSlider = left.Slider("FIELD OF VIEW", 60f, 150f, "°", bridge, static (b, v) => b.FieldOfView(v));
        bridge.screenShakeSlider = left.Slider("SCREEN SHAKE", 0f, 100f, "%", bridge, static (b, v) => b.ScreenShake(v), ifMin: "OFF");
        bridge.reverseMouseX = left.Toggle("REVERSE LOOK ACROSS", bridge, static (b, on) => b.ReverseMouseX(on));
        bridge.reverseMouseY = left.Toggle("REVERSE LOOK UP AND DOWN", bridge, static (b, on) => b.ReverseMouseY(on));
        bridge.cameraTilt = left.Toggle("TILT VIEW WHEN STRAFING", bridge, static (b, on) => b.CameraTilt(on));
        // A sensitivity of nothing leaves the view fixed; the page says so while the slider stands there.
        var still = ScreenKit.Text(page, StillViewName, StillViewWarning, ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(OptionRows.Width, 40f), left.Next, color: WarningRed).GameObject;
        // The three arrays run side by side: the first slider, the value 0 and the warning belong
        // together. The warning took its place from left.Next after the last left-hand toggle, so
        // a new row for that column has to be added before the warning is made.
        var warn = page.AddComponent<ActivateOnSliderValues>();
        (warn.sliders, warn.values, warn.activateOnValues) = ([bridge.mouseSensitivitySlider], [0f], [still]);

        var right = new OptionRows(page, 670f);
        bridge.weaponPosDropdown = right.Choice("WEAPONS HELD", HoldChoices, bridge, static (b, v) => b.WeaponPosition(v));
        bridge.variationMemory = right.Toggle("REMEMBER VARIATIONS", bridge, static (b, on) => b.VariationMemory(on));
        bridge.restartWarning = right.Toggle("ASK BEFORE RESTART AND QUIT", bridge, static (b, on) => b.RestartWarning(on));
        bridge.levelLeaderboards = right.Toggle("LEVEL LEADERBOARDS", bridge, static (b, on) => b.LevelLeaderboards(on));
        bridge.seasonalEvents = right.Toggle("SEASONAL EVENTS", bridge, static (b, on) => b.SeasonalEvents(on));
        bridge.discordIntegration = right.Toggle("SHARE WHAT I PLAY", bridge, static (b, on) => b.DiscordIntegration(on));
        return OptionsScreen.Finish(page, left, right);
    }
}
