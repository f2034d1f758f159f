/*
 * Checks the two elapsed-time types against the world's clock, and the instance list that
 * `ListComponent` keeps.
 */
namespace Morvantic.Tests;

public sealed class Listed : ListComponent<Listed>;

public sealed class SharedComponentTests : GameTest
{
    [Fact]
    public void Game_time_since_stands_still_at_time_scale_zero_while_unscaled_time_goes_on()
    {
        TimeSince scaled = 0f;
        UnscaledTimeSince unscaled = 0f;
        world.Run(1f);
        Assert.Equal(1f, scaled, 0.02f);
        Time.TimeScale = 0f;
        world.Run(1f);
        Assert.Equal(1f, scaled, 0.02f);
        // Two runs of one second count here, while the scaled timer missed the second one.
        Assert.Equal(2f, unscaled, 0.02f);
        Assert.Equal(((float)scaled).ToString(System.Globalization.CultureInfo.InvariantCulture), scaled.ToString());
    }

    [Fact]
    public void Listed_components_leave_their_list_when_destroyed()
    {
        var listed = new GameObject("listed").AddComponent<Listed>();
        Assert.Contains(listed, Listed.InstanceList);
        Obj.Destroy(listed);
        // The destroyed component is looked for only after a frame, which lets the destruction
        // take effect.
        world.Frame(0.01f);
        Assert.DoesNotContain(listed, Listed.InstanceList);
    }
}
