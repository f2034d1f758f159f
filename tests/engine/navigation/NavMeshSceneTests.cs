/*
 * Runs the navigation components in a whole world, from scene objects through the baked mesh to
 * agents walking on it. A test builds floors and a surface, runs one frame so that the bake
 * begins, and then queries NavMesh or sends agents and steps the world. Settings the bake reads
 * have to be in place before that frame, or be followed by an explicit BuildNavMesh. Expected
 * places follow from the floor running from 0 to 20 and from walls widened by the agent radius.
 */
namespace Morvantic.Engine.Tests;

public class NavMeshSceneTests : WorldTest
{
    /// <summary>A 20 by 20 floor, solid and drawn, and a surface that bakes it on its first frame.</summary>
    static NavMeshSurface FloorScene(NavMeshSource? extra = null)
    {
        Patch("floor", Vector3.Zero, 20f);
        var surface = new GameObject("navigation").AddComponent<NavMeshSurface>();
        surface.extraSource = extra;
        return surface;
    }

    /// <summary>A square of floor: a slab collider whose top a renderer draws.</summary>
    static GameObject Patch(string name, Vector3 corner, float size)
    {
        // The transform sits at the patch's corner, not its centre, so a patch at (5, 0, 5) of
        // size 6 covers 5 to 11 on x and z. The collider's centre is half a unit down, which puts
        // the slab below the drawn surface.
        var patch = new GameObject(name);
        patch.Transform.Position = corner;
        patch.Transform.LocalScale = new Vector3(size, 1, size);
        // The corners are wound so that the cross product of each triangle's first two edges
        // points up; the reverse order would make the floor face down.
        patch.AddComponent<MeshRenderer>().mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var slab = patch.AddComponent<BoxCollider>();
        slab.Center = new Vector3(0.5f, -0.5f, 0.5f);
        return patch;
    }

    static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("walker");
        // Placed before the agent component is added, so the agent starts from this spot and not
        // from the origin.
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void A_floor_whose_edges_fall_on_cell_boundaries_bakes()
    {
        Patch("floor", new Vector3(-30, 0, -30), 60f);
        var surface = new GameObject("navigation").AddComponent<NavMeshSurface>();
        world.Frame(1f / 60f);
        Assert.True(NavMesh.SamplePosition(new Vector3(20, 0, -20), out _, 1f, NavMesh.AllAreas));
        Assert.NotNull(surface.Data);
    }

    [Fact]
    public void The_first_bake_is_of_the_scene_as_it_stood_at_start_and_two_surfaces_come_into_service_in_the_order_they_began()
    {
        var first = FloorScene();
        var far = Patch("far floor", new Vector3(100, 0, 0), 20f);
        var second = new GameObject("second navigation").AddComponent<NavMeshSurface>();
        second.collectObjects = NavMeshCollectObjects.Children;
        // Parented with its world position kept, so the far floor stays at x 100 while becoming
        // part of what the second surface collects.
        far.Transform.SetParent(second.Transform, worldPositionStays: true);
        world.Frame(1f / 60f);
        // Moved once both bakes began, before anything looked: the meshes are of the floors where they were.
        far.Transform.Position = new Vector3(300, 0, 0);
        var system = NavMeshSystem.Of(world);
        // Compares the sequence as well as the contents: the surface that began first must come
        // first.
        Assert.Equal([first.Data, second.Data], system.Meshes.Select(m => m.data));
        Assert.True(NavMesh.SamplePosition(new Vector3(110, 0, 10), out _, 1f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(310, 0, 10), out _, 1f, NavMesh.AllAreas));

        // Disabled before its bake is looked at, a surface puts nothing in service.
        var third = new GameObject("third navigation").AddComponent<NavMeshSurface>();
        world.Frame(1f / 60f);
        third.Enabled = false;
        Assert.Equal(2, system.Meshes.Count);
    }

