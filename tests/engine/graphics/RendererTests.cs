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
        graphics = new Graphics { device = device };
        world.AddSystem(graphics);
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
}
