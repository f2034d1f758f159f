namespace Morvantic;

/// <summary>
/// The numbers the game is tuned by, in one table grouped by subject. Each subject is its own nested class,
/// so that its owner can change it without touching the others.
/// </summary>
public static class Balance
{
    /// <summary>The shots and blows of enemies.</summary>
    public static class EnemyAttacks
    {
        /// <summary>What an orb takes from the player: four hits of a full health bar.</summary>
        public const float OrbDamage = 25f;

        /// <summary>An orb's speed before the difficulty factor; slow enough to dash aside at 30 units.</summary>
        public const float OrbSpeed = 40f;

        /// <summary>The radius of an orb's body and of its look-ahead sweep.</summary>
        public const float OrbRadius = 0.35f;
    }

    /// <summary>The blood a hit spills.</summary>
    public static class Gore
    {
        /// <summary>Health a ready burst gives the player who runs through it, by size.</summary>
        public const int HeadHeal = 30;
        public const int LimbHeal = 20;
        public const int BodyHeal = 15;
        public const int SmallHeal = 5;
        public const int SplatterHeal = 40;
    }
}
