namespace Morvantic.Tests;

/// <summary>The arena played: a run from its trigger, its waves, the layout between them, and its end.</summary>
public sealed class EndlessRunTests : IDisposable
{
    const int Size = EndlessGrid.ArenaSize;
    readonly Playtest game = Playtest.Start(Endless.SceneName);

    public void Dispose() => game.Dispose();

    static EndlessGrid Grid => EndlessGrid.Instance!;

    /// <summary>A layout of one height everywhere, with the given object layer.</summary>
    static ArenaPattern Flat(string name, int height, string objects) =>
        new(name, string.Join('\n', Enumerable.Repeat(new string((char)('0' + height), Size), Size)), objects);

    /// <summary>An object layer of melee spots on its first rows and ranged ones on its last, with extra codes at cells given.</summary>
    static string Objects(params (int row, int column, char code)[] extra)
    {
        var rows = new char[Size][];
        for (var r = 0; r < Size; r++) rows[r] = (r < 3 ? new string('n', Size) : r > 12 ? new string('p', Size) : new string('0', Size)).ToCharArray();
        foreach (var (row, column, code) in extra) rows[row][column] = code;
        return string.Join('\n', rows.Select(r => new string(r)));
    }

    /// <summary>Drops the player on the grid's middle, which starts the run.</summary>
    void StartRun(params ArenaPattern[] deck) => StartRun(0, deck);

    /// <summary>The same, at a later wave, as the terminal's start-wave menu would set it.</summary>
    void StartRun(int startWave, params ArenaPattern[] deck)
    {
        game.Run(0.5f);
        if (deck.Length > 0) Grid.patterns = deck;
        Grid.startWave = startWave;
        game.PlacePlayer(Grid.Transform.Position + Grid.Middle + Vector3.UnitY * (EndlessTemplates.ColumnHeight + 4f));
        game.Run(0.3f);
        Assert.True(Grid.arenaActive, "the run did not start");
    }

    bool Filled() => Grid.enemyAmount != EndlessGrid.FillingAmount;

