namespace Morvantic.Engine.Tests;

public class DrawCollectorTests
{
    static readonly Mesh Cube = UnitCube();
    static readonly Mesh OtherCube = UnitCube();

    static Mesh UnitCube()
    {
        var m = new Mesh { vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)], subMeshes = [[0, 1, 2]] };
        m.RecalculateBounds();
        return m;
    }

    // At the origin looking along +Z, 90 degrees wide, drawing every layer but 13.
    static readonly RenderView View = RenderView.Perspective(Vector3.Zero, Quaternion.Identity, 90, 1, 0.1f, 100, ~(1 << 13));

    static RenderObject At(Vector3 p, Material m, int layer = 0, Mesh? mesh = null) =>
        new(mesh ?? Cube, [m], Matrix4x4.CreateTranslation(p), layer);

    static DrawList Collect(params RenderObject[] objects)
    {
        var list = new DrawList();
        new DrawCollector().Collect(View, objects, [], list);
        return list;
    }

    [Theory]
    [InlineData(0, 0, 10, 0, true)]
    [InlineData(0, 0, -10, 0, false)] // behind the camera
    [InlineData(30, 0, 10, 0, false)] // far off to the side
    [InlineData(0, 0, 150, 0, false)] // beyond the far plane
    [InlineData(10.4f, 0, 10, 0, true)] // just touching the edge of the view
    [InlineData(0, 0, 10, 13, false)] // on a layer the camera leaves out
    public void Objects_outside_the_frustum_or_the_layer_mask_are_left_out(float x, float y, float z, int layer, bool drawn)
    {
        var list = Collect(At(new(x, y, z), new Material(), layer));
        Assert.Equal(drawn ? 1 : 0, list.Instances.Length);
    }

    [Fact]
    public void Repeated_mesh_and_material_pairs_draw_as_one_instanced_call_each()
    {
        var stone = new Material { name = "stone" };
        var brick = new Material { name = "brick" };
        var objects = new List<RenderObject>();
        for (var i = 0; i < 40; i++) objects.Add(At(new(i % 5, 0, 10 + i), i % 2 == 0 ? stone : brick));
        objects.Add(At(new(0, 0, 5), stone, mesh: OtherCube));

        var list = Collect([.. objects]);

        Assert.Equal(3, list.DrawCalls);
        Assert.Equal(41, list.Instances.Length);
        Assert.Equal([1, 20, 20], list.Opaque.ToArray().Select(c => c.instanceCount).Order());
    }

    [Fact]
    public void Mirrored_copies_of_a_pair_draw_as_a_call_of_their_own_marked_mirrored()
    {
        var steel = new Material();
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);
        var list = Collect(
            At(new(0, 0, 10), steel), At(new(1, 0, 10), steel),
            new RenderObject(Cube, [steel], mirror * Matrix4x4.CreateTranslation(-1, 0, 10), 0));

        Assert.Equal([(false, 2), (true, 1)], list.Opaque.ToArray().Select(c => (c.mirrored, c.instanceCount)).Order());
    }

    [Fact]
    public void A_property_block_colours_and_scrolls_one_instance_without_splitting_the_call()
    {
        var shared = new Material { color = Color.Grey, textureScale = new Vector2(2, 2) };
        var red = At(new(0, 0, 10), shared);
        red.properties = new MaterialPropertyBlock { color = Color.Red, textureTransform = new Vector4(2, 2, 0.5f, 0) };

        var list = Collect(red, At(new(1, 0, 10), shared));

        Assert.Equal(1, list.DrawCalls);
        var looks = list.Instances.ToArray().Select(i => (i.color, i.textureTransform)).ToHashSet();
        Assert.Equal([(Color.Red.ToVector4(), new Vector4(2, 2, 0.5f, 0)), (Color.Grey.ToVector4(), new Vector4(2, 2, 0, 0))], looks);
    }

    [Fact]
    public void A_block_that_lays_its_own_texture_over_a_shared_material_is_drawn_apart_and_leaves_the_others_theirs()
    {
        var shared = new Material { mainTexture = new Texture2D(2, 2) };
        var torn = new Texture2D(2, 2);
        var own = At(new(0, 0, 10), shared);
        own.properties = new MaterialPropertyBlock { mainTexture = torn };
        var same = At(new(2, 0, 10), shared);
        same.properties = new MaterialPropertyBlock { mainTexture = shared.mainTexture };

        var list = Collect(own, At(new(1, 0, 10), shared), same);

        Assert.Equal(2, list.DrawCalls);
        var calls = list.Opaque.ToArray().Select(c => (c.texture, c.instanceCount)).ToHashSet();
        Assert.Equal([(torn, 1), ((Texture2D?)null, 2)], calls);
        Assert.All(list.Opaque.ToArray(), c => Assert.Same(shared, c.material));
    }

    [Fact]
    public void Opaque_calls_go_front_to_back_and_transparent_ones_back_to_front()
    {
        Material Solid() => new();
        Material Glass() => new() { blend = BlendMode.Transparent };
        var list = Collect(
            At(new(0, 0, 30), Solid()), At(new(0, 0, 10), Solid()), At(new(0, 0, 20), Solid()),
            At(new(0, 0, 12), Glass()), At(new(0, 0, 40), Glass()), At(new(0, 0, 25), Glass()));

        var opaque = list.Opaque.ToArray().Select(c => c.distance).ToArray();
        var transparent = list.Transparent.ToArray().Select(c => c.distance).ToArray();
        Assert.Equal(opaque.Order(), opaque);
        Assert.Equal(transparent.OrderDescending(), transparent);
        Assert.Equal(3, transparent.Length);
    }

    // The unit cube's bounds reach 0.87 from its centre: an occluder up to about 2.2 away, ten times that at ten
    // times the size. Calls are given as copies and whether they are occluders, nearest call first.
    [Theory]
    [InlineData(new[] { 2f }, 1f, "1 occluder")]
    [InlineData(new[] { 10f }, 1f, "1 small")]
    [InlineData(new[] { 10f }, 10f, "1 occluder")]
    [InlineData(new[] { 30f, 1.5f, 60f }, 1f, "1 occluder, 2 small")] // the near copy alone goes to the pre-pass
    [InlineData(new[] { 1.5f, 30f, 2f, 60f }, 1f, "2 occluder, 2 small")]
    [InlineData(new[] { 30f, 40f, 60f }, 1f, "3 small")]
    public void What_is_large_in_view_is_an_occluder_and_what_is_small_is_not(float[] distances, float size, string calls)
    {
        var stone = new Material();
        var list = Collect([.. distances.Select(z => new RenderObject(Cube, [stone], Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0, 0, z), 0))]);

        Assert.Equal(calls, string.Join(", ", list.Opaque.ToArray().Select(c => $"{c.instanceCount} {(c.occluder ? "occluder" : "small")}")));
        // Every copy is drawn once in the shading pass, whichever call it went to.
        var drawn = new List<float>();
        foreach (var c in list.Opaque)
            foreach (var copy in list.Instances.Slice(c.firstInstance, c.instanceCount)) drawn.Add(copy.localToWorld.M43);
        Assert.Equal(distances.Order(), drawn.Order());
    }

    [Fact]
    public void A_higher_render_queue_draws_later_whatever_its_distance()
    {
        var late = new Material { renderQueue = 1 };
        var list = Collect(At(new(0, 0, 5), late), At(new(0, 0, 50), new Material()));
        Assert.Same(late, list.Opaque[1].material);
    }

    [Fact]
    public void Each_sub_mesh_draws_with_its_own_material_and_one_without_a_material_is_not_drawn()
    {
        var mesh = new Mesh { vertices = Cube.vertices, subMeshes = [[0, 1, 2], [0, 2, 1], [1, 2, 0]], bounds = Cube.bounds };
        var a = new Material { name = "a" };
        var b = new Material { name = "b" };
        var list = Collect(new RenderObject(mesh, [a, null, b, a], Matrix4x4.CreateTranslation(0, 0, 10)));
        var bySub = list.Opaque.ToArray().OrderBy(c => c.subMesh).Select(c => (c.subMesh, c.material.name));
        Assert.Equal([(0, "a"), (2, "b")], bySub);
    }

    [Fact]
    public void The_nearest_lights_are_kept_and_the_brightest_directional_light_is_the_sun()
    {
        var lights = new List<LightData>();
        for (var i = DrawList.MaxLights + 3; i >= 0; i--)
            lights.Add(new LightData { type = LightType.Point, position = new(0, 0, 5 + i * 5), range = 2, color = Color.White });
        lights.Add(new LightData { type = LightType.Point, position = new(0, 0, -50), range = 2 }); // behind: culled
        lights.Add(new LightData { type = LightType.Directional, color = Color.Grey });
        lights.Add(new LightData { type = LightType.Directional, color = Color.White, cullingMask = 7 });

        var list = new DrawList();
        new DrawCollector().Collect(View, [], [.. lights], list);

        Assert.Equal(DrawList.MaxLights, list.Lights.Length);
        Assert.Equal(Enumerable.Range(0, DrawList.MaxLights).Select(i => 5f + i * 5), list.Lights.ToArray().Select(l => l.position.Z));
        Assert.Equal(7, list.sun!.Value.cullingMask);
    }

    [Theory]
    [InlineData(0, 0, 10, -1, true)] // inside the light's range
    [InlineData(0, 0, 14.2f, -1, true)] // only the near face of the box is in range
    [InlineData(0, 0, 16, -1, false)] // beyond its range
    [InlineData(0, 0, 10, 1 << 3, false)] // in range, but the light leaves out layer 0
    public void Each_instance_knows_which_lights_reach_it(float x, float y, float z, int lightMask, bool lit)
    {
        var light = new LightData { type = LightType.Point, position = new(0, 0, 10), range = 4, cullingMask = lightMask };
        var list = new DrawList();
        new DrawCollector().Collect(View, [At(new(x, y, z), new Material())], [light], list);
        Assert.Equal(lit ? 1 : 0, list.Instances[0].lightBits);
    }

    [Fact]
    public void Collecting_a_steady_scene_allocates_nothing()
    {
        var materials = new[] { new Material(), new Material { blend = BlendMode.Transparent }, new Material() };
        var objects = new RenderObject[500];
        for (var i = 0; i < objects.Length; i++) objects[i] = At(new(i % 20 - 10, i / 20 % 5, 5 + i / 10), materials[i % 3]);
        var lights = new LightData[20];
        for (var i = 0; i < lights.Length; i++) lights[i] = new LightData { type = LightType.Point, position = new(0, 0, i * 3), range = 5 };
        var collector = new DrawCollector();
        var list = new DrawList();
        collector.Collect(View, objects, lights, list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++) collector.Collect(View, objects, lights, list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
