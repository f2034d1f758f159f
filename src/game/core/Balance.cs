namespace Morvantic;

/// <summary>
/// The numbers the game is tuned by, grouped by subject. Each subject is its own nested class so that
/// the people who tune them can add theirs without touching anyone else's.
/// </summary>
public static class Balance
{
    /// <summary>The player body's world: step, gravity and its size and speeds, tuned by play.</summary>
    public static class Player
    {
        public const float PhysicsStep = 0.008f;
        public const float Gravity = 40f;
        public const float Mass = 100f;
        public const float Radius = 0.5f;
        public const float Height = 3.5f;

        /// <summary>Walking is 2.75 × this × the step (16.5 a second), a slide 4 × (24), a dash 8.25 × (49.5).</summary>
        public const float WalkSpeed = 750f;

        /// <summary>A plain jump leaves the ground at 28 a second and rises nearly 10 units.</summary>
        public const float JumpPower = 90f;
        public const float WallJumpPower = 150f;
        public const float AirAcceleration = 6000f;

        public const int Health = 100;
    }
}
