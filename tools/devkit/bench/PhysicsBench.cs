/*
 * Times the same physics work twice, in Jitter driven directly and through the engine's World, and
 * yields both figures with engine over bare as the ratio. Run takes the settling piles first and
 * the ray and sphere casts after. PileLayout, Scatter and Rays draw from fixed seeds, so both
 * sides get identical boxes and casts; a change to one side's setup has to be mirrored on the
 * other or the ratio loses its meaning. Each figure is the lowest of several turns, which sheds
 * runs slowed by compilation or other load.
 */
using System.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Morvantic.Devkit;

/// <summary>
/// Physics against bare Jitter doing the same work: a settling pile of boxes stepped, and masked rays and
/// sphere casts among static boxes. The ratios are the engine's cost over the yardstick.
/// </summary>
sealed class PhysicsBench : IBench
{
    const int PileBoxes = 500;
    const float Step = WorldConstants.PhysicsStep;
    const int WarmSteps = 200;
    const int PileSteps = 300;
    /// <summary>
    /// Both dampings feed the drag formula in EnginePile and have to equal what the bare bodies
    /// use, since BarePile leaves its bodies at Jitter's defaults.
    /// </summary>
    const float JitterLinearDamping = 0.002f;
    const float JitterAngularDamping = 0.005f;
    const int StaticBoxes = 2_000;
    const float Cube = 200f;
    const int QueryCount = 20_000;
    const float CastLength = 100f;
    const float CastRadius = 0.5f;
    /// <summary>
    /// Bits 8 and 24 are set. With Layers dealt out in turn, layers 8 and 24 pass and 0 and 10 do
    /// not, so 1,000 of the 2,000 boxes can be hit.
    /// </summary>
    const int Mask = (1 << 8) | (1 << 24);
    static readonly int[] Layers = [0, 8, 10, 24];

    public string Prefix => "physics";

    /// <summary>
    /// The iterator is lazy: no pile runs until the first figure is asked for, and the queries
    /// start only once the caller moves past the pile ratio.
    /// </summary>
    public IEnumerable<(string name, double value)> Run()
    {
        // Turns alternate, so that both sides run on code the JIT has finished with.
        var bare = double.MaxValue;
        var engine = double.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            bare = Math.Min(bare, BarePile());
            engine = Math.Min(engine, EnginePile());
        }
        yield return ("physics.bare_pile_ms", bare);
        yield return ("physics.pile_ms", engine);
        yield return ("physics.pile_ratio", engine / bare);

