namespace Morvantic.Content;

public static partial class DoorKit
{
    const float HalfSpeed = 16f;
    const float HalfOverlap = 0.1f;
    const float TorchOut = 1.9f;
    const float TorchScale = 1.7f;

    /// <summary>
    /// A split door in an opening: two halves that meet in the middle and slide apart into the jambs, with the
    /// same lights, blocker, light, reach and sounds as a plate door. A torch stands either side of it on the
    /// side it is entered from, burning in whatever colour the door's lights show: the colour of the skull
    /// that opens it, and red while an arena holds it shut. At the end of a corridor the torches hang on the
    /// corridor's walls, high over the way through; otherwise on the wall beside the opening.
    /// </summary>
    public static Door BuildSplit(string name, Vector3 at, Side side, float width, float height, Theme theme, Transform parent, bool inCorridor)
    {
        var doorway = Doorway(name, at, side, parent);
        var frame = new GameObject("Split door") { tag = Tags.Door };
        frame.Transform.SetParent(doorway.Transform, worldPositionStays: false);
        var near = new List<GameObject?>();
        var far = new List<GameObject?>();
        foreach (var hand in (ReadOnlySpan<int>)[-1, 1]) Half(frame.Transform, hand, width, height, theme, near, far);
        var hider = frame.AddComponent<DoorLightsHider>();
        (hider.sideA, hider.sideB) = ([.. near], [.. far]);

        var door = frame.AddComponent<Door>();
        door.doorType = DoorType.SubDoorController;
        door.noPass = Blocker(doorway.Transform, width, height);
        door.aud2 = Sound(door.noPass, LevelSounds.LockSound);
        door.openLight = OpenLight(doorway.Transform, height, theme);
        Controller(frame.Transform, width, height, 0f, reverse: false, depth: ReachDepth * 2f);
        foreach (var hand in (ReadOnlySpan<int>)[-1, 1])
        {
            if (inCorridor) Torch(frame.Transform, new Vector3(hand * width / 2f, height * 0.55f, -(Room.WallThickness / 2f + TorchOut)), hand * 90f, theme);
            else Torch(frame.Transform, new Vector3(hand * (width / 2f + TorchOut), height * 0.55f, -Room.WallThickness / 2f), 0f, theme);
        }
        return door;
    }

    /// <summary>One half, on the <paramref name="hand"/> side (-1 left, 1 right), that slides that way into its jamb.</summary>
    static void Half(Transform frame, int hand, float width, float height, Theme theme, List<GameObject?> near, List<GameObject?> far)
    {
        var halfWidth = width / 2f + HalfOverlap;
        var part = new GameObject(hand < 0 ? "Left half" : "Right half") { tag = Tags.Door, Layer = Layers.Environment };
        part.Transform.SetParent(frame, worldPositionStays: false);
        part.Transform.LocalPosition = new Vector3(hand * (width / 4f), height / 2f, 0f);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = HalfMesh(halfWidth, height, hand);
        renderer.sharedMaterials = [theme[ThemeSlot.Trim], theme[ThemeSlot.Dark], theme[ThemeSlot.Hazard]];
        renderer.isStatic = false;
        part.AddComponent<BoxCollider>().Size = new Vector3(halfWidth, height, Thickness);

        // A strip down the meeting edge and one across the top, on each face.
        var strips = new MeshBuilder()
            .Box(new Vector3(0.3f, height * 0.6f, StripDepth), MeshBuilder.At(new Vector3(-hand * (halfWidth / 2f - 0.7f), 0f, 0f)))
            .Box(new Vector3(halfWidth * 0.6f, 0.3f, StripDepth), MeshBuilder.At(new Vector3(0f, height * 0.42f, 0f)))
            .Build("Split door lights");
        var (nearFace, farFace) = Faces(part.Transform, strips, theme);
        near.Add(nearFace);
        far.Add(farFace);

        var slide = part.AddComponent<SubDoor>();
        (slide.type, slide.openPos, slide.speed) = (SubDoorType.Standard, new Vector3(hand * (halfWidth + 0.2f), 0f, 0f), HalfSpeed);
        Sound(part, LevelSounds.DoorGrindSound);
    }

    static Mesh HalfMesh(float halfWidth, float height, int hand)
    {
        var mesh = new MeshBuilder { tileSize = 6f };
        mesh.Material(0).BevelBox(new Vector3(halfWidth, height, Thickness), 0.2f);
        mesh.Material(1).Box(new Vector3(halfWidth * 0.6f, height * 0.72f, Thickness + 0.2f), MeshBuilder.At(new Vector3(hand * 0.3f, 0f, 0f)));
        mesh.Material(2).Box(new Vector3(halfWidth - 0.4f, 1.2f, Thickness + 0.3f), MeshBuilder.At(new Vector3(0f, -height / 2f + 0.9f, 0f)));
        // The rubbing edge where the halves meet, a heavy rib the height of the door.
        mesh.Material(0).Box(new Vector3(0.5f, height, Thickness + 0.5f), MeshBuilder.At(new Vector3(-hand * (halfWidth / 2f - 0.25f), 0f, 0f)));
        return mesh.Build("Split door half");
    }

