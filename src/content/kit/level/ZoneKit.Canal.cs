namespace Morvantic.Content;

public static partial class ZoneKit
{
    /// <summary>
    /// The canal seen through a gap in a bridge's deck (room-local <paramref name="centre"/> and <paramref name="size"/>
    /// of the gap): the water <paramref name="drop"/> below the floor, the stone faces of the broken deck and the bridge's
    /// sides going down to it, and the water's cold light. A picture only: whatever falls in meets the gap's pit first.
    /// </summary>
    public static void CanalBelow(Room room, Vector3 centre, Vector2 size, float drop)
    {
        Surface(room, "Canal below", centre + new Vector3(0f, -drop, 0f), size);
        const float face = 0.6f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Detail(centre + new Vector3(0f, -drop / 2f, side * (size.Y / 2f + face / 2f)), new Vector3(size.X, drop, face), ThemeSlot.Wall)
                .Detail(centre + new Vector3(side * (size.X / 2f + face / 2f), -drop / 2f, 0f), new Vector3(face, drop, size.Y), ThemeSlot.Wall);
            // A line of weed and slime where the water laps the stone.
            room.Detail(centre + new Vector3(0f, -drop + 0.3f, side * (size.Y / 2f - 0.05f)), new Vector3(size.X, 0.6f, 0.1f), ThemeSlot.Dark);
        }
        room.Lamp(centre + new Vector3(0f, -drop + 1.5f, 0f), Deep with { a = 1f }, MathF.Max(size.X, size.Y), 1.8f);
    }
}
