namespace Morvantic;

/// <summary>
/// The pattern page of the arena's terminal: the player's own pattern files (".cgp") and packs (folders) from
/// "RovezOravi/Patterns", fifteen to a page with a small height picture of each, switched on and off one by one.
/// The enabled set is the custom deck; the page also switches the arena between it and the built-in deck.
/// </summary>
public sealed partial class CustomPatterns : Behaviour
{
    public const string Extension = ".cgp";
    public const int FileLines = 33;
    public const string EnabledText = "ENABLED";
    public const string DisabledText = "DISABLED";
    public const string ToggleMessage = "Toggling custom patterns";

    /// <summary>A pattern file longer than this is no pattern, and is not read into memory.</summary>
    public const long MaxFileBytes = 64 << 10;

    const int Size = EndlessGrid.ArenaSize;
    const int PackPreviews = 6;
    const int PackColumns = 3;
    const int TemplateChildren = 2;

    public readonly Dictionary<string, ArenaPattern> patternCache = new(StringComparer.Ordinal);

    /// <summary>Enabled single patterns by file name, and enabled packs by folder name, each in the order enabled.</summary>
    public readonly OrderedDictionary<string, ArenaPattern> enabledPatterns = new(StringComparer.Ordinal);
    public readonly OrderedDictionary<string, ArenaPattern[]> enabledPatternPacks = new(StringComparer.Ordinal);

    public readonly Dictionary<string, GameObject> patternActiveIndicators = new(StringComparer.Ordinal);
    public readonly Dictionary<string, GameObject> patternPackActiveIndicators = new(StringComparer.Ordinal);
    public int currentPage = 1;
    public int maxPages = 1;
    public int maxItemsPerPage = 15;

    /// <summary>The grey level of each height in the pictures.</summary>
    public FloatCurve colorCurve = FloatCurve.Line(0f, 1f);
    public Texture2D? parsingErrorTexture;
    public GameObject buttonTemplate = null!;
    public GameObject packButtonTemplate = null!;
    public Transform grid = null!;
    public Label? stateButtonText;
    public Label? pageText;
    public GameObject? enableWhenCustom;

    /// <summary>Where the external pattern editor lives.</summary>
    public string editorAddress = "";

    /// <summary>The pattern written into the folder the first time it is made.</summary>
    public string sampleName = "";
    public string sampleText = "";

    public static string PatternsPath => RovezOraviFolders.Patterns;

    static PrefsManager Prefs => PrefsManager.Required;

    static EndlessGrid? Grid => EndlessGrid.Instance is { } g && g.Exists() ? g : null;

    bool customMode;

    protected override void Awake()
    {
        RovezOraviFolders.Prepare(PatternsPath, Samples());
        LoadEnabledPatterns();
        BuildButtons();
    }

    IEnumerable<(string, Func<byte[]>)> Samples()
    {
        if (sampleName.Length > 0 && sampleText.Length > 0) yield return (sampleName, () => System.Text.Encoding.UTF8.GetBytes(sampleText));
    }

    /// <summary>The custom deck: the single patterns, then each pack's, pack by pack.</summary>
    public ArenaPattern[] AllEnabledPatterns => [.. enabledPatterns.Values, .. enabledPatternPacks.Values.SelectMany(p => p)];

    /// <summary>
    /// One file by its path inside the patterns folder, cached; none when it is missing, too long, not 33 lines,
    /// or named so that it would lie outside the folder.
    /// </summary>
    public ArenaPattern? LoadPattern(string relativePath)
    {
        if (patternCache.TryGetValue(relativePath, out var cached)) return cached;
        if (RovezOraviFolders.Inside(PatternsPath, relativePath) is not { } path) return null;
        if (ReadLines(path) is not { Count: FileLines } lines) return null;
        var pattern = new ArenaPattern(relativePath, string.Join('\n', lines.Take(Size)), string.Join('\n', lines.Skip(Size + 1)));
        patternCache[relativePath] = pattern;
        return pattern;
    }