    static readonly Color TorchIron = new(0.22f, 0.21f, 0.2f);

    /// <summary>
    /// A torch in an iron bracket on a wall near a door, its back to the wall at <paramref name="at"/> in the
    /// door's space, turned <paramref name="yaw"/> degrees from facing back along the door's approach. Its
    /// flame and light take the door's colour; its smoke and sparks are grey and white whatever that colour is.
    /// </summary>
    static void Torch(Transform door, Vector3 at, float yaw, Theme theme)
    {
        var torch = new GameObject("Door torch");
        torch.Transform.SetParent(door, worldPositionStays: false);
        torch.Transform.LocalPosition = at;
        torch.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        // Sized to the doors it flanks, which stand three bodies tall.
        torch.Transform.LocalScale = Vector3.One * TorchScale;
        var bracket = new MeshBuilder { tileSize = 1f }
            .BevelBox(new Vector3(0.7f, 1.4f, 0.2f), 0.05f, MeshBuilder.At(new Vector3(0f, 0f, -0.1f)))
            .Box(new Vector3(0.16f, 0.16f, 0.8f), MeshBuilder.At(new Vector3(0f, -0.2f, -0.45f), MathX.Euler(-30f, 0f, 0f)))
            .Cylinder(0.14f, 0.9f, 6, topRadius: 0.18f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.15f, -0.75f)));
        bracket.Material(1).Cylinder(0.32f, 0.3f, 8, topRadius: 0.4f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.7f, -0.75f)));
        var look = torch.AddComponent<MeshRenderer>();
        look.mesh = bracket.Build("Door torch");
        look.sharedMaterials = [theme[ThemeSlot.Trim], new Material("Lit", TorchIron) { name = "Torch cup", mainTexture = theme[ThemeSlot.Trim].mainTexture }];

        var flame = new GameObject("Torch flame");
        flame.Transform.SetParent(torch.Transform, worldPositionStays: false);
        flame.Transform.LocalPosition = new Vector3(0f, 1.45f, -0.75f);
        var sprite = flame.AddComponent<SpriteRenderer>();
        (sprite.sprite, sprite.size, sprite.facing) = (ParticleSprites.Get(ParticleSprite.Flame), new Vector2(1.3f, 2f), SpriteFacing.Upright);
        // Drawn over the wall rather than added to it, and brighter than the colour it is given, so that a pale
        // flame still reads against pale tile.
        sprite.sharedMaterials = [new Material("Unlit", Color.White * 1.6f) { name = "Door torch flame", blend = BlendMode.Transparent, unlit = true }];
        var crackle = flame.AddComponent<AudioSource>();
        (crackle.clip, crackle.loop, crackle.playOnAwake, crackle.volume) = (WorldSounds.Fire.Wait(), true, true, 0.25f);
        (crackle.spatialBlend, crackle.minDistance, crackle.maxDistance) = (1f, 2f, 18f);

        var smoke = new GameObject("Torch smoke");
        smoke.Transform.SetParent(flame.Transform, worldPositionStays: false);
        smoke.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var wisps = PlayerEffects.Stream(smoke, ParticleSprites.Material("Door torch smoke", ParticleSprite.Smoke, BlendMode.Transparent),
            new Color(0.42f, 0.4f, 0.4f, 0.35f), rate: 5f, life: (1.4f, 2.2f), speed: (0.6f, 1.1f), size: (0.5f, 0.9f));
        (wisps.gravityModifier, wisps.sizeOverLifetime) = (-0.15f, FloatCurve.Line(0.5f, 1.6f));
        wisps.shape.type = ParticleShapeType.Sphere;
        wisps.shape.radius = 0.15f;
        var sparks = PlayerEffects.Stream(KitObjects.Child(flame.Transform, "Torch sparks", Vector3.Zero),
            ParticleSprites.Material("Door torch sparks", ParticleSprite.Glow, BlendMode.Additive),
            new Color(1f, 0.95f, 0.85f), rate: 4f, life: (0.5f, 1f), speed: (1f, 2.2f), size: (0.05f, 0.1f));
        (sparks.gravityModifier, sparks.shape.type, sparks.shape.radius) = (-0.3f, ParticleShapeType.Sphere, 0.2f);

        var glow = new GameObject("Torch light");
        glow.Transform.SetParent(torch.Transform, worldPositionStays: false);
        glow.Transform.LocalPosition = new Vector3(0f, 1.8f, -1.3f);
        var light = glow.AddComponent<Light>();
        (light.range, light.intensity) = (14f, 3f);
        torch.AddComponent<GreedDoorTorch>();
    }
}
