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

    /// <summary>The revolvers and their beams.</summary>
    public static class Revolver
    {
        /// <summary>Damage of a normal beam; a fodder husk of 1.5 health falls to two body shots or one head shot.</summary>
        public const float BeamDamage = 1f;

        /// <summary>The piercer's charged beam, which passes through what it hits.</summary>
        public const float ChargedBeamDamage = 2f;

        /// <summary>How many hits a charged piercing beam may deliver.</summary>
        public const int ChargedBeamHits = 3;

        public const int BeamForce = 150;
        public const int ChargedBeamForce = 300;

        /// <summary>When a shot's clip hands the gun back (its ready event), in seconds after the trigger.</summary>
        public const float ShotReadySeconds = 0.42f;

        /// <summary>When the draw clip first lets the gun fire.</summary>
        public const float DrawReadySeconds = 0.2f;
    }

    /// <summary>The style ladder and the results, as tuned by play.</summary>
    public static class Style
    {
        /// <summary>Meter points that fill each rung, D up to the top rung; the top ones take a real streak.</summary>
        public static readonly int[] RankMeter = [300, 450, 600, 800, 1000, 1200, 1500, 2000];

        /// <summary>Thresholds of a first level: D→C, C→B, B→A, A→S.</summary>
        public static readonly int[] FirstLevelSeconds = [600, 420, 300, 210];
        public static readonly int[] FirstLevelKills = [10, 20, 30, 40];
        public static readonly int[] FirstLevelStyle = [2000, 5000, 8000, 12000];
    }
}
