namespace Morvantic;

public static partial class Balance
{
    /// <summary>
    /// The shotguns. Each pellet deals a quarter of its damage; the point-blank blow four times the hit.
    /// The core gun rules at range and over cover, the pump gun in a crowd, the plain one in steady close work.
    /// </summary>
    public static class Shotgun
    {
        public const float PelletDamage = 1f;
        public const float PelletSpeed = 220f;
        public const float PelletSpread = 10f;

        /// <summary>When each clip hands the gun back: they set the fire rates.</summary>
        public const float DrawReadySeconds = 0.35f;
        public const float ShotReadySeconds = 0.7f;
        public const float PumpShotReadySeconds = 0.55f;
        public const float PumpReadySeconds = 0.3f;
        public const float CoreThrowReadySeconds = 0.75f;

        /// <summary>The core's blast, and its bigger one when shot out of the air.</summary>
        public const int CoreBlastDamage = 35;
        public const int CoreSuperBlastDamage = 60;
    }

    /// <summary>The impact hammer's blows are set by its tiers; here only what the content chooses.</summary>
    public static class Hammer
    {
        /// <summary>A batted shot's damage and the blasts of the pump shell.</summary>
        public const float BattedShotDamage = 4f;
        public const float SwingClipSeconds = 0.45f;
    }

    /// <summary>The rocket launchers and their rockets and cannonballs.</summary>
    public static class Rockets
    {
        /// <summary>Seconds between rockets: the freezer is quickest, the cannon the slowest.</summary>
        public const float FreezeRateOfFire = 0.9f;
        public const float CannonballRateOfFire = 1.1f;
        public const float PlainRateOfFire = 0.65f;

        public const float RocketSpeed = 100f;
        public const int RocketBlastDamage = 40;
        public const int RocketSuperBlastDamage = 60;

        /// <summary>The cannonball's hit, its launched speed after a parry and its bounces.</summary>
        public const float CannonballDamage = 6f;
        public const float CannonballSpeed = 150f;
        public const int CannonballBounces = 3;
    }
}
