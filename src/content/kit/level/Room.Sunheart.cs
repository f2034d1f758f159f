using Logic;

namespace Morvantic.Content;

public sealed partial class Room
{
    public const string SunheartName = "Sunheart";
    public const string SunheartLitName = "Sunheart ablaze";
    public const string SunheartDarkName = "Sunheart bronze";

    static readonly Color SunBronze = Color.Hex(0x5A3E22), SunBronzeRim = Color.Hex(0x3A2814), SunBronzeRays = Color.Hex(0x44301A);
    static readonly Color SunGold = Color.Hex(0xE09C30), SunGoldRim = Color.Hex(0xFFE8A0), SunGoldRays = Color.Hex(0xC87A1C);

    /// <summary>
    /// A gilt sun hung in the air at <paramref name="at"/>: a disc <paramref name="diameter"/> across facing
    /// -z with long rays round it, dark bronze until the bool <paramref name="variable"/> is true, then blazing gold
    /// with a light of its own; it goes dark again if the variable falls back, as at a restart before it was lit.
    /// Without a variable it burns from the start.
    /// </summary>
    public GameObject Sunheart(Vector3 at, float diameter, string? variable)
    {
        var holder = KitObjects.Child(root.Transform, SunheartName, at);
        var dark = SunLook(holder, SunheartDarkName, diameter, new Material("Lit", SunBronze) { name = "Sunheart bronze" },
            new Material("Lit", SunBronzeRim) { name = "Sunheart bronze rim" }, new Material("Lit", SunBronzeRays) { name = "Sunheart bronze rays" });
        // The gold glows, but less than it is lit, so that its rings and rays keep their relief and read as a sun, not as a flat star.
        var lit = SunLook(holder, SunheartLitName, diameter, new Material("Lit", SunGold) { name = "Sunheart gold", emission = SunGold * 0.22f },
            new Material("Lit", SunGoldRim) { name = "Sunheart gold rim", emission = SunGoldRim * 0.6f },
            new Material("Lit", SunGoldRays) { name = "Sunheart gold rays", emission = SunGoldRays * 0.25f });
        // Its light stands off it by a little more than its radius, so that it lights the room round it rather than washing out its own face.
        var glow = KitObjects.Child(lit.Transform, "Sunheart light", new Vector3(0f, 0f, -(diameter * 0.5f + 3f))).AddComponent<Light>();
        (glow.color, glow.range, glow.intensity) = (new Color(1f, 0.78f, 0.4f), diameter * 4f, 3.2f);
        lit.SetActive(variable is null);
        dark.SetActive(variable is not null);
        // The chains it hangs from, up into the vault.
        var chain = diameter / 2f + 2f;
        Shape(ThemeSlot.Dark, m => m.Box(new Vector3(0.3f, size.Y - at.Y - chain + 1f, 0.3f), MeshBuilder.At(at + new Vector3(-diameter * 0.3f, (size.Y - at.Y + chain) / 2f, 0.6f)))
            .Box(new Vector3(0.3f, size.Y - at.Y - chain + 1f, 0.3f), MeshBuilder.At(at + new Vector3(diameter * 0.3f, (size.Y - at.Y + chain) / 2f, 0.6f))));
        if (variable is null) return holder;
        var watcher = holder.AddComponent<MapBoolWatcher>();
        (watcher.variableName, watcher.watchMode) = (variable, BoolWatchMode.IsTrue);
        watcher.onConditionMet.toActivateObjects = [lit];
        watcher.onConditionMet.toDisActivateObjects = [dark];
        return holder;
    }

    /// <summary>One look of the sun: the disc with a raised boss and a rim, and sixteen rays, long and short in turn, of a deeper metal than the disc.</summary>
    static GameObject SunLook(GameObject holder, string name, float diameter, Material face, Material rim, Material rays)
    {
        var radius = diameter / 2f;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var look = new MeshBuilder()
            .Cylinder(radius, 0.8f, 32, smooth: false, at: MeshBuilder.At(Vector3.Zero, facing))
            .Cylinder(radius * 0.45f, 1.4f, 24, topRadius: radius * 0.3f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.8f), facing))
            .Material(2);
        for (var k = 0; k < 16; k++)
        {
            var angle = k * MathF.Tau / 16f;
            var length = k % 2 == 0 ? radius * 0.8f : radius * 0.45f;
            var direction = new Vector3(MathF.Sin(angle), MathF.Cos(angle), 0f);
            look.TaperedBox(new Vector2(k % 2 == 0 ? 2.4f : 1.6f, 0.5f), new Vector2(0.15f, 0.3f), length,
                at: MeshBuilder.At(direction * (radius + length / 2f - 0.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle)));
        }
        look.Material(1).Torus(radius, 0.55f, 32, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.3f), facing))
            .Torus(radius * 0.45f, 0.35f, 24, 6, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0f, -0.5f), facing));
        var go = KitObjects.Child(holder.Transform, name, Vector3.Zero);
        var renderer = go.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterials) = (look.Build(name), [face, rim, rays]);
        return go;
    }
}