    /// <summary>
    /// Each row turns on at least one switch. The agent's own simulated position reaches 14 in all
    /// three, which is the destination at 15 less the stopping distance of 1; the transform follows
    /// only if updatePosition is set, and otherwise stays at 3.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_agent_moves_and_turns_its_transform_only_as_its_switches_allow(bool updatePosition, bool updateRotation)
    {
        FloorScene();
        var agent = Agent(new Vector3(3, 0, 3));
        agent.updatePosition = updatePosition;
        agent.updateRotation = updateRotation;
        world.Frame(1f / 60f);
        Assert.True(agent.SetDestination(new Vector3(15, 0, 3)));
        agent.stoppingDistance = 1f;

        world.Run(seconds: 6f);

        var body = agent.Transform;
        Assert.Equal(updatePosition ? 14f : 3f, body.Position.X, 0.3f);
        Assert.Equal(14f, agent.NextPosition.X, 0.3f);
        // Walking along +x turns the body from facing +z to facing +x.
        Assert.Equal(updateRotation ? 1f : 0f, body.Forward.X, 0.05f);
    }

    /// <summary>
    /// The wall spans z 0 to 12, so the way leads round its end, about 23.5 units in all, or 7
    /// seconds at speed 3.5. At speed 40 a sixtieth of a second covers 0.67, more than the 0.2
    /// tolerance, so overshooting a corner or the end would show.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 8f)]
    [InlineData(40f, 400f)]
    public void An_agent_turns_the_corners_round_a_wall_and_comes_to_rest_at_its_destination(float speed, float acceleration)
    {
        var wall = new NavMeshSource();
        wall.AddBox(new Vector3(9, 0, 0), new Vector3(10, 3, 12));
        FloorScene(wall);
        var agent = Agent(new Vector3(3, 0, 3));
        agent.speed = speed;
        agent.acceleration = acceleration;
        world.Frame(1f / 60f);
        agent.SetDestination(new Vector3(15, 0, 3));

        world.Run(seconds: 12f);

        Assert.Equal(new Vector3(15, 0, 3), agent.Transform.Position, new Vector3Tolerance(0.2f));
        Assert.True(agent.Velocity.Length() < 0.1f);
        // Either the path has been dropped on arrival or what remains of it is negligible; both
        // count as arrived.
        Assert.False(agent.HasPath && agent.RemainingDistance > 0.2f);
    }

    [Fact]
    public void Agents_sent_to_one_point_keep_apart()
    {
        FloorScene();
        var agents = new[] { Agent(new Vector3(3, 0, 8)), Agent(new Vector3(3, 0, 10)), Agent(new Vector3(3, 0, 12)) };
        world.Frame(1f / 60f);
        foreach (var a in agents) a.SetDestination(new Vector3(15, 0, 10));

        world.Run(seconds: 6f);

        for (var i = 0; i < agents.Length; i++)
        {
            // All three cannot stand on the one point, so each may rest up to 2.5 from it.
            Assert.True(Vector3.Distance(agents[i].NextPosition, new Vector3(15, 0, 10)) < 2.5f);
            // Starting at i + 1 compares each pair once and keeps an agent from being measured
            // against itself.
            for (var j = i + 1; j < agents.Length; j++)
                Assert.True(Vector3.Distance(agents[i].NextPosition, agents[j].NextPosition) >= 0.95f);
        }
    }

    [Fact]
    public void An_agent_steps_round_an_obstacle_that_does_not_carve()
    {
        FloorScene();
        var post = new GameObject("post");
        post.Transform.Position = new Vector3(9, 1, 3);
        var obstacle = post.AddComponent<NavMeshObstacle>();
        // Without carving the mesh stays whole and the straight path runs through the post, so the
        // agent has to avoid it by steering.
        obstacle.carving = false;
        obstacle.shape = NavMeshCarveShape.Cylinder;
        var agent = Agent(new Vector3(3, 0, 3));
        world.Frame(1f / 60f);
        agent.SetDestination(new Vector3(15, 0, 3));

        var closest = float.MaxValue;
        for (var i = 0; i < 480; i++)
        {
            world.Frame(1f / 60f);
            var p = agent.Transform.Position;
            // Measured on the ground plane, because the post's centre is 1 above the floor and
            // would add to the distance. The minimum over 480 frames, 8 seconds, catches even a
            // single frame that came too close.
            closest = MathF.Min(closest, Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(9, 3)));
        }

