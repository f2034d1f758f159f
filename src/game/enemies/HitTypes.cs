namespace Morvantic;

/// <summary>
/// The hit types an attacker writes into <see cref="EnemyIdentifier.hitter"/> before it delivers damage.
/// They are compared exactly and never reset, so a hit that writes none is judged by the one before.
/// </summary>
public static class HitTypes
{
    public const string Revolver = "revolver";
    public const string Railcannon = "railcannon";
    public const string Coin = "coin";
    public const string Shotgun = "shotgun";
    public const string ShotgunZone = "shotgunzone";
    public const string Nail = "nail";
    public const string Sawblade = "sawblade";
    public const string Harpoon = "harpoon";
    public const string Drill = "drill";
    public const string Hook = "hook";
    public const string Punch = "punch";
    public const string HeavyPunch = "heavypunch";
    public const string GroundSlam = "ground slam";
    public const string Hammer = "hammer";
    public const string HammerZone = "hammerzone";
    public const string Explosion = "explosion";
    public const string FriendlyFireExplosion = "ffexplosion";
    public const string Blocked = "blocked";
    public const string Fire = "fire";
    public const string Acid = "acid";
    public const string Environment = "environment";
    public const string DeathZone = "deathzone";
    public const string Spin = "spin";
    public const string Enemy = "enemy";
    public const string Projectile = "projectile";
    public const string Secret = "secret";
    public const string Cannonball = "cannonball";
    public const string Maurice = "maurice";
    public const string Aftershock = "aftershock";
    public const string Breaker = "breaker";

    /// <summary>Explosions of either kind, which take no burning bonus.</summary>
    public static bool IsExplosion(string? hitter) => hitter is Explosion or FriendlyFireExplosion;
}
