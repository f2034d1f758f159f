namespace Morvantic;

/// <summary>
/// The Streetcleaner's model's ears: its footfalls, and the clip events that end a slap or a dodge, handed
/// to the behaviour when the model is not on the behaviour's own object.
/// </summary>
public sealed class StreetcleanerAnimations : Behaviour
{
    const float StepPitchLow = 0.85f;
    const float StepPitchHigh = 1.15f;

    public Streetcleaner? sc;
    public AudioSource? aud;

    protected override void Start()
    {
        sc ??= GetComponentInParent<Streetcleaner>();
        aud ??= GetComponent<AudioSource>();
    }

    // Beside the behaviour the events reach it directly; passing them on would end each twice.
    Streetcleaner? Elsewhere => sc.Exists() && sc.GameObject != GameObject ? sc : null;

    public void SlapOver() => Elsewhere?.SlapOver();

    public void OverrideOver() => Elsewhere?.OverrideOver();

    public void StopMoving() => Elsewhere?.StopMoving();

    public void DodgeEnd()
    {
    }

    public void Step()
    {
        if (!aud.Exists()) return;
        aud.pitch = Rng.Range(StepPitchLow, StepPitchHigh);
        aud.Play();
    }
}
