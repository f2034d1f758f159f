/*
 * Draws particles and spheres in a hidden 640 by 360 window and judges the result by reading
 * pixels back from a capture. The constructor builds window, world, loop and camera in that order,
 * and each test adds its own objects to that world before asking the loop for one shot. Points in
 * the scene are turned into pixels through the same camera that drew them, so the tests need no
 * fixed pixel positions. The thresholds rest on a black background: what is bright at a pixel was
 * put there by the object under test.
 */
using Morvantic.Content;
using Morvantic.Platform;

namespace Morvantic.Desktop.Tests;

/// <summary>Soft particles and glowing shells as the window draws them, over black, where added light shows alone.</summary>
public sealed class ParticleDrawingTests : IDisposable
{
    readonly Result<DesktopWindow> opened;
    readonly World world;
    readonly DesktopLoop? loop;
    readonly Camera camera;

    public ParticleDrawingTests()
    {
        opened = DesktopWindow.Create(new WindowOptions { width = 640, height = 360, hidden = true, vSync = false });
        Windows.Opened(opened);
        world = new World(new Engine.WorldOptions { rethrow = true });
        // The loop needs a real window, so it stays null when opening failed; that is why each
        // test starts by asserting that it is there.
        if (opened.Succeeded) loop = new DesktopLoop(opened.Value!, world);
        camera = new GameObject("camera").AddComponent<Camera>();
        (camera.clearFlags, camera.backgroundColor, camera.fieldOfView) = (CameraClearFlags.SolidColor, Color.Black, 60f);
    }

    public void Dispose()
    {
        world.Dispose();
        opened.Value?.Dispose();
    }

