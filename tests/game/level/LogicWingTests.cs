/*
 * Plays the logic wing's puzzles with real movement and key presses, and reads the outcome from
 * the live components. Hall, Court and Pens turn room-local points into world positions, and
 * Standing lifts a floor point to the player's height. Tests that cover a death call
 * TakeCheckpoint first, change the wing, call DieAndComeBack, then check or repeat the change. The
 * restart can replace objects, so components in the wing are looked up again through InWing or
 * Live after it, while managers such as the map variable store are kept by reference.
 */
using Logic;

namespace Morvantic.Tests;

/// <summary>
/// The Proving Grounds' logic wing, played: the skull carried to its altar, the pads' map variables across a
/// death, the caged secret, the court's challenge, hours, sun, storm and spotlight, and the pens' gas, soap
/// and spawner; each that a checkpoint rebuilds again after the corridor's checkpoint restart.
/// </summary>
public sealed class LogicWingTests : IDisposable
{
    /// <summary>
    /// Height of the player's position above the floor when standing; a floor at Y 0 puts the
    /// player at Y 1.75.
    /// </summary>
    const float StandHeight = 1.75f;

    /// <summary>
    /// The half second run here lets the level settle before a test's first line.
    /// </summary>
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static Vector3 Hall(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.LogicHallCentre + local;

    static Vector3 Court(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.LogicCourtCentre + local;

    static Vector3 Standing(Vector3 floor) => floor + new Vector3(0f, StandHeight, 0f);

    Door SkullDoor => game.Find<Door>("Door to " + ProvingGrounds.LogicCourtName);

    /// <summary>The live components of a kind in the wing's three rooms (not in the checkpoint's hidden patterns of them, nor elsewhere).</summary>
    static IEnumerable<T> InWing<T>() where T : Component => Obj.FindAll<T>().Where(c => WingBounds.Contains(c.Transform.Position));

    /// <summary>
    /// Spans X by the hall's width, and Z from the pens' far wall up to the hall's far wall, which
    /// takes in the court lying between them. Moving a room outside this span would hide its
    /// components from InWing and Live.
    /// </summary>
    static readonly Bounds WingBounds = Bounds.FromMinMax(
        Level.ArrivalPoint + new Vector3(ProvingGrounds.LogicHallCentre.X - ProvingGrounds.LogicHallSize.X / 2f, -20f, ProvingGrounds.LogicPensCentre.Z - ProvingGrounds.LogicPensSize.Z / 2f),
        Level.ArrivalPoint + new Vector3(ProvingGrounds.LogicHallCentre.X + ProvingGrounds.LogicHallSize.X / 2f, 60f, ProvingGrounds.LogicHallCentre.Z + ProvingGrounds.LogicHallSize.Z / 2f));

    /// <summary>The wing's live component of a kind on an object of that name.</summary>
    static T Live<T>(string name) where T : Component => InWing<T>().First(c => c.GameObject.name == name);

    /// <summary>
    /// Finds the checkpoint by place, not by name: the one nearest a point in the corridor, 6 units
    /// beyond the hall's +Z wall.
    /// </summary>
    CheckPoint Checkpoint()
    {
        var corridor = Hall(new Vector3(ProvingGrounds.LogicEntryOffset, 0f, ProvingGrounds.LogicHallSize.Z / 2f + 6f));
        return Obj.FindAll<CheckPoint>().OrderBy(cp => Vector3.Distance(cp.Transform.Position, corridor)).First();
    }

    /// <summary>Walks into the corridor's checkpoint, so that a death comes back there.</summary>
    void TakeCheckpoint()
    {
        var checkpoint = Checkpoint();
        game.PlacePlayer(Standing(checkpoint.Transform.Position)).Run(0.3f);
        Assert.Same(checkpoint, StatsManager.Required.currentCheckPoint);
    }

    void DieAndComeBack()
    {
        game.Player.GetHurt(1000, false);
        // Presses R once a frame until the player lives again, for at most 120 frames or 2
        // seconds, since the respawn may not accept the key at once. The half second after it lets
        // the rebuilt rooms settle.
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(0.5f);
        Assert.False(game.Player.dead);
    }

    /// <summary>Takes the blue skull off its plinth with a punch, walks it to the altar and punches it in.</summary>
    void CarrySkullToAltar()
    {
        var skull = Live<ItemIdentifier>(ItemTemplates.BlueSkull);
        Assert.False(SkullDoor.open);
        // Stands about 2.7 units beside the plinth, near enough for the punch to reach, and gives
        // the aim a moment to take effect.
        game.PlacePlayer(Standing(Hall(ProvingGrounds.LogicSkullAt + new Vector3(2.5f, 0f, -1f)))).AimAt(skull.Transform.Position).Run(0.1f);
        game.Press(Key.F).Run(0.4f);
        Assert.Same(skull, FistControl.Instance!.heldObject);

        var altar = Live<ItemPlaceZone>("Altar");
        // Stops 3 units short of the altar, within reach of the punch. The same key that took the
        // skull now places it, because the hand is holding something.
        game.WalkTo(altar.Transform.Position, 3f);
        game.AimAt(altar.Transform.Position).Run(0.1f).Press(Key.F).Run(0.4f);

        Assert.Null(FistControl.Instance!.heldObject);
        // The link is checked from both ends: the skull knows its zone, and the zone has accepted
        // the item.
        Assert.Same(altar, skull.ipz);
        Assert.True(altar.acceptedItemPlaced);
        game.Run(1f);
        Assert.True(SkullDoor.open);
    }

    [Fact]
    public void A_skull_carried_to_the_altar_opens_the_way_to_the_court_and_again_after_a_checkpoint_restart()
    {
        // The checkpoint must come before the skull is moved, so that the restart brings back a
        // hall with the skull on its plinth.
        TakeCheckpoint();
        CarrySkullToAltar();
        // The way through is really clear: the player walks into the court.
        var doorway = Hall(new Vector3(ProvingGrounds.LogicSkullDoorOffset, 0f, -ProvingGrounds.LogicHallSize.Z / 2f - 8f));
        game.WalkTo(doorway, 2f);
        // The court lies on the hall's -Z side, so a Z below the court's +Z edge means that the
        // player is inside.
        Assert.True(game.Player.Transform.Position.Z < Court(Vector3.Zero).Z + ProvingGrounds.LogicCourtSize.Z / 2f);

        DieAndComeBack();
        // The rebuilt hall has its skull back on the plinth, and the empty altar has shut the door.
        game.Run(1f);
        Assert.False(SkullDoor.open);
        Assert.Null(FistControl.Instance!.heldObject);
        // Looks up the skull, altar and door afresh and asserts that the door is shut first, so
        // the whole puzzle is played again on the rebuilt objects.
        CarrySkullToAltar();
    }

    [Fact]
    public void The_pads_map_variables_return_to_their_stashed_values_after_a_death_and_the_beacons_and_bars_follow()
    {
        var store = MapVarManager.Required;
        var pad = Standing(Hall(ProvingGrounds.LogicCounterPadAt));
        // Steps on the pad and then 5 units off it, so that each call is a new entry; a player who
        // stayed on the pad would not enter it again.
        void StepOnPad() => game.PlacePlayer(pad).Run(0.2f).PlacePlayer(pad + new Vector3(-5f, 0f, 0f)).Run(0.2f);
        int Lit() => InWing<MapIntWatcher>().Count(w => w.GameObject.name == "Beacon" && w.lastState);
        // The bars are the shutter's first child, which is switched off when they lift; the
        // shutter itself stays active and can be found either way.
        bool BarsStand() => InWing<MapIntWatcher>().Single(w => w.GameObject.name == "Shutter").Transform.GetChild(0).GameObject.ActiveSelf;

        StepOnPad();
        Assert.Equal(1, store.GetInt(ProvingGrounds.LogicChargeVariable));
        // The checkpoint stashes the charge at 1 and the beacon variable unset. The two further
        // steps bring the charge to the 3 that opens the bars, and the death must undo just those.
        TakeCheckpoint();
        StepOnPad();
        StepOnPad();
        game.PlacePlayer(Standing(Hall(ProvingGrounds.LogicSwitchPadAt))).Run(0.2f);
        Assert.Equal(ProvingGrounds.LogicChargesToOpen, store.GetInt(ProvingGrounds.LogicChargeVariable));
        Assert.True(store.GetBool(ProvingGrounds.LogicBeaconVariable));
        Assert.Equal(ProvingGrounds.LogicChargesToOpen, Lit());
        Assert.True(InWing<MapBoolWatcher>().Single(w => w.variableName == ProvingGrounds.LogicBeaconVariable).lastState);
        Assert.False(BarsStand());

        DieAndComeBack();

        Assert.Equal(1, store.GetInt(ProvingGrounds.LogicChargeVariable));
        // Null, not false: the variable had no value when the checkpoint was taken, so the restart
        // removes it again.
        Assert.Null(store.GetBool(ProvingGrounds.LogicBeaconVariable));
        Assert.Equal(1, Lit());
        Assert.False(InWing<MapBoolWatcher>().Single(w => w.variableName == ProvingGrounds.LogicBeaconVariable).lastState);
        Assert.True(BarsStand());

        // The rebuilt pad counts on from the stashed value.
        StepOnPad();
        // Two steps are enough, since 1 stashed plus 2 makes 3; a count restarted from zero would
        // leave the bars standing.
        StepOnPad();
        Assert.Equal(ProvingGrounds.LogicChargesToOpen, Lit());
        Assert.False(BarsStand());
    }

    [Fact]
    public void The_caged_secret_taken_after_the_checkpoint_is_a_ghost_after_a_death_and_counts_once()
    {
        var orbAt = Hall(new Vector3(26f, 2f, -20f));
        var pad = Standing(Hall(ProvingGrounds.LogicCounterPadAt));
        TakeCheckpoint();
        // Charges the pad until the bars in front of the orb lift, as the orb is then reached on
        // foot.
        for (var i = 0; i < ProvingGrounds.LogicChargesToOpen; i++) game.PlacePlayer(pad).Run(0.2f).PlacePlayer(pad + new Vector3(-5f, 0f, 0f)).Run(0.2f);
        game.PlacePlayer(Standing(Hall(new Vector3(26f, 0f, -8f))));
        game.WalkTo(orbAt, 0.5f);
        Assert.Equal(1, StatsManager.Required.secrets);

        DieAndComeBack();
        // Position identifies the orb here, because the restart may have put another object in its
        // place; only a ghost may stand there now.
        Assert.DoesNotContain(InWing<Bonus>(), b => !b.ghost && Vector3.Distance(b.Transform.Position, orbAt) < 0.01f);
        // No charge was stashed at this checkpoint, so the bars are back and need the full number
        // of steps again.
        for (var i = 0; i < ProvingGrounds.LogicChargesToOpen; i++) game.PlacePlayer(pad).Run(0.2f).PlacePlayer(pad + new Vector3(-5f, 0f, 0f)).Run(0.2f);
        game.PlacePlayer(Standing(Hall(new Vector3(26f, 0f, -8f))));
        game.WalkTo(orbAt, 0.5f);
        Assert.Equal(1, StatsManager.Required.secrets);
        Assert.Single(StatsManager.Required.newSecrets);
    }

    [Fact]
    public void The_caged_secret_is_found_behind_the_lifted_bars_saved_and_a_ghost_on_the_next_run()
    {
        var orbAt = Hall(new Vector3(26f, 2f, -20f));
        // Taken by reference before the pickup, so that the test can see this very orb disappear
        // and still read its secretNumber afterwards.
        var orb = Obj.FindAll<Bonus>().Single(b => Vector3.Distance(b.Transform.Position, orbAt) < 0.01f);
        var pad = Standing(Hall(ProvingGrounds.LogicCounterPadAt));
        for (var i = 0; i < ProvingGrounds.LogicChargesToOpen; i++) game.PlacePlayer(pad).Run(0.2f).PlacePlayer(pad + new Vector3(-5f, 0f, 0f)).Run(0.2f);

        // Through the fallen bars on foot.
        game.PlacePlayer(Standing(Hall(new Vector3(26f, 0f, -8f))));
        game.WalkTo(orbAt, 0.5f);
        Assert.False(orb.Exists());
        Assert.Equal(1, StatsManager.Required.secrets);
        Assert.True(GameProgressSaver.GetRankData(-1, false, out _)!.secretsFound![orb.secretNumber]);

        // Restarts the whole scene, not the checkpoint, so the ghost can come only from the saved
        // record.
        game.Restart().Run(0.5f);
        Assert.Contains(Obj.FindAll<Bonus>(), b => b.ghost && Vector3.Distance(b.Transform.Position, orbAt) < 0.01f);
    }

    [Fact]
    public void Climbing_the_court_tower_meets_the_challenge_and_saves_it_also_after_a_checkpoint_restart()
    {
        TakeCheckpoint();
        // The death comes before the climb, so the single climb that follows is made in the
        // restarted court.
        DieAndComeBack();
        var challenge = ChallengeManager.Required;
        Assert.False(challenge.challengeDone);

        var top = ProvingGrounds.LogicTowerTop;
        // Starts on the floor 24 units to the -Z side of the tower's top and has to walk up from
        // there.
        game.PlacePlayer(Standing(Court(new Vector3(top.X, 0f, top.Z - 24f))));
        game.WalkTo(Court(top), 0.8f);

        // WalkTo may end without arriving, so the height is checked too: a player standing on the
        // top is above its floor point.
        Assert.True(game.Player.Transform.Position.Y > Court(top).Y, "the player did not climb the tower");
        Assert.True(challenge.challengeDone);
        Assert.True(GameProgressSaver.GetRankData(-1, false, out _)!.challenge);
        var flag = Live<RotateToTarget>("Flag");
        game.Run(2f);
        // Compares rotations by the angle between them, because different Euler triples can
        // describe the same rotation.
        Assert.True(MathX.Angle(flag.Transform.LocalRotation, MathX.Euler(flag.target)) < 0.5f, "the tower's flag did not swing up");
    }

    static Vector3 Pens(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.LogicPensCentre + local;

    /// <summary>
    /// Counts just the direct children of the pens' enemy object. They are not found while asleep,
    /// so an empty list means that the fight has not begun.
    /// </summary>
    static List<EnemyIdentifier> PenFilth() =>
        [.. InWing<EnemyIdentifier>().Where(e => e.Transform.Parent is { } p && p.GameObject.name == "Logic pens enemies")];

    [Fact]
    public void Filth_woken_in_the_pens_come_through_the_gas_maddened_and_sleep_sane_again_after_a_restart()
    {
        TakeCheckpoint();
        Assert.Empty(PenFilth());
        game.PlacePlayer(Standing(Pens(new Vector3(-16f, 0f, 16f)))).Run(0.2f);
        Assert.Equal(ProvingGrounds.LogicGasFilth.Length, PenFilth().Count);
        // Gives the Filth up to 10 seconds to reach the gas, and stops as soon as one has been
        // turned on its own kind.
        for (var i = 0; i < 100 && !PenFilth().Any(e => e.attackEnemies); i++) game.Run(0.1f);
        Assert.Contains(PenFilth(), e => e.attackEnemies);

        DieAndComeBack();
        Assert.Empty(PenFilth());
        game.PlacePlayer(Standing(Pens(new Vector3(-16f, 0f, 16f)))).Run(0.2f);
        Assert.Equal(ProvingGrounds.LogicGasFilth.Length, PenFilth().Count);
        // Checked 0.2 seconds after waking, before they have had time to cross the gas again, so a
        // flag set now would be left from before the death.
        Assert.All(PenFilth(), e => Assert.False(e.attackEnemies));
    }

    [Fact]
    public void The_spawner_keeps_two_filth_coming_once_switched_on_and_is_off_again_after_a_restart()
    {
        TakeCheckpoint();
        // The spawner cannot be found until its switch is stepped on, so finding none means that
        // it is off.
        Assert.Empty(InWing<EnemySpawnRadius>());
        game.PlacePlayer(Standing(Pens(ProvingGrounds.LogicSpawnerSwitchAt))).Run(0.2f);
        var spawner = InWing<EnemySpawnRadius>().Single();
        game.Run(5f);
        // Entries can remain in the list after an enemy has died or been destroyed, so the living
        // ones are counted.
        Assert.Equal(ProvingGrounds.LogicSpawnerCount, spawner.currentEnemies.Count(e => e.Exists() && !e.dead));

        // Removing one shows that the spawner refills to its number and does not stop after its
        // first batch.
        spawner.currentEnemies[0]!.InstaKill();
        game.Run(4f);
        Assert.Equal(ProvingGrounds.LogicSpawnerCount, spawner.currentEnemies.Count(e => e.Exists() && !e.dead));

        DieAndComeBack();
        Assert.Empty(InWing<EnemySpawnRadius>());
        // Searches the enemies around the spawner as well, since those it had made must go with
        // it.
        Assert.DoesNotContain(Obj.FindAll<EnemyIdentifier>(), e => !e.dead && Vector3.Distance(e.Transform.Position, Pens(ProvingGrounds.LogicSpawnerAt)) < 12f);
    }

    /// <summary>
    /// An hour counts as lit when exactly two lights under the named parent are enabled with an
    /// intensity above 1, so a light nearly faded out does not count.
    /// </summary>
    static bool HourLit(string name) => InWing<Light>().Count(l => l.Transform.Parent?.GameObject.name == name && l.Enabled && l.intensity > 1f) == 2;

    [Fact]
    public void The_dusk_dial_brings_the_night_to_the_court_the_dawn_dial_the_day_and_a_restart_starts_in_the_day()
    {
        // Read before a dial is touched, so that the later day is compared with the level's own
        // fog.
        var dayFog = RenderSettings.fogColor;
        TakeCheckpoint();
        Assert.True(HourLit("Court day"));
        Assert.False(HourLit("Court night"));

        game.PlacePlayer(Standing(Court(ProvingGrounds.LogicDuskDialAt))).Run(4f);
        Assert.False(HourLit("Court day"));
        Assert.True(HourLit("Court night"));
        Assert.Equal(ProvingGrounds.LogicNightFog, RenderSettings.fogColor);
        Assert.Equal(ProvingGrounds.LogicNightAmbient, RenderSettings.ambientLight);

        game.PlacePlayer(Standing(Court(ProvingGrounds.LogicDawnDialAt))).Run(4f);
        Assert.True(HourLit("Court day"));
        Assert.False(HourLit("Court night"));
        Assert.Equal(dayFog, RenderSettings.fogColor);

        // Brings the night back so that the death happens in the dark; otherwise a restart that
        // changed nothing would also pass.
        game.PlacePlayer(Standing(Court(ProvingGrounds.LogicDuskDialAt))).Run(4f);
        Assert.Equal(ProvingGrounds.LogicNightFog, RenderSettings.fogColor);
        DieAndComeBack();
        game.Run(3f);
        Assert.True(HourLit("Court day"));
        Assert.False(HourLit("Court night"));
        Assert.Equal(dayFog, RenderSettings.fogColor);
    }

    [Fact]
    public void The_hall_lantern_swings_from_side_to_side_on_its_chain()
    {
        var lantern = Live<Wobble>("Swinging lantern");
        game.PlacePlayer(Standing(Hall(new Vector3(0f, 0f, 10f))));
        // The angle from upright has no sign, so the direction comes from the way the lantern's up
        // vector tips along X: 10 degrees towards -X gives -10. The tiny addend keeps an exactly
        // upright lantern from a sign of zero.
        float Lean() => MathX.Angle(lantern.Transform.LocalRotation, Quaternion.Identity) * MathF.Sign(lantern.Transform.Up.X + 1e-6f);
        var leans = new List<float>();
        // Forty samples a quarter second apart cover 10 seconds, enough to catch a swing to both
        // sides.
        for (var i = 0; i < 40; i++)
        {
            game.Run(0.25f);
            leans.Add(Lean());
        }

        Assert.True(leans.Max() > 8f && leans.Min() < -8f, $"the lantern leaned only from {leans.Min()} to {leans.Max()} degrees");
    }

    [Fact]
    public void Out_in_the_court_the_sun_falls_on_the_hand_too_and_the_court_is_outdoors_also_after_a_restart()
    {
        var sun = OutdoorLightMaster.Instance!;
        var inCourt = Standing(Court(new Vector3(-10f, 0f, 10f)));
        // The level starts indoors, where the sun's mask leaves the hand out; this is the state
        // that the restart must bring back.
        Assert.Equal(sun.normalMask, sun.outdoorLights[0].cullingMask);
        TakeCheckpoint();
        game.PlacePlayer(inCourt).Run(0.2f);
        Assert.Equal(sun.playerMask, sun.outdoorLights[0].cullingMask);
        Assert.True(OutdoorsChecker.CheckIfPositionOutdoors(inCourt));
        Assert.False(OutdoorsChecker.CheckIfPositionOutdoors(Standing(Hall(Vector3.Zero))));

        DieAndComeBack();
        // The player comes back in the corridor, so the mask must return to normal before the
        // court is entered a second time.
        Assert.Equal(sun.normalMask, sun.outdoorLights[0].cullingMask);
        game.PlacePlayer(inCourt).Run(0.2f);
        Assert.Equal(sun.playerMask, sun.outdoorLights[0].cullingMask);
        Assert.True(OutdoorsChecker.CheckIfPositionOutdoors(inCourt));
    }

    [Fact]
    public void The_storm_marks_a_nailed_target_out_in_the_court_and_strikes_it_three_seconds_later()
    {
        var storm = Live<LightningStormMetalChecker>("Lightning storm");
        var target = Live<EnemyIdentifier>("Storm target");
        var body = target.GetComponent<EnemyBody>()!;
        game.PlacePlayer(Standing(Court(ProvingGrounds.LogicStormTargetAt + new Vector3(10f, 0f, 10f))));
        // Key 3 draws the weapon that fires nails, and the second's wait lets it come up before
        // the trigger is held.
        game.Press(Key.Digit3).Run(1f).AimAt(target.Transform.Position + new Vector3(0f, 1f, 0f)).Hold(MouseButton.Left, 0.3f).Run(0.2f);
        Assert.True(target.nailsAmount > 0, "no nail stuck in the target");
        // Read after the nails have hit, so that any further loss comes from the bolt.
        var nailed = body.health;

        for (var i = 0; i < 80 && storm.boltWarnings.Count == 0; i++) game.Run(0.1f);
        var warning = Assert.Single(storm.boltWarnings);
        Assert.True(Vector3.Distance(warning.Transform.Position, target.Transform.Position) < 3f, "the warning is not on the target");
        // Halfway through the three seconds the target must still be unhurt; the 2 seconds added
        // below bring the total to 3.5, just past the strike.
        game.Run(1.5f);
        Assert.Equal(nailed, body.health);
        game.Run(2f);

        Assert.Empty(storm.boltWarnings);
        // A killed target may already have been removed, so its absence, its death or lost health
        // each count as a strike.
        Assert.True(!target.Exists() || target.dead || body.health < nailed, "the bolt did not strike the target");
    }

    [Fact]
    public void Soap_taken_from_its_plinth_and_thrown_at_a_filth_kills_it_outright()
    {
        var soap = Live<ItemIdentifier>(ItemTemplates.Soap);
        game.PlacePlayer(Standing(Pens(ProvingGrounds.LogicSoapAt + new Vector3(2.5f, 0f, -1f)))).AimAt(soap.Transform.Position).Run(0.1f);
        game.Press(Key.F).Run(0.4f);
        Assert.Same(soap, FistControl.Instance!.heldObject);

        // The Filth woke as the player came in; the first to come near enough takes the soap.
        EnemyIdentifier? near = null;
        for (var i = 0; i < 120 && near is null; i++)
        {
            game.Run(0.1f);
            near = PenFilth().FirstOrDefault(e => !e.dead && Vector3.Distance(e.Transform.Position, game.Player.Transform.Position) < 12f);
        }
        Assert.NotNull(near);
        // One frame passes between aiming and throwing, as the Filth is moving and a longer wait
        // would spoil the aim. The point aimed at is 1.5 units above its position.
        game.AimAt(near.Transform.Position + new Vector3(0f, 1.5f, 0f)).Run(Playtest.FrameSeconds).Press(Key.F);
        for (var i = 0; i < 30 && !near.dead; i++) game.Run(0.05f);

        Assert.True(near.dead, "the thrown soap did not kill the filth");
        Assert.Null(FistControl.Instance!.heldObject);
        // It stopped dead where it struck, rather than flying on past.
        Assert.True(Vector3.Distance(soap.Transform.Position.Flat(), near.Transform.Position.Flat()) < 4f, "the soap flew past the filth");
    }

    [Fact]
    public void The_court_spotlight_trails_the_player_across_the_court_and_waits_at_its_edge()
    {
        var drone = Live<Follow>("Spotlight drone");
        var spot = Standing(Court(new Vector3(-20f, 0f, -10f)));
        game.PlacePlayer(spot).Run(4f);
        // Compared without height, since the drone hangs well above the player; its height has its
        // own check below.
        Assert.True((drone.Transform.Position - spot).Flat().Length() < 1f, $"the drone hangs at {drone.Transform.Position}");
        Assert.Equal(Court(Vector3.Zero).Y + ProvingGrounds.LogicSpotlightHeight, drone.Transform.Position.Y, 0.01f);

        // The player stands in the hall, out of the drone's range, so it can follow only as far as
        // the court's +Z edge, the side facing the hall.
        game.PlacePlayer(Standing(Hall(new Vector3(-20f, 0f, 10f)))).Run(8f);
        var edge = Court(Vector3.Zero).Z + ProvingGrounds.LogicCourtSize.Z / 2f;
        Assert.Equal(edge, drone.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void The_red_skull_thrown_into_the_brazier_lights_it()
    {
        var skull = Live<ItemIdentifier>(ItemTemplates.RedSkull);
        var brazier = Live<ItemTrigger>("Brazier");
        game.PlacePlayer(Standing(Hall(ProvingGrounds.LogicRedSkullAt + new Vector3(2.5f, 0f, 0f)))).AimAt(skull.Transform.Position).Run(0.1f);
        game.Press(Key.F).Run(0.4f);
        Assert.Same(skull, FistControl.Instance!.heldObject);

        // Stops 3.5 units short, so the skull has to fly into the brazier and is not set down in
        // it.
        game.WalkTo(brazier.Transform.Position, 3.5f);
        game.AimAt(brazier.Transform.Position).Run(Playtest.FrameSeconds).Press(Key.F);
        for (var i = 0; i < 40 && !brazier.activated; i++) game.Run(0.05f);

        Assert.True(brazier.activated, $"the skull landed at {skull.Transform.Position}, the brazier is at {brazier.Transform.Position}");
        Assert.True(brazier.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hint_at_the_hall_door_names_the_punch_key_while_the_player_stands_there()
    {
        var text = HudMessageReceiver.Instance!.text!;
        game.PlacePlayer(Standing(Hall(new Vector3(ProvingGrounds.LogicEntryOffset, 0f, 21f)))).Run(0.2f);
        Assert.True(text.Enabled);
        Assert.Equal("Step on the gold pad three times to lift the bars.\nTake the skull with F and set it on the altar the same way.", text.text);

        // The middle of the hall lies outside the hint's zone, so the text must go as soon as the
        // player leaves the door.
        game.PlacePlayer(Standing(Hall(Vector3.Zero))).Run(0.2f);
        Assert.False(text.Enabled);
    }

    [Fact]
    public void Lightning_in_the_court_sky_strikes_with_its_bolt_glow_and_thunder_only_while_the_camera_is_near_and_fades_out()
    {
        var flashes = Obj.FindAll<LightningStrikeDecorative>().Where(f => f.GameObject.name == SkyKit.SkyFlashName).ToList();
        Assert.Equal(ProvingGrounds.LogicSkyFlashesAt.Length, flashes.Count);
        var flash = flashes.OrderBy(f => Vector3.Distance(f.Transform.Position, Court(ProvingGrounds.LogicSkyFlashesAt[1]))).First();
        var (bolt, glow, thunder) = (flash.lightning!, flash.flash!, flash.thunder!);
        Assert.True(flash.originalFlashIntensity > 0f && flash.originalColor.a > 0f);
        Assert.Equal((0f, 0f), (glow.intensity, bolt.color.a));

        // From the level's start, far from the court, the flash waits out its timer.
        flash.cooldown = 0.3f;
        game.Run(1f);
        Assert.Equal((false, 0.3f), (flash.flashing, flash.cooldown));

        game.PlacePlayer(Standing(Court(new Vector3(-4f, 0f, 10f))));
        // Steps a single frame at a time, so that glow and bolt are read at full strength before
        // the fade has taken much.
        for (var i = 0; i < 60 && !flash.flashing; i++) game.Run(Playtest.FrameSeconds);
        Assert.True(flash.flashing, "the flash never struck with the player in the court");
        Assert.Equal(flash.originalFlashIntensity, glow.intensity, 0.1f);
        Assert.Equal(flash.originalColor.a, bolt.color.a, 0.05f);
        Assert.True(thunder.IsPlaying && thunder.clip is not null, "no thunder");
        Assert.InRange(thunder.pitch, 0.8f, 1.2f);
        // The strike has already drawn the wait for the next one, between 25 and 60 seconds, so no
        // second flash disturbs the fade below.
        Assert.InRange(flash.cooldown, 25f, 60f);

        game.Run(0.75f);
        // After 0.75 seconds the glow must be about half gone, which tells a gradual fade from a
        // sudden cut; by 1.6 seconds it is out.
        Assert.InRange(glow.intensity, flash.originalFlashIntensity * 0.3f, flash.originalFlashIntensity * 0.7f);
        game.Run(0.85f);
        Assert.Equal((false, 0f, 0f), (flash.flashing, glow.intensity, bolt.color.a));
    }

    [Fact]
    public void The_court_book_put_down_out_in_the_court_is_lit_by_the_sun_and_put_down_indoors_is_not_and_can_be_taken_again()
    {
        var sun = OutdoorLightMaster.Instance!;
        var book = Obj.FindAll<ItemIdentifier>().Single(i => i.GameObject.name == "Logic court book");
        // The child with the OutdoorsChecker is watched, because its layer changes with the place
        // while the book's own layer does not tell indoors from outdoors.
        var cover = book.GetComponentInChildren<OutdoorsChecker>()!.GameObject;
        // A culling mask has one bit for each layer: layer 5 is bit 32, and the sun lights the
        // cover if that bit is set.
        bool Sunlit() => (sun.normalMask & (1 << cover.Layer)) != 0;
        Assert.True(Sunlit(), $"the book on its lectern in the court is on layer {cover.Layer}");

        void TakeBook()
        {
            // Read at each call, because after a throw the book lies somewhere else.
            var at = book.Transform.Position;
            game.PlacePlayer(Standing(new Vector3(at.X + 2.5f, Court(Vector3.Zero).Y, at.Z))).AimAt(at).Run(0.1f);
            game.Press(Key.F).Run(0.6f);
            Assert.Same(book, FistControl.Instance!.heldObject);
            Assert.Equal(Layers.FirstPerson, cover.Layer);
        }

        void ThrowBookAt(Vector3 floor)
        {
            // Aims at the floor 3 units ahead so that the book lands close by, and waits 1.5
            // seconds for it to come to rest and take its layer.
            game.PlacePlayer(Standing(floor)).AimAt(floor + new Vector3(0f, 0f, -3f)).Run(0.2f).Press(Key.F).Run(1.5f);
            Assert.Null(FistControl.Instance!.heldObject);
            Assert.Equal(Layers.Item, book.GameObject.Layer);
        }

        TakeBook();
        var pens = Pens(Vector3.Zero);
        Assert.False(OutdoorsChecker.CheckIfPositionOutdoors(Standing(pens)));
        ThrowBookAt(pens);
        Assert.Equal(Layers.NonSolid, cover.Layer);
        Assert.False(Sunlit());

        // Picks the book up from the pens' floor, which shows that a thrown book can be taken
        // again without its lectern.
        TakeBook();
        ThrowBookAt(Court(new Vector3(-10f, 0f, -10f)));
        Assert.Equal(Layers.OutdoorsNonSolid, cover.Layer);
        Assert.True(Sunlit());
    }
}
