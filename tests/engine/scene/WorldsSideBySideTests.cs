/*
 * Runs worlds on separate threads and checks that per-world values, the renderer list and instance
 * ids stay apart. Play builds one world, steps it and hands back what it found as a tuple, which
 * the tests compare. The two static fields are shared by the tests here, so a test that changes a
 * value outside any world has to put it back.
 */
namespace Morvantic.Engine.Tests;

/// <summary>Worlds that run at once on threads of their own, as the game tests run them, each with its own state.</summary>
public class WorldsSideBySideTests
{
    static readonly PerWorld<int> counted = new(100);
    static readonly PerWorld<List<string>> seen = new(() => []);

    /// <summary>Counts its frames in the per-world value and writes down whose it is.</summary>
    sealed class Counter : Behaviour
    {
        public string tag = "";

        protected override void Update()
        {
            counted.Value++;
            seen.Value.Add(tag);
        }
    }

    static (int count, string tags, int renderers, int firstId) Play(string tag, int frames, int renderers)
    {
        using var world = new World();
        var first = new GameObject(tag);
        first.AddComponent<Counter>().tag = tag;
        for (var i = 0; i < renderers; i++) new GameObject("piece").AddComponent<MeshRenderer>();
        for (var i = 0; i < frames; i++)
        {
            world.Frame(1f / 60f);
            Thread.Yield();
        }
        // Read while the world is still current: the using disposes it only after this tuple has
        // been made.
        return (counted.Value, string.Join(",", seen.Value.Distinct()), SceneRenderers.renderers.Count, first.InstanceId);
    }

    [Fact]
    public async Task Two_worlds_on_two_threads_each_count_and_find_only_their_own_and_start_from_the_same_ids()
    {
        // Neither thread makes its world until both have arrived, so the two runs overlap instead
        // of following one another.
        using var start = new Barrier(2);
        var a = Task.Factory.StartNew(() => { start.SignalAndWait(); return Play("a", 300, 3); }, TaskCreationOptions.LongRunning);
        var b = Task.Factory.StartNew(() => { start.SignalAndWait(); return Play("b", 200, 5); }, TaskCreationOptions.LongRunning);

        var (inA, inB) = (await a, await b);

        // 100 to start with plus 300 frames here, and 100 plus 200 below: neither count holds a
        // frame of the other world.
        Assert.Equal((400, "a", 3), (inA.count, inA.tags, inA.renderers));
        Assert.Equal((300, "b", 5), (inB.count, inB.tags, inB.renderers));
        Assert.Equal(inA.firstId, inB.firstId);
    }

    [Fact]
    public async Task A_new_world_starts_from_the_first_value_and_outside_any_world_the_value_is_the_process_own()
    {
        Assert.Null(World.Current);
        counted.Value = 7;
        // 100 + 301 = 401; a world that took over the 7 set outside would end at 308.
        Assert.Equal(401, (await Task.Run(() => Play("again", 301, 0))).count);
        Assert.Equal(7, counted.Value);
        // The field is static and outlives this test, so its first value is put back.
        counted.Value = 100;
    }

    [Fact]
    public async Task A_world_disposed_from_a_flow_that_holds_another_is_taken_apart_in_itself()
    {
        // Made inside a task so that the world becomes current in that flow and not in this one,
        // which gets its own world below.
        var made = await Task.Run(() =>
        {
            var w = new World();
            new GameObject("lamp").AddComponent<MeshRenderer>();
            return w;
        });
        using var here = new World();
        new GameObject("here").AddComponent<MeshRenderer>();
        made.Dispose();
        Assert.Same(here, World.Current);
        Assert.Single(SceneRenderers.renderers);
    }
}
