/*
 * Exercises the delayed calls and routines of behaviours against a world that the tests drive by
 * hand. Small nested behaviours wrap After, CancelCalls, IsCalling and StartRoutine and keep
 * counters or logs. A test books through such a wrapper, moves time on with world.Frame for one
 * frame or world.Run for a stretch of 1/60 s frames, and then reads the counters. A booked call
 * waits for a frame even with no delay, whereas a routine runs at once to its first wait.
 */
namespace Morvantic.Engine.Tests;

public class CallTests : WorldTest
{
    sealed class Timed : Behaviour
    {
        public int fired;
        public readonly List<string> log = [];
        public void Schedule(float seconds) => After(seconds, Fire);
        public void Cancel() => CancelCalls(Fire);
        void Fire() => fired++;

        public IEnumerator<Wait?> Steps()
        {
            log.Add("first");
            yield return Wait.Seconds(0.5f);
            log.Add("after half a second");
            yield return null;
            log.Add("next frame");
        }
    }

    [Fact]
    public void Delayed_calls_stack_run_on_scaled_time_never_inline_and_cancel_by_method()
    {
        var t = new GameObject("t").AddComponent<Timed>();
        t.Schedule(0f);
        Assert.Equal(0, t.fired);
        world.Frame(0.01f);
        Assert.Equal(1, t.fired);

        // Two bookings of one method stand side by side. At scale 0 the 2 s run brings neither
        // due; 1.1 s at scale 1 then passes the 1 s delay of both, so the count goes from 1 to 3.
        t.Schedule(1f);
        t.Schedule(1f);
        world.Clock.TimeScale = 0f;
        world.Run(2f);
        Assert.Equal(1, t.fired);
        world.Clock.TimeScale = 1f;
        world.Run(1.1f);
        Assert.Equal(3, t.fired);

        t.Schedule(0.5f);
        t.Cancel();
        world.Run(1f);
        Assert.Equal(3, t.fired);
    }

    sealed class Ticker : Behaviour
    {
        public int ticks, lateRuns;
        public Action? onTick;
        Action? tick, late;

        /// <summary>
        /// The delegate is kept in a field because turning an instance method into a delegate
        /// allocates, which would spoil the garbage count. Begin must run before Tick, which books
        /// through the same field.
        /// </summary>
        public void Begin() => After(0f, tick ??= Tick);
        // A moment after the tick, so that it falls due after it in the same frame.
        public void BookLate() => After(0.001f, late ??= Late);
        public void CancelLate() => CancelCalls(late ??= Late);

        void Tick()
        {
            ticks++;
            onTick?.Invoke();
            // A zero delay booked from inside a call comes due in the next frame, not again in
            // this one, so there is one tick a frame.
            After(0f, tick!);
        }

        void Late() => lateRuns++;
    }

