/*
 * Presses the punch key in a running game while a flyer winds up, and checks that the parry takes
 * 4 of its 10 health and ends the wind-up.
 */
namespace Morvantic.Tests;

/// <summary>The real fist against a flyer's wind-up.</summary>
public sealed class FlyerParryTests
{
    [Theory]
    [InlineData(EnemyTemplates.Drone)]
    [InlineData(EnemyTemplates.Virtue)]
    public void A_punch_into_a_flyers_wind_up_parries_it_for_four(string kind)
    {
        using var game = FistRange.Start();
        var flyer = FistRange.Spawn(kind, 4f);
        flyer.Transform.Position += new Vector3(0f, PlayerRange.StandingY + 1f, 0f);
        // Holding it stationary keeps it within the fist's reach, and 10 health lets it survive
        // the parry.
        var body = flyer.GetComponent<Drone>()!;
        (body.stationary, body.health) = (true, 10f);
        // Stepping a frame at a time stops the wait as soon as the window opens, before it can
        // close again.
        for (var t = 0f; t < 12f && !body.parryable; t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(body.parryable, $"the {kind} never wound up");
        game.Press(Key.F).Run(0.3f);
        Assert.Equal((6f, false), (body.health, body.parryable));
    }
}
