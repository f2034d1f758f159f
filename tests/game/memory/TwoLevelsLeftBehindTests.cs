using System.Runtime.CompilerServices;

namespace Morvantic.Tests;

/// <summary>
/// Two levels played by turns, roughly, five times each: what their effects, pools and billboards handed to
/// the session goes with each level, so that only the level just left may still be named on its way out.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class TwoLevelsLeftBehindTests
{
    const int Loads = 10;

    static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.LeftCtrl, Key.E, Key.R, Key.F, Key.Q,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Tab,
    ];

    [Theory]
    [InlineData(Level0_1.SceneName, ProvingGrounds.SceneName)]
    [InlineData(Level0_3.SceneName, Level0_5.SceneName)]
    public void Levels_played_by_turns_leave_none_but_the_last_alive(string first, string second)
    {
        using var game = Playtest.Start(first, seed: 4242);
        var scenes = new List<WeakReference<Scene>>();
        var random = new RandomSource(77);
        var held = new HashSet<Key>();
        for (var load = 0; load < Loads; load++)
        {
            game.World.Scenes.LoadNow(load % 2 == 0 ? first : second);
            PlayRoughly(game, random, held);
            Remember(scenes, game.World.Scenes.Active);
        }
        game.World.Scenes.LoadNow(first);
        game.Run(1f);

        Soak.SettledHeap();
        var alive = scenes.Select((s, i) => s.TryGetTarget(out _) ? i : -1).Where(i => i >= 0 && i < Loads - 1).ToList();
        Assert.True(alive.Count == 0, $"unloaded scenes {string.Join(", ", alive)} of {Loads} are still alive");
    }

    /// <summary>Ten seconds of every key, both buttons and the mouse at random, the hook and the fist included.</summary>
    static void PlayRoughly(Playtest game, RandomSource random, HashSet<Key> held)
    {
        var input = game.Input;
        for (var frame = 0; frame < 600; frame++)
        {
            if (random.Chance(0.08f))
            {
                var key = random.Pick(Keys);
                if (held.Remove(key)) input.Release(key);
                else if (held.Add(key)) input.Press(key);
            }
            if (random.Chance(0.05f)) input.Press(MouseButton.Left);
            else if (random.Chance(0.1f)) input.Release(MouseButton.Left);
            if (random.Chance(0.03f)) input.Press(MouseButton.Right);
            else if (random.Chance(0.1f)) input.Release(MouseButton.Right);
            input.MoveMouse(new Vector2(random.Range(-40f, 40f), random.Range(-25f, 25f)));
            game.Run(Playtest.FrameSeconds);
        }
    }

    // Out of line, so that no local of the caller holds the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Remember(List<WeakReference<Scene>> scenes, Scene scene) => scenes.Add(new WeakReference<Scene>(scene));
}
