#if DEBUG
using System.Globalization;
using Morvantic;

namespace GameConsole.Commands;

/// <summary>Tools for trying out the console and the game; debug builds only.</summary>
public sealed class Debug : CommandRoot
{
    const string FreezeConfirmation = "oxxezd_moqhuf";
    const float BurstSeconds = 3f;
    /// <summary>The longest a frozen game stalls: long enough to see, short enough to come back from.</summary>
    const int FreezeMilliseconds = 5000;

    public static ref bool GrelmDebugOverlay => ref grelmDebugOverlaySlot.Value;
    static readonly PerWorld<bool> grelmDebugOverlaySlot = new(true);

    public override string Name => "Debug";
    public override string Description => "Console debug stuff.";

    protected override void BuildTree(Console con)
    {
        Leaf("burst_print", (string count) =>
        {
            var n = int.Parse(count, CultureInfo.CurrentCulture);
            con.StartRoutine(Burst(con, n));
        });
        Leaf("bulk_print", (string count) =>
        {
            var n = int.Parse(count, CultureInfo.CurrentCulture);
            for (var i = 0; i < n; i++) con.PrintLine("Bulk print " + i);
        });
        Leaf("toggle_overlay", () =>
        {
            GrelmDebugOverlay = !GrelmDebugOverlay;
            con.PrintLine("GrelmDebugOverlay: " + (GrelmDebugOverlay ? "True" : "False"));
        });
        Leaf("error", static () => throw new InvalidOperationException("Umm, ermm, guuh!!"));
        Leaf("freeze_game", (string confrm) =>
        {
            if (confrm != FreezeConfirmation)
            {
                con.PrintLine("Usage: freeze_game " + FreezeConfirmation);
                return;
            }
            // A bounded stall of the main thread: the game stops answering, then carries on.
            Thread.Sleep(FreezeMilliseconds);
        });
        Leaf("timescale", static (string timescale) => Time.TimeScale = float.Parse(timescale, CultureInfo.CurrentCulture), requireCheats: true);
        Leaf("die_respawn", () =>
        {
            con.PrintLine("Killing and immediately respawning player...");
            var pause = OptionsManager.HasInstance ? OptionsManager.Instance : null;
            var wasPaused = pause.Exists() && pause.paused;
            if (wasPaused) pause!.UnPause();
            con.StartRoutine(DieAndRespawn(wasPaused ? pause : null));
        }, requireCheats: true);
        Leaf("total_secrets", () => con.PrintLine(GameProgressSaver.GetTotalSecretsFound().ToString(CultureInfo.InvariantCulture)));
        Leaf("auto_register", () =>
        {
            con.PrintLine("Attempting to auto register all commands...");
            var found = new List<ICommand>();
            foreach (var type in typeof(ICommand).Assembly.GetTypes())
            {
                if (type.IsInterface || type.IsAbstract || !typeof(ICommand).IsAssignableFrom(type) || con.IsRegistered(type)) continue;
                if (type.GetConstructor(Type.EmptyTypes) is null) continue;
                found.Add((ICommand)Activator.CreateInstance(type)!);
            }
            con.RegisterCommands(found);
        });
    }

    static IEnumerator<Wait?> Burst(Console con, int count)
    {
        for (var i = 0; i < count; i++)
        {
            con.PrintLine("Hello World " + i);
            yield return Wait.Realtime(BurstSeconds / count);
        }
    }

    static IEnumerator<Wait?> DieAndRespawn(OptionsManager? pauseAgain)
    {
        yield return Wait.EndOfFrame;
        if (NewMovement.Instance is { } player && player.Exists()) player.GetHurt(999999, false, 1f, false, true);
        if (StatsManager.Instance is { } stats && stats.Exists()) stats.Restart();
        if (pauseAgain.Exists()) pauseAgain.Pause();
    }
}
#endif
