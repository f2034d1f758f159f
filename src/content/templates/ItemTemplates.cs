namespace Morvantic.Content;

/// <summary>
/// Things to carry and the sockets they go into: a glowing core in a cage of ribs, skulls lit from within in
/// the colours of the doors they open, a deadly bar of soap, and a socket ring on a stand whose lamp lights once an item of its
/// kind sits in it.
/// </summary>
public static class ItemTemplates
{
    public const string Core = "Core Item";
    public const ItemType CoreType = ItemType.SkullBlue;

    static readonly Color CoreGlow = Color.Hex(0x40E0FF);
    static readonly Color Cage = Color.Hex(0x8A929C);

    static readonly Lazy<Mesh> coreMesh = new(() => new MeshBuilder { tileSize = 0.3f }
        .Sphere(0.42f, 8, 6, smooth: false, color: Color.White)
        .Material(1)
        .Torus(0.55f, 0.06f, 12, 5, color: Cage)
        .Torus(0.55f, 0.06f, 12, 5, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Cage)
        .Build("Core item"));

    static readonly Lazy<Mesh> socketMesh = new(() => new MeshBuilder { tileSize = 0.3f }
        .Ring(0.6f, 0.9f, 0.2f, 12, color: Cage)
        .Cylinder(0.25f, 0.6f, 8, at: MeshBuilder.At(new Vector3(0f, -0.4f, 0f)), color: Color.Hex(0x4A5058))
        .Build("Item socket"));

    public const string Book = "Book";

    /// <summary>The object under a book that draws its cover.</summary>
    public const string BookCover = "Book cover";

    static readonly Color Leather = Color.Hex(0x6A2A1E);
    static readonly Color Pages = Color.Hex(0xE8DDC0);

    static readonly Lazy<Mesh> bookMesh = new(() => new MeshBuilder { tileSize = 0.2f }
        .Box(new Vector3(0.62f, 0.12f, 0.82f), color: Leather)
        .Box(new Vector3(0.56f, 0.1f, 0.76f), MeshBuilder.At(new Vector3(0.02f, 0.12f, 0f)), color: Pages)
        .Box(new Vector3(0.62f, 0.06f, 0.82f), MeshBuilder.At(new Vector3(0f, 0.2f, 0f)), color: Leather)
        .Box(new Vector3(0.08f, 0.26f, 0.82f), MeshBuilder.At(new Vector3(-0.3f, 0.1f, 0f)), color: Leather * 0.8f)
        .Build("Book"));

    public const string BlueSkull = "Blue Skull";
    public const string RedSkull = "Red Skull";
    static readonly Color Bone = Color.Hex(0xD8CCB0);
    const float SkullLightRange = 5f;

