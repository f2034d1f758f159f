/*
 * Lights a scene in a hidden 320 by 180 window and reads the pixels back to see which lights, fog
 * and shading passes took effect. The constructor starts from black: no ambient light, no glow, a
 * black background and a white wall centred at depth 10, so colour in a shot comes from what a
 * test adds. Some tests check the middle pixel against bounds; others draw one wall in two ways
 * and compare the shots pixel by pixel. Render settings are static, so they are reset both before
 * the scene is built and on disposal.
 */
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>What lights and fog do to a white wall straight ahead, read back from the window.</summary>
public sealed class LightingTests : IDisposable
{
    readonly Result<DesktopWindow> opened;
    readonly World? world;
    readonly DesktopLoop? loop;

    public LightingTests()
    {
        opened = DesktopWindow.Create(new WindowOptions { width = 320, height = 180, hidden = true, vSync = false });
        Windows.Opened(opened);
        world = new World(new Engine.WorldOptions { rethrow = true });
        loop = new DesktopLoop(opened.Value!, world);
        RenderSettings.Reset();
        RenderSettings.ambientLight = Color.Black;
        RenderSettings.glowIntensity = 0;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.Black;
        var wall = new GameObject("wall").AddComponent<MeshRenderer>();
        wall.mesh = DemoRoom.Box();
        wall.sharedMaterials = [new Material("Lit", Color.White)];
        wall.Transform.Position = new Vector3(0, 0, 10);
        wall.Transform.LocalScale = new Vector3(40, 40, 1);
    }

    public void Dispose()
    {
        RenderSettings.Reset();
        world?.Dispose();
        opened.Value?.Dispose();
    }

    /// <summary>
    /// Lamps are red against a white wall, so light shows in the red channel and green should stay
    /// near 0. The spot angle is set for all types but shapes only spots. The light is returned so
    /// that a caller can change its colour or layers.
    /// </summary>
    static Light Lamp(LightType type, Vector3 at, Vector3 towards, float range = 5f)
    {
        var light = new GameObject("lamp").AddComponent<Light>();
        light.type = type;
        light.color = Color.Red;
        light.range = range;
        light.spotAngle = 20f;
        light.Transform.SetPositionAndRotation(at, MathX.LookRotation(towards));
        return light;
    }

    /// <summary>
    /// Each row names a set-up and the bounds for red at the middle of the wall: at least 0.3 where
    /// light should arrive, at most 0.02 where it should not.
    /// </summary>
    [WindowTheory]
    [InlineData("point in range", 0.3f, 1f)]
    [InlineData("point out of range", 0f, 0.02f)]
    [InlineData("point that leaves the layer out", 0f, 0.02f)]
    [InlineData("spot, centre of the cone", 0.3f, 1f)]
    [InlineData("spot in reach beside a point out of it", 0.3f, 1f)]
    [InlineData("point in reach beside a spot turned away", 0.3f, 1f)]
    [InlineData("spot turned away beside a point out of reach", 0f, 0.02f)]
    [InlineData("sun shining on the wall", 0.3f, 1f)]
    [InlineData("sun behind the wall", 0f, 0.02f)]
    [InlineData("sun that leaves the layer out", 0f, 0.02f)]
    public void A_light_reddens_the_wall_only_where_it_reaches(string light, float least, float most)
    {
        Assert.NotNull(loop);
        // The strings must match the rows above word for word, since one without a case puts up no
        // lamp at all.
        switch (light)
        {
            case "point in range": Lamp(LightType.Point, new(0, 0, 8), Vector3.UnitZ); break;
            // From depth 8, a range of 1.4 ends at 9.4, short of the wall; the default range of 5
            // goes well past it.
            case "point out of range": Lamp(LightType.Point, new(0, 0, 8), Vector3.UnitZ, range: 1.4f); break;
            // ~1 clears the lowest bit and keeps the others, leaving out layer 0, where the wall
            // is.
            case "point that leaves the layer out": Lamp(LightType.Point, new(0, 0, 8), Vector3.UnitZ).cullingMask = ~1; break;
            case "spot, centre of the cone": Lamp(LightType.Spot, new(0, 0, 2), Vector3.UnitZ, range: 20); break;
            // In the paired cases one lamp reaches the wall and the other does not, or neither
            // does, so a mix-up between the reach of points and that of spots would show.
            case "spot in reach beside a point out of it":
                Lamp(LightType.Point, new(0, 0, 8), Vector3.UnitZ, range: 1.4f);
                Lamp(LightType.Spot, new(0, 0, 2), Vector3.UnitZ, range: 20);
                break;
            case "point in reach beside a spot turned away":
                Lamp(LightType.Spot, new(0, 0, 2), -Vector3.UnitZ, range: 20);
                Lamp(LightType.Point, new(0, 0, 8), Vector3.UnitZ);
                break;
            case "spot turned away beside a point out of reach":
                Lamp(LightType.Spot, new(0, 0, 2), -Vector3.UnitZ, range: 20);
                Lamp(LightType.Point, new(0, 0, 8), Vector3.UnitZ, range: 1.4f);
                break;
            case "sun shining on the wall": Lamp(LightType.Directional, Vector3.Zero, Vector3.UnitZ); break;
            case "sun behind the wall": Lamp(LightType.Directional, Vector3.Zero, -Vector3.UnitZ); break;
            case "sun that leaves the layer out": Lamp(LightType.Directional, Vector3.Zero, Vector3.UnitZ).cullingMask = ~1; break;
        }
        var centre = loop.Capture().GetPixel(160, 90);
        Assert.InRange(centre.r, least, most);
        Assert.True(centre.g < 0.02f, $"a red light gives no green: {centre}");
    }

