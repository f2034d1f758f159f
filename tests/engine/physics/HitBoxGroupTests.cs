namespace Morvantic.Engine.Tests;

/// <summary>
/// The kinematic parts of a rig, filed under one box for the whole rig: every query, trigger and contact still
/// meets each part where its bone is.
/// </summary>
public class HitBoxGroupTests : PhysicsTest
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = [];
        protected override void OnTriggerEnter(Collider other) => calls.Add("enter " + other.name);
        protected override void OnTriggerExit(Collider other) => calls.Add("exit " + other.name);
        protected override void OnCollisionEnter(Collision collision) => calls.Add("hit " + collision.collider.name);
    }

    const int PartLayer = 10;

    /// <summary>A rig standing at a place: a body at its root, a torso, a head on it and an arm out to +X.</summary>
    static (Rigidbody root, BoxCollider torso, BoxCollider head, BoxCollider arm) Rig(Vector3 at)
    {
        var root = new GameObject("rig");
        root.Transform.Position = at;
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var torso = Part(root.Transform, "torso", new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0.6f));
        var head = Part(torso.Transform, "head", new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var arm = Part(torso.Transform, "arm", new Vector3(1f, 0.2f, 0f), new Vector3(0.8f, 0.3f, 0.3f));
        return (body, torso, head, arm);
    }

    static BoxCollider Part(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Layer = PartLayer };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return box;
    }

    [Fact]
    public void Every_query_meets_each_part_of_a_rig_and_weighs_it_against_the_rest_of_the_world()
    {
        var (root, torso, head, arm) = Rig(Vector3.Zero);
        Steps(1);
        // One entry in the tree for the whole rig: no part's shape is in a body of its own.
        Assert.NotNull(torso.group);
        Assert.All(new[] { head, arm }, c => Assert.Same(torso.group, c.group));
        Assert.All(new[] { torso, head, arm }, c => Assert.Null(c.shapes[0].RigidBody));

        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(head, hit.collider);
        Assert.Equal(10f - 2.05f, hit.distance, 3);
        Assert.Equal(Vector3.UnitY, hit.normal, new VectorComparer(1e-3f));
        // From the side, through the arm and into the torso: each part once, nearest first.
        var hits = Physics.RaycastAll(new Vector3(10f, 1.2f, 0f), -Vector3.UnitX, 20f);
        Assert.Equal([arm, torso], hits.Select(h => h.collider));
        Assert.Equal(10f - 1.4f, hits[0].distance, 3);
        // A wall before the rig is met first; one behind it is not.
        var near = Box(new Vector3(5f, 1.2f, 0f), new Vector3(0.2f, 4f, 4f));
        Assert.True(Physics.Raycast(new Vector3(10f, 1.2f, 0f), -Vector3.UnitX, out hit, 20f));
        Assert.Same(near, hit.collider);
        near.Transform.Position = new Vector3(-5f, 1.2f, 0f);
        Assert.True(Physics.Raycast(new Vector3(10f, 1.2f, 0f), -Vector3.UnitX, out hit, 20f));
        Assert.Same(arm, hit.collider);
        // Sweeps and overlaps, by the part's own shape and not by the rig's box.
        Assert.True(Physics.SphereCast(new Vector3(10f, 1.2f, 0f), 0.1f, -Vector3.UnitX, out hit, 20f));
        Assert.Same(arm, hit.collider);
        Assert.Equal(10f - 1.4f - 0.1f, hit.distance, 2);
        Assert.Equal([arm, torso], Physics.SphereCastAll(new Vector3(10f, 1.2f, 0f), 0.1f, -Vector3.UnitX, 20f).Select(h => h.collider).Where(c => c != near));
        Assert.True(Physics.SphereCast(new Vector3(10f, 1.2f, 0f), 0.1f, -Vector3.UnitX, out hit, 20f, ~(1 << PartLayer)));
        Assert.Same(near, hit.collider);
        Assert.Equal([head], Physics.OverlapSphere(new Vector3(0f, 2.05f, 0f), 0.2f));
        Assert.Empty(Physics.OverlapSphere(new Vector3(0f, 2.05f, 0f), 0.2f, ~(1 << PartLayer)));
        // The rig moves with its root, and every part is met where its bone now is.
        root.MovePosition(new Vector3(30f, 0f, 0f));
        Steps(1);
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, 1 << PartLayer));
        Assert.True(Physics.Raycast(new Vector3(30f, 10f, 0f), -Vector3.UnitY, out hit, 20f));
        Assert.Same(head, hit.collider);
    }

    [Fact]
    public void A_trigger_hears_each_part_of_a_rig_enter_and_leave_it()
    {
        var zone = Box(new Vector3(2f, 1f, 0f), new Vector3(1f, 0.6f, 1f), trigger: true);
        var ears = zone.GameObject.AddComponent<Recorder>();
        var (root, _, _, _) = Rig(new Vector3(-10f, 0f, 0f));
        Steps(2);
        Assert.Empty(ears.calls);
        // The arm reaches into the zone; the torso stops short of it.
        root.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Steps(2);
        Assert.Equal(["enter arm"], ears.calls);
        root.Transform.Position = new Vector3(1.6f, 0f, 0f);
        Steps(2);
        Assert.Equal(["enter arm", "enter torso"], ears.calls);
        root.Transform.Position = new Vector3(-10f, 0f, 0f);
        Steps(2);
        Assert.Equal(["enter arm", "enter torso"], ears.calls.Take(2));
        Assert.Equal(["exit arm", "exit torso"], ears.calls.Skip(2).Order());
        // A trigger carried into a rig that stands still meets it too.
        ears.calls.Clear();
        zone.Transform.Position = new Vector3(-10f, 2.05f, 0f);
        Steps(2);
        Assert.Equal(["enter head"], ears.calls);
    }

    [Fact]
    public void A_loose_body_lands_on_a_part_and_a_part_that_falls_free_leaves_the_rig()
    {
        var (_, torso, head, arm) = Rig(Vector3.Zero);
        var ball = Ball(new Vector3(1f, 3f, 0f), 0.2f);
        var ears = ball.GameObject.AddComponent<Recorder>();
        Steps(150);
        // It rests on the arm's top (1.35) instead of falling through the rig.
        Assert.InRange(ball.Transform.Position.Y, 1.35f + 0.2f - 0.03f, 1.35f + 0.2f + 0.01f);
        Assert.Contains("hit arm", ears.calls);

        // A ragdoll's limb: its own body again, falling with the ball on it.
        var limb = arm.AttachedRigidbody!;
        limb.UseGravity = true;
        limb.IsKinematic = false;
        Assert.Null(arm.group);
        Assert.NotNull(arm.shapes[0].RigidBody);
        Steps(100);
        Assert.True(arm.Transform.Position.Y < 0f, $"the limb stayed at {arm.Transform.Position.Y}");
        Assert.True(Physics.Raycast(arm.Transform.Position + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, 10f, 1 << PartLayer));
        Assert.Same(arm, hit.collider);

        // Moved by code once more, it is filed with its rig again; a part switched off is met no more.
        limb.IsKinematic = true;
        Assert.Same(torso.group, arm.group);
        head.Enabled = false;
        Steps(1);
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out hit, 8.3f, 1 << PartLayer));
        Assert.Null(head.group);
    }
}
