namespace Morvantic.Content;

public static partial class Level0_2
{
    static readonly Vector3 BaySize = new(40f, 22f, 32f);

    /// <summary>How high the steel frames' beams run across the bay.</summary>
    const float FrameHeight = 18f;

    /// <summary>
    /// The loading bay: the carcasses come in on their rail through the shutter behind the player, over the
    /// dock where the wagons unload, and cross the intake belt on their way north. Steel portal frames carry
    /// the roof's skylights; crates stand on the dock and lamps hang low over the belt.
    /// </summary>
    static Room Entry(Level level)
    {
        var bay = level.FirstRoom("Loading bay", BaySize, Side.North, out _);
        var back = -BaySize.Z / 2f;
        Dock(bay, back);
        Shutter(bay, new Vector3(0f, 0f, back + 0.3f));
        foreach (var z in (ReadOnlySpan<float>)[-11f, 12f]) PortalFrame(bay, z);
        Skylights(bay);
        foreach (var x in (ReadOnlySpan<float>)[-10f, 10f])
            HangingLamp(bay, new Vector3(x, 0f, BeltAt.Z));
        // The painted lanes the barrows keep to, either side of the rail's line.
        foreach (var x in (ReadOnlySpan<float>)[-6f, 6f])
            bay.Detail(new Vector3(x, 0.03f, -1f), new Vector3(0.5f, 0.06f, 16f), ThemeSlot.Hazard);
        var meat = new Meat();
        // One rail down the middle, behind the screens' own views of the walls, in through the shutter.
        HookRail(bay, 0f, back + 2f, 8f, 4f, 19f, 7f, meat);
        // The bay's meat has just come in and still bleeds; the cold store's is frozen hard.
        HangMeat(bay, meat, fresh: true);
        // The intake belt runs across the bay short of its door, so that the way on is crossed on the move.
        bay.Conveyor(BeltAt, BeltSize, BeltSpeed);
        bay.Lamp(new Vector3(0f, 14f, -6f), Works.keyLight, 34f, 1.8f);
        level.Picture(new Vector3(14f, 9f, -13f), new Vector3(-4f, 7f, 8f));
        return bay;
    }

    /// <summary>The dock along the back wall, its edge striped and buffered, with crates stacked at its ends.</summary>
    static void Dock(Room bay, float back)
    {
        const float height = 1.6f, depth = 5f;
        var edge = back + depth;
        bay.Platform(new Vector3(0f, height / 2f, back + depth / 2f), new Vector3(BaySize.X, height, depth), ThemeSlot.Grating)
            .Detail(new Vector3(0f, height - 0.1f, edge - 0.3f), new Vector3(BaySize.X, 0.25f, 0.6f), ThemeSlot.Hazard);
        for (var x = -16f; x <= 16f; x += 8f)
            bay.Detail(new Vector3(x, height / 2f, edge + 0.3f), new Vector3(1.6f, 1.2f, 0.6f), ThemeSlot.Dark, bevel: 0.15f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (BaySize.X / 2f - 3f);
            bay.Solid(new Vector3(x, height + 1.5f, back + 2.5f), new Vector3(3f, 3f, 3f), ThemeSlot.Trim, Tags.Floor, "Crate")
                .Solid(new Vector3(x - side * 3.2f, height + 1.2f, back + 2.2f), new Vector3(2.6f, 2.4f, 2.6f), ThemeSlot.Trim, Tags.Floor, "Crate")
                .Solid(new Vector3(x, height + 4.2f, back + 2.5f), new Vector3(2.4f, 2.4f, 2.4f), ThemeSlot.Pillar, Tags.Floor, "Crate");
        }
    }

