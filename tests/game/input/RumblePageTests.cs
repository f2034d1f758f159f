/*
 * Opens the rumble settings page and compares its rows, sliders and navigation links with the
 * stored preferences, then watches the developers' preview. Values are stored before the page is
 * opened where the test is about what it shows, and sliders are moved afterwards where it is about
 * what gets stored. The preview test drives the rumble manager directly and reads the icon, its
 * colour and the bar frame by frame.
 */
namespace Morvantic.Tests;

/// <summary>The rumble page built from the rumble keys, its values and resets, and the developers' preview.</summary>
public sealed class RumblePageTests : IDisposable
{
    readonly Playtest game = MenusBay.Start();

    public void Dispose() => game.Dispose();

    static PrefsManager Prefs => PrefsManager.Required;

    /// <summary>
    /// Searches the live rows on each call, so the page has to be open first. A missing row throws
    /// with its key, which makes the failure readable.
    /// </summary>
    RumbleKeyOptionEntry Row(string key)
    {
        foreach (var row in Obj.FindAll<RumbleKeyOptionEntry>())
            if (row.key == key) return row;
        throw new InvalidOperationException($"No row for {key}.");
    }

    [Fact]
    public void Every_key_has_a_row_and_endless_keys_show_no_length_and_chain_straight_to_the_next_row()
    {
        game.OpenPage("RUMBLE");
        string[] endless =
        [
            RumbleProperties.Slide, RumbleProperties.WhiplashThrow, RumbleProperties.WhiplashPull, RumbleProperties.RailcannonIdle,
            RumbleProperties.ShotgunCharge, RumbleProperties.RevolverCharge, RumbleProperties.NailgunFire,
        ];
        var keys = RumbleProperties.All;
        for (var i = 0; i < keys.Length; i++)
        {
            var row = Row(keys[i]);
            Assert.Equal(RumbleManager.ResolveFullName(keys[i]), row.keyName!.text);
            Assert.Equal(!endless.Contains(keys[i]), row.durationContainer!.ActiveSelf);
            // A row's last stop is its length control, or its strength control when the length is
            // hidden. Slide, for example, has no length by default, so its strength links straight
            // to the next row.
            var last = row.durationContainer.ActiveSelf ? row.durationWrapper! : row.intensityWrapper!;
            // The last row has no successor and links to the quit button instead; both directions
            // are checked.
            var next = i + 1 < keys.Length ? Row(keys[i + 1]).intensityWrapper! : game.Find<RumbleSettingsMenu>("Rumble").quitButton;
            Assert.Same(next, last.down);
            Assert.Same(last, next.up);
        }
        Assert.Equal(0f, game.Find<RumbleSettingsMenu>("Rumble").totalSlider.Value);
    }

    [Theory]
    [InlineData(RumbleProperties.Slide, ".duration", 1.5f, 1.5f)]
    [InlineData(RumbleProperties.GunFire, ".intensity", 0.3f, 0.3f)]
    [InlineData(RumbleProperties.GunFire, ".intensity", 7f, 0.8f)]
    [InlineData(RumbleProperties.GunFire, ".intensity", -1f, 0.8f)]
    [InlineData(RumbleProperties.Dash, ".duration", float.NaN, 0.2f)]
    [InlineData(RumbleProperties.Dash, ".duration", 99f, 0.2f)]
    public void A_stored_value_shows_on_its_slider_and_one_out_of_range_shows_the_default(string key, string part, float stored, float shown)
    {
        // Stored before the page opens. A strength of 7 shows GunFire's default 0.8 rather than
        // being cut to the maximum, and NaN shows Dash's default 0.2.
        Prefs.SetFloat(key + part, stored);
        game.OpenPage("RUMBLE");
        var row = Row(key);
        // Slide is endless by default, but a stored length of 1.5 makes its length control appear.
        Assert.True(row.durationContainer!.ActiveSelf || part == ".intensity");
        Assert.Equal(shown, (part == ".intensity" ? row.intensitySlider! : row.durationSlider!).Value, 0.0001f);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(7f, 0f)]
    [InlineData(-1f, 0f)]
    public void The_master_slider_shows_the_stored_scale_or_its_default_when_out_of_range(float stored, float shown)
    {
        Prefs.SetFloat(ConfigProperties.TotalRumbleIntensity, stored);
        game.OpenPage("RUMBLE");
        Assert.Equal(shown, game.Find<RumbleSettingsMenu>("Rumble").totalSlider.Value, 0.0001f);
    }

    [Fact]
    public void Moving_a_slider_stores_its_value_and_a_reset_forgets_it_without_storing_the_default()
    {
        game.OpenPage("RUMBLE");
        var row = Row(RumbleProperties.Jump);
        row.intensitySlider!.Value = 0.6f;
        row.durationSlider!.Value = 1f;
        Assert.Equal(0.6f, Prefs.GetFloat("rumble.jump.intensity"));
        Assert.Equal(1f, Prefs.GetFloat("rumble.jump.duration"));
        game.ClickOn(row.intensityWrapper!.Transform.Find(RumbleScreen.ResetCaption)!.GetComponent<Button>()!);
        game.ClickOn(row.durationWrapper!.Transform.Find(RumbleScreen.ResetCaption)!.GetComponent<Button>()!);
        // The keys must be gone altogether, although the sliders below show the defaults 0.1 and
        // 0.2 again.
        Assert.False(Prefs.HasKey("rumble.jump.intensity") || Prefs.HasKey("rumble.jump.duration"));
        Assert.Equal((0.1f, 0.2f), (row.intensitySlider.Value, row.durationSlider.Value));
    }

    [Fact]
    public void The_preview_shakes_a_bright_pad_over_a_bar_while_the_motors_run_and_dims_it_while_they_are_still()
    {
        var preview = game.Find<DebugUI>("Rumble Preview");
        game.Run(0.1f);
        Assert.False(preview.rumbleContainer!.ActiveSelf);
        DebugUI.previewRumble = true;
        game.Run(0.1f);
        Assert.True(preview.rumbleContainer.ActiveSelf);
        Assert.Equal(0f, preview.rumbleIconTransform!.anchoredPosition.X);
        Assert.Equal(0.3f, preview.rumbleImage!.color.a, 0.001f);
        Assert.False(preview.rumbleIntensityBar!.GameObject.ActiveSelf);

        // The master defaults to 0, which would keep the motors still whatever is raised.
        Prefs.SetFloat(ConfigProperties.TotalRumbleIntensity, 1f);
        game.Press(GamepadButton.North);
        RumbleManager.Required.SetVibration(RumbleProperties.Slide);
        var offsets = new HashSet<float>();
        // Each pass plays one frame and adds the icon's position to a set, so more than one entry
        // proves that it moved.
        for (var i = 0; i < 6; i++) offsets.Add(game.Run(Playtest.FrameSeconds).Find<DebugUI>("Rumble Preview").rumbleIconTransform!.anchoredPosition.X);
        Assert.True(offsets.Count > 1, "the pad icon stands still");
        // The shake reaches at most 6 units per unit of strength, so Slide's 0.1 keeps it within
        // 0.6 either way.
        Assert.All(offsets, x => Assert.InRange(x, -0.1f * 6f, 0.1f * 6f));
        Assert.Equal(1f, preview.rumbleImage.color.a);
        Assert.Equal(0.1f, preview.rumbleIntensityBar.Value, 0.001f);
    }
}
