/*
 * Checks that a piece pushed at a fixed velocity wraps within its distance of the parent, by
 * sampling its position frame by frame.
 */
namespace Morvantic.Tests;

public sealed class EndlessScrollingPieceTests : ComponentTest
{
    [Fact]
    public void A_drifting_piece_keeps_its_speed_and_wraps_to_the_far_side_of_its_parent_for_ever()
    {
        var parent = Thing("Drift", new Vector3(10f, 0f, 0f));
        var rail = Thing("Rail", new Vector3(0f, 0f, -4f), parent.Transform);
        var body = rail.AddComponent<Rigidbody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
        var piece = rail.AddComponent<EndlessScrollingPiece>();
        (piece.velocity, piece.maxDistance) = (new Vector3(0f, 0f, 4f), 5f);

        // From -4 at 4 units a second, one second brings Z to about 0.
        Run(1f);
        // Found on its own object, and moving at its velocity: 4 units in the second.
        Assert.Same(body, piece.rb);
        Assert.Equal(0f, rail.Transform.Position.Z, 0.3f);

        var furthest = 0f;
        var wrapped = false;
        var last = rail.Transform.Position.Z;
        for (var i = 0; i < 600; i++)
        {
            Run(Frame);
            var z = rail.Transform.Position.Z;
            // A forward step is a small fraction of a unit, so a fall of over 5 can only be a
            // wrap.
            wrapped |= z < last - 5f;
            furthest = MathF.Max(furthest, MathF.Abs(z));
            last = z;
        }
        Assert.True(wrapped);
        // The lower bound proves it nears the edge at 5, the upper that it wraps there.
        Assert.InRange(furthest, 4.5f, 5.5f);
        Assert.Equal(10f, rail.Transform.Position.X, 0.01f);
    }
}
