using System.Diagnostics;

namespace Morvantic.Engine;

/// <summary>Settings fixed when a world starts.</summary>
public sealed record WorldOptions
{
    /// <summary>Seeds the random source; instance ids start afresh too, so a run with the same input repeats.</summary>
    public ulong seed = 1;

    /// <summary>Callbacks that throw are logged and the frame goes on; tests may ask to rethrow instead.</summary>
    public bool rethrow;
}

/// <summary>
/// One running game: its scenes, clocks, random source and engine parts, and the frame that drives them.
/// A flow of work (a thread and the tasks and threads it starts) runs one world at a time, and the static
/// facades (<see cref="Time"/>, <see cref="Rng"/>) read that flow's; worlds in other flows run beside it unseen.
/// State that would otherwise be static and shared is held per world through <see cref="PerWorld{T}"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    static readonly AsyncLocal<World?> flowWorld = new();

    // The world whose frame this thread is running: the frame is synchronous, so inside it this answers
    // Current without the flow's look-up, on the hottest path of the game.
    [ThreadStatic] static World? framing;

    static int localSlots;

    int nextInstanceId;
    bool disposed;
    // Room for every per-world value the process has declared so far and some to come, so that it seldom grows.
    object?[] locals = new object?[Math.Max(localSlots + 256, 1024)];

    public static World? Current => framing ?? (flowWorld.Value is { disposed: false } world ? world : null);

    /// <summary>
    /// Fires when a world has been made, before any scene loads: the place for a game's start-up hooks, such
    /// as adding its own devices.
    /// </summary>
    public static event Action<World>? Created;

    public static World Require() => Current ?? throw new InvalidOperationException("No world is running.");

    internal static int NextInstanceId() => Current is { } world ? ++world.nextInstanceId : Interlocked.Increment(ref outsideInstanceId);

    static int outsideInstanceId;

    /// <summary>How many instance ids this world has handed out: two runs that repeat make the same objects.</summary>
    public int InstanceIdsIssued => nextInstanceId;

    internal static int NewLocalSlot() => Interlocked.Increment(ref localSlots) - 1;

    internal ref object? LocalSlot(int slot)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        return ref locals[slot];
    }

    static int nextTemplateId;

    /// <summary>The ids of templates, counted down from -1 for the whole process, apart from every world's.</summary>
    internal static int NextTemplateId() => Interlocked.Decrement(ref nextTemplateId);

    // Sets the effects' stream apart from play's when both come from one seed.
    const ulong EffectsSeedSalt = 0x9E3779B97F4A7C15ul;

    readonly WorldOptions options;
    readonly List<IWorldSystem> systems = [];
    readonly MainThreadContext mainThread = new();
    readonly SynchronizationContext? previousContext;
    double lastReal;

    public Clock Clock { get; } = new();
    public RandomSource Random { get; }

    /// <summary>
    /// Draws for what only shows, such as where each particle of an effect flies, apart from <see cref="Random"/>:
    /// an effect added, taken away or made richer never changes how play goes, nor what a recording replays.
    /// </summary>
    public RandomSource EffectsRandom { get; }
    public SceneManager Scenes { get; }
    public UISystem UI { get; }
    public Graphics Graphics { get; }
    public AnimationSystem Animation { get; }
    public ParticleSimulation Particles { get; }

    /// <summary>The world's sound: its sources, its listener and the engine that mixes them.</summary>
    public AudioSystem Audio { get; }

    internal bool Rethrows => options.rethrow;

    /// <summary>Set to time where each frame goes, from the next frame on; null (the default) times nothing.</summary>
    public FrameTimings? Timings { get; set; }

    /// <summary>True once something asked the game to close; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the frame runs its physics steps, fixed callbacks and contact events.</summary>
    public bool InStep => Clock.InFixedStep;

    public World(WorldOptions? options = null)
    {
        if (Current is not null) throw new InvalidOperationException("A world is already running; dispose it first.");
        this.options = options ?? new WorldOptions();
        Random = new RandomSource(this.options.seed);
        EffectsRandom = new RandomSource(this.options.seed ^ EffectsSeedSalt);
        flowWorld.Value = this;
        Screen.Claim();
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(mainThread);
        // The parts' hooks run in the order they are added here: devices first, physics, animation before the
        // late updates, particles after them, sound after the simulation, the UI before drawing.
        AddSystem(new InputUpdater());
        AddSystem(new PhysicsWorld());
        Animation = new AnimationSystem();
        AddSystem(Animation);
        Particles = new ParticleSimulation();
        AddSystem(Particles);
        Audio = new AudioSystem();
        AddSystem(Audio);
        UI = new UISystem();
        AddSystem(UI);
        Graphics = new Graphics();
        AddSystem(Graphics);
        Scenes = new SceneManager(this);
        Created?.Invoke(this);
    }

    /// <summary>Makes this the world of the calling flow of work, for a host that made it on another thread.</summary>
    public void Enter()
    {
        if (Current is { } other && other != this) throw new InvalidOperationException("Another world is running here; dispose it first.");
        flowWorld.Value = this;
    }

    /// <summary>
    /// Runs <paramref name="work"/> as this world's, on the calling thread, between frames of another: for a world
    /// made on the side whose camera the running one draws. The calling flow keeps its own world after.
    /// </summary>
    public void Visit(Action work)
    {
        var outer = framing;
        framing = this;
        try
        {
            work();
        }
        finally
        {
            framing = outer;
        }
    }

    public void AddSystem(IWorldSystem system) => systems.Add(system);

    public T? GetSystem<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame with the real time that passed since the last one.</summary>
    public void Frame(float realDelta)
    {
        var outer = framing;
        framing = this;
        try
        {
            RunFrame(realDelta);
        }
        finally
        {
            framing = outer;
        }
    }

    void RunFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        BeginClock(realDelta);

        foreach (var s in systems) Guarded(s, static (s, w) => s.FrameStart(w));
        RunSteps();

        Clock.InFixedStep = false;
        Clock.DeltaTime = Clock.frameDelta;
        Timed(static w => w.RunStarts(), "starts");
        update.Walk(static b => b.CallUpdate(), this);
        Timed(static w => w.RunCalls(), "calls");
        Timed(static w => w.ResumeRoutines(Wait.Phase.Frame), "routines");
        mainThread.Drain();
        // What the updates, calls and routines made starts before it is animated or late-updated.
        Timed(static w => w.RunStarts(), "starts");
        foreach (var s in systems) Guarded(s, static (s, w) => s.Animate(w, w.Clock.DeltaTime));
        lateUpdate.Walk(static b => b.CallLateUpdate(), this);
        foreach (var s in systems) Guarded(s, static (s, w) => s.FrameEnd(w));
        Timed(static w => w.ResumeRoutines(Wait.Phase.EndOfFrame), "routines");
        Timed(static w => w.DestroyPending(), "destroying");
        Scenes.RunPendingLoad();
        Timings?.EndFrame();
    }

    /// <summary>Runs one of the frame's own stages, timed under its name while the world is timed.</summary>
    void Timed(Action<World> run, string stage)
    {
        if (Timings is not { } timings)
        {
            run(this);
            return;
        }
        var start = Stopwatch.GetTimestamp();
        run(this);
        timings.Charge(stage, Stopwatch.GetTimestamp() - start);
    }

    /// <summary>Runs frames of a fixed length, for tests and the headless game.</summary>
    public void Run(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / frameSeconds));
        for (var i = 0; i < frames; i++) Frame(frameSeconds);
    }

    void BeginClock(float realDelta)
    {
        Clock.FrameCount++;
        Clock.RealNow = lastReal += realDelta;
        var unscaled = MathF.Min(realDelta, Clock.maximumDeltaTime);
        Clock.UnscaledDeltaTime = unscaled;
        Clock.UnscaledNow += unscaled;
        Clock.frameDelta = unscaled * Clock.TimeScale;
        Clock.PreciseNow += Clock.frameDelta;
        Clock.stepAccumulator += Clock.frameDelta;
    }

    void RunSteps()
    {
        var step = Clock.FixedDeltaTime;
        while (Clock.stepAccumulator >= step - 1e-7f)
        {
            Clock.stepAccumulator -= step;
            Clock.InFixedStep = true;
            Clock.DeltaTime = step;
            Clock.FixedNow += step;
            Timed(static w => w.RunStarts(), "starts");
            fixedUpdate.Walk(static b => b.CallFixedUpdate(), this);
            foreach (var s in systems) Guarded(s, static (s, w) => s.Step(w, w.Clock.FixedDeltaTime));
            Timed(static w => w.ResumeRoutines(Wait.Phase.Step), "routines");
        }
        Clock.StepFraction = Math.Clamp(Clock.stepAccumulator / step, 0f, 1f);
    }

    /// <summary>Asks the game to close; the quit callbacks run at once.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        foreach (var b in AllBehaviours())
            if (b.kind.quit) Guarded(b, static b => b.CallApplicationQuit());
    }

    /// <summary>Whether the window has the input focus; a world without a window always has it.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The window gained or lost the focus.</summary>
    public void FocusChanged(bool focused)
    {
        HasFocus = focused;
        foreach (var b in AllBehaviours())
            if (b.kind.focus && b.IsActiveAndEnabled) Guarded(b, b => b.CallApplicationFocus(focused));
    }

    /// <summary>Runs a callback, logging what it throws so that the frame goes on.</summary>
    internal void Guarded(Behaviour b, Action<Behaviour> call) => Guarded(b, call, static (b, call) => call(b));

    /// <summary>The same with one argument, which a static callback takes instead of capturing it.</summary>
    internal void Guarded<T>(Behaviour b, T argument, Action<Behaviour, T> call)
    {
        try
        {
            call(b, argument);
        }
        catch (Exception e) when (!options.rethrow)
        {
            Log.Exception(e, $"{b.GetType().Name} on \"{(b.destroyed ? b.name : b.GameObject.name)}\"");
        }
    }

    void Guarded(IWorldSystem s, Action<IWorldSystem, World> call)
    {
        var start = Timings is null ? 0 : Stopwatch.GetTimestamp();
        try
        {
            call(s, this);
        }
        catch (Exception e) when (!options.rethrow)
        {
            Log.Exception(e, s.GetType().Name);
        }
        Timings?.Charge(s.GetType(), Stopwatch.GetTimestamp() - start);
    }

    internal void SceneUnloaded(Scene scene)
    {
        foreach (var s in systems) Guarded(s, (s, w) => s.SceneUnloaded(w, scene));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The world may be disposed from a flow that holds another (a test's, after the test made a new world
        // in its own body): what its objects and parts undo on the way out is undone in this world.
        var outer = framing;
        framing = this;
        try
        {
            Scenes.UnloadAll();
            foreach (var s in systems)
                if (s is IDisposable d) d.Dispose();
            systems.Clear();
        }
        finally
        {
            framing = outer == this ? null : outer;
        }
        SynchronizationContext.SetSynchronizationContext(previousContext);
        if (flowWorld.Value == this) flowWorld.Value = null;
    }
}
