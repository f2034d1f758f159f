namespace Morvantic.Content;

/// <summary>The machine yard's looks: its palette and themes, and the container stacks it is built of.</summary>
public static partial class Level0_4
{
    /// <summary>Weathered concrete and steel under sodium light, with amber glow strips.</summary>
    static readonly Palette YardPalette = Palettes.Foundation with
    {
        name = "Yard",
        concrete = new(0x2E3034, 0x44474C, 0x5B5F64, 0x72777C, 0x8C9196),
        glow = new(0x402806, 0x86560C, 0xD89018, 0xFFC848, 0xFFF0B8),
    };

    /// <summary>Red-lit plate steel: the crown at the top of the works, where the boss waits.</summary>
    static readonly Palette CrownPalette = Palettes.Foundation with
    {
        name = "Crown",
        metal = new(0x20191C, 0x3A2C30, 0x564146, 0x74585C, 0x967478, 0xC4A2A2),
        glow = new(0x400808, 0x801414, 0xD02828, 0xFF6048, 0xFFC0A8),
    };

    /// <summary>The yard, the gantry and the lift shaft: open to a rust-coloured dusk, lit orange.</summary>
    internal static readonly Theme Yard = new()
    {
        name = "Yard",
        palette = YardPalette,
        pillars = PillarStyle.Block,
        wall = Surface.Concrete,
        floor = Surface.MetalPlate,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.78f, 0.5f),
        accentLight = new Color(1f, 0.62f, 0.18f),
        ambient = new Color(0.3f, 0.27f, 0.27f),
        fog = new Color(0.34f, 0.25f, 0.22f),
        fogStart = 50f,
        fogEnd = 320f,
        skyTop = new Color(0.1f, 0.08f, 0.14f),
        skyHorizon = new Color(0.78f, 0.42f, 0.22f),
        skyBottom = new Color(0.16f, 0.11f, 0.1f),
        musicSlot = "yard",
    };

    /// <summary>The crown: ribbed steel in red light, cold white from the lamps.</summary>
    internal static readonly Theme Crown = new()
    {
        name = "Crown",
        palette = CrownPalette,
        pillars = PillarStyle.Rib,
        wall = Surface.MetalPlate,
        floor = Surface.StoneTiles,
        trim = Surface.MetalPlate,
        pillar = Surface.MetalPlate,
        keyLight = new Color(1f, 0.86f, 0.78f),
        accentLight = new Color(1f, 0.22f, 0.16f),
        ambient = new Color(0.28f, 0.2f, 0.22f),
        musicSlot = "crown",
    };

    /// <summary>How tall one container of a stack is.</summary>
    const float ContainerHeight = 5.5f;

    static readonly Color[] ContainerPaint = [Color.Hex(0xB0503A), Color.Hex(0x4F8A8C), Color.Hex(0xC89A48), Color.Hex(0x7A8290)];

    /// <summary>
    /// A stack of shipping containers standing on the floor: one solid block to climb and fight on, painted
    /// container by container, ribbed on its long faces, with a lit lip round its top.
    /// </summary>
    static void Containers(Room room, Vector3 foot, Vector3 size, int paint = 0)
    {
        room.Solid(foot + new Vector3(0f, size.Y / 2f, 0f), size, ThemeSlot.Trim, Tags.Floor, "Container stack");
        var tiers = Math.Max(1, (int)MathF.Round(size.Y / ContainerHeight));
        var tier = size.Y / tiers;
        room.Shape(ThemeSlot.Trim, b =>
        {
            for (var k = 0; k < tiers; k++)
            {
                var colour = ContainerPaint[(paint + k) % ContainerPaint.Length];
                var y = foot.Y + tier * (k + 0.5f);
                b.BevelBox(new Vector3(size.X + 0.3f, tier - 0.35f, size.Z + 0.3f), 0.15f, MeshBuilder.At(foot with { Y = y }), colour);
                // Ribs down the long faces, so each container reads as corrugated steel.
                var alongX = size.X >= size.Z;
                var length = alongX ? size.X : size.Z;
                for (var r = -length / 2f + 1f; r < length / 2f - 0.5f; r += 1.4f)
                    foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
                    {
                        var at = alongX ? new Vector3(r, 0f, face * (size.Z / 2f + 0.2f)) : new Vector3(face * (size.X / 2f + 0.2f), 0f, r);
                        b.Box(alongX ? new Vector3(0.35f, tier - 0.9f, 0.2f) : new Vector3(0.2f, tier - 0.9f, 0.35f), MeshBuilder.At(foot + at with { Y = y }), colour * 0.8f);
                    }
            }
        });
        // A striped lip round the top edge, so the edge reads from below and from above.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            room.Detail(foot + new Vector3(0f, size.Y + 0.1f, side * (size.Z / 2f - 0.3f)), new Vector3(size.X + 0.4f, 0.3f, 0.8f), ThemeSlot.Hazard)
                .Detail(foot + new Vector3(side * (size.X / 2f - 0.3f), size.Y + 0.1f, 0f), new Vector3(0.8f, 0.3f, size.Z - 1.2f), ThemeSlot.Hazard);
    }

    /// <summary>A crate on the floor, for cover.</summary>
    static void Crate(Room room, Vector3 foot, float size) =>
        room.Solid(foot + new Vector3(0f, size / 2f, 0f), new Vector3(size), ThemeSlot.Trim, Tags.Floor, "Crate")
            .Detail(foot + new Vector3(0f, size + 0.05f, 0f), new Vector3(size * 0.8f, 0.1f, size * 0.8f), ThemeSlot.Hazard);
}
