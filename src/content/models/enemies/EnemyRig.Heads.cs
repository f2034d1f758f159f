namespace Morvantic.Content;

public static partial class EnemyRig
{
    /// <summary>
    /// How tall a head's hit box stands above the neck, in head sizes: the tall kinds' box rises to the
    /// peak of the hood or the crowned skull, so that a shot at the top of the head drawn is a head shot,
    /// and the others' box ends where their heads do.
    /// </summary>
    static float HeadHeight(HeadKind head) => head is HeadKind.Hood or HeadKind.Crown ? 2.35f : 1.8f;

    /// <summary>
    /// The head of each kind, built about the neck (y up, +z the face) inside the head's hit box: half a width
    /// of 0.7, a height of <see cref="HeadHeight"/> and a depth of 0.75 either way, in head sizes <paramref name="s"/>. Each husk has a
    /// head of its own, so that its outline alone names it: the Filth's long skull with the jaw hanging, the
    /// Stray's face sunk in a cowl with a rag over its mouth, the Schism's tall crowned skull grinning, the
    /// Soldier's squat helmet. A machine's helmet or visor, and the horned head, keep one lathed shell.
    /// </summary>
    static MeshBuilder HeadMesh(RigLook look, float s) => look.head switch
    {
        HeadKind.Skull => SkullHead(look, s),
        HeadKind.Hood => HoodHead(look, s),
        HeadKind.Crown => CrownHead(look, s),
        // The husk's helmet sits on dead flesh; a machine's is its own shell.
        HeadKind.Helmet => look.rags ? HelmetHead(look, s) : MachineHead(look, s),
        HeadKind.Blank => BlankHead(look, s),
        _ => MachineHead(look, s),
    };

    // What lies in shadow on a face: sockets, the mouth's hollow, the cheeks under the bone.
    static readonly Color Hollow = Shade(0.28f);

    /// <summary>A low skull drawn out forward, a heavy brow over deep sockets, and the lower jaw hanging open on its teeth.</summary>
    static MeshBuilder SkullHead(RigLook look, float s)
    {
        var b = Solid().Within(FigureSlot.Skin).Lathe([new(0.3f * s, 0f), new(0.56f * s, 0.3f * s), new(0.64f * s, 0.7f * s), new(0.58f * s, 1.05f * s), new(0.36f * s, 1.3f * s), new(0.06f * s, 1.4f * s)], 8, smooth: false,
            at: MeshBuilder.At(new Vector3(0f, 0.08f * s, 0f), 0f, new Vector3(1f, 1f, 1.12f)), color: Lit);
        b.BevelBox(new Vector3(1.1f * s, 0.17f * s, 0.26f * s), Seen(0.012f), MeshBuilder.At(new Vector3(0f, 1f * s, 0.6f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f)), Lit);
        for (var side = -1; side <= 1; side += 2)
        {
            b.BevelBox(new Vector3(0.22f * s, 0.16f * s, 0.3f * s), Seen(0.01f), MeshBuilder.At(new Vector3(side * 0.46f * s, 0.62f * s, 0.5f * s)), Lit);
            b.Box(new Vector3(0.26f * s, 0.2f * s, 0.06f * s), MeshBuilder.At(new Vector3(side * 0.24f * s, 0.8f * s, 0.72f * s)), Hollow);
        }
        b.Box(new Vector3(0.12f * s, 0.16f * s, 0.05f * s), MeshBuilder.At(new Vector3(0f, 0.6f * s, 0.76f * s)), Hollow);
        // The gape between the jaws, then the jaw itself, dropped and thrust forward.
        b.Box(new Vector3(0.56f * s, 0.32f * s, 0.3f * s), MeshBuilder.At(new Vector3(0f, 0.24f * s, 0.55f * s)), Hollow);
        b.TaperedBox(new Vector2(0.56f * s, 0.7f * s), new Vector2(0.72f * s, 0.78f * s), 0.2f * s, bevel: Seen(0.012f),
            at: MeshBuilder.At(new Vector3(0f, -0.04f * s, 0.36f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.38f)), color: Shade(0.85f));
        b.Within(FigureSlot.Bone);
        var down = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        for (var k = -2; k <= 2; k++)
        {
            b.Cone(0.05f * s, 0.17f * s, 4, smooth: false, at: MeshBuilder.At(new Vector3(k * 0.12f * s, 0.44f * s, 0.64f * s), down), color: Lit);
            b.Cone(0.045f * s, 0.15f * s, 4, smooth: false, at: MeshBuilder.At(new Vector3(k * 0.11f * s, -0.06f * s, 0.64f * s)), color: Lit);
        }
        return Eyes(b, look, s, 0.24f, 0.8f, 0.74f, 0.1f);
    }

