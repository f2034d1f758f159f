namespace Morvantic.Content;

public static partial class Level2_3
{
    /// <summary>The sluice gate into the outfall, and the recess above it where its three locks sit behind a grating.</summary>
    public const float GateWidth = 10f, GateHeight = 10f;
    public static readonly Vector3[] Locks = [new(-6f, 12.6f, 18.6f), new(0f, 12.6f, 18.6f), new(6f, 12.6f, 18.6f)];
    const float RecessFront = 16.4f;

    /// <summary>Sluice-local: the cannon's cradle by the west wall.</summary>
    public static readonly Vector3 CradleAt = new(-10f, 0f, -6f);

    /// <summary>
    /// The sluice: a concrete channel ending at the sluice gate, its three locks in a recess above it behind an iron
    /// grating, and the cannon's cradle by the west wall.
    /// </summary>
    static Room Sluice(Level level)
    {
        var sluice = level.Room("Sluice", SluiceAt, SluiceSize, Works);
        sluice.Roof();
        var hz = sluice.HalfDepth;
        // The locks' recess: a shelf over the gate, its front a grating that stops shot and player alike.
        var shelfDepth = hz - RecessFront;
        sluice.Solid(new Vector3(0f, Locks[0].Y - 0.5f, hz - shelfDepth / 2f), new Vector3(20f, 1f, shelfDepth), ThemeSlot.Trim, Tags.Floor, "Lock shelf")
            .Solid(new Vector3(0f, Locks[0].Y + 3f, RecessFront), new Vector3(20f, 6f, 0.3f), ThemeSlot.Grating, Tags.Wall, "Lock grating")
            .Detail(new Vector3(0f, Locks[0].Y - 1.2f, RecessFront), new Vector3(21f, 0.5f, 0.6f), ThemeSlot.Hazard)
            .Lamp(new Vector3(0f, Locks[0].Y + 2f, hz - 1.5f), new Color(1f, 0.2f, 0.12f), 12f, 1.8f);
        // The gate's iron guides either side, up to the shelf, a lintel over it, and the chains from each lock down to it.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            sluice.Solid(new Vector3(side * (GateWidth / 2f + 1.2f), Locks[0].Y / 2f, hz - 1.2f), new Vector3(2f, Locks[0].Y, 2.4f), ThemeSlot.Dark, Tags.Wall, "Gate guide")
                .Detail(new Vector3(side * (GateWidth / 2f + 1.2f), Locks[0].Y / 2f, hz - 2.5f), new Vector3(0.6f, Locks[0].Y, 0.3f), ThemeSlot.Hazard);
        sluice.Detail(new Vector3(0f, GateHeight + 0.8f, hz - 1.4f), new Vector3(GateWidth + 4.4f, 1.6f, 2.8f), ThemeSlot.Dark, bevel: 0.15f);
        foreach (var at in Locks)
            sluice.Shape(ThemeSlot.Dark, m => m.Cylinder(0.12f, Locks[0].Y - GateHeight - 1.6f, 6, at: MeshBuilder.At(new Vector3(at.X, (Locks[0].Y + GateHeight + 1.6f) / 2f, hz - 1.4f))));
        // The channel down the middle of the floor, where the outflow ran.
        sluice.Detail(new Vector3(0f, 0.03f, 0f), new Vector3(4f, 0.06f, SluiceSize.Z - 2f), ThemeSlot.Grating)
            .Detail(new Vector3(0f, 0.01f, 0f), new Vector3(4.6f, 0.02f, SluiceSize.Z - 1f), ThemeSlot.Dark)
            .Stream("Sluice spray", new Vector3(0f, 0.5f, hz - 3f), Room.SmokeSprite, new Color(0.5f, 0.7f, 0.62f, 0.35f), 6f, (1.5f, 3f), (1f, 2.5f), (1.5f, 3f), GateWidth / 2f);
        Cradle(sluice, CradleAt);
        sluice.Lamp(new Vector3(0f, SluiceSize.Y - 3f, -8f), Works.keyLight, 34f, 1.6f)
            .Lamp(new Vector3(0f, GateHeight + 3f, hz - 4f), Works.accentLight, 18f, 1.8f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            for (var z = -12f; z <= 12f; z += 12f)
                sluice.Lamp(new Vector3(side * (sluice.HalfWidth - 1.5f), 8f, z), Works.keyLight, 14f, 1.3f, sconce: true);
        return sluice;
    }

    /// <summary>The cannon's cradle: a braced iron stand under a violet lamp. Stepping onto it hands out the cannon.</summary>
    static void Cradle(Room room, Vector3 at)
    {
        room.Platform(at + new Vector3(0f, 0.2f, 0f), new Vector3(5f, 0.4f, 5f), ThemeSlot.Trim)
            .Detail(at + new Vector3(0f, 1.4f, 0f), new Vector3(0.6f, 2f, 0.6f), ThemeSlot.Dark)
            .Detail(at + new Vector3(0f, 2.5f, 0f), new Vector3(2.2f, 0.3f, 1f), ThemeSlot.Dark)
            .Detail(at + new Vector3(0f, 2.7f, 0f), new Vector3(1.8f, 0.12f, 0.7f), ThemeSlot.Glow)
            .Lamp(at + new Vector3(0f, 5f, 0f), new Color(0.6f, 0.25f, 1f), 12f, 2.6f);
        var pad = new GameObject("Cannon cradle");
        pad.Transform.SetParent(room.root.Transform, worldPositionStays: false);
        pad.Transform.LocalPosition = at + new Vector3(0f, 1.5f, 0f);
        var box = pad.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f, 3f, 4f));
        var loadout = pad.AddComponent<LoadoutPad>();
        loadout.weapon = TemplateCatalog.Get(BlackHoleTemplates.Cannon);
        var chime = pad.AddComponent<AudioSource>();
        (chime.clip, chime.playOnAwake, chime.volume) = (NailgunSounds.Pip.Wait(), false, 0.6f);
        loadout.aud = chime;
        CradleJaws(room, pad, at + new Vector3(0f, 2.85f, 0f));
    }

    public const string CradleJawName = "Cradle jaw";

    /// <summary>How far each of the cradle's jaws swings back as it lets the cannon go, and how fast.</summary>
    public const float JawOpenDegrees = 65f, JawDegreesPerSecond = 90f;

    /// <summary>
    /// The two iron jaws clamped over the cradle's rest: as the player first steps on and takes the cannon they swing
    /// back, each about its hinge at the rest's edge, and stay open.
    /// </summary>
    static void CradleJaws(Room room, GameObject pad, Vector3 rest)
    {
        var step = pad.AddComponent<ObjectActivator>();
        step.oneTime = true;
        var jaw = new MeshBuilder().BevelBox(new Vector3(0.9f, 0.25f, 1.1f), 0.06f, MeshBuilder.At(new Vector3(0f, 0.12f, 0.45f)))
            .BevelBox(new Vector3(0.9f, 0.5f, 0.2f), 0.05f, MeshBuilder.At(new Vector3(0f, -0.1f, 0.9f))).Build(CradleJawName);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Each hinge lies along the rest's long edge, the jaw reaching in over the rest from it.
            var hinge = KitObjects.Child(room.root.Transform, CradleJawName, rest + new Vector3(0f, 0f, -side * 0.55f));
            hinge.Transform.LocalRotation = MathX.Euler(0f, side > 0f ? 0f : 180f, 0f);
            var look = hinge.AddComponent<MeshRenderer>();
            (look.mesh, look.sharedMaterials) = (jaw, [room.theme[ThemeSlot.Dark]]);
            var swing = hinge.AddComponent<Lerp>();
            (swing.position, swing.rotation, swing.moveSpeed, swing.rotateSpeed, swing.inLocalSpace, swing.onEnable) =
                (hinge.Transform.LocalPosition, new Vector3(-JawOpenDegrees, side > 0f ? 0f : 180f, 0f), 0f, JawDegreesPerSecond, true, false);
            step.events.onActivate.Add(swing, static l => l.Activate());
        }
    }

    /// <summary>How much each of the sluice's locks holds out against the hole's lightning, a strike at a time.</summary>
    public const float LockHealth = 6f;

    public const string LockName = "Sluice lock";
    public const string LocksName = "Gate locks";
    public const string CradleHintName = "Cannon hint";
    public const string CradleHint = "ARM THE HOLE BY THE GATE TO BURN ITS LOCKS$ARM WITH ";

    /// <summary>
    /// The gate's three locks: machines in the recess over the gate, behind the grating that no shot passes, woken as
    /// the player comes into the sluice. While any of them stands the gate is locked; when the last dies to the hole's
    /// lightning, it opens. A hint on the
    /// cradle names the key that arms a hole.
    /// </summary>
    static RefCountedEvent GateLocks(Room sluice, Door gate)
    {
        var held = KitObjects.Child(sluice.root.Transform, LocksName, new Vector3(0f, Locks[0].Y, Locks[0].Z)).AddComponent<RefCountedEvent>();
        held.m_Activate.Add(gate, static d => d.Lock());
        held.m_Deactivate.Add(gate, static d => d.Unlock());
        gate.openOnUnlock = true;
        // The locks wake as the player comes in, so that they stand in no other room's fight.
        var locks = KitObjects.Child(sluice.root.Transform, LocksName + " machines", Vector3.Zero);
        locks.SetActive(false);
        var wake = KitObjects.Trigger(sluice.root.Transform, LocksName + " wake", new Vector3(0f, 4f, -sluice.HalfDepth + 3f), new Vector3(GateWidth + 4f, 8f, 4f));
        var activator = wake.AddComponent<ObjectActivator>();
        activator.oneTime = true;
        activator.events.toActivateObjects = [locks];
        var machine = TemplateCatalog.Get(EnemyTemplates.Target);
        foreach (var at in Locks)
        {
            var lockObject = Obj.Instantiate(machine, sluice.World(at), MathX.LookRotation(-Vector3.UnitZ), locks.Transform);
            lockObject.name = LockName;
            var eid = lockObject.GetComponent<EnemyIdentifier>()!;
            (eid.health, lockObject.GetComponent<Machine>()!.health) = (LockHealth, LockHealth);
            lockObject.AddComponent<ComponentEvents>().onEnable.Add(held, static s => s.AddRef());
            eid.onDeath.Add(held, static s => s.Release());
        }
        var hint = LogicKit.Hint(sluice, CradleAt + new Vector3(0f, 2f, 0f), new Vector3(4f, 4f, 4f), CradleHint, "Fire2", "");
        hint.GameObject.name = CradleHintName;
        return held;
    }
}
