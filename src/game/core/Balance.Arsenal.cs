namespace Morvantic;

public static partial class Balance
{
    /// <summary>The coin gun's coins.</summary>
    public static class Coins
    {
        /// <summary>A coin's damage multiplier; every coin a shot passes along a chain adds one.</summary>
        public const float Power = 2f;
    }

    /// <summary>The railcannons: one slow shared charge, one decisive shot.</summary>
    public static class Railcannon
    {
        /// <summary>The electric beam pierces every enemy on its line; a soldier husk falls to it.</summary>
        public const float ElectricDamage = 8f;

        /// <summary>How many hits the electric beam may deliver along its line.</summary>
        public const int ElectricHits = 99;

        /// <summary>The malicious beam hits one target less hard, and its blast does the rest.</summary>
        public const float MaliciousDamage = 6f;
        public const int MaliciousHits = 3;
        public const int MaliciousBlastDamage = 50;
        public const float MaliciousBlastSize = 9f;

        public const int BeamForce = 1000;

        /// <summary>The drill leaves the barrel at this speed.</summary>
        public const float DrillLaunchSpeed = 250f;
    }

    /// <summary>Power-ups found in the levels.</summary>
    public static class PowerUps
    {
        /// <summary>How long a dual-wield pick-up lasts.</summary>
        public const float DualWieldSeconds = 30f;
    }
}
