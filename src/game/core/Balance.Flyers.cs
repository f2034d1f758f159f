namespace Morvantic;

public static partial class Balance
{
    /// <summary>The Drone and the Virtue, with the Virtue's pillar of light; tables run by difficulty, 0 to 5.</summary>
    public static class Flyers
    {
        public const float DroneHealth = 1f;
        public const float VirtueHealth = 8f;

        /// <summary>How fast dodge and attack cooldowns run.</summary>
        public static ReadOnlySpan<float> CooldownSpeed => [0.5f, 0.75f, 1f, 1.5f, 2f, 2.5f];

        public static ReadOnlySpan<float> DroneShotSpeed => [15f, 25f, 35f, 45f, 45f, 45f];

        /// <summary>How hard a dead Drone accelerates into its dive.</summary>
        public static ReadOnlySpan<float> DiveAcceleration => [25f, 40f, 50f, 50f, 50f, 50f];

        /// <summary>Casts after which a Virtue enrages itself; 0 for never.</summary>
        public static ReadOnlySpan<int> VirtueEnrageAfter => [0, 0, 5, 3, 3, 3];

        /// <summary>On the second-easiest difficulty a due dodge happens this often.</summary>
        public const float EasyDodgeChance = 0.75f;

        public const float DroneDodge = 50f;
        public const float VirtueDodge = 150f;

        /// <summary>Heavy enough that a dodge's shove sends a Drone off at about 20 a second and a Virtue at about 25.</summary>
        public const float DroneMass = 12f;
        public const float VirtueMass = 30f;

        public const float DroneShotDamage = 25f;
        public const int PillarDamage = 30;
        public const float PillarSeconds = 1f;
    }
}
