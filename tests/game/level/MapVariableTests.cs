/*
 * Exercises the map variable store directly and through the components that watch, set and print
 * its variables. The tests write through Store and read back either the stored values or what
 * callbacks heard. Component tests build an object inactive, configure it and then activate it,
 * because watchers, setters and the string builder can act the moment they are enabled. Watcher
 * does this for the three watcher kinds and returns a counter of activations, while Set fills in
 * the source name of setters that copy.
 */
using Logic;

namespace Morvantic.Tests;

public sealed class MapVariableTests : GameTest
{
    /// <summary>
    /// Looked up again at each use, so a test talks to whichever manager is current at that moment.
    /// </summary>
    static MapVarManager Store => MapVarManager.Required;

    [Fact]
    public void The_four_kinds_are_separate_name_spaces_compared_exactly()
    {
        Store.SetInt("Score", 4);

        Assert.Equal(4, Store.GetInt("Score"));
        // Names are case sensitive, and the same name under another kind is a different variable,
        // so both reads give null.
        Assert.Null(Store.GetInt("score"));
        Assert.Null(Store.GetBool("Score"));
        // Adding to an absent int starts from zero: 0 + 5 + 5 gives 10.
        Store.AddInt("Coins", 5);
        Store.AddInt("Coins", 5);
        Assert.Equal(10, Store.GetInt("Coins"));
        Store.SetString("Empty", null);
        Assert.Null(Store.GetString("Empty"));
        // A string stored as null still has an entry, so the listing can tell it from a variable
        // that was not stored, which GetString cannot.
        Assert.Contains(Store.GetAllVariables(), v => v.name == "Empty" && v.value is null);
    }

    [Fact]
    public void The_listing_gives_ints_bools_floats_then_strings_each_in_the_order_first_stored()
    {
        Store.SetString("s", "x");
        Store.SetFloat("f", 1f);
        Store.SetBool("b", true);
        Store.SetInt("i2", 2);
        Store.SetInt("i1", 1);
        Store.SetInt("i2", 3);

        // i2 is written again last yet stays ahead of i1, since overwriting keeps a variable's
        // first place. The strings were stored first and still come last, because kind is sorted
        // before age.
        Assert.Equal(["i2", "i1", "b", "f", "s"], Store.GetAllVariables().Select(v => v.name));
        Assert.Equal(typeof(bool), Store.GetAllVariables()[2].type);
    }

    [Fact]
    public void Every_write_notifies_even_an_unchanged_value_and_nested_writes_finish_first()
    {
        var heard = new List<string>();
        Store.RegisterIntWatcher("a", v =>
        {
            heard.Add("a1:" + v);
            if (v == 1) Store.SetInt("b", 9);
        });
        // A null callback between two real ones must be passed over; were it kept and called, the
        // first write to a would throw before a2 heard it.
        Store.RegisterIntWatcher("a", null!);
        Store.RegisterIntWatcher("a", v => heard.Add("a2:" + v));
        Store.RegisterIntWatcher("b", v => heard.Add("b:" + v));

        Store.SetInt("a", 1);
        Store.SetInt("a", 2);
        Store.SetInt("a", 2);

        // The first callback writes b while a is still being announced, so b:9 lands between a1:1
        // and a2:1. The second write of 2 changes nothing and still yields its own pair.
        Assert.Equal(["a1:1", "b:9", "a2:1", "a1:2", "a2:2", "a1:2", "a2:2"], heard);
    }

