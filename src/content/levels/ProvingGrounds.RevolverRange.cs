namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    const int RevolverRangeSlot = 3;
    const float RevolverRangeDepth = 48f;

    /// <summary>
    /// The revolver range: plinths at the entrance with every revolver and railcannon to take, the dual-wield
    /// power-up and the stands of the off-hand revolver and the beam gun; down range a machine target, a
    /// soldier behind a low wall and a file of husks for the piercing shots, who wake when the player steps in;
    /// beside the firing line a pad that holsters the guns and a pair that lock and free the revolvers' freshness.
    /// </summary>
    static partial void RevolverRange(Level level, Room gallery)
    {
        var bay = GalleryBay(level, gallery, Side.South, RevolverRangeSlot, "Revolver range", RevolverRangeDepth);
        for (var i = 0; i < PickUpTemplates.Weapons.Length; i++)
        {
            var gear = PickUpTemplates.Weapons[i].gear;
            RangePlace(bay, PickUpTemplates.WeaponName(gear), new Vector3(-18f + i * 6f, 0f, 16f));
        }
        RangePlace(bay, PickUpTemplates.DualWield, new Vector3(19f, 2.5f, 6f));
        RangePlace(bay, OffhandTemplates.SecondaryStand, new Vector3(-19f, 0f, 6f));
        RangePlace(bay, OffhandTemplates.BeamGunStand, new Vector3(-19f, 0f, -1f));

        // Down range: a firing line marked on the floor, then the targets at 20, 28 and 36 units.
        bay.Detail(new Vector3(0f, 0.02f, 9f), new Vector3(30f, 0.05f, 0.4f), ThemeSlot.Hazard);
        bay.Platform(new Vector3(0f, 0.75f, -14f), new Vector3(10f, 1.5f, 1f));
        RangePlace(bay, EnemyTemplates.Target, new Vector3(-14f, 4f, -12f));
        var enemies = new GameObject("Revolver range enemies");
        enemies.SetActive(false);
        enemies.AddComponent<ActivateNextWave>().activated = true;
        RangeEnemy(bay, enemies, EnemyTemplates.Soldier, new Vector3(0f, 0f, -18f));
        foreach (var x in (ReadOnlySpan<float>)[10f, 13f, 16f])
            RangeEnemy(bay, enemies, EnemyTemplates.Filth, new Vector3(x, 0f, -6f - (x - 10f) * 2f));
        var wake = new GameObject("Revolver range wake");
        wake.Transform.Position = bay.World(new Vector3(0f, 6f, 14f));
        var volume = wake.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.Size = new Vector3(44f, 12f, 16f);
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [enemies];

        CoinBell(bay, new Vector3(0f, 9f, 0f));

        // Beside the firing line: a dark pad that holsters the guns while the player stands on it, and a glowing
        // pad that keeps the revolvers' style fresh until the grating next to it frees them again.
        var holster = RangePad(bay, "Holster pad", new Vector3(-12f, 0f, 4f), ThemeSlot.Dark);
        holster.AddComponent<WeaponStateZone>();
        var fresh = RangePad(bay, "Fresh pad", new Vector3(10f, 0f, 4f), ThemeSlot.Glow).AddComponent<WeaponStalenessLocker>();
        (fresh.type, fresh.slot, fresh.minState, fresh.maxState) = (LockerType.State, 1, StyleFreshnessState.Fresh, StyleFreshnessState.Fresh);
        var unlock = RangePad(bay, "Fresh pad release", new Vector3(14f, 0f, 4f), ThemeSlot.Grating).AddComponent<WeaponStalenessLocker>();
        (unlock.type, unlock.slot) = (LockerType.Unlocker, 1);

        var centre = new Vector3(GallerySouthSlots[RevolverRangeSlot], 0f, GalleryCentre.Z - GallerySize.Z / 2f - RevolverRangeDepth / 2f);
        level.Shot("Revolver range", centre + new Vector3(-6f, 7f, 22f), centre + new Vector3(2f, 2f, -10f));
        level.Shot("Revolver range pick-ups", centre + new Vector3(0f, 5f, 6f), centre + new Vector3(0f, 2f, 16f));
    }

    // A gold hoop hung over the range: a coin tossed through it lights the lamp above, once.
    static void CoinBell(Room bay, Vector3 at)
    {
        var gold = new Color(1f, 0.8f, 0.3f);
        var hoop = new GameObject("Coin hoop");
        hoop.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        hoop.Transform.LocalPosition = at;
        var look = hoop.AddComponent<MeshRenderer>();
        look.mesh = new MeshBuilder().Torus(1.6f, 0.12f, 20, 6, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f))).Build("Coin hoop");
        look.sharedMaterials = [new Material("Lit", gold) { name = "Coin hoop", emission = gold * 0.3f }];
        var lamp = new GameObject("Coin hoop lamp");
        lamp.SetActive(false);
        lamp.Transform.SetParent(hoop.Transform, worldPositionStays: false);
        lamp.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        var light = lamp.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (gold, 4f, 10f);
        var bulb = lamp.AddComponent<MeshRenderer>();
        bulb.mesh = new MeshBuilder().Sphere(0.4f, 10, 8).Build("Coin hoop lamp");
        bulb.sharedMaterials = [new Material("Lit", gold) { name = "Coin hoop lamp", unlit = true, emission = gold * 2f }];
        var chime = lamp.AddComponent<AudioSource>();
        (chime.clip, chime.spatialBlend) = (CoinSounds.Window.Wait(), 0.5f);
        var trigger = hoop.AddComponent<BoxCollider>();
        (trigger.isTrigger, trigger.Size) = (true, new Vector3(3f, 3f, 0.6f));
        hoop.AddComponent<CoinActivated>().events.toActivateObjects = [lamp];
    }

    // A floor pad with a trigger over it, a player's height tall.
    static GameObject RangePad(Room bay, string name, Vector3 at, ThemeSlot look)
    {
        bay.Detail(at + new Vector3(0f, 0.03f, 0f), new Vector3(3f, 0.06f, 3f), look);
        var pad = new GameObject(name);
        pad.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        pad.Transform.Position = bay.World(at + new Vector3(0f, 1.5f, 0f));
        var trigger = pad.AddComponent<BoxCollider>();
        (trigger.isTrigger, trigger.Size) = (true, new Vector3(3f, 3f, 3f));
        return pad;
    }

    static GameObject RangePlace(Room bay, string template, Vector3 at)
    {
        var placed = Obj.Instantiate(TemplateCatalog.Get(template), bay.World(at), Quaternion.Identity, bay.root.Transform);
        placed.name = template;
        return placed;
    }

    static void RangeEnemy(Room bay, GameObject wave, string template, Vector3 at) =>
        Obj.Instantiate(TemplateCatalog.Get(template), bay.World(at), MathX.LookRotation(Vector3.UnitZ), wave.Transform).name = template;
}
