/*
 * Measures the same rain of particles twice, each time in a world of its own: once against a
 * collision plane and once against a box collider. MeasureFrames builds the floor and the
 * emitters, has FrameTimer.PerFrame run the warm-up and the timed frames, and then counts the live
 * particles. Run turns that into four figures for each floor.
 */
namespace Morvantic.Devkit;

/// <summary>The cost of particles: many systems that rain onto a floor and bounce, told of each hit; the floor is a plane, then a collider.</summary>
sealed class ParticleBench : IBench
{
    const int Systems = 20;

    public string Prefix => "particles";

    sealed class Stain : Behaviour
    {
        public int hits;

        public void OnParticleCollision(GameObject other) => hits++;
    }

    public IEnumerable<(string name, double value)> Run()
    {
        foreach (var floor in new[] { "plane", "collider" })
        {
            var (frameUs, bytes, live) = MeasureFrames(collider: floor == "collider");
            yield return ($"particles.{floor}.live", live);
            yield return ($"particles.{floor}.frame_us", frameUs);
            // The count is taken once, after the last frame; at least 1 is divided by, so an empty
            // world gives a finite figure. A frame of 2000 µs with 10,000 particles alive comes to
            // 200 ns.
            yield return ($"particles.{floor}.ns_per_particle", frameUs * 1000.0 / Math.Max(live, 1));
            yield return ($"particles.{floor}.bytes_per_frame", bytes);
        }
    }

    static (double frameUs, double bytes, double live) MeasureFrames(bool collider)
    {
        using var world = new World();
        var floor = new GameObject("Floor");
        floor.AddComponent<Stain>();
        if (collider)
        {
            // The box is 1 high and centred at -0.5, so its top lies at y = 0, where the plane is
            // in the other case. It spans x from -20 to 80, and the emitters stand from 0 to 57.
            floor.Transform.Position = new Vector3(30f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(100f, 1f, 20f);
        }
        var systems = new List<ParticleSystem>();
        for (var s = 0; s < Systems; s++)
        {
            var ps = new GameObject("Blood").AddComponent<ParticleSystem>();
            ps.Transform.Position = new Vector3(s * 3f, 4f, 0f);
            ps.shape.type = ParticleShapeType.Sphere;
            // With a lifetime of 2 seconds this rate heads for about 500 live particles a system,
            // 10,000 over the twenty.
            ps.rateOverTime = 250f;
            ps.startLifetime = 2f;
            ps.startSpeed = (2f, 8f);
            ps.startSize = (0.1f, 0.3f);
            ps.gravityModifier = 1f;
            ps.simulationSpace = ParticleSimulationSpace.World;
            ps.sizeOverLifetime = FloatCurve.Line(1f, 0.2f);
            ps.colorOverLifetime = Gradient.FadeOut(Color.Red);
            ps.collision.enabled = true;
            if (!collider) ps.collision.planes.Add(floor.Transform);
            ps.collision.bounce = 0.3f;
            ps.collision.dampen = 0.2f;
            systems.Add(ps);
        }
        // The 180 warm-up frames are 3 seconds, longer than a particle's 2, so the first ones have
        // expired and the numbers have levelled off before timing starts.
        var (us, bytes) = FrameTimer.PerFrame(world, 180, 600);
        return (us, bytes, systems.Sum(s => s.ParticleCount));
    }
}
