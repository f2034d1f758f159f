/*
 * Drives an upright frictionless capsule along box floors and checks its vertical behaviour. One
 * test runs it over 200 abutting boxes and records the largest vertical speed; the other pushes it
 * off a real drop and expects it to fall. Both rewrite the horizontal velocity before each step.
 */
namespace Morvantic.Engine.Tests;

public class SeamTests : PhysicsTest
{
    /// <summary>The player's body: a frictionless capsule of radius 0.5 and height 3.5, mass 100, upright.</summary>
    static Rigidbody Capsule(Vector3 feet)
    {
        var go = new GameObject("runner");
        // The capsule is placed by its centre, so half of the 3.5 height lifts it until its lowest
        // point is at `feet`.
        go.Transform.Position = feet + new Vector3(0f, 1.75f, 0f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.5f;
        capsule.Height = 3.5f;
        capsule.sharedMaterial = PhysicsMaterial.Frictionless();
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 100f;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        return rb;
    }

    [Theory]
    [InlineData(16.5f, 1f)]
    [InlineData(50f, 1f)]
    [InlineData(50f, 0.37f)]
    public void A_capsule_slides_over_abutting_boxes_without_a_bump(float speed, float width)
    {
        for (var i = 0; i < 200; i++) Box(new Vector3(i * width, -0.5f, 0f), new Vector3(width, 1f, 4f));
        var rb = Capsule(new Vector3(2f, 0f, 0f));
        Steps(60);
        var worst = 0f;
        // The last box ends at 199.5 widths; stopping 3 units short of 200 widths keeps the
        // floor's edge out of the measurement.
        var end = 200 * width - 3f;
        for (var i = 0; i < 4000 && rb.Position.X < end; i++)
        {
            // Y is carried over, so a kick from a seam stays visible to the check below.
            rb.Velocity = new Vector3(speed, rb.Velocity.Y, 0f);
            Steps(1);
            worst = MathF.Max(worst, MathF.Abs(rb.Velocity.Y));
        }
        Assert.True(rb.Position.X >= end, $"stopped at {rb.Position.X}");
        Assert.True(worst < 0.02f, $"kicked at {worst} units a second");
    }

    [Fact]
    public void A_real_ledge_still_lets_the_capsule_fall_off()
    {
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        Box(new Vector3(4f, -2.5f, 0f), new Vector3(4f, 1f, 4f));
        var rb = Capsule(Vector3.Zero);
        Steps(30);
        for (var i = 0; i < 60; i++)
        {
            rb.Velocity = new Vector3(10f, rb.Velocity.Y, 0f);
            Steps(1);
        }
        // The centre rides at 1.75 on the upper box and at -0.25 on the lower, whose top is at -2.
        Assert.True(rb.Position.Y < 1f, $"still at {rb.Position.Y}");
    }
}
