namespace Morvantic;

public static partial class Balance
{
    /// <summary>The guns enemies hold; tables run by difficulty, 0 to 5.</summary>
    public static class HeldGuns
    {
        /// <summary>Revolver and shotgun shot speed, as a share of the template's.</summary>
        public static ReadOnlySpan<float> ShotSpeedFactor => [0.5f, 0.75f, 1f, 1f, 1f, 1f];

        /// <summary>The shotgun's spread, as a share of the template's; applied once.</summary>
        public static ReadOnlySpan<float> SpreadFactor => [0.5f, 0.75f, 1f, 1f, 1f, 1f];

        public static ReadOnlySpan<float> GrenadeSpeed => [30f, 50f, 70f, 70f, 70f, 70f];

        /// <summary>How fast the alternate fire charges, per second.</summary>
        public static ReadOnlySpan<float> ChargeRate => [1f, 1.5f, 2f, 2f, 2f, 2f];

        public static ReadOnlySpan<float> NailSpread => [1.5f, 1.5f, 3f, 5f, 5f, 5f];
        public static ReadOnlySpan<float> NailAltSpread => [7.5f, 7.5f, 15f, 25f, 25f, 25f];

        public const int Pellets = 12;
        public const int NailBurst = 30;
        public const int NailAltBurst = 100;
        public const float NailFireRate = 0.033f;
        public const float NailAltFireRate = 0.01f;
        public const float NailSpeed = 200f;
    }
}
