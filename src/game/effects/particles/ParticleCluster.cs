namespace Morvantic;

/// <summary>Switches the emission of a group of particle systems on and off as one; what is in flight lives on.</summary>
public sealed class ParticleCluster : Behaviour
{
    public List<ParticleSystem?> particles = [];

    readonly List<ParticleSystem> emissionModules = [];

    protected override void Awake()
    {
        foreach (var p in particles)
            if (p.Exists()) emissionModules.Add(p);
    }

    public void EmissionOn() => SetEmission(true);

    public void EmissionOff() => SetEmission(false);

    void SetEmission(bool on)
    {
        foreach (var p in emissionModules)
            if (p.Exists()) p.emissionEnabled = on;
    }
}
