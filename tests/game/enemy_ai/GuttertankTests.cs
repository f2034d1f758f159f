namespace Morvantic.Tests;

/// <summary>The tank with the fist, the rocket and the mines, played from its template on a bare floor.</summary>
public sealed class GuttertankTests : GameTest
{
    /// <summary>
    /// One step of play, in seconds. The loops add it to their clock, so a limit of 3f is three
    /// seconds of game time, about 180 frames.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>
    /// Null until a test spawns its enemy. A second Spawn in the same test replaces it, and the
    /// helpers then act on the newer pen.
    /// </summary>
    HuskPen pen = null!;

    (GameObject enemy, Guttertank g, Machine body, EnemyIdentifier eid) Spawn(int difficulty, float distance = 30f, bool sturdy = true)
    {
        // The order matters: the pen, the references and the grenade list are made and run for 0.1
        // s before the tank appears among them.
        pen = new HuskPen(100f);
        EnemyLooks.AddReferences(new GameObject("Managers"));
        new GameObject("Grenades").AddComponent<GrenadeList>();
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Guttertank, distance);
        var g = enemy.GetComponent<Guttertank>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        // Set before the next frame is stepped, so that the tank plays that frame and those after
        // it at the difficulty asked for.
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        var body = enemy.GetComponent<Machine>()!;
        // So much health that no blow ends a long test. Tests that kill the tank or weigh small
        // damage pass false: near 100000 a float moves in steps of about 0.008, too coarse to
        // check a loss of 5.01 to within 0.001.
        if (sturdy) body.health = 100000f;
        return (enemy, g, body, eid);
    }

    /// <summary>Keeps the stand-in player where it is put, with a velocity the tank reads for its lead.</summary>
    Rigidbody Moving(Vector3 velocity)
    {
        // Reuses the body if the player has one. Kinematic and free of gravity, it is not pulled
        // from its place by physics, while its velocity can still be read.
        var rb = pen.player.GetComponent<Rigidbody>() ?? pen.player.AddComponent<Rigidbody>();
        (rb.IsKinematic, rb.UseGravity) = (true, false);
        // The tracker must exist by now, so call this after Spawn.
        PlayerTracker.Instance!.playerRb = rb;
        rb.Velocity = velocity;
        return rb;
    }

    /// <summary>
    /// Deals one blow of the given kind to the first part tagged as body. The hitter is set before
    /// the damage is delivered, as that is what tells a punch from a shot. The default damage is
    /// tiny, so that what a parry adds stands out.
    /// </summary>
    static void Strike(EnemyIdentifier eid, string hitter, float damage = 0.01f)
    {
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(p => p.CompareTag(Tags.Body)).GameObject;
        eid.hitter = hitter;
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, damage, false);
    }

    /// <summary>
    /// Matches the start of the name, so that an instance whose name has something added after the
    /// template's still counts.
    /// </summary>
    static int Slams() => Obj.FindAll<ParticleSystem>().Count(p => p.GameObject.name.StartsWith(EnemyTemplates.GuttertankFistSlam, StringComparison.Ordinal));

    /// <summary>
    /// Every enemy rocket seen so far in the test. Being a set, it counts a rocket once however
    /// many frames it flies, and keeps it after it is gone.
    /// </summary>
    readonly HashSet<Grenade> rockets = [];

    /// <summary>
    /// Returns the number seen since the test began, not the number now in the air. Call it each
    /// frame: a rocket that comes and goes between two calls is missed.
    /// </summary>
    int Rockets()
    {
        foreach (var r in Obj.FindAll<Grenade>())
            if (r.enemy && r.rocket) rockets.Add(r);
        return rockets.Count;
    }

    /// <summary>
    /// A long fight of 150 s at three difficulties, with the player moved about by the dancer
    /// before each frame.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_finds_the_player_punches_fires_lays_mines_and_never_freezes_in_an_action(int difficulty)
    {
        var (enemy, g, body, eid) = Spawn(difficulty);
        var dancer = new Dancer(pen, enemy);
        var (punches, staggers, mines, busy, longest, nearest) = (0, 0, new HashSet<Landmine>(), 0f, 0f, float.MaxValue);
        var (wasPunching, wasParryable) = (false, false);
        for (var t = 0f; t < 150f; t += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
            Rockets();
            // Gathered each frame, because a mine may be destroyed long before the end; the set
            // keeps it counted, once.
            foreach (var mine in g.placedMines)
                if (mine.Exists()) mines.Add(mine);
            // Counted when the flag turns from false to true, so a punch of forty frames is one
            // punch. The flags of the frame before are updated just below, after both checks.
            if (g.punching && !wasPunching) punches++;
            if (body.parryable && !wasParryable) staggers++;
            (wasPunching, wasParryable) = (g.punching, body.parryable);
            // The length of the action under way, back to zero in the first frame without one.
            // Ninety frames in action make 1.5 s, and two actions with no idle frame between them
            // count as one.
            busy = g.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
            nearest = MathF.Min(nearest, Vector3.Distance(enemy.Transform.Position, pen.player.Transform.Position));
        }
        Assert.Same(pen.player.Transform, eid.target!.targetTransform);
        Assert.True(nearest < 10f, $"it came no nearer than {nearest:0.#}");
        Assert.True(punches >= 2, $"{punches} punches");
        // The stand-in player takes no blow, so every punch misses and staggers it.
        Assert.True(staggers >= 2, $"{staggers} staggers");
        Assert.True(rockets.Count >= 2, $"{rockets.Count} rockets");
        Assert.True(mines.Count >= 2, $"{mines.Count} mines");
        Assert.All(mines, m => Assert.Same(eid, m.originEnemy));
        // The longest action, a punch that misses and staggers, runs 2.6 s of clip: 4.4 s at the easiest's pace.
        Assert.InRange(longest, 0f, 4.6f);
        Assert.False(body.limp);
    }

    /// <summary>
    /// A positive speed runs away from the tank. The first row is within ten units now, though it
    /// would be at 9 + 8 × 0.5 = 13 in half a second; the second is at 11 now but would be at 11 -
    /// 8 × 0.5 = 7. The last two stand still, beyond ten and short of fifteen.
    /// </summary>
    public static TheoryData<string, float, float, bool> Ranges() => new()
    {
        { "close and running away", 9f, 8f, true },
        { "beyond reach but closing", 11f, -8f, true },
        { "beyond reach and standing", 12f, 0f, false },
        { "between reach and rocket range", 14.5f, 0f, false },
    };

    /// <summary>Inside ten units, or ten units half a second from now, it punches; out to fifteen it only walks.</summary>
    [Theory]
    [MemberData(nameof(Ranges))]
    public void It_punches_at_what_is_or_soon_will_be_within_ten_units_and_fires_nothing_inside_fifteen(string _, float distance, float speed, bool punches)
    {
        var (enemy, g, _, _) = Spawn(2, distance);
        // Held to its post and given no mine to lay, it neither closes the distance by walking nor
        // spends the two seconds on another action.
        g.stationary = true;
        g.landmine = null;
        // The player's place is reckoned from here and not from where the tank is now, so the
        // distance does not shift with it.
        var start = enemy.Transform.Position;
        var rb = Moving(new Vector3(0f, 0f, -speed));
        var (punched, fired) = (false, 0);
        for (var t = 0f; t < 2f && !punched; t += Frame)
        {
            // Held at its distance: only the velocity it reads says where the target is going.
            rb.Transform.Position = start - new Vector3(0f, 0f, distance);
            world.Frame(Frame);
            punched = g.punching;
            fired = Rockets();
        }
        Assert.Equal(punches, punched);
        Assert.Equal(0, fired);
    }

    /// <summary>
    /// A missed punch pitches it onto its fist, flashing, and a punch in that window is a parry; the window shuts
    /// before it is upright. A punch that lands leaves no window.
    /// </summary>
    [Fact]
    public void A_missed_punch_staggers_it_open_to_a_parry_until_it_rights_itself()
    {
        // Left with its template's health, so that the small loss checked below can be measured
        // exactly.
        var (_, g, body, eid) = Spawn(2, distance: 6f, sturdy: false);
        for (var t = 0f; t < 3f && !body.parryable; t += Frame) world.Frame(Frame);
        Assert.True(body.parryable, "the miss never opened its window");
        Assert.True(g.inAction && !g.lastPunchHitPlayer);
        Assert.Equal(Guttertank.StaggerState, g.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Contains(Obj.FindAll<Light>(), l => l.GameObject.name.StartsWith(EnemyTemplates.SwordFlash, StringComparison.Ordinal));
        var health = body.health;
        Strike(eid, HitTypes.Punch);
        Assert.False(body.parryable);
        // The parry takes 5, and the blow itself its own 0.01.
        Assert.Equal(health - 5f - 0.01f, body.health, 0.001f);
        // Unparried, the window stays until it stands again; it closes before the action ends.
        var (_, g2, body2, _) = Spawn(2, distance: 6f);
        // The first value sums the frames with the window open. The second turns true if, after
        // that, the window is found shut in a frame where the action still runs.
        var (open, closedInAction) = (0f, false);
        for (var t = 0f; t < 6f; t += Frame)
        {
            world.Frame(Frame);
            if (body2.parryable) open += Frame;
            else if (open > 0f && g2.inAction) closedInAction = true;
            // Ends at the first idle frame after the window, before a second punch could add to
            // the sum.
            if (open > 0f && !g2.inAction) break;
        }
        Assert.True(open > 1f, $"the window stood {open:0.##} s");
        Assert.True(Slams() > 0, "the fist struck the floor unseen");
        Assert.True(closedInAction, "the window stayed open to the end of the stagger");
    }

    /// <summary>
    /// The cooldown is read in the first frame that shows the punch, when it may already have begun
    /// to run down; hence the margin of 0.1 s below. On difficulty 2 anything from 2.4 to 2.5
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(0, 4.5f)]
    [InlineData(2, 2.5f)]
    [InlineData(4, 0f)]
    public void The_punch_cooldown_follows_the_difficulty_and_none_is_left_from_three_up(int difficulty, float cooldown)
    {
        var (_, g, _, _) = Spawn(difficulty, distance: 6f);
        for (var t = 0f; t < 3f && !g.punching; t += Frame) world.Frame(Frame);
        Assert.True(g.punching, "it never punched");
        Assert.InRange(g.punchCooldown, cooldown - 0.1f, cooldown);
    }

    /// <summary>The fault the issue names: a death in the middle of a swing ran the miss reaction on the corpse.</summary>
    [Fact]
    public void Killed_mid_punch_its_corpse_neither_staggers_nor_flashes_nor_can_be_parried()
    {
        var (enemy, g, body, eid) = Spawn(2, distance: 6f, sturdy: false);
        // Waits for the lunge and not merely for the punch to begin, so that death comes in the
        // middle of the swing.
        for (var t = 0f; t < 3f && !g.moveForward; t += Frame) world.Frame(Frame);
        Assert.True(g.moveForward, "the punch never swung");
        // Counted before the kill, so that only a flash added by the death would change the
        // number.
        var flashes = Obj.FindAll<Light>().Count(l => l.GameObject.name.StartsWith(EnemyTemplates.SwordFlash, StringComparison.Ordinal));
        // With 0.01 health left, a shot of 1 kills at once. The checks that follow run before
        // another frame is stepped, so the death itself must have ended the swing.
        body.health = 0.01f;
        Strike(eid, HitTypes.Revolver, 1f);
        Assert.True(g.dead);
        Assert.False(body.parryable);
        Assert.False(g.sc!.damaging);
        Assert.NotEqual(Guttertank.StaggerState, g.anim!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(flashes, Obj.FindAll<Light>().Count(l => l.GameObject.name.StartsWith(EnemyTemplates.SwordFlash, StringComparison.Ordinal)));
        // Time enough for the rest of the swing to have played out, had it gone on.
        world.Run(3f);
        Assert.False(body.parryable);
        Assert.True(enemy.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    /// <summary>
    /// At 10 units a second to the side, half a second of lead is 5 units, so the aim must fall
    /// within half a unit of that point.
    /// </summary>
    [Fact]
    public void A_rocket_leads_a_far_target_by_half_a_second_and_spares_its_own_hull()
    {
        var (enemy, g, body, _) = Spawn(2, distance: 40f);
        g.stationary = true;
        g.landmine = null;
        var rb = Moving(new Vector3(10f, 0f, 0f));
        var at = pen.player.Transform.Position;
        for (var t = 0f; t < 4f && Rockets() == 0; t += Frame)
        {
            // Put back each frame, so the target has a speed but stays where it is and the
            // expected point does not move.
            rb.Transform.Position = at;
            world.Frame(Frame);
        }
        Assert.Equal(1, Rockets());
        var rocket = rockets.First();
        var lead = at + new Vector3(5f, 0f, 0f);
        Assert.True(Vector3.Distance(g.overrideTargetPosition, lead) < 0.5f, $"it led to {g.overrideTargetPosition}, not {lead}");
        var heading = (lead - rocket.Transform.Position).Normalized();
        // A dot product of 0.98 allows about eleven degrees between the rocket's heading and the
        // line to the led point.
        Assert.True(Vector3.Dot(rocket.Transform.Forward, heading) > 0.98f);
        Assert.Same(GoreZone.ResolveGoreZone(enemy.Transform).Transform, rocket.Transform.Parent);
        world.Run(0.3f);
        // Clear of the tube and still flying: its own plates did not set it off.
        Assert.True(rocket.Exists() && !rocket.exploded);
        Assert.False(body.limp);
    }

    /// <summary>
    /// The test compares the first of these texts to choose its set-up, so a change here must be
    /// made there too; any other text gets the lone mine nearby.
    /// </summary>
    public static TheoryData<string> MineBlocks() => ["five of its own", "another's close by"];

    /// <summary>Mines are spaced and counted: with five of its own alive, or any mine within fifteen units, none is laid and it asks again in half a second.</summary>
    [Theory]
    [MemberData(nameof(MineBlocks))]
    public void No_mine_is_laid_while_five_of_its_own_stand_or_one_lies_near(string block)
    {
        var (enemy, g, _, _) = Spawn(2, distance: 30f);
        g.stationary = true;
        var mine = TemplateCatalog.Get(NailTemplates.Landmine);
        // The five stand 16 units apart, the nearest 30 across and 40 ahead, which is 50 units
        // off: only their number can hold the tank back. The lone mine lies 10 units off and is
        // not added to the tank's own list, so only its nearness can.
        if (block == "five of its own")
            for (var k = 0; k < 5; k++)
                g.placedMines.Add(Obj.Instantiate(mine, enemy.Transform.Position + new Vector3(30f + k * 16f, 0f, 40f), Quaternion.Identity).GetComponent<Landmine>());
        else Obj.Instantiate(mine, enemy.Transform.Position + new Vector3(10f, 0f, 0f), Quaternion.Identity);
        world.Frame(Frame);
        // Zeroed just before a frame, so that the tank asks in that frame, is refused, and is
        // caught with its new wait of half a second barely begun.
        g.mineCooldown = 0f;
        world.Frame(Frame);
        Assert.False(g.inAction);
        Assert.InRange(g.mineCooldown, 0.4f, 0.5f);
        // Once the way is clear, the next ask lays one.
        foreach (var m in Obj.FindAll<Landmine>()) Obj.Destroy(m.GameObject);
        // Looks for a mine that still exists, since the list may yet hold the destroyed ones.
        var laid = false;
        for (var t = 0f; t < 3f && !laid; t += Frame)
        {
            world.Frame(Frame);
            laid = g.placedMines.Any(m => m.Exists());
        }
        Assert.True(laid, "it never laid a mine once the way was clear");
        Assert.Single(g.placedMines, m => m.Exists());
    }

    [Fact]
    public void Its_mine_timer_runs_at_half_pace_while_it_watches_its_target()
    {
        // With no mine to lay and the rocket 100 s away, the tank stays idle and nothing but time
        // moves its timers.
        var (enemy, g, _, _) = Spawn(2, distance: 30f);
        (g.stationary, g.landmine, g.shootCooldown) = (true, null, 100f);
        world.Run(1f);
        Assert.True(g.lineOfSightTimer >= 0.5f && !g.inAction);
        // Sets both timers to 100, plays one second and returns how far the mine timer fell: 0.5
        // while the target is in sight, 1 when it is not.
        float RunDown()
        {
            (g.mineCooldown, g.shootCooldown) = (100f, 100f);
            world.Run(1f);
            return 100f - g.mineCooldown;
        }
        Assert.Equal(0.5f, RunDown(), 0.05f);
        // Set halfway between the two, on the environment layer, to cut the tank's line of sight.
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 12f, 1f);
        wall.Transform.Position = (enemy.Transform.Position + pen.player.Transform.Position) / 2f + Vector3.UnitY * 4f;
        // The sight timer needs time to fall below the half second that counts as watching.
        world.Run(1f);
        Assert.True(g.lineOfSightTimer < 0.5f);
        Assert.Equal(1f, RunDown(), 0.05f);
    }

    [Fact]
    public void Held_to_its_post_it_still_fights_and_walks_back_to_it_after_each_lunge()
    {
        var (enemy, g, _, _) = Spawn(2, distance: 25f);
        g.stationary = true;
        var post = enemy.Transform.Position;
        var dancer = new Dancer(pen, enemy);
        var (punched, strayed) = (false, 0f);
        for (var t = 0f; t < 40f; t += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
            punched |= g.punching;
            Rockets();
            // Heights are dropped, so that only the distance over the floor counts.
            strayed = MathF.Max(strayed, Vector3.Distance(post.WithY(0f), enemy.Transform.Position.WithY(0f)));
        }
        Assert.True(punched, "it never punched");
        Assert.True(strayed > 3f, "no lunge ever carried it off its post");
        Assert.True(rockets.Count >= 1, "it never fired");
        Assert.True(g.placedMines.Count >= 1, "it never laid a mine");
        // The player stands off out of reach; it goes back to its post and stays there.
        pen.player.Transform.Position = post + new Vector3(0f, 0f, -30f);
        world.Run(8f);
        Assert.True(Vector3.Distance(post.WithY(0f), enemy.Transform.Position.WithY(0f)) < 2f, $"it stood at {enemy.Transform.Position}, not its post {post}");
    }

    [Fact]
    public void One_that_dies_in_the_air_falls_to_the_floor_and_lies_there()
    {
        var (enemy, g, body, eid) = Spawn(2, sturdy: false);
        world.Run(0.5f);
        // Switched off before the tank is lifted, since an enabled agent would hold it to the
        // mesh.
        enemy.GetComponent<NavMeshAgent>()!.Enabled = false;
        enemy.Transform.Position += Vector3.UnitY * 8f;
        world.Run(0.3f);
        Assert.False(body.gc!.onGround);
        // Each shot takes 1 from the template's health; the limit of 100 ends the loop if it does
        // not die.
        for (var k = 0; k < 100 && !eid.dead; k++) Strike(eid, HitTypes.Revolver, 1f);
        world.Run(3f);
        Assert.True(g.dead);
        Assert.InRange(enemy.Transform.Position.Y, -0.5f, 1f);
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    /// <summary>The clips that move the hips key their place over the legs: a walk once keyed them at the feet and sank the figure into the floor.</summary>
    [Theory]
    [InlineData(EnemyTemplates.Guttertank)]
    [InlineData(EnemyTemplates.Gutterman)]
    public void Idle_and_walking_the_hips_stand_over_the_legs(string template)
    {
        // Set up without Spawn, which makes only the Guttertank, as this test plays another
        // template too.
        pen = new HuskPen(100f);
        world.Run(0.1f);
        var enemy = pen.Spawn(template, 40f);
        var hips = enemy.GetComponentsInChildren<Transform>().First(t => t.GameObject.name == "Hips");
        var (lowest, walked) = (float.MaxValue, false);
        for (var t = 0f; t < 3f; t += Frame)
        {
            world.Frame(Frame);
            // The smallest height of the hips over the root in any frame, idle or walking, so one
            // sunken frame is enough to fail.
            lowest = MathF.Min(lowest, hips.Position.Y - enemy.Transform.Position.Y);
            walked |= enemy.GetComponentInChildren<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Walk");
        }
        Assert.True(walked, "it never walked");
        Assert.True(lowest > 1.8f, $"its hips sank to {lowest:0.##} over its feet");
    }

    [Fact]
    public void The_blind_cheat_stops_its_timers_and_attacks_until_it_is_off()
    {
        var (_, g, _, _) = Spawn(2, distance: 6f);
        // The cheat is static and outlives this world, so it is switched off in the finally block
        // even when a check fails; left on, it would blind the enemies of later tests.
        MORVANTIC.Cheats.BlindEnemies.Blind = true;
        try
        {
            var (mine, shoot) = (g.mineCooldown, g.shootCooldown);
            world.Run(4f);
            Assert.False(g.inAction);
            // Compared exactly: in four seconds the timers must not have moved at all.
            Assert.Equal((mine, shoot), (g.mineCooldown, g.shootCooldown));
        }
        finally
        {
            MORVANTIC.Cheats.BlindEnemies.Blind = false;
        }
        var woke = false;
        for (var t = 0f; t < 3f && !woke; t += Frame)
        {
            world.Frame(Frame);
            woke = g.inAction;
        }
        Assert.True(woke, "it never fought once the cheat was off");
    }
}
