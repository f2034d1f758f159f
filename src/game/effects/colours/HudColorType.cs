namespace Morvantic;

/// <summary>The HUD colours that the colour-blind options set, by index.</summary>
public enum HudColorType
{
    Health = 0,
    HealthAfterImage = 1,
    AntiHp = 2,
    Overheal = 3,
    HealthText = 4,
    Stamina = 5,
    StaminaCharging = 6,
    StaminaEmpty = 7,
    RailcannonFull = 8,
    RailcannonCharging = 9,
}
