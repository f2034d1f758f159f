/*
 * Checks that walking up to the flesh pit's wake trigger swaps the sleeping figure for the real
 * enemy it refers to. Each test gets its own running Proving Grounds scene from the field
 * initialiser, and Dispose ends it.
 */
namespace Morvantic.Tests;

/// <summary>The Zovoziz Uroz's pit in the Proving Grounds, as a player finds it.</summary>
public sealed class MassPitTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName).Run(0.5f);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Walking_past_the_pillars_wakes_the_sleeper_and_the_real_one_takes_its_place()
    {
        var pit = game.Find<Transform>("Flesh pit enemies");
        // Inactive objects are searched too, and Single fails if the pit holds more than one
        // sleeper.
        var sleeper = Obj.FindAll<MassAnimationReceiver>(includeInactive: true).Single(r => r.fakeMass && r.Transform.IsChildOf(pit));
        var real = sleeper.realMass!;
        var wake = game.Find<ObjectActivator>("Flesh pit sleeper wake");
        // In through the door, then on past the pillars.
        game.PlacePlayer(pit.GetComponentsInChildren<Mass>(includeInactive: true).First(m => m.GameObject != real).Transform.Position + new Vector3(0f, 1.5f, -54f));
        game.Run(0.5f);
        game.PlacePlayer(wake.Transform.Position);
        // The swap must come within the waking clip's length plus one second.
        Assert.True(game.RunUntil(() => real.ActiveInHierarchy, MassClips.WakingLength + 1f), "the sleeper never woke");
        Assert.False(sleeper.GameObject.ActiveSelf);
        game.Run(2f);
        Assert.Empty(game.Faults);
    }
}
