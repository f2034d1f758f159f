/*
 * Shows the gun's state on its model: a meter bar, a heat sink that glows after a shot, and the
 * sounds of the handling clips. CoolHeatSink and UpdateMeter run after input has been read, so
 * they show the charge as that frame left it. The heat glow is set by a shot, holds until the clip
 * calls ReleaseHeat, then fades. shownFill is state as well as output, since the blinking meter
 * and the click sound read it back.
 */
namespace Morvantic;

public sealed partial class Shotgun
{
    const int HeatSinkMaterialIndex = 3;
    const float HeatFadePerSecond = 2.5f;
    const float BeepRate = 5f, BeepBlackBelow = 0.5f;
    const float PumpMeterStep = 20f;
    static readonly Color HotFill = new(1f, 0.25f, 0.25f, 1f);

    /// <summary>The charge meter's bar, scaled along its x from empty to <see cref="meterMax"/>.</summary>
    public Transform? chargeSlider;
    public MeshRenderer? sliderFill;
    public float meterMax = FullCharge;

    public MeshRenderer? heatSinkSMR;
    public AudioSource? heatSinkAud;
    /// <summary>
    /// The alpha is the heat, from 0 when cold to 1 just after a shot; StartHeatSink swaps the
    /// colour for the material's own emission if it finds one.
    /// </summary>
    public Color tempColor = new(1f, 0.55f, 0.2f, 0f);
    public bool releasingHeat;
    public float timeToBeep;

    readonly MaterialPropertyBlock heatBlock = new();
    readonly MaterialPropertyBlock fillBlock = new();
    /// <summary>
    /// Lies outside the range of real readings, so the first ShowMeter call sets the bar.
    /// </summary>
    float shownValue = -1f;
    Color shownFill = Color.Clear;

    void StartHeatSink()
    {
        if (!heatSinkSMR.Exists()) return;
        var materials = heatSinkSMR.sharedMaterials;
        if (materials.Length > HeatSinkMaterialIndex && materials[HeatSinkMaterialIndex] is { } m) tempColor = m.emission.WithAlpha(0f);
        // Starts from the renderer's present block, so values already in it survive when
        // SetHeatGlow writes the emission.
        heatSinkSMR.GetPropertyBlock(heatBlock, HeatSinkMaterialIndex);
        heatSinkAud = heatSinkSMR.GetComponent<AudioSource>();
        SetHeatGlow(0f);
    }

    void CoolHeatSink()
    {
        if (!releasingHeat || tempColor.a <= 0f) return;
        // A full glow is gone in 1 / 2.5 = 0.4 seconds.
        SetHeatGlow(MathF.Max(0f, tempColor.a - HeatFadePerSecond * Time.DeltaTime));
    }

    void SetHeatGlow(float alpha)
    {
        tempColor = tempColor.WithAlpha(alpha);
        if (!heatSinkSMR.Exists() || heatSinkSMR.sharedMaterials.Length <= HeatSinkMaterialIndex) return;
        heatBlock.emission = tempColor.WithAlpha(1f) * (alpha * 3f);
        heatSinkSMR.SetPropertyBlock(heatBlock, HeatSinkMaterialIndex);
    }

    Color VariantColour => ColorBlindSettings.VariationColor(variation);

    void ResetMeter()
    {
        ShowMeter(variation == PumpCharge ? 0f : meterMax, VariantColour);
        timeToBeep = 0f;
    }

    void UpdateMeter()
    {
        if (variation == CoreEject)
        {
            // A throw leaves grenadeForce at 0, which would make the bar jump to full; the
            // override holds the last reading until ReadyGun.
            if (meterOverride) return;
            // An idle gun shows a full bar. Charging restarts it from the bottom: a force of 30 is
            // half a bar, half way to HotFill.
            if (grenadeForce == 0f) ShowMeter(meterMax, VariantColour);
            else ShowMeter(grenadeForce, Color.Lerp(VariantColour, HotFill, grenadeForce / FullCharge));
        }
        else if (variation == PumpCharge) UpdatePumpMeter();
    }

