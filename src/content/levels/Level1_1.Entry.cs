namespace Morvantic.Content;

public static partial class Level1_1
{
    static readonly Vector3 CryptSize = new(28f, 12f, 28f);

    /// <summary>Where the crypt's little sun hangs, room-local: over the reliquary altar behind the player.</summary>
    static readonly Vector3 CryptSunAt = new(0f, 6.4f, -12.6f);

    /// <summary>
    /// The lift crypt: a low vault under the basilica, its ribs springing from squat piers, reliquary niches glowing
    /// down both walls, and behind the player the reliquary altar with the Sunheart in little over it. High in the
    /// north wall a barred slit lets down the cold light of the church above; the lift waits beyond the door.
    /// </summary>
    static Room Entry(Level level)
    {
        var crypt = level.FirstRoom("Lift crypt", CryptSize, Side.North, out _, Crypt);
        var back = -CryptSize.Z / 2f;
        crypt.Roof().Beams(7f)
            .Platform(new Vector3(0f, 0.5f, back + 3f), new Vector3(12f, 1f, 5f), ThemeSlot.Pillar)
            .Platform(new Vector3(0f, 1.8f, back + 1.6f), new Vector3(8f, 1.6f, 2.4f), ThemeSlot.Trim);
        crypt.Sunheart(CryptSunAt, 5f, null);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-7f, -4f), (7f, -4f), (-7f, 6f), (7f, 6f)])
            crypt.Pillar(new Vector3(x, 0f, z), CryptSize.Y, solid: true);
        foreach (var z in (ReadOnlySpan<float>)[-10.5f, 10.5f])
        {
            Niche(crypt, Side.East, z);
            Niche(crypt, Side.West, z);
        }
        // The barred slit high in the north wall, cold light falling through it from the church above.
        crypt.Detail(new Vector3(-8f, 9.6f, CryptSize.Z / 2f - 0.15f), new Vector3(6f, 1.4f, 0.3f), ThemeSlot.Glow);
        for (var k = 0; k < 6; k++)
            crypt.Detail(new Vector3(-10.5f + k, 9.6f, CryptSize.Z / 2f - 0.35f), new Vector3(0.15f, 1.6f, 0.2f), ThemeSlot.Dark);
        crypt.Lamp(new Vector3(-8f, 8f, CryptSize.Z / 2f - 3f), NightKey, 14f, 1.2f)
            .Lamp(new Vector3(0f, 9f, back + 6f), Crypt.keyLight, 22f, 1.6f)
            .Lamp(new Vector3(0f, 9f, 6f), Crypt.keyLight, 22f, 1.2f);
        level.Picture(new Vector3(1.5f, 4.5f, 3f), new Vector3(0f, 5.2f, back + 1f));
        return crypt;
    }

    /// <summary>A reliquary niche in a side wall: a gilt frame round a glowing casket on a shelf.</summary>
    static void Niche(Room room, Side side, float along)
    {
        var wall = side.Outward() * (room.HalfWidth - 0.2f);
        Vector3 Sized(float w, float h, float d) => new(d, h, w);
        var at = wall + side.Along() * along + Vector3.UnitY * 4.5f;
        room.Detail(at, Sized(4f, 5f, 0.4f), ThemeSlot.Dark)
            .Detail(at - side.Outward() * 0.1f + Vector3.UnitY * 2.6f, Sized(4.6f, 0.4f, 0.6f), ThemeSlot.Trim)
            .Detail(at - side.Outward() * 0.1f - Vector3.UnitY * 2.6f, Sized(4.6f, 0.4f, 1.2f), ThemeSlot.Trim)
            .Detail(at - side.Outward() * 0.5f - Vector3.UnitY * 1.4f, Sized(2f, 1.4f, 1f), ThemeSlot.Glow, bevel: 0.15f)
            .Lamp(at - side.Outward() * 2f, Crypt.accentLight, 9f, 1.2f);
    }
}
