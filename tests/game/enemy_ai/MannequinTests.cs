/*
 * Checks the Mannequin's fighting, clinging, crawling, parrying and bolts, and the poses of its
 * display figures. Most tests build a Hall, run it briefly, then call Spawn, which returns the
 * enemy with its Mannequin and Machine components. Some then let it act freely and watch it frame
 * by frame; others set its state by hand, often after CancelActions, to reach one behaviour
 * directly. Heights are given as Ceiling less a gap, because the gap to the roof decides whether
 * it can grab hold.
 */
namespace Morvantic.Tests;

public sealed class MannequinTests : GameTest
{
    const float Frame = 1f / 60f;
    const float Ceiling = 14f;

    // The player's root sits at the middle of its body, as the real player's does, not on the floor.
    const float PlayerMiddle = 1f;

    /// <summary>The pen under a low roof with walls round it: a ceiling to leap to and walls to climb.</summary>
    static HuskPen Hall(float size = 60f)
    {
        var pen = new HuskPen(size);
        pen.player.Transform.Position = Vector3.UnitY * PlayerMiddle;
        // The slab is 1 thick and centred half a unit above Ceiling, so its underside lies exactly
        // at 14. The spawn heights in the tests count on that.
        Block("Roof", new Vector3(0f, Ceiling + 0.5f, 0f), new Vector3(size, 1f, size));
        // The walls are 14 high and centred at 7, so they reach from the floor to the roof. With
        // size 60 their inner faces stand at 29.5 from the centre.
        foreach (var (at, extent) in new[] { (new Vector3(size / 2f, 7f, 0f), new Vector3(1f, 14f, size)), (new Vector3(-size / 2f, 7f, 0f), new Vector3(1f, 14f, size)),
                     (new Vector3(0f, 7f, size / 2f), new Vector3(size, 14f, 1f)), (new Vector3(0f, 7f, -size / 2f), new Vector3(size, 14f, 1f)) })
            Block("Wall", at, extent);
        return pen;
    }

