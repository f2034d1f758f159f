using System.Collections.Concurrent;

namespace Morvantic.Content;

/// <summary>
/// Paints each surface once per palette and seed, on first use, and shares the result: every wall of a
/// layer that asks for its brick gets the same texture. Safe to call from loading threads.
/// </summary>
public static class TextureLibrary
{
    static readonly ConcurrentDictionary<(Surface, Palette, int), MadeOnce<Texture2D>> painted = new();

    static readonly ConcurrentDictionary<(FigureSheet, int), MadeOnce<Texture2D>> figures = new();

    public static Texture2D Get(Surface surface, Palette palette, int seed = 1) => Painting(surface, palette, seed).Value;

    static readonly ConcurrentDictionary<(FigurePatch, int), MadeOnce<Texture2D>> patches = new();

    /// <summary>
    /// One material of the figures as a tile of its own, 64 pixels a side, for a body too big for a sheet's
    /// quarter: it repeats across the body instead of being squeezed into it.
    /// </summary>
    public static Texture2D Get(FigurePatch patch, int seed = 1) =>
        patches.GetOrAdd((patch, seed), key => new MadeOnce<Texture2D>(() => TexturesAhead.Offer(TextureRecipes.Patch(key.Item1, key.Item2, 64)))).Value;

    /// <summary>A figure's sheet, painted once however many of that kind a fight holds.</summary>
    public static Texture2D Get(FigureSheet sheet, int seed = 1) =>
        figures.GetOrAdd((sheet, seed), key => new MadeOnce<Texture2D>(() => TexturesAhead.Offer(TextureRecipes.Figure(key.Item1, key.Item2)))).Value;

    /// <summary>Paints a surface on the thread pool, unless it is painted or being painted already.</summary>
    public static Task<Texture2D> Ready(Surface surface, Palette palette, int seed = 1) => Painting(surface, palette, seed).Task;

    /// <summary>Paints all of a palette's surfaces on the thread pool, so that the first frame of a layer need not.</summary>
    public static Task Prepare(Palette palette, int seed = 1) => Task.WhenAll(Enum.GetValues<Surface>().Select(s => Ready(s, palette, seed)));

    static MadeOnce<Texture2D> Painting(Surface surface, Palette palette, int seed) =>
        painted.GetOrAdd((surface, palette, seed), key => new MadeOnce<Texture2D>(() => TexturesAhead.Offer(Paint(key.Item1, key.Item2, key.Item3))));

    static Texture2D Paint(Surface surface, Palette palette, int seed) => surface switch
    {
        Surface.Brick => TextureRecipes.Brick(palette, seed),
        Surface.StoneTiles => TextureRecipes.StoneTiles(palette, seed),
        Surface.Concrete => TextureRecipes.Concrete(palette, seed),
        Surface.MetalPlate => TextureRecipes.MetalPlate(palette, seed),
        Surface.Grating => TextureRecipes.Grating(palette, seed),
        Surface.HazardStripes => TextureRecipes.HazardStripes(palette, seed),
        Surface.GlowPanel => TextureRecipes.GlowPanel(palette, seed).surface,
        Surface.GlowPanelLight => TextureRecipes.GlowPanel(palette, seed).glow,
        Surface.Flesh => TextureRecipes.Flesh(palette, seed),
        Surface.Wood => TextureRecipes.Wood(palette, seed),
        Surface.Bone => TextureRecipes.Bone(palette, seed),
        _ => throw new ArgumentOutOfRangeException(nameof(surface), surface, null),
    };
}
