namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>How deep the two world-piece bays run north of the gallery.</summary>
    const float RenderBayDepth = 76f;

    // The exhibits stand in three rows across each bay, from the mouth to the back.
    const float FrontRow = -22f;
    const float MiddleRow = 0f;
    const float BackRow = 22f;
    const float PlinthHeight = 1.5f;

    static readonly Color Brass = new(0.85f, 0.6f, 0.25f);
    static readonly Color Teal = new(0.2f, 0.85f, 0.8f);
    static readonly Color Ember = new(1f, 0.42f, 0.12f);
    static readonly Color Bone = new(0.86f, 0.82f, 0.74f);
    static readonly Color Violet = new(0.6f, 0.35f, 1f);
    static readonly Color Slate = new(0.32f, 0.34f, 0.4f);

    /// <summary>
    /// Two bays of the world's small pieces at work: movers, facers, fades, the two mesh combiners and what
    /// copies and removes things in the first; lamps, surfaces, lines, particles, a conveyor, a reaching arm
    /// and a radiant statue in the second. A glowing pad in front of an exhibit works it while stood on.
    /// </summary>
    static partial void RenderGallery(Level level, Room gallery)
    {
        var motion = GalleryBay(level, gallery, Side.North, 2, "Motion gallery", RenderBayDepth);
        MotionExhibits(level, motion);
        var light = GalleryBay(level, gallery, Side.North, 3, "Light gallery", RenderBayDepth);
        LightExhibits(level, light);
    }

    /// <summary>Where a bay's exhibit stands in level space, for the pictures.</summary>
    static Vector3 InBay(Room bay, float x, float y, float z) => bay.World(new Vector3(x, y, z)) - Level.ArrivalPoint;

    /// <summary>A view of one row of a bay from a little way in front of it.</summary>
    static void RowShot(Level level, Room bay, string title, float row, float height = 5.5f)
    {
        level.Shot(title, InBay(bay, 0f, height, row - 11f), InBay(bay, 0f, 2.8f, row + 1f));
    }

    static GameObject Node(Room bay, string name, Vector3 at, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent ?? bay.root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        return go;
    }

    static MeshRenderer Look(GameObject go, Mesh mesh, params Material[] materials)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterials) = (mesh, materials);
        return renderer;
    }

    static Material Lit(string name, Color colour, float glow = 0f) => new("Lit", colour) { name = name, emission = colour * glow };

    static Material Clear(string name, Color colour) => new("Lit", colour) { name = name, blend = BlendMode.Transparent, unlit = true, emission = colour * 0.6f };

    /// <summary>A low stand under an exhibit, merged into the bay's own mesh.</summary>
    static void Plinth(Room bay, float x, float z, float width = 4f) =>
        bay.Platform(new Vector3(x, PlinthHeight / 2f, z), new Vector3(width, PlinthHeight, width), ThemeSlot.Trim);

    /// <summary>
    /// A glowing square on the floor whose events fire while the player stands on it and are undone when
    /// they step off.
    /// </summary>
    static ObjectActivator Pad(Room bay, string name, float x, float z)
    {
        PadGlow(bay, x, z);
        return PadVolume(Node(bay, name, new Vector3(x, 1.5f, z)));
    }

    static void PadGlow(Room bay, float x, float z) => bay.Detail(new Vector3(x, 0.05f, z), new Vector3(3f, 0.1f, 3f), ThemeSlot.Glow);

    static ObjectActivator PadVolume(GameObject pad)
    {
        var volume = pad.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(3f, 3f, 3f));
        var activator = pad.AddComponent<ObjectActivator>();
        activator.disableOnExit = true;
        return activator;
    }

    /// <summary>A caption that floats over an exhibit, read from the bay's mouth.</summary>
    static void Caption(Room bay, string text, float x, float z, float y = 6.2f)
    {
        const float Letters = 90f;
        var box = new Vector2(820f, 130f);
        var go = Canvas("Caption " + text, box, 0.008f);
        ScreenKit.Text(go, "Text", text, Letters, new Vector2(0.5f, 0.5f), box, alignment: 0.5f);
        Place(bay, go, new Vector3(x, y, z));
    }

    /// <summary>
    /// A world canvas facing the bay's mouth, built as a template as every screen is: what it shows, and a
    /// pad that works it (see <see cref="BoardPad"/>), go on it before it is placed.
    /// </summary>
    static GameObject Board(string name, Vector2 size)
    {
        var go = Canvas(name, size, 0.01f);
        ScreenKit.Panel(go, "Face", new Vector2(0.5f, 0.5f), size, color: new Color(0.06f, 0.06f, 0.08f, 1f));
        return go;
    }

    static GameObject Canvas(string name, Vector2 size, float unitsPerPixel)
    {
        var go = GameObject.Template(name);
        go.Layer = Layers.UI;
        var canvas = go.AddComponent<Canvas>();
        (canvas.mode, canvas.worldUnitsPerPixel) = (CanvasMode.World, unitsPerPixel);
        go.AddComponent<UIRect>().sizeDelta = size;
        return go;
    }

    /// <summary>A pad that belongs to a board, standing <paramref name="offset"/> from it, so that its events reach the board's copy.</summary>
    static ObjectActivator BoardPad(Room bay, GameObject board, Vector3 boardAt, Vector3 offset)
    {
        PadGlow(bay, boardAt.X + offset.X, boardAt.Z + offset.Z);
        var pad = GameObject.Template(board.name + " pad");
        pad.Transform.SetParent(board.Transform, worldPositionStays: false);
        pad.Transform.LocalPosition = offset;
        return PadVolume(pad);
    }

    /// <summary>A copy of a template under the bay, at a point of the bay.</summary>
    static GameObject Place(Room bay, GameObject template, Vector3 at)
    {
        var placed = Obj.Instantiate(template, bay.root.Transform);
        placed.name = template.name;
        placed.Transform.LocalPosition = at;
        return placed;
    }

    /// <summary>A hidden original that copies are made from; it waits beside the bay, switched off.</summary>
    static GameObject Original(Room bay, string name, Vector3 at)
    {
        var go = Node(bay, name, at);
        go.SetActive(false);
        return go;
    }

    /// <summary>A steady machine hum, for pieces whose sound follows their speed.</summary>
    static AudioSource Hum(GameObject go, float pitch)
    {
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.loop, source.playOnAwake, source.spatialBlend, source.maxDistance, source.pitch, source.volume) =
            (HumClip.Wait(), true, true, 1f, 30f, pitch, 0.5f);
        return source;
    }

    static readonly LazyClip HumClip = LazyClip.Of(new SoundPatch("Exhibit hum",
            SoundLayer.Tone(Waveform.Saw, 55f).Shape(Envelope.Held()).LowPass(420f).Gain(0.35f),
            SoundLayer.Tone(Waveform.Square, 110f).Pulse(0.3f).Shape(Envelope.Held()).LowPass(700f).Gain(0.12f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 17).BandPass(900f).Shape(Envelope.Held()).Gain(0.08f))
        .Hold(2f)
        .Peak(0.6f));

    /// <summary>A small picture painted in code: a disc of one colour with a bright rim, clear outside.</summary>
    static Texture2D Disc(string name, Color colour, int size = 16)
    {
        var texture = new Texture2D(size, size) { name = name, mipmaps = false };
        var r = size / 2f - 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r)) / r;
                var c = d > 1f ? Color.Black.WithAlpha(0f) : d > 0.75f ? Color.White : colour;
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return texture;
    }
}
