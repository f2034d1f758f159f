namespace Morvantic.Engine;

/// <summary>
/// One thing to draw as the collector sees it: a mesh in world space with a material for each sub-mesh.
/// Renderer components fill these in; static batches are made of them too.
/// </summary>
public struct RenderObject
{
    public Mesh mesh;
    public Material?[] materials;
    public Matrix4x4 localToWorld;
    public Bounds worldBounds;
    public int layer;
    public MaterialPropertyBlock? properties;

    /// <summary>The room of the world's <see cref="RoomPlan"/> that holds it, or 0 for none: then it is drawn wherever it is in view.</summary>
    public int room;

    /// <summary>Blocks for single material slots, which win over <see cref="properties"/> where set.</summary>
    public MaterialPropertyBlock?[]? slotProperties;

    public RenderObject(Mesh mesh, Material?[] materials, Matrix4x4 localToWorld, int layer = 0)
    {
        this.mesh = mesh;
        this.materials = materials;
        this.localToWorld = localToWorld;
        this.layer = layer;
        worldBounds = mesh.bounds.Transformed(localToWorld);
        properties = null;
        slotProperties = null;
    }

    public readonly MaterialPropertyBlock? PropertiesOf(int slot) =>
        slotProperties is { } slots && slot < slots.Length && slots[slot] is { } own ? own : properties;
}
