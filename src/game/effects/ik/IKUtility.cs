/*
 * Answers by walking up parent links, which lets chains check their depth and reject targets
 * inside themselves.
 */
namespace Quillfen.IK;

/// <summary>Questions about the transform hierarchy that the solvers ask.</summary>
public static class IKUtility
{
    public static bool IsDescendantOf(Transform transform, Transform ancestor) => IsDescendantOf(transform, ancestor, int.MaxValue);

    /// <summary>
    /// The walk starts at the parent, so a transform is not its own descendant; an ancestorCount of
    /// 1 tests the parent alone.
    /// </summary>
    public static bool IsDescendantOf(Transform transform, Transform ancestor, int ancestorCount)
    {
        var t = transform.Parent;
        for (var i = 0; i < ancestorCount && t is not null; i++, t = t.Parent)
            if (t == ancestor) return true;
        return false;
    }

    public static bool AncestorCountAtLeast(Transform transform, int count) => GetAncestorCount(transform) >= count;

    public static int GetAncestorCount(Transform transform)
    {
        var n = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) n++;
        return n;
    }

    /// <summary>
    /// The effector counts too: 3 ancestors allow a chain of 4.
    /// </summary>
    public static int GetMaxChainCount(IKChain3D chain) => chain.effector.Exists() ? GetAncestorCount(chain.effector) + 1 : 0;
}
