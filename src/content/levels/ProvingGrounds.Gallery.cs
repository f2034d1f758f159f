namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    /// <summary>The middle of the gallery, the long cross hall beyond the fist bay.</summary>
    public static readonly Vector3 GalleryCentre = new(0f, 0f, 170f);

    /// <summary>The gallery's length along x, its depth along z and its height.</summary>
    public static readonly Vector3 GallerySize = new(400f, 28f, 24f);

    /// <summary>Where the gallery's bays open along x: seven on its north side, six on its south (the fist bay takes the middle).</summary>
    public static readonly float[] GalleryNorthSlots = [-168f, -112f, -56f, 0f, 56f, 112f, 168f];
    public static readonly float[] GallerySouthSlots = [-168f, -112f, -56f, 56f, 112f, 168f];

    /// <summary>A gallery bay's width along the gallery; a north bay may run as deep as it needs, a south one at most this.</summary>
    public const float GalleryBayWidth = 48f;

    /// <summary>
    /// The cross hall for the arsenal, the enemies and the world's small pieces: each subject keeps its bays
    /// off it in a part of this class of its own.
    /// </summary>
    static void Gallery(Level level, Room fistBay)
    {
        var gallery = level.Room("Gallery", GalleryCentre, GallerySize);
        gallery.Pilasters(16f, eastWest: false).Beams(12f).GlowBands(22f);
        level.Connect(fistBay, Side.North, gallery, 0f, door: false, width: 16f);
        level.Shot("Gallery", GalleryCentre + new Vector3(-180f, 8f, 0f), GalleryCentre + new Vector3(0f, 6f, 0f));

        ExplosionBays(level, gallery);
        RenderGallery(level, gallery);
        MusicRoom(level, gallery);
        RevolverRange(level, gallery);
        ExplosivesRange(level, gallery);
        NailgunRange(level, gallery);
        EnemyBays(level, gallery);
        BossBays(level, gallery);
        MechanismsWing(level, gallery);
        TramYard(level, gallery);
    }

    // Each subject's bays, built in its own part of this class.
    static partial void ExplosionBays(Level level, Room gallery);
    static partial void RenderGallery(Level level, Room gallery);
    static partial void MusicRoom(Level level, Room gallery);
    static partial void RevolverRange(Level level, Room gallery);
    static partial void ExplosivesRange(Level level, Room gallery);
    static partial void NailgunRange(Level level, Room gallery);
    static partial void EnemyBays(Level level, Room gallery);
    static partial void BossBays(Level level, Room gallery);
    static partial void TramYard(Level level, Room gallery);

    /// <summary>
    /// A bay off the gallery at one of its slots, joined by an open archway: a north bay of
    /// <paramref name="depth"/> (any), a south one of at most <see cref="GalleryBayWidth"/>.
    /// </summary>
    internal static Room GalleryBay(Level level, Room gallery, Side side, int slot, string name, float depth = GalleryBayWidth, float height = 24f)
    {
        var north = side == Side.North;
        if (!north && depth > GalleryBayWidth) throw new ArgumentOutOfRangeException(nameof(depth), "A south bay would run into the fist bay.");
        var x = north ? GalleryNorthSlots[slot] : GallerySouthSlots[slot];
        var edge = GalleryCentre.Z + (north ? 1f : -1f) * GallerySize.Z / 2f;
        var z = edge + (north ? 1f : -1f) * depth / 2f;
        var bay = level.Room(name, new Vector3(x, 0f, z), new Vector3(GalleryBayWidth, height, depth));
        bay.Pilasters(12f, eastWest: true).GlowBands(height - 6f);
        level.Connect(gallery, side, bay, x, door: false, width: 16f);
        return bay;
    }
}
