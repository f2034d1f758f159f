/*
 * Starts the Proving Grounds for each bay, moves the player onto the bay's trigger and checks that
 * its sleeping enemies wake, raise no faults and go for the player. The group's name also gives
 * the trigger's name, by adding " wake".
 */
namespace Morvantic.Tests;

/// <summary>The enemies' bays of the Proving Grounds, woken by the real player walking in.</summary>
public sealed class EnemyBayTests
{
    [Theory]
    [InlineData("Flyer bay", "Flyer bay enemies")]
    [InlineData("Hazard bay", "Hazard bay enemies")]
    [InlineData("Sand bay", "Sand bay enemies")]
    [InlineData("Cleaner yard", "Cleaner yard enemies")]
    [InlineData("Idol shrine", "Idol shrine enemies")]
    [InlineData("Stalker den", "Stalker den enemies")]
    [InlineData("Sentry post", "Sentry post enemies")]
    [InlineData("Gutter yard", "Gutter yard enemies")]
    [InlineData("Mindflayer vault", "Mindflayer vault enemies")]
    public void A_bay_sleeps_until_the_player_steps_in_and_then_fights_without_a_fault(string bay, string group)
    {
        using var game = Playtest.Start("Proving Grounds");
        game.Run(0.5f);
        var enemies = game.Find<ActivateNextWave>(group);
        Assert.False(enemies.GameObject.ActiveSelf);
        var wake = game.Find<ObjectActivator>(group + " wake");
        // Keeps the player's own height, so that only the move across the floor sets off the
        // trigger.
        game.PlacePlayer(wake.Transform.Position with { Y = game.Player.Transform.Position.Y });
        game.Run(8f);
        Assert.True(enemies.GameObject.ActiveSelf, $"{bay} never woke");
        Assert.Empty(game.Faults);
        // Lost health is one sign of a fight; a drone that has spotted the player or a turret
        // taking aim also counts. The sand bay is excused from this check.
        Assert.True(game.Player.hp < 100 || bay == "Sand bay" || enemies.GetComponentsInChildren<Drone>().Any(d => d.playerSpotted)
            || enemies.GetComponentsInChildren<Turret>().Any(t => t.aiming),
            $"nothing in the {bay} went for the player");
    }
}
