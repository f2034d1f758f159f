/*
 * Tests the terminal's texture page: which column parts or sky a picture goes on, what is stored,
 * and what a reload restores. Terminal gives each test its own column and sky materials, and the
 * tests read the result from those. Open wakes the terminal, turns to the page and waits until its
 * pictures are decoded, so files and preferences must be in place before it. Reload puts up a
 * second terminal over the same folders and preferences, so what survives it was stored.
 */
using static Morvantic.Tests.ArenaTerminalFixture;

namespace Morvantic.Tests;

public sealed class CustomTexturesTests : GameTest
{
    /// <summary>
    /// These are not readonly because Reload replaces the three together; a material kept from
    /// before it belongs to the old terminal.
    /// </summary>
    GameObject terminal;
    Material[] columns;
    Material sky;

    public CustomTexturesTests() => terminal = Terminal(out columns, out sky);

    static string Folder => CustomTextures.TexturesPath;

    CustomTextures Page => terminal.Part<CustomTextures>();

    static PrefsManager Prefs => PrefsManager.Required;

    void Open()
    {
        terminal.SetActive(true);
        // The page's own object is two levels above its item list, and the navigator must turn to
        // it after the terminal wakes.
        terminal.Part<RovezOraviSettingsNavigator>().GoTo(Page.itemParent.Parent!.Parent!.GameObject);
        world.Frame(0.01f);
        Decoded();
    }

    /// <summary>Plays on until the page's pictures are decoded, which happens away from the frame.</summary>
    void Decoded()
    {
        for (var i = 0; Page.loading > 0 && i < 30_000; i++)
        {
            // The decoder needs real time and the page needs frames to take its results, so each
            // pass gives both. If the bound runs out, the assertion below fails with the number
            // still loading.
            Thread.Sleep(1);
            world.Frame(0.01f);
        }
        Assert.Equal(0, Page.loading);
    }

    /// <summary>The arena loaded again: a new terminal over the same folders and preferences.</summary>
    void Reload()
    {
        // The old terminal is switched off and destroyed, and a frame is played so that it is gone
        // before the new one is built. Otherwise two pages could be found at work at once.
        terminal.SetActive(false);
        Obj.Destroy(terminal);
        world.Frame(0.01f);
        terminal = Terminal(out columns, out sky);
        // Open also waits for decoding, so the restored pictures are ready when Reload returns.
        Open();
    }

