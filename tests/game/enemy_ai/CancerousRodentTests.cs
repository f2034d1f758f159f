/*
 * Plays the harmless and the shooting rodent through their timing, pace, line of sight and death.
 * Spawn makes a fresh pen and returns the started enemy; tests then run the world and measure
 * distance covered or shots seen. Shots gathers projectiles into a set owned by the test, so it
 * has to be called while they are alive if they are to be counted.
 */
namespace Morvantic.Tests;

/// <summary>Both rodents played from their templates on a bare floor against a stand-in player.</summary>
public sealed class CancerousRodentTests : GameTest
{
    const float Frame = 1f / 60f;

    HuskPen pen = null!;

    (GameObject enemy, CancerousRodent r, EnemyIdentifier eid) Spawn(string template, int difficulty = 2, float distance = 20f)
    {
        pen = new HuskPen(100f);
        EnemyLooks.AddReferences(new GameObject("Managers"));
        // The pen and the managers get a moment to start before the enemy that relies on them
        // appears.
        world.Run(0.1f);
        var enemy = pen.Spawn(template, distance);
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        // The difficulty goes in before the enemy's first frame, which runs here so that callers
        // receive it already started.
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        return (enemy, enemy.GetComponent<CancerousRodent>()!, eid);
    }

    static HashSet<Projectile> Shots(HashSet<Projectile> seen)
    {
        // Finds shots by the start of their name, since a spawned copy may carry a suffix. The set
        // ignores those already seen and keeps those since destroyed.
        foreach (var p in Obj.FindAll<Projectile>())
            if (p.GameObject.name.StartsWith(EnemyTemplates.RodentShot, StringComparison.Ordinal)) seen.Add(p);
        return seen;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_shooting_rodent_creeps_in_and_fires_bursts_of_homing_shots_three_seconds_apart(int difficulty)
    {
        var (enemy, r, _) = Spawn(EnemyTemplates.VeryCancerousRodent, difficulty);
        enemy.GetComponent<Statue>()!.health = 100000f;
        var seen = new HashSet<Projectile>();
        var firstShotAt = -1f;
        var start = Vector3.Distance(enemy.Transform.Position, pen.player.Transform.Position);
        for (var t = 0f; t < 10f; t += Frame)
        {
            world.Frame(Frame);
            // Shots runs on every frame, because its left side is evaluated first; the time is
            // stored once, while it still holds -1.
            if (Shots(seen).Count > 0 && firstShotAt < 0f) firstShotAt = t;
        }
        // Creation waits two seconds, each burst three more: bursts at 2, 5 and 8 seconds, three shots in each.
        Assert.InRange(firstShotAt, 1.9f, 2.2f);
        Assert.Equal(3 * Balance.Enemies.RodentBurst, seen.Count);
        Assert.All(seen, p => Assert.Equal(HomingType.Gradual, p.homingType));
        Assert.All(seen, p => Assert.Same(PlayerTracker.Instance!.GetPlayer(), p.target));
        var end = Vector3.Distance(enemy.Transform.Position, pen.player.Transform.Position);
        // Ten seconds of creeping should cover ten times the speed. The range from 80 to 110 per
        // cent leaves room for starting and settling.
        Assert.InRange(start - end, CancerousRodent.CreepSpeed * 10f * 0.8f, CancerousRodent.CreepSpeed * 10f * 1.1f);
    }

    [Fact]
    public void Behind_a_wall_it_holds_its_fire_and_fires_the_moment_the_line_clears()
    {
        var (enemy, _, _) = Spawn(EnemyTemplates.VeryCancerousRodent, distance: 20f);
        enemy.GetComponent<Statue>()!.health = 100000f;
        // Kinematic, so that it cannot creep round or up to the wall while the test waits.
        enemy.GetComponent<Rigidbody>()!.IsKinematic = true;
        var wall = new GameObject("Wall") { Layer = Layers.Environment, tag = Tags.Wall };
        wall.Transform.Position = new Vector3(0f, 3f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 6f, 1f);
        var seen = new HashSet<Projectile>();
        // Five seconds is well past the two at which a first burst would come in the open, so an
        // empty set means that fire was held.
        world.Run(5f);
        Assert.Empty(Shots(seen));
        Obj.Destroy(wall);
        world.Frame(Frame);
        // A tenth of a second is far shorter than the three between bursts, so a shot here shows
        // that the rodent was waiting for the line and did not restart its delay.
        world.Run(0.1f);
        Assert.NotEmpty(Shots(seen));
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void It_creeps_at_the_same_pace_at_any_frame_rate(float frame)
    {
        var (enemy, _, _) = Spawn(EnemyTemplates.CancerousRodent, distance: 30f);
        // Settled on the floor first, then timed.
        world.Run(0.5f);
        var from = enemy.Transform.Position;
        for (var t = 0f; t < 3f; t += frame) world.Frame(frame);
        // Height is dropped from both points, so that any bobbing or settling does not count as
        // distance.
        var covered = Vector3.Distance(enemy.Transform.Position.WithY(0f), from.WithY(0f));
        Assert.Equal(CancerousRodent.CreepSpeed * 3f, covered, 0.15f);
    }

    [Fact]
    public void The_harmless_rodent_dies_to_a_shot_wakes_what_waits_on_it_and_snuffs_its_glow()
    {
        var (enemy, r, eid) = Spawn(EnemyTemplates.CancerousRodent, distance: 15f);
        var waiting = new GameObject("Waiting");
        waiting.SetActive(false);
        // Must be in place before the kill, as the objects listed here are woken by the death.
        r.activateOnDeath = [waiting];
        world.Run(1f);
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(p => p.CompareTag(Tags.Body)).GameObject;
        eid.hitter = "revolver";
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 5f, false);
        world.Run(0.2f);
        Assert.True(eid.dead);
        Assert.True(waiting.ActiveSelf);
        // The corpse remains but its behaviour is removed, so nothing is left to move it or fire.
        Assert.Null(enemy.GetComponent<CancerousRodent>());
        Assert.Empty(enemy.GetComponentsInChildren<Light>());
    }
}
