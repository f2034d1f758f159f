namespace Morvantic;

/// <summary>
/// The numbers the game is tuned by, in one table grouped by subject. Each subject is its own nested class,
/// so that its owner can change it without touching the others.
/// </summary>
public static class Balance
{
    /// <summary>The enemies' health and the strength of their shots. A revolver beam deals 1, a head shot 2.</summary>
    public static class Enemies
    {
        /// <summary>Fodder: one head shot, or two body shots.</summary>
        public const float FilthHealth = 1.5f;
        public const float StrayHealth = 1.5f;
        public const float SchismHealth = 2f;
        public const float SoldierHealth = 2f;

        /// <summary>The Proving Grounds dummy stands a long string of shots.</summary>
        public const float TargetHealth = 20f;

        public const float OrbDamage = 25f;
        public const float OrbSpeed = 40f;
        public const float BoltDamage = 15f;
        public const float BoltSpeed = 65f;
        public const float ShotDamage = 10f;
        public const float ShotSpeed = 80f;

        /// <summary>Seconds a shot flies before it is gone, so that none outlives its room.</summary>
        public const float ShotLifetime = 8f;
    }
}
