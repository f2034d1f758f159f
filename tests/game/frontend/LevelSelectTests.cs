/*
 * Drives the main menu by mouse and pad over saved records and checks what the prelude's level
 * panels, layer, chapter button and act buttons show. A test first writes progress and rank
 * records for the current difficulty, then opens the prelude through its three pages, and reads
 * labels, colours and enabled states from the scene. Clicking an open panel has to load its level.
 * The prime and act tests build their own small objects instead and refresh them by hand, and the
 * last one checks the numbering of levels by layer alone.
 */
namespace Morvantic.Tests;

/// <summary>The prelude's level select in the main menu, over saved ranks.</summary>
public sealed class LevelSelectTests : IDisposable
{
    readonly Playtest game;

    public LevelSelectTests()
    {
        GameContent.Register();
        game = Playtest.Start(MainMenu.SceneName);
        game.Run(0.3f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes a fresh record for the mission, replacing an earlier one whole, with rank and assist
    /// set only in the current difficulty's slot. The found secrets are the first ones: secrets 3
    /// and found 2 give true, true, false. The write is asserted, so a failed save does not show up
    /// later as a wrong panel.
    /// </summary>
    static void Store(int mission, int rank, bool assisted = false, int secrets = 0, int found = 0, bool challenge = false)
    {
        var data = new RankData { levelNumber = mission, secretsAmount = secrets, challenge = challenge };
        data.ranks![Difficulty.Current] = rank;
        data.majorAssists![Difficulty.Current] = assisted;
        data.secretsFound = [.. Enumerable.Range(0, secrets).Select(i => i < found)];
        Assert.True(GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(mission), data));
    }

    /// <summary>
    /// Single throws when no panel or more than one carries the number, so a duplicate fails here.
    /// Inactive panels count too.
    /// </summary>
    static LevelSelectPanel Panel(int mission) => Layer.GetComponentsInChildren<LevelSelectPanel>(includeInactive: true).Single(p => p.levelNumber == mission);

    /// <summary>
    /// Looked up anew on each use, so it has to be read while the menu scene is loaded, not after a
    /// click has started a level.
    /// </summary>
    static LayerSelect Layer => Obj.FindFirst<LayerSelect>(includeInactive: true)!;

    /// <summary>
    /// Returns the raw label text, colour tags included, which is why the expected letters carry
    /// their markup.
    /// </summary>
    static string RankOf(LevelSelectPanel panel) => panel.Transform.Find("Stats")!.Find("Rank")!.GetComponentInChildren<Label>()!.text;

    static string Title(LevelSelectPanel panel) => panel.Transform.Find("Name")!.GetComponent<Label>()!.text;

    /// <summary>
    /// The second click looks for the current difficulty's name, so a test that changes the
    /// difficulty has to do so before this call. Records are stored beforehand as well, and each
    /// short run lets the next page come up before its button is looked for.
    /// </summary>
    void OpenPrelude()
    {
        game.ClickOn(game.Button(MainMenuScreen.PlayCaption)).Run(0.1f);
        game.ClickOn(game.Button(Difficulty.Names[Difficulty.Current])).Run(0.1f);
        game.ClickOn(game.Button(MainMenuScreen.FirstChapterCaption)).Run(0.1f);
    }

    [Fact]
    public void After_a_finished_first_level_its_panel_shows_the_rank_the_second_opens_the_rest_stay_locked_and_a_click_loads_it()
    {
        GameProgressSaver.SaveProgress(2);
        Store(1, 3, secrets: 2, found: 1);
        OpenPrelude();
        // The difficulty page named how far each difficulty got: the second level here, the first on a harder one.
        string Progress(int d) => Obj.FindAll<DifficultySelectButton>(includeInactive: true).Single(b => b.difficulty == d).Transform.Find("Progress")!.GetComponent<Label>()!.text;
        Assert.Equal(("0-2", "0-1"), (Progress(2), Progress(3)));
        var first = Panel(1);
        Assert.Equal(("0-1: INTO THE FIRE", "<color=#FF6A00>A</color>", true), (Title(first), RankOf(first), first.GetComponent<Button>()!.Enabled));
        // Two secrets with one found: the first icon is filled, the second is hollow and the third
        // is switched off, as the level has no third secret.
        Assert.Equal((true, false, false), (first.secretIcons[0].fillCenter, first.secretIcons[1].fillCenter, first.secretIcons[2].Enabled));
        // The second level is reached and built, so it opens; those after it are neither.
        Assert.Equal(("0-2: THE MEATGRINDER", true), (Title(Panel(2)), Panel(2).GetComponent<Button>()!.Enabled));
        for (var m = 3; m <= LevelSelectScreen.Levels; m++)
            Assert.Equal(($"0-{m}: ???", false), (Title(Panel(m)), Panel(m).GetComponent<Button>()!.Enabled));
        // One ranked level of five: the layer and the chapter give no letter yet.
        Assert.False(Layer.complete);
        Assert.Equal("", Layer.rankText!.text);
        game.ClickOn(first.GetComponent<Button>()!).Run(0.5f);
        Assert.Equal(Level0_1.SceneName, World.Current!.Scenes.Active.Name);
    }

    [Fact]
    public void Each_panel_shows_its_own_levels_picture_plain_when_finished_washed_while_newest_and_dark_while_locked()
    {
        GameProgressSaver.SaveProgress(2);
        Store(1, 3);
        OpenPrelude();
        Texture? Shown(int mission) => Panel(mission).Transform.Find("Image")!.GetComponent<Image>()!.texture;
        LevelPictures.Set Of(int mission) => LevelPictures.Of(GetMissionName.GetSceneName(mission));
        // Compares references and not pixels, so each panel must show the very texture that the
        // level's set holds.
        Assert.Same(Of(1).picture, Shown(1));
        Assert.Same(Of(2).newest, Shown(2));
        Assert.Same(Of(3).locked, Shown(3));
        // Counts distinct picture objects, so two levels sharing one would make the total fall
        // short.
        Assert.Equal(LevelSelectScreen.Levels, Enumerable.Range(1, LevelSelectScreen.Levels).Select(m => Of(m).picture).Distinct().Count());
    }

    [Fact]
    public void Level_names_fit_their_panels_and_the_furthest_levels_code_keeps_clear_of_its_difficultys_name()
    {
        // Progress up to the last level puts the real titles on the panels; locked ones would show
        // question marks and test no lengths.
        GameProgressSaver.SaveProgress(LevelSelectScreen.Levels);
        OpenPrelude();
        for (var m = 1; m <= LevelSelectScreen.Levels; m++)
        {
            var panel = Panel(m).Transform;
            TextFit.Fits(panel.Find("Name")!.GetComponent<Label>()!);
            Rect Of(string part) => panel.Find(part)!.GetComponent<UIRect>()!.ScreenRect;
            Assert.False(Of("Name").Overlaps(Of("Stats")) || Of("Name").Overlaps(Of(LevelSelectScreen.ChallengeName)), $"0-{m}'s name lies over its stats or its challenge strip");
        }
        foreach (var button in Obj.FindAll<DifficultySelectButton>(includeInactive: true))
        {
            var (caption, code) = (button.Transform.Find("Caption")!.GetComponent<Label>()!, button.Transform.Find("Progress")!.GetComponent<Label>()!);
            Assert.Matches(@"^\d-\d$", code.text);
            TextFit.Fits(caption);
            TextFit.Fits(code);
            // Touching edges pass; the caption may end exactly where the code begins.
            Assert.True(caption.GetComponent<UIRect>()!.ScreenRect.XMax <= code.GetComponent<UIRect>()!.ScreenRect.x, $"{caption.text}'s name runs into its level code");
        }
    }

    [Theory]
    [InlineData(3, "0-3: DOUBLE DOWN")]
    [InlineData(4, "0-4: A ONE-MACHINE ARMY")]
    public void A_reached_level_that_is_built_opens_and_a_click_loads_it_while_the_one_after_stays_locked(int mission, string title)
    {
        // Only level 1 gets a rank, so the reached level must open on saved progress and not on
        // the ranks of the levels before it.
        GameProgressSaver.SaveProgress(mission);
        Store(1, 3);
        OpenPrelude();
        var reached = Panel(mission);
        Assert.Equal((title, true), (Title(reached), reached.GetComponent<Button>()!.Enabled));
        Assert.False(Panel(mission + 1).GetComponent<Button>()!.Enabled);
        game.ClickOn(reached.GetComponent<Button>()!).Run(0.5f);
        Assert.Equal(GetMissionName.GetSceneName(mission), World.Current!.Scenes.Active.Name);
    }

    [Fact]
    public void Once_the_prelude_reaches_its_last_level_that_panel_opens_with_its_title_and_a_click_loads_it()
    {
        GameProgressSaver.SaveProgress(5);
        OpenPrelude();
        var last = Panel(5);
        Assert.Equal(("0-5: VIRAZORE", true), (Title(last), last.GetComponent<Button>()!.Enabled));
        game.ClickOn(last.GetComponent<Button>()!).Run(0.5f);
        Assert.Equal(Level0_5.SceneName, World.Current!.Scenes.Active.Name);
    }

    [Fact]
    public void The_pad_reaches_the_first_level_from_the_menu_and_starts_it()
    {
        Store(1, 12);
        // The first press down puts the selection on the menu. The strings in the loop below only
        // name the pages passed; what counts is one confirming press for each of the three.
        game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        foreach (var _ in new[] { "PLAY", "NORMAL", "PRELUDE" }) game.Press(GamepadButton.South).Run(0.1f);
        Assert.Equal(Panel(1).GameObject, World.Current!.UI.Selected);
        Assert.Equal(RankTexts.P, RankOf(Panel(1)));
        game.Press(GamepadButton.South).Run(0.5f);
        Assert.Equal(Level0_1.SceneName, World.Current!.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void From_the_back_button_the_pad_comes_up_on_the_newest_open_level(int finished, int newest)
    {
        // With finished 0 the loop stores nothing and progress 1 leaves level 1 as the newest;
        // with finished 2, levels 1 and 2 get ranks and progress 3 makes it level 3.
        for (var mission = 1; mission <= finished; mission++) Store(mission, 4);
        GameProgressSaver.SaveProgress(finished + 1);
        game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        foreach (var _ in new[] { "PLAY", "NORMAL", "PRELUDE" }) game.Press(GamepadButton.South).Run(0.1f);
        // Moves from the panel chosen on opening to the back button, so that the next press up has
        // to pick a panel afresh.
        game.Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        Assert.Equal(OptionsScreen.BackCaption, World.Current!.UI.Selected?.name);

        game.Press(GamepadButton.DpadUp).Run(Playtest.FrameSeconds);
        Assert.Equal(Panel(newest).GameObject, World.Current!.UI.Selected);
        // Two presses down have to end on the same panel, so going round by the bottom agrees with
        // going up.
        game.Press(GamepadButton.DpadDown).Press(GamepadButton.DpadDown).Run(Playtest.FrameSeconds);
        Assert.Equal(Panel(newest).GameObject, World.Current!.UI.Selected);
    }

    /// <summary>
    /// A mean of 4 reads as S, 3 as A and 2 as B. The rows with 2.4 and 2.6 lie on either side of a
    /// half and give B and A, which tells rounding to the nearest from rounding down or up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 4, 3, 2, -1 }, "", false)]
    [InlineData(new[] { 4, 4, 3, 2, 3 }, "<color=#FF6A00>A</color>", true)] // mean 3.2
    [InlineData(new[] { 5, 4, 4, 3, 3 }, "<color=#FF0000>S</color>", true)] // 6 counts as S: mean 3.6
    [InlineData(new[] { 4, 4, 1, 2, 1 }, "<color=#FFD800>B</color>", true)] // mean 2.4
    [InlineData(new[] { 4, 4, 2, 0, 3 }, "<color=#FF6A00>A</color>", true)] // mean 2.6
    [InlineData(new[] { 12, 12, 12, 12, 12 }, RankTexts.P, true)]
    [InlineData(new[] { 12, 12, 12, 12, 9 }, "<color=#FF6A00>A</color>", true)] // 9 reads as D: 16 / 5
    public void The_layer_letter_is_the_rounded_mean_of_its_levels_once_every_level_has_a_rank(int[] ranks, string letter, bool complete)
    {
        // A rank of -1 means that no record is written. The first row therefore has four ranked
        // levels, and its layer shows an empty letter and is not complete, however good the four
        // are.
        for (var m = 1; m <= ranks.Length; m++)
            if (ranks[m - 1] >= 0) Store(m, ranks[m - 1]);
        OpenPrelude();
        Assert.Equal((letter, complete), (Layer.rankText!.text, Layer.complete));
        // The chapter button carries the same grade.
        var chapter = Obj.FindFirst<ChapterSelectButton>(includeInactive: true)!;
        if (complete) Assert.Equal(letter, chapter.rankText!.text);
        else Assert.Equal("", chapter.rankText!.text);
    }

    [Fact]
    public void An_assisted_p_reads_as_a_plain_p_on_a_blue_frame_and_counts_full_marks_but_no_perfect()
    {
        // All levels get rank 12 with the challenge done and no secrets to find, so the assist on
        // level 3 is the one thing that sets it apart.
        for (var m = 1; m <= LevelSelectScreen.Levels; m++) Store(m, 12, assisted: m == 3, challenge: true);
        OpenPrelude();
        var assisted = Panel(3);
        Assert.Equal("P", RankOf(assisted));
        var frame = assisted.Transform.Find("Stats")!.Find("Rank")!.GetComponent<Image>()!;
        Assert.Equal((RankLetters.AssistedFrame, true), (frame.color, frame.fillCenter));
        // Each P counts 4, the assisted one too, so the mean is 20 / 5 = 4. That gives S and not
        // the layer's own P, because one assist is enough to clear allPerfects.
        Assert.Equal(("<color=#FF0000>S</color>", 4, false), (Layer.rankText!.text, Layer.trueScore, Layer.allPerfects));
        // It still passes the gold test, as its record is a P with nothing left to find.
        Assert.Equal(RankLetters.GoldCard, assisted.GetComponent<Image>()!.color);
    }

    [Fact]
    public void Gold_needs_a_p_every_secret_and_the_challenge_and_a_gold_layer_needs_every_level_gold()
    {
        // Level 2 misses one of its three secrets and level 4 its challenge, while the others have
        // both. That leaves levels 1, 3 and 5 as the three golds expected below.
        for (var m = 1; m <= LevelSelectScreen.Levels; m++) Store(m, 12, secrets: 3, found: m == 2 ? 2 : 3, challenge: m != 4);
        OpenPrelude();
        Assert.Equal(RankLetters.GoldCard, Panel(1).GetComponent<Image>()!.color);
        Assert.Equal((RankTexts.P, RankLetters.PlainCard), (RankOf(Panel(2)), Panel(2).GetComponent<Image>()!.color));
        Assert.Equal((RankTexts.P, RankLetters.PlainCard), (RankOf(Panel(4)), Panel(4).GetComponent<Image>()!.color));
        // The layer can be all perfect without being gold: perfects look at the ranks, golds at
        // secrets and challenges as well.
        Assert.Equal((3, false, true), (Layer.golds, Layer.gold, Layer.allPerfects));
        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        // The missing secret and challenge are stored while the layer's page is closed. Opening it
        // again has to read the records anew, or the layer would keep its three golds.
        Store(2, 12, secrets: 3, found: 3, challenge: true);
        Store(4, 12, secrets: 3, found: 3, challenge: true);
        game.ClickOn(game.Button(MainMenuScreen.FirstChapterCaption)).Run(0.1f);
        Assert.True(Layer.gold);
        Assert.Equal(RankLetters.GoldCard, Layer.GetComponent<Image>()!.color);
    }

    [Fact]
    public void A_finished_levels_challenge_marker_shows_its_state_and_pointing_at_it_shows_what_it_asks()
    {
        GameProgressSaver.SaveProgress(2);
        Store(1, 2, challenge: true);
        Store(2, 2);
        OpenPrelude();
        static Label State(LevelSelectPanel p) => p.challengeIcon!.Transform.Find("State")!.GetComponent<Label>()!;
        // A completed challenge is black text on a filled strip, an open one white text on a
        // hollow strip, so fill and text colour have to change together.
        Assert.Equal(("C O M P L E T E", true, Color.Black), (State(Panel(1)).text, Panel(1).challengeIcon!.fillCenter, State(Panel(1)).color));
        Assert.Equal(("C H A L L E N G E", false, Color.White), (State(Panel(2)).text, Panel(2).challengeIcon!.fillCenter, State(Panel(2)).color));
        // The second level is not finished: its marker takes no pointer.
        Assert.False(Panel(2).challengeIcon!.Transform.Find(LevelSelectScreen.ChallengeCheckerName)!.GameObject.ActiveSelf);

        var marker = Panel(1).challengeIcon!.Transform.Find(LevelSelectScreen.ChallengeCheckerName)!;
        var popup = marker.GetComponent<MenuChallengeHover>()!.panelToActivate!;
        // The pointer only moves here, without a click; the run after it gives the menu frames in
        // which to notice the hover.
        game.Input.PointMouse(marker.GetComponent<UIRect>()!.ScreenRect.Center);
        game.Run(0.1f);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(Level0_1.ChallengeText, popup.GetComponentInChildren<Label>()!.text);
        // The level's name lies on the same panel but off the marker, so leaving the marker alone
        // has to close the popup.
        game.Input.PointMouse(Panel(1).Transform.Find("Name")!.GetComponent<UIRect>()!.ScreenRect.Center);
        game.Run(0.1f);
        Assert.False(popup.ActiveSelf);
        // A click on the marker is a click on its level.
        game.ClickOn(marker.GetComponent<UIRect>()!).Run(0.5f);
        Assert.Equal(Level0_1.SceneName, World.Current!.Scenes.Active.Name);
    }

    [Fact]
    public void Another_difficulty_shows_its_own_ranks()
    {
        // Stored under the difficulty current at this point. The switch to 4 comes after it, so
        // the same mission's record is then read at a slot that holds no rank, and the label stays
        // empty.
        Store(1, 12);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        OpenPrelude();
        Assert.Equal("", RankOf(Panel(1)));
    }

    [Fact]
    public void A_prime_panel_is_locked_by_its_prime_state_alone()
    {
        // Builds the least a panel needs here: a parent layer, a child called Name with a label,
        // and a button. They are in place before the panel component is added, and CheckScore is
        // then called by hand.
        var go = new GameObject("Prime");
        var layer = go.AddComponent<LayerSelect>();
        (layer.layerNumber, layer.levelAmount) = (LevelSelectPanel.PrimeMarker, 1);
        var panelObject = new GameObject("P-1");
        panelObject.Transform.SetParent(go.Transform);
        new GameObject("Name").AddComponent<Label>().Transform.SetParent(panelObject.Transform);
        panelObject.AddComponent<Button>();
        var panel = panelObject.AddComponent<LevelSelectPanel>();
        (panel.levelNumber, panel.levelNumberInLayer) = (LevelSelectPanel.PrimeMarker, 1);
        panel.CheckScore();
        Assert.Equal(("P-1: ???", false), (Title(panel), panel.GetComponent<Button>()!.Enabled));
        // Nothing else is saved between the two checks, so the title and the open button can come
        // only from the prime state.
        GameProgressSaver.SetPrime(1, 1);
        panel.CheckScore();
        Assert.Equal(("P-1: SOUL SURVIVOR", true), (Title(panel), panel.GetComponent<Button>()!.Enabled));
    }

    [Fact]
    public void An_act_opens_past_its_required_levels_or_on_a_found_prime_and_a_hidden_act_comes_back_when_disabled()
    {
        var go = new GameObject("Act");
        go.AddComponent<Image>();
        go.AddComponent<Button>();
        var caption = new GameObject("Caption").AddComponent<Label>();
        caption.Transform.SetParent(go.Transform);
        var line = new GameObject("Line");
        line.Transform.SetParent(go.Transform);
        go.SetActive(false);
        var act = go.AddComponent<MenuActSelect>();
        act.requiredLevels = 5;
        bool Open() => go.GetComponent<Button>()!.interactable;
        // The act takes its state when it is enabled, so a change to its fields or to the save
        // shows only after the object has been switched off and on.
        void Show()
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        // Five levels are required and progress 5 is still closed: progress names the level
        // reached, so the fifth is not yet passed. Progress 6 below opens the act.
        GameProgressSaver.SaveProgress(5);
        Show();
        Assert.Equal((false, new Color(0.3f, 0.3f, 0.3f, 1f), false), (Open(), caption.color, line.ActiveSelf));
        GameProgressSaver.SaveProgress(6);
        Show();
        Assert.Equal((true, Color.White, true), (Open(), caption.color, line.ActiveSelf));
        // Progress is still 6, enough for the five required levels, so forceOff has to win over
        // it.
        act.forceOff = true;
        Show();
        Assert.False(Open());

        (act.forceOff, act.requiredLevels, act.primeLevels, act.hideWhenOff) = (false, 30, true, true);
        // Progress 6 is far below the 30 required and no prime is found, so the act is closed.
        // Hiding switches off its image and its children while the object itself stays active.
        Show();
        Assert.Equal((false, false, false), (Open(), go.GetComponent<Image>()!.Enabled, caption.GameObject.ActiveSelf));
        // Disabling has to undo the hiding, or the image and caption would still be off when the
        // act is next allowed to show.
        go.SetActive(false);
        Assert.Equal((true, true), (go.GetComponent<Image>()!.Enabled, caption.GameObject.ActiveSelf));
        // The prime is saved while the act is disabled, so enabling it reads the new state. It
        // opens although the 30 levels are not reached.
        GameProgressSaver.SetPrime(1, 1);
        go.SetActive(true);
        Assert.True(Open());
    }

    /// <summary>
    /// Progress counts levels straight through all layers, from 1. Layer 0 holds 1 to 5, so 6 is
    /// the first level of layer 1, and 10 and 14 start layers 2 and 3 after four levels each.
    /// Progress 25 is the second level of layer 6, which leaves ten levels, 14 to 23, for layers 3
    /// to 5. Layers thus differ in length, and a plain division by four would go wrong.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 5)]
    [InlineData(6, 1, 1)]
    [InlineData(10, 2, 1)]
    [InlineData(14, 3, 1)]
    [InlineData(25, 6, 2)]
    [InlineData(36, 10, 1)]
    public void A_difficulty_button_names_the_furthest_level_by_layer(int progress, int stage, int level) =>
        Assert.Equal((stage, level), DifficultySelectButton.Stage(progress));
}
