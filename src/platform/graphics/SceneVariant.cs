namespace Morvantic.Platform;

/// <summary>
/// The choices that pick one of the scene's fragment programs: whether the surface takes light, how fog
/// thickens (0 none, 1 linear, 2 exponential, 3 squared exponential), whether it adds light, and whether it
/// cuts out what its alpha leaves below half.
/// </summary>
readonly record struct SceneVariant(bool lit, int fog, bool additive, bool cutout)
{
    public static SceneVariant Of(Material m, int sceneFog) =>
        new(m.shader == "Lit" && !m.unlit, m.unlit ? 0 : sceneFog, m.blend == BlendMode.Additive, m.blend == BlendMode.Cutout);

    /// <summary>The fog of <see cref="RenderSettings"/> as a variant's number.</summary>
    public static int SceneFog => RenderSettings.fog ? 1 + (int)RenderSettings.fogMode : 0;

    public string Name => $"scene ({(lit ? "lit" : "unlit")}, fog {fog}{(additive ? ", additive" : "")}{(cutout ? ", cut-out" : "")})";
}
