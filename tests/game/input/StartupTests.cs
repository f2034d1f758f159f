/*
 * Checks what the game has set up by the time a run begins, and that repeating the set-up does no
 * harm. Log level, rendering settings and input devices are read straight from global state.
 */
using Quillfen;

namespace Morvantic.Tests;

public sealed class StartupTests : ControlsTest
{
    [Fact]
    public void Start_up_quiets_ordinary_messages_and_starts_the_screen_effects_cheap_once()
    {
        Assert.Equal(LogLevel.Exception, Log.consoleLevel);
        Assert.True(RenderSettings.IsKeywordEnabled("NOOUTLINES"));
        Assert.Equal(2048f, RenderSettings.GetGlobalFloat("_ColorPrecision"));

        RenderSettings.SetGlobalFloat("_DitherStrength", 0.5f);
        // The changed value survives, so a second call must not write the starting values again.
        MobileVulkanVisualOptimizer.Apply();
        Assert.Equal(0.5f, RenderSettings.GetGlobalFloat("_DitherStrength"));
    }

    [Fact]
    public void Every_run_has_exactly_one_legacy_device_and_the_hooks_tolerate_a_missing_module()
    {
        game.Restart();
        LegacyInput.AddDevice();
        Assert.Single(InputSystem.Devices, d => d is LegacyInput);
        Assert.Same(InputSystem.GetDevice<LegacyInput>(), LegacyInput.current);
        // Nothing is asserted here; the calls only have to return without throwing, even for a
        // type that does not exist.
        MobileTelemetryDisabler.TrySetStaticBool("No.Such.Module", "enabled", false);
        MobileTelemetryDisabler.TryCallStaticVoid(typeof(StartupTests).FullName!, "Dispose");
    }
}
