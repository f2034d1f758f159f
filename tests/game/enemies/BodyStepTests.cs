/*
 * Tests the steps that enemy bodies share: damage and gore by zone, awards for air kills,
 * knock-back, battle music and the tearing off of limbs. ProbeBody adds almost nothing of its own,
 * so most tests see the base class's behaviour on a bare object with an identifier. The
 * dismemberment test uses full test enemies instead, since it needs real limbs and a death.
 */
namespace Morvantic.Tests;

/// <summary>A body that runs the shared steps as they stand, so that each can be looked at alone.</summary>
public sealed class ProbeBody : EnemyBody
{
    public int limps;

    protected override string KindWord => "probe";

    protected override float FallThreshold => -50f;

    protected override float NearFallDistance => 32f;

    public override void GoLimp()
    {
        limp = true;
        limps++;
    }

    /// <summary>
    /// The damage step comes first, as it lowers the health and finds the zone, and the gore step
    /// then depends on both: the same 0.5 hit on the torso leaves Small at 10 health but Body at
    /// 0.4.
    /// </summary>
    public (float damage, GoreType? gore) Hit(GameObject target, float m, float k)
    {
        var damage = ZoneDamage(target, m, k, out var zone);
        return (damage, ZoneGore(target, damage, zone));
    }
}

public sealed class BodyStepTests : GameTest
{
    readonly EnemyIdentifier eid;
    readonly ProbeBody body;

    public BodyStepTests()
    {
        var root = new GameObject("probe");
        eid = root.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Other;
        body = root.AddComponent<ProbeBody>();
        body.eid = eid;
    }

    GameObject Part(string tag) => new(tag) { tag = tag };

    /// <summary>
    /// With m and k at 1, the head adds all of k (2), limbs half of it (1.5) and the torso none
    /// (1). With k at 0 each zone deals plain m. The health may end below zero, as 0.4 - 0.5 does.
    /// </summary>
    [Theory]
    [InlineData(Tags.Head, 1f, 1f, 10f, HitTypes.Revolver, 2f, GoreType.Head)]
    [InlineData(Tags.Limb, 1f, 1f, 10f, HitTypes.Revolver, 1.5f, GoreType.Limb)]
    [InlineData(Tags.EndLimb, 1f, 1f, 10f, HitTypes.Revolver, 1.5f, GoreType.Limb)]
    [InlineData(Tags.Body, 1f, 1f, 10f, HitTypes.Revolver, 1f, GoreType.Body)]
    [InlineData(Tags.Body, 0.5f, 0f, 10f, HitTypes.Revolver, 0.5f, GoreType.Small)]
    [InlineData(Tags.Body, 0.5f, 0f, 0.4f, HitTypes.Revolver, 0.5f, GoreType.Body)]
    [InlineData(Tags.Head, 0.5f, 0f, 10f, HitTypes.Revolver, 0.5f, GoreType.Small)]
    [InlineData(Tags.EndLimb, 0.2f, 0f, 10f, HitTypes.Explosion, 0.2f, GoreType.Limb)]
    [InlineData(Tags.Limb, 5f, 0f, 10f, HitTypes.Explosion, 5f, null)]
    [InlineData(Tags.Head, 5f, 0f, 10f, HitTypes.Fire, 5f, null)]
    public void Zones_decide_the_damage_and_the_gore(string tag, float m, float k, float health, string hitter, float damage, GoreType? gore)
    {
        body.health = health;
        eid.hitter = hitter;
        var (dealt, left) = body.Hit(Part(tag), m, k);
        Assert.Equal(damage, dealt, 0.0001f);
        Assert.Equal(health - damage, body.health, 0.0001f);
        Assert.Equal(gore, left);
    }

    [Fact]
    public void A_blessed_body_keeps_its_health_but_still_bleeds()
    {
        body.health = 10f;
        eid.blessed = true;
        eid.hitter = HitTypes.Revolver;
        // The gore follows the damage dealt, not the health lost, so a head hit of 2 still bleeds.
        var (_, gore) = body.Hit(Part(Tags.Head), 2f, 0f);
        Assert.Equal(10f, body.health);
        Assert.Equal(GoreType.Head, gore);
    }

    /// <summary>
    /// A null id stands for no award at all; the points on that row are not compared.
    /// </summary>
    [Theory]
    [InlineData(HitTypes.Railcannon, 120, "morvantic.fireworks")]
    [InlineData(HitTypes.Explosion, 120, "morvantic.fireworks")]
    [InlineData(HitTypes.GroundSlam, 160, "morvantic.airslam")]
    [InlineData(HitTypes.Revolver, 50, "morvantic.airshot")]
    [InlineData(HitTypes.DeathZone, 0, null)]
    public void Kills_in_the_air_earn_by_hit_type(string hitter, int points, string? id) =>
        Assert.Equal(id is null ? null : (points, id), EnemyBody.AirKillAward(hitter));

    [Fact]
    public void A_knock_back_charges_up_to_its_cap_and_frees_the_body()
    {
        var rb = body.GameObject.AddComponent<Rigidbody>();
        // Starts kinematic so that the check below can show the push releasing it.
        rb.IsKinematic = true;
        body.rb = rb;
        body.KnockBack(new Vector3(0f, 0f, 300f));
        Assert.True(body.knockedBack);
        Assert.Equal(0.2f, body.knockBackCharge, 0.0001f);
        Assert.False(rb.IsKinematic);
        // Ten times the force lifts the charge only from 0.2 to 0.35, the cap.
        body.KnockBack(new Vector3(0f, 0f, 3000f));
        Assert.Equal(0.35f, body.knockBackCharge, 0.0001f);
    }

    [Fact]
    public void Battle_music_is_requested_once_and_released_once()
    {
        var music = new GameObject("music").AddComponent<MusicManager>();
        // The manager keeps a count of requests, so the test compares with the count before. A
        // repeated request or release from one body must not move it, or the music would outlast
        // the fight or stop under another enemy.
        var before = music.requestedThemes;
        body.RequestBattleMusic();
        body.RequestBattleMusic();
        Assert.Equal(before + 1, music.requestedThemes);
        body.ReleaseBattleMusic();
        body.ReleaseBattleMusic();
        Assert.Equal(before, music.requestedThemes);
    }

    [Theory]
    [InlineData(EnemyClass.Husk)]
    [InlineData(EnemyClass.Machine)]
    public void A_killing_shot_on_a_limb_tears_it_off_the_body_with_its_end(EnemyClass kind)
    {
        var enemy = new TestEnemy(kind, health: 1f);
        // Machines carry this switch and husks do not, so it is turned on just for that case.
        if (enemy.body is Machine machine) machine.dismemberment = true;
        var hand = new GameObject("hand");
        hand.Transform.SetParent(enemy.limb.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        // Kept before the hit, one unit below the limb, because the tear moves the parts.
        var end = hand.Transform.Position;
        world.Frame(0.01f);

        enemy.Hit(enemy.limb, HitTypes.Revolver, 5f);
        Assert.True(enemy.body.limp);
        // The tear turns the hierarchy round: the hand leaves the enemy, and the limb becomes its
        // child, drawn in to the hand's old place.
        Assert.Same(hand.Transform, enemy.limb.Transform.Parent);
        Assert.False(hand.Transform.IsChildOf(enemy.eid.Transform));
        Assert.Equal(end, enemy.limb.Transform.Position);
    }
}