    static List<string>? ReadLines(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (Storage.ReadAllText(path) is not { } text) return null;
        var lines = new List<string>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line) lines.Add(line);
        return lines;
    }

    /// <summary>A loaded pattern that also reads whole; one that does not is logged and goes into no deck.</summary>
    ArenaPattern? LoadPlayable(string relativePath)
    {
        if (LoadPattern(relativePath) is not { } pattern) return null;
        if (ArenaPatternReader.TryRead(pattern, new int[Size, Size], new char[Size, Size], out var error)) return pattern;
        Log.Error(error);
        return null;
    }

    /// <summary>The text after the last folder separator of either kind; none when what is left is no plain name.</summary>
    static string? BareName(string stored)
    {
        var bare = stored[(stored.LastIndexOfAny(['/', '\\']) + 1)..];
        return Storage.IsPlainName(bare) ? bare : null;
    }

    public void LoadEnabledPatterns()
    {
        var stored = Prefs.GetStringLocal(ConfigProperties.Local.RovezOraviEnabledPatterns);
        if (!string.IsNullOrEmpty(stored))
        {
            var set = ActivePatterns.FromJson(stored);
            enabledPatterns.Clear();
            enabledPatternPacks.Clear();
            foreach (var entry in set.enabledPatterns)
                if (BareName(entry) is { } name && !enabledPatterns.ContainsKey(name) && LoadPlayable(name) is { } pattern)
                    enabledPatterns.Add(name, pattern);
            foreach (var entry in set.enabledPatternPacks)
                if (BareName(entry) is { } pack && !enabledPatternPacks.ContainsKey(pack) && LoadPack(pack) is { } patterns)
                    enabledPatternPacks.Add(pack, patterns);
        }
        if (Grid is { } grid) grid.customPatterns = AllEnabledPatterns;
        ShowMode(Prefs.GetBoolLocal(ConfigProperties.Local.RovezOraviCustomPool));
    }

    /// <summary>Every file of a pack folder that reads whole, in name order; none when the folder is not there.</summary>
    ArenaPattern[]? LoadPack(string pack)
    {
        if (RovezOraviFolders.Inside(PatternsPath, pack) is not { } folder || !Directory.Exists(folder)) return null;
        return [.. PackFiles(folder).Select(f => LoadPlayable(Path.Combine(pack, f.Name))).OfType<ArenaPattern>()];
    }

    static FileInfo[] PackFiles(string folder) => Listed(() => new DirectoryInfo(folder).GetFiles());

    static T[] Listed<T>(Func<T[]> list) where T : FileSystemInfo
    {
        try
        {
            var found = list();
            Array.Sort(found, static (a, b) => string.CompareOrdinal(a.Name, b.Name));
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The patterns folder cannot be listed: {e.Message}");
            return [];
        }
    }

    public void SaveEnabledPatterns()
    {
        var set = new ActivePatterns { enabledPatterns = [.. enabledPatterns.Keys], enabledPatternPacks = [.. enabledPatternPacks.Keys] };
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviEnabledPatterns, set.ToJson());
    }

    /// <summary>The packs, then the single pattern files, of the patterns folder.</summary>
    public List<GridTile> Entries()
    {
        var entries = new List<GridTile>();
        var root = new DirectoryInfo(PatternsPath);
        if (!root.Exists) return entries;
        foreach (var folder in Listed(root.GetDirectories)) entries.Add(new GridTile(folder.Name, folder.Name, true));
        foreach (var file in Listed(() => root.GetFiles("*" + Extension)))
            if (file.Extension == Extension) entries.Add(new GridTile(file.Name, file.Name, false));
        return entries;
    }

    /// <summary>Enables or disables one file or pack; one that does not load changes nothing at all, not even the deck.</summary>
    public void TogglePattern(string key, bool isPack)
    {
        if (!(isPack ? TogglePack(key) : ToggleSingle(key))) return;
        if (!customMode) Toggle();
        if (Grid is { } grid) grid.customPatterns = AllEnabledPatterns;
        SaveEnabledPatterns();
    }

    bool ToggleSingle(string key)
    {
        if (enabledPatterns.Remove(key)) return Mark(patternActiveIndicators, key, false);
        if (BareName(key) != key || LoadPlayable(key) is not { } pattern) return false;
        enabledPatterns.Add(key, pattern);
        return Mark(patternActiveIndicators, key, true);
    }

    bool TogglePack(string key)
    {
        if (enabledPatternPacks.Remove(key)) return Mark(patternPackActiveIndicators, key, false);
        if (BareName(key) != key || LoadPack(key) is not { } patterns) return false;
        enabledPatternPacks.Add(key, patterns);
        return Mark(patternPackActiveIndicators, key, true);
    }

    static bool Mark(Dictionary<string, GameObject> markers, string key, bool on)
    {
        if (markers.TryGetValue(key, out var marker) && marker.Exists()) marker.SetActive(on);
        return true;
    }

    /// <summary>Switches the arena between the built-in deck and the custom one.</summary>
    public void Toggle()
    {
        Log.Info(ToggleMessage);
        ShowMode(!customMode);
        Prefs.SetBoolLocal(ConfigProperties.Local.RovezOraviCustomPool, customMode);
    }

    void ShowMode(bool custom)
    {
        customMode = custom;
        if (Grid is { } grid) grid.customPatternMode = custom;
        if (stateButtonText.Exists()) stateButtonText.text = custom ? EnabledText : DisabledText;
        if (enableWhenCustom.Exists()) enableWhenCustom.SetActive(custom);
    }

    public void NextPage()
    {
        // With no entries there are no pages: the first is also the last.
        if (currentPage >= maxPages) return;
        currentPage++;
        BuildButtons();
    }

    public void PreviousPage()
    {
        if (currentPage <= 1) return;
        currentPage--;
        BuildButtons();
    }

    /// <summary>Opens the external pattern editor's page in the player's browser.</summary>
    public void OpenEditor()
    {
        if (editorAddress.Length > 0) Links.Open(editorAddress);
    }
}
