namespace Morvantic.Platform;

/// <summary>
/// A room for looking at the renderer: brick walls and floor, rows of boxes (most of them static), glowing
/// blocks, a pane of glass, coloured point lights, a spot light, a low sun, fog and a sky. The devkit and
/// the desktop tests draw it; its numbers make the renderer's figures comparable from one change to the next.
/// </summary>
public static class DemoRoom
{
    public const float Size = 80f;

    /// <summary>Builds the room in the current world and gives its camera.</summary>
    public static Camera Build(int boxes = 300, int pointLights = 8)
    {
        RenderSettings.Reset();
        RenderSettings.ambientLight = Color.Hex(0x2A2A36);
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = Color.Hex(0x4A5066);
        RenderSettings.fogStartDistance = 20f;
        RenderSettings.fogEndDistance = 140f;
        RenderSettings.skyTop = Color.Hex(0x1A2A66);
        RenderSettings.skyHorizon = RenderSettings.fogColor;

        var box = Box();
        var brick = new Material("Lit", Color.White) { name = "Brick", mainTexture = Bricks(0x8C3326, 0x4D4742) };
        var stone = new Material("Lit", Color.White) { name = "Stone", mainTexture = Bricks(0x80808A, 0x404045) };
        var metal = new Material("Lit", Color.Hex(0x8C939E)) { name = "Metal" };
        var glow = new Material("Lit", Color.Hex(0x333333)) { name = "Glow", emission = new Color(1.5f, 0.5f, 0.1f) };
        var glass = new Material("Lit", Color.Hex(0x66B3FF, 0.35f)) { name = "Glass", blend = BlendMode.Transparent };

        Piece("Floor", box, stone, new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size), isStatic: true);
        Piece("North wall", box, brick, new Vector3(0, 8, Size / 2), new Vector3(Size, 16, 1), isStatic: true);
        Piece("South wall", box, brick, new Vector3(0, 8, -Size / 2), new Vector3(Size, 16, 1), isStatic: true);
        Piece("East wall", box, brick, new Vector3(Size / 2, 8, 0), new Vector3(1, 16, Size), isStatic: true);
        Piece("West wall", box, brick, new Vector3(-Size / 2, 8, 0), new Vector3(1, 16, Size), isStatic: true);

        // A grid of crates and pillars; every fourth one is free to move, so that it draws instanced.
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(boxes));
        var spacing = (Size - 8) / perRow;
        for (var i = 0; i < boxes; i++)
        {
            var (x, z) = (i % perRow, i / perRow);
            var height = 1 + (i * 7 % 5);
            var at = new Vector3(-Size / 2 + 4 + (x + 0.5f) * spacing, height / 2f, -Size / 2 + 4 + (z + 0.5f) * spacing);
            var material = i % 11 == 0 ? glow : i % 3 == 0 ? metal : brick;
            Piece("Box", box, material, at, new Vector3(1.5f, height, 1.5f), isStatic: i % 4 != 0);
        }
        Piece("Glass", box, glass, new Vector3(0, 4, -10), new Vector3(12, 8, 0.2f), isStatic: false);

        AddLight("Sun", LightType.Directional, new Color(1f, 0.9f, 0.75f), 0.5f, Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0));
        var colours = new[] { Color.Red, Color.Green, Color.Blue, Color.Yellow, new Color(1, 0, 1), new Color(0, 1, 1), new Color(1, 0.5f, 0), Color.White };
        for (var i = 0; i < pointLights; i++)
        {
            var angle = i * MathF.Tau / pointLights;
            var at = new Vector3(MathF.Cos(angle) * Size * 0.3f, 4, MathF.Sin(angle) * Size * 0.3f);
            AddLight("Lamp", LightType.Point, colours[i % colours.Length], 2.5f, at, Quaternion.Identity).range = 22f;
        }
        var spot = AddLight("Spot", LightType.Spot, Color.White, 3f, new Vector3(0, 14, -20), MathX.LookRotation(new Vector3(0, -1, 0.4f)));
        spot.range = 40f;
        spot.spotAngle = 40f;

        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(-Size * 0.42f, 14, -Size * 0.42f);
        camera.Transform.LookAt(new Vector3(0, 2, 0));
        camera.fieldOfView = 70f;
        return camera;
    }

    static void Piece(string name, Mesh mesh, Material material, Vector3 at, Vector3 size, bool isStatic)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.Transform.LocalScale = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterials = [material];
        r.isStatic = isStatic;
    }

    static Light AddLight(string name, LightType type, Color color, float intensity, Vector3 at, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.Transform.SetPositionAndRotation(at, rotation);
        var light = go.AddComponent<Light>();
        light.type = type;
        light.color = color;
        light.intensity = intensity;
        return light;
    }

    /// <summary>A unit cube with a flat normal and a whole texture on each face.</summary>
    public static Mesh Box()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in faces)
        {
            // Two edges whose cross product is the normal, so that each face winds outward.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = vertices.Count;
            foreach (var (a, b) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
            {
                vertices.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
                uv.Add(new Vector2((a + 1) / 2, (b + 1) / 2));
            }
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        var mesh = new Mesh { name = "Box", vertices = [.. vertices], normals = [.. normals], uv = [.. uv], subMeshes = [[.. triangles]] };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Small, crisp bricks, 16 pixels square, point-filtered; colours as sRGB codes, like the image's bytes.</summary>
    static Texture2D Bricks(uint brickRgb, uint mortarRgb)
    {
        var brick = Srgb(brickRgb);
        var mortar = Srgb(mortarRgb);
        var t = new Texture2D(16, 16) { name = "Bricks" };
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                var row = y / 4;
                var shifted = (x + (row % 2) * 4) % 8;
                var isMortar = y % 4 == 3 || shifted == 7;
                var shade = 0.85f + 0.15f * (((x * 7 + y * 13) % 5) / 4f);
                t.SetPixel(x, y, isMortar ? mortar : brick * shade);
            }
        }
        t.Apply();
        return t;
    }

    static Color Srgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
