namespace Morvantic.Content;

/// <summary>
/// The decorations a humanoid enemy wears on the days the player allows them: a fur-trimmed cap in the last
/// week of December, a crooked pointed hat at the end of October and long ears about Easter. All three sit
/// hidden on the head until <see cref="SeasonalHats"/> shows the one of the day.
/// </summary>
public static class HolidayHats
{
    public const string Name = "Seasonal Hats";

    static readonly Color CapRed = Color.Hex(0xB8161C);
    static readonly Color Fur = Color.Hex(0xEDE8DE);
    static readonly Color WitchCloth = Color.Hex(0x2A1838);
    static readonly Color Band = Color.Hex(0xE07A10);
    static readonly Color Ear = Color.Hex(0xE4DCD4);
    static readonly Color EarInside = Color.Hex(0xE89AAE);

    static Material? material;

    /// <summary>Units that one repeat of the hats' cloth spans.</summary>
    const float ClothTile = 0.8f;

    // The hats are coloured in their vertices over one pale, worn cloth, so one material serves all three.
    static Material Material => material ??= new Material("Lit", Color.White) { name = "Seasonal hat", mainTexture = TextureLibrary.Get(new FigurePatch(FigureMaterial.Rags, 0xE8E4DC), 71) };

    /// <summary>Puts the three hats on a head of the given size, its crown <paramref name="crown"/> head sizes above the neck.</summary>
    public static SeasonalHats Place(GameObject head, float size, float crown)
    {
        var holder = EnemyRig.Child(head.Transform, Name, new Vector3(0f, crown * size, 0f));
        var hats = holder.AddComponent<SeasonalHats>();
        hats.christmas = Hat(holder, "Christmas", ChristmasCap(size));
        hats.halloween = Hat(holder, "Halloween", WitchHat(size));
        hats.easter = Hat(holder, "Easter", Ears(size));
        return hats;
    }

    static GameObject Hat(GameObject holder, string name, MeshBuilder mesh)
    {
        var go = EnemyRig.Child(holder.Transform, name, Vector3.Zero);
        go.Layer = holder.Transform.Parent!.GameObject.Layer;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh.Build(name);
        r.sharedMaterials = [Material];
        go.SetActive(false);
        return go;
    }

    // A cone that flops back over a white fur band, with a pompom at its tip.
    static MeshBuilder ChristmasCap(float s)
    {
        var b = new MeshBuilder { tileSize = ClothTile };
        b.Torus(0.62f * s, 0.14f * s, 12, 6, color: Fur);
        var flop = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.55f);
        b.Cone(0.62f * s, 1.5f * s, 10, smooth: true, at: MeshBuilder.At(new Vector3(0f, 0.05f * s, 0f), flop), color: CapRed);
        var tip = Vector3.Transform(new Vector3(0f, 1.5f * s, 0f), flop) + new Vector3(0f, 0.05f * s, 0f);
        b.Sphere(0.2f * s, 8, 6, at: MeshBuilder.At(tip), color: Fur);
        return b;
    }

    // A wide flat brim, a tall cone bent at its middle and an orange band about its foot.
    static MeshBuilder WitchHat(float s)
    {
        var b = new MeshBuilder { tileSize = ClothTile };
        b.Cylinder(1.25f * s, 0.08f * s, 16, smooth: false, color: WitchCloth);
        b.Cylinder(0.6f * s, 0.9f * s, 10, topRadius: 0.32f * s, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.08f * s, 0f)), color: WitchCloth);
        b.Cylinder(0.62f * s, 0.18f * s, 10, topRadius: 0.56f * s, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.1f * s, 0f)), color: Band);
        var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f);
        b.Cone(0.32f * s, 1f * s, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, 0.98f * s, 0f), bend), color: WitchCloth);
        return b;
    }

    // Two long ears splayed out, pink on their inner faces.
    static MeshBuilder Ears(float s)
    {
        var b = new MeshBuilder { tileSize = ClothTile };
        for (var side = -1; side <= 1; side += 2)
        {
            var splay = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.28f);
            var at = new Vector3(side * 0.32f * s, -0.1f * s, 0f);
            b.TaperedBox(new Vector2(0.3f * s, 0.14f * s), new Vector2(0.18f * s, 0.08f * s), 1.6f * s, bevel: 0.01f, at: MeshBuilder.At(at, splay), color: Ear);
            b.TaperedBox(new Vector2(0.18f * s, 0.04f * s), new Vector2(0.1f * s, 0.03f * s), 1.3f * s, at: MeshBuilder.At(at + Vector3.Transform(new Vector3(0f, 0.15f * s, 0.07f * s), splay), splay), color: EarInside);
        }
        return b;
    }
}
