/*
 * Works on a copy of the joint positions and touches the transforms only at the end. Solver3D
 * calls DoPrepare to size that copy, then DoUpdateIK, which alternates Forward and Backward until
 * the tip is near enough or the passes run out, and finally turns the solved points into joint
 * rotations.
 */
namespace Quillfen.IK;

/// <summary>
/// Solves one chain by reaching: it drags the joints to the target tip first, then back to the root, a few
/// passes until the tip arrives, and turns each joint so that its bone points at the solved point.
/// </summary>
public sealed class FabrikSolver3D : Solver3D
{
    public const float MinTolerance = 0.001f;
    public const int MinIterations = 1;

    public IKChain3D m_Chain = new();
    public int m_Iterations = 10;
    public float m_Tolerance = 0.01f;
    Vector3[] m_Positions = [];

    public int iterations { get => m_Iterations; set => m_Iterations = Math.Max(value, MinIterations); }
    public float tolerance { get => m_Tolerance; set => m_Tolerance = MathF.Max(value, MinTolerance); }

    public override IKChain3D GetChain(int index) => m_Chain;

    protected override int GetChainCount() => 1;

    protected override void DoPrepare()
    {
        if (m_Positions.Length != m_Chain.transformCount) m_Positions = new Vector3[m_Chain.transformCount];
    }

    protected override void DoUpdateIK(List<Vector3> effectorPositions)
    {
        // Not null here, because UpdateIK has already checked isValid; reading it also measures
        // the bones again in the prepared pose.
        var lengths = m_Chain.lengths!;
        var joints = m_Chain.transforms;
        for (var i = 0; i < joints.Length; i++) m_Positions[i] = joints[i]!.Position;
        var origin = m_Positions[0];
        var target = effectorPositions[0];
        var last = m_Positions.Length - 1;
        // Measured after Backward, since pinning the root again can pull the tip off the target.
        // An unreachable target simply uses up the passes.
        for (var pass = 0; pass < m_Iterations && Vector3.Distance(target, m_Positions[last]) > m_Tolerance; pass++)
        {
            Forward(target, lengths, m_Positions);
            Backward(origin, lengths, m_Positions);
        }
        // Root to tip, because turning a joint moves those below it; each later joint must see its
        // parents' final pose. The tip itself is not turned here.
        for (var i = 0; i < last; i++)
        {
            var joint = joints[i]!;
            var a = joints[i + 1]!.LocalPosition;
            var b = joint.InverseTransformPoint(m_Positions[i + 1]);
            // Both directions are in the joint's own space, so the turn is multiplied on the
            // right.
            joint.LocalRotation *= MathX.FromToRotation(a, b);
        }
    }

    static void Forward(Vector3 target, float[] lengths, Vector3[] positions)
    {
        positions[^1] = target;
        for (var i = positions.Length - 2; i >= 0; i--)
        {
            // Slides the joint along the line to its neighbour until the bone length is restored:
            // length 2 at distance 4 gives r = 0.5, the midpoint.
            var r = lengths[i] / Vector3.Distance(positions[i + 1], positions[i]);
            positions[i] = (1f - r) * positions[i + 1] + r * positions[i];
        }
    }

    static void Backward(Vector3 origin, float[] lengths, Vector3[] positions)
    {
        positions[0] = origin;
        for (var i = 0; i < positions.Length - 1; i++)
        {
            var r = lengths[i] / Vector3.Distance(positions[i + 1], positions[i]);
            positions[i + 1] = (1f - r) * positions[i] + r * positions[i + 1];
        }
    }
}
