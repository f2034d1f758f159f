/*
 * Drives the graphics, palette and colour pages in a running proving-grounds level and follows
 * each widget to its preference, its render setting and what is shown. Page opens the options
 * first, and the palette helpers rely on that, since they look up the selector among active
 * objects. Palette pictures are written into the game's own storage before the list is opened,
 * then decoded away from the frame, so the tests wait for the list to finish before reading it.
 * Preferences named Local are kept for the device and read through their own getters.
 */
namespace Morvantic.Tests;

/// <summary>The graphics and palette pages of the options, in the running game.</summary>
public sealed class GraphicsPageTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>The graphics page, opened from the pause menu's options as a player opens it.</summary>
    GraphicsOptions Page()
    {
        var options = OptionsManager.Required;
        options.Pause();
        options.OpenOptions();
        // The page is still switched off here, so the lookup has to include inactive objects. It
        // is then activated directly, and the short run lets it start up.
        var page = Obj.FindFirst<GraphicsOptions>(includeInactive: true)!;
        page.GameObject.SetActive(true);
        game.Run(0.05f);
        return page;
    }

    static PrefsManager Prefs => PrefsManager.Required;

    [Fact]
    public void A_new_install_draws_at_720_lines_without_vertical_sync_at_144_frames_a_second()
    {
        Page();
        // Option 1 means 720 lines, and the stored option, the shader value and the
        // post-processing handler must agree on it.
        Assert.Equal((1, 720f, 720f), (Prefs.GetInt(ConfigProperties.Pixelization), RenderSettings.GetGlobalFloat(GraphicsOptions.ResY), PostProcessV2_Handler.Instance!.downscaleResolution));
        Assert.Equal((false, 144), (Screen.vSync, Screen.targetFrameRate));
    }

    [Fact]
    public void The_switched_off_effects_are_kept_in_the_preferences_and_change_nothing_on_screen()
    {
        var page = Page();
        page.textureWarping!.Value = 60f;
        page.vertexWarping!.Value = 2;
        page.colorCompression!.Value = 3;
        // Dithering is stored as the slider value divided by 50, so 10 becomes 0.2, while the
        // warping slider's 60 is stored unchanged.
        page.dithering!.Value = 10f;
        page.colorPalette!.IsOn = true;
        Assert.Equal((60f, 2, 3, 0.2f, false), (Prefs.GetFloat(ConfigProperties.TextureWarping), Prefs.GetInt(ConfigProperties.VertexWarping),
            Prefs.GetInt(ConfigProperties.ColorCompression), Prefs.GetFloat(ConfigProperties.Dithering), Prefs.GetBoolLocal(ConfigProperties.Local.ColorPalette)));
        // The preferences above changed, but the values the shaders read stay neutral. The palette
        // switch differs from the others, as turning it on is not even stored.
        Assert.Equal((0f, 0f, 0f, 2048f), (RenderSettings.GetGlobalFloat(GraphicsOptions.TextureWarpingID), RenderSettings.GetGlobalFloat(GraphicsOptions.VertexWarpingID),
            RenderSettings.GetGlobalFloat(GraphicsOptions.DitherStrengthID), RenderSettings.GetGlobalFloat(GraphicsOptions.ColorPrecisionID)));
        Assert.False(RenderSettings.IsKeywordEnabled(GraphicsOptions.Palettize));
        page.dithering.Value = 0f;
        page.Initialize();
        // Writes the preference behind the page's back, so only Initialize can bring the slider
        // from 0 back to 10, the reverse of the conversion above.
        Prefs.SetFloat(ConfigProperties.Dithering, 0.2f);
        page.Initialize();
        Assert.Equal(10f, page.dithering.Value, 3);
    }

    [Fact]
    public void The_retro_preset_moves_the_widgets_whose_handlers_store_and_apply_them()
    {
        var page = Page();
        page.PSXPreset();
        Assert.Equal((3, 100f, 2, 2, 0.2f), (Prefs.GetInt(ConfigProperties.Pixelization), Prefs.GetFloat(ConfigProperties.TextureWarping),
            Prefs.GetInt(ConfigProperties.VertexWarping), Prefs.GetInt(ConfigProperties.ColorCompression), Prefs.GetFloat(ConfigProperties.Dithering)));
        Assert.Equal(360f, PostProcessV2_Handler.Instance!.downscaleResolution);
        // The caption shows that the preset moved the widget itself and did not only write the
        // preference: option 3 reads as 360 lines.
        Assert.Equal("360 LINES", page.pixelization!.caption!.text);
        page.PCPreset();
        Assert.Equal(0f, PostProcessV2_Handler.Instance.downscaleResolution);
    }

    [Fact]
    public void Vertical_sync_and_the_frame_rate_are_kept_on_this_device()
    {
        var page = Page();
        page.vSync!.IsOn = true;
        page.frameRate!.Value = 3;
        // Entry 3 of the frame rate list means 60 frames a second. The index is what is stored, so
        // reordering the list would change the meaning of saved choices.
        Assert.Equal((true, true, 60, 3), (Screen.vSync, Prefs.GetBoolLocal(ConfigProperties.Local.VSync), Screen.targetFrameRate, Prefs.GetIntLocal(ConfigProperties.Local.FrameRateLimit)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void A_picture_with_a_720_line_variant_shows_it_only_at_that_option(int option, bool downscaled)
    {
        var page = Page();
        var (normal, small) = (new Texture2D(1, 1), new Texture2D(1, 1));
        var sprite = new GameObject("icon").AddComponent<DownscaleChangeSprite>();
        sprite.GameObject.AddComponent<Image>();
        (sprite.normal, sprite.downscaled) = (normal, small);
        // Calls the handler directly, so it runs for option 1 as well, which a new install already
        // has. The sprite must have its Image and both textures by now, since the handler is what
        // makes it choose.
        page.Pixelization(option);
        Assert.Same(downscaled ? small : normal, sprite.GetComponent<Image>()!.texture);
    }

    [Fact]
    public void The_effects_that_this_renderer_cannot_draw_are_shown_without_a_desktop_renderer()
    {
        Page();
        var effects = game.Find<Transform>(GraphicsScreen.EffectsName).GameObject;
        var note = game.Find<Transform>(GraphicsScreen.EffectsNoteName).GameObject;
        Assert.Equal((true, false), (effects.ActiveSelf, note.ActiveSelf));
    }

    [Fact]
    public void Switching_the_ambient_particles_on_restarts_every_environment_system_at_once()
    {
        var page = Page();
        // The first environment system stands for the rest, and it must be idle before the switch
        // is tried.
        var motes = Obj.FindFirst<EnviroParticle>()!.GetComponent<ParticleSystem>()!;
        Assert.False(motes.IsPlaying);
        page.environmentParticles!.IsOn = true;
        // The switch is flipped while the game is paused, so the game must be resumed and run on
        // before any particles can be counted.
        OptionsManager.Required.UnPause();
        game.Run(0.5f);
        Assert.True(motes.ParticleCount > 0);
        page.environmentParticles.IsOn = false;
        // No frame runs after switching off, so the particles already in the air must be removed
        // at once and not left to die out.
        Assert.Equal(0, motes.ParticleCount);
    }

    /// <summary>
    /// Puts a file in the palette folder, by default a valid picture of 4 by 1 pixels. Passing
    /// bytes replaces the content, which is how damaged pictures and other files are made. Init is
    /// called before PalettePath is used.
    /// </summary>
    static void WritePalette(string name, byte[]? bytes = null)
    {
        CustomPaletteSelector.Init();
        var image = new Texture2D(4, 1);
        image.Apply();
        Storage.WriteAllBytes(Path.Combine(CustomPaletteSelector.PalettePath, name), bytes ?? image.EncodePng());
    }

    /// <summary>
    /// Opens the palette list and plays until its pictures are decoded; they are decoded off the frame, which a
    /// loaded machine may keep from them for seconds, so this waits up to half a minute of real time.
    /// </summary>
    CustomPaletteSelector OpenPalettes()
    {
        // This lookup leaves out inactive objects, so the options must already be open, as Page
        // does.
        var selector = Obj.FindFirst<CustomPaletteSelector>()!;
        selector.ShowMenu();
        return AwaitPalettes(selector);
    }

    CustomPaletteSelector AwaitPalettes(CustomPaletteSelector selector)
    {
        // The sleep gives the decoder real time, and the frame lets the page take in what is
        // ready. At 2 ms a pass, 15,000 passes make at least 30 seconds. The wait ends as soon as
        // the caption changes, and running out of time does not fail here but leaves the caller's
        // assertions to notice.
        for (var i = 0; i < 15_000 && selector.problems!.text == CustomPaletteSelector.LoadingCaption; i++)
        {
            Thread.Sleep(2);
            game.Run(1f / 60f);
        }
        game.Run(0.05f);
        return selector;
    }

    /// <summary>
    /// Child 0 is not a palette, so the entries start at child 1. An empty list therefore still has
    /// one child.
    /// </summary>
    List<string> Listed(CustomPaletteSelector selector) =>
        [.. Enumerable.Range(1, selector.container!.ChildCount - 1).Select(i => selector.container.GetChild(i).Find("File name")!.GetComponent<Label>()!.text)];

    [Fact]
    public void The_palette_list_shows_only_pictures_with_a_lower_case_extension_and_no_more_than_once()
    {
        Page();
        var selector = OpenPalettes();
        Assert.Empty(Listed(selector));
        WritePalette("Ember.png");
        // The three things that must stay out of the list: an upper-case extension, a file that is
        // no picture, and a subfolder.
        WritePalette("Loud.PNG");
        WritePalette("notes.txt", [1, 2, 3]);
        Directory.CreateDirectory(Path.Combine(CustomPaletteSelector.PalettePath, "deeper"));
        // Opened again before the first listing is done: that one's pictures are dropped, not listed twice.
        selector.ShowMenu();
        OpenPalettes();
        Assert.Equal(["Ember"], Listed(selector));
    }

    [Fact]
    public void Choosing_a_palette_remembers_it_and_shows_it_while_the_picture_keeps_its_colours()
    {
        var page = Page();
        // The file must exist before the list is opened, because opening it is what reads the
        // folder.
        WritePalette("Tide.png");
        var selector = OpenPalettes();
        // Child 1 is the first listed palette, the only one here.
        var button = selector.container!.GetChild(1).GetComponent<Button>()!;
        button.onClick.Invoke();
        // The file name is stored with its extension, though the list shows it without.
        Assert.Equal("Tide.png", Prefs.GetStringLocal(ConfigProperties.Local.ColorPaletteTexture));
        Assert.Equal("Tide.png", selector.previewImage!.texture!.name);
        // Choosing a palette sets only the preview and the remembered name. The palette keyword,
        // the colour precision and the toggle stay as they were.
        Assert.False(RenderSettings.IsKeywordEnabled(GraphicsOptions.Palettize));
        Assert.Equal((2048f, false, false), (RenderSettings.GetGlobalFloat(GraphicsOptions.ColorPrecisionID), page.colorPalette!.IsOn, Prefs.GetBoolLocal(ConfigProperties.Local.ColorPalette)));
    }

    [Theory]
    [InlineData("../Saves/Slot1.png")]
    [InlineData("..")]
    [InlineData("Gone.png")]
    [InlineData("Broken.png")]
    public void A_name_that_leads_out_of_the_folder_a_missing_file_and_a_picture_that_does_not_decode_are_no_palette(string name)
    {
        Page();
        // Starts like a PNG but holds no picture. It is written in each case, so the empty list at
        // the end also shows that a damaged file is left out.
        WritePalette("Broken.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0]);
        Directory.CreateDirectory(Storage.PathIn("Saves"));
        var outside = new Texture2D(1, 1);
        // A valid picture really stands at the outside path, so the refusal must come from where
        // it is and not from a missing or unreadable file.
        Storage.WriteAllBytes(Storage.PathIn("Saves", "Slot1.png"), outside.EncodePng());
        Assert.Null(CustomPaletteSelector.LoadPalette(name));
        Prefs.SetStringLocal(ConfigProperties.Local.ColorPaletteTexture, name);
        // The preview is noted before the list opens, since a remembered name that gives no
        // palette must leave it unchanged.
        var before = Obj.FindFirst<CustomPaletteSelector>()!.previewImage!.texture;
        var selector = OpenPalettes();
        Assert.Same(before, selector.previewImage!.texture);
        Assert.Empty(Listed(selector));
    }

    [Fact]
    public void The_page_says_it_is_loading_while_its_pictures_decode_then_names_the_damaged_ones_and_lists_the_good_ones()
    {
        Page();
        WritePalette("Ember.png");
        var jpeg = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(new byte[16 * 16 * 4], 16, 16, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, jpeg, 90);
        // Cut inside its first segment, where the decoder once read on for ever.
        WritePalette("Cut.jpg", jpeg.ToArray()[..12]);
        WritePalette("Husk.png", [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0]);
        // Remembered before the list opens, so opening it should also bring up this palette's
        // preview, even with damaged files beside it.
        Prefs.SetStringLocal(ConfigProperties.Local.ColorPaletteTexture, "Ember.png");
        var selector = Obj.FindFirst<CustomPaletteSelector>()!;
        selector.ShowMenu();
        // Read before any frame has run, so ShowMenu itself has to put the caption up.
        // AwaitPalettes relies on this, as its loop would otherwise end at once.
        Assert.Equal(CustomPaletteSelector.LoadingCaption, selector.problems!.text);
        AwaitPalettes(selector);
        Assert.Equal(["Ember"], Listed(selector));
        // Damaged files are named in upper case, in alphabetical order and parted by commas, while
        // the good entry above keeps its own case.
        Assert.Equal(CustomPaletteSelector.ProblemsCaption + "CUT.JPG, HUSK.PNG", selector.problems.text);
        Assert.Equal("Ember.png", selector.previewImage!.texture!.name);
    }

    [Fact]
    public void The_colour_page_has_a_row_for_every_colour_and_a_slider_keeps_its_channel()
    {
        var options = OptionsManager.Required;
        options.Pause();
        options.OpenOptions();
        var page = Obj.FindFirst<ColorBlindActivator>(includeInactive: true)!;
        page.GameObject.SetActive(true);
        game.Run(0.05f);
        // Inactive rows are not counted here, so the page has to be active first. A colour added
        // without a row, or the reverse, shows up as a wrong count.
        var rows = page.GetComponentsInChildren<ColorBlindSetter>();
        Assert.Equal(ColourScreen.RowCount, rows.Count);
        var health = rows.First(r => r.name == "health");
        health.redSlider!.Value = 0.25f;
        // The preference key is made of the row's name and the channel's letter, so renaming a row
        // would lose its stored colour. The same value must also reach the shared table and the
        // row's own sample, and 0.25 is exact in binary, so it can be compared without a
        // tolerance.
        Assert.Equal(0.25f, Prefs.GetFloat("hudColor.health.r"));
        Assert.Equal(0.25f, ColorBlindSettings.Instance!.GetHudColor(HudColorType.Health).r);
        Assert.Equal(0.25f, health.colorExample!.color.r);
    }
}
