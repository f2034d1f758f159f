/*
 * Builds small scenes, advances them with Steps and checks what touching bodies report and how
 * layer rules, friction and joints act on them. Scenes come from the Box and Ball helpers of the
 * base class, and a Recorder on the ball logs the collision callbacks a step raises, which the
 * test reads afterwards. Layer rules go through the static Physics class, and rules and components
 * must be in place before the step that is to see them. The numbers rest on a ball radius of 0.5,
 * floors whose top is at height 0, gravity of 40 and 125 steps to the second.
 */
namespace Morvantic.Engine.Tests;

public class ContactTests : PhysicsTest
{
    /// <summary>
    /// Keeps the callbacks as words in the order they arrive, so a test can check the first, the
    /// last or the presence of one. The vectors are overwritten by each enter and so describe the
    /// latest one.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = [];
        public Vector3 enterNormal, enterVelocity, enterImpulse;

        protected override void OnCollisionEnter(Collision c)
        {
            calls.Add("enter");
            // Reads the first contact without a check, so an enter that carried no contacts would
            // throw here.
            enterNormal = c.contacts[0].normal;
            enterVelocity = c.relativeVelocity;
            enterImpulse = c.impulse;
        }

        protected override void OnCollisionStay(Collision c) => calls.Add("stay");
        protected override void OnCollisionExit(Collision c) => calls.Add("exit");
    }

    [Fact]
    public void A_landing_reports_the_normal_the_impulse_and_the_speed_before_the_solve()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = Ball(new Vector3(0f, 0.55f, 0f));
        var ears = ball.GameObject.AddComponent<Recorder>();
        // The gap to the floor is 0.05 and one step at this speed covers 0.08, so the ball touches
        // within the first step and the other two leave room for a stay.
        ball.AttachedRigidbody!.Velocity = new Vector3(0f, -10f, 0f);
        Steps(3);
        Assert.Equal("enter", ears.calls[0]);
        Assert.Equal(Vector3.UnitY, ears.enterNormal, new VectorComparer(1e-2f));
        // The solve takes away the approach speed, so a value near 10 can only have been read
        // before it. The sign is positive while the ball moves down: it is the floor's velocity as
        // seen from the ball.
        Assert.True(ears.enterVelocity.Y > 9f, $"relative velocity {ears.enterVelocity}");
        Assert.True(ears.enterImpulse.Y > 0f, $"impulse {ears.enterImpulse}");
        Assert.Contains("stay", ears.calls);
        // Ten steps at this speed lift the ball by more than 2, well clear of the floor, so
        // nothing may be logged after the exit.
        ball.AttachedRigidbody.Velocity = new Vector3(0f, 30f, 0f);
        Steps(10);
        Assert.Equal("exit", ears.calls[^1]);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other_and_collide_again_when_allowed()
    {
        var floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: 12);
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        Steps(30);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Physics.IgnoreLayerCollision(0, floor.GameObject.Layer);
        // The rule was set as (0, 12) and is read as (12, 0): the order of the two layers must not
        // matter.
        Assert.True(Physics.GetIgnoreLayerCollision(12, 0));
        Steps(30);
        // A free fall of 30 steps (0.24 s) drops about 1.15, which takes the centre from 0.5 to
        // about -0.65.
        Assert.True(ball.Transform.Position.Y < 0f);
        Physics.IgnoreLayerCollision(0, 12, false);
        // The ball is below the floor's top by now, so it has to be lifted above it before it can
        // land again.
        ball.AttachedRigidbody!.Position = new Vector3(0f, 3f, 0f);
        Steps(120);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    /// <summary>
    /// A ball resting on a floor whose solids it is then kept from: the contact goes at once, with no push left
    /// behind, and it falls through; once they push again it lands on it. The layers still meet all the while.
    /// </summary>
    [Fact]
    public void Layers_kept_from_contact_drop_a_resting_contact_and_push_again_when_allowed()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: 12);
        var ball = Ball(new Vector3(0f, 0.5f, 0f));
        var ears = ball.GameObject.AddComponent<Recorder>();
        Steps(30);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Physics.IgnoreLayerContacts(12, 0);
        Assert.True(Physics.GetIgnoreLayerContacts(0, 12));
        // The two rules are separate: keeping the solids apart must not mark the layers as
        // ignoring each other.
        Assert.False(Physics.GetIgnoreLayerCollision(0, 12));
        Steps(1);
        Assert.Equal("exit", ears.calls[^1]);
        Steps(30);
        Assert.True(ball.Transform.Position.Y < 0f, $"the ball stays at {ball.Transform.Position.Y}");
        Physics.IgnoreLayerContacts(0, 12, false);
        ball.AttachedRigidbody!.Position = new Vector3(0f, 3f, 0f);
        Steps(120);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        // Stays are skipped because they follow any landing; the last change left must be a new
        // enter after the earlier exit.
        Assert.Equal("enter", ears.calls.Last(c => c != "stay"));
    }

    /// <summary>
    /// A ball sent at a heavy block of a layer that its solids are kept from: it passes a block that gives no
    /// way, fixed or moved by code, and is stopped by one that is a dynamic body like itself.
    /// </summary>
    [Theory]
    [InlineData("static", true)]
    [InlineData("kinematic", true)]
    [InlineData("dynamic", false)]
    public void Solids_kept_from_contact_pass_what_gives_no_way_and_push_what_does(string block, bool passes)
    {
        var go = Box(new Vector3(0f, 0f, 3f), new Vector3(2f, 2f, 1f), layer: 12).GameObject;
        // The static case gets no Rigidbody at all, which is what makes the block fixed.
        if (block != "static")
        {
            var rb = go.AddComponent<Rigidbody>();
            (rb.UseGravity, rb.Mass, rb.IsKinematic) = (false, 100f, block == "kinematic");
        }
        var ball = Ball(Vector3.Zero).AttachedRigidbody!;
        (ball.UseGravity, ball.Velocity) = (false, new Vector3(0f, 0f, 5f));
        Physics.IgnoreLayerContacts(0, 12);
        Steps(150);
        // The comparison with 4 binds tighter than ==, so this reads passes == (z > 4). The block
        // ends at 3.5, so a ball beyond 4 has wholly cleared it; unhindered, it travels 6 in 150
        // steps.
        Assert.True(passes == ball.Transform.Position.Z > 4f, $"the ball is at {ball.Transform.Position}");
    }

    /// <summary>
    /// A ball put a little into a floor that it does not meet, then allowed to meet it where it rests: it is
    /// pushed out, though nothing moved it far enough to be filed in the tree again.
    /// </summary>
    [Theory]
    [InlineData("its layer")]
    [InlineData("the layers meet again")]
    [InlineData("the solids push again")]
    [InlineData("no longer a trigger")]
    [InlineData("no longer kinematic")]
    public void A_ball_resting_in_a_floor_it_passed_through_is_pushed_out_once_they_meet(string change)
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = Ball(new Vector3(0f, 10f, 0f));
        var body = ball.AttachedRigidbody!;
        body.UseGravity = false;
        // The trigger and kinematic cases leave the ball on layer 0, so the rule for layers 0 and
        // 3 set below does not touch them. A new case needs its own branch here and in the switch,
        // or it falls into the last one of each.
        if (change == "no longer a trigger") ball.isTrigger = true;
        else if (change == "no longer kinematic") body.IsKinematic = true;
        else ball.GameObject.Layer = 3;
        if (change == "the solids push again") Physics.IgnoreLayerContacts(0, 3);
        else Physics.IgnoreLayerCollision(0, 3);
        // The ball is stepped once high above the floor, so the rule is in force before the two
        // first overlap.
        Steps(1);
        // The ball's lowest point is now at -0.1. With gravity off, only a contact could move it,
        // so staying at 0.4 shows there is none.
        ball.Transform.Position = new Vector3(0f, 0.4f, 0f);
        Steps(5);
        Assert.Equal(0.4f, ball.Transform.Position.Y, 3);
        // Nor does the tree keep the pair for contacts meanwhile.
        Assert.Equal(0, PhysicsWorld.Require().jitter.DynamicTree.HashSetInfo.Count);
        switch (change)
        {
            case "its layer": ball.GameObject.Layer = 0; break;
            case "the layers meet again": Physics.IgnoreLayerCollision(0, 3, false); break;
            case "the solids push again": Physics.IgnoreLayerContacts(0, 3, false); break;
            case "no longer kinematic": body.IsKinematic = false; break;
            default: ball.isTrigger = false; break;
        }
        Steps(30);
        // Nothing moves the ball after the change, so rising past 0.45 means the contact itself
        // undid at least half of the 0.1 overlap.
        Assert.True(ball.Transform.Position.Y > 0.45f, $"the ball stays at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void A_frictionless_body_slides_on_a_rough_floor()
    {
        var floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 20f));
        floor.sharedMaterial = new PhysicsMaterial { dynamicFriction = 1f, staticFriction = 1f };
        var go = new GameObject("slider");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<BoxCollider>().sharedMaterial = PhysicsMaterial.Frictionless();
        var rb = go.AddComponent<Rigidbody>();
        rb.Velocity = new Vector3(10f, 0f, 0f);
        Steps(60);
        // The floor's friction of 1 must not count at all: an average of 0.5 would take about 9.6
        // off the speed in these 60 steps (0.5 * 40 * 0.48 s).
        Assert.Equal(10f, rb.Velocity.X, 1);
    }

    [Theory]
    [InlineData(PhysicsMaterialCombine.Average, 0.5f)]
    [InlineData(PhysicsMaterialCombine.Minimum, 0f)]
    [InlineData(PhysicsMaterialCombine.Multiply, 0f)]
    [InlineData(PhysicsMaterialCombine.Maximum, 1f)]
    public void Materials_combine_by_the_stronger_rule(PhysicsMaterialCombine mode, float friction)
    {
        // This material keeps its default rule, so the results of 0 and 1 show that the other
        // one's rule prevails. Of the values 1 and 0, the average is 0.5, the minimum and the
        // product 0 and the maximum 1.
        var rough = new PhysicsMaterial { dynamicFriction = 1f };
        var slick = new PhysicsMaterial { dynamicFriction = 0f, frictionCombine = mode };
        Assert.Equal(friction, PhysicsMaterial.CombineFriction(rough, slick));
    }

    [Fact]
    public void A_limb_swings_no_further_than_its_joint_allows()
    {
        var anchor = Ball(new Vector3(0f, 10f, 0f)).AttachedRigidbody!;
        anchor.IsKinematic = true;
        var limb = Ball(new Vector3(0f, 8f, 0f)).AttachedRigidbody!;
        var joint = limb.GameObject.AddComponent<CharacterJoint>();
        joint.connectedBody = anchor;
        // Given in the limb's own space, this puts the pivot at the centre of the anchor ball, 2
        // above the limb.
        joint.anchor = new Vector3(0f, 2f, 0f);
        joint.axis = Vector3.UnitY;
        joint.swingLimit = 20f;
        Steps(2);
        // Without a limit this push would swing the limb to about 53 degrees: 8² / (2 * 40) is a
        // rise of 0.8 on an arm of 2. The joint has to be what stops it near 20.
        limb.AddForce(new Vector3(8f, 0f, 0f), ForceMode.VelocityChange);
        var widest = 0f;
        for (var i = 0; i < 200; i++)
        {
            Steps(1);
            var arm = Vector3.Normalize(anchor.Position - limb.Position);
            widest = MathF.Max(widest, MathX.Angle(Vector3.UnitY, arm));
        }
        // The lower bound proves that the limb did swing; the upper one allows the limit to give
        // by 6 degrees.
        Assert.InRange(widest, 10f, 26f);
        Assert.Equal(2f, Vector3.Distance(anchor.Position, limb.Position), 1);
    }

    [Fact]
    public void Jointed_bodies_hang_together_and_a_weak_joint_breaks()
    {
        var anchor = Ball(new Vector3(0f, 10f, 0f)).AttachedRigidbody!;
        anchor.IsKinematic = true;
        var hanging = Ball(new Vector3(0f, 8f, 0f)).AttachedRigidbody!;
        var joint = hanging.GameObject.AddComponent<FixedJoint>();
        joint.connectedBody = anchor;
        Steps(120);
        Assert.Equal(8f, hanging.Position.Y, 1);
        var limb = Ball(new Vector3(5f, 8f, 0f)).AttachedRigidbody!;
        var shoulder = limb.GameObject.AddComponent<CharacterJoint>();
        shoulder.anchor = new Vector3(0f, 2f, 0f);
        shoulder.breakForce = 1f;
        Steps(60);
        // A limb that broke loose at once falls about 4.6 in 60 steps, to 3.4, so the bound of 6
        // also leaves time for a later break.
        Assert.True(limb.Position.Y < 6f, "the weak joint held");
    }

    public enum Pairing { CarriedChild, LooseKinematic, Jointed, JointedColliding }

    /// <summary>A ball with no gravity, overlapped by a second body; does the overlap shove it?</summary>
    [Theory]
    [InlineData(Pairing.CarriedChild, false)]
    [InlineData(Pairing.LooseKinematic, true)]
    [InlineData(Pairing.Jointed, false)]
    [InlineData(Pairing.JointedColliding, true)]
    public void Bodies_that_move_as_one_do_not_push_each_other(Pairing pairing, bool collides)
    {
        var ball = Ball(Vector3.Zero);
        var rb = ball.AttachedRigidbody!;
        rb.UseGravity = false;
        // The centres are 0.6 apart and the radii add up to 1, so the balls overlap by 0.4 from
        // the start. The pairing is set up before the first step, since an enter logged in between
        // would spoil the result.
        var other = Ball(new Vector3(0.6f, 0f, 0f), body: true);
        other.AttachedRigidbody!.UseGravity = false;
        var ears = ball.GameObject.AddComponent<Recorder>();
        if (pairing == Pairing.CarriedChild) other.Transform.SetParent(ball.Transform, worldPositionStays: true);
        if (pairing is Pairing.CarriedChild or Pairing.LooseKinematic) other.AttachedRigidbody.IsKinematic = true;
        if (pairing is Pairing.Jointed or Pairing.JointedColliding)
        {
            var joint = other.GameObject.AddComponent<FixedJoint>();
            joint.connectedBody = rb;
            joint.enableCollision = pairing == Pairing.JointedColliding;
        }
        Steps(30);
        Assert.Equal(collides, ears.calls.Contains("enter"));
        if (pairing == Pairing.CarriedChild) Assert.Equal(0f, ball.Transform.Position.X, 3);
    }
}
