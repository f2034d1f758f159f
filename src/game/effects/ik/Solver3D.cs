/*
 * Drives the solve that subclasses complete through GetChain, GetChainCount and DoUpdateIK.
 * UpdateIK with a weight alone gathers target positions and passes them to the overload, which
 * prepares the chains, saves the starting pose, solves, sets tip rotations and blends. Chains must
 * be initialised beforehand, since an invalid one makes the whole update a no-op.
 */
namespace Quillfen.IK;

/// <summary>
/// Bends its chains so that their tips reach their targets: it starts from the rest pose (or the current
/// one), lets the concrete solver place the joints, gives each tip its target's rotation if asked, and
/// blends the result over the starting pose by its weight.
/// </summary>
public abstract class Solver3D : Behaviour
{
    public bool m_ConstrainRotation = true;
    public bool m_SolveFromDefaultPose = true;
    public float m_Weight = 1f;
    /// <summary>
    /// One entry per chain, in chain order; refilled by UpdateIK and PrepareEffectorPositions.
    /// </summary>
    readonly List<Vector3> m_TargetPositions = [];

    public bool constrainRotation { get => m_ConstrainRotation; set => m_ConstrainRotation = value; }
    public bool solveFromDefaultPose { get => m_SolveFromDefaultPose; set => m_SolveFromDefaultPose = value; }
    public float weight { get => m_Weight; set => m_Weight = MathX.Clamp01(value); }

    public abstract IKChain3D GetChain(int index);
    protected abstract int GetChainCount();
    protected abstract void DoUpdateIK(List<Vector3> effectorPositions);
    protected virtual bool DoValidate() => true;
    protected virtual void DoInitialize() { }
    protected virtual void DoPrepare() { }

    public virtual Transform? GetRootTransform() => GetChainCount() > 0 ? GetChain(0).rootTransform : null;

    public int chainCount => GetChainCount();

    public bool isValid
    {
        get
        {
            for (var i = 0; i < GetChainCount(); i++)
                if (!GetChain(i).isValid) return false;
            return DoValidate();
        }
    }

    public bool allChainsHaveTargets
    {
        get
        {
            for (var i = 0; i < GetChainCount(); i++)
                if (!GetChain(i).target.Exists()) return false;
            return true;
        }
    }

    public void Initialize()
    {
        DoInitialize();
        for (var i = 0; i < GetChainCount(); i++) GetChain(i).Initialize();
    }

    public void UpdateIK(float globalWeight)
    {
        if (!allChainsHaveTargets) return;
        m_TargetPositions.Clear();
        for (var i = 0; i < GetChainCount(); i++) m_TargetPositions.Add(GetChain(i).target!.Position);
        UpdateIK(m_TargetPositions, globalWeight);
    }

    /// <summary>
    /// Takes positions directly, so chains need no targets here; a list whose count differs from
    /// the chain count is ignored.
    /// </summary>
    public void UpdateIK(List<Vector3> positions, float globalWeight)
    {
        if (positions.Count != GetChainCount()) return;
        // The weights multiply: 0.5 here and 0.5 from the caller give a quarter of the solved
        // bend.
        var w = m_Weight * globalWeight;
        if (MathX.Approximately(w, 0f) || !isValid) return;
        Prepare();
        // Saved after Prepare, so when solving from the default pose a partial weight blends from
        // that pose, not from the one the joints had before. At full weight nothing is blended and
        // the copy is skipped.
        if (w < 1f) StoreLocalRotations();
        DoUpdateIK(positions);
        // Set after the solve, because turning the joints above also turns the tip; set before the
        // blend, so that the tip's rotation is weighted too.
        if (m_ConstrainRotation)
        {
            for (var i = 0; i < GetChainCount(); i++)
            {
                var chain = GetChain(i);
                if (chain.target.Exists()) chain.effector!.Rotation = chain.target.Rotation;
            }
        }
        if (w < 1f) BlendFKToIK(w);
    }

    /// <summary>
    /// Restore and blend must both use this answer, so that they cover the same joints as the
    /// rotation step.
    /// </summary>
    bool Constrained(IKChain3D chain) => m_ConstrainRotation && chain.target.Exists();

    public void Prepare()
    {
        if (m_SolveFromDefaultPose)
            for (var i = 0; i < GetChainCount(); i++) GetChain(i).RestoreDefaultPose(Constrained(GetChain(i)));
        DoPrepare();
    }

    public void PrepareEffectorPositions()
    {
        m_TargetPositions.Clear();
        // A missing effector still adds an entry, which keeps the list's indices matched to the
        // chains.
        for (var i = 0; i < GetChainCount(); i++) m_TargetPositions.Add(GetChain(i).effector?.Position ?? Vector3.Zero);
    }

    public void StoreLocalRotations()
    {
        for (var i = 0; i < GetChainCount(); i++) GetChain(i).StoreLocalRotations();
    }

    public void BlendFKToIK(float finalWeight)
    {
        for (var i = 0; i < GetChainCount(); i++) GetChain(i).BlendFKToIK(finalWeight, Constrained(GetChain(i)));
    }

    /// <summary>Keeps a weight typed into the scene within 0 to 1.</summary>
    public virtual void OnValidate() => m_Weight = MathX.Clamp01(m_Weight);
}