    static readonly Lazy<Mesh> skullMesh = new(() => new MeshBuilder { tileSize = 0.2f }
        .Sphere(0.36f, 8, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.1f, -0.04f)), color: Bone)
        .TaperedBox(new Vector2(0.42f, 0.34f), new Vector2(0.5f, 0.4f), 0.24f, bevel: 0.05f, at: MeshBuilder.At(new Vector3(0f, -0.22f, 0.06f)), color: Bone)
        .Material(1)
        .Box(new Vector3(0.13f, 0.1f, 0.06f), MeshBuilder.At(new Vector3(-0.12f, 0.04f, 0.3f)), color: Color.White)
        .Box(new Vector3(0.13f, 0.1f, 0.06f), MeshBuilder.At(new Vector3(0.12f, 0.04f, 0.3f)), color: Color.White)
        .Box(new Vector3(0.06f, 0.1f, 0.06f), MeshBuilder.At(new Vector3(0f, -0.1f, 0.31f)), color: Color.White)
        .Box(new Vector3(0.3f, 0.04f, 0.05f), MeshBuilder.At(new Vector3(0f, -0.24f, 0.32f)), color: Color.White)
        .Build("Skull"));

    static readonly Lazy<AudioClip> skullFlare = new(() => new SoundPatch("Skull flare",
            SoundLayer.Noise(Waveform.PinkNoise, seed: 61)
                .Shape(Envelope.Hit(0.7f, attack: 0.04f, hold: 0.1f))
                .BandPass(Sweep.Exp(600f, 2400f, 0.4f), q: 1.2f)
                .Gain(0.5f),
            SoundLayer.Tone(Waveform.Sine, 220f).Shape(Envelope.Hit(0.8f, attack: 0.02f)).Gain(0.25f))
        .Peak(0.6f)
        .ToClip());

    /// <summary>The light of a socket or skull of a kind: the colour its doors take.</summary>
    public static Color GlowOf(ItemType type) => type switch
    {
        ItemType.SkullBlue => new Color(0f, 0.75f, 1f, 1f),
        ItemType.SkullRed => new Color(1f, 0.2f, 0.2f, 1f),
        ItemType.SkullGreen => new Color(0.25f, 1f, 0.25f, 1f),
        _ => CoreGlow,
    };

    public static void Register()
    {
        TemplateCatalog.Register(Core, BuildCore);
        TemplateCatalog.Register(Book, BuildBook);
        TemplateCatalog.Register(BlueSkull, () => BuildSkull(BlueSkull, ItemType.SkullBlue));
        TemplateCatalog.Register(RedSkull, () => BuildSkull(RedSkull, ItemType.SkullRed));
        TemplateCatalog.Register(Soap, BuildSoap);
    }

    public const string Soap = "Soap";
    static readonly Color SoapPink = Color.Hex(0xF2C4D0);

    static readonly Lazy<Mesh> soapMesh = new(() => new MeshBuilder { tileSize = 0.2f }
        .BevelBox(new Vector3(0.7f, 0.26f, 0.42f), 0.1f, color: SoapPink)
        .Box(new Vector3(0.4f, 0.02f, 0.16f), MeshBuilder.At(new Vector3(0f, 0.135f, 0f)), color: SoapPink * 0.85f)
        .Build("Soap"));

    /// <summary>A bar of soap, pale and slippery: thrown hard, it kills whatever enemy it strikes.</summary>
    static GameObject BuildSoap()
    {
        var root = GameObject.Template(Soap);
        root.Layer = Layers.Item;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = soapMesh.Value;
        r.sharedMaterials = [new Material("Lit", Color.White) { name = "Soap", emission = SoapPink * 0.15f }];
        root.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.3f, 0.45f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var item = root.AddComponent<ItemIdentifier>();
        item.itemType = ItemType.Soap;
        item.pickUpSound = TemplateCatalog.Get(ArmTemplates.SpecialHit);
        root.AddComponent<Morvantic.Soap>();
        return root;
    }

    // A dry cackle from the skull's jaw: five falling "ha"s, each a buzzing voice through a throaty band and a breath
    // of noise, quicker and lower as it runs out, in a stone room's ring.
    static readonly Lazy<AudioClip> skullLaugh = new(() => new SoundPatch("Skull laugh", [.. LaughSyllables()])
        .Reverb(0.6f, mix: 0.3f)
        .Peak(0.7f)
        .ToClip());

    static IEnumerable<SoundLayer> LaughSyllables()
    {
        const int count = 5;
        var at = 0f;
        for (var i = 0; i < count; i++)
        {
            var pitch = 260f - i * 22f;
            yield return SoundLayer.Tone(Waveform.Saw, Sweep.Exp(pitch * 1.15f, pitch, 0.12f)).Vibrato(11f, 40f)
                .Shape(Envelope.Hit(0.16f, attack: 0.012f, hold: 0.03f)).BandPass(Sweep.Exp(1300f, 800f, 0.15f), q: 1.6f).Drive(1.5f).Gain(0.5f).After(at);
            yield return SoundLayer.Noise(Waveform.PinkNoise, seed: 90 + i)
                .Shape(Envelope.Hit(0.08f, attack: 0.004f)).BandPass(2200f, q: 1.4f).Gain(0.18f).After(at);
            at += 0.17f - i * 0.012f;
        }
    }

    /// <summary>A bone skull whose eyes and teeth glow in its colour; punched with, its light flares.</summary>
    static GameObject BuildSkull(string name, ItemType type)
    {
        var glow = GlowOf(type);
        var root = GameObject.Template(name);
        root.Layer = Layers.Item;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = skullMesh.Value;
        r.sharedMaterials = [new Material("Lit", Color.White) { name = "Skull bone" },
            new Material("Lit", glow) { name = name + " glow", unlit = true, emission = glow * 2f }];
        root.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 0.8f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var light = root.AddComponent<Light>();
        (light.color, light.intensity, light.range) = (glow, 2f, SkullLightRange);
        var flare = root.AddComponent<AudioSource>();
        (flare.clip, flare.playOnAwake, flare.spatialBlend) = (skullFlare.Value, false, 1f);
        var item = root.AddComponent<ItemIdentifier>();
        item.itemType = type;
        item.putDownPosition = new Vector3(0f, 0.9f, 0f);
        item.pickUpSound = TemplateCatalog.Get(ArmTemplates.SpecialHit);
        root.AddComponent<Skull>();
        // The laugh has a source of its own, so that it and the flare never cut each other off.
        var jaw = GameObject.Template("Jaw");
        jaw.Transform.SetParent(root.Transform, worldPositionStays: false);
        var laugh = jaw.AddComponent<AudioSource>();
        (laugh.clip, laugh.playOnAwake, laugh.spatialBlend) = (skullLaugh.Value, false, 1f);
        root.AddComponent<LaughingSkull>().aud = laugh;
        return root;
    }

    /// <summary>A leather-bound book that the hand can take and read; its page is set where it is placed.</summary>
    static GameObject BuildBook()
    {
        var root = GameObject.Template(Book);
        root.Layer = Layers.Item;
        // The cover is drawn by an object of its own, which takes the outdoor layers wherever the book is set
        // down under the open sky (so a level's sun lights it there and only there) while the book itself
        // stays on the item layer, to be taken again.
        var cover = GameObject.Template(BookCover);
        cover.Transform.SetParent(root.Transform, worldPositionStays: false);
        cover.Layer = Layers.Item;
        var r = cover.AddComponent<MeshRenderer>();
        r.mesh = bookMesh.Value;
        r.sharedMaterials = [new Material("Lit", Color.White) { name = "Book" }];
        cover.AddComponent<OutdoorsChecker>();
        root.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.6f, 1f);
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var item = root.AddComponent<ItemIdentifier>();
        item.itemType = ItemType.Readable;
        item.putDownRotation = new Vector3(0f, 90f, 0f);
        item.pickUpSound = TemplateCatalog.Get(ArmTemplates.SpecialHit);
        root.AddComponent<Readable>();
        return root;
    }

    static GameObject BuildCore()
    {
        var root = GameObject.Template(Core);
        root.Layer = Layers.Item;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = coreMesh.Value;
        r.sharedMaterials = [new Material("Lit", CoreGlow * 0.5f) { name = "Core glow", emission = CoreGlow * 1.5f }, ArmModel.Metal];
        root.AddComponent<SphereCollider>().Radius = 0.7f;
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var light = root.AddComponent<Light>();
        light.color = CoreGlow;
        light.intensity = 1.5f;
        light.range = 6f;
        var item = root.AddComponent<ItemIdentifier>();
        item.itemType = CoreType;
        // Small in the hand, full size where it is set down.
        item.reverseTransformSettings = true;
        item.putDownScale = Vector3.One * 0.35f;
        item.pickUpSound = TemplateCatalog.Get(ArmTemplates.SpecialHit);
        return root;
    }

    /// <summary>A socket placed in the level: a ring on a stand, with the lamp it lights when it holds its item.</summary>
    public static ItemPlaceZone Socket(Vector3 at, ItemType acceptedType, Transform? parent = null)
    {
        var root = new GameObject("Item socket") { Layer = Layers.Item };
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        root.Transform.Position = at;
        var r = root.AddComponent<MeshRenderer>();
        r.mesh = socketMesh.Value;
        r.sharedMaterials = [ArmModel.Metal];
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 1f, 2f);
        var zone = root.AddComponent<ItemPlaceZone>();
        zone.acceptedItemType = acceptedType;
        var lamp = new GameObject("Socket lamp");
        lamp.Transform.SetParent(root.Transform, worldPositionStays: false);
        lamp.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var light = lamp.AddComponent<Light>();
        light.color = GlowOf(acceptedType);
        light.intensity = 6f;
        light.range = 14f;
        lamp.SetActive(false);
        zone.activateOnSuccess = [lamp];
        return zone;
    }
}
