/*
 * Conditions and blend trees read these arrays by a parameter's index; Reset sizes them to a
 * controller and writes its defaults.
 */
namespace Morvantic.Engine;

/// <summary>An animator's own parameter values, one array per kind; triggers live among the bools.</summary>
sealed class AnimatorValues
{
    public float[] floats = [];
    public int[] ints = [];
    public bool[] bools = [];

    public void Reset(AnimatorController? controller)
    {
        var (f, i, b) = controller?.Counts ?? (0, 0, 0);
        // An array is replaced only when its count changes, so a reference kept across Reset can
        // go stale.
        if (floats.Length != f) floats = new float[f];
        if (ints.Length != i) ints = new int[i];
        if (bools.Length != b) bools = new bool[b];
        if (controller is null) return;
        foreach (var p in controller.Parameters)
        {
            switch (p.type)
            {
                case AnimatorParameterType.Float: floats[p.index] = p.defaultValue; break;
                // The cast drops the fraction: 2.9 starts as 2.
                case AnimatorParameterType.Int: ints[p.index] = (int)p.defaultValue; break;
                default: bools[p.index] = p.defaultValue != 0f; break;
            }
        }
    }
}
