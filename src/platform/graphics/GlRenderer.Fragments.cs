using Silk.NET.OpenGL;

namespace Morvantic.Platform;

public sealed partial class GlRenderer
{
    const string FragmentCountExtension = "GL_ARB_pipeline_statistics_query";

    // The query of that extension, which the bindings name only among the statistics of newer versions.
    const QueryTarget ShadedFragments = (QueryTarget)0x82F4;

    /// <summary>
    /// Counts the fragments that the main camera's pass shades, when the driver can count them. Each count
    /// waits for the pass to finish, so it is for measuring, not for play.
    /// </summary>
    public bool countFragments;

    /// <summary>Fragments shaded by the main camera's pass last counted, depth pre-pass and sky included; -1 when none was.</summary>
    public long WorldFragments { get; private set; } = -1;

    /// <summary>The pixels of the main camera's viewport when its fragments were last counted.</summary>
    public int WorldPixels { get; private set; }

    bool? fragmentsCountable;
    uint fragmentQuery;

    /// <summary>Whether the driver counts shaded fragments.</summary>
    public bool CanCountFragments => fragmentsCountable ??= gl.IsExtensionPresent(FragmentCountExtension);

    /// <summary>Starts counting a main camera's pass when asked to; true when it did.</summary>
    bool BeginFragmentCount(DrawList list)
    {
        if (!countFragments || !list.main || list.replacementShader is not null || !CanCountFragments) return false;
        if (fragmentQuery == 0) fragmentQuery = gl.GenQuery();
        gl.BeginQuery(ShadedFragments, fragmentQuery);
        return true;
    }

    void EndFragmentCount(int pixels)
    {
        gl.EndQuery(ShadedFragments);
        gl.GetQueryObject(fragmentQuery, QueryObjectParameterName.Result, out ulong count);
        (WorldFragments, WorldPixels) = ((long)count, pixels);
    }

    void DeleteFragmentQuery()
    {
        if (fragmentQuery != 0) gl.DeleteQuery(fragmentQuery);
        fragmentQuery = 0;
    }
}
