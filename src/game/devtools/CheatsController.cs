namespace Morvantic;

/// <summary>The cheat menu's controller.</summary>
// TODO: the cheat registry, the menu and the pad combination that opens it.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CheatsController : MonoSingleton<CheatsController>
{
    /// <summary>The player has switched cheats on.</summary>
    public bool cheatsEnabled;
}
