namespace Morvantic;

/// <summary>The registry of cheats and their on and off states, with the cheat menu.</summary>
// TODO: registering the cheats by category, their persistence and key binds, and the cheat menu.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CheatsManager : MonoSingleton<CheatsManager>
{
    /// <summary>The identifiers of the cheats that are on.</summary>
    public readonly HashSet<string> activeCheats = new(StringComparer.Ordinal);

    public bool GetCheatState(string id) => activeCheats.Contains(id);

    /// <summary>The cheat menu's object; shown over a paused game.</summary>
    public GameObject? menu;

    public bool MenuOpen => menu.Exists() && menu.ActiveSelf;

    public void ShowMenu()
    {
        if (menu.Exists()) menu.SetActive(true);
    }

    public void HideMenu()
    {
        if (menu.Exists()) menu.SetActive(false);
    }
}
