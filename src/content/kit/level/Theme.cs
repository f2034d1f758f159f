namespace Morvantic.Content;

/// <summary>How the pillars of a theme are shaped: its architecture at a glance.</summary>
public enum PillarStyle
{
    /// <summary>Square shafts with bevelled plinths and capitals.</summary>
    Block,

    /// <summary>Round lathed columns.</summary>
    Round,

    /// <summary>Shafts that taper upward like ribs.</summary>
    Rib,
}

/// <summary>
/// The look and sound of a part of a level: its palette and materials, the shape of its architecture, the
/// colour of its light, its fog and sky, and the music it plays.
/// </summary>
public sealed class Theme
{
    public required string name;
    public required Palette palette;
    public PillarStyle pillars = PillarStyle.Block;

    public Color keyLight = new(1f, 0.85f, 0.7f);
    public Color accentLight = new(0.3f, 0.9f, 1f);
    public Color ambient = new(0.16f, 0.15f, 0.18f);
    public Color fog = new(0.22f, 0.2f, 0.24f);
    public float fogStart = 30f;
    public float fogEnd = 260f;
    public Color skyTop = new(0.08f, 0.06f, 0.12f);
    public Color skyHorizon = new(0.4f, 0.25f, 0.22f);
    public Color skyBottom = new(0.1f, 0.08f, 0.08f);

    /// <summary>The music this part of the level plays; the music manager picks its calm, battle and boss themes by it.</summary>
    public string musicSlot = "";

    /// <summary>Surfaces of walls, floors, trim, pillars and accents.</summary>
    public Surface wall = Surface.Brick;
    public Surface floor = Surface.StoneTiles;
    public Surface trim = Surface.MetalPlate;
    public Surface pillar = Surface.Concrete;

    Material[]? materials;

    /// <summary>The materials of the slots that <see cref="ThemeSlot"/> names, made once.</summary>
    public Material[] Materials => materials ??= MakeMaterials();

    public Material this[ThemeSlot slot] => Materials[(int)slot];

    /// <summary>The same look and lighting in another palette, under its own name: its materials are made afresh.</summary>
    public Theme InPalette(string newName, Palette newPalette)
    {
        var copy = (Theme)MemberwiseClone();
        (copy.name, copy.palette, copy.materials) = (newName, newPalette, null);
        return copy;
    }

    /// <summary>Paints the surfaces of this theme's materials on the thread pool, so that building its rooms finds them ready.</summary>
    public Task PrepareTextures() => Task.WhenAll(new[] { wall, floor, trim, pillar, Surface.HazardStripes, Surface.GlowPanel, Surface.Grating }
        .Distinct().Select(surface => TextureLibrary.Ready(surface, palette)));

    Material[] MakeMaterials()
    {
        var glow = Color.Hex(palette.glow[palette.glow.Length - 2]);
        var glowColour = new Color(glow.r, glow.g, glow.b);
        return
        [
            Textured("Wall", wall),
            Textured("Floor", floor),
            Textured("Trim", trim),
            Textured("Pillar", pillar),
            Textured("Hazard", Surface.HazardStripes),
            new Material("Lit", Color.White)
            {
                name = name + " Glow",
                mainTexture = TextureLibrary.Get(Surface.GlowPanel, palette),
                emission = glowColour * 2.2f,
            },
            new Material("Lit", Color.White)
            {
                name = name + " Grating",
                mainTexture = TextureLibrary.Get(Surface.Grating, palette),
                blend = BlendMode.Cutout,
                doubleSided = true,
            },
            Textured("Dark", Surface.MetalPlate, new Color(0.35f, 0.35f, 0.4f)),
        ];
    }

    Material Textured(string slot, Surface surface, Color? tint = null) => new("Lit", tint ?? Color.White)
    {
        name = name + " " + slot,
        mainTexture = TextureLibrary.Get(surface, palette),
    };

    /// <summary>Puts this theme's light, fog and sky on the scene.</summary>
    public void ApplyAtmosphere()
    {
        RenderSettings.ambientLight = ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = fog;
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;
        RenderSettings.skyTop = skyTop;
        RenderSettings.skyHorizon = skyHorizon;
        RenderSettings.skyBottom = skyBottom;
    }
}
