namespace Morvantic;

/// <summary>
/// The numbers the game is tuned by, in one table grouped by subject. Each subject is its own nested class,
/// so that its owner can change it without touching the others.
/// </summary>
public static class Balance
{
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
}
