/*
 * Holds the colours as plain fields and maps HudColorType and EnemyType to them, so callers need
 * not name a field. SetHudColor and SetEnemyColor write the field and then call the matching
 * Update method, which searches the scene and tells the displays to repaint. variationColors has
 * no such setter: ColorBlindSetter writes into the array itself and must call UpdateWeaponColors
 * afterwards. Nothing is saved here; the rows load and store the preferences.
 */
namespace Morvantic;

/// <summary>
/// The one table of the colours a player may change for colour-blind play: the weapon-variant colours, the
/// HUD bars and the flat colours of simplified enemies. Everything that shows one of them asks here.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class ColorBlindSettings : MonoSingleton<ColorBlindSettings>
{
    /// <summary>Blue, green, red and gold, indexed by <see cref="WeaponVariant"/>.</summary>
    public Color[] variationColors = (Color[])Defaults.Clone();

    /// <summary>
    /// ColorBlindSetter.Prepare takes the value it finds here as the row's reset colour and as the
    /// fallback for a missing preference, so a new initial value also changes what a reset gives.
    /// </summary>
    public Color healthBarColor = new(0.9f, 0.1f, 0.1f);
    public Color healthBarAfterImageColor = new(1f, 0.5f, 0f);
    public Color antiHpColor = new(0.35f, 0.35f, 0.35f);
    public Color overHealColor = new(0.2f, 0.8f, 0.2f);
    public Color healthBarTextColor = Color.White;
    public Color staminaColor = new(0.2f, 0.6f, 1f);
    public Color staminaChargingColor = new(0.1f, 0.3f, 0.6f);
    public Color staminaEmptyColor = new(0.8f, 0.1f, 0.1f);
    public Color railcannonFullColor = new(0.3f, 1f, 1f);
    public Color railcannonChargingColor = new(1f, 0.6f, 0.1f);

    /// <summary>
    /// An enemy colour needs a field here and an entry in EnemyField, through which both reading
    /// and writing go. Names do not always line up: EnemyType.Soldier uses shotgunnerColor.
    /// </summary>
    public Color filthColor = new(0.55f, 0.45f, 0.35f);
    public Color strayColor = new(0.8f, 0.7f, 0.5f);
    public Color schismColor = new(0.5f, 0.6f, 0.7f);
    public Color shotgunnerColor = new(0.8f, 0.2f, 0.2f);
    public Color stalkerColor = new(0.9f, 0.8f, 0.2f);
    public Color rezoriduColor = new(0.6f, 0.3f, 0.7f);
    public Color ferrymanColor = new(0.2f, 0.5f, 0.8f);
    public Color droneColor = new(0.9f, 0.4f, 0.1f);
    public Color streetcleanerColor = new(0.3f, 0.3f, 0.3f);
    public Color swordsmachineColor = new(0.7f, 0.1f, 0.1f);
    public Color mindflayerColor = new(0.3f, 0.9f, 0.8f);
    public Color v2Color = new(0.9f, 0.9f, 0.95f);
    public Color turretColor = new(0.6f, 0.6f, 0.2f);
    public Color maliciousColor = new(0.5f, 0.5f, 0.5f);
    public Color virazoreColor = new(0.4f, 0.9f, 0.9f);
    public Color idolColor = new(1f, 0.95f, 0.7f);
    public Color mannequinColor = new(0.95f, 0.95f, 0.95f);
    public Color virtueColor = new(0.5f, 0.8f, 1f);

    /// <summary>Simplified enemies that are enraged show this instead; the colour page does not edit it.</summary>
    public Color enrageColor = new(1f, 0f, 0f);

    /// <summary>The variant colour of an index, or white for one out of range.</summary>
    public static Color VariationColor(int variation)
    {
        // Without a settings object the built-in palette answers, so callers need no check of
        // their own. With four colours, 3 gives gold, while 4 or -1 gives white.
        var colors = Instance is { } settings ? settings.variationColors : Defaults;
        return variation >= 0 && variation < colors.Length ? colors[variation] : Color.White;
    }

    /// <summary>
    /// This switch and the one in SetHudColor must pair each type with the same field, or an edit
    /// would show on another bar. An unlisted value reads as white.
    /// </summary>
    public Color GetHudColor(HudColorType type) => type switch
    {
        HudColorType.Health => healthBarColor,
        HudColorType.HealthAfterImage => healthBarAfterImageColor,
        HudColorType.AntiHp => antiHpColor,
        HudColorType.Overheal => overHealColor,
        HudColorType.HealthText => healthBarTextColor,
        HudColorType.Stamina => staminaColor,
        HudColorType.StaminaCharging => staminaChargingColor,
        HudColorType.StaminaEmpty => staminaEmptyColor,
        HudColorType.RailcannonFull => railcannonFullColor,
        HudColorType.RailcannonCharging => railcannonChargingColor,
        _ => Color.White,
    };

    public void SetHudColor(HudColorType type, Color color)
    {
        switch (type)
        {
            case HudColorType.Health: healthBarColor = color; break;
            case HudColorType.HealthAfterImage: healthBarAfterImageColor = color; break;
            case HudColorType.AntiHp: antiHpColor = color; break;
            case HudColorType.Overheal: overHealColor = color; break;
            case HudColorType.HealthText: healthBarTextColor = color; break;
            case HudColorType.Stamina: staminaColor = color; break;
            case HudColorType.StaminaCharging: staminaChargingColor = color; break;
            case HudColorType.StaminaEmpty: staminaEmptyColor = color; break;
            case HudColorType.RailcannonFull: railcannonFullColor = color; break;
            case HudColorType.RailcannonCharging: railcannonChargingColor = color; break;
            // An unknown type changes nothing, so the scene search below is skipped too.
            default: return;
        }
        UpdateHudColors();
    }

    /// <summary>
    /// Black stands for a kind without a field, but a player may also choose black;
    /// TryGetEnemyColor tells the two apart.
    /// </summary>
    public Color GetEnemyColor(EnemyType type) => EnemyField(type) is { } field ? field.Get(this) : Color.Black;

    /// <summary>The flat colour the player chose for a kind, when the kind has one to choose.</summary>
    public bool TryGetEnemyColor(EnemyType type, out Color colour)
    {
        // When the method returns false this is only default(Color), so read it after a true
        // result.
        colour = EnemyField(type) is { } field ? field.Get(this) : default;
        return EnemyField(type) is not null;
    }

    public void SetEnemyColor(EnemyType type, Color color)
    {
        // EnemyField gives a getter and a setter that take the settings object as an argument, so
        // one static mapping serves both directions.
        if (EnemyField(type) is not { } field) return;
        field.Set(this, color);
        UpdateEnemyColors();
    }

    /// <summary>Which field holds each enemy type's flat colour; types not listed have none.</summary>
    static (Func<ColorBlindSettings, Color> Get, Action<ColorBlindSettings, Color> Set)? EnemyField(EnemyType type) => type switch
    {
        EnemyType.Virazore => (s => s.virazoreColor, (s, c) => s.virazoreColor = c),
        EnemyType.Drone => (s => s.droneColor, (s, c) => s.droneColor = c),
        EnemyType.Filth => (s => s.filthColor, (s, c) => s.filthColor = c),
        EnemyType.MaliciousFace => (s => s.maliciousColor, (s, c) => s.maliciousColor = c),
        EnemyType.Mindflayer => (s => s.mindflayerColor, (s, c) => s.mindflayerColor = c),
        EnemyType.Streetcleaner => (s => s.streetcleanerColor, (s, c) => s.streetcleanerColor = c),
        EnemyType.Swordsmachine => (s => s.swordsmachineColor, (s, c) => s.swordsmachineColor = c),
        EnemyType.V2 => (s => s.v2Color, (s, c) => s.v2Color = c),
        EnemyType.Virtue => (s => s.virtueColor, (s, c) => s.virtueColor = c),
        EnemyType.Stalker => (s => s.stalkerColor, (s, c) => s.stalkerColor = c),
        EnemyType.Stray => (s => s.strayColor, (s, c) => s.strayColor = c),
        EnemyType.Schism => (s => s.schismColor, (s, c) => s.schismColor = c),
        EnemyType.Soldier => (s => s.shotgunnerColor, (s, c) => s.shotgunnerColor = c),
        EnemyType.Rezoridu => (s => s.rezoriduColor, (s, c) => s.rezoriduColor = c),
        EnemyType.Turret => (s => s.turretColor, (s, c) => s.turretColor = c),
        EnemyType.Idol => (s => s.idolColor, (s, c) => s.idolColor = c),
        EnemyType.Ferryman => (s => s.ferrymanColor, (s, c) => s.ferrymanColor = c),
        EnemyType.Mannequin => (s => s.mannequinColor, (s, c) => s.mannequinColor = c),
        _ => null,
    };

    /// <summary>
    /// Repaints what the search finds at once; a ColorBlindGet that is switched off catches up
    /// through its own OnEnable.
    /// </summary>
    public void UpdateHudColors()
    {
        foreach (var meter in Obj.FindAll<StaminaMeter>()) meter.UpdateColors();
        foreach (var painted in Obj.FindAll<ColorBlindGet>()) painted.UpdateColor();
    }

    public void UpdateEnemyColors()
    {
        foreach (var simplifier in Obj.FindAll<EnemySimplifier>()) simplifier.UpdateColors();
    }

    public void UpdateWeaponColors()
    {
        // Only the first weapon icon found is refreshed, and a missing icon or fist control is
        // passed over.
        Obj.FindFirst<WeaponIcon>()?.UpdateMaterials();
        FistControl.Instance?.UpdateFistIcon();
    }

    /// <summary>
    /// variationColors starts as a clone of this array. Sharing it would let edits on the colour
    /// page alter the palette that VariationColor falls back on.
    /// </summary>
    static readonly Color[] Defaults = [new(0.25f, 0.75f, 1f), new(0.3f, 1f, 0.3f), new(1f, 0.2f, 0.2f), new(1f, 0.8f, 0.2f)];
}
