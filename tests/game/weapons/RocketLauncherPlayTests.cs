namespace Morvantic.Tests;

[Collection(SingletonScenes.Name)]
public sealed class RocketLauncherPlayTests
{
    [Theory]
    [InlineData("rock0", "rocket")]
    [InlineData("rock0", "frozen rocket")]
    [InlineData("rock1", "rocket")]
    [InlineData("rock1", "cannonball")]
    [InlineData("rock2", "rocket")]
    public void Every_fire_of_every_launcher_hurts_a_real_enemy(string gear, string fire)
    {
        using var game = ArsenalRange.Start(gear, false, EnemyTemplates.Soldier, 20f, out var soldier);
        var before = ArsenalRange.Health(soldier);
        switch (fire)
        {
            case "rocket":
                game.Click(MouseButton.Left).Run(0.6f);
                break;
            case "frozen rocket":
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
