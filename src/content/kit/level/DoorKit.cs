namespace Morvantic.Content;

/// <summary>
/// Doors as the kit builds them: a heavy plate that slides up into the lintel, with glowing strips that turn
/// red when an arena locks it, a blocker of red bars, a light that is on while it is open, a volume on both
/// sides that opens it as the player comes near, and its sounds.
/// </summary>
public static partial class DoorKit
{
    const float Thickness = 1.2f;

    // The controller reaches this far out on each side, so the door is up before a dash arrives.
    const float ReachDepth = 26f;
    const float Speed = 28f;

    /// <summary>Builds a door in an opening whose middle, at floor level, is <paramref name="at"/>, facing along <paramref name="side"/>.</summary>
    public static Door Build(string name, Vector3 at, Side side, float width, float height, Theme theme, Transform parent, bool withController = true)
    {
        var doorway = Doorway(name, at, side, parent);

        var plate = new GameObject("Door") { tag = Tags.Door, Layer = Layers.Environment };
        plate.Transform.SetParent(doorway.Transform, worldPositionStays: false);
        plate.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.mesh = PlateMesh(width, height);
        renderer.sharedMaterials = [theme[ThemeSlot.Trim], theme[ThemeSlot.Dark], theme[ThemeSlot.Hazard]];
        renderer.isStatic = false;
        plate.AddComponent<BoxCollider>().Size = new Vector3(width, height, Thickness);
        Strips(plate.Transform, width, height, theme);

        var door = plate.AddComponent<Door>();
        door.openPos = new Vector3(0f, height + 0.5f, 0f);
        door.speed = Speed;
        door.openSound = LevelSounds.DoorGrindSound;
        door.closeSound = LevelSounds.DoorSlamSound;
        door.aud = Sound(plate, null);
        door.noPass = Blocker(doorway.Transform, width, height);
        door.aud2 = Sound(door.noPass, LevelSounds.LockSound);
        door.openLight = OpenLight(doorway.Transform, height, theme);
        if (withController) Controller(doorway.Transform, width, height, 0f, reverse: false, depth: ReachDepth * 2f);
        return door;
    }

    // Each leaf swings a little past square, so it lies clear of the opening.
    const float LeafSwingDegrees = 96f;
    const float LeafDegreesPerSecond = 150f;

    /// <summary>
    /// A gate in an opening: two leaves hinged in the jambs that swing away from whoever comes near, with the
    /// same lights, blocker, light and sounds as a sliding door.
    /// </summary>
    public static Door BuildGate(string name, Vector3 at, Side side, float width, float height, Theme theme, Transform parent)
    {
        var doorway = Doorway(name, at, side, parent);

        var gate = new GameObject("Gate") { tag = Tags.Door };
        gate.Transform.SetParent(doorway.Transform, worldPositionStays: false);
        foreach (var hinge in (ReadOnlySpan<int>)[-1, 1]) Leaf(gate.Transform, hinge, width, height, theme);
        var door = gate.AddComponent<Door>();
        door.doorType = DoorType.BigDoorController;
        door.noPass = Blocker(doorway.Transform, width, height);
        door.aud2 = Sound(door.noPass, LevelSounds.LockSound);
        door.openLight = OpenLight(doorway.Transform, height, theme);
        // One volume on each side: the leaves swing away from the side the player comes from.
        Controller(gate.Transform, width, height, -ReachDepth / 2f, reverse: false);
        Controller(gate.Transform, width, height, ReachDepth / 2f, reverse: true);
        return door;
    }

