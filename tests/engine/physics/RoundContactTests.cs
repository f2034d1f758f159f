using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morvantic.Engine.Tests;

/// <summary>Spheres and capsules meet each other and boxes with the contacts that the general narrow phase finds, found exactly.</summary>
public class RoundContactTests : PhysicsTest
{
    /// <summary>
    /// A collider of the kind on a child of a dynamic body, offset, turned and scaled in it, along any axis, so
    /// that every placement a ragdoll or a crowd gives its capsules and hit boxes is met.
    /// </summary>
    static Collider Placed(string kind, Random random, float reach)
    {
        var holder = new GameObject("holder");
        holder.Transform.Position = RandomPoint(random, reach);
        holder.Transform.Rotation = RandomTurn(random);
        var body = holder.AddComponent<Rigidbody>();
        body.UseGravity = false;
        var part = new GameObject("part");
        part.Transform.SetParent(holder.Transform, false);
        part.Transform.LocalPosition = RandomPoint(random, 0.3f);
        part.Transform.LocalRotation = random.Next(3) == 0 ? Quaternion.Identity : RandomTurn(random);
        part.Transform.LocalScale = random.Next(2) == 0 ? Vector3.One : new Vector3(0.6f + random.NextSingle(), 0.6f + random.NextSingle(), 0.6f + random.NextSingle());
        var centre = random.Next(2) == 0 ? Vector3.Zero : RandomPoint(random, 0.2f);
        if (kind == "sphere")
        {
            var sphere = part.AddComponent<SphereCollider>();
            (sphere.Center, sphere.Radius) = (centre, Size(random));
            return sphere;
        }
        if (kind == "box")
        {
            var box = part.AddComponent<BoxCollider>();
            (box.Center, box.Size) = (centre, new Vector3(2f * Size(random), 2f * Size(random), 2f * Size(random)));
            return box;
        }
        var capsule = part.AddComponent<CapsuleCollider>();
        (capsule.Center, capsule.Radius, capsule.Height, capsule.Direction) = (centre, Size(random), 0.8f + 2f * Size(random), random.Next(3));
        return capsule;
    }

    static float Size(Random random) => 0.1f + 0.5f * random.NextSingle();

    /// <summary>The two shapes in the order Jitter tests them.</summary>
    static (RigidBodyShape a, RigidBodyShape b) Ordered(Collider first, Collider second)
    {
        var (a, b) = ((RigidBodyShape)first.shapes[0], (RigidBodyShape)second.shapes[0]);
        return b.ShapeId < a.ShapeId ? (b, a) : (a, b);
    }

    static RoundShape Round(RigidBodyShape s)
    {
        ref var d = ref s.RigidBody.Data;
        Assert.True(RoundShape.TryFrom(s, d.Orientation, d.Position, out var round));
        return round;
    }

    static readonly string[] Kinds = ["sphere", "capsule", "capsule", "box"];

    static bool IsRound(RigidBodyShape s) => ((ColliderShape)s).Inner is not BoxShape;

    static (JVector centre, JQuaternion axes, JVector half) BoxOf(RigidBodyShape s)
    {
        ref var d = ref s.RigidBody.Data;
        Assert.True(((ColliderShape)s).WorldFrame(d.Orientation, d.Position, out var centre, out var axes));
        return (centre, axes, ((BoxShape)((ColliderShape)s).Inner).Size * 0.5f);
    }

    /// <summary>The exact contact of a pair in Jitter's order, with the normal from A to B.</summary>
    static bool Exact(RigidBodyShape a, RigidBodyShape b, out JVector pointA, out JVector pointB, out JVector normal, out float depth)
    {
        if (IsRound(a) && IsRound(b)) return RoundShape.Contact(Round(a), Round(b), out pointA, out pointB, out normal, out depth);
        if (IsRound(a))
        {
            var (centre, axes, half) = BoxOf(b);
            var meet = RoundShape.ContactWithBox(Round(a), centre, axes, half, out pointA, out pointB, out normal, out depth);
            normal = -normal;
            return meet;
        }
        var box = BoxOf(a);
        return RoundShape.ContactWithBox(Round(b), box.centre, box.axes, box.half, out pointB, out pointA, out normal, out depth);
    }

    /// <summary>How far a shape reaches from its centre along a way.</summary>
    static float Reach(RigidBodyShape s, JVector way)
    {
        if (IsRound(s)) return MathF.Abs(JVector.Dot(Round(s).Half, way)) + Round(s).Radius;
        var (_, axes, half) = BoxOf(s);
        var local = JVector.ConjugatedTransform(way, axes);
        return MathF.Abs(local.X) * half.X + MathF.Abs(local.Y) * half.Y + MathF.Abs(local.Z) * half.Z;
    }

