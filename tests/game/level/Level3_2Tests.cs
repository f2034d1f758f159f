namespace Morvantic.Tests;

/// <summary>
/// "Level 3-2" as played: the layer's gear with the rocket launcher in hand, the vein behind the coils and the
/// valve's nerve board with their secrets, each fight's waves locking the way on, and the angel's end: the plate
/// over the exit shaft sinking once it has gone, with the wound in the sanctum's floor as the challenge.
/// </summary>
public sealed class Level3_2Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level3_2.SceneName);

    public void Dispose() => game.Dispose();

    const float Frame = Playtest.FrameSeconds;

    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true)
        .Single(d => d.GameObject.name == $"Door to {room}" || d.Transform.Parent?.name == $"Door to {room}");

    static Arena ArenaOf(string room) => Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == room);

    static bool Live(Component c) => c.Transform.Position.X < CheckPoint.TemplateOffset;

    static Vivovar Angel => Obj.FindAll<Vivovar>(includeInactive: true).Single(a => !a.GameObject.IsTemplate && Live(a));

    /// <summary>Walks toward <paramref name="orb"/> until the secret counts.</summary>
    void WalkTo(Vector3 orb, float seconds = 6f)
    {
        var stats = StatsManager.Required;
        var before = stats.secrets;
        game.KeyDown(Key.W);
        for (var t = 0f; t < seconds && stats.secrets == before; t += Frame) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 0.3f }).Run(Frame);
        game.KeyUp(Key.W);
        Assert.True(stats.secrets == before + 1, $"the secret was not taken, the player at {game.Player.Transform.Position}");
    }

    [Fact]
    public void The_player_starts_with_the_layers_gear_and_the_slit_in_the_coils_west_wall_leads_past_Wicked_to_the_veins_secret()
    {
        game.Run(1f);
        foreach (var gear in Layer3.StartingGear(Level3_2.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer3.RocketLauncher));
        var wicked = Obj.FindAll<Wicked>().Single(Live);
        Assert.True(wicked.Transform.Position.X < In(Level3_2.VeinAt, Vector3.Zero).X, "Wicked does not walk the vein");

        // Through the slit from the coils.
        game.PlacePlayer(In(Level3_2.CoilsAt, new Vector3(-9f, 1.5f, Level3_2.VeinMouthAt))).Run(0.3f);
        var mouth = In(Level3_2.VeinAt, new Vector3(WickedKit.Length / 2f, 1.5f, 0f));
        game.AimAt(mouth).Hold(Key.W, 1.5f);
        Assert.True(game.Player.Transform.Position.X < mouth.X + 1f, $"the slit did not let the player through: {game.Player.Transform.Position}");

        // Down the vein: Wicked comes running, and a shot sends it back to the far end of its walk, away from
        // the player, each time it comes near; the player walks on and takes the secret alive.
        var stats = StatsManager.Required;
        var orb = In(Level3_2.VeinAt, Level3_2.VeinSecretAt);
        var (sent, chased) = (0, false);
        game.KeyDown(Key.W);
        for (var t = 0f; t < 20f && stats.secrets == 0 && !game.Player.dead; t += Frame)
        {
            chased |= wicked.playerSpotTime > 0f;
            var near = (wicked.Transform.Position - game.Player.Transform.Position).Length() < 12f;
            if (near)
            {
                var before = wicked.Transform.Position;
                game.AimAt(wicked.Transform.Position + Vector3.UnitY * 1.5f).Click(MouseButton.Left);
                if ((wicked.Transform.Position - before).Length() > 10f) sent++;
            }
            else game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 0.3f }).Run(Frame);
        }
        game.KeyUp(Key.W);
        Assert.True(chased, "Wicked never ran at the player");
        Assert.True(sent > 0, "no shot sent Wicked away");
        Assert.False(game.Player.dead, "Wicked caught the player");
        Assert.True(stats.secrets == 1, $"the secret was not taken, the player at {game.Player.Transform.Position}");
    }

    [Fact]
    public void Wicked_runs_at_a_player_in_the_vein_but_never_follows_one_who_flees_into_the_coils()
    {
        game.Run(1f);
        var wicked = Obj.FindAll<Wicked>().Single(Live);
        game.PlacePlayer(In(Level3_2.VeinAt, new Vector3(WickedKit.Length / 2f - 3f, 1.5f, 0f))).AimAt(wicked.Transform.Position).Run(0.5f);
        Assert.True(wicked.playerSpotTime > 0f, "Wicked did not see the player");
        game.PlacePlayer(In(Level3_2.CoilsAt, new Vector3(-8f, 1.5f, Level3_2.VeinMouthAt))).Run(4f);
        var wall = In(Level3_2.CoilsAt, Vector3.Zero).X - Level3_2.CoilsSize.X / 2f;
        Assert.True(wicked.Transform.Position.X < wall, $"Wicked left its vein for {wicked.Transform.Position}");
    }

    /// <summary>Wicked's touch: 999 times its damage modifier, rounded, and the touch sends it to the far end of its walk.</summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.05f, 50)]
    public void Wickeds_touch_deals_999_times_its_damage_modifier_and_sends_it_away(float modifier, int hpLeft)
    {
        game.Run(1f);
        var wicked = Obj.FindAll<Wicked>().Single(Live);
        // A damage buff is what sets an enemy's damage modifier.
        if (modifier != 1f) wicked.GetComponent<EnemyIdentifier>()!.DamageBuff(modifier);
        game.Player.hp = 100;
        var from = wicked.Transform.Position;
        game.PlacePlayer(from + new Vector3(0f, 1.5f, 0f)).Run(0.2f);
        Assert.Equal(hpLeft, Math.Max(game.Player.hp, 0));
        Assert.True((wicked.Transform.Position - from).Length() > WickedKit.Length / 2f, $"the touch left Wicked at {wicked.Transform.Position}");
    }

    [Fact]
    public void The_hook_thrown_at_Wicked_is_let_go_as_it_vanishes_to_the_far_end_of_its_walk()
    {
        game.Run(1f);
        var wicked = Obj.FindAll<Wicked>().Single(Live);
        var eid = wicked.GetComponent<EnemyIdentifier>()!;
        game.PlacePlayer(In(Level3_2.VeinAt, new Vector3(-WickedKit.Length / 2f + 16f, 1.5f, 0f))).Run(0.1f);
        var from = wicked.Transform.Position;
        game.AimAt(from + Vector3.UnitY * 1.5f).KeyDown(Key.R);
        // The hook's blow is a hit like any other: Wicked vanishes from it, and the hook lets go rather than
        // catching on the place it left.
        Assert.True(game.RunUntil(() => (wicked.Transform.Position - from).Length() > 20f, 1f), $"the hook left Wicked at {wicked.Transform.Position}");
        var caught = false;
        for (var t = 0f; t < 1f; t += Frame)
        {
            game.Run(Frame);
            caught |= HookArm.Instance!.state is HookState.Caught or HookState.Pulling;
        }
        game.KeyUp(Key.R);
        Assert.False(caught, "the hook stayed caught where Wicked had stood");
        Assert.False(eid.hooked);
        Assert.True(game.RunUntil(() => HookArm.Instance!.state == HookState.Ready, 2f), "the hook never came back");
        Assert.False(game.Player.dead, "the hook pulled Wicked onto the player");
    }

    [Fact]
    public void The_knot_by_the_valve_holds_its_secret_until_both_nerves_of_the_board_are_traced()
    {
        game.Run(1f);
        var knot = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == Level3_2.KnotName && Live(t)).GameObject;
        var orb = In(Level3_2.ValveAt, Level3_2.KnotAt + new Vector3(0f, 1.8f, 0f));
        game.PlacePlayer(In(Level3_2.ValveAt, Level3_2.KnotAt + new Vector3(-4f, 1.5f, -2f))).Run(0.3f);
        game.AimAt(orb).Hold(Key.W, 1.5f);
        Assert.Equal(0, StatsManager.Required.secrets);
        Assert.True(knot.ActiveSelf);

        game.PlacePlayer(In(Level3_2.ValveAt, Level3_2.PuzzleAt with { X = Level3_2.PuzzleAt.X - 5f, Y = 1.5f })).Run(0.5f);
        var board = Obj.FindAll<PuzzleController>().Single(Live);
        PuzzlePanel Tile(string name) => board.panels.Single(p => p.GameObject.name == "Tile " + name);
        void Draw(params string[] tiles)
        {
            board.Clicked(Tile(tiles[0]));
            game.Run(0.4f);
            foreach (var name in tiles[1..]) board.Hovered(Tile(name));
            board.Clicked(Tile(tiles[^1]));
            game.Run(0.2f);
        }
        Draw("1-1", "1-2", "1-3", "2-3", "2-2", "2-1", "3-1");
        Assert.False(board.solved);
        Draw("3-3", "4-3", "4-2", "4-1");
        Assert.True(board.solved, "both nerves traced did not solve the board");
        game.Run(1f);
        Assert.False(knot.ActiveSelf, "the knot stayed whole");
        game.PlacePlayer(In(Level3_2.ValveAt, Level3_2.KnotAt + new Vector3(-4f, 1.5f, -2f))).Run(0.3f);
        WalkTo(orb);
    }

    [Theory]
    [InlineData("Coils", "Villi", 10)]
    [InlineData("Villi", "Valve", 8)]
    [InlineData("Atrium", "Ventricle", 14)]
    [InlineData("Ventricle", Level3_2.SanctumName, 13)]
    public void Each_fight_locks_its_door_until_its_waves_are_dead(string room, string door, int enemies)
    {
        game.Run(1f);
        var arena = ArenaOf(room);
        var waves = arena.GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        Assert.Equal(enemies, waves.Sum(w => LevelEnding.NormalEnemies(w).Count));
        game.PlacePlayer(arena.Transform.Position + new Vector3(0f, 1f, 0f)).Run(1f);
        Assert.True(DoorInto(door).locked, $"the door into the {door} stayed open during the fight");
        LevelEnding.FightTheWaves(game, waves);
        Assert.False(DoorInto(door).locked, $"the door into the {door} stayed shut after the fight");
    }

    /// <summary>
    /// The angel's whole end in its sanctum: its intro watched through, or skipped by a player who has finished the
    /// level before; knocked into the wound in its juggle or not; its death, its outro, the plate sinking, and the results.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Once_the_angel_has_gone_its_plate_sinks_over_the_exit_shaft_and_the_challenge_is_met_only_by_knocking_it_into_the_wound(bool intoTheWound, bool finishedBefore)
    {
        game.Run(1f);
        if (finishedBefore)
        {
            // A record of an earlier run on this difficulty, as its results would have stored it.
            var record = GameProgressSaver.GetRankData(Level3_2.Mission);
            record.ranks![Difficulty.Current] = 3;
            GameProgressSaver.WriteFile(GameProgressSaver.resolveCurrentLevelPath, record);
        }
        var plate = Obj.FindAll<MovingPlatform>().Single(p => p.GameObject.name == Level3_2.PlateName && Live(p));
        var top = plate.Transform.Position.Y;
        Assert.Equal(Layer3.IntermissionScene, Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);

        // Walking in shuts the door and wakes the intro.
        game.PlacePlayer(In(Level3_2.SanctumAt, new Vector3(-10f, 1.5f, -30f))).Run(1f);
        Assert.True(DoorInto(Level3_2.SanctumName).locked, "the sanctum's door stayed open during the fight");
        var angel = Angel;
        var intro = Obj.FindAll<VivovarIntro>(includeInactive: true).Single(i => !i.GameObject.IsTemplate && Live(i));
        Assert.True(game.RunUntil(() => intro.GameObject.ActiveInHierarchy, 4f), "walking in did not wake the intro");
        game.Run(1f);
        Assert.False(angel.GameObject.ActiveInHierarchy, "the angel came before its intro was over");
        if (finishedBefore)
        {
            game.Press(Key.Escape).Run(0.2f);
            Assert.False(OptionsManager.Required.paused, "the press that skips opened the pause menu");
        }
        Assert.True(game.RunUntil(() => angel.GameObject.ActiveInHierarchy, finishedBefore ? 0.1f : VivovarClips.IntroSeconds + 2f), "the intro never let the angel loose");
        Assert.True(angel.GetComponent<BossHealthBar>()!.Enabled);

        var body = angel.GetComponent<Machine>()!;
        if (intoTheWound)
        {
            // Knocked into its juggle, and into the wound as it falls: it is hurt, put back by the dais, and the challenge is met.
            AngelFightTests.Hit(angel, body.health - Balance.Bosses.VivovarPhaseChange);
            game.Run(Frame * 2);
            Assert.True(angel.juggled, "the phase change did not juggle the angel");
            Assert.True(game.RunUntil(() => angel.juggleFalling, 6f), "the juggled angel never fell");
            var health = body.health;
            var wound = In(Level3_2.SanctumAt, Level3_2.WoundAt + new Vector3(0f, -2f, 0f));
            angel.rb!.Position = wound;
            angel.Transform.Position = wound;
            game.Run(0.3f);
            Assert.True(body.health < health, "the wound did not hurt the angel");
            Assert.True(angel.Transform.Position.Y > In(Level3_2.SanctumAt, Vector3.Zero).Y + 2f, $"the angel stayed in the wound at {angel.Transform.Position}");
        }
        game.Run(0.5f);
        Assert.Equal(intoTheWound, ChallengeManager.Required.challengeDone);

        game.Run(Level3_2.PlateDelay + 1f);
        Assert.Equal(top, plate.Transform.Position.Y, 0.01f);
        AngelFightTests.Hit(angel, body.health + 1f);
        game.Player.hp = 100;
        Assert.True(game.RunUntil(() => plate.Transform.Position.Y < top - 20f, 25f), $"the plate stayed at {plate.Transform.Position.Y}");
        LevelEnding.FallIntoThePit(game, Level3_2.SanctumAt + new Vector3(Level3_2.PitCentre.X, -20f, Level3_2.PitCentre.Y));
        LevelEnding.ShowTheChallenge(intoTheWound, Level3_2.ChallengeText, Level3_2.Mission);
    }
}