    static void Block(string name, Vector3 at, Vector3 size)
    {
        // Roof, walls, post and screen all get the Wall tag and the Environment layer, so the same
        // cling and line-of-fire checks meet them all.
        var go = new GameObject(name) { tag = Tags.Wall, Layer = Layers.Environment };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    static (GameObject enemy, Mannequin man, Machine body) Spawn(HuskPen pen, int difficulty, float distance = 16f, float height = 0f)
    {
        var enemy = pen.Spawn(EnemyTemplates.Mannequin, distance);
        // The height is added after the pen has placed the enemy, and both this and the difficulty
        // are set before the next frame runs.
        enemy.Transform.Position += Vector3.UnitY * height;
        enemy.GetComponent<EnemyIdentifier>()!.difficultyOverride = difficulty;
        return (enemy, enemy.GetComponent<Mannequin>()!, enemy.GetComponent<Machine>()!);
    }

    /// <summary>A player who circles the Mannequin, closing in and backing off, so that every range comes up.</summary>
    static void Dance(HuskPen pen, GameObject enemy, float time)
    {
        // The distance swings between 2 and 24 about once in 14 seconds, while the angle takes
        // about 18 seconds to go round. At time 0 the player is 13 away along X.
        var r = 13f + 11f * MathF.Sin(time * 0.45f);
        var a = time * 0.35f;
        var centre = enemy.Exists() ? enemy.Transform.Position.WithY(0f) : Vector3.Zero;
        var at = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
        // Clamping to 27 keeps the player inside the walls at 29.5 when the Mannequin fights near
        // an edge. The true distance can then differ from r.
        pen.player.Transform.Position = new Vector3(Math.Clamp(at.X, -27f, 27f), PlayerMiddle, Math.Clamp(at.Z, -27f, 27f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_finds_the_player_swipes_fires_leaps_and_clings_and_never_freezes_in_an_action(int difficulty)
    {
        var pen = Hall();
        world.Run(0.1f);
        var (enemy, man, body) = Spawn(pen, difficulty);
        var actions = new HashSet<string>();
        var (clung, crawled, bolts, parryWindows, busy, longest) = (false, false, 0, 0, 0f, 0f);
        var wasParryable = false;
        // This is 150 seconds in steps of a sixtieth, long enough for each action to come up by
        // chance. It stops early if the Mannequin dies, which the last assertion reports.
        for (var t = 0f; t < 150f && !body.limp; t += Frame)
        {
            Dance(pen, enemy, t);
            world.Frame(Frame);
            if (man.mostRecentAction.Length > 0) actions.Add(man.mostRecentAction);
            clung |= man.clinging;
            crawled |= man.clinging && man.clungMovementTarget.HasValue;
            // Only the change from closed to open is counted, so a window that stays open for many
            // frames counts once.
            if (body.parryable && !wasParryable) parryWindows++;
            wasParryable = body.parryable;
            // The timer falls back to 0 on any frame outside an action, so longest holds the
            // longest unbroken stretch. Over 3 seconds means an action that failed to end.
            busy = man.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
            // This keeps the most bolts seen in flight at one time, not the number fired.
            bolts = Math.Max(bolts, Projectile.ActiveProjectiles.Count(p => p.safeEnemyType == EnemyType.Mannequin));
        }
        Assert.Same(pen.player.Transform, man.eid!.target!.targetTransform);
        Assert.True(new HashSet<string> { Mannequin.MeleeAttackName, Mannequin.ProjectileAttackName, Mannequin.JumpName }.IsSubsetOf(actions), string.Join(", ", actions));
        Assert.True(clung && crawled, $"clung {clung}, crawled {crawled}");
        Assert.True(bolts > 0, "no bolt ever flew");
        Assert.True(parryWindows > 0, "no swipe ever opened its parry window");
        Assert.InRange(longest, 0f, 3f);
        Assert.False(body.limp);
    }

    [Fact]
    public void A_punch_in_the_swipe_s_window_parries_it_and_the_window_closes()
    {
        var pen = Hall();
        world.Run(0.1f);
        var (enemy, man, body) = Spawn(pen, 2, distance: 4f);
        world.Run(0.3f);
        // It may have begun something of its own in the first 0.3 seconds. Cancelling that lets
        // the swipe start from rest.
        man.CancelActions(false);
        man.MeleeAttack();
        for (var t = 0f; t < 2f && !body.parryable; t += Frame) world.Frame(Frame);
        Assert.True(body.parryable, "the swipe never opened its window");
        Assert.Equal(Mannequin.MeleeAttackName, man.mostRecentAction);
        // Health is read once the window is open, just before the punch, so the loss measured
        // below is the punch's alone.
        var health = body.health;
        var eid = man.eid!;
        var part = enemy.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GameObject;
        eid.hitter = HitTypes.Punch;
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
        Assert.False(body.parryable);
        // The punch is delivered as 1 damage, yet more than 4 must be lost. The excess shows that
        // the parry itself hurt it and that this was no plain hit.
        Assert.True(body.health < health - 4f, $"{health} → {body.health}");
    }

    [Fact]
    public void Spawned_in_the_air_it_grabs_the_ceiling_at_the_longer_first_reach_without_a_sound()
    {
        var pen = Hall();
        world.Run(0.1f);
        // 9 under the roof: beyond the later reach of 7, within the first of 9.5.
        var (enemy, man, _) = Spawn(pen, 2, height: Ceiling - 9f - 0.1f);
        world.Run(0.1f);
        // The spawn height works out at 4.9, which leaves 9.1 to the roof at 14. A reach of 7
        // would miss, so clinging here proves the longer one was used.
        Assert.True(man.clinging);
        Assert.True(enemy.Transform.Up.Y < -0.99f, "it hangs upside down from the roof");
        Assert.DoesNotContain(enemy.GetComponentsInChildren<AudioSource>(), s => s.clip == MannequinSounds.Cling.Wait());
    }

    [Fact]
    public void A_knock_back_tears_it_off_the_wall_out_of_control_and_it_lands_and_fights_on()
    {
        var pen = Hall();
        world.Run(0.1f);
        // A height of 8 leaves 6 to the roof, inside even the shorter reach, so it is sure to have
        // something to hold when it is knocked off.
        var (_, man, body) = Spawn(pen, 2, height: Ceiling - 6f);
        world.Run(0.2f);
        Assert.True(man.clinging);
        body.KnockBack(new Vector3(0f, 0f, 500f));
        // These three are read straight after KnockBack with no frame between, so it must let go
        // within the call. If overrideFalling stayed set, the body would not be left to fall as
        // usual.
        Assert.False(man.clinging);
        Assert.False(man.inControl);
        Assert.False(body.overrideFalling);
        // Recovery needs all three at once: in control, in no action and no longer falling. Six
        // seconds is the limit.
        for (var t = 0f; t < 6f && !(man.inControl && !man.inAction && !body.falling); t += Frame) world.Frame(Frame);
        Assert.True(man.inControl);
        Assert.False(body.limp);
        // forcedOff is a count, not a flag. One forcing off without its match would leave it above
        // 0 and the ground sensor dead.
        Assert.True(body.gc!.forcedOff <= 0, "every forcing off of the ground sensor was matched");
    }

    [Theory]
    // A stationary Mannequin fires but never walks, even at range.
    [InlineData(true, false)]
    // With dontAutoDrop it stays on the wall however many bolts it fires.
    [InlineData(false, true)]
    public void A_held_Mannequin_keeps_its_place(bool stationary, bool dontAutoDrop)
    {
        var pen = Hall();
        world.Run(0.1f);
        // The stationary case starts on the floor, the other 6 below the roof, where it can grab
        // hold.
        var (enemy, man, _) = Spawn(pen, 4, distance: 20f, height: dontAutoDrop ? Ceiling - 6f : 0f);
        (man.stationary, man.dontAutoDrop) = (stationary, dontAutoDrop);
        world.Run(0.3f);
        // The place is noted after the first 0.3 seconds, so settling on spawn does not count as
        // walking.
        var start = enemy.Transform.Position;
        var shots = 0;
        var wasCharging = false;
        for (var t = 0f; t < 60f; t += Frame)
        {
            world.Frame(Frame);
            // A shot is counted on the frame charging begins. The total of at least 5 matters in
            // both cases: keeping its place proves little if it never fired.
            if (man.chargingProjectile && !wasCharging) shots++;
            wasCharging = man.chargingProjectile;
            if (dontAutoDrop) Assert.True(man.clinging, $"it let go after {shots} shots");
        }
        Assert.True(shots >= 5, $"{shots} shots, last {man.mostRecentAction}, mode {man.behavior}, in control {man.inControl}, agent {man.nma!.Enabled}");
        if (stationary) Assert.True(Vector3.Distance(start, enemy.Transform.Position) < 1f, "a stationary Mannequin walked");
    }

    [Fact]
    public void In_the_melee_mode_it_chases_at_a_skitter_never_fires_from_the_ground_and_draws_anew_after_its_time()
    {
        var pen = Hall();
        world.Run(0.1f);
        var (_, man, _) = Spawn(pen, 2, distance: 24f);
        world.Run(0.5f);
        // Any action already begun is stopped before the mode is forced. The bolt's cooldown is
        // then set to 0, so only the mode itself can hold back its fire.
        man.CancelActions(false);
        (man.behavior, man.meleeBehaviorCancel, man.projectileCooldown) = (MannequinBehavior.Melee, 3.5f, 0f);
        var (skittered, redrawn, idle) = (false, false, 0f);
        // The mode is given 3.5 seconds and this loop runs 3.3, so it must still be Melee on each
        // frame checked here.
        for (var t = 0f; t < 3.3f; t += Frame)
        {
            world.Frame(Frame);
            Assert.NotEqual(Mannequin.ProjectileAttackName, man.mostRecentAction);
            Assert.Equal(MannequinBehavior.Melee, man.behavior);
            skittered |= man.skitterMode;
        }
        // Its time runs only outside actions, so a swipe on the way may put the redraw off by the swipe's length.
        for (var t = 0f; t < 3f && !redrawn; t += Frame)
        {
            // The new draw may fall on Melee again, which leaves the mode unchanged. The timer
            // otherwise only runs down, so a rise in it gives such a redraw away.
            var before = man.meleeBehaviorCancel;
            world.Frame(Frame);
            idle += man.inAction ? 0f : Frame;
            redrawn = man.behavior != MannequinBehavior.Melee || man.meleeBehaviorCancel > before;
        }
        Assert.True(skittered, "it never skittered after its target");
        Assert.True(redrawn, "the melee mode never ran out");
    }

    [Fact]
    public void Held_to_the_roof_however_many_shots_it_still_lets_go_once_its_line_of_fire_is_blocked()
    {
        var pen = Hall();
        world.Run(0.1f);
        var (_, man, body) = Spawn(pen, 4, distance: 20f, height: Ceiling - 6f);
        // With this set, the number of shots cannot be what makes it drop, which leaves the
        // blocked line of fire as the cause.
        man.dontAutoDrop = true;
        world.Run(0.3f);
        Assert.True(man.clinging);
        // A screen between the roof and the player, well below the Mannequin and above the player's head.
        Block("Screen", new Vector3(0f, 6f, 10f), new Vector3(60f, 1f, 60f));
        for (var t = 0f; t < 3f && man.clinging; t += Frame) world.Frame(Frame);
        Assert.False(man.clinging, "a blocked line of fire should drop it");
        Assert.True(man.inControl);
        Assert.False(body.overrideFalling);
    }

    /// <summary>
    /// At speed 2 the range of 1 to 3 seconds halves to 0.5 to 1.5. Difficulty 0 waits 6 to 8 at
    /// normal speed.
    /// </summary>
    [Theory]
    [InlineData(5, 1f, 1f, 3f)]
    [InlineData(5, 2f, 0.5f, 1.5f)]
    [InlineData(0, 1f, 6f, 8f)]
    public void The_bolt_s_cooldown_shortens_with_difficulty_and_speed(int difficulty, float speed, float low, float high)
    {
        var pen = Hall();
        world.Run(0.1f);
        var (_, man, _) = Spawn(pen, difficulty);
        world.Frame(Frame);
        man.eid!.totalSpeedModifier = speed;
        man.CancelActions(false);
        // Twenty attacks sample the range, since one draw could fall inside it by luck. inAction
        // is cleared each time so that the attack before does not count as still running.
        for (var k = 0; k < 20; k++)
        {
            man.inAction = false;
            man.ProjectileAttack();
            Assert.InRange(man.projectileCooldown, low, high);
        }
    }

    [Theory]
    // Easy bolts turn slower; from difficulty 3 they steer at full rate. Either way the bolt hurts by the enemy's damage modifier.
    [InlineData(2, 1f, 0.75f)]
    [InlineData(3, 2f, 1f)]
    public void A_bolt_flies_at_the_target_harmless_to_its_kind_and_hurts_by_the_damage_modifier(int difficulty, float damage, float turning)
    {
        var pen = Hall();
        world.Run(0.1f);
        var (_, man, _) = Spawn(pen, difficulty);
        world.Frame(Frame);
        // The modifier is set by hand and the bolt fired with no frame between, so nothing can
        // recompute it first.
        man.eid!.totalDamageModifier = damage;
        man.ShootProjectile();
        var bolt = Assert.Single(Projectile.ActiveProjectiles, p => p.safeEnemyType == EnemyType.Mannequin);
        Assert.Equal(Balance.Mannequin.BoltDamage * damage, bolt.damage, 0.001f);
        Assert.Equal(turning, bolt.turningSpeedMultiplier);
        Assert.Same(pen.player.Transform, bolt.target);
        var toward = Vector3.Normalize(pen.player.Transform.Position - bolt.Transform.Position);
        // A dot product of 0.99 allows about 8 degrees between the bolt's heading and the line to
        // the player.
        Assert.True(Vector3.Dot(bolt.Transform.Forward, toward) > 0.99f, "the bolt leaves toward its target");
    }

    [Fact]
    public void On_a_patch_with_no_room_either_way_a_crawl_is_never_drawn()
    {
        var pen = new HuskPen();
        // A post of 1.4 by 1.4: the first probe along either way runs off its face.
        Block("Post", new Vector3(0f, 3f, 5f), new Vector3(1.4f, 6f, 1.4f));
        world.Run(0.1f);
        var (enemy, man, _) = Spawn(pen, 2, distance: 30f);
        world.Run(0.2f);
        // The post is centred at z 5 and is 1.4 deep, so its near face lies at 4.3. The Mannequin
        // is put on the middle of that face with the normal pointing out at it.
        man.ClingToSurface(new Vector3(0f, 3f, 4.3f), -Vector3.UnitZ);
        // One step of room each way, less the margin of one and a half steps; off any surface, the margin alone.
        Assert.Equal(-0.75f, man.EvaluateMaxClingWalkDistance(enemy.Transform.Position, Vector3.UnitX, Vector3.UnitZ, 20f, 1.5f), 0.001f);
        // The margin is 1.5 steps of 1.5, or 2.25. One step of room gives 1.5 - 2.25 = -0.75, and
        // no room gives -2.25. A negative result means there is nowhere to crawl.
        Assert.Equal(-0.75f, man.EvaluateMaxClingWalkDistance(enemy.Transform.Position, -Vector3.UnitX, Vector3.UnitZ, 20f, 1.5f), 0.001f);
        Assert.Equal(-2.25f, man.EvaluateMaxClingWalkDistance(enemy.Transform.Position + Vector3.UnitX * 5f, Vector3.UnitX, Vector3.UnitZ, 20f, 1.5f), 0.001f);
        // A longest distance of 0 returns plain 0, without the margin taken off.
        Assert.Equal(0f, man.EvaluateMaxClingWalkDistance(enemy.Transform.Position, Vector3.UnitX, Vector3.UnitZ, 0f, 1.5f));
        for (var k = 0; k < 20; k++)
        {
            // The target is cleared before each try, so a crawl chosen in any one of the twenty
            // would show.
            man.clungMovementTarget = null;
            man.RelocateWhileClinging(ClungMannequinMovementDirection.Horizontal);
            Assert.Null(man.clungMovementTarget);
        }
    }

    [Fact]
    public void A_display_figure_changes_pose_only_behind_the_player_and_the_altar_figure_never()
    {
        new HuskPen();
        // The camera stands at the origin with no rotation and so looks along Z, straight at both
        // figures 10 ahead.
        var camera = new GameObject("Camera").AddComponent<CameraController>();
        var figure = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinFigure), new Vector3(0f, 0f, 10f), Quaternion.Identity).GetComponent<MannequinPoses>()!;
        var altar = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MannequinAltarFigure), new Vector3(2f, 0f, 10f), Quaternion.Identity).GetComponent<MannequinPoses>()!;
        world.Run(0.1f);
        var poses = new HashSet<int>();
        for (var t = 0f; t < 30f; t += 0.25f)
        {
            world.Run(0.25f);
            poses.Add(figure.poseNum);
        }
        // The pose is sampled every quarter second for 30 seconds in view, and the set must still
        // hold one value.
        Assert.Single(poses);
        Assert.Equal("Altar", altar.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
        // Half a turn puts both figures behind the camera. The same set goes on filling, so the
        // count below includes the pose seen before the turn.
        camera.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        for (var t = 0f; t < 40f; t += 0.25f)
        {
            world.Run(0.25f);
            poses.Add(figure.poseNum);
        }
        Assert.True(poses.Count >= 4, string.Join(", ", poses));
        // Poses are numbered from 1 up to and including PoseCount, so 0 would be out of range.
        Assert.InRange(poses.Min(), 1, MannequinPoses.PoseCount);
        Assert.InRange(poses.Max(), 1, MannequinPoses.PoseCount);
        Assert.Equal("Altar", altar.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name);
    }
}