    [Fact]
    public void A_call_that_books_itself_again_every_frame_makes_no_garbage_once_warm()
    {
        var t = new GameObject("t").AddComponent<Ticker>();
        t.Begin();
        world.Run(0.5f);
        // Counted in rounds, as the queries' test counts them: a call that allocates does so in every round,
        // while the runtime may once count bytes of its own to this thread (optimised code put in place).
        var rounds = new long[10];
        for (var r = 0; r < rounds.Length; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Run(0.1f);
            rounds[r] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(rounds.Count(b => b > 0) <= 1, $"bytes by round: {string.Join(", ", rounds)}");
        // The 0.5 s of warming up gives 30 ticks and the ten rounds of 0.1 s give 6 each: 30 + 60
        // = 90.
        Assert.Equal(90, t.ticks);
    }

    sealed class Asker : Behaviour
    {
        public void Book() => After(1f, Ring);
        public bool Booked() => IsCalling(Ring);
        public void Unbook() => CancelCalls(Ring);
        public static Action Fresh(Asker a) => a.Ring;
        void Ring() { }
    }

    [Fact]
    public void A_call_is_found_and_cancelled_by_any_delegate_of_its_method_on_its_object_for_no_more_than_the_delegate()
    {
        var (a, b) = (new GameObject("a").AddComponent<Asker>(), new GameObject("b").AddComponent<Asker>());
        // Both objects book the same method, so cancelling on b and still finding a's call shows
        // that the match takes in the object as well as the method.
        a.Book();
        b.Book();
        b.Unbook();
        Assert.True(a.Booked());
        Assert.False(b.Booked());

        // Each query names the method by a fresh delegate, as a behaviour's code does; the query itself adds nothing.
        const int Queries = 200;
        // The first loop measures what 200 delegates cost. The second makes as many inside Booked,
        // so an excess over the first would come from the query.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Queries; i++) _ = Asker.Fresh(a);
        var delegates = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Queries; i++) Assert.True(a.Booked());
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before <= delegates, $"{delegates} bytes for the delegates alone");
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_one_in_the_same_frame_stays_cancelled_while_new_calls_reuse_spares()
    {
        var t = new GameObject("t").AddComponent<Ticker>();
        t.Begin();
        world.Run(0.2f);
        // Each tick cancels the late call due in the same frame and books it again for the next one: the
        // cancelled call further down the frame's list must not run, nor be taken over by the new booking.
        t.BookLate();
        // The tick is due before the late call, so this cancels it ahead of its turn in each frame
        // of the run below, and lateRuns stays 0 however often it is booked.
        t.onTick = () =>
        {
            t.CancelLate();
            t.BookLate();
        };
        world.Run(0.5f);
        Assert.Equal(0, t.lateRuns);
        t.onTick = null;
        // With the callback gone nothing cancels the last booking, so a single frame delivers it.
        // The half second after that shows that no cancelled booking comes back.
        world.Frame(1f / 60f);
        Assert.Equal(1, t.lateRuns);
        world.Run(0.5f);
        Assert.Equal(1, t.lateRuns);
    }

    [Fact]
    public void Delayed_calls_keep_running_on_inactive_objects_and_die_with_the_component()
    {
        var t = new GameObject("t").AddComponent<Timed>();
        t.Schedule(0.1f);
        t.GameObject.SetActive(false);
        world.Run(0.2f);
        Assert.Equal(1, t.fired);

        t.Schedule(0.1f);
        Obj.Destroy(t);
        world.Run(0.2f);
        Assert.Equal(1, t.fired);
    }

    /// <summary>
    /// Books one call from the callback named in `when`. A scene's builder can set the field in
    /// time for Awake, because a scene wakes its objects after building; on an object made
    /// directly, Awake has already run with the empty name and booked nothing.
    /// </summary>
    sealed class Booker : Behaviour
    {
        public string when = "";
        public int fired;
        public void Book() => After(0.1f, Fire);
        protected override void Awake() => BookAt("Awake");
        protected override void OnEnable() => BookAt("OnEnable");
        protected override void Start() => BookAt("Start");
        protected override void Update()
        {
            if (Time.FrameCount == 1) BookAt("Update");
        }
        void BookAt(string callback)
        {
            if (when == callback) Book();
        }
        void Fire() => fired++;
    }

    [Theory]
    [InlineData("Awake", true)]
    [InlineData("OnEnable", true)]
    [InlineData("Start", true)]
    [InlineData("Update", true)]
    [InlineData("Awake", false)]
    [InlineData("OnEnable", false)]
    [InlineData("Start", false)]
    public void A_call_booked_as_a_scene_wakes_or_in_its_first_frame_arrives_once(string when, bool loadedAtOnce)
    {
        var name = $"Booking in {when}, {(loadedAtOnce ? "at once" : "in a frame")}";
        SceneManager.Register(name, _ => new GameObject("booker").AddComponent<Booker>().when = when);
        if (loadedAtOnce) world.Scenes.LoadNow(name);
        else
        {
            world.Scenes.Load(name);
            world.Frame(0.01f);
        }
        var booker = world.Scenes.Active.Roots.Single().GetComponent<Booker>()!;
        world.Run(0.5f);
        Assert.Equal(1, booker.fired);
    }

