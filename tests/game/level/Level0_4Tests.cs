/*
 * Drives the player over the pads and blocks and through the boss fight, placing the body near
 * each scene and then using keys for the part under test. SteerTo does most of the travelling and
 * calls Face to turn; it reports nothing when time runs out, so each caller asserts where the
 * player ended up or what was gained. The boss tests skip the long fight by dealing one measured
 * blow around the health at which the second phase begins. xUnit builds a new instance for each
 * case, so every test starts its own game.
 */
namespace Morvantic.Tests;

/// <summary>Level 0-4's pads, challenge, secret and shotgun, played with the real body and keys.</summary>
public sealed class Level0_4Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_4.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(Vector3 at) => Morvantic.Content.Level.ArrivalPoint + at;

    /// <summary>How high over the level's arrival point the player's feet stand.</summary>
    float Height => game.Player.Transform.Position.Y - 1.5f - Morvantic.Content.Level.ArrivalPoint.Y;

    Playtest Face(Vector3 to)
    {
        // Height is dropped, so only the heading changes. Yaw 0 looks along +Z and 90 along +X: a
        // target due west, at (-1, 0), gives -90, the same heading as 270.
        var flat = (to - game.Player.Transform.Position).Flat();
        return game.Aim(MathF.Atan2(flat.X, flat.Z) * MathX.Rad2Deg, 0f);
    }

    /// <summary>
    /// Runs at a point, turning every frame, and steers in the air as a player would: forward while the point is
    /// still ahead, nothing once over it, until standing close by it or out of time.
    /// </summary>
    void SteerTo(Vector3 to, float seconds)
    {
        var held = false;
        for (var t = 0f; t < seconds; t += Playtest.FrameSeconds)
        {
            var off = (to - game.Player.Transform.Position).Flat().Length();
            // The first 0.3 seconds never end the run, so a player still on the ground at the
            // start has time to leave it. Later, being near is not enough: one passing over the
            // point in the air is steered on until landing.
            if (off < 1.5f && game.Player.gc is { onGround: true } && t > 0.3f) break;
            Face(to);
            // The comparison binds first, so this asks whether the wish to move differs from the
            // key's state, and the key is touched only on a change. At 2 units off with the key up
            // it is pressed; at 0.5 with it down it is let go.
            if (off > 0.8f != held)
            {
                held = !held;
                if (held) game.KeyDown(Key.W);
                else game.KeyUp(Key.W);
            }
            game.Run(Playtest.FrameSeconds);
        }
        // The loop can end with the key still down, by timeout or by landing between 0.8 and 1.5
        // units away; left down, it would walk the player off the spot.
        if (held) game.KeyUp(Key.W);
        game.Run(0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_yards_pad_throws_a_running_player_onto_the_container_stack(bool overThePad)
    {
        game.Run(1f);
        // Beside the pad, the same run meets the stack's face at the same place, with a jump at its foot.
        var lane = Level0_4.YardAt + Level0_4.YardPad + new Vector3(overThePad ? 0f : 3.5f, 1.6f, -8f);
        game.PlacePlayer(InLevel(lane)).Run(0.3f).Aim(0f, 0f);
        game.KeyDown(Key.W).Run(0.55f);
        if (!overThePad) game.Press(Key.Space);
        game.Run(2.5f).KeyUp(Key.W).Run(1f);
        var onTop = Height > Level0_4.StackSize.Y - 0.5f;
        // Both cases matter: the run beside the pad, even with its jump, must fail to get up, or
        // the stack could be climbed without the pad.
        Assert.Equal(overThePad, onTop);
    }

    [Fact]
    public void The_lift_shaft_is_climbed_pad_to_pad_from_its_floor_to_its_high_door()
    {
        game.Run(1f);
        var shaft = Level0_4.ShaftAt;
        game.PlacePlayer(InLevel(shaft + Level0_4.LowPad + new Vector3(0f, 1.6f, -5f))).Run(0.3f);
        SteerTo(InLevel(shaft + new Vector3(0f, 22f, 4f)), 3f);
        // Steering ignores height, so only this window tells the block's top from the floor
        // beneath it. The next window lies 22 higher, just as the second target does.
        Assert.True(Height is > 43.5f and < 45f, $"on the low block? {game.Player.Transform.Position}");
        SteerTo(InLevel(shaft + new Vector3(11f, 44f, 4f)), 3f);
        Assert.True(Height is > 65.5f and < 67f, $"on the high block? {game.Player.Transform.Position}");
    }

    [Fact]
    public void Riding_the_stacks_pad_up_onto_the_cranes_cab_meets_the_challenge_and_raises_its_flag()
    {
        game.Run(1f);
        var challenge = ChallengeManager.Required;
        var flag = game.Find<RotateToTarget>("Flag");
        // Read before the ride, because the test only asks that the flag's angles differ
        // afterwards.
        var before = flag.Transform.LocalEulerAngles;
        var pad = Level0_4.YardAt + Level0_4.CranePad;
        game.PlacePlayer(InLevel(pad + new Vector3(2.5f, 1.6f, 0f))).Run(0.5f);
        Assert.False(challenge.challengeDone);
        // A step west onto the pad; once above the cab, steered in the air onto its roof.
        game.Aim(270f, 0f).KeyDown(Key.W).Run(0.12f).KeyUp(Key.W);
        // Waits for 2 units of clearance over the cab's roof before steering across; the limit of
        // 2 seconds lets a failed throw go on to the assertion below.
        for (var t = 0f; t < 2f && Height < Room.CraneCabTop + 2f; t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        SteerTo(InLevel(Level0_4.YardAt + Level0_4.CraneAt + new Vector3(0f, Room.CraneCabTop, -2f)), 3f);
        Assert.True(challenge.challengeDone, $"the player came down at {game.Player.Transform.Position}");
        game.Run(1f);
        Assert.NotEqual(before, flag.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_jump_from_the_low_block_in_the_shaft_reaches_the_secret_ledge_and_its_orb()
    {
        game.Run(1f);
        var stats = StatsManager.Required;
        var shaft = Level0_4.ShaftAt;
        game.PlacePlayer(InLevel(shaft + new Vector3(-4f, 23.6f, 1f))).Run(0.5f);
        Assert.Equal(0, stats.secrets);
        var orb = InLevel(shaft + Level0_4.SecretAt);
        Face(orb).Run(0.05f);
        // The run-up and jump come first because SteerTo never jumps; it only guides the flight
        // that follows.
        game.KeyDown(Key.W).Run(0.1f).Press(Key.Space).Run(0.1f).KeyUp(Key.W);
        SteerTo(orb, 3f);
        Assert.True(stats.secrets == 1, $"no orb at {game.Player.Transform.Position}");
    }

    [Fact]
    public void Tearing_off_the_bosss_gun_arm_leaves_the_shotgun_and_walking_into_it_hands_it_out()
    {
        game.Run(1f);
        Assert.Equal(0, GameProgressSaver.CheckGear(PickUpTemplates.ShotgunGear));
        game.PlacePlayer(InLevel(Level0_4.CrownAt + new Vector3(0f, 1.6f, -14f))).Run(2f);
        var boss = Obj.FindAll<SwordsMachine>().Single(s => s.bossVersion);
        Assert.NotNull(boss.GetComponent<BossHealthBar>());
        var body = boss.GetComponent<Machine>()!;
        // Shot down past half its health, as a long fight would.
        var eid = boss.GetComponent<EnemyIdentifier>()!;
        // The blow goes straight to the Machine without a shot being fired, so the kind of hit has
        // to be named by hand.
        eid.hitter = HitTypes.Revolver;
        // The amount is worked back from the current health: taking off health minus the threshold
        // plus 1 aims to leave the boss 1 point under the phase change, hurt but not killed.
        body.GetHurt(body.chest!, Vector3.Zero, body.health - Balance.Bosses.SwordsmachinePhaseChange + 1f, 0f);
        game.Run(0.5f);
        Assert.False(boss.firstPhase);
        var pickUp = Obj.FindAll<WeaponPickUp>().Single(p => p.pPref == PickUpTemplates.ShotgunGear);
        SteerTo(pickUp.Transform.Position, 4f);
        Assert.Equal(1, GameProgressSaver.CheckGear(PickUpTemplates.ShotgunGear));
        Assert.NotNull(GunControl.Required.currentWeapon!.GetComponent<Shotgun>());
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(-1f, true)]
    public void Husks_join_the_boss_fight_once_the_boss_is_worn_down_to_its_second_phase(float aboveThePhaseChange, bool joined)
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(Level0_4.CrownAt + new Vector3(0f, 1.6f, -14f))).Run(2f);
        var boss = Obj.FindAll<SwordsMachine>().Single(s => s.bossVersion);
        // The husks are taken from the trigger's own list, which refers to them even while they
        // are inactive.
        var reinforcements = Obj.FindAll<ActivateNextWaveHP>().Single().nextEnemies.Select(e => e!.GetComponent<EnemyIdentifier>()!).ToList();
        Assert.NotEmpty(reinforcements);
        Assert.All(reinforcements, e => Assert.False(e.GameObject.ActiveSelf, "a husk came before the boss was hurt"));

        var body = boss.GetComponent<Machine>()!;
        boss.GetComponent<EnemyIdentifier>()!.hitter = HitTypes.Revolver;
        // Subtracting the parameter sets where the boss ends up: 2 aims to leave it 2 points over
        // the threshold, where no husk may come, and -1 leaves it 1 point under, where all of them
        // must.
        body.GetHurt(body.chest!, Vector3.Zero, body.health - Balance.Bosses.SwordsmachinePhaseChange - aboveThePhaseChange, 0f);
        game.Run(2f);
        Assert.All(reinforcements, e => Assert.Equal(joined, e.GameObject.ActiveSelf && !e.dead));
    }

    [Fact]
    public void A_restart_at_the_crowns_checkpoint_takes_back_a_dropped_shotgun_with_the_fight()
    {
        game.Run(1f);
        // The checkpoint has to be touched before the fight, so that the restart goes back to a
        // moment when no shotgun had dropped.
        game.PlacePlayer(InLevel(Level0_4.Checkpoints[2] + new Vector3(0f, 1.6f, 0f))).Run(0.5f);
        game.PlacePlayer(InLevel(Level0_4.CrownAt + new Vector3(0f, 1.6f, -14f))).Run(2f);
        var boss = Obj.FindAll<SwordsMachine>().Single(s => s.bossVersion);
        var body = boss.GetComponent<Machine>()!;
        boss.GetComponent<EnemyIdentifier>()!.hitter = HitTypes.Revolver;
        body.GetHurt(body.chest!, Vector3.Zero, body.health - Balance.Bosses.SwordsmachinePhaseChange + 1f, 0f);
        game.Run(0.5f);
        static int DroppedShotguns() => Obj.FindAll<WeaponPickUp>().Count(p => p.pPref == PickUpTemplates.ShotgunGear);
        // Without this count of one, the zero at the end would also pass if the boss had never
        // dropped anything.
        Assert.Equal(1, DroppedShotguns());

        game.Player.GetHurt(1000, false);
        // Restart is pressed again on each pass until the player lives, since a single press might
        // come too early; after 120 tries the loop gives up.
        for (var i = 0; i < 120 && game.Player.dead; i++) game.Press(Key.R).Run(1f / 60f);
        game.Run(1f);
        Assert.Equal(0, DroppedShotguns());
    }
}
