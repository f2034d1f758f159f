namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>
    /// A tall pointed window let into the <paramref name="side"/> wall, <paramref name="along"/> it from its middle,
    /// its foot <paramref name="sill"/> up: a glowing pane in a stone frame with a mullion, a sill and a pointed head,
    /// and a lamp of <paramref name="light"/> before it.
    /// </summary>
    public Room Lancet(Side side, float along, float sill, float width, float height, Color light)
    {
        var inset = (side is Side.North or Side.South ? HalfDepth : HalfWidth) - 0.1f;
        var across = side is Side.North or Side.South;
        Vector3 Sized(float w, float h, float d) => across ? new Vector3(w, h, d) : new Vector3(d, h, w);
        var at = side.Outward() * inset + side.Along() * along + Vector3.UnitY * (sill + height / 2f);
        return Detail(at, Sized(width + 1.2f, height + 1.2f, 0.3f), ThemeSlot.Trim)
            .Detail(at - side.Outward() * 0.1f, Sized(width, height, 0.3f), ThemeSlot.Glow)
            .Detail(at - side.Outward() * 0.2f, Sized(0.25f, height, 0.2f), ThemeSlot.Trim)
            .Detail(at - side.Outward() * 0.35f - Vector3.UnitY * (height / 2f + 0.4f), Sized(width + 1.6f, 0.5f, 0.9f), ThemeSlot.Trim)
            .Shape(ThemeSlot.Trim, m => m.TaperedBox(new Vector2(width + 1.2f, 0.3f), new Vector2(0.2f, 0.3f), 2.2f,
                at: MeshBuilder.At(at + Vector3.UnitY * (height / 2f + 1.7f), side.Yaw())))
            .Lamp(at - side.Outward() * 2.5f, light, 14f, 0.9f);
    }
}
