/*
 * Checks when a ComplexSplasher makes a splash for a chain of SplashingElement links and how long
 * that splash lives. The tests lay a water box whose top is at y = 0, place a chain across or
 * beside that surface, step the world and look for ParticleCluster objects.
 */
namespace Morvantic.Tests;

public sealed class SplashTests : GameTest
{
    ParticleCluster SplashTemplate()
    {
        var template = GameObject.Template("splash");
        var ps = template.AddComponent<ParticleSystem>();
        var cluster = template.AddComponent<ParticleCluster>();
        cluster.particles = [ps];
        return cluster;
    }

    static void Water(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("water") { Layer = Layers.Water };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, size);
    }

    // A chain of links at the given points, in order.
    ComplexSplasher Chain(params Vector3[] links)
    {
        var root = new GameObject("chain");
        // Built switched off, so that the splasher wakes with its links and its particles already
        // in place.
        root.SetActive(false);
        foreach (var at in links)
        {
            var link = new GameObject("link");
            link.Transform.SetParent(root.Transform, false);
            link.Transform.Position = at;
            link.AddComponent<SplashingElement>();
        }
        var splasher = root.AddComponent<ComplexSplasher>();
        splasher.splashParticles = SplashTemplate();
        root.SetActive(true);
        return splasher;
    }

    static int Splashes => Obj.FindAll<ParticleCluster>().Count;

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(-5f, 0)]
    [InlineData(0f, 1)]
    public void Only_a_chain_that_crosses_the_surface_splashes(float height, int splashes)
    {
        Water(new Vector3(0f, -10f, 0f), new Vector3(200f, 20f, 200f));
        // The links stand 1 above and 1 below the given height: 5 puts them at 6 and 4, both dry,
        // -5 at -4 and -6, both under, and 0 at 1 and -1, across the surface.
        var chain = Chain(new Vector3(0f, height + 1f, 0f), new Vector3(0f, height - 1f, 0f));
        world.Run(0.1f);
        Assert.Equal(splashes, Splashes);
        Assert.False(chain.children[0].isSplashing);
    }

    [Theory]
    [InlineData(10f, 1)]
    [InlineData(100f, 2)]
    public void Crossings_near_one_another_share_a_splash(float apart, int splashes)
    {
        Water(new Vector3(0f, -10f, 0f), new Vector3(400f, 20f, 400f));
        // The line passes y = 0 at x = 0, at a quarter of apart, and at apart: 0, 2.5 and 10 share
        // one splash, while 0, 25 and 100 give two.
        Chain(new Vector3(0f, 1f, 0f), new Vector3(0f, -1f, 0f), new Vector3(apart / 2f, 1f, 0f), new Vector3(apart, 1f, 0f), new Vector3(apart, -1f, 0f));
        world.Run(0.1f);
        Assert.Equal(splashes, Splashes);
    }

    [Fact]
    public void An_unfed_splash_stops_at_once_and_is_gone_a_little_over_three_seconds_later()
    {
        Water(new Vector3(0f, -10f, 0f), new Vector3(200f, 20f, 200f));
        var chain = Chain(new Vector3(0f, 1f, 0f), new Vector3(0f, -1f, 0f));
        world.Run(0.1f);
        var splash = Obj.FindAll<ParticleCluster>().Single();
        var ps = splash.GetComponent<ParticleSystem>()!;
        Assert.True(ps.emissionEnabled);
        Assert.Equal(new Vector3(0f, 3f, 0f), splash.Transform.Position);
        chain.Transform.Position = new Vector3(0f, 10f, 0f);
        world.Run(0.1f);
        Assert.False(ps.emissionEnabled);
        // The splash stopped somewhere in the last 0.1 s, so after this run it is 2.8 to 2.9 s
        // past its stop and still there; another 0.4 s takes it beyond 3.2 s.
        world.Run(2.8f);
        Assert.True(splash.Exists());
        world.Run(0.4f);
        Assert.False(splash.Exists());
    }
}
