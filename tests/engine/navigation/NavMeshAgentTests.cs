/*
 * Runs agents, links and obstacles inside a live world. FloorScene only sets up the surface, which
 * bakes on its first frame, so tests run one frame before they ask for paths or set destinations.
 * Agents then move as frames pass. An agent has a simulated position, NextPosition, apart from its
 * transform, and the tests read whichever the case is about.
 */
namespace Morvantic.Engine.Tests;

public class NavMeshAgentTests : WorldTest
{
    /// <summary>A 20 by 20 floor drawn by a renderer, and a surface that bakes it on its first frame.</summary>
    static NavMeshSurface FloorScene(NavMeshSource? extra = null)
    {
        var floor = new GameObject("floor");
        floor.Transform.LocalScale = new Vector3(20, 1, 20);
        // A unit square that the scale of 20 stretches to cover 0 to 20 in x and z.
        floor.AddComponent<MeshRenderer>().mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        var surface = new GameObject("navigation").AddComponent<NavMeshSurface>();
        surface.extraSource = extra;
        return surface;
    }

    static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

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
        // The bake happens in this frame, and SetDestination needs the mesh to succeed.
        world.Frame(1f / 60f);
        Assert.True(agent.SetDestination(new Vector3(15, 0, 3)));
        agent.stoppingDistance = 1f;

        world.Run(seconds: 6f);

        var body = agent.Transform;
        // The goal is at 15 and the stopping distance is 1, so the walk ends near 14. With
        // position updates off the body stays at 3, while NextPosition still reaches 14.
        Assert.Equal(updatePosition ? 14f : 3f, body.Position.X, 0.3f);
        Assert.Equal(14f, agent.NextPosition.X, 0.3f);
        // Walking along +x turns the body from facing +z to facing +x.
        Assert.Equal(updateRotation ? 1f : 0f, body.Forward.X, 0.05f);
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
            // The three cannot all stand on the goal, so each only has to end within 2.5 of it.
            Assert.True(Vector3.Distance(agents[i].NextPosition, new Vector3(15, 0, 10)) < 2.5f);
            // Checks each pair once, by starting at the agent after i.
            for (var j = i + 1; j < agents.Length; j++)
                Assert.True(Vector3.Distance(agents[i].NextPosition, agents[j].NextPosition) >= 0.95f);
        }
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

        // No frame has run since the agent was enabled again, so the snap to the mesh has to
        // happen as it is enabled.
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(new Vector3(12, 0, 7), agent.NextPosition, new Vector3Tolerance(0.15f));
        Assert.True(agent.SetDestination(new Vector3(12, 0, 15)));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void An_agent_crosses_a_link_from_an_upper_floor_to_the_ground()
    {
        var slab = new NavMeshSource();
        // The slab's top is at 4.5 and it covers z from 0 to 8, leaving the ground open beyond
        // that.
        slab.AddBox(new Vector3(0, 4, 0), new Vector3(20, 4.5f, 8));
        FloorScene(slab);
        var link = new GameObject("drop").AddComponent<NavMeshLink>();
        // The link starts just inside the slab's edge at z 8 and lands past it, so both ends lie
        // on walkable ground.
        link.startPoint = new Vector3(10, 4.5f, 7.4f);
        link.endPoint = new Vector3(10, 0, 9.5f);
        var agent = Agent(new Vector3(3, 4.5f, 4));
        world.Frame(1f / 60f);
        Assert.True(agent.SetDestination(new Vector3(10, 0, 15)));
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);

        var crossed = false;
        // Allows at most 600 frames, 10 seconds, and stops early once the agent is nearly there.
        for (var i = 0; i < 600 && agent.RemainingDistance > 0.2f; i++)
        {
            world.Frame(1f / 60f);
            // The agent is on the link only for part of the walk, so the flag is gathered every
            // frame.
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
        // Long in z, so it lies across the straight line along z = 10.
        obstacle.size = new Vector3(2, 2, 8);

        // No frame runs between adding the obstacle and this query, so the carving has to be in
        // effect by the time the path is computed. Switching it off below must take effect just as
        // directly.
        NavMesh.CalculatePath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), NavMesh.AllAreas, path);
        Assert.True(path.CornerCount > 2);

        obstacle.Enabled = false;
        NavMesh.CalculatePath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), NavMesh.AllAreas, path);
        // Two corners, start and end, mean a straight path.
        Assert.Equal(2, path.CornerCount);
    }
}