    /// <summary>A gaunt face sunk in a pointed cowl that droops behind, framed by its folds, with a rag bound over the mouth.</summary>
    static MeshBuilder HoodHead(RigLook look, float s)
    {
        // The face is narrow and dim, in the hood's shadow.
        var b = Solid().Within(FigureSlot.Skin).Lathe([new(0.26f * s, 0f), new(0.42f * s, 0.35f * s), new(0.47f * s, 0.8f * s), new(0.4f * s, 1.2f * s), new(0.14f * s, 1.45f * s), new(0.03f * s, 1.5f * s)], 8, smooth: false,
            at: MeshBuilder.At(new Vector3(0f, 0f, 0.06f * s)), color: Shade(0.62f));
        for (var side = -1; side <= 1; side += 2)
            b.Box(new Vector3(0.2f * s, 0.14f * s, 0.05f * s), MeshBuilder.At(new Vector3(side * 0.2f * s, 0.85f * s, 0.5f * s)), Hollow);
        b.Within(FigureSlot.Cloth);
        // The rag over the mouth and a strip of it hanging to the chest.
        b.TaperedBox(new Vector2(0.86f * s, 0.66f * s), new Vector2(0.92f * s, 0.7f * s), 0.46f * s, bevel: Seen(0.012f), at: MeshBuilder.At(new Vector3(0f, 0.36f * s, 0.16f * s)), color: Shade(0.9f), bevelEnds: false);
        b.TaperedBox(new Vector2(0.22f * s, 0.04f * s), new Vector2(0.3f * s, 0.04f * s), 0.7f * s,
            at: MeshBuilder.At(new Vector3(0.16f * s, -0.05f * s, 0.52f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f)), color: Shade(0.8f), bevelEnds: false);
        // The cowl: a peak over the head, its folds either side of the face and over the brow, its tip falling back.
        b.Lathe([new(0.6f * s, 0f), new(0.7f * s, 0.55f * s), new(0.67f * s, 1.1f * s), new(0.5f * s, 1.6f * s), new(0.24f * s, 2.05f * s), new(0.04f * s, 2.3f * s)], 8, smooth: false,
            at: MeshBuilder.At(new Vector3(0f, 0.05f * s, -0.16f * s), 0f, new Vector3(1f, 1f, 0.8f)), color: Lit);
        for (var side = -1; side <= 1; side += 2)
            b.BevelBox(new Vector3(0.2f * s, 1.25f * s, 0.36f * s), Seen(0.012f),
                MeshBuilder.At(new Vector3(side * 0.47f * s, 0.72f * s, 0.42f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.15f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -side * 0.3f)), Shade(0.9f));
        b.BevelBox(new Vector3(1.2f * s, 0.26f * s, 0.38f * s), Seen(0.012f),
            MeshBuilder.At(new Vector3(0f, 1.42f * s, 0.42f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f)), Shade(0.9f));
        b.TaperedBox(new Vector2(0.32f * s, 0.3f * s), new Vector2(0.04f * s, 0.04f * s), 0.8f * s,
            at: MeshBuilder.At(new Vector3(0f, 2.05f * s, -0.3f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.1f)), color: Shade(0.85f));
        return Eyes(b, look, s, 0.2f, 0.85f, 0.52f, 0.1f);
    }