    [WindowFact]
    public void A_spot_light_leaves_the_wall_outside_its_cone_dark()
    {
        Assert.NotNull(loop);
        Lamp(LightType.Spot, new(0, 0, 2), Vector3.UnitZ, range: 20);
        var shot = loop.Capture();
        // Both pixels come from one shot: the first lies on the spot's axis, the second 140 pixels
        // to its left. The bright middle shows that the dark side is not just a lamp that failed.
        Assert.True(shot.GetPixel(160, 90).r > 0.3f);
        Assert.True(shot.GetPixel(20, 90).r < 0.02f, $"outside the cone: {shot.GetPixel(20, 90)}");
    }

    [WindowTheory]
    [InlineData(FogMode.Linear)]
    [InlineData(FogMode.Exponential)]
    [InlineData(FogMode.ExponentialSquared)]
    public void Thick_fog_hides_the_wall_in_its_colour(FogMode mode)
    {
        Assert.NotNull(loop);
        // White ambient light would make the bare wall white, so a red value near 0 means that fog
        // covers it. Linear fog is full from distance 5, well before the wall, and with density 2
        // the plain exponential leaves about exp(-18) of the wall at distance 9.
        RenderSettings.ambientLight = Color.White;
        (RenderSettings.fog, RenderSettings.fogMode, RenderSettings.fogColor) = (true, mode, Color.Green);
        (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity) = (0f, 5f, 2f);
        var centre = loop.Capture().GetPixel(160, 90);
        Assert.True(centre.g > 0.95f && centre.r < 0.05f, $"fogged wall: {centre}");
    }

