namespace Morvantic;

public static partial class Balance
{
    /// <summary>The blasts' reach, growth and damage; growth is in scale units a physics step, 0.05 × speed.</summary>
    public static class Explosions
    {
        public const float Size = 9f;
        public const float Speed = 9f;
        public const int Damage = 35;

        public const float BigSize = 16f;
        public const float BigSpeed = 14f;
        public const int BigDamage = 50;

        public const float SmallSize = 4.5f;
        public const float SmallSpeed = 6f;
        public const int SmallDamage = 20;

        /// <summary>The Malicious Face's beam ends in a broad blast that hurts the player only.</summary>
        public const float MaliciousSize = 12f;
        public const float MaliciousSpeed = 10f;
        public const int MaliciousDamage = 40;

        /// <summary>A Stalker's burst of sand: wide enough to catch what stands within 8 of it, it hurts the player only and sands the enemies.</summary>
        public const float SandSize = 11f;
        public const float SandSpeed = 8f;
        public const int SandDamage = 30;

        public const float EnemySpeed = 7f;

        /// <summary>The player's slam wave: enemies take damage / 10 on its first stretch, and are lifted by force × 2.</summary>
        public const int SlamWaveDamage = 10;
        public const float SlamWaveForce = 20f;
        public const float SlamWaveSpeed = 60f;
        public const float SlamWaveSize = 30f;
    }
}
