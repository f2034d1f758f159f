/*
 * Plays the scene in one unbroken run through pad sticks, trigger and buttons, with each phase
 * starting from the state the last one left. The walk must cover ground first, the shooting loop
 * then needs a kill, and only after that is the pause menu opened and closed.
 */
namespace Morvantic.Tests;

/// <summary>Level 0-1 played with a pad and nothing else: walked into the first arena, fought in and paused.</summary>
public sealed class Level0_1PadTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_level_is_walked_fought_in_and_paused_with_only_a_pad()
    {
        game.Run(2.5f);
        var start = game.Player.Transform.Position;
        game.Stick(GamepadStick.Left, new Vector2(0f, 1f), 3f);
        var walked = game.Player.Transform.Position - start;
        Assert.True(walked.Z > 30f, $"walked {walked}");

        var stats = StatsManager.Required;
        for (var tries = 0; tries < 12 && stats.kills == 0; tries++)
        {
            var eye = CameraController.Instance!.Transform.Position;
            var target = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).OrderBy(e => Vector3.Distance(e.Transform.Position, eye)).FirstOrDefault();
            // With nobody awake, the try is spent on a quarter second's walk forward, towards
            // whatever wakes next.
            if (target is null)
            {
                game.Stick(GamepadStick.Left, new Vector2(0f, 1f), 0.25f);
                continue;
            }
            var aim = target.GetComponent<Zombie>()?.chest is { } chest ? chest.Transform.Position : target.Transform.Position + Vector3.UnitY;
            var to = aim - eye;
            // Yaw is 0 along +Z and 90 along +X, and pitch is positive upwards: an offset of (3,
            // 0, 3) gives yaw 45, pitch 0.
            var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
            var pitch = MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
            game.AimWithPad(yaw, pitch);
            game.Input.Pull(GamepadButton.RightTrigger, 1f);
            game.Run(0.6f);
            // Lets the game see a frame with the trigger released before the next try pulls it
            // again.
            game.Input.Pull(GamepadButton.RightTrigger, 0f);
            game.Run(Playtest.FrameSeconds);
        }
        Assert.True(stats.kills > 0, "the revolver, fired with the trigger, killed nothing");

        var options = MonoSingleton<OptionsManager>.Instance!;
        game.Press(GamepadButton.Start).Run(Playtest.FrameSeconds);
        Assert.True(options.paused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal("CONTINUE", World.Current!.UI.Selected?.name);
        game.Press(GamepadButton.South).Run(Playtest.FrameSeconds);
        Assert.False(options.paused);
    }
}
