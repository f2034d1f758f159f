using Morvantic;

namespace GameConsole;

/// <summary>
/// The developer console: an overlay window over any scene that runs typed command lines and shows the
/// game's log together with what the commands print.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class Console : MonoSingleton<Console>
{
    /// <summary>The whole console display; shown while the console is open, or while pinned.</summary>
    public GameObject? consoleContainer;

    /// <summary>
    /// Whether the console is on screen. A pinned console that has been closed still counts, because its
    /// container stays shown.
    /// </summary>
    public static bool IsOpen => HasInstance && Instance is { } console && console.consoleContainer.Exists() && console.consoleContainer.ActiveInHierarchy;
}
