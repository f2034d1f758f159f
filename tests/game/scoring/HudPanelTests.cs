/*
 * Steps a bare test world frame by frame to check two HUD animations. A panel takes the scale it
 * has when it wakes as its goal, shrinks itself and grows back one axis at a time, unless told to
 * skip. A bar copies a slider's fill and fades when the value rests. Objects are put together
 * inactive and activated last, so they wake with their settings in place.
 */
namespace Morvantic.Tests;

/// <summary>HUD panels that open in two steps, and crosshair bars that fade when idle.</summary>
public sealed class HudPanelTests : GameTest
{
    HudOpenEffect Panel(bool skip)
    {
        var go = new GameObject("Panel");
        go.SetActive(false);
        // Width and height differ so that the test can tell which axis has arrived.
        go.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var effect = go.AddComponent<HudOpenEffect>();
        effect.skip = skip;
        go.SetActive(true);
        return effect;
    }

    [Fact]
    public void An_opening_panel_grows_in_width_first_then_in_height_and_a_skipped_one_shows_whole_at_once()
    {
        var panel = Panel(skip: false);
        var scale = () => panel.Transform.LocalScale;
        Assert.Equal(new Vector3(0.05f, 0.05f, 1f), scale());
        var sawWidening = false;
        // At most 200 frames of 5 ms, one second in all, so a panel that never finishes fails
        // below and does not hang the test.
        for (var i = 0; i < 200 && panel.animating; i++)
        {
            world.Frame(0.005f);
            // Height waits until the width has arrived.
            if (scale().X < 2f) Assert.Equal(0.05f, scale().Y);
            // Notes a width between start and goal, since the height check alone would also pass
            // for a panel that jumped.
            sawWidening |= scale().X is > 0.05f and < 2f;
        }
        Assert.True(sawWidening, "the width jumped to full at once");
        Assert.False(panel.animating);
        Assert.Equal(new Vector3(2f, 3f, 1f), scale());

        var skipped = Panel(skip: true);
        Assert.Equal(new Vector3(2f, 3f, 1f), skipped.Transform.LocalScale);
        world.Frame(0.005f);
        Assert.Equal(new Vector3(2f, 3f, 1f), skipped.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void An_idle_bar_fades_to_nothing_unless_it_waits_until_it_is_empty(bool dontFadeUntilEmpty, float alpha)
    {
        PrefsManager.Required.SetBool(ConfigProperties.CrossHairHudFade, true);
        var group = new GameObject("Bars");
        group.SetActive(false);
        group.AddComponent<FadeOutBars>();
        var meter = new GameObject("Meter").AddComponent<Slider>();
        (meter.maxValue, meter.interactable) = (100f, false);
        // Set without a notification, so the bar has to read the slider itself. A value of 40 out
        // of 100 gives the fill of 0.4 expected below.
        meter.SetValueWithoutNotify(40f);
        var bar = new GameObject("Bar");
        bar.Transform.SetParent(group.Transform, worldPositionStays: false);
        var image = bar.AddComponent<Image>();
        var mirror = bar.AddComponent<SliderToFillAmount>();
        (mirror.targetSlider, mirror.dontFadeUntilEmpty) = (meter, dontFadeUntilEmpty);
        group.SetActive(true);

        // Four seconds without a change, long enough for an idle bar to fade fully.
        for (var i = 0; i < 200; i++) world.Frame(0.02f);
        Assert.Equal((0.4f, alpha), (image.FillAmount, image.color.a));

        // Emptied, the waiting bar fades as well; a change brings either back to full.
        meter.SetValueWithoutNotify(0f);
        for (var i = 0; i < 200; i++) world.Frame(0.02f);
        Assert.Equal(0f, image.color.a);
        meter.SetValueWithoutNotify(10f);
        world.Frame(0.02f);
        Assert.Equal(1f, image.color.a);
    }
}
