namespace Morvantic.Tests;

/// <summary>
/// The game's title as "Level 0-1" brings it up past its first door: the revolver is taken from the plinth, the gatehouse
/// holds the player until its fight is done, and a returning player may skip the title.
/// </summary>
public sealed class Level0_1TitleTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static TitleScreen Sequence => Obj.FindFirst<TitleScreen>()!;

    static bool PromptShown => CutsceneSkipText.Instance is { txt: { } txt } && txt.Enabled;

    static GunControl Guns => Obj.FindFirst<GunControl>(includeInactive: true)!;

    static List<EnemyIdentifier> Awake() => Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).ToList();

    Door ToCulvert => game.Find<Door>("Door to Culvert");

    /// <summary>From the start, through the first door and on to the plinth, as a player walks it.</summary>
    void WalkToThePlinth()
    {
        game.Run(2.5f);
        Assert.True(game.Find<Door>("First door").open);
        game.AimAt(Sequence.Transform.Position with { Y = game.Player.Transform.Position.Y });
        game.KeyDown(Key.W);
        for (var step = 0; step < 80 && !Sequence.sequenceStarted; step++) game.Run(0.05f);
        game.KeyUp(Key.W);
        Assert.True(Sequence.sequenceStarted, "walking into the gatehouse reaches the revolver");
    }

    [Fact]
    public void Walking_into_the_gatehouse_brings_up_the_title_with_the_battle_music_and_the_plinth_sinks_until_it_goes()
    {
        var plinth = Sequence.Transform.Parent!;
        var height = plinth.Position.Y;
        WalkToThePlinth();
        Assert.True(Sequence.titleScreen!.ActiveInHierarchy);
        Assert.False(Sequence.worldRevolver!.ActiveSelf);
        Assert.True(MusicManager.Instance!.arenaMode, "the battle theme holds while the title stands");
        // A first visit offers no skip: the pause key pauses.
        Assert.False(PromptShown);
        game.Run(1f);
        Assert.True(height - plinth.Position.Y > 8f, "the plinth sinks away");

        game.Run(TitleScreen.TitleSeconds - 1f);
        Assert.False(Sequence.titleScreen.ActiveSelf);
        var sunk = plinth.Position.Y;
        game.Run(1f);
        Assert.Equal(sunk, plinth.Position.Y);
    }

    [Fact]
    public void The_player_comes_in_empty_handed_and_takes_the_revolver_from_the_plinth()
    {
        PrefsManager.Required.SetBool(ConfigProperties.WeaponIcons, true);
        game.Run(2.5f);
        // The slot owns the revolver from the tutorial, yet nothing is in hand and the weapon panel stays down.
        Assert.True(GameProgressSaver.CheckGear("rev0") > 0);
        Assert.False(Guns.GameObject.ActiveInHierarchy);
        Assert.False(Guns.gunPanel[0]!.ActiveInHierarchy);
        Assert.True(Sequence.worldRevolver!.ActiveInHierarchy);

        WalkToThePlinth();
        game.Run(0.2f);
        Assert.False(Sequence.worldRevolver.ActiveSelf);
        Assert.True(Guns.currentWeapon!.ActiveInHierarchy);
        Assert.NotNull(Guns.currentWeapon.GetComponent<Revolver>());
        Assert.True(Guns.gunPanel[0]!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_runs_on_during_the_title_is_held_in_the_gatehouse_until_its_fight_is_done(bool skips)
    {
        if (skips)
        {
            StatsManager.Required.rankScore = 3;
            GameProgressSaver.SaveRank();
            game.Restart();
        }
        WalkToThePlinth();
        // Straight on for the culvert, dashing as the title stands.
        game.AimAt(ToCulvert.Transform.Position with { Y = game.Player.Transform.Position.Y }).KeyDown(Key.W);
        game.Run(0.5f).Press(Key.LeftShift).Run(0.5f);
        Assert.True(ToCulvert.locked, "crossing the title shuts the gatehouse");
        if (skips) game.Press(Key.Escape);
        else Assert.Empty(Awake());
        game.Run(TitleScreen.TitleSeconds + 1f).KeyUp(Key.W);
        Assert.True(game.Player.Transform.Position.Z < ToCulvert.Transform.Position.Z - 1f, "the player ran out of the gatehouse");

        var waves = 0;
        for (var tries = 0; tries < 10 && ToCulvert.locked; tries++)
        {
            var awake = Awake();
            if (awake.Count > 0) waves++;
            foreach (var enemy in awake) enemy.Kill();
            game.Run(2.5f);
        }
        Assert.Equal(2, waves);
        Assert.False(ToCulvert.locked);
        Assert.True(ToCulvert.open);
    }

    [Fact]
    public void The_title_band_opens_out_of_a_line_and_the_title_lands_on_it_with_a_flash()
    {
        WalkToThePlinth();
        var band = Sequence.titleScreen!.GetComponentInChildren<AspectRatioChanger>()!.GetComponent<UIRect>()!;
        var title = band.GetComponentInChildren<FlashingText>()!.text!;
        var heights = new List<float>();
        var brightest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Run(Playtest.FrameSeconds);
            heights.Add(band.ScreenRect.height / band.ScreenRect.width);
            brightest = MathF.Max(brightest, title.color.r + title.color.g + title.color.b);
        }
        Assert.True(heights[0] < 0.05f, $"the band starts {heights[0]} as high as it is wide");
        Assert.Equal(1f / StoryScreens.TitleBandRatio, heights[^1], 3);
        Assert.True(heights.Zip(heights.Skip(1)).All(p => p.Second >= p.First), "the band closed while opening");
        Assert.True(brightest > ScreenTheme.Edge.r + ScreenTheme.Edge.g + ScreenTheme.Edge.b + 0.3f, "the title never flashed");
        // Then it fades back to its own colour until the next flash.
        game.Run(1f);
        Assert.Equal(ScreenTheme.Edge, title.color);
    }

    [Fact]
    public void A_player_who_finished_the_level_skips_the_title_with_the_pause_key_and_is_charged_the_rest_of_it()
    {
        StatsManager.Required.rankScore = 3;
        GameProgressSaver.SaveRank();
        game.Restart();
        WalkToThePlinth();
        Assert.True(PromptShown);
        game.Run(1f);
        var stats = StatsManager.Required;
        var before = stats.seconds;

        game.Press(Key.Escape);
        Assert.False(OptionsManager.Required.paused);
        Assert.False(Sequence.titleScreen!.ActiveSelf);
        Assert.False(PromptShown);
        // About 3.5 seconds of the title were not watched; the timer takes them.
        Assert.InRange(stats.seconds - before, TitleScreen.TitleSeconds - 1.2f, TitleScreen.TitleSeconds - 0.8f);
    }
}
