namespace Morvantic.Content;

/// <summary>
/// A distant sky behind a level: a set built far outside it, on the sky layer, round a camera that turns with
/// the player's view and moves a sixteenth as far, so that the set hangs at the horizon and shifts by parallax
/// as if it stood miles off. The sky camera draws first; the player's camera shows it
/// (its sky held back by the low-resolution pipeline) wherever the level leaves open sky. The level's player is
/// bound to it as the level places the player.
/// </summary>
public static partial class SkyBackdropKit
{
    public const string SkyCameraName = "Sky camera";

    /// <summary>Where the sets stand, in level space: above the level, beyond the player camera's far plane.</summary>
    public static readonly Vector3 SkyOrigin = new(0f, 4000f, 0f);

    // Near enough to the sky camera that the level's fog only hazes the set, high enough to show over a walled
    // room's rim, and far enough that the sixteenth of the player's moves stays a slow drift.
    const int IslandCount = 9;
    const float IslandNear = 45f, IslandFar = 85f;
    const float IslandLow = 55f, IslandHigh = 95f;
    static readonly Vector3 HaloOffset = new(0f, 95f, 45f);

    static readonly Material Stone = new("Lit", new Color(0.24f, 0.19f, 0.28f)) { name = "Sky rock" };
    static readonly Material Windows = new("Lit", new Color(0.25f, 0.2f, 0.15f)) { name = "Sky spire windows", emission = new Color(1f, 0.62f, 0.25f) * 1.8f };
    static readonly Material Halo = new("Lit", new Color(0.3f, 0.35f, 0.4f)) { name = "Sky halo", emission = new Color(0.55f, 0.9f, 1f) * 1.5f };

    /// <summary>
    /// The floating city: islands of rock hanging high round the sky, each crowned with lit spires, and a great
    /// halo over the <paramref name="haloSide"/>, all centred over <paramref name="overhead"/> (in level space)
    /// and drifting away from there as the player walks.
    /// </summary>
    public static LimboSkySync FloatingCity(Level level, Vector3 overhead, Side haloSide)
    {
        var origin = new GameObject("Sky backdrop");
        origin.Transform.SetParent(level.root.Transform, worldPositionStays: false);
        origin.Transform.LocalPosition = SkyOrigin;
        // The backdrop stands far beyond every room and is always in sight.
        origin.AddComponent<CullingOverride>();

        var stone = new MeshBuilder();
        var windows = new MeshBuilder();
        var random = new RandomSource(31);
        for (var i = 0; i < IslandCount; i++)
        {
            var angle = 2f * MathF.PI * (i + 0.4f * random.Value) / IslandCount;
            var distance = IslandNear + (IslandFar - IslandNear) * random.Value;
            var at = new Vector3(MathF.Sin(angle) * distance, IslandLow + (IslandHigh - IslandLow) * random.Value, MathF.Cos(angle) * distance);
            Island(stone, windows, at, 14f + 12f * random.Value, random);
        }
        Part(origin, "Sky islands", stone, Stone);
        Part(origin, "Sky spire windows", windows, Windows);

        var haloAt = haloSide.Outward() * HaloOffset.Z + new Vector3(0f, HaloOffset.Y, 0f);
        var halo = new MeshBuilder().Torus(34f, 2f, 40, 6).Torus(27f, 0.7f, 40, 4);
        var haloPart = Part(origin, "Sky halo", halo, Halo);
        haloPart.Transform.LocalPosition = haloAt;
        // Lying nearly flat overhead, tipped toward the sky camera so that it reads as a wide ring.
        haloPart.Transform.LocalRotation = MathX.LookRotation(haloSide.Outward(), Vector3.UnitY) * MathX.Euler(-25f, 0f, 8f);

        return SkyCamera(origin, overhead);
    }