        Assert.True(closest >= 0.95f);
        Assert.Equal(new Vector3(15, 0, 3), agent.Transform.Position, new Vector3Tolerance(0.3f));
    }

    [Fact]
    public void A_re_enabled_agent_snaps_to_the_mesh_where_its_body_now_is()
    {
        FloorScene();
        var agent = Agent(new Vector3(3, 0, 3));
        world.Frame(1f / 60f);
        Assert.True(agent.IsOnNavMesh);

        // Thrown by physics while the agent was off: it lands a little above the floor elsewhere.
        agent.Enabled = false;
        agent.Transform.Position = new Vector3(12, 0.8f, 7);
        agent.Enabled = true;

        // No frame runs between enabling and this check, so the snap has to happen during enabling
        // itself. The 0.8 of height must be gone, leaving the agent at y 0.
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(12, 0, 7), agent.NextPosition, new Vector3Tolerance(0.15f));
        Assert.True(agent.SetDestination(new Vector3(12, 0, 15)));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void An_agent_follows_the_new_mesh_when_the_surface_is_baked_again()
    {
        var surface = FloorScene();
        var agent = Agent(new Vector3(3, 0, 3));
        world.Frame(1f / 60f);
        agent.SetDestination(new Vector3(15, 0, 3));
        world.Run(seconds: 0.5f);

        // A wall goes up across the way, as when the sandbox freezes a prop and bakes again.
        surface.extraSource = new NavMeshSource();
        surface.extraSource.AddBox(new Vector3(9, 0, 0), new Vector3(10, 3, 12));
        // The new source has no effect on the agent until this bake; the agent is already under
        // way and is given no new destination.
        surface.BuildNavMesh();
        var throughWall = false;
        for (var i = 0; i < 600; i++)
        {
            world.Frame(1f / 60f);
            var p = agent.Transform.Position;
            // The wall with its margin blocks x 8.5 to 10.5, narrowed here by 0.1 a side for
            // slack. The flag stays set once raised, so one frame inside fails the test.
            throughWall |= p.X > 8.6f && p.X < 10.4f && p.Z < 12f;
        }

        Assert.False(throughWall);
        Assert.Equal(new Vector3(15, 0, 3), agent.Transform.Position, new Vector3Tolerance(0.3f));
    }

    [Fact]
    public void An_agent_crosses_a_link_from_an_upper_floor_to_the_ground()
    {
        var slab = new NavMeshSource();
        slab.AddBox(new Vector3(0, 4, 0), new Vector3(20, 4.5f, 8));
        FloorScene(slab);
        var link = new GameObject("drop").AddComponent<NavMeshLink>();
        // The slab's top ends at z 8, and its mesh 0.5 short of that at 7.5, so 7.4 is just on the
        // upper mesh. The other end lies on the ground beyond the slab.
        link.startPoint = new Vector3(10, 4.5f, 7.4f);
        link.endPoint = new Vector3(10, 0, 9.5f);
        var agent = Agent(new Vector3(3, 4.5f, 4));
        world.Frame(1f / 60f);
        Assert.True(agent.SetDestination(new Vector3(10, 0, 15)));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);

        var crossed = false;
        for (var i = 0; i < 600 && agent.RemainingDistance > 0.2f; i++)
        {
            world.Frame(1f / 60f);
            // Gathered frame by frame, because the agent is on the link only while crossing and
            // has left it by the end. The loop stops on arrival or after 600 frames, 10 seconds.
            crossed |= agent.IsOnOffMeshLink;
        }

        Assert.True(crossed);
        Assert.Equal(new Vector3(10, 0, 15), agent.Transform.Position, new Vector3Tolerance(0.3f));
    }

    [Fact]
    public void A_carving_obstacle_reroutes_paths_while_it_is_enabled()
    {
        FloorScene();
        world.Frame(1f / 60f);
        var path = new NavMeshPath();
        var door = new GameObject("door");
        door.Transform.Position = new Vector3(10, 1, 10);
        var obstacle = door.AddComponent<NavMeshObstacle>();
        obstacle.size = new Vector3(2, 2, 8);

        // No frame has run since the obstacle was added, so the path query itself must take the
        // carve into account. The door covers z 6 to 14 across the straight line at z 10, which
        // forces extra corners; with it disabled, just start and end remain.
        NavMesh.CalculatePath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), NavMesh.AllAreas, path);
        Assert.True(path.CornerCount > 2);

        obstacle.Enabled = false;
        NavMesh.CalculatePath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), NavMesh.AllAreas, path);
        Assert.Equal(2, path.CornerCount);
    }

    /// <summary>
    /// The area counts only when overrideArea is set, and ignoreFromBuild wins over it: the last
    /// row sets both and finds no mud.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_modifier_gives_an_object_its_own_area_or_leaves_it_out(bool ignore, bool overrideArea, bool mudFound)
    {
        const int mud = 3;
        var modifier = Patch("mud", new Vector3(5, 0.05f, 5), 6f).AddComponent<NavMeshModifier>();
        modifier.ignoreFromBuild = ignore;
        modifier.overrideArea = overrideArea;
        modifier.area = mud;
        FloorScene();
        world.Frame(1f / 60f);

        // Area 3 is selected by bit 3 of the mask. The query sits at the middle of the patch,
        // which covers 5 to 11 and lies 0.05 above the floor.
        Assert.Equal(mudFound, NavMesh.SamplePosition(new Vector3(8, 0, 8), out _, 1f, 1 << mud));
        Assert.True(NavMesh.SamplePosition(new Vector3(15, 0, 15), out _, 1f, NavMeshAreas.WalkableMask));
    }

    [Theory]
    [InlineData(NavMeshGeometry.PhysicsColliders, "box", true)]
    [InlineData(NavMeshGeometry.PhysicsColliders, "sphere", true)]
    [InlineData(NavMeshGeometry.PhysicsColliders, "capsule", true)]
    [InlineData(NavMeshGeometry.PhysicsColliders, "trigger", false)]
    [InlineData(NavMeshGeometry.PhysicsColliders, "agent", false)]
    [InlineData(NavMeshGeometry.RenderMeshes, "box", false)]
    public void A_surface_bakes_solid_colliders_or_drawn_meshes_as_it_is_told(NavMeshGeometry geometry, string shape, bool blocks)
    {
        var post = new GameObject("post");
        post.Transform.Position = new Vector3(10, 1.5f, 10);
        // The "trigger" and "agent" rows fall to the default arm, so they are boxes that differ
        // from the "box" row by what is set on them below.
        Collider solid = shape switch
        {
            "sphere" => post.AddComponent<SphereCollider>(),
            "capsule" => post.AddComponent<CapsuleCollider>(),
            _ => post.AddComponent<BoxCollider>(),
        };
        // All three shapes reach from the floor to y 3 around the centre at 1.5, so they stand in
        // the way alike.
        if (solid is BoxCollider box) box.Size = new Vector3(2, 3, 2);
        if (solid is SphereCollider sphere) sphere.Radius = 1.5f;
        if (solid is CapsuleCollider capsule) (capsule.Radius, capsule.Height) = (1f, 3f);
        solid.isTrigger = shape == "trigger";
        if (shape == "agent") post.AddComponent<NavMeshAgent>();
        // The post has no renderer, so baking render meshes misses it, while the floor has both a
        // collider and a mesh and is baked either way.
        FloorScene().useGeometry = geometry;
        world.Frame(1f / 60f);
        var path = new NavMeshPath();

        NavMesh.CalculatePath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), NavMesh.AllAreas, path);

        Assert.Equal(NavMeshPathStatus.Complete, path.status);
        // The path completes in every row, as there is room round the post; more than two corners
        // is what shows that the post was baked.
        Assert.Equal(blocks, path.CornerCount > 2);
    }
}