    static string Picture(string name, Color colour, string? folder = null)
    {
        var texture = new Texture2D(4, 4);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) texture.SetPixel(x, y, colour);
        var path = Path.Combine(folder ?? Folder, name);
        // The folder is taken from the full path, since a name may itself hold a subfolder, as
        // "Sub/deep.png" does.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, texture.EncodePng());
        return path;
    }

    /// <summary>
    /// Looks among the active entries of the current page; a name missing or shown twice throws.
    /// </summary>
    GameObject Entry(string name) => Shown(Page.itemParent).Single(b => b.GetComponentInChildren<Label>()!.text == name);

    static Texture? Shows(GameObject entry) => entry.Transform.Find(CustomTextures.PictureName)!.GetComponent<Image>()!.texture;

    [Fact]
    public void The_first_visit_writes_the_sample_picture_and_lists_it_as_a_picture()
    {
        Open();

        Assert.True(File.Exists(Path.Combine(Folder, ArenaFiles.SampleImageName)));
        // The 64 by 64 size is read from the texture on the entry, which shows that the sample was
        // decoded as well as listed.
        Assert.Equal((64, 64), (((Texture2D)Shows(Entry(ArenaFiles.SampleImageName))!).Width, ((Texture2D)Shows(Entry(ArenaFiles.SampleImageName))!).Height));
    }

    [Fact]
    public void With_only_the_top_selected_a_picture_pressed_in_column_mode_dresses_and_stores_the_top_alone_and_a_reload_keeps_it()
    {
        var path = Picture("red.png", new Color(1f, 0f, 0f, 1f));
        Open();
        var themed = columns.Select(c => c.mainTexture).ToArray();
        Page.SetEditMode((int)CustomTextures.EditMode.Grid);
        // Each call flips one part. Starting with the three selected, flipping 0 and 2 leaves 1,
        // the top; a white frame marks a part left out and a red one a part chosen.
        Page.SetGridEditMode(0);
        Page.SetGridEditMode(2);
        Assert.Equal((Color.White, new Color(1f, 0f, 0f, 1f)), (Page.baseBtnFrame!.color, Page.topBtnFrame!.color));

        Entry("red.png").GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal((themed[0], "red.png", themed[2]), (columns[0].mainTexture, columns[1].mainTexture!.name, columns[2].mainTexture));
        // The key's suffix is the part's index and the value the picture's full path. The base was
        // not chosen, so its key must stay absent.
        Assert.Equal(path, Prefs.GetStringLocal(ConfigProperties.Local.RovezOraviCustomGridPrefix + "1"));
        Assert.Null(Prefs.GetStringLocal(ConfigProperties.Local.RovezOraviCustomGridPrefix + "0"));

        Reload();
        Assert.Equal(new Color(1f, 0f, 0f, 1f), columns[1].mainTexture!.GetPixel(1, 1));
        // Compared by name because the reload made new hall textures, so the base's old texture
        // object would not match.
        Assert.Equal("Hall Base", columns[0].mainTexture!.name);
    }

    [Fact]
    public void A_chosen_theme_dresses_every_part_and_comes_back_under_the_players_own_picture_when_the_arena_loads()
    {
        Picture("red.png", new Color(1f, 0f, 0f, 1f));
        Open();
        var quarry = ArenaLooks.Themes(columns)[1];
        // Inactive buttons are searched too, as the theme buttons need not be on the page now
        // open.
        terminal.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.name == quarry.name).onClick.Invoke();
        Assert.Equal(1, Prefs.GetInt(ConfigProperties.RovezOraviTheme));
        Assert.Equal(quarry.columns, columns.Select(c => c.mainTexture));
        Assert.Same(quarry.sky, sky.mainTexture);
        Page.SetEditMode((int)CustomTextures.EditMode.Grid);
        (Page.editBase, Page.editTopRow) = (false, false);
        Entry("red.png").GetComponent<Button>()!.onClick.Invoke();

        Reload();
        // The theme has to go on first and the player's picture over it; in the other order the
        // theme would cover the top.
        Assert.Equal((quarry.columns[0], "red.png", quarry.columns[2]), (columns[0].mainTexture, columns[1].mainTexture!.name, columns[2].mainTexture));
        Page.SetEditMode((int)CustomTextures.EditMode.Grid);
        Page.ResetTexture();
        Assert.Equal(quarry.columns, columns.Select(c => c.mainTexture));
        // Resetting must also remove the stored key, or the next load would put the red picture
        // back.
        Assert.False(Prefs.HasKey(ConfigProperties.Local.RovezOraviCustomGridPrefix + "1"));
    }

    [Fact]
    public void Glow_lasts_until_the_arena_loads_again_and_the_sky_stays_remembered()
    {
        Picture("glow.png", new Color(0f, 1f, 0f, 1f));
        Picture("sky.png", new Color(0f, 0f, 1f, 1f));
        Open();
        Page.SetEditMode((int)CustomTextures.EditMode.Emission);
        Entry("glow.png").GetComponent<Button>()!.onClick.Invoke();
        Assert.All(columns, c => Assert.Equal("glow.png", c.GetTexture(CustomTextures.EmissiveTex)!.name));
        Page.SetEditMode((int)CustomTextures.EditMode.Skybox);
        Entry("sky.png").GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal("sky.png", sky.mainTexture!.name);

        Reload();
        // The new columns glow black, which is no glow, and the check below shows that nothing was
        // stored for it under any of the three parts.
        Assert.All(columns, c => Assert.Equal(Color.Black, ((Texture2D)c.GetTexture(CustomTextures.EmissiveTex)!).GetPixel(0, 0)));
        Assert.All([0, 1, 2], i => Assert.False(Prefs.HasKey(ConfigProperties.Local.RovezOraviCustomGlowPrefix + i)));
        Assert.Equal("sky.png", sky.mainTexture!.name);
    }

    [Fact]
    public void A_file_that_is_not_a_picture_shows_the_error_picture_and_pressing_it_changes_nothing()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, "notes.png"), "not a picture at all");
        // A PNG's signature and header chunk take 33 bytes, so the 40 kept here end inside the
        // next chunk: it begins as a true picture and fails later than the text file does. The
        // pattern after "is" always matches and serves to name the path.
        File.WriteAllBytes(Path.Combine(Folder, "cut.png"), Picture("whole.png", Color.White) is var whole ? File.ReadAllBytes(whole)[..40] : []);
        Open();
        Page.SetEditMode((int)CustomTextures.EditMode.Grid);
        var before = columns.Select(c => c.mainTexture).ToArray();

        foreach (var name in (string[])["notes.png", "cut.png"])
        {
            Assert.Same(ArenaFiles.ErrorTexture, Shows(Entry(name)));
            Entry(name).GetComponent<Button>()!.onClick.Invoke();
            // Loading by path has to refuse the file as well, without relying on the entry's
            // button.
            Assert.False(Page.TryToLoad(Path.Combine(Folder, name)));
        }
        Assert.Equal(before, columns.Select(c => c.mainTexture));
        Assert.All([0, 1, 2], i => Assert.False(Prefs.HasKey(ConfigProperties.Local.RovezOraviCustomGridPrefix + i)));
    }

    [Fact]
    public void A_stored_name_that_leads_out_of_the_folder_is_not_read_and_the_column_keeps_its_theme()
    {
        Directory.CreateDirectory(Folder);
        // The picture outside is a good one, so it is its place that keeps it off the column.
        var outside = Picture("secret.png", Color.White, RovezOraviFolders.Root);
        // One bad name for each part: a relative path leading out, an absolute path outside, and a
        // file that does not exist.
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviCustomGridPrefix + "0", "../secret.png");
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviCustomGridPrefix + "1", outside);
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviCustomGridPrefix + "2", "gone.png");
        Open();

        Assert.Equal(["Hall Base", "Hall Top", "Hall Top row"], columns.Select(c => c.mainTexture!.name));
        // Names that could not be used are removed from the preferences, so they are not tried
        // again at the next load.
        Assert.All([0, 1, 2], i => Assert.False(Prefs.HasKey(ConfigProperties.Local.RovezOraviCustomGridPrefix + i)));
        Assert.Contains(CustomTextures.InvalidTexture + "gone.png", Logged(LogLevel.Error));
    }

    [Fact]
    public void Changing_the_mode_sends_the_browser_back_to_the_textures_folder()
    {
        Picture(Path.Combine("Sub", "deep.png"), Color.White);
        Open();
        // The subfolder is the only child of the textures folder; its own pictures need decoding
        // after the step.
        Page.StepDown(Page.currentDirectory.children.Single());
        Decoded();
        Assert.Equal("Sub", Page.currentDirectory.name);

        // The step back up is made by the mode change itself; no other call moves the browser.
        Page.SetEditMode((int)CustomTextures.EditMode.Skybox);
        Assert.Equal("Textures", Page.currentDirectory.name);
        Assert.True(Page.gridWrapper!.ActiveSelf);
        Assert.Equal((new Color(1f, 0f, 0f, 1f), Color.White), (Page.skyboxBtnFrame!.color, Page.gridBtnFrame!.color));
    }
}
