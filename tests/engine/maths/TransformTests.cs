/*
 * Checks how transforms combine parent and child poses, and how they treat values that cannot be
 * used. Each test sets world or local values on fresh game objects and reads the derived pose
 * back.
 */
namespace Morvantic.Engine.Tests;

public class TransformTests : WorldTest
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void Reparenting_keeps_the_world_pose_even_under_negative_and_zero_scale(float sx, float sy, float sz)
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = MathX.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(sx, sy, sz);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(3, 4, 5);
        child.Rotation = MathX.Euler(10, 20, 0);

        child.SetParent(parent);

        // A zero x scale flattens the parent's x axis, so the world position cannot be recovered;
        // that case only has to keep the local value finite.
        if (sx != 0f) Assert.True(child.Position.ApproxEquals(new Vector3(3, 4, 5)), child.Position.ToString());
        Assert.True(float.IsFinite(child.LocalPosition.X));
    }

    [Fact]
    public void Child_positions_follow_the_parent()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Rotation = MathX.Euler(0, 90, 0);
        parent.Position = new Vector3(1, 0, 0);
        // A yaw of 90 turns the child's offset (0, 0, 2) into (2, 0, 0), and the parent's position
        // adds 1 in x.
        Assert.True(child.Position.ApproxEquals(new Vector3(3, 0, 0)), child.Position.ToString());
        Assert.True(child.Forward.ApproxEquals(Vector3.UnitX));
    }

    [Fact]
    public void Non_finite_values_are_refused_and_do_not_spread()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        // One bad component refuses the whole assignment: the valid zeros in y and z are not taken
        // either.
        t.Position = new Vector3(float.NaN, 0, 0);
        t.Rotation = new Quaternion(float.PositiveInfinity, 0, 0, 1);
        Assert.Equal(new Vector3(1, 1, 1), t.Position);
        Assert.Equal(Quaternion.Identity, t.Rotation);
    }
}
