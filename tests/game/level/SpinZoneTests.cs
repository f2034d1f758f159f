/*
 * Sets trigger volumes on Filth spawned in a HuskPen and checks what contact does to them. Volume
 * builds either kind of zone, and the world must then run a few steps before the enemy's state is
 * read. The identifier is fetched beforehand, because a spun enemy's own object is gone
 * afterwards.
 */
namespace Morvantic.Tests;

/// <summary>The spin's hit volume and the madness gas against the real Filth in a pen.</summary>
public sealed class SpinZoneTests : GameTest
{
    static T Volume<T>(Vector3 at) where T : Behaviour, new()
    {
        // Kept inactive while it is put together, so the zone first goes live with its box, body
        // and position in place.
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f, 4f, 4f));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var volume = go.AddComponent<T>();
        go.SetActive(true);
        return volume;
    }

    [Fact]
    public void A_spun_enemy_dies_and_flies_off_as_an_inert_corpse_but_a_blessed_one_is_left_alone()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var filth = pen.Spawn(EnemyTemplates.Filth, 12f);
        var blessedOne = pen.Spawn(EnemyTemplates.Filth, 24f);
        // Set before the volume appears, as contact follows within the next run.
        blessedOne.GetComponent<EnemyIdentifier>()!.blessed = true;
        world.Run(0.5f);
        var eid = filth.GetComponent<EnemyIdentifier>()!;

        // The box reaches 2 units each way from its centre, so along Z it covers -3.5 to 0.5
        // around the enemy.
        Volume<SpinZone>(filth.Transform.Position + new Vector3(0f, 1f, -1.5f));
        Volume<SpinZone>(blessedOne.Transform.Position + new Vector3(0f, 1f, -1.5f));
        world.Run(0.1f);

        Assert.True(eid.dead);
        Assert.False(filth.Exists());
        Assert.False(blessedOne.GetComponent<EnemyIdentifier>()!.dead);
        var corpse = Obj.FindAll<Rigidbody>().Single(b => b.GameObject.name == "Spun corpse");
        Assert.True(corpse.Velocity.Length() > 200f);
        Assert.Empty(corpse.GameObject.GetComponentsInChildren<EnemyIdentifier>(includeInactive: true));
        Assert.True(corpse.GetComponent<SpinZone>()!.dontSpinEnemies);
    }

    [Fact]
    public void An_enemy_walking_into_the_gas_twice_turns_on_the_others_once()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var filth = pen.Spawn(EnemyTemplates.Filth, 12f);
        world.Run(0.5f);
        var eid = filth.GetComponent<EnemyIdentifier>()!;

        var gas = Volume<MadnessGas>(filth.Transform.Position + Vector3.UnitY);
        world.Run(0.2f);
        Assert.True(eid.attackEnemies);
        // Switching off and on makes the standing enemy enter a second time; an effect that
        // toggled would clear the flag.
        gas.GameObject.SetActive(false);
        gas.GameObject.SetActive(true);
        world.Run(0.2f);

        Assert.True(eid.attackEnemies);
    }
}
