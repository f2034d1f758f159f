namespace Morvantic;

/// <summary>The sandbox's screens over play: the spawn menus and the saves window.</summary>
// TODO: the spawn and alter menus, and the saves window itself with its list of files.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class SandboxHud : MonoSingleton<SandboxHud>
{
    public GameObject? savesMenu;

    /// <summary>Whether the saves window is open in the running scene.</summary>
    public static bool SavesMenuOpen => Instance is { } hud && hud.Exists() && hud.savesMenu.Exists() && hud.savesMenu.ActiveSelf;

    public void HideSavesMenu()
    {
        if (savesMenu.Exists()) savesMenu.SetActive(false);
    }
}
