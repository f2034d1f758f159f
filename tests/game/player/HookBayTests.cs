namespace Morvantic.Tests;

/// <summary>The hook bay of the Proving Grounds, played through the real key.</summary>
public sealed class HookBayTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_lowest_anchor_of_the_hook_bay_carries_the_player_up_to_it()
    {
        HookPoint? lowest = null;
        foreach (var point in Obj.FindAll<HookPoint>())
            if (lowest is null || point.Transform.Position.Y < lowest.Transform.Position.Y) lowest = point;
        var anchor = lowest!.Transform.Position;
        // The player lands in the level's start trigger first, which hands over the controls.
        game.Run(1f).PlacePlayer(anchor + new Vector3(0f, -14f, 16f)).Run(0.5f);
        game.AimAt(anchor).KeyDown(Key.R);
        Assert.True(game.RunUntil(() => lowest.hooked, 0.5f));
        game.KeyUp(Key.R);
        Assert.True(game.RunUntil(() => HookArm.Instance!.state == HookState.Ready, 2f));
        Assert.InRange(Vector3.Distance(game.Player.Transform.Position, anchor), 0f, 3f);
    }
}