    static JVector CentreOf(RigidBodyShape s) => IsRound(s) ? Round(s).Centre : BoxOf(s).centre;

    /// <summary>How far B must move along a way to part from A: the least of these over all ways is the depth.</summary>
    static float Parting(RigidBodyShape a, RigidBodyShape b, JVector way) => Reach(a, way) + Reach(b, way) - JVector.Dot(CentreOf(b) - CentreOf(a), way);

    static bool General(RigidBodyShape a, RigidBodyShape b, out JVector pointA, out JVector pointB, out JVector normal, out float depth)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        return NarrowPhase.MprEpa(a, b, da.Orientation, db.Orientation, da.Position, db.Position, out pointA, out pointB, out normal, out depth);
    }

    static void Clear(params Collider[] colliders)
    {
        foreach (var c in colliders) Obj.DestroyImmediate(c.Transform.Root.GameObject);
    }

    [Theory]
    [InlineData("sphere", "sphere")]
    [InlineData("sphere", "capsule")]
    [InlineData("capsule", "sphere")]
    [InlineData("capsule", "capsule")]
    [InlineData("sphere", "box")]
    [InlineData("box", "capsule")]
    [InlineData("capsule", "box")]
    public void Every_pose_of_a_pair_meets_with_the_general_tests_points_normal_and_depth(string first, string second)
    {
        var random = new Random(first.Length * 17 + second.Length * 5);
        var (hits, misses) = (0, 0);
        for (var round = 0; round < 500; round++)
        {
            var one = Placed(first, random, 0.6f);
            var other = Placed(second, random, 0.6f);
            Physics.SyncTransforms();
            var (a, b) = Ordered(one, other);
            var exact = Exact(a, b, out var pointA, out var pointB, out var normal, out var depth);
            var general = General(a, b, out var gA, out var gB, out var gNormal, out var gDepth);
            if (exact != general) Assert.True(depth < 1e-3f || gDepth < 1e-3f, $"{first} and {second} disagree in round {round}");
            else if (exact)
            {
                var at = $"in round {round}, {depth} deep";
                float Parting(JVector way) => RoundContactTests.Parting(a, b, way);
                Assert.Equal(depth, Parting(normal), 1e-4f);
                Assert.Equal(depth, JVector.Dot(pointA - pointB, normal), 1e-4f);
                for (var way = 0; way < 8; way++)
                    Assert.True(depth <= Parting(JVector.Normalize(RandomPoint(random, 1f))) + 1e-4f, $"a shorter way out than {depth} {at}");
                // The general search stops short of the least depth, by about a percent where they barely overlap, and
                // by more for a deep overlap, where the depth hardly changes with the way and its normal may lie well off ours.
                Assert.True(depth <= Parting(gNormal) + 1e-4f && depth < gDepth + 1e-4f, $"depth {depth} against {gDepth} {at}");
                if (depth < 0.1f)
                {
                    Assert.True(depth > gDepth - 2e-3f - 0.02f * gDepth, $"depth {depth} against {gDepth} {at}");
                    Assert.True(JVector.Dot(normal, gNormal) > 0.998f, $"normal {normal} against {gNormal} {at}");
                    // Nearest points are one only where a core is a point; capsules side by side touch all along.
                    if (IsRound(a) && IsRound(b) && (Round(a).IsPoint || Round(b).IsPoint))
                    {
                        Assert.True((pointA - gA).Length() < 0.01f, $"point on A {pointA} against {gA} {at}");
                        Assert.True((pointB - gB).Length() < 0.01f, $"point on B {pointB} against {gB} {at}");
                    }
                }
                else Assert.True(depth > 0.9f * gDepth, $"depth {depth} against {gDepth} {at}");
            }
            if (exact) hits++;
            else misses++;
            Clear(one, other);
        }
        Assert.InRange(hits, 100, 400);
        Assert.InRange(misses, 100, 400);
    }

    /// <summary>The contacts in a pair's arbiter, taken apart so that the next registration starts afresh.</summary>
    List<(JVector onA, JVector onB, JVector normal)> Registered(RigidBodyShape a, RigidBodyShape b)
    {
        var jitter = PhysicsWorld.Require().jitter;
        var found = new List<(JVector, JVector, JVector)>();
        if (!jitter.GetArbiter(a.ShapeId, b.ShapeId, out var arbiter)) return found;
        ref var data = ref arbiter.Handle.Data;
        Assert.Same(a.RigidBody, arbiter.Body1);
        Span<ContactData.Contact> contacts = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (var i = 0; i < 4; i++)
            if ((data.UsageMask & (1u << i)) != 0)
                found.Add((contacts[i].RelativePosition1 + a.RigidBody.Position, contacts[i].RelativePosition2 + b.RigidBody.Position, contacts[i].Normal));
        jitter.Remove(arbiter);
        return found;
    }

    /// <summary>
    /// The registration against what Jitter's own path makes of the same contact (the narrow-phase filter, its
    /// manifold from the shapes' own farthest points, the arbiter): the same arbiter with its bodies in order, and
    /// the same contact points, one where the shapes meet at a cap and spread where a capsule lies along another
    /// or on a box's face. The poses stand the second shape against the first's side, often turned as it is, as
    /// in a pressed crowd and a pile of limbs.
    /// </summary>
    [Fact]
    public void A_round_shape_registers_the_contacts_that_the_general_path_makes_of_its_contact()
    {
        var random = new Random(7);
        var jitter = PhysicsWorld.Require().jitter;
        var (spread, single) = (0, 0);
        for (var round = 0; round < 600; round++)
        {
            var one = Placed(Kinds[random.Next(Kinds.Length)], random, 0.5f);
            var other = Placed(Kinds[random.Next(one is BoxCollider ? 2 : Kinds.Length)], random, 0.5f);
            if (random.Next(2) == 0)
            {
                other.Transform.Root.Rotation = one.Transform.Root.Rotation;
                other.Transform.LocalRotation = one.Transform.LocalRotation;
                if (one is CapsuleCollider c && other is CapsuleCollider d) d.Direction = c.Direction;
            }
            Physics.SyncTransforms();
            // Stood against the first's side or face, a little into it, somewhere along it.
            var (first, second) = ((RigidBodyShape)one.shapes[0], (RigidBodyShape)other.shapes[0]);
            var side = JVector.Normalize(RandomPoint(random, 1f));
            if (!IsRound(first) && random.Next(2) == 0) side = JVector.Transform(JVector.UnitY, BoxOf(first).axes);
            else if (IsRound(first) && !Round(first).IsPoint) side = JVector.Normalize(JVector.Cross(Round(first).Half, side));
            var wanted = CentreOf(first) + side * (Reach(first, side) + Reach(second, side) - 0.08f * random.NextSingle());
            if (IsRound(first)) wanted += Round(first).Half * (random.NextSingle() * 2f - 1f);
            other.Transform.Root.Position += (Vector3)(wanted - CentreOf(second));
            Physics.SyncTransforms();

            var (a, b) = Ordered(one, other);
            Assert.True(PhysicsWorld.Require().TookRoundContact(b, a));
            var ours = Registered(a, b);
            if (Exact(a, b, out var pA, out var pB, out var normal, out var depth) && jitter.NarrowPhaseFilter!.Filter(a, b, ref pA, ref pB, ref normal, ref depth))
            {
                var manifold = new CollisionManifold();
                manifold.BuildManifold(a, b, pA, pB, normal);
                jitter.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, normal, ref manifold);
            }
            var theirs = Registered(a, b);
            var poses = $"round {round}: ours {string.Join(" ", ours)}, theirs {string.Join(" ", theirs)}";
            Assert.True(ours.Count == theirs.Count, poses);
            foreach (var (onA, onB, n) in theirs)
                Assert.True(ours.Exists(o => (o.onA - onA).Length() < 1e-4f && (o.onB - onB).Length() < 1e-4f && JVector.Dot(o.normal, n) > 0.9999f), poses);
            if (ours.Count > 1) spread++;
            else if (ours.Count == 1) single++;
            Clear(one, other);
        }
        // The manifold spreads a contact only where the stretches it samples on each side line up within a
        // millimetre, so that few poses reach it.
        Assert.True(spread >= 15 && single > 200, $"{spread} spread contacts and {single} single ones");
    }

    static RoundShape Sphere(float x, float y, float z, float radius) => new(new JVector(x, y, z), JVector.Zero, radius);

    static RoundShape Capsule(float x, float y, float z, JVector half, float radius) => new(new JVector(x, y, z), half, radius);

    static readonly Dictionary<string, (RoundShape a, RoundShape b, float depth)> Poses = new()
    {
        ["spheres at one centre"] = (Sphere(1f, 2f, 3f, 0.5f), Sphere(1f, 2f, 3f, 0.25f), 0.75f),
        ["a sphere on a capsule's core"] = (Capsule(0f, 1f, 0f, new JVector(0f, 0.5f, 0f), 0.3f), Sphere(0f, 1.2f, 0f, 0.2f), 0.5f),
        ["capsules on one core"] = (Capsule(0f, 0f, 0f, new JVector(0.6f, 0f, 0.8f), 0.3f), Capsule(0f, 0f, 0f, new JVector(-0.6f, 0f, -0.8f), 0.3f), 0.6f),
        ["cores that cross"] = (Capsule(0f, 0f, 0f, new JVector(1f, 0f, 0f), 0.3f), Capsule(0.2f, 0f, 0f, new JVector(0f, 0f, 1f), 0.2f), 0.5f),
        ["a capsule of no length"] = (Capsule(0f, 0f, 0f, JVector.Zero, 0.4f), Sphere(0f, 0f, 0f, 0.1f), 0.5f),
        ["parallel cores apart"] = (Capsule(0f, 0f, 0f, new JVector(0f, 1f, 0f), 0.3f), Capsule(0.5f, 1.5f, 0f, new JVector(0f, -1f, 0f), 0.3f), 0.1f),
        ["parallel cores end to end"] = (Capsule(0f, 0f, 0f, new JVector(0f, 1f, 0f), 0.3f), Capsule(0f, 2.4f, 0f, new JVector(0f, 1f, 0f), 0.3f), 0.2f),
    };

    /// <summary>
    /// Where the nearest points give no way out (cores that meet or lie along each other), the normal is still
    /// a unit along which the shapes part by the depth, so the solver pushes them apart rather than by nothing.
    /// </summary>
    [Theory]
    [InlineData("spheres at one centre")]
    [InlineData("a sphere on a capsule's core")]
    [InlineData("capsules on one core")]
    [InlineData("cores that cross")]
    [InlineData("a capsule of no length")]
    [InlineData("parallel cores apart")]
    [InlineData("parallel cores end to end")]
    public void Cores_that_meet_or_lie_along_each_other_still_part_along_a_unit_normal(string pose)
    {
        var (a, b, expectedDepth) = Poses[pose];
        Assert.True(RoundShape.Contact(a, b, out var pointA, out var pointB, out var normal, out var depth), pose);
        Assert.Equal(1f, normal.Length(), 4);
        Assert.Equal(expectedDepth, depth, 4);
        Assert.Equal(depth, JVector.Dot(pointA - pointB, normal), 1e-4f);
        // Moved apart along the normal by the depth, the shapes just touch.
        var parted = new RoundShape(b.Centre + normal * (depth + 1e-3f), b.Half, b.Radius);
        Assert.False(RoundShape.Contact(a, parted, out _, out _, out _, out _), pose);
        var still = new RoundShape(b.Centre + normal * (depth - 1e-3f), b.Half, b.Radius);
        Assert.True(RoundShape.Contact(a, still, out _, out _, out _, out _), pose);
        // Capsules lying side by side are held at the middle of the stretch they share.
        if (pose == "parallel cores apart") Assert.Equal(0.75f, pointA.Y, 4);
    }

    /// <summary>
    /// Logs piled between two walls, each row in the grooves of the one below, and a few posts kept upright as a
    /// crowd's bodies are, shoulder to shoulder: once settled, nothing creeps or shivers.
    /// </summary>
    [Fact]
    public void A_settled_pile_of_capsules_stays_still()
    {
        const float radius = 0.3f;
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Box(new Vector3(-1.705f, 1.5f, 0f), new Vector3(1f, 3f, 4f));
        Box(new Vector3(1.705f, 1.5f, 0f), new Vector3(1f, 3f, 4f));
        var pile = new List<Rigidbody>();
        for (var row = 0; row < 4; row++)
            for (var log = 0; log < 4 - row; log++)
            {
                var go = new GameObject("log");
                go.Transform.Position = new Vector3((log - (3 - row) * 0.5f) * 2f * radius, radius + row * (2f * radius * 0.866f + 0.005f), 0f);
                var capsule = go.AddComponent<CapsuleCollider>();
                (capsule.Radius, capsule.Height, capsule.Direction) = (radius, 2.4f, 2);
                pile.Add(go.AddComponent<Rigidbody>());
            }
        for (var post = 0; post < 3; post++)
        {
            var go = new GameObject("post");
            go.Transform.Position = new Vector3(-0.58f + post * 0.58f, 0.95f, 3f);
            var capsule = go.AddComponent<CapsuleCollider>();
            (capsule.Radius, capsule.Height) = (radius, 1.8f);
            var body = go.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            pile.Add(body);
        }
        PhysicsWorld.Require().AllowSleeping = false;
        Steps(375);
        var settled = pile.Select(b => b.Position).ToArray();
        var fastest = 0f;
        for (var i = 0; i < 125; i++)
        {
            Steps(1);
            foreach (var b in pile) fastest = MathF.Max(fastest, b.Velocity.Length());
        }
        var crept = pile.Select((b, i) => Vector3.Distance(b.Position, settled[i])).Max();
        Assert.True(crept < 1e-4f && fastest < 1e-3f, $"crept {crept}, fastest {fastest}");
        Assert.All(pile, b => Assert.InRange(b.Position.Y, 0.2f, 2f));
    }
}
