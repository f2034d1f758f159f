namespace Morvantic.Content;

/// <summary>
/// The furniture of a reliquary, placed the same way wherever the dead are kept: shelves of skulls stacked every
/// which way, a rack of votive tapers of which a few were lit and burn down to nothing, and a casket whose lid
/// lifts as the player comes near and whose relic wakes in its own light a moment later.
/// </summary>
public static class ReliquaryKit
{
    public const string SkullName = "Shelved skull", TaperName = "Votive taper", TaperFlameName = "Taper flame",
        LidName = "Casket lid", RelicName = "Casket relic", RelicWakeName = "Relic wakes";

    /// <summary>How tall a fresh taper stands on its rack.</summary>
    public const float TaperHeight = 1.1f;

    /// <summary>How long after the player comes to the casket its relic begins to glow.</summary>
    public const float RelicWakeSeconds = 1.5f;

    /// <summary>The layer the relic moves onto when it wakes, the only one the casket's own light reaches.</summary>
    public const int RelicLayer = Layers.Inert;

    static readonly Color Bone = new(0.72f, 0.66f, 0.52f), OldBone = new(0.52f, 0.44f, 0.3f);

    // Two bones to draw from; the third stays the designers' spare and is never drawn.
    static readonly Material[] SkullBones =
    [
        new("Lit", Bone) { name = "Skull bone" },
        new("Lit", OldBone) { name = "Skull bone, old" },
        new("Lit", Color.Hex(0x3A3026)) { name = "Skull bone, spare" },
    ];

    static readonly Material Sockets = new("Lit", new Color(0.04f, 0.03f, 0.03f)) { name = "Skull sockets" };

