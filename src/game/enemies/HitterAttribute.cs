namespace Morvantic;

/// <summary>What an attacker adds to a hit, besides its hit type.</summary>
public enum HitterAttribute
{
    None = 0,
    Fire = 1,
    Electricity = 2,
    Antidivine = 3,
    HeavyKnockback = 4,
}
