namespace Morvantic;

public static partial class Balance
{
    /// <summary>
    /// The nailgun family: the magnet gun pins a crowd together and gathers its nails, the overheat gun melts
    /// one tough target in a burn-out, and the red gun, which spends nothing, shreds fodder with heavier nails.
    /// Their sawblade launchers trade rate for reach: saws that circle a magnet, a super saw that grinds one
    /// enemy as long as the heat allows, and heavy red saws that cut through a line of fodder.
    /// </summary>
    public static class Nailgun
    {
        /// <summary>Shot intervals in hundredths of a second, before the heat changes them.</summary>
        public const float MagnetFireRate = 3.6f, OverheatFireRate = 3f, RedFireRate = 3.2f;

        /// <summary>The sawblade launchers' intervals: a saw is worth many nails.</summary>
        public const float MagnetSawFireRate = 14f, OverheatSawFireRate = 10f, RedSawFireRate = 12f;

        /// <summary>When the draw clip first lets the gun fire, in seconds after it is drawn.</summary>
        public const float DrawReadySeconds = 0.3f;

        /// <summary>A nail's spread in degrees; each axis turns by up to a third of it.</summary>
        public const float Spread = 3f;

        /// <summary>What one nail deals: a fodder husk of 1.5 health falls to about six.</summary>
        public const float NailDamage = 0.25f, RedNailDamage = 0.3f, HeatedNailDamage = 0.35f;

        /// <summary>One cut of a sawblade, and of the red launcher's heavier blade.</summary>
        public const float SawDamage = 0.8f, RedSawDamage = 1f, HeatedSawDamage = 1.2f;

        /// <summary>A nail's body: light, so that a magnet's pull turns it within the sphere.</summary>
        public const float NailMass = 0.01f;

        /// <summary>The drag a nail takes while a magnet holds it, so that it settles into an orbit.</summary>
        public const float HeldNailDrag = 1.2f;

        public const float SawMass = 0.05f;
        public const float NailRadius = 0.15f, SawRadius = 0.45f;

        /// <summary>The magnet's trigger sphere and its pull.</summary>
        public const float MagnetRadius = 9f, MagnetStrength = 10f;

        /// <summary>The magnet harpoon's first hit, and how fast it flies (the gun gives it its speed).</summary>
        public const float HarpoonDamage = 3f;

        /// <summary>The railcannon's drill: its first hit, and how many small grinding hits follow.</summary>
        public const float DrillDamage = 2f;
        public const int DrillHits = 60;

        /// <summary>The harpoon's fuse: its magnet blows up this long after it sticks.</summary>
        public const float HarpoonFuseSeconds = 12f;

        /// <summary>The blast of a magnet's time bomb and of a landmine; the punched mine's is bigger.</summary>
        public const float BombBlastSize = 6f, MineBlastSize = 7f, SuperMineBlastSize = 12f;
        public const int BombBlastDamage = 35, MineBlastDamage = 30, SuperMineBlastDamage = 50;

        /// <summary>The black hole: its travel speed, and the cannon's shot.</summary>
        public const float BlackHoleSpeed = 14f;
        public const float BlackHoleScale = 1.4f;
        public const float BlackHoleTriggerRadius = 10f;
    }
}
