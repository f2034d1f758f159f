/*
 * Checks how StaticBatcher.Combine merges render objects, using one shared triangle whose winding
 * agrees with its -Z normals. The tests cover grouping by material and distance, the winding of
 * mirrored pieces, and pieces that carry their own properties.
 */
namespace Morvantic.Engine.Tests;

public class StaticBatcherTests
{
    static Mesh Triangle()
    {
        var m = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
            normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            subMeshes = [[0, 1, 2]],
        };
        m.RecalculateBounds();
        return m;
    }

    [Fact]
    public void Pieces_weld_into_one_mesh_per_material_and_cell_with_vertices_in_world_space()
    {
        var mesh = Triangle();
        var stone = new Material();
        var metal = new Material();
        var pieces = new List<RenderObject>();
        for (var i = 0; i < 100; i++)
            pieces.Add(new RenderObject(mesh, [i % 2 == 0 ? stone : metal], Matrix4x4.CreateTranslation(i * 0.1f, 0, 0)));
        // Shares the stone material but stands 500 away, so it must land in a cell of its own: two
        // batches near the origin and this one make three.
        pieces.Add(new RenderObject(mesh, [stone], Matrix4x4.CreateTranslation(500, 0, 0)));

        var batches = StaticBatcher.Combine([.. pieces]);

        Assert.Equal(3, batches.Count);
        var near = batches.Single(b => b.materials[0] == stone && b.worldBounds.center.X < 100);
        Assert.Equal(150, near.mesh.vertices.Length);
        Assert.Equal(150, near.mesh.lightPatches.Length);
        // Fifty stone triangles weld in input order, three vertices each. Vertex 4 is therefore
        // vertex 1 of the second stone piece (i = 2): (0, 1, 0) moved by 0.2.
        Assert.Equal(new Vector3(0.2f, 1, 0), near.mesh.vertices[4]);
        Assert.Equal(Matrix4x4.Identity, near.localToWorld);
    }

    [Fact]
    public void A_mirrored_piece_keeps_its_faces_outward()
    {
        var mesh = Triangle();
        var batch = StaticBatcher.Combine([new RenderObject(mesh, [new Material()], Matrix4x4.CreateScale(-1, 1, 1))])[0].mesh;
        var v = batch.vertices;
        var t = batch.subMeshes[0];
        // Scaling X by -1 leaves the -Z normal alone but turns the unchanged index order's cross
        // product to +Z, so Combine has to reverse the winding.
        var facing = Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]);
        Assert.True(Vector3.Dot(facing, batch.normals[0]) > 0, "the winding must agree with the normal");
    }

    [Fact]
    public void Pieces_with_values_of_their_own_are_left_as_they_are()
    {
        var tinted = new RenderObject(Triangle(), [new Material()], Matrix4x4.Identity) { properties = new MaterialPropertyBlock { color = Color.Red } };
        var batches = StaticBatcher.Combine([tinted]);
        Assert.Same(tinted.properties, batches.Single().properties);
    }
}
