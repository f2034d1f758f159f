using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The registry of the scene's cheats, by category: it gives each its start state, switches them for the
/// menu, the key binds and each other, stores the state of the persistent ones, ticks the active ones every
/// second frame while cheat mode is on, and writes the status text of the active cheats.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class CheatsManager : MonoSingleton<CheatsManager>
{
    public const string KeepEnabledId = "morvantic.keep-enabled";
    public const string SpawnerArmId = "morvantic.spawner-arm";
    public const string StatePrefix = "cheat.";
    const string MiscCategory = "misc";
    const int OptInterval = 2;

    public GameObject? cheatsManagerMenu;
    public GameObject? itemContainer;
    public CheatMenuItem? template;
    public CheatMenuItem? categoryTemplate;
    public Color enabledColor = new(0f, 1f, 0f, 1f);
    public Color disabledColor = new(1f, 0f, 0f, 1f);

    Dictionary<ICheat, CheatMenuItem> menuItems = [];
    Dictionary<string, ICheat>? idToCheat;
    readonly Dictionary<string, List<ICheat>> allRegisteredCheats = [];
    // Categories in the order they were first registered.
    readonly List<string> categoryOrder = [];

    /// <summary>The cheat menu's icons by cheat key, from the chosen icon pack.</summary>
    public readonly Dictionary<string, Texture?> spriteIcons = new(StringComparer.Ordinal);

    int optPhase;

    /// <summary>The categories, upper case, each with its cheats in the order they were registered.</summary>
    public IEnumerable<(string category, IReadOnlyList<ICheat> cheats)> Categories
    {
        get
        {
            foreach (var category in categoryOrder) yield return (category, allRegisteredCheats[category]);
        }
    }

    /// <summary>Cheats carry over from scene to scene: the player keeps them, or the map is a sandbox.</summary>
    public static bool KeepCheatsEnabled =>
        PrefsManager.Required.GetBool(StatePrefix + KeepEnabledId) || MapInfoBase.InstanceAnyType is { sandboxTools: true } info && info.Exists();

    static bool IsSandbox => MapInfoBase.InstanceAnyType is { sandboxTools: true } info && info.Exists();

    protected override void Start()
    {
        optPhase = Math.Abs(InstanceId % OptInterval);
        RebuildIcons();
        RegisterCheat(new KeepEnabled(), "meta");
        // TODO: the sandbox category (arm rotation, quick save and load, saves, clearing the map, enemy
        // navigation, snapping, spawning with physics) in sandbox maps, once the sandbox has its tools.
        // TODO: the Spawner Arm leads the general category once the sandbox arm exists.
        RegisterCheats([new TeleportMenu(), new FullBright()], "general");
        RegisterCheats([new Noclip(), new Flight(), new InfiniteWallJumps()], "movement");
        RegisterCheats([new NoWeaponCooldown(), new InfinitePowerUps()], "weapons");
        RegisterCheats([new BlindEnemies(), new DisableEnemySpawns(), new InvincibleEnemies(), new KillAllEnemies()], "enemies");
        if (GameProgressSaver.GetClashModeUnlocked()) RegisterCheat(new CrashMode(), "special");
        RegisterDebugCheats();
        CheatBinds.Required.RestoreBinds(allRegisteredCheats);
        RebuildMenu();
    }

    // Only development builds carry the debug category.
    partial void RegisterDebugCheats();

    public void RegisterCheat(ICheat cheat, string? category)
    {
        if (GetStartCheatState(cheat)) cheat.Enable();
        CategoryList(category).Add(cheat);
    }

    public void RegisterCheats(ICheat[] cheats, string? category)
    {
        foreach (var cheat in cheats)
            if (GetStartCheatState(cheat)) cheat.Enable();
        CategoryList(category).AddRange(cheats);
    }

    /// <summary>For cheats from outside the game's own list; they get a row when the menu is next rebuilt.</summary>
    public void RegisterExternalCheat(ICheat cheat) => RegisterCheat(cheat, "external");

    List<ICheat> CategoryList(string? category)
    {
        var name = (string.IsNullOrEmpty(category) ? MiscCategory : category).ToUpperInvariant();
        if (allRegisteredCheats.TryGetValue(name, out var list)) return list;
        list = [];
        allRegisteredCheats[name] = list;
        categoryOrder.Add(name);
        return list;
    }

    public bool GetStartCheatState(ICheat cheat)
    {
        if (cheat.Identifier == SpawnerArmId && IsSandbox) return true;
        if (cheat.PersistenceMode != StatePersistenceMode.Persistent) return cheat.DefaultState;
        var key = StatePrefix + cheat.Identifier;
        var prefs = PrefsManager.Required;
        if (KeepCheatsEnabled) return prefs.GetBool(key, cheat.DefaultState);
        prefs.DeleteKey(key);
        return cheat.DefaultState;
    }

    public void SaveCheatState(ICheat cheat)
    {
        if (cheat.PersistenceMode == StatePersistenceMode.Persistent) PrefsManager.Required.SetBool(StatePrefix + cheat.Identifier, cheat.IsActive);
    }

    /// <summary>Switches a cheat on its row's button or key, with the sound of the state it goes to.</summary>
    public void ToggleCheat(ICheat cheat)
    {
        if (!menuItems.ContainsKey(cheat)) return;
        var to = !cheat.IsActive;
        if (CheatsController.Instance is { } controller && controller.Exists()) controller.PlayToggleSound(to);
        WrappedSetState(cheat, to);
        UpdateCheatState(cheat);
    }

    public void WrappedSetState(ICheat cheat, bool enable)
    {
        if (enable == cheat.IsActive) return;
        if (enable) cheat.Enable();
        else cheat.Disable();
        SaveCheatState(cheat);
    }

    public void DisableCheat(string id)
    {
        if (idToCheat is not null && idToCheat.TryGetValue(id, out var cheat)) DisableCheat(cheat);
    }

    public void DisableCheat(ICheat cheat)
    {
        if (!menuItems.ContainsKey(cheat) || !cheat.IsActive) return;
        if (CheatsController.Instance is { } controller && controller.Exists()) controller.PlayToggleSound(false);
        WrappedSetState(cheat, false);
        UpdateCheatState(cheat);
    }

    public bool GetCheatState(string id) => idToCheat is not null && idToCheat.TryGetValue(id, out var cheat) && cheat.IsActive;

    /// <summary>The cheat with an identifier, once the menu is built.</summary>
    public ICheat? Find(string id) => idToCheat is not null && idToCheat.TryGetValue(id, out var cheat) ? cheat : null;

    /// <summary>A cheat's bound key pressed: it switches as by its row, while cheat mode is on and nothing else has the keys.</summary>
    public void HandleCheatBind(string identifier)
    {
        if (CheatsController.Instance is not { cheatsEnabled: true } || CheatBinds.Rebinding) return;
        if (MonoSingleton<SandboxHud>.HasInstance && SandboxHud.SavesMenuOpen || GameConsole.Console.IsOpen) return;
        if (Find(identifier) is not { } cheat) return;
        ToggleCheat(cheat);
        UpdateCheatState(cheat);
    }

    protected override void Update()
    {
        if ((Time.FrameCount + optPhase) % OptInterval != 0) return;
        if (CheatsController.Instance is not { cheatsEnabled: true }) return;
        foreach (var category in categoryOrder)
            foreach (var cheat in allRegisteredCheats[category])
                if (cheat.IsActive) cheat.PeriodicUpdate();
    }

    protected override void LateUpdate() => DrawOverlays();

    /// <summary>The overlay pass: the active overlay cheats add their labels, in menu order.</summary>
    void DrawOverlays()
    {
        if (CheatsController.Instance is not { cheatsEnabled: true } controller) return;
        var any = false;
        foreach (var category in categoryOrder)
            foreach (var cheat in allRegisteredCheats[category])
            {
                if (!cheat.IsActive || cheat is not ICheatGUI overlay) continue;
                if (!any) CheatOverlay.Begin();
                any = true;
                overlay.DrawOverlay();
            }
        controller.ShowOverlay(any ? CheatOverlay.Gathered : null);
    }

    /// <summary>Writes the status text: warnings first, then each active cheat with its key.</summary>
    public void RenderCheatsInfo()
    {
        var text = new System.Text.StringBuilder();
        // TODO: the red "NAVMESH OUT OF DATE" notice while the sandbox's navigation mesh is out of date, once it exists.
        if (GetCheatState(SpawnerArmId)) text.Append("<color=#C2D7FF>Spawner Arm in slot 6\n</color>\n");
        var binds = CheatBinds.Required;
        foreach (var category in categoryOrder)
            foreach (var cheat in allRegisteredCheats[category])
            {
                if (!cheat.IsActive) continue;
                var key = binds.ResolveCheatKey(cheat.Identifier);
                text.Append(key is null ? "[ ] " : "[<color=orange>" + key.ToUpperInvariant() + "</color>] ");
                text.Append("<color=white>").Append(cheat.LongName).Append("</color>\n");
            }
        if (CheatsController.Instance is { } controller && controller.Exists()) controller.ShowStatus(text.ToString());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var category in categoryOrder)
            foreach (var cheat in allRegisteredCheats[category])
            {
                if (!cheat.IsActive) continue;
                try
                {
                    cheat.Disable();
                }
                catch (Exception)
                {
                    // One cheat that fails to switch off at the scene's end keeps none of the others on.
                }
            }
        allRegisteredCheats.Clear();
        categoryOrder.Clear();
    }
}