    /// <summary>One leaf, its pivot in the jamb on the <paramref name="hinge"/> side (-1 left, 1 right), reaching to the middle.</summary>
    static void Leaf(Transform gate, int hinge, float width, float height, Theme theme)
    {
        var pivot = new GameObject(hinge < 0 ? "Left leaf" : "Right leaf") { tag = Tags.Door, Layer = Layers.Environment };
        pivot.Transform.SetParent(gate, worldPositionStays: false);
        pivot.Transform.LocalPosition = new Vector3(hinge * width / 2f, height / 2f, 0f);
        var leafWidth = width / 2f - 0.1f;
        var middle = new Vector3(-hinge * leafWidth / 2f, 0f, 0f);
        var renderer = pivot.AddComponent<MeshRenderer>();
        renderer.mesh = LeafMesh(leafWidth, height, hinge);
        renderer.sharedMaterials = [theme[ThemeSlot.Trim], theme[ThemeSlot.Dark], theme[ThemeSlot.Hazard]];
        renderer.isStatic = false;
        var box = pivot.AddComponent<BoxCollider>();
        (box.Size, box.Center) = (new Vector3(leafWidth, height, Thickness), middle);
        var strip = new GameObject("Lights");
        strip.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        var stripRenderer = strip.AddComponent<MeshRenderer>();
        var stripMesh = new MeshBuilder();
        stripMesh.Box(new Vector3(0.3f, height * 0.6f, Thickness + 0.7f), MeshBuilder.At(new Vector3(-hinge * (leafWidth - 0.8f), 0f, 0f)));
        stripRenderer.mesh = stripMesh.Build("Gate lights");
        stripRenderer.sharedMaterials = [theme[ThemeSlot.Glow]];
        stripRenderer.isStatic = false;

        var leaf = pivot.AddComponent<BigDoor>();
        // Unturned, a leaf that reaches +x swings its free edge toward +z under a negative yaw.
        leaf.openRotation = new Vector3(0f, hinge * LeafSwingDegrees, 0f);
        leaf.speed = LeafDegreesPerSecond;
        leaf.playerSpeedMultiplier = true;
        leaf.openSound = LevelSounds.HingeSound;
        leaf.closeSound = LevelSounds.DoorSlamSound;
        Sound(pivot, null);
    }

    static Mesh LeafMesh(float leafWidth, float height, int hinge)
    {
        var mesh = new MeshBuilder { tileSize = 6f };
        var free = -hinge;
        mesh.Material(0).BevelBox(new Vector3(leafWidth, height, Thickness), 0.2f, MeshBuilder.At(new Vector3(free * leafWidth / 2f, 0f, 0f)));
        mesh.Material(1).Box(new Vector3(leafWidth * 0.6f, height * 0.7f, Thickness + 0.2f), MeshBuilder.At(new Vector3(free * leafWidth / 2f, 0f, 0f)));
        mesh.Material(2).Box(new Vector3(leafWidth - 0.5f, 1.2f, Thickness + 0.3f), MeshBuilder.At(new Vector3(free * leafWidth / 2f, -height / 2f + 0.9f, 0f)));
        // The hinge post: a round barrel the height of the leaf.
        mesh.Material(0).Box(new Vector3(0.9f, height, Thickness + 0.6f));
        return mesh.Build("Gate leaf");
    }

    static GameObject Doorway(string name, Vector3 at, Side side, Transform parent)
    {
        var doorway = new GameObject(name);
        doorway.Transform.SetParent(parent, worldPositionStays: false);
        doorway.Transform.Position = at;
        doorway.Transform.Rotation = MathX.Euler(0f, side.Yaw(), 0f);
        return doorway;
    }

    static AudioSource Sound(GameObject on, AudioClip? clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.minDistance = 8f;
        source.outputGroup = GameMixers.Doors.master;
        return source;
    }

    static GameObject Blocker(Transform doorway, float width, float height)
    {
        var bars = new GameObject("No pass") { Layer = Layers.Environment, tag = Tags.Wall };
        bars.Transform.SetParent(doorway, worldPositionStays: false);
        bars.Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        var mesh = new MeshBuilder();
        for (var x = -width / 2f + 1f; x < width / 2f; x += 1.6f) mesh.Box(new Vector3(0.35f, height, 0.35f), MeshBuilder.At(new Vector3(x, 0f, -Thickness)));
        mesh.Box(new Vector3(width, 0.5f, 0.4f), MeshBuilder.At(new Vector3(0f, height * 0.3f, -Thickness)));
        var renderer = bars.AddComponent<MeshRenderer>();
        renderer.mesh = mesh.Build("No pass");
        renderer.sharedMaterials = [LockedBars];
        bars.AddComponent<BoxCollider>().Size = new Vector3(width, height, 0.6f);
        bars.SetActive(false);
        return bars;
    }

    static readonly Material LockedBars = new("Lit", new Color(0.4f, 0.05f, 0.05f)) { name = "Locked bars", emission = new Color(2.4f, 0.15f, 0.1f) };

