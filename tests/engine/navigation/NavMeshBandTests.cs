namespace Morvantic.Engine.Tests;

/// <summary>
/// The bake splits its rows into bands, one to a core: a recording of play must replay on a machine with
/// another number of cores, so the mesh may not depend on how many bands there were.
/// </summary>
public class NavMeshBandTests
{
    /// <summary>Slopes, tilted slabs and wedges at odd angles over a floor, whose faces cross many rows at a slant.</summary>
    static NavMeshSource Hillside()
    {
        var random = new Random(11);
        var source = NavFixtures.Floor(60f);
        for (var i = 0; i < 120; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * 50f, random.NextSingle() * 3f, (random.NextSingle() - 0.5f) * 50f);
            Vector3 Corner() => at + new Vector3((random.NextSingle() - 0.5f) * 9f, random.NextSingle() * 2.5f, (random.NextSingle() - 0.5f) * 9f);
            source.AddTriangle(Corner(), Corner(), Corner());
        }
        return source;
    }

    [Fact]
    public void A_bake_gives_the_same_mesh_for_any_number_of_bands()
    {
        var source = Hillside();
        var alone = NavMeshBuilder.Build(new NavMeshBuildSettings(), source, bandCount: 1).ToMesh();
        foreach (var bands in new[] { 2, 3, 4, 7, 8 })
        {
            var banded = NavMeshBuilder.Build(new NavMeshBuildSettings(), source, bands).ToMesh();
            Assert.True(alone.vertices.SequenceEqual(banded.vertices), $"{bands} bands baked other vertices than one");
            Assert.Equal(alone.Triangles, banded.Triangles);
        }
    }
}
