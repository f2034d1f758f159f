namespace Morvantic;

/// <summary>The icon packs and the one the player chose, kept in the preference "iconPack".</summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class IconManager : MonoSingleton<IconManager>
{
    public CheatAssetObject?[] iconPacks = [];
    public int currentIconPack;
    public bool prefFetched;

    public int CurrentIconPackId => prefFetched ? currentIconPack : FetchSavedPref();

    public CheatAssetObject? CurrentIcons => CurrentIconPackId >= 0 && CurrentIconPackId < iconPacks.Length ? iconPacks[CurrentIconPackId] : null;

    public int FetchSavedPref()
    {
        currentIconPack = PrefsManager.Required.GetInt(ConfigProperties.IconPack);
        prefFetched = true;
        return currentIconPack;
    }

    /// <summary>The names of the packs there are, in order, for the options to list.</summary>
    public string[] AvailableIconPacks()
    {
        var names = new List<string>();
        foreach (var pack in iconPacks)
            if (pack is not null) names.Add(pack.name);
        return [.. names];
    }

    public void SetIconPack(int pack)
    {
        (currentIconPack, prefFetched) = (pack, true);
        PrefsManager.Required.SetInt(ConfigProperties.IconPack, pack);
    }

    /// <summary>Shows the chosen pack wherever icons are drawn.</summary>
    public void Reload()
    {
        if (MonoSingleton<CheatsManager>.Instance is { } cheats && cheats.Exists())
        {
            cheats.RebuildIcons();
            cheats.RebuildMenu();
        }
        foreach (var sprite in Obj.FindAll<IconPackSprite>(includeInactive: true)) sprite.Apply();
        // TODO: SpawnMenu.RebuildIcons and RebuildMenu when a spawn menu exists, and SandboxArm.ReloadIcon
        // when a sandbox arm exists, once the sandbox has them.
    }
}
