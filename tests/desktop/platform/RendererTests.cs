/*
 * Renders small scenes through the engine's real window and loop, then judges them by the pixels,
 * draw calls and fragment counts that come back. The constructor opens a hidden window and ties it
 * to a new world through a `DesktopLoop`; xUnit builds a new instance for each test case, so
 * scenes don't carry over between tests. A test places cameras, boxes or overlay quads in that
 * world, calls `loop.Capture()` to draw a frame, and reads the returned `Texture2D`, whose rows
 * run from the bottom. The helpers near the end build the glowing scenes and feed the overlay, and
 * `Keep` saves some pictures for a person to look at.
 */
using Morvantic.Platform;
using Xunit.Abstractions;

namespace Morvantic.Desktop.Tests;

/// <summary>
/// The window and renderer on a real display: run under a virtual X server with software OpenGL. Without a
/// display they check the one sentence that creation fails with instead.
/// </summary>
public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// Either variable is enough, and one that is set but empty counts as no display.
    /// </summary>
    static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
                              !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    readonly ITestOutputHelper output;
    readonly Result<DesktopWindow> opened;
    readonly World? world;
    readonly DesktopLoop? loop;

    public RendererTests(ITestOutputHelper output)
    {
        this.output = output;
        // Pixel positions in the tests rest on this size: (320, 180) is the centre, and a 64×36
        // texture shown over the window gives 10×10 blocks. Change it and those positions must
        // change too.
        opened = DesktopWindow.Create(new WindowOptions { width = 640, height = 360, hidden = true, vSync = false });
        Windows.Opened(opened);
        world = new World(new Engine.WorldOptions { rethrow = true });
        loop = new DesktopLoop(opened.Value!, world);
    }

    public void Dispose()
    {
        // The world goes first, while the window it was drawn into is still open. The null checks
        // let this run when either was not made.
        world?.Dispose();
        opened.Value?.Dispose();
    }

    [WindowFact]
    public void The_window_opens_on_a_display_and_without_one_fails_with_one_sentence_that_says_so()
    {
        if (HasDisplay)
        {
            // The error is passed as the message, so a failed run prints why the window did not
            // open.
            Assert.True(opened.Succeeded, opened.Error);
            return;
        }
        Assert.False(opened.Succeeded);
        Assert.StartsWith("No display", opened.Error);
    }

    [WindowFact]
    public void The_demo_room_draws_lit_fogged_and_under_a_sky()
    {
        Assert.NotNull(loop);
        DemoRoom.Build();
        // This first picture is dropped; the pixels and draw calls checked below come from the
        // second frame.
        loop.Capture();
        var shot = loop.Capture();
        output.WriteLine($"{Keep(shot, "room")}: {loop.Graphics.DrawCalls} scene calls, {loop.Renderer.DrawCalls} in all");

        // Rows count up from the bottom, so `Height - 2` is just under the top edge, in the middle
        // of the width.
        var top = shot.GetPixel(shot.Width / 2, shot.Height - 2);
        Assert.True(top.b > top.r, $"the sky above should be blue, not {top}");
        // The scene's own calls are bounded on both sides: too few means parts of the room were
        // not drawn, too many that its objects are no longer drawn economically.
        Assert.InRange(loop.Graphics.DrawCalls, 3, 40);
        Assert.True(DistinctColours(shot) > 200, "a lit, textured room has many shades");
    }

    [WindowFact]
    public void A_camera_draws_into_a_low_resolution_target_that_shows_point_sampled_on_screen()
    {
        Assert.NotNull(loop);
        var camera = DemoRoom.Build(boxes: 40);
        // One texel covers 640 / 64 = 10 window pixels across and 360 / 36 = 10 down, which the
        // block arithmetic below relies on.
        var low = new RenderTexture(64, 36);
        camera.targetTexture = low;
        loop.Graphics.screenImage = low;
        var shot = loop.Capture();
        output.WriteLine(Keep(shot, "room-low"));

        // Each low-resolution pixel is a hard 10×10 block on screen.
        for (var by = 0; by < 36; by += 7)
        {
            for (var bx = 0; bx < 64; bx += 9)
            {
                // Compares opposite corners of one block, such as (90, 70) and (99, 79) for bx 9
                // and by 7. Smooth filtering would make them differ wherever neighbouring texels
                // do. The steps of 9 and 7 reach the last column, 63, and the last row, 35.
                var corner = shot.GetPixel(bx * 10, by * 10);
                Assert.Equal(corner, shot.GetPixel(bx * 10 + 9, by * 10 + 9));
            }
        }
    }

    /// <summary>Writes the picture where a developer can open it, and says where.</summary>
    static string Keep(Texture2D shot, string name)
    {
        var path = Path.Combine(Path.GetTempPath(), "morvantic-render", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An existing picture of the same name is overwritten, so tests that want to keep theirs
        // apart need different names.
        File.WriteAllBytes(path, shot.EncodePng());
        return path;
    }

    [WindowFact]
    public void Small_things_drawn_without_the_depth_pre_pass_show_in_front_of_large_ones_and_hide_behind_them()
    {
        Assert.NotNull(loop);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.Black;
        camera.fieldOfView = 60f;
        // The wall's front face is at z 19.5. There a 60 degree view is about 22.5 units high and
        // 40 wide, so 60 by 40 fills it and no background shows.
        Box(new Vector3(0, 0, 20), new Vector3(60, 40, 1), Color.Red); // a wall, large in view
        Box(new Vector3(-3, 0, 15), Vector3.One, Color.Green); // small, before the wall
        Box(new Vector3(3, 0, 25), Vector3.One, Color.Blue); // small, behind the wall
        Box(new Vector3(0, -2, 4), new Vector3(4, 2, 1), Color.White); // large in view, near the camera
        Box(new Vector3(0, -6, 12), Vector3.One, Color.Blue); // small, behind the near one

        var shot = loop.Capture();
        output.WriteLine($"{Keep(shot, "occluders")}: {loop.Renderer.DrawCalls} calls in all");

        // Reads the pixel where a world point lands. With 360 rows, screen y 0 becomes row 359. It
        // projects through the camera as it stands now, so the camera must not move after the
        // capture.
        Color At(Vector3 p)
        {
            // Screen points count from the top, the picture's rows from the bottom.
            var s = camera.WorldToScreenPoint(p);
            return shot.GetPixel((int)s.X, shot.Height - 1 - (int)s.Y);
        }
        // The points lie on front faces, half a unit nearer than the box centres: the green box at
        // z 15 is one unit deep, so its face is at 14.5.
        Assert.Equal(Color.Green, At(new Vector3(-3, 0, 14.5f)));
        // This point is on the blue box, but the line of sight meets the wall at 19.5 first, so
        // red must show.
        Assert.Equal(Color.Red, At(new Vector3(3, 0, 24.5f)));
        Assert.Equal(Color.White, At(new Vector3(0, -1.5f, 3.5f)));
        // The line from the camera to (0, -6, 11.5) passes z 3.5 at y -6 × 3.5 / 11.5, about
        // -1.83. The white box spans y -3 to -1 there, so it hides the small blue one.
        Assert.Equal(Color.White, At(new Vector3(0, -6, 11.5f)));
        Assert.Equal(Color.Red, At(new Vector3(8, 6, 19.5f)));
    }

    [WindowFact]
    public void The_fragments_counted_as_shaded_leave_out_the_depth_pre_pass_and_what_it_hides_which_the_rasterised_count_keeps()
    {
        Assert.NotNull(loop);
        // The numbers below mean nothing on a driver that can't count, so this is checked before
        // anything is measured.
        Assert.True(loop.Renderer.CanCountFragments, "the software driver counts fragments");
        var camera = new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.fieldOfView = 60f;
        loop.Renderer.countFragments = true;
        (double shaded, double covered) Counted()
        {
            loop.Capture();
            // Cast to double so that the divisions keep their fractions. The results are fragments
            // per pixel: 1.0 is one full cover of the view.
            var pixels = (double)loop.Renderer.WorldPixels;
            return (loop.Renderer.WorldFragments / pixels, loop.Renderer.WorldRasterised / pixels);
        }

        // A wall over the whole view: its depth first, then its colour.
        Box(new Vector3(0, 0, 20), new Vector3(60, 40, 1), Color.Red);
        // One wall fills the view, so it is rasterised twice, for depth and for colour, but shaded
        // once.
        var wall = Counted();
        Assert.InRange(wall.shaded, 0.99, 1.01);
        Assert.InRange(wall.covered, 1.98, 2.1);

        // Four more behind it: the rasteriser covers each twice over, the depth test shades none of them.
        for (var i = 0; i < 4; i++) Box(new Vector3(0, 0, 25 + i), new Vector3(60, 40, 0.1f), Color.Blue);
        // Five walls covered twice each make 10 fragments per pixel, while shading stays at 1
        // because the red wall's depth rejects the rest. The farthest, with its face at z 27.95,
        // still fills a view about 57.4 units wide.
        var hidden = Counted();
        Assert.InRange(hidden.shaded, 0.99, 1.01);
        Assert.InRange(hidden.covered, 9.9, 10.5);

        // A cut-out surface is shaded before the depth test decides, so all that it covers counts, hidden or not.
        var behind = Box(new Vector3(0, 0, 30), new Vector3(60, 40, 0.1f), Color.Green);
        // `Box` gives each renderer a material of its own, so this change leaves the other walls
        // opaque.
        behind.sharedMaterials[0]!.blend = BlendMode.Cutout;
        // The red wall adds 1. At z 29.95 the view is about 61.5 units wide and this box 60, so it
        // adds about 0.98 rather than a full 1, which the range allows for.
        Assert.InRange(Counted().shaded, 1.95, 2.05);
    }

    [WindowFact]
    public void What_the_screen_showed_last_frame_is_gone_when_a_camera_that_keeps_the_picture_draws_the_next()
    {
        Assert.NotNull(loop);
        // A camera that only clears depth, as one laid over an earlier camera's picture, with no camera before it.
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Depth;
        // Kept in a variable because it is switched off between the two frames; the green box
        // stays on as proof that the second frame was drawn.
        var gone = Box(new Vector3(-3, 0, 10), Vector3.One, Color.Red);
        Box(new Vector3(3, 0, 10), Vector3.One, Color.Green);
        Color At(Texture2D shot, Vector3 p)
        {
            var s = camera.WorldToScreenPoint(p);
            return shot.GetPixel((int)s.X, shot.Height - 1 - (int)s.Y);
        }

        // Red must really show in the first frame, or finding black there in the next would prove
        // nothing.
        Assert.Equal(Color.Red, At(loop.Capture(), new Vector3(-3, 0, 9.5f)));
        gone.GameObject.SetActive(false);
        var next = loop.Capture();

        // This camera never clears colour, so black here means the previous frame's picture was
        // not carried over.
        Assert.Equal(Color.Black, At(next, new Vector3(-3, 0, 9.5f)));
        Assert.Equal(Color.Green, At(next, new Vector3(3, 0, 9.5f)));
    }

    /// <summary>
    /// Makes an unlit box centred on `at`, with `size` as its full extent. Unlit colours whose
    /// channels are 0 or 1 come through the display encoding unchanged, so tests can compare pixels
    /// with them exactly.
    /// </summary>
    static MeshRenderer Box(Vector3 at, Vector3 size, Color colour)
    {
        var r = new GameObject("box").AddComponent<MeshRenderer>();
        r.mesh = DemoRoom.Box();
        r.sharedMaterials = [new Material("Unlit", colour) { unlit = true }];
        r.Transform.Position = at;
        r.Transform.LocalScale = size;
        return r;
    }

    [WindowTheory]
    [InlineData(Material.ZTestLessEqual, false)]
    [InlineData(Material.ZTestLessEqual, true)]
    [InlineData(Material.ZTestAlways, true)]
    public void A_hud_that_stands_in_the_world_hides_behind_a_near_wall_unless_it_is_drawn_over_the_world(float zTest, bool lowResolution)
    {
        Assert.NotNull(loop);
        // The world's camera, and after it one that clears depth and draws the weapons, as the game's are.
        var camera = new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, Color.Black);
        // Nothing here is put on layer 13, so what matters is this camera's depth clear: a HUD
        // tested against depth after it would find no wall to hide behind.
        var weapons = new GameObject("weapon camera").AddComponent<Camera>();
        (weapons.clearFlags, weapons.depth, weapons.cullingMask) = (CameraClearFlags.Depth, 1f, 1 << 13);
        if (lowResolution)
        {
            var low = new RenderTexture(160, 90);
            (camera.targetTexture, weapons.targetTexture, loop.Graphics.screenImage) = (low, low, low);
        }
        // A wall half a unit away over the left half of the view, nearer than the HUD; one farther on the right.
        Box(new Vector3(-5f, 0f, 0.6f), new Vector3(10f, 10f, 0.2f), Color.Red);
        // This wall's face is at z 4.9, beyond the HUD at distance 1, so the right half shows the
        // HUD in each case.
        Box(new Vector3(5f, 0f, 5f), new Vector3(10f, 10f, 0.2f), Color.Blue);
        var canvas = new GameObject("hud").AddComponent<Canvas>();
        // Places the HUD between the near wall's face at 0.5 and the far wall's at 4.9.
        canvas.worldDistance = 1f;
        canvas.GameObject.AddComponent<UIRect>().Stretch();
        var panel = new GameObject("panel");
        panel.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        panel.AddComponent<UIRect>().Stretch();
        var material = new Material("UI", Color.White);
        material.SetFloat(Material.ZTestProperty, zTest);
        var image = panel.AddComponent<Image>();
        (image.color, image.material) = (Color.Green, material);

        loop.Capture();
        var shot = loop.Capture();
        // The name carries both parameters, so the three cases keep separate pictures.
        output.WriteLine(Keep(shot, $"hud-in-world-{zTest}-{(lowResolution ? "low" : "full")}"));

        // Under `ZTestLessEqual` the near wall wins on the left half; under `ZTestAlways` the
        // panel covers it. The sample columns, a quarter and three quarters across, are the
        // middles of the two halves.
        var hidden = zTest == Material.ZTestLessEqual;
        Assert.Equal(hidden ? Color.Red : Color.Green, shot.GetPixel(shot.Width / 4, shot.Height / 2));
        Assert.Equal(Color.Green, shot.GetPixel(shot.Width * 3 / 4, shot.Height / 2));
    }

    [WindowFact]
    public void After_a_resize_the_picture_fills_the_new_size()
    {
        Assert.NotNull(loop);
        DemoRoom.Build(boxes: 20);
        // Draws at the old size first, so the resize below meets a renderer that has already
        // worked at 640×360.
        loop.Capture();

        opened.Value!.Size = (800, 450);
        var shot = loop.Capture();

        Assert.Equal((800, 450), (shot.Width, shot.Height));
        Assert.Equal((800, 450), (Screen.Width, Screen.Height));
        // The last pixel of the last row lies outside the old 640×360, so a picture still drawn at
        // that size would not reach it.
        var corner = shot.GetPixel(799, 449);
        Assert.True(corner.b > corner.r, $"the sky reaches the new top right corner, not {corner}");
    }

    [WindowFact]
    public void A_mesh_whose_triangles_point_past_its_vertices_is_left_out_and_the_rest_still_draws()
    {
        Assert.NotNull(loop);
        var camera = DemoRoom.Build(boxes: 0);
        // The first triangle is valid and the second names vertex 900000 where there are three, so
        // the fault is in the index data alone.
        var broken = new Mesh { name = "Broken", vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], subMeshes = [[0, 1, 2, 0, 2, 900000]] };
        broken.RecalculateBounds();
        var r = new GameObject("broken").AddComponent<MeshRenderer>();
        r.mesh = broken;
        r.sharedMaterials = [new Material()];
        // Five units straight ahead puts the mesh in view, so the renderer has cause to deal with
        // it.
        r.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 5;

        var shot = loop.Capture();

        var top = shot.GetPixel(shot.Width / 2, shot.Height - 2);
        Assert.True(top.b > top.r, $"the sky still draws, not {top}");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_plain_background_shows_its_own_colour_encoded_for_the_display_and_does_not_glow(bool intoTexture)
    {
        Assert.NotNull(loop);
        var camera = CameraOnScreenOrInTexture(CameraClearFlags.SolidColor, intoTexture);
        camera.backgroundColor = new Color(0.2f, 0.2f, 0.2f);

        var shot = loop.Capture();

        // Linear 0.2 is about 0.484 in sRGB.
        Assert.Equal(0.484f, shot.GetPixel(320, 180).r, 0.01f);
    }

    [WindowFact]
    public void An_inverting_quad_shows_the_opposite_of_what_lies_behind_it_as_far_as_it_is_opaque_and_the_next_blends_plainly()
    {
        Assert.NotNull(loop);
        var camera = new GameObject("camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, new Color(0.2f, 0.2f, 0.2f));
        var drawer = new GameObject("drawer").AddComponent<OverlayDrawer>();
        drawer.draw = overlay =>
        {
            // Inverting stays on for the quads added after it until it is turned off, so it covers
            // the first two rectangles and not the third.
            overlay.SetInvert(true);
            overlay.AddRect(new Rect(0, 0, 100, 100), Color.White);
            overlay.AddRect(new Rect(100, 0, 100, 100), new Color(1f, 1f, 1f, 0.5f));
            overlay.SetInvert(false);
            overlay.AddRect(new Rect(200, 0, 100, 100), new Color(1f, 1f, 1f, 0.5f));
        };

        var shot = loop.Capture();

        // The background, linear 0.2, shows as 0.484 on the display.
        float At(int x) => shot.GetPixel(x, shot.Height - 50).r;
        // Opaque white inverts fully: 1 - 0.484 = 0.516. At half alpha the result is halfway
        // between 0.516 and 0.484, which is 0.5.
        Assert.Equal(0.516f, At(50), 0.01f);
        Assert.Equal(0.5f, At(150), 0.01f);
        // With inverting off, half-opaque white blends as 0.5 + 0.5 × 0.484 = 0.742. The mix is
        // made on display-encoded values, not linear ones.
        Assert.Equal(0.742f, At(250), 0.01f);
        Assert.Equal(0.484f, At(350), 0.01f);
    }

    [WindowFact]
    public void Every_level_of_linear_light_reaches_the_window_encoded_as_the_display_expects()
    {
        Assert.NotNull(loop);
        var camera = new GameObject("camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, Color.Black);
        var white = new Texture2D(1, 1);
        white.SetPixel(0, 0, Color.White);
        // Squared steps crowd the dark end, where the curve is steepest and meets its linear foot.
        const int Strips = 64;
        // Level i is (i / 63)²: strip 3 is about 0.0023, below the curve's 0.0031308 threshold,
        // and strip 4 about 0.0040, above it, so both branches of the formula are exercised.
        var levels = Enumerable.Range(0, Strips).Select(i => MathF.Pow(i / (Strips - 1f), 2f)).ToArray();
        var drawer = new GameObject("drawer").AddComponent<OverlayDrawer>();
        drawer.draw = overlay =>
        {
            // 64 strips of 10 pixels fill the window's 640 exactly.
            for (var i = 0; i < Strips; i++) overlay.AddImage(new Rect(i * 10, 0, 10, 100), white, new Color(levels[i], levels[i], levels[i]));
        };

        var shot = loop.Capture();

        for (var i = 0; i < Strips; i++)
        {
            var c = levels[i];
            var expected = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
            var shown = shot.GetPixel(i * 10 + 5, shot.Height - 50).r;
            // One 8-bit level of difference is allowed for rounding, with a little over for float
            // error.
            Assert.True(MathF.Abs(shown - expected) <= 1.01f / 255f, $"linear {c} shows as {shown * 255:F0}, not {expected * 255:F1}");
        }
    }

    [WindowFact]
    public void Glow_gathered_by_two_cameras_in_one_texture_bleeds_past_its_surface_once()
    {
        Assert.NotNull(loop);
        var (target, _, _) = GlowingBoxInTexture();

        var alone = loop.Capture().GetPixel(BesideGlow.x, BesideGlow.y).r;
        // A second camera that adds nothing, after the first, into the same texture.
        var second = new GameObject("second").AddComponent<Camera>();
        (second.clearFlags, second.cullingMask, second.depth, second.targetTexture) = (CameraClearFlags.Depth, 0, 1, target);
        // The culling mask of 0 draws no objects, so a brighter value here could come only from
        // the first camera's glow being added again.
        var joined = loop.Capture().GetPixel(BesideGlow.x, BesideGlow.y).r;

        // Without this, two black readings would count as equal and the test would pass with no
        // glow at all.
        Assert.True(alone > 0.05f, $"the glow reaches past the surface ({alone})");
        Assert.Equal(alone, joined, 0.01f);
    }

    [WindowFact]
    public void Glow_added_to_a_texture_one_frame_is_not_added_again_when_the_next_frame_keeps_its_picture_and_draws_none()
    {
        Assert.NotNull(loop);
        var (_, camera, glowing) = GlowingBoxInTexture();

        var lit = loop.Capture().GetPixel(BesideGlow.x, BesideGlow.y).r;
        // The picture is kept, with the box on it, and nothing is drawn that glows.
        camera.clearFlags = CameraClearFlags.Depth;
        glowing.GameObject.SetActive(false);
        var after = loop.Capture().GetPixel(BesideGlow.x, BesideGlow.y).r;

        Assert.True(lit > 0.05f, $"the glow reaches past the surface ({lit})");
        // The kept picture is black beside the box, so red here would be last frame's glow, either
        // stored in the texture or added again.
        Assert.Equal(0f, after, 0.01f);
    }

    // A dark wall large in view, behind the glowing box in its own camera, or before it in a later camera
    // that draws into the same texture and clears only depth, as the hand's camera does over the world's.
    [WindowTheory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_surface_that_does_not_glow_hides_the_glow_it_covers_and_leaves_the_rest_alone(bool inFront, bool glowShows)
    {
        Assert.NotNull(loop);
        var (target, camera, _) = GlowingBoxInTexture();
        var wall = new GameObject("wall").AddComponent<MeshRenderer>();
        wall.mesh = DemoRoom.Box();
        // Black, so that the red read beside the box measures the glow and not the wall.
        wall.sharedMaterials = [new Material("Lit", Color.Black)];
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector3(0f, 0f, inFront ? 3f : 12f), new Vector3(20f, 20f, 1f));
        if (inFront)
        {
            wall.GameObject.Layer = 3;
            // The first camera skips layer 3 and the later one draws nothing else, so the wall
            // reaches the texture after the box and its glow have been gathered.
            camera.cullingMask = ~(1 << 3);
            var later = new GameObject("later").AddComponent<Camera>();
            (later.clearFlags, later.cullingMask, later.depth, later.targetTexture) = (CameraClearFlags.Depth, 1 << 3, 1, target);
        }

        var beside = loop.Capture().GetPixel(BesideGlow.x, BesideGlow.y).r;

        if (glowShows) Assert.True(beside > 0.05f, $"the glow reaches past the surface ({beside})");
        else Assert.Equal(0f, beside, 0.01f);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sky_camera_leaves_nothing_of_what_glowed_last_frame_neither_its_colour_nor_its_glow(bool intoTexture)
    {
        Assert.NotNull(loop);
        CameraOnScreenOrInTexture(CameraClearFlags.Skybox, intoTexture);
        var glowing = GlowingBox();
        (int x, int y)[] points = [(320, 180), (320 + 32, 180)];
        Color[] Look(Texture2D shot) => [.. points.Select(p => shot.GetPixel(p.x, p.y))];

        // Off before the first capture, so `before` is the bare sky that `after` must match.
        glowing.GameObject.SetActive(false);

        var before = Look(loop.Capture());
        glowing.GameObject.SetActive(true);
        var lit = Look(loop.Capture());
        glowing.GameObject.SetActive(false);
        var after = Look(loop.Capture());

        // Both points must change while the box is on, or their return to the sky's colour would
        // show nothing.
        Assert.NotEqual(before[0], lit[0]);
        Assert.NotEqual(before[1], lit[1]);
        Assert.Equal(before, after);
    }

    // A point of the window beside the glowing box, where only its glow reaches.
    static readonly (int x, int y) BesideGlow = (320 + 45, 180);

    /// <summary>A camera that clears to black, drawing a glowing box into a low-resolution texture shown as the screen image.</summary>
    (RenderTexture target, Camera camera, MeshRenderer glowing) GlowingBoxInTexture()
    {
        var target = new RenderTexture(64, 36);
        // Without this the window would not show the texture the camera draws into. Callers assert
        // that `loop` is not null before coming here.
        loop!.Graphics.screenImage = target;
        var camera = new GameObject("camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor, camera.targetTexture) = (CameraClearFlags.SolidColor, Color.Black, target);
        return (target, camera, GlowingBox());
    }

    /// <summary>A box six units ahead of the camera that is black but glows.</summary>
    static MeshRenderer GlowingBox()
    {
        var glowing = new GameObject("glowing").AddComponent<MeshRenderer>();
        glowing.mesh = DemoRoom.Box();
        // The surface colour is black, so its light is emission. Red is the strongest channel,
        // which is why the glow tests read `r`.
        glowing.sharedMaterials = [new Material("Lit", Color.Black) { emission = new Color(1f, 0.5f, 0.1f) }];
        glowing.Transform.Position = new Vector3(0f, 0f, 6f);
        return glowing;
    }

    /// <summary>A camera that draws into the screen, or into a low-resolution texture shown as the screen image.</summary>
    Camera CameraOnScreenOrInTexture(CameraClearFlags clear, bool intoTexture)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.clearFlags = clear;
        if (intoTexture)
        {
            camera.targetTexture = new RenderTexture(64, 36);
            // The same texture must be both the camera's target and the screen image for a capture
            // to show what was drawn.
            loop!.Graphics.screenImage = camera.targetTexture;
        }
        return camera;
    }

    [WindowFact]
    public void A_coverage_texture_draws_as_white_with_its_alpha_like_the_same_picture_in_four_channels()
    {
        Assert.NotNull(loop);
        var camera = new GameObject("camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor) = (CameraClearFlags.SolidColor, Color.Black);
        var coverage = new Texture2D(2, 1, TextureFormat.Alpha8);
        var rgba = new Texture2D(2, 1);
        foreach (var t in new[] { coverage, rgba })
        {
            // Both textures get the same white pixels, so any difference on screen comes from how
            // the one-channel format is sampled.
            t.SetPixel(0, 0, new Color(1f, 1f, 1f, 0.5f));
            t.SetPixel(1, 0, new Color(1f, 1f, 1f, 1f));
        }
        var tint = new Color(0.9f, 0.4f, 0.2f);
        var drawer = new GameObject("drawer").AddComponent<OverlayDrawer>();
        drawer.draw = overlay =>
        {
            // Two texels over 200 pixels make each 100 wide, so x 50 and 150 fall on texel
            // centres, where filtering doesn't mix the neighbours.
            overlay.AddImage(new Rect(0, 0, 200, 100), coverage, tint);
            overlay.AddImage(new Rect(0, 100, 200, 100), rgba, tint);
        };

        var shot = loop.Capture();

        // Rows of the capture run from the bottom: the coverage strip is the upper one.
        var (top, below) = (shot.Height - 50, shot.Height - 150);
        foreach (var x in new[] { 50, 150 })
        {
            var (a, b) = (shot.GetPixel(x, top), shot.GetPixel(x, below));
            // Rules out both strips being black, which the comparison below would accept.
            Assert.True(a.r > 0.2f, $"the coverage texture shows at {x}, not {a}");
            Assert.Equal((b.r, b.g, b.b), (a.r, a.g, a.b));
        }
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_screen_flash_folded_into_the_window_copy_shows_as_blending_it_over_the_overlay_would(bool intoTexture)
    {
        Assert.NotNull(loop);
        CameraOnScreenOrInTexture(CameraClearFlags.Skybox, intoTexture);
        GlowingBox();
        Box(new Vector3(-3f, -1f, 8f), Vector3.One, new Color(0.1f, 0.8f, 0.3f));
        var coverage = new Texture2D(4, 1, TextureFormat.Alpha8);
        // Alpha runs 0, 1/3, 2/3, 1, so the flash is tried over and under partly transparent
        // pixels.
        for (var x = 0; x < 4; x++) coverage.SetPixel(x, 0, new Color(1f, 1f, 1f, x / 3f));
        var turned = false;
        var drawer = new GameObject("drawer").AddComponent<OverlayDrawer>();
        // A colour above 1 is clamped by each blended quad's output, so the folded mix must clamp it too.
        drawer.draw = overlay =>
        {
            overlay.AddRect(new Rect(20, 20, 300, 40), new Color(0.9f, 0.12f, 0.08f, 0.6f));
            overlay.AddImage(new Rect(20, 80, 400, 60), coverage, new Color(2.5f, 0.85f, 0.7f));
            // A turned quad is never folded: under the plain turn the flash is blended over what came before.
            overlay.SetTurn(turned ? Matrix4x4.Identity : null);
            overlay.AddRect(new Rect(0, 0, 640, 360), new Color(1.6f, 0.05f, 0.02f, 0.47f));
            overlay.SetTurn(null);
            // Added after the flash, so it must stay on top untinted: folding must not tint what
            // comes later in the list.
            overlay.AddImage(new Rect(200, 300, 200, 30), coverage, new Color(0.2f, 0.3f, 1f, 0.8f));
        };

        var folded = loop.Capture();
        // Read before the second capture, which replaces the count.
        var foldedCalls = loop.Renderer.DrawCalls;
        // The lambda reads this variable when it runs, so the next capture takes the turned path
        // with the same scene.
        turned = true;
        var blended = loop.Capture();

        // Exactly one call fewer shows that the flash was folded in the first picture and drawn as
        // its own quad in the second.
        Assert.Equal(loop.Renderer.DrawCalls - 1, foldedCalls);
        var worst = 0;
        for (var i = 0; i < folded.Pixels.Length; i++) worst = Math.Max(worst, Math.Abs(folded.Pixels[i] - blended.Pixels[i]));
        output.WriteLine($"{Keep(folded, "flash-folded")}, {Keep(blended, "flash-blended")}: {worst} levels apart at most");
        // One level is left for rounding, since the two ways round at different steps.
        Assert.InRange(worst, 0, 1);
        Assert.True(DistinctColours(folded) > 50, "the flash lies over a picture of many shades");
    }

    sealed class OverlayDrawer : Behaviour
    {
        /// <summary>
        /// Does nothing until a test sets it. It runs again on each update, so a test can change
        /// what it draws between captures.
        /// </summary>
        public Action<OverlayList> draw = _ => { };

        protected override void Update() => draw(World.Current!.Graphics.Overlay);
    }

    static int DistinctColours(Texture2D t)
    {
        var seen = new HashSet<int>();
        // Packs the first three bytes of a pixel into one int, so (1, 2, 3) becomes 1 + 512 +
        // 196608 = 197121. The fourth byte is skipped, so pixels that differ in it alone count as
        // one colour.
        for (var i = 0; i < t.Pixels.Length; i += 4) seen.Add(t.Pixels[i] | t.Pixels[i + 1] << 8 | t.Pixels[i + 2] << 16);
        return seen.Count;
    }
}
