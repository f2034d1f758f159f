/*
 * Checks which trigger events reach which objects, and in which step. Most tests take a zone at
 * the origin, its recorder and a visitor at x = 5 from Setup, change something, run a number of
 * steps and compare the recorded strings. The first step of an overlap yields an enter and later
 * ones a stay, so the step counts and the expected lists must change together. Other tests build
 * their own scenes for mesh floors, sleeping bodies, fast motion and carried zones.
 */
namespace Morvantic.Engine.Tests;

public class TriggerTests : PhysicsTest
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = [];
        protected override void OnTriggerEnter(Collider other) => calls.Add("enter " + other.name);
        protected override void OnTriggerStay(Collider other) => calls.Add("stay " + other.name);
        protected override void OnTriggerExit(Collider other) => calls.Add("exit " + other.name);
    }

    /// <summary>A trigger zone at the origin, listened to, and a visitor of the given kind beside it.</summary>
    (BoxCollider zone, Recorder zoneEars, Collider visitor) Setup(string visitorKind)
    {
        // The zone spans -1 to 1 on each axis, so a visitor at x = 5 starts well clear of it.
        var zone = Box(Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        zone.name = "zone";
        var ears = zone.GameObject.AddComponent<Recorder>();
        // "dynamic" and "kinematic" both take the ball arm; the block below tells them apart.
        Collider visitor = visitorKind switch
        {
            "static" => Box(new Vector3(5f, 0f, 0f), Vector3.One),
            "trigger" => Box(new Vector3(5f, 0f, 0f), Vector3.One, trigger: true),
            _ => Ball(new Vector3(5f, 0f, 0f)),
        };
        visitor.name = "visitor";
        if (visitor.AttachedRigidbody is { } rb)
        {
            // Without gravity the visitor stays where a test puts it, so an overlap ends by the
            // test's own doing.
            rb.UseGravity = false;
            if (visitorKind == "kinematic") rb.IsKinematic = true;
        }
        return (zone, ears, visitor);
    }

    /// <summary>
    /// Matches by prefix, so it counts events from whichever collider sent them, not just the
    /// visitor.
    /// </summary>
    static int Count(Recorder r, string what) => r.calls.Count(c => c.StartsWith(what));

    [Theory]
    [InlineData("dynamic")]
    [InlineData("kinematic")]
    [InlineData("static")]
    [InlineData("trigger")]
    public void Enter_stay_and_exit_reach_a_trigger_from_every_kind_of_collider(string kind)
    {
        var (_, ears, visitor) = Setup(kind);
        Steps(2);
        Assert.Empty(ears.calls);
        // The visitor now spans x from 0.5 to 1.5 and crosses the zone's face at 1. Three steps
        // give one enter and two stays.
        visitor.Transform.Position = new Vector3(1f, 0f, 0f);
        Steps(3);
        Assert.Equal(["enter visitor", "stay visitor", "stay visitor"], ears.calls);
        visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        Steps(2);
        Assert.Equal("exit visitor", ears.calls[^1]);
        Assert.Equal(1, Count(ears, "exit"));
    }

    [Fact]
    public void A_sensor_moved_by_code_over_a_mesh_floor_touches_it_once_for_all_its_triangles()
    {
        var floor = new GameObject("floor");
        // The two triangles share the diagonal from (-5, -5) to (5, 5), which runs through the
        // origin. The sensor moved there touches both, yet a single enter is expected.
        floor.AddComponent<MeshCollider>().SharedMesh = new Mesh
        {
            vertices = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        var sensor = Box(new Vector3(0f, 3f, 0f), new Vector3(1f, 0.2f, 1f), trigger: true);
        var ears = sensor.GameObject.AddComponent<Recorder>();
        Steps(2);
        Assert.Empty(ears.calls);
        sensor.Transform.Position = Vector3.Zero;
        Steps(2);
        Assert.Equal(["enter floor", "stay floor"], ears.calls);
        // The ball lands on the same diagonal, outside the sensor, and rests at its radius of 0.5:
        // the mesh still holds bodies up.
        var ball = Ball(new Vector3(2f, 0.6f, 2f));
        Steps(120);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_sleeping_body_inside_keeps_the_trigger_staying()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var zone = Box(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f), trigger: true);
        var ears = zone.GameObject.AddComponent<Recorder>();
        var rb = Ball(new Vector3(0f, 0.5f, 0f)).GetComponent<Rigidbody>()!;
        Steps(400);
        Assert.True(rb.IsSleeping());
        // Drops what was heard while the ball settled, so the three stays belong to the three
        // steps taken asleep.
        ears.calls.Clear();
        Steps(3);
        Assert.Equal(3, Count(ears, "stay"));
    }

    [Theory]
    [InlineData("its layer")]
    [InlineData("the layers meet again")]
    [InlineData("the zone a trigger")]
    public void A_visitor_at_rest_inside_enters_once_it_meets_the_zone(string change)
    {
        var (zone, ears, visitor) = Setup("dynamic");
        // Each case starts with the pair kept apart in its own way: a solid zone, or a visitor on
        // layer 3, which the next line sets to ignore layer 0.
        if (change == "the zone a trigger") zone.isTrigger = false;
        else visitor.GameObject.Layer = 3;
        Physics.IgnoreLayerCollision(0, 3);
        // Frozen, the ball cannot be pushed out while the zone is solid, so the overlap is still
        // there when the change comes.
        visitor.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(3);
        Assert.Empty(ears.calls);
        switch (change)
        {
            case "its layer": visitor.GameObject.Layer = 0; break;
            case "the layers meet again": Physics.IgnoreLayerCollision(0, 3, false); break;
            default: zone.isTrigger = true; break;
        }
        Steps(2);
        Assert.Equal(["enter visitor", "stay visitor"], ears.calls);
    }

    [Theory]
    [InlineData("grow", 1, 0)]
    [InlineData("enable while overlapping", 1, 0)]
    [InlineData("disable", 0, 0)]
    [InlineData("destroy", 0, 0)]
    [InlineData("layer change", 0, 0)]
    [InlineData("resize", 0, 0)]
    public void Changes_to_a_collider_send_only_the_events_they_should(string change, int enters, int exits)
    {
        var (zone, ears, visitor) = Setup("dynamic");
        // For "grow" the visitor stays at x = 5, and the zone comes to it: a width of 12 reaches x
        // = 6.
        if (change != "grow")
        {
            visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
            // Disabled before the first step, the zone has no overlap on record, so enabling it
            // later gives a fresh enter.
            if (change == "enable while overlapping") zone.Enabled = false;
            Steps(2);
        }
        ears.calls.Clear();
        // The last four changes expect silence. Disabling or destroying the visitor sends no exit,
        // while layer 5 still meets the zone and a 3-unit zone still holds the ball, so neither
        // restarts the overlap.
        switch (change)
        {
            case "grow": zone.Size = new Vector3(12f, 2f, 2f); break;
            case "enable while overlapping": zone.Enabled = true; break;
            case "disable": visitor.Enabled = false; break;
            case "destroy": Obj.Destroy(visitor.GameObject); break;
            case "layer change": visitor.GameObject.Layer = 5; break;
            case "resize": zone.Size = new Vector3(3f, 3f, 3f); break;
        }
        Steps(3);
        Assert.Equal(enters, Count(ears, "enter"));
        Assert.Equal(exits, Count(ears, "exit"));
    }

    [Fact]
    public void Events_reach_the_colliders_object_and_its_bodys_object_disabled_behaviours_included()
    {
        var (_, zoneEars, visitor) = Setup("dynamic");
        var child = new GameObject("feet");
        // The child takes its local position relative to the visitor, which puts its collider at
        // the ball's centre and lets it enter the zone along with the ball.
        child.Transform.SetParent(visitor.Transform, worldPositionStays: false);
        child.AddComponent<BoxCollider>().isTrigger = true;
        var bodyEars = visitor.GameObject.AddComponent<Recorder>();
        var feetEars = child.AddComponent<Recorder>();
        // Both recorders are switched off before the overlap begins, and must hear it all the
        // same.
        feetEars.Enabled = false;
        zoneEars.Enabled = false;
        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(1);
        Assert.Contains("enter zone", feetEars.calls);
        Assert.Contains("enter zone", bodyEars.calls);
        Assert.Contains("enter feet", zoneEars.calls);
    }

    [Fact]
    public void A_fast_body_that_crosses_a_thin_trigger_in_one_step_still_enters_and_leaves_it()
    {
        var zone = Box(new Vector3(0f, 0f, 10f), new Vector3(4f, 4f, 0.2f), trigger: true);
        var ears = zone.GameObject.AddComponent<Recorder>();
        var rb = Ball(Vector3.Zero, radius: 0.25f).GetComponent<Rigidbody>()!;
        rb.UseGravity = false;
        // Ball and zone overlap over 0.2 + 2 × 0.25 = 0.7 units of travel, which takes about
        // 0.0023 seconds at this speed. Checking positions at the end of each step could miss it.
        rb.Velocity = new Vector3(0f, 0f, 300f);
        Steps(20);
        Assert.Equal(1, Count(ears, "enter"));
        Assert.Equal(1, Count(ears, "exit"));
    }

    [Fact]
    public void Ignored_layers_and_pairs_keep_triggers_silent()
    {
        var (zone, ears, visitor) = Setup("dynamic");
        visitor.GameObject.Layer = 3;
        Physics.IgnoreLayerCollision(0, 3);
        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(2);
        Assert.Empty(ears.calls);
        Physics.IgnoreLayerCollision(0, 3, false);
        // The pair is ignored before another step runs, so no step sees the two free to meet until
        // the last ignore is lifted.
        Physics.IgnoreCollision(zone, visitor);
        Steps(2);
        Assert.Empty(ears.calls);
        Physics.IgnoreCollision(zone, visitor, false);
        Steps(1);
        Assert.Equal(["enter visitor"], ears.calls);
    }

    /// <summary>
    /// A visitor whose solids pass a wall's layer goes into the wall unpushed, and a trigger of either
    /// layer still meets the other: the trigger is the zone, or the visitor itself.
    /// </summary>
    [Theory]
    [InlineData("the zone")]
    [InlineData("the visitor")]
    public void Layers_kept_from_contact_still_meet_through_a_trigger_on_either_side(string trigger)
    {
        var (zone, ears, visitor) = Setup("dynamic");
        Box(Vector3.Zero, new Vector3(2f, 2f, 2f)).name = "wall";
        visitor.GameObject.Layer = 3;
        // The roles swap: the zone turns solid, and its recorder must still hear the visitor's
        // trigger.
        if (trigger == "the visitor") (zone.isTrigger, visitor.isTrigger) = (false, true);
        Physics.IgnoreLayerContacts(0, 3);
        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(3);
        // The zone hears the wall too, when it is the trigger.
        string[] Heard() => [.. ears.calls.Where(c => c.EndsWith(" visitor"))];
        Assert.Equal(["enter visitor", "stay visitor", "stay visitor"], Heard());
        // The ball lies inside the solid wall, which spans -1 to 1; an unchanged X shows that no
        // contact pushed it.
        Assert.Equal(0.5f, visitor.Transform.Position.X, 3);
        visitor.Transform.Position = new Vector3(5f, 0f, 0f);
        Steps(2);
        Assert.Equal(["enter visitor", "stay visitor", "stay visitor", "exit visitor"], Heard());
    }

    [Theory]
    [InlineData(0f, 0.85f, new[] { "enter visitor", "stay visitor" })]
    [InlineData(45f, 1.2f, new string[0])]
    public void A_body_wholly_in_a_box_triggers_bounds_counts_only_when_the_box_stands_square(float turn, float corner, string[] calls)
    {
        // A small ball toward the corner of the zone's bounds: inside the box standing square; turned on end,
        // the box leaves the corners of its bounds empty.
        var (zone, ears, visitor) = Setup("kinematic");
        zone.Transform.Rotation = MathX.Euler(0f, turn, 0f);
        // Square, the box reaches 1 and the ball 0.85 + 0.1 = 0.95, so it is wholly inside. Turned
        // by 45 degrees, the bounds reach about 1.414 and hold the ball's 1.3, but the box itself
        // ends where |x| + |z| is about 1.414, far short of 2.4.
        visitor.Transform.Position = new Vector3(corner, 0f, corner);
        ((SphereCollider)visitor).Radius = 0.1f;
        Steps(2);
        Assert.Equal(calls, ears.calls);
    }

    [Fact]
    public void A_box_trigger_carried_fast_past_a_small_thing_does_not_take_it_for_inside()
    {
        // A fast body's box in the tree is swept along its motion; the small ball lies in that sweep, not in the box.
        var runner = Ball(new Vector3(-3f, 0f, 0f));
        var rb = runner.AttachedRigidbody!;
        rb.UseGravity = false;
        var zone = new GameObject("zone");
        // The zone sits at the runner's centre and moves with its body, so the velocity set on the
        // runner carries the trigger.
        zone.Transform.SetParent(runner.Transform, false);
        var box = zone.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, Vector3.One);
        var ears = zone.AddComponent<Recorder>();
        // The pebble's lowest point is 0.85 and the box's top is 0.5, so a gap of 0.35 remains as
        // the zone goes by.
        var pebble = Ball(new Vector3(0f, 0.9f, 0f), 0.05f, body: false);
        pebble.name = "pebble";
        Steps(1);
        rb.Velocity = new Vector3(100f, 0f, 0f);
        Steps(8);
        // The runner must have gone past the pebble at x = 0, or the silence would prove nothing.
        Assert.True(runner.Transform.Position.X > 2f);
        Assert.Empty(ears.calls);
    }

    /// <summary>
    /// Has no stay handler, which sets it apart from Recorder on the same object.
    /// </summary>
    sealed class EntryOnly : Behaviour
    {
        public int entries;
        protected override void OnTriggerEnter(Collider other) => entries++;
    }

    [Fact]
    public void A_volume_that_only_marks_entries_hears_each_once_while_a_listener_hears_it_stay()
    {
        var (zone, ears, visitor) = Setup("kinematic");
        var entries = zone.GameObject.AddComponent<EntryOnly>();
        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(4);
        Assert.Equal(1, entries.entries);
        // Four steps of overlap make one enter and three stays.
        Assert.Equal(3, Count(ears, "stay"));
    }

    [Fact]
    public void Listeners_that_come_and_go_while_an_overlap_lasts_hear_only_the_steps_they_are_there_for()
    {
        // Neither object listens at first: the overlap goes on unheard, and then the listeners come.
        var (zone, _, visitor) = Setup("kinematic");
        // Removed at once, so the stay handler from Setup is gone before the first step.
        Obj.DestroyImmediate(zone.GameObject.GetComponent<Recorder>()!);
        var entries = zone.GameObject.AddComponent<EntryOnly>();
        visitor.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(3);
        var late = visitor.GameObject.AddComponent<Recorder>();
        Steps(2);
        Assert.Equal(1, entries.entries);
        // Added after the enter was sent, the recorder gets no enter of its own, just one stay for
        // each of its two steps.
        Assert.Equal(["stay zone", "stay zone"], late.calls);
        // A second listener and then the first gone: the one left goes on hearing every step.
        var other = visitor.GameObject.AddComponent<Recorder>();
        Obj.DestroyImmediate(late);
        Steps(2);
        // The list outlives the destroyed component, so its unchanged count shows that no further
        // events arrived.
        Assert.Equal(2, late.calls.Count);
        Assert.Equal(["stay zone", "stay zone"], other.calls);
    }
}
