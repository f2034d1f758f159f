/*
 * Pins down the edge cases of the maths helpers: clamping, degenerate directions, angle ranges,
 * rounding and seeded random numbers. Rotations are checked by turning +z, the forward axis, or by
 * comparing quaternions approximately.
 */
namespace Morvantic.Engine.Tests;

public class MathTests
{
    [Fact]
    public void Move_towards_lands_exactly_and_interpolation_clamps()
    {
        // Only 0.1 is left to go and the step is 0.5, so the move must stop at the target instead
        // of passing it.
        Assert.Equal(new Vector3(1, 2, 3), MathX.MoveTowards(new Vector3(0.9f, 2, 3), new Vector3(1, 2, 3), 0.5f));
        Assert.Equal(10f, MathX.MoveTowards(9.99f, 10f, 1f));
        Assert.Equal(new Vector3(1, 0, 0), Vector3.Zero.LerpTo(Vector3.UnitX, 5f));
        Assert.Equal(0f, MathX.Lerp(0, 1, -1));
    }

    [Fact]
    public void Zero_and_straight_up_are_harmless()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized());
        Assert.Equal(Quaternion.Identity, MathX.LookRotation(Vector3.Zero, Vector3.UnitY));
        // Forward and up are parallel here, so they alone do not define a sideways axis.
        var up = MathX.LookRotation(Vector3.UnitY, Vector3.UnitY);
        Assert.True(Vector3.Transform(Vector3.UnitZ, up).ApproxEquals(Vector3.UnitY));
    }

    [Theory]
    [InlineData(30f, 45f, 0f)]
    [InlineData(-30f, 200f, 0f)]
    [InlineData(10f, 20f, 30f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z)
    {
        var e = MathX.ToEuler(MathX.Euler(x, y, z));
        Assert.All([e.X, e.Y, e.Z], v => Assert.InRange(v, 0f, 360f));
        // Compares rotations, not angles, because different triples can describe one rotation: -30
        // has to come back in range, for example as 330.
        Assert.True(MathX.Euler(e).ApproxEquals(MathX.Euler(x, y, z)));
    }

    [Fact]
    public void Look_rotation_points_forward_and_yaw_pitch_read_like_a_camera()
    {
        var q = MathX.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);
        Assert.True(Vector3.Transform(Vector3.UnitZ, q).ApproxEquals(Vector3.UnitX));
        Assert.True(Vector3.Transform(Vector3.UnitZ, MathX.Euler(0, 90, 0)).ApproxEquals(Vector3.UnitX));
        // A negative pitch looks up: -90 turns +z to +y.
        Assert.True(Vector3.Transform(Vector3.UnitZ, MathX.Euler(-90, 0, 0)).ApproxEquals(Vector3.UnitY));
    }

    [Fact]
    public void Halves_round_to_even_and_integer_ranges_exclude_their_top()
    {
        Assert.Equal(2, MathX.RoundToInt(2.5f));
        Assert.Equal(4, MathX.RoundToInt(3.5f));
        var rng = new RandomSource(7);
        var seen = new HashSet<int>();
        // The top, 3, is excluded, and a thousand draws are ample for 0, 1 and 2 all to turn up.
        for (var i = 0; i < 1000; i++) seen.Add(rng.Range(0, 3));
        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void One_seed_gives_one_sequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
    }
}