    /// <summary>
    /// A wall of unit tiles facing the camera, wide enough to fill the view at this distance: flat, or with
    /// normals that turn across it as if it were bowed.
    /// </summary>
    static Mesh TiledWall(int side, float z, bool bowed)
    {
        // Corners are laid out row by row, side + 1 to a row, and shared between neighbouring
        // tiles. A side of 24 gives 625 of them, with x and y from -12 to 12.
        var vertices = new List<Vector3>();
        for (var y = 0; y <= side; y++)
            for (var x = 0; x <= side; x++) vertices.Add(new Vector3(x - side / 2f, y - side / 2f, z));
        var triangles = new List<int>();
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
            {
                // Index of the tile's lower left corner. With side 24, the tile at x 1, y 1 starts
                // at 26 and gives the triangles 26, 51, 52 and 26, 52, 27; both wind the same way,
                // so a one-sided material shows the whole tile from the front.
                var at = y * (side + 1) + x;
                triangles.AddRange([at, at + side + 1, at + side + 2, at, at + side + 2, at + 1]);
            }
        // Only the normals bend; the vertices stay in one plane. At the edge, x 12 gives 0.9
        // against -1, a turn of about 42 degrees, while the middle looks straight at the camera.
        var normals = vertices.Select(v => bowed ? Vector3.Normalize(new Vector3(v.X / side * 1.8f, 0, -1)) : -Vector3.UnitZ);
        var mesh = new Mesh { vertices = [.. vertices], normals = [.. normals], subMeshes = [[.. triangles]] };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Lights are left out of a triangle where they cannot reach it: a welded wall lit patch by patch, with
    /// lights behind its flat faces left out, against the same wall drawn whole from both sides, which
    /// leaves out nothing. Lamps of short reach lie between patches, off every patch they light, behind the
    /// wall and beside it.
    /// </summary>
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_lit_triangle_by_triangle_looks_as_it_does_whole(bool bowed)
    {
        Assert.NotNull(loop);
        var wall = new GameObject("tiled wall").AddComponent<MeshRenderer>();
        wall.mesh = TiledWall(24, 9f, bowed);
        var oneSided = new Material("Lit", Color.White);
        wall.sharedMaterials = [oneSided];
        // The first shot is taken with the wall static and one-sided; the second clears the flag
        // and draws both sides. The lamps stay as they are, so the two shots should match.
        wall.isStatic = true;
        Lamp(LightType.Point, new(-3.5f, 1.2f, 8.5f), Vector3.UnitZ, range: 2.5f);
        Lamp(LightType.Point, new(4f, -2f, 8f), Vector3.UnitZ, range: 3f);
        Lamp(LightType.Point, new(0.3f, 3.9f, 7.2f), Vector3.UnitZ, range: 2.2f);
        // This lamp is 0.3 behind the wall. A flat normal points away from it, but a bowed one may
        // not: at x 3 the normal runs along 0.225, 0, -1 and the lamp lies at 3, 0, 0.3 from
        // there, a positive product of 0.375. Leaving it out by the side of the face alone would
        // darken the bowed wall.
        Lamp(LightType.Point, new(6f, 0f, 9.3f), Vector3.UnitZ, range: 5f).color = Color.Blue;
        Lamp(LightType.Point, new(-6f, 2f, 9.6f), Vector3.UnitZ, range: 4f).color = Color.Blue;
        Lamp(LightType.Spot, new(-1f, -3f, 5f), Vector3.UnitZ, range: 6f).color = Color.Green;
        var split = loop.Capture();
        wall.isStatic = false;
        wall.sharedMaterials = [new Material("Lit", Color.White) { doubleSided = true }];
        var whole = loop.Capture();

        var (lit, dark) = (0, 0);
        for (var y = 0; y < 180; y++)
            for (var x = 0; x < 320; x++)
            {
                var (a, b) = (split.GetPixel(x, y), whole.GetPixel(x, y));
                // Allows one step of an 8-bit channel for rounding; two steps already fail.
                var near = MathF.Abs(a.r - b.r) <= 1.5f / 255 && MathF.Abs(a.g - b.g) <= 1.5f / 255 && MathF.Abs(a.b - b.b) <= 1.5f / 255;
                Assert.True(near, $"at {x}, {y}: {a} lit by triangle, {b} whole");
                if (b.r > 0.1f || b.g > 0.1f || b.b > 0.1f) lit++;
                else dark++;
            }
        // Equal shots prove little if they are all black or all lit, so of the 57,600 pixels more
        // than 2000 must be lit and more than 2000 dark.
        Assert.True(lit > 2000 && dark > 2000, $"{lit} lit pixels, {dark} dark ones");
    }

    /// <summary>
    /// A flat wall turned inside an object stretched across it: its normals no longer stand square to its
    /// faces, so no light may be left out for lying behind them. Lamps close before the wall, one-sided,
    /// light it as they light the same wall drawn from both sides.
    /// </summary>
    [WindowFact]
    public void A_flat_wall_under_a_stretching_matrix_loses_no_light_that_reaches_it()
    {
        Assert.NotNull(loop);
        var stretch = new GameObject("stretch");
        // The stretch lies on the parent and the turn on the child, so the wall is turned first
        // and then stretched along x. That order is what skews its faces against its normals; a
        // stretch on the wall itself would act before the turn.
        stretch.Transform.LocalScale = new Vector3(2.5f, 1f, 1f);
        var wall = new GameObject("slanted wall").AddComponent<MeshRenderer>();
        wall.Transform.SetParent(stretch.Transform, worldPositionStays: false);
        wall.Transform.LocalRotation = MathX.Euler(0f, -35f, 0f);
        wall.mesh = TiledWall(24, 9f, bowed: false);
        wall.sharedMaterials = [new Material("Lit", Color.White)];
        var toWorld = wall.Transform.LocalToWorldMatrix;
        // The points are picked on the wall's own plane at local depth 9, taken to world space,
        // and then moved 0.6 towards the camera. Each lamp thus stays close before the slanted
        // wall and well within its range of 2.5.
        foreach (var (x, y) in new[] { (4.5f, 1f), (3.5f, -2f), (2.5f, 2.5f), (1.5f, -1f) })
            Lamp(LightType.Point, Vector3.Transform(new Vector3(x, y, 9f), toWorld) - new Vector3(0f, 0f, 0.6f), Vector3.UnitZ, range: 2.5f);
        var oneSided = loop.Capture();
        wall.sharedMaterials = [new Material("Lit", Color.White) { doubleSided = true }];
        var bothSides = loop.Capture();

        var lit = 0;
        for (var y = 0; y < 180; y++)
            for (var x = 0; x < 320; x++)
            {
                var (a, b) = (oneSided.GetPixel(x, y), bothSides.GetPixel(x, y));
                // The lamps are all red here, so comparing that one channel is enough.
                Assert.True(MathF.Abs(a.r - b.r) <= 1.5f / 255, $"at {x}, {y}: {a} one-sided, {b} from both sides");
                if (b.r > 0.1f) lit++;
            }
        Assert.True(lit > 1000, $"{lit} lit pixels");
    }

    /// <summary>
    /// A slanted wall with its vertices snapped to a coarse grid: the depths that the pre-pass lays down are
    /// those of the snapped triangles, so that the shading pass, which lets only equal depths through, shades
    /// every pixel of it.
    /// </summary>
    [WindowFact]
    public void A_slanted_wall_snapped_to_a_coarse_grid_is_shaded_at_every_pixel()
    {
        Assert.NotNull(loop);
        RenderSettings.ambientLight = Color.White;
        // Moves the vertices far enough that depths from unsnapped triangles would no longer equal
        // those of the shaded ones.
        RenderSettings.vertexSnap = 16f;
        var wall = new GameObject("slanted wall").AddComponent<MeshRenderer>();
        // The mesh is built at depth 0 and placed by its transform, so it turns about its own
        // middle; with the depth in the mesh, the turn would swing it out of view.
        wall.mesh = TiledWall(24, 0f, bowed: false);
        wall.sharedMaterials = [new Material("Lit", Color.White)];
        wall.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 8f), MathX.Euler(20f, 50f, 0f));
        var shot = loop.Capture();
        // The wall is large enough to fill the view even when slanted, so no pixel is exempt: one
        // left unshaded would miss the white ambient light and fall below 0.9.
        for (var y = 0; y < 180; y++)
            for (var x = 0; x < 320; x++)
                Assert.True(shot.GetPixel(x, y).r > 0.9f, $"at {x}, {y}: {shot.GetPixel(x, y)}");
    }
}