    // Armed for a blast, the meter blinks red and black with a beep on each red.
    void UpdatePumpMeter()
    {
        timeToBeep = MathX.MoveTowards(timeToBeep, 0f, BeepRate * Time.DeltaTime);
        if (primaryCharge < MaxPumps)
        {
            // One pump shows 20 of 60, half way to HotFill; two show 40 in full HotFill.
            ShowMeter(primaryCharge * PumpMeterStep, Color.Lerp(VariantColour, HotFill, primaryCharge * 0.5f));
            return;
        }
        var fill = shownFill;
        // MoveTowards lands exactly on 0, so the equality holds. Falling from 1 at five a second,
        // a cycle lasts about 0.2 seconds: red down to 0.5, then black.
        if (timeToBeep == 0f)
        {
            timeToBeep = 1f;
            if (warningBeep.Exists()) Obj.Instantiate(warningBeep, Transform.Position, Quaternion.Identity);
            fill = Color.Red;
        }
        else if (timeToBeep < BeepBlackBelow) fill = Color.Black;
        ShowMeter(meterMax, fill);
    }

    void ShowMeter(float value, Color fill)
    {
        if (value != shownValue && chargeSlider.Exists())
        {
            shownValue = value;
            // The small floor keeps the bar's scale from becoming zero.
            chargeSlider.LocalScale = new Vector3(MathF.Max(0.001f, value / meterMax), 1f, 1f);
        }
        if (fill == shownFill) return;
        // Stored even when there is no sliderFill, because ClickSound and MeterColour depend on
        // it.
        shownFill = fill;
        if (!sliderFill.Exists()) return;
        fillBlock.color = fill * 0.3f;
        fillBlock.emission = fill * 1.5f;
        sliderFill.SetPropertyBlock(fillBlock);
    }

    /// <summary>The meter's colour now; the click sounds charged when it has left the variant's colour.</summary>
    public Color MeterColour => shownFill;

    // The clip's events, handed on by the model's receiver.

    public void ReleaseHeat()
    {
        releasingHeat = true;
        foreach (var p in parts)
            if (p.Exists()) p.Play();
        if (heatSinkAud.Exists()) heatSinkAud.Play();
    }

    public void ClickSound()
    {
        var clip = shownFill != VariantColour ? clickChargeSound : clickSound;
        PlayOnGun(clip, 0.5f, Rng.Range(0.95f, 1.05f));
    }

    public void Smack() => PlayOnGun(smackSound, 0.75f, Rng.Range(2f, 2.2f));

    public void Pump1Sound()
    {
        Bubble(pump1sound);
        // Pump raises the count as it starts the clip, so three pumps in a row sound at 1.2, 1.4
        // and 1.6.
        if (pumpChargeSound.Exists() && Obj.Instantiate(pumpChargeSound, Transform.Position, Quaternion.Identity).GetComponent<AudioSource>() is { } charge)
            charge.pitch = primaryCharge / 5f + 1f;
    }

    public void Pump2Sound() => Bubble(pump2sound);

    void PlayOnGun(AudioClip? clip, float volume, float pitch)
    {
        // Uses the same source as the shot, so a new clip takes the place of one still playing.
        if (!gunAud.Exists() || clip is null) return;
        gunAud.clip = clip;
        gunAud.volume = volume;
        gunAud.pitch = pitch;
        gunAud.panStereo = 0.1f;
        gunAud.Play();
    }

    void Bubble(AudioClip? clip)
    {
        // Plays on an object of its own and so leaves gunAud's clip running.
        if (!grenadeSoundBubble.Exists() || clip is null) return;
        if (Obj.Instantiate(grenadeSoundBubble, Transform.Position, Quaternion.Identity).GetComponent<AudioSource>() is not { } a) return;
        a.clip = clip;
        a.volume = 1f;
        a.pitch = Rng.Range(0.95f, 1.05f);
        a.panStereo = 0.1f;
        a.Play();
    }
}
