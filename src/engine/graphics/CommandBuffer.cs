namespace Morvantic.Engine;

/// <summary>
/// Extra draws that a camera makes each frame while the buffer is attached to it: renderers' sub-meshes
/// again with another material, for effects laid over things such as the glow of a buffed enemy. A draw of
/// a renderer that is disabled or gone is skipped.
/// </summary>
public sealed class CommandBuffer
{
    public string name = "";

    internal readonly List<(Renderer renderer, Material?[] slots)> draws = [];

    /// <summary>Draws one sub-mesh of the renderer with the material, where and as the renderer draws it.</summary>
    public void DrawRenderer(Renderer renderer, Material material, int subMeshIndex = 0)
    {
        // Only the chosen slot holds a material, so only that sub-mesh is drawn.
        var slots = new Material?[subMeshIndex + 1];
        slots[subMeshIndex] = material;
        draws.Add((renderer, slots));
    }

    public void Clear() => draws.Clear();

    public int DrawCount => draws.Count;
}
