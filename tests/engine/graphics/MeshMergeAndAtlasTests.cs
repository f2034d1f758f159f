namespace Morvantic.Engine.Tests;

public sealed class MeshMergeAndAtlasTests : WorldTest
{
    static Mesh Quad(string name, int subMeshes = 1)
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            uv4 = [new(0.1f, 0.2f, 0.3f, 0.4f), default, default, default],
            subMeshes = [.. Enumerable.Repeat(new[] { 0, 1, 2, 0, 2, 3 }, subMeshes)],
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    [Fact]
    public void Merged_pieces_move_into_one_space_keep_every_channel_and_either_weld_or_keep_their_sub_meshes()
    {
        var a = Quad("a");
        var b = Quad("b");
        ReadOnlySpan<CombineInstance> parts = [new(a, 0, Matrix4x4.Identity), new(b, 0, Matrix4x4.CreateTranslation(5f, 0f, 0f))];
        var welded = MeshMerge.Combine(parts);
        Assert.Equal((8, 1, 12), (welded.vertices.Length, welded.SubMeshCount, welded.Triangles.Length));
        Assert.Equal(new Vector3(6f, 1f, 0f), welded.vertices[6]);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), welded.uv4[4]);
        Assert.Equal(new Vector3(6f, 1f, 0f), welded.bounds.Max);

        var kept = MeshMerge.Combine(parts, mergeSubMeshes: false, useMatrices: false);
        Assert.Equal(2, kept.SubMeshCount);
        Assert.Equal([4, 5, 6, 4, 6, 7], kept.subMeshes[1]);
        Assert.Equal(new Vector3(1f, 1f, 0f), kept.vertices[6]);
    }

    [Fact]
    public void A_mirrored_piece_is_rewound_so_that_its_faces_still_look_out()
    {
        var merged = MeshMerge.Combine([new CombineInstance(Quad("q"), 0, Matrix4x4.CreateScale(-1f, 1f, 1f))]);
        var t = merged.Triangles;
        var n = Vector3.Cross(merged.vertices[t[1]] - merged.vertices[t[0]], merged.vertices[t[2]] - merged.vertices[t[0]]);
        Assert.True(n.Z > 0f, "a quad facing +z before the mirror faces +z after it");
    }

    [Fact]
    public void The_atlas_holds_every_picture_in_a_rectangle_of_its_own_with_its_pixels()
    {
        var textures = new List<Texture2D>();
        for (var i = 0; i < 5; i++)
        {
            var t = new Texture2D(8 + i * 4, 8);
            t.SetPixel(1, 1, new Color(i / 5f, 0.5f, 1f));
            textures.Add(t);
        }
        var (atlas, rects) = TextureAtlas.Pack(textures);
        Assert.Equal(5, rects.Length);
        for (var i = 0; i < rects.Length; i++)
        {
            var r = rects[i];
            Assert.Equal((textures[i].Width / (float)atlas.Width, 8f / atlas.Height), (r.width, r.height));
            for (var j = 0; j < i; j++) Assert.False(r.Overlaps(rects[j]), $"rectangles {i} and {j} overlap");
            Assert.Equal(textures[i].GetPixel(1, 1), atlas.GetPixel((int)(r.x * atlas.Width) + 1, (int)(r.y * atlas.Height) + 1));
        }
    }

    [Fact]
    public void Pictures_too_big_for_the_largest_atlas_are_packed_at_half_their_size()
    {
        var (atlas, rects) = TextureAtlas.Pack([new Texture2D(64, 64), new Texture2D(64, 64)], maxSize: 64);
        Assert.True(atlas.Width <= 64 && atlas.Height <= 64);
        Assert.Equal(32f / atlas.Width, rects[0].width);
    }

    [Fact]
    public void An_orthographic_view_maps_its_box_onto_clip_space()
    {
        var view = RenderView.Orthographic(new Vector3(10f, 0f, 0f), Quaternion.Identity, size: 2f, aspect: 1f, nearClip: -2f, farClip: 2f);
        static Vector3 Clip(in RenderView v, Vector3 p)
        {
            var c = Vector4.Transform(new Vector4(p, 1f), v.viewProjection);
            return new Vector3(c.X, c.Y, c.Z) / c.W;
        }
        Assert.Equal(new Vector3(1f, 1f, 1f), Clip(view, new Vector3(12f, 2f, 2f)));
        Assert.Equal(new Vector3(-1f, -1f, -1f), Clip(view, new Vector3(8f, -2f, -2f)));
        var camera = new GameObject("light").AddComponent<Camera>();
        (camera.orthographic, camera.orthographicSize) = (true, 3f);
        Assert.Equal(1f / 3f, camera.ProjectionMatrix.M22, 4);
    }

    [Fact]
    public void A_camera_draws_every_face_of_a_cube_target_and_refuses_a_flat_one()
    {
        var camera = new GameObject("probe").AddComponent<Camera>();
        var faces = new List<(int face, Vector3 forward, float fov)>();
        camera.BeforeRender += c => faces.Add((c.CubeFace, c.Transform.Forward, c.fieldOfView));
        Assert.False(camera.RenderToCubemap(new RenderTexture(4, 4)));
        Assert.True(camera.RenderToCubemap(new RenderTexture(4, 4) { dimension = TextureDimension.Cube }));
        Assert.Equal([0, 1, 2, 3, 4, 5], faces.Select(f => f.face));
        Assert.All(faces, f => Assert.Equal(90f, f.fov));
        Assert.True(Vector3.Distance(faces[0].forward, Vector3.UnitX) < 1e-5f);
        Assert.True(Vector3.Distance(faces[3].forward, -Vector3.UnitY) < 1e-5f);
        Assert.Equal((-1, 60f, (RenderTexture?)null), (camera.CubeFace, camera.fieldOfView, camera.targetTexture));
    }
}

public sealed class SmallGraphicsPartsTests : WorldTest
{
    [Fact]
    public void A_system_with_its_emission_switched_off_emits_nothing_and_keeps_what_flies()
    {
        var ps = new GameObject("jet").AddComponent<ParticleSystem>();
        (ps.rateOverTime, ps.startLifetime) = (100f, 5f);
        world.Run(0.5f);
        var flying = ps.ParticleCount;
        ps.emissionEnabled = false;
        world.Run(0.5f);
        Assert.Equal((flying, true), (ps.ParticleCount, ps.IsPlaying));
        ps.emissionEnabled = true;
        world.Run(0.2f);
        Assert.True(ps.ParticleCount > flying);
    }

    [Fact]
    public void Named_values_of_a_block_travel_with_a_copy_and_are_cleared_with_it()
    {
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Strength", 0.5f);
        block.SetColor("_Tint", new Color(1f, 0f, 0f, 0.5f));
        var renderer = new GameObject("r").AddComponent<MeshRenderer>();
        renderer.SetPropertyBlock(block, 2);
        var read = new MaterialPropertyBlock();
        renderer.GetPropertyBlock(read, 2);
        Assert.Equal((0.5f, new Color(1f, 0f, 0f, 0.5f), false), (read.GetFloat("_Strength"), read.GetColor("_Tint"), read.HasProperty("_Other")));
        read.Clear();
        Assert.False(read.HasProperty("_Strength"));
        block.SetFloat("_Strength", 1f);
        renderer.GetPropertyBlock(read, 2);
        Assert.Equal(0.5f, read.GetFloat("_Strength"));
    }

    [Fact]
    public void The_ambient_strength_leaves_the_ambient_light_as_set_until_a_scene_fades_it() =>
        Assert.Equal(1f, RenderSettings.GetGlobalFloat(RenderSettings.AmbientStrength));
}
