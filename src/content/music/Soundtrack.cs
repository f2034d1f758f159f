namespace Morvantic.Content;

/// <summary>
/// The game's soundtrack as the music menus list it: the arena's own tracks, each level's themes, the secret
/// and sanctum pieces and the rest. Every song is rendered on a worker the first time a menu asks for it and
/// kept for the run.
/// </summary>
public static partial class Soundtrack
{
    public const string Gridlock = "ost.gridlock";
    public const string ColumnHymn = "ost.column-hymn";
    public const string FirstLayer = "ost.first-layer";
    public const string Meatgrinder = "ost.meatgrinder";
    public const string Glassworks = "ost.glassworks";
    public const string MachineYard = "ost.machine-yard";
    public const string Virazore = "ost.virazore";
    public const string HiddenHum = "ost.hidden-hum";
    public const string Sanctum = "ost.sanctum";
    public const string ProvingMarch = "ost.proving-march";

    static readonly Color GridColour = new(0.95f, 0.25f, 0.12f);
    static readonly Color HymnColour = new(0.35f, 0.6f, 1f);
    static readonly Color LayerColour = new(0.9f, 0.7f, 0.2f);
    static readonly Color GrinderColour = new(0.85f, 0.2f, 0.25f);
    static readonly Color GlassColour = new(0.35f, 1f, 0.7f);
    static readonly Color MachineYardColour = new(1f, 0.55f, 0.15f);
    static readonly Color CourtColour = new(1f, 0.5f, 0.15f);
    static readonly Color SecretColour = new(0.6f, 0.3f, 0.9f);
    static readonly Color SanctumColour = new(1f, 0.95f, 0.8f);
    static readonly Color MarchColour = new(0.4f, 0.9f, 0.45f);

    static readonly Dictionary<string, Lazy<Task<SoundtrackSong>>> Songs = new(StringComparer.Ordinal)
    {
        [Gridlock] = Song(() => Make("Gridlock", "", GridColour, -1, ArenaThemes.GridlockIntro(), ArenaThemes.GridlockA(), ArenaThemes.GridlockB())),
        [ColumnHymn] = Song(() => Make("Column hymn", "", HymnColour, -1, null, ArenaThemes.ColumnHymn())),
        [FirstLayer] = Song(() => LevelSong(FirstLayerThemes.Score, "0-1", LayerColour)),
        [Meatgrinder] = Song(() => LevelSong(Level0_2Themes.Score, "0-2", GrinderColour)),
        [Glassworks] = Song(() => LevelSong(Level0_3Themes.Score, "0-3", GlassColour)),
        [MachineYard] = Song(() => LevelSong(Level0_4Themes.Score, "0-4", MachineYardColour)),
        [Virazore] = Song(() => LevelSong(Level0_5Themes.Score, "0-5", CourtColour)),
        [HiddenHum] = Song(() => Make("Hidden hum", "0-S", SecretColour, -1, null, ArenaThemes.HiddenHum()),
            new UnlockCondition.HasCompletedSecretLevel { secretLevelIndex = 0 }),
        [Sanctum] = Song(() => Make("Sanctum", "P-1", SanctumColour, -1, null, ArenaThemes.Sanctum())),
        [ProvingMarch] = Song(() => Make("Proving march", "", MarchColour, 1, null, DemoThemes.Battle(), DemoThemes.Boss())),
    };

    /// <summary>The arena's own tracks, which a fresh playlist holds.</summary>
    public static List<AssetReferenceSoundtrackSong> Arena => [new(Gridlock), new(ColumnHymn)];

    /// <summary>The campaign layers' level songs by layer, in level order, as each level's file adds its own.</summary>
    static readonly SortedDictionary<int, List<string>> LayerSongs = [];

    static Soundtrack()
    {
        AddLevel1_1Song();
        AddLevel1_2Song();
        AddLevel1_3Song();
        AddLevel1_4Song();
        AddLevel2_1Song();
        AddLevel2_2Song();
        AddLevel2_3Song();
        AddLevel2_4Song();
        AddLevel3_1Song();
        AddLevel3_2Song();
    }

    // Each level of a campaign layer adds its song from its own file; a level not yet built adds nothing.
    static partial void AddLevel1_1Song();
    static partial void AddLevel1_2Song();
    static partial void AddLevel1_3Song();
    static partial void AddLevel1_4Song();
    static partial void AddLevel2_1Song();
    static partial void AddLevel2_2Song();
    static partial void AddLevel2_3Song();
    static partial void AddLevel2_4Song();
    static partial void AddLevel3_1Song();
    static partial void AddLevel3_2Song();

    /// <summary>Adds a campaign level's themes to the soundtrack, under its layer's folder ("LAYER 1", "LAYER 2"...).</summary>
    internal static void AddLayerSong(int layer, string id, LevelScore score, string level, Color colour)
    {
        Songs[id] = Song(() => LevelSong(score, level, colour));
        if (!LayerSongs.TryGetValue(layer, out var songs)) LayerSongs[layer] = songs = [];
        songs.Add(id);
    }

    public static List<SoundtrackFolder> Levels
    {
        get
        {
            List<SoundtrackFolder> folders = [new("PRELUDE", [new(FirstLayer), new(Meatgrinder), new(Glassworks), new(MachineYard), new(Virazore)])];
            foreach (var (layer, songs) in LayerSongs)
                folders.Add(new($"LAYER {layer}", [.. songs.Select(id => new AssetReferenceSoundtrackSong(id))]));
            return folders;
        }
    }

    public static List<AssetReferenceSoundtrackSong> Secret => [new(HiddenHum)];

    public static List<AssetReferenceSoundtrackSong> Prime => [new(Sanctum)];

    public static List<AssetReferenceSoundtrackSong> Miscellaneous => [new(ProvingMarch)];

    /// <summary>
    /// Starts rendering the arena's own tracks in the background, so that a fresh playlist, which holds them,
    /// finds them ready, or nearly, when the music page first opens.
    /// </summary>
    public static void Prefetch()
    {
        foreach (var reference in Arena) Task.Run(() => Songs[reference.AssetGUID].Value);
    }

    public static void Register()
    {
        foreach (var (id, song) in Songs) SoundtrackCatalog.Register(id, () => song.Value);
    }

    static Lazy<Task<SoundtrackSong>> Song(Func<Task<SoundtrackSong>> make, params UnlockCondition[] conditions) => new(async () =>
    {
        var song = await make().ConfigureAwait(false);
        song.conditions = [.. conditions];
        return song;
    });

    static async Task<SoundtrackSong> Make(string name, string level, Color colour, int maxClips, Song? intro, params Song[] parts)
    {
        var rendered = await Task.WhenAll(parts.Select(p => p.RenderAsync())).ConfigureAwait(false);
        return new SoundtrackSong
        {
            songName = name,
            levelName = level,
            icon = MusicIcons.Disc(colour),
            introClip = intro is null ? null : await intro.RenderAsync().ConfigureAwait(false),
            clips = [.. rendered],
            maxClipsIfNotRepeating = maxClips,
        };
    }

    /// <summary>A level's own themes as a song of the soundtrack, calm first, shared with the level's music.</summary>
    static async Task<SoundtrackSong> LevelSong(LevelScore score, string level, Color colour) => new()
    {
        songName = score.Name,
        levelName = level,
        icon = MusicIcons.Disc(colour),
        clips = [.. await score.Ready().ConfigureAwait(false)],
        maxClipsIfNotRepeating = 2,
    };
}
