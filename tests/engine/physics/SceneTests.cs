/*
 * Checks that physics keeps step with the scene graph, by building small scenes from the base
 * class's helpers, advancing them and then reading poses, query hits or callback counts. Several
 * tests write transforms and query at once, with no step between, so a query must itself take up
 * pending moves. The nested behaviours sit beside a collider or body and turn its callbacks into
 * counters that the tests compare with hand-worked totals. The allocation tests first run their
 * work unmeasured, then read the current thread's allocation counter before and after the same
 * work, so work on other threads is not measured.
 */
namespace Morvantic.Engine.Tests;

/// <summary>How physics follows the scene: hierarchy, cloning, callbacks that change things, allocation.</summary>
public class SceneTests : PhysicsTest
{
    /// <summary>
    /// Switches its visitor off from inside the callback, so the scene changes while a step's
    /// trigger events are still being handed out.
    /// </summary>
    sealed class Hider : Behaviour
    {
        public int enters;

        protected override void OnTriggerEnter(Collider other)
        {
            enters++;
            other.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void A_trigger_callback_may_switch_off_what_it_touches()
    {
        var zone = Box(Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var hider = zone.GameObject.AddComponent<Hider>();
        // The balls stand at x 0, 0.5 and 1, inside a zone that reaches to 2, and without gravity
        // they stay there, so all three enter together.
        for (var i = 0; i < 3; i++) Ball(new Vector3(i * 0.5f, 0f, 0f)).AttachedRigidbody!.UseGravity = false;
        Steps(3);
        // Exactly 3 means that switching off one ball neither swallowed the entry of another nor
        // let its own be told twice over the three steps.
        Assert.Equal(3, hider.enters);
    }

    [Fact]
    public void A_collider_below_a_body_is_part_of_it_and_follows_when_moved_by_code()
    {
        var body = new GameObject("body");
        var rb = body.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var part = new GameObject("part");
        part.Transform.SetParent(body.Transform, worldPositionStays: false);
        part.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        var box = part.AddComponent<BoxCollider>();
        Assert.Same(rb, box.AttachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY));
        // No step runs between these writes and the raycasts, so the queries must see the new pose
        // and scale by themselves.
        part.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        part.Transform.LocalScale = new Vector3(1f, 4f, 1f);
        Assert.False(Physics.Raycast(new Vector3(3f, 5f, 0f), -Vector3.UnitY));
        Assert.True(Physics.Raycast(new Vector3(-3f, 5f, 0f), -Vector3.UnitY, out var hit));
        // Scaled by 4, the unit box reaches from y -2 to 2, and a ray from y 5 meets its top after
        // 3.
        Assert.Equal(3f, hit.distance, 3);
        Obj.Destroy(rb);
        Steps(1);
        Assert.Null(box.AttachedRigidbody);
        // Losing its body must not take the box out of the world: it stays where it was, as a
        // collider of no body.
        Assert.True(Physics.Raycast(new Vector3(-3f, 5f, 0f), -Vector3.UnitY));
    }

    /// <summary>
    /// A rig's bone far out in a level, carried by its parent every other frame and turned a hair by its clip each frame:
    /// its body goes where the bone goes, so that the box stays square on the body, as built, instead of being
    /// placed and rebuilt anew to make up for a body left a little behind.
    /// </summary>
    [Fact]
    public void A_carried_bone_turned_a_hair_far_from_the_origin_keeps_its_shape_as_built()
    {
        var hips = new GameObject("hips");
        hips.Transform.Position = new Vector3(1500f, 80f, -1200f);
        hips.Transform.LocalScale = new Vector3(1.75f);
        hips.AddComponent<Rigidbody>().IsKinematic = true;
        var shin = new GameObject("shin");
        shin.Transform.SetParent(hips.Transform, worldPositionStays: false);
        shin.Transform.LocalPosition = new Vector3(0.3f, -1f, 0.1f);
        shin.AddComponent<Rigidbody>().IsKinematic = true;
        var box = shin.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.4f, 1f, 0.4f);
        for (var frame = 1; frame <= 20; frame++)
        {
            // The parent moves on even frames only, so the shin's body is tried both with its own
            // turn alone and with turn and carry together.
            if (frame % 2 == 0) hips.Transform.Position += new Vector3(0.137f, 0f, -0.091f);
            shin.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.0004f * frame);
            world.Frame(1f / 60f);
            var shape = (ColliderShape)box.shapes[0];
            var linear = shape.Placement(out var offset);
            // Near 1500 neighbouring floats lie about 0.00012 apart, so a body even one such step
            // off the bone along x or z would break this limit.
            Assert.True(offset.Length() < 1e-5f, $"frame {frame}: the box sits {offset.Length()} off its body");
            // These two entries hold the sine of a turn about X. A body lagging by one frame's
            // 0.0004 radians would make them sum to about 0.0008, eighty times the limit.
            Assert.True(MathF.Abs(linear.M23) + MathF.Abs(linear.M32) < 1e-5f, $"frame {frame}: the box is turned on its body");
        }
        var foot = shin.Transform.Position;
        Assert.True(Physics.Raycast(foot + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.collider);
        // The parent's scale of 1.75 makes the box 1.75 tall, so its top is 0.875 above the shin
        // and the ray travels 4.125.
        Assert.Equal(5f - 0.875f, hit.distance, 2);
    }

