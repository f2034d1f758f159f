namespace Morvantic.Engine.Tests;

/// <summary>
/// The same scene under the same input comes out the same, bit for bit, whatever else the process has made
/// before it: other bodies made and dropped first change where the tree files the pile's shapes, where the
/// physics library keeps its contacts, the ids it hands out and the hashes of its pairs, and none of that may
/// reach a body's path.
/// </summary>
public class RepeatTests
{
    const float Step = 0.008f;

    /// <summary>Dynamic bodies of three shapes fall in a heap into a bin of abutting floor tiles, while a kinematic paddle sweeps through it and a trigger listens.</summary>
    static List<Rigidbody> Pile(int seed)
    {
        var random = new Random(seed);
        for (var x = -3; x <= 3; x++)
            for (var z = -3; z <= 3; z++)
                Solid(new Vector3(x * 2f, -0.5f, z * 2f), new Vector3(2f, 1f, 2f));
        Solid(new Vector3(-7.5f, 2f, 0f), new Vector3(1f, 4f, 14f));
        Solid(new Vector3(7.5f, 2f, 0f), new Vector3(1f, 4f, 14f));
        Solid(new Vector3(0f, 2f, -7.5f), new Vector3(14f, 4f, 1f));
        Solid(new Vector3(0f, 2f, 7.5f), new Vector3(14f, 4f, 1f));
        var zone = new GameObject("zone").AddComponent<BoxCollider>();
        zone.Size = new Vector3(6f, 2f, 6f);
        zone.isTrigger = true;
        zone.GameObject.AddComponent<Counter>();

        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 60; i++)
        {
            var go = new GameObject($"piece {i}");
            go.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * 8f, 1f + i * 0.6f, (random.NextSingle() - 0.5f) * 8f);
            go.Transform.Rotation = Quaternion.Normalize(new Quaternion(random.NextSingle(), random.NextSingle(), random.NextSingle(), 1f));
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.8f + random.NextSingle(), 0.6f, 0.9f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.35f + random.NextSingle() * 0.3f; break;
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.Radius = 0.3f;
                    capsule.Height = 1.4f;
                    break;
            }
            bodies.Add(go.AddComponent<Rigidbody>());
        }
        var paddle = new GameObject("paddle");
        paddle.Transform.Position = new Vector3(-5f, 0.8f, 0f);
        paddle.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.2f, 9f);
        var drive = paddle.AddComponent<Rigidbody>();
        drive.IsKinematic = true;
        bodies.Add(drive);
        return bodies;
    }

    static void Solid(Vector3 at, Vector3 size)
    {
        var go = new GameObject("solid");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    sealed class Counter : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => other.AttachedRigidbody?.AddForce(Vector3.UnitY * 50f, ForceMode.VelocityChange);
    }

    /// <summary>Bodies made, touched and dropped before the pile, and a pile of them left standing far away.</summary>
    static void Clutter(int count)
    {
        var dropped = new List<GameObject>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("clutter");
            go.Transform.Position = new Vector3(300f + i % 5, i * 1.1f, 0f);
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            go.AddComponent<Rigidbody>();
            dropped.Add(go);
        }
        for (var i = 0; i < 40; i++) World.Require().Frame(Step);
        for (var i = 0; i < dropped.Count; i += 2) Obj.Destroy(dropped[i]);
        World.Require().Frame(Step);
    }

    /// <summary>Every body's pose after a run, as raw bits.</summary>
    static List<int> Run(int clutter)
    {
        using var world = new World(new WorldOptions { rethrow = true });
        if (clutter > 0) Clutter(clutter);
        var bodies = Pile(3);
        var paddle = bodies[^1];
        for (var i = 0; i < 700; i++)
        {
            var t = i * Step;
            paddle.MovePosition(new Vector3(-5f + 10f * MathF.Abs(MathF.Sin(t * 0.9f)), 0.8f, MathF.Sin(t * 2.3f)));
            world.Frame(Step);
        }
        var bits = new List<int>();
        foreach (var b in bodies)
        {
            var p = b.Position;
            var q = b.Rotation;
            bits.AddRange([BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z)]);
            bits.AddRange([BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W)]);
        }
        return bits;
    }

    [Fact]
    public void A_pile_comes_to_rest_the_same_bit_for_bit_whatever_was_made_and_dropped_before_it()
    {
        var plain = Run(0);
        foreach (var clutter in (int[])[7, 23, 64])
        {
            var after = Run(clutter);
            var first = Enumerable.Range(0, plain.Count).FirstOrDefault(i => plain[i] != after[i], -1);
            Assert.True(first < 0, $"after {clutter} bodies made and dropped, body {first / 7} came out elsewhere");
        }
    }
}
