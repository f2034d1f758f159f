/*
 * Gives each rumble a string key as a compile-time constant and gathers the same constants in one
 * array that can be walked. The two are tied only by hand: a key declared here but left out of the
 * array still compiles and works for code that names it, yet a loop over the array passes it by.
 * Being constants, the keys can also serve as case labels.
 */
namespace Morvantic;

/// <summary>The rumble keys that gameplay raises; <see cref="All"/> lists them in the settings page's order.</summary>
public static class RumbleProperties
{
    public const string Slide = "rumble.slide";
    public const string Jump = "rumble.jump";
    public const string FallImpact = "rumble.fall_impact";
    public const string FallImpactHeavy = "rumble.fall_impact_heave";
    public const string Dash = "rumble.dash";
    public const string WhiplashThrow = "rumble.whiplash.throw";
    public const string WhiplashPull = "rumble.whiplash.pull";
    public const string GunFire = "rumble.gun.fire";
    public const string GunFireStrong = "rumble.gun.fire_strong";
    public const string GunFireProjectiles = "rumble.gun.fire_projectiles";
    public const string RailcannonIdle = "rumble.gun.railcannon_idle";
    public const string ShotgunCharge = "rumble.gun.shotgun_charge";
    public const string RevolverCharge = "rumble.gun.revolver_charge";
    public const string NailgunFire = "rumble.gun.nailgun_fire";
    public const string Sawblade = "rumble.gun.sawblade";
    public const string SuperSaw = "rumble.gun.super_saw";
    public const string Magnet = "rumble.magnet_released";
    public const string ParryFlash = "rumble.parry_flash";
    public const string CoinToss = "rumble.coin_toss";
    public const string Punch = "rumble.punch";
    public const string WeaponWheelTick = "rumble.weapon_wheel_tick";

    /// <summary>
    /// Readonly fixes the reference only: the elements can still be overwritten, and all readers
    /// share this one array.
    /// </summary>
    public static readonly string[] All =
    [
        Slide, Jump, FallImpact, FallImpactHeavy, Dash, WhiplashThrow, WhiplashPull, GunFire, GunFireStrong,
        GunFireProjectiles, RailcannonIdle, ShotgunCharge, RevolverCharge, NailgunFire, Sawblade, SuperSaw,
        Magnet, ParryFlash, CoinToss, Punch, WeaponWheelTick,
    ];
}
