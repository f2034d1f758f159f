/*
 * Pins down the order of work within a frame and how it holds under pausing, exceptions, messages,
 * awaited tasks and scene loads. Nested behaviours write to the shared Calls list or to fields of
 * their own; a test attaches them, advances the world with Frame or Run and compares what was
 * recorded. The expected lists show the order: Start, physics step, Update, delayed calls,
 * routines, LateUpdate, end-of-frame waits, then destruction. A frame of 0.008 s is used where one
 * physics step is wanted.
 */
namespace Morvantic.Engine.Tests;

public class FrameTests : WorldTest
{
    /// <summary>
    /// Static so that the nested behaviours reach it without a reference to the test. xUnit makes a
    /// new instance of the class for each test, so the constructor empties the list before each
    /// one.
    /// </summary>
    static readonly List<string> Calls = [];

    public FrameTests() => Calls.Clear();

    /// <summary>Writes down every part of the frame it takes part in, with the frame it ran in.</summary>
    sealed class Stages : Behaviour
    {
        public bool destroyAtEnd;

        protected override void Awake() => Calls.Add($"{Time.FrameCount} Awake");
        protected override void Start() => Calls.Add($"{Time.FrameCount} Start");
        protected override void FixedUpdate() => Calls.Add($"{Time.FrameCount} FixedUpdate");

        protected override void Update()
        {
            Calls.Add($"{Time.FrameCount} Update");
            After(0f, Called);
            // Each Update starts another routine, so from frame 2 on several are alive at once,
            // each at a different stage.
            StartRoutine(Stepped());
        }

        protected override void LateUpdate() => Calls.Add($"{Time.FrameCount} LateUpdate");
        protected override void OnDestroy() => Calls.Add($"{Time.FrameCount} OnDestroy");

        void Called() => Calls.Add($"{Time.FrameCount} call");

        IEnumerator<Wait?> Stepped()
        {
            yield return null;
            Calls.Add($"{Time.FrameCount} routine");
            yield return Wait.Step;
            Calls.Add($"{Time.FrameCount} step routine");
            yield return Wait.EndOfFrame;
            Calls.Add($"{Time.FrameCount} end of frame");
            // The flag is read when the routine gets here, two frames after it began, so setting
            // it before frame 2 still reaches the routine that frame 1 started.
            if (destroyAtEnd) Obj.Destroy(GameObject);
        }
    }

    [Fact]
    public void The_frame_counter_starts_at_1_and_each_part_of_a_frame_runs_in_its_place()
    {
        var s = new GameObject("stages").AddComponent<Stages>();
        world.Frame(0.008f);
        Assert.Equal(["0 Awake", "1 Start", "1 FixedUpdate", "1 Update", "1 call", "1 LateUpdate"], Calls);

        Calls.Clear();
        s.destroyAtEnd = true;
        world.Frame(0.008f);
        // Frame 2: the step, the updates, the call that Update made, the routine that frame 1 started,
        // which then waits for the next step, in frame 3.
        Assert.Equal(["2 FixedUpdate", "2 Update", "2 call", "2 routine", "2 LateUpdate"], Calls);

        Calls.Clear();
        world.Frame(0.008f);
        // The routine from frame 1 now passes its step and its end of frame, while the one from
        // frame 2 writes "3 routine". Destroy is called in the end-of-frame part, and OnDestroy
        // still falls within frame 3.
        Assert.Equal(
            ["3 FixedUpdate", "3 step routine", "3 Update", "3 call", "3 routine", "3 LateUpdate", "3 end of frame", "3 OnDestroy"],
            Calls);
    }

    sealed class Late : Behaviour
    {
        protected override void Start() => Calls.Add($"{Time.FrameCount} late Start");
        protected override void LateUpdate() => Calls.Add($"{Time.FrameCount} late LateUpdate");
    }

    sealed class SpawnsInUpdate : Behaviour
    {
        protected override void Update()
        {
            if (Time.FrameCount == 2) new GameObject("spawned").AddComponent<Late>();
        }
    }

