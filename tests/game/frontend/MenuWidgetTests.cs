/*
 * Builds menu components on bare objects in code, sets their fields, steps the inherited world by
 * hand and compares the outcome with exact numbers. No scene is loaded, so a component sees just
 * the widgets its test creates. Components that work over time get frames of a fixed length, which
 * turns a count of frames into a known duration; those that act on a direct call are checked
 * without a frame.
 */
namespace Morvantic.Tests;

/// <summary>The small components menus are built from, each on a bare widget.</summary>
public sealed class MenuWidgetTests : GameTest
{
    /// <summary>
    /// The range is set here, before callers assign Value, so that their values fall inside it.
    /// </summary>
    static Slider NewSlider(float min, float max)
    {
        var go = new GameObject("Slider");
        go.AddComponent<UIRect>();
        var slider = go.AddComponent<Slider>();
        (slider.minValue, slider.maxValue) = (min, max);
        return slider;
    }

    /// <summary>
    /// At 100 the maximum's word and colour apply. At 0 the word for the minimum shows, but no
    /// colour was given for that end, so the text stays white. Between the ends the value is
    /// rounded to one decimal with its suffix: 37.26 gives 37.3%.
    /// </summary>
    [Theory]
    [InlineData(100f, "MAX", true)]
    [InlineData(0f, "OFF", false)]
    [InlineData(37.26f, "37.3%", false)]
    public void A_value_text_names_the_ends_of_the_range_and_colours_only_the_end_that_has_a_colour(float value, string shown, bool maxColour)
    {
        var slider = NewSlider(0f, 100f);
        var text = new GameObject("Value").AddComponent<Label>();
        // The text component is given no slider; being a child of the slider is its one link to
        // the value.
        text.Transform.SetParent(slider.Transform, worldPositionStays: false);
        text.color = Color.White;
        var values = text.GameObject.AddComponent<SliderValueToText>();
        (values.decimalType, values.suffix, values.ifMax, values.ifMin, values.maxColor) = (DecimalType.One, "%", "MAX", "OFF", Color.Red);
        slider.Value = value;
        world.Frame(0.016f);
        Assert.Equal(shown, text.text);
        Assert.Equal(maxColour ? Color.Red : Color.White, text.color);
    }

