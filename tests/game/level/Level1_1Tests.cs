namespace Morvantic.Tests;

/// <summary>Level 1-1 as played.</summary>
public sealed class Level1_1Tests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level1_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(Vector3 at) => Morvantic.Content.Level.ArrivalPoint + at;

    static Door DoorInto(string room) => Obj.FindAll<Door>().Single(d => d.Transform.Parent?.name == $"Door to {room}" || d.GameObject.name == $"Door to {room}");

    /// <summary>Kills every enemy awake, wave after wave, until none wakes for two seconds.</summary>
    void ClearFight()
    {
        for (var (quiet, rounds) = (0f, 0); quiet < 2f; rounds++)
        {
            Assert.True(rounds < 60, "the fight never ended");
            var awake = Obj.FindAll<EnemyIdentifier>().Where(e => !e.dead && e.GameObject.ActiveInHierarchy).ToList();
            // An Idol falls to an insta-kill alone, and what it blesses to nothing while it stands.
            foreach (var idol in awake.Where(e => e.enemyType == EnemyType.Idol)) idol.InstaKill();
            foreach (var enemy in awake.Where(e => e.enemyType != EnemyType.Idol)) enemy.Kill();
            quiet = awake.Count == 0 ? quiet + 0.5f : 0f;
            game.Run(0.5f);
        }
    }

    [Fact]
    public void Probe_garth()
    {
        game.Run(1f).PlacePlayer(InLevel(Level1_1.GarthCentre + new Vector3(-20f, 1.5f, 0f))).Aim(90f, 0f).Run(0.2f);
        game.KeyDown(Key.W);
        game.Player.hp = 30;
        for (var i = 0; i < 60; i++)
        {
            game.Run(0.25f);
            if (i == 12) game.KeyUp(Key.W);
            Console.WriteLine($"garth {i}: {game.Player.Transform.Position} dead {game.Player.dead} restarts {StatsManager.Required.restarts} hp {game.Player.hp}");
        }
        game.KeyUp(Key.W);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Probe_restart()
    {
        game.Run(1f).PlacePlayer(InLevel(new Vector3(0f, Level1_1.Up + 1.5f, 196f))).Run(0.5f);
        game.PlacePlayer(InLevel(Level1_1.ChapelCentre + new Vector3(0f, 1.5f, 0f))).Run(2f);
        ClearFight();
        Console.WriteLine($"chapel door locked {DoorInto("Idol chapel").locked}");
        game.PlacePlayer(InLevel(Level1_1.CrossingCentre + new Vector3(0f, 1.5f, -4f))).Run(2f);
        Console.WriteLine($"crossing: chapel door locked {DoorInto("Idol chapel").locked}, awake {Obj.FindAll<EnemyIdentifier>().Count(e => !e.dead)}");
        Console.WriteLine($"before death chapel won {Logic.MapVarManager.Instance!.GetBool(Level1_1.ChapelWonVariable)} stash {Logic.MapVarManager.Instance!.stashedStore?.boolStore.Count}");
        game.Player.GetHurt(1000, false);
        game.Run(1f).Press(Key.R).Run(1f);
        Console.WriteLine($"restarted at {game.Player.Transform.Position}: chapel door locked {DoorInto("Idol chapel").locked}, awake {Obj.FindAll<EnemyIdentifier>().Count(e => !e.dead)}");
        Console.WriteLine($"chapel won now {Logic.MapVarManager.Instance!.GetBool(Level1_1.ChapelWonVariable)}");
        foreach (var w in Obj.FindAll<Logic.MapBoolWatcher>(includeInactive: true)) Console.WriteLine($"watcher {w.variableName} at {w.Transform.Position} state {w.lastState} active {w.GameObject.ActiveInHierarchy}");
        foreach (var a in Obj.FindAll<Arena>(includeInactive: true)) Console.WriteLine($"arena {a.Transform.Parent?.name} active {a.GameObject.ActiveInHierarchy} at {a.Transform.Position}");
        game.PlacePlayer(InLevel(Level1_1.CrossingCentre + new Vector3(-16f, 1.5f, 0f))).Run(2f);
        Console.WriteLine($"at the chapel door: locked {DoorInto("Idol chapel").locked} open {DoorInto("Idol chapel").open}, awake {Obj.FindAll<EnemyIdentifier>().Count(e => !e.dead)}");
        Assert.Empty(game.Faults);
    }
}