    [Fact]
    public void Something_made_in_an_update_starts_before_its_first_late_update()
    {
        new GameObject("spawner").AddComponent<SpawnsInUpdate>();
        // Runs three frames of 1/60 s. The object appears in the middle of frame 2 and still gets
        // its Start and its LateUpdate there, in that order.
        world.Run(3 / 60f);
        Assert.Equal(["2 late Start", "2 late LateUpdate", "3 late LateUpdate"], Calls);
    }

    sealed class Paused : Behaviour
    {
        public int updates, steps, scaledCalls, realCalls;
        public bool scaledWaitDone, realWaitDone;

        protected override void Start()
        {
            // Each scaled timer has a real-time twin with the same 0.5 s, so one run tells which
            // clock each follows. Booking them in Start puts them in the first frame, when the
            // test has already set the scale to 0.
            After(0.5f, () => scaledCalls++);
            AfterRealtime(0.5f, () => realCalls++);
            StartRoutine(WaitScaled());
            StartRoutine(WaitReal());
        }

        protected override void Update() => updates++;
        protected override void FixedUpdate() => steps++;

        IEnumerator<Wait?> WaitScaled()
        {
            yield return Wait.Seconds(0.5f);
            scaledWaitDone = true;
        }

        IEnumerator<Wait?> WaitReal()
        {
            yield return Wait.Realtime(0.5f);
            realWaitDone = true;
        }
    }

    [Fact]
    public void At_time_scale_0_frames_and_real_time_waits_go_on_while_physics_and_scaled_timers_stand()
    {
        var p = new GameObject("paused").AddComponent<Paused>();
        world.Clock.TimeScale = 0f;
        world.Frame(0.001f);
        var stepsBefore = p.steps;

        world.Run(1f);

        // The short frame above plus 60 in the 1 s run make 61. Updates keep pace with the frames
        // although the scaled clock stays at 0.
        Assert.Equal(61, world.Clock.FrameCount);
        Assert.Equal(61, p.updates);
        Assert.Equal(stepsBefore, p.steps);
        Assert.Equal(0f, world.Clock.Now);
        Assert.Equal((0, 1), (p.scaledCalls, p.realCalls));
        Assert.False(p.scaledWaitDone);
        Assert.True(p.realWaitDone);

        world.Clock.TimeScale = 1f;
        world.Run(0.6f);
        Assert.Equal(1, p.scaledCalls);
        Assert.True(p.scaledWaitDone);
        Assert.True(p.steps > stepsBefore);
    }

    /// <summary>
    /// Throws from the one place named in `where`, which is set after AddComponent and so in time
    /// for the first frame. Start books the call and the routine after its own throw, so with
    /// "Start" neither of them exists.
    /// </summary>
    sealed class Throws : Behaviour
    {
        public string where = "";

        protected override void FixedUpdate()
        {
            if (where == nameof(FixedUpdate)) throw new InvalidOperationException(where);
        }

        protected override void LateUpdate()
        {
            if (where == nameof(LateUpdate)) throw new InvalidOperationException(where);
        }

        protected override void Start()
        {
            if (where == nameof(Start)) throw new InvalidOperationException(where);
            After(0f, Fail);
            StartRoutine(FailLater());
        }

        void Fail()
        {
            if (where == "call") throw new InvalidOperationException(where);
        }

        IEnumerator<Wait?> FailLater()
        {
            yield return null;
            if (where == "routine") throw new InvalidOperationException(where);
        }
    }

