using System.Runtime.CompilerServices;

namespace Morvantic.Tests;

/// <summary>
/// What a scene hands to the session's shared state, the screen in use or a manager made on first use, goes
/// with the scene: the loads that follow keep no old scene alive, even when nothing in them asks again.
/// </summary>
public sealed class ScenesLeftBehindTests : GameTest
{
    [Fact]
    public void A_manager_made_in_a_scene_that_no_later_scene_asks_for_goes_with_its_scene()
    {
        world.Scenes.Override("Room", static _ => ComponentsDatabase.Required.scrollers.Add(new GameObject("Belt").Transform));
        world.Scenes.Override("Hall", static _ => new GameObject("Hall floor").Transform.Position = Vector3.Zero);
        var room = Visit(world, "Room");
        for (var load = 0; load < 3; load++) Visit(world, "Hall");

        Soak.SettledHeap();
        Assert.False(room.TryGetTarget(out _), "the room is still alive");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Scene> Visit(World world, string scene)
    {
        world.Scenes.Load(scene);
        for (var frame = 0; frame < 3; frame++) world.Frame(Playtest.FrameSeconds);
        return new WeakReference<Scene>(world.Scenes.Active);
    }
}

/// <summary>What the player used last in a level, a screen or the hook's catch, is let go with the level.</summary>
public sealed class PlayLeftBehindTests
{
    [Fact]
    public void The_screen_the_player_last_stood_at_goes_with_its_level()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        var first = StandAtTheTerminal(game);
        // The level is played again without going near its screen, which would choose that screen anew.
        for (var load = 0; load < 3; load++) Visit(game, ProvingGrounds.SceneName);

        Soak.SettledHeap();
        Assert.Null(ControllerPointer.raycaster);
        Assert.False(first.TryGetTarget(out _), "the first level is still alive");
    }

    // Out of line, so that no local of the caller holds the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Scene> StandAtTheTerminal(Playtest game)
    {
        game.Run(1f);
        game.PlacePlayer(Level.ArrivalPoint + ProvingGrounds.TerminalAt + new Vector3(7f, -3f, 0f)).Run(0.5f);
        Assert.NotNull(ControllerPointer.raycaster);
        return new WeakReference<Scene>(game.World.Scenes.Active);
    }

    [Fact]
    public void What_the_hook_met_in_a_level_goes_with_the_level()
    {
        PlayerRange.Register();
        using var game = Playtest.Start(PlayerRange.Scene);
        var first = ThrowTheHook(game);
        for (var load = 0; load < 3; load++) Visit(game, PlayerRange.Scene);

        Soak.SettledHeap();
        Assert.False(first.TryGetTarget(out _), "the first range is still alive");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Scene> ThrowTheHook(Playtest game)
    {
        game.Run(0.5f);
        HookArm.Instance!.equipped = true;
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), new Vector3(0f, 0f, 24f), MathX.LookRotation(-Vector3.UnitZ));
        game.Run(0.3f).Aim(0f, -4f);
        game.KeyDown(Key.R);
        Assert.True(game.RunUntil(() => HookArm.Instance!.state == HookState.Caught, 0.5f));
        game.KeyUp(Key.R).Run(0.5f);
        return new WeakReference<Scene>(game.World.Scenes.Active);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Visit(Playtest game, string scene)
    {
        game.World.Scenes.Load(scene);
        game.Run(0.1f);
    }
}
