/*
 * Steps a Mindflayer over a bare floor and checks its swings, volleys, beams, teleports, rage and
 * death. Spawn builds the pen, lifts the enemy to hover height, sets the difficulty and runs one
 * frame. Most tests then hold the attacks they do not want with large timers, raise the health,
 * and step frame by frame while watching flags on the Mindflayer and its Machine body. Teleports
 * are mostly seen through the after-images they leave, which fade within a second, so the waits
 * between steps matter to the counts.
 */
namespace Morvantic.Tests;

/// <summary>The floating caster, played from its template over a bare floor.</summary>
public sealed class MindflayerTests : GameTest
{
    const float Frame = 1f / 60f;
    const float Hover = 5f;

    HuskPen pen = null!;

    (GameObject enemy, Mindflayer mf, Machine body, EnemyIdentifier eid) Spawn(int difficulty, float distance = 12f)
    {
        pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Mindflayer, distance);
        // Lifted before its first frame, so that it never acts from the floor.
        enemy.Transform.Position += Vector3.UnitY * Hover;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        return (enemy, enemy.GetComponent<Mindflayer>()!, enemy.GetComponent<Machine>()!, eid);
    }

    static void Shoot(EnemyIdentifier eid, float damage, string hitter = HitTypes.Revolver)
    {
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GameObject;
        // Set before the damage is dealt, because the kind of hitter decides the outcome: a punch
        // in the parry window is a parry.
        eid.hitter = hitter;
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, damage, false);
    }

    /// <summary>After-images now in the world: each teleport that found a spot on a first try leaves one.</summary>
    static int Decoys() => Obj.FindAll<MindflayerDecoy>().Count;

    /// <summary>
    /// Gathers volley shots over a whole test, so the count never falls when a projectile is gone.
    /// The test framework makes a new instance of the class for each test, so it starts empty.
    /// </summary>
    readonly HashSet<Projectile> volleyShots = [];

    int Shots()
    {
        // Only projectiles alive at this moment are seen, so a test that wants a full count must
        // call this every frame.
        foreach (var p in Projectile.ActiveProjectiles)
            if (p.safeEnemyType == EnemyType.Mindflayer) volleyShots.Add(p);
        return volleyShots.Count;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_finds_the_player_swings_fires_volleys_and_beams_teleports_and_never_freezes_in_an_action(int difficulty)
    {
        var (enemy, mf, body, eid) = Spawn(difficulty);
        body.health = 100000f;
        // The threshold was set from the spawn health. Left there, far under the new health, it
        // would never be crossed and no wound would cause a teleport.
        mf.decoyThreshold = body.health - mf.teleportInterval;
        var dancer = new Dancer(pen, enemy);
        var (swings, beams, teleports, busy, longest, lowest) = (0, 0, 0, 0f, 0f, float.MaxValue);
        var (wasParryable, wasBeaming, last) = (false, false, enemy.Transform.Position);
        var nextWound = 10f;
        for (var t = 0f; t < 120f; t += Frame)
        {
            dancer.Step();
            // Now and then a shot that costs it more than a teleport's share of its health.
            if (t >= nextWound)
            {
                Shoot(eid, 8f / 2.5f);
                nextWound += 10f;
            }
            world.Frame(Frame);
            // Called for what it gathers; the total is read after the loop.
            Shots();
            // A swing is counted when its parry window opens, so one window adds one however many
            // frames it lasts.
            if (body.parryable && !wasParryable) swings++;
            if (mf.beaming && !wasBeaming) beams++;
            // Strafing moves it a few units a second; a jump of more than two in a frame is a teleport.
            if (Vector3.Distance(last, enemy.Transform.Position) > 2f) teleports++;
            (wasParryable, wasBeaming, last) = (body.parryable, mf.beaming, enemy.Transform.Position);
            busy = mf.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
            lowest = MathF.Min(lowest, enemy.Transform.Position.Y);
        }
        // It aims at the player's eye and not at the root, which stands on the floor.
        Assert.Same(pen.player.Transform.Find("Eye"), mf.target);
        Assert.True(swings >= 1, "it never swung");
        Assert.True(volleyShots.Count >= 12, $"{volleyShots.Count} volley shots");
        Assert.True(beams >= 1, "it never fired its beam");
        Assert.True(teleports >= 1, "it never teleported");
        // The slowest action, a beam on the easiest difficulty, runs its wind-up, its sweep and its end in about five seconds.
        Assert.InRange(longest, 0f, 8f);
        Assert.False(body.limp);
        Assert.True(lowest >= mf.floorClearance - 0.1f, $"it sank into the floor, its middle {lowest:0.##} above it");
    }

    /// <summary>
    /// Each row breaks one limit and leaves the other alone: 16.5 above is past 15, and 27 away is
    /// past 25. The text goes only into the failure messages.
    /// </summary>
    [Theory]
    [InlineData("more than 15 above", 16.5f, 0f)]
    [InlineData("more than 25 away", 0f, 27f)]
    public void Out_of_sight_for_three_seconds_it_teleports_and_leaves_an_after_image(string where, float above, float away)
    {
        var (enemy, mf, body, _) = Spawn(2);
        body.health = 1000f;
        // The cooldown holds back the volleys and beams, and spawnAttackDelay on the next line the
        // swings. With both at 1000 only a teleport can happen. Other tests here set just one of
        // them to 0 to get just that kind of attack.
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 1000f;
        var eye = pen.player.Transform.Find("Eye")!.Position;
        var start = eye + new Vector3(0f, above, away);
        enemy.Transform.Position = start;
        for (var t = 0f; t < 2.8f; t += Frame)
        {
            // Put back each frame, because its own movement could bring it within the limits and
            // end the three seconds early.
            enemy.Transform.Position = start;
            world.Frame(Frame);
        }
        // The two checks bracket the three seconds: nothing after 2.8, one teleport by 3.2.
        Assert.True(Decoys() == 0, $"it teleported too soon when {where}");
        world.Run(0.4f);
        Assert.True(Decoys() == 1, $"it did not teleport when {where}");
        Assert.True(Vector3.Distance(eye, enemy.Transform.Position) < 25f, $"it teleported no nearer when {where}");
        // The after-image fades out of the world within a second.
        world.Run(1.2f);
        Assert.Equal(0, Decoys());
    }

    [Fact]
    public void A_big_wound_sends_it_away_once_and_lowers_the_threshold_past_its_health_and_a_drill_holds_it()
    {
        var (enemy, mf, body, eid) = Spawn(2);
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 1000f;
        var health = body.health;
        Assert.Equal(health - mf.teleportInterval, mf.decoyThreshold);
        Shoot(eid, 20f / 2.5f);
        var wounded = body.health;
        world.Frame(Frame);
        Assert.Equal(1, Decoys());
        // One frame must bring the threshold to the wound or below it, by less than one interval.
        // With an interval of 10 and 42 health left, it would have to lie above 32 and no higher
        // than 42. Left above the health, it would send the Mindflayer away again at once.
        Assert.True(mf.decoyThreshold <= wounded && mf.decoyThreshold > wounded - mf.teleportInterval, $"threshold {mf.decoyThreshold} at health {wounded}");
        // Long enough for the first after-image to fade, so that the count below starts from none.
        world.Run(1.5f);

        // Held by a drill it stays put, though the threshold still drops.
        var drill = new GameObject("Drill").AddComponent<Harpoon>();
        eid.drillers.Add(drill);
        var at = enemy.Transform.Position;
        Shoot(eid, 8f / 2.5f);
        world.Frame(Frame);
        Assert.Equal(0, Decoys());
        // A small drift is allowed, since the drill stops the teleport and not the ordinary
        // movement.
        Assert.True(Vector3.Distance(at, enemy.Transform.Position) < 0.5f, "it teleported with a drill in it");
        Assert.True(mf.decoyThreshold <= body.health);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void Only_the_harder_difficulties_enrage_it_below_fifteen_health(int difficulty, bool enrages)
    {
        var (_, mf, body, eid) = Spawn(difficulty);
        // A huge interval and a threshold of 0 keep the loss of health below from setting off a
        // teleport as well.
        mf.teleportInterval = 1000;
        mf.decoyThreshold = 0f;
        // Just under the limit of fifteen. The health is held both by the body and by the
        // identifier, so both are set alike.
        body.health = 14f;
        eid.health = 14f;
        world.Run(0.2f);
        Assert.Equal(enrages, mf.enraged);
        Assert.Equal(enrages, mf.enrageGlow!.ActiveSelf);
        Assert.Equal(!enrages, mf.originalGlow!.ActiveSelf);
        if (enrages) Assert.All(mf.tentacles, t => Assert.Equal(1f, t!.GetComponent<TrailRenderer>()!.startColor.r));
    }

    [Fact]
    public void Enraged_it_blinks_away_as_its_swing_rears_back_and_again_out_of_the_swing_hanging_frozen_each_time()
    {
        var (_, mf, body, _) = Spawn(4, distance: 3f);
        body.health = 100000f;
        (mf.cooldown, mf.spawnAttackDelay, mf.decoyThreshold) = (1000f, 0f, 0f);
        // Called directly, since with this much health it would not become enraged by itself.
        mf.Enrage();
        var (frozen, swung) = (0, false);
        var images = new HashSet<MindflayerDecoy>();
        // Ends when a swing has been seen and is over, so the images and frozen frames counted
        // belong to that one swing.
        for (var t = 0f; t < 1.5f && !(swung && !mf.inAction); t += Frame)
        {
            world.Frame(Frame);
            swung |= mf.inAction;
            // A blink stops the animator, so frames at speed 0 measure the hang. Two blinks of a
            // quarter second make about 0.5 seconds and three about 0.75, both inside the range
            // checked below.
            if (mf.anim!.speed == 0f) frozen++;
            // Gathered every frame, because the first image may have faded before the swing is
            // over.
            images.UnionWith(Obj.FindAll<MindflayerDecoy>());
        }
        Assert.True(swung, "it never swung");
        // A tenth of the time the first blink is followed by another.
        Assert.True(images.Count is 2 or 3, $"{images.Count} after-images from one enraged swing");
        Assert.All(images, d => Assert.True(d.enraged));
        // Each blink holds it a quarter of a second at its speed.
        Assert.InRange(frozen * Frame, 0.3f, 0.8f);
        Assert.Equal(mf.defaultAnimSpeed, mf.anim!.speed);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void Long_without_a_swing_it_teleports_in_close_from_the_middle_difficulty_up(int difficulty, bool teleports)
    {
        var (_, mf, body, _) = Spawn(difficulty);
        body.health = 100000f;
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 1000f;
        // Far more than it waits between swings, so one frame is enough to decide.
        mf.timeSinceMelee = 100f;
        world.Frame(Frame);
        Assert.Equal(teleports, Decoys() == 1);
        // A teleport sets the time back to 5. Without one it stays at 100, and the 0.1 allows for
        // the frame just counted.
        Assert.Equal(teleports ? 5f : 100f, mf.timeSinceMelee, 0.1f);
    }

    [Fact]
    public void Its_beam_locks_ahead_of_the_target_sweeps_across_it_to_the_mirror_point_and_ends_and_every_later_beam_opens()
    {
        var (enemy, mf, body, _) = Spawn(2, distance: 14f);
        body.health = 100000f;
        mf.spawnAttackDelay = 1000f;
        (mf.beamCooldown, mf.beamNext, mf.cooldown) = (false, true, 0f);
        // The player runs to the side at 4 a second.
        var run = pen.player.AddComponent<Rigidbody>();
        (run.IsKinematic, run.UseGravity, run.Velocity) = (true, false, new Vector3(4f, 0f, 0f));
        // Empty at first, so that the ??= below keeps only the first aim of the wind-up and the
        // first of the sweep.
        var (locked, started) = ((Vector3?)null, (Vector3?)null);
        GameObject? held = null;
        var (heldFrames, strayed) = (0, 0f);
        for (var t = 0f; t < 4f && !(started.HasValue && !mf.inAction); t += Frame)
        {
            world.Frame(Frame);
            // Turning to a fixed point with no beam yet is the wind-up, and its aim is the lock.
            if (mf.overrideRotation && !mf.beaming) locked ??= mf.overrideTarget;
            if (mf.beaming)
            {
                started ??= mf.overrideTarget;
                held ??= mf.tempBeam;
                // Its sweep done, it holds on the far point while the clip winds down, rather than swing back to the runner.
                if (held.Exists() || mf.tempBeam.Exists()) continue;
                // Reached only while beaming is still set but the beam object is gone, which is
                // the end of the sweep. The angle measured next shows whether it still faces the
                // far point.
                heldFrames++;
                strayed = MathF.Max(strayed, MathX.Angle(enemy.Transform.Rotation, MathX.LookRotation(mf.overrideTarget - enemy.Transform.Position)));
            }
        }
        Assert.True(heldFrames > 5, $"the sweep's end ran {heldFrames} frames");
        Assert.InRange(strayed, 0f, 1.5f);
        Assert.NotNull(locked);
        Assert.NotNull(started);
        // Read after the loop, yet it serves for both earlier aims: the kinematic body reports its
        // speed without carrying the player along. The lead is 4 a second for 2.5 seconds, which
        // makes the 10 below, and the sweep starts at the same offset with its signs turned.
        var eye = pen.player.Transform.Find("Eye")!.Position;
        // The lock leads the runner by two and a half seconds, 1.5 low; the sweep crosses it to the mirror point beyond.
        AssertNear(eye + new Vector3(10f, -1.5f, 0f), locked!.Value);
        AssertNear(eye + new Vector3(-10f, 1.5f, 0f), started!.Value);
        Assert.NotNull(held);
        Assert.False(held.Exists(), "the beam outlived its sweep");
        Assert.False(mf.inAction || mf.overrideRotation || mf.dontTeleport);
        Assert.True(mf.beamCooldown, "the next ranged attack must be a volley");
        Assert.False(enemy.GetComponent<LineRenderer>()!.Enabled);

        // At a target that stands still the sweep is over almost at once, and its end is called again on every
        // frame after; each later beam opens all the same.
        Obj.Destroy(run);
        for (var beam = 2; beam <= 3; beam++)
        {
            (mf.beamCooldown, mf.beamNext, mf.cooldown) = (false, true, 0f);
            var opened = false;
            for (var t = 0f; t < 4f && !(opened && !mf.inAction); t += Frame)
            {
                world.Frame(Frame);
                // Both are needed, because beaming can stay set after the beam object is gone, as
                // the held frames above show.
                opened |= mf.beaming && mf.tempBeam.Exists();
            }
            Assert.True(opened, $"beam {beam} never opened");
        }
    }

    [Fact]
    public void Its_first_ranged_attack_and_the_one_after_every_beam_are_volleys_and_no_three_volleys_run()
    {
        var (_, mf, body, _) = Spawn(1);
        body.health = 100000f;
        mf.spawnAttackDelay = 1000f;
        var picks = new System.Text.StringBuilder();
        while (picks.Length < 200)
        {
            var before = (mf.beamCooldown, mf.beamNext);
            // With the cooldown at 0 the choice falls within the next frame, and StopAction below
            // ends the attack at once, so 200 choices cost only 200 frames.
            mf.cooldown = 0f;
            world.Frame(Frame);
            // Every choice moves its two flags: a beam sets its volley to come next, a volley clears that.
            Assert.True(before != (mf.beamCooldown, mf.beamNext), $"no ranged attack after {picks}");
            // Only a beam leaves beamCooldown set, so the flag tells which attack was just chosen.
            picks.Append(mf.beamCooldown ? 'B' : 'V');
            mf.StopAction();
        }
        var seq = picks.ToString();
        Assert.Equal('V', seq[0]);
        Assert.DoesNotContain("BB", seq, StringComparison.Ordinal);
        Assert.DoesNotContain("VVV", seq, StringComparison.Ordinal);
        // After a volley that followed a beam, one in four picks is a second volley.
        var doubles = seq.Split('B').Count(run => run.Length == 2);
        var beams = seq.Count(c => c == 'B');
        // Splitting at each B leaves the runs of volleys: VBVVBV gives V, VV and V, so one double
        // to two beams. At one in four, a beam and its volleys take 2.25 picks on average, about
        // 89 beams in 200, and the range around 0.25 is wide enough for chance on that many.
        Assert.InRange(doubles / (float)beams, 0.1f, 0.45f);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");

    [Fact]
    public void A_punch_in_its_swing_parries_it_for_five_and_the_swing_runs_on_to_its_end()
    {
        var (enemy, mf, body, eid) = Spawn(2, distance: 3f);
        body.health = 100f;
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 0f;
        for (var t = 0f; t < 3f && !body.parryable; t += Frame) world.Frame(Frame);
        Assert.True(body.parryable, "no swing opened its parry window");
        // The punch itself carries no damage, so the 5 lost below comes from the parry alone.
        Shoot(eid, 0f, HitTypes.Punch);
        Assert.Equal(95f, body.health, 0.01f);
        Assert.False(body.parryable);
        Assert.True(mf.inAction);
        // Nothing ends the swing early: it runs to its end, and the next swing opens a window of its own.
        var ended = false;
        for (var t = 0f; t < 3f && !(ended && body.parryable); t += Frame)
        {
            world.Frame(Frame);
            // The swing counts as over only when the window is shut, the forward rush has stopped
            // and the melee clip has left the animator. The parry shuts the window at once, so
            // that alone would prove nothing.
            ended |= !body.parryable && !mf.goForward && mf.anim!.GetCurrentAnimatorStateInfo(0).Name != MindflayerClips.Melee;
        }
        Assert.True(ended && body.parryable, "the parried swing never ended, or no swing followed it");
        Assert.True(enemy.Exists());
    }

    [Fact]
    public void Its_after_image_is_a_frozen_copy_of_its_pose_that_fades_red_when_it_is_enraged()
    {
        var (enemy, mf, body, _) = Spawn(2);
        body.health = 100000f;
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 1000f;
        // Lets the animation get some way in, so that the copied pose is not simply the first
        // frame.
        world.Run(0.7f);
        var from = enemy.Transform.Position;
        mf.enraged = true;
        mf.Teleport(false);
        var decoy = Obj.FindAll<MindflayerDecoy>().Single();
        Assert.True(decoy.enraged);
        Assert.Equal(from, decoy.Transform.Position);
        var frozen = decoy.GetComponent<Animator>()!;
        Assert.Equal(0f, frozen.speed);
        var pose = frozen.GetCurrentAnimatorStateInfo(0).normalizedTime;
        world.Run(0.3f);
        // Compared exactly, since a copy whose animator stands still may not move on at all.
        Assert.Equal(pose, frozen.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.All(decoy.GetComponentsInChildren<Renderer>(), r => Assert.Contains("enraged", r.SharedMaterial!.name, StringComparison.Ordinal));
        // At one alpha a second, 0.2 to 0.4 after 0.3 seconds means a start between 0.5 and 0.7,
        // so the further half second below outlasts the fade.
        Assert.All(decoy.mats, m => Assert.InRange(m.color.a, 0.2f, 0.4f));
        world.Run(0.5f);
        Assert.False(decoy.Exists());
    }

    [Fact]
    public void With_no_free_spot_it_stays_and_the_next_teleport_leaves_no_after_image_and_tries_once()
    {
        var (enemy, mf, body, _) = Spawn(2);
        body.health = 100000f;
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 1000f;
        // A box of solid rock around the target: every spot lies inside it.
        var rock = new GameObject("Rock") { Layer = Layers.Environment };
        rock.Transform.Position = pen.player.Transform.Position;
        rock.AddComponent<BoxCollider>().Size = new Vector3(60f, 60f, 60f);
        // Gives the rock a frame to take its place in the world before spots are tested against
        // it.
        world.Frame(Frame);
        var at = enemy.Transform.Position;
        mf.Teleport(false);
        Assert.Equal(at, enemy.Transform.Position);
        // A single call tries spot after spot and gives up with the count at 11. The count is kept
        // and not cleared, which is what makes the next call different.
        Assert.Equal(11, mf.teleportAttempts);
        // The after-image is left even though no spot was found and the enemy did not move.
        Assert.Equal(1, Decoys());
        mf.Teleport(false);
        // With the count still standing from the failure, this call adds one try and leaves no
        // image. No frame has run in between, so the one image counted below is the first call's.
        Assert.Equal(12, mf.teleportAttempts);
        Assert.Equal(1, Decoys());
        Obj.Destroy(rock);
        world.Frame(Frame);
        mf.Teleport(false);
        // A teleport that finds a spot clears the count, so the next one starts afresh.
        Assert.Equal(0, mf.teleportAttempts);
        Assert.NotEqual(at, enemy.Transform.Position);
    }

    [Fact]
    public void Shot_dead_it_shakes_where_it_died_then_bursts_and_counts_once()
    {
        var (enemy, mf, body, eid) = Spawn(2);
        mf.cooldown = 1000f;
        var wave = pen.wave;
        var dead = wave.deadEnemies;
        // Many small shots, with a limit so that an enemy that cannot die fails the check below
        // instead of looping for ever.
        for (var k = 0; k < 200 && !eid.dead; k++) Shoot(eid, 1f);
        Assert.True(eid.dead);
        // The point it shakes around, recorded at death; the shaking may carry it at most 0.35
        // away.
        var at = mf.origPos;
        world.Run(1f);
        Assert.True(enemy.Exists(), "it burst before it shook");
        Assert.True(Vector3.Distance(at, enemy.Transform.Position) <= 0.35f);
        Assert.True(mf.vibrate && !mf.active);
        world.Run(1.2f);
        Assert.False(enemy.Exists());
        // Compared with the count taken before the shots, so both a missing count and a double one
        // would fail.
        Assert.Equal(dead + 1, wave.deadEnemies);
        Assert.Contains(Obj.FindAll<Explosion>(), e => e.enemy);
    }

    [Fact]
    public void The_blind_cheat_holds_it_still_and_idle_and_it_fights_again_once_the_cheat_is_off()
    {
        var (enemy, mf, body, _) = Spawn(2, distance: 4f);
        body.health = 100000f;
        MORVANTIC.Cheats.BlindEnemies.Blind = true;
        try
        {
            // One frame under the cheat lets it go idle before its position is taken, or a last
            // bit of movement would spoil the exact comparison.
            world.Frame(Frame);
            var at = enemy.Transform.Position;
            world.Run(5f);
            Assert.False(mf.active);
            Assert.False(mf.inAction);
            Assert.Equal(0, Shots());
            Assert.Equal(at, enemy.Transform.Position);
        }
        finally
        {
            // The flag is static, so it is cleared even when a check fails; the rest of the test
            // also needs it off.
            MORVANTIC.Cheats.BlindEnemies.Blind = false;
        }
        world.Frame(Frame);
        Assert.True(mf.active);
        // No timers were set by hand here, so the attack must come from its own waiting times,
        // within three seconds at a distance of 4.
        for (var t = 0f; t < 3f && !mf.inAction; t += Frame) world.Frame(Frame);
        Assert.True(mf.inAction, "it never attacked again");
    }

    [Fact]
    public void A_heavy_body_landing_on_it_sends_it_away()
    {
        var (enemy, mf, body, eid) = Spawn(2);
        body.health = 100000f;
        mf.cooldown = 1000f;
        mf.spawnAttackDelay = 1000f;
        var at = enemy.Transform.Position;
        EnemyIdentifier.FallOnEnemy(eid);
        Assert.False(eid.dead);
        // No frame has run since the fall, so the teleport happens inside the call itself.
        Assert.NotEqual(at, enemy.Transform.Position);
        Assert.Equal(1, Decoys());
    }
}
