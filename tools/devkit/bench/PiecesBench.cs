/*
 * Times one inverse-kinematics solve and one frame of mesh combining, each in a World of its own
 * that is disposed before its figures are yielded. The solve is averaged over many calls after a
 * warm-up, while the combine is a single measurement of the first frame after its scene is
 * switched on. Both scenes are built in code, so the figures depend on no saved level.
 */
using System.Diagnostics;
using Quillfen.IK;
using VarnoMeshCombine;

namespace Morvantic.Devkit;

/// <summary>
/// The world's small pieces where they cost: one reaching solve of a four-joint arm (time and allocation once
/// warm), and the atlas combiner over 300 static crates of three surfaces (the time it takes, and the
/// renderers before and after).
/// </summary>
sealed class PiecesBench : IBench
{
    const int Solves = 20000;
    const int Crates = 300;

    public string Prefix => "pieces";

    public IEnumerable<(string name, double value)> Run()
    {
        var (solveUs, solveBytes) = MeasureSolve();
        yield return ("pieces.ik_solve_us", solveUs);
        yield return ("pieces.ik_solve_bytes", solveBytes);
        var (combineMs, before, after) = MeasureCombine();
        yield return ("pieces.atlas_combine_ms", combineMs);
        yield return ("pieces.atlas_renderers_before", before);
        yield return ("pieces.atlas_renderers_after", after);
    }

    static (double us, double bytes) MeasureSolve()
    {
        using var world = new World();
        Transform? parent = null;
        var joints = new Transform[4];
        for (var i = 0; i < joints.Length; i++)
        {
            joints[i] = new GameObject("joint " + i).Transform;
            joints[i].SetParent(parent, worldPositionStays: false);
            // Three segments of 1.6 give the arm a reach of 4.8. The target stays at most 4.72
            // from the root (2.5 out and 4 up), so each solve has a point it can reach.
            joints[i].LocalPosition = i == 0 ? Vector3.Zero : Vector3.UnitY * 1.6f;
            parent = joints[i];
        }
        var target = new GameObject("target").Transform;
        var solver = joints[0].GameObject.AddComponent<FabrikSolver3D>();
        (solver.m_Chain.effector, solver.m_Chain.target, solver.m_Chain.transformCount) = (joints[^1], target, joints.Length);
        solver.Initialize();
        // Compilation and first-use allocations get their chance here, before either reading
        // starts.
        for (var i = 0; i < 100; i++) Solve(solver, target, i);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Solves; i++) Solve(solver, target, i);
        watch.Stop();
        return (watch.Elapsed.TotalMicroseconds / Solves, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)Solves);
    }

    // The target circles in front of the arm, so that every solve has work to do.
    static void Solve(FabrikSolver3D solver, Transform target, int i)
    {
        var a = i * 0.05f;
        target.Position = new Vector3(MathF.Cos(a) * 2.5f, 3f + MathF.Sin(a * 0.7f), MathF.Sin(a) * 2.5f);
        solver.UpdateIK(1f);
    }

    static (double ms, double before, double after) MeasureCombine()
    {
        using var world = new World();
        // The name has to match the shader given to the crates' materials below.
        new GameObject("combiner").AddComponent<MeshCombineManager>().allowedShadersToBatch = ["Lit"];
        var stack = new GameObject("stack");
        // The stack is inactive while it is filled, so that the combiner first becomes active with
        // all the crates in place.
        stack.SetActive(false);
        var crate = new Content.MeshBuilder().BevelBox(new Vector3(2f, 2f, 2f), 0.1f).Build("Crate");
        var surfaces = new[] { new Texture2D(16, 16), new Texture2D(32, 16), new Texture2D(16, 32) };
        for (var i = 0; i < Crates; i++)
        {
            var piece = new GameObject("crate " + i);
            piece.Transform.SetParent(stack.Transform, worldPositionStays: false);
            // Rows of 20: crate 47 sits at x = 7 * 2.2 = 15.4 and y = 2 * 2.2 = 4.4, with 0.2
            // between neighbours 2 wide.
            piece.Transform.LocalPosition = new Vector3(i % 20 * 2.2f, i / 20 * 2.2f, 0f);
            var look = piece.AddComponent<MeshRenderer>();
            (look.mesh, look.sharedMaterials, look.isStatic) = (crate, [new Material("Lit", Color.White) { mainTexture = surfaces[i % 3] }], true);
        }
        stack.AddComponent<CombineMeshes>();
        stack.SetActive(true);
        // Counted once the stack is active but before the frame runs. Only enabled renderers
        // count, so those switched off by the combining drop out of the second figure.
        var before = Obj.FindAll<MeshRenderer>().Count(r => r.Enabled);
        var watch = Stopwatch.StartNew();
        world.Frame(1f / 60f);
        watch.Stop();
        var after = Obj.FindAll<MeshRenderer>().Count(r => r.Enabled);
        return (watch.Elapsed.TotalMilliseconds, before, after);
    }
}
