namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    static readonly Color NailPadColour = new(0.3f, 0.6f, 1f), SawPadColour = new(1f, 0.5f, 0.15f), HolePadColour = new(0.6f, 0.25f, 1f);

    /// <summary>
    /// The nailgun range: a firing line with three pads (the nailguns, the sawblade launchers and the black
    /// hole cannon), machine targets on plinths near and far, a pen of husks that wakes when the player
    /// steps up, a wall at the back for magnets and saws to work against, and a row of landmines to step on
    /// and punch.
    /// </summary>
    static partial void NailgunRange(Level level, Room gallery)
    {
        var bay = GalleryBay(level, gallery, Side.South, 5, "Nailgun range", depth: 48f, height: 24f);
        bay.Beams(12f);
        // The firing line, just inside the archway.
        bay.Detail(new Vector3(0f, 0.05f, 12f), new Vector3(40f, 0.1f, 0.6f), ThemeSlot.Hazard);
        Pad(bay, "Nailgun pad", "NAILGUNS", new Vector3(-14f, 0f, 18f), NailPadColour, ["nai0", "nai1", "nai2"], 1, null);
        Pad(bay, "Sawblade pad", "SAWBLADES", new Vector3(0f, 0f, 18f), SawPadColour, ["nai0", "nai1", "nai2"], 2, null);
        Pad(bay, "Black hole pad", "SINGULARITY", new Vector3(14f, 0f, 18f), HolePadColour, [], 0, TemplateCatalog.Get(BlackHoleTemplates.Cannon));

        var target = TemplateCatalog.Get(EnemyTemplates.Target);
        foreach (var (x, z, h) in (ReadOnlySpan<(float, float, float)>)[(-12f, 0f, 2f), (12f, 0f, 2f), (-6f, -16f, 5f), (6f, -16f, 5f)])
        {
            bay.Platform(new Vector3(x, h / 2f, z), new Vector3(3f, h, 3f));
            Obj.Instantiate(target, bay.World(new Vector3(x, h, z)), MathX.LookRotation(Vector3.UnitZ), bay.root.Transform);
        }

        // The husks wake as the player steps to the line, so that they never wander into the gallery first.
        var pen = new GameObject("Nailgun range enemies");
        pen.SetActive(false);
        pen.AddComponent<ActivateNextWave>();
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[(EnemyTemplates.Filth, -8f), (EnemyTemplates.Soldier, 0f), (EnemyTemplates.Filth, 8f)])
        {
            var husk = TemplateCatalog.Get(name);
            Obj.Instantiate(husk, bay.World(new Vector3(x, 0f, -20f)), MathX.LookRotation(Vector3.UnitZ), pen.Transform).name = husk.name;
        }
        var wake = new GameObject("Nailgun range wake");
        wake.Transform.Position = bay.World(new Vector3(0f, 4f, 6f));
        var volume = wake.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(40f, 8f, 8f));
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [pen];

        var mine = TemplateCatalog.Get(NailTemplates.Landmine);
        foreach (var x in (ReadOnlySpan<float>)[-18f, -15f])
            Obj.Instantiate(mine, bay.World(new Vector3(x, 0.15f, 4f)), Quaternion.Identity, bay.root.Transform);
        // Shots are placed in level space, where the bay's centre lies south of the gallery at its slot.
        var centre = new Vector3(GallerySouthSlots[5], 0f, GalleryCentre.Z - GallerySize.Z / 2f - 24f);
        level.Shot("Nailgun range", centre + new Vector3(-16f, 4f, 22f), centre + new Vector3(4f, 3f, -14f));
        level.Shot("Nailgun range pads", centre + new Vector3(0f, 5f, 32f), centre + new Vector3(0f, 3f, 12f));
    }

    static void Pad(Room bay, string name, string caption, Vector3 at, Color colour, string[] gear, int version, GameObject? weapon)
    {
        bay.Platform(at + new Vector3(0f, 0.1f, 0f), new Vector3(5f, 0.2f, 5f), ThemeSlot.Glow);
        var pad = new GameObject(name);
        pad.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        pad.Transform.LocalPosition = at + new Vector3(0f, 1.5f, 0f);
        var box = pad.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f, 3f, 4f));
        var loadout = pad.AddComponent<LoadoutPad>();
        (loadout.gearIds, loadout.version, loadout.weapon) = (gear, version, weapon);
        var chime = pad.AddComponent<AudioSource>();
        (chime.clip, chime.playOnAwake, chime.volume) = (NailgunSounds.Pip.Wait(), false, 0.6f);
        loadout.aud = chime;
        var light = pad.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (colour, 2.5f, 8f);
        Sign(pad, caption, colour);
    }

    // A caption over the pad, read by a player who comes in from the gallery. Built as a template and
    // placed as a copy, as every screen is, so that its panel and lettering come alive with it.
    static void Sign(GameObject pad, string caption, Color colour)
    {
        var sign = GameObject.Template("Sign");
        sign.Layer = Layers.UI;
        // Well over the head, so that a player walking up to the pad reads it above the gun rather than across it.
        sign.Transform.LocalPosition = new Vector3(0f, 4.5f, 0f);
        // A world canvas is read from the side its forward points away from: the gallery's.
        sign.Transform.LocalRotation = MathX.Euler(0f, 180f, 0f);
        var canvas = sign.AddComponent<Canvas>();
        (canvas.mode, canvas.worldUnitsPerPixel) = (CanvasMode.World, SignUnitsPerPixel);
        sign.AddComponent<UIRect>().sizeDelta = SignSize;
        ScreenKit.Panel(sign, "Plate", new Vector2(0.5f, 0.5f), SignSize);
        ScreenKit.Text(sign, "Caption", caption, SignLettering, new Vector2(0.5f, 0.5f), SignSize - new Vector2(20f, 10f), alignment: 0.5f, color: colour);
        Obj.Instantiate(sign, pad.Transform).name = "Sign";
    }

    // Large enough to read from the gallery: a plate over six units wide with letters near a unit high.
    const float SignUnitsPerPixel = 0.01f, SignLettering = 80f;
    static readonly Vector2 SignSize = new(640f, 140f);
}
