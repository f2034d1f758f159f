namespace Morvantic;

/// <summary>A decorative particle system of the surroundings, which the player may switch off in the options.</summary>
public sealed class EnviroParticle : Behaviour
{
    ParticleSystem? part;

    static bool SwitchedOff => PrefsManager.Instance is { } prefs && prefs.GetBoolLocal(ConfigProperties.Local.DisableEnvironmentParticles);

    protected override void Start()
    {
        part = GetComponent<ParticleSystem>();
        if (SwitchedOff) part?.Stop(clear: true);
    }

    protected override void OnEnable() => CheckEnviroParticles();

    public void CheckEnviroParticles()
    {
        part ??= GetComponent<ParticleSystem>();
        if (!part.Exists()) return;
        if (SwitchedOff) part.Stop(clear: true);
        else part.Play();
    }
}
