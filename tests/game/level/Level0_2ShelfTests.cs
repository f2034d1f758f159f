/*
 * Checks two lights in the cold store, each test in a playtest of its own. The lamp's test must
 * reach the checkpoint before it restarts, and takes the secret only in the rebuilt room. The
 * tube's test samples one light over simulated time and counts how often it is dark or lit.
 */
namespace Morvantic.Tests;

/// <summary>
/// The lamp over the secret on Level 0-2's cold-store shelf: a restart from the checkpoint rebuilds the store
/// with the lamp still lit, and taking the orb puts it out.
/// </summary>
public sealed class Level0_2ShelfTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_2.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(Vector3 at) => Morvantic.Content.Level.ArrivalPoint + at;

    /// <summary>
    /// Looked up on each call, since a restart rebuilds the room. Inactive lamps are included so
    /// that one that is out is still found, while the parent must be active, which leaves out lamps
    /// in hidden rooms.
    /// </summary>
    static GameObject Lamp() => Obj.FindAll<Light>(includeInactive: true).Single(l => l.GameObject.name == Level0_2.ShelfLampName && l.Transform.Parent!.GameObject.ActiveInHierarchy).GameObject;

    [Fact]
    public void The_shelf_lamp_outlives_a_restart_and_goes_out_when_the_orb_is_taken()
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(new Vector3(0f, 1.5f, 103f))).Run(0.5f);
        Assert.NotNull(StatsManager.Required.currentCheckPoint);
        StatsManager.Required.Restart();
        game.Run(0.5f);
        Assert.True(Lamp().ActiveSelf, "the rebuilt store's lamp is out");

        game.PlacePlayer(InLevel(Level0_2.ColdStoreAt + Level0_2.SecretAt)).Run(0.5f);
        Assert.Equal(1, StatsManager.Required.secrets);
        Assert.False(Lamp().ActiveSelf, "the lamp burns over an empty shelf");
    }

    [Fact]
    public void The_failing_tube_goes_dark_and_catches_again_with_its_buzz()
    {
        game.Run(1f);
        game.PlacePlayer(InLevel(Level0_2.ColdStoreAt + new Vector3(0f, 1.5f, -16f))).Run(0.5f);
        var tube = Obj.FindAll<Flicker>().Single(f => f.GameObject.name == Level0_2.FailingTubeName && f.GameObject.ActiveInHierarchy);
        var (light, buzz) = (tube.GetComponent<Light>()!, tube.GetComponent<AudioSource>()!);
        var (dark, lit) = (0, 0);
        // Takes 120 samples 0.05 seconds apart, and each counts as either dark or lit, so 10 dark
        // and 110 lit would still fail below.
        for (var step = 0; step < 120; step++)
        {
            game.Run(0.05f);
            if (light.intensity == 0f) dark++;
            else
            {
                lit++;
                Assert.True(light.intensity > 0f && light.range > 15f, $"the tube shines at {light.intensity} over {light.range}");
            }
        }
        Assert.True(dark > 10 && lit > 10, $"over six seconds the tube was dark {dark} and lit {lit} times of 120");
        Assert.Same(LevelSounds.LampBuzzSound, buzz.clip);
    }
}