    [Fact]
    public void A_restore_brings_back_the_stash_every_time_without_telling_watchers()
    {
        var heard = 0;
        Store.RegisterIntWatcher("door", _ => heard++);
        Store.SetInt("door", 1);
        Store.StashStore();
        Store.SetInt("door", 7);
        Store.SetBool("late", true);
        // Clears the notification from the setup write, so the count covers just what follows the
        // stash.
        heard = 0;

        Store.RestoreStashedStore();
        Assert.Equal(1, Store.GetInt("door"));
        Assert.Null(Store.GetBool("late"));
        // Changing the value after one restore and restoring again shows that the stash is neither
        // used up nor altered by writes to the live store.
        Store.SetInt("door", 5);
        Store.RestoreStashedStore();

        Assert.Equal(1, Store.GetInt("door"));
        // The one notification is from setting 5; the two restores changed door from 7 to 1 and
        // from 5 to 1 silently.
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_stash_of_an_empty_store_leaves_none_so_a_respawn_keeps_what_is_there()
    {
        Store.StashStore();
        Store.SetBool("lever", true);

        // With nothing stashed the restore does nothing, so lever survives; restoring an empty
        // stash would have wiped it.
        Store.RestoreStashedStore();

        Assert.False(Store.HasStashedStore);
        Assert.True(Store.GetBool("lever"));
    }

    [Fact]
    public void A_reset_forgets_variables_stash_watchers_and_logging()
    {
        var heard = 0;
        Store.RegisterBoolWatcher("x", _ => heard++);
        Store.SetBool("x", true);
        Store.StashStore();
        MapVarManager.LoggingEnabled = true;

        Store.ResetStores();
        // This write comes after the reset, so a watcher that had survived would raise the count
        // to 2.
        Store.SetBool("x", false);

        Assert.False(Store.HasStashedStore);
        Assert.False(MapVarManager.LoggingEnabled);
        Assert.Single(Store.GetAllVariables());
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_store_outlives_a_scene_load()
    {
        // The next scene is built empty, so nothing in it can write the variable and hide a loss.
        world.Scenes.Override("Next", static _ => { });
        Store.SetInt("carried", 3);

        world.Scenes.Load("Next");
        world.Frame(0.02f);
        world.Frame(0.02f);

        Assert.Equal(3, MapVarManager.Required.GetInt("carried"));
    }

    [Fact]
    public void A_destroyed_watcher_is_never_called()
    {
        var watcher = Watcher<MapIntWatcher>("hp", w => w.watchMode = IntWatchMode.AnyChange, out var fired);
        Obj.Destroy(watcher.GameObject);
        // Runs a frame so that the destruction has taken effect before the write.
        world.Frame(0.02f);

        Store.SetInt("hp", 3);

        Assert.Equal(0, fired());
    }

    [Fact]
    public void Watchers_of_variables_never_written_again_go_with_their_scene_and_keep_nothing_alive()
    {
        // Each load's watchers name variables of their own that no one writes again, as the rooms of a level do.
        var scenes = new List<WeakReference<Scene>>();
        // Names built from the instance id differ between loads, so no later write touches an old
        // room's watchers and their cleanup cannot depend on one.
        world.Scenes.Override("Room", static _ =>
        {
            var go = new GameObject("Room watcher");
            var watcher = go.AddComponent<MapBoolWatcher>();
            watcher.variableName = "room" + go.InstanceId;
            go.AddComponent<MapIntWatcher>().variableName = "count" + go.InstanceId;
        });
        for (var load = 0; load < 6; load++)
        {
            world.Scenes.Load("Room");
            world.Frame(0.02f);
            world.Frame(0.02f);
            Remember(scenes, world.Scenes.Active);
        }

        // The two left are the bool and int watcher of the active room; without cleanup six loads
        // would leave twelve.
        Assert.Equal(2, Store.WatcherCount);
        Soak.SettledHeap();
        // The active scene is rightly alive and the one before it is given leeway, so the first
        // four of the six must have been collected.
        Assert.All(scenes.SkipLast(2), s => Assert.False(s.TryGetTarget(out _), "an unloaded scene is still alive"));
    }

    /// <summary>
    /// Kept out of line so that the strong reference to the scene lives in this method's own frame
    /// and ends with it; inlined, it could linger in the test and keep the scene from being
    /// collected.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void Remember(List<WeakReference<Scene>> scenes, Scene scene) => scenes.Add(new WeakReference<Scene>(scene));

    /// <summary>
    /// Each row holds the mode, the values written in turn and the expected events against a target
    /// of 5. For EqualTo, 4 leaves the condition unmet and is silent, 5 turns it on, the repeated 5
    /// is filtered and 4 turns it off. AnyChange has no off state and reports each differing value.
    /// </summary>
    public static TheoryData<IntWatchMode, int[], string> IntWatches => new()
    {
        // Greater than 5: 7 changes nothing, 3 reverts, a second 3 is filtered.
        { IntWatchMode.GreaterThan, [6, 7, 3, 3], "on6 off3" },
        { IntWatchMode.AnyChange, [1, 2, 2, 3], "on1 on2 on3" },
        { IntWatchMode.EqualTo, [4, 5, 5, 4], "on5 off4" },
    };

    [Theory]
    [MemberData(nameof(IntWatches))]
    public void An_int_watcher_fires_when_its_condition_flips(IntWatchMode mode, int[] writes, string expected)
    {
        var events = new List<string>();
        var watcher = Watcher<MapIntWatcher>("n", w => (w.watchMode, w.targetValue) = (mode, 5), out _);
        // The listener reads lastState during the call, so the expected text also requires the
        // state to be updated before the event is raised.
        watcher.onConditionMetWithValue.AddListener(v => events.Add((watcher.lastState ? "on" : "off") + v));

        foreach (var v in writes) Store.SetInt("n", v);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void A_copy_of_a_watcher_that_has_heard_a_value_starts_afresh_and_hears_writes_itself()
    {
        var original = Watcher<MapIntWatcher>("n", w => w.targetValue = 5, out _);
        Store.SetInt("n", 6);
        Assert.True(original.registered && original.lastState);

        var copy = Obj.Instantiate(original.GameObject).GetComponent<MapIntWatcher>()!;
        var heard = 0;
        // Added after the copy is made, so an activation raised while the copy was being enabled
        // is not counted.
        copy.onConditionMet.onActivate.AddListener(() => heard++);
        Assert.Equal(6, copy.lastValue);
        // Against the target of 5, 7 keeps the condition met and is silent, 3 ends it and 8 meets
        // it again, which makes the single activation.
        Store.SetInt("n", 7);
        Store.SetInt("n", 3);
        Store.SetInt("n", 8);

        Assert.Equal(1, heard);
        Assert.True(copy.lastState);
    }

    [Theory]
    [InlineData(BoolWatchMode.IsFalseOrNull, 1)]
    [InlineData(BoolWatchMode.IsFalse, 0)]
    public void A_bool_watcher_on_an_absent_variable_fires_on_enable_only_for_false_or_nothing(BoolWatchMode mode, int expected)
    {
        // Nothing is written here, so an activation can come only from the check made on enable,
        // where an absent variable passes for IsFalseOrNull but not for IsFalse.
        Watcher<MapBoolWatcher>("gate", w => w.watchMode = mode, out var fired);

        Assert.Equal(expected, fired());
    }

    [Fact]
    public void A_bool_watcher_for_any_value_fires_once_however_the_value_changes()
    {
        Watcher<MapBoolWatcher>("gate", w => w.watchMode = BoolWatchMode.AnyValue, out var fired);

        // The first write meets the condition and later ones keep it met, so there is no new flip
        // to report, unlike AnyChange on an int watcher.
        Store.SetBool("gate", true);
        Store.SetBool("gate", false);
        Store.SetBool("gate", true);

        Assert.Equal(1, fired());
    }

    [Fact]
    public void A_float_watcher_compares_with_three_by_default_and_repeats_while_asked()
    {
        var watcher = Watcher<MapFloatWatcher>("heat", w => w.continuouslyActivateOnSuccess = true, out var fired);

        // No target is set, so the default of 3 applies: 2.5 is silent and 3.5 fires. Each of the
        // two frames then repeats the activation, giving 1 + 2 = 3.
        Store.SetFloat("heat", 2.5f);
        Store.SetFloat("heat", 3.5f);
        Assert.Equal(1, fired());
        world.Frame(0.02f);
        world.Frame(0.02f);

        Assert.Equal(3, fired());
        Assert.True(watcher.lastState);
    }

    /// <summary>
    /// Each row configures a setter, names its kind and gives the value expected in "out". The
    /// fallbacks differ by kind: copying an absent float gives 0 but an absent int gives -1, and
    /// toggling an absent bool counts it as false and writes true.
    /// </summary>
    public static TheoryData<Action<MapVarSetter>, string, object?> Setters => new()
    {
        { s => ((MapFloatSetter)s).inputType = FloatInputType.CopyDifferentVariable, "float", 0f },
        { s => ((MapIntSetter)s).inputType = IntInputType.CopyDifferentVariable, "int", -1 },
        { s => ((MapBoolSetter)s).inputType = BoolInputType.Toggle, "bool", true },
        { s => ((MapFloatSetter)s).inputType = FloatInputType.MultiplyByNumber, "float", 0f },
        { s => (((MapStringSetter)s).inputType, ((MapStringSetter)s).sourceVariableType) = (StringInputType.CopyDifferentVariable, VariableType.Bool), "string", "" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_setter_reading_an_absent_variable_writes_its_fallback(Action<MapVarSetter> configure, string kind, object? expected)
    {
        var go = new GameObject("Setter");
        // The setter writes as soon as it is enabled, so the object stays inactive until name,
        // source and input type are in place.
        go.SetActive(false);
        MapVarSetter setter = kind switch
        {
            "int" => go.AddComponent<MapIntSetter>(),
            "float" => go.AddComponent<MapFloatSetter>(),
            "bool" => go.AddComponent<MapBoolSetter>(),
            _ => go.AddComponent<MapStringSetter>(),
        };
        setter.variableName = "out";
        if (setter is MapIntSetter or MapFloatSetter or MapStringSetter) Set(setter, "missing");
        configure(setter);

        go.SetActive(true);

        // A boxed nullable is either the plain value or null, so one comparison serves the four
        // kinds and fails if nothing was written.
        object? written = kind switch
        {
            "int" => Store.GetInt("out"),
            "float" => Store.GetFloat("out"),
            "bool" => Store.GetBool("out"),
            _ => Store.GetString("out"),
        };
        Assert.Equal(expected, written);
    }

    [Fact]
    public void The_string_builder_joins_text_absent_variables_and_line_breaks_and_appends_every_frame()
    {
        var go = new GameObject("Builder");
        go.SetActive(false);
        var label = go.AddComponent<Label>();
        var builder = go.AddComponent<MapVarStringBuilder>();
        builder.stringParts =
        [
            new StringPart { type = StringPartType.NormalText, value = "Keys: " },
            new StringPart { type = StringPartType.Variable, variableType = VariableType.Int, value = "keys" },
            new StringPart { type = StringPartType.NewLine },
        ];
        (builder.textTarget, builder.textMethod, builder.stringVariableName) = (label, TextSetMethod.AppendText, "line");
        (builder.buildOnEnable, builder.buildOnUpdate) = (true, true);

        go.SetActive(true);
        // Enabling builds the line before any frame has run, and keys, which is not stored, adds
        // no text.
        Assert.Equal("Keys: \n", Store.GetString("line"));
        world.Frame(0.02f);

        // One build on enable and one in the frame make two copies; checking only the start leaves
        // room for further text.
        Assert.StartsWith("Keys: \nKeys: \n", label.text);
    }

    /// <summary>
    /// Finds the concrete setter to reach its source name; a MapBoolSetter matches no case and is
    /// left unchanged.
    /// </summary>
    static void Set(MapVarSetter setter, string source)
    {
        switch (setter)
        {
            case MapIntSetter i: i.sourceVariableName = source; break;
            case MapFloatSetter f: f.sourceVariableName = source; break;
            case MapStringSetter s: s.sourceVariableName = source; break;
        }
    }

    /// <summary>A watcher on <paramref name="name"/>, enabled after <paramref name="configure"/>, counting the times its event fired.</summary>
    static T Watcher<T>(string name, Action<T> configure, out Func<int> fired) where T : Behaviour, new()
    {
        var go = new GameObject("Watcher");
        go.SetActive(false);
        var watcher = go.AddComponent<T>();
        var count = 0;
        // Each arm must be a single expression, so a tuple sets the name first and hands back the
        // event as its second item.
        var onConditionMet = watcher switch
        {
            MapIntWatcher w => (w.variableName = name, w.onConditionMet).Item2,
            MapFloatWatcher w => (w.variableName = name, w.onConditionMet).Item2,
            MapBoolWatcher w => (w.variableName = name, w.onConditionMet).Item2,
            _ => throw new ArgumentException(typeof(T).Name),
        };
        // Listening before activation lets the count include an event raised on enable.
        onConditionMet.onActivate.AddListener(() => count++);
        configure(watcher);
        go.SetActive(true);
        // Returned as a function because the count goes on changing after this method ends.
        fired = () => count;
        return watcher;
    }
}
