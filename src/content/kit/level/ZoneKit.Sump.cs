namespace Morvantic.Content;

public static partial class ZoneKit
{
    static readonly Color SumpGreen = new(0.08f, 0.4f, 0.3f), SumpWater = new(0.02f, 0.09f, 0.07f);

    /// <summary>How far below the water's surface a faller is caught and put back.</summary>
    const float SumpCatch = 3f;

    /// <summary>
    /// A sump under the floor: a walled shaft <paramref name="depth"/> deep down to black-green water, lit from
    /// below. Whatever falls in is caught under the surface; a player is put back where the level's
    /// <see cref="SpanGate"/>s last said, else at the checkpoint.
    /// </summary>
    public static OutOfBounds Sump(Room room, Vector3 centre, Vector2 size, float depth)
    {
        room.FloorHole(new Vector2(centre.X, centre.Z), size);
        var half = new Vector3(size.X / 2f, 0f, size.Y / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            room.Solid(centre + new Vector3(side * (half.X + 1f), -depth / 2f - 1f, 0f), new Vector3(2f, depth + 2f, size.Y + 4f), ThemeSlot.Wall, Tags.Wall, "Sump wall");
            room.Solid(centre + new Vector3(0f, -depth / 2f - 1f, side * (half.Z + 1f)), new Vector3(size.X, depth + 2f, 2f), ThemeSlot.Wall, Tags.Wall, "Sump wall");
        }
        room.Solid(centre + new Vector3(0f, -depth - SumpCatch - 3f, 0f), new Vector3(size.X + 4f, 2f, size.Y + 4f), ThemeSlot.Floor, Tags.Floor, "Sump floor");
        // A striped lip round the drop, so that its edge reads in the dark.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            room.Detail(centre + new Vector3(0f, 0.04f, side * (half.Z + 0.4f)), new Vector3(size.X, 0.08f, 0.8f), ThemeSlot.Hazard);
        // Black-green water, not the clear kind: nothing is seen beneath it.
        Draw(room, "Sump water", centre + new Vector3(0f, -depth, 0f), new MeshBuilder { tileSize = 8f }.Box(new Vector3(size.X, 0.05f, size.Y)).Build("Sump water"), SumpWater, 0.6f);
        for (var z = -half.Z + size.Y / 6f; z < half.Z; z += size.Y / 3f)
            room.Lamp(centre + new Vector3(0f, -depth + 3f, z), SumpGreen, size.X * 0.8f, 1.4f);
        var go = Volume(room, "Sump", centre + new Vector3(0f, -depth - SumpCatch / 2f, 0f), new Vector3(size.X, SumpCatch, size.Y), Layers.Default);
        return go.AddComponent<OutOfBounds>();
    }

    /// <summary>
    /// A volume across a walkway: a player who passes it is put back here, not at the checkpoint, after a fall into
    /// <paramref name="sump"/>. The level's safety net keeps its own rule.
    /// </summary>
    public static OutOfBoundsTargetSetter SpanGate(Room room, Vector3 at, Vector2 size, OutOfBounds sump)
    {
        var go = Volume(room, "Span gate", at + new Vector3(0f, 2f, 0f), new Vector3(size.X, 4f, size.Y), Layers.Default);
        var gate = go.AddComponent<OutOfBoundsTargetSetter>();
        gate.oobs = [sump];
        return gate;
    }
}
