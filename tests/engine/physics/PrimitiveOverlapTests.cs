/*
 * Checks PrimitiveOverlap.TryOverlap against the general narrow phase on random poses, then on two
 * special cases: a sheared box it must decline, and flat faces that touch or nearly touch.
 * TryOverlap returns whether it can judge the pair at all, and gives the verdict in its out
 * argument. Transforms are synced before shapes are compared, because both tests read the pose
 * from the shape's body and no step is run here.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Morvantic.Engine.Tests;

/// <summary>The exact tests of sphere, capsule and box pairs answer as the general narrow phase does.</summary>
public class PrimitiveOverlapTests : PhysicsTest
{
    /// <summary>
    /// A collider of the kind on a child of a body, offset and turned in it, with an off-centre collider of
    /// its own, so that every placement a rig gives its hit boxes is met.
    /// </summary>
    static Collider Placed(string kind, Random random)
    {
        // The order of the random draws is part of the test: adding or moving one changes the
        // poses that follow for the same seed. Positions stay within 0.8 per axis, so two placed
        // colliders are often close enough to overlap.
        var holder = new GameObject("holder");
        holder.Transform.Position = RandomPoint(random, 0.8f);
        holder.Transform.Rotation = RandomTurn(random);
        var body = holder.AddComponent<Rigidbody>();
        (body.IsKinematic, body.UseGravity) = (true, false);
        var part = new GameObject("part");
        part.Transform.SetParent(holder.Transform, false);
        part.Transform.LocalPosition = RandomPoint(random, 0.5f);
        // One part in three keeps its holder's rotation, and the next line leaves about half the
        // colliders centred, so plain placements are met as well as turned and offset ones.
        part.Transform.LocalRotation = random.Next(3) == 0 ? Quaternion.Identity : RandomTurn(random);
        var centre = random.Next(2) == 0 ? Vector3.Zero : RandomPoint(random, 0.3f);
        Collider c = kind switch
        {
            "sphere" => Add<SphereCollider>(part, s => (s.Center, s.Radius) = (centre, Size(random))),
            "capsule" => Add<CapsuleCollider>(part, s => (s.Center, s.Radius, s.Height, s.Direction) = (centre, Size(random), 1f + 2f * Size(random), random.Next(3))),
            _ => Add<BoxCollider>(part, s => (s.Center, s.Size) = (centre, new Vector3(2f * Size(random), 2f * Size(random), 2f * Size(random)))),
        };
        c.isTrigger = true;
        return c;
    }

    static T Add<T>(GameObject go, Action<T> set) where T : Collider, new()
    {
        var c = go.AddComponent<T>();
        set(c);
        return c;
    }

    /// <summary>
    /// From 0.15 to just under 0.75. A box side is twice that, 0.3 to 1.5, and a capsule's height
    /// is 1.3 to 2.5, drawn apart from its radius.
    /// </summary>
    static float Size(Random random) => 0.15f + 0.6f * random.NextSingle();

    /// <summary>
    /// The reference answer. The shift moves b alone, in world space, so a caller can nudge the
    /// pair without touching any transform.
    /// </summary>
    static bool General(RigidBodyShape a, RigidBodyShape b, JVector shift)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.Overlap(a, b, da.Orientation, db.Orientation, da.Position, db.Position + shift);
    }

    [Theory]
    [InlineData("sphere", "sphere")]
    [InlineData("sphere", "capsule")]
    [InlineData("capsule", "sphere")]
    [InlineData("capsule", "capsule")]
    [InlineData("capsule", "box")]
    [InlineData("box", "capsule")]
    [InlineData("sphere", "box")]
    [InlineData("box", "sphere")]
    [InlineData("box", "box")]
    public void Every_pose_of_a_pair_overlaps_exactly_when_the_general_test_says_so(string first, string second)
    {
        // The seed comes from the name lengths, so a failing round can be run again, and the order
        // of the pair matters: sphere with capsule gives 6 * 31 + 7 = 193, capsule with sphere
        // 223.
        var random = new Random(first.Length * 31 + second.Length);
        var (hits, misses) = (0, 0);
        for (var round = 0; round < 400; round++)
        {
            var a = Placed(first, random);
            var b = Placed(second, random);
            Physics.SyncTransforms();
            var (sa, sb) = (a.shapes[0], b.shapes[0]);
            ref var da = ref sa.RigidBody.Data;
            ref var db = ref sb.RigidBody.Data;
            Assert.True(PrimitiveOverlap.TryOverlap(sa, da.Orientation, da.Position, sb, db.Orientation, db.Position, out var overlap));
            var expected = General(sa, sb, JVector.Zero);
            if (overlap != expected)
            {
                // Only a pair that just touches may be judged either way: a hair's move must settle it.
                var apart = JVector.Normalize(db.Position - da.Position) * 2e-3f;
                // The shift runs from a's body to b's, so one call parts them by 0.002 and the
                // other brings them closer by as much. If both give the same answer, the pair was
                // not at the edge of touching and the disagreement is real.
                Assert.True(General(sa, sb, apart) != General(sa, sb, -1f * apart), $"{first} and {second} disagree in round {round}");
            }
            if (overlap) hits++;
            else misses++;
            // The root is the holder, so its part goes with it. Removing both at once keeps 400
            // rounds from piling up in one world.
            Obj.DestroyImmediate(a.Transform.Root.GameObject);
            Obj.DestroyImmediate(b.Transform.Root.GameObject);
        }
        // The poses reach both answers often enough for the comparison to mean something.
        Assert.InRange(hits, 60, 340);
        // Hits and misses sum to 400, so this range mirrors the one above.
        Assert.InRange(misses, 60, 340);
    }

    [Fact]
    public void A_sheared_box_is_left_to_the_general_test()
    {
        // The parent's stretch acts after the child's turn, so the box's edges no longer meet at
        // right angles: its turned Y and Z axes, once stretched, have a dot product of about -3.4
        // instead of 0.
        var parent = new GameObject("stretched");
        parent.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        var child = new GameObject("turned");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.5f, 0f);
        var sheared = child.AddComponent<BoxCollider>();
        var ball = Ball(Vector3.Zero);
        Physics.SyncTransforms();
        var (sa, sb) = (sheared.shapes[0], ball.shapes[0]);
        // False here means that no verdict was given, not that the two are apart.
        Assert.False(PrimitiveOverlap.TryOverlap(sa, sa.RigidBody.Data.Orientation, sa.RigidBody.Data.Position, sb, sb.RigidBody.Data.Orientation, sb.RigidBody.Data.Position, out _));
    }

    [Theory]
    [InlineData(3f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(40f, 3e-4f)]
    public void A_volume_laid_on_a_floor_face_to_face_is_apart_from_it_whatever_their_size(float width, float gap)
    {
        // The floor's top is at -0.5 + 0.5 = 0 and the volume's underside at 1.5 + gap - 1.5 =
        // gap. With no gap the faces coincide, and that must still count as apart, at a width of
        // 40 as at 3.
        var floor = Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        var volume = Box(new Vector3(0f, 1.5f + gap, 0f), new Vector3(width, 3f, width), trigger: true);
        Physics.SyncTransforms();
        var (sa, sb) = (floor.shapes[0], volume.shapes[0]);
        ref var da = ref sa.RigidBody.Data;
        ref var db = ref sb.RigidBody.Data;
        Assert.True(PrimitiveOverlap.TryOverlap(sa, da.Orientation, da.Position, sb, db.Orientation, db.Position, out var overlap));
        Assert.False(overlap);
    }
}
