namespace Morvantic.Tests;

/// <summary>The arena played: a run from its trigger, its waves, the layout between them, and its end.</summary>
public sealed class EndlessRunTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Endless.SceneName);

    public void Dispose() => game.Dispose();

    static EndlessGrid Grid => EndlessGrid.Instance!;

    [Fact]
    public void Walking_onto_the_grid_starts_the_run_whose_first_wave_comes_once_the_columns_rest()
    {
        game.Run(1f);
        var grid = Grid;
        Assert.False(grid.arenaActive);
        Assert.True(grid.IsCombined, "the resting grid is not drawn as one mesh");
        game.KeyDown(Key.W).Run(3f).KeyUp(Key.W);
        Assert.True(grid.arenaActive, "walking north off the landing did not start the run");
        Assert.Equal(1, grid.currentWave);
        Assert.True(game.RunUntil(() => grid.enemyAmount != EndlessGrid.FillingAmount, 10f), "the first wave never filled");
        Assert.True(grid.IsCombined);
        Assert.Equal(grid.enemyAmount, grid.GetSpawnedEnemies().Count(e => e.Exists()));
        Assert.InRange(grid.enemyAmount, 4, 13);
    }
}
