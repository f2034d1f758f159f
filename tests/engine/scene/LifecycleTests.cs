/*
 * Verifies when the callbacks of a behaviour run, from waking to destruction, by comparing names
 * in a shared list. Recorder writes its id and the callback's name to Calls; a test clears the
 * list after setting up, or skips its first entries, to look at one stretch. The length of a frame
 * matters: 0.001 s is too short for a physics step, so FixedUpdate is missing from those expected
 * lists, while 0.008 s brings one.
 */
namespace Morvantic.Engine.Tests;

public class LifecycleTests : WorldTest
{
    static readonly List<string> Calls = [];

    sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Empty until set after AddComponent. On an active object Awake and OnEnable have run by
        /// then and were written without an id; on an inactive one, or in a scene being built, they
        /// come later and carry it.
        /// </summary>
        public string id = "";
        protected override void Awake() => Calls.Add(id + ".Awake");
        protected override void OnEnable() => Calls.Add(id + ".OnEnable");
        protected override void Start() => Calls.Add(id + ".Start");
        protected override void FixedUpdate() => Calls.Add(id + ".FixedUpdate");
        protected override void Update() => Calls.Add(id + ".Update");
        protected override void LateUpdate() => Calls.Add(id + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(id + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(id + ".OnDestroy");
    }

    [ExecutionOrder(-100)]
    sealed class Early : Behaviour
    {
        protected override void Update() => Calls.Add("Early.Update");
    }

    /// <summary>
    /// xUnit constructs the class afresh for each test, so the static list starts empty each time.
    /// </summary>
    public LifecycleTests() => Calls.Clear();

    [Fact]
    public void Creating_an_active_object_wakes_and_enables_it_inside_the_call_and_starts_it_before_the_first_step()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(["", ".Awake", ".OnEnable"], Calls.Prepend("").ToList().GetRange(0, 3));
        r.id = "set";
        world.Frame(0.008f);
        Assert.Equal(["set.Start", "set.FixedUpdate", "set.Update", "set.LateUpdate"], Calls.Skip(2));
    }

    [Fact]
    public void Execution_order_runs_lower_orders_first_whatever_the_creation_order()
    {
        new GameObject("late").AddComponent<Recorder>().id = "R";
        new GameObject("early").AddComponent<Early>();
        Calls.Clear();
        world.Frame(0.001f);
        // R's Start comes before Early's Update because starts are done ahead of the updates.
        // Within the update pass, order -100 puts Early first although it was made second.
        Assert.Equal(["R.Start", "Early.Update", "R.Update", "R.LateUpdate"], Calls);
    }

    [Fact]
    public void An_inactive_object_waits_for_activation_and_a_template_never_runs()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        go.AddComponent<Recorder>().id = "S";
        var template = GameObject.Template("T");
        template.AddComponent<Recorder>().id = "T";
        world.Frame(0.01f);
        // Covers both objects: the sleeper has not even had its Awake, and the template's recorder
        // stays silent.
        Assert.Empty(Calls);

        go.SetActive(true);
        Assert.Equal(["S.Awake", "S.OnEnable"], Calls);
    }

    [Fact]
    public void Destruction_is_deferred_to_the_end_of_the_frame_and_disables_first()
    {
        var go = new GameObject("doomed");
        go.AddComponent<Recorder>().id = "D";
        Calls.Clear();
        // The object has not been through a frame yet, so it still gets its Start and both updates
        // before OnDisable and OnDestroy close the frame.
        Obj.Destroy(go);
        Assert.True(go.Exists());
        world.Frame(0.001f);
        Assert.False(go.Exists());
        Assert.Equal(["D.Start", "D.Update", "D.LateUpdate", "D.OnDisable", "D.OnDestroy"], Calls);
        Assert.DoesNotContain(go, world.Scenes.Active.Roots);
    }

    [Fact]
    public void Destroying_a_single_component_leaves_its_object()
    {
        var go = new GameObject("keeper");
        var r = go.AddComponent<Recorder>();
        Obj.Destroy(r);
        world.Frame(0.001f);
        Assert.False(r.Exists());
        Assert.True(go.Exists());
        Assert.Null(go.GetComponent<Recorder>());
    }

    [Fact]
    public void A_scene_load_wakes_everything_only_after_building_and_reads_as_loaded_only_then()
    {
        var seenLoaded = new List<bool>();
        SceneManager.Register("Lifecycle test", scene =>
        {
            new GameObject("one").AddComponent<Recorder>().id = "1";
            new GameObject("two").AddComponent<Recorder>().id = "2";
            seenLoaded.Add(scene.IsLoaded);
            Calls.Add("built");
        });
        var old = new GameObject("old");
        old.AddComponent<Recorder>().id = "old";
        Calls.Clear();

        world.Scenes.LoadNow("Lifecycle test");

        // The old scene is torn down before the builder runs. The new objects wake once it has
        // returned, in the order they were built, each enabled before the next one wakes.
        Assert.Equal(["old.OnDisable", "old.OnDestroy", "built", "1.Awake", "1.OnEnable", "2.Awake", "2.OnEnable"], Calls);
        Assert.Equal([false], seenLoaded);
        Assert.True(world.Scenes.Active.IsLoaded);
        Assert.False(old.Exists());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        world.Dispose();
        // Without the rethrow option the exception ends up in the log, which lets the frame reach
        // the other object's Update.
        using var lenient = new World();
        var errors = new List<LogEntry>();
        void Listen(LogEntry e) => errors.Add(e);
        Log.Logged += Listen;
        try
        {
            new GameObject("bad").AddComponent<Thrower>();
            new GameObject("good").AddComponent<Recorder>().id = "G";
            lenient.Frame(0.001f);
        }
        finally
        {
            Log.Logged -= Listen;
        }
        Assert.Contains(errors, e => e.level == LogLevel.Exception);
        Assert.Contains("G.Update", Calls);
    }

    sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Searches_run_self_first_then_depth_first_and_skip_inactive_unless_asked()
    {
        var root = new GameObject("root");
        var a = new GameObject("a");
        a.Transform.SetParent(root.Transform);
        var a1 = new GameObject("a1");
        a1.Transform.SetParent(a.Transform);
        var b = new GameObject("b");
        b.Transform.SetParent(root.Transform);
        var ra1 = a1.AddComponent<Recorder>();
        b.AddComponent<Recorder>();
        // a1 lies deeper than b but comes first, as the branch under a is finished before b is
        // looked at; a breadth-first search would return b's.
        Assert.Same(ra1, root.GetComponentInChildren<Recorder>());
        a.SetActive(false);
        // Switching off a hides a1 as well, though nothing was set on a1 itself, so the search
        // moves on to b.
        Assert.Same(b.GetComponent<Recorder>(), root.GetComponentInChildren<Recorder>());
        Assert.Same(ra1, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }
}
