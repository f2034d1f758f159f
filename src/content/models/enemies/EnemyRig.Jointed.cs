namespace Morvantic.Content;

// The jointed display figure: every limb a smooth lacquered round turning on a dark ball, pinned through with
// metal at the elbows and knees, so that the figure reads as a shop-window dummy from across a room.
public static partial class EnemyRig
{
    const int RoundSides = 10;

    /// <summary>An upper arm or thigh: a ball at its top joint and a round limb swelling below it, widest near the top.</summary>
    static MeshBuilder JointedLimb(float length, float thick, bool upper, bool hip = false)
    {
        var r = thick * 0.5f;
        var b = Solid().Within(FigureSlot.Skin)
            .Lathe([new(r * 0.78f, -length * 0.93f), new(r * 0.92f, -length * 0.7f), new(r * (hip ? 1.12f : 1f), -length * 0.32f), new(r * (hip ? 1.05f : 0.9f), -length * 0.1f)],
                RoundSides, smooth: true, color: Lit);
        b.Within(FigureSlot.Cloth).Sphere(r * (upper ? 1.3f : 1.05f), RoundSides, 6, smooth: true, color: Lit);
        return b;
    }

    /// <summary>A knee ball pinned through, a calf that swells and wastes to the ankle ball; the foot is added by the leg.</summary>
    static MeshBuilder JointedShin(float length, float thick) => PinnedLimb(length, thick * 0.5f, 0.55f, 0.95f, 0.88f, 1.05f, 0.6f);

    /// <summary>An elbow ball pinned through, the forearm, a wrist ball, and a flat mitten of a hand with its thumb.</summary>
    static MeshBuilder JointedForearm(float fore, float thick)
    {
        var r = thick * 0.5f;
        var b = PinnedLimb(fore, r, 0.6f, 0.9f, 0.72f, 1f, 0.58f);
        // The hand hangs edge forward, palm to the body, its fingers one smooth paddle.
        b.Within(FigureSlot.Skin).TaperedBox(new Vector2(r * 0.95f, r * 2.3f), new Vector2(r * 0.8f, r * 2.1f), fore * 0.3f, bevel: Seen(r * 0.3f),
            at: MeshBuilder.At(new Vector3(0f, -fore * 1.08f, 0f)), color: Lit);
        b.Sphere(r * 1.15f, RoundSides, 5, smooth: true, at: MeshBuilder.At(new Vector3(0f, -fore * 1.08f, 0f), 0f, new Vector3(0.42f, 0.35f, 1f)), color: Lit);
        b.TaperedBox(new Vector2(r * 0.55f), new Vector2(r * 0.45f), fore * 0.16f, at: MeshBuilder.At(new Vector3(0f, -fore * 0.86f, r * 1.1f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.82f)), color: Shade(0.92f));
        return b;
    }

    /// <summary>
    /// A lower limb of radius <paramref name="r"/> below a pinned ball: thinnest (<paramref name="narrow"/>) at its
    /// end, <paramref name="reach"/> of its length down, fullest (<paramref name="full"/>) a third of the way, and a
    /// plain ball at its end.
    /// </summary>
    static MeshBuilder PinnedLimb(float length, float r, float narrow, float full, float reach, float top, float end)
    {
        var b = Solid().Within(FigureSlot.Skin)
            .Lathe([new(r * narrow, -length * reach), new(r * (narrow + full) * 0.52f, -length * 0.6f * reach / 0.88f), new(r * full, -length * 0.32f), new(r * full * 0.87f, -length * 0.1f)],
                RoundSides, smooth: true, color: Lit);
        Ball(b, Vector3.Zero, r * top, pinned: true);
        Ball(b, new Vector3(0f, -length * (reach + 0.03f), 0f), r * end, pinned: false);
        return b;
    }

    /// <summary>The pelvis: a smooth shell narrowing to the waist, with the dark ball the torso turns on.</summary>
    static MeshBuilder JointedPelvis(float w)
    {
        var b = Solid().Within(FigureSlot.Skin)
            .Lathe([new(0.09f * w, -0.13f), new(0.17f * w, -0.07f), new(0.19f * w, -0.01f), new(0.15f * w, 0.07f), new(0.11f * w, 0.13f)], RoundSides, smooth: true,
                at: MeshBuilder.At(Vector3.Zero, 0f, new Vector3(1.1f, 1f, 0.62f)), color: Lit);
        Ball(b, new Vector3(0f, 0.14f, 0f), 0.1f * w, pinned: false);
        return b;
    }

