/*
 * Times the content kit's work in single runs through Time, with no warm-up and no averaging over
 * repeats, so a figure includes whatever first-use work is still to be done. Run is an iterator:
 * each piece of work happens only when the caller asks for its figure, in the order written.
 */
using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>What the content kit costs while a layer loads: painting its surfaces, drawing font atlases, building geometry.</summary>
sealed class KitBench : IBench
{
    public string Prefix => "kit";

    public IEnumerable<(string name, double value)> Run()
    {
        // Nine recipes are painted for each of two palettes; the division by two makes the figure
        // the mean cost of one palette's set.
        yield return ("kit.paint_surfaces_ms", Time(() =>
        {
            foreach (var palette in (ReadOnlySpan<Palette>)[Palettes.Foundation, Palettes.Furnace])
            {
                TextureRecipes.Brick(palette);
                TextureRecipes.StoneTiles(palette);
                TextureRecipes.Concrete(palette);
                TextureRecipes.MetalPlate(palette);
                TextureRecipes.Grating(palette);
                TextureRecipes.HazardStripes(palette);
                TextureRecipes.GlowPanel(palette);
                TextureRecipes.Flesh(palette);
                TextureRecipes.Wood(palette);
            }
        }) / 2);
        yield return ("kit.font_atlas_12px_ms", Time(() => GameFont.Font.Atlas(12)));
        yield return ("kit.font_atlas_96px_ms", Time(() => GameFont.Font.Atlas(96)));
        var vertices = 0;
        // The lambda stores the vertex count as it is timed, so this figure has to come before the
        // one that reports it.
        yield return ("kit.build_room_ms", Time(() => vertices = Room().vertices.Length));
        yield return ("kit.room_vertices", vertices);
    }

    /// <summary>A hall's worth of pieces: a colonnade of bevelled pillars with drums, stairs and arches.</summary>
    static Mesh Room()
    {
        var builder = new MeshBuilder();
        builder.Box(new Vector3(80, 1, 80), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        for (var i = 0; i < 100; i++)
        {
            // Integer arithmetic lays a ten by ten grid 8 apart, from -36 to 36 on both axes: i =
            // 37 gives x = 7 * 8 - 36 = 20 and z = 3 * 8 - 36 = -12.
            var at = Matrix4x4.CreateTranslation(i % 10 * 8 - 36, 6, i / 10 * 8 - 36);
            builder.BevelBox(new Vector3(2, 12, 2), 0.3f, at);
            // The drum's -6 cancels the pillar's height of 6, which puts it at y = 0, level with
            // the top of the floor slab.
            builder.Cylinder(1.4f, 1, 8, at: Matrix4x4.CreateTranslation(0, -6, 0) * at);
        }
        for (var i = 0; i < 10; i++)
        {
            builder.Stairs(new Vector3(6, 4, 8), 8, Matrix4x4.CreateTranslation(i * 7, 2, 40));
            builder.Arch(new Vector3(10, 10, 2), 6, 4, 10, at: Matrix4x4.CreateTranslation(i * 10 - 45, 5, -40));
        }
        return builder.Build("Bench hall");
    }

    static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }
}