    [Fact]
    public void A_clone_starts_without_its_originals_pending_calls()
    {
        var original = new GameObject("original").AddComponent<Booker>();
        original.Book();
        // `when` is empty on both, so the clone's own callbacks book nothing and a count above 0
        // on it would mean a copied call.
        var copy = Obj.Instantiate(original.GameObject).GetComponent<Booker>()!;
        world.Run(0.5f);
        Assert.Equal((1, 0), (original.fired, copy.fired));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_call_and_stops_when_its_object_is_deactivated()
    {
        var t = new GameObject("t").AddComponent<Timed>();
        var r = t.StartRoutine(t.Steps());
        Assert.Equal(["first"], t.log);
        world.Run(0.6f);
        Assert.Equal(3, t.log.Count);
        Assert.False(r.Running);

        // Switching the object off ends the routine for good: after reactivation the 1 s run
        // outlasts the half-second wait without adding to the log.
        t.log.Clear();
        t.StartRoutine(t.Steps());
        t.GameObject.SetActive(false);
        t.GameObject.SetActive(true);
        world.Run(1f);
        Assert.Equal(["first"], t.log);
    }

    [Fact]
    public void Physics_steps_use_the_step_as_delta_and_a_long_stall_is_capped()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        world.Frame(0.08f);
        Assert.Equal(10, counter.steps);
        Assert.Equal(0.008f, counter.lastDelta);
        // At 0.008 s a step, 30 s would give 3750 more steps. The 12 or 13 accepted here amount to
        // about 0.1 s; which of the two depends on time left over from earlier frames.
        world.Frame(30f);
        Assert.InRange(counter.steps, 10 + 12, 10 + 13);
    }

    sealed class StepCounter : Behaviour
    {
        public int steps;
        public float lastDelta;
        protected override void FixedUpdate() => (steps, lastDelta) = (steps + 1, Time.DeltaTime);
    }

    sealed class Pacer : Behaviour
    {
        public float gap;
        public readonly List<int> callFrames = [], routineFrames = [];

        /// <summary>
        /// `gap` must be set before this, as the call and the routine both read it when they start.
        /// Each then repeats without end, one by booking itself again, the other by looping.
        /// </summary>
        public void Begin()
        {
            After(gap, Beat);
            StartRoutine(Beats());
        }

        void Beat()
        {
            callFrames.Add(Time.FrameCount);
            After(gap, Beat);
        }

        IEnumerator<Wait?> Beats()
        {
            while (true)
            {
                yield return Wait.Seconds(gap);
                routineFrames.Add(Time.FrameCount);
            }
        }
    }

    [Theory]
    [InlineData(0.1f, 0f, 6)]
    [InlineData(0.2f, 0f, 12)]
    [InlineData(0.1f, 600f, 6)]
    [InlineData(0.25f, 600f, 15)]
    [InlineData(1f / 3f, 600f, 20)]
    public void A_wait_of_whole_frames_ends_on_its_frame_however_long_the_game_has_run(float gap, float after, int frames)
    {
        world.Run(after);
        var pacer = new GameObject("pacer").AddComponent<Pacer>();
        pacer.gap = gap;
        pacer.Begin();
        world.Run(3f);
        // Neighbouring beats are compared, so the delay before the first does not count. A gap of
        // 1/3 s at 60 frames a second is 20 frames. The count check keeps the inner loop from
        // passing on a nearly empty list.
        foreach (var beats in new[] { pacer.callFrames, pacer.routineFrames })
        {
            Assert.True(beats.Count > 5, $"{beats.Count} beats");
            for (var i = 1; i < beats.Count; i++) Assert.Equal(frames, beats[i] - beats[i - 1]);
        }
    }
}
