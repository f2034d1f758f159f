/*
 * Checks how cameras map between world, screen and viewport, which one counts as Main, and in what
 * order they draw. The constructor fixes the screen at 1280 by 720, so the centre is (640, 360).
 * Screen points start at the top left with Y downwards, viewport points at the lower left with Y
 * upwards. An unmoved camera sits at the origin and looks along +Z.
 */
namespace Morvantic.Engine.Tests;

public class CameraTests : WorldTest
{
    static Camera MakeCamera(string name = "camera", float depth = 0, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { tag = tag };
        var camera = go.AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    public CameraTests() => Screen.Resize(1280, 720);

    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(3, -2, 25)]
    [InlineData(-7, 4, 8)]
    public void A_world_point_maps_to_the_screen_and_back_along_its_ray(float x, float y, float z)
    {
        var camera = MakeCamera();
        camera.Transform.Position = new Vector3(1, 2, -3);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.1f, 0);
        // The point is given in the camera's own space, so its z is the depth that the screen
        // point must report, whatever the camera's pose.
        var world = camera.Transform.TransformPoint(new Vector3(x, y, z));

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.Equal(z, screen.Z, 3);
        // The point's distance along the ray. Going that far must come back to the point, which
        // shows that the ray passes through it.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f);
        Assert.True(camera.ScreenToWorldPoint(screen).ApproxEquals(world) || Vector3.Distance(camera.ScreenToWorldPoint(screen), world) < 1e-3f);
    }

    [Fact]
    public void Screen_points_run_from_the_top_left_like_the_mouse_and_the_centre_looks_straight_ahead()
    {
        var camera = MakeCamera();
        var ray = camera.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(ray.Direction.ApproxEquals(Vector3.UnitZ));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 1, 10)).Y < 360);
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > 640);
        Assert.True(camera.ScreenPointToRay(new Vector2(640, 0)).Direction.Y > 0, "the top edge looks up");
    }

    [Fact]
    public void Viewport_points_run_from_the_lower_left_and_its_centre_ray_looks_straight_ahead()
    {
        var camera = MakeCamera();
        var p = camera.WorldToViewportPoint(new Vector3(1, 1, 10));
        Assert.True(p.X > 0.5f && p.Y > 0.5f, $"{p}");
        Assert.Equal(10f, p.Z, 3);
        Assert.True(camera.ViewportPointToRay(new Vector2(0.5f, 0.5f)).Direction.ApproxEquals(Vector3.UnitZ));
        var through = camera.ViewportPointToRay(new Vector2(p.X, p.Y));
        // The cross product of two unit vectors has the sine of their angle as its length, so
        // nearly zero means they are parallel.
        Assert.True(Vector3.Cross(through.Direction, Vector3.Normalize(new Vector3(1, 1, 10) - through.Origin)).Length() < 1e-3f);
    }

    [Fact]
    public void A_camera_on_the_top_half_of_the_screen_maps_its_centre_to_the_top_quarter()
    {
        var camera = MakeCamera();
        // The rect is measured from the bottom, so this is the upper half. Its centre is three
        // quarters up, which is 0.25 times 720 = 180 pixels from the top.
        camera.rect = new Rect(0, 0.5f, 1, 0.5f);
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(640, centre.X, 3);
        Assert.Equal(180, centre.Y, 3);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main()
    {
        MakeCamera("other");
        var main = MakeCamera("main", tag: Camera.MainCameraTag);
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        // There is no fallback to the other enabled camera, which lacks the tag.
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_draw_in_order_of_depth_with_their_hooks_around_them_and_on_request_from_a_hook()
    {
        var calls = new List<string>();
        world.Graphics.device = new CountingDevice();
        var hud = MakeCamera("hud");
        // A disabled camera is left out of the frame and draws only when Render is called on it.
        hud.Enabled = false;
        var late = MakeCamera("late", depth: 5);
        var main = MakeCamera("main", depth: -1);
        void Before(Camera c) => calls.Add("before " + c.name);
        void After(Camera c) => calls.Add("after " + c.name);
        Camera.BeforeAnyRender += Before;
        Camera.AfterAnyRender += After;
        // The camera's own hook runs before the shared one, so the whole hud render falls between
        // "before main" and "after main".
        main.AfterRender += c => hud.Render();
        try
        {
            world.Frame(1f / 60f);
        }
        finally
        {
            // These events are static and outlive the test; handlers left on them would be called
            // by cameras in other tests.
            Camera.BeforeAnyRender -= Before;
            Camera.AfterAnyRender -= After;
        }
        // Depth decides the order, not creation: main at -1 comes before late at 5, although late
        // was made first.
        Assert.Equal(["before main", "before hud", "after hud", "after main", "before late", "after late"], calls);
    }
}
