/*
 * Pins down what the physics queries answer: rays, sweeps, overlaps, closest points and
 * penetration. Most tests place a few colliders, query them and compare with distances worked out
 * from the shapes' sizes. Several move objects and query before any step, so a query must pick up
 * pending transform changes itself, while others check that a step does so too. Positions and
 * normals are compared through VectorComparer, which allows a small distance between them.
 */
namespace Morvantic.Engine.Tests;

public class QueryTests : PhysicsTest
{
    static readonly Vector3 Down = -Vector3.UnitY;

    /// <summary>
    /// The directions have lengths 1, 7 and 0.001, yet the distance stays in world units: from y =
    /// 10 down to the box's top at 0.5 is 9.5.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 9.5f)]
    [InlineData(0f, -7f, 0f, 9.5f)]
    [InlineData(0f, -0.001f, 0f, 9.5f)]
    public void A_ray_hits_the_top_of_a_box_whatever_the_length_of_its_direction(float x, float y, float z, float distance)
    {
        Box(Vector3.Zero, Vector3.One);
        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), new Vector3(x, y, z), out var hit));
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), hit.point, new VectorComparer(1e-3f));
        Assert.Equal(Vector3.UnitY, hit.normal, new VectorComparer(1e-3f));
    }

    [Fact]
    public void A_ray_sees_a_move_made_earlier_in_the_same_call()
    {
        var box = Box(Vector3.Zero, Vector3.One);
        box.Transform.Position = new Vector3(20f, 0f, 0f);
        // No step has run since the move, so this fails if the ray still meets the box at its
        // first place.
        Assert.False(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY));
        Assert.True(Physics.Raycast(new Vector3(20f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(box, hit.collider);
        // A new size must be seen as promptly as a new position: the top rises to y = 2, which
        // leaves 10 - 2 = 8.
        box.Size = new Vector3(1f, 4f, 1f);
        Assert.True(Physics.Raycast(new Vector3(20f, 10f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(8f, hit.distance, 3);
    }

    [Fact]
    public void Rays_follow_kinematic_hit_boxes_carried_by_small_and_large_moves()
    {
        // A rig: a kinematic body on a child bone, moved through its parent as an animation would, in a
        // world of more than one collider, so that rays go by the tree's boxes.
        Box(new Vector3(-40f, 0f, 0f), Vector3.One);
        Box(new Vector3(40f, 0f, 30f), Vector3.One);
        var root = new GameObject("rig");
        var bone = new GameObject("bone");
        bone.Transform.SetParent(root.Transform, false);
        bone.AddComponent<BoxCollider>().Size = Vector3.One;
        bone.AddComponent<Rigidbody>().IsKinematic = true;
        Steps(2);
        // The moves between places run from 0.01 to 3.7, so both slight and large changes are
        // tried. The ray is cast before the step, so the query itself has to bring the box up to
        // date.
        foreach (var x in new[] { 0.02f, 0.05f, 0.09f, 0.3f, 4f, 4.01f })
        {
            root.Transform.Position = new Vector3(x, 0f, 0f);
            // The box reaches 0.5 to either side of x, so this ray is 0.01 inside one edge and the
            // later one 0.01 outside the other. At x = 0.02 a box left at 0 would end at 0.5, and
            // the ray at 0.51 would miss it.
            Assert.True(Physics.Raycast(new Vector3(x + 0.49f, 10f, 0f), Down, out var hit), $"edge of the box at {x}");
            Assert.Equal(9.5f, hit.distance, 3);
            Assert.False(Physics.Raycast(new Vector3(x - 0.51f, 10f, 0f), Down), $"beside the box at {x}");
            Steps(1);
        }
    }

    [Fact]
    public void Queries_after_a_step_find_hit_boxes_carried_by_a_moving_body()
    {
        // The rig's root is a body moved by the step, so its kinematic bone is carried on by the write-back
        // and must be found where it now is before the next step, by small moves and large.
        Box(new Vector3(-40f, 0f, 0f), Vector3.One);
        Box(new Vector3(40f, 0f, 30f), Vector3.One);
        var root = new GameObject("rig");
        var mover = root.AddComponent<Rigidbody>();
        mover.IsKinematic = true;
        var bone = new GameObject("bone");
        bone.Transform.SetParent(root.Transform, false);
        bone.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        var box = bone.AddComponent<BoxCollider>();
        box.Size = Vector3.One;
        bone.AddComponent<Rigidbody>().IsKinematic = true;
        Steps(2);
        // The second number is how many steps to wait before the move: 0 runs none, 300 is 2.4
        // seconds.
        foreach (var (x, rest) in new[] { (0.02f, 0), (0.05f, 0), (0.09f, 0), (0.3f, 0), (4f, 0), (4.01f, 0), (4.02f, 0), (4.03f, 0), (4.05f, 300), (6f, 300) })
        {
            // After a long rest the rig sleeps, and the first move wakes it.
            Steps(rest);
            mover.MovePosition(new Vector3(x, 0f, 0f));
            // The step carries out the requested move, so it has to come before the queries. The
            // bone is never moved directly: it follows as a child of the root, 2 units along Z.
            Steps(1);
            Assert.True(Physics.Raycast(new Vector3(x + 0.49f, 10f, 2f), Down, out var hit), $"edge of the box at {x}");
            Assert.Same(box, hit.collider);
            Assert.False(Physics.Raycast(new Vector3(x - 0.51f, 10f, 2f), Down), $"beside the box at {x}");
            // The sphere lies wholly within the box, near the same edge, so the overlap query is
            // held to the new place as the rays are.
            Assert.Contains(box, Physics.OverlapSphere(new Vector3(x + 0.45f, 0f, 2f), 0.01f));
        }
    }

    [Fact]
    public void A_query_on_one_layer_sees_every_kind_of_move_made_before_it_and_so_does_the_step()
    {
        // Moves of several kinds on several layers, each looked for by a query that asks for its layer alone,
        // then again after steps.
        Box(new Vector3(-40f, 0f, 0f), Vector3.One);
        var floor = Box(Vector3.Zero, Vector3.One, layer: 8);
        var rig = new GameObject("rig");
        var bone = new GameObject("bone") { Layer = 11 };
        bone.Transform.SetParent(rig.Transform, false);
        var boneBox = bone.AddComponent<BoxCollider>();
        boneBox.Size = Vector3.One;
        bone.AddComponent<Rigidbody>().IsKinematic = true;
        var carrier = new GameObject("carrier") { Layer = 12 };
        carrier.Transform.Position = new Vector3(0f, 0f, 20f);
        carrier.AddComponent<BoxCollider>().Size = Vector3.One;
        carrier.AddComponent<Rigidbody>().IsKinematic = true;
        var loose = Box(new Vector3(0f, 0f, 30f), Vector3.One, layer: 13);
        Steps(2);

        // These changes are all made before the first query, so a query for one layer must not
        // drop what is pending on the others.
        floor.Transform.Position = new Vector3(5f, 0f, 0f);
        rig.Transform.Position = new Vector3(0f, 0f, 10f);
        carrier.Transform.Position = new Vector3(5f, 0f, 20f);
        // A collider that comes under a body that has moved is placed where it stands, not where the body was.
        loose.Transform.SetParent(carrier.Transform, true);
        boneBox.Size = new Vector3(1f, 4f, 1f);
        RaycastHit hit;
        // Each call overwrites the shared hit, so the collider is checked in the same expression,
        // before another ray replaces it.
        bool Hits(float x, float z, int layer) => Physics.Raycast(new Vector3(x, 10f, z), Down, out hit, 100f, 1 << layer);
        Assert.True(Hits(5f, 0f, 8) && hit.collider == floor);
        Assert.False(Hits(0f, 0f, 8));
        Assert.True(Hits(0f, 10f, 11) && hit.collider == boneBox);
        // The resized bone box is 4 high, so its top is at 2 and the ray travels 8.
        Assert.Equal(8f, hit.distance, 3);
        Assert.True(Hits(0f, 30f, 13) && hit.collider == loose);
        // The loose box kept its world place when it was parented. Had the carrier's move of 5
        // along X been added to it, it would be found here.
        Assert.False(Hits(5f, 30f, 13));
        Assert.True(Hits(5f, 20f, 12));
        Assert.Equal(new Vector3(0f, 0f, 30f), loose.Bounds.center, new VectorComparer(1e-3f));

        Steps(1);
        Assert.True(Hits(0f, 30f, 13) && hit.collider == loose);
        rig.Transform.Position = new Vector3(0f, 0f, 40f);
        // This query asks only for layer 8 while the rig's move on layer 11 is still pending. The
        // step that follows must still apply that move, which the next two checks confirm.
        Assert.True(Hits(5f, 0f, 8));
        Steps(1);
        Assert.True(Hits(0f, 40f, 11) && hit.collider == boneBox);
        Assert.False(Hits(0f, 10f, 11));

        // A move made under one layer is seen on the layer its collider then takes.
        floor.Transform.Position = new Vector3(-5f, 0f, 0f);
        // The floor has moved here but is still on layer 8, so a query for layer 9 finds nothing
        // until the layer changes.
        Assert.False(Hits(-5f, 0f, 9));
        floor.GameObject.Layer = 9;
        Assert.True(Hits(-5f, 0f, 9) && hit.collider == floor);
    }

    [Fact]
    public void Casts_skip_the_colliders_they_start_inside()
    {
        // The casts start at the centre of this box. The sphere of radius 0.5 also lies wholly
        // inside it, so neither cast may report it.
        var inside = Box(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var ahead = Box(new Vector3(0f, 0f, 10f), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray));
        Assert.Same(ahead, ray.collider);
        Assert.True(Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var sphere));
        Assert.Same(ahead, sphere.collider);
        // The near face of the box ahead is at 9.5, and the sphere's surface leads its centre by
        // 0.5, which leaves 9.
        Assert.Equal(9f, sphere.distance, 2);
        Assert.DoesNotContain(Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ), h => h.collider == inside);
    }

    [Fact]
    public void Masks_and_trigger_rules_choose_what_a_ray_may_hit()
    {
        // The trigger stands in front of the solid box, so the nearest hit shows at once whether
        // triggers were counted.
        var near = Box(new Vector3(0f, 0f, 5f), Vector3.One, layer: 8, trigger: true);
        var far = Box(new Vector3(0f, 0f, 10f), Vector3.One, layer: 10);
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit);
        Assert.Same(near, hit.collider);
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggerInteraction.Ignore);
        Assert.Same(far, hit.collider);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, layerMask: 1 << 9));
        // The switch governs calls that name no rule of their own. A rule passed to the call wins
        // either way: Ignore skipped the trigger while the switch was on, and Use finds it again
        // while it is off.
        Physics.QueriesHitTriggers = false;
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit);
        Assert.Same(far, hit.collider);
        Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggerInteraction.Use);
        Assert.Same(near, hit.collider);
    }

    [Fact]
    public void Every_hit_comes_nearest_first_and_the_non_allocating_form_fills_the_given_array()
    {
        // Built farthest first, so creation order cannot pass for order by distance. The near
        // faces are at 4.5, 9.5 and 14.5.
        for (var i = 3; i >= 1; i--) Box(new Vector3(0f, 0f, i * 5f), Vector3.One);
        var all = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal([4.5f, 9.5f, 14.5f], all.Select(h => MathF.Round(h.distance, 2)));
        var buffer = new RaycastHit[2];
        // Three boxes lie on the ray but the array has room for two, so the count returned is what
        // was written, not what was there.
        Assert.Equal(2, Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer));
        Assert.True(buffer[0].distance < buffer[1].distance);
        Assert.Equal(3, Physics.SphereCastAll(Vector3.Zero, 0.25f, Vector3.UnitZ).Length);
    }

    [Fact]
    public void A_sphere_cast_of_radius_zero_is_a_ray_and_casts_report_the_struck_surface()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        Assert.True(Physics.SphereCast(new Vector3(0f, 5f, 0f), 0f, Down, out var ray));
        Assert.Equal(5f, ray.distance, 3);
        Assert.True(Physics.SphereCast(new Vector3(0f, 5f, 0f), 1f, Down, out var ball));
        // The floor's top is at 0, so a sweep travels the start height less the shape's reach
        // below its start: 5 - 1 = 4 for the sphere, and 5 - 0.5 = 4.5 for the box and the
        // capsule.
        Assert.Equal(4f, ball.distance, 2);
        Assert.Equal(0f, ball.point.Y, 2);
        Assert.Equal(Vector3.UnitY, ball.normal, new VectorComparer(1e-2f));
        // The box is given by half its size: 0.5 is its full reach downwards from the centre.
        Assert.True(Physics.BoxCast(new Vector3(0f, 5f, 0f), new Vector3(1f, 0.5f, 1f), Down, out var box, Quaternion.Identity));
        Assert.Equal(4.5f, box.distance, 2);
        Assert.True(Physics.CapsuleCast(new Vector3(0f, 5f, 0f), new Vector3(0f, 7f, 0f), 0.5f, Down, out var capsule));
        Assert.Equal(4.5f, capsule.distance, 2);
    }

    [Fact]
    public void Overlaps_closest_points_and_penetration_follow_the_shapes()
    {
        var box = Box(Vector3.Zero, new Vector3(2f, 2f, 2f), layer: 8);
        var ball = Ball(new Vector3(5f, 0f, 0f), body: false);
        // The box's face is at x = 1. A sphere at 1.4 reaches back to 0.9 and overlaps it, while
        // one at 1.6 stops at 1.1.
        Assert.Same(box, Assert.Single(Physics.OverlapSphere(new Vector3(1.4f, 0f, 0f), 0.5f)));
        Assert.Empty(Physics.OverlapSphere(new Vector3(1.6f, 0f, 0f), 0.5f));
        Assert.True(Physics.CheckBox(new Vector3(5f, 0f, 0f), new Vector3(0.1f), Quaternion.Identity));
        Assert.False(Physics.CheckCapsule(new Vector3(0f, 3f, 0f), new Vector3(5f, 3f, 0f), 0.5f));
        var buffer = new Collider[4];
        // Half extents again: the box spans x from -0.5 to 5.5 and takes in both colliders. The
        // array has two slots to spare, so the count of 2 is not cut short by its length.
        Assert.Equal(2, Physics.OverlapBoxNonAlloc(new Vector3(2.5f, 0f, 0f), new Vector3(3f, 1f, 1f), buffer, Quaternion.Identity));
        Assert.Equal(new Vector3(1f, 0f, 0f), box.ClosestPoint(new Vector3(4f, 0f, 0f)), new VectorComparer(1e-3f));
        // A point inside the collider is its own closest point, so it comes back unchanged and is
        // compared without tolerance.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), box.ClosestPoint(new Vector3(0.5f, 0f, 0f)));
        // The poses come from the arguments, not from the transforms: the ball itself stands at x
        // = 5. At 1.3 it reaches back to 0.8, which is 0.2 past the face at 1, and the direction
        // is the one that moves the first collider out.
        Assert.True(Physics.ComputePenetration(ball, new Vector3(1.3f, 0f, 0f), Quaternion.Identity, box, Vector3.Zero, Quaternion.Identity,
            out var direction, out var depth));
        Assert.Equal(Vector3.UnitX, direction, new VectorComparer(1e-2f));
        Assert.Equal(0.2f, depth, 2);
    }

    [Fact]
    public void Uneven_scale_stretches_a_box_along_its_own_axes_and_keeps_a_sphere_round()
    {
        var box = Box(Vector3.Zero, Vector3.One);
        box.Transform.LocalScale = new Vector3(4f, 1f, 2f);
        box.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        Assert.True(Physics.Raycast(new Vector3(0f, 0f, 10f), -Vector3.UnitZ, out var hit));
        // The quarter turn lays the box's own X, stretched to 4, along world Z, so its face is at
        // 2 and the distance is 8. Scale applied along world axes would give a face at 1 and a
        // distance of 9.
        Assert.Equal(8f, hit.distance, 2);
        var ball = Ball(new Vector3(0f, 20f, 0f), body: false);
        ball.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        Assert.True(Physics.Raycast(new Vector3(10f, 20f, 0f), -Vector3.UnitX, out hit));
        // The ray runs along X, where the scale is 1, yet the radius is 0.5 * 3 = 1.5: the sphere
        // takes the largest scale on every side, giving 10 - 1.5 = 8.5.
        Assert.Equal(8.5f, hit.distance, 2);
    }

    [Fact]
    public void A_mesh_collider_reports_the_triangle_it_was_hit_on()
    {
        var go = new GameObject("floor");
        var mesh = new Mesh
        {
            vertices = [new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)],
            Triangles = [0, 2, 1, 0, 3, 2],
        };
        go.AddComponent<MeshCollider>().SharedMesh = mesh;
        // The square is split along the line x = z. This point has x above z and lies in the first
        // triangle, and the second ray has x below z and lies in the other. Both triangles are
        // wound to face up, towards the rays.
        Assert.True(Physics.Raycast(new Vector3(2f, 3f, -1f), Down, out var hit));
        Assert.Equal(3f, hit.distance, 3);
        Assert.Equal(0, hit.triangleIndex);
        Assert.True(Physics.Raycast(new Vector3(-2f, 3f, 1f), Down, out hit));
        Assert.Equal(1, hit.triangleIndex);
    }

    [Fact]
    public void A_mesh_of_only_flat_triangles_gives_no_shape_and_no_failure()
    {
        var go = new GameObject("sliver");
        // Three points on one line enclose no area. The second collider on the same object has a
        // proper triangle, so the ray below also shows that the flat mesh does not spoil its
        // neighbour.
        go.AddComponent<MeshCollider>().SharedMesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2f], Triangles = [0, 1, 2] };
        go.AddComponent<MeshCollider>().SharedMesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Triangles = [0, 2, 1] };
        Steps(2);
        Assert.True(Physics.Raycast(new Vector3(0.2f, 1f, 0.2f), Down));
    }

    [Fact]
    public void Non_finite_casts_are_refused_and_logged()
    {
        // Each of the four calls below has a value that is not finite in a different argument:
        // origin, direction, radius and half extents. Each must return its empty answer and log
        // one error, hence the count of 4.
        var errors = 0;
        void Count(LogEntry e) => errors += e.level == LogLevel.Error ? 1 : 0;
        Log.Logged += Count;
        Box(Vector3.Zero, Vector3.One);
        Assert.False(Physics.Raycast(new Vector3(float.NaN, 5f, 0f), Down));
        Assert.False(Physics.SphereCast(Vector3.UnitY * 5f, 0.5f, new Vector3(0f, float.PositiveInfinity, 0f), out _));
        Assert.Empty(Physics.OverlapSphere(Vector3.Zero, float.NaN));
        Assert.False(Physics.CheckBox(Vector3.Zero, new Vector3(float.NaN), Quaternion.Identity));
        Log.Logged -= Count;
        Assert.Equal(4, errors);
    }
}

/// <summary>
/// Treats two vectors as equal when they lie no farther apart than the tolerance, for use with
/// Assert.Equal.
/// </summary>
sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal may differ in every component, so a hash made from the
    /// components could tell them apart. One constant keeps equal vectors on equal hashes.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
