/*
 * Plays the heavy enemies from their templates in a pen, against a player moved by a Dancer, and
 * checks that they use their attacks, change phase, enrage, answer parries and die correctly.
 * Fight is the shared loop: it steps the player, advances the world one frame and records the
 * animator states seen and the longest unbroken busy time. Tests either assert on that record or
 * wait for a state to open and then deliver a blow themselves. Deaths are checked through the
 * count kept by the pen's wave, where one enemy must count once.
 */
namespace Morvantic.Tests;

public sealed class BossPlayTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>The names of the base-layer states (and the gun layer's shot) seen while the fight runs, and the longest stretch spent busy.</summary>
    static (HashSet<string> seen, float longestBusy) Fight(World world, Dancer dancer, Animator anim, Func<bool> busy, float seconds, HashSet<string>? seen = null, Action? each = null)
    {
        // A caller may pass in the set from an earlier fight, so that states from both stretches
        // are judged together; otherwise each fight starts with an empty one.
        seen ??= [];
        var stretch = 0f;
        var longest = 0f;
        for (var t = 0f; t < seconds && anim.Exists(); t += Frame)
        {
            // The player moves before the frame runs, so the enemy reacts to the new position
            // within the same step.
            dancer.Step();
            world.Frame(Frame);
            each?.Invoke();
            // The frame just run may have destroyed the enemy, so the animator is checked again
            // before its state is read.
            if (!anim.Exists()) break;
            seen.Add(anim.GetCurrentAnimatorStateInfo(0).Name);
            // The second layer counts only while it has weight, because it holds a state even when
            // it does not show. The prefix keeps its names apart from those of the base layer.
            if (anim.LayerCount > 1 && anim.GetLayerWeight(1) > 0f) seen.Add("gun:" + anim.GetCurrentAnimatorStateInfo(1).Name);
            // One idle frame resets the stretch, so the result is the longest single action or
            // unbroken chain of them, not the total busy time.
            stretch = busy() ? stretch + Frame : 0f;
            longest = MathF.Max(longest, stretch);
        }
        return (seen, longest);
    }

    static GameObject Spawn(HuskPen pen, string template, int difficulty)
    {
        var enemy = pen.Spawn(template, 16f);
        // Set before the next frame runs, so that the enemy plays its first frame at the wanted
        // difficulty.
        enemy.GetComponentInChildren<EnemyIdentifier>()!.difficultyOverride = difficulty;
        return enemy;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_Virazore_finds_the_player_and_uses_every_attack(int difficulty)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Virazore, difficulty);
        var boss = enemy.GetComponent<StatueBoss>()!;
        // The dancer's radius swings between 2 and 24 about every fourteen seconds, so ninety
        // seconds bring some six passes through both close and long range.
        var (seen, busy) = Fight(world, new Dancer(pen, enemy), enemy.GetComponent<Animator>()!, () => boss.inAction, 90f);
        Assert.Same(PlayerTracker.Instance!.GetTarget(), boss.target);
        Assert.True(new HashSet<string> { VirazoreClips.Stomp, VirazoreClips.Tackle, VirazoreClips.Throw, "Walk" }.IsSubsetOf(seen), string.Join(", ", seen));
        // A longer stretch would mean that an attack never handed control back and the boss froze
        // in it.
        Assert.InRange(busy, 0f, 6f);
    }

    /// <summary>
    /// Every hit zone stays on the body through the fight, its tackles among them: a zone left behind where the
    /// body was takes the shots aimed at the body, and a boss whose zones have all come away cannot be killed.
    /// </summary>
    [Fact]
    public void The_Virazore_keeps_its_hit_zones_on_its_body_through_its_attacks()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Virazore, 2);
        var boss = enemy.GetComponent<StatueBoss>()!;
        var anim = enemy.GetComponent<Animator>()!;
        // The list is taken once, before the fight, so a zone that later comes away from the
        // hierarchy is still measured. Triggers are left out because they are not the solid zones
        // that shots strike.
        var zones = enemy.GetComponentsInChildren<Collider>().Where(c => c.GameObject.Layer == Layers.EnemyHitBox && !c.isTrigger).ToList();
        var (furthest, where) = (0f, "");
        void Measure()
        {
            // The pattern always matches and serves to name the distance. The zone and the state
            // at the worst moment are kept for the failure message.
            foreach (var zone in zones)
                if ((zone.Transform.Position - enemy.Transform.Position).Length() is var d && d > furthest)
                    (furthest, where) = (d, $"{zone.GameObject.name} in {anim.GetCurrentAnimatorStateInfo(0).Name}");
        }

        var (seen, _) = Fight(world, new Dancer(pen, enemy), anim, () => boss.inAction, 40f, each: Measure);

        // Without a tackle in the record the distance check would pass without having covered the
        // attack that moves the body most abruptly.
        Assert.Contains(VirazoreClips.Tackle, seen);
        Assert.True(furthest < 6f, $"{where} came {furthest:0.#} from the body");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_Swordsmachine_is_fought_through_both_phases(int difficulty)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Swordsmachine, difficulty);
        var sm = enemy.GetComponent<SwordsMachine>()!;
        var body = enemy.GetComponent<Machine>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        var anim = enemy.GetComponent<Animator>()!;
        var dancer = new Dancer(pen, enemy);
        // Read afresh on every call, so that both fights can share it.
        bool Busy() => sm.inAction;
        // Below 95 health its gun is free to fire in the first phase.
        body.health = 94f;
        var pellets = 0;
        // A pellet in flight is counted again on each frame it lives, so the total only shows
        // whether the gun fired, not how often.
        void CountPellets()
        {
            foreach (var shot in Projectile.ActiveProjectiles)
                if (shot.safeEnemyType == EnemyType.Swordsmachine) pellets++;
        }
        var (first, busy1) = Fight(world, dancer, anim, Busy, 60f, each: CountPellets);
        Assert.True(pellets > 0, "the shotgun never fired a pellet");
        Assert.True(new HashSet<string> { "Combo", "RunningSwing", "gun:Shoot", "Run" }.IsSubsetOf(first), string.Join(", ", first));
        Assert.DoesNotContain("SwordThrow", first);
        // The dancer deals no damage, so the machine must still be in its first phase after a
        // minute.
        Assert.True(sm.firstPhase);
        eid.hitter = HitTypes.Revolver;
        // Shots are delivered one a frame until the machine itself ends the phase, so the test
        // does not depend on the exact health at which that happens.
        while (sm.firstPhase)
        {
            eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 1f, false);
            world.Frame(Frame);
        }
        Assert.False(sm.rightArm!.GameObject.ActiveSelf);
        // No set is passed in, so the record starts empty. That is what lets the check below show
        // that the gun stayed silent in the second phase, although it was seen in the first.
        var (second, busy2) = Fight(world, dancer, anim, Busy, 90f);
        Assert.True(new HashSet<string> { "Knockdown", "SwordThrow", "SwordSpiral", "Combo" }.IsSubsetOf(second), string.Join(", ", second));
        Assert.DoesNotContain("gun:Shoot", second);
        Assert.False(body.limp);
        Assert.InRange(MathF.Max(busy1, busy2), 0f, 8f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_Malicious_Face_finds_the_player_and_both_shoots_and_beams(int difficulty)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.MaliciousFace, difficulty);
        var face = enemy.GetComponentInChildren<SpiderBody>()!;
        // The face may sit on a child of the spawned object, so the player circles the face itself
        // rather than the root.
        var dancer = new Dancer(pen, face.GameObject);
        var shots = 0;
        var beams = 0;
        var stretch = 0f;
        var longest = 0f;
        var start = face.Transform.Position;
        for (var t = 0f; t < 90f; t += Frame)
        {
            dancer.Step();
            // Both references are taken before the frame, so that a change to another object
            // counts as one new shot or beam. A change to null means that the old one went and is
            // not counted.
            var (proj, beam) = (face.currentProj, face.currentBeam);
            world.Frame(Frame);
            if (face.currentProj != proj && face.currentProj is not null) shots++;
            if (face.currentBeam != beam && face.currentBeam is not null) beams++;
            // Charge above zero marks the aiming time; a stretch beyond eight seconds would mean a
            // beam that never gets released.
            stretch = face.beamCharge > 0f ? stretch + Frame : 0f;
            longest = MathF.Max(longest, stretch);
        }
        Assert.True(shots > 3, $"{shots} shots");
        Assert.True(beams > 0, "it never fired its beam");
        Assert.InRange(longest, 0f, 8f);
        Assert.True(Vector3.Distance(start, face.Transform.Position) > 1f, "it never moved");
    }

    /// <summary>
    /// Pairs each of twelve kinds with five ways to die, which gives sixty cases. The death names
    /// must match the switch labels in the test below, since a name without a case would deal no
    /// blow.
    /// </summary>
    public static TheoryData<string, string> KindsAndDeaths()
    {
        var data = new TheoryData<string, string>();
        foreach (var kind in (string[])[EnemyTemplates.Virazore, EnemyTemplates.Swordsmachine, EnemyTemplates.SwordsmachineBoss, EnemyTemplates.MaliciousFace, EnemyTemplates.Streetcleaner,
                     EnemyTemplates.Mannequin, EnemyTemplates.Stalker, EnemyTemplates.Sentry,
                     EnemyTemplates.Gutterman, EnemyTemplates.Guttertank, EnemyTemplates.Mindflayer, EnemyTemplates.Mass])
            foreach (var death in (string[])["shots", "blast", "fall", "death zone", "instant kill"])
                data.Add(kind, death);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDeaths))]
    public void A_heavy_enemy_counts_once_for_its_wave_however_it_dies(string kind, string death)
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, kind, 2);
        world.Run(1f);
        var eid = enemy.GetComponentInChildren<EnemyIdentifier>()!;
        // The first tagged hit box will do, because the test is about the count and not about
        // where the blow lands.
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GameObject;
        switch (death)
        {
            case "shots":
                // One shot a frame, capped at 400, so that an enemy which cannot be killed fails
                // the check below instead of hanging the run.
                for (var k = 0; k < 400 && !eid.dead; k++)
                {
                    eid.hitter = HitTypes.Revolver;
                    eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
                    world.Frame(Frame);
                }
                break;
            case "blast":
                eid.hitter = HitTypes.Explosion;
                eid.Explode();
                break;
            case "fall": eid.Splatter(); break;
            case "death zone":
                // The same call as the blast; only the hitter tells the two deaths apart.
                eid.hitter = HitTypes.DeathZone;
                eid.Explode();
                break;
            case "instant kill": eid.InstaKill(); break;
        }
        world.Run(4f);
        Assert.True(eid.dead || !eid.Exists(), $"{kind} outlived {death}");
        // If the corpse is still there, it is shot, blown up and killed again. None of this may
        // raise the wave's count a second time.
        if (eid.Exists())
        {
            eid.hitter = HitTypes.Revolver;
            // The hit box can be gone while the enemy still exists, so it has its own check.
            if (part.Exists()) eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
            eid.Explode();
            eid.InstaKill();
        }
        world.Run(4f);
        // Zero would leave the wave waiting for an enemy already dead, and two would end it early.
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    [Fact]
    public void A_demon_killed_by_the_cost_of_a_parry_goes_limp_and_counts()
    {
        var pen = new HuskPen(60f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Virazore, 2);
        world.Run(0.5f);
        var body = enemy.GetComponent<Statue>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        // Health is set low enough for the single punch, taken while the body is parryable, to be
        // fatal.
        body.health = 4f;
        body.parryable = true;
        eid.hitter = HitTypes.Punch;
        eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 1f, false);
        world.Run(1f);
        // The body and the identifier keep their own signs of death, so both are checked along
        // with the wave.
        Assert.True(body.limp);
        Assert.True(eid.dead);
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    [Fact]
    public void Two_Virazores_are_fought_until_the_survivor_enrages()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var first = Spawn(pen, EnemyTemplates.Virazore, 2);
        // Spawned directly from the pen, so this one keeps the difficulty it comes with, while the
        // first is set to 2.
        var second = pen.Spawn(EnemyTemplates.Virazore, 26f);
        var survivor = second.GetComponent<StatueBoss>()!;
        var dancer = new Dancer(pen, second);
        var seen = Fight(world, dancer, second.GetComponent<Animator>()!, () => survivor.inAction, 20f).seen;
        // While both live neither has cause to rage, so this shows that the later change comes
        // from the other's death.
        Assert.False(survivor.enraged);
        var eid = first.GetComponent<EnemyIdentifier>()!;
        var head = first.GetComponent<Statue>()!.chest!;
        while (!eid.dead)
        {
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(head, Vector3.Zero, head.Transform.Position, 1f, false);
            world.Frame(Frame);
        }
        // Read straight after the loop, so the rage must have begun by the end of the frame in
        // which the other died.
        Assert.True(survivor.enraged);
        // A second on, it roars: the throw's wind-up, low and through the sound's own distortion.
        world.Run(1.2f);
        var roar = Assert.Single(Obj.FindAll<AudioDistortionFilter>(), f => f.distortionLevel == 0.5f);
        Assert.Single(roar.GameObject.GetComponents<AudioDistortionFilter>());
        Assert.Equal(0.3f, roar.GetComponent<AudioSource>()!.pitch, 0.001f);
        // The earlier set goes back in, so a tackle from either the twenty seconds before or the
        // thirty after satisfies the check below.
        Fight(world, dancer, second.GetComponent<Animator>()!, () => survivor.inAction, 30f, seen);
        Assert.True(survivor.currentEnrageEffect.Exists());
        Assert.Equal(25f, second.GetComponent<NavMeshAgent>()!.speed, 0.01f);
        Assert.Contains(VirazoreClips.Tackle, seen);
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    [Fact]
    public void A_punch_in_the_heated_window_knocks_the_Swordsmachine_down_and_enrages_it()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.Swordsmachine, 2);
        var sm = enemy.GetComponent<SwordsMachine>()!;
        var body = enemy.GetComponent<Machine>()!;
        var dancer = new Dancer(pen, enemy);
        // The heated window comes at no fixed time, so the fight runs until the body is parryable,
        // for sixty seconds at most.
        for (var t = 0f; t < 60f && !body.parryable; t += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
        }
        Assert.True(body.parryable, "the sword never heated");
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        var health = body.health;
        eid.hitter = HitTypes.Punch;
        // No frame runs after the punch, so the knockdown, the rage and the loss of health must
        // all follow within this call.
        eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 1f, false);
        Assert.True(sm.knockedDown);
        Assert.True(sm.enraged);
        Assert.True(body.health <= health - 5f);
        // The rage runs out on its own after ten seconds.
        world.Run(11f);
        Assert.False(sm.enraged);
        Assert.False(sm.knockedDown);
    }

    [Fact]
    public void A_punch_while_the_Malicious_Face_aims_bursts_the_beam()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = Spawn(pen, EnemyTemplates.MaliciousFace, 2);
        var face = enemy.GetComponentInChildren<SpiderBody>()!;
        // Raised beforehand so that the face turns to its beam sooner and the wait below is short.
        face.beamProbability = 6f;
        var dancer = new Dancer(pen, face.GameObject);
        for (var t = 0f; t < 60f && !face.parryable; t += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
        }
        Assert.True(face.parryable, "it never aimed");
        var health = face.health;
        face.eid!.hitter = HitTypes.Punch;
        face.eid.DeliverDamage(face.headModel!.GameObject, Vector3.Zero, face.Transform.Position, 1f, false);
        // The punch has a multiplier of 1, yet the parry costs the face 6 health.
        Assert.Equal(health - 6f, face.health, 0.01f);
        Assert.NotNull(face.currentExplosion);
        var beam = face.currentBeam;
        world.Run(1.5f);
        // The same reference after a second and a half shows that the interrupted beam was not
        // fired after all.
        Assert.Same(beam, face.currentBeam);
        Assert.Equal(0f, face.beamCharge);
    }
}