    [Fact]
    public void A_child_collider_moved_before_its_body_in_the_same_frame_stays_in_place()
    {
        var body = new GameObject("body");
        body.AddComponent<Rigidbody>().UseGravity = false;
        var part = new GameObject("part");
        part.Transform.SetParent(body.Transform, worldPositionStays: false);
        var box = part.AddComponent<BoxCollider>();
        Steps(1);
        // The order matters: the child is written first and its body second, with both moves still
        // pending when the ray is cast.
        part.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        Assert.True(Physics.Raycast(new Vector3(10f, 5f, 2f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.collider);
        // At x 20 the box would have taken the body's move of 10 twice, once through its own
        // transform and once through the body.
        Assert.False(Physics.Raycast(new Vector3(20f, 5f, 2f), -Vector3.UnitY));
    }

    [Fact]
    public void A_clone_gets_a_body_and_colliders_of_its_own()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        var template = GameObject.Template("crate");
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 2f, 1f);
        template.AddComponent<Rigidbody>().Mass = 5f;
        var a = Obj.Instantiate(template);
        var b = Obj.Instantiate(template);
        // Set 6 apart in x, the clones fall clear of each other, and their different heights show
        // that neither is driven by the other's body.
        a.Transform.Position = new Vector3(-3f, 3f, 0f);
        b.Transform.Position = new Vector3(3f, 6f, 0f);
        Steps(300);
        // The crate is 2 tall and the floor's top is at y 0, so a clone at rest has its centre at
        // 1.
        Assert.Equal(1f, a.Transform.Position.Y, 1);
        Assert.Equal(1f, b.Transform.Position.Y, 1);
        Assert.Equal(5f, b.GetComponent<Rigidbody>()!.Mass);
        Assert.Equal(new Vector3(1f, 2f, 1f), b.GetComponent<BoxCollider>()!.Size);
    }

    [Fact]
    public void A_body_sweep_finds_what_lies_ahead_and_not_its_own_colliders()
    {
        var wall = Box(new Vector3(0f, 0f, 10f), new Vector3(10f, 10f, 1f));
        var ball = Ball(Vector3.Zero);
        var rb = ball.AttachedRigidbody!;
        var child = new GameObject("nose");
        child.Transform.SetParent(rb.Transform, worldPositionStays: false);
        // The nose lies straight ahead of the ball in the sweep's way, so it would be the first
        // hit if a body's own colliders counted.
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        child.AddComponent<SphereCollider>();
        Assert.True(rb.SweepTest(Vector3.UnitZ, out var hit));
        Assert.Same(wall, hit.collider);
        // The nose is swept along with the ball: its front is at z 1.5 and the wall's near face at
        // 9.5, which leaves 8.
        Assert.Equal(8f, hit.distance, 2);
        var far = Box(new Vector3(0f, 0f, 20f), new Vector3(10f, 10f, 1f));
        // The full sweep goes on past the first wall and lists its hits from near to far.
        Assert.Equal([wall, far], rb.SweepTestAll(Vector3.UnitZ).Select(h => h.collider));
    }

    sealed class Stayer : Behaviour
    {
        public int stays, touches;
        protected override void OnTriggerStay(Collider other) => stays++;
        protected override void OnCollisionStay(Collision collision) => touches++;
    }

