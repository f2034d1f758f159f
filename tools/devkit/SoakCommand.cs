/*
 * Defines the soak command line and turns the outcome of a run into a process exit code. Create
 * only declares the inputs and passes the parsed values to Run, which registers content, checks
 * the scene name, picks the soak and prints the verdict. A null failure means the scene held and
 * gives exit code 0.
 */
using System.CommandLine;

namespace Morvantic.Devkit;

/// <summary><c>soak SCENE --seed N --minutes M</c>: random input for M minutes of game time.</summary>
static class SoakCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("scene");
        var seed = new Option<ulong>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { DefaultValueFactory = _ => 1f };
        var command = new Command("soak", "Plays a scene with random input; fails on an exception, a NaN or a body out of the world.") { scene, seed, minutes };
        command.SetAction(r => Run(r.GetValue(scene)!, r.GetValue(seed), r.GetValue(minutes)));
        return command;
    }

    static int Run(string scene, ulong seed, float minutes)
    {
        GameContent.Register();
        WeaponSoak.Register();
        // Checked after both Register calls; an unknown name ends the run here, with the result of
        // Scenes.Unknown as the exit code.
        if (!SceneManager.Exists(scene)) return Scenes.Unknown(scene);
        Log.consoleLevel = LogLevel.Exception;
        // The weapon range is soaked with the arsenal changing version and its heap of objects watched.
        static void Progress(float share) => Console.WriteLine($"{share:P0}");
        // Shifting right by 20 divides by 1,048,576 and drops the fraction, so 52,428,800 prints
        // as 50 MB.
        static void Report(SoakHeap h) => Console.WriteLine(
            $"Heap after a full collection: {h.Start >> 20} MB at the start, {h.Baseline >> 20} MB at the baseline ({h.BaselineSeconds:0} s in), " +
            $"{h.End >> 20} MB at the end; {h.Loads} scene loads after the first ({h.LoadedScenes}), ending in \"{h.EndScene}\".");
        var failure = scene == WeaponSoak.Scene ? WeaponSoak.Run(seed, minutes, Progress, Report) : Soak.Run(scene, seed, minutes, Progress, heap: Report);
        Console.WriteLine(failure is null ? $"\"{scene}\" held for {minutes} minutes of play (seed {seed})." : $"\"{scene}\" failed {failure}");
        return failure is null ? 0 : 1;
    }
}
