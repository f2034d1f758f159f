/*
 * Landmines are tested alone, without a player: what arms them, when a punch takes them and how
 * long the registry knows them. Each test runs a frame after making its mine and before using it.
 */
namespace Morvantic.Tests;

public sealed class LandmineTests : GameTest
{
    /// <summary>
    /// Kinematic, so the mine stays put, and with a box collider for the shockwave to be given.
    /// </summary>
    static Landmine Mine()
    {
        var go = new GameObject("mine");
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Landmine>();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_the_players_own_shockwave_sets_a_mine_off(bool enemyWave, bool armed)
    {
        var mine = Mine();
        var wave = new GameObject("wave").AddComponent<PhysicalShockwave>();
        wave.enemy = enemyWave;
        world.Frame(0.01f);
        // The contact is handed to the wave directly, so the result does not hang on how the wave
        // grows.
        wave.CheckCollision(mine.GetComponent<BoxCollider>()!);
        Assert.Equal(armed, mine.activated);
    }

    [Fact]
    public void A_punch_takes_a_mine_only_once_it_is_armed_and_only_once()
    {
        var mine = Mine();
        world.Frame(0.01f);
        Assert.False(mine.TryParry());
        mine.Activate(1f);
        Assert.True(mine.TryParry());
        Assert.False(mine.TryParry());
        Assert.True(mine.parried);
    }

    [Fact]
    public void A_mine_waits_in_the_grenade_registry_until_it_blows_up()
    {
        var list = new GameObject("registry").AddComponent<GrenadeList>();
        var mine = Mine();
        world.Frame(0.01f);
        Assert.Same(mine, list.GetLandmine(mine.Transform));
        Assert.True(list.HasTransform(mine.Transform));
        mine.Explode();
        // The list is read a frame after the explosion, once the mine has gone.
        world.Frame(0.01f);
        Assert.Empty(list.landmineList);
    }
}
