/*
 * Checks particle systems from emission through motion and collision to the quads drawn for them.
 * Tests configure an emitter, give it particles by rate, burst, Emit or SetParticles, step the
 * world by a chosen time and compare counts and particle values with sums worked by hand. Steps
 * are binary fractions such as 0.125, so the time adds up exactly. Collisions are tried against
 * planes, a simple wall put in place of the world's physics, and real box colliders, with a small
 * behaviour recording who was told.
 */
namespace Morvantic.Engine.Tests;

public class ParticleSystemTests : WorldTest
{
    /// <summary>
    /// Raises the cap on a frame's length, so the long steps used here, up to 0.25 seconds, pass
    /// through whole.
    /// </summary>
    public ParticleSystemTests() => world.Clock.maximumDeltaTime = 10f;

    /// <summary>
    /// Adds one name per call, so a list holding a single name also proves that the message came
    /// once.
    /// </summary>
    public sealed class Hits : Behaviour
    {
        public readonly List<string> from = [];

        public void OnParticleCollision(GameObject other) => from.Add(other.name);
    }

    /// <summary>A wall of colliders across the z axis at a distance, standing in for the physics world.</summary>
    sealed class Wall(float z, GameObject wall) : IParticlePhysics
    {
        public Vector3 Gravity => Vector3.Zero;

