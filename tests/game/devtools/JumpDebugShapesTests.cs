/*
 * Checks the shapes that NonConvexJumpDebug draws, found in the scene by object name. One test
 * makes the player jump off a wall with real key presses and follows the white balls through their
 * spacing, their expiry and the switch. The other calls ColliderUtility directly on a hand-made
 * mesh and checks the triangles and the ball of one search after another.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The wall-jump debug shapes: drawn while the switch is on, each gone after three seconds, all gone with the switch.</summary>
public sealed class JumpDebugShapesTests : IDisposable
{
    readonly Playtest game;

    public JumpDebugShapesTests()
    {
        // The scene has to be registered before the playtest can start it by name, which is why
        // game is set here and not in a field initializer.
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene).Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    static List<MeshRenderer> Shapes(string name) => [.. Obj.FindAll<MeshRenderer>().Where(r => r.GameObject.name == name && r.Exists())];

    void WallJump()
    {
        // Starts three units in front of the wall. Holding W carries the player to it during the
        // first jump, and the second press of Space, made while on the wall, is the wall jump.
        game.Player.Transform.Position = new Vector3(0f, PlayerRange.StandingY, PlayerRange.WallZ - 3f);
        game.KeyDown(Key.W).Run(0.3f).Press(Key.Space).Run(0.5f);
        Assert.True(game.Player.wc!.onWall);
        game.Press(Key.Space).Run(0.05f);
        game.KeyUp(Key.W);
        // Expects exactly 1, so between two calls the count must have gone back to zero; the tests
        // play on for a while before calling again.
        Assert.Equal(1, game.Player.currentWallJumps);
    }

    [Fact]
    public void A_wall_jump_leaves_four_white_balls_on_the_way_to_the_wall_which_go_after_three_seconds_or_with_the_switch()
    {
        WallJump();
        // The switch is still off here, so the same jump must leave nothing.
        Assert.Empty(Shapes(NonConvexJumpDebug.BallName));

        NonConvexJumpDebug.Active = true;
        game.Run(3.5f);
        WallJump();
        var balls = Shapes(NonConvexJumpDebug.BallName);
        Assert.Equal(4, balls.Count);
        foreach (var ball in balls)
        {
            Assert.Equal(Color.White, ball.sharedMaterials[0]!.color);
            Assert.Equal(new Vector3(0.4f), ball.Transform.LocalScale);
            Assert.Null(ball.GetComponent<Collider>());
        }
        // Evenly spaced from the body towards the wall: each ball a quarter of the way past the one before.
        var zs = balls.Select(b => b.Transform.Position.Z).Order().ToArray();
        var step = zs[1] - zs[0];
        Assert.True(step > 0.1f, $"the balls lie at z {string.Join(", ", zs)}");
        for (var i = 2; i < zs.Length; i++) Assert.Equal(step, zs[i] - zs[i - 1], 0.01f);
        Assert.True(zs[^1] < PlayerRange.WallZ, "no ball lies in the wall");

        // With the 0.05 seconds played after the jump, the balls are now about 3.25 seconds old,
        // past their three.
        game.Run(3.2f);
        Assert.Empty(Shapes(NonConvexJumpDebug.BallName));

        game.Run(1f);
        WallJump();
        Assert.Equal(4, Shapes(NonConvexJumpDebug.BallName).Count);
        // These balls are a fraction of a second old, so their disappearance is due to the switch
        // and not to their age.
        NonConvexJumpDebug.Active = false;
        game.Run(Playtest.FrameSeconds);
        Assert.Empty(Shapes(NonConvexJumpDebug.BallName));
    }

    [Fact]
    public void The_search_on_a_non_convex_wall_draws_each_triangle_it_tests_and_a_green_ball_at_the_point_and_clears_the_last_search()
    {
        // The first three vertices form a floor at y = 0, the last three an upright triangle in
        // the plane x = 2 whose slanted edge runs along y + z = 0.
        var mesh = new Mesh { vertices = [new(-5f, 0f, -5f), new(-5f, 0f, 5f), new(5f, 0f, -5f), new(2f, -5f, -5f), new(2f, 5f, -5f), new(2f, -5f, 5f)] };
        mesh.subMeshes = [[0, 1, 2, 3, 4, 5]];
        var wall = new GameObject("wall") { Layer = Layers.Environment }.AddComponent<MeshCollider>();
        wall.SharedMesh = mesh;
        NonConvexJumpDebug.Active = true;

        // Projected onto x = 2 this point is (2, 0.5, -1). There y + z = -0.5, on the inner side
        // of the slanted edge, so the triangle holds it.
        var found = ColliderUtility.FindClosestPoint(wall, new Vector3(0f, 0.5f, -1f), ignoreVerticalTriangles: true);
        game.Run(Playtest.FrameSeconds);
        // The floor is skipped; the wall holds the point, so it is drawn full blue, lifted off its plane.
        var tri = Assert.Single(Shapes(NonConvexJumpDebug.TriName));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), tri.sharedMaterials[0]!.color);
        // The normal is (1, 0, 0), so the drawn triangle is moved to (0.02, 0, 0).
        Assert.Equal(Plane.CreateFromVertices(mesh.vertices[3], mesh.vertices[4], mesh.vertices[5]).Normal * 0.02f, tri.Transform.Position);
        var ball = Assert.Single(Shapes(NonConvexJumpDebug.BallName));
        Assert.Equal(Color.Green, ball.sharedMaterials[0]!.color);
        Assert.Equal(found, ball.Transform.Position);

        // A point beside the triangle: the next search wipes the last one's shapes and draws a weaker blue.
        ColliderUtility.FindClosestPoint(wall, new Vector3(0f, 20f, 20f), ignoreVerticalTriangles: true);
        game.Run(Playtest.FrameSeconds);
        tri = Assert.Single(Shapes(NonConvexJumpDebug.TriName));
        // Here y + z = 40, far outside the triangle, so the blue must be weaker than the full 1 of
        // the first search.
        Assert.InRange(tri.sharedMaterials[0]!.color.b, 0.1f, 0.4f);
        Assert.Equal(Vector3.Zero, Assert.Single(Shapes(NonConvexJumpDebug.BallName)).Transform.Position);
    }
}
