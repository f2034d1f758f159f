namespace Morvantic;

public static partial class Balance
{
    /// <summary>The heavy enemies: their health and the numbers of their shots and blades.</summary>
    public static class Bosses
    {
        /// <summary>Some sixty revolver shots, fewer by far to the head and the glowing weak points.</summary>
        public const float VirazoreHealth = 65f;

        /// <summary>The weak point on the Virazore's chest, where the orb's glow shows through the stone.</summary>
        public const float VirazoreWeakPoint = 2f;
        public const float VirazoreOrbDamage = 30f;
        public const float VirazoreOrbMass = 3f;

        /// <summary>The first angel: some hundred revolver shots, its juggle at half.</summary>
        public const float VivovarHealth = 100f;
        public const float VivovarPhaseChange = 50f;

        public const float SwordsmachineHealth = 125f;

        /// <summary>The first phase ends at half health.</summary>
        public const float SwordsmachinePhaseChange = 62.5f;

        /// <summary>The straight sword flies at this many units a second, the spiral returns three times as fast.</summary>
        public const float ThrownSwordSpeed = 45f;
        public const float SpiralSpin = 720f;
        public const float PelletSpeed = 70f;
        public const float PelletDamage = 8f;
        public const float PelletSpread = 8f;

        public const float MaliciousFaceHealth = 40f;
        public const float FaceShotSpeed = 45f;
        public const float FaceShotDamage = 20f;
        public const float FaceBeamDamage = 40f;

        /// <summary>How high the Malicious Face floats over the navigation mesh.</summary>
        public const float FaceHover = 3.5f;

        /// <summary>The robot boss: some fifty revolver shots, and a first encounter that ends in a knock-out at a third.</summary>
        public const float V2Health = 50f;
        public const float V2KnockOut = 16f;

        /// <summary>Its run at full speed, the player's walk; difficulty takes some off.</summary>
        public const float V2Speed = 16.5f;

        /// <summary>The giant in its pit: a long fight, its second phase from half of this, sooner through its head and its parasites.</summary>
        public const float GiantHealth = 200f;

        /// <summary>The lone giant's arm: it flinches at three quarters and at two fifths of this.</summary>
        public const float GiantArmHealth = 120f;

        /// <summary>The prison of flesh: a long fight, drawn out further by every drone that lives to feed it.</summary>
        public const float FleshPrisonHealth = 200f;

        /// <summary>Its drones: the flesh drone dies to a shot, its skull kin takes a few.</summary>
        public const float FleshDroneHealth = 1.5f;
        public const float SkullDroneHealth = 4f;

        /// <summary>The flesh drones' eye beam, and the prison's homing shots.</summary>
        public const float FleshDroneBeamDamage = 10f;
        public const float PrisonShotDamage = 15f;
        public const float PrisonShotSpeed = 40f;

        /// <summary>A slam's blast where a fist lands, on top of the blow itself.</summary>
        public const int GiantImpactDamage = 25;
        public const float GiantImpactSize = 9f;
    }
}
