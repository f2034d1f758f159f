using Silk.NET.OpenGL;

namespace Morvantic.Platform;

/// <summary>
/// Counting what the main camera's pass costs the rasteriser: every fragment it covers, and those that its
/// shading programs run on. The two differ by what the depth test turns away before shading (the surfaces
/// hidden behind others drawn earlier, and everything the depth pre-pass leaves hidden) and by the pre-pass
/// itself, whose program shades nothing. A cut-out surface decides its shape in its program, so the depth test
/// comes after it: every fragment it covers is shaded.
/// </summary>
public sealed partial class GlRenderer
{
    const string FragmentCountExtension = "GL_ARB_pipeline_statistics_query";

    // The query of that extension, which the bindings name only among the statistics of newer versions.
    const QueryTarget CoveredFragments = (QueryTarget)0x82F4;

    /// <summary>
    /// Counts the fragments of the main camera's pass, when the driver can count them. Each draw's count
    /// waits for that draw to finish, so it is for measuring, not for play.
    /// </summary>
    public bool countFragments;

    /// <summary>Fragments that the shading programs of the main camera's pass last counted ran on, sky included; -1 when none was.</summary>
    public long WorldFragments { get; private set; } = -1;

    /// <summary>Fragments that the main camera's pass last counted covered, depth pre-pass, hidden ones and sky included; -1 when none was.</summary>
    public long WorldRasterised { get; private set; } = -1;

    /// <summary>The pixels of the main camera's viewport when its fragments were last counted.</summary>
    public int WorldPixels { get; private set; }

    bool? fragmentsCountable;
    uint coveredQuery, passedQuery;
    bool countingPass, depthOnlyDraws;
    long passShaded, passCovered;

    /// <summary>Whether the driver counts shaded fragments.</summary>
    public bool CanCountFragments => fragmentsCountable ??= gl.IsExtensionPresent(FragmentCountExtension);

    /// <summary>Starts counting a main camera's pass when asked to; true when it did.</summary>
    bool BeginFragmentCount(DrawList list)
    {
        if (!countFragments || !list.main || list.replacementShader is not null || !CanCountFragments) return false;
        if (coveredQuery == 0) (coveredQuery, passedQuery) = (gl.GenQuery(), gl.GenQuery());
        (countingPass, passShaded, passCovered) = (true, 0, 0);
        return true;
    }

    void EndFragmentCount(int pixels)
    {
        countingPass = false;
        (WorldFragments, WorldRasterised, WorldPixels) = (passShaded, passCovered, pixels);
    }

    /// <summary>Starts counting one draw of a counted pass.</summary>
    void BeginDrawCount()
    {
        if (!countingPass) return;
        gl.BeginQuery(CoveredFragments, coveredQuery);
        gl.BeginQuery(QueryTarget.SamplesPassed, passedQuery);
    }

    /// <summary>Adds one draw of a counted pass: what it covered, and what its program shaded.</summary>
    void EndDrawCount(bool testedAfterShading)
    {
        if (!countingPass) return;
        gl.EndQuery(CoveredFragments);
        gl.EndQuery(QueryTarget.SamplesPassed);
        gl.GetQueryObject(coveredQuery, QueryObjectParameterName.Result, out ulong covered);
        gl.GetQueryObject(passedQuery, QueryObjectParameterName.Result, out ulong passed);
        passCovered += (long)covered;
        if (!depthOnlyDraws) passShaded += (long)(testedAfterShading ? covered : passed);
    }

    void DeleteFragmentQuery()
    {
        if (coveredQuery != 0)
        {
            gl.DeleteQuery(coveredQuery);
            gl.DeleteQuery(passedQuery);
        }
        (coveredQuery, passedQuery) = (0, 0);
    }
}
