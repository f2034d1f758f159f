/*
 * Plays the endless scene through real movement, aiming and clicks, and checks what the terminal's
 * pages do to the grid, its columns and the music. A test first writes progress, files or
 * preferences, then restarts the scene so that it loads with them in place. Open walks up and
 * turns to a page, Press works a widget on it, and StartRun walks onto the grid. Several tests
 * restart again at the end to see what was remembered.
 */
using static Morvantic.Tests.ArenaTerminalFixture;

namespace Morvantic.Tests;

/// <summary>The arena's terminal worked as a player works it: walked up to, its pages turned and its entries shot at.</summary>
public sealed class ArenaTerminalTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so every test starts its own game
    /// and Dispose ends it.
    /// </summary>
    readonly Playtest game = Playtest.Start(Endless.SceneName);

    public void Dispose() => game.Dispose();

    static EndlessGrid Grid => EndlessGrid.Instance!;

    /// <summary>
    /// Scene positions are offsets from the level's arrival point, so they must be shifted before
    /// the player is placed.
    /// </summary>
    static Vector3 InLevel(Vector3 at) => Level.ArrivalPoint + at;

    /// <summary>Walks up to the terminal and opens one of its pages with its button.</summary>
    Playtest Open(string page)
    {
        // The player is set down two units above the stand, and the half second lets the fall end
        // before aiming.
        game.PlacePlayer(InLevel(Endless.TerminalStand + new Vector3(0f, 2f, 0f))).Run(0.5f);
        return Press(game.Button(page));
    }

    /// <summary>
    /// Clicks by aiming the player at the widget, so a widget that cannot be hit fails here, where
    /// invoking its handler would pass. The 0.3 seconds let the press take effect.
    /// </summary>
    Playtest Press(Component widget) => game.AimAtWidget(widget).Click(MouseButton.Left).Run(0.3f);

    /// <summary>
    /// Finds an entry by its caption. Single makes a missing or doubled name fail at once instead
    /// of pressing the wrong entry.
    /// </summary>
    Button Entry(Transform list, string name) => Shown(list).Single(e => e.Transform.Find(CustomPatterns.CaptionName)?.GetComponent<Label>()?.text == name).GetComponent<Button>()!;

    /// <summary>Walks off the landing onto the grid, which starts the run.</summary>
    void StartRun()
    {
        game.PlacePlayer(InLevel(Endless.Spawn)).Aim(0f, 0f).Run(0.2f);
        // Three seconds of holding forward carry the player from the spawn to the grid; the
        // assertion stops the test here if the walk fell short.
        game.KeyDown(Key.W).Run(3f).KeyUp(Key.W);
        Assert.True(Grid.arenaActive, "walking onto the grid did not start the run");
    }

    [Fact]
    public void A_later_start_wave_chosen_at_the_terminal_is_where_the_run_begins_and_is_kept_for_the_next_visit()
    {
        // A best of 21.4 waves is enough to open wave 10 but not wave 15, so one record gives both
        // an open and a locked button. It is saved before the restart because the buttons take
        // their state as the scene loads.
        var best = new GameObject("Best").AddComponent<FinalEndlessRank>();
        best.savedWaves = 21.4f;
        GameProgressSaver.SetBestEndless(best);
        game.Restart().Run(0.5f);

        Open(EndlessTerminal.WavesPage);
        var ten = game.Find<WaveSetter>("Wave 10");
        var fifteen = game.Find<WaveSetter>("Wave 15");
        Assert.Equal(ButtonState.Locked, fifteen.state);
        // Pressing the locked button must leave the start wave at 0, which is checked before the
        // open one is pressed.
        Press(fifteen);
        Assert.Equal(0, Grid.startWave);
        Press(ten);
        Assert.Equal((10, ButtonState.Selected), (Grid.startWave, ten.state));

        StartRun();
        Assert.Equal(10, Grid.currentWave);

        // Nothing is chosen after this restart, so a start wave of 10 can come only from what was
        // stored.
        game.Restart().Run(0.5f);
        Assert.Equal(10, Grid.startWave);
    }

    [Fact]
    public void A_pattern_file_and_a_pack_enabled_at_the_terminal_make_the_deck_the_run_draws_from_and_a_damaged_file_changes_nothing()
    {
        Write(CustomPatterns.PatternsPath, "cg_OwnFlat.cgp", PatternText('2', "0000000n0000000p"));
        // An object row of three codes instead of sixteen makes this file unreadable, though its
        // heights are good.
        Write(CustomPatterns.PatternsPath, "cg_Damaged.cgp", PatternText('2', "00J"));
        var pack = Path.Combine(CustomPatterns.PatternsPath, "Steps");
        for (var i = 0; i < 3; i++) Write(pack, $"step{i}.cgp", PatternText((char)('1' + i), "0000000n0000000p"));
        game.Restart().Run(0.5f);
        Open(EndlessTerminal.PatternsPage);
        var page = game.Find<CustomPatterns>("Face");

        // The damaged entry is pressed first, while the deck is still empty and the custom mode
        // off, so any change it made would show.
        Press(Entry(page.grid, "cg_Damaged.cgp"));
        Assert.False(Grid.customPatternMode);
        Assert.Empty(Grid.customPatterns);

        Press(Entry(page.grid, "cg_OwnFlat.cgp"));
        Press(Entry(page.grid, "Steps"));
        Assert.True(Grid.customPatternMode);
        // Single files come before the patterns of packs, and a pack's pattern carries its folder
        // in its name.
        Assert.Equal(["cg_OwnFlat.cgp", Path.Combine("Steps", "step0.cgp"), Path.Combine("Steps", "step1.cgp"), Path.Combine("Steps", "step2.cgp")],
            Grid.customPatterns.Select(p => p.name));

        StartRun();
        Assert.True(game.RunUntil(() => Grid.currentPattern is not null, 10f), "no pattern came up");
        Assert.Contains(Grid.currentPattern!, Grid.customPatterns);

        // A player who comes back finds the same deck.
        game.Restart().Run(0.5f);
        Assert.True(Grid.customPatternMode);
        Assert.Equal(4, Grid.customPatterns.Length);
    }

    [Fact]
    public void A_stored_set_naming_folders_outside_the_patterns_folder_reads_nothing_from_them()
    {
        // Both files are readable patterns lying where the stored names point, so an empty deck
        // means they were not reached, not that they failed to parse.
        Write(RovezOraviFolders.Root, "escape.cgp", PatternText('9'));
        Write(CustomTextures.TexturesPath, "hidden.cgp", PatternText('9'));
        PrefsManager.Required.SetStringLocal(ConfigProperties.Local.RovezOraviEnabledPatterns,
            """{"enabledPatterns":["../escape.cgp"],"enabledPatternPacks":["../Textures"]}""");
        PrefsManager.Required.SetBoolLocal(ConfigProperties.Local.RovezOraviCustomPool, true);
        game.Restart().Run(0.5f);

        Assert.Empty(Grid.customPatterns);
    }

    [Fact]
    public void A_picture_laid_on_the_column_tops_at_the_terminal_is_on_every_column_and_still_there_after_a_restart()
    {
        var picture = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) picture.SetPixel(x, y, new Color(0.9f, 0.2f, 0.6f, 1f));
        Directory.CreateDirectory(CustomTextures.TexturesPath);
        File.WriteAllBytes(Path.Combine(CustomTextures.TexturesPath, "pink.png"), picture.EncodePng());
        game.Restart().Run(0.5f);

        Open(EndlessTerminal.TexturesPage);
        var page = game.Find<CustomTextures>("Face");
        // The page's pictures are decoded away from the frame; a player waits for them to show.
        for (var i = 0; page.loading > 0 && i < 30_000; i++)
        {
            Thread.Sleep(1);
            game.Run(Playtest.FrameSeconds);
        }
        // Base, top and top row start out selected, so pressing base and top row switches them off
        // and leaves the top alone to receive the picture.
        Press(game.Button(EndlessTerminal.GridCaption));
        Press(game.Button(EndlessTerminal.BaseCaption));
        Press(game.Button(EndlessTerminal.TopRowCaption));
        Press(Entry(page.itemParent, "pink.png"));

        // Slot 1 of a cube's materials is its top and slot 0 its base, which must not take the
        // picture.
        string Top(EndlessCube cube) => cube.MeshRenderer.sharedMaterials[1]!.mainTexture!.name;
        Assert.Equal("pink.png", Top(Grid.cubes[3][7]));
        Assert.NotEqual("pink.png", Grid.cubes[3][7].MeshRenderer.sharedMaterials[0]!.mainTexture!.name);

        game.Restart().Run(0.5f);
        Assert.All(Grid.cubes.SelectMany(row => row), cube => Assert.Equal("pink.png", Top(cube)));
        // Another scene's columns keep their own look: the picture went on this scene's materials alone.
        Assert.NotEqual("pink.png", EndlessTemplates.ColumnMaterials[1].mainTexture!.name);
    }

    [Fact]
    public void The_music_page_plays_the_playlist_over_the_arena_and_off_again_brings_the_arenas_own_music_back()
    {
        game.Run(0.5f);
        var music = MusicManager.Instance!;
        // The clip is remembered before the playlist starts, since the last check needs the very
        // same object back.
        var arenaCalm = music.cleanTheme!.clip;

        Open(EndlessTerminal.MusicPage);
        var toggle = game.Find<Toggle>(MusicScreens.PlayCaption);
        Press(toggle).Run(1f);
        Assert.True(game.Find<CustomMusicPlayer>(MusicScreens.PlayerName).IsActiveAndEnabled);
        // Either track is accepted, so the test does not depend on which one the playlist is
        // playing after the wait.
        Assert.Contains(music.cleanTheme.clip?.name, (string[])["Gridlock, intro", "Column hymn"]);
        Assert.True(music.cleanTheme.IsPlaying);

        Press(toggle);
        Assert.Same(arenaCalm, music.cleanTheme.clip);
    }
}
