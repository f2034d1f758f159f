namespace Morvantic;

/// <summary>The named messages that the components of one enemy send each other.</summary>
public static class EnemyMessages
{
    public const string UpdateBuff = "UpdateBuff";
    public const string GoLimp = "GoLimp";
    public const string PlayerBeenHit = "PlayerBeenHit";
    public const string GotParried = "GotParried";
    public const string Death = "Death";
    public const string SpecialDeath = "SpecialDeath";
    public const string OutOfBounds = "OutOfBounds";
    public const string UpdateBuffs = "UpdateBuffs";

    // What an owner tells the gun it holds.
    public const string PrepareFire = "PrepareFire";
    public const string Fire = "Fire";
    public const string PrepareAltFire = "PrepareAltFire";
    public const string AltFire = "AltFire";
    public const string CancelAltCharge = "CancelAltCharge";
}
