namespace Morvantic.Platform;

/// <summary>
/// The choices that pick one of the scene's programs: whether the surface takes light, how fog thickens (0
/// none, 1 linear, 2 exponential, 3 squared exponential), whether it adds light, whether it cuts out what its
/// alpha leaves below half; whether its mesh tiles its coordinates within rectangles of an atlas, and whether
/// the mesh is split into light patches; whether the pass snaps vertices to a coarse grid; and whether the
/// surface fades out towards its outline; whether a lit, blended surface takes light from either side. The default is the plainest, for passes that only need where a
/// surface is.
/// </summary>
readonly record struct SceneVariant(bool lit, int fog, bool additive, bool cutout, bool atlas, bool patched, bool snapped, bool softRim = false, bool scatter = false)
{
    public static SceneVariant Of(Material m, Mesh mesh, int sceneFog, bool snapped) =>
        new(m.shader == "Lit" && !m.unlit, m.unlit ? 0 : sceneFog, m.blend == BlendMode.Additive, m.blend == BlendMode.Cutout,
            mesh.uv4.Length > 0, HasPatches(mesh), snapped, m.blend is BlendMode.Additive or BlendMode.Transparent && m.IsKeywordEnabled(Material.SoftRim),
            m.shader == "Lit" && !m.unlit && m.blend == BlendMode.Transparent && m.IsKeywordEnabled(Material.Scatter));

    /// <summary>
    /// The programs of a level's first frame in the usual fog: its welded walls and floors (with and without
    /// cut-outs), what moves in it, and unlit and glowing surfaces.
    /// </summary>
    public static readonly SceneVariant[] Usual =
    [
        new(lit: true, fog: 1, additive: false, cutout: false, atlas: true, patched: true, snapped: false),
        new(lit: true, fog: 1, additive: false, cutout: true, atlas: true, patched: true, snapped: false),
        new(lit: true, fog: 1, additive: false, cutout: false, atlas: false, patched: false, snapped: false),
        new(lit: false, fog: 0, additive: false, cutout: false, atlas: false, patched: false, snapped: false),
        new(lit: false, fog: 0, additive: true, cutout: false, atlas: false, patched: false, snapped: false),
    ];

    /// <summary>Whether every vertex of the mesh carries the box of its light patch.</summary>
    public static bool HasPatches(Mesh mesh) => mesh.vertices.Length > 0 && mesh.lightPatches.Length == mesh.vertices.Length;

    /// <summary>The fog of <see cref="RenderSettings"/> as a variant's number.</summary>
    public static int SceneFog => RenderSettings.fog ? 1 + (int)RenderSettings.fogMode : 0;

    public string Name => $"scene ({(lit ? "lit" : "unlit")}, fog {fog}{(additive ? ", additive" : "")}{(cutout ? ", cut-out" : "")}{(atlas ? ", atlas" : "")}{(patched ? ", patched" : "")}{(snapped ? ", snapped" : "")}{(softRim ? ", soft rim" : "")}{(scatter ? ", scatter" : "")})";
}