    sealed class Counter : Behaviour
    {
        public int steps, updates, lateUpdates;
        protected override void FixedUpdate() => steps++;
        protected override void Update() => updates++;
        protected override void LateUpdate() => lateUpdates++;
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("LateUpdate")]
    [InlineData("call")]
    [InlineData("routine")]
    public void An_exception_in_any_callback_is_logged_and_the_rest_of_the_frame_runs(string where)
    {
        world.Dispose();
        // Made without the rethrow option, so an exception in a callback goes to the log and Run
        // carries on to the checks.
        using var lenient = new World();
        var exceptions = new List<LogEntry>();
        void Listen(LogEntry e)
        {
            if (e.level == LogLevel.Exception) exceptions.Add(e);
        }
        Log.Logged += Listen;
        try
        {
            new GameObject("bad").AddComponent<Throws>().where = where;
            var good = new GameObject("good").AddComponent<Counter>();
            lenient.Run(3 / 60f);
            Assert.NotEmpty(exceptions);
            Assert.Equal((3, 3), (good.updates, good.lateUpdates));
            // Three frames of 1/60 s are 0.05 s, which holds 6 whole steps of 0.008 s; asking for
            // 5 leaves some room.
            Assert.True(good.steps >= 5);
        }
        finally
        {
            // Log.Logged outlives the test, so the listener comes off even when an assertion
            // fails.
            Log.Logged -= Listen;
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0051", Justification = "Private receivers are reached by name")]
    sealed class Listener : Behaviour
    {
        public readonly List<string> heard = [];
        void Hit(float damage) => heard.Add($"{GetType().Name} hit {damage}");
        void Ping() => heard.Add("ping");
    }

    sealed class Other : Behaviour
    {
        public readonly List<string> heard = [];
        public void Hit(float damage) => heard.Add($"other hit {damage}");
    }

    // Overloads of one name: which is called must follow whether the message carries an argument.
    sealed class Overloaded : Behaviour
    {
        public readonly List<string> heard = [];
        public void Stop() => heard.Add("stop");
        public void Stop(bool again) => heard.Add($"stop {again}");
        /// <summary>
        /// This pair is declared in the opposite order to Stop, so simply taking the first method
        /// of the name would fail for one pair or the other.
        /// </summary>
        public void Go(int speed) => heard.Add($"go {speed}");
        public void Go() => heard.Add("go");
    }

    [Fact]
    public void A_message_picks_the_overload_that_takes_what_it_carries()
    {
        var o = new GameObject("target").AddComponent<Overloaded>();
        o.GameObject.SendMessage("Stop");
        o.GameObject.SendMessage("Stop", true);
        o.GameObject.SendMessage("Go");
        o.GameObject.SendMessage("Go", 3);
        Assert.Equal(["stop", "stop True", "go", "go 3"], o.heard);
    }

    [Fact]
    public void A_named_message_reaches_every_component_of_the_object_and_no_other_object()
    {
        var go = new GameObject("target");
        var a = go.AddComponent<Listener>();
        var b = go.AddComponent<Other>();
        var disabled = go.AddComponent<Other>();
        disabled.Enabled = false;
        var child = new GameObject("child");
        child.Transform.SetParent(go.Transform);
        var elsewhere = child.AddComponent<Other>();

        // Disabling a component does not keep messages from it, so both Other components on the
        // object hear the hit, while the child's does not. Ping has a single receiver, and a name
        // that nobody has passes without an exception.
        go.SendMessage("Hit", 5f);
        go.SendMessage("Ping");
        go.SendMessage("NobodyListens", 1);

        Assert.Equal(["Listener hit 5", "ping"], a.heard);
        Assert.Equal(["other hit 5"], b.heard);
        Assert.Equal(["other hit 5"], disabled.heard);
        Assert.Empty(elsewhere.heard);
    }

    sealed class Awaiter : Behaviour
    {
        public int mainThread;
        public int? resumedOn;
        public bool resumedInsideFrame;

        /// <summary>
        /// Runs as far as the await and returns to the caller; the rest waits for the world's next
        /// frame. The frame counter is 0 until the first frame, so a value above 0 tells that one
        /// has begun.
        /// </summary>
        public async void Begin()
        {
            mainThread = Environment.CurrentManagedThreadId;
            await Task.Run(() => Thread.Sleep(10));
            resumedOn = Environment.CurrentManagedThreadId;
            resumedInsideFrame = World.Current is { } w && w.Clock.FrameCount > 0;
        }
    }

    [Fact]
    public void An_awaited_task_resumes_on_the_main_thread_inside_a_frame()
    {
        var a = new GameObject("waiter").AddComponent<Awaiter>();
        a.Begin();
        // The task has now had ten times its 10 ms, yet nothing after the await has run, because
        // no frame has.
        Thread.Sleep(100);
        Assert.Null(a.resumedOn);

        world.Frame(0.01f);

        Assert.Equal(a.mainThread, a.resumedOn);
        Assert.True(a.resumedInsideFrame);
    }

    [Fact]
    public void A_routine_waits_for_a_condition_and_stops_when_a_parent_is_deactivated()
    {
        var parent = new GameObject("parent");
        var go = new GameObject("child");
        go.Transform.SetParent(parent.Transform);
        var c = go.AddComponent<Counter>();
        var open = false;
        var passed = 0;
        IEnumerator<Wait?> Gate()
        {
            while (true)
            {
                yield return Wait.Until(() => open);
                passed++;
                // Shuts the gate after passing, so one opening counts once; left open, the loop
                // would pass again at its next check.
                open = false;
            }
        }

        c.StartRoutine(Gate());
        world.Run(0.1f);
        Assert.Equal(0, passed);
        open = true;
        world.Frame(0.01f);
        Assert.Equal(1, passed);

        // The parent alone is switched, yet the child's routine ends with it. Were it still alive,
        // the reopened gate would bring passed to 2.
        parent.SetActive(false);
        parent.SetActive(true);
        open = true;
        world.Run(0.1f);
        Assert.Equal(1, passed);
    }

    sealed class Repeater : Behaviour
    {
        public int a, b;
        public void Schedule()
        {
            After(0.1f, A);
            After(0.1f, B);
            After(0.2f, A);
        }

        public void CancelAll() => CancelCalls();
        void A() => a++;
        void B() => b++;
    }

    [Fact]
    public void Calls_keep_running_on_a_disabled_component_and_cancel_all_at_once()
    {
        var r = new GameObject("r").AddComponent<Repeater>();
        // A is booked at 0.1 s and 0.2 s and B at 0.1 s, so 0.3 s gives (2, 1). The second set is
        // dropped whole by CancelCalls without an argument, and the counts stay.
        r.Schedule();
        r.Enabled = false;
        world.Run(0.3f);
        Assert.Equal((2, 1), (r.a, r.b));

        r.Schedule();
        r.CancelAll();
        world.Run(0.3f);
        Assert.Equal((2, 1), (r.a, r.b));
    }

    sealed class Steps : Behaviour
    {
        public bool stepped, startedBeforeStep;
        bool begun;
        protected override void Start() => begun = true;

        protected override void FixedUpdate()
        {
            // Recorded on the first step alone, since a later step would find begun true even if
            // Start had come too late.
            if (!stepped) startedBeforeStep = begun;
            stepped = true;
        }
    }

    [Fact]
    public void A_scene_load_leaves_the_old_scene_unloaded_while_it_dies_and_starts_everything_before_the_first_step()
    {
        var oldLoaded = new List<bool>();
        var old = new GameObject("old").AddComponent<Counter>();
        var oldScene = old.GameObject.Scene!;
        // The list belongs to the test, because the component that fills it is destroyed before
        // the result is read.
        old.GameObject.AddComponent<Dying>().seen = oldLoaded;
        SceneManager.Register("Frame test", _ =>
        {
            for (var i = 0; i < 3; i++) new GameObject($"s{i}").AddComponent<Steps>();
        });

        Assert.True(world.Scenes.Load("Frame test"));
        // By the end of this frame the old scene is gone. The second frame gives the new objects a
        // physics step, as 0.01 s is longer than the 0.008 s of a step.
        world.Frame(0.01f);
        Assert.Equal([false], oldLoaded);
        Assert.False(oldScene.IsLoaded);

        world.Frame(0.01f);
        var steps = world.Scenes.Active.Roots.Select(r => r.GetComponent<Steps>()!).ToList();
        Assert.Equal(3, steps.Count);
        Assert.All(steps, s => Assert.True(s.stepped && s.startedBeforeStep));
    }

    sealed class Dying : Behaviour
    {
        public List<bool> seen = [];
        protected override void OnDestroy() => seen.Add(GameObject.Scene!.IsLoaded);
    }
}
