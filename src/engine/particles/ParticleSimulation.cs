namespace Morvantic.Engine;

/// <summary>Steps every enabled particle system once a frame, after the late updates and before sound and drawing.</summary>
public sealed class ParticleSimulation : IWorldSystem
{
    readonly CallbackList systems = new();
    readonly Action<Behaviour> step;
    float scaled, unscaled;

    IParticlePhysics? physics;

    /// <summary>Gravity and colliders for particles: the world's physics unless replaced.</summary>
    public IParticlePhysics? Physics
    {
        get => physics ??= World.Current?.GetSystem<PhysicsWorld>() is { } world ? new PhysicsParticleCasts(world) : null;
        set => physics = value;
    }

    public ParticleSimulation() => step = b => ((ParticleSystem)b).Tick(scaled, unscaled);

    public int Count => systems.Count;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    void IWorldSystem.FrameEnd(World world)
    {
        scaled = world.Clock.DeltaTime;
        unscaled = world.Clock.UnscaledDeltaTime;
        systems.Walk(step, world);
    }
}
