namespace Morvantic.Tests;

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

    /// <summary>The attack moments that the Virazore's clips call, in the order they came.</summary>
    sealed class ClipEvents : Behaviour
    {
        public readonly List<string> heard = [];

        public void StopTracking() => heard.Add(nameof(StopTracking));

        public void Dash() => heard.Add(nameof(Dash));

        public void StopDash() => heard.Add(nameof(StopDash));

        public void OrbSpawn() => heard.Add(nameof(OrbSpawn));

        public void OrbRespawn() => heard.Add(nameof(OrbRespawn));

        public void StopAction() => heard.Add(nameof(StopAction));
    }

    /// <summary>The ground sensor, which found no ground at its last look, meets it again in the step that starts the fall.</summary>
    sealed class Touchdown : Behaviour
    {
        public Statue body = null!;
        public bool done;

        protected override void FixedUpdate()
        {
            if (done || !body.falling) return;
            body.gc!.onGround = true;
            done = true;
        }
    }

    const float Frame = 1f / 60f;

    (GameObject demon, Statue body, StatueBoss boss, ClipEvents clip) Attacking(string attack, string until)
    {
        var (_, demon, body, _) = Demon();
        var boss = demon.GetComponent<StatueBoss>()!;
        var clip = demon.AddComponent<ClipEvents>();
        boss.inAction = true;
        if (attack == VirazoreClips.Tackle) boss.Tackle();
        else boss.Throw();
        for (var t = 0f; !clip.heard.Contains(until) && t < 3f; t += Frame) world.Frame(Frame);
        Assert.Contains(until, clip.heard);
        return (demon, body, boss, clip);
    }

    void RunWhile(Func<bool> going, float seconds)
    {
        for (var t = 0f; going() && t < seconds; t += Frame) world.Frame(Frame);
    }

    /// <summary>
    /// A fall cuts the attack's clip off, and with it the events still to come, the one that ends the action
    /// among them: once the Virazore lands the action ends, an orb it had thrown grows back, no later event of
    /// the cut clip comes, and it walks after the player again, rather than standing busy for good.
    /// </summary>
    [Theory]
    [InlineData(VirazoreClips.Tackle, "Dash")]
    [InlineData(VirazoreClips.Throw, "OrbSpawn")]
    public void A_Virazore_whose_attack_a_fall_cut_off_takes_up_the_fight_again_when_it_lands(string attack, string cutAfter)
    {
        var (demon, body, boss, clip) = Attacking(attack, cutAfter);
        // Off its feet and clear of the player, whom it would otherwise land on; and slow to choose its next
        // attack, so that the end of this one shows.
        demon.Transform.Position += new Vector3(8f, 3f, 0f);
        boss.attackCheckCooldown = 10f;
        RunWhile(() => !body.falling, 1f);
        Assert.True(body.falling, "the Virazore never fell");
        RunWhile(() => body.falling, 3f);
        Assert.False(body.falling, "the Virazore never landed");
        Assert.False(boss.inAction, $"the Virazore landed still busy, having heard {string.Join(", ", clip.heard)}");
        Assert.Equal(0f, boss.dashPower);
        RunWhile(() => boss.orbLight!.range < boss.origRange, 1f);
        Assert.Equal(boss.origRange, boss.orbLight!.range);
        var landed = demon.Transform.Position;
        RunWhile(() => Vector3.Distance(landed, demon.Transform.Position) < 1f, 4f);
        Assert.True(Vector3.Distance(landed, demon.Transform.Position) >= 1f, $"the Virazore stood at {landed} for four seconds, busy: {boss.inAction}");
        Assert.Equal(cutAfter, clip.heard[^1]);
    }

    /// <summary>
    /// A hop that starts and ends between two frames, as over a seam in the floor, is too short for the
    /// animator to see: the tackle's clip plays on, in its wind-up or its dash, and the action with it, its
    /// events in their order and the dash carrying the Virazore on, until the clip's own end.
    /// </summary>
    [Theory]
    [InlineData("StopTracking")]
    [InlineData("Dash")]
    public void A_hop_under_a_tackle_leaves_the_clip_and_the_action_going_on(string hopAfter)
    {
        var (demon, body, boss, clip) = Attacking(VirazoreClips.Tackle, hopAfter);
        var from = demon.Transform.Position;
        var touchdown = demon.AddComponent<Touchdown>();
        touchdown.body = body;
        body.gc!.onGround = false;
        world.Frame(Frame);
        Assert.True(touchdown.done, "the Virazore never left the ground");
        Assert.False(body.falling, "the Virazore never landed");
        var anim = demon.GetComponent<Animator>()!;
        Assert.True(boss.inAction && anim.GetCurrentAnimatorStateInfo(0).IsName(VirazoreClips.Tackle) && !anim.IsInTransition(0), $"the hop ended the tackle: {anim.GetCurrentAnimatorStateInfo(0)}");
        RunWhile(() => boss.inAction, 3f);
        Assert.Equal(["StopTracking", "Dash", "StopDash", "StopAction"], clip.heard);
        Assert.True(Vector3.Distance(from, demon.Transform.Position) > 3f, $"the tackle went from {from} to {demon.Transform.Position}");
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
