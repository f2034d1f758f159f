namespace Morvantic;

/// <summary>
/// The underwater view of the player camera: a tint over the screen, muffled ears and a looping sound.
/// Waters open and close requests, so overlapping waters switch it on once and off once.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class UnderwaterController : MonoSingleton<UnderwaterController>
{
    const float TintAlpha = 0.3f;

    public Image? overlay;
    public Color defaultColor;
    public Color offColor = Color.Clear;
    public int underWaterCalls;
    public AudioLowPassFilter? lowPass;
    public bool inWater;
    public AudioSource? aud;
    public AudioClip? underWater;
    public AudioClip? surfacing;

    protected override void Start()
    {
        if (overlay.Exists())
        {
            defaultColor = overlay.color with { a = TintAlpha };
            aud = overlay.GetComponent<AudioSource>();
        }
        if (MonoSingleton<CameraController>.Instance is { } view && view.Exists()) lowPass = view.GetComponent<AudioLowPassFilter>();
    }

    public void InWater(Color clr)
    {
        if (underWaterCalls <= 0)
        {
            underWaterCalls = 0;
            if (aud.Exists() && underWater is not null)
            {
                aud.clip = underWater;
                aud.loop = true;
                aud.Play();
            }
        }
        underWaterCalls++;
        // Every water entered re-tints, so the last one decides the colour.
        if (overlay.Exists()) overlay.color = clr == Color.Clear ? defaultColor : clr with { a = TintAlpha };
        if (lowPass.Exists()) lowPass.Enabled = true;
        inWater = true;
    }

    public void OutWater()
    {
        if (underWaterCalls >= 2)
        {
            underWaterCalls--;
            return;
        }
        underWaterCalls = 0;
        if (!overlay.Exists()) return;
        overlay.color = offColor;
        if (lowPass.Exists()) lowPass.Enabled = false;
        if (aud.Exists())
        {
            aud.loop = false;
            aud.Stop();
            if (surfacing is not null) aud.PlayOneShot(surfacing);
        }
        inWater = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (underWaterCalls <= 0) return;
        underWaterCalls = 1;
        OutWater();
    }
}
