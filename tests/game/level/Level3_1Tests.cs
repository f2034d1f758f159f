/*
 * Plays the level's scene through a Playtest that xUnit's new class instance per case starts and
 * disposes, so each case works on its own run. Each test first runs a second of play, then
 * teleports the player to a spot given as a room's origin plus a local offset. From there it steps
 * the game in bounded waits, by real key presses, direct calls or moved enemies, and reads the
 * outcome from scene objects and the game's singletons. Scene objects are looked up by type, name
 * or place, so renaming a room, door or plate in the level breaks the lookups here.
 */
namespace Morvantic.Tests;

/// <summary>
/// "Level 3-1" as played: layer 2's gear in hand and the rocket launcher taken from its plinth in the cyst, the
/// teaching rooms of the layer's new kinds with their hints, the madness gas, the light pillars of the pylorus, the
/// stomach's spawning fold, the blast challenge, the two secrets, each fight's waves locking the way on, and the
/// prison's death sinking the plate over the exit shaft.
/// </summary>
public sealed class Level3_1Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level3_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 In(Vector3 room, Vector3 local) => Morvantic.Content.Level.ArrivalPoint + room + local;

    /// <summary>
    /// The name may sit on the door itself or on its parent, and sleeping doors count too. Single
    /// throws on no match as well as on two, so a room may have just one door leading into it.
    /// </summary>
    static Door DoorInto(string room) => Obj.FindAll<Door>(includeInactive: true)
        .Single(d => d.GameObject.name == $"Door to {room}" || d.Transform.Parent?.name == $"Door to {room}");

    static string Hint => HudMessageReceiver.Instance!.text!.text;

    /// <summary>
    /// The room's name is read from the arena's parent, so an arena must hang directly under its
    /// room's object.
    /// </summary>
    static Arena ArenaOf(string room) => Obj.FindAll<Arena>().Single(a => a.Transform.Parent!.name == room);

    /// <summary>
    /// Tells the level's own objects from the copies that stand at or past the checkpoints'
    /// template offset along X. Without this filter a Single over a type that has such a copy would
    /// find two and throw.
    /// </summary>
    static bool Live(Component c) => c.Transform.Position.X < CheckPoint.TemplateOffset;

    [Fact]
    public void A_fresh_slot_holds_layer_twos_gear_and_the_cysts_plinth_hands_out_the_rocket_launcher_with_its_hint()
    {
        game.Run(1f);
        foreach (var gear in Layer3.StartingGear(Level3_1.Mission)) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        // Checked before the walk so that the 1 read afterwards can only come from the pick-up.
        Assert.Equal(0, GameProgressSaver.CheckGear(Layer3.RocketLauncher));
        var launcher = Obj.FindAll<WeaponPickUp>().Single(p => p.pPref == Layer3.RocketLauncher);

        var plinth = In(Level3_1.CystAt, Level3_1.LauncherAt);
        game.PlacePlayer(plinth + new Vector3(0f, 1.5f, -5f)).AimAt(plinth).Run(0.2f);
        game.KeyDown(Key.W);
        // At most 240 frames of 1/60 s, four seconds of walking, to cover the five units to the
        // plinth; the loop ends on the frame the launcher is taken.
        for (var i = 0; i < 240 && !launcher.activated; i++) game.Run(1f / 60f);
        game.KeyUp(Key.W).Run(1f);
        Assert.True(launcher.activated, $"the launcher stayed on its plinth with the player at {game.Player.Transform.Position}");
        Assert.Equal(1, GameProgressSaver.CheckGear(Layer3.RocketLauncher));
        Assert.NotNull(GunControl.Instance!.currentWeapon!.GetComponent<RocketLauncher>());
        Assert.Contains("YOUR ROCKETS STOP IN THE AIR", Hint);
    }

    [Theory]
    [InlineData("Crop", Level3_1.TankHintName, Level3_1.TankHint, EnemyType.Guttertank, 1)]
    [InlineData("Stomach", Level3_1.MassHintName, Level3_1.MassHint, EnemyType.HideousMass, 1)]
    public void A_new_kind_is_taught_alone_in_its_own_room_under_its_hint(string room, string hintName, string hint, EnemyType kind, int count)
    {
        game.Run(1f);
        // Waves sleep until their turn, hence the inactive ones are included; index 0 is the first
        // in the hierarchy, the wave that has to hold the lesson alone.
        var first = ArenaOf(room).GetComponentsInChildren<ActivateNextWave>(includeInactive: true)[0];
        var lesson = first.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true);
        Assert.Equal(count, lesson.Count);
        Assert.All(lesson, e => Assert.Equal(kind, e.enemyType));
        Assert.Equal(hint, Obj.FindAll<HudMessage>().Single(h => h.GameObject.name == hintName && Live(h)).message);
        // Any room but "Crop" is measured as the stomach, so a row for a third room needs its own
        // case here.
        var door = room == "Crop" ? Level3_1.CropAt : Level3_1.StomachAt;
        var size = room == "Crop" ? Level3_1.CropSize : Level3_1.StomachSize;
        // Four units in from the room's south end is deep enough for the hint; the lesson itself
        // is only waited for at nine units.
        game.PlacePlayer(In(door, new Vector3(0f, 1.5f, -size.Z / 2f + 4f))).Run(0.5f);
        Assert.Equal(hint, Hint);
        // Further in, the lesson wakes: the Zovoziz Uroz rises from its heap first.
        game.PlacePlayer(In(door, new Vector3(-4f, 1.5f, -size.Z / 2f + 9f)));
        Assert.True(game.RunUntil(() => lesson.All(e => e.GameObject.ActiveInHierarchy && !e.dead), 10f), "the lesson never woke");
    }

    [Theory]
    [InlineData(Level3_1.ChallengeRank, true)]
    [InlineData(Level3_1.ChallengeRank - 1, false)]
    public void A_combo_that_climbs_to_ss_meets_the_challenge_and_one_that_stops_at_s_does_not(int rank, bool met)
    {
        game.Run(1f);
        var hud = StyleHUD.Required;
        // Feeds 40 points at a time and stops on the step that reaches the rank. The check after
        // it catches both a rank never reached in 400 steps and one jumped over, which would spoil
        // the case that must stop one rank short.
        for (var i = 0; i < 400 && hud.rankIndex < rank; i++) hud.AddPoints(40, StyleIds.Kill);
        Assert.Equal(rank, hud.rankIndex);
        game.Run(0.2f);
        Assert.Equal(met, ChallengeManager.Required.challengeDone);
        LevelEnding.EndTheFights(game);
        // PitCentre is a point on the floor plan: its Y is the Z of the chamber.
        LevelEnding.FallIntoThePit(game, Level3_1.ChamberAt + new Vector3(Level3_1.PitCentre.X, -20f, Level3_1.PitCentre.Y));
        LevelEnding.ShowTheChallenge(met, Level3_1.ChallengeText, Level3_1.Mission);
    }

    [Fact]
    public void From_the_top_of_the_tallest_crate_a_jump_onto_the_bone_shelf_takes_the_cysts_secret()
    {
        game.Run(1f);
        var orb = In(Level3_1.CystAt, Level3_1.CystSecretAt);
        game.PlacePlayer(In(Level3_1.CystAt, Level3_1.TallCrateAt + new Vector3(-1f, 6.5f, -1.2f))).Run(0.5f);
        // Makes sure the jump starts from the crate, not from a fall past it.
        Assert.True(game.Player.gc is { onGround: true }, $"the player found no crate top at {game.Player.Transform.Position}");
        TakeWithAJump(orb);
    }

    [Fact]
    public void The_hook_under_the_ribs_carries_the_player_up_to_the_marrow_hollow_and_its_secret()
    {
        game.Run(1f);
        game.PlacePlayer(In(Level3_1.RibcageAt, new Vector3(12f, 1.5f, Level3_1.HollowHook.Z))).Run(0.3f);
        // The point is picked by its distance to the expected place, as the scene may hold
        // several.
        var anchor = Obj.FindAll<HookPoint>().OrderBy(p => (p.Transform.Position - In(Level3_1.RibcageAt, Level3_1.HollowHook)).Length()).First();
        game.AimAt(anchor.Transform.Position).KeyDown(Key.R);
        Assert.True(game.RunUntil(() => anchor.hooked, 0.5f), "the hook did not catch the point under the ribs");
        game.KeyUp(Key.R);
        // Waits for the arm to be ready again, when the pull is over, before the jump's own
        // steering begins.
        Assert.True(game.RunUntil(() => HookArm.Instance!.state == HookState.Ready, 3f));
        TakeWithAJump(In(Level3_1.HollowAt, Level3_1.HollowSecretAt));
    }

    /// <summary>Jumps toward <paramref name="orb"/> and keeps going for it until the secret counts.</summary>
    void TakeWithAJump(Vector3 orb)
    {
        // Needs a count of zero secrets on entry, or the loop ends at once. The first aim is
        // level, for a short run-up; after the jump the aim is renewed each frame, so that holding
        // W keeps steering at the orb for up to four seconds.
        var stats = StatsManager.Required;
        game.AimAt(orb with { Y = game.Player.Transform.Position.Y }).KeyDown(Key.W).Run(0.1f).Press(Key.Space);
        for (var i = 0; i < 240 && stats.secrets == 0; i++) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 0.5f }).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.True(stats.secrets == 1, $"the secret was not taken, the player at {game.Player.Transform.Position}");
    }

    [Fact]
    public void The_madness_gas_turns_the_husks_that_walk_into_it_on_the_others()
    {
        game.Run(1f);
        game.PlacePlayer(In(Level3_1.RibcageAt, new Vector3(4f, 1.5f, -22f))).Run(1f);
        var husk = ArenaOf("Ribcage").GetComponentsInChildren<EnemyIdentifier>(includeInactive: true).First(e => e.enemyType == EnemyType.Filth);
        Assert.True(game.RunUntil(() => husk.GameObject.ActiveInHierarchy, 5f));
        Assert.False(husk.attackEnemies);
        // An enabled agent would keep steering the husk and hold it to the navigation mesh, so it
        // is switched off before the husk is set down in the gas.
        foreach (var agent in husk.GetComponentsInChildren<NavMeshAgent>()) agent.Enabled = false;
        husk.Transform.Position = In(Level3_1.RibcageAt, Level3_1.GasAt + new Vector3(0f, 0.5f, 0f));
        game.Player.hp = 100;
        Assert.True(game.RunUntil(() => husk.attackEnemies, 1f), "the gas left the husk sane");
    }

    [Fact]
    public void The_pylorus_pillars_rise_as_the_player_walks_in_and_the_stomachs_fold_gives_up_husks_once_its_pad_is_stepped_on()
    {
        game.Run(1f);
        var pillars = Obj.FindAll<LightPillar>().Where(Live).ToList();
        // Also keeps the checks below from passing on an empty list.
        Assert.Equal(Level3_1.PillarsAt.Length, pillars.Count);
        game.Run(0.5f);
        // A sunken pillar is told by its X scale, near 0 while it waits and near 1 once risen.
        Assert.All(pillars, p => Assert.True(p.Transform.LocalScale.X < 0.01f, "a pillar stood before the player came"));
        game.PlacePlayer(In(Level3_1.PylorusAt, new Vector3(0f, 1.5f, -Level3_1.PylorusSize.Z / 2f + 3f))).Run(4f);
        Assert.All(pillars, p => Assert.True(p.Transform.LocalScale.X > 0.9f, $"a pillar stayed in the floor, {p.Transform.LocalScale}"));

        var spawner = Obj.FindAll<EnemySpawnRadius>(includeInactive: true).Single(Live);
        Assert.False(spawner.GameObject.ActiveInHierarchy);
        game.PlacePlayer(In(Level3_1.StomachAt, Level3_1.FoldPadAt + new Vector3(0f, 1.5f, 0f))).Run(0.5f);
        Assert.True(spawner.GameObject.ActiveInHierarchy, "the pad did not wake the fold");
        game.Player.hp = 100;
        Assert.True(game.RunUntil(() => spawner.currentEnemies.Count > 0, 12f), "the fold gave up no husk");
    }

    /// <summary>
    /// The enemy counts add up to 10 + 7 + 4 + 16 + 5 = 42, the kills the autopilot tests demand
    /// before the prison, so a changed wave touches both places.
    /// </summary>
    [Theory]
    [InlineData("Gullet", "Cyst", 10, 0f)]
    [InlineData("Cyst", "Crop", 7, 0f)]
    [InlineData("Crop", "Ribcage", 4, 0f)]
    [InlineData("Ribcage", "Stomach", 16, 0f)]
    [InlineData("Stomach", "Pylorus", 5, -15f)]
    public void Each_fight_locks_its_door_until_its_waves_are_dead(string room, string door, int enemies, float standAt)
    {
        game.Run(1f);
        var arena = ArenaOf(room);
        var waves = arena.GetComponentsInChildren<ActivateNextWave>(includeInactive: true);
        Assert.Equal(enemies, waves.Sum(w => LevelEnding.NormalEnemies(w).Count));
        // The stomach's sleeper wakes as the player steps onto the pool's south shore.
        game.PlacePlayer(arena.Transform.Position + new Vector3(0f, 1f, standAt)).Run(1f);
        Assert.True(DoorInto(door).locked, $"the door into the {door} stayed open during the fight");
        LevelEnding.FightTheWaves(game, waves);
        Assert.False(DoorInto(door).locked, $"the door into the {door} stayed shut after the fight");
    }

    [Fact]
    public void The_prisons_death_sinks_the_plate_over_the_exit_shaft_and_the_pit_leads_on_to_the_next_level()
    {
        game.Run(1f);
        var plate = Obj.FindAll<MovingPlatform>().Single(p => p.GameObject.name == Level3_1.PlateName && Live(p));
        // The prison is aimed at by its body, high over the chamber's floor, not by its root on the floor.
        var prison = Obj.FindAll<FleshPrison>(includeInactive: true).Single(Live).GetComponent<EnemyIdentifier>()!;
        Assert.True(prison.Center.Y > plate.Transform.Position.Y + 10f, $"the prison's middle lies at {prison.Center}");
        var top = plate.Transform.Position.Y;
        Assert.Equal(LevelSetup.SceneAfter(Level3_1.Mission, Layer3.LastMission), Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
        game.PlacePlayer(In(Level3_1.ChamberAt, new Vector3(10f, 1.5f, Level3_1.PitCentre.Y + 12f))).Run(1f);
        Assert.True(DoorInto(Level3_1.PrisonName).locked, "the chamber's door stayed open during the fight");
        game.Player.hp = 100;
        // Waits out the plate's whole delay and two seconds more with the prison alive, to show
        // that entering the chamber does not start the sinking.
        game.Run(Level3_1.PlateDelay + 2f);
        Assert.Equal(top, plate.Transform.Position.Y, 0.01f);
        LevelEnding.EndTheFights(game);
        Assert.True(game.RunUntil(() => plate.Transform.Position.Y < top - 20f, 20f), $"the plate stayed at {plate.Transform.Position.Y}");
    }
}
