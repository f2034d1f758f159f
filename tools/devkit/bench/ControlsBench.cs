using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>
/// Whole frames of the controls bay with the game's input load: the mouse always moving, Jump rebound onto
/// the legacy device and tapped, movement keys held and let go.
/// </summary>
sealed class ControlsBench : IBench
{
    const int Frames = 5_000;

    public string Prefix => "controls";

    public IEnumerable<(string name, double value)> Run()
    {
        using var game = ControlsBay.Start();
        PrefsManager.Required.SetInt(ConfigProperties.BindPrefix + "Jump", (int)LegacyKeyCode.J);
        ControlsBay.Input.UpdateBindings();
        for (var i = 0; i < 200; i++) Frame(game, i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Frame(game, i);
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        yield return ("controls.frame_ns", watch.Elapsed.TotalNanoseconds / Frames);
        yield return ("controls.frame_bytes", (double)bytes / Frames);
    }

    static void Frame(Playtest game, int frame)
    {
        if (frame % 10 == 0) game.KeyDown(Key.J);
        if (frame % 10 == 1) game.KeyUp(Key.J);
        if (frame % 4 == 0) game.KeyDown(Key.W);
        if (frame % 4 == 2) game.KeyUp(Key.W);
        game.Look(3f, MathF.Sin(frame * 0.05f) * 4f);
    }
}
