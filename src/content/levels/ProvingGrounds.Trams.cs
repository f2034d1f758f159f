using Train;
using Turn = Morvantic.TrainTrackPoint.TurningMethod;

namespace Morvantic.Content;

public static partial class ProvingGrounds
{
    public const string TramYardName = "Tram yard";

    /// <summary>The tram yard's middle, in the level's plan: beyond the gallery's east end.</summary>
    public static readonly Vector3 TramYardCentre = new(280f, 0f, 170f);

    public static readonly Vector3 TramYardSize = new(160f, 28f, 120f);

    /// <summary>The track of the tram and its trailer, from the yard's middle: from the north platform round two bends to a buffer that it eases into.</summary>
    public static readonly TrackNode[] TramLine =
    [
        new(new Vector3(-70f, 0f, 34f)),
        new(new Vector3(-54f, 0f, 34f)),
        new(new Vector3(-4f, 0f, 34f), bend: -90f),
        new(new Vector3(26f, 0f, 4f)),
        new(new Vector3(26f, 0f, -10f), bend: 90f),
        new(new Vector3(46f, 0f, -30f)),
        new(new Vector3(72f, 0f, -30f), stop: StopBehaviour.EaseOut),
    ];

    /// <summary>The tram's stand on its line, and how far its trailer runs behind it.</summary>
    public const int TramStand = 1;
    public const float TramTrailer = 14f;

    /// <summary>The older tram's chain, from the yard's middle: along the south platform and round a run of curve points to the north.</summary>
    public static readonly ChainNode[] OldTramLine =
    [
        new(new Vector3(-70f, 0f, -44f)),
        new(new Vector3(-54f, 0f, -44f)),
        new(new Vector3(-14f, 0f, -44f), Turn.CurveToNext),
        new(new Vector3(0f, 0f, -40f), Turn.CurveToNext),
        new(new Vector3(6f, 0f, -30f), Turn.CurveToNext),
        new(new Vector3(6f, 0f, -16f), Turn.CurveToNext),
        new(new Vector3(6f, 0f, 6f), ifLast: Morvantic.TrainTrackPoint.StoppingMethod.StopSlowly),
    ];

    public const int OldTramStand = 1;

    /// <summary>
    /// The tram yard: the tram with its trailer on a line of two bends, and the older tram on its chain, each
    /// boarded from a platform and driven from the panel at its front. A checkpoint at its mouth rebuilds it.
    /// </summary>
    static partial void TramYard(Level level, Room gallery)
    {
        var yard = level.Room(TramYardName, TramYardCentre, TramYardSize);
        yard.Pilasters(16f, eastWest: false).Beams(14f).GlowBands(22f);
        level.Connect(gallery, Side.East, yard, 0f, door: false, width: 16f);

        var line = TramKit.Track(yard, "Tram line", TramLine);
        TramKit.Tram(yard, line[TramStand], trailer: TramTrailer);
        var chain = TramKit.Chain(yard, "Old tram chain", OldTramLine);
        TramKit.OldTram(yard, chain[OldTramStand]);

        Platform(yard, new Vector3(-52f, 0f, 41f), new Vector2(28f, 8f));
        Platform(yard, new Vector3(-52f, 0f, -37.6f), new Vector2(28f, 7.4f));
        // The crucible stands in the ground between the lines, where both can be watched from.
        yard.Platform(new Vector3(-28f, 1f, -2f), new Vector3(16f, 2f, 16f)).Feature(Landmark.Crucible, new Vector3(-28f, 2f, -2f), 0.6f);

        yard.Lamp(new Vector3(-52f, 10f, 41f), new Color(0.6f, 0.85f, 1f), 34f, 2.6f, sconce: true)
            .Lamp(new Vector3(-52f, 10f, -37f), new Color(1f, 0.65f, 0.35f), 34f, 2.6f, sconce: true)
            .Lamp(new Vector3(-28f, 16f, -2f), new Color(1f, 0.55f, 0.25f), 40f, 2f)
            .Lamp(new Vector3(16f, 14f, 24f), new Color(0.6f, 0.85f, 1f), 40f, 2.2f)
            .Lamp(new Vector3(10f, 12f, -30f), new Color(1f, 0.65f, 0.35f), 34f, 2f)
            .Lamp(new Vector3(58f, 12f, -30f), new Color(0.5f, 1f, 0.7f), 36f, 2.2f, sconce: true);

        level.Checkpoint(new Vector3(GalleryCentre.X + GallerySize.X / 2f - 10f, 0f, GalleryCentre.Z), 90f, [yard], []);
        level.Shot("Tram yard", TramYardCentre + new Vector3(-74f, 14f, -4f), TramYardCentre + new Vector3(0f, 0f, 0f));
        level.Shot("Tram yard, tram", TramYardCentre + new Vector3(-42f, 5f, 45f), TramYardCentre + new Vector3(-56f, 2.5f, 32f));
        level.Shot("Tram yard, older tram", TramYardCentre + new Vector3(-46f, 4.5f, -35f), TramYardCentre + new Vector3(-54.5f, 2f, -44f));
        level.Shot("Tram yard, panel", TramYardCentre + new Vector3(-51.6f, 4f, 34f), TramYardCentre + new Vector3(-49.2f, 3.15f, 34f));
        level.Shot("Tram yard, bends", TramYardCentre + new Vector3(48f, 9f, 18f), TramYardCentre + new Vector3(26f, 0f, -6f));
    }

    // A boarding platform at deck height, north of its track, its edge along the track striped.
    static void Platform(Room room, Vector3 centre, Vector2 size)
    {
        var top = TramKit.DeckTop;
        room.Solid(centre + new Vector3(0f, top / 2f, 0f), new Vector3(size.X, top, size.Y), ThemeSlot.Floor, Tags.Floor, "Tram platform")
            .Detail(centre + new Vector3(0f, top + 0.02f, -size.Y / 2f + 0.3f), new Vector3(size.X, 0.04f, 0.5f), ThemeSlot.Hazard);
    }
}
