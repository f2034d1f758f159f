/*
 * Draws the revolver's readouts: the piercer's battery screen, with its cylinder spin and shake,
 * and the charge panels of the coin gun and the twirl. On a piercer, UpdatePiercerScreen picks the
 * picture and colour early in the frame and ApplyScreen sends them to the renderer at its end; the
 * other two variations run CheckCoinCharges instead. The setters remember the last value and
 * return early when it repeats, so calling them each frame costs little, but a change made around
 * them leaves that memory stale.
 */
namespace Morvantic;

public sealed partial class Revolver
{
    const float LowBattery = 50f;
    /// <summary>
    /// A full charge of 100 gives 100 * 0.05 / 250 = 0.02, the furthest the gun strays along an
    /// axis.
    /// </summary>
    const float ShakePerCharge = 0.05f / 250f;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Texture2D? lastScreenTexture;
    public Color lastScreenColor;
    /// <summary>
    /// Needed because lastScreenColor starts out as a real colour, which the first request could
    /// match and so be skipped.
    /// </summary>
    public bool hasScreenColor;
    public bool screenPropertyBlockDirty = true;
    public bool[] coinPanelsCharged = [];
    public float[] lastCoinPanelFill = [];
    public Color[] lastCoinPanelColor = [];
    public bool[] hasCoinPanelColor = [];

    // The piercer's battery screen, cylinder spin and the shake of a charge being built.
    void UpdatePiercerScreen()
    {
        if (!pierceReady)
        {
            // A piercing shot leaves the spin at about 100; losing 50 a second, the cylinder rests
            // after two seconds.
            if (cylinder.Exists()) cylinder.spinSpeed = MathX.MoveTowards(cylinder.spinSpeed, 0f, 50f * Time.DeltaTime);
            if (pierceCharge < LowBattery) SetScreen(batteryLow, Color.Red);
            else if (pierceCharge < Full) SetScreen(batteryMid, Color.Yellow);
            else SetScreenTexture(batteryFull);
            return;
        }
        if (pierceShotCharge != 0f)
        {
            SetScreenTexture(BatteryCharge(pierceShotCharge < LowBattery ? 0 : pierceShotCharge < Full ? 1 : 2));
            if (wpos.Exists())
            {
                var shake = pierceShotCharge * ShakePerCharge;
                // The offset is added to the rest position, not the current one, so the shake
                // cannot build up and walk the gun away.
                Transform.LocalPosition = wpos.currentDefault + new Vector3(Rng.Range(-shake, shake), Rng.Range(-shake, shake), Rng.Range(-shake, shake));
            }
            if (cylinder.Exists()) cylinder.spinSpeed = pierceShotCharge;
            return;
        }
        SetScreenTexture(batteryFull);
        if (cylinder.Exists()) cylinder.spinSpeed = 0f;
    }

    /// <summary>
    /// Null stands for a missing picture, and SetScreenTexture then leaves the material's picture
    /// as it is.
    /// </summary>
    Texture2D? BatteryCharge(int i) => i < batteryCharges.Length ? batteryCharges[i] : null;

    void SetScreen(Texture2D? texture, Color color)
    {
        SetScreenTexture(texture);
        SetScreenColor(color);
    }

    void ApplyScreen()
    {
        // The exact comparison works because Refill clamps the charge to Full. A full battery gets
        // its colour here, as UpdatePiercerScreen sets only its picture.
        if (pierceCharge == Full) SetScreenColor(ColorBlindSettings.VariationColor(gunVariation));
        if (!screenPropertyBlockDirty || !screenMR.Exists() || screenProps is null) return;
        screenMR.SetPropertyBlock(screenProps);
        screenPropertyBlockDirty = false;
    }

    public void SetScreenTexture(Texture2D? texture)
    {
        if (texture == lastScreenTexture) return;
        lastScreenTexture = texture;
        // The battery pictures are the screen's glow, so the material's own picture stays.
        if (screenMR.Exists() && screenMR.SharedMaterial is { } m && texture is not null) m.mainTexture = texture;
        screenPropertyBlockDirty = true;
    }

    public void SetScreenColor(Color color)
    {
        if (hasScreenColor && color == lastScreenColor) return;
        hasScreenColor = true;
        lastScreenColor = color;
        screenProps ??= new MaterialPropertyBlock();
        screenProps.emission = color;
        screenPropertyBlockDirty = true;
    }

    /// <summary>Shows the shared charge on the panels, one panel a coin or a twirl shot, with a rising chime as each fills.</summary>
    public void CheckCoinCharges()
    {
        if (coinPanelsCharged.Length != coinPanels.Length)
        {
            coinPanelsCharged = new bool[coinPanels.Length];
            lastCoinPanelFill = new float[coinPanels.Length];
            // NaN equals nothing, itself included, so a panel's first fill gets past the
            // comparison in SetCoinPanelFill.
            Array.Fill(lastCoinPanelFill, float.NaN);
            lastCoinPanelColor = new Color[coinPanels.Length];
            hasCoinPanelColor = new bool[coinPanels.Length];
        }
        wc ??= MonoSingleton<WeaponCharges>.Instance;
        // This copy is what ReadInput and Charge test; without the shared charges the last value
        // stands.
        if (wc.Exists()) coinCharge = gunVariation == CoinGun ? wc.rev1charge : wc.rev2charge;
        for (var i = 0; i < coinPanels.Length; i++)
        {
            // At 250 charge, panels 0 to 3 get 2.5, 1.5, 0.5 and -0.5: two full, one half way, one
            // empty. The alternate twirl pays 300 a shot, so its panels all show 250 / 300 = 0.83.
            var fill = gunVariation == Twirl && altVersion ? coinCharge / AltTwirlShotCost : coinCharge / CoinCost - i;
            SetCoinPanelFill(i, fill);
            if (fill < 1f)
            {
                SetCoinPanelColor(i, gunVariation == CoinGun ? Color.Red : Grey);
                coinPanelsCharged[i] = false;
                continue;
            }
            SetCoinPanelColor(i, ColorBlindSettings.VariationColor(gunVariation));
            // The flag keeps the chime to the moment of filling, and a fill below 1 clears it
            // again. A copy stays silent.
            if (coinPanelsCharged[i] || IsCopy) continue;
            if (!screenAud.Exists()) screenAud = GetComponentInChildren<Canvas>(includeInactive: true)?.GetComponent<AudioSource>();
            if (screenAud.Exists())
            {
                // Panel 0 chimes at pitch 1, panel 1 at 1.5, panel 2 at 2.
                screenAud.pitch = 1f + 0.5f * i;
                screenAud.Play();
            }
            coinPanelsCharged[i] = true;
        }
    }

    public void SetCoinPanelFill(int index, float fill)
    {
        if (lastCoinPanelFill[index] == fill) return;
        lastCoinPanelFill[index] = fill;
        if (coinPanels[index] is { } panel && panel.Exists()) panel.FillAmount = fill;
    }

    public void SetCoinPanelColor(int index, Color color)
    {
        if (hasCoinPanelColor[index] && lastCoinPanelColor[index] == color) return;
        hasCoinPanelColor[index] = true;
        lastCoinPanelColor[index] = color;
        if (coinPanels[index] is { } panel && panel.Exists()) panel.color = color;
    }
}
