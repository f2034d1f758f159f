using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary>
/// <c>shot "Endless" --run</c>: a run in the arena, as the eye sees it. From the landing: the grid at rest, the
/// columns rising into the first layout, the first wave come; from high over the landing, the layouts of the
/// next waves with their enemies; and the results of the run's end. The player is kept alive until then.
/// </summary>
static class EndlessShot
{
    const int Waves = 5;

    public static int Shoot(string scene, DesktopWindow window, string outFolder)
    {
        using var game = Playtest.Start(scene);
        var loop = new DesktopLoop(window, game.World);
        game.Run(1f);
        if (EndlessGrid.Instance is not { } grid) return 0;
        var count = 0;
        var landing = Level.ArrivalPoint + Endless.Spawn + Vector3.UnitY * 1.5f;
        var high = landing + new Vector3(0f, 26f, -4f);
        var look = grid.Transform.Position + grid.Middle + Vector3.UnitY * EndlessTemplates.ColumnHeight / 2f;
        void Step(Vector3 stand, float seconds)
        {
            for (var t = 0f; t < seconds; t += Playtest.FrameSeconds)
            {
                game.PlacePlayer(stand);
                game.Player.hp = 100;
                game.AimAt(look);
                loop.Step(Playtest.FrameSeconds);
            }
        }
        void Picture(string what) => ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder, $"{scene} - {++count} {what}");

        Step(landing, 0.5f);
        Picture("the grid at rest");
        // Every kind the waves may bring, in a line across the grid's near rows: each must wear its own paint.
        var db = grid.prefabs;
        var kinds = db.meleeEnemies.Concat(db.projectileEnemies).Concat(db.uncommonEnemies).Concat(db.specialEnemies).Select(k => k.prefab).ToArray();
        var lineUp = kinds.Select((kind, i) => grid.SpawnOnGrid(kind, (i % EndlessGrid.ArenaSize, 1 + 3 * (i / EndlessGrid.ArenaSize)), prefab: false, enemy: true)).ToArray();
        look = grid.Transform.Position + new Vector3(grid.Middle.X, EndlessTemplates.ColumnHeight / 2f + 2f, 6f);
        Step(landing + Vector3.UnitY * 6f, 0.3f);
        Picture("every kind");
        foreach (var enemy in lineUp)
            if (enemy.Exists()) Obj.Destroy(enemy);
        grid.spawnedEnemies.Clear();
        look = grid.Transform.Position + grid.Middle + Vector3.UnitY * EndlessTemplates.ColumnHeight / 2f;
        game.PlacePlayer(look + Vector3.UnitY * 4f);
        game.Run(0.2f);
        Step(landing, 0.6f);
        Picture("the columns rising");
        for (var wave = 1; wave <= Waves; wave++)
        {
            for (var t = 0f; t < 12f && !(grid.currentWave == wave && grid.enemyAmount != EndlessGrid.FillingAmount); t += 0.25f) Step(wave == 1 ? landing : high, 0.25f);
            Step(wave == 1 ? landing : high, 1.5f);
            Picture($"wave {wave}, {grid.currentPattern?.name}");
            foreach (var enemy in grid.GetSpawnedEnemies())
                if (EndlessGrid.GetEnemyIdentifier(enemy) is { dead: false } eid) eid.InstaKill();
            Step(high, 0.5f);
        }
        game.Player.GetHurt(1000, false);
        for (var t = 0f; t < 20f && Obj.FindFirst<FinalEndlessRank>() is { complete: false }; t += Playtest.FrameSeconds) loop.Step(Playtest.FrameSeconds);
        loop.Step(Playtest.FrameSeconds);
        Picture("the results");
        game.Click(MouseButton.Left);
        for (var t = 0f; t < 0.5f; t += Playtest.FrameSeconds) loop.Step(Playtest.FrameSeconds);
        Picture("the boards");
        return count;
    }
}
