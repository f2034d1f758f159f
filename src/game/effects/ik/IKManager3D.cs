namespace Quillfen.IK;

/// <summary>Runs a list of solvers after every frame's updates, re-initialising those whose chains are not ready.</summary>
public sealed class IKManager3D : Behaviour
{
    public List<Solver3D?> m_Solvers = [];
    public float m_Weight = 1f;

    public List<Solver3D?> solvers => m_Solvers;
    public float weight { get => m_Weight; set => m_Weight = MathX.Clamp01(value); }

    public void AddSolver(Solver3D solver)
    {
        if (!m_Solvers.Contains(solver)) m_Solvers.Add(solver);
    }

    public void RemoveSolver(Solver3D solver) => m_Solvers.Remove(solver);

    /// <summary>Lists every solver below this manager that no nearer manager claims.</summary>
    public void FindChildSolvers()
    {
        m_Solvers.Clear();
        m_Solvers.AddRange(GetComponentsInChildren<Solver3D>(includeInactive: true));
        for (var i = m_Solvers.Count - 1; i >= 0; i--)
            if (m_Solvers[i]!.GetComponentInParent<IKManager3D>(includeInactive: true) != this) m_Solvers.RemoveAt(i);
    }

    protected override void LateUpdate() => UpdateManager();

    public void UpdateManager()
    {
        foreach (var solver in m_Solvers)
        {
            if (!solver.Exists() || !solver.IsActiveAndEnabled) continue;
            if (!solver.isValid) solver.Initialize();
            solver.UpdateIK(m_Weight);
        }
    }
}
