namespace Morvantic.Content;

/// <summary>
/// The shotgun in hand, in view-model units (barrel along +z): a squat receiver with a side meter, a heavy
/// barrel ringed by finned heat sinks over a magazine tube, a ribbed pump that slides, a wooden stock and
/// grip. The core-eject variant carries a glowing core in a breech cage under the barrel, the pump-charge
/// variant a pressure gauge and a second row of pump ribs, the plain one a longer, bare barrel.
/// </summary>
public static class ShotgunModel
{
    const float TextureTile = 0.4f;

    static readonly Color Steel = Color.Hex(0x9AA2AC);
    static readonly Color DarkSteel = Color.Hex(0x4E555E);
    static readonly Color Bore = Color.Hex(0x0E1012);

    /// <summary>The muzzle, where pellets and flashes leave.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0.04f, 0.74f);

    /// <summary>Where the pump rests on the magazine tube; clips slide it back along -z.</summary>
    public static readonly Vector3 PumpRest = new(0f, -0.03f, 0.36f);

    /// <summary>The left end of the meter's bar on the receiver's side; the bar grows toward +z.</summary>
    public static readonly Vector3 MeterStart = new(-0.056f, 0.02f, -0.07f);
    public const float MeterLength = 0.14f;

    static Quaternion AlongZ => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    static readonly Lazy<Mesh> body = new(() => BuildBody(longBarrel: false));
    static readonly Lazy<Mesh> longBody = new(() => BuildBody(longBarrel: true));
    static readonly Lazy<Mesh> pump = new(() => BuildPump(rows: 1));
    static readonly Lazy<Mesh> doublePump = new(() => BuildPump(rows: 2));
    static readonly Lazy<Mesh> heatSinks = new(BuildHeatSinks);
    static readonly Lazy<Mesh> coreCage = new(BuildCoreCage);
    static readonly Lazy<Mesh> gauge = new(BuildGauge);
    static readonly Lazy<Mesh> meterFrame = new(() => new MeshBuilder { tileSize = 0.05f }.BevelBox(new Vector3(0.008f, 0.034f, MeterLength + 0.02f), 0.003f, color: DarkSteel).Build("Shotgun meter frame"));
    static readonly Lazy<Mesh> meterBar = new(() => new MeshBuilder { tileSize = 0.05f }.Box(new Vector3(0.004f, 0.02f, MeterLength), MeshBuilder.At(new Vector3(0f, 0f, MeterLength / 2f))).Build("Shotgun meter bar"));
    static readonly Lazy<Mesh> strip = new(() => new MeshBuilder { tileSize = TextureTile }.BevelBox(new Vector3(0.106f, 0.012f, 0.2f), 0.004f).Build("Shotgun strip"));

    public static Mesh Body(bool longBarrel) => longBarrel ? longBody.Value : body.Value;
    public static Mesh Pump(bool doubleRow) => doubleRow ? doublePump.Value : pump.Value;
    public static Mesh HeatSinks => heatSinks.Value;
    public static Mesh CoreCage => coreCage.Value;
    public static Mesh Gauge => gauge.Value;
    public static Mesh MeterFrame => meterFrame.Value;
    public static Mesh MeterBar => meterBar.Value;
    public static Mesh Strip => strip.Value;

    /// <summary>The heat sinks' four slots: steel, bore, steel, and the fins' glowing edges in slot 3.</summary>
    public static Material[] HeatSinkMaterials(Color heat) =>
        [RevolverModel.Metal, RevolverModel.Dark, RevolverModel.Metal, new Material("Lit", Color.Hex(0x303438)) { name = "Heat sink glow", emission = heat }];

