namespace Morvantic;

/// <summary>The registry of cheats and their on and off states, with the cheat menu.</summary>
// TODO: registering the cheats by category, their persistence and key binds, and the cheat menu.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class CheatsManager : MonoSingleton<CheatsManager>
{
    /// <summary>The identifiers of the cheats that are on.</summary>
    public readonly HashSet<string> activeCheats = new(StringComparer.Ordinal);

    public bool GetCheatState(string id) => activeCheats.Contains(id);

    /// <summary>Whether cheats stay on in scenes without a cheat-mode controller.</summary>
    // TODO: read the stored choice to keep cheats on across scenes, once cheat persistence exists.
    public static bool KeepCheatsEnabled => false;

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

    /// <summary>The cheat menu's icons by cheat key, from the chosen icon pack.</summary>
    public readonly Dictionary<string, Texture?> spriteIcons = new(StringComparer.Ordinal);

    /// <summary>Takes the icons of the chosen pack; none without an icon manager or a pack.</summary>
    public void RebuildIcons()
    {
        spriteIcons.Clear();
        if (MonoSingleton<IconManager>.Instance is not { } icons || !icons.Exists() || icons.CurrentIcons is not { } pack) return;
        foreach (var icon in pack.cheatIcons) spriteIcons[icon.key] = icon.sprite;
    }

    /// <summary>Draws the cheat menu's rows again with the current icons.</summary>
    public void RebuildMenu()
    {
        // TODO: rebuild the rows of the cheat menu, with the icon of each from spriteIcons or the pack's
        // generic cheat icon, once the menu has rows.
    }
}
