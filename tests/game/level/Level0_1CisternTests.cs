namespace Morvantic.Tests;

/// <summary>Level 0-1's cistern as a player stands in it: drips from the vault land all over its water.</summary>
public sealed class Level0_1CisternTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    static List<GameObject> Splashes() =>
        [.. Obj.FindAll<ParticleSystem>().Select(p => p.GameObject).Where(go => go.name.StartsWith(WaterTemplates.SmallSplash, StringComparison.Ordinal))];

    [Fact]
    public void Drips_land_at_random_all_over_the_water_and_each_splash_clears_itself()
    {
        game.Run(1f);
        // On the west platform, over the water.
        game.PlacePlayer(InLevel(-10f, 10f, 170f)).Run(0.5f);
        var seen = new Dictionary<GameObject, Vector3>();
        for (var step = 0; step < 100; step++)
        {
            game.Run(0.1f);
            foreach (var splash in Splashes()) seen.TryAdd(splash, splash.Transform.Position);
        }

        // One every 0.7 s over ten seconds, and the few still there from before.
        Assert.InRange(seen.Count, 12, 20);
        var at = seen.Values.ToList();
        Assert.All(at, p =>
        {
            Assert.InRange(p.Y, InLevel(0f, 0.6f, 0f).Y, InLevel(0f, 0.7f, 0f).Y);
            Assert.InRange(p.X, -20f, 20f);
            Assert.InRange(p.Z - InLevel(0f, 0f, 190f).Z, -32f, 32f);
        });
        Assert.True(at.Max(p => p.X) - at.Min(p => p.X) > 15f && at.Max(p => p.Z) - at.Min(p => p.Z) > 20f, "the drips keep to one spot");
        // Each lasts a few seconds: only the last few are still there.
        Assert.InRange(Splashes().Count, 1, 6);
    }
}
