/*
 * Exercises the ways a scene turns objects on and off: trigger volumes, timed sequences, shared
 * switches, delayed activation and destroy events. Most of them end in a MorvanticEvent, which
 * switches its listed objects and calls its listeners, so the tests watch either an object's
 * active state or a counter. Trigger messages are sent by hand, while time moves only when a test
 * runs the world. Settings are made before the frame or the enabling that acts on them.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

public sealed class ActivationTests : GameTest
{
    readonly GameObject target;

    public ActivationTests()
    {
        target = new GameObject("target");
        // The target starts off, so finding it on proves that an activation took place.
        target.SetActive(false);
    }

    static Collider Body(string tag) => new GameObject(tag) { tag = tag }.AddComponent<BoxCollider>();

    /// <summary>
    /// Calls the volume's handler directly, so the bodies need neither a position nor a physics
    /// step to enter or leave.
    /// </summary>
    static void Enter(Component volume, Collider other) => volume.SendMessage("OnTriggerEnter", other);

    static void Exit(Component volume, Collider other) => volume.SendMessage("OnTriggerExit", other);

    /// <summary>
    /// Builds an activator wired to the shared target. With trigger false it gets no collider and
    /// has to fire by itself.
    /// </summary>
    ObjectActivator Activator(bool trigger = true)
    {
        var go = new GameObject("activator");
        if (trigger) go.AddComponent<BoxCollider>().isTrigger = true;
        var activator = go.AddComponent<ObjectActivator>();
        activator.events.toActivateObjects = [target];
        return activator;
    }

    [Fact]
    public void An_object_in_both_lists_ends_on_when_invoked_and_off_when_reverted()
    {
        target.SetActive(true);
        // The object stands in both lists, so only the order of switching decides its final state:
        // invoking must switch off first and on last, and reverting the other way round. The null
        // entry must be passed over.
        var both = new MorvanticEvent { toActivateObjects = [target, null], toDisActivateObjects = [target] };
        both.Invoke();
        Assert.True(target.ActiveSelf);
        both.Revert();
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void A_one_time_activator_fires_once_however_often_the_player_comes_back()
    {
        var activator = Activator();
        activator.oneTime = true;
        var count = 0;
        activator.events.onActivate.AddListener(() => count++);
        var player = Body(Tags.Player);
        for (var i = 0; i < 3; i++)
        {
            Enter(activator, player);
            // The frame between entering and leaving gives each visit its chance to fire before
            // the exit.
            world.Frame(0.01f);
            Exit(activator, player);
        }
        Assert.Equal(1, count);
    }

    /// <summary>
    /// Two bodies enter and leave in turn. For players the target stays on until nobody is left
    /// inside; for enemies the first one out already reverts it.
    /// </summary>
    [Theory]
    [InlineData(false, Tags.Player, true)]
    [InlineData(true, Tags.Enemy, false)]
    public void With_disable_on_exit_the_event_reverts_when_the_last_player_or_the_first_enemy_leaves(bool forEnemies, string tag, bool stillOnAfterFirstLeaves)
    {
        var activator = Activator();
        activator.disableOnExit = true;
        activator.forEnemies = forEnemies;
        var (first, second) = (Body(tag), Body(tag));
        Enter(activator, first);
        Enter(activator, second);
        world.Frame(0.01f);
        Assert.True(target.ActiveSelf);

        Exit(activator, first);
        Assert.Equal(stillOnAfterFirstLeaves, target.ActiveSelf);
        Exit(activator, second);
        Assert.False(target.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_activator_without_a_trigger_fires_after_its_delay_and_again_on_enable_only_when_asked(bool reactivate, int fired)
    {
        var activator = Activator(trigger: false);
        activator.delay = 0.5f;
        activator.reactivateOnEnable = reactivate;
        var count = 0;
        activator.events.onActivate.AddListener(() => count++);
        // The delay is 0.5 seconds: after 0.4 nothing may have fired, and after 0.6 in all the
        // event is due.
        world.Run(0.4f);
        Assert.Equal(0, count);
        world.Run(0.2f);
        Assert.Equal(1, count);

        activator.Enabled = false;
        activator.Enabled = true;
        // Runs past the full delay again, so a second firing, if there is one, has had time to
        // arrive.
        world.Run(0.6f);
        Assert.Equal(fired, count);
    }

    [Fact]
    public void No_event_fires_while_the_enemy_spawn_cheat_is_on()
    {
        var activator = Activator();
        activator.notIfEnemiesDisabled = true;
        DisableEnemySpawns.DisableArenaTriggers = true;
        try
        {
            Enter(activator, Body(Tags.Player));
            world.Frame(0.01f);
            Assert.False(target.ActiveSelf);
        }
        finally
        {
            // The flag is static and outlives this test's objects, so it must be reset even when
            // an assertion fails, or it would silence events in later tests.
            DisableEnemySpawns.DisableArenaTriggers = false;
        }
    }

    /// <summary>
    /// Events come at about 1, 2, 3 and 4 seconds. By 4.1 seconds a looping sequence has wrapped
    /// round to event 0, and by 6.1 it has fired six times; without looping it stops at three.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1, 2, 0 })]
    [InlineData(false, new[] { 0, 1, 2 })]
    public void A_sequence_fires_one_event_a_second_and_loops_only_when_asked(bool loop, int[] expected)
    {
        var fired = new List<int>();
        var go = new GameObject("sequence");
        // The sequence must stay inactive until its events are set, because one that wakes with
        // none logs an error.
        go.SetActive(false);
        var sequence = go.AddComponent<EventsSequence>();
        sequence.loop = loop;
        sequence.events = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var e = new MorvanticEvent();
            e.onActivate.AddListener(() => fired.Add(i));
            return e;
        })];
        go.SetActive(true);
        world.Run(4.1f, 0.01f);
        Assert.Equal(expected, fired);
        world.Run(2f);
        Assert.Equal(loop ? 6 : 3, fired.Count);
    }

    [Fact]
    public void A_sequence_copied_mid_run_goes_on_in_its_copy_and_one_copied_once_finished_stays_silent()
    {
        // A checkpoint copies its rooms as they stand and hides the originals: the copy carries no pending call.
        GameObject[] lamps = [.. Enumerable.Range(0, 3).Select(i => new GameObject($"lamp {i}"))];
        var go = new GameObject("sequence");
        go.SetActive(false);
        var sequence = go.AddComponent<EventsSequence>();
        sequence.events = [.. lamps.Select(l => new MorvanticEvent { toActivateObjects = [l] })];
        void AllOff()
        {
            foreach (var l in lamps) l.SetActive(false);
        }
        AllOff();
        go.SetActive(true);
        // After 1.5 seconds only the first event has fired, so the copy is taken halfway through
        // the wait for the second.
        world.Run(1.5f, 0.01f);
        Assert.Equal([true, false, false], lamps.Select(l => l.ActiveSelf));

        var copy = Obj.Instantiate(go);
        // With the original off, only the copy can light the two remaining lamps. The 2.1 seconds
        // that follow cover both of them even if the copy starts its current wait afresh.
        go.SetActive(false);
        world.Run(2.1f, 0.01f);
        Assert.Equal([true, true, true], lamps.Select(l => l.ActiveSelf));

        // All lamps go dark again, so a single event fired by a copy of the finished sequence
        // would show.
        AllOff();
        var late = Obj.Instantiate(copy);
        copy.SetActive(false);
        world.Run(3f, 0.01f);
        Assert.All(lamps, l => Assert.False(l.ActiveSelf));
        // The silent copy still has active set, so a cleared flag is not what keeps it quiet.
        Assert.True(late.GetComponent<EventsSequence>()!.active);
    }

    [Fact]
    public void An_empty_sequence_says_so()
    {
        new GameObject("empty sequence").AddComponent<EventsSequence>();
        Assert.Contains("No events set in EventsSequence on empty sequence", Logged(LogLevel.Error));
    }

    [Fact]
    public void A_shared_switch_turns_on_with_its_first_user_and_off_after_its_last()
    {
        var shared = new GameObject("shared").AddComponent<RefCountedEvent>();
        var log = new List<string>();
        shared.m_Activate.AddListener(() => log.Add("on"));
        shared.m_Deactivate.AddListener(() => log.Add("off"));
        // The count goes 1, 2, 1, 0, and only the steps from 0 to 1 and from 1 to 0 may call a
        // listener.
        shared.AddRef();
        shared.AddRef();
        shared.Release();
        shared.Release();
        Assert.Equal(["on", "off"], log);
        // One release too many throws and leaves the count at 0; a negative count would make the
        // next first user go unnoticed.
        Assert.Throws<InvalidOperationException>(shared.Release);
        Assert.Equal(0, shared.m_RefCount);
    }

    [Fact]
    public void Delayed_activation_switches_on_at_the_next_frame_unless_removed_or_destroyed()
    {
        var removed = new GameObject("removed");
        removed.SetActive(false);
        var doomed = new GameObject("doomed");
        doomed.SetActive(false);
        var manager = DelayedActivationManager.Required;
        manager.Add(target, 0f);
        manager.Add(removed, 0f);
        manager.Add(doomed, 0f);
        manager.Remove(removed);
        Obj.Destroy(doomed);
        world.Frame(0.01f);
        world.Frame(0.01f);
        Assert.True(target.ActiveSelf);
        Assert.False(removed.ActiveSelf);
        // The entry of the destroyed object has to leave the list too, not just the one that was
        // switched on.
        Assert.Empty(manager.toActivate);
    }

    [Fact]
    public void A_destroy_event_stays_silent_when_its_parent_goes_with_it()
    {
        var parent = new GameObject("parent");
        var count = 0;
        // Adds a child whose destroy event raises the shared count. It is called twice because the
        // first child is used up by its own destruction.
        EventOnDestroy Child()
        {
            var child = new GameObject("child").AddComponent<EventOnDestroy>();
            child.Transform.SetParent(parent.Transform, worldPositionStays: false);
            child.stuff.AddListener(() => count++);
            return child;
        }
        Obj.Destroy(Child().GameObject);
        world.Frame(0.01f);
        Child();
        // Here the child goes only because its parent does, so the count must stay at the 1 left
        // by the first child.
        Obj.Destroy(parent);
        world.Frame(0.01f);
        Assert.Equal(1, count);
    }
}
