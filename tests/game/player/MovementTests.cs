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
}
