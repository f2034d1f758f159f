/*
 * Hits a TestEnemy and checks how much health it loses, then what its death sets off. A hit goes
 * in through enemy.Hit, or through eid.DeliverDamage once eid.hitter is set, and the result is
 * read from body.health. Tests of damage amounts start at 10 health so the blows leave the enemy
 * alive; the death tests strike for 5 at 1 health or call InstaKill. Tests that read kill counts,
 * wave counts or style lines create those components before the enemy.
 */
namespace Morvantic.Tests;

public sealed class EnemyDamageTests : GameTest
{
    /// <summary>
    /// The rows fit lost = multiplier × (1 + crit × share), with a share of 1 for the head, 0.5 for
    /// a limb and 0 for the body. The shotgun row has no crit, so its head hit costs the bare
    /// multiplier of 2.
    /// </summary>
    [Theory]
    [InlineData(Tags.Head, HitTypes.Revolver, 1f, 1f, 2f)]
    [InlineData(Tags.Limb, HitTypes.Revolver, 1f, 1f, 1.5f)]
    [InlineData(Tags.Body, HitTypes.Revolver, 1f, 1f, 1f)]
    [InlineData(Tags.Head, HitTypes.Shotgun, 2f, 0f, 2f)]
    [InlineData(Tags.Enemy, HitTypes.Revolver, 1f, 0f, 1f)]
    public void Damage_follows_the_struck_zone(string zone, string hitter, float multiplier, float crit, float lost)
    {
        var enemy = new TestEnemy(health: 10f);
        // A zone other than head, limb or body falls through to the enemy's root object, which the
        // next line tags to match.
        var part = zone switch { Tags.Head => enemy.head, Tags.Limb => enemy.limb, Tags.Body => enemy.torso, _ => enemy.eid.GameObject };
        if (zone == Tags.Enemy) enemy.eid.GameObject.tag = Tags.Enemy;
        enemy.Hit(part, hitter, multiplier, crit);
        Assert.Equal(10f - lost, enemy.body.health, 0.0001f);
        // The body and the identifier hold separate health values, so a hit has to leave the two
        // in step.
        Assert.Equal(enemy.body.health, enemy.eid.health);
    }

    /// <summary>
    /// Weaknesses and multipliers pair up by index, and repeated entries multiply: 1 × 2 × 3 = 6.
    /// Matching is case-sensitive, so "Revolver" leaves a "revolver" hit at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "revolver" }, new[] { 2f }, "revolver", 2f)]
    [InlineData(new[] { "revolver", "revolver" }, new[] { 2f, 3f }, "revolver", 6f)]
    [InlineData(new[] { "Revolver" }, new[] { 2f }, "revolver", 1f)]
    [InlineData(new[] { "shotgun" }, new[] { 4f }, "revolver", 1f)]
    public void Weaknesses_compound_for_their_exact_hit_type(string[] weak, float[] factors, string hitter, float lost)
    {
        var enemy = new TestEnemy(health: 10f);
        enemy.eid.weaknesses = weak;
        enemy.eid.weaknessMultipliers = factors;
        enemy.Hit(enemy.torso, hitter, 1f);
        Assert.Equal(10f - lost, enemy.body.health, 0.0001f);
    }

    /// <summary>
    /// A multiplier of 0 cancels the hit entirely, while the ignore flag restores the full 1 even
    /// then.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 1f)]
    [InlineData(0.5f, false, 0.5f)]
    public void The_damage_taken_multiplier_scales_unless_ignored(float taken, bool ignore, float lost)
    {
        var enemy = new TestEnemy(health: 10f);
        enemy.eid.totalDamageTakenMultiplier = taken;
        // This DeliverDamage call carries no hit type, so the identifier must be told beforehand
        // what struck it.
        enemy.eid.hitter = HitTypes.Revolver;
        enemy.eid.DeliverDamage(enemy.torso, Vector3.Zero, Vector3.Zero, 1f, false, ignoreTotalDamageTakenMultiplier: ignore);
        Assert.Equal(10f - lost, enemy.body.health, 0.0001f);
    }

    [Fact]
    public void A_death_enters_the_kind_and_the_further_kind_it_stands_for_as_killed()
    {
        var enemy = new TestEnemy(health: 1f);
        // The component names a second kind, so one death has to write two bestiary entries: Filth
        // and Stray.
        enemy.eid.GameObject.AddComponent<UnlockBestiary>().enemy = EnemyType.Stray;
        enemy.Hit(enemy.torso, HitTypes.Revolver, 5f);
        Assert.True(enemy.eid.dead);
        Assert.Equal(BestiaryData.Killed, BestiaryData.Required.GetEnemy(EnemyType.Filth));
        Assert.Equal(BestiaryData.Killed, BestiaryData.Required.GetEnemy(EnemyType.Stray));
    }

