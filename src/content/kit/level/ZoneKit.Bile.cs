namespace Morvantic.Content;

public static partial class ZoneKit
{
    static readonly Color BileGreen = new(0.3f, 0.52f, 0.08f);

    /// <summary>
    /// A pool of digesting bile set into a fleshy floor: it burns like acid whatever stands in it, glows sick green,
    /// swells with slow bubbles and breathes fumes. A lip of meat rims it, so that it reads as a wound in the floor.
    /// </summary>
    public static HurtZone BilePool(Room room, Vector3 centre, Vector2 size, float damage)
    {
        var go = Volume(room, "Bile pool", centre + new Vector3(0f, 1f, 0f), new Vector3(size.X, 2f, size.Y), Layers.Default);
        var zone = go.AddComponent<HurtZone>();
        (zone.damageType, zone.setDamage) = (EnviroDamageType.Acid, damage);
        var b = new MeshBuilder { tileSize = 3f }.Box(new Vector3(size.X, 0.1f, size.Y), MeshBuilder.At(new Vector3(0f, 0.06f, 0f)));
        // Bubbles: low domes swelling out of the bile, more of them the bigger the pool.
        var count = (int)(size.X * size.Y / 12f);
        for (var k = 0; k < count; k++)
        {
            var (u, v) = (Noise.Hash(k, 1, 41) - 0.5f, Noise.Hash(k, 2, 41) - 0.5f);
            var radius = 0.25f + Noise.Hash(k, 3, 41) * 0.6f;
            b.Sphere(radius, 8, 4, at: MeshBuilder.At(new Vector3(u * (size.X - 1.5f), 0.1f, v * (size.Y - 1.5f)), 0f, new Vector3(1f, 0.45f, 1f)));
        }
        Draw(room, "Bile pool look", centre, b.Build("Bile pool"), BileGreen, 0.45f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Detail(centre + new Vector3(0f, 0.25f, side * (size.Y / 2f + 0.45f)), new Vector3(size.X + 1.8f, 0.5f, 0.9f), ThemeSlot.Wall, bevel: 0.2f)
                .Detail(centre + new Vector3(side * (size.X / 2f + 0.45f), 0.25f, 0f), new Vector3(0.9f, 0.5f, size.Y), ThemeSlot.Wall, bevel: 0.2f);
        }
        room.Lamp(centre + new Vector3(0f, 2.5f, 0f), BileGreen, MathF.Max(size.X, size.Y) * 1.2f, 1.1f);
        Rising(room, "Bile fumes", centre, size, BileGreen with { a = 0.3f }, size.X * size.Y * 0.15f, 1.1f, 2.2f);
        return zone;
    }
}
