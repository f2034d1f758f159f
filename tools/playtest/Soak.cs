namespace Morvantic.Playtesting;

/// <summary>
/// Random play: keys, buttons and mouse motion in random bursts for a stretch of game time. It stops at the
/// first logged exception, a position that is not a number, or a body that has left the world.
/// </summary>
public static class Soak
{
    /// <summary>Bodies further than this from the origin have fallen out of the world.</summary>
    public const float WorldRadius = 20_000f;

    /// <summary>
    /// How far the heap, after a full collection, may stand above where it stood after the first minute of play:
    /// room for the caches a session fills (text atlases, pools), far below what a leak adds over an hour.
    /// </summary>
    public const long HeapGrowthLimit = 160L << 20;

    /// <summary>
    /// Play after which the heap is weighed again and growth is counted from: what a scene makes on first use
    /// (the sounds and models of every weapon fired and every enemy met, in the Proving Grounds all of them) is
    /// made once, and a leak goes on growing past it. A soak shorter than two of these counts from the start.
    /// </summary>
    public const float WarmUpSeconds = 60f;

    /// <summary>
    /// Play after the first load of a scene past the start (a restart, or the next level, not the main menu
    /// between them) before the heap is weighed again: that load makes the copies, pools and pictures a reload makes once, and only what comes
    /// after it is growth. A first load in the second half of the soak leaves the weight after the warm-up.
    /// </summary>
    public const float AfterFirstLoadSeconds = 10f;

