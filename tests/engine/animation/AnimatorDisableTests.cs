namespace Morvantic.Engine.Tests;

public class AnimatorDisableTests : WorldTest
{
    static AnimatorController Draw()
    {
        var c = new AnimatorController();
        var layer = c.AddLayer("Base");
        layer.AddState("Draw", AnimationRig.Hold("Draw", 1f, 1f, false, (0.1f, "ready")));
        return c;
    }

    [Theory]
    [InlineData(false, "ready,ready")]
    [InlineData(true, "ready")]
    public void An_object_shown_again_plays_its_default_state_from_the_start_unless_told_to_keep_it(bool keep, string expected)
    {
        var rig = new AnimationRig(Draw());
        rig.animator.keepStateOnDisable = keep;
        world.Frame(0.5f);
        rig.body.SetActive(false);
        world.Frame(0.1f);
        rig.body.SetActive(true);
        world.Frame(0.2f);
        Assert.Equal(expected, string.Join(",", rig.Calls));
    }
}
