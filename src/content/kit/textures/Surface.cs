namespace Morvantic.Content;

/// <summary>The kinds of surface the kit paints; <see cref="TextureLibrary"/> hands them out by palette.</summary>
public enum Surface
{
    Brick,
    StoneTiles,
    Concrete,
    MetalPlate,

    /// <summary>Has transparent holes: draw it with a cut-out material.</summary>
    Grating,
    HazardStripes,
    GlowPanel,

    /// <summary>The emission map that goes with <see cref="GlowPanel"/>.</summary>
    GlowPanelLight,
    Flesh,
    Wood,

    /// <summary>Bone and cartilage, for the ribs and teeth of rooms inside a living thing.</summary>
    Bone,
}
