/*
 * Watches ranged husks for the size of a volley, for holding fire without sight of the target and
 * for a retreat that respects a ledge. Each test sets up a HuskPen, spawns a husk and polls its
 * ZombieProjectiles component as frames pass. Polling matters because swinging and
 * currentProjectile show only the present moment.
 */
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
        // The same shot is seen on many frames, so a set of objects counts it once.
        var seen = new HashSet<GameObject>();
        var attacked = false;
        var volleyDone = false;
        // The Schism picks its attack at random, and a melee swing shoots nothing: count the first volley.
        for (var t = 0f; t < 30f && !volleyDone; t += Frame)
        {
            world.Frame(Frame);
            attacked |= zp.swinging;
            if (zp.currentProjectile is { } shot) seen.Add(shot);
            // Waits until a swing has been seen and has ended, so the shots are counted only when
            // the attack is over.
            if (!attacked || zp.swinging) continue;
            // An attack that ended without a shot was a melee swing: the flag is cleared and the
            // loop waits for the next one.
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
        // The wall stands halfway along the husk's 14 units of distance, and swinging is checked
        // on every frame so that a brief attack cannot slip by.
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

    [Fact]
    public void An_afraid_husk_at_a_ledge_backs_up_to_the_ledges_edge_and_not_to_the_floor_below()
    {
        var pen = new HuskPen();
        const float top = 8f;
        var ledge = new GameObject("Ledge") { tag = Tags.Floor, Layer = Layers.Environment };
        ledge.AddComponent<BoxCollider>().Size = new Vector3(20f, top, 20f);
        // Centred at half its height, the box has its upper face at 8 and reaches from 10 to 30 in
        // Z. The husk at 11 is thus one unit from the south edge, with the player at 18 on its
        // other side.
        ledge.Transform.Position = new Vector3(0f, top / 2f, 20f);
        pen.player.Transform.Position = new Vector3(0f, top, 18f);
        world.Run(0.1f);
        // Its back to the ledge's south edge: backing off by its flee distance would leave it over the floor below.
        var husk = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Stray), new Vector3(0f, top, 11f), MathX.LookRotation(Vector3.UnitZ), pen.wave.Transform);
        var zp = husk.GetComponent<ZombieProjectiles>()!;
        zp.afraid = true;
        world.Run(1.5f);
        // A retreat point on the floor below would have a height near 0, not 8. The Z range keeps
        // it by the edge at 10.
        Assert.Equal(top, zp.targetPosition.Y, 0.5f);
        Assert.InRange(zp.targetPosition.Z, 9.5f, 11.5f);
        Assert.InRange(husk.Transform.Position.Z, 9.5f, 12f);
        Assert.True(husk.Transform.Position.Y > top - 0.5f, $"the husk went down to {husk.Transform.Position}");
    }
}