    [Fact]
    public void Bodies_resting_in_a_trigger_and_on_a_floor_allocate_nothing_per_step()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 10f), trigger: true);
        var stayers = new List<Stayer>();
        // Spaced 2 apart, the balls touch the floor and not one another, and all lie within the
        // zone's reach of 5 to either side.
        for (var i = 0; i < 4; i++) stayers.Add(Ball(new Vector3(i * 2f - 3f, 0.5f, 0f)).GameObject.AddComponent<Stayer>());
        Steps(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The counts show that the callbacks did run, so the zero above is not that of an idle
        // scene. Of 90 steps in all, 89 stays leave one for the step of entry.
        Assert.All(stayers, s => Assert.True(s.stays >= 89 && s.touches >= 30, $"{s.stays} stays, {s.touches} touches"));
    }

    /// <summary>Counts the entries and exits of triggers and contacts, by the visitor they name.</summary>
    sealed class Doorman : Behaviour
    {
        /// <summary>
        /// The visitor told apart from all others. It must be set before the first step, since
        /// until then every visitor counts as the other.
        /// </summary>
        public Collider? first;
        public int firstIn, otherIn, firstOut, otherOut, touchesFirst, touchesOther, untouches;

        /// <summary>
        /// The discard lets a conditional with two increments stand as a method body; only the
        /// chosen counter goes up.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => _ = other == first ? firstIn++ : otherIn++;
        protected override void OnTriggerExit(Collider other) => _ = other == first ? firstOut++ : otherOut++;
        protected override void OnCollisionEnter(Collision collision) => _ = collision.collider == first ? touchesFirst++ : touchesOther++;
        /// <summary>
        /// Partings are counted together for both visitors, so their total is the sum of the two
        /// touch counts.
        /// </summary>
        protected override void OnCollisionExit(Collision collision) => untouches++;
    }

    [Fact]
    public void Overlaps_and_contacts_that_begin_and_end_over_and_over_name_the_right_visitor_and_allocate_nothing_once_warm()
    {
        var floor = Box(new Vector3(0f, -0.5f, 20f), new Vector3(4f, 1f, 4f));
        var zone = Box(Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var (zoneEars, floorEars) = (zone.GameObject.AddComponent<Doorman>(), floor.GameObject.AddComponent<Doorman>());
        var (a, b) = (Ball(new Vector3(-10f, 5f, 0f)), Ball(new Vector3(10f, 5f, 0f)));
        foreach (var visitor in (Collider[])[a, b]) visitor.AttachedRigidbody!.UseGravity = false;
        (zoneEars.first, floorEars.first) = (a, a);
        var away = new Vector3(0f, 30f, -30f);
        // Each round one ball visits the zone and the other lies on the floor, then both go, and they swap:
        // the pairs that ended are filled in again for the other ball.
        void Round(int i)
        {
            var (inZone, onFloor) = i % 2 == 0 ? (a, b) : (b, a);
            inZone.Transform.Position = Vector3.Zero;
            // The floor's top is at y 0, so a ball of radius 0.5 starts 0.05 into it and touches
            // from the first step.
            onFloor.Transform.Position = new Vector3(0f, 0.45f, 20f);
            // With gravity off nothing else would stop a ball that the floor pushed out in an
            // earlier round, and it would drift off its mark.
            inZone.AttachedRigidbody!.Velocity = onFloor.AttachedRigidbody!.Velocity = Vector3.Zero;
            Steps(3);
            inZone.Transform.Position = away;
            // The offset of 5 keeps the two balls from meeting while they wait.
            onFloor.Transform.Position = away + new Vector3(5f, 0f, 0f);
            Steps(3);
        }
        for (var i = 0; i < 10; i++) Round(i);
        // Ball a has the zone in the five even rounds and ball b in the five odd ones; on the
        // floor it is the other way about.
        Assert.Equal((5, 5, 5, 5), (zoneEars.firstIn, zoneEars.otherIn, zoneEars.firstOut, zoneEars.otherOut));
        Assert.Equal((5, 5, 10), (floorEars.touchesFirst, floorEars.touchesOther, floorEars.untouches));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Counting on from 10 keeps the same turn-taking, so the totals below are double those of
        // the warm rounds.
        for (var i = 10; i < 20; i++) Round(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((10, 10, 10), (zoneEars.firstIn, zoneEars.otherIn, zoneEars.firstOut));
        Assert.Equal((10, 10, 20), (floorEars.touchesFirst, floorEars.touchesOther, floorEars.untouches));
    }

    [Fact]
    public void The_non_allocating_queries_allocate_nothing()
    {
        // The ray along X passes through all fifty boxes, far more than the eight places in the
        // hit buffer, so a full buffer is part of what is measured.
        for (var i = 0; i < 50; i++) Box(new Vector3(i * 2f, 0f, 0f), Vector3.One);
        // Flush with the first box's face: the ray's hit is a tie, weighed against the older shapes about it.
        for (var i = 0; i < 3; i++) Box(Vector3.Zero, Vector3.One);
        var hits = new RaycastHit[8];
        var found = new Collider[8];
        // Called directly and not turned into a delegate, this local function reaches the two
        // buffers without a closure on the heap, which would spoil the count.
        void Query()
        {
            Physics.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _);
            Physics.RaycastNonAlloc(new Vector3(-5f, 0f, 0f), Vector3.UnitX, hits);
            Physics.SphereCastNonAlloc(new Vector3(-5f, 0f, 0f), 0.3f, Vector3.UnitX, hits);
            Physics.SphereCast(new Vector3(-5f, 0f, 0f), 0.3f, Vector3.UnitX, out _);
            Physics.OverlapSphereNonAlloc(new Vector3(4f, 0f, 0f), 3f, found);
            Physics.CheckBox(new Vector3(4f, 0f, 0f), Vector3.One, Quaternion.Identity);
        }
        Query();
        // Counted in rounds: a query that allocates does so in every round, and a buffer that grows with use in
        // several. The runtime may, once, count bytes of its own to this thread while other threads keep it busy
        // (optimised code put in place, a collection that another thread set off), which one round absorbs.
        var rounds = new long[10];
        for (var r = 0; r < rounds.Length; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++) Query();
            rounds[r] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(rounds.Count(b => b > 0) <= 1, $"bytes by round: {string.Join(", ", rounds)}");
    }
}
