namespace Morvantic;

/// <summary>Extra qualities of a hit; of these only electricity changes what the enemy core does.</summary>
public enum HitterAttribute
{
    None = 0,
    Fire = 1,
    Electricity = 2,
    Antidivine = 3,
    HeavyKnockback = 4,
}
