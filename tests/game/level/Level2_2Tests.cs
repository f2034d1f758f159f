/*
 * Plays through Level 2-2 one mechanic at a time, each test on a playtest of its own, since xUnit
 * builds a new instance for each fact and theory row. Positions are written relative to a room and
 * turned into world space by adding the level's arrival point, through In or inside WalkIn. A test
 * puts the player down, walks, hooks or steps on a plate with simulated keys, lets game time pass,
 * then reads the scene's objects and the shared managers for kills, secrets, breakers and the
 * challenge. Game time moves only when a test runs it, so each wait must outlast the effect it
 * checks.
 */
namespace Morvantic.Tests;

/// <summary>
/// Level 2-2 as played: the coal yard's lesson in the Gutterman and the sand store's in the Stalker, the breakers
/// that light the lift house's lock and power its lift only at the full count, the linemen who rise on the player's
/// side, the challenge's count of kills, and the two secrets the hook reaches.
/// </summary>
public sealed class Level2_2Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level2_2.SceneName);

    /// <summary>
    /// The field above is initialised before this body runs, so the scene is already started, and
    /// every test begins with a second of it played.
    /// </summary>
    public Level2_2Tests() => game.Run(1f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The result is in world space. WalkIn adds the arrival point itself, so passing it a point
    /// from here would add that offset twice.
    /// </summary>
    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    static string Hint => HudMessageReceiver.Instance!.text!.text;

    /// <summary>Walks in from <paramref name="from"/> toward <paramref name="to"/> (level space) until <paramref name="until"/> holds.</summary>
    void WalkIn(Vector3 from, Vector3 to, Func<bool> until, float seconds = 4f)
    {
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + from).AimAt(Morvantic.Content.Level.ArrivalPoint + to).Run(0.2f);
        game.KeyDown(Key.W);
        // The condition is tested before each frame of a sixtieth of a second, so 4 seconds allow
        // at most 240 frames. Running out of time is no failure here; the caller has to assert
        // what it was waiting for.
        for (var i = 0; i < seconds * 60 && !until(); i++) game.Run(1f / 60f);
        game.KeyUp(Key.W).Run(0.2f);
    }

    [Fact]
    public void It_starts_with_all_of_layer_ones_gear_and_the_hook_arm_in_hand()
    {
        foreach (var gear in Layer2.StartingGear(Level2_2.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        // The loop above would also pass over a list without the hook arm, so its presence is
        // checked by name.
        Assert.Contains(Layer2.HookArm, Layer2.StartingGear(Level2_2.Mission));
        Assert.True(HookArm.Instance!.equipped);
    }

    [Fact]
    public void The_coal_yard_teaches_one_shielded_gutterman_alone_and_names_the_arm_key_that_breaks_its_shield()
    {
        // The walk stops on the first frame an active Gutterman is found, which is before the hint
        // is read; the run after it gives the hint time to show.
        WalkIn(Level2_2.CoalAt + new Vector3(0f, 1.5f, -24f), Level2_2.CoalAt + new Vector3(0f, 1.5f, 10f), () => Obj.FindAll<Gutterman>().Count > 0);
        game.Run(1.5f);
        Assert.Contains("A HEAVY PUNCH OR THE HAMMER BREAKS ITS SHIELD", Hint.Replace("\n", " "));
        // Only some non-blank character is asked for after WITH, so the test holds whichever key
        // is bound, but not if the name is left out.
        Assert.Matches("SWITCH ARMS WITH \\S", Hint.Replace("\n", " "));
        var gunner = Assert.Single(Obj.FindAll<Gutterman>());
        Assert.True(gunner.hasShield);
        var yard = In(Level2_2.CoalAt, Vector3.Zero).Z;
        // The strip runs along Z from 30 before the yard's centre to 22 past it, so enemies living
        // in other rooms further along do not spoil the count of one.
        Assert.Single(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && e.Transform.Position.Z > yard - 30f && e.Transform.Position.Z < yard + 22f);
        Assert.Equal(5, Obj.FindAll<Landmine>().Count(m => (m.Transform.Position - In(Level2_2.CoalAt, Vector3.Zero)).Flat().Length() < 25f));
    }

    [Fact]
    public void The_sand_stores_first_stalker_walks_at_its_fellows_and_its_burst_sands_them()
    {
        WalkIn(Level2_2.StoreAt + new Vector3(0f, 1.5f, -22f), Level2_2.StoreAt + new Vector3(0f, 1.5f, 10f), () => Obj.FindAll<Stalker>().Count > 0);
        game.Run(0.6f);
        Assert.Contains("ITS SAND MAKES THE OTHERS STRONGER", Hint.Replace("\n", " "));
        var stalker = Assert.Single(Obj.FindAll<Stalker>());
        // The list is fixed here, so the waits below follow these same enemies wherever they go,
        // rather than whoever is near at the time.
        var group = Obj.FindAll<EnemyIdentifier>().Where(e => e.enemyType != EnemyType.Stalker && (e.Transform.Position - In(Level2_2.StoreAt, Vector3.Zero)).Flat().Length() < 25f).ToList();
        // Sorting by the enum's own order makes the comparison independent of the order in which
        // the scene returns them.
        Assert.Equal([EnemyType.Filth, EnemyType.Filth, EnemyType.Soldier], group.Select(e => e.enemyType).Order());
        // The player stands back at the door and lets it reach the dais.
        game.PlacePlayer(In(Level2_2.StoreAt, new Vector3(0f, 1.5f, -17f)));
        // Choosing a target and sanding it are awaited apart, so a failure tells whether the
        // Stalker picked no one or never reached them. One enemy of the group is enough for
        // either.
        Assert.True(game.RunUntil(() => group.Any(e => stalker.target == e.Transform), 8f), $"the Stalker chose {stalker.target?.name}");
        Assert.True(game.RunUntil(() => group.Any(e => e.sandified), 40f), $"no one was sanded; the Stalker at {stalker.Transform.Position}");
    }

    /// <summary>Steps onto the plate of breaker <paramref name="k"/>, and waits for its light to wake.</summary>
    void Throw(int k)
    {
        var (at, front) = Level2_2.BreakerPlaces[k];
        // The player stands 3.2 out from the breaker's front. The 1.6 seconds outlast the
        // one-second delay before its light wakes, but not the two-second glow that follows, so
        // about 1.4 seconds of it remain when this returns.
        game.PlacePlayer(In(Level2_2.YardAt, at + front.Outward() * 3.2f + Vector3.UnitY * 1.5f)).Run(1.6f);
    }

    [Fact]
    public void Only_the_third_breaker_opens_the_lift_house_and_powers_its_lift_which_carries_the_player_up_to_the_lines()
    {
        var store = Logic.MapVarManager.Instance!;
        var door = Obj.FindAll<Door>(includeInactive: true).Single(d => d.Transform.Parent?.name == "Door to Lift house" || d.GameObject.name == "Door to Lift house");
        // Checkpoints keep hidden copies under the same names, and Single throws on a second
        // match, so Live narrows the search to the playable one.
        var liftCall = Obj.FindAll<ObjectActivator>(includeInactive: true).Single(a => a.GameObject.name == "Lift call" && Live(a)).GameObject;
        var mastCurrent = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == Room.MastCurrentName && Live(t)).GameObject;
        Assert.Equal(4, mastCurrent.GetComponentsInChildren<ElectricityLine>(includeInactive: true).Count);
        Assert.True(door.locked);
        for (var k = 0; k < Level2_2.BreakerPlaces.Length; k++)
        {
            // Checked ahead of each throw, so with three places it sees the state after 0, 1 and 2
            // breakers. The stored count rises at once, while the lock follows only when the last
            // light has glowed up.
            Assert.True(door.locked && !liftCall.ActiveInHierarchy && !mastCurrent.ActiveInHierarchy, $"the lift house was open or the mast live after {k} breakers");
            Throw(k);
            Assert.Equal(k + 1, store.GetInt(Level2_2.BreakersVariable));
        }
        // Each light glows up over two seconds from a second after its breaker is thrown; the last opens the lock.
        Assert.True(game.RunUntil(() => !door.locked, 4f), "the lock stayed shut with every breaker thrown");
        Assert.True(liftCall.ActiveInHierarchy, "the lift stayed unpowered");
        Assert.True(mastCurrent.ActiveInHierarchy, "the current never climbed the mast");

        game.PlacePlayer(In(Level2_2.LiftAt, new Vector3(0f, 1.5f, 0f)));
        Assert.True(game.RunUntil(() => game.Player.Transform.Position.Y > Morvantic.Content.Level.ArrivalPoint.Y + Level2_2.Up, 12f), $"the lift left the player at {game.Player.Transform.Position}");
    }

    [Fact]
    public void A_restart_in_the_yard_opens_the_breakers_again_and_the_lift_waits_for_all_three_anew()
    {
        // The player is set down 4 past the store's far edge before any breaker is thrown, so the
        // restart has two throws to undo.
        game.PlacePlayer(In(Level2_2.StoreAt, new Vector3(0f, 1.5f, Level2_2.StoreSize.Z / 2f + 4f))).Run(0.5f);
        for (var k = 0; k < 2; k++) Throw(k);
        Assert.Equal(2, Logic.MapVarManager.Instance!.GetInt(Level2_2.BreakersVariable));
        game.Player.GetHurt(1000, false);
        // R restarts once the player is dead; while alive the same key throws the hook, so the
        // death has to come first.
        game.Run(0.5f).Press(Key.R).Run(1.5f);
        Assert.Equal(0, Logic.MapVarManager.Instance!.GetInt(Level2_2.BreakersVariable));
        // The stored tally and the switches' own pressed state are separate, and the restart must
        // clear both.
        Assert.All(Obj.FindAll<LimboSwitch>(), s => Assert.False(s.beenPressed));
    }

    [Fact]
    public void The_linemen_rise_with_the_yards_fight_on_the_players_side_hidden_from_each_other_and_go_for_its_enemies()
    {
        // Taken before the fight starts, this shows that the friendly husks found later came with
        // it.
        Assert.DoesNotContain(Obj.FindAll<Zombie>(), z => z.friendly);
        WalkIn(Level2_2.YardAt + new Vector3(0f, 1.5f, -34f), Level2_2.YardAt + new Vector3(0f, 1.5f, 0f), () => Obj.FindAll<Gutterman>().Count > 0, 6f);
        var risen = Obj.FindAll<Zombie>().Where(z => z.friendly).ToList();
        Assert.Equal(4, risen.Count);
        Assert.All(risen, z => Assert.True(z.eid!.ignoredByEnemies && z.GetComponentInChildren<EnemyScanner>() is { active: true }));
        // The foe must be alive and not a friendly Zombie. An enemy with no Zombie component, such
        // as a Gutterman, also passes, because the pattern fails only on a component that is
        // friendly.
        Assert.True(game.RunUntil(() => risen.Any(z => z.targetedEnemy is { dead: false } foe && foe.GetComponent<Zombie>() is not { friendly: true }), 6f),
            "no risen husk went for an enemy");
        var kills = StatsManager.Required.kills;
        risen[0].eid!.InstaKill();
        game.Run(0.2f);
        // The challenge asks for an exact tally, so a fallen ally must not add to it.
        Assert.Equal(kills, StatsManager.Required.kills);
    }

    /// <summary>The enemies the fights hold on <paramref name="difficulty"/>: those of every wave, less those only harder ones meet.</summary>
    static int FightEnemies(int difficulty) => Obj.FindAll<ActivateNextWave>(includeInactive: true).Where(Live).Sum(wave =>
        wave.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).Count(e => e.GetComponent<DifficultyDependantObject>() is not { } only || OnDifficulty(only, difficulty)));

    /// <summary>Not one of a checkpoint's hidden copies, which wait far along +x.</summary>
    static bool Live(Component c) => c.Transform.Position.X < 1000f;

    /// <summary>
    /// Anything from 4 up, or below 0, falls to the last arm and counts as very hard.
    /// </summary>
    static bool OnDifficulty(DifficultyDependantObject only, int difficulty) =>
        difficulty switch { 0 => only.veryEasy, 1 => only.easy, 2 => only.normal, 3 => only.hard, _ => only.veryHard };

    [Fact]
    public void The_challenges_count_lies_above_every_difficultys_fights_and_within_reach_of_the_pens()
    {
        Assert.Equal(Level2_2.FightKills, FightEnemies(2));
        Assert.Equal(Level2_2.HardFightKills, FightEnemies(4));
        Assert.Equal(Level2_2.PennedHusks, Obj.FindAll<EnemyIdentifier>().Count(e => e.GameObject.name == "Penned Filth" && Live(e)));
        // Both ends are inclusive. The floor keeps the hard fights alone from reaching the count,
        // and the ceiling keeps it reachable on normal with the pens. With made-up fights of 30
        // and 34 and 10 penned, 35 to 40 would pass.
        Assert.InRange(Level2_2.ChallengeKills, Level2_2.HardFightKills + 1, Level2_2.FightKills + Level2_2.PennedHusks);
        Assert.Contains(Level2_2.ChallengeKills.ToString(), Level2_2.ChallengeText);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_challenge_is_done_only_while_the_tally_stands_at_exactly_its_count(int off, bool done)
    {
        // The tally is set directly rather than earned. One kill short and one too many must both
        // fail, so the challenge can be lost again by overshooting.
        StatsManager.Required.kills = Level2_2.ChallengeKills + off;
        game.Run(0.1f);
        Assert.Equal(done, ChallengeManager.Required.challengeDone);
    }

    /// <summary>
    /// Each row holds a label for failure messages, the room's place in the level, then the start
    /// and the orb, both relative to that room.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Secrets => new()
    {
        // From the hall's floor, up the hook points under the crane rail to its north end.
        { "crane rail", Level2_2.HallAt, new Vector3(4f, 1.5f, -8f), Level2_2.RailSecretAt },
        // From the yard's floor south of the mast, up the hook points on its side to the platform.
        { "mast platform", Level2_2.YardAt, Level2_2.MastAt + new Vector3(0f, 1.5f, -26f), Level2_2.MastSecretAt },
    };

    [Theory]
    [MemberData(nameof(Secrets))]
    public void Each_secret_is_reached_by_the_hook_points_that_lead_to_it(string secret, Vector3 room, Vector3 start, Vector3 orb)
    {
        var stats = StatsManager.Required;
        var origin = Morvantic.Content.Level.ArrivalPoint + room;
        // Sorting by height gives the climbing order, lowest first. The bounds keep to points
        // within 40 of the room's centre on the flat and more than 2 above its origin, so another
        // room's hooks stay out.
        var hooks = Obj.FindAll<HookPoint>().Where(h => (h.Transform.Position - origin).Flat().Length() < 40f && h.Transform.Position.Y > origin.Y + 2f)
            .OrderBy(h => h.Transform.Position.Y).ToList();
        Assert.NotEmpty(hooks);
        game.PlacePlayer(origin + start).Run(0.3f);
        foreach (var hook in hooks)
        {
            // The rope comes back and the arm cools down before it throws again.
            if (hook != hooks[0]) game.Run(0.6f);
            game.AimAt(hook.Transform.Position).KeyDown(Key.R);
            Assert.True(game.RunUntil(() => hook.hooked, 0.8f), $"{secret}: the hook missed {hook.Transform.Position} from {game.Player.Transform.Position}");
            game.KeyUp(Key.R);
            // R is released only after the catch, and Ready marks the end of the pull, so the next
            // aim is taken from where the player has arrived.
            Assert.True(game.RunUntil(() => HookArm.Instance!.state == HookState.Ready, 3f));
        }
        game.KeyDown(Key.W);
        // The aim is renewed each frame because the bearing to the orb changes as the player
        // walks. The loop gives up after 180 frames, 3 seconds.
        for (var i = 0; i < 180 && stats.secrets == 0; i++) game.AimAt(origin + orb).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.True(stats.secrets == 1, $"{secret}: the orb was not reached; the player at {game.Player.Transform.Position}");
    }
}