    [Fact]
    public void A_hit_on_the_root_lands_on_the_first_hit_box()
    {
        var enemy = new TestEnemy(health: 10f);
        // The crit tells the hit boxes apart: landing on the head would cost 2 and leave 8.
        enemy.Hit(enemy.eid.GameObject, HitTypes.Revolver, 1f, crit: 1f);
        // The torso is the first hit box, and a body part takes no critical factor.
        Assert.Equal(9f, enemy.body.health, 0.0001f);
    }

    [Fact]
    public void A_burning_enemy_takes_more_from_everything_but_fire_and_explosions()
    {
        var enemy = new TestEnemy(health: 10f);
        enemy.eid.burners.Add(new GameObject("fire").AddComponent<Flammable>());
        enemy.eid.burners[0]!.burning = true;
        // The explosion costs its plain 1 although the enemy burns; the revolver's 1 grows to 1.5,
        // leaving 7.5.
        enemy.Hit(enemy.torso, HitTypes.Explosion, 1f);
        enemy.Hit(enemy.torso, HitTypes.Revolver, 1f);
        Assert.Equal(10f - 1f - 1.5f, enemy.body.health, 0.0001f);
    }

    [Theory]
    [InlineData(EnemyClass.Husk)]
    [InlineData(EnemyClass.Machine)]
    public void Death_counts_once_however_the_enemy_dies(EnemyClass cls)
    {
        var stats = new GameObject("stats").AddComponent<StatsManager>();
        var style = new GameObject("style").AddComponent<StyleHUD>();
        var wave = new GameObject("wave").AddComponent<ActivateNextWave>();
        // Being a child of the wave is what links this enemy's death to deadEnemies.
        var enemy = new TestEnemy(cls, health: 1f, parent: wave.Transform);
        // Two weapons on the record earn the arsenal bonus, so its style line shows whether the
        // death was scored zero, one or several times.
        enemy.eid.hitterWeapons.AddRange(["revolver0", "shotgun0"]);
        enemy.Hit(enemy.head, HitTypes.Revolver, 5f);
        // The first hit already kills. This one and the four calls after it reach a dead enemy and
        // must not raise a count again.
        enemy.Hit(enemy.head, HitTypes.Revolver, 5f);
        enemy.eid.Explode();
        enemy.eid.InstaKill();
        enemy.eid.Splatter();
        enemy.eid.Death();
        Assert.True(enemy.eid.dead);
        Assert.True(enemy.body.limp);
        Assert.Equal(1, stats.kills);
        Assert.Equal(1, wave.deadEnemies);
        Assert.Single(style.hudItemsQueue, line => line.Contains(style.GetLocalizedName(EnemyIdentifier.ArsenalStyleId), StringComparison.Ordinal));
        Assert.True(enemy.eid.health <= 0f);
    }

    [Theory]
    [InlineData(EnemyClass.Demon, false, true)]
    // A flying demon is still told to the style as dead, but earns no air kill.
    [InlineData(EnemyClass.Demon, true, false)]
    [InlineData(EnemyClass.Machine, false, true)]
    [InlineData(EnemyClass.Machine, true, false)]
    public void A_kill_in_the_air_earns_its_bonus_unless_the_enemy_flies(EnemyClass cls, bool flying, bool bonus)
    {
        var style = new GameObject("style").AddComponent<StyleHUD>();
        new GameObject("calculator").AddComponent<StyleCalculator>().shud = style;
        var enemy = new TestEnemy(cls, health: 1f, groundSensor: true);
        enemy.eid.flying = flying;
        // The sensor exists because groundSensor was requested; clearing onGround is what puts the
        // enemy in the air.
        enemy.sensor!.onGround = false;
        enemy.Hit(enemy.torso, HitTypes.Revolver, 5f);
        // Proving the death first means that a missing airshot line in the flying rows can't come
        // from an enemy that survived.
        Assert.True(enemy.body.limp);
        var airshot = style.GetLocalizedName("morvantic.airshot");
        Assert.Equal(bonus, style.hudItemsQueue.Any(line => line.Contains(airshot, StringComparison.Ordinal)));
    }

    [Fact]
    public void An_insta_kill_counts_the_kill_without_a_hit()
    {
        var stats = new GameObject("stats").AddComponent<StatsManager>();
        var enemy = new TestEnemy(health: 100f);
        // At 100 health with no hit delivered, the kill can come from this call alone.
        enemy.eid.InstaKill();
        Assert.True(enemy.eid.dead);
        Assert.Equal(1, stats.kills);
    }

    /// <summary>
    /// Below some count the nails add nothing (14 gives 0), and growth has stopped by 104, since
    /// 120 gives the same 6.
    /// </summary>
    [Theory]
    [InlineData(14, 0)]
    [InlineData(30, 2)]
    [InlineData(104, 6)]
    [InlineData(120, 6)]
    public void The_after_shock_grows_with_the_nails(int nails, int damage) =>
        Assert.Equal(damage, EnemyIdentifier.AfterShockDamage(nails));
}
