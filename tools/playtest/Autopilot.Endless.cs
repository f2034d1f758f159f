namespace Morvantic.Playtesting;

public sealed partial class Autopilot
{
    /// <summary>How near the edge of a drop the autopilot lets itself be carried before it turns back.</summary>
    const float DropLookAhead = 3.5f;

    /// <summary>Longest the autopilot walks off the landing before the run must have started.</summary>
    const float EndlessStartSeconds = 15f;

    /// <summary>
    /// Plays an endless run: walks off the landing onto the grid, which starts the run, and fights wave after wave
    /// until it dies, keeping clear of the drops between the columns; done once the results have counted up. Null
    /// when it got there, else why not.
    /// </summary>
    public string? PlayEndless(float maxSeconds)
    {
        if (EndlessGrid.Instance is not { } grid) return "the scene has no endless grid";
        level = game.World.Scenes.Active.Name;
        DrawTheRevolver();
        game.KeyDown(Key.W);
        while (!grid.arenaActive)
        {
            if (Elapsed > EndlessStartSeconds) return "walking off the landing never started the run";
            Frame(() => game.Run(Playtest.FrameSeconds));
        }
        game.KeyUp(Key.W);
        journal?.Invoke($"{Elapsed:0.0} s: the run started at {game.Player.Transform.Position}");
        var wave = 0;
        while (!game.Player.dead)
        {
            if (Elapsed > maxSeconds) return $"still alive at wave {grid.currentWave} when time ran out";
            if (grid.currentWave != wave && grid.enemyAmount != EndlessGrid.FillingAmount)
            {
                wave = grid.currentWave;
                journal?.Invoke($"{Elapsed:0.0} s: wave {wave}, \"{grid.currentPattern?.name}\", {grid.enemyAmount} enemies");
                sightseeing?.Invoke($"wave {wave:00}");
            }
            FightOnTheGrid(grid);
        }
        Sidestep(false);
        BackOff(false);
        Walk(null);
        journal?.Invoke($"{Elapsed:0.0} s: died in wave {grid.currentWave} at {game.Player.Transform.Position}");
        var results = Obj.FindFirst<FinalEndlessRank>(includeInactive: true);
        for (var waited = 0f; results is not { complete: true }; waited += Playtest.FrameSeconds)
        {
            if (waited > ResultsSeconds) return "the results never finished counting";
            Frame(() => game.Run(Playtest.FrameSeconds));
        }
        journal?.Invoke($"{Elapsed:0.0} s: the results: {results.savedWaves:0.00} waves, {results.savedKills} kills, {results.savedStyle} style, {results.totalPoints} points{(results.newBest ? ", a new best" : "")}");
        sightseeing?.Invoke("Results");
        return null;
    }

    /// <summary>One step of the fight: smash an Idol, else shoot the nearest enemy in sight while circling it, never over a drop.</summary>
    void FightOnTheGrid(EndlessGrid grid)
    {
        var eye = Camera.Main.Exists() ? Camera.Main.Transform.Position : game.Player.Transform.Position;
        var body = game.Player.Transform.Position;
        if (NearADrop(grid, body) is { } away)
        {
            // Back the way it came, whatever the fight wants, until the drop is behind it.
            Sidestep(false);
            BackOff(false);
            var facing = game.Player.Transform.Forward;
            Walk((away, MathF.Atan2(facing.X, facing.Z) * MathX.Rad2Deg));
            Frame(() => game.Run(Playtest.FrameSeconds));
            return;
        }
        if (Idol() is { } idol)
        {
            Sidestep(false);
            BackOff(false);
            PunchOut(idol, eye);
            return;
        }
        var target = Enemies().Select(e => (e.enemy, sight: Sight(eye, e.centre, e.weakPoint))).OrderBy(e => e.sight.hidden).ThenBy(e => (e.sight.at - eye).LengthSquared())
            .Select(e => ((EnemyIdentifier enemy, Vector3 at, bool hidden)?)(e.enemy, e.sight.at, e.sight.hidden)).FirstOrDefault();
        if (target is not var (enemy, aim, hidden))
        {
            // Between waves: to the middle of the grid, for the next layout.
            Sidestep(false);
            BackOff(false);
            var home = grid.Transform.Position + grid.Middle - body;
            Walk(home.Flat().Length() > 8f ? (home, MathF.Atan2(home.X, home.Z) * MathX.Rad2Deg) : null);
            Frame(() => game.Run(Playtest.FrameSeconds));
            return;
        }
        var to = aim - eye;
        var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
        Frame(() => game.Aim(yaw, MathF.Atan2(to.Y, to.Flat().Length()) * MathX.Rad2Deg));
        Frame(() => game.Click(MouseButton.Left));
        if (stylish) ChangeWeapon(enemy, Unharmed(enemy));
        if (game.Player.gc.onGround && WaveComing(body)) Frame(() => game.Press(Key.Space));
        Walk(null);
        var close = Enemies().Any(e => (e.centre - body).Flat().Length() < CloseQuarters);
        if (close) Sidestep(false);
        BackOff(close);
        if (!close) Sidestep(hidden || Unharmed(enemy));
    }

    /// <summary>
    /// The way back from a column sunk into the drop that the body is being carried towards: the cell a little ahead
    /// of where it is going lies below the safe floor. Nothing while the way ahead is safe.
    /// </summary>
    static Vector3? NearADrop(EndlessGrid grid, Vector3 body)
    {
        if (NewMovement.Instance is not { rb: { } rb }) return null;
        var going = rb.Velocity.Flat();
        if (going.LengthSquared() < 1f) return null;
        var local = body + going.Normalized() * DropLookAhead - grid.Transform.Position;
        var (row, column) = ((int)MathF.Round(local.X / grid.offset), (int)MathF.Round(local.Z / grid.offset));
        if (row < 0 || column < 0 || row >= EndlessGrid.ArenaSize || column >= EndlessGrid.ArenaSize) return null;
        var top = grid.cubes[row][column].Transform.Position.Y + EndlessTemplates.ColumnHeight / 2f;
        return top < grid.Transform.Position.Y + EndlessTemplates.ColumnHeight / 2f - Endless.DeathDepth ? -going : null;
    }
}
