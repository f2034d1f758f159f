namespace Morvantic.Platform;

/// <summary>Runs the game in a desktop window: devices in, frames out, until the window closes.</summary>
public static class DesktopHost
{
    /// <summary>Begins the log line that tells when the first frame was drawn, which the start-up figure reads.</summary>
    public const string FirstFrameNote = "First frame drawn";

    /// <summary>
    /// Begins the log line that tells, in milliseconds after the process started, when each step of the start
    /// ended: the host began, the window opened, the renderer was ready, the level was built, the first step ran.
    /// </summary>
    public const string StartStepsNote = "Start-up steps ended at";

    static double SinceProcessStart() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>
    /// Opens the window on the given scene and runs until the player quits. Returns the process exit code:
    /// 0 after a normal quit, 1 when no window could be made (the reason is printed).
    /// <paramref name="firstFrameShown"/> is called on the main thread once the first frame is in the window.
    /// </summary>
    public static int Run(LaunchOptions options, ulong seed = 1, Action? firstFrameShown = null)
    {
        var hostAt = SinceProcessStart();
        var windowOptions = new WindowOptions();
        // The world and its first level are made on a thread of their own while the window and its drawing
        // context open, which need the main thread. The build sees the window settings the window is asked
        // for and what it draws with; the loop hands the window whatever the build changed.
        Screen.fullScreen = windowOptions.fullScreen;
        Screen.vSync = windowOptions.vSync;
        Screen.targetFrameRate = windowOptions.frameCap;
        Screen.GraphicsDevice = GraphicsDeviceType.OpenGLCore;
        var building = Task.Factory.StartNew(() =>
        {
            var made = new World(new WorldOptions { seed = seed });
            // The world's calls for its main thread go with it to the thread that runs it.
            var context = SynchronizationContext.Current;
            try
            {
                var built = made.Scenes.LoadNow(options.scene ?? "");
                // Its static pieces are welded on the workers while the first frame runs up to drawing them.
                if (built) made.Graphics.WeldAhead();
                return (world: made, context, built);
            }
            catch
            {
                made.Dispose();
                throw;
            }
        }, TaskCreationOptions.LongRunning);
        var opened = DesktopWindow.Create(windowOptions);
        using var openedWindow = opened.Value;
        var windowAt = SinceProcessStart();
        // The renderer's programs compile, and the driver readies what it would make on first use, while the level builds.
        using var renderer = opened.Succeeded ? new GlRenderer(openedWindow!.Gl) : null;
        renderer?.Prepare();
        var rendererAt = SinceProcessStart();
        // The textures painted for the level go up while it builds, rather than in its first frame.
        while (!building.IsCompleted)
        {
            if (renderer is not null && TexturesAhead.TryTake(out var texture)) renderer.SendUp(texture);
            else building.Wait(1);
        }
        TexturesAhead.Close();
        var (madeWorld, worldContext, built) = building.GetAwaiter().GetResult();
        var builtAt = SinceProcessStart();
        madeWorld.Enter();
        SynchronizationContext.SetSynchronizationContext(worldContext);
        using var world = madeWorld;
        if (!opened.Succeeded)
        {
            Console.Error.WriteLine(opened.Error);
            Log.Quietly(LogLevel.Error, opened.Error!);
            return 1;
        }
        var window = openedWindow!;
        if (!built) return 2;
        using var sound = SdlAudioOutput.TryOpen(world.Audio.engine);
        using var input = new SdlInput(mouseActsAsFinger: options.touch);
        window.EventReceived += input.Handle;
        var loop = new DesktopLoop(window, world, keepGameSettings: true, renderer);
        // A mouse that acts as a finger must point where it is, so it is never held for mouse look.
        loop.TurnStarting += () =>
        {
            var held = Cursor.locked && !options.touch;
            if (window.RelativeMouse != held) window.RelativeMouse = held;
            input.BeginTurn(window.MouseHeld);
        };
        if (loop.Step())
        {
            // The loop shows a frame as the next one is drawn; the first is shown at once, as the figure counts it.
            loop.Renderer.ShowFrame();
            var shownAt = SinceProcessStart();
            Log.Info($"{FirstFrameNote} {shownAt:0} ms after the process started.");
            Log.Info($"{StartStepsNote} {hostAt:0} {windowAt:0} {rendererAt:0} {builtAt:0} {shownAt:0} ms: host, window, renderer, level built, first frame.");
            firstFrameShown?.Invoke();
            loop.Run();
        }
        return 0;
    }
}
