namespace Morvantic.Playtesting;

/// <summary>
/// The real game without a window: a stepped clock, a throwaway data folder, and every logged exception
/// collected so that the test that caused it fails.
/// </summary>
public sealed partial class Playtest : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    readonly string dataFolder;
    readonly string scene;
    readonly ulong seed;
    readonly List<LogEntry> faults = [];

    public World World { get; private set; }

    /// <summary>
    /// The generated assets (the videos) that every run of this process shares: a data folder starts empty, and
    /// drawing them again for each run would cost each a second. The folder goes when the process ends.
    /// </summary>
    static readonly Lazy<string> SharedAssets = new(static () =>
    {
        var folder = Path.Combine(Path.GetTempPath(), "morvantic-playtest-assets-" + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // Litter in the temporary folder, as with a run's own data folder.
            }
        };
        return folder;
    });

    readonly bool asPlayer;

    Playtest(string scene, ulong seed, bool asPlayer = false)
    {
        this.scene = scene;
        this.seed = seed;
        this.asPlayer = asPlayer;
        dataFolder = Path.Combine(Path.GetTempPath(), "morvantic-playtest-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        // The game's data lies one level down, so that the folders the game keeps beside it (the player's own
        // music) stay inside this throwaway folder too.
        Directory.CreateDirectory(dataFolder);
        Storage.UseDataFolder(Path.Combine(dataFolder, "Data"));
        Storage.UseStreamingAssetsFolder(SharedAssets.Value);
        Log.Logged += Collect;
        GameContent.Register();
        World = new World(new Engine.WorldOptions { seed = seed });
        ResetRun();
        if (!World.Scenes.LoadNow(scene)) throw new ArgumentException($"There is no scene \"{scene}\".", nameof(scene));
    }

    public static Playtest Start(string scene, ulong seed = 1) => new(scene, seed);

    /// <summary>Starts in a scene as a player who reached it, not as a developer who named it: a new profile is sent to the tutorial.</summary>
    public static Playtest StartAsPlayer(string scene) => new(scene, 1, asPlayer: true);

    /// <summary>
    /// A new run. A test started in a scene plays that scene, as a developer who names one does; one started in
    /// the start-up scene meets the game as a player does, sent to the tutorial while the profile is new.
    /// </summary>
    void ResetRun()
    {
        RunState.Reset();
        ProgressChecker.developerStart = !asPlayer && scene != StartUp.SceneName;
    }

    /// <summary>Quits the game and starts it again in the same scene and data folder, as a player who comes back.</summary>
    public Playtest Restart()
    {
        World.Quit();
        World.Dispose();
        input = null;
        World = new World(new Engine.WorldOptions { seed = seed });
        ResetRun();
        if (!World.Scenes.LoadNow(scene)) throw new ArgumentException($"There is no scene \"{scene}\".");
        return this;
    }

    /// <summary>Chooses a difficulty and starts the scene again on it, as a player who changed it in the options.</summary>
    public Playtest PlayOn(int difficulty)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        return Restart();
    }

    /// <summary>The exceptions and errors logged so far.</summary>
    public IReadOnlyList<LogEntry> Faults => faults;

    void Collect(LogEntry entry)
    {
        if (entry.level >= LogLevel.Exception) faults.Add(entry);
    }

    /// <summary>Plays for some game seconds at 60 frames a second; fails at once on a logged exception.</summary>
    public Playtest Run(float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var i = 0; i < frames; i++)
        {
            World.Frame(FrameSeconds);
            ThrowOnFault();
        }
        return this;
    }

    /// <summary>Level ahead of the player's eye: the way it looks, along the floor.</summary>
    public Vector3 Ahead => ((MonoSingleton<CameraController>.Instance ?? throw new InvalidOperationException("There is no player camera.")).Transform.Forward with { Y = 0f }).Normalized();

    /// <summary>The player body of the scene.</summary>
    public NewMovement Player => NewMovement.Instance ?? throw new InvalidOperationException("The scene has no player body.");

    /// <summary>Puts the player body at a point, at rest; for setting up a scenario, never for playing one.</summary>
    public Playtest PlacePlayer(Vector3 at)
    {
        var body = Player;
        body.Transform.Position = at;
        if (body.rb is { } rb && rb.Exists())
        {
            rb.Position = at;
            rb.Velocity = Vector3.Zero;
        }
        if (body.GetComponent<KeepInBounds>() is { } guard) guard.ForceApproveNewPosition();
        return this;
    }

    /// <summary>The first live component of a kind whose object, or one of its parents, has the given name.</summary>
    public T Find<T>(string name) where T : Component
    {
        foreach (var c in Obj.FindAll<T>(includeInactive: true))
            for (var t = c.Transform; t is not null; t = t.Parent)
                if (t.GameObject.name == name) return c;
        throw new InvalidOperationException($"There is no {typeof(T).Name} in or under \"{name}\".");
    }

    void ThrowOnFault()
    {
        if (faults.Count == 0) return;
        var first = faults[0];
        throw new InvalidOperationException($"The game logged: {first.message}", first.exception);
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        World.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open in the folder only leaves litter in the temporary folder.
        }
    }
}
