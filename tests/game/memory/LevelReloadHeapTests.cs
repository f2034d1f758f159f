using System.Runtime.CompilerServices;

namespace Morvantic.Tests;

/// <summary>
/// Loading a level again and again, with some rough play in each, must leave no scene behind: a long session
/// of restarts settles at the heap of one level.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class LevelReloadHeapTests
{
    const int Loads = 20;

    [Fact]
    public void Twenty_loads_of_a_level_with_play_in_each_leave_no_old_scene_alive_and_a_settled_heap()
    {
        using var game = Playtest.Start(Level0_1.SceneName, seed: 31);
        var scenes = new List<WeakReference<Scene>>();
        var heaps = new long[Loads];
        var random = new RandomSource(97);
        var input = new SimulatedInput("Heap");
        for (var load = 0; load < Loads; load++)
        {
            PlayRoughly(game, random, input);
            Remember(scenes, game.World.Scenes.Active);
            game.World.Scenes.LoadNow(Level0_1.SceneName);
            heaps[load] = Soak.SettledHeap();
        }
        // The last scenes may still be named by what they handed over on their way out; none before them.
        var alive = scenes.Select((s, i) => s.TryGetTarget(out _) ? i : -1).Where(i => i >= 0).ToList();
        Assert.True(alive.All(i => i >= Loads - 2), $"unloaded scenes {string.Join(", ", alive)} of {Loads} are still alive");
        // After the first few loads have filled the caches that a session keeps, a load adds nothing.
        var growth = heaps[^1] - heaps[4];
        Assert.True(growth < 24L << 20, $"the heap grew by {growth >> 20} MB over {Loads - 5} loads ({string.Join(", ", heaps.Select(h => h >> 20))} MB)");
    }

    /// <summary>Walks, jumps, fires and looks about for a few seconds, with the pause menu and its text in between.</summary>
    static void PlayRoughly(Playtest game, RandomSource random, SimulatedInput input)
    {
        Key[] keys = [Key.W, Key.A, Key.D, Key.Space, Key.LeftShift, Key.Escape, Key.Digit2, Key.Digit3];
        for (var frame = 0; frame < 240; frame++)
        {
            if (random.Chance(0.1f))
            {
                var key = random.Pick(keys);
                input.Press(key);
                game.Run(Playtest.FrameSeconds);
                input.Release(key);
            }
            if (random.Chance(0.08f)) input.Press(MouseButton.Left);
            else input.Release(MouseButton.Left);
            input.MoveMouse(new Vector2(random.Range(-30f, 30f), random.Range(-10f, 10f)));
            game.Run(Playtest.FrameSeconds);
        }
        input.Release(MouseButton.Left);
    }

    // Kept out of line, so that no local of the caller holds the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Remember(List<WeakReference<Scene>> scenes, Scene scene) => scenes.Add(new WeakReference<Scene>(scene));
}
