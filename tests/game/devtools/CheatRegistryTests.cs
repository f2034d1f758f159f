using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The cheat registry's own rules, with cheats that count what is asked of them: categories, switching, the tick and the scene's end.</summary>
public sealed class CheatRegistryTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    static CheatsManager Cheats => CheatsManager.Instance!;

    sealed class Counted(string name, bool stuck = false) : Cheat
    {
        public int enables, disables, ticks;
        public override string LongName => "Counted " + name;
        public override string Identifier => "morvantic.counted-" + name;
        public override string? Icon => null;

        public override void Enable()
        {
            enables++;
            base.Enable();
        }

        public override void Disable()
        {
            disables++;
            base.Disable();
            if (stuck) throw new InvalidOperationException("stuck");
        }

        public override void PeriodicUpdate() => ticks++;
    }

    [Fact]
    public void Late_cheats_join_their_categories_switch_once_per_change_tick_every_second_frame_and_go_off_with_the_scene()
    {
        var stuck = new Counted("stuck", stuck: true);
        var late = new Counted("late");
        Cheats.RegisterCheat(stuck, "");
        Cheats.RegisterExternalCheat(late);
        Assert.Equal(["MISC", "EXTERNAL"], Cheats.Categories.Select(c => c.category).TakeLast(2));
        Assert.Same(late, Cheats.Categories.Last().cheats.Single());

        // Without a row a cheat is neither toggled nor found by its identifier.
        Cheats.ToggleCheat(late);
        Assert.False(late.IsActive);
        Cheats.WrappedSetState(late, true);
        Assert.False(Cheats.GetCheatState(late.Identifier));

        // Setting the state it already has neither calls the cheat nor writes the preference.
        var key = CheatsManager.StatePrefix + stuck.Identifier;
        Cheats.WrappedSetState(stuck, true);
        Assert.True(PrefsManager.Required.GetBool(key));
        PrefsManager.Required.DeleteKey(key);
        Cheats.WrappedSetState(stuck, true);
        Assert.Equal(1, stuck.enables);
        Assert.False(PrefsManager.Required.HasKey(key));

        // Nothing ticks while cheat mode is off; then every second frame.
        game.Run(10 * Playtest.FrameSeconds);
        Assert.Equal(0, late.ticks);
        CheatsController.Instance!.ActivateCheats();
        var steps = new List<int>();
        for (var frame = 0; frame < 10; frame++)
        {
            var before = late.ticks;
            game.Run(Playtest.FrameSeconds);
            steps.Add(late.ticks - before);
        }
        Assert.Equal(5, steps.Sum());
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.Equal(1, pair.First + pair.Second));
        Assert.Equal(late.ticks, stuck.ticks);

        // The scene's end switches every active cheat off, past one that fails to.
        game.World.Scenes.LoadNow(ProvingGrounds.SceneName);
        game.Run(Playtest.FrameSeconds);
        Assert.Equal((1, 1), (stuck.disables, late.disables));
        Assert.False(late.IsActive);
    }
}
