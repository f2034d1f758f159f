/*
 * Shows the nailgun's state to the player: the weight of its second animation layer, the glow and
 * rumble of the barrels, the heat sink pips, the heat bar and the ammo number. The methods read
 * heatUp and heatSinks, which firing changes, and leave both as they are. The barrel, bar and ammo
 * methods compare with the value last written, so repeated calls with nothing new skip the write.
 * SetHeat builds its property blocks itself when their number does not match the renderers, so no
 * setup call has to come before it.
 */
namespace Morvantic;

public sealed partial class Nailgun
{
    const float HeatGlowAlpha = 0.5f;
    const float MiddleWeight = 0.75f, ChokedWeight = 0.9f, HeatWeight = 0.6f;

    void SetLayerWeight(float weight)
    {
        // Layer 1 is the second layer, so an animator with a single layer is left alone.
        if (anim.Exists() && anim.LayerCount > 1) anim.SetLayerWeight(1, weight);
    }

    /// <summary>How far the shot layer of the clips leans in: more at the centred hold and the hotter the barrels.</summary>
    public void UpdateAnimationWeight()
    {
        var middle = wpos.Exists() && wpos.currentDefault == wpos.middlePos;
        var poweredUp = PowerUpMeter.Instance is { } meter && meter.Exists() && meter.juice > 0f;
        float weight;
        // An overheat gun that is not burning out is judged by its sinks first: under one full
        // sink the weight is 0.9 even at the centred hold. With a sink ready and off centre, heat
        // 0.5 gives 0.5 * 0.6 = 0.3. The power-up counts in this first branch alone.
        if (burnOut || variation != Overheat) weight = middle || poweredUp ? MiddleWeight : 0f;
        else if (heatSinks < 1f) weight = ChokedWeight;
        else weight = middle ? MiddleWeight : heatUp * HeatWeight;
        SetLayerWeight(weight);
    }

    public void InitBarrelHeatPropertyBlocks()
    {
        barrelHeatBlocks = new MaterialPropertyBlock[barrelHeats.Length];
        barrelHeatBaseColors = new Color[barrelHeats.Length];
        for (var i = 0; i < barrelHeats.Length; i++)
        {
            barrelHeatBlocks[i] = new MaterialPropertyBlock();
            barrelHeatBaseColors[i] = barrelHeats[i] is { SharedMaterial: { } m } ? m.color : Color.White;
        }
        // No heat that is zero or more equals -1, so the next SetHeat writes the fresh blocks even
        // for a cold barrel.
        lastAppliedHeat = -1f;
    }

    /// <summary>Glows the barrels by the heat (written only when it changes), and keeps the firing rumble with it.</summary>
    public void SetHeat(float heat)
    {
        if (heat != lastAppliedHeat)
        {
            lastAppliedHeat = heat;
            if (barrelHeatBlocks.Length != barrelHeats.Length) InitBarrelHeatPropertyBlocks();
            // Set again because InitBarrelHeatPropertyBlocks may just have put it back to -1,
            // which would make the next call repeat the write.
            lastAppliedHeat = heat;
            for (var i = 0; i < barrelHeats.Length; i++)
            {
                if (barrelHeats[i] is not { } r || !r.Exists()) continue;
                // Premultiplied, so that an additive glow fades out with the alpha as a blended one does.
                var glow = heat * HeatGlowAlpha;
                var c = barrelHeatBaseColors[i];
                barrelHeatBlocks[i].color = new Color(c.r * glow, c.g * glow, c.b * glow, glow);
                barrelHeatBlocks[i].emission = new Color(c.r * glow, c.g * glow, c.b * glow, 1f);
                r.SetPropertyBlock(barrelHeatBlocks[i]);
            }
        }
        // Stands outside the change test, so the rumble is kept up on calls where the heat stays
        // the same.
        if (RumbleManager.Instance is not { } rumble) return;
        if (heat == 0f) rumble.StopVibration(RumbleProperties.NailgunFire);
        else if (!altVersion && barrelHeats.Length > 0 && barrelHeats[0] is { } first && first.Exists())
            rumble.SetVibrationTracked(RumbleProperties.NailgunFire, first.GameObject).intensityMultiplier = variation == Overheat && burnOut ? 3f : heat;
    }

    /// <summary>Moves the shown pips towards a charge, chiming as each one fills.</summary>
    public void RefreshHeatSinkFill(float charge, bool playSound)
    {
        // The speed grows with the gap: a full pip away it moves 21 a second, and close by still
        // at least 1, so the fill reaches the charge instead of creeping towards it.
        heatSinkFill = MathX.MoveTowards(heatSinkFill, charge, (MathF.Abs(charge - heatSinkFill) * 20f + 1f) * Time.DeltaTime);
        var colour = VariantColour;
        for (var i = 0; i < heatSinkImages.Length; i++)
        {
            if (heatSinkImages[i] is not { } pip || !pip.Exists()) continue;
            // A fill of 1.5 gives the first pip 1.5, the second 0.5 and the third 0.
            pip.FillAmount = heatSinkFill > i ? heatSinkFill - i : 0f;
            if (heatSinkFill >= i + 1)
            {
                // The colour doubles as the memory of having chimed: a full pip already wearing it
                // stays silent, and a partly filled one takes emptyColor, which readies the next
                // chime. Pitch climbs by half a step of 1 per pip: 1, 1.5, 2.
                if (pip.color != colour && playSound && aud.Exists())
                {
                    aud.pitch = 1f + 0.5f * i;
                    aud.Play();
                }
                pip.color = colour;
            }
            else if (pip.FillAmount > 0f) pip.color = emptyColor;
        }
        SetAmmoTextColor(colour);
    }

    Color VariantColour => ColorBlindSettings.Instance is { } settings ? settings.variationColors[CorrectVariation()] : ColorBlindSettings.VariationColor(CorrectVariation());

    void UpdateHeatBar()
    {
        if (!heatSlider.Exists()) return;
        if (heatSlider.Value != heatUp)
        {
            heatSlider.SetValueWithoutNotify(heatUp);
            if (sliderBg.Exists()) sliderBg.color = heatUp <= 0f && heatSinks < 1f ? Color.Clear : Color.Lerp(emptyColor, fullColor, heatUp);
        }
        else if (heatUp == 0f && heatSinks >= 1f && sliderBg.Exists() && sliderBg.color.a == 0f) sliderBg.color = emptyColor;
    }

    public void SetAmmoText(int value)
    {
        if (!ammoText.Exists() || value == lastAmmoTextValue) return;
        lastAmmoTextValue = value;
        ammoText.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetAmmoTextColor(Color colour)
    {
        // The flag makes the first call write even if the colour equals the field's default.
        if (!ammoText.Exists() || hasAmmoTextColor && lastAmmoTextColor == colour) return;
        lastAmmoTextColor = colour;
        hasAmmoTextColor = true;
        ammoText.color = colour;
    }
}
