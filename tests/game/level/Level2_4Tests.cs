namespace Morvantic.Tests;

/// <summary>
/// "Level 2-4" as played: the layer's gear with the hook in hand, the cursed hall that holds every wound open while
/// the player stands in it, the bone pit's challenge, the two secrets, and each fight's waves locking and then
/// opening the way on.
/// </summary>
public sealed class Level2_4Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level2_4.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 In(Vector3 room, float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + room + new Vector3(x, y, z);

    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true)
        .Single(d => d.GameObject.name == $"Door to {room}" || d.Transform.Parent?.name is var n && (n == $"Door to {room}" || n == $"Gate to {room}"));

    [Fact]
    public void A_fresh_slot_holds_the_first_layers_gear_and_the_hook_arm()
    {
        game.Run(1f);
        Assert.Contains(Layer2.HookArm, Layer2.StartingGear(Level2_4.Mission));
        foreach (var gear in Layer2.StartingGear(Level2_4.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
    }

    [Fact]
    public void In_the_cursed_hall_no_wound_closes_and_the_hint_says_so_and_once_out_of_it_the_player_heals_again()
    {
        game.Run(1f);
        var player = game.Player;
        player.hp = 60;
        game.PlacePlayer(In(Level2_4.HallAt, 0f, 0.5f, -Level2_4.HallSize.Z / 2f + 4f)).Run(0.5f);
        var hint = HudMessageReceiver.Instance!.text!;
        Assert.True(hint.Enabled && hint.text.StartsWith(Level2_4.CurseHint, StringComparison.Ordinal), $"the hint read \"{hint.text}\"");
        Assert.Equal(40f, player.antiHp, 0.5f);

        // Blood or a pick-up heals nothing here, however long the player waits.
        player.GetHealth(30, silent: true);
        game.Run(6f);
        player.GetHealth(30, silent: true);
        Assert.Equal(60, player.hp);
        Assert.Equal(40f, player.antiHp, 0.5f);

        // Back in the landing the hard damage fades as it always does, and a heal takes.
        game.PlacePlayer(In(Vector3.Zero, 0f, 0.5f, 0f)).Run(8f);
        Assert.False(Obj.FindAll<HardDamageForcer>(includeInactive: true).Any(f => f.GameObject.ActiveInHierarchy), "the curse held on outside the hall");
        player.GetHealth(30, silent: true);
        Assert.True(player.hp > 60, $"{player.hp} hp, {player.antiHp} hard damage");
    }

    [Theory]
    [InlineData(Level2_4.ChallengeKills, true)]
    [InlineData(Level2_4.ChallengeKills - 1, false)]
    public void The_hall_dead_thrown_into_the_bone_pit_meet_the_challenge_only_three_of_them(int thrown, bool met)
    {
        game.Run(1f);
        game.PlacePlayer(In(Level2_4.HallAt, 4f, 0.5f, -4f));
        var marked = new List<EnemyIdentifier>();
        for (var t = 0f; t < 5f && marked.Count < thrown; t += 0.1f)
        {
            game.Player.hp = 100;
            marked = [.. Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && e.GetComponent<KillHitterTarget>() is not null)];
            game.Run(0.1f);
        }
        Assert.True(marked.Count >= thrown, $"only {marked.Count} of the hall's dead woke");
        // Each goes over the rail into the pit, as a blast or the hook would send it.
        var pit = In(Level2_4.HallAt, Level2_4.BonePitAt) + new Vector3(0f, -4f, 0f);
        foreach (var enemy in marked.Take(thrown))
        {
            foreach (var agent in enemy.GetComponentsInChildren<NavMeshAgent>()) agent.Enabled = false;
            enemy.Transform.Position = pit;
            game.Run(0.3f);
            Assert.True(enemy.dead, $"{enemy.name} lived in the bone pit");
        }
        game.Player.hp = 100;
        game.Run(0.5f);
        Assert.Equal(thrown, KillHitterCache.Instance!.currentScore);
        LevelEnding.EndTheFights(game);
        Assert.Equal(thrown, KillHitterCache.Instance!.currentScore);
        Assert.Equal(met, ChallengeManager.Required.challengeDone);
        LevelEnding.FallIntoThePit(game, Level2_4.CourtAt + new Vector3(Level2_4.PitCentre.X, -20f, Level2_4.PitCentre.Y));
        LevelEnding.ShowTheChallenge(met, Level2_4.ChallengeText, Level2_4.Mission);
    }

    [Fact]
    public void From_the_top_of_the_last_coffin_a_jump_takes_the_hall_niches_secret()
    {
        game.Run(1f);
        var orb = In(Level2_4.HallAt, Level2_4.NicheSecretAt);
        // The last coffin's top, at its south end, facing the niche's platform.
        game.PlacePlayer(In(Level2_4.HallAt, Level2_4.NicheSecretAt.X - 0.4f, 2.6f, Level2_4.NicheSecretAt.Z + 5f)).AimAt(orb).Run(0.3f);
        TakeWithARunningJump(orb);
    }

    [Fact]
    public void A_running_jump_off_the_bone_bridge_lands_on_the_gorge_ledge_and_takes_its_secret()
    {
        game.Run(1f);
        var orb = In(Level2_4.BridgeAt, Level2_4.LedgeSecretAt);
        game.PlacePlayer(In(Level2_4.BridgeAt, 0f, 0.5f, Level2_4.LedgeSecretAt.Z)).AimAt(orb with { Y = game.Player.Transform.Position.Y }).Run(0.3f);
        TakeWithARunningJump(orb);
    }

    void TakeWithARunningJump(Vector3 orb)
    {
        var stats = StatsManager.Required;
        game.KeyDown(Key.W).Run(0.25f).Press(Key.Space);
        for (var i = 0; i < 240 && stats.secrets == 0; i++) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 0.5f }).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.True(stats.secrets == 1, $"no secret: the player ended at {game.Player.Transform.Position}, the orb at {orb}");
    }

    /// <summary>How far the player body's position stands over its feet.</summary>
    const float FeetBelow = 1.5f;

    /// <summary>
    /// The drowned gallery's south basin, where a player who went over the rail walks on along the side of its steps
    /// toward the far door, as a player coming out of the gallery's fight did: the steps are solid to the basin's
    /// floor, so the walk never gets in beneath them and wedged against the basin's wall, and the steps take the
    /// player back up to the gallery's floor.
    /// </summary>
    [Fact]
    public void A_player_in_the_drowned_gallerys_basin_is_never_wedged_beneath_its_steps_and_climbs_them_out()
    {
        game.Run(1f);
        var (top, foot) = (-Level2_4.BasinZ + Level2_4.BasinStepsRun, -Level2_4.BasinZ);
        var floor = -Level2_4.FloodDepth + FeetBelow;
        // Just off the steps' side edge, walking on for the far end of the gallery.
        var farDoor = In(Level2_4.GalleryAt, 0f, 0f, Level2_4.GallerySize.Z / 2f - 3f);
        game.PlacePlayer(In(Level2_4.GalleryAt, -Level2_4.BasinStepsWidth / 2f - 0.5f, floor, foot - 0.8f)).KeyDown(Key.W);
        for (var t = 0f; t < 4f; t += Playtest.FrameSeconds)
        {
            game.AimAt(farDoor with { Y = game.Player.Transform.Position.Y }).Run(Playtest.FrameSeconds);
            var at = game.Player.Transform.Position - In(Level2_4.GalleryAt, 0f, 0f, 0f);
            var steps = (at.Z - foot) / Level2_4.BasinStepsRun * Level2_4.FloodDepth - Level2_4.FloodDepth;
            var inside = MathF.Abs(at.X) < Level2_4.BasinStepsWidth / 2f - 0.5f && at.Z > foot + 1f && at.Z < top;
            Assert.False(inside && at.Y - FeetBelow < steps - 0.5f, $"the player got in beneath the basin's steps, at {at} in the gallery");
        }
        // From the basin's floor before the steps' foot, the walk goes up them to the gallery's floor at their top.
        game.PlacePlayer(In(Level2_4.GalleryAt, 0f, floor, foot - 3f)).Aim(0f, 0f);
        for (var t = 0f; t < 4f && game.Player.Transform.Position.Z < In(Level2_4.GalleryAt, 0f, 0f, top - 0.6f).Z; t += Playtest.FrameSeconds)
            game.Run(Playtest.FrameSeconds);
        game.KeyUp(Key.W);
        Assert.True(game.Player.Transform.Position.Y - FeetBelow > In(Level2_4.GalleryAt, Vector3.Zero).Y - 0.5f
            && game.Player.Transform.Position.Z >= In(Level2_4.GalleryAt, 0f, 0f, top - 0.6f).Z,
            $"the steps did not take the player out of the basin: at {game.Player.Transform.Position}");
    }

    /// <summary>
    /// The shackle yard's arm sleeps under the floor until the player comes in past its checkpoint; then it rises,
    /// shaking the ground, and slams in turn, never the same slam twice running, its slam down sending its shockwave
    /// out from beside the way; and a restart at the yard's checkpoint puts it back under the floor, asleep.
    /// </summary>
    /// <summary>The yard's own arm, not the copy its checkpoint keeps aside for a restart.</summary>
    static MinosArm YardArm() =>
        Obj.FindAll<MinosArm>(includeInactive: true).MinBy(a => (a.Transform.Position - In(Level2_4.YardAt, Level2_4.ArmAt)).LengthSquared())!;

    [Fact]
    public void The_shackle_yards_arm_rises_as_the_player_comes_in_slams_by_the_way_and_a_restart_puts_it_back_to_sleep()
    {
        game.Run(1f);
        var arm = YardArm();
        game.PlacePlayer(In(Level2_4.YardCheckpoint, 0f, 1.5f, 0f)).Run(1f);
        Assert.False(arm.GameObject.ActiveInHierarchy, "the arm rose before the player came into the yard");

        var way = In(Level2_4.YardAt, Level2_4.YardWay, 1.5f, -8f);
        game.PlacePlayer(way);
        for (var t = 0f; t < 8f && !arm.introOver; t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(arm is { introOver: true, shaking: false }, "the arm never rose");

        var slams = new List<int>();
        var seen = new HashSet<PhysicalShockwave>();
        var downWaves = new List<Vector3>();
        var was = arm.inAction;
        for (var t = 0f; t < 20f; t += Playtest.FrameSeconds)
        {
            game.PlacePlayer(way);
            game.Player.hp = 100;
            game.Run(Playtest.FrameSeconds);
            if (arm.inAction && !was) slams.Add(arm.previousSlam);
            was = arm.inAction;
            foreach (var wave in Obj.FindAll<PhysicalShockwave>())
                if (seen.Add(wave) && slams.Count > 0 && slams[^1] == MinosArm.Down) downWaves.Add(wave.Transform.Position);
        }
        Assert.True(slams.Count >= 3, $"slams: {string.Join(", ", slams)}");
        for (var k = 1; k < slams.Count; k++) Assert.NotEqual(slams[k - 1], slams[k]);
        Assert.Contains(MinosArm.Down, slams);
        Assert.Contains(downWaves, at => MathF.Abs(at.X - way.X) < 14f && MathF.Abs(at.Z - way.Z) < 14f);

        StatsManager.Required.Restart();
        game.Run(1f);
        var again = YardArm();
        Assert.NotSame(arm, again);
        Assert.False(again.GameObject.ActiveInHierarchy || again.introOver, "a restart at the yard's checkpoint left the arm up");
        Assert.True((game.Player.Transform.Position - In(Level2_4.YardCheckpoint, Vector3.Zero)).Flat().Length() < 2f, $"restarted at {game.Player.Transform.Position}");
    }

    [Fact]
    public void On_the_hardest_difficulty_the_ramps_sentry_stays_dug_in_on_its_fallen_block_through_the_fight()
    {
        game.PlayOn(4).Run(1f);
        var ramp = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == "Rubble ramp");
        var sentry = ramp.GetComponentsInChildren<Turret>(includeInactive: true).Single();
        var post = sentry.Transform.Position;
        game.PlacePlayer(ramp.Transform.Parent!.Position + new Vector3(0f, 1f, 16f)).Run(1f);
        // The first wave's husks fall as they wake; the second wave, with the Sentry, wakes a little after.
        for (var k = 0; k < 4; k++)
        {
            foreach (var husk in ramp.Transform.GetChild(1).GetComponentsInChildren<EnemyIdentifier>().Where(e => !e.dead)) husk.Kill();
            game.Run(1f);
        }
        game.Run(8f);
        Assert.True(sentry.GameObject.ActiveInHierarchy, "the ramp's second wave never woke");
        var at = sentry.Transform.Position;
        Assert.True(at.Y > post.Y - 0.5f && (at - post).Flat().Length() < 1f, $"the Sentry left its block at {post} for {at}");
    }

    [Theory]
    [InlineData("Processional stair", "Cursed hall", 7, 30f)]
    [InlineData("Cursed hall", "Drowned gallery", 10, 0f)]
    [InlineData("Drowned gallery", "Bone bridge", 8, 0f)]
    [InlineData("Bone bridge", "Breach", 4, 0f)]
    [InlineData("Rubble ramp", Level2_4.YardName, 8, 16f)]
    [InlineData(Level2_4.YardName, "Court gateway", 1, 0f)]
    public void Each_fight_locks_the_way_on_until_its_waves_are_dead(string room, string next, int enemies, float standAt)
    {
        game.Run(1f);
        var arena = Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == room);
        var waves = arena.GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        Assert.Equal(enemies, waves.Sum(w => w.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Count(e => e.GetComponent<DifficultyDependantObject>() is null)));
        // The player stands on the room's floor, down the middle, where its fight wakes.
        game.PlacePlayer(arena.Transform.Parent!.Position + new Vector3(0f, 1f, standAt)).Run(1f);
        Assert.True(DoorInto(next).locked, $"the way into the {next} stayed open during the fight");
        LevelEnding.EndTheFights(game);
        Assert.All(waves, w => Assert.True(w.deadEnemies >= w.enemyCount, $"{w.name}: {w.deadEnemies} of {w.enemyCount} dead"));
        Assert.False(DoorInto(next).locked, $"the way into the {next} stayed shut after the fight");
    }

    [Fact]
    public void Once_the_giant_has_fallen_its_fight_is_won_and_the_plate_over_the_shaft_sinks_and_takes_the_player_down_to_the_results()
    {
        game.Run(1f);
        var plate = Obj.FindAll<MovingPlatform>(includeInactive: true).Single(p => p.name == Level2_4.PlateName && p.GameObject.ActiveInHierarchy);
        var top = plate.Transform.Position.Y;
        game.PlacePlayer(In(Level2_4.CourtAt, 0f, 1f, -20f));
        for (var t = 0f; t < 5f && !Obj.FindAll<MinosBoss>().Any(); t += 0.1f) game.Run(0.1f);
        var giant = Obj.FindAll<MinosBoss>().Single();
        var eid = giant.GetComponent<EnemyIdentifier>()!;
        Assert.True(DoorInto(Level2_4.CourtName).locked, "the court stayed open behind the player");

        // Shot in the head until it falls, the player standing on the plate all the while.
        game.PlacePlayer(In(Level2_4.CourtAt, Level2_4.PitCentre.X, 1.5f, Level2_4.PitCentre.Y));
        for (var t = 0f; t < 60f && !giant.dead; t += 0.5f)
        {
            game.Player.hp = 100;
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(giant.head!.GameObject, Vector3.Zero, giant.head.Position, 5f, false);
            game.Run(0.5f);
        }
        Assert.True(giant.dead, "the giant outlived its head shots");
        Assert.False(plate.Enabled, "the plate sank before the giant's fall was over");
        var wave = giant.GetComponentInParent<ActivateNextWave>()!;
        Assert.True(wave.deadEnemies >= wave.enemyCount, $"the giant's wave counts {wave.deadEnemies} of {wave.enemyCount} dead");

        for (var t = 0f; t < 40f && !StatsManager.Required.infoSent; t += 0.5f)
        {
            game.Player.hp = 100;
            game.Run(0.5f);
        }
        Assert.True(plate.Transform.Position.Y < top - 10f, $"the plate stood at {plate.Transform.Position.Y - top:0.0} from its top");
        Assert.True(StatsManager.Required.infoSent, "the shaft did not take the player to the results");
    }
}