    // Slot 0 steel, slot 1 wood, slot 2 the dark bore.
    static Mesh BuildBody(bool longBarrel)
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        var barrel = longBarrel ? 0.66f : 0.56f;
        b.BevelBox(new Vector3(0.1f, 0.13f, 0.3f), 0.016f, MeshBuilder.At(new Vector3(0f, 0f, 0f)), Steel);
        b.BevelBox(new Vector3(0.07f, 0.03f, 0.26f), 0.008f, MeshBuilder.At(new Vector3(0f, 0.075f, 0f)), DarkSteel);
        b.Cylinder(0.03f, barrel, 12, at: MeshBuilder.At(new Vector3(0f, 0.04f, 0.15f + barrel / 2f), AlongZ), color: Steel);
        b.Cylinder(0.024f, 0.46f, 10, at: MeshBuilder.At(new Vector3(0f, -0.03f, 0.38f), AlongZ), color: DarkSteel);
        b.Torus(0.033f, 0.007f, 12, 6, at: MeshBuilder.At(new Vector3(0f, 0.04f, 0.15f + barrel), AlongZ), color: DarkSteel);
        b.BevelBox(new Vector3(0.012f, 0.03f, 0.02f), 0.003f, MeshBuilder.At(new Vector3(0f, 0.08f, 0.13f + barrel)), DarkSteel);
        b.BevelBox(new Vector3(0.06f, 0.05f, 0.04f), 0.01f, MeshBuilder.At(new Vector3(0f, 0.005f, 0.6f)), DarkSteel);
        b.Torus(0.045f, 0.008f, 12, 6, at: MeshBuilder.At(new Vector3(0f, -0.09f, -0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), color: DarkSteel);
        b.BevelBox(new Vector3(0.016f, 0.05f, 0.014f), 0.004f, MeshBuilder.At(new Vector3(0f, -0.085f, -0.01f), Pitch(15f)), DarkSteel);
        b.Material(1);
        b.TaperedBox(new Vector2(0.07f, 0.1f), new Vector2(0.064f, 0.085f), 0.2f, new Vector2(0f, 0.03f), 0.016f, MeshBuilder.At(new Vector3(0f, -0.15f, -0.12f), Pitch(-22f)), Color.White);
        b.TaperedBox(new Vector2(0.08f, 0.1f), new Vector2(0.08f, 0.16f), 0.32f, new Vector2(0f, -0.04f), 0.02f, MeshBuilder.At(new Vector3(0f, -0.06f, -0.32f), Pitch(-90f)), Color.White);
        b.Material(0);
        b.BevelBox(new Vector3(0.086f, 0.17f, 0.03f), 0.01f, MeshBuilder.At(new Vector3(0f, -0.08f, -0.49f)), DarkSteel);
        b.Material(2);
        b.Cylinder(0.02f, 0.02f, 10, at: MeshBuilder.At(new Vector3(0f, 0.04f, 0.16f + barrel), AlongZ), color: Bore);
        b.BevelBox(new Vector3(0.006f, 0.05f, 0.1f), 0.002f, MeshBuilder.At(new Vector3(0.052f, 0.02f, 0.02f)), Bore);
        return b.Build(longBarrel ? "Shotgun body long" : "Shotgun body");
    }

    // A ribbed slide around the magazine tube, built about its own centre so that clips slide it.
    static Mesh BuildPump(int rows)
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        b.BevelBox(new Vector3(0.075f, 0.06f, 0.16f), 0.018f, color: DarkSteel);
        for (var row = 0; row < rows; row++)
            for (var i = 0; i < 5; i++)
                b.BevelBox(new Vector3(0.082f, 0.012f, 0.014f), 0.004f, MeshBuilder.At(new Vector3(0f, -0.012f + row * 0.026f, -0.06f + i * 0.03f)), Steel);
        return b.Build(rows > 1 ? "Shotgun pump double" : "Shotgun pump");
    }

    // Five fins along the barrel's root; their rims glow hot after a shot.
    static Mesh BuildHeatSinks()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        for (var i = 0; i < 5; i++)
            b.Cylinder(0.05f, 0.012f, 12, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.04f, 0.2f + i * 0.035f), AlongZ), color: DarkSteel);
        b.Material(3);
        for (var i = 0; i < 5; i++)
            b.Torus(0.05f, 0.004f, 12, 4, at: MeshBuilder.At(new Vector3(0f, 0.04f, 0.2f + i * 0.035f), AlongZ), color: Color.White);
        return b.Build("Shotgun heat sinks");
    }

    // Four bars holding the core under the barrel, in front of the receiver. Slot 0 steel, slot 1 the core.
    static Mesh BuildCoreCage()
    {
        var b = new MeshBuilder { tileSize = TextureTile };
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.Tau / 4f + MathF.PI / 4f;
            b.Cylinder(0.005f, 0.1f, 5, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * 0.032f, -0.09f + MathF.Sin(a) * 0.032f, 0.22f), AlongZ), color: Steel);
        }
        b.Cylinder(0.04f, 0.012f, 10, at: MeshBuilder.At(new Vector3(0f, -0.09f, 0.17f), AlongZ), color: DarkSteel);
        b.Cylinder(0.04f, 0.012f, 10, at: MeshBuilder.At(new Vector3(0f, -0.09f, 0.27f), AlongZ), color: DarkSteel);
        b.Material(1);
        b.Sphere(0.024f, 10, 8, at: MeshBuilder.At(new Vector3(0f, -0.09f, 0.22f)), color: Color.White);
        return b.Build("Shotgun core cage");
    }

    // A round pressure gauge on the receiver's top. Slot 0 steel, slot 1 the glowing face.
    static Mesh BuildGauge()
    {
        var b = new MeshBuilder { tileSize = 0.05f };
        b.Cylinder(0.032f, 0.02f, 14, at: MeshBuilder.At(new Vector3(0f, 0.1f, -0.06f)), color: DarkSteel);
        b.Torus(0.032f, 0.005f, 14, 5, at: MeshBuilder.At(new Vector3(0f, 0.11f, -0.06f)), color: Steel);
        b.Material(1);
        b.Cylinder(0.026f, 0.004f, 14, at: MeshBuilder.At(new Vector3(0f, 0.111f, -0.06f)), color: Color.White);
        return b.Build("Shotgun gauge");
    }
}
