/*
 * Plays the revolver through simulated mouse and key input and reads the outcome from the target's
 * health, the beams and coins found in the scene, and the gun's own state. Most tests start a bay
 * with named guns, run until the draw is over, note the health, then click or hold and run on so
 * the shot can land. Health, holder and managers are reached through statics, so a value needed
 * for comparison has to be copied into a local before the input is given.
 */
namespace Morvantic.Tests;

public sealed class RevolverTests
{
    /// <summary>
    /// Run after the start and after each later draw. Until the draw has played, gunReady is false,
    /// so a test that clicked sooner would measure the draw and not the shot.
    /// </summary>
    const float DrawSeconds = 0.5f;

    /// <summary>
    /// Reads the target afresh on each use, which is why the tests keep the earlier value in a
    /// local.
    /// </summary>
    static float Health => WeaponsBay.TargetHealth;

    [Fact]
    public void A_click_fires_a_beam_that_strikes_the_target_ahead_as_a_revolver_hit()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var before = Health;
        game.Click(MouseButton.Left).Run(0.1f);
        Assert.True(Health < before);
        Assert.Equal("revolver", WeaponsBay.Target.hitter);
        Assert.Equal(["revolver0"], WeaponsBay.Target.hitterWeapons);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(6f, false)]
    public void A_beam_that_passes_just_beside_the_target_into_the_wall_still_strikes_it(float yaw, bool struck)
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var before = Health;
        // The bay starts with the target straight ahead, so yaw is the amount of the miss. Four
        // degrees off still costs health and six does not, which puts the edge of the beam's reach
        // between them.
        game.Aim(yaw, 0f).Click(MouseButton.Left).Run(0.1f);
        Assert.Equal(struck, Health < before);
    }

    [Fact]
    public void Holding_fire_shoots_at_the_pace_the_shot_clip_and_the_shot_timer_allow()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var shots = new List<float>();
        var last = Health;
        // Sets the button down with no release, so fire stays held through the whole loop, where
        // Click would give a single press. The time is a hair past the present so the event falls
        // after what has already been read.
        game.Input.Set(game.Input.Mouse[MouseButton.Left], 1f, InputSystem.Time + 1e-6);
        for (var i = 0; i < 150; i++)
        {
            // Stepping a single frame at a time pins each shot to the frame in which the health
            // fell. Longer steps would blur the intervals measured below.
            game.Run(Playtest.FrameSeconds);
            if (Health < last) shots.Add(Time.Now);
            last = Health;
        }
        var ready = ShotClipReadyTime();
        // The gun fires again once both the half-second shot timer and the clip's ready event let it.
        var expected = MathF.Max(0.5f, ready);
        // Without this count the interval loop would pass on an empty or one-item list, since it
        // would have nothing to compare.
        Assert.True(shots.Count >= 4, $"{shots.Count} shots");
        // The lower bound allows a millisecond for float rounding, the upper one three frames,
        // because a shot can only be seen on a frame boundary. With a ready time of 0.4 the
        // expected interval is still 0.5, and with 0.6 it is 0.6.
        for (var i = 1; i < shots.Count; i++) Assert.InRange(shots[i] - shots[i - 1], expected - 0.001f, expected + 3 * Playtest.FrameSeconds);
    }

    [Theory]
    [InlineData(RevolverClips.PickUp)]
    [InlineData(RevolverClips.Shoot)]
    [InlineData(RevolverClips.ChargeShoot)]
    public void Every_draw_and_shot_clip_hands_the_gun_back_before_it_ends(string state)
    {
        var clip = RevolverClips.Controller().Clips().First(c => c.name == state);
        // The event must come strictly before the clip's end. An event placed exactly at the end
        // fails here.
        Assert.Contains(clip.Events, e => e.function == "ReadyGun" && e.time < clip.Length);
    }

    /// <summary>
    /// Takes the time from the clip itself, so the expected pace follows a change to the animation.
    /// First throws if the clip or its event is missing, which fails the test at once.
    /// </summary>
    static float ShotClipReadyTime()
    {
        var clip = RevolverClips.Controller().Clips().First(c => c.name == RevolverClips.Shoot);
        return clip.Events.First(e => e.function == "ReadyGun").time;
    }

    [Fact]
    public void No_shot_leaves_the_gun_while_the_pause_locks_player_input()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var before = Health;
        // The level's own state unlocks input under the pause, as the statistics register it in a level.
        GameStateManager.Instance!.RegisterState(new GameState(StateProperties.Game) { playerInputLock = LockMode.Unlock, priority = 0 });
        // Both states speak about player input, and the pause has the higher priority, 2 against
        // 0, so its lock wins. Popping it later leaves the level's unlock in force.
        GameStateManager.Instance!.RegisterState(new GameState(StateProperties.Pause) { playerInputLock = LockMode.Lock, priority = 2 });
        // The run outlasts the half-second shot timer, so a shot that was merely put off would
        // still show as lost health.
        game.Click(MouseButton.Left).Run(0.6f);
        Assert.Equal(before, Health);
        GameStateManager.Instance!.PopState(StateProperties.Pause);
        // The same click now does damage, which shows that the lock held back the first one and
        // not a bad aim or an unready gun.
        game.Run(0.1f).Click(MouseButton.Left).Run(0.1f);
        Assert.True(Health < before);
    }

    [Fact]
    public void The_slot_key_draws_the_next_variation_in_the_revolver_order_and_it_fires_after_its_draw()
    {
        using var game = WeaponsBay.Start("rev0", "rev1", "rev2").Run(DrawSeconds);
        var holder = WeaponsBay.Holder;
        var first = holder.currentWeapon!;
        game.Press(Key.Digit1);
        var drawn = holder.currentWeapon!;
        Assert.NotSame(first, drawn);
        Assert.False(first.ActiveSelf);
        Assert.True(drawn.ActiveSelf);
        // "rev2" ranks second by default, and it is the coin gun.
        Assert.Equal(Revolver.CoinGun, drawn.GetComponent<Revolver>()!.gunVariation);
        // Checked before any time is run after the key press, while the new gun is still being
        // drawn.
        Assert.False(drawn.GetComponent<Revolver>()!.gunReady);
        game.Run(DrawSeconds);
        var before = Health;
        game.Click(MouseButton.Left).Run(0.1f);
        // The hit carries the variation's number and not the gear id, so "rev2" reports
        // "revolver1". A list of exactly one entry also shows that the first gun fired nothing.
        Assert.Equal(["revolver1"], WeaponsBay.Target.hitterWeapons);
        Assert.True(Health < before);
    }

    [Fact]
    public void The_coin_gun_throws_a_coin_on_the_alternate_fire_for_a_hundred_of_its_charge()
    {
        using var game = WeaponsBay.Start("rev2").Run(DrawSeconds);
        game.Click(MouseButton.Right);
        Assert.NotNull(Obj.FindFirst<Coin>());
        // The throw takes 100 and leaves 300. The spare unit covers what flows back in the frames
        // of the click: at 25 a second, one unit is 0.04 seconds.
        Assert.InRange(MonoSingleton<WeaponCharges>.Instance!.rev1charge, 300f, 301f);
    }

    [Fact]
    public void A_coin_thrown_while_riding_a_rocket_flies_on_with_the_rocket()
    {
        using var game = WeaponsBay.Start("rev2").Run(DrawSeconds);
        var rocket = new GameObject("ridden rocket");
        var rocketBody = rocket.AddComponent<Rigidbody>();
        // With gravity off and nothing else acting on it, the rocket keeps its 60 along X, the
        // figure the coin is compared with.
        rocketBody.UseGravity = false;
        rocketBody.Velocity = new Vector3(60f, 0f, 0f);
        // The ride is set directly on the player, so no mounting or landing is needed and the
        // player's own velocity stays out of the result.
        MonoSingleton<NewMovement>.Instance!.ridingRocket = rocket;
        game.Click(MouseButton.Right).Run(2 * Playtest.FrameSeconds);
        // The player stands still, so only the rocket can carry the coin sideways.
        Assert.InRange(Obj.FindFirst<Coin>()!.GetComponent<Rigidbody>()!.Velocity.X, 55f, 65f);
    }

    [Theory]
    [InlineData(0.1f, -1)]
    [InlineData(0.3f, 1)]
    [InlineData(0.6f, 3)]
    public void The_twirl_fires_on_release_only_past_a_quarter_charge_with_a_ricochet_for_each_quarter(float held, int ricochets)
    {
        using var game = WeaponsBay.Start("rev1").Run(DrawSeconds);
        game.Hold(MouseButton.Right, held);
        var beam = Obj.FindFirst<RevolverBeam>();
        // Here -1 means that no beam was found, which keeps a failed release apart from a beam
        // with zero ricochets. Holding for 0.3 seconds gives one ricochet and 0.6 gives three.
        Assert.Equal(ricochets, beam.Exists() ? beam.ricochetAmount : -1);
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.7f, true)]
    public void The_piercer_fires_its_charged_beam_on_release_only_when_fully_charged(float held, bool fired)
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var before = Health;
        game.Hold(MouseButton.Right, held);
        var beam = Obj.FindFirst<RevolverBeam>();
        // The short hold may leave no beam at all or one that is not strongAlt, and both count as
        // not fired. The health check below then rules out damage by any other way.
        Assert.Equal(fired, beam.Exists() && beam.strongAlt);
        Assert.Equal(fired, Health < before);
    }

    [Fact]
    public void A_fodder_husk_falls_to_two_body_shots()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var floor = new GameObject("Floor") { tag = Tags.Floor, Layer = Layers.Environment };
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        // The box is one unit thick, so lowering its centre by half a unit puts the top face at
        // height zero, where the husk is placed.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var filth = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), new Vector3(4f, 0f, 6f), MathX.LookRotation(-Vector3.UnitZ)).GetComponent<EnemyIdentifier>()!;
        game.Run(0.1f);
        // The 0.6 seconds outlast the half-second shot timer, so the gun can fire again at the
        // second click. The husk must survive the first hit, or the test would not prove that it
        // takes two.
        AimAtBody(game, filth).Click(MouseButton.Left).Run(0.6f);
        Assert.False(filth.dead);
        AimAtBody(game, filth).Click(MouseButton.Left).Run(0.1f);
        Assert.True(filth.dead);
    }

    // The husk walks, so each shot is aimed afresh at the middle of its body.
    static Playtest AimAtBody(Playtest game, EnemyIdentifier enemy)
    {
        var body = enemy.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Body));
        var look = body.GetComponent<Collider>()!.Bounds.center - MonoSingleton<CameraController>.Instance!.Transform.Position;
        // Yaw is measured from +Z towards +X and pitch is the rise over the full distance, both in
        // degrees. A look of (4, 0, 6) gives a yaw of about 33.7 and a pitch of 0. A zero look
        // would divide zero by zero and give NaN.
        return game.Aim(MathF.Atan2(look.X, look.Z) * 180f / MathF.PI, MathF.Asin(look.Y / look.Length()) * 180f / MathF.PI);
    }

    [Fact]
    public void Holstering_stops_the_gun_and_a_draw_plays_the_draw_again()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var holder = WeaponsBay.Holder;
        holder.NoWeapon();
        var before = Health;
        game.Click(MouseButton.Left).Run(0.3f);
        Assert.Equal(before, Health);
        holder.YesWeapon();
        var revolver = holder.currentWeapon!.GetComponent<Revolver>()!;
        // Read straight after the draw, before any time is run. A gun that kept its old readiness
        // through the holstering would fail here.
        Assert.False(revolver.gunReady);
        game.Run(DrawSeconds);
        Assert.True(revolver.gunReady);
    }

    [Fact]
    public void A_shot_rumbles_until_the_revolver_is_put_away_and_the_charge_rumbles_by_its_fill()
    {
        using var game = WeaponsBay.Start("rev0").Run(DrawSeconds);
        var holder = WeaponsBay.Holder;
        var revolver = holder.currentWeapon!.GetComponent<Revolver>()!;
        var pending = RumbleManager.Required.pendingVibrations;
        game.Hold(MouseButton.Right, 0.3f);
        // The strength is the charge divided by 250, so a charge of 50 would rumble at 0.2.
        Assert.Equal(revolver.pierceShotCharge / 250f, pending[RumbleProperties.RevolverCharge].intensityMultiplier, 0.0001f);
        game.Click(MouseButton.Left);
        // The rumble is tied to the gun's own object, and the lines below show that the entry goes
        // once that gun is put away.
        Assert.Same(revolver.GameObject, pending[RumbleProperties.GunFire].trackedObject);
        holder.NoWeapon();
        game.Run(Playtest.FrameSeconds * 2);
        Assert.False(pending.ContainsKey(RumbleProperties.GunFire));
    }
}
