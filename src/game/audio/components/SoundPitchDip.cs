namespace Morvantic;

/// <summary>Drops its sound's pitch at once and glides it back, or glides it down to nothing and leaves it there.</summary>
public sealed class SoundPitchDip : Behaviour
{
    /// <summary>Pitch per second.</summary>
    public float speed = 1f;
    public bool onEnable;
    AudioSource? aud;
    bool dipping;
    float origPitch, target;

    protected override void OnEnable()
    {
        if (onEnable) Dip(0f);
    }

    // A second dip while one glides starts from the pitch the source was meant to return to.
    public void Dip(float pitch)
    {
        if (!TakeSource()) return;
        if (!dipping) origPitch = aud!.pitch;
        aud!.pitch = pitch;
        target = origPitch;
        dipping = true;
    }

    public void DipToZero()
    {
        if (!TakeSource()) return;
        if (!dipping) origPitch = aud!.pitch;
        target = 0f;
        dipping = true;
    }

    bool TakeSource()
    {
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
        return aud.Exists();
    }

    protected override void Update()
    {
        if (!dipping || !aud.Exists()) return;
        aud.pitch = MathX.MoveTowards(aud.pitch, target, speed * Time.DeltaTime);
        if (aud.pitch == target) dipping = false;
    }
}
