using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Morvantic.Tests;

/// <summary>
/// The game from an empty data folder, as a new player meets it: the content warning, the tutorial's boot text
/// answered with the mouse and the keyboard and its halls played through the devices, then the whole of the prelude
/// and of Act I by the autopilot, level after level through their pits, the intermission that ends the prelude read
/// on into the first layer and the one that closes the act read on to the main menu, and a purchase in a first room's
/// armoury with the pay; then the game started again on the same folder, which must find everything that was earned
/// and chosen.
/// </summary>
[LongPlay]
public sealed partial class WholeGameTests(ITestOutputHelper output) : CampaignPlay(SceneNames.Intro)
{
    /// <summary>The prelude's levels that are built, in their order.</summary>
    static List<string> PreludeLevels() =>
        [.. SceneManager.Names.Where(n => PreludeLevel().IsMatch(n)).OrderBy(n => int.Parse(n[^1..]))];

    [GeneratedRegex(@"^Level 0-\d$")]
    private static partial Regex PreludeLevel();

    /// <summary>Every mission of Act I, layer after layer.</summary>
    static readonly int[] ActOne = [.. Layer1.Missions, .. Layer2.Missions, .. Layer3.Missions];

    [Fact]
    public void A_new_player_gets_from_the_first_screen_through_the_tutorial_the_prelude_and_act_one_and_finds_it_all_kept_after_a_restart()
    {
        RunUntil(() => Active == SceneNames.Tutorial, 20f, "the content warning leads a new player to the tutorial");
        CalibrateByConfirmingOnly();
        var tutorial = new Autopilot(game).Drive(maxSeconds: 5f * 60f);
        Assert.True(tutorial is null, tutorial);
        RunUntil(() => Active == SceneNames.MainMenu, 10f, "the tutorial's pit leads to the main menu");
        Assert.True(GameProgressSaver.GetTutorial() && GameProgressSaver.GetIntro());

        // Every built level of the prelude, from the first on without a gap, each with its own number; every level of
        // the act is built.
        var levels = PreludeLevels();
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(n => $"Level 0-{n}"), levels);
        Assert.Equal(Balance.Style.Prelude.Length, levels.Count);
        Assert.All(ActOne, m => Assert.True(SceneManager.Exists(GetMissionName.GetSceneName(m)), $"{GetMissionName.GetSceneName(m)} is not built"));

        try
        {
            var ranks = PlayLayer([.. Enumerable.Range(1, levels.Count)], levels.Count);
            Assert.Equal(PreludeEnd.SceneName, Active);
            ReadIntermission(Level1_1.SceneName);
            foreach (var (mission, rank) in PlayLayer(ActOne, Layer3.LastMission, load: false)) ranks[mission] = rank;
            Assert.Equal(ActOneEnd.SceneName, Active);
            ReadIntermission(SceneNames.MainMenu);
            Assert.Equal(levels.Count + ActOne.Length, ranks.Count);

            // Back to the first level with the pay, to buy at its armoury.
            Enter(levels[0]);
            BuyTheTwirler();
            var money = GameProgressSaver.GetMoney();
            Assert.True(money > 0, "money is left after the purchase, so that keeping it is checked");

            RestartFinds(ranks, money, [.. Layer3.StartingGear(Layer3.LastMission), "rev1"]);
            Assert.True(GameProgressSaver.GetProgress(StandardDifficulty) > Layer3.LastMission, "Act I was not kept as passed");
        }
        finally
        {
            foreach (var run in Runs) output.WriteLine(run);
        }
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
