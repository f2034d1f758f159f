/*
 * Drives a live game on the player range and checks how ledges, walls, platforms, triggers and the
 * HUD act on the player, or on props placed beside it. The constructor registers the scene, starts
 * the game and plays half a second; Dispose ends it, and since xUnit builds a new instance per
 * case, no game is shared between tests. A test builds its props while the game stands still, runs
 * it so that physics and component callbacks take them in, then reads the player or a singleton.
 * Time moves through RunAt, so the order of placing, running and asserting carries meaning.
 */
namespace Morvantic.Tests;

/// <summary>The body's companions on the range: step climbing, the tunnelling guard, platforms and the start trigger.</summary>
public sealed class PlayerCompanionTests : IDisposable
{
    readonly Playtest game;

    public PlayerCompanionTests()
    {
        // Start is handed the scene that this call registers, so it has to come first.
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        // Gives the body time to come to rest on the floor, since later height checks are measured
        // from StandingY.
        game.RunAt(0.5f, 60f);
    }

    public void Dispose() => game.Dispose();

    NewMovement Body => game.Player;

    [Fact]
    public void Footsteps_fall_in_time_with_a_walk_and_stop_when_the_player_stands()
    {
        var stride = Body.GetComponentInChildren<PlayerAnimations>()!;
        var source = stride.GetComponent<AudioSource>()!;
        // Steps the game one frame at a time and compares the source with its state in the
        // previous frame. The first comparison uses the state read on entry, so a sound already
        // playing when the call begins is not counted.
        int StepsOver(float seconds)
        {
            // A step starts the source again: it begins playing, or its read position goes back to the start.
            var steps = 0;
            var (wasPlaying, lastTime) = (source.IsPlaying, source.Time);
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                game.RunAt(1f / 60f, 60f);
                if (source.IsPlaying && (!wasPlaying || source.Time < lastTime)) steps++;
                (wasPlaying, lastTime) = (source.IsPlaying, source.Time);
            }
            return steps;
        }

        Assert.Equal(0, StepsOver(1f));
        game.KeyDown(Key.W);
        // Two seconds of walking should give about six steps, and the accepted range of 4 to 8
        // leaves room for getting up to speed.
        var walking = StepsOver(2f);
        game.KeyUp(Key.W);
        // This count is thrown away: the half second lets the body slow down, so that a last step
        // on the way to rest does not land in the standing count.
        StepsOver(0.5f);
        var standing = StepsOver(1f);

