/*
 * Builds the proving grounds' curio bay: a pickup on a plinth, a lamp whose colour is drawn at
 * random, and three wall gears. CurioBay lays out the room and passes room-local positions to the
 * helpers, which parent what they make to the bay's root. The lamps and gears are assembled while
 * inactive and switched on last, so that their random components wake with their fields already
 * set. The pickup works by a swap: a trigger hides the curio and activates a waiting object that
 * carries the sound, the afterglow and the record of the find.
 */
namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    static readonly Color CurioViolet = new(0.75f, 0.35f, 1f);
    /// <summary>
    /// CurioLamps makes one lamp for each entry, so a colour added here joins the draw without
    /// further change.
    /// </summary>
    static readonly Color[] LampColours = [new(1f, 0.55f, 0.2f), new(0.3f, 0.85f, 1f), new(0.55f, 1f, 0.4f)];

    /// <summary>
    /// The curio bay: a hidden curio on a plinth that is taken by walking into it, one of three lamp colours
    /// drawn each visit (dark while the level is lit evenly), and wall gears each set at its own angle.
    /// </summary>
    static void CurioBay(Level level, Room hall)
    {
        // The index 2 must match BayOffsets[2] below, or the shot's camera would look at another
        // bay.
        var bay = Bay(level, hall, Side.East, 2, "Curio bay");
        bay.Platform(new Vector3(6f, 1.5f, 0f), new Vector3(4f, 3f, 4f))
            .Detail(new Vector3(6f, 3.05f, 0f), new Vector3(3.2f, 0.1f, 3.2f), ThemeSlot.Glow);
        // The plinth's top is at 3 (centre 1.5 plus half of 3), so the gem's centre floats 2.2
        // above it.
        Curio(bay, new Vector3(6f, 5.2f, 0f));
        CurioLamps(bay, new Vector3(6f, 11f, 0f));
        float[] gearsAt = [-10f, 0f, 10f];
        foreach (var z in gearsAt) Gear(bay, new Vector3(17.4f, 8f, z));
        var centre = new Vector3(62f, 0f, BayOffsets[2]);
        level.Shot("Curio bay", centre + new Vector3(-12f, 6f, 10f), centre + new Vector3(6f, 5f, 0f));
    }

    static void Curio(Room bay, Vector3 at)
    {
        var curio = new GameObject("Curio");
        curio.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        curio.Transform.LocalPosition = at;
        // Two tapered boxes, each narrowing from 1.6 wide to 0.05, the second turned upside down,
        // so that the gem comes to a point above and below.
        var gem = new MeshBuilder()
            .TaperedBox(new Vector2(1.6f, 1.6f), new Vector2(0.05f, 0.05f), 1.3f)
            .TaperedBox(new Vector2(1.6f, 1.6f), new Vector2(0.05f, 0.05f), 1.3f, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(180f, 0f, 0f)));
        var look = curio.AddComponent<MeshRenderer>();
        look.mesh = gem.Build("Curio");
        look.sharedMaterials = [new Material("Lit", CurioViolet) { name = "Curio", emission = CurioViolet * 0.9f }];
        curio.AddComponent<Spin>().speed = 70f;
        var glow = curio.AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (CurioViolet, 7f, 1.6f);

        // Taking it leaves a ringing chime and a faint afterglow; the slot then records the find.
        var taken = new GameObject("Curio taken");
        // Kept inactive until the pickup; otherwise the chime, which plays on awake, would sound
        // as the level loads.
        taken.SetActive(false);
        taken.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        taken.Transform.LocalPosition = at;
        var found = taken.AddComponent<UnlockableFound>();
        found.unlockableType = UnlockableType.Florp;
        var chime = taken.AddComponent<AudioSource>();
        (chime.clip, chime.playOnAwake, chime.spatialBlend) = (MenuSounds.Clip(CurioSounds.Found), true, 0.5f);
        var after = taken.AddComponent<Light>();
        (after.color, after.range, after.intensity) = (CurioViolet, 5f, 0.6f);

        // The trigger is an object of its own, apart from the curio it hides and the object it
        // wakes. Its box is 3 high about y 5.2, so it spans 3.7 to 6.7, above the plinth's top.
        var reach = new GameObject("Curio reach");
        reach.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        reach.Transform.LocalPosition = at;
        var box = reach.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(2.5f, 3f, 2.5f));
        var take = reach.AddComponent<ObjectActivator>();
        // Limits the swap to the first crossing, as the trigger itself stays in place afterwards.
        take.oneTime = true;
        take.events = new MorvanticEvent { toActivateObjects = [taken], toDisActivateObjects = [curio] };
    }

    static void CurioLamps(Room bay, Vector3 at)
    {
        var lamps = new GameObject("Curio lamps");
        // Inactive while the lamps are added, so that RandomSetActive does not wake before its
        // entries are filled.
        lamps.SetActive(false);
        lamps.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        lamps.Transform.LocalPosition = at;
        var entries = new RandomGameObjectEntry[LampColours.Length];
        for (var i = 0; i < LampColours.Length; i++)
        {
            var colour = LampColours[i];
            var lamp = new GameObject("Lamp " + i);
            // No local position is set, so the lamps all share one spot and rely on the draw to
            // show a single colour.
            lamp.Transform.SetParent(lamps.Transform, worldPositionStays: false);
            var light = lamp.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (colour, 18f, 1.2f);
            var shade = lamp.AddComponent<MeshRenderer>();
            shade.mesh = new MeshBuilder().Cylinder(1.2f, 0.9f, 10, topRadius: 0.5f, smooth: false)
                .Box(new Vector3(0.15f, 12f, 0.15f), MeshBuilder.At(new Vector3(0f, 6.4f, 0f))).Build("Lamp shade");
            shade.sharedMaterials = [new Material("Lit", colour) { name = "Lamp glass", emission = colour * 0.5f }];
            entries[i] = new RandomGameObjectEntry { targetObject = lamp };
        }
        lamps.AddComponent<RandomSetActive>().entries = entries;
        lamps.AddComponent<DisableLightsOnFullBright>();
        lamps.SetActive(true);
    }

    /// <summary>
    /// One array serves all the gears, so a change to a material here shows on each gear that wears
    /// it.
    /// </summary>
    static readonly Material[] GearMaterials =
    [
        new("Lit", new Color(0.36f, 0.15f, 0.03f)) { name = "Bronze" },
        new("Lit", new Color(0.1f, 0.14f, 0.2f)) { name = "Steel" },
        new("Lit", new Color(0.12f, 0.12f, 0.13f)) { name = "Spare" },
    ];

    // A gear facing into the bay from its east wall; its turn about that facing is drawn when it wakes.
    static void Gear(Room bay, Vector3 at)
    {
        var gear = new GameObject("Wall gear");
        gear.SetActive(false);
        gear.Transform.SetParent(bay.root.Transform, worldPositionStays: false);
        gear.Transform.LocalPosition = at;
        // Points the gear's local Z west, into the bay; the wheel is modelled in the local XY
        // plane to suit.
        gear.Transform.LocalRotation = MathX.LookRotation(-Vector3.UnitX);
        // The quarter turn about X lays the cylinder's axis along Z, the way the gear faces.
        var b = new MeshBuilder().Cylinder(2f, 0.4f, 16, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(90f, 0f, 0f)));
        // Eight teeth, 45 degrees apart. The same angle moves the tooth round the rim and tilts
        // its box, so each points outward: k = 2 gives 90 degrees, a tooth lying sideways 2.2 from
        // the centre.
        for (var k = 0; k < 8; k++)
            b.Box(new Vector3(0.6f, 0.8f, 0.4f), MeshBuilder.At(Vector3.Transform(new Vector3(0f, 2.2f, 0f), MathX.Euler(0f, 0f, k * 45f)), MathX.Euler(0f, 0f, k * 45f)));
        var look = gear.AddComponent<MeshRenderer>();
        look.mesh = b.Build("Wall gear");
        look.sharedMaterials = [GearMaterials[0]];
        gear.AddComponent<RandomRotation>().materials = GearMaterials;
        // Wakes RandomRotation only now, after the gear's facing, mesh and materials are in place.
        gear.SetActive(true);
    }
}