    /// <summary>
    /// How long random play may stay in the main menu, where it lands when it quits the level from the pause
    /// menu, before the soak picks its scene again, as a player would: the rest of the soak plays the scene it
    /// was asked to, and loads it anew each time.
    /// </summary>
    public const float MenuSeconds = 10f;

    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.LeftCtrl, Key.E, Key.R, Key.F, Key.Q,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Escape, Key.Tab,
    ];

    static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>
    /// Plays a scene at random; null when all went well, else what went wrong. <paramref name="check"/>, when
    /// given, runs every half second of play and may keep the scene going or report a fault of its own.
    /// <paramref name="heap"/> hears the heap after a full collection at the start, at the baseline (after the
    /// warm-up and the first load that followed it) and at the end; a heap that grew past the baseline by more
    /// than <see cref="HeapGrowthLimit"/> fails the soak.
    /// </summary>
    public static string? Run(string scene, ulong seed, float minutes, Action<float>? progress = null, Func<Playtest, RandomSource, string?>? check = null,
        Action<SoakHeap>? heap = null)
    {
        using var game = Playtest.Start(scene, seed);
        var loads = 0;
        var firstLoadFrame = -1;
        var random = new RandomSource(seed * 7919 + 13);
        // The game's own virtual devices, which the autopilot drives too: a desktop has one mouse, and a second
        // one's pointer would stand where the autopilot means to click.
        var input = game.Input;
        var startHeap = SettledHeap();
        var held = new HashSet<Key>();
        var heldButtons = new HashSet<MouseButton>();
        var frames = (int)(minutes * 60f / Playtest.FrameSeconds);
        var warmUpFrames = (int)(WarmUpSeconds / Playtest.FrameSeconds);
        var baseline = startHeap;
        var baselineFrame = 0;
        var afterLoadFrames = (int)(AfterFirstLoadSeconds / Playtest.FrameSeconds);
        var bodies = new List<Rigidbody>();
        var menuFrames = 0;
        var frame = 0;
        var loadedScenes = new SortedDictionary<string, int>(StringComparer.Ordinal);
        void Loaded(Scene loaded)
        {
            loads++;
            // The menu between two plays of a level makes little; the level's own reload is what is weighed after.
            if (firstLoadFrame < 0 && (loaded.Name != SceneNames.MainMenu || scene == SceneNames.MainMenu)) firstLoadFrame = frame;
            loadedScenes[loaded.Name] = loadedScenes.GetValueOrDefault(loaded.Name) + 1;
        }
        game.World.Scenes.Loaded += Loaded;
        for (frame = 0; frame < frames; frame++)
        {
            if (random.Chance(0.08f)) Flip(input, random.Pick(Keys), held);
            if (random.Chance(0.04f)) Flip(input, random.Pick(Buttons), heldButtons);
            input.MoveMouse(new Vector2(random.Range(-40f, 40f), random.Range(-25f, 25f)));
            // In a menu the pointer goes anywhere on the screen, not only where its motion has drifted.
            if (!Cursor.locked && random.Chance(0.05f)) input.PointMouse(new Vector2(random.Range(0f, Screen.Width), random.Range(0f, Screen.Height)));
            try
            {
                game.Run(Playtest.FrameSeconds);
            }
            catch (InvalidOperationException e)
            {
                return $"after {frame * Playtest.FrameSeconds:0.0} s: {e.Message}\n{e.InnerException}";
            }
            if (frame % 30 == 0 && (check?.Invoke(game, random) ?? OutOfWorld(bodies)) is { } lost) return $"after {frame * Playtest.FrameSeconds:0.0} s: {lost}";
            // Random keys never answer the boot text's questions, wherever it comes up: it is passed as a player
            // would, letting go of everything first, and the random play goes on after it.
            if (frame % 30 == 0 && BootTextHolds())
            {
                foreach (var key in held) input.Release(key);
                foreach (var button in heldButtons) input.Release(button);
                held.Clear();
                heldButtons.Clear();
                if (new Autopilot(game).PassBootText(minutes * 60f) is { } stuck) return $"after {frame * Playtest.FrameSeconds:0.0} s: {stuck}";
            }
            if (frame % 3600 == 0) progress?.Invoke(frame / (float)frames);
            menuFrames = scene != SceneNames.MainMenu && game.World.Scenes.Active.Name == SceneNames.MainMenu ? menuFrames + 1 : 0;
            if (menuFrames * Playtest.FrameSeconds >= MenuSeconds)
            {
                SceneHelper.LoadScene(scene);
                menuFrames = int.MinValue / 2;
            }
            // Weighed at the end of the warm-up, and again once the first load after it has settled, if that
            // comes in the first half of the soak.
            var afterFirstLoad = firstLoadFrame >= 0 && frame == firstLoadFrame + afterLoadFrames && frame > warmUpFrames && frame <= frames / 2;
            if (frames >= 2 * warmUpFrames && (frame == warmUpFrames || afterFirstLoad)) (baseline, baselineFrame) = (SettledHeap(), frame);
        }
        var endHeap = SettledHeap();
        heap?.Invoke(new SoakHeap(startHeap, baseline, baselineFrame * Playtest.FrameSeconds, endHeap, loads,
            string.Join(", ", loadedScenes.Select(p => $"\"{p.Key}\" {p.Value}")), game.World.Scenes.Active.Name));
        return endHeap - baseline > HeapGrowthLimit ? $"the heap grew from {baseline >> 20} MB to {endHeap >> 20} MB" : null;
    }

    /// <summary>The managed heap after a full collection.</summary>
    public static long SettledHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static bool BootTextHolds() => Obj.FindFirst<IntroTextController>() is { introOver: false } intro && intro.GameObject.ActiveInHierarchy;

    static void Flip(SimulatedInput input, Key key, HashSet<Key> held)
    {
        if (held.Remove(key)) input.Release(key);
        else if (held.Add(key)) input.Press(key);
    }

    static void Flip(SimulatedInput input, MouseButton button, HashSet<MouseButton> held)
    {
        if (held.Remove(button)) input.Release(button);
        else if (held.Add(button)) input.Press(button);
    }

    static string? OutOfWorld(List<Rigidbody> bodies)
    {
        bodies.Clear();
        bodies.AddRange(Obj.FindAll<Rigidbody>());
        foreach (var b in bodies)
        {
            var p = b.Transform.Position;
            if (!p.IsFinite()) return $"\"{b.GameObject.name}\" is at {p}";
            if (p.Length() > WorldRadius) return $"\"{b.GameObject.name}\" left the world at {p}";
        }
        return null;
    }
}

/// <summary>
/// The heap over a soak, after a full collection each time: at the start, at the baseline growth is counted
/// from (and how far into play that was), and at the end; with the scene loads after the first (how many of
/// each scene) and the scene that play ended in.
/// </summary>
public readonly record struct SoakHeap(long Start, long Baseline, float BaselineSeconds, long End, int Loads, string LoadedScenes, string EndScene);
