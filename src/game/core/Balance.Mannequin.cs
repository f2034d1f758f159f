namespace Morvantic;

public static partial class Balance
{
    /// <summary>The Mannequin: a light body that hits hard and often, and a slow, steering bolt.</summary>
    public static class Mannequin
    {
        public const float Health = 6f;
        public const int SwipeDamage = 25;
        public const float BoltSpeed = 30f;
        public const float BoltDamage = 25f;
        public const float BoltTurnSpeed = 120f;
    }
}
