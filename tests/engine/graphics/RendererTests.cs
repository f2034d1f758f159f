namespace Morvantic.Engine.Tests;

public class RendererTests : WorldTest
{
    static readonly Mesh Cube = Cube1();

    static Mesh Cube1()
    {
        var m = new Mesh { vertices = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)], subMeshes = [[0, 1, 2]] };
        m.RecalculateBounds();
        return m;
    }

    readonly CountingDevice device = new();
    readonly Graphics graphics;

    public RendererTests()
    {
        graphics = world.Graphics;
        graphics.device = device;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -20);
    }

    static MeshRenderer Box(Vector3 at, Material material, bool isStatic = false)
    {
        var go = new GameObject("box");
        go.Transform.Position = at;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Cube;
        r.sharedMaterials = [material];
        r.isStatic = isStatic;
        return r;
    }

    [Fact]
    public void Material_gives_the_renderer_one_copy_of_its_own_and_leaves_the_shared_one_alone()
    {
        var shared = new Material { color = Color.White };
        var a = Box(Vector3.Zero, shared);
        var b = Box(Vector3.One, shared);

        a.Material!.color = Color.Red;

        Assert.Same(a.Material, a.Material);
        Assert.NotSame(shared, a.SharedMaterial);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(Color.White, shared.color);
    }

    [Fact]
    public void A_clone_shares_the_templates_materials_and_keeps_its_property_block_values()
    {
        var shared = new Material();
        var r = Box(Vector3.Zero, shared);
        r.SetPropertyBlock(new MaterialPropertyBlock { color = Color.Red });

        var copy = Obj.Instantiate(r);
        copy.SetPropertyBlock(new MaterialPropertyBlock { color = Color.Blue });

        Assert.Same(shared, copy.SharedMaterial);
        var read = new MaterialPropertyBlock();
        r.GetPropertyBlock(read);
        Assert.Equal(Color.Red, read.color);
    }

    /// <summary>
    /// Renderers handed one materials array, and a template's copies, which share the template's: a slot one of them
    /// changes, by its own copies or a new shared material, changes it for that renderer alone.
    /// </summary>
    [Fact]
    public void A_renderer_that_changes_a_slot_of_a_shared_materials_array_changes_it_for_itself_alone()
    {
        var (skin, bone, other) = (new Material { name = "skin" }, new Material { name = "bone" }, new Material { name = "other" });
        Material?[] both = [skin, bone];
        var body = Box(Vector3.Zero, skin);
        var foot = Box(Vector3.One, skin);
        body.sharedMaterials = foot.sharedMaterials = both;

        var own = body.Materials;
        Assert.NotSame(skin, own[0]);
        Assert.NotSame(bone, own[1]);
        Assert.Equal([skin, bone], foot.sharedMaterials);
        Assert.Equal([skin, bone], both);

        var template = Box(Vector3.Zero, skin);
        template.sharedMaterials = both;
        var first = Obj.Instantiate(template);
        first.Material!.color = Color.Red;
        var second = Obj.Instantiate(template);
        second.SharedMaterial = other;
        var third = Obj.Instantiate(template);
        Assert.Equal([skin, bone], template.sharedMaterials);
        Assert.Equal([skin, bone], third.sharedMaterials);
        Assert.Equal([other, bone], second.sharedMaterials);
        Assert.Equal(Color.White, skin.color);
        Assert.Same(first.Material, first.SharedMaterial);
    }

    [Fact]
    public void Static_boxes_draw_as_one_batch_until_one_of_them_goes()
    {
        var stone = new Material();
        var boxes = Enumerable.Range(0, 50).Select(i => Box(new Vector3(i % 10, i / 10, 0), stone, isStatic: true)).ToList();
        var mover = Box(new Vector3(0, 0, 5), stone);

        world.Frame(1f / 60f);
        Assert.Single(graphics.StaticBatches);
        Assert.Equal((null, 2, 2), device.passes.Single());

        Obj.Destroy(boxes[0].GameObject);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        Assert.Equal(49 * 3, graphics.StaticBatches[0].mesh.vertices.Length);
        Assert.True(mover.Exists());
    }

    [Fact]
    public void Renderers_that_leave_and_return_in_any_order_are_each_drawn_once()
    {
        var stone = new Material();
        var boxes = Enumerable.Range(0, 6).Select(i => Box(new Vector3(i, 0, 0), stone)).ToList();
        boxes[1].Enabled = false;
        boxes[3].Enabled = false;
        boxes[1].Enabled = true;
        boxes[5].GameObject.SetActive(false);
        Obj.Destroy(boxes[0].GameObject);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);
        Assert.Equal(3, device.passes.Single().instances);
    }

    [Fact]
    public void A_piece_marked_static_after_it_was_enabled_joins_a_batch_and_a_change_rewelds_only_its_own_cell()
    {
        var stone = new Material();
        var near = Enumerable.Range(0, 5).Select(i => Box(new Vector3(i, 0, 0), stone)).ToList();
        var far = Enumerable.Range(0, 5).Select(i => Box(new Vector3(200 + i, 0, 0), stone)).ToList();
        foreach (var r in near.Concat(far)) r.isStatic = true;
        world.Frame(1f / 60f);
        Assert.Equal(2, graphics.StaticBatches.Count);
        var farMesh = graphics.StaticBatches.Single(b => b.worldBounds.center.X > 100).mesh;

        Obj.Destroy(near[0].GameObject);
        world.Frame(1f / 60f);
        world.Frame(1f / 60f);

        Assert.Same(farMesh, graphics.StaticBatches.Single(b => b.worldBounds.center.X > 100).mesh);
        Assert.Equal(4 * 3, graphics.StaticBatches.Single(b => b.worldBounds.center.X < 100).mesh.vertices.Length);
    }

    [Fact]
    public void Cells_welded_ahead_of_the_first_frame_take_in_the_pieces_that_came_and_went_before_it()
    {
        var stone = new Material();
        var near = Enumerable.Range(0, 5).Select(i => Box(new Vector3(i, 0, 0), stone, isStatic: true)).ToList();
        var far = Enumerable.Range(0, 5).Select(i => Box(new Vector3(200 + i, 0, 0), stone, isStatic: true)).ToList();
        graphics.WeldAhead();
        near[0].GameObject.SetActive(false);
        Box(new Vector3(400, 0, 0), stone, isStatic: true);

        world.Frame(1f / 60f);

        Assert.Equal([4 * 3, 5 * 3, 3], graphics.StaticBatches.OrderBy(b => b.worldBounds.center.X).Select(b => b.mesh.vertices.Length));
    }

    [Fact]
    public void Disabled_renderers_and_inactive_objects_are_not_drawn()
    {
        var stone = new Material();
        Box(Vector3.Zero, stone).Enabled = false;
        Box(Vector3.One, stone).GameObject.SetActive(false);
        Box(new Vector3(2, 0, 0), stone);
        world.Frame(1f / 60f);
        Assert.Equal(1, device.passes.Single().instances);
    }

    [Fact]
    public void A_trail_grows_as_its_object_moves_and_its_points_age_away()
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.sharedMaterials = [new Material { shader = "Unlit" }];
        trail.time = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            world.Frame(1f / 60f);
        }
        Assert.Equal(10, trail.PositionCount);
        trail.emitting = false;
        world.Run(1f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void A_trails_width_multiplier_thins_its_strip_and_zero_hides_it()
    {
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.sharedMaterials = [new Material { shader = "Unlit" }];
        trail.startWidth = trail.endWidth = 1f;
        for (var i = 0; i < 4; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            world.Frame(1f / 60f);
        }
        var view = RenderView.Perspective(new Vector3(0, 10, 0), MathX.LookRotation(-Vector3.UnitY, Vector3.UnitZ), 60, 1, 0.1f, 100);
        float Width(float multiplier)
        {
            trail.widthMultiplier = multiplier;
            var o = trail.ToRenderObject();
            trail.PrepareForView(view, ref o);
            return o.worldBounds.Size.Z;
        }
        Assert.Equal(1f, Width(1f), 2);
        Assert.Equal(0.5f, Width(0.5f), 2);
        Assert.Equal(0f, Width(0f), 2);
    }

    [Fact]
    public void A_billboard_turns_to_face_each_camera()
    {
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.sharedMaterials = [new Material { shader = "Unlit" }];
        var view = RenderView.Perspective(new Vector3(10, 0, 0), MathX.LookRotation(-Vector3.UnitX), 60, 1, 0.1f, 100);
        var o = sprite.ToRenderObject();
        sprite.PrepareForView(view, ref o);
        var normal = Vector3.TransformNormal(-Vector3.UnitZ, o.localToWorld);
        Assert.True(normal.Normalized().ApproxEquals(Vector3.UnitX), $"faces {normal}");
    }

    [Fact]
    public void A_block_on_one_material_slot_colours_that_slot_alone()
    {
        var mesh = new Mesh { vertices = Cube.vertices, subMeshes = [[0, 1, 2], [0, 2, 1]], bounds = Cube.bounds };
        var r = Box(Vector3.Zero, new Material { color = Color.White });
        r.mesh = mesh;
        r.sharedMaterials = [r.SharedMaterial, new Material { color = Color.Grey }];
        r.SetPropertyBlock(new MaterialPropertyBlock { color = Color.Red }, 1);

        var list = new DrawList();
        new DrawCollector().Collect(AnyCamera(), [r.ToRenderObject()], [], list);

        var bySlot = list.Opaque.ToArray().OrderBy(c => c.subMesh).Select(c => list.Instances[c.firstInstance].color).ToArray();
        Assert.Equal([Color.White.ToVector4(), Color.Red.ToVector4()], bySlot);
    }

    static RenderView AnyCamera() => RenderView.Perspective(new Vector3(0, 0, -20), Quaternion.Identity, 60, 1, 0.1f, 100);

    [Fact]
    public void Blend_shape_weights_move_the_drawn_vertices_and_leave_the_shared_mesh_alone()
    {
        var mesh = new Mesh { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], subMeshes = [[0, 1, 2]] };
        mesh.blendShapes.Add(new BlendShape { name = "swell", deltaVertices = [Vector3.Zero, Vector3.Zero, new Vector3(0, 2, 0)] });
        mesh.RecalculateBounds();
        var r = Box(Vector3.Zero, new Material());
        r.mesh = mesh;

        r.SetBlendShapeWeight(0, 50);

        var drawn = r.ToRenderObject().mesh;
        Assert.Equal(new Vector3(0, 2, 0), drawn.vertices[2]);
        Assert.Equal(Vector3.UnitY, mesh.vertices[2]);
        r.SetBlendShapeWeight(0, 0);
        Assert.Same(mesh, r.ToRenderObject().mesh);
    }

    [Fact]
    public void A_camera_whose_target_was_released_draws_nothing_but_still_runs_its_hooks()
    {
        var camera = new GameObject("low").AddComponent<Camera>();
        var target = new RenderTexture(64, 36);
        camera.targetTexture = target;
        var hooks = 0;
        camera.AfterRender += _ => hooks++;
        Box(Vector3.Zero, new Material());

        target.Release();
        world.Frame(1f / 60f);

        Assert.DoesNotContain(device.passes, p => p.target == target);
        Assert.Equal(1, hooks);
    }

    [Fact]
    public void Drawing_a_steady_scene_of_every_kind_of_renderer_allocates_nothing()
    {
        var stone = new Material();
        var unlit = new Material { shader = "Unlit", blend = BlendMode.Additive };
        for (var i = 0; i < 100; i++) Box(new Vector3(i % 10, 0, i / 10), stone, isStatic: i % 2 == 0);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.sharedMaterials = [unlit];
        sprite.sprite = new Texture2D(2, 2);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.sharedMaterials = [unlit];
        line.SetPositions([Vector3.Zero, Vector3.One, new Vector3(2, 0, 1)]);
        var trail = new GameObject("trail").AddComponent<TrailRenderer>();
        trail.sharedMaterials = [unlit];
        for (var i = 0; i < 12; i++) new GameObject("lamp").AddComponent<Light>().Transform.Position = new Vector3(i, 1, 0);
        var drawing = (IWorldSystem)graphics;
        for (var i = 0; i < 5; i++) drawing.FrameEnd(world);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) drawing.FrameEnd(world);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The static half, the moving half, the sprite and the line; the trail has laid no points yet.
        Assert.Equal(4, device.passes.Single().calls);
    }

    [Fact]
    public void A_command_buffer_draws_a_renderer_again_with_its_own_material_while_attached_and_the_renderer_is_enabled()
    {
        var camera = Camera.AllCameras[0];
        var enemy = Box(Vector3.Zero, new Material());
        var radiant = new Material { blend = BlendMode.Additive };
        var buffer = new CommandBuffer { name = "BuffRender" };
        buffer.DrawRenderer(enemy, radiant);
        int Calls()
        {
            world.Frame(1f / 60f);
            return device.passes.Single().calls;
        }

        camera.AddCommandBuffer(buffer);
        camera.AddCommandBuffer(buffer);
        Assert.Equal(2, Calls());
        enemy.Enabled = false;
        Assert.Equal(0, Calls());
        enemy.Enabled = true;
        camera.RemoveCommandBuffer(buffer);
        Assert.Equal(1, Calls());
    }

    [Fact]
    public void Extra_draws_that_outgrow_the_frame_s_objects_leave_the_next_frame_room_for_more_renderers()
    {
        var camera = Camera.AllCameras[0];
        var buffer = new CommandBuffer { name = "BuffRender" };
        // Just under the first stretch of room, then as many again drawn twice by the buffer.
        var boxes = new List<MeshRenderer>();
        for (var i = 0; i < 250; i++) boxes.Add(Box(new Vector3(i % 20, 0, i / 20), new Material()));
        foreach (var box in boxes.Take(40)) buffer.DrawRenderer(box, new Material());
        camera.AddCommandBuffer(buffer);
        world.Frame(1f / 60f);
        var first = device.passes.Single().calls;
        for (var i = 0; i < 40; i++) Box(new Vector3(i, 2, 0), new Material());
        world.Frame(1f / 60f);
        Assert.True(device.passes.Single().calls > first, "the renderers added were not drawn");
    }
}