    static Light OpenLight(Transform doorway, float height, Theme theme)
    {
        var go = new GameObject("Open light");
        go.Transform.SetParent(doorway, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, height - 1f, 0f);
        var light = go.AddComponent<Light>();
        light.color = theme.accentLight;
        light.range = 18f;
        light.intensity = 2f;
        light.Enabled = false;
        return light;
    }

    static void Controller(Transform parent, float width, float height, float along, bool reverse, float depth = ReachDepth)
    {
        var go = new GameObject("Door controller");
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, height / 2f, along);
        var volume = go.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(width + 6f, height, depth));
        go.AddComponent<DoorController>().reverseDirection = reverse;
    }

    /// <summary>
    /// Keeps a door's controller inside the rooms it joins: <paramref name="behind"/> and <paramref name="ahead"/>
    /// are how far the way runs on each side of the door before a wall. A shallow room is not reached through, so
    /// a door beyond it does not open, and shut the door in hand, for a player still in the room before.
    /// </summary>
    public static void KeepReachWithin(Door door, float behind, float ahead)
    {
        var volume = door.Transform.Parent?.GetComponentInChildren<DoorController>()?.GetComponent<BoxCollider>();
        if (volume is null) return;
        var (back, front) = (MathF.Min(behind, ReachDepth), MathF.Min(ahead, ReachDepth));
        volume.Transform.LocalPosition = volume.Transform.LocalPosition with { Z = (front - back) / 2f };
        volume.Size = volume.Size with { Z = back + front };
    }

    static Mesh PlateMesh(float width, float height)
    {
        var mesh = new MeshBuilder { tileSize = 6f };
        mesh.Material(0).BevelBox(new Vector3(width, height, Thickness), 0.2f);
        mesh.Material(1).Box(new Vector3(width * 0.7f, height * 0.75f, Thickness + 0.2f));
        // A chevron of hazard plating at the foot reads as "this moves" from across a hall.
        mesh.Material(2).Box(new Vector3(width - 0.6f, 1.2f, Thickness + 0.3f), MeshBuilder.At(new Vector3(0f, -height / 2f + 0.9f, 0f)));
        mesh.Material(0).Box(new Vector3(0.8f, height * 0.75f, Thickness + 0.5f));
        return mesh.Build("Door plate");
    }

    // Each face's strips stand this proud of the plate.
    const float StripDepth = 0.35f;

    /// <summary>
    /// The glowing strips, one set on each face of the plate. A closed door lights only the face the player
    /// is on, so the far room's side does not glow through gaps, and neither face from far off.
    /// </summary>
    static void Strips(Transform plate, float width, float height, Theme theme)
    {
        var lights = new GameObject("Lights");
        lights.Transform.SetParent(plate, worldPositionStays: false);
        var (near, far) = Faces(lights.Transform, StripMesh(width, height), theme);
        var hider = lights.AddComponent<DoorLightsHider>();
        (hider.sideA, hider.sideB) = ([near], [far]);
    }

    /// <summary>The strips <paramref name="mesh"/> on the near and the far face of a leaf under <paramref name="parent"/>.</summary>
    static (GameObject near, GameObject far) Faces(Transform parent, Mesh mesh, Theme theme)
    {
        var faces = new GameObject[2];
        foreach (var face in (ReadOnlySpan<int>)[-1, 1])
        {
            var go = new GameObject(face < 0 ? "Near face" : "Far face");
            go.Transform.SetParent(parent, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(0f, 0f, face * (Thickness + StripDepth) / 2f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterials = [theme[ThemeSlot.Glow]];
            renderer.isStatic = false;
            faces[(face + 1) / 2] = go;
        }
        return (faces[0], faces[1]);
    }

    static Mesh StripMesh(float width, float height)
    {
        var mesh = new MeshBuilder();
        foreach (var x in (ReadOnlySpan<float>)[-width * 0.4f, width * 0.4f])
            mesh.Box(new Vector3(0.3f, height * 0.6f, StripDepth), MeshBuilder.At(new Vector3(x, 0f, 0f)));
        mesh.Box(new Vector3(width * 0.5f, 0.3f, StripDepth), MeshBuilder.At(new Vector3(0f, height * 0.42f, 0f)));
        return mesh.Build("Door lights");
    }
}
