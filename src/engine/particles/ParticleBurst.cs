namespace Morvantic.Engine;

/// <summary>So many particles at once, at a time in the emitter's cycle, repeated so many times at an interval.</summary>
public struct ParticleBurst
{
    public float time;
    public FloatRange count;
    public int cycles;
    public float interval;

    /// <summary>The chance, 0 to 1, that each cycle of the burst happens at all.</summary>
    public float probability;

    public ParticleBurst(float time, FloatRange count, int cycles = 1, float interval = 0.01f, float probability = 1f)
    {
        this.time = time;
        this.count = count;
        this.cycles = cycles;
        this.interval = interval;
        this.probability = probability;
    }
}
