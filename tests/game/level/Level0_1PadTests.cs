namespace Morvantic.Tests;

/// <summary>Level 0-1 played with a pad and nothing else: walked into the first arena, fought in and paused.</summary>
public sealed class Level0_1PadTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    /// <summary>How long the first arena may take to yield a kill.</summary>
    const float FightSeconds = 12f;

    /// <summary>Longest the right stick turns the view before the trigger is pulled.</summary>
    const float AimSeconds = 0.25f;

    /// <summary>Nearer than this a husk is about to claw, so the player backs off while aiming.</summary>
    const float RetreatDistance = 6f;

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
        for (var t = 0f; t < FightSeconds && stats.kills == 0; t += AimSeconds)
        {
            var eye = CameraController.Instance!.Transform.Position;
            var target = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead).OrderBy(e => Vector3.Distance(e.Transform.Position, eye)).FirstOrDefault();
            if (target is null)
            {
                game.Stick(GamepadStick.Left, new Vector2(0f, 1f), AimSeconds);
                continue;
            }
            // Back away from a husk within claw reach while the sights come round onto its head.
            var near = Vector3.Distance(target.Transform.Position.Flat(), game.Player.Transform.Position.Flat()) < RetreatDistance;
            game.HoldStick(GamepadStick.Left, near ? new Vector2(0f, -1f) : Vector2.Zero);
            var head = target.GetComponentsInChildren<Transform>().FirstOrDefault(p => p.CompareTag(Tags.Head));
            var to = (head.Exists() ? head.Position : target.Transform.Position + Vector3.UnitY) - eye;
            var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            var pitch = MathF.Atan2(to.Y, to.Flat().Length()) * MathX.Rad2Deg;
            game.AimWithPad(yaw, pitch, AimSeconds);
            game.Input.Pull(GamepadButton.RightTrigger, 1f);
            game.Run(Playtest.FrameSeconds);
            game.Input.Pull(GamepadButton.RightTrigger, 0f);
            game.Run(Playtest.FrameSeconds);
        }
        game.HoldStick(GamepadStick.Left, Vector2.Zero);
        Assert.False(game.Player.dead, "the husks of the first arena killed the player");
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
