/*
 * Builds a moonlit night sky as a set of meshes round a point far above the level. FullMoon turns
 * a wall and an elevation into one direction, hangs the moon's three layers along it, scatters
 * stars over the rest of the sky, then hands the set to SkyCamera. The set is parented under the
 * level's root because Bind searches there for the returned sync to give it the player's camera.
 */
namespace Morvantic.Content;

public static partial class SkyBackdropKit
{
    const int StarCount = 260;
    /// <summary>
    /// Both distances have to stay inside the 600 unit far plane that SkyCamera sets.
    /// </summary>
    const float MoonDistance = 300f, MoonRadius = 26f, StarDistance = 420f;

    static readonly Material MoonFace = new("Lit", new Color(0.85f, 0.88f, 0.95f)) { name = "Sky moon", unlit = true, emission = new Color(0.92f, 0.95f, 1f) * 1.6f };
    static readonly Material MoonSeas = new("Lit", new Color(0.55f, 0.6f, 0.72f)) { name = "Sky moon seas", unlit = true, emission = new Color(0.6f, 0.66f, 0.8f) * 1.1f };
    static readonly Material MoonHalo = new("Lit", new Color(0.35f, 0.45f, 0.7f, 0.25f)) { name = "Sky moon halo", unlit = true, blend = BlendMode.Additive, emission = new Color(0.3f, 0.4f, 0.7f) * 0.6f };
    static readonly Material Stars = new("Lit", Color.White) { name = "Sky stars", unlit = true, emission = new Color(0.9f, 0.92f, 1f) * 1.4f };

    /// <summary>
    /// A night sky: the full moon, its darker seas and a faint halo, hung <paramref name="elevation"/> degrees
    /// up over the <paramref name="side"/>, and a field of stars over the upper sky, centred over
    /// <paramref name="overhead"/> (level space) and drifting as the player walks.
    /// </summary>
    public static LimboSkySync FullMoon(Level level, Vector3 overhead, Side side, float elevation)
    {
        var origin = new GameObject("Night sky");
        origin.Transform.SetParent(level.root.Transform, worldPositionStays: false);
        origin.Transform.LocalPosition = SkyOrigin;

        var up = elevation * MathX.Deg2Rad;
        // A unit vector: north at 30 degrees gives (0, 0.5, 0.87), which puts the moon at about
        // (0, 150, 260).
        var towards = side.Outward() * MathF.Cos(up) + Vector3.UnitY * MathF.Sin(up);
        // The quarter turn about x brings the disc's +y axis round to point back at the set's
        // origin.
        var facing = MathX.LookRotation(-towards) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var face = Part(origin, "Sky moon", new MeshBuilder().Cylinder(MoonRadius, 0.5f, 40), MoonFace);
        (face.Transform.LocalPosition, face.Transform.LocalRotation) = (towards * MoonDistance, facing);
        var seas = new MeshBuilder();
        // Seas and stars draw from this one sequence, so changing the seas also moves the stars.
        var random = new RandomSource(44);
        for (var k = 0; k < 7; k++)
        {
            var a = random.Value * MathF.Tau;
            // At most 0.7 of the radius out, plus a sea of at most 0.28, stays within the moon's
            // rim.
            var r = MoonRadius * (0.15f + 0.55f * random.Value);
            seas.Cylinder(MoonRadius * (0.12f + 0.16f * random.Value), 0.5f, 14, at: MeshBuilder.At(new Vector3(MathF.Cos(a) * r, 0.3f, MathF.Sin(a) * r)));
        }
        // One unit nearer than the face, so the seas show in front of it; the halo sits two
        // behind.
        var seasPart = Part(origin, "Sky moon seas", seas, MoonSeas);
        (seasPart.Transform.LocalPosition, seasPart.Transform.LocalRotation) = (towards * (MoonDistance - 1f), facing);
        var halo = Part(origin, "Sky moon halo", new MeshBuilder().Ring(MoonRadius * 1.05f, MoonRadius * 2.2f, 0.2f, 40), MoonHalo);
        (halo.Transform.LocalPosition, halo.Transform.LocalRotation) = (towards * (MoonDistance + 2f), facing);

        var stars = new MeshBuilder();
        for (var k = 0; k < StarCount; k++)
        {
            var a = random.Value * MathF.Tau;
            var h = 0.12f + 0.88f * random.Value;
            // Unit length for any h; an even spread of h covers the sky evenly, from about 7
            // degrees up.
            var dir = new Vector3(MathF.Cos(a) * MathF.Sqrt(1f - h * h), h, MathF.Sin(a) * MathF.Sqrt(1f - h * h));
            // Skips stars within about 14 degrees of the moon's centre, clear of the halo's 11, so
            // fewer than StarCount may be built.
            if (Vector3.Dot(dir, towards) > 0.97f) continue;
            // Multiplying two draws favours small stars between 0.6 and 2 across.
            stars.Box(Vector3.One * (0.6f + 1.4f * random.Value * random.Value), MeshBuilder.At(dir * StarDistance, MathX.LookRotation(dir)));
        }
        Part(origin, "Sky stars", stars, Stars);
        return SkyCamera(origin, overhead);
    }
}
