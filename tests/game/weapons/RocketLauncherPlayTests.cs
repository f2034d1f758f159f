/*
 * Fires each launcher at a live enemy and checks that its health fell. The fire name picks the
 * sequence of clicks, holds and waits in the switch, and a name with no case would fire nothing.
 */
namespace Morvantic.Tests;

public sealed class RocketLauncherPlayTests
{
    [Theory]
    [InlineData("rock0", "rocket", EnemyTemplates.Filth)]
    [InlineData("rock0", "frozen rocket", EnemyTemplates.Soldier)]
    [InlineData("rock1", "rocket", EnemyTemplates.Filth)]
    [InlineData("rock1", "cannonball", EnemyTemplates.Filth)]
    [InlineData("rock2", "rocket", EnemyTemplates.Filth)]
    public void Every_fire_of_every_launcher_hurts_a_real_enemy(string gear, string fire, string enemy)
    {
        // The fodder runs at the player; the soldier keeps its distance, clear of the frozen rocket.
        using var game = ArsenalRange.Start(gear, false, enemy, 20f, out var soldier);
        var before = ArsenalRange.Health(soldier);
        switch (fire)
        {
            case "rocket":
                game.Click(MouseButton.Left).Run(0.6f);
                break;
            case "frozen rocket":
                // The rocket flies for 0.05 seconds before the freeze. Unchanged health after a
                // full second shows that it hangs in the air, and the second right click lets it
                // go on to the enemy.
                game.Click(MouseButton.Left).Run(0.05f).Click(MouseButton.Right).Run(1f);
                Assert.Equal(before, ArsenalRange.Health(soldier));
                game.Click(MouseButton.Right).Run(0.6f);
                break;
            case "cannonball":
                game.Hold(MouseButton.Right, 1.1f).Run(0.5f);
                break;
        }
        Assert.True(ArsenalRange.Hurt(soldier, before), $"{gear} {fire}: {before} -> {ArsenalRange.Health(soldier)}");
    }
}