        // A little over three steps a second at full speed; the first one after the start is silent.
        Assert.InRange(walking, 4, 8);
        Assert.Equal(0, standing);
        Assert.Contains(source.clip, stride.footsteps);
    }

    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.2f, false)]
    public void Walking_into_a_ledge_climbs_it_only_up_to_the_step_height(float height, bool climbs)
    {
        // Centring the block at half its height puts its base at 0 and its top at the given
        // height. With a depth of 30 around Z 20, its near face is at Z 5, the line the assertions
        // below compare against.
        PlayerRange.Block("Ledge", new Vector3(0f, height / 2f, 20f), new Vector3(20f, height, 30f), Tags.Floor);
        game.KeyDown(Key.W).RunAt(1.5f, 60f);
        if (climbs)
        {
            // A climb raises the body by the whole ledge, so a height of 2.0 is expected on top of
            // StandingY. The Z check shows that it also moved onto the ledge and did not just rise
            // in front of it.
            Assert.Equal(PlayerRange.StandingY + height, Body.Transform.Position.Y, 0.2f);
            Assert.True(Body.Transform.Position.Z > 5f);
        }
        else
        {
            Assert.Equal(PlayerRange.StandingY, Body.Transform.Position.Y, 0.2f);
            Assert.True(Body.Transform.Position.Z < 5f);
        }
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(20f, false)]
    public void A_move_through_a_wall_is_put_back_unless_it_is_a_teleport(float distance, bool putBack)
    {
        // The wall is 0.2 thick around Z -100, and the crate jumps from half the distance on one
        // side to half on the other.
        PlayerRange.Block("Thin Wall", new Vector3(0f, 5f, -100f), new Vector3(10f, 10f, 0.2f), Tags.Wall);
        var crate = new GameObject("Crate");
        // Kept inactive until position, mode and distance are set, so the guard does not start up
        // with default values.
        crate.SetActive(false);
        crate.Transform.Position = new Vector3(0f, 5f, -100f - distance / 2f);
        var guard = crate.AddComponent<KeepInBounds>();
        // With the mode at None, the check under test is the direct ValidateMove call below.
        guard.updateMode = KeepInBounds.UpdateMode.None;
        // The two cases lie on either side of this limit: a jump of 5 is judged as a move, a jump
        // of 20 as a teleport.
        guard.maxConsideredDistance = 10f;
        crate.SetActive(true);
        // Lets the guard run at the starting place first, which is where a rejected move must
        // return to.
        game.RunAt(0.05f, 60f);
        crate.Transform.Position += new Vector3(0f, 0f, distance);
        guard.ValidateMove();
        // A distance of 5 goes from -102.5 to -97.5 and must end at -102.5 again; a distance of 20
        // goes from -110 to -90 and must stay there.
        var expected = putBack ? -100f - distance / 2f : -100f + distance / 2f;
        Assert.Equal(expected, crate.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void A_moving_platform_carries_the_player()
    {
        var platform = PlayerRange.Block("Lift", new Vector3(0f, 0.25f, 0f), new Vector3(6f, 0.5f, 6f), Tags.Moving);
        var rb = platform.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        // The platform is 0.5 thick around Y 0.25, so its top is at 0.5 and the player is set down
        // standing on it.
        Body.Transform.Position = new Vector3(0f, 0.5f + PlayerRange.StandingY, 0f);
        game.RunAt(0.3f, 60f);
        // Tracking has to be established before the platform moves, or the loop would slide it out
        // from under the player.
        Assert.True(PlayerMovementParenting.Instance!.IsPlayerTracking());
        for (var i = 0; i < 60; i++)
        {
            // Sixty frames of 0.05 make 3 units in one second. A player left behind would stay
            // near X 0, well outside the 0.3 tolerance.
            platform.Transform.Position += new Vector3(0.05f, 0f, 0f);
            game.RunAt(1f / 60f, 60f);
        }
        Assert.Equal(platform.Transform.Position.X, Body.Transform.Position.X, 0.3f);
    }

    [Theory]
    [InlineData(4f, true)]
    [InlineData(6f, false)]
    public void A_turning_platform_turns_the_view_unless_it_jerks(float degreesPerStep, bool carried)
    {
        var platform = PlayerRange.Block("Turntable", new Vector3(0f, 0.25f, 0f), new Vector3(8f, 0.5f, 8f), Tags.Moving);
        platform.AddComponent<Rigidbody>().IsKinematic = true;
        Body.Transform.Position = new Vector3(0f, 0.5f + PlayerRange.StandingY, 0f);
        game.RunAt(0.3f, 60f);
        var carrier = PlayerMovementParenting.Instance!;
        Assert.True(carrier.IsPlayerTracking());
        var camera = CameraController.Instance!;
        // The view's starting angle is kept because the result is checked as a difference.
        var before = camera.rotationY;
        // The whole turn happens in one frame. Four degrees is followed, while six counts as a
        // jerk: the platform lets go of the player and the view keeps its angle.
        platform.Transform.Rotation = MathX.Euler(0f, degreesPerStep, 0f);
        game.RunAt(1f / 60f, 60f);
        Assert.Equal(carried, carrier.IsPlayerTracking());
        Assert.Equal(carried ? degreesPerStep : 0f, camera.rotationY - before, 0.01f);
    }

    [Fact]
    public void A_carrying_platform_adds_its_speed_to_the_tracked_velocity()
    {
        var platform = PlayerRange.Block("Lift", new Vector3(0f, 0.25f, 0f), new Vector3(6f, 0.5f, 6f), Tags.Moving);
        platform.AddComponent<Rigidbody>().IsKinematic = true;
        Body.Transform.Position = new Vector3(0f, 0.5f + PlayerRange.StandingY, 0f);
        game.RunAt(0.3f, 60f);
        // Motion starts after the player has been picked up, and half a second lets the tracked
        // velocity catch up with it.
        platform.AddComponent<Glide>().velocity = new Vector3(0f, 0f, 3f);
        game.RunAt(0.5f, 60f);
        Assert.True(PlayerMovementParenting.Instance!.IsPlayerTracking());
        // No key is held, so the 3 units a second can come from the platform alone.
        Assert.Equal(3f, MonoSingleton<PlayerTracker>.Instance!.GetPlayerVelocity().Z, 0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_start_trigger_hands_control_to_the_player_once_and_starts_the_clock_when_asked(bool startTimer)
    {
        // The player starts without control, so finding it activated later shows that the trigger
        // did it.
        Body.activated = false;
        var other = new GameObject("Crate");
        other.Transform.Position = new Vector3(30f, 1f, 0f);
        other.AddComponent<BoxCollider>();
        other.AddComponent<Rigidbody>();
        var trigger = new GameObject("Start");
        trigger.Transform.Position = new Vector3(0f, 2f, 0f);
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The box reaches 40 units to each side on X, so the crate at X 30 stands inside it along
        // with the player.
        box.Size = new Vector3(80f, 4f, 8f);
        var activator = trigger.AddComponent<PlayerActivator>();
        activator.onlyActivatePlayer = true;
        activator.startTimer = startTimer;
        game.RunAt(0.1f, 60f);
        Assert.True(activator.activated);
        Assert.True(Body.activated);
        // This passes in two cases: there is no gun control at all, or there is one and its
        // noWeapons is true.
        Assert.True(GunControl.Instance is not { noWeapons: false });
        Assert.Equal(startTimer, StatsManager.Instance!.timer);
    }

    [Fact]
    public void The_hud_comes_on_piece_by_piece_and_the_gun_panel_only_with_weapon_icons_on()
    {
        // Each piece starts switched off, so an active one must have been switched on by the
        // relay.
        GameObject Piece(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }
        var (health, gunPanel, crosshair) = (Piece("Health"), Piece("Gun Panel"), Piece("Crosshair"));
        var holder = new GameObject("Relay");
        // Switched off until the relay's lists are filled, so it does not wake up with empty ones.
        holder.SetActive(false);
        var relay = holder.AddComponent<PlayerActivatorRelay>();
        relay.toActivate = [health, gunPanel, crosshair];
        relay.gunPanel = gunPanel;
        relay.crosshair = crosshair;
        holder.SetActive(true);
        GunControl.Instance?.YesWeapon();
        relay.Activate();
        Assert.True(health.ActiveSelf);
        // Activate turns on the first piece at once; the crosshair, last in the list, waits until
        // the game has run.
        Assert.False(crosshair.ActiveSelf);
        game.RunAt(0.5f, 60f);
        // The gun panel sits before the crosshair in the list, so the relay passes over it and
        // still goes on to the next piece.
        Assert.False(gunPanel.ActiveSelf);
        Assert.True(crosshair.ActiveSelf);
    }

    [Fact]
    public void Designers_set_gravity_and_health_through_the_utilities()
    {
        var utilities = new GameObject("Utilities").AddComponent<PlayerUtilities>();
        utilities.SetGravity(-20f);
        Assert.Equal(new Vector3(0f, -20f, 0f), Physics.Gravity);
        utilities.SetPlayerHealth(500);
        // The number arrives as given, with no cap at a lower maximum.
        Assert.Equal(500, Body.hp);
        utilities.EmptyStamina();
        Assert.Equal(0f, Body.boostCharge);
    }

    /// <summary>Moves its object at a steady speed in each physics step, as a lift or a tram does.</summary>
    sealed class Glide : Behaviour
    {
        /// <summary>
        /// In units per second.
        /// </summary>
        public Vector3 velocity;

        /// <summary>
        /// Scaling by the fixed step keeps the speed independent of the frame rate: 3 units a
        /// second over half a second gives 1.5 units. The transform is moved directly, so the
        /// rigidbody's own velocity is not what sets the speed.
        /// </summary>
        protected override void FixedUpdate() => Transform.Position += velocity * Time.FixedDeltaTime;
    }
}