    static readonly Lazy<Mesh> SkullMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Material(0).Sphere(0.42f, 10, 8, at: MeshBuilder.At(new Vector3(0f, 0.1f, -0.05f)))
            .BevelBox(new Vector3(0.46f, 0.26f, 0.34f), 0.08f, MeshBuilder.At(new Vector3(0f, -0.22f, 0.16f)));
        b.Material(1).Sphere(0.11f, 6, 4, at: MeshBuilder.At(new Vector3(-0.15f, 0.06f, 0.33f)))
            .Sphere(0.11f, 6, 4, at: MeshBuilder.At(new Vector3(0.15f, 0.06f, 0.33f)))
            .Box(new Vector3(0.08f, 0.12f, 0.05f), MeshBuilder.At(new Vector3(0f, -0.1f, 0.4f)));
        return b.Build(SkullName);
    });

    /// <summary>
    /// Rows of skulls on shelves along the wall <paramref name="wall"/>, <paramref name="along"/> (room-local) the
    /// middle of the run: each looks into the room, and when it wakes it is given one of the bones and a turn of
    /// its own about that look, so that no two rows read alike.
    /// </summary>
    public static List<RandomRotation> Ossuary(Room room, Side wall, float along, float length, float[] shelves)
    {
        var inward = -wall.Outward();
        var inset = (wall is Side.North or Side.South ? room.HalfDepth : room.HalfWidth) - 0.6f;
        var run = wall.Along();
        var skulls = new List<RandomRotation>();
        var across = wall is Side.North or Side.South;
        foreach (var height in shelves)
        {
            var shelf = wall.Outward() * inset + run * along + Vector3.UnitY * (height - 0.5f);
            room.Detail(shelf, across ? new Vector3(length, 0.16f, 1.1f) : new Vector3(1.1f, 0.16f, length), ThemeSlot.Trim, bevel: 0.04f);
            for (var x = -length / 2f + 0.5f; x <= length / 2f - 0.45f; x += 0.95f)
            {
                var skull = KitObjects.Child(room.root.Transform, SkullName, shelf + run * x + Vector3.UnitY * 0.4f);
                skull.SetActive(false);
                skull.Transform.LocalRotation = MathX.LookRotation(inward);
                var look = skull.AddComponent<MeshRenderer>();
                (look.mesh, look.sharedMaterials) = (SkullMesh.Value, [SkullBones[0], Sockets]);
                var turn = skull.AddComponent<RandomRotation>();
                turn.materials = SkullBones;
                skull.SetActive(true);
                skulls.Add(turn);
            }
        }
        return skulls;
    }

    /// <summary>
    /// An iron rack of <paramref name="slots"/> spent stubs against the wall <paramref name="wall"/>, on <paramref name="lit"/>
    /// of which, drawn when the rack wakes, a fresh taper burns down to nothing over <paramref name="burnSeconds"/>; its
    /// flame and light go with the last of the wax.
    /// </summary>
    public static RandomSetActive Votives(Room room, Vector3 at, Side wall, int slots, int lit, Color flame, float burnSeconds)
    {
        const float spacing = 0.55f, trayTop = 1.3f;
        var rack = KitObjects.Child(room.root.Transform, "Votive rack", at);
        rack.SetActive(false);
        // The rack looks into the room, its back rail to the wall.
        rack.Transform.LocalRotation = MathX.LookRotation(-wall.Outward());
        var width = slots * spacing + 0.4f;
        var frame = new MeshBuilder();
        frame.Material(0).Box(new Vector3(width, 0.1f, 0.8f), MeshBuilder.At(new Vector3(0f, trayTop - 0.05f, 0f)))
            .Box(new Vector3(width, 0.3f, 0.06f), MeshBuilder.At(new Vector3(0f, trayTop + 0.1f, -0.37f)));
        foreach (var x in (ReadOnlySpan<float>)[-width / 2f + 0.1f, width / 2f - 0.1f])
            frame.Box(new Vector3(0.1f, trayTop, 0.1f), MeshBuilder.At(new Vector3(x, trayTop / 2f, 0f)));
        var wax = new Material("Lit", new Color(0.86f, 0.8f, 0.64f)) { name = "Taper wax", emission = new Color(0.1f, 0.07f, 0.03f) };
        var entries = new RandomGameObjectEntry[slots];
        for (var i = 0; i < slots; i++)
        {
            var x = (i - (slots - 1) / 2f) * spacing;
            frame.Material(1).Cylinder(0.09f, 0.14f + i % 3 * 0.05f, 8, at: MeshBuilder.At(new Vector3(x, trayTop + 0.08f, 0f)));
            // The taper stands on its foot, so that it shrinks down into the stub as it burns.
            var taper = KitObjects.Child(rack.Transform, TaperName, new Vector3(x, trayTop, 0f));
            var look = taper.AddComponent<MeshRenderer>();
            (look.mesh, look.sharedMaterials) = (new MeshBuilder().Cylinder(0.07f, TaperHeight, 8, at: MeshBuilder.At(new Vector3(0f, TaperHeight / 2f, 0f))).Build(TaperName), [wax]);
            var burn = taper.AddComponent<ScaleTransform>();
            (burn.target, burn.speed) = (Vector3.Zero, Vector3.One.Length() / burnSeconds);
            var fire = KitObjects.Child(taper.Transform, TaperFlameName, new Vector3(0f, TaperHeight + 0.1f, 0f));
            var tongue = fire.AddComponent<MeshRenderer>();
            (tongue.mesh, tongue.sharedMaterials) = (new MeshBuilder().Cone(0.06f, 0.22f, 6).Build(TaperFlameName),
                [new Material("Lit", flame) { name = TaperFlameName, emission = flame * 3f }]);
            LookKit.Halo(fire.Transform, "Taper glow", flame.WithAlpha(0.6f), 0.9f);
            var light = fire.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (flame, 5f, 0.9f);
            fire.AddComponent<RemoveOnParentScale>();
            entries[i] = new RandomGameObjectEntry { targetObject = taper };
        }
        var frameLook = rack.AddComponent<MeshRenderer>();
        (frameLook.mesh, frameLook.sharedMaterials) = (frame.Build("Votive rack"), [room.theme[ThemeSlot.Dark], wax]);
        var pick = rack.AddComponent<RandomSetActive>();
        (pick.entries, pick.toBeEnabledCount) = (entries, lit);
        rack.SetActive(true);
        return pick;
    }

    /// <summary>
    /// A stone casket at <paramref name="at"/> (its foot, room-local): as the player steps into the volume its lid lifts
    /// and tips back, and a moment later the relic inside wakes into the casket's own <paramref name="glow"/>, a light
    /// that reaches nothing else. When the player has gone the lid lies closed again, to lift for them when they return.
    /// </summary>
    public static (ResetPosition lid, ChangeLayer wake) Casket(Room room, Vector3 at, Vector3 volumeCentre, Vector3 volumeSize, Color glow)
    {
        const float length = 2.6f, depth = 1.3f, height = 1.1f;
        room.Detail(at + new Vector3(0f, height / 2f, 0f), new Vector3(length, height, depth), ThemeSlot.Trim, bevel: 0.06f)
            .Detail(at + new Vector3(0f, 0.1f, 0f), new Vector3(length + 0.3f, 0.2f, depth + 0.3f), ThemeSlot.Dark);
        var relic = KitObjects.Child(room.root.Transform, RelicName, at + new Vector3(0f, height + 0.12f, 0f));
        var bones = new MeshBuilder().Cylinder(0.06f, 1.1f, 6, at: MeshBuilder.At(Vector3.Zero, MathX.Euler(0f, 0f, 90f)))
            .Sphere(0.12f, 6, 4, at: MeshBuilder.At(new Vector3(-0.55f, 0f, 0f))).Sphere(0.12f, 6, 4, at: MeshBuilder.At(new Vector3(0.55f, 0f, 0f)));
        var relicLook = relic.AddComponent<MeshRenderer>();
        (relicLook.mesh, relicLook.sharedMaterials) = (bones.Build(RelicName), [new Material("Lit", Bone) { name = RelicName }]);
        var shine = KitObjects.Child(room.root.Transform, "Casket light", at + new Vector3(0f, height + 1.4f, 0f)).AddComponent<Light>();
        (shine.color, shine.range, shine.intensity, shine.cullingMask) = (glow, 4f, 5f, 1 << RelicLayer);

        var lid = KitObjects.Child(room.root.Transform, LidName, at + new Vector3(0f, height + 0.12f, 0f));
        var lidLook = lid.AddComponent<MeshRenderer>();
        (lidLook.mesh, lidLook.sharedMaterials) = (new MeshBuilder().BevelBox(new Vector3(length + 0.1f, 0.24f, depth + 0.1f), 0.05f).Build(LidName), [room.theme[ThemeSlot.Trim]]);
        var reset = lid.AddComponent<ResetPosition>();
        var lift = lid.AddComponent<Lerp>();
        (lift.position, lift.rotation, lift.moveSpeed, lift.rotateSpeed, lift.inLocalSpace, lift.onEnable) =
            (at + new Vector3(0f, height + 0.9f, -depth / 2f - 0.3f), new Vector3(-65f, 0f, 0f), 1.1f, 60f, true, false);

        var waker = KitObjects.Child(room.root.Transform, RelicWakeName, at);
        waker.SetActive(false);
        var wake = waker.AddComponent<ChangeLayer>();
        (wake.target, wake.layer, wake.delay) = (relic, RelicLayer, RelicWakeSeconds);

        var near = KitObjects.Trigger(room.root.Transform, "Casket approach", volumeCentre, volumeSize);
        near.Layer = Layers.PlayerZone;
        var step = near.AddComponent<ObjectActivator>();
        step.disableOnExit = true;
        // The wake is only ever switched on: once it has started its count it sees it through, whoever leaves.
        step.events.onActivate.Add(waker, static w => w.SetActive(true));
        step.events.onActivate.Add(lift, static l => l.Activate());
        // Gone, the lid is settled where it was lifting to and then laid back where it lay.
        step.events.onDisActivate.Add(lift, static l => l.Skip());
        step.events.onDisActivate.Add(reset, static r => r.Activate());
        return (reset, wake);
    }

    /// <summary>
    /// A painted icon hung on the walls at each of <paramref name="places"/> (room-local, each on a wall facing the given
    /// side), the first of which leads: a change of its pose shows on every copy.
    /// </summary>
    public static SpritePoses Icons(Room room, string name, List<Texture2D?> poses, params (Vector3 at, Side facing)[] places)
    {
        SpritePoses? lead = null;
        foreach (var (at, facing) in places)
        {
            var root = ScreenKit.WorldScreen(name, new Vector2(IconPixels, IconPixels * 1.3f), at, facing.Yaw(), 0.01f);
            ScreenKit.Panel(root, "Frame", new Vector2(0.5f, 0.5f), new Vector2(IconPixels, IconPixels * 1.3f), color: new Color(0.42f, 0.3f, 0.1f));
            var face = ScreenKit.Child(root, "Face");
            ScreenKit.Rect(face, new Vector2(0.5f, 0.5f), new Vector2(IconPixels - 16f, IconPixels * 1.3f - 16f));
            face.AddComponent<Image>().texture = poses[0];
            face.AddComponent<SpritePoses>().poses = poses;
            var placed = Obj.Instantiate(root, room.root.Transform);
            placed.name = name;
            var poser = placed.GetComponentInChildren<SpritePoses>()!;
            if (lead is null) lead = poser;
            else lead.copyChangeTo.Add(poser);
        }
        return lead!;
    }

    const float IconPixels = 140f;
}
