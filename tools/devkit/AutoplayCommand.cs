/*
 * Plays a scene with the autopilot and turns the outcome into one printed line and an exit code.
 * Create declares the arguments and passes their parsed values to Run, which starts the game,
 * opens a hidden window if pictures are wanted, and lets the pilot play. The outcome travels as a
 * string: null means success and exit code 0, while text is the reason printed with exit code 1.
 */
using System.CommandLine;
using Morvantic.Platform;

namespace Morvantic.Devkit;

/// <summary><c>autoplay SCENE [--out DIR]</c>: the autopilot from entry to exit; exit code 0 if it got there.</summary>
static class AutoplayCommand
{
    public static Command Create()
    {
        var scene = new Argument<string>("scene");
        var output = new Option<string?>("--out") { Description = "A folder for pictures taken on the way (needs a display)." };
        var minutes = new Option<float>("--minutes") { Description = "How long it may take, in minutes of play.", DefaultValueFactory = _ => 15f };
        var difficulty = new Option<int?>("--difficulty") { Description = "The difficulty to play on; the autopilot is made for 0 to 2, the default. The stored one if not given." };
        var stylish = new Option<bool>("--stylish") { Description = "Change weapon with every kill, as a player after style does, instead of fighting with the revolver alone." };
        var command = new Command("autoplay", "Plays a scene from entry to exit with the autopilot; exit code 0 if it got there.") { scene, output, minutes, difficulty, stylish };
        command.SetAction(r => Run(r.GetValue(scene)!, r.GetValue(output), r.GetValue(minutes), r.GetValue(difficulty), r.GetValue(stylish)));
        return command;
    }

    static int Run(string scene, string? outFolder, float minutes, int? difficulty, bool stylish)
    {
        GameContent.Register();
        if (!SceneManager.Exists(scene)) return Scenes.Unknown(scene);
        Log.consoleLevel = LogLevel.Exception;
        using var game = Playtest.Start(scene);
        // Zero is a difficulty of its own, so only null counts as not given.
        if (difficulty is { } d) game.PlayOn(d);
        using var window = outFolder is null ? null : OpenWindow();
        // The window is null when no folder was given and also when opening it failed; either way
        // the run goes on without pictures. A window that is there implies a folder, which the
        // outFolder! below relies on.
        var loop = window is null ? null : new DesktopLoop(window, game.World);
        var pilot = new Autopilot(game) { journal = Console.WriteLine, stylish = stylish };
        if (loop is not null)
        {
            Directory.CreateDirectory(outFolder!);
            pilot.sightseeing = title =>
                ShotCommand.Save(loop.Renderer.ReadScreen(), outFolder!, $"{scene} - {title}");
        }
        string? failure;
        // The pilot takes its limit in seconds: the default 15 minutes become 900.
        try
        {
            // The endless arena has no route: a run there is played until the player dies.
            failure = EndlessGrid.Instance is not null ? pilot.PlayEndless(minutes * 60f) : pilot.Drive(minutes * 60f);
        }
        catch (InvalidOperationException e)
        {
            // An InvalidOperationException is reported like any other failed run; other exception
            // types pass through to the caller.
            failure = e.Message;
        }
        var stats = StatsManager.Instance;
        // Stays empty when there is no StatsManager, and is printed only on success. Each point of
        // health lost counts as 5 style, so 30 lost shows as 150.
        var tally = stats is null ? "" : $" (the level's clock {stats.seconds:0} s, {stats.kills} kills, {stats.stylePoints} style, {stats.restarts} restarts; {pilot.DamageTaken} health lost, which cost {pilot.DamageTaken * 5} style)";
        Console.WriteLine(failure is null
            ? $"The autopilot got through \"{scene}\" in {pilot.Elapsed:0} seconds of play{tally}."
            : $"The autopilot stopped in \"{scene}\" after {pilot.Elapsed:0} seconds: {failure}");
        return failure is null ? 0 : 1;
    }

    static DesktopWindow? OpenWindow()
    {
        var opened = DesktopWindow.Create(new WindowOptions { hidden = true, vSync = false });
        if (opened.Succeeded) return opened.Value;
        Console.Error.WriteLine($"No pictures: {opened.Error}");
        return null;
    }
}
