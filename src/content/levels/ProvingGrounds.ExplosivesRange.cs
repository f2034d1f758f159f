namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const int ExplosivesRangeSlot = 4;
    const float ExplosivesRangeDepth = 48f;
    static readonly Color ShotgunPadColour = new(1f, 0.7f, 0.25f), HammerPadColour = new(1f, 0.35f, 0.3f);

    /// <summary>
    /// The explosives range, for the shotguns, the impact hammer and the rocket launchers: a firing line at the
    /// mouth; on the left a tower with steps to drop from onto a frozen rocket and a row of hook points to ride
    /// beside; two pads behind the line that hand out the shotguns or the impact hammers; down range a machine target, a soldier behind a low wall for the cores to arc over, a file of
    /// husks to bowl a cannonball through, and a stray on a high ledge for rockets and riders, all of whom
    /// wake when the player steps in.
    /// </summary>
    static partial void ExplosivesRange(Level level, Room gallery)
    {
        var bay = GalleryBay(level, gallery, Side.South, ExplosivesRangeSlot, "Explosives range", ExplosivesRangeDepth);
        bay.Detail(new Vector3(0f, 0.02f, 12f), new Vector3(34f, 0.05f, 0.4f), ThemeSlot.Hazard);

        // The rider's tower: steps up its side to a deck 10 high, looking down range.
        bay.Platform(new Vector3(-17f, 5f, 10f), new Vector3(8f, 10f, 8f));
        bay.Stairs(new Vector3(-17f, 0f, 18f), 4f, 10f, 6f, 10);
        foreach (var z in (ReadOnlySpan<float>)[0f, -10f])
            bay.HookPoint(new Vector3(-14f, 18f, z));

        Pad(bay, "Shotgun pad", "SHOTGUNS", new Vector3(2f, 0f, 18f), ShotgunPadColour, ["sho0", "sho1", "sho2"], 1, null);
        Pad(bay, "Hammer pad", "IMPACT HAMMERS", new Vector3(12f, 0f, 18f), HammerPadColour, ["sho0", "sho1", "sho2"], 2, null);

        // Cover for the cores to arc over, and a ledge for the rockets to reach.
        bay.Platform(new Vector3(4f, 1f, -12f), new Vector3(10f, 2f, 1f));
        bay.Ledge(Side.East, 8f, 5f, -20f, -4f);

        ExplosivesPlace(bay, EnemyTemplates.Target, new Vector3(-6f, 4f, -16f));
        var enemies = new GameObject("Explosives range enemies");
        enemies.SetActive(false);
        enemies.AddComponent<ActivateNextWave>().activated = true;
        ExplosivesEnemy(bay, enemies, EnemyTemplates.Soldier, new Vector3(4f, 0f, -17f));
        foreach (var x in (ReadOnlySpan<float>)[-2f, 0f, 2f])
            ExplosivesEnemy(bay, enemies, EnemyTemplates.Filth, new Vector3(x, 0f, -4f - MathF.Abs(x)));
        ExplosivesEnemy(bay, enemies, EnemyTemplates.Stray, new Vector3(21f, 8f, -12f));
        var wake = new GameObject("Explosives range wake");
        wake.Transform.Position = bay.World(new Vector3(0f, 6f, 17f));
        var volume = wake.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = new Vector3(44f, 12f, 12f);
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [enemies];

        var centre = new Vector3(GallerySouthSlots[ExplosivesRangeSlot], 0f, GalleryCentre.Z - GallerySize.Z / 2f - ExplosivesRangeDepth / 2f);
        level.Shot("Explosives range", centre + new Vector3(8f, 8f, 22f), centre + new Vector3(-2f, 2f, -12f));
        level.Shot("Explosives range pads", centre + new Vector3(7f, 9f, 23f), centre + new Vector3(7f, 0f, 15f));
        level.Shot("Explosives range tower", centre + new Vector3(-17f, 12f, 8f), centre + new Vector3(0f, 2f, -16f));
    }

    static void ExplosivesPlace(Room bay, string template, Vector3 at) =>
        Obj.Instantiate(TemplateCatalog.Get(template), bay.World(at), Quaternion.Identity, bay.root.Transform).name = template;

    static void ExplosivesEnemy(Room bay, GameObject wave, string template, Vector3 at) =>
        Obj.Instantiate(TemplateCatalog.Get(template), bay.World(at), MathX.LookRotation(Vector3.UnitZ), wave.Transform).name = template;
}
