namespace Morvantic.Tests;

public sealed class ZombieProjectilesTests : GameTest
{
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(EnemyTemplates.Schism, 1, 1)]
    [InlineData(EnemyTemplates.Schism, 2, 3)]
    [InlineData(EnemyTemplates.Schism, 3, 3)]
    public void A_volley_has_fewer_shots_on_the_easy_difficulties(string kind, int difficulty, int shots)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var zp = pen.Spawn(kind, 14f).GetComponent<ZombieProjectiles>()!;
        zp.difficulty = difficulty;
        var seen = new HashSet<GameObject>();
        var attacked = false;
        var volleyDone = false;
        // The Schism picks its attack at random, and a melee swing shoots nothing: count the first volley.
        for (var t = 0f; t < 30f && !volleyDone; t += Frame)
        {
            world.Frame(Frame);
            attacked |= zp.swinging;
            if (zp.currentProjectile is { } shot) seen.Add(shot);
            if (!attacked || zp.swinging) continue;
            volleyDone = seen.Count > 0;
            attacked = false;
        }
        Assert.True(volleyDone, "no volley in 30 seconds");
        Assert.Equal(shots, seen.Count);
    }

    [Fact]
    public void A_husk_behind_a_wall_does_not_attack_before_it_has_seen_its_target()
    {
        var pen = new HuskPen();
        var wall = new GameObject("Wall") { tag = Tags.Wall, Layer = Layers.Environment };
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 8f, 1f);
        wall.Transform.Position = new Vector3(0f, 4f, 7f);
        world.Run(0.1f);
        var husk = pen.Spawn(EnemyTemplates.Stray, 14f);
        var zp = husk.GetComponent<ZombieProjectiles>()!;
        for (var t = 0f; t < 1f; t += Frame)
        {
            world.Frame(Frame);
            Assert.False(zp.swinging);
        }
        Assert.False(zp.playerSpotted);
    }
}