    /// <summary>The camera that draws a set at <paramref name="origin"/>, starting as if the player stood over <paramref name="overhead"/> (level space).</summary>
    static LimboSkySync SkyCamera(GameObject origin, Vector3 overhead)
    {
        var camera = new GameObject(SkyCameraName) { Layer = Layers.Sky };
        camera.Transform.SetParent(origin.Transform, worldPositionStays: false);
        var view = camera.AddComponent<Camera>();
        (view.cullingMask, view.clearFlags, view.depth, view.nearClipPlane, view.farClipPlane) = (1 << Layers.Sky, CameraClearFlags.Skybox, -1f, 1f, 600f);
        var sync = camera.AddComponent<LimboSkySync>();
        // The camera adds a sixteenth of the player's own position to where it starts, so it starts back by as
        // much as a player over the middle has come.
        camera.Transform.LocalPosition = -(Level.ArrivalPoint + overhead) / sync.parallaxMultiplier;
        return sync;
    }

    /// <summary>
    /// Binds every sky under the level to the player's camera, which leaves the sky layer to the sky cameras.
    /// </summary>
    public static void Bind(Level level, GameObject player)
    {
        var skies = level.root.GetComponentsInChildren<LimboSkySync>(includeInactive: true);
        if (skies.Count == 0 || player.GetComponentInChildren<CameraController>(includeInactive: true) is not { } controller) return;
        var eye = controller.GetComponent<Camera>()!;
        eye.cullingMask &= ~(1 << Layers.Sky);
        foreach (var sky in skies) sky.playerCamera = eye.Transform;
    }

    /// <summary>
    /// A hanging cone of rock, flat on top, with two or three spires of lit storeys standing on it and a lantern
    /// under its point, which is what a player below sees of it first.
    /// </summary>
    static void Island(MeshBuilder stone, MeshBuilder windows, Vector3 at, float width, RandomSource random)
    {
        var downward = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        stone.Cone(width * 0.55f, width * 0.9f, 7, smooth: false, at: MeshBuilder.At(at - new Vector3(0f, width * 0.45f, 0f), downward))
            .Cylinder(width * 0.58f, width * 0.1f, 7, smooth: false, at: MeshBuilder.At(at));
        windows.Sphere(width * 0.06f, 8, 5, at: MeshBuilder.At(at - new Vector3(0f, width, 0f)));
        var spires = 2 + (int)(random.Value * 2f);
        for (var k = 0; k < spires; k++)
        {
            var foot = at + new Vector3((k - (spires - 1) / 2f) * width * 0.3f, 0f, (random.Value - 0.5f) * width * 0.4f);
            Spire(stone, windows, foot, width * (0.16f + 0.1f * random.Value), width * (0.8f + 0.9f * random.Value));
        }
    }

    /// <summary>A tapering spire of stacked storeys, each with a band of lit windows, and a needle on top.</summary>
    static void Spire(MeshBuilder stone, MeshBuilder windows, Vector3 foot, float width, float height)
    {
        const int Storeys = 3;
        var storey = height / Storeys;
        for (var k = 0; k < Storeys; k++)
        {
            var w0 = width * (1f - 0.2f * k);
            var w1 = w0 * 0.85f;
            var at = foot + new Vector3(0f, storey * k, 0f);
            stone.TaperedBox(new Vector2(w0, w0), new Vector2(w1, w1), storey * 0.9f, bevel: 0.15f, at: MeshBuilder.At(at + new Vector3(0f, storey * 0.45f, 0f)));
            windows.Box(new Vector3(w1 * 1.04f, storey * 0.12f, w1 * 1.04f), MeshBuilder.At(at + new Vector3(0f, storey * 0.68f, 0f)));
        }
        stone.Cone(width * 0.3f, height * 0.3f, 6, smooth: false, at: MeshBuilder.At(foot + new Vector3(0f, height + height * 0.15f, 0f)));
    }

    static GameObject Part(GameObject parent, string name, MeshBuilder mesh, Material material)
    {
        var go = new GameObject(name) { Layer = Layers.Sky };
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterials) = (mesh.Build(name), [material]);
        return go;
    }
}
