/*
 * Whoever grants a power-up sets juice and latestMaxJuice; the meter finds juice above zero, marks
 * hasPowerUp and counts down. Bar and vignette are written only when the fill changes. Once juice
 * is spent, the next pass calls EndPowerUp, which clears the mark so that it ends once;
 * DisablePowerUp can call it early.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The running power-up's meter on the HUD: it drains one unit a second, fills its bar and tints the edges of
/// the screen in the power-up's colour, fading with it, and ends the power-up when it runs out.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class PowerUpMeter : MonoSingleton<PowerUpMeter>
{
    const int UpdateInterval = 2;

    /// <summary>Seconds of power-up left.</summary>
    public float juice;

    public float latestMaxJuice;
    public Image? meter;
    public Image? vignette;
    public Color powerUpColor;
    public Color currentColor;
    public GameObject? endEffect;
    public bool hasPowerUp;
    public float lastFill = -1f;
    public float lastAlpha = -1f;
    public int updatePhase;

    protected override void Start()
    {
        // The low bit of the instance id, 0 or 1, decides whether the meter works on even or odd
        // frames.
        updatePhase = InstanceId & 1;
        if (!meter.Exists()) meter = GetComponent<Image>();
        if (meter.Exists()) meter.FillAmount = 0f;
    }

    protected override void Update()
    {
        // Passes two frames' worth of time, as every other frame is skipped.
        if ((Time.FrameCount + updatePhase) % UpdateInterval == 0) UpdateMeter(UpdateInterval * Time.DeltaTime);
    }

    public void UpdateMeter() => UpdateMeter(Time.DeltaTime);

    public void UpdateMeter(float dt)
    {
        if (juice > 0f)
        {
            hasPowerUp = true;
            // With the cheat on, the time stands still but the bar and tint are still drawn.
            if (!InfinitePowerUps.Enabled) juice -= dt;
            // 10 seconds left of 40 give 0.25; a maximum of zero gives an empty bar instead of a
            // division by zero.
            var fill = latestMaxJuice > 0f ? juice / latestMaxJuice : 0f;
            if (HUDOptions.powerUpMeterEnabled)
            {
                if (fill != lastFill && meter.Exists()) meter.FillAmount = fill;
                lastFill = fill;
            }
            else if (lastFill != 0f)
            {
                // Emptied once when the option is off; the stored 0 makes the bar redraw when it
                // is turned on again.
                if (meter.Exists()) meter.FillAmount = 0f;
                lastFill = 0f;
            }
            currentColor = powerUpColor;
            if (fill != lastAlpha)
            {
                // The last step can take juice below zero, so the alpha is clamped.
                if (vignette.Exists()) vignette.color = currentColor.WithAlpha(MathX.Clamp01(fill));
                lastAlpha = fill;
            }
        }
        else if (hasPowerUp) EndPowerUp();
    }

    public void EndPowerUp()
    {
        hasPowerUp = false;
        juice = latestMaxJuice = lastFill = 0f;
        if (meter.Exists()) meter.FillAmount = 0f;
        if (vignette.Exists() && vignette.color.a != 0f)
        {
            vignette.color = vignette.color.WithAlpha(0f);
            lastAlpha = 0f;
        }
        if (endEffect.Exists() && MonoSingleton<NewMovement>.Instance is { } player) Obj.Instantiate(endEffect, player.Transform.Position, Quaternion.Identity);
    }
}
