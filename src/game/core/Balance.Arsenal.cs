namespace Morvantic;

public static partial class Balance
{
    /// <summary>The coin gun's coins.</summary>
    public static class Coins
    {
        /// <summary>A coin's damage multiplier; every coin a shot passes along a chain adds one.</summary>
        public const float Power = 2f;
    }
}
