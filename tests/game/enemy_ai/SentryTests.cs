/*
 * Plays a Sentry in a HuskPen and checks its cycle of walking, aiming, flashing and shooting,
 * along with what may break that cycle: a parry, a hit on certain parts, a heavy punch or a hidden
 * player. The constructor prepares the pen and the player's height, and most tests then get a
 * Turret from Spawn. RunUntil carries a test to the moment it needs, with UntilFlash as its form
 * for the warning flash. From there the test strikes, moves the player or raises a wall, and reads
 * the Turret, its Machine and its EnemyIdentifier.
 */
namespace Morvantic.Tests;

/// <summary>The walking gun, played from its template on a bare floor.</summary>
public sealed class SentryTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>The real player's body stands this far above the floor it stands on; the line of fire is drawn to just above it.</summary>
    const float PlayerMiddle = 1.5f;

    readonly HuskPen pen;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the pen is fresh each time. The player is
    /// raised before the world runs, so no enemy sees it at floor height.
    /// </summary>
    public SentryTests()
    {
        pen = new HuskPen(90f);
        pen.player.Transform.Position = Vector3.UnitY * PlayerMiddle;
        world.Run(0.1f);
    }

    /// <summary>
    /// Sets the difficulty before the first frame and leaves the health alone; tests that need a
    /// tougher Sentry raise it themselves.
    /// </summary>
    Turret Spawn(int difficulty, float distance = 16f)
    {
        var enemy = pen.Spawn(EnemyTemplates.Sentry, distance);
        enemy.GetComponent<EnemyIdentifier>()!.difficultyOverride = difficulty;
        world.Frame(Frame);
        return enemy.GetComponent<Turret>()!;
    }

    /// <summary>Runs until the condition holds, a frame at a time, for at most the given seconds.</summary>
    bool RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            // Tested before the frame, so a condition that already holds returns at once and the
            // world does not move.
            if (done()) return true;
            world.Frame(Frame);
        }
        // Checks the state left by the last frame, which the loop would otherwise run and never
        // look at.
        return done();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_hunts_the_player_aims_shoots_and_kicks_up_close_and_never_sticks_in_an_action(int difficulty)
    {
        var t = Spawn(difficulty);
        var anim = t.GetComponent<Animator>()!;
        var body = t.GetComponent<Machine>()!;
        // Ample health for a two-minute fight; the last assertion confirms that it is still
        // standing.
        body.health = 1000f;
        var dancer = new Dancer(pen, t.GameObject, PlayerMiddle);
        var (windows, busy, longest, wasParryable) = (0, 0f, 0f, false);
        var seen = new HashSet<string>();
        for (var time = 0f; time < 120f; time += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
            // Counts the moments the flag turns on, so a window open for many frames is one
            // window.
            if (body.parryable && !wasParryable) windows++;
            wasParryable = body.parryable;
            // Sampled once a frame after the step. The set ignores repeats, so what counts is
            // whether a state was ever met, not how often.
            seen.Add(anim.GetCurrentAnimatorStateInfo(0).Name);
            busy = t.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
        }
        Assert.Same(pen.player.Transform, t.target);
        // A subset test lets other states appear too. On failure the message lists the states that
        // were met.
        Assert.True(new HashSet<string> { SentryClips.Walk, SentryClips.Windup, SentryClips.Aim, Turret.ShootState }.IsSubsetOf(seen), string.Join(", ", seen));
        Assert.True(windows >= 2, $"{windows} parry windows");
        // The kick belongs to difficulty 2 and up: the runs at 2 and 4 must show it, and the run
        // at 0 must not.
        if (difficulty >= 2) Assert.Contains(SentryClips.KickState, seen);
        else Assert.DoesNotContain(SentryClips.KickState, seen);
        Assert.InRange(longest, 0f, 15f);
        Assert.False(body.limp);
    }

    /// <summary>Waits for the shot's warning flash: the aim full, the shot parryable.</summary>
    void UntilFlash(Turret t) => Assert.True(RunUntil(() => t.flashTime > 0f, 20f), "the aim never filled");

    [Fact]
    public void A_punch_in_the_flash_parries_the_shot_and_it_waits_three_seconds()
    {
        var t = Spawn(2);
        var body = t.GetComponent<Machine>()!;
        var eid = t.GetComponent<EnemyIdentifier>()!;
        UntilFlash(t);
        Assert.True(body.parryable);
        // The weak point moves to the antenna for the flash and must be back on the head once the
        // shot is parried.
        Assert.Same(t.antenna, eid.weakPoint);
        eid.hitter = HitTypes.Punch;
        eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 1f, false);
        Assert.False(t.aiming);
        Assert.False(body.parryable);
        // No frame runs between the punch and this check, so the full three seconds are still
        // there.
        Assert.Equal(3f, t.cooldown, 0.01f);
        Assert.Same(t.head, eid.weakPoint);
        Assert.True(RunUntil(() => !t.inAction, 3f), "the stagger never ended");
        // False is the passing answer here: two more seconds after the stagger must go by without
        // an aim.
        Assert.False(RunUntil(() => t.aiming, 2f), "it aimed again within three seconds");
    }

    [Theory]
    [InlineData("antenna", true)]
    [InlineData("head", true)]
    [InlineData("chest", false)]
    public void Only_a_shot_on_an_interruptable_part_breaks_the_aim(string part, bool breaks)
    {
        var t = Spawn(2);
        var body = t.GetComponent<Machine>()!;
        var eid = t.GetComponent<EnemyIdentifier>()!;
        // Plenty of health, so that an aim that ends can be put down to the part struck and not to
        // a death.
        body.health = 100f;
        Assert.True(RunUntil(() => t.aiming, 10f), "it never aimed");
        // Names other than antenna and head fall through to the chest, the part that must not
        // interrupt.
        var struck = part switch { "antenna" => t.antenna!, "head" => t.head!, _ => body.chest! };
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(struck, Vector3.Zero, struck.Transform.Position, 1f, false);
        Assert.Equal(!breaks, t.aiming);
        // A hit on the chest leaves the aim running, so the cooldown is checked just for the parts
        // that break it.
        if (breaks) Assert.Equal(3f, t.cooldown, 0.01f);
    }

    [Fact]
    public void Dug_in_it_stands_against_a_shot_but_a_heavy_punch_tears_it_loose_and_ends_the_aim()
    {
        var t = Spawn(2);
        var body = t.GetComponent<Machine>()!;
        var eid = t.GetComponent<EnemyIdentifier>()!;
        body.health = 100f;
        // Both flags are awaited together, because the heavy punch below must be seen to end the
        // footing and the aim at once.
        Assert.True(RunUntil(() => t.lodged && t.aiming, 10f), "it never dug in");
        Assert.True(t.rubbleLeft!.ActiveSelf && t.rubbleRight!.ActiveSelf);
        eid.hitter = HitTypes.Revolver;
        // The same force of 5000 is used for both hits. With just the hitter changed, the
        // different outcome comes from the kind of blow.
        eid.DeliverDamage(body.chest!, Vector3.UnitZ * 5000f, body.chest!.Transform.Position, 1f, false);
        Assert.False(body.knockedBack);
        Assert.True(t.lodged && t.aiming);
        // Chunks may already lie about, so the test compares counts. No frame runs after the
        // punch, so the two new systems must be made during the DeliverDamage call itself.
        var rubbleBefore = Obj.FindAll<ParticleSystem>().Count(p => p.GameObject.name.StartsWith("Chunks", StringComparison.Ordinal));
        eid.hitter = HitTypes.HeavyPunch;
        eid.DeliverDamage(body.chest!, Vector3.UnitZ * 5000f, body.chest!.Transform.Position, 1f, false);
        Assert.False(t.lodged);
        Assert.False(t.aiming);
        Assert.False(t.inAction);
        Assert.True(body.knockedBack);
        Assert.Equal(rubbleBefore + 2, Obj.FindAll<ParticleSystem>().Count(p => p.GameObject.name.StartsWith("Chunks", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_hidden_for_a_second_before_the_flash_cancels_the_aim_and_not_after()
    {
        var t = Spawn(2);
        Assert.True(RunUntil(() => t.aiming && t.aimTime > 1f, 10f), "it never aimed");
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 12f, 1f);
        // The wall stands four units along Z from the player, raised by two, to block the line of
        // fire.
        wall.Transform.Position = pen.player.Transform.Position + new Vector3(0f, 2f, 4f);
        // The two runs bracket the limit: at 0.9 s hidden the aim must hold, and at 1.1 s it must
        // be gone.
        world.Run(0.9f);
        Assert.True(t.aiming, "it gave up before a second");
        world.Run(0.2f);
        Assert.False(t.aiming);
        Assert.True(t.cooldown >= 1f);
        Assert.Equal("Sentry Cancel(Clone)", t.currentSound!.name);
        // The wall is lifted out of the way rather than destroyed, so that the same wall can drop
        // back once the flash has begun.
        wall.Transform.Position += Vector3.UnitY * 100f;
        UntilFlash(t);
        wall.Transform.Position -= Vector3.UnitY * 100f;
        world.Run(0.25f);
        // Two outcomes show the shot went ahead: the flash is still running, or it has fired and
        // left a cooldown of at least 2.5.
        Assert.True(t.flashTime > 0f || t.cooldown >= 2.5f, "hiding once the flash began cancelled the shot");
    }

    [Fact]
    public void On_the_easiest_it_fires_where_the_player_stood_as_the_flash_began()
    {
        var t = Spawn(0);
        UntilFlash(t);
        // Taken at the start of the flash, before the player jumps eight units aside, because the
        // shot must go to this spot.
        var stood = pen.player.Transform.Position;
        pen.player.Transform.Position += new Vector3(8f, 0f, 0f);
        world.Run(0.1f);
        Assert.Equal(stood, t.lastPlayerPosition);
        var from = t.torso!.Position;
        var aimed = Vector3.Normalize(t.aimPos - from);
        // Directions are compared, not points, so the aim may lie nearer or farther along the same
        // line. A dot product over 0.999 allows about 2.6 degrees.
        Assert.True(Vector3.Dot(aimed, Vector3.Normalize(stood - from)) > 0.999f, "the aim followed the player");
        var shot = RunUntil(() => !t.aiming, 2f);
        Assert.True(shot);
        // Matched by the start of the name, since an instantiated copy carries a suffix after the
        // template's name.
        var beam = Assert.Single(Obj.FindAll<RevolverBeam>(), b => b.GameObject.name.StartsWith(EnemyTemplates.SentryBeam, StringComparison.Ordinal));
        Assert.Same(GoreZone.ResolveGoreZone(t.Transform).Transform, beam.Transform.Parent);
    }

    /// <summary>The shot is cast from the Sentry's middle, inside its own body: it must pass through Sentries to what it aims at.</summary>
    [Fact]
    public void Its_beam_passes_through_a_Sentry_to_the_wall_behind()
    {
        var t = Spawn(2, distance: 10f);
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 12f, 1f);
        wall.Transform.Position = t.Transform.Position + new Vector3(0f, 2f, 8f);
        // Along Z the beam starts 3 behind the Sentry and the wall's centre is 8 ahead, so the ray
        // has to cross the Sentry's place first.
        var from = t.Transform.Position + new Vector3(0f, 2.5f, -3f);
        var beam = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.SentryBeam), from, MathX.LookRotation(Vector3.UnitZ)).GetComponent<RevolverBeam>()!;
        world.Frame(Frame);
        // The wall is one unit thick, so its near face lies half a unit before its centre, at 7.5
        // from the Sentry. A beam stopped by the Sentry would end well short of that.
        Assert.Equal(wall.Transform.Position.Z - 0.5f, beam.shotHitPoint.Z, 0.05f);
    }

    [Fact]
    public void A_guard_keeps_to_its_post_and_turns_there_to_face_the_player()
    {
        // Built directly instead of through Spawn, which runs a frame before returning. Here
        // stationary can be set before any frame passes.
        var enemy = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Sentry), new Vector3(0f, 0f, 20f), Quaternion.Identity, pen.wave.Transform);
        var t = enemy.GetComponent<Turret>()!;
        t.stationary = true;
        world.Run(0.5f);
        // Read before the warp, so that it holds the post and not the place the Sentry is moved
        // to.
        var post = t.stationaryPosition;
        enemy.GetComponent<NavMeshAgent>()!.Warp(post + new Vector3(8f, 0f, 0f));
        pen.player.Transform.Position = post + new Vector3(-12f, PlayerMiddle, -6f);
        Assert.True(RunUntil(() => Vector3.Distance(t.Transform.Position, post) <= 1f, 20f), "it never went back to its post");
        // Between its shots it stands there turned to the player.
        world.Run(0.5f);
        // More than 0.5 s of cooldown must remain, so that the 0.3 s run below ends before the
        // next shot is due.
        Assert.True(RunUntil(() => !t.inAction && t.cooldown > 0.5f, 15f), "it never stood idle at its post");
        world.Run(0.3f);
        var toPlayer = Vector3.Normalize((pen.player.Transform.Position - t.Transform.Position).WithY(0f));
        // Height is flattened out first, as the player's middle sits above the floor. The bound of
        // 0.95 accepts about 18 degrees of error.
        Assert.True(Vector3.Dot(t.Transform.Forward, toPlayer) > 0.95f, "it stood at its post facing away");
    }
}
