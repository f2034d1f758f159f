namespace Morvantic.Content;

public static partial class Level0_5
{
    static readonly Vector3 VigilSize = new(30f, 26f, 36f);

    /// <summary>Where the stone hand stands, room-local: on its dais at the chapel's far end, behind the player.</summary>
    static readonly Vector3 HandAt = new(0f, 1.5f, -12.5f);

    /// <summary>
    /// The vigil: a narrow chapel where the stone hand, the court's in little, holds up its orb on a dais behind
    /// the player, under a round window. Tall lancets light the walls, candles keep watch down the aisle and pews
    /// wait either side of the way to the door.
    /// </summary>
    static Room Entry(Level level)
    {
        var vigil = level.FirstRoom("Vigil", VigilSize, Side.North, out _);
        var back = -VigilSize.Z / 2f;
        vigil.Platform(new Vector3(0f, 0.5f, back + 6f), new Vector3(16f, 1f, 12f), ThemeSlot.Pillar)
            .Platform(new Vector3(0f, 1f, back + 5f), new Vector3(12f, 1f, 10f), ThemeSlot.Pillar)
            .Feature(Landmark.Offering, HandAt, 0.42f);
        RoseWindow(vigil, new Vector3(0f, 17f, back + 0.15f));
        foreach (var x in (ReadOnlySpan<float>)[-10f, 10f]) Lancet(vigil, Side.South, x);
        foreach (var side in (ReadOnlySpan<Side>)[Side.East, Side.West])
            foreach (var z in (ReadOnlySpan<float>)[-13f, 13f])
                Lancet(vigil, side, z);
        foreach (var z in (ReadOnlySpan<float>)[-4f, 4f, 10f])
            foreach (var x in (ReadOnlySpan<float>)[-5f, 5f])
                Candelabrum(vigil, new Vector3(x, 0f, z));
        foreach (var x in (ReadOnlySpan<float>)[-8.5f, 8.5f])
            foreach (var z in (ReadOnlySpan<float>)[12.5f, 15.5f])
                Pew(vigil, new Vector3(x, 0f, z));
        vigil.Lamp(new Vector3(0f, 14f, back + 5f), Processional.keyLight, 30f, 1.6f);
        level.Picture(new Vector3(7f, 6f, 12f), new Vector3(-1f, 8f, -14f));
        return vigil;
    }

    /// <summary>A tall pointed window let into a wall, glowing, in a stone frame with a sill.</summary>
    static void Lancet(Room room, Side side, float along) => room.Lancet(side, along, 8f, 2.4f, 10f, Processional.accentLight);

    /// <summary>The round window over the hand: a glowing disc behind a ring of stone and its spokes.</summary>
    static void RoseWindow(Room room, Vector3 at)
    {
        const float radius = 4.2f;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        room.Shape(ThemeSlot.Glow, m => m.Cylinder(radius, 0.2f, 20, smooth: false, at: MeshBuilder.At(at, facing)))
            .Shape(ThemeSlot.Trim, m => m.Torus(radius, 0.5f, 20, 4, smooth: false, at: MeshBuilder.At(at + Vector3.UnitZ * 0.2f, facing)))
            .Shape(ThemeSlot.Trim, m => m.Torus(1.2f, 0.35f, 12, 4, smooth: false, at: MeshBuilder.At(at + Vector3.UnitZ * 0.25f, facing)));
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.Tau / 8f;
            var spoke = at + new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f) * (radius / 2f + 0.6f) + Vector3.UnitZ * 0.25f;
            room.Shape(ThemeSlot.Trim, m => m.Box(new Vector3(0.3f, radius - 1.4f, 0.3f), MeshBuilder.At(spoke, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle))));
        }
        room.Lamp(at + Vector3.UnitZ * 4f, Processional.accentLight, 22f, 1.6f);
    }

    /// <summary>A standing iron candle-holder: a stem on a foot, a dish and three candles.</summary>
    static void Candelabrum(Room room, Vector3 foot)
    {
        const float height = 4.2f;
        room.Shape(ThemeSlot.Trim, m => m.Cylinder(0.7f, 0.3f, 8, topRadius: 0.3f, smooth: false, at: MeshBuilder.At(foot + Vector3.UnitY * 0.15f))
                .Cylinder(0.12f, height, 6, at: MeshBuilder.At(foot + Vector3.UnitY * (height / 2f)))
                .Cylinder(0.3f, 0.2f, 8, topRadius: 0.8f, smooth: false, at: MeshBuilder.At(foot + Vector3.UnitY * height)));
        foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
            room.Detail(foot + new Vector3(x, height + 0.35f + (x == 0f ? 0.2f : 0f), 0f), new Vector3(0.16f, 0.5f, 0.16f), ThemeSlot.Glow);
        room.Lamp(foot + Vector3.UnitY * (height + 0.9f), Processional.keyLight, 9f, 1.1f);
        room.Collider(foot + Vector3.UnitY * (height / 2f), new Vector3(0.6f, height, 0.6f), Tags.Wall, "Candelabrum");
    }

    /// <summary>A low pew facing the hand: a seat on two ends, with a back.</summary>
    static void Pew(Room room, Vector3 foot)
    {
        const float length = 6f;
        room.Solid(foot + new Vector3(0f, 0.8f, 0f), new Vector3(length, 0.3f, 1.2f), ThemeSlot.Trim, Tags.Floor, "Pew")
            .Detail(foot + new Vector3(0f, 1.5f, 0.55f), new Vector3(length, 1.2f, 0.2f), ThemeSlot.Trim);
        foreach (var x in (ReadOnlySpan<float>)[-length / 2f + 0.2f, length / 2f - 0.2f])
            room.Detail(foot + new Vector3(x, 0.8f, 0.1f), new Vector3(0.3f, 1.6f, 1.4f), ThemeSlot.Pillar);
    }
}