        /// <summary>
        /// Finds where a sphere's centre stops, one radius short of the wall, and puts the contact
        /// on the wall itself. With the wall at 3, radius 0.25 and a start at 0 heading along +z,
        /// along is 2.75 and the contact is at z 3. The direction must have unit length for along
        /// to be a distance; the layer mask is not consulted.
        /// </summary>
        public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float distance, int layerMask, out ParticleContact contact)
        {
            contact = default;
            // Moving away from the wall or alongside it cannot hit, and leaving here also avoids
            // dividing by zero below.
            if (direction.Z <= 0f) return false;
            var along = (z - radius - origin.Z) / direction.Z;
            // Negative means the sphere is already past the stopping point; beyond the distance
            // means it does not get there in this step.
            if (along < 0f || along > distance) return false;
            contact = new ParticleContact(origin + direction * along + Vector3.UnitZ * radius, -Vector3.UnitZ, along, wall);
            return true;
        }
    }

    /// <summary>
    /// By default nothing is emitted by rate, and what a test emits stands still at the emitter's
    /// origin and outlives the test, so each test sets just what it is about.
    /// </summary>
    static ParticleSystem Emitter(string name = "Emitter", float rate = 0f, float lifetime = 100f, float speed = 0f)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.rateOverTime = rate;
        ps.startLifetime = lifetime;
        ps.startSpeed = speed;
        ps.shape.radius = 0f;
        return ps;
    }

    [Fact]
    public void An_effect_takes_its_seed_from_the_effects_stream_and_leaves_play_s_draws_as_they_were()
    {
        var effect = Emitter(rate: 100f);
        effect.Play();
        world.Run(0.2f);

        Assert.True(effect.ParticleCount > 0);
        // Play's stream has given nothing away: its next draw is the first that its seed makes.
        Assert.Equal(new RandomSource(new WorldOptions().seed).NextUInt(), world.Random.NextUInt());
    }

    [Fact]
    public void Particles_are_emitted_at_the_rate_and_die_at_the_end_of_their_lifetime()
    {
        // One particle comes every 0.125 seconds and lives for four such steps. The count goes
        // from 1 to 3 and then holds at 4, as each birth is matched by a death.
        var ps = Emitter(rate: 8f, lifetime: 0.5f);
        world.Frame(0.125f);
        Assert.Equal(1, ps.ParticleCount);
        world.Run(0.25f, 0.125f);
        Assert.Equal(3, ps.ParticleCount);
        world.Run(1f, 0.125f);
        Assert.Equal(4, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(p.remainingLifetime, 0.0001f, 0.5f));
    }

    /// <summary>
    /// The burst falls at 0.5 in each 1-second cycle, so looping fires at 0.5 and 1.5 for 6 by 2.25
    /// seconds. One cycle gives 3, and 0.25 seconds is before the first. The long lifetime makes
    /// the count a running total.
    /// </summary>
    [Theory]
    [InlineData(true, 2.25f, 6)]
    [InlineData(false, 2.25f, 3)]
    [InlineData(true, 0.25f, 0)]
    public void Bursts_come_once_a_cycle(bool looping, float seconds, int expected)
    {
        var ps = Emitter();
        ps.duration = 1f;
        ps.looping = looping;
        ps.bursts.Add(new ParticleBurst(0.5f, 3));
        world.Run(seconds, 0.125f);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void A_finished_one_shot_stops_playing_when_its_last_particle_dies_and_may_destroy_itself()
    {
        var ps = Emitter(lifetime: 0.5f);
        ps.looping = false;
        ps.duration = 0.25f;
        ps.stopAction = ParticleStopAction.Destroy;
        ps.bursts.Add(new ParticleBurst(0f, 5));
        world.Frame(0.125f);
        Assert.Equal(5, ps.ParticleCount);
        world.Run(0.25f, 0.125f);
        // At 0.375 seconds the 0.25 duration is over but the particles live to 0.5, so the system
        // still plays without emitting. The next 0.25 seconds outlast them and trigger the destroy
        // action.
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        world.Run(0.25f, 0.125f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.GameObject.Exists());
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit_and_stopping_lets_particles_live_on()
    {
        var ps = Emitter(rate: 80f);
        ps.maxParticles = 5;
        // The rate asks for 40 particles in this time, far above the limit of 5.
        world.Run(0.5f, 0.125f);
        Assert.Equal(5, ps.ParticleCount);
        ps.Stop();
        Assert.True(ps.IsPlaying);
        world.Run(0.5f, 0.125f);
        Assert.Equal(5, ps.ParticleCount);
        // Clearing first means the 2 counted are those from Emit, which works on a stopped system
        // too.
        ps.Clear();
        ps.Emit(2);
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_drag_and_lifetime_curves_shape_each_particle()
    {
        var ps = Emitter(lifetime: 1f);
        ps.playOnAwake = false;
        ps.gravityModifier = 0.5f;
        ps.sizeOverLifetime = FloatCurve.Line(1f, 0f);
        ps.colorOverLifetime = Gradient.FadeOut(Color.Red);
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.Emit(1);
        world.Frame(0.25f);
        world.Frame(0.25f);
        var p = ps.Particles[0];
        // Velocity is updated before position in each step: -5 and then -10 give moves of -1.25
        // and -2.5, which sum to -3.75. Moving first would give -1.25. Half the lifetime has
        // passed, so size and alpha are at half.
        Assert.Equal(-10f, p.velocity.Y, 3);
        Assert.Equal(-3.75f, p.position.Y, 3);
        Assert.Equal(0.5f, p.size, 3);
        Assert.Equal(Color.Red.WithAlpha(0.5f), p.color);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_ride_with_the_emitter_and_world_particles_stay(ParticleSimulationSpace space, float expectedX)
    {
        var ps = Emitter();
        ps.playOnAwake = false;
        ps.simulationSpace = space;
        ps.Emit(1);
        // Moved after the particle is born. A local particle keeps its stored position and is
        // carried by the matrix to 10; a world particle stays at 0.
        ps.Transform.Position = new Vector3(10, 0, 0);
        world.Frame(0.125f);
        Assert.Equal(expectedX, Vector3.Transform(ps.Particles[0].position, ps.SimulationToWorld).X, 3);
    }

    [Fact]
    public void A_particle_that_strikes_a_plane_bounces_and_both_sides_are_told_once_a_frame()
    {
        var floor = new GameObject("Floor");
        var floorHits = floor.AddComponent<Hits>();
        var ps = Emitter("Heal", speed: 8f);
        var ownHits = ps.GameObject.AddComponent<Hits>();
        ps.playOnAwake = false;
        ps.startSize = 0f;
        ps.Transform.Position = new Vector3(0, 1, 0);
        // The emitter's forward axis points down, so Z serves as the up hint, since world up would
        // be parallel to it.
        ps.Transform.Rotation = MathX.LookRotation(Vector3.UnitY * -1f, Vector3.UnitZ);
        ps.shape.angle = 0f;
        ps.collision.enabled = true;
        ps.collision.planes.Add(floor.Transform);
        ps.collision.bounce = 0.5f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.Emit(3);
        world.Frame(0.25f);
        var p = ps.Particles[0];
        // At speed 8 the particle would travel 2 in this frame but meets the floor after 1. Bounce
        // 0.5 turns 8 down into 4 up, and it ends the frame at the contact, not partway back up.
        Assert.Equal(4f, p.velocity.Y, 3);
        Assert.Equal(0f, p.position.Y, 2);
        // Three particles strike, giving three events, but each side hears of the other once.
        Assert.Equal(3, ps.CollisionEvents.Count);
        Assert.Equal(["Floor"], ownHits.from);
        Assert.Equal(["Heal"], floorHits.from);
        var events = new List<ParticleCollisionEvent>();
        Assert.Equal(3, ps.GetCollisionEvents(floor, events));
        Assert.Equal(Vector3.UnitY, events[0].normal);
        // A list kept for reuse is filled anew, not added to.
        Assert.Equal(3, ps.GetCollisionEvents(floor, events));
        Assert.Equal(3, events.Count);
        world.Frame(0.125f);
        // Events last for one frame: the particles are now rising and strike nothing, so the list
        // is empty.
        Assert.Empty(ps.CollisionEvents);
    }

    /// <summary>
    /// Size 0.5 gives radius 0.25, and speed 20 covers 5 in the frame, enough to reach the wall at
    /// 3. Bounce 0.1 leaves speed 2, which is below the kill speed of 5. A loss of 1 takes the
    /// whole lifetime, while 0.5 leaves both particles alive.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0)]
    [InlineData(0f, 5f, 0)]
    [InlineData(0.5f, 0f, 2)]
    public void A_collision_costs_lifetime_and_a_slow_bounce_kills(float lifetimeLoss, float minKillSpeed, int survivors)
    {
        var ps = Emitter(lifetime: 10f, speed: 20f);
        ps.playOnAwake = false;
        ps.startSize = 0.5f;
        ps.shape.angle = 0f;
        ps.collision.enabled = true;
        ps.collision.bounce = 0.1f;
        ps.collision.lifetimeLoss = lifetimeLoss;
        ps.collision.minKillSpeed = minKillSpeed;
        ps.collision.radiusScale = 1f;
        var wall = new GameObject("Wall");
        world.Particles.Physics = new Wall(3f, wall);
        ps.Emit(2);
        world.Frame(0.25f);
        // Both hits are recorded even in the rows where the particles die of them.
        Assert.Equal(2, ps.CollisionEvents.Count);
        Assert.Equal(3f, ps.CollisionEvents[0].intersection.Z, 3);
        Assert.Equal(survivors, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Hemisphere)]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Box)]
    public void Particles_are_born_inside_their_shape_heading_out_of_it(ParticleShapeType type)
    {
        var ps = Emitter(speed: 1f);
        ps.playOnAwake = false;
        ps.shape = new ParticleShape { type = type, radius = 2f, angle = 30f, boxSize = new Vector3(1, 2, 3) };
        ps.Emit(200);
        // No frame has run since Emit, so these are the positions and velocities at birth; 200 of
        // them give random placement a fair chance to stray.
        foreach (var p in ps.Particles)
        {
            Assert.Equal(1f, p.velocity.Length(), 3);
            switch (type)
            {
                case ParticleShapeType.Box:
                    Assert.True(MathF.Abs(p.position.X) <= 0.5f && MathF.Abs(p.position.Y) <= 1f && MathF.Abs(p.position.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitZ, p.velocity);
                    break;
                case ParticleShapeType.Cone:
                    // A cone's particles start on its flat base at z 0 and spread by up to the 30
                    // degree angle; the small excess allows for rounding.
                    Assert.True(new Vector2(p.position.X, p.position.Y).Length() <= 2.0001f && p.position.Z == 0f);
                    Assert.InRange(MathX.Angle(p.velocity, Vector3.UnitZ), 0f, 30.01f);
                    break;
                default:
                    Assert.InRange(p.position.Length(), 0f, 2.0001f);
                    if (type == ParticleShapeType.Hemisphere) Assert.True(p.velocity.Z >= 0f);
                    break;
            }
        }
    }

    [Fact]
    public void Particles_read_back_as_set_and_those_without_life_are_dropped()
    {
        var ps = Emitter();
        ps.playOnAwake = false;
        ps.SetParticles([
            new Particle { position = Vector3.One, startLifetime = 2f, remainingLifetime = 1f },
            new Particle { remainingLifetime = 0f },
        ]);
        var into = new Particle[4];
        // The buffer has room for 4, but the return value counts the one particle that had life
        // left. With 1 of its 2 seconds remaining, its normalized age is 0.5.
        Assert.Equal(1, ps.GetParticles(into));
        Assert.Equal(Vector3.One, into[0].position);
        Assert.Equal(0.5f, into[0].NormalizedAge);
    }

    [Theory]
    [InlineData(ParticleRenderMode.Billboard, 1f, 1f)]
    [InlineData(ParticleRenderMode.Stretched, 1f, 2.5f)]
    public void The_renderer_lays_a_quad_per_particle_facing_the_camera_or_along_its_flight(ParticleRenderMode mode, float halfWidth, float halfHeight)
    {
        var ps = Emitter();
        ps.playOnAwake = false;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.SetParticles([new Particle { position = new Vector3(0, 0, 5), velocity = new Vector3(0, 10, 0), size = 2f, color = Color.Red, startLifetime = 1f, remainingLifetime = 1f }]);
        var renderer = ps.GameObject.AddComponent<ParticleRenderer>();
        renderer.SharedMaterial = new Material("Particle", Color.White);
        renderer.renderMode = mode;
        renderer.velocityScale = 0.1f;
        // Built directly for a camera at the origin looking along z, with no frame run, so the
        // particle has not moved. The quad is flat in z; size 2 gives a half width of 1, and
        // stretching lengthens it only along the flight, here y.
        renderer.Build(Vector3.Zero, Quaternion.Identity);
        Assert.Equal(1, renderer.QuadCount);
        var bounds = renderer.Bounds;
        Assert.Equal(new Vector3(halfWidth, halfHeight, 0), bounds.extents);
        Assert.Equal(new Vector3(0, 0, 5), bounds.center);
    }

    static GameObject Slab(string name, float y, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(0, y, 0);
        var box = go.AddComponent<BoxCollider>();
        // The box is 1 thick and centred on y, so its top is at y + 0.5; a slab at -0.5 has its
        // top at 0.
        box.Size = new Vector3(20, 1, 20);
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Falling from 4 at speed 20, the particles can cover 5 in the frame. Glass, from 0.5 to 1.5,
    /// is skipped by the layer mask and Mist, from 1.5 to 2.5, for being a trigger, so the first
    /// thing struck is the floor.
    /// </summary>
    [Fact]
    public void Particles_strike_physics_colliders_on_their_layers_only_and_pass_through_triggers()
    {
        var floor = Slab("Floor", -0.5f);
        var floorHits = floor.AddComponent<Hits>();
        Slab("Glass", 1f, layer: 5);
        Slab("Mist", 2f, trigger: true);
        var ps = Emitter("Stain", speed: 20f);
        var ownHits = ps.GameObject.AddComponent<Hits>();
        ps.playOnAwake = false;
        ps.startSize = 0.2f;
        ps.Transform.Position = new Vector3(0, 4, 0);
        ps.Transform.Rotation = MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        ps.shape.angle = 0f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.collision.enabled = true;
        ps.collision.collidesWith = ~(1 << 5);
        ps.collision.radiusScale = 1f;
        ps.collision.bounce = 0f;
        ps.Emit(4);
        world.Frame(0.25f);
        Assert.Equal(4, ps.CollisionEvents.Count);
        var hit = ps.CollisionEvents[0];
        Assert.Same(floor, hit.other);
        Assert.Equal(0f, hit.intersection.Y, 2);
        Assert.Equal(Vector3.UnitY, hit.normal);
        // Size 0.2 makes the radius 0.1, so the centre rests that far above the contact at 0, and
        // zero bounce keeps it there.
        Assert.Equal(0.1f, ps.Particles[0].position.Y, 2);
        Assert.Equal(["Floor"], ownHits.from);
        Assert.Equal(["Stain"], floorHits.from);
    }
}
