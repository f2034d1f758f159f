/*
 * Drives the range's player through key presses, teleports and direct calls, then checks
 * distances, speeds and state flags on the body and its ground and wall sensors. Most tests first
 * let the body settle, since it needs some frames to start up and come to rest, then place it and
 * play the move. The movement theories repeat at 30, 60 and 240 frames a second with the same
 * expected numbers, so a move that depends on frame length fails at one of them. Keys stay down
 * until released, and several tests rely on that across runs.
 */
namespace Morvantic.Tests;

/// <summary>The player body played through its real keys on a flat range, at several frame rates.</summary>
public sealed class MovementTests : IDisposable
{
    readonly Playtest game;

    public MovementTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
    }

    public void Dispose() => game.Dispose();

    NewMovement Body => game.Player;

    /// <summary>
    /// Read live from the body, so a test has to store a starting value before it runs the game.
    /// </summary>
    Vector3 Position => Body.Transform.Position;

    /// <summary>Lets the body settle on the floor and finish its start-up.</summary>
    void Settle(float fps) => game.RunAt(0.5f, fps);

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void Walking_reaches_the_same_speed_at_any_frame_rate(float fps)
    {
        Settle(fps);
        game.KeyDown(Key.W).RunAt(1f, fps);
        // Measured only after a second of walking, so the run-up does not count: 16.5 units a
        // second for half a second is 8.25.
        var from = Position.Z;
        game.RunAt(0.5f, fps);
        Assert.Equal(16.5f * 0.5f, Position.Z - from, 0.4f);
        Assert.True(Body.walking);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void A_jump_rises_nearly_ten_units_at_any_frame_rate(float fps)
    {
        Settle(fps);
        var floor = Position.Y;
        game.TapAt(Key.Space, fps);
        var top = floor;
        // Steps one frame at a time for two seconds, 60 frames at 30 a second, because the peak
        // lies somewhere inside the jump and would be missed by reading only the end.
        for (var i = 0; i < (int)(2f * fps); i++)
        {
            game.RunAt(1f / fps, fps);
            top = MathF.Max(top, Position.Y);
        }
        Assert.Equal(9.85f, top - floor, 0.35f);
        Assert.Equal(floor, Position.Y, 0.1f);
        Assert.False(Body.falling);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void A_slide_keeps_its_speed_on_flat_ground(float fps)
    {
        Settle(fps);
        game.KeyDown(Key.LeftCtrl).RunAt(0.5f, fps);
        Assert.True(Body.sliding);
        // Contact with a wall would cut the slide short and spoil the distance measured next.
        Assert.False(Body.wc!.onWall);
        var from = Position.Z;
        game.RunAt(1f, fps);
        Assert.Equal(24f, Position.Z - from, 0.5f);
        Assert.True(Body.sliding);
        game.KeyUp(Key.LeftCtrl).RunAt(0.1f, fps);
        Assert.False(Body.sliding);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void A_dash_covers_its_distance_and_costs_one_charge(float fps)
    {
        Settle(fps);
        var from = Position.Z;
        game.TapAt(Key.LeftShift, fps).RunAt(0.4f, fps);
        // 25 steps at three times walking speed (49.5 × 0.2 s), then a short glide as ground friction takes it.
        Assert.Equal(9.9f + 1.19f, Position.Z - from, 0.3f);
        Assert.False(Body.boost);
        // One dash takes 100 from a full 300, leaving 200; the upper bound allows for what refills
        // during the run.
        Assert.InRange(Body.boostCharge, 200f, 240f);
    }

    [Fact]
    public void A_dash_without_stamina_is_refused()
    {
        Settle(60f);
        // Just short of the 100 a dash takes, and set right before the tap so that refilling has
        // no earlier frames in which to reach it.
        Body.boostCharge = 99.9f;
        var from = Position.Z;
        game.TapAt(Key.LeftShift, 60f).RunAt(0.3f, 60f);
        Assert.Equal(from, Position.Z, 0.01f);
        Assert.False(Body.boost);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void Wall_jumps_gain_height_and_their_count_resets_on_landing(float fps)
    {
        Settle(fps);
        Body.Transform.Position = new Vector3(0f, PlayerRange.StandingY, PlayerRange.WallZ - 3f);
        // W stays down throughout: the body covers the gap to the wall, jumps from the floor and
        // is held against the wall in the air, which the next tap needs to count as a wall jump.
        game.KeyDown(Key.W).RunAt(0.3f, fps).TapAt(Key.Space, fps).RunAt(0.5f, fps);
        Assert.True(Body.wc!.onWall);
        var before = Position.Y;
        game.TapAt(Key.Space, fps).RunAt(0.15f, fps);
        Assert.Equal(1, Body.currentWallJumps);
        Assert.True(Position.Y > before + 1f, $"rose from {before} to {Position.Y}");
        Assert.True(Body.rb.Velocity.Z < 0f, "pushed away from the wall");
        // Letting go of W stops the body from steering back to the wall, and three seconds leave
        // time to land, which resets the count.
        game.KeyUp(Key.W).RunAt(3f, fps);
        Assert.True(Body.gc.onGround);
        Assert.Equal(0, Body.currentWallJumps);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    [InlineData(240f)]
    public void A_slam_drives_down_at_full_speed_and_lands_hard(float fps)
    {
        Settle(fps);
        Body.Transform.Position = new Vector3(0f, 40f, 0f);
        game.RunAt(0.3f, fps);
        // The key that slides on the ground slams in the air, so the body has to be well off the
        // floor when it is tapped.
        game.TapAt(Key.LeftCtrl, fps).RunAt(0.05f, fps);
        Assert.True(Body.gc.heavyFall);
        Assert.Equal(-100f, Body.rb.Velocity.Y, 0.01f);
        // From at most 40 units up, a slam at 100 a second lands in about 0.4 seconds, well inside
        // the limit.
        Assert.True(game.RunUntil(() => !Body.gc.heavyFall, 1f, fps));
        Assert.True(Body.gc.superJumpChance > 0f || Body.gc.extraJumpChance > 0f);
        game.RunAt(0.05f, fps);
        Assert.False(Body.falling);
        Assert.Equal(PlayerRange.StandingY, Position.Y, 0.2f);
    }

    [Fact]
    public void Falling_is_capped_at_a_hundred()
    {
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 300f, 0f);
        // Even at full speed three seconds cover only 300 units, and the body starts from rest, so
        // it is still in the air when checked.
        game.RunAt(3f, 60f);
        Assert.Equal(-100f, Body.rb.Velocity.Y, 0.5f);
        Assert.True(Body.falling);
    }

    [Fact]
    public void Damage_kills_at_zero_and_respawn_restores()
    {
        Settle(60f);
        Body.GetHurt(60, invincible: true);
        Assert.Equal(40, Body.hp);
        Assert.False(Body.dead);
        Assert.Equal(Layers.Invincible, Body.GameObject.Layer);
        // Falls within the invincible time left by the first hit, so health stays at 40; the
        // second's run below lets that time end.
        Body.GetHurt(60, invincible: true);
        Assert.Equal(40, Body.hp);
        game.RunAt(1f, 60f);
        // 40 − 60 would be −20, but health stops at zero.
        Body.GetHurt(60, invincible: true);
        Assert.Equal(0, Body.hp);
        Assert.True(Body.dead);
        Assert.False(Body.activated);
        var from = Position.Z;
        game.KeyDown(Key.W).RunAt(0.5f, 60f);
        Assert.Equal(from, Position.Z, 0.05f);
        // Healing does not bring back a dead body; only Respawn does.
        Body.GetHealth(50, silent: true);
        Assert.Equal(0, Body.hp);

        Body.Respawn();
        Assert.Equal(100, Body.hp);
        Assert.False(Body.dead);
        Assert.True(Body.activated);
        Assert.Equal(1, Body.sameCheckpointRestarts);
        // W has been down since before the respawn, so the body walks again without a new press.
        game.RunAt(0.5f, 60f);
        Assert.True(Position.Z > from + 4f);
    }

    [Fact]
    public void A_slide_over_abutting_floor_tiles_is_not_kicked_up_at_the_seams()
    {
        // Twelve tiles, each 4 long, run from Z 0 to 48 with their tops at 0.5. Passing Z 30 takes
        // the slide over at least seven seams, at 4, 8 and so on up to 28.
        for (var i = 0; i < 12; i++)
            PlayerRange.Block("Tile", new Vector3(0f, 0.25f, 2f + i * 4f), new Vector3(8f, 0.5f, 4f), Tags.Floor);
        Body.Transform.Position = new Vector3(0f, 0.5f + PlayerRange.StandingY, 0f);
        Settle(60f);
        game.KeyDown(Key.LeftCtrl).RunAt(0.1f, 60f);
        var highest = 0f;
        for (var i = 0; i < 90; i++)
        {
            game.RunAt(1f / 60f, 60f);
            // Keeps the largest upward speed of the whole slide, since a kick at a seam may be
            // gone a few frames later.
            highest = MathF.Max(highest, Body.rb.Velocity.Y);
        }
        Assert.True(Body.sliding);
        Assert.True(Position.Z > 30f);
        Assert.True(highest < 0.5f, $"kicked up at {highest} a second");
    }

    [Theory]
    [InlineData(-50f, true)]
    [InlineData(-49.9f, false)]
    public void A_landing_at_fifty_or_faster_is_hard_and_has_no_landing_sound(float fallSpeed, bool hard)
    {
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 8f, 0f);
        game.RunUntil(() => Body.falling, 1f);
        game.RunUntil(() => Body.gc.onGround, 2f);
        // A real fall would not land at exactly 49.9 or 50, so once the body touches the ground
        // the landing is set up by hand, and the next frame handles it with the given speed.
        Body.falling = true;
        Body.fallSpeed = fallSpeed;
        game.RunAt(1f / 60f, 60f);
        Assert.False(Body.falling);
        Assert.Equal(hard, Obj.Find("Impact Dust(Clone)").Exists());
        var feet = Body.gc.GetComponent<AudioSource>()!;
        Assert.Equal(!hard, feet.IsPlaying);
        if (!hard) Assert.Equal(0.999f, feet.volume, 0.01f);
    }

    [Fact]
    public void A_jump_right_after_a_slam_lands_goes_far_higher_than_a_plain_one()
    {
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 30f, 0f);
        game.RunAt(0.3f, 60f).TapAt(Key.LeftCtrl, 60f);
        // Waits for the slam and the fall both to end, so that the tap below is taken as a jump
        // from the ground while the slam's jump chance is still open.
        Assert.True(game.RunUntil(() => !Body.gc.heavyFall && !Body.falling, 2f));
        Assert.True(Body.gc.superJumpChance > 0f || Body.gc.extraJumpChance > 0f);
        var floor = Position.Y;
        game.TapAt(Key.Space, 60f);
        var top = floor;
        for (var i = 0; i < 240; i++)
        {
            game.RunAt(1f / 60f, 60f);
            top = MathF.Max(top, Position.Y);
        }
        // More than twice the 9.85 that a plain jump rises.
        Assert.True(top - floor > 20f, $"rose {top - floor}");
    }

    [Fact]
    public void A_slide_started_on_landing_from_a_long_fall_runs_faster_and_slows_back_down()
    {
        Settle(60f);
        // Starts far back on Z to leave room for a fast slide of over three seconds.
        Body.Transform.Position = new Vector3(0f, 60f, -200f);
        game.RunUntil(() => Body.rb.Velocity.Y < -40f, 3f);
        game.RunUntil(() => Body.gc.onGround, 3f);
        game.KeyDown(Key.LeftCtrl).RunAt(0.05f, 60f);
        Assert.True(Body.sliding);
        Assert.True(Body.rb.Velocity.Flat().Length() > 40f, $"slid at {Body.rb.Velocity.Flat().Length()}");
        // The extra speed must wear off to the 24 of an ordinary slide, not below it.
        game.RunAt(3f, 60f);
        Assert.Equal(24f, Body.rb.Velocity.Flat().Length(), 1f);
    }

    [Fact]
    public void Standing_still_on_a_slope_holds_the_body_in_place()
    {
        var ramp = PlayerRange.Block("Ramp", new Vector3(0f, 0f, 20f), new Vector3(20f, 2f, 40f), Tags.Floor);
        ramp.Transform.Rotation = MathX.Euler(-20f, 0f, 0f);
        Body.Transform.Position = new Vector3(0f, 8f, 25f);
        // Covers start-up and the drop onto the ramp together; the resting place is taken only
        // afterwards, so the landing itself does not count as sliding.
        game.RunAt(1.5f, 60f);
        Assert.True(Body.gc.onGround);
        var resting = Position;
        game.RunAt(1f, 60f);
        Assert.True(Vector3.Distance(resting, Position) < 0.05f, $"slid from {resting} to {Position}");
    }

    [Fact]
    public void Walking_follows_where_the_player_looks()
    {
        Settle(60f);
        game.Aim(90f, 0f);
        var from = Position;
        game.KeyDown(Key.W).RunAt(1f, 60f);
        // At 16.5 a second the body could cover 16.5 units at most; 12 leaves room for the run-up.
        Assert.True(Position.X - from.X > 12f, $"moved from {from} to {Position}");
        Assert.Equal(from.Z, Position.Z, 0.5f);
    }

    [Fact]
    public void A_slam_breaks_a_weak_floor_and_keeps_falling()
    {
        var weak = PlayerRange.Block("Weak Floor", new Vector3(0f, 10f, 0f), new Vector3(8f, 0.5f, 8f), Tags.Floor);
        weak.AddComponent<Breakable>().weak = true;
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 30f, 0f);
        game.RunAt(0.3f, 60f).TapAt(Key.LeftCtrl, 60f);
        Assert.True(Body.gc.heavyFall);
        Assert.True(game.RunUntil(() => !weak.Exists(), 1f));
        // Breaking the slab must not end the slam; it ends only on the range's floor below, where
        // the final height is checked.
        Assert.True(Body.gc.heavyFall);
        Assert.True(game.RunUntil(() => !Body.gc.heavyFall, 1f));
        Assert.Equal(PlayerRange.StandingY, Position.Y, 0.2f);
    }

    [Fact]
    public void A_slam_leaves_an_unbreakable_weak_floor_whole_and_stands_on_it()
    {
        var floor = PlayerRange.Block("Weak Floor", new Vector3(0f, 10f, 0f), new Vector3(8f, 0.5f, 8f), Tags.Floor);
        var breakable = floor.AddComponent<Breakable>();
        breakable.weak = breakable.unbreakable = true;
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 30f, 0f);
        game.RunAt(0.3f, 60f).TapAt(Key.LeftCtrl, 60f);
        Assert.True(Body.gc.heavyFall);
        // A whole second, far more than the drop takes, so the body would be through the slab by
        // now if it had given way.
        game.RunAt(1f, 60f);
        Assert.True(floor.Exists());
        Assert.False(breakable.broken);
        // The slab's centre at 10 plus half its 0.5 thickness puts its top at 10.25.
        Assert.Equal(10.25f + PlayerRange.StandingY, Position.Y, 0.2f);
    }
}
