/*
 * Plays the main menu with a running game and checks the level cards of the first act's layers
 * against saved progress. The pattern is to write progress and ranks to the save, open the chapter
 * page with OpenChapters, enter the act and read titles, buttons and grades from the panels. The
 * save is written before the pages are opened, so they show the new state. To check a later state
 * a test clicks back to the main menu, saves again and reopens.
 */
namespace Morvantic.Tests;

/// <summary>The first act's level select in the main menu: the layer 1 card over saved progress and ranks.</summary>
public sealed class ActOneSelectTests : IDisposable
{
    readonly Playtest game;

    /// <summary>
    /// Content is registered before the game starts, since the start asks for a scene by name.
    /// xUnit builds a new instance for each test case, so each case gets its own game and Dispose
    /// ends it.
    /// </summary>
    public ActOneSelectTests()
    {
        GameContent.Register();
        game = Playtest.Start(MainMenu.SceneName);
        game.Run(0.3f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Writes one mission's result file. The rank goes into the slot of the current difficulty, and
    /// the first found secrets are marked: secrets 2 and found 1 give true, false.
    /// </summary>
    static void Store(int mission, int rank, int secrets = 0, int found = 0, bool challenge = false)
    {
        var data = new RankData { levelNumber = mission, secretsAmount = secrets, challenge = challenge };
        data.ranks![Difficulty.Current] = rank;
        data.secretsFound = [.. Enumerable.Range(0, secrets).Select(i => i < found)];
        Assert.True(GameProgressSaver.WriteFile(GameProgressSaver.LevelProgressPath(mission), data));
    }

    /// <summary>
    /// Inactive cards are included because a card can be looked up while its page is closed. Single
    /// throws if a layer has no card or two.
    /// </summary>
    static LayerSelect CardOf(int layer) => Obj.FindAll<LayerSelect>(includeInactive: true).Single(l => l.layerNumber == layer);

    static LayerSelect Card => CardOf(1);

    /// <summary>
    /// The number counts within the layer, so Panel(1, 2) is level 2-1 and not the second mission.
    /// </summary>
    static LevelSelectPanel Panel(int inLayer, int layer = 1) => CardOf(layer).GetComponentsInChildren<LevelSelectPanel>(includeInactive: true).Single(p => p.levelNumberInLayer == inLayer);

    static string Title(LevelSelectPanel panel) => panel.Transform.Find("Name")!.GetComponent<Label>()!.text;

    /// <summary>
    /// A locked level is told by its disabled Button component, while the act's button is judged by
    /// interactable.
    /// </summary>
    static bool Open(LevelSelectPanel panel) => panel.GetComponent<Button>()!.Enabled;

    Button Act => game.Button("ACT I");

    /// <summary>
    /// Starts from the main menu's first page, so a test that has gone deeper must click back
    /// before calling it again.
    /// </summary>
    void OpenChapters()
    {
        game.ClickOn(game.Button(MainMenuScreen.PlayCaption)).Run(0.1f);
        game.ClickOn(game.Button(Difficulty.Names[Difficulty.Current])).Run(0.1f);
    }

    [Fact]
    public void The_act_and_its_card_stay_shut_until_the_prelude_is_done_then_the_first_level_opens_with_its_secrets_and_a_click_loads_it()
    {
        GameProgressSaver.SaveProgress(5);
        OpenChapters();
        Assert.False(Act.interactable);
        // The act cannot be entered yet, so the hidden panels are told to refresh by hand.
        foreach (var panel in Card.GetComponentsInChildren<LevelSelectPanel>(includeInactive: true)) panel.CheckScore();
        Assert.Equal(("1-1: ???", false), (Title(Panel(1)), Open(Panel(1))));
        Assert.Same(LevelPictures.Of(Level1_1.SceneName).locked, Panel(1).Transform.Find("Image")!.GetComponent<Image>()!.texture);

        // One step back is enough, because the act's page was never opened.
        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        GameProgressSaver.SaveProgress(6);
        // Mission 6 is level 1-1. Its result is stored before the page opens again, with the
        // challenge left undone.
        Store(6, 3, secrets: 2, found: 1);
        OpenChapters();
        Assert.True(Act.interactable);
        game.ClickOn(Act).Run(0.1f);
        Assert.True(Card.GameObject.ActiveInHierarchy);
        Assert.Equal(("1-1: HEART OF THE SUNRISE", true), (Title(Panel(1)), Open(Panel(1))));
        Assert.Equal(4, Card.levelAmount);
        // Two secrets: the first found, the second not, and no third icon.
        Assert.Equal((true, true, false, false), (Panel(1).secretIcons[0].fillCenter, Panel(1).secretIcons[1].Enabled, Panel(1).secretIcons[1].fillCenter, Panel(1).secretIcons[2].Enabled));
        Assert.Equal("C H A L L E N G E", Panel(1).challengeIcon!.Transform.Find("State")!.GetComponent<Label>()!.text);
        // The levels not reached, or not built, stay locked under their codes.
        for (var n = 2; n <= 4; n++) Assert.Equal(($"1-{n}: ???", false), (Title(Panel(n)), Open(Panel(n))));
        game.ClickOn(Panel(1).GetComponent<Button>()!).Run(0.5f);
        Assert.Equal(Level1_1.SceneName, World.Current!.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(new[] { 4, 4, 3, -1 }, "", false)]
    [InlineData(new[] { 4, 3, 3, 3 }, "<color=#FF6A00>A</color>", true)] // 3.25
    [InlineData(new[] { 4, 4, 3, 3 }, "<color=#FF0000>S</color>", true)] // 3.5: the half goes to the even 4
    [InlineData(new[] { 3, 3, 2, 2 }, "<color=#FFD800>B</color>", true)] // 2.5: the half goes to the even 2
    [InlineData(new[] { 12, 12, 12, 4 }, "<color=#FF0000>S</color>", true)] // a P counts as an S, and three are no perfect card
    [InlineData(new[] { 12, 12, 12, 12 }, RankTexts.P, true)]
    public void The_cards_grade_is_the_mean_of_its_four_levels_rounded_halves_to_even_and_p_when_all_are_perfect(int[] ranks, string letter, bool complete)
    {
        // Layer 1 holds missions 6 to 9, so progress 10 means all four are behind the player.
        GameProgressSaver.SaveProgress(10);
        for (var n = 0; n < ranks.Length; n++)
            if (ranks[n] >= 0) Store(Layer1.FirstMission + n, ranks[n], challenge: true);
        OpenChapters();
        game.ClickOn(Act).Run(0.1f);
        // For 4, 3, 3, 3 the mean 3.25 rounds to 3, an A. For 12, 12, 12, 4 each 12 counts as 4,
        // so the mean is 4, an S.
        Assert.Equal((letter, complete), (Card.rankText!.text, Card.complete));
        // The act's button waits for all its layers' cards: layer 2's is not complete.
        var chapter = Act.GetComponent<ChapterSelectButton>()!;
        Assert.Equal("", chapter.rankText!.text);
    }

    /// <summary>Whether a panel lies wholly inside the page's card view, on screen.</summary>
    static bool InView(LevelSelectPanel panel)
    {
        // Both rectangles are in screen space, where y grows downward. Only the vertical extent is
        // compared, with one unit of slack for rounding.
        var view = panel.GetComponentInParent<ScrollRect>()!.GetComponent<UIRect>()!.ScreenRect;
        var rect = panel.GetComponent<UIRect>()!.ScreenRect;
        return rect.y >= view.y - 1f && rect.YMax <= view.YMax + 1f;
    }

    [Fact]
    public void Layer_twos_card_stands_below_layer_ones_and_opens_its_first_level_once_layer_one_is_done_and_the_pad_scrolls_down_to_it()
    {
        // Progress 9 has reached layer 1's last level without finishing it, so layer 2 must still
        // be shut.
        GameProgressSaver.SaveProgress(9);
        OpenChapters();
        game.ClickOn(Act).Run(0.1f);
        var (one, two) = (CardOf(1), CardOf(2));
        Assert.Equal(("LAYER 2: UNDERTOW", 4, true), (two.Transform.Find("Layer title")!.GetComponent<Label>()!.text, two.levelAmount, two.noSecretMission));
        // Below it on the page, not over it.
        var (first, second) = (one.GetComponent<UIRect>()!.ScreenRect, two.GetComponent<UIRect>()!.ScreenRect);
        Assert.False(first.Overlaps(second), $"{first} and {second} overlap");
        Assert.Equal(("2-1: ???", false), (Title(Panel(1, 2)), Open(Panel(1, 2))));
        // The page holds the cards in its view: the first card shows whole, the second starts beyond it.
        Assert.True(InView(Panel(1)));
        Assert.False(InView(Panel(1, 2)));

        // Two steps back are needed from here: out of the act's page, then out of the chapters.
        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        GameProgressSaver.SaveProgress(10);
        OpenChapters();
        game.ClickOn(Act).Run(0.1f);
        Assert.Equal(("2-1: BRIDGEBURNER", true), (Title(Panel(1, 2)), Open(Panel(1, 2))));
        for (var n = 2; n <= 4; n++) Assert.Equal(($"2-{n}: ???", false), (Title(Panel(n, 2)), Open(Panel(n, 2))));

        // Stepping down from layer 1's first level with the pad brings layer 2's into view.
        World.Current!.UI.Select(Panel(1).GameObject);
        // The long run gives the page time to scroll after the selection has moved.
        game.Press(GamepadButton.DpadDown).Run(1f);
        Assert.Equal(Panel(1, 2).GameObject, World.Current!.UI.Selected);
        Assert.True(InView(Panel(1, 2)));
        // The pad's south button must do what a click does and load the selected level.
        game.Press(GamepadButton.South).Run(0.5f);
        Assert.Equal(Level2_1.SceneName, World.Current!.Scenes.Active.Name);
    }
    [Fact]
    public void Layer_threes_card_stands_below_layer_twos_and_opens_its_first_level_once_layer_two_is_done()
    {
        // Reaching layer 2's last mission is not finishing it, so both levels of layer 3 must show
        // only their codes.
        GameProgressSaver.SaveProgress(Layer2.LastMission);
        OpenChapters();
        game.ClickOn(Act).Run(0.1f);
        var (two, three) = (CardOf(2), CardOf(3));
        Assert.Equal(("LAYER 3: VISCERA", 2, true), (three.Transform.Find("Layer title")!.GetComponent<Label>()!.text, three.levelAmount, three.noSecretMission));
        var (second, third) = (two.GetComponent<UIRect>()!.ScreenRect, three.GetComponent<UIRect>()!.ScreenRect);
        Assert.False(second.Overlaps(third), $"{second} and {third} overlap");
        // A larger y is lower on the screen. Together with the overlap check this puts the third
        // card wholly beneath the second or clear of it to one side.
        Assert.True(third.y > second.y, $"{third} is not below {second}");
        for (var n = 1; n <= 2; n++) Assert.Equal(($"3-{n}: ???", false), (Title(Panel(n, 3)), Open(Panel(n, 3))));

        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        game.ClickOn(game.Button(OptionsScreen.BackCaption)).Run(0.1f);
        // Progress equal to layer 3's first mission means layer 2 is done.
        GameProgressSaver.SaveProgress(Layer3.FirstMission);
        OpenChapters();
        game.ClickOn(Act).Run(0.1f);
        // The first level opens once its scene is in the game; the second stays shut under its code.
        Assert.Equal(SceneManager.Exists("Level 3-1") ? ("3-1: BELLY OF THE BEAST", true) : ("3-1: ???", false), (Title(Panel(1, 3)), Open(Panel(1, 3))));
        Assert.Equal(("3-2: ???", false), (Title(Panel(2, 3)), Open(Panel(2, 3))));
    }
}
