namespace Morvantic.Engine;

/// <summary>
/// Welds geometry that never moves into a few large meshes, one for each material, layer and cell of a
/// coarse grid, so that a room of hundreds of pieces costs a handful of draw calls while the cells still let
/// the camera leave out what is behind it. Pieces with a property block of their own are left as they are.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Side of a grid cell: big enough to merge a room's trim, small enough to cull by.</summary>
    public const float DefaultCellSize = 48f;

    /// <summary>What a welded mesh holds: one material on one layer in one cell.</summary>
    internal readonly record struct Key(Material material, int layer, int x, int y, int z, int room = 0);

    public static List<RenderObject> Combine(ReadOnlySpan<RenderObject> objects, float cellSize = DefaultCellSize)
    {
        var result = new List<RenderObject>();
        var groups = new Dictionary<Key, MeshMerge.Builder>();
        var order = new List<Key>();
        foreach (var o in objects)
        {
            if (o.properties is not null || o.slotProperties is not null || o.mesh is null)
            {
                result.Add(o);
                continue;
            }
            for (var s = 0; s < Math.Min(o.mesh.SubMeshCount, o.materials.Length); s++)
            {
                if (KeyOf(o, s, cellSize) is not { } key) continue;
                if (!groups.TryGetValue(key, out var builder))
                {
                    groups[key] = builder = new MeshMerge.Builder();
                    order.Add(key);
                }
                builder.Append(o.mesh, o.mesh.subMeshes[s], o.localToWorld);
            }
        }
        foreach (var key in order) result.Add(Build(key, groups[key]));
        return result;
    }

    /// <summary>The welded mesh that one sub-mesh of a piece goes into; none when the slot has no material.</summary>
    /// <summary>
    /// The welded mesh that one sub-mesh of a piece goes into; none when the slot has no material. Pieces of
    /// different rooms of a plan never share one, so that a room out of sight takes its whole mesh with it.
    /// </summary>
    internal static Key? KeyOf(in RenderObject o, int subMesh, float cellSize = DefaultCellSize)
    {
        if (o.materials[subMesh] is not { } material) return null;
        var c = o.worldBounds.center / cellSize;
        return new Key(material, o.layer, (int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z), o.room);
    }

    /// <summary>Welds the given sub-meshes of pieces that share one key into one mesh.</summary>
    internal static RenderObject Weld(Key key, IEnumerable<(RenderObject piece, int subMesh)> parts)
    {
        var builder = new MeshMerge.Builder();
        foreach (var (piece, subMesh) in parts) builder.Append(piece.mesh, piece.mesh.subMeshes[subMesh], piece.localToWorld);
        return Build(key, builder);
    }

    static RenderObject Build(Key key, MeshMerge.Builder b)
    {
        var mesh = b.Build($"Static batch ({key.material.name})");
        LightPatches.Split(mesh);
        return new(mesh, [key.material], Matrix4x4.Identity, key.layer) { room = key.room };
    }
}
