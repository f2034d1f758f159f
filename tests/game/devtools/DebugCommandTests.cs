/*
 * Types debug and vrel commands into the console of a running playtest and checks the lines they
 * print and the state they leave behind. Run feeds one line to the console and returns what was
 * printed in answer, read from the static ConsoleLog. Commands that need cheats are tried both
 * without a CheatsController, where they are refused, and with one added by the test.
 */
using GameConsole;

namespace Morvantic.Tests;

/// <summary>The console commands that only a debug build has.</summary>
public sealed class DebugCommandTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static GameConsole.Console Con => GameConsole.Console.Instance!;

    List<string> Run(string line)
    {
        // The count is taken first so that older lines can be left out. One more is skipped
        // because the console logs the typed line itself before the command's output; a command
        // that prints nothing therefore gives an empty list.
        var before = ConsoleLog.lines.Count;
        Con.ProcessUserInput(line);
        return [.. ConsoleLog.lines.Skip(before + 1).Select(l => l.message)];
    }

    [Theory]
    [InlineData("debug error", "Command <b>'debug'</b> failed.\nUmm, ermm, guuh!!")]
    [InlineData("debug freeze_game please", "Usage: freeze_game oxxezd_moqhuf")]
    [InlineData("debug timescale 0.5", "Cheats aren't enabled!")]
    [InlineData("debug burst_print many", "Command <b>'debug'</b> failed.\nThe input string 'many' was not in a correct format.")]
    [InlineData("debug toggle_overlay", "GrelmDebugOverlay: False")]
    [InlineData("debug total_secrets", "0")]
    public void A_debug_command_prints_its_line(string line, string expected)
    {
        game.Run(0.2f);
        // The toggle row expects False, so the switch has to be on before the command flips it.
        GameConsole.Commands.Debug.GrelmDebugOverlay = true;
        Assert.Equal(expected, Run(line)[^1]);
        // Holds for the timescale row too: the refused command must leave the speed at 1, not 0.5.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Burst_print_spreads_its_lines_over_three_seconds_of_real_time_while_paused()
    {
        game.Run(0.2f).Press(Key.F8);
        Assert.True(OptionsManager.Instance!.paused);
        Assert.Equal(["Hello World 0"], Run("debug burst_print 3"));
        // The lines are due at 0, 1 and 2 seconds. The checks fall at 0.9, 1.1 and 2.1, just
        // before the second line and just after the second and third.
        game.Run(0.9f);
        Assert.Equal("Hello World 0", ConsoleLog.lines[^1].message);
        game.Run(0.2f);
        Assert.Equal("Hello World 1", ConsoleLog.lines[^1].message);
        game.Run(1f);
        Assert.Equal("Hello World 2", ConsoleLog.lines[^1].message);
        Assert.Empty(Run("debug burst_print 0"));
    }

    [Fact]
    public void Bulk_print_prints_every_line_at_once_and_auto_register_adds_nothing_twice()
    {
        game.Run(0.2f);
        Assert.Equal(["Bulk print 0", "Bulk print 1"], Run("debug bulk_print 2"));
        // A command registered a second time would raise this count.
        var words = Con.RecognizedCommands.Count;
        Assert.Equal(["Attempting to auto register all commands..."], Run("debug auto_register"));
        Assert.Equal(words, Con.RecognizedCommands.Count);
    }

    [Fact]
    public void Die_respawn_unpauses_kills_the_player_and_starts_the_level_again_without_a_checkpoint()
    {
        game.Run(0.5f);
        new GameObject("Cheats").AddComponent<CheatsController>().cheatsEnabled = true;
        // Keeps hold of the player from before the restart. Afterwards this body must be gone,
        // while game.Player gives the living one of the restarted level.
        var body = game.Player;
        game.Press(Key.Escape);
        Assert.True(OptionsManager.Instance!.paused);
        Assert.Equal(["Killing and immediately respawning player..."], Run("debug die_respawn"));
        Assert.False(OptionsManager.Instance!.paused);
        game.Run(0.5f);
        Assert.False(body.Exists());
        Assert.False(game.Player.dead);
    }

    [Fact]
    public void Vrel_autostart_is_a_local_preference_behind_cheats()
    {
        game.Run(0.2f);
        Assert.Equal(["Cheats aren't enabled!"], Run("vrel autostart on"));
        Assert.False(PrefsManager.Required.GetBoolLocal(GameConsole.Console.VrelAutostartKey));
        new GameObject("Cheats").AddComponent<CheatsController>().cheatsEnabled = true;
        // Turning autostart on also starts the client, so the port is first pointed where nothing
        // listens. It is static and has to be put back even if a check fails.
        vrel.VrelClient.port = InspectionServer.FreePort();
        try
        {
            Run("vrel autostart on");
            Assert.True(PrefsManager.Required.GetBoolLocal(GameConsole.Console.VrelAutostartKey));
            Assert.NotNull(vrel.VrelClient.Instance);
        }
        finally
        {
            vrel.VrelClient.port = vrel.VrelClient.DefaultPort;
        }
    }
}