    /// <summary>The torso: a sculpted shell with a narrow waist, a full chest with its breast planes and shoulder caps, and a neck on a ball.</summary>
    static MeshBuilder JointedTorso(RigLook look, float length)
    {
        var w = look.bulk;
        var half = look.shoulders * w;
        Vector2[] shell = [new(0.1f, length * 0.06f), new(0.14f, length * 0.25f), new(0.19f, length * 0.55f), new(0.21f, length * 0.78f), new(0.18f, length * 0.93f), new(0.08f, length * 1.02f)];
        var scale = new Vector3(half / 0.2f, 1f, 0.6f * w);
        var b = Solid().Within(FigureSlot.Skin).Lathe(shell, RoundSides, smooth: true, at: MeshBuilder.At(Vector3.Zero, 0f, scale), color: Lit);
        // The breast planes stand a little proud of the chest, so the front is told from the back.
        for (var side = -1; side <= 1; side += 2)
            b.Sphere(0.1f * w, RoundSides, 5, smooth: true, at: MeshBuilder.At(new Vector3(side * 0.09f * w, length * 0.74f, 0.06f * w), 0f, new Vector3(1.3f, 0.8f, 0.8f)), color: Shade(0.96f));
        // The shoulder blades behind.
        for (var side = -1; side <= 1; side += 2)
            b.Sphere(0.09f * w, RoundSides, 5, smooth: true, at: MeshBuilder.At(new Vector3(side * 0.1f * w, length * 0.78f, -0.055f * w), 0f, new Vector3(1.2f, 1.1f, 0.6f)), color: Shade(0.94f));
        // Age has cracked the shell: one long crack runs from the left breast down across the belly, a shorter one
        // crosses the right shoulder blade.
        Crack(b, shell, scale, 1f, [(-0.06f, 0.8f), (-0.02f, 0.66f), (0.05f, 0.58f), (0.03f, 0.44f), (0.09f, 0.3f)], length);
        Crack(b, shell, scale, -1f, [(0.13f, 0.86f), (0.08f, 0.74f), (0.11f, 0.62f)], length);
        b.Within(FigureSlot.Skin).Cylinder(0.05f * w, 0.14f, RoundSides, topRadius: 0.045f * w, smooth: true, at: MeshBuilder.At(new Vector3(0f, length + 0.04f, 0.02f)), color: Lit);
        Ball(b, new Vector3(0f, length + 0.02f, 0.02f), 0.065f * w, pinned: false);
        return b;
    }

    /// <summary>
    /// A hairline crack laid on a lathed shell, through points of (across, up as a share of the length); a
    /// <paramref name="face"/> of 1 is the front, −1 the back.
    /// </summary>
    static void Crack(MeshBuilder b, ReadOnlySpan<Vector2> shell, Vector3 scale, float face, ReadOnlySpan<(float x, float y)> points, float length)
    {
        b.Within(FigureSlot.Cloth);
        for (var k = 0; k + 1 < points.Length; k++)
        {
            var from = OnShell(shell, scale, face, points[k].x, points[k].y * length);
            var to = OnShell(shell, scale, face, points[k + 1].x, points[k + 1].y * length);
            var along = to - from;
            var turn = MathX.FromToRotation(Vector3.UnitY, along.Normalized());
            b.Box(new Vector3(0.012f, along.Length() + 0.01f, 0.012f), MeshBuilder.At((from + to) * 0.5f, turn), Shade(0.5f));
        }
    }

    /// <summary>The point of a lathed shell's surface at a height, a distance across from its middle, on its front or back.</summary>
    static Vector3 OnShell(ReadOnlySpan<Vector2> shell, Vector3 scale, float face, float x, float y)
    {
        var r = shell[^1].X;
        for (var k = 0; k + 1 < shell.Length; k++)
            if (y <= shell[k + 1].Y)
            {
                r = float.Lerp(shell[k].X, shell[k + 1].X, Math.Clamp((y - shell[k].Y) / (shell[k + 1].Y - shell[k].Y), 0f, 1f));
                break;
            }
        var across = Math.Clamp(x / (r * scale.X), -0.95f, 0.95f);
        return new Vector3(x, y, face * (r * scale.Z * MathF.Sqrt(1f - across * across) * 0.96f));
    }

    /// <summary>A dark joint ball; a pinned one has a metal axle through it from side to side.</summary>
    static void Ball(MeshBuilder b, Vector3 at, float radius, bool pinned)
    {
        b.Within(FigureSlot.Cloth).Sphere(radius, RoundSides, 6, smooth: true, at: MeshBuilder.At(at), color: Lit);
        if (pinned)
            b.Within(FigureSlot.Metal).Cylinder(radius * 0.35f, radius * 2.25f, 8, smooth: false,
                at: MeshBuilder.At(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI * 0.5f)), color: Lit);
    }
}
