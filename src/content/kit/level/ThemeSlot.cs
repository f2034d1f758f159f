namespace Morvantic.Content;

/// <summary>The sub-meshes of every piece of level architecture, in the order of <see cref="Theme.Materials"/>.</summary>
public enum ThemeSlot
{
    Wall,
    Floor,
    Trim,
    Pillar,
    Hazard,
    Glow,
    Grating,
    Dark,
}
