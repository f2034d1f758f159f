namespace Morvantic.Engine;

/// <summary>
/// Emits, moves and ages particles, with or without anything that draws them. The particle part of the
/// frame steps every enabled system after the late updates, so that drawing and sound see this frame's
/// particles. Collisions strike physics colliders and planes, bounce, and tell both sides.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    // Main

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;

    /// <summary>Seconds between Play and the first emission.</summary>
    public float startDelay;

    public FloatRange startLifetime = 5f;
    public FloatRange startSpeed = 5f;
    public FloatRange startSize = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation = 0f;

    /// <summary>Degrees a second.</summary>
    public FloatRange angularVelocity = 0f;
    public ColorRange startColor = Color.White;

    /// <summary>A share of the world's gravity: 1 falls like a dropped stone.</summary>
    public float gravityModifier;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    public int maxParticles = 1000;
    public float simulationSpeed = 1f;
    public bool useUnscaledTime;
    public ParticleStopAction stopAction;

    /// <summary>Seeds this system's own random draws; 0 takes a seed from the world's effects stream when it first draws.</summary>
    public uint randomSeed;

    // Emission

    public float rateOverTime = 10f;

    /// <summary>
    /// The emission switch: while off, a playing system emits nothing new and its particles live out their
    /// lives; it emits again as soon as the switch is back on.
    /// </summary>
    public bool emissionEnabled = true;

    /// <summary>Particles per unit the emitter moves, for trails of sparks and dust.</summary>
    public float rateOverDistance;
    public List<ParticleBurst> bursts = [];

    public ParticleShape shape = new();

    // Over lifetime

    /// <summary>Added to every particle's own motion, in the simulation space.</summary>
    public Vector3 velocityOverLifetime;

    /// <summary>Slows particles by this share of their speed a second, like air.</summary>
    public float drag;

    /// <summary>Multiplies the start size, over the normalised age 0 to 1.</summary>
    public FloatCurve? sizeOverLifetime;

    /// <summary>Multiplies the start colour, over the normalised age 0 to 1.</summary>
    public Gradient? colorOverLifetime;

    public ParticleCollision collision = new();

    Particle[] particles = [];
    int count;
    bool playing;
    bool emitting;
    float time;
    float delayLeft;
    float emitDebt;
    float emitDistanceDebt;
    Vector3 lastEmitterPosition;
    RandomSource? random;
    bool firstStep;

    /// <summary>From Play until the system has stopped emitting and its last particle has died.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => playing && emitting;
    public bool IsStopped => !playing && count == 0;
    public int ParticleCount => count;

    /// <summary>Seconds into the current emission cycle.</summary>
    public float CycleTime => time;

    /// <summary>The live particles, for drawing; positions are in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Takes particle positions from the simulation space to the world.</summary>
    public Matrix4x4 SimulationToWorld => simulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    /// <summary>Starts emitting, from the start of the cycle unless it is already playing; children too unless told not to.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.PlaySelf();
    }

    /// <summary>Stops emitting; live particles go on to the end of their lives unless cleared too.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var ps in Family(withChildren))
        {
            ps.emitting = false;
            if (clear) ps.count = 0;
            if (ps.playing && ps.count == 0) ps.Finished();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Family(withChildren)) ps.count = 0;
    }

    /// <summary>Emits so many particles now, from the shape, whether or not the system plays.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++) EmitOne(0f);
    }

    /// <summary>Copies the live particles into a buffer and returns how many there were.</summary>
    public int GetParticles(Particle[] into)
    {
        var n = Math.Min(count, into.Length);
        Array.Copy(particles, into, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first so many of a buffer; those with no life left die.</summary>
    public void SetParticles(ReadOnlySpan<Particle> from)
    {
        var n = Math.Min(from.Length, maxParticles);
        Reserve(n);
        from[..n].CopyTo(particles);
        count = n;
        RemoveDead();
    }

    /// <summary>Advances this system now by so many seconds, for tools and tests; the frame does this by itself.</summary>
    public void Simulate(float seconds) => Step(seconds);

    void PlaySelf()
    {
        if (playing && emitting) return;
        playing = emitting = true;
        time = 0f;
        emitDebt = 0f;
        delayLeft = startDelay;
        lastEmitterPosition = Transform.Position;
        firstStep = true;
    }

    List<ParticleSystem> Family(bool withChildren) => withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    RandomSource Random => random ??= new RandomSource(randomSeed != 0 ? randomSeed : World.Require().EffectsRandom.NextUInt() | 1u);

    protected override void OnEnable()
    {
        World.Current?.Particles.Add(this);
        if (playOnAwake) PlaySelf();
    }

    protected override void OnDisable() => World.Current?.Particles.Remove(this);
}