    /// <summary>
    /// With floor on, 2.79 is cut to 2. With it off the cut falls at one decimal: 2.79 becomes 2.7,
    /// not 2.8. Downward means toward minus infinity, so -0.25 becomes -0.3 and not -0.2.
    /// </summary>
    [Theory]
    [InlineData(true, 2.79f, "2 S")]
    [InlineData(false, 2.79f, "2.7 S")]
    [InlineData(false, -0.25f, "-0.3 S")]
    public void A_slider_label_cuts_its_value_downward_rather_than_rounding(bool floor, float value, string shown)
    {
        // The range reaches below zero so that the negative case can be set.
        var slider = NewSlider(-10f, 10f);
        var label = new GameObject("Label").AddComponent<Label>();
        var widget = label.GameObject.AddComponent<SliderLabel>();
        (widget.slider, widget.floor, widget.postfix) = (slider, floor, " S");
        slider.Value = value;
        world.Frame(0.016f);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void A_fade_runs_from_its_first_alpha_to_its_last_over_its_duration_and_stops()
    {
        var image = new GameObject("Flash").AddComponent<Image>();
        var pop = image.GameObject.AddComponent<MenuAlphaPop>();
        (pop.initialAlpha, pop.finalAlpha, pop.animationDuration) = (1f, 0f, 0.5f);
        pop.Animate();
        // 15 frames of 1/60 are 0.25 seconds, half of the duration, so alpha stands midway between
        // 1 and 0.
        for (var i = 0; i < 15; i++) world.Frame(1f / 60f);
        Assert.Equal(0.5f, image.color.a, 1);
        // 35 frames in all are about 0.58 seconds, past the 0.5 of the duration. Alpha must be
        // exactly 0 and not below it, with the animation marked as ended.
        for (var i = 0; i < 20; i++) world.Frame(1f / 60f);
        Assert.Equal((0f, false), (image.color.a, pop.isAnimating));
    }

    [Fact]
    public void A_copy_starts_at_the_value_of_the_control_it_copies()
    {
        var source = NewSlider(0f, 10f);
        source.Value = 7f;
        var copy = NewSlider(0f, 10f);
        // The target is set before the frame runs, as the copy must hold the source's value by the
        // end of that frame.
        copy.GameObject.AddComponent<CopySliderValue>().target = source;
        var onSource = new GameObject("On").AddComponent<Toggle>();
        onSource.IsOn = true;
        var onCopy = new GameObject("Copy").AddComponent<Toggle>();
        onCopy.GameObject.AddComponent<CopyToggleValue>().target = onSource;
        world.Frame(0.016f);
        Assert.Equal((7f, true), (copy.Value, onCopy.IsOn));
    }

    [Fact]
    public void The_border_switch_hides_the_border_and_says_what_the_next_press_does()
    {
        var options = new GameObject("World options").AddComponent<WorldOptions>();
        (options.border, options.borderStatus, options.buttonText) = (new GameObject("Border"), new GameObject("Status").AddComponent<Label>(), new GameObject("Button").AddComponent<Label>());
        // The status tells the present state and the button the opposite action, so hiding the
        // border gives DISABLED beside ENABLE. Both texts change within the call, without a frame.
        options.ToggleBorder();
        Assert.Equal((false, "DISABLED", "ENABLE"), (options.border.ActiveSelf, options.borderStatus.text, options.buttonText.text));
        options.ToggleBorder();
        Assert.Equal((true, "ENABLED", "DISABLE"), (options.border.ActiveSelf, options.borderStatus.text, options.buttonText.text));
    }

    [Fact]
    public void A_dialog_confirms_once_and_hides_with_its_blocker()
    {
        var panel = new GameObject("Dialog");
        var dialog = panel.AddComponent<BasicConfirmationDialog>();
        dialog.blocker = new GameObject("Blocker");
        var count = new GameObject("Counter").AddComponent<Label>();
        // The handler appends a letter rather than setting a text, so a second call would show as
        // "xx".
        dialog.onConfirm.Add(count, static l => l.text += "x");
        dialog.ShowDialog();
        Assert.True(panel.ActiveSelf && dialog.blocker.ActiveSelf);
        dialog.Confirm();
        Assert.Equal((false, false, "x"), (panel.ActiveSelf, dialog.blocker.ActiveSelf, count.text));
    }

    [Fact]
    public void A_ratio_changer_moves_its_fitter_toward_the_target_at_its_speed_and_lands_on_it()
    {
        var panel = new GameObject("Panel");
        var fitter = panel.AddComponent<AspectRatioFitter>();
        fitter.aspectRatio = 1f;
        var changer = panel.AddComponent<AspectRatioChanger>();
        (changer.targetRatio, changer.speed) = (2f, 1f);
        // Half a second at a speed of 1 per second takes the ratio from 1 to 1.5.
        for (var i = 0; i < 30; i++) world.Frame(1f / 60f);
        Assert.Equal(1.5f, fitter.aspectRatio, 1);
        // Another second would carry it to 2.5 if it were not stopped at the target, hence the
        // exact comparison with 2.
        for (var i = 0; i < 60; i++) world.Frame(1f / 60f);
        Assert.Equal(2f, fitter.aspectRatio);
    }

    [Fact]
    public void Every_notch_of_the_wheel_moves_a_scroll_view_whichever_frame_it_turns_in()
    {
        var input = new SimulatedInput("Wheel");
        var view = new GameObject("View");
        view.AddComponent<UIRect>().sizeDelta = new Vector2(400f, 200f);
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content");
        content.Transform.SetParent(view.Transform, worldPositionStays: false);
        scroll.content = content.AddComponent<UIRect>();
        // Content 1200 high in a view 200 high leaves 1000 to scroll, enough room for four small
        // turns.
        scroll.content.sizeDelta = new Vector2(400f, 1200f);
        view.AddComponent<ScrollRectMouseControl>();
        // One frame settles the view before its starting position is read.
        world.Frame(1f / 60f);
        var last = scroll.NormalizedPosition.Y;
        for (var frame = 0; frame < 4; frame++)
        {
            // The time stamp lies just after the input clock's present time, so the turn belongs
            // to the coming frame. Comparing with the previous position after each frame shows a
            // turn that was dropped, even if later ones are handled.
            input.Scroll(new Vector2(0f, -0.5f), InputSystem.Time + 1e-6);
            world.Frame(1f / 60f);
            Assert.True(scroll.NormalizedPosition.Y > last, $"The notch in frame {frame} was lost.");
            last = scroll.NormalizedPosition.Y;
        }
    }
}
