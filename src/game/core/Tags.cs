namespace Morvantic;

/// <summary>The tags that tell hit zones, surfaces and a few special objects apart.</summary>
public static class Tags
{
    public const string Player = "Player";
    public const string PlayerPosInfo = "PlayerPosInfo";
    public const string Forward = "Forward";
    public const string Coin = "Coin";
    public const string Metal = "Metal";

    public const string Enemy = "Enemy";
    public const string Head = "Head";
    public const string Body = "Body";
    public const string Limb = "Limb";
    public const string EndLimb = "EndLimb";
    public const string Armor = "Armor";

    public const string Floor = "Floor";
    public const string SoftFloor = "SoftFloor";
    public const string Glass = "Glass";
    public const string GlassFloor = "GlassFloor";
    public const string Wall = "Wall";
    public const string Moving = "Moving";
    public const string Slippery = "Slippery";
    public const string Breakable = "Breakable";
    public const string Door = "Door";

    /// <summary>The run-long object that a pause controller places once: the progress checker.</summary>
    public const string OptionsManager = "OptionsManager";

    /// <summary>A body that blasts leave where it is.</summary>
    public const string IgnorePushes = "IgnorePushes";
}
