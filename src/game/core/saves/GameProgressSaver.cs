namespace Morvantic;

/// <summary>
/// The player's campaign progress in five save slots, one small file a record. Every operation reads its
/// record from the current slot's folder and writes a change back at once; nothing but the secret count
/// stays in memory between calls.
/// </summary>
public static partial class GameProgressSaver
{
    public const int SlotCount = 5;
    public const int Difficulties = Difficulty.Count;
    const string Extension = ".bepis";
    const string SaveFilePattern = "*" + Extension;

    static ref int currentSlot => ref currentSlotSlot.Value;
    static readonly PerWorld<int> currentSlotSlot = new();
    static ref int lastTotalSecrets => ref lastTotalSecretsSlot.Value;
    static readonly PerWorld<int> lastTotalSecretsSlot = new(-1);
    static ref bool initialized => ref initializedSlot.Value;
    static readonly PerWorld<bool> initializedSlot = new();

    /// <summary>Files loose in the save folder that are never taken to be a slot's saves.</summary>
    public static readonly List<string> SlotIgnoreFiles = ["prefs"];

    public enum WeaponCustomizationType
    {
        Revolver = 0,
        Shotgun = 1,
        Nailgun = 2,
        Railcannon = 3,
        RocketLauncher = 4,
    }

    /// <summary>The slot being played, 0 to 4.</summary>
    public static int CurrentSlot => currentSlot;

    /// <summary>Puts the saver back as a new run finds it.</summary>
    internal static void ResetRun()
    {
        currentSlot = 0;
        lastTotalSecrets = -1;
        initialized = false;
        lentGear.Clear();
        SaveLoadFailMessage.ResetRun();
    }

    /// <summary>The difficulty whose progress file is current.</summary>
    public static int CurrentDifficulty => Difficulty.Current;

    static bool PlayingCustom => SceneHelper.IsPlayingCustom;

    static CustomGameDetails? CurrentCustomGame => GameStateManager.Instance?.currentCustomGame;

    public static string BaseSavePath => Storage.PathIn("Saves");

    public static string savePath => SlotPath(currentSlot);

    static string SlotPath(int slot) => Path.Combine(BaseSavePath, $"Slot{slot + 1}");

    public static string customSavesDir => Path.Combine(savePath, "Custom");

    public static string customCampaignsDir => Path.Combine(customSavesDir, "Campaigns");

    public static string customMapsPath => Storage.PathIn("Mods", "Maps");

    public static string generalProgressPath => Path.Combine(savePath, "generalprogress" + Extension);

    public static string rovezOraviHighScorePath => Path.Combine(savePath, "rovezoravihighscore" + Extension);

    public static string currentDifficultyPath => DifficultySavePath(CurrentDifficulty);

    public static string DifficultySavePath(int diff)
    {
        var file = $"difficulty{diff}progress{Extension}";
        if (!PlayingCustom) return Path.Combine(savePath, file);
        var campaign = CurrentCustomGame?.campaignId;
        return string.IsNullOrEmpty(campaign)
            ? Path.Combine(customCampaignsDir, file)
            : Path.Combine(customCampaignsDir, PlainName(campaign), file);
    }

    public static string LevelProgressPath(int lvl) => Path.Combine(savePath, $"lvl{lvl}progress{Extension}");

    public static string customLevelProgressPath =>
        Path.Combine(customSavesDir, PlainName(CurrentCustomGame?.uniqueIdentifier ?? "") + Extension);

    public static string resolveCurrentLevelPath =>
        PlayingCustom ? customLevelProgressPath : LevelProgressPath(SceneHelper.CurrentLevelNumber);

    /// <summary>
    /// A custom map's identifier as a file or folder name. Identifiers come from map files that anyone can
    /// write, so one that is not a plain name is replaced by a digest of itself and never leads elsewhere.
    /// </summary>
    static string PlainName(string identifier)
    {
        if (Storage.IsPlainName(identifier)) return identifier;
        var digest = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(identifier));
        return "custom-" + Convert.ToHexStringLower(digest, 0, 8);
    }
}
