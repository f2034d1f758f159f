namespace Morvantic.Tests;

[Collection(SingletonScenes.Name)]
public sealed class ShotgunPlayTests
{
    [Theory]
    [InlineData("sho0", false, "fire", 6f)]
    [InlineData("sho0", false, "core", 12f)]
    [InlineData("sho1", false, "fire", 6f)]
    [InlineData("sho1", false, "over-pump", 2.5f)]
    [InlineData("sho2", false, "fire", 6f)]
    [InlineData("sho0", true, "swing", 3.5f)]
    [InlineData("sho0", true, "pumped swing", 3.5f)]
    [InlineData("sho1", true, "swing", 3.5f)]
    [InlineData("sho1", true, "pumped swing", 3.5f)]
    [InlineData("sho2", true, "swing", 3.5f)]
    [InlineData("sho2", true, "pumped swing", 3.5f)]
    public void Every_fire_of_every_shotgun_and_hammer_hurts_a_real_enemy(string gear, bool hammer, string fire, float distance)
    {
        // The fodder walks up to the player, where a hammer reaches it; the soldier would keep its distance.
        using var game = ArsenalRange.Start(gear, hammer, hammer ? EnemyTemplates.Filth : EnemyTemplates.Soldier, distance, out var soldier);
        var before = ArsenalRange.Health(soldier);
        switch (fire)
        {
            case "fire":
                game.Click(MouseButton.Left).Run(0.3f);
                break;
            case "core":
                game.Hold(MouseButton.Right, 0.3f).Run(1.5f);
                break;
            case "over-pump":
                for (var i = 0; i < 3; i++) game.Click(MouseButton.Right).Run(0.45f);
                game.Click(MouseButton.Left).Run(0.3f);
                break;
            case "swing":
                game.Hold(MouseButton.Left, 0.5f).Run(0.8f);
                break;
            case "pumped swing":
                game.Click(MouseButton.Right).Run(0.5f).Hold(MouseButton.Left, 0.5f).Run(0.8f);
                break;
        }
        Assert.True(ArsenalRange.Hurt(soldier, before), $"{gear} {fire}: {before} -> {ArsenalRange.Health(soldier)}");
    }
}