        var (bareRay, bareSweep, ray, sweep) = Queries();
        yield return ("physics.bare_ray_ns", bareRay);
        yield return ("physics.ray_ns", ray);
        yield return ("physics.ray_ratio", ray / bareRay);
        yield return ("physics.bare_sweep_ns", bareSweep);
        yield return ("physics.sweep_ns", sweep);
        yield return ("physics.sweep_ratio", sweep / bareSweep);
    }

    /// <summary>Ten by ten columns of five, each box a little apart and turned, over a wide floor.</summary>
    static IEnumerable<(Vector3 position, Quaternion rotation)> PileLayout()
    {
        var random = new Random(5);
        for (var i = 0; i < PileBoxes; i++)
        {
            // Box 237 gives x = 7 - 4.5 = 2.5, z = 3 - 4.5 = -1.5 and y = 0.6 + 2 * 1.3 = 3.2, so
            // it stands at (2.75, 3.2, -1.65). The integer divisions have to come before the float
            // arithmetic, or boxes would not share rows and levels.
            var x = i % 10 - 4.5f;
            var z = i / 10 % 10 - 4.5f;
            var y = 0.6f + i / 100 * 1.3f;
            var turn = (float)random.NextDouble() * 0.3f;
            yield return (new Vector3(x * 1.1f, y, z * 1.1f), Quaternion.CreateFromYawPitchRoll(turn, 0f, 0f));
        }
    }

    /// <summary>
    /// The bare pile as a yardstick for another group's frames: the best of three, as this group's own figure is,
    /// since a process's first pile runs on code that the runtime has not yet recompiled optimised.
    /// </summary>
    internal static double Yardstick()
    {
        var best = double.MaxValue;
        for (var i = 0; i < 3; i++) best = Math.Min(best, BarePile());
        return best;
    }

    static double BarePile()
    {
        // Deactivation is off so that a settled pile keeps costing the solver its full work;
        // EnginePile turns sleeping off to match.
        using var w = new JWorld { AllowDeactivation = false, Gravity = new JVector(0f, -40f, 0f) };
        var ground = w.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.AddShape(new BoxShape(100f, 1f, 100f));
        foreach (var (position, rotation) in PileLayout())
        {
            var body = w.CreateRigidBody();
            body.Position = position;
            body.Orientation = rotation;
            body.AddShape(new BoxShape(1f));
        }
        // The fall and first settling go untimed. False keeps the step on the calling thread
        // instead of spreading it over Jitter's workers.
        for (var i = 0; i < WarmSteps; i++) w.Step(Step, false);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < PileSteps; i++) w.Step(Step, false);
        return watch.Elapsed.TotalMilliseconds / PileSteps;
    }

    static double EnginePile()
    {
        using var world = new World();
        world.GetSystem<PhysicsWorld>()!.AllowSleeping = false;
        var floor = new GameObject("floor").AddComponent<BoxCollider>();
        floor.Size = new Vector3(100f, 1f, 100f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        foreach (var (position, rotation) in PileLayout())
        {
            var crate = new GameObject("crate");
            crate.Transform.SetPositionAndRotation(position, rotation);
            crate.AddComponent<BoxCollider>();
            var body = crate.AddComponent<Rigidbody>();
            // Drag that loses per step what Jitter's default damping loses, so that both piles settle alike.
            body.Drag = JitterLinearDamping / ((1f - JitterLinearDamping) * Step);
            // The formula inverts a division by 1 + drag * Step: for 0.005, drag * Step is
            // 0.005025, and 1 / 1.005025 = 0.995, the share of speed that the damping leaves.
            body.AngularDrag = JitterAngularDamping / ((1f - JitterAngularDamping) * Step);
        }
        // A frame as long as one physics step pairs each frame with one Step of the bare pile. The
        // figure takes in everything World.Frame does, not the solver alone.
        for (var i = 0; i < WarmSteps; i++) world.Frame(Step);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < PileSteps; i++) world.Frame(Step);
        return watch.Elapsed.TotalMilliseconds / PileSteps;
    }

    static IEnumerable<(Vector3 position, Vector3 size, int layer)> Scatter()
    {
        var random = new Random(11);
        for (var i = 0; i < StaticBoxes; i++)
        {
            var p = new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * Cube;
            var s = new Vector3(1f + (float)random.NextDouble() * 4f, 1f + (float)random.NextDouble() * 4f, 1f + (float)random.NextDouble() * 4f);
            yield return (p, s, Layers[i % Layers.Length]);
        }
    }

    static (Vector3 origin, Vector3 direction)[] Rays()
    {
        // The rays are made ahead of the timing, so neither side pays for random numbers or
        // normalising. Directions have length 1, which makes CastLength a distance in world units.
        var random = new Random(13);
        var rays = new (Vector3, Vector3)[QueryCount];
        for (var i = 0; i < QueryCount; i++)
        {
            var o = new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * Cube;
            var d = Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f));
            rays[i] = (o, d);
        }
        return rays;
    }

    /// <summary>The same static boxes in bare Jitter and in a scene, queried by turns.</summary>
    static (double bareRay, double bareSweep, double ray, double sweep) Queries()
    {
        using var w = new JWorld();
        using var world = new World();
        foreach (var (position, size, layer) in Scatter())
        {
            var body = w.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = position;
            body.AddShape(new BoxShape(size));
            body.Tag = layer;
            var go = new GameObject("block") { Layer = layer };
            go.Transform.Position = position;
            go.AddComponent<BoxCollider>().Size = size;
        }
        // Both worlds advance once before any cast, so that work left over from adding the boxes
        // is not charged to the first pass.
        w.Step(Step, false);
        world.Frame(Step);
        var tree = w.DynamicTree;
        // The shift brings the layer's bit to the bottom: layer 24 gives 1 and passes, layer 10
        // gives 0 and is skipped. Each body needs its int Tag, since unboxing a null one throws.
        DynamicTree.RayCastFilterPre rayFilter = p => ((Mask >> (int)((RigidBodyShape)p).RigidBody.Tag!) & 1) != 0;
        DynamicTree.SweepCastFilterPre sweepFilter = p => ((Mask >> (int)((RigidBodyShape)p).RigidBody.Tag!) & 1) != 0;
        var rays = Rays();
        // All four passes add to this counter and KeepAlive reads it at the end, so the cast
        // results count as used.
        var hits = 0;
        double bareRay = double.MaxValue, bareSweep = double.MaxValue, ray = double.MaxValue, sweep = double.MaxValue;
        // The passes take turns within a round, so that a slow spell on the machine falls on both
        // sides rather than on one.
        for (var round = 0; round < 5; round++)
        {
            bareRay = Math.Min(bareRay, Time(() =>
            {
                foreach (var (o, d) in rays)
                    if (tree.RayCast(o, d, CastLength, rayFilter, null, out _, out _, out _)) hits++;
            }));
            ray = Math.Min(ray, Time(() =>
            {
                foreach (var (o, d) in rays)
                    if (Physics.Raycast(o, d, out _, CastLength, Mask)) hits++;
            }));
            bareSweep = Math.Min(bareSweep, Time(() =>
            {
                foreach (var (o, d) in rays)
                {
                    JVector origin = o;
                    JVector direction = d;
                    if (tree.SweepCastSphere(CastRadius, origin, direction, CastLength, sweepFilter, null, out _, out _, out _, out _, out _)) hits++;
                }
            }));
            sweep = Math.Min(sweep, Time(() =>
            {
                foreach (var (o, d) in rays)
                    if (Physics.SphereCast(o, CastRadius, d, out _, CastLength, Mask)) hits++;
            }));
        }
        GC.KeepAlive(hits);
        return (bareRay, bareSweep, ray, sweep);
    }

    /// <summary>Nanoseconds per query of one pass over all rays.</summary>
    static double Time(Action pass)
    {
        // The division presumes one query per ray: a pass making more or fewer than QueryCount
        // would give a wrong figure.
        var watch = Stopwatch.StartNew();
        pass();
        return watch.Elapsed.TotalNanoseconds / QueryCount;
    }
}
