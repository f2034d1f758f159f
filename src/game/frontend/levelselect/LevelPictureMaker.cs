namespace Morvantic;

/// <summary>
/// Makes the level select's picture of each level that has none yet (never played in a window, or its kept file
/// damaged), as soon as the menu that holds the level select stands. Each level is built in a world of its own on
/// a thread beside the menu, with a folder of its own so that it touches none of the player's files; once it
/// stands, the menu's device draws it from the level's own picture camera (<see cref="LevelPicture"/>) between
/// two of the menu's frames, and the picture is kept as a played level keeps it. One level at a time, in order;
/// the levels still to come show the waiting picture meanwhile. A level that cannot be built or drawn is given up
/// for as long as the game runs, however often the menu opens again: its card keeps its plain ground.
/// </summary>
public sealed class LevelPictureMaker : Behaviour
{
    /// <summary>The levels whose pictures the level select shows, in their order there.</summary>
    public string[] scenes = [];

    /// <summary>The levels whose pictures could not be made this run, by the world's menus, so none is built twice.</summary>
    static readonly PerWorld<HashSet<string>> failed = new(() => []);

    Making? making;
    int next;
    bool awaiting;

    protected override void Update()
    {
        if (Graphics.Current?.device is not { } device) return;
        if (!awaiting) AwaitAll();
        if (making is null)
        {
            if (NextMissing() is { } missing) making = Making.Begin(missing);
            return;
        }
        if (!making.Settled) return;
        var (scene, picture) = (making.scene, Draw(device, making));
        making.Finish();
        making = null;
        if (picture is not null) LevelPictures.Keep(scene, picture);
        else
        {
            failed.Value.Add(scene);
            LevelPictures.GiveUpPicture(scene);
            Log.Warning($"The picture of \"{scene}\" could not be made; its card shows a plain ground until the level is played.");
        }
    }

    /// <summary>The level's picture, or none if it did not build or its drawing failed; a failure is not tried again.</summary>
    static Texture2D? Draw(IGraphicsDevice device, Making making)
    {
        try
        {
            return making.Draw(device);
        }
        catch (Exception e)
        {
            Log.Warning($"Drawing \"{making.scene}\" for its picture failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Every level this maker will picture shows that its picture is on its way.</summary>
    void AwaitAll()
    {
        awaiting = true;
        for (var i = next; i < scenes.Length; i++)
            if (Missing(scenes[i])) LevelPictures.AwaitPicture(scenes[i]);
    }

    protected override void OnDestroy()
    {
        making?.Finish();
        making = null;
    }

    /// <summary>The next level in the game without a picture, leaving out those already given up.</summary>
    string? NextMissing()
    {
        while (next < scenes.Length)
        {
            var scene = scenes[next++];
            if (Missing(scene)) return scene;
        }
        return null;
    }

    static bool Missing(string scene) => SceneManager.Exists(scene) && !failed.Value.Contains(scene) && !LevelPictures.Of(scene).Taken;

    /// <summary>One level being built on its own thread, which waits, once the level stands, until it is drawn.</summary>
    sealed class Making
    {
        public readonly string scene;
        readonly ManualResetEventSlim drawn = new();
        World? world;
        LevelPicture? picture;
        volatile bool settled;

        Making(string scene) => this.scene = scene;

        /// <summary>True once the level stands and waits to be drawn, or its build has failed.</summary>
        public bool Settled => settled;

        public static Making Begin(string scene)
        {
            var making = new Making(scene);
            // The thread starts with no world, data folder or launch choices of the menu's, which it must not share.
            using (ExecutionContext.SuppressFlow())
                new Thread(making.Build) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Level picture" }.Start();
            return making;
        }

        void Build()
        {
            var folder = Path.Combine(Path.GetTempPath(), $"morvantic-level-picture-{Environment.ProcessId}-{scene}");
            try
            {
                Storage.UseDataFolderInThisFlow(folder);
                ProgressChecker.developerStart = true;
                world = new World();
                if (world.Scenes.LoadNow(scene))
                {
                    for (var i = 0; i < LevelPicture.SettleFrames; i++) world.Frame(1f / 60f);
                    picture = Obj.FindAll<LevelPicture>(includeInactive: true) is [{ } first, ..] ? first : null;
                }
            }
            catch (Exception e)
            {
                Log.Warning($"Building \"{scene}\" for its picture failed: {e.Message}");
            }
            settled = true;
            drawn.Wait();
            world?.Dispose();
            try
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }

        /// <summary>The picture, drawn now on the calling thread by <paramref name="device"/>; none if the level did not build.</summary>
        public Texture2D? Draw(IGraphicsDevice device)
        {
            if (world is null || !picture.Exists()) return null;
            Texture2D? drawnPicture = null;
            world.Visit(() =>
            {
                world.Graphics.device = device;
                try
                {
                    drawnPicture = picture.Draw();
                }
                finally
                {
                    world.Graphics.device = null;
                }
            });
            return drawnPicture;
        }

        /// <summary>Lets the thread take its world down.</summary>
        public void Finish() => drawn.Set();
    }
}
