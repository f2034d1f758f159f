using System.CommandLine;
using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// <c>replay record SCENE --seed N --seconds S --out FILE</c> records random play with the state's digest after
/// every frame; <c>replay play FILE</c> plays it back and names the first frame and object that differ;
/// <c>replay check SCENE...</c> records in one new process and plays back in another, for each scene.
/// </summary>
static class ReplayCommand
{
    public static Command Create()
    {
        var command = new Command("replay", "Records play and plays it back, frame by frame, to show that it repeats exactly.");
        command.Subcommands.Add(RecordCommand());
        command.Subcommands.Add(PlayCommand());
        command.Subcommands.Add(CheckCommand());
        return command;
    }

    static Command RecordCommand()
    {
        var scene = new Argument<string>("scene");
        var seed = new Option<ulong>("--seed") { DefaultValueFactory = _ => 1 };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 20f };
        var output = new Option<string>("--out") { Required = true };
        var command = new Command("record", "Plays a scene with random input and writes the input, the seed and each frame's digest.") { scene, seed, seconds, output };
        command.SetAction(r => Record(r.GetValue(scene)!, r.GetValue(seed), r.GetValue(seconds), r.GetValue(output)!));
        return command;
    }

    static Command PlayCommand()
    {
        var file = new Argument<string>("file");
        var command = new Command("play", "Plays a recording back and compares every frame's digest with the recorded one.") { file };
        command.SetAction(r => Play(r.GetValue(file)!));
        return command;
    }

    static Command CheckCommand()
    {
        var scenes = new Argument<string[]>("scenes") { Arity = ArgumentArity.OneOrMore };
        var seed = new Option<ulong>("--seed") { DefaultValueFactory = _ => 1 };
        var seconds = new Option<float>("--seconds") { DefaultValueFactory = _ => 20f };
        var command = new Command("check", "Records each scene in a process of its own and plays it back in another.") { scenes, seed, seconds };
        command.SetAction(r => Check(r.GetValue(scenes)!, r.GetValue(seed), r.GetValue(seconds)));
        return command;
    }

    static int Record(string scene, ulong seed, float seconds, string output)
    {
        GameContent.Register();
        if (!SceneManager.Exists(scene)) return Scenes.Unknown(scene);
        Log.consoleLevel = LogLevel.Exception;
        var digest = Replay.Record(scene, seed, seconds, output);
        Console.WriteLine($"Recorded {seconds} s of \"{scene}\" (seed {seed}) to {output}; a frame's digest took {digest:0} µs.");
        return 0;
    }

    static int Play(string file)
    {
        GameContent.Register();
        Log.consoleLevel = LogLevel.Exception;
        var difference = Replay.Play(file);
        Console.WriteLine(difference is null ? $"{file} repeats exactly." : difference);
        return difference is null ? 0 : 1;
    }

    static int Check(string[] scenes, ulong seed, float seconds)
    {
        GameContent.Register();
        foreach (var scene in scenes)
            if (!SceneManager.Exists(scene)) return Scenes.Unknown(scene);
        var folder = Path.Combine(Path.GetTempPath(), $"morvantic-replay-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        var status = 0;
        try
        {
            foreach (var scene in scenes)
            {
                var file = Path.Combine(folder, scene.Replace(' ', '-') + ".replay");
                var recorded = Again("record", scene, "--seed", seed.ToString(), "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--out", file);
                var played = recorded == 0 ? Again("play", file) : recorded;
                if (played != 0) status = 1;
            }
        }
        finally
        {
            Scratch.Delete(folder);
        }
        return status;
    }

    /// <summary>Runs this tool again in a new process, so that nothing of this one's history can leak into the run.</summary>
    static int Again(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Run through the host, the entry assembly is the tool; run as an executable, it is the process itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(ReplayCommand).Assembly.Location);
        start.ArgumentList.Add("replay");
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
