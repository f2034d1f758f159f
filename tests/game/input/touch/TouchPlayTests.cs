/*
 * Plays the opening of a level from walking to pausing with simulated fingers, as one long test
 * whose stages build on each other. A first touch brings up the controls, WalkForwardTo holds the
 * stick, AimAt turns the view for each shot, and the last stage pauses and continues. The order
 * matters, since the fight begins where the walk ended.
 */
namespace Morvantic.Tests;

/// <summary>Level 0-1 played with fingers alone: the stick walks, the look area aims, the buttons fire and pause.</summary>
public sealed class TouchPlayTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    /// <summary>Holds the stick pushed up until the body has walked past a depth of the level, or time runs out.</summary>
    void WalkForwardTo(float z, float seconds)
    {
        var centre = game.TouchPoint("Move Stick");
        var finger = game.FingerDown(centre);
        game.Run(Playtest.FrameSeconds);
        game.FingerMove(finger, centre + new Vector2(0f, -80f));
        for (var t = 0f; t < seconds && game.Player.Transform.Position.Z < z; t += 0.1f) game.Run(0.1f);
        game.FingerUp(finger, centre).Run(Playtest.FrameSeconds);
    }

    void AimAt(EnemyIdentifier enemy)
    {
        // Aims one unit above the enemy's origin. Yaw is 0 along +Z and 90 along +X, and pitch is
        // positive upwards: an offset of (1, 0, 1) gives yaw 45 and pitch 0.
        var eye = CameraController.Instance!.Transform.Position;
        var to = enemy.Transform.Position + Vector3.UnitY - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(to.Y / to.Length()) * 180f / MathF.PI;
        game.AimByTouch(yaw, pitch);
    }

    [Fact]
    public void Level_0_1_is_walked_fought_in_and_paused_with_only_touches()
    {
        game.Run(1f);
        var somewhere = new Vector2(640f, 200f);
        game.FingerUp(game.FingerDown(somewhere), somewhere);
        game.Run(0.5f);

        WalkForwardTo(InLevel(0f, 0f, 62f).Z, seconds: 8f);
        Assert.True(game.Player.Transform.Position.Z > InLevel(0f, 0f, 50f).Z, $"walked through the first door into the gatehouse, to {game.Player.Transform.Position}");

        var stats = StatsManager.Required;
        // The nearest living enemy is picked and aimed at again for every shot, as both sides may
        // have moved. A try with nobody alive just waits 0.3 s.
        for (var tries = 0; tries < 30 && stats.kills == 0; tries++)
        {
            var target = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead)
                .OrderBy(e => Vector3.Distance(e.Transform.Position, game.Player.Transform.Position)).FirstOrDefault();
            if (target is null)
            {
                game.Run(0.3f);
                continue;
            }
            AimAt(target);
            game.Tap("touch.fire").Run(0.4f);
        }
        Assert.True(stats.kills > 0, "a husk was shot dead");

        var options = OptionsManager.Instance!;
        var pause = Actions.Pause;
        game.Tap("touch.pause").Run(0.2f);
        Assert.True(options.paused);
        Assert.Equal(0f, Time.TimeScale);
        // The tap's release waits for game time, which stands: a second press makes no new pause.
        var pressed = pause.PerformedFrame;
        MobileInterface.Instance!.Pause();
        game.Run(0.2f);
        Assert.Equal(pressed, pause.PerformedFrame);

        game.TapAt(game.ButtonPoint("CONTINUE")).Run(0.3f);
        Assert.False(options.paused);
        // With game time running again, the release held back by the pause has gone through.
        Assert.False(pause.IsPressed);
    }

    static PlayerInput Actions => InputManager.Instance!.InputSource;
}
