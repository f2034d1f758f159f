namespace Morvantic.Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Particles ride along with the emitter: a flame on a torch.</summary>
    Local,

    /// <summary>Particles stay where they were born: smoke behind a rocket.</summary>
    World,
}
