using System.Text.RegularExpressions;

namespace Morvantic.Tests;

/// <summary>
/// The game from an empty data folder, as a new player meets it: the content warning, the tutorial's boot text
/// answered with the mouse and the keyboard and its halls played through the devices, every level of the prelude
/// in order by the autopilot, a purchase in a first room's armoury; then the game started again on the same folder,
/// which must find everything that was earned and chosen.
/// </summary>
[LongPlay]
public sealed partial class WholeGameTests() : CampaignPlay(SceneNames.Intro)
{
    /// <summary>The prelude's levels that are built, in their order.</summary>
    static List<string> PreludeLevels() =>
        [.. SceneManager.Names.Where(n => PreludeLevel().IsMatch(n)).OrderBy(n => int.Parse(n[^1..]))];

    [GeneratedRegex(@"^Level 0-\d$")]
    private static partial Regex PreludeLevel();

    [Fact]
    public void A_new_player_gets_from_the_first_screen_through_the_tutorial_and_the_prelude_and_finds_it_all_kept_after_a_restart()
    {
        RunUntil(() => Active == SceneNames.Tutorial, 20f, "the content warning leads a new player to the tutorial");
        CalibrateByConfirmingOnly();
        var tutorial = new Autopilot(game).Drive(maxSeconds: 5f * 60f);
        Assert.True(tutorial is null, tutorial);
        RunUntil(() => Active == SceneNames.MainMenu, 10f, "the tutorial's pit leads to the main menu");
        Assert.True(GameProgressSaver.GetTutorial() && GameProgressSaver.GetIntro());

        // Every built level of the prelude, from the first on without a gap, each with its own number.
        var levels = PreludeLevels();
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(n => $"Level 0-{n}"), levels);
        Assert.True(levels.Count >= 4, string.Join(", ", levels));
        var ranks = new Dictionary<int, int>();
        foreach (var level in levels)
        {
            Enter(level);
            var before = GameProgressSaver.GetMoney();
            var log = new List<string>();
            var failure = new Autopilot(game) { journal = log.Add }.Drive(maxSeconds: 15f * 60f);
            Assert.True(failure is null, $"{level}: {failure}\n{string.Join("\n", log.TakeLast(JournalLines))}");
            // The results count up row by row and pay at the end.
            RunUntil(() => GameProgressSaver.GetMoney() > before, 30f, $"{level} pays");
            var number = StatsManager.Required.levelNumber;
            ranks[number] = GameProgressSaver.GetRank(number, returnNull: true)!.ranks![StandardDifficulty];
            Assert.True(ranks[number] >= 0, $"{level} stored no rank");
        }

        Assert.Equal(levels.Count, ranks.Count);

        // Back to the first level with the pay, to buy at its armoury.
        Enter(levels[0]);
        BuyTheTwirler();
        var money = GameProgressSaver.GetMoney();
        Assert.True(money > 0, "money is left after the purchase, so that keeping it is checked");

        game.Restart();
        RunUntil(() => Active == SceneNames.MainMenu, 20f, "a player who has beaten the tutorial is sent to the main menu");
        game.Run(1f);
        foreach (var (number, rank) in ranks) Assert.Equal(rank, GameProgressSaver.GetRank(number, returnNull: true)?.ranks?[StandardDifficulty]);
        Assert.Equal(money, GameProgressSaver.GetMoney());
        Assert.Equal((1, 1), (GameProgressSaver.CheckGear("rev0"), GameProgressSaver.CheckGear("rev1")));
        var prefs = PrefsManager.Required;
        // Stored by the calibration, not answered by the defaults, which hold the same volumes and mouse speed.
        Assert.All([ConfigProperties.AllVolume, ConfigProperties.MusicVolume, ConfigProperties.ScreenShake, ConfigProperties.Local.MouseSensitivity,
            ConfigProperties.StyleMeter, ConfigProperties.WeaponIcons, ConfigProperties.ArmIcons], key => Assert.True(prefs.HasKey(key), key));
        Assert.Equal((1f, 0.6f, 1f, 50f), (prefs.GetFloat(ConfigProperties.AllVolume), prefs.GetFloat(ConfigProperties.MusicVolume),
            prefs.GetFloat(ConfigProperties.ScreenShake), prefs.GetFloatLocal(ConfigProperties.Local.MouseSensitivity)));
        Assert.True(prefs.GetBool(ConfigProperties.StyleMeter) && prefs.GetBool(ConfigProperties.WeaponIcons) && prefs.GetBool(ConfigProperties.ArmIcons));
        // The menu's own options show them.
        var bridge = OptionsMenuToManager.Required;
        Assert.Equal((100f, 60f, 100f), (bridge.masterVolume!.Value, bridge.musicVolume!.Value, bridge.screenShakeSlider!.Value));
    }

    /// <summary>The boot text's windows confirmed as offered, with a click each, and yes to its question.</summary>
    void CalibrateByConfirmingOnly()
    {
        var intro = Obj.FindFirst<IntroTextController>()!;
        Assert.True(intro.firstTime);
        foreach (var name in new[] { StoryScreens.SoundWindowName, StoryScreens.HudWindowName, StoryScreens.ControlsWindowName })
        {
            var window = game.Find<CalibrationWindow>(name);
            RunUntil(() => window.GameObject.ActiveInHierarchy, 20f, $"the {name} shows");
            game.ClickOn(window.GetComponentInChildren<Button>()!);
        }
        var page = intro.page1Screen!.GetComponent<IntroText>()!;
        RunUntil(() => page.waitingForInput, 10f, "the boot text asks");
        game.Press(Key.Y);
        RunUntil(() => intro.introOver, 20f, "the boot text ends");
    }

    void Enter(string level)
    {
        SceneHelper.LoadScene(level);
        RunUntil(() => Active == level && NewMovement.Instance is not null, 20f, $"{level} loads");
        game.Run(1.5f);
    }

    /// <summary>Walks up to the first room's armoury and buys the revolver's second variation with the prelude's pay.</summary>
    void BuyTheTwirler()
    {
        var price = Balance.Shop.Price("rev1");
        Assert.True(GameProgressSaver.GetMoney() >= price, $"the prelude paid {GameProgressSaver.GetMoney()}, less than the {price} of a variation");
        var shop = game.Find<ShopZone>(ShopScreen.ObjectName);
        game.AimAt(shop.Transform.Position).Hold(Key.W, 0.15f).Run(0.5f);
        Assert.True(shop.inUse);
        var before = GameProgressSaver.GetMoney();
        game.Press(Element(shop, "REVOLVER"));
        game.Press(Element(shop, "TWIRLER", ShopScreen.BuyName));
        Assert.Equal((1, before - price), (GameProgressSaver.CheckGear("rev1"), GameProgressSaver.GetMoney()));
    }

    static UIRect Element(ShopZone shop, string name, string? child = null)
    {
        var at = shop.GetComponentsInChildren<UIRect>(includeInactive: true).First(r => r.GameObject.name == name).Transform;
        if (child is not null) at = Enumerable.Range(0, at.ChildCount).Select(at.GetChild).First(c => c.GameObject.name == child);
        return at.GetComponent<UIRect>()!;
    }
}
