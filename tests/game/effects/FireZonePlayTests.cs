/*
 * Puts one flame thrower on the player range and compares what its trigger volume does before and
 * after the cleaner's damaging flag goes up. The constructor registers and starts the scene, then
 * runs half a second before the test touches the player. The test builds the machine, moves the
 * player into the flame and reads health and heat, while Dispose ends the play session.
 */
namespace Morvantic.Tests;

/// <summary>A flame thrower's volume around the real player body on a flat range.</summary>
public sealed class FireZonePlayTests : IDisposable
{
    readonly Playtest game;

    public FireZonePlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    NewMovement Body => game.Player;

    static Flammable Pile(string name, Vector3 at, bool playerOnly)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>();
        var f = go.AddComponent<Flammable>();
        f.fire = GameObject.Template("fire");
        f.playerOnly = playerOnly;
        return f;
    }

    [Fact]
    public void The_flame_volume_scalds_by_its_owners_damage_and_lights_things_only_while_the_jet_is_on()
    {
        var ahead = Body.Transform.Position + new Vector3(0f, 0f, 8f);
        var machine = new GameObject("Streetcleaner");
        machine.Transform.Position = ahead;
        var owner = machine.AddComponent<EnemyIdentifier>();
        var cleaner = machine.AddComponent<Streetcleaner>();
        var flame = new GameObject("Flame");
        flame.Transform.SetParent(machine.Transform, false);
        var volume = flame.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(6f, 6f, 6f));
        flame.AddComponent<Rigidbody>().IsKinematic = true;
        flame.AddComponent<FireZone>().source = FlameSource.Streetcleaner;
        // Both piles stand 2 units off centre in a box that reaches 3, so playerOnly alone
        // explains why one lights and the other does not.
        var log = Pile("log", ahead + new Vector3(2f, 0f, 0f), playerOnly: false);
        var keepsake = Pile("keepsake", ahead + new Vector3(-2f, 0f, 0f), playerOnly: true);

        game.Run(Playtest.FrameSeconds);
        owner.DamageBuff(1.5f);
        // A full second inside the volume with the jet off shows that contact alone neither hurts
        // nor ignites.
        game.PlacePlayer(ahead).Run(1f);
        Assert.Equal(Balance.Player.Health, Body.hp);
        Assert.False(log.burning);

        cleaner.damaging = true;
        game.Run(0.1f);
        Assert.Equal(Balance.Player.Health - 30, Body.hp);
        Assert.True(log.burning);
        Assert.Equal(10f, log.heat);
        Assert.False(keepsake.burning);
    }
}