    /// <summary>Plays on, the player kept alive by healing, until the condition holds.</summary>
    bool Survive(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds && !condition(); t += 0.25f)
        {
            game.Player.ResetHardDamage();
            game.Player.GetHealth(999, true);
            game.Run(0.25f);
        }
        return condition();
    }

    void WaitForWave(int wave)
    {
        Assert.True(Survive(() => Grid.currentWave == wave && Filled(), 12f), $"wave {wave} never filled (at wave {Grid.currentWave}, pattern {Grid.currentPattern?.name}, columns moving {Grid.incompleteBlocks}, objects rising {Grid.incompletePrefabs}, faults {string.Join(" / ", game.Faults.Select(f => f.message))}, points {Grid.points}, melee {Grid.usedMeleePositions}/{Grid.meleePositions.Count}, ranged {Grid.usedProjectilePositions}/{Grid.projectilePositions.Count}, spawned {Grid.tempEnemyAmount}, handing over {Grid.getEnemiesRoutine is not null})");
    }

    static void KillAll()
    {
        foreach (var enemy in Grid.GetSpawnedEnemies())
            if (EndlessGrid.GetEnemyIdentifier(enemy) is { dead: false } eid) eid.InstaKill();
    }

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
        Assert.True(game.RunUntil(Filled, 10f), "the first wave never filled");
        Assert.True(grid.IsCombined);
        Assert.Equal(grid.enemyAmount, grid.GetSpawnedEnemies().Count(e => e.Exists()));
        Assert.InRange(grid.enemyAmount, 4, 13);
    }

    [Fact]
    public void Each_wave_cleared_heals_the_player_and_brings_the_next_with_a_bigger_budget_and_a_new_layout()
    {
        // Five layouts without a drop, so that the player standing in the middle lives through them.
        StartRun([.. Enumerable.Range(0, 5).Select(h => Flat("Flat " + h, h, Objects()))]);
        int[] budgets = [13, 16, 20, 24, 28];
        var layouts = new HashSet<string>();
        for (var wave = 1; wave <= budgets.Length; wave++)
        {
            WaitForWave(wave);
            var grid = Grid;
            Assert.Equal(budgets[wave - 1], grid.maxPoints);
            Assert.Equal(grid.tempEnemyAmount, grid.enemyAmount);
            Assert.Equal(grid.enemyAmount.ToString(), grid.enemiesLeftText!.text);
            Assert.Equal(wave.ToString(), grid.waveNumberText!.text);
            Assert.True(grid.waveNumberText.GameObject.ActiveInHierarchy, "the wave counter is hidden");
            layouts.Add(grid.currentPattern!.name);
            var height = grid.currentPattern.name[^1] - '0';
            Assert.All(grid.cubes.SelectMany(row => row), c => Assert.Equal(height * EndlessTemplates.StepHeight, c.Transform.Position.Y - grid.Transform.Position.Y, 3));
            // Every enemy stands on a column, under the grid, so that its death is counted.
            foreach (var enemy in grid.GetSpawnedEnemies())
                Assert.Same(grid, enemy!.GetComponentInParent<EndlessGrid>());
            game.Player.GetHurt(40, false);
            KillAll();
            game.Run(0.2f);
            Assert.Equal(EndlessGrid.FillingAmount, grid.enemyAmount);
            Assert.Equal(100, game.Player.hp);
        }
        Assert.Equal(budgets.Length, layouts.Count);
    }

    [Fact]
    public void A_new_layout_raises_jump_pads_and_fitted_stairs_reuses_the_pads_and_counts_a_mass_killed_before_the_rest_come()
    {
        // Stairs at (8, 4) with one neighbour a step higher on one side only; a mass at wave 20 with points to spare.
        var first = new ArenaPattern("Pads and stairs",
            string.Join('\n', Enumerable.Range(0, Size).Select(r => r == 8 ? "0000012222222222" : new string(r < 8 ? '0' : '2', Size))),
            Objects((5, 2, 'J'), (5, 12, 'J'), (8, 4, 's'), (10, 8, 'H')));
        var second = Flat("Three pads", 1, Objects((6, 3, 'J'), (6, 8, 'J'), (6, 12, 'J')));
        StartRun(20, first, second);
        var grid = Grid;
        Assert.Same(first, grid.currentPattern);

        // The mass stands as soon as the columns rest, before the others come; killed at once, it still counts.
        Assert.True(game.RunUntil(() => grid.incompleteBlocks == 0 && grid.spawnedEnemies.Count > 0, 6f));
        var mass = grid.spawnedEnemies.Single();
        Assert.Equal(EnemyType.HideousMass, EndlessGrid.GetEnemyIdentifier(mass)!.enemyType);
        EndlessGrid.GetEnemyIdentifier(mass)!.InstaKill();
        WaitForWave(20);
        var pads = grid.jumpPadPool.ToArray();
        Assert.Equal([0, 1], pads.Select(p => p!.Index));
        Assert.All(pads, p => Assert.True(p!.GameObject.ActiveSelf));
        Assert.All(pads, p => Assert.True(grid.cubes[5][p!.Index == 0 ? 2 : 12].blockedByPrefab));
        var stairs = Obj.FindFirst<EndlessStairs>()!;
        // The flight faces the higher neighbour, single height; the other axis has no wall and stays down.
        Assert.True(stairs.ActivateFirst ^ stairs.ActivateSecond, "stairs used both flights or none");
        Assert.Equal(0, grid.incompletePrefabs);
        Assert.True(grid.IsCombined);

        KillAll();
        Assert.True(Survive(() => grid.currentWave == 21, 12f), $"the wave with its mass killed early never ended: dead {grid.anw!.deadEnemies} of {grid.enemyAmount} ({grid.tempEnemyAmount} spawned)");
        WaitForWave(21);
        Assert.Equal("Three pads", grid.currentPattern!.name);
        // The two pads kept rise again where the new pattern wants them, and a third is made.
        Assert.Equal(3, grid.jumpPadPool.Count);
        Assert.Same(pads[0], grid.jumpPadPool[0]);
        Assert.Equal([0, 1, 2], grid.jumpPadPool.Select(p => p!.Index));
        Assert.All(grid.jumpPadPool, p => Assert.True(p!.GameObject.ActiveSelf));
        Assert.False(stairs.Exists(), "the last wave's stairs did not sink away");
    }

    [Fact]
    public void A_damaged_pattern_in_the_deck_is_logged_and_passed_over_for_the_next()
    {
        var damaged = new ArenaPattern("Damaged", ArenaPattern.FlatLayer, "000");
        var good = Flat("Good", 2, Objects());
        StartRun(damaged, good);
        WaitForWave(1);
        Assert.Equal("Good", Grid.currentPattern!.name);
        Assert.True(Grid.enemyAmount > 0);
        Assert.Equal(EndlessTemplates.StepHeight * 2f, Grid.cubes[4][4].Transform.Position.Y - Grid.Transform.Position.Y, 3);
    }

    [Fact]
    public void Every_kind_the_arena_spawns_counts_its_death_to_the_wave_once()
    {
        game.Run(0.5f);
        var grid = Grid;
        var db = grid.prefabs;
        var uncounted = new List<string>();
        var kinds = db.meleeEnemies.Concat(db.projectileEnemies).Concat(db.uncommonEnemies).Concat(db.specialEnemies).Select(k => k.prefab).Append(db.hideousMass).ToArray();
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            var before = grid.anw!.deadEnemies;
            // Each on a cell of its own, clear of the last one's remains.
            var enemy = grid.SpawnOnGrid(kind, (i % Size, 2 + 4 * (i / Size)), prefab: false, enemy: true)!;
            game.Run(0.5f);
            if (EndlessGrid.GetEnemyIdentifier(enemy) is not { } eid)
            {
                uncounted.Add(kind.name + ": gone before it was killed");
                continue;
            }
            eid.InstaKill();
            Survive(() => grid.anw.deadEnemies > before, 8f);
            game.Run(0.5f);
            if (grid.anw.deadEnemies != before + 1) uncounted.Add($"{kind.name}: {grid.anw.deadEnemies - before}");
        }
        Assert.Empty(uncounted);
    }
}
