/*
 * Holds the joints in root-to-tip order with their rest and stored rotations. Initialize fills the
 * arrays by climbing from the effector, and isValid must hold before the pose methods index them.
 * In a solve, RestoreDefaultPose comes first, StoreLocalRotations next, and BlendFKToIK last,
 * after the joints have been turned.
 */
namespace Quillfen.IK;

/// <summary>One chain of joints, from a root down through the hierarchy to the effector at its tip.</summary>
[Serializable]
public sealed class IKChain3D
{
    public Transform? m_EffectorTransform;
    public Transform? m_TargetTransform;
    /// <summary>
    /// Counts joints, both root and effector included.
    /// </summary>
    public int m_TransformCount;
    public Transform?[] m_Transforms = [];
    public Quaternion[] m_DefaultLocalRotations = [];
    public Quaternion[] m_StoredLocalRotations = [];
    public float[] m_Lengths = [];

    public Transform? effector { get => m_EffectorTransform; set => m_EffectorTransform = value; }
    public Transform? target { get => m_TargetTransform; set => m_TargetTransform = value; }
    public int transformCount { get => m_TransformCount; set => m_TransformCount = Math.Max(0, value); }
    public Transform?[] transforms => m_Transforms;

    public Transform? rootTransform => m_TransformCount > 0 && m_Transforms.Length == m_TransformCount ? m_Transforms[0] : null;

    /// <summary>
    /// The order of tests matters: the count and array lengths are proved before the first and last
    /// joints are indexed.
    /// </summary>
    public bool isValid =>
        m_EffectorTransform.Exists() && m_TransformCount != 0
        && m_Transforms.Length == m_TransformCount && m_DefaultLocalRotations.Length == m_TransformCount
        && m_StoredLocalRotations.Length == m_TransformCount
        && m_Transforms[0].Exists() && m_Transforms[m_TransformCount - 1] == m_EffectorTransform
        // A target inside the chain's own hierarchy would move as the chain bends toward it.
        && (!m_TargetTransform.Exists() || !IKUtility.IsDescendantOf(m_TargetTransform, m_Transforms[0]!, m_TransformCount));

    /// <summary>
    /// Null for an invalid chain; otherwise measured anew on each read, so changes of scale or bone
    /// offset are picked up.
    /// </summary>
    public float[]? lengths
    {
        get
        {
            if (!isValid) return null;
            PrepareLengths();
            return m_Lengths;
        }
    }

    public void Initialize()
    {
        // With too few ancestors the arrays stay as they were, so a new count leaves the chain
        // invalid.
        if (!m_EffectorTransform.Exists() || m_TransformCount == 0 || !IKUtility.AncestorCountAtLeast(m_EffectorTransform, m_TransformCount - 1)) return;
        m_Transforms = new Transform?[m_TransformCount];
        m_DefaultLocalRotations = new Quaternion[m_TransformCount];
        m_StoredLocalRotations = new Quaternion[m_TransformCount];
        var t = m_EffectorTransform;
        for (var i = m_TransformCount - 1; i >= 0 && t is not null; i--)
        {
            m_Transforms[i] = t;
            // The pose at this moment becomes the rest pose, so initialising a bent chain makes
            // the bend its default.
            m_DefaultLocalRotations[i] = t.LocalRotation;
            t = t.Parent;
        }
    }

    public void PrepareLengths()
    {
        // One bone fewer than joints: 3 joints give 2 lengths, with index 1 for the bone ending at
        // the tip. The Max keeps a count of 0 from asking for a negative size.
        if (m_Lengths.Length != m_TransformCount - 1) m_Lengths = new float[Math.Max(0, m_TransformCount - 1)];
        var child = m_EffectorTransform;
        for (var i = m_TransformCount - 2; i >= 0; i--)
        {
            var parent = child?.Parent;
            if (child is null || parent is null) return;
            m_Lengths[i] = Vector3.Distance(child.Position, parent.Position);
            child = parent;
        }
    }

    /// <summary>
    /// The tip takes part only when its rotation is overwritten by the target's; of 4 joints, 4 are
    /// affected then and 3 otherwise.
    /// </summary>
    int AffectedCount(bool targetRotationIsConstrained) => targetRotationIsConstrained ? m_TransformCount : m_TransformCount - 1;

    public void RestoreDefaultPose(bool targetRotationIsConstrained)
    {
        for (var i = 0; i < AffectedCount(targetRotationIsConstrained); i++) m_Transforms[i]!.LocalRotation = m_DefaultLocalRotations[i];
    }

    public void StoreLocalRotations()
    {
        for (var i = 0; i < m_TransformCount; i++) m_StoredLocalRotations[i] = m_Transforms[i]!.LocalRotation;
    }

    public void BlendFKToIK(float finalWeight, bool targetRotationIsConstrained)
    {
        for (var i = 0; i < AffectedCount(targetRotationIsConstrained); i++)
        {
            var t = m_Transforms[i]!;
            // Weight 0 gives the stored pose and 1 keeps the solved one.
            t.LocalRotation = m_StoredLocalRotations[i].SlerpTo(t.LocalRotation, finalWeight);
        }
    }
}
