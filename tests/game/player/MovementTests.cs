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

    NewMovement Body => game.Player();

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
        Assert.InRange(Body.boostCharge, 200f, 240f);
    }

    [Fact]
    public void A_dash_without_stamina_is_refused()
    {
        Settle(60f);
        Body.boostCharge = 99.9f;
        var from = Position.Z;
        game.TapAt(Key.LeftShift, 60f).RunAt(0.3f, 60f);
        Assert.Equal(from, Position.Z, 0.01f);
        Assert.False(Body.boost);
    }

    [Fact]
    public void Wall_jumps_gain_height_and_their_count_resets_on_landing()
    {
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, PlayerRange.StandingY, PlayerRange.WallZ - 3f);
        game.KeyDown(Key.W).RunAt(0.3f, 60f).TapAt(Key.Space, 60f).RunAt(0.5f, 60f);
        Assert.True(Body.wc!.onWall);
        var before = Position.Y;
        game.TapAt(Key.Space, 60f).RunAt(0.15f, 60f);
        Assert.Equal(1, Body.currentWallJumps);
        Assert.True(Position.Y > before + 1f, $"rose from {before} to {Position.Y}");
        Assert.True(Body.rb.Velocity.Z < 0f, "pushed away from the wall");
        game.KeyUp(Key.W).RunAt(3f, 60f);
        Assert.True(Body.gc.onGround);
        Assert.Equal(0, Body.currentWallJumps);
    }

    [Fact]
    public void A_slam_drives_down_at_full_speed_and_lands_hard()
    {
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 40f, 0f);
        game.RunAt(0.3f, 60f);
        game.TapAt(Key.LeftCtrl, 60f).RunAt(0.05f, 60f);
        Assert.True(Body.gc.heavyFall);
        Assert.Equal(-100f, Body.rb.Velocity.Y, 0.01f);
        var landed = false;
        for (var i = 0; i < 120 && !landed; i++)
        {
            game.RunAt(1f / 60f, 60f);
            landed = !Body.gc.heavyFall;
        }
        Assert.True(landed);
        Assert.True(Body.gc.superJumpChance > 0f || Body.gc.extraJumpChance > 0f);
        game.RunAt(0.05f, 60f);
        Assert.False(Body.falling);
        Assert.Equal(PlayerRange.StandingY, Position.Y, 0.2f);
    }

    [Fact]
    public void Falling_is_capped_at_a_hundred()
    {
        Settle(60f);
        Body.Transform.Position = new Vector3(0f, 300f, 0f);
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
        Body.GetHurt(60, invincible: true);
        Assert.Equal(40, Body.hp);
        game.RunAt(1f, 60f);
        Body.GetHurt(60, invincible: true);
        Assert.Equal(0, Body.hp);
        Assert.True(Body.dead);
        Assert.False(Body.activated);
        var from = Position.Z;
        game.KeyDown(Key.W).RunAt(0.5f, 60f);
        Assert.Equal(from, Position.Z, 0.05f);
        Body.GetHealth(50, silent: true);
        Assert.Equal(0, Body.hp);

        Body.Respawn();
        Assert.Equal(100, Body.hp);
        Assert.False(Body.dead);
        Assert.True(Body.activated);
        Assert.Equal(1, Body.sameCheckpointRestarts);
        game.RunAt(0.5f, 60f);
        Assert.True(Position.Z > from + 4f);
    }
}
