/*
 * Checks how an enemy's ground sensor decides that it is standing on something: by layer and tag,
 * under nested force-off requests, and after its floor is destroyed. SensorOn builds the floor and
 * the sensor overlapping it, and each test then runs the world so that the contact is registered
 * before the sensor is read.
 */
namespace Morvantic.Tests;

public sealed class GroundCheckEnemyTests : GameTest
{
    static GroundCheckEnemy SensorOn(string tag, int layer, bool dontCheckTags = false)
    {
        var floor = new GameObject("floor") { tag = tag, Layer = layer };
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var sensor = new GameObject("sensor");
        // Kept inactive until the trigger and the tag setting are in place, so that the sensor
        // wakes up fully configured.
        sensor.SetActive(false);
        // The floor's top is at y = 0.5 and the sphere reaches down to 0.6 - 0.3 = 0.3, an overlap
        // of 0.2.
        sensor.Transform.Position = new Vector3(0f, 0.6f, 0f);
        sensor.AddComponent<Rigidbody>().IsKinematic = true;
        var trigger = sensor.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.Radius = 0.3f;
        var gc = sensor.AddComponent<GroundCheckEnemy>();
        gc.dontCheckTags = dontCheckTags;
        sensor.SetActive(true);
        return gc;
    }

    /// <summary>
    /// Skipping the tag check admits untagged ground, but slippery ground is still refused and the
    /// layer must still fit.
    /// </summary>
    [Theory]
    [InlineData(Tags.Floor, Layers.Environment, false, true)]
    [InlineData(Tags.SoftFloor, Layers.Outdoors, false, true)]
    [InlineData(Tags.Slippery, Layers.Environment, true, false)]
    [InlineData(GameObject.Untagged, Layers.Environment, false, false)]
    [InlineData(GameObject.Untagged, Layers.Environment, true, true)]
    [InlineData(GameObject.Untagged, Layers.Sensor, true, false)]
    [InlineData(Tags.Floor, Layers.Default, false, false)]
    public void Ground_counts_by_layer_and_tag(string tag, int layer, bool dontCheckTags, bool grounded)
    {
        var gc = SensorOn(tag, layer, dontCheckTags);
        world.Run(0.2f);
        Assert.Equal(grounded, gc.onGround);
    }

    [Fact]
    public void Soft_floor_alone_spares_a_fall()
    {
        var gc = SensorOn(Tags.SoftFloor, Layers.Environment);
        world.Run(0.2f);
        Assert.True(gc.fallSuppressed);
    }

    [Fact]
    public void Forced_off_requests_pair_up()
    {
        var gc = SensorOn(Tags.Floor, Layers.Environment);
        world.Run(0.2f);
        gc.ForceOff();
        gc.ForceOff();
        world.Run(0.2f);
        gc.StopForceOff();
        // Two requests were made and one withdrawn, so the sensor still has to report no ground.
        Assert.False(gc.onGround);
        gc.StopForceOff();
        // Ground is back without another world step, so the contact outlasted the forced-off time.
        Assert.True(gc.onGround);
    }

    [Fact]
    public void A_floor_that_goes_is_dropped_at_the_next_refresh()
    {
        var gc = SensorOn(Tags.Floor, Layers.Environment);
        world.Run(0.2f);
        Obj.Destroy(Obj.Find("floor"));
        world.Run(0.25f);
        Assert.False(gc.onGround);
        Assert.Empty(gc.cols);
    }
}
