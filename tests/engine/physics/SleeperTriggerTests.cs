/*
 * Lets a ball fall asleep in, or near, a trigger zone, then alters layers, the zone or the ball's
 * position and compares the enter and exit events the zone records. Each change runs twice, once
 * with a bare zone and once with a kinematic body on it. The change's name selects both the
 * starting layout and the later edit, so the two places must agree.
 */
namespace Morvantic.Engine.Tests;

public class SleeperTriggerTests : PhysicsTest
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = [];
        protected override void OnTriggerEnter(Collider other) => calls.Add("enter " + other.name);
        protected override void OnTriggerExit(Collider other) => calls.Add("exit " + other.name);
    }

    [Theory]
    [InlineData("its layer back", false)]
    [InlineData("its layer back", true)]
    [InlineData("the layers meet again", false)]
    [InlineData("the layers meet again", true)]
    [InlineData("the zone solid and back", false)]
    [InlineData("the zone solid and back", true)]
    [InlineData("the zone disabled and enabled", false)]
    [InlineData("the zone disabled and enabled", true)]
    [InlineData("the zone grown over it", false)]
    [InlineData("the zone grown over it", true)]
    [InlineData("a zone made around it", false)]
    [InlineData("a zone made around it", true)]
    [InlineData("the zone moved onto it", false)]
    [InlineData("the zone moved onto it", true)]
    [InlineData("the zone nudged onto it", false)]
    [InlineData("the zone nudged onto it", true)]
    [InlineData("the ball teleported out", false)]
    [InlineData("the ball teleported out", true)]
    public void A_sleeping_ball_hears_what_changes_around_it(string change, bool carried)
    {
        // The floor's top meets the zone's bottom at y = 0, so the zone may report it; the name
        // lets the last line filter those events out.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f)).name = "floor";
        var zone = Box(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        zone.name = "zone";
        if (carried)
        {
            var carrier = zone.GameObject.AddComponent<Rigidbody>();
            (carrier.IsKinematic, carrier.UseGravity) = (true, false);
        }
        var ears = zone.GameObject.AddComponent<Recorder>();
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        ball.name = "ball";
        var rb = ball.GetComponent<Rigidbody>()!;
        // Layouts that must start without an overlap are set before any step. Here the zone spans
        // x from 2 to 3, while the ball reaches 0.5.
        if (change == "the zone grown over it")
        {
            zone.Transform.Position = new Vector3(2.5f, 0.5f, 0f);
            zone.Size = Vector3.One;
        }
        if (change == "the zone moved onto it") zone.Transform.Position = new Vector3(6f, 0.5f, 0f);
        // The zone's near face is at 2.03 - 1.5 = 0.53, just clear of the ball's edge at 0.5. The
        // later move to 1.97 puts it at 0.47, an overlap of 0.03.
        if (change == "the zone nudged onto it") zone.Transform.Position = new Vector3(2.03f, 0.5f, 0f);
        if (change == "a zone made around it") zone.Enabled = false;
        Steps(400);
        // A ball still awake would make the case prove nothing about sleepers. Clearing afterwards
        // drops the events of settling.
        Assert.True(rb.IsSleeping());
        ears.calls.Clear();
        // Holds for the changes that break the overlap and then restore it; the other cases
        // replace it.
        string[] expected = ["exit ball", "enter ball"];
        switch (change)
        {
            case "its layer back":
                Physics.IgnoreLayerCollision(0, 3);
                // The steps between the two edits let the exit go out before the overlap is
                // restored.
                ball.GameObject.Layer = 3; Steps(2);
                ball.GameObject.Layer = 0; Steps(2);
                break;
            case "the layers meet again":
                // Layer 3 still meets layer 0 at this point, so the exit comes from the ignore
                // that follows.
                ball.GameObject.Layer = 3; Steps(2);
                Physics.IgnoreLayerCollision(0, 3); Steps(2);
                Physics.IgnoreLayerCollision(0, 3, false); Steps(2);
                break;
            case "the zone solid and back":
                zone.isTrigger = false; Steps(2);
                zone.isTrigger = true; Steps(2);
                break;
            case "the zone disabled and enabled":
                zone.Enabled = false; Steps(2);
                zone.Enabled = true; Steps(2);
                // Disabling the zone sends it no exit, so the enter after enabling stands alone.
                expected = ["enter ball"];
                break;
            case "the zone grown over it":
                // Now 6 wide about x = 2.5, the zone reaches from -0.5 to 5.5 and covers the ball.
                zone.Size = new Vector3(6f, 1f, 3f); Steps(2);
                expected = ["enter ball"];
                break;
            case "a zone made around it":
                zone.Enabled = true; Steps(2);
                expected = ["enter ball"];
                break;
            case "the zone moved onto it":
                zone.Transform.Position = new Vector3(0f, 0.5f, 0f); Steps(2);
                expected = ["enter ball"];
                break;
            case "the zone nudged onto it":
                zone.Transform.Position = new Vector3(1.97f, 0.5f, 0f); Steps(2);
                expected = ["enter ball"];
                break;
            case "the ball teleported out":
                ball.Transform.Position = new Vector3(8f, 0.5f, 0f); Steps(2);
                expected = ["exit ball"];
                break;
        }
        Assert.Equal(expected, ears.calls.Where(c => !c.EndsWith("floor")));
    }
}
