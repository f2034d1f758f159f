using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>Loading "Level 0-1" in a running game, and a restart at one of its checkpoints.</summary>
sealed class LoadBench : IBench
{
    const int Loads = 5;

    public string Prefix => "load";

    public IEnumerable<(string name, double value)> Run()
    {
        var profile = Scratch.Folder("bench-load");
        GameContent.Register();
        double level, restart;
        using (var world = new World())
        {
            // The first load paints the textures and sounds that later loads share.
            world.Scenes.LoadNow(Level0_1.SceneName);
            var watch = new Stopwatch();
            for (var i = 0; i < Loads; i++)
            {
                // The first frame is part of the load: the navigation mesh is baked as the level starts.
                watch.Start();
                world.Scenes.LoadNow(Level0_1.SceneName);
                world.Frame(1f / 60f);
                watch.Stop();
            }
            level = watch.Elapsed.TotalMilliseconds / Loads;
            restart = MeasureRestart(world);
        }
        Scratch.Delete(profile);
        yield return ("load.level_ms", level);
        yield return ("load.restart_ms", restart);
    }

    static double MeasureRestart(World world)
    {
        world.Run(0.5f);
        var checkpoint = Obj.FindAll<CheckPoint>().First();
        checkpoint.ActivateCheckPoint();
        var watch = new Stopwatch();
        for (var i = 0; i < Loads; i++)
        {
            watch.Start();
            checkpoint.OnRespawn();
            watch.Stop();
            world.Frame(1f / 60f);
        }
        return watch.Elapsed.TotalMilliseconds / Loads;
    }
}
