namespace Morvantic.Tests;

[Collection(SingletonScenes.Name)]
public sealed class StatueBodyTests : GameTest
{
    (HuskPen pen, GameObject demon, Statue body, EnemyIdentifier eid) Demon()
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var demon = pen.Spawn(EnemyTemplates.Virazore, 20f);
        world.Run(0.2f);
        return (pen, demon, demon.GetComponent<Statue>()!, demon.GetComponent<EnemyIdentifier>()!);
    }

    static void Hit(EnemyIdentifier eid, GameObject part, string hitter, float m, float crit = 0f)
    {
        eid.hitter = hitter;
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, m, false, crit);
    }

    [Theory]
    // A weak point multiplies the zone damage: a head hit of 1 with a critical factor of 1 takes 2, times 2.
    [InlineData(Tags.Head, true, 1f, 1f, 4f)]
    [InlineData(Tags.Head, false, 1f, 1f, 2f)]
    [InlineData(Tags.Limb, false, 1f, 1f, 1.5f)]
    [InlineData(Tags.Body, false, 1f, 1f, 1f)]
    public void Zone_damage_with_weak_points(string zone, bool weak, float m, float crit, float expected)
    {
        var (_, demon, body, eid) = Demon();
        var part = demon.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(zone)).GameObject;
        body.extraDamageZones = weak ? [part] : [];
        var before = body.health;
        Hit(eid, part, HitTypes.Revolver, m, crit);
        Assert.Equal(expected, before - body.health, 0.001f);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.45f, false)]
    public void The_wounded_skin_shows_only_when_a_hit_crosses_half_health(float startShare, bool wounded)
    {
        var (_, _, body, eid) = Demon();
        body.health = body.originalHealth * startShare;
        Hit(eid, body.chest!, HitTypes.Revolver, 0.5f);
        Assert.Equal(wounded, body.smr!.SharedMaterial == body.woundedMaterial);
    }

    /// <summary>
    /// A fall cuts the tackle's clip off before its end, and with it the event that ends the action: once the
    /// Virazore lands it is free again, and walks and attacks, rather than standing busy for good.
    /// </summary>
    [Fact]
    public void A_Virazore_thrown_off_its_feet_in_a_tackle_takes_up_the_fight_again_when_it_lands()
    {
        var (_, demon, body, _) = Demon();
        var boss = demon.GetComponent<StatueBoss>()!;
        boss.inAction = true;
        boss.Tackle();
        for (var t = 0f; boss.dashPower == 0f && t < 3f; t += 1f / 60f) world.Frame(1f / 60f);
        Assert.True(boss.dashPower > 0f, "the tackle never dashed");
        // Off its feet and clear of the player, whom it would otherwise land on.
        demon.Transform.Position += new Vector3(8f, 3f, 0f);
        for (var t = 0f; !body.falling && t < 1f; t += 1f / 60f) world.Frame(1f / 60f);
        Assert.True(body.falling, "the Virazore never fell");
        for (var t = 0f; body.falling && t < 3f; t += 1f / 60f) world.Frame(1f / 60f);
        Assert.False(body.falling, "the Virazore never landed");
        var anim = demon.GetComponent<Animator>()!;
        var attacks = new[] { VirazoreClips.Stomp, VirazoreClips.Tackle, VirazoreClips.Throw };
        var (landed, acted) = (demon.Transform.Position, false);
        for (var t = 0f; !acted && t < 4f; t += 1f / 60f)
        {
            world.Frame(1f / 60f);
            acted = attacks.Contains(anim.GetCurrentAnimatorStateInfo(0).Name) || Vector3.Distance(landed, demon.Transform.Position) > 1f;
        }
        Assert.True(acted, $"the Virazore stood at {landed} for four seconds, busy: {boss.inAction}");
    }

    [Fact]
    public void A_mass_death_trembles_bleeds_and_tells_its_wave_only_when_it_bursts()
    {
        var (pen, demon, body, eid) = Demon();
        Obj.Destroy(demon.GetComponent<StatueBoss>()!);
        world.Frame(1f / 60f);
        body.massDeath = true;
        eid.InstaKill();
        Assert.True(body.massDying);
        var at = body.origPos;
        world.Run(2.5f);
        Assert.Equal(0, pen.wave.deadEnemies);
        Assert.True(Vector3.Distance(at, demon.Transform.Position) <= 0.9f);
        world.Run(1f);
        Assert.Equal(1, pen.wave.deadEnemies);
        Assert.False(demon.Exists());
    }

    [Theory]
    // Without brakes for the knock and off the ground the slide is left alone and the brakes stay full.
    [InlineData(false, 10f, 1f)]
    // With them, the brakes fade in the air too, and the slide is damped by them and by the shared 0.95.
    [InlineData(true, 10f * 0.9995f * 0.95f, 0.9995f)]
    public void A_knocked_demon_in_the_air_brakes_only_when_its_knock_says_so(bool useBrakes, float vx, float brakes)
    {
        var enemy = new TestEnemy(EnemyClass.Demon, 100f, EnemyType.Virazore, groundSensor: true);
        var body = (Statue)enemy.body;
        var rb = enemy.eid.GameObject.AddComponent<Rigidbody>();
        body.rb = rb;
        world.Frame(Time.FixedDeltaTime);
        body.knockedBack = true;
        body.knockBackCharge = 0f;
        body.brakes = 1f;
        enemy.eid.useBrakes = useBrakes;
        rb.Velocity = new Vector3(10f, 0f, 0f);
        world.Frame(Time.FixedDeltaTime);
        Assert.Equal(vx, rb.Velocity.X, 0.001f);
        Assert.Equal(brakes, body.brakes, 0.00001f);
    }

    [Fact]
    public void The_first_sleeping_statue_wakes_slowly_and_the_next_at_once()
    {
        var pen = new HuskPen();
        new GameObject("Intro").AddComponent<StatueIntroChecker>();
        world.Run(0.1f);
        var first = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VirazoreStatue), new Vector3(-8f, 0f, 10f), Quaternion.Identity, pen.wave.Transform);
        var second = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.VirazoreStatue), new Vector3(8f, 0f, 10f), Quaternion.Identity, pen.wave.Transform);
        world.Run(0.1f);
        var slow = first.GetComponentInChildren<StatueFake>()!;
        var quick = second.GetComponentInChildren<StatueFake>()!;
        Assert.False(slow.quickSpawn);
        Assert.True(quick.quickSpawn);
        slow.Activate();
        quick.Activate();
        world.Run(2.5f);
        Assert.Single(pen.wave.GetComponentsInChildren<StatueBoss>());
        Assert.False(slow.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name == StatueFake.AwakenState);
        world.Run(4f);
        Assert.Equal(2, pen.wave.GetComponentsInChildren<StatueBoss>().Count);
    }
}
