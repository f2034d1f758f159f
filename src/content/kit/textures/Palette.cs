namespace Morvantic.Content;

/// <summary>
/// The colours of one layer of the campaign, one ramp a material. Every texture recipe paints from these
/// ramps alone, so a layer recolours its whole kit by choosing another palette.
/// </summary>
public sealed record Palette
{
    public required string name;
    public required Ramp brick;
    public required Ramp mortar;
    public required Ramp stone;
    public required Ramp concrete;
    public required Ramp metal;
    public required Ramp rust;
    public required Ramp flesh;
    public required Ramp sinew;

    /// <summary>Bone and cartilage: the ribs, teeth and knuckles of the living rooms.</summary>
    public required Ramp bone;
    public required Ramp wood;
    public required Ramp hazard;

    /// <summary>Near-black for holes, shadows and the backs of grates.</summary>
    public required Ramp dark;

    /// <summary>Light that a surface gives off: signs, panels, vents. Paints the emission map too.</summary>
    public required Ramp glow;
}
