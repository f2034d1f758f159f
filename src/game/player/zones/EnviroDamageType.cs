namespace Morvantic;

/// <summary>The kind of harm a hurt zone does.</summary>
public enum EnviroDamageType
{
    Normal = 0,
    Burn = 1,
    Acid = 2,
    WeakBurn = 3,
}
