/*
 * Checks animation curves by evaluating them at chosen times, then the clips that bundle such
 * curves per bone. The curve tests need no scene objects, while the last one poses a small rig of
 * GameObjects in the world that WorldTest provides. Rotations are compared by the angle between
 * them, in degrees, so that two quaternions for the same turn count as equal.
 */
namespace Morvantic.Engine.Tests;

public class AnimationClipTests : WorldTest
{
    [Theory]
    [InlineData(Interpolation.Linear, 0.5f, 5f)]
    [InlineData(Interpolation.Linear, 1.5f, 5f)]
    [InlineData(Interpolation.Step, 0.99f, 0f)]
    [InlineData(Interpolation.Step, 1f, 10f)]
    [InlineData(Interpolation.Smooth, 1f, 10f)]
    [InlineData(Interpolation.Smooth, -1f, 0f)]
    [InlineData(Interpolation.Smooth, 3f, 0f)]
    public void Curves_pass_through_their_keys_and_hold_the_ends(Interpolation mode, float time, float expected)
    {
        // The keys form a peak, 0 to 10 and back to 0, so linear gives 5 on either slope. Step
        // keeps the earlier key until the next one's time, hence 0 at 0.99 and 10 at 1. The times
        // -1 and 3 lie outside the keys and take the value of the nearest end.
        var curve = new FloatCurve(mode, (0f, 0f), (1f, 10f), (2f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_curve_meets_a_peak_flat_and_does_not_overshoot_it()
    {
        var curve = new FloatCurve((0f, 0f), (1f, 10f), (2f, 10f), (3f, 0f));
        // Two keys of 10 side by side would tempt a smooth curve to bulge above them; the extra
        // 0.0001 only allows for rounding.
        for (var t = 0f; t <= 3f; t += 0.05f) Assert.InRange(curve.Evaluate(t), 0f, 10.0001f);
        Assert.Equal(10f, curve.Evaluate(1.02f), 2);
        // A straight line would be at exactly 2.5 here, so anything lower shows a slow start.
        Assert.True(curve.Evaluate(0.25f) < 2.5f, "eases out of the first key");
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted()
    {
        var curve = new Vector3Curve(Interpolation.Linear, (1f, Vector3.One), (0f, Vector3.Zero));
        Assert.Equal(new Vector3(0.25f), curve.Evaluate(0.25f));
    }

    [Fact]
    public void Linear_rotation_keys_turn_at_constant_speed_the_short_way()
    {
        // From 10 to 350 degrees is 20 the short way, through 0, and 340 the long way. Halfway is
        // therefore no turn at all, and a quarter of the way is 5.
        var curve = new RotationCurve(Interpolation.Linear, (0f, MathX.Euler(0, 10, 0)), (1f, MathX.Euler(0, 350, 0)));
        Assert.Equal(0f, MathX.Angle(curve.Evaluate(0.5f), Quaternion.Identity), 2);
        Assert.Equal(5f, MathX.Angle(curve.Evaluate(0.25f), Quaternion.Identity), 2);
    }

    [Fact]
    public void Smooth_rotation_keys_are_met_exactly()
    {
        var keys = new[] { MathX.Euler(0, 0, 0), MathX.Euler(-80, 0, 0), MathX.Euler(-20, 30, 0), MathX.Euler(0, 0, 0) };
        var curve = new RotationCurve(Interpolation.Smooth, (0f, keys[0]), (0.1f, keys[1]), (0.3f, keys[2]), (0.6f, keys[3]));
        Assert.Equal(0f, MathX.Angle(curve.Evaluate(0.1f), keys[1]), 2);
        Assert.Equal(0f, MathX.Angle(curve.Evaluate(0.3f), keys[2]), 2);
        var mid = curve.Evaluate(0.05f);
        // The first two keys are 80 degrees apart, so an even pace would give 40; the range leaves
        // room for easing.
        Assert.InRange(MathX.Angle(mid, keys[0]), 20f, 60f);
    }

    [Fact]
    public void A_clip_from_poses_keys_each_bone_only_where_a_pose_sets_it()
    {
        var rest = new KeyPose().Turn("Arm", 0, 0, 0).Move("Arm", 0, 1, 0);
        // With has to leave the rest pose untouched: if this turn reached it too, both keys would
        // be at -90 and the angle at 0.25 would be 90, not 45.
        var cocked = rest.With().Turn("Arm", -90, 0, 0);
        var reach = new KeyPose().Turn("Arm", 0, 0, 0).Scale("Arm/Hand", 2f);
        var clip = AnimationClip.FromPoses("Jab", Interpolation.Linear, (0f, rest), (0.5f, cocked), (1f, reach));
        // Rotation and position of the arm and scale of the hand: one curve for each bone and
        // channel that some pose sets.
        Assert.Equal(3, clip.BoneCurves.Count);
        Assert.Equal(1f, clip.Length);
        var turn = clip.BoneCurves.Single(b => b.channel == PoseChannel.Rotation);
        Assert.Equal(45f, MathX.Angle(turn.Rotation(0.25f), Quaternion.Identity), 2);
        var move = clip.BoneCurves.Single(b => b.channel == PoseChannel.Position);
        // The last pose sets no position for the arm, so the key at 0.5 is the last one and its
        // value holds to the end.
        Assert.Equal(new Vector3(0, 1, 0), move.Vector(1f));
    }

    [Fact]
    public void A_clip_poses_a_rig_at_a_time_without_an_animator()
    {
        var body = new GameObject("Body");
        var arm = new GameObject("Arm").Transform;
        arm.SetParent(body.Transform, worldPositionStays: false);
        // The second track names a bone the rig lacks; sampling has to pass over it and still turn
        // the arm, half of -90 at 0.5.
        var clip = new AnimationClip("Raise", 1f)
            .Turn("Arm", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(-90, 0, 0)))
            .Move("Missing/Bone", (0f, Vector3.One));
        clip.SampleOnto(body.Transform, 0.5f);
        Assert.Equal(45f, MathX.Angle(arm.LocalRotation, Quaternion.Identity), 2);
    }
}