    /// <summary>The shutter the rail comes in through, rolled down to the rail's height: slats under a striped frame, a signal over it.</summary>
    static void Shutter(Room bay, Vector3 foot)
    {
        const float width = 16f, height = 14f;
        bay.Detail(foot + new Vector3(0f, height / 2f, 0f), new Vector3(width, height, 0.3f), ThemeSlot.Dark);
        for (var y = 1.2f; y < height; y += 1.1f)
            bay.Detail(foot + new Vector3(0f, y, 0.25f), new Vector3(width - 0.4f, 0.75f, 0.2f), ThemeSlot.Grating);
        foreach (var x in (ReadOnlySpan<float>)[-width / 2f - 0.6f, width / 2f + 0.6f])
            bay.Detail(foot + new Vector3(x, height / 2f, 0.4f), new Vector3(1.2f, height, 0.8f), ThemeSlot.Hazard);
        bay.Detail(foot + new Vector3(0f, height + 0.8f, 0.6f), new Vector3(width + 2.4f, 1.6f, 1.2f), ThemeSlot.Trim, bevel: 0.2f)
            .Detail(foot + new Vector3(width / 2f - 1f, height + 2.4f, 0.8f), new Vector3(1f, 1f, 0.6f), ThemeSlot.Glow)
            .Lamp(foot + new Vector3(width / 2f - 1f, height + 2.4f, 2f), Works.accentLight, 14f, 1.5f);
    }

    /// <summary>Two steel columns against the side walls and the flanged beam across the bay between them.</summary>
    static void PortalFrame(Room bay, float z)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (BaySize.X / 2f - 0.8f);
            bay.Solid(new Vector3(x, FrameHeight / 2f, z), new Vector3(1.6f, FrameHeight, 0.5f), ThemeSlot.Trim, Tags.Wall, "Column")
                .Detail(new Vector3(x, FrameHeight / 2f, z - 0.8f), new Vector3(1.6f, FrameHeight, 0.3f), ThemeSlot.Trim)
                .Detail(new Vector3(x, FrameHeight / 2f, z + 0.8f), new Vector3(1.6f, FrameHeight, 0.3f), ThemeSlot.Trim)
                .Detail(new Vector3(x - side * 1.8f, FrameHeight - 1.8f, z), new Vector3(2.4f, 2.4f, 0.4f), ThemeSlot.Trim);
        }
        bay.Detail(new Vector3(0f, FrameHeight + 0.2f, z), new Vector3(BaySize.X, 1.4f, 0.5f), ThemeSlot.Trim)
            .Detail(new Vector3(0f, FrameHeight + 0.8f, z), new Vector3(BaySize.X, 0.3f, 1.9f), ThemeSlot.Trim)
            .Detail(new Vector3(0f, FrameHeight - 0.4f, z), new Vector3(BaySize.X, 0.3f, 1.9f), ThemeSlot.Trim);
    }

    /// <summary>Ribbed glazing over the bay between its frames, open to the sky between the ribs.</summary>
    static void Skylights(Room bay)
    {
        for (var x = -BaySize.X / 2f + 2.5f; x < BaySize.X / 2f; x += 5f)
            bay.Detail(new Vector3(x, BaySize.Y + 0.5f, 0.5f), new Vector3(0.6f, 1f, BaySize.Z), ThemeSlot.Trim);
        foreach (var z in (ReadOnlySpan<float>)[-BaySize.Z / 2f + 1f, BaySize.Z / 2f - 1f])
            bay.Detail(new Vector3(0f, BaySize.Y + 0.5f, z), new Vector3(BaySize.X, 1f, 2f), ThemeSlot.Trim);
    }

    /// <summary>A shaded lamp on a long flex, low over the belt.</summary>
    static void HangingLamp(Room bay, Vector3 floor)
    {
        const float height = 9f;
        var at = floor + Vector3.UnitY * height;
        bay.Detail(at + Vector3.UnitY * ((FrameHeight - height) / 2f + 0.6f), new Vector3(ChainWidth, FrameHeight - height, ChainWidth), ThemeSlot.Dark)
            .Shape(ThemeSlot.Trim, m => m.Cylinder(1.6f, 1.2f, 10, topRadius: 0.5f, smooth: false, at: MeshBuilder.At(at + Vector3.UnitY * 0.6f)))
            .Detail(at - Vector3.UnitY * 0.05f, new Vector3(1.6f, 0.2f, 1.6f), ThemeSlot.Glow)
            .Lamp(at - Vector3.UnitY * 1f, Works.keyLight, 22f, 2f);
    }
}
