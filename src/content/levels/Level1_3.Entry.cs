namespace Morvantic.Content;

public static partial class Level1_3
{
    public const string SkullName = "Founder's skull";
    public const string LecternBookName = "Founder's book";

    /// <summary>Vestibule-local: the head of the Founder's bier, where his skull lies, and the socket that takes it.</summary>
    public static readonly Vector3 BierAt = new(-9f, 0f, 12f);
    public static readonly Vector3 SocketAt = new(9f, 0f, -11f);
    static readonly Vector3 LecternAt = new(-9f, 0f, -11f);

    const string FoundersNotes =
        "THE FOUNDER\n\n" +
        "Here lies the one who dug the first of these halls, and he keeps them still.\n\n" +
        "The Founder keeps the door; lift him and he will open it. Set him in the socket by the wall and the " +
        "short way opens past the vestry.\n\n" +
        "But he has lain undisturbed since the halls were sealed. Leave him where he lies, and take the long way " +
        "round: that is the level's challenge.\n\n" +
        "Put this book down to take up your weapons again.";

    /// <summary>
    /// The Founder's vestibule: a low square crypt under a ribbed vault, candles in niches round the walls, the
    /// Founder's bier by the way on with his skull at its head, a lectern telling of him, and the socket that
    /// would take the skull and open the short way. A lantern of bone, the rotunda's in little, hangs over the
    /// middle of the floor.
    /// </summary>
    static Room Entry(Level level)
    {
        var vestibule = level.FirstRoom("Founder's vestibule", VestibuleSize, Side.North, out _);
        vestibule.Pilasters(8f).Roof()
            .Lamp(new Vector3(0f, 12f, 0f), Crypt.keyLight, 34f, 1.5f);
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West, Side.South])
            foreach (var along in (ReadOnlySpan<float>)[-12f, 12f])
                CandleNiche(vestibule, side, along, 9f);
        foreach (var along in (ReadOnlySpan<float>)[-12f, 12f])
            CandleNiche(vestibule, Side.North, along, 10.5f);
        Bier(vestibule, BierAt, effigy: false);
        var skull = Obj.Instantiate(TemplateCatalog.Get(ItemTemplates.RedSkull), vestibule.World(BierAt + new Vector3(0f, BierHeight + 0.45f, 2.2f)), MathX.Euler(0f, 180f, 0f), vestibule.root.Transform);
        skull.name = SkullName;
        skull.AddComponent<ItemlessChecker>();
        skull.AddComponent<ChallengeDoneByDefault>();
        FounderWakes(vestibule, skull.GetComponent<ItemIdentifier>()!);
        // A gilt plate under the skull and a light straight over it, so that it is the first thing seen on the bier.
        vestibule.Detail(BierAt + new Vector3(0f, BierHeight + 0.04f, 2.2f), new Vector3(1.3f, 0.08f, 1.3f), ThemeSlot.Glow)
            .Lamp(BierAt + new Vector3(0f, 4f, 2.2f), Crypt.accentLight, 10f, 1.8f);
        ItemKit.Lectern(vestibule, LecternAt, LecternBookName, FoundersNotes);
        vestibule.BoneLantern(new Vector3(0f, VestibuleSize.Y, 0f), 6f, 3.4f, Crypt.accentLight);
        // The picture is of the landmark itself, the great lantern under the rotunda's dome.
        level.Picture(RotundaCentre + new Vector3(-14f, GalleryRing + 4f, -22f), RotundaCentre + new Vector3(0f, LanternHeight - 2f, 0f));
        return vestibule;
    }

    /// <summary>
    /// The short way: the socket in the vestibule opens a door just inside the vestry, before its fight, onto a
    /// narrow walk that runs behind the vestry's east wall to its porch. The walk's own door into the porch stays
    /// open; only the Founder shuts the way.
    /// </summary>
    static Passage FoundersWalk(Level level, Room vestibule, Room vestry, Room porch)
    {
        var walk = level.Room("Founder's walk", WalkCentre, WalkSize);
        walk.Roof().GlowBands(9f)
            .Lamp(new Vector3(0f, 9f, -18f), Crypt.keyLight, 20f, 1.2f)
            .Lamp(new Vector3(0f, 9f, 14f), Crypt.keyLight, 20f, 1.2f);
        foreach (var z in (ReadOnlySpan<float>)[-24f, -12f, 0f, 12f])
            Bier(walk, new Vector3(0f, 0f, z), effigy: true, across: true);
        var door = level.Connect(vestry, Side.East, walk, -16f, width: 8f, height: 9f, split: true);
        level.Connect(walk, Side.West, porch, 26f, door: false, width: 8f, height: 9f);
        var socket = ItemKit.Altar(vestibule, SocketAt, ItemType.SkullRed, door.door!);
        socket.GameObject.name = "Founder's socket";
        return door;
    }

    /// <summary>A candle niche let into a wall: a round-headed recess with three candles burning in it.</summary>
    static void CandleNiche(Room room, Side side, float along, float height)
    {
        var inset = (side is Side.North or Side.South ? room.HalfDepth : room.HalfWidth) - 0.2f;
        var across = side is Side.North or Side.South;
        Vector3 Sized(float w, float h, float d) => across ? new Vector3(w, h, d) : new Vector3(d, h, w);
        var at = side.Outward() * inset + side.Along() * along + Vector3.UnitY * height;
        room.Detail(at, Sized(2.6f, 3.2f, 0.3f), ThemeSlot.Dark)
            .Detail(at - Vector3.UnitY * 1.7f - side.Outward() * 0.3f, Sized(3f, 0.3f, 0.9f), ThemeSlot.Trim)
            .Shape(ThemeSlot.Trim, m => m.Arch(new Vector3(3.2f, 1.8f, 0.5f), 2.6f, 0f, at: MeshBuilder.At(at + Vector3.UnitY * 1.2f - side.Outward() * 0.1f, side.Yaw())));
        foreach (var k in (ReadOnlySpan<float>)[-0.8f, 0f, 0.8f])
            room.Detail(at - side.Outward() * 0.4f + side.Along() * k + Vector3.UnitY * (-1.2f + (k == 0f ? 0.25f : 0f)), new Vector3(0.18f, 0.7f + (k == 0f ? 0.5f : 0f), 0.18f), ThemeSlot.Glow);
        room.Lamp(at - side.Outward() * 1.6f, Crypt.accentLight, 9f, 0.9f);
    }

    const float BierHeight = 1.4f;

    /// <summary>
    /// A stone bier, six long, its length along z (or x when <paramref name="across"/>): a slab on a plinth with a
    /// carved border. With <paramref name="effigy"/>, a saint's effigy lies on it, hands folded.
    /// </summary>
    static void Bier(Room room, Vector3 at, bool effigy, bool across = false)
    {
        Vector3 Sized(float w, float h, float d) => across ? new Vector3(d, h, w) : new Vector3(w, h, d);
        Vector3 Along(float d) => across ? new Vector3(d, 0f, 0f) : new Vector3(0f, 0f, d);
        room.Solid(at + new Vector3(0f, BierHeight / 2f - 0.15f, 0f), Sized(2.4f, BierHeight - 0.3f, 5.4f), ThemeSlot.Pillar, Tags.Floor, "Bier")
            .Detail(at + new Vector3(0f, BierHeight - 0.15f, 0f), Sized(2.8f, 0.3f, 6f), ThemeSlot.Trim, bevel: 0.1f)
            .Detail(at + new Vector3(0f, 0.2f, 0f), Sized(2.9f, 0.4f, 6.1f), ThemeSlot.Trim, bevel: 0.1f);
        if (!effigy) return;
        var top = at + Vector3.UnitY * BierHeight;
        var yaw = across ? 90f : 0f;
        room.Shape(ThemeSlot.Wall, m => m.TaperedBox(new Vector2(1.3f, 0.5f), new Vector2(0.9f, 0.45f), 3.6f, bevel: 0.15f,
                at: MeshBuilder.At(top + Along(-0.3f) + Vector3.UnitY * 0.3f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f))))
            .Shape(ThemeSlot.Wall, m => m.Sphere(0.45f, 8, 6, at: MeshBuilder.At(top + Along(2.05f) + Vector3.UnitY * 0.45f)))
            .Shape(ThemeSlot.Trim, m => m.Box(Sized(0.6f, 0.3f, 0.5f), MeshBuilder.At(top + Along(0.4f) + Vector3.UnitY * 0.62f)));
    }

    /// <summary>How long a votive taper in the porch burns, from the level's start to nothing.</summary>
    public const float PorchTaperSeconds = 40f;

    /// <summary>Porch-local: the votive rack against the north wall, east of the door on, and the casket by the vestry's door.</summary>
    public static readonly Vector3 PorchVotivesAt = new(10f, 0f, 4.3f), PorchCasketAt = new(12f, 0f, -1f);

    /// <summary>
    /// The porch keeps the vestry's dead: skulls shelved along its south wall, west of the vestry's door, a rack of votive tapers of which four
    /// still burn, and a casket that opens to the player stepping in from the vestry.
    /// </summary>
    static void PorchRelics(Room porch)
    {
        ReliquaryKit.Ossuary(porch, Side.South, -9.5f, 10f, [2.2f, 3.4f, 4.6f]);
        ReliquaryKit.Votives(porch, PorchVotivesAt, Side.North, 9, 4, Crypt.accentLight, PorchTaperSeconds);
        ReliquaryKit.Casket(porch, PorchCasketAt, new Vector3(8f, 3f, -1f), new Vector3(14f, 6f, 8f), Crypt.accentLight);
    }

    public const string FounderIconName = "Founder's icon";

    /// <summary>
    /// The Founder's icon hangs over his lectern and over his bier, his eyes shut in rest; the moment his skull is
    /// lifted they open, red, in both, and his mouth falls open: the challenge is lost, and the room says so.
    /// </summary>
    static void FounderWakes(Room vestibule, ItemIdentifier skull)
    {
        var icon = ReliquaryKit.Icons(vestibule, FounderIconName, [FounderPicture(awake: false), FounderPicture(awake: true)],
            (LecternAt with { Y = 5f, Z = -VestibuleSize.Z / 2f + 0.25f }, Side.North), (BierAt with { Y = 5f, Z = VestibuleSize.Z / 2f - 0.25f }, Side.South));
        skull.onPickUp ??= new MorvanticEvent();
        skull.onPickUp.onActivate.Add(icon, static i => i.ChangePose(1));
    }

    /// <summary>The Founder painted as the crypt's icons are: a pale face in a dark cowl on a gilt halo, his eyes shut or wide and burning.</summary>
    static Texture2D FounderPicture(bool awake)
    {
        const int w = 48, h = 64;
        var picture = new Texture2D(w, h) { name = awake ? "Founder, woken" : "Founder, at rest", mipmaps = false };
        var ground = new Color(0.2f, 0.05f, 0.04f);
        var gilt = new Color(0.86f, 0.64f, 0.22f);
        var cowl = new Color(0.1f, 0.08f, 0.1f);
        var skin = new Color(0.82f, 0.74f, 0.6f);
        var shade = new Color(0.5f, 0.42f, 0.32f);
        var ember = new Color(1f, 0.18f, 0.08f);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // The picture is painted with y up: the head sits in the upper part.
                float u = x - w / 2f + 0.5f, v = y - 38f;
                var grain = 0.9f + 0.2f * Noise.Value(x / 6f, y / 6f, 16, 7);
                var c = ground * grain;
                var halo = MathF.Sqrt(u * u + v * v);
                if (halo is > 15f and < 19f) c = gilt * (halo < 17f ? 1f : 0.8f) * grain;
                else if (halo <= 15f) c = Color.Lerp(gilt, ground, 0.6f) * grain;
                // The cowl: a tall arch over the shoulders.
                if (MathF.Abs(u) < 13f - MathF.Max(0f, v - 4f) * 0.55f && y < 52) c = cowl * grain;
                // The face: an oval, shaded down its left side.
                var f = u * u / 49f + (v + 1f) * (v + 1f) / 100f;
                if (f < 1f) c = Color.Lerp(skin, shade, MathF.Max(0f, -u / 8f) * 0.7f) * grain;
                foreach (var eye in (ReadOnlySpan<float>)[-3.2f, 3.2f])
                {
                    var du = u - eye;
                    var dv = v - 1f;
                    if (awake && du * du + dv * dv * 2f < 3.2f) c = du * du + dv * dv < 0.9f ? Color.White : ember;
                    else if (!awake && MathF.Abs(dv) < 0.6f && MathF.Abs(du) < 1.9f) c = shade * 0.6f;
                }
                var mouth = awake ? u * u / 3f + (v + 6f) * (v + 6f) / 4f < 1f : MathF.Abs(v + 6f) < 0.5f && MathF.Abs(u) < 2f;
                if (mouth) c = new Color(0.12f, 0.03f, 0.03f);
                picture.SetPixel(x, y, c.WithAlpha(1f));
            }
        picture.Apply();
        return picture;
    }
}
