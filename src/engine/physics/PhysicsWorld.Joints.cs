/*
 * Holds the world's joints, each listed once, and passes them the calls to build, damp, break or
 * release.
 */
namespace Morvantic.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<Joint> joints = [];

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    internal void RemoveJoint(Joint joint) => joints.Remove(joint);

    void RemoveJointsOf(PhysicsBody body)
    {
        // Backwards, so that a joint leaving the list on release shifts only entries already
        // visited.
        for (var i = joints.Count - 1; i >= 0; i--)
            if (joints[i].Uses(body)) joints[i].Release();
    }

    /// <summary>New joints hold from their first step, so that the parts they join never meet as strangers.</summary>
    void BuildJoints()
    {
        // The bound is tested again in case a call removes several: if three of five go at i = 4,
        // 3 and 2 are skipped.
        for (var i = joints.Count - 1; i >= 0; i--)
            if (i < joints.Count) joints[i].EnsureBuilt();
    }

    void DampJoints(float step)
    {
        // Damp must not add or remove joints, or the foreach throws.
        foreach (var joint in joints) joint.Damp(step);
    }

    void BreakJoints(float step)
    {
        for (var i = joints.Count - 1; i >= 0; i--)
            if (i < joints.Count) joints[i].CheckBreak(step);
    }
}
