namespace Morvantic;

public static partial class Balance
{
    /// <summary>The Zovoziz Uroz.</summary>
    public static class Mass
    {
        public const float Health = 100f;

        /// <summary>Below this it goes mad for good.</summary>
        public const float CrazyHealth = 40f;

        /// <summary>What a hit on either weak zone is worth, over the head shot it already counts as.</summary>
        public const float WeakZoneMultiplier = 2f;

        public const int SwingDamage = 35;

        /// <summary>The blows' waves: the slam's along the ground, and the swing's across it.</summary>
        public const int SlamWave = 30, SwingWave = 20;

        /// <summary>Seconds a spear holds the player unless blows wear it out sooner.</summary>
        public const float SpearHold = 4f;

        public const float ShotSpeed = 30f;
        public const float ShotDamage = 25f;
        public const float HomingSpeed = 20f;
        public const float HomingDamage = 15f;
    }
}
