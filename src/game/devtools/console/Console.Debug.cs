#if DEBUG
using Morvantic;
using vrel;

namespace GameConsole;

/// <summary>What a debug build adds to the console: its own commands and the remote inspection client.</summary>
public sealed partial class Console
{
    public const string VrelAutostartKey = "vrel.autostart";

    static partial void AddDebugCommands(List<ICommand> commands)
    {
        commands.Add(new Commands.Debug());
        commands.Add(new Commands.Vrel());
    }

    partial void StartVrelWhenAsked()
    {
        if (PrefsManager.Instance is { } prefs && prefs.GetBoolLocal(VrelAutostartKey)) StartVrel();
    }

    /// <summary>Starts the remote inspection client with this console's command line as its hook; once per run.</summary>
    public void StartVrel() => VrelClient.StartClient(new Handler { onExecute = ProcessUserInput });

    partial void MirrorToVrel(CapturedLog line)
    {
        if (VrelClient.Instance.Exists())
            VrelClient.SendMessage(new vrel.Messages.Log(line.message, line.stackTrace, GetVrelLogLevel(line.type)));
    }

    public static VRelLogLevel GetVrelLogLevel(ConsoleLogType type) => type switch
    {
        ConsoleLogType.Warning => VRelLogLevel.Warning,
        ConsoleLogType.Error => VRelLogLevel.Error,
        ConsoleLogType.Cli => VRelLogLevel.CLI,
        _ => VRelLogLevel.Info,
    };
}
#endif
