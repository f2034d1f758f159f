namespace Morvantic.Content;

/// <summary>The materials a figure is painted in; each is a recipe of <see cref="TextureRecipes"/>.</summary>
public enum FigureMaterial
{
    /// <summary>Grey, mottled skin of the risen: bruises, dark veins, stitched seams and sores.</summary>
    DeadFlesh,

    /// <summary>Wet, living meat in swollen lobes.</summary>
    Meat,

    /// <summary>Coarse woven cloth, stained, torn through to the dark beneath and patched.</summary>
    Rags,

    /// <summary>Ivory bone and horn, ringed, cracked and pitted.</summary>
    Bone,

    /// <summary>One bevelled armour plate, riveted, dented, scratched and rusting at its foot.</summary>
    Plate,

    /// <summary>A machine's casing: panel seams, vents, bolts, a marking stripe and oil streaks.</summary>
    Machine,

    /// <summary>Carved stone with veins and cracks.</summary>
    Stone,

    /// <summary>Engraved gold, tarnished in its grooves.</summary>
    Gilt,

    /// <summary>Glossy lacquer crazed by a fine net of age cracks, pitted and rubbed dull in patches.</summary>
    Lacquer,
}

/// <summary>One material of a sheet in one colour.</summary>
public readonly record struct FigurePatch(FigureMaterial material, uint colour);

/// <summary>Which quarter of a figure's sheet a part of it is painted from.</summary>
public enum FigureSlot
{
    /// <summary>Its body: flesh on the husks, casing on the machines, stone on a statue.</summary>
    Skin,

    /// <summary>What it wears: rags, a robe, the plates over a machine's joints.</summary>
    Cloth,

    /// <summary>Claws, teeth, horns, a crown.</summary>
    Bone,

    /// <summary>Guns, helmets, shields, cannons, trim.</summary>
    Metal,
}

/// <summary>
/// The texture of one figure: four small patches of material side by side on one sheet, so that the whole
/// figure draws with one material and an enraged or wounded look can lay itself over all of it at once. A
/// mesh takes each part from its quarter with <see cref="MeshBuilder.Within(FigureSlot)"/>.
/// </summary>
public sealed record FigureSheet(string name, FigurePatch skin, FigurePatch cloth, FigurePatch bone, FigurePatch metal)
{
    /// <summary>Pixels a side of the whole sheet; each patch is half of that.</summary>
    public const int Side = 64;

    /// <summary>Figure units that one whole sheet spans, for a builder's <see cref="MeshBuilder.tileSize"/>: a patch covers half.</summary>
    public const float Span = 1.6f;

    /// <summary>The region of the sheet (0 to 1, from the bottom left) that a slot is painted in.</summary>
    public static Rect Area(FigureSlot slot)
    {
        var i = (int)slot;
        return new Rect(i % 2 * 0.5f, i / 2 * 0.5f, 0.5f, 0.5f);
    }

    public FigurePatch this[FigureSlot slot] => slot switch
    {
        FigureSlot.Skin => skin,
        FigureSlot.Cloth => cloth,
        FigureSlot.Bone => bone,
        _ => metal,
    };

    /// <summary>A builder that textures its parts at a figure's scale; place each part with <see cref="MeshBuilder.Within(FigureSlot)"/>.</summary>
    public static MeshBuilder Builder(float scale = 1f, bool solid = false) => new() { tileSize = Span * scale, dropHidden = solid };
}