    [WindowFact]
    public void Added_light_dims_with_its_particle_s_fading_colour_and_its_sprite_leaves_the_square_s_corners_dark()
    {
        Assert.NotNull(loop);
        var go = new GameObject("glows");
        var ps = go.AddComponent<ParticleSystem>();
        (ps.playOnAwake, ps.simulationSpace) = (false, ParticleSimulationSpace.World);
        ParticleSprites.Look(go.AddComponent<ParticleRenderer>(), "Glows", ParticleSprite.Glow, BlendMode.Additive);
        // The two glows stand at the same depth, mirrored about the middle, with the same size, so
        // their alpha is the one thing that can make their hearts differ.
        ps.SetParticles([Glow(new Vector3(-2f, 0f, 10f), 1f), Glow(new Vector3(2f, 0f, 10f), 0.25f)]);

        var shot = loop.Capture();

        float Linear(Vector3 p)
        {
            // Screen points count y upwards and the shot counts its rows downwards, hence the
            // flip: y 0 becomes the last row, Height - 1.
            var s = camera.WorldToScreenPoint(p);
            var c = shot.GetPixel((int)s.X, shot.Height - 1 - (int)s.Y).r;
            // Undoes the sRGB curve, because light adds up in linear values and not in stored
            // ones. A stored 0.5 is about 0.21 of full light, and a quarter of the light is stored
            // as about 0.54, so comparing raw pixels would miss the expected ratio of 0.25.
            return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        var full = Linear(new Vector3(-2f, 0f, 10f));
        Assert.True(full > 0.9f, $"a full glow is bright at its heart, not {full}");
        // A quarter of the colour left adds a quarter of the light: the particle fades rather than pops out.
        Assert.InRange(Linear(new Vector3(2f, 0f, 10f)) / full, 0.18f, 0.32f);
        // A glow of size 3 reaches 1.5 from its centre along each axis. This point, 1.35 out on
        // both, is inside the square but about 1.91 from the centre, beyond a circle of radius
        // 1.5. The other glow begins at x 0.5 and cannot light it.
        Assert.True(Linear(new Vector3(-2f + 1.35f, 1.35f, 10f)) < 0.01f, "the corner of the square shows");
    }

    static Particle Glow(Vector3 at, float alpha)
    {
        // Start and current values are set alike, so a particle looks the same whichever of the
        // two is read, and 10 seconds of life left keep it alive through the capture.
        var colour = Color.White.WithAlpha(alpha);
        return new Particle
        {
            position = at,
            startSize = 3f,
            size = 3f,
            startColor = colour,
            color = colour,
            startLifetime = 10f,
            remainingLifetime = 10f,
        };
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shell_with_a_soft_rim_thins_to_nothing_at_its_outline_and_a_plain_one_does_not(bool soft)
    {
        Assert.NotNull(loop);
        var r = new GameObject("shell").AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Sphere(2f, 24, 16).Build("Shell");
        var material = new Material("Lit", Color.White) { unlit = true, blend = BlendMode.Additive };
        if (soft) material.EnableKeyword(Material.SoftRim);
        r.sharedMaterials = [material];
        r.Transform.Position = new Vector3(0f, 0f, 10f);

        var shot = loop.Capture();

        float At(Vector3 p)
        {
            var s = camera.WorldToScreenPoint(p);
            return shot.GetPixel((int)s.X, shot.Height - 1 - (int)s.Y).r;
        }
        Assert.True(At(new Vector3(0f, 0f, 8f)) > 0.9f, "the shell is bright where it faces the eye");
        // From the eye, a sphere of radius 2 at depth 10 has its outline at a slope of about
        // 0.204. This point has a slope of 0.19, so the pixel falls just inside the outline and
        // not on the background.
        var rim = At(new Vector3(1.9f, 0f, 10f));
        if (soft) Assert.True(rim < 0.45f, $"the soft shell's outline is {rim}");
        else Assert.True(rim > 0.9f, $"the plain shell's outline is {rim}");
    }

    [WindowFact]
    public void Smoke_takes_the_light_that_stands_behind_it_and_reads_paler_than_a_dark_room_around_it()
    {
        Assert.NotNull(loop);
        RenderSettings.ambientLight = new Color(0.1f, 0.1f, 0.1f);
        // The lamp is 3 behind the left puff and within its range of 4. The right puff is 5 away,
        // the long side of a 3-4-5 triangle, so it gets ambient light alone.
        var lamp = new GameObject("lamp behind").AddComponent<Light>();
        (lamp.type, lamp.color, lamp.intensity, lamp.range) = (LightType.Point, new Color(1f, 0.5f, 0.1f), 6f, 4f);
        lamp.Transform.Position = new Vector3(-2f, 0f, 13f);
        var go = new GameObject("smoke");
        var ps = go.AddComponent<ParticleSystem>();
        (ps.playOnAwake, ps.simulationSpace) = (false, ParticleSimulationSpace.World);
        var material = ParticleSprites.Material("Smoke", ParticleSprite.Smoke, BlendMode.Transparent);
        Assert.False(material.unlit);
        go.AddComponent<ParticleRenderer>().sharedMaterials = [material];
        // Grey has equal red and blue, so a gap between those channels in the shot can come only
        // from the lamp's orange.
        var grey = new Color(0.5f, 0.5f, 0.5f, 1f);
        ps.SetParticles([Glow(new Vector3(-2f, 0f, 10f), 1f) with { color = grey, startColor = grey }, Glow(new Vector3(2f, 0f, 10f), 1f) with { color = grey, startColor = grey }]);

        var shot = loop.Capture();

        Color At(Vector3 p)
        {
            var s = camera.WorldToScreenPoint(p);
            return shot.GetPixel((int)s.X, shot.Height - 1 - (int)s.Y);
        }
        var (lit, dark) = (At(new Vector3(-2f, 0f, 10f)), At(new Vector3(2f, 0f, 10f)));
        // The puff before the lamp glows with the lamp's orange, though it faces away from it; the other is grey.
        Assert.True(lit.r > dark.r + 0.15f && lit.r > lit.b + 0.15f, $"the puff before the lamp is {lit}, the other {dark}");
        Assert.True(dark.r > 0.2f && Math.Abs(dark.r - dark.b) < 0.05f, $"a puff in the dark room is {dark}, lost in the black");
    }
}
