/*
 * Enabling books a call to Flickering, which flips the lamp and books the next flip unless
 * onlyOnce is set. Whether the lamp is lit is read from its intensity, zero being dark, while the
 * intensity and range fields keep the base values. Start leaves the lamp dark, so the first flip
 * lights it.
 */
namespace Morvantic;

/// <summary>A lamp that flickers: dark and lit in turn after its delay, with random strength, reach and timing.</summary>
public sealed class Flicker : Behaviour
{
    const float QuickFlickerSeconds = 0.1f;

    public float delay;
    public bool onlyOnce, quickFlicker;
    public float rangeRandomizer, intensityRandomizer, timeRandomizer;
    public bool stopAudio, forceOnAfterDisable;
    public List<GameObject?> flickerDisableObjects = [];

    Light? lit;
    AudioSource? aud;
    public float intensity, range;

    protected override void Start()
    {
        lit = GetComponent<Light>();
        aud = GetComponent<AudioSource>();
        if (lit.Exists())
        {
            // A copy made while the lamp was out keeps the copied lamp's own brightness, not the dark it caught.
            if (intensity == 0f && range == 0f) (intensity, range) = (lit.intensity, lit.range);
            (lit.intensity, lit.range) = (0f, 0f);
        }
        ToggleObjects();
    }

    protected override void OnEnable() => Schedule();

    protected override void OnDisable()
    {
        // Enabling books a fresh flip, so one left over from before would start a second chain.
        CancelCalls();
        if (forceOnAfterDisable) On();
    }

    /// <summary>
    /// The wait is drawn anew for each flip: delay 1 with timeRandomizer 0.25 gives 0.75 to 1.25
    /// seconds.
    /// </summary>
    void Schedule() => After(delay + (timeRandomizer != 0f ? Rng.Range(-timeRandomizer, timeRandomizer) : 0f), Flickering);

    public void Flickering()
    {
        if (lit.Exists())
        {
            if (lit.intensity != 0f)
            {
                lit.intensity = 0f;
                StopSound();
            }
            else
            {
                // The spread is added to the stored base, not the lamp's present value, so it
                // can't drift: base 2 with randomizer 0.5 stays within 1.5 to 2.5.
                lit.intensity = intensity + Rng.Range(-intensityRandomizer, intensityRandomizer);
                lit.range = range + Rng.Range(-rangeRandomizer, rangeRandomizer);
                PlaySound();
                if (quickFlicker) After(QuickFlickerSeconds, Off);
            }
        }
        if (!onlyOnce) Schedule();
        ToggleObjects();
    }

    public void Off()
    {
        if (lit.Exists()) lit.intensity = 0f;
        StopSound();
        MorvanticEvent.SetAll(flickerDisableObjects, false);
    }

    public void On()
    {
        if (lit.Exists()) (lit.intensity, lit.range) = (intensity, range);
        PlaySound();
        MorvanticEvent.SetAll(flickerDisableObjects, true);
    }

    void StopSound()
    {
        if (stopAudio && aud.Exists() && GameObject.ActiveInHierarchy) aud.Stop();
    }

    void PlaySound()
    {
        // On also runs from OnDisable, when the object may already be inactive; no sound is
        // started then.
        if (aud.Exists() && GameObject.ActiveInHierarchy) aud.Play();
    }

    /// <summary>
    /// Each object flips its own state, so a list that starts mixed alternates, until On or Off
    /// sets them all alike.
    /// </summary>
    void ToggleObjects()
    {
        foreach (var go in flickerDisableObjects)
            if (go.Exists()) go.SetActive(!go.ActiveSelf);
    }
}
