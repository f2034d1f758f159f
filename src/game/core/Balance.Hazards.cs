namespace Morvantic;

public static partial class Balance
{
    /// <summary>The parasite, the mortar launcher and the continuous beam.</summary>
    public static class Hazards
    {
        /// <summary>How fast a parasite's cooldown runs, by difficulty.</summary>
        public static ReadOnlySpan<float> ParasiteCooldownSpeed => [0.5f, 0.75f, 1f, 1f, 1f, 1f];

        public const float MortarDelay = 2.5f;
        public const float MortarForce = 30f;
        public const float MortarDamage = 25f;
        public const float ParasiteShotSpeed = 40f;
        public const float ParasiteShotDamage = 20f;
        public const float BeamDamage = 10f;
    }
}
