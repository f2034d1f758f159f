/*
 * Checks when an Animator starts over and when it binds its bones. Both tests use the one-state
 * controller from Draw: one hides and shows a rig and compares its logged events, the other copies
 * a template wired before its bones. Time moves only through world.Frame.
 */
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

    /// <summary>
    /// A restart passes the event at 0.1 again within the last 0.2-second frame, while a kept state
    /// is already beyond it and logs nothing more.
    /// </summary>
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

    [Fact]
    public void A_template_may_get_its_controller_before_its_bones_and_its_copies_animate_them()
    {
        var warnings = new List<string>();
        void Listen(LogEntry entry)
        {
            if (entry.message.Contains("finds no")) warnings.Add(entry.message);
        }
        // The handler is removed in the finally block, or it would go on listening after this
        // test, even a failed one.
        Log.Logged += Listen;
        try
        {
            var template = GameObject.Template("Body");
            var animator = template.AddComponent<Animator>();
            animator.Controller = Draw();
            GameObject.Template("Arm").Transform.SetParent(template.Transform, worldPositionStays: false);

            var copy = Obj.Instantiate(template);
            world.Frame(0.5f);

            Assert.Empty(warnings);
            Assert.Equal(1f, copy.Transform.Find("Arm")!.LocalPosition.X, 3);
        }
        finally
        {
            Log.Logged -= Listen;
        }
    }
}
