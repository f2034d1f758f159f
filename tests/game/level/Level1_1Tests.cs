/*
 * Drives the level by setting the player down at chosen spots, pressing keys and running game
 * time, then checks scene objects, map variables and saved progress. Each test case starts a
 * playthrough of its own and disposes of it at the end. Spots are written relative to the level's
 * arrival point, and InLevel turns them into world positions. The fights depend on order: the
 * chapel must be won before the crossing wakes, and the crossing before its dial brings the dawn,
 * so the dawn test uses ClearFight to get through both.
 */
using Logic;

namespace Morvantic.Tests;

/// <summary>
/// Level 1-1 as played: the lift out of the crypt, the fights and what each hard enemy adds, the Idol's lesson in
/// its chapel, the sun dial that lights the Sunheart, the two secrets and the slide down the nave.
/// </summary>
public sealed class Level1_1Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_1.SceneName);

    public void Dispose() => game.Dispose();

    static MovingPlatform Lift => Obj.FindAll<Transform>(includeInactive: true).Single(t => t.GameObject.name == "Lift").GetComponent<MovingPlatform>()!;

    static Vector3 InLevel(Vector3 at) => Morvantic.Content.Level.ArrivalPoint + at;

    /// <summary>
    /// Finds one look of the Sunheart by its name and its grandparent's, whether or not it is
    /// showing, so callers must test ActiveInHierarchy themselves. Single throws on a second match,
    /// and the bound on X keeps out a namesake standing at 1000 or beyond.
    /// </summary>
    static GameObject Sunheart(string look) =>
        Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == look && t.Parent!.Parent!.name == "Choir and apse" && t.Position.X < 1000f).GameObject;

    /// <summary>
    /// Searched for anew on each read, so a check made after a restart does not rest on an object
    /// found before it.
    /// </summary>
    static GameObject Lit => Sunheart(Room.SunheartLitName);

    static GameObject Dark => Sunheart(Room.SunheartDarkName);

    /// <summary>Kills every enemy awake, wave after wave, until none wakes for two seconds; an Idol by an insta-kill, as nothing else takes it.</summary>
    void ClearFight()
    {
        // Quiet time grows by half a second for each round with nobody awake and drops to zero
        // when a new wave appears, so four empty rounds in a row end the loop. The cap of 60
        // rounds allows about 30 seconds of game time.
        for (var (quiet, rounds) = (0f, 0); quiet < 2f; rounds++)
        {
            Assert.True(rounds < 60, "the fight never ended");
            var awake = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && e.GameObject.ActiveInHierarchy).ToList();
            // Idols go first because a living one can keep other enemies from being hurt. An enemy
            // that outlasts its Kill is still awake next round and is tried again.
            foreach (var idol in awake.Where(e => e.enemyType == EnemyType.Idol)) idol.InstaKill();
            foreach (var enemy in awake.Where(e => e.enemyType != EnemyType.Idol)) enemy.Kill();
            quiet = awake.Count == 0 ? quiet + 0.5f : 0f;
            game.Run(0.5f);
        }
    }

    [Theory]
    [InlineData("rides it")]
    [InlineData("jumps off halfway")]
    [InlineData("goes back into the crypt")]
    public void The_lift_rises_once_stepped_on_and_its_arrival_sets_a_player_still_below_on_the_top_landing(string player)
    {
        game.Run(1.5f);
        foreach (var gear in Level0_5.PreludeGear) Assert.Equal(1, GameProgressSaver.CheckGear(gear));
        var lift = Lift;
        game.PlacePlayer(InLevel(Level1_1.ShaftCentre + new Vector3(0f, 2f, 0f))).Run(0.5f);
        Assert.True(lift.moving, "the lift did not set off");
        game.Run(3f);
        // After three and a half seconds the lift must be between its ends, so the two cases that
        // leave it do so in mid-ride. The case that rides it matches neither condition below and
        // stays aboard.
        Assert.InRange(lift.Transform.Position.Y - Morvantic.Content.Level.ArrivalPoint.Y, 8f, 34f);
        if (player == "jumps off halfway") game.PlacePlayer(InLevel(Level1_1.ShaftCentre + new Vector3(4f, 1.5f, -4f)));
        if (player == "goes back into the crypt") game.PlacePlayer(InLevel(new Vector3(-8f, 1.5f, 0f)));
        for (var i = 0; i < 20 && lift.moving; i++) game.Run(0.5f);
        Assert.False(lift.moving);
        game.Run(0.5f);
        var at = game.Player.Transform.Position - Morvantic.Content.Level.ArrivalPoint;
        // Across the floor the player must be within 2 of the landing, while the height is judged
        // separately, within 3 of the upper level.
        Assert.True((at - Level1_1.Landing).Flat().Length() < 2f && MathF.Abs(at.Y - Level1_1.Up) < 3f, $"the player was left at {at}");
        // From the landing the way on is the narthex.
        game.Aim(0f, 0f).Hold(Key.W, 2f);
        Assert.True(game.Player.Transform.Position.Z - Morvantic.Content.Level.ArrivalPoint.Z > Level1_1.NarthexCentre.Z - 10f, $"the landing led nowhere: {game.Player.Transform.Position}");
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_player_who_reached_the_landing_first_is_left_where_they_stand()
    {
        game.Run(1.5f);
        var lift = Lift;
        game.PlacePlayer(InLevel(Level1_1.ShaftCentre + new Vector3(0f, 2f, 0f))).Run(0.5f);
        // This spot is already on the upper level but away from the landing, so being moved to the
        // landing on the lift's arrival would show as a sideways shift of more than 1.
        var ahead = Level1_1.NarthexCentre + new Vector3(8f, 1.5f, 2f);
        game.PlacePlayer(InLevel(ahead));
        for (var i = 0; i < 20 && lift.moving; i++) game.Run(0.5f);
        Assert.True((game.Player.Transform.Position - InLevel(ahead)).Flat().Length() < 1f);
    }

    /// <summary>Each fight's waves, the number of each kind on a normal difficulty, and what the hard ones add.</summary>
    [Theory]
    [InlineData("Narthex", "5 Filth | 3 Filth, 2 Stray", 0)]
    [InlineData("Nave", "6 Filth, 4 Schism | 2 Soldier, 3 Stray, 2 Drone", 1)]
    [InlineData("Idol chapel", "1 Idol, 1 Schism | 2 Idol, 2 Stray, 5 Filth", 0)]
    [InlineData("Crossing", "1 Swordsmachine, 1 Idol, 6 Filth | 3 Stray", 1)]
    [InlineData("Garth", "4 Drone, 2 Soldier", 2)]
    [InlineData("Choir and apse", "6 Filth, 3 Stray, 1 Idol | 1 Malicious Face, 2 Schism, 1 Idol", 0)]
    public void Each_fight_holds_its_waves_and_its_hard_only_enemies(string room, string waves, int hardOnly)
    {
        game.Run(0.5f);
        var arena = Obj.FindAll<Arena>(includeInactive: true).Single(a => a.Transform.Parent!.name == room && a.Transform.Position.X < 1000f);
        var told = new List<string>();
        var hard = 0;
        foreach (var wave in arena.GetWaves())
        {
            var enemies = wave.Transform.Children.Select(c => c.GameObject).ToList();
            // The pattern matches just those enemies that carry the component with normal turned
            // off. An enemy without the component gives null, fails the pattern and is counted
            // below among the normal ones.
            hard += enemies.Count(e => e.GetComponent<DifficultyDependantObject>() is { normal: false });
            // Groups come out in the order their names first appear among the wave's children, so
            // reordering the children changes the text even when the numbers stay the same.
            var kinds = enemies.Where(e => e.GetComponent<DifficultyDependantObject>() is not { normal: false })
                .GroupBy(e => e.name).Select(g => $"{g.Count()} {g.Key}");
            told.Add(string.Join(", ", kinds));
        }
        Assert.Equal((waves, hardOnly), (string.Join(" | ", told), hard));
    }

    /// <summary>The slide's line down the middle of the nave: no enemy of any difficulty is set on it, and no column stands in it.</summary>
    [Fact]
    public void The_naves_middle_line_holds_no_spawn_of_any_difficulty_and_no_column()
    {
        game.Run(0.5f);
        var arena = Obj.FindAll<Arena>(includeInactive: true).Single(a => a.Transform.Parent!.name == "Nave" && a.Transform.Position.X < 1000f);
        var middle = arena.Transform.Parent!.Position.X;
        var spawns = arena.GetWaves().SelectMany(w => w.Transform.Children).ToList();
        // The nave's waves hold 10 and 7 enemies on a normal difficulty and one more that is
        // hard-only, which makes 18. The count also stops the next check from passing on an empty
        // list.
        Assert.Equal(18, spawns.Count);
        Assert.All(spawns, s => Assert.True(MathF.Abs(s.Position.X - middle) >= 6f, $"{s.name} stands on the slide's line at {s.Position}"));
        // The ray starts 55 before the room's centre, at a height of 1, and runs 108 along Z,
        // ending 53 past the centre. Triggers are ignored, since they do not stop a slide.
        var from = arena.Transform.Parent!.Position + new Vector3(0f, 1f, -55f);
        Assert.False(Physics.Raycast(from, Vector3.UnitZ, out var hit, 108f, LayerMaskDefaults.Get(LMD.Environment), QueryTriggerInteraction.Ignore), $"the slide's line is blocked by {hit.collider?.name}");
    }

    [Fact]
    public void The_chapel_teaches_the_idol_its_schism_cannot_be_hurt_until_a_punch_breaks_the_idol()
    {
        game.Run(1f).PlacePlayer(InLevel(new Vector3(0f, Level1_1.Up + 1.5f, 196f))).Run(0.3f);
        game.PlacePlayer(InLevel(Level1_1.ChapelCentre + new Vector3(-6f, 1.5f, 0f))).Run(2.5f);
        var hint = Obj.FindAll<HudMessage>().Single(h => h.message == Level1_1.IdolHint);
        Assert.Equal("Punch", hint.input);
        // Single holds while the chapel's first wave is the one awake, with one Idol and one
        // Schism; the second wave brings two Idols.
        var idol = Obj.FindAll<EnemyIdentifier>().Single(e => e.enemyType == EnemyType.Idol);
        var schism = Obj.FindAll<EnemyIdentifier>().Single(e => e.enemyType != EnemyType.Idol && !e.dead);
        game.Run(1f);
        // Health is noted before the Kill so that the check catches a wound as well as a death.
        // The same call succeeds further down, once the Idol is broken.
        var health = schism.health;
        schism.Kill();
        game.Run(0.2f);
        Assert.Equal((false, health), (schism.dead, schism.health));
        // A revolver shot does nothing to the Idol either; the fist breaks it.
        var head = idol.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Head));
        game.PlacePlayer(idol.Transform.Position + new Vector3(3f, 1.5f, 0f)).Run(0.2f);
        game.AimAt(head.Transform.Position).Run(0.1f).Click(MouseButton.Left).Run(0.3f);
        Assert.False(idol.dead);
        game.AimAt(head.Transform.Position + Vector3.UnitY * 0.4f).Run(0.1f).Press(Key.F).Run(0.5f);
        // A broken Idol may already be gone from the scene, so its existence is checked before its
        // dead flag is read.
        Assert.True(!idol.Exists() || idol.dead, "the punch left the Idol standing");
        schism.Kill();
        game.Run(0.2f);
        Assert.True(schism.dead);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void The_crossing_fight_waits_for_the_chapel_and_its_end_lights_the_dial_which_brings_the_dawn_and_the_sunheart()
    {
        game.Run(1f).PlacePlayer(InLevel(new Vector3(0f, Level1_1.Up + 1.5f, 196f))).Run(0.3f);
        // The crossing is entered before the chapel is won, to show that the player's presence
        // alone does not wake its fight.
        game.PlacePlayer(InLevel(Level1_1.CrossingCentre + new Vector3(0f, 1.5f, -6f))).Run(2f);
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && e.GameObject.ActiveInHierarchy);
        Assert.True(Dark.ActiveInHierarchy);

        game.PlacePlayer(InLevel(Level1_1.ChapelCentre + new Vector3(-4f, 1.5f, 0f))).Run(2f);
        ClearFight();
        // The player stands off the centre during this fight, because standing at the centre is
        // what brings the dawn once the fight is over, and the checks below need the hour
        // unchanged until then.
        game.PlacePlayer(InLevel(Level1_1.CrossingCentre + new Vector3(-6f, 1.5f, -6f))).Run(2f);
        Assert.Contains(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && e.enemyType == EnemyType.Swordsmachine);
        ClearFight();
        game.Run(1f);

        var vars = MapVarManager.Instance!;
        // The variable may not have been set yet, in which case it reads as null and counts as no
        // sunrise. After the restart the check has no such fallback, so there it must hold false
        // outright.
        Assert.False(vars.GetBool(Level1_1.SunriseVariable) ?? false);
        var dawn = Obj.FindAll<Transform>(includeInactive: true).Single(t => t.name == "Dawn" && t.Position.X < 1000f).GameObject;
        Assert.False(dawn.ActiveSelf);
        game.PlacePlayer(InLevel(Level1_1.CrossingCentre + new Vector3(0f, 1.5f, 0f))).Run(3f);
        Assert.True(vars.GetBool(Level1_1.SunriseVariable));
        Assert.True(dawn.ActiveSelf);
        Assert.True(Lit.ActiveInHierarchy);
        Assert.False(Dark.ActiveInHierarchy);
        Assert.False(Obj.FindAll<Door>().Single(d => d.Transform.Parent?.name == "Door to Garth").locked);

        // Dying now puts the hour back: the checkpoint before the crossing was taken before dawn.
        game.Player.GetHurt(1000, false);
        game.Run(1f).Press(Key.R).Run(1f);
        Assert.False(vars.GetBool(Level1_1.SunriseVariable));
        Assert.True(Dark.ActiveInHierarchy);
        // And the crossing's fight sleeps again until the chapel is won anew.
        game.PlacePlayer(InLevel(Level1_1.CrossingCentre + new Vector3(0f, 1.5f, -6f))).Run(2f);
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && e.GameObject.ActiveInHierarchy);
        Assert.Empty(game.Faults);
    }

    /// <summary>Each secret, reached as a player reaches it: from the ledge's end over the west door, and by a jump from the broken gutter to the canopy.</summary>
    [Theory]
    [InlineData("ledge", 0)]
    [InlineData("canopy", 1)]
    public void Each_secret_can_be_reached_and_is_kept(string secret, int index)
    {
        var stats = StatsManager.Required;
        game.Run(1f);
        Vector3 orb;
        if (secret == "ledge")
        {
            orb = InLevel(Level1_1.NaveCentre + Level1_1.LedgeSecretAt);
            game.PlacePlayer(orb + new Vector3(-18f, 0f, 0f)).Run(0.5f);
        }
        else
        {
            orb = InLevel(Level1_1.GarthCentre + Level1_1.CanopySecretAt);
            // On the gutter's end, looking at the canopy: a run and a jump across.
            game.PlacePlayer(InLevel(Level1_1.GarthCentre + new Vector3(0f, 9.5f, 17f))).Aim(180f, 0f).Run(0.5f);
            // Run, jump off the gutter's end, and once over the canopy pull back to drop onto it.
            Vector3 Local() => game.Player.Transform.Position - Morvantic.Content.Level.ArrivalPoint - Level1_1.GarthCentre;
            // The player starts at Z 17 from the garth's centre, facing down Z. Forward is held
            // until Z falls to 1 or a second passes, then back is held until landing, for two
            // seconds at most.
            game.KeyDown(Key.W).Run(0.3f).Press(Key.Space);
            for (var k = 0; k < 60 && Local().Z > 1f; k++) game.Run(1f / 60f);
            game.KeyUp(Key.W).KeyDown(Key.S);
            for (var k = 0; k < 120 && !game.Player.gc!.onGround; k++) game.Run(1f / 60f);
            game.KeyUp(Key.S).Run(0.2f);
            Assert.True(game.Player.Transform.Position.Y - Morvantic.Content.Level.ArrivalPoint.Y > Level1_1.Up + 8.6f, $"the jump fell short at {game.Player.Transform.Position}");
        }
        game.KeyDown(Key.W);
        // The aim is renewed every frame at the orb's X and Z but at the player's own height plus
        // 1, so walking forward keeps steering towards it without looking steeply up or down. The
        // walk gives up after 300 frames, five seconds.
        for (var i = 0; i < 300 && stats.secrets == 0; i++) game.AimAt(orb with { Y = game.Player.Transform.Position.Y + 1f }).Run(1f / 60f);
        game.KeyUp(Key.W);
        Assert.True(stats.secrets == 1, $"no secret taken, the player at {game.Player.Transform.Position}, the orb at {orb}");
        Assert.True(GameProgressSaver.GetRankData(-1, false, out _)!.secretsFound![index]);
    }

    [Fact]
    public void Its_music_matins_is_the_levels_score_and_is_listed_under_layer_1()
    {
        Assert.Equal("Matins", Level1_1Themes.Score.Name);
        var layer = Soundtrack.Levels.Single(f => f.name == "LAYER 1");
        Assert.Contains(layer.songs, s => s.AssetGUID == Soundtrack.Matins);
        // Loading the song by its key shows that the listed entry leads to a real asset; the
        // handle is released afterwards to balance the load.
        var load = new AssetReferenceSoundtrackSong(Soundtrack.Matins).LoadAssetAsync();
        Assert.NotNull(load.WaitForCompletion());
        load.Release();
    }

    [Theory]
    [InlineData(5.2f, true)]
    [InlineData(2f, false)]
    public void One_slide_down_the_nave_long_enough_meets_the_challenge_and_a_short_one_does_not(float seconds, bool done)
    {
        game.Run(1f).PlacePlayer(InLevel(Level1_1.NaveCentre + new Vector3(0f, 1.5f, -53f))).Aim(0f, 0f).Run(0.3f);
        game.KeyDown(Key.W).KeyDown(Key.LeftCtrl).Run(seconds).KeyUp(Key.LeftCtrl).KeyUp(Key.W).Run(0.5f);
        Assert.Equal(done, ChallengeManager.Required.challengeDone);
        // The slide may fall up to a second short of the time the keys were held: over 4.2 seconds
        // for 5.2, over 1 for 2. This also shows that the short case did slide, so its unmet
        // challenge is down to length.
        Assert.True(game.Player.longestSlide > seconds - 1f, $"slid {game.Player.longestSlide} s");
    }
}