    /// <summary>A tall, narrow skull with hollow cheeks and a long chin, its lipless teeth bared, under a crown of bone spikes.</summary>
    static MeshBuilder CrownHead(RigLook look, float s)
    {
        var b = Solid().Within(FigureSlot.Skin).Lathe([new(0.28f * s, 0f), new(0.48f * s, 0.35f * s), new(0.54f * s, 0.85f * s), new(0.5f * s, 1.4f * s), new(0.36f * s, 1.9f * s), new(0.12f * s, 2.2f * s), new(0.03f * s, 2.3f * s)], 8, smooth: false,
            at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(0.85f, 1f, 1f)), color: Lit);
        b.TaperedBox(new Vector2(0.24f * s, 0.28f * s), new Vector2(0.52f * s, 0.5f * s), 0.5f * s, bevel: Seen(0.012f),
            at: MeshBuilder.At(new Vector3(0f, 0.02f * s, 0.3f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.15f)), color: Shade(0.9f));
        for (var side = -1; side <= 1; side += 2)
            b.Box(new Vector3(0.12f * s, 0.34f * s, 0.06f * s), MeshBuilder.At(new Vector3(side * 0.3f * s, 0.55f * s, 0.44f * s)), Hollow);
        b.Box(new Vector3(0.62f * s, 0.17f * s, 0.06f * s), MeshBuilder.At(new Vector3(0f, 0.32f * s, 0.5f * s)), Hollow);
        b.Within(FigureSlot.Bone);
        for (var k = -3; k <= 3; k++)
            b.Box(new Vector3(0.07f * s, 0.14f * s, 0.05f * s), MeshBuilder.At(new Vector3(k * 0.085f * s, 0.32f * s, 0.53f * s)), Lit);
        // The crown: a band round the brow and spikes out of it, tallest over the face.
        b.Cylinder(0.5f * s, 0.18f * s, 10, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.32f * s, 0f), 0f, new Vector3(0.9f, 1f, 1.02f)), color: Shade(0.9f));
        for (var k = -3; k <= 3; k++)
        {
            var a = k * 0.5f;
            var tall = (0.95f - 0.17f * Math.Abs(k)) * s;
            var lean = Quaternion.CreateFromAxisAngle(new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)), 0.2f);
            b.Cone(0.085f * s, tall, 4, smooth: false, at: MeshBuilder.At(new Vector3(MathF.Sin(a) * 0.44f * s, 1.4f * s, MathF.Cos(a) * 0.46f * s), lean), color: Lit);
        }
        // Slanted slits for eyes, where the others stare.
        b.Within(null).Material(1);
        for (var side = -1; side <= 1; side += 2)
            b.Box(new Vector3(0.22f * s, 0.07f * s, 0.06f * s), MeshBuilder.At(new Vector3(side * 0.19f * s, 0.95f * s, 0.47f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.35f)), look.glow);
        return b.Material(0);
    }

    /// <summary>A squat iron helmet with a crest, cheek guards, a flared guard over the neck and a lit slit across its visor; the dead jaw shows beneath.</summary>
    static MeshBuilder HelmetHead(RigLook look, float s)
    {
        var b = Solid().Within(FigureSlot.Skin).TaperedBox(new Vector2(0.52f * s, 0.46f * s), new Vector2(0.66f * s, 0.56f * s), 0.36f * s, bevel: Seen(0.012f),
            at: MeshBuilder.At(new Vector3(0f, 0.08f * s, 0.26f * s)), color: Shade(0.85f));
        b.Within(FigureSlot.Bone);
        for (var k = -2; k <= 2; k++)
            b.Cone(0.045f * s, 0.14f * s, 4, smooth: false, at: MeshBuilder.At(new Vector3(k * 0.11f * s, 0.22f * s, 0.5f * s)), color: Lit);
        b.Within(FigureSlot.Metal).Lathe([new(0.6f * s, 0.32f * s), new(0.7f * s, 0.5f * s), new(0.7f * s, 1.05f * s), new(0.62f * s, 1.32f * s), new(0.4f * s, 1.46f * s), new(0f, 1.5f * s)], 8, smooth: false,
            at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(1f, 1f, 1.04f)), color: Lit);
        b.Cylinder(0.74f * s, 0.09f * s, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.05f * s, 0f)), color: Shade(0.75f));
        b.BevelBox(new Vector3(0.12f * s, 0.22f * s, 1.3f * s), Seen(0.01f), MeshBuilder.At(new Vector3(0f, 1.5f * s, 0f)), Shade(0.85f));
        b.BevelBox(new Vector3(1.16f * s, 0.4f * s, 0.16f * s), Seen(0.012f), MeshBuilder.At(new Vector3(0f, 0.85f * s, 0.68f * s)), Lit);
        for (var side = -1; side <= 1; side += 2)
            b.BevelBox(new Vector3(0.16f * s, 0.62f * s, 0.52f * s), Seen(0.012f), MeshBuilder.At(new Vector3(side * 0.6f * s, 0.42f * s, 0.3f * s)), Shade(0.9f));
        b.TaperedBox(new Vector2(1.2f * s, 0.12f * s), new Vector2(1.1f * s, 0.12f * s), 0.46f * s,
            at: MeshBuilder.At(new Vector3(0f, 0.32f * s, -0.55f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f)), color: Shade(0.85f), bevelEnds: false);
        b.Within(null).Material(1);
        b.BevelBox(new Vector3(1f * s, 0.12f * s, 0.06f * s), Seen(0.01f), MeshBuilder.At(new Vector3(0f, 0.86f * s, 0.77f * s)), look.glow);
        return b.Material(0);
    }

    /// <summary>The machines' and the horned heads: one lathed shell with a chin guard, and horns, a lit slit or a narrow visor on it.</summary>
    static MeshBuilder MachineHead(RigLook look, float s)
    {
        var b = Solid();
        var helmet = look.head == HeadKind.Helmet;
        b.Within(helmet ? FigureSlot.Metal : FigureSlot.Skin).Lathe([new(0.35f * s, 0f), new(0.62f * s, 0.35f * s), new(0.7f * s, 0.8f * s), new(0.6f * s, 1.25f * s), new(0.25f * s, 1.52f * s), new(0.05f * s, 1.6f * s)], 8, smooth: false,
            at: MeshBuilder.At(new Vector3(0f, 0f, 0.02f * s)), color: Lit);
        b.TaperedBox(new Vector2(0.7f * s, 0.5f * s), new Vector2(0.9f * s, 0.7f * s), 0.35f * s, topOffset: new Vector2(0f, 0.1f * s), bevel: 0.02f,
            at: MeshBuilder.At(new Vector3(0f, -0.1f * s, 0.25f * s), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f)), color: helmet ? Lit : Shade(0.85f));
        if (helmet)
        {
            b.Within(null).Material(1);
            b.BevelBox(new Vector3(1.1f * s, 0.16f * s, 0.1f * s), Seen(0.01f), MeshBuilder.At(new Vector3(0f, 0.85f * s, 0.72f * s)), look.glow);
            return b.Material(0);
        }
        if (look.head == HeadKind.Horned)
        {
            b.Within(FigureSlot.Bone);
            for (var k = -2; k <= 2; k++)
                b.Cone(0.05f * s, 0.16f * s, 4, smooth: false, at: MeshBuilder.At(new Vector3(k * 0.13f * s, 0.12f * s, 0.6f * s)), color: Lit);
            return Eyes(b, look, s, 0.27f, 0.85f, 0.68f, 0.13f);
        }
        b.Within(FigureSlot.Cloth).TaperedBox(new Vector2(1.2f * s, 1.36f * s), new Vector2(0.5f * s, 0.9f * s), 0.9f * s, topOffset: new Vector2(0f, -0.2f * s), bevel: 0.02f,
            at: MeshBuilder.At(new Vector3(0f, 1.05f * s, 0f)), color: Lit);
        b.Within(null).Material(1);
        b.BevelBox(new Vector3(0.16f * s, 0.9f * s, 0.1f * s), Seen(0.01f), MeshBuilder.At(new Vector3(0f, 0.95f * s, 0.72f * s)), look.glow);
        return b.Material(0);
    }

    /// <summary>
    /// What juts from a head far past its hit box, drawn on a piece of its own that no shot strikes: a shot
    /// through a horn's tip passes, as it would through the air beside the skull. Null for a head with none.
    /// </summary>
    static MeshBuilder? HeadOrnament(RigLook look, float s)
    {
        if (look.head != HeadKind.Horned) return null;
        var b = Solid().Within(FigureSlot.Bone);
        for (var side = -1; side <= 1; side += 2)
        {
            // Each horn sweeps out, back and up in three tapering segments.
            var at = new Vector3(side * 0.55f * s, 1.15f * s, -0.05f * s);
            for (var k = 0; k < 3; k++)
            {
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * (1.1f - 0.35f * k)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f - 0.2f * k);
                b.TaperedBox(new Vector2((0.42f - 0.12f * k) * s), new Vector2((0.3f - 0.1f * k) * s), 0.8f * s, at: MeshBuilder.At(at, tilt), color: Shade(1f - 0.1f * k));
                at += Vector3.Transform(new Vector3(0f, 0.75f * s, 0f), tilt);
            }
        }
        return b;
    }

    /// <summary>The Mannequin's faceless egg: a tall smooth shell with no jaw, and one thin glowing seam where a face would be.</summary>
    static MeshBuilder BlankHead(RigLook look, float s)
    {
        var b = Solid();
        b.Within(FigureSlot.Skin).Lathe([new(0.3f * s, 0.05f * s), new(0.55f * s, 0.3f * s), new(0.66f * s, 0.7f * s), new(0.64f * s, 1.05f * s), new(0.52f * s, 1.4f * s), new(0.3f * s, 1.66f * s), new(0.05f * s, 1.79f * s)], 12, smooth: true,
            at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(0.92f, 1f, 1.05f)), color: Lit);
        b.Within(null).Material(1);
        b.BevelBox(new Vector3(0.9f * s, 0.05f * s, 0.1f * s), 0f, MeshBuilder.At(new Vector3(0f, 0.9f * s, 0.74f * s)), look.glow);
        return b.Material(0);
    }

    /// <summary>Two glowing eyes, <paramref name="apart"/> either side of the middle, at a height and depth in head sizes.</summary>
    static MeshBuilder Eyes(MeshBuilder b, RigLook look, float s, float apart, float height, float depth, float radius)
    {
        b.Within(null).Material(1);
        for (var side = -1; side <= 1; side += 2)
            b.Sphere(radius * s, 6, 4, smooth: false, at: MeshBuilder.At(new Vector3(side * apart * s, height * s, depth * s)), color: look.glow);
        return b.Material(0);
    }

    /// <summary>How many head sizes above the neck a hat sits: on the crown of the skull, above a hood's peak or a crown's spikes.</summary>
    static float HatHeight(HeadKind head) => head switch { HeadKind.Skull => 1.45f, HeadKind.Hood => 2.4f, HeadKind.Crown => 2.45f, HeadKind.Helmet => 1.62f, _ => 1.5f };
}
