/*
 * Breaks panes of glass and checks which husks count as kills, what reaches the statistics and
 * what remains of the pane. Pane builds a solid box with a trigger above it, and Husk places a
 * kinematic enemy inside that trigger with a ground sensor as its child. The kill test steps the
 * world before and after the break, since the husks must already be standing there when the floor
 * goes.
 */
namespace Morvantic.Tests;

public sealed class GlassTests : GameTest
{
    static Glass Pane(bool wall)
    {
        var go = new GameObject("pane") { Layer = Layers.Environment, tag = wall ? Tags.Glass : Tags.GlassFloor };
        go.AddComponent<BoxCollider>().Size = new Vector3(12f, 0.4f, 12f);
        // The trigger is 3 high and centred at 1.5, so it spans 0 to 3 above the pane, where the
        // husks stand at 1.5.
        var feel = go.AddComponent<BoxCollider>();
        (feel.isTrigger, feel.Size, feel.Center) = (true, new Vector3(12f, 3f, 12f), new Vector3(0f, 1.5f, 0f));
        var stain = new GameObject("stain");
        stain.Transform.SetParent(go.Transform, false);
        var glass = go.AddComponent<Glass>();
        glass.wall = wall;
        return glass;
    }

    // A husk's body standing on the pane, with the ground sensor that the pane switches off.
    static GroundCheckEnemy Husk(float x)
    {
        var go = new GameObject("husk") { tag = Tags.Enemy, Layer = Layers.EnemyBody };
        go.Transform.Position = new Vector3(x, 1.5f, 0f);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>();
        go.AddComponent<EnemyIdentifier>().enemyClass = EnemyClass.Husk;
        var feet = new GameObject("feet");
        feet.Transform.SetParent(go.Transform, false);
        return feet.AddComponent<GroundCheckEnemy>();
    }

    [Theory]
    [InlineData(false, 4, 4, 4)]
    [InlineData(false, 2, 2, 0)]
    [InlineData(true, 4, 0, 0)]
    public void A_broken_floor_counts_each_husk_on_it_once_and_records_three_or_more(bool wall, int husks, int kills, int record)
    {
        var stats = new GameObject("stats").AddComponent<StatsManager>();
        var glass = Pane(wall);
        // Four husks stand at x = -4.5, -1.5, 1.5 and 4.5, all within the pane's half width of 6.
        var feet = Enumerable.Range(0, husks).Select(i => Husk(-4.5f + i * 3f)).ToList();
        world.Run(0.1f);
        glass.Shatter();
        world.Run(0.2f);
        // Standing on in the trigger does not count a husk again.
        foreach (var f in feet) f.onGround = true;
        world.Run(0.6f);
        Assert.Equal(kills, glass.kills);
        Assert.Equal(record, stats.maxGlassKills);
        Assert.Equal(record > 0, Logged(LogLevel.Info).Contains("Got Glass kills " + record));
    }

    [Fact]
    public void Shattering_takes_the_shards_and_stains_and_leaves_only_the_triggers()
    {
        var glass = Pane(wall: false);
        world.Frame(1f / 60f);
        glass.Shatter();
        glass.Shatter();
        world.Frame(1f / 60f);
        Assert.Equal(0, glass.Transform.ChildCount);
        Assert.Equal(Layers.Inert, glass.GameObject.Layer);
        // Comparing the two flags covers both boxes at once: the solid one must be off and the
        // trigger must still be on.
        Assert.All(glass.GameObject.GetComponents<BoxCollider>(), c => Assert.Equal(c.isTrigger, c.Enabled));
    }
}
