namespace Morvantic.Content;

/// <summary>
/// The map of a layer on its first rooms' walls: the layer's levels by name, one under another, and an arrow
/// that drops beside the name of the level the player stands in and blinks there with a tick.
/// </summary>
public static class LayerMapKit
{
    // The map is drawn in its own units: one of them is this many world units.
    const float Unit = 0.014f;
    const float RowStep = 48f;
    const float LabelWidth = 420f, LabelHeight = 40f;
    const float ArrowAt = -LabelWidth / 2f - 30f;
    const float NameSize = 30f;

    // The arrow settles this far under the marker it falls to, so each marker stands that far over its name.
    const float MarkerOverName = 25f;

    public const string Name = "Layer map";

    /// <summary>How wide the map hangs on its wall, in world units.</summary>
    public const float Width = (LabelWidth + 150f) * Unit;

    static readonly Color Board = new(0.05f, 0.05f, 0.06f, 0.85f);

    /// <summary>
    /// Hangs the map of <paramref name="missions"/> (in order, the first at the top) on the wall of
    /// <paramref name="room"/> at <paramref name="at"/>, room-local, read by a player who faces <paramref name="side"/>.
    /// </summary>
    public static HellMap Place(Room room, Vector3 at, Side side, int[] missions)
    {
        var map = KitObjects.Child(room.root.Transform, Name, at);
        map.Transform.LocalRotation = MathX.Euler(0f, side.Yaw(), 0f);
        map.Transform.LocalScale = Vector3.One * Unit;
        var top = (missions.Length - 1) * RowStep / 2f;
        var size = NameSize;
        while (size > NameSize / 2f && missions.Max(m => GameFont.Font.MeasureString(GetMissionName.GetMission(m), size).X) > LabelWidth - 4f) size--;
        for (var i = 0; i < missions.Length; i++)
        {
            var marker = KitObjects.Child(map.Transform, GetMissionName.GetMissionNumberOnly(missions[i]), new Vector3(0f, top - i * RowStep + MarkerOverName, 0f));
            var name = Canvas(marker.Transform, "Name", new Vector3(0f, -MarkerOverName, 0f), new Vector2(LabelWidth, LabelHeight));
            var label = name.AddComponent<Label>();
            (label.text, label.fontSize, label.alignment, label.verticalAlignment, label.font, label.color) =
                (GetMissionName.GetMission(missions[i]), size, 0f, 0.5f, GameFont.Font, Color.White);
            // Every name keeps to its one row, all at the size at which the longest fits, rather than running down into the next.
            label.wrap = false;
        }

        var arrow = Canvas(map.Transform, "Arrow", new Vector3(ArrowAt, top, 0f), new Vector2(40f, 14f));
        var image = arrow.AddComponent<Image>();
        image.color = Color.White;
        var board = Canvas(map.Transform, "Board", new Vector3(-20f, 0f, 2f), new Vector2(LabelWidth + 110f, missions.Length * RowStep + 30f));
        board.AddComponent<Image>().color = Board;
        // Drawn first, under the names and the arrow.
        board.GetComponent<Canvas>()!.sortOrder = -1;

        var tick = map.AddComponent<AudioSource>();
        (tick.clip, tick.playOnAwake, tick.spatialBlend, tick.volume, tick.minDistance) = (ArsenalSounds.WheelTick.Wait(), false, 1f, 0.4f, 4f);
        var hell = map.AddComponent<HellMap>();
        (hell.arrow, hell.targetImage, hell.firstLevelNumber, hell.aud) = (arrow, image, missions[0], tick);
        room.Detail(at + side.Outward() * 0.2f, side is Side.North or Side.South
            ? new Vector3(Width, (missions.Length * RowStep + 70f) * Unit, 0.3f)
            : new Vector3(0.3f, (missions.Length * RowStep + 70f) * Unit, Width), ThemeSlot.Trim, bevel: 0.1f);
        return hell;
    }

    // A world canvas of its own, so that its place is its transform's, which the map's arrow moves by.
    static GameObject Canvas(Transform parent, string name, Vector3 at, Vector2 size)
    {
        var go = KitObjects.Child(parent, name, at);
        go.Layer = Layers.UI;
        var canvas = go.AddComponent<Canvas>();
        // Sized in the map's own units: the map's scale turns them into world units.
        (canvas.mode, canvas.worldUnitsPerPixel) = (CanvasMode.World, 1f);
        go.AddComponent<UIRect>().sizeDelta = size;
        return go;
    }
}
