/*
 * Plays a Streetcleaner in a HuskPen and checks its flame, its dodge, its chase and the canister
 * on its back. Each test calls Spawn first, which creates the pen and returns the enemy after one
 * frame at the asked difficulty. Timing is judged by comparing the component's flags before and
 * after a frame, while the dodge and damage tests call Dodge or DeliverDamage directly and read
 * the result, often before any frame has run. The flame's rhythm depends on the difficulty, so the
 * numbers in one test hold for its own setting.
 */
namespace Morvantic.Tests;

/// <summary>The flame thrower machine, played from its template on a bare floor.</summary>
public sealed class StreetcleanerTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Created by Spawn, since the player and the wave that tests read through it do not exist
    /// before that.
    /// </summary>
    HuskPen pen = null!;

    GameObject Spawn(int difficulty, float distance = 16f)
    {
        pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Streetcleaner, distance);
        enemy.GetComponent<EnemyIdentifier>()!.difficultyOverride = difficulty;
        world.Frame(Frame);
        return enemy;
    }

    /// <summary>An enemy revolver shot fired at the machine from ahead of it, into its sensor.</summary>
    void ShootAt(GameObject enemy)
    {
        // Start and aim point are both two units up, so the shot flies level. At speed 40 it
        // crosses the eight units in about 0.2 s, which is the time left for a dodge.
        var from = enemy.Transform.Position + enemy.Transform.Forward * 8f + Vector3.UnitY * 2f;
        var shot = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.HeldBullet), from, MathX.LookRotation(enemy.Transform.Position + Vector3.UnitY * 2f - from));
        var p = shot.GetComponent<Projectile>()!;
        (p.speed, p.safeEnemyType) = (40f, EnemyType.Streetcleaner);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_hunts_the_player_sprays_dodges_and_slaps_and_never_sticks_in_an_action(int difficulty)
    {
        var enemy = Spawn(difficulty);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        // The grenades it bats away may burst beside it: it must outlive them to show the whole fight.
        enemy.GetComponent<Machine>()!.health = 1000f;
        var dancer = new Dancer(pen, enemy);
        var (sprays, dodges, slaps, nearest) = (0, 0, 0, float.MaxValue);
        var (burning, dodging, longestBurn, longestDodge) = (0f, 0f, 0f, 0f);
        var (wasDamaging, wasDodging) = (false, false);
        for (var t = 0f; t < 90f; t += Frame)
        {
            dancer.Step();
            // Now and then a shot or a grenade, with time between for the flame.
            if (t % 11f < Frame) ShootAt(enemy);
            // The remainder is below one frame's length about once in thirteen seconds, and also
            // at the very start, where t is zero.
            if (t % 13f < Frame)
            {
                var from = enemy.Transform.Position + enemy.Transform.Forward * 9f + Vector3.UnitY * 2f;
                var core = Obj.Instantiate(TemplateCatalog.Get(ShotgunTemplates.Core), from, Quaternion.Identity);
                // Thrown at the machine from nine units ahead, so at 20 units a second it arrives
                // in under half a second.
                core.GetComponent<Rigidbody>()!.Velocity = -enemy.Transform.Forward * 20f;
            }
            // Read before the frame, so a slap is counted when the trail starts and not for as
            // long as it lasts.
            var trail = sc.handTrail!.emitting;
            world.Frame(Frame);
            // Counts the frames in which the flame comes on, so one long burst adds one.
            if (sc.damaging && !wasDamaging) sprays++;
            if (sc.dodging && !wasDodging) dodges++;
            if (sc.handTrail.emitting && !trail) slaps++;
            (wasDamaging, wasDodging) = (sc.damaging, sc.dodging);
            // The attacking flag covers the warning as well as the flame, so this times the whole
            // attack. It returns to zero whenever the flag drops.
            burning = sc.attacking ? burning + Frame : 0f;
            dodging = sc.dodging ? dodging + Frame : 0f;
            (longestBurn, longestDodge) = (MathF.Max(longestBurn, burning), MathF.Max(longestDodge, dodging));
            // Keeps the closest approach of the whole run, because the player moves and the final
            // distance would prove little.
            nearest = MathF.Min(nearest, Vector3.Distance(enemy.Transform.Position, pen.player.Transform.Position));
        }
        Assert.Same(pen.player.Transform, sc.target);
        Assert.True(nearest < 6f, $"it came no nearer than {nearest:0.#}");
        Assert.True(sprays >= 2, $"{sprays} flame bursts");
        Assert.True(dodges >= 2, $"{dodges} dodges");
        Assert.True(slaps >= 1, "it never slapped a grenade away");
        Assert.InRange(longestDodge, 0f, 1.5f);
        Assert.InRange(longestBurn, 0f, 20f);
        Assert.False(enemy.GetComponent<Machine>()!.limp, $"it died of {enemy.GetComponent<EnemyIdentifier>()!.hitter}");
    }

    [Theory]
    [InlineData(0, 1f, 0.5f, 2f)]
    [InlineData(1, 1f, 1f, 1.5f)]
    [InlineData(2, 0.5f, 1f, 1f)]
    public void A_burst_follows_its_warning_lasts_its_time_and_waits_out_its_cooldown(int difficulty, float warning, float burst, float cooldown)
    {
        var enemy = Spawn(difficulty, distance: 4f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        // Null means not seen yet. All four times are read off the same loop clock, so just the
        // gaps between them matter.
        float? warned = null, lit = null, out1 = null, warnedAgain = null;
        for (var t = 0f; t < 12f && warnedAgain is null; t += Frame)
        {
            var (attacking, damaging) = (sc.attacking, sc.damaging);
            world.Frame(Frame);
            if (sc.attacking && !attacking)
            {
                // The first start of an attack opens the measured cycle and the second one closes
                // it, which also ends the loop.
                if (warned is null) warned = t;
                else warnedAgain = t;
            }
            // The first flame and its end are kept; later ones cannot overwrite them.
            if (sc.damaging && !damaging) lit ??= t;
            if (!sc.damaging && damaging) out1 ??= t;
        }
        Assert.NotNull(warnedAgain);
        // On difficulty 0 the flame lights 1.15 s after the warning, goes out 0.35 s later and the
        // next warning comes after 2 s, 3.5 s in all. The 0.15 s added to the warning is taken
        // from the burst. The tolerance is three frames.
        Assert.Equal(warning + 0.15f, lit!.Value - warned!.Value, 0.05f);
        Assert.Equal(burst - 0.15f, out1!.Value - lit.Value, 0.05f);
        Assert.Equal(cooldown, warnedAgain!.Value - out1.Value, 0.05f);
    }

    [Fact]
    public void On_hard_the_jet_burns_while_the_player_stays_within_sixteen_and_goes_out_beyond()
    {
        var enemy = Spawn(3, distance: 4f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        world.Run(1f);
        Assert.True(sc.damaging);
        // With the agent off the machine cannot walk after the player, so the distance set below
        // holds.
        enemy.GetComponent<NavMeshAgent>()!.Enabled = false;
        pen.player.Transform.Position = enemy.Transform.Position + new Vector3(0f, 0f, -12f);
        // Five seconds is far longer than the bursts of up to one second timed at the lower
        // difficulties, so the flame must be held by the player's nearness.
        world.Run(5f);
        Assert.True(sc.damaging, "the jet went out with the player in reach");
        enemy.GetComponent<NavMeshAgent>()!.Enabled = true;
        // Thirty units is well past the limit of sixteen, and two frames must be enough for the
        // jet to go out.
        pen.player.Transform.Position = enemy.Transform.Position + new Vector3(0f, 0f, -30f);
        world.Run(Frame * 2f);
        Assert.False(sc.attacking);
        Assert.False(sc.damaging);
    }

    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void A_dodge_goes_away_from_a_wall_at_its_side_whatever_the_coin(float wallSide, float expectedSide)
    {
        var enemy = Spawn(2, distance: 30f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 6f, 8f);
        // Repeated to rule out luck: if a fair coin chose the side, six right answers in a row
        // would come up once in 64 tries.
        for (var k = 0; k < 6; k++)
        {
            // The facing is reset and the wall moved on each pass, because the previous dodge has
            // shifted the machine.
            enemy.Transform.Rotation = MathX.LookRotation(-Vector3.UnitZ);
            wall.Transform.Position = enemy.Transform.Position + enemy.Transform.Right * 3f * wallSide + Vector3.UnitY * 2f;
            // Saved before the dodge, so that a turn during the slide cannot change the axis it is
            // measured on.
            var right = enemy.Transform.Right;
            var before = enemy.Transform.Position;
            // Dodge does nothing during its cooldown, so the repeated calls need it cleared.
            sc.dodgeCooldown = 0f;
            sc.Dodge();
            Assert.True(sc.dodging);
            world.Run(0.2f);
            // The move is projected on the saved right axis and signed by the expected side. With
            // the wall on the right the expected side is -1, so a slide of -4 counts as 4, and
            // more than one unit is required.
            Assert.True(Vector3.Dot(enemy.Transform.Position - before, right) * expectedSide > 1f, "it slid toward the wall");
            world.Run(1f);
            Assert.False(sc.dodging);
        }
    }

    [Fact]
    public void A_dodging_machine_cannot_be_hooked_or_knocked_back_and_a_second_shot_in_its_cooldown_is_ignored()
    {
        var enemy = Spawn(2, distance: 30f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        var body = enemy.GetComponent<Machine>()!;
        sc.Dodge();
        Assert.True(eid.hookIgnore);
        // Kept so that the second call can be shown to change nothing; an accepted dodge would set
        // a new value.
        var cooldown = sc.dodgeCooldown;
        Assert.InRange(cooldown, 2f, 4f);
        // The same upward force would lift a machine that could be knocked back, but during a
        // dodge it must leave the flag unset.
        body.KnockBack(Vector3.UnitY * 5000f);
        Assert.False(body.knockedBack);
        sc.Dodge();
        // Exact equality works because no frame has run since the value was read, so the cooldown
        // has not counted down.
        Assert.Equal(cooldown, sc.dodgeCooldown);
        // A second is enough for the slide to end, after which hooking is allowed again and the
        // agent steers once more.
        world.Run(1f);
        Assert.False(eid.hookIgnore);
        Assert.True(enemy.GetComponent<NavMeshAgent>()!.Enabled, "the agent never took over again");
    }

    /// <summary>The slide must die away whatever the machine's speed: below 0.95 the plain rule would speed it up each step.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_dodge_slows_every_step_at_any_speed(float modifier)
    {
        var enemy = Spawn(2, distance: 30f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        enemy.GetComponent<EnemyIdentifier>()!.totalSpeedModifier = modifier;
        sc.Dodge();
        var last = sc.dodgeSpeed;
        for (var k = 0; k < 40; k++)
        {
            // Each frame lasts one physics step, so each pass compares the speed across a single
            // slowing.
            world.Frame(Time.FixedDeltaTime);
            Assert.True(sc.dodgeSpeed < last, $"step {k}: {sc.dodgeSpeed} after {last}");
            last = sc.dodgeSpeed;
        }
        // The limit is a start of 60 slowed by a twentieth 39 times, about 8.1. Forty steps are
        // run, which leaves one step to spare.
        Assert.True(last < 60f * MathF.Pow(0.95f, 39f), $"{last} after 40 steps");
    }

    [Fact]
    public void A_player_in_the_air_is_chased_to_the_ground_below()
    {
        var enemy = Spawn(2, distance: 20f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        var feet = new GameObject("Player feet").AddComponent<GroundCheck>();
        feet.onGround = false;
        // The machine is given a ground check that reports no footing, so it takes the player for
        // airborne whatever the pen's player reports.
        sc.playergc = feet;
        pen.player.Transform.Position = new Vector3(6f, 9f, 0f);
        world.Run(1f);
        Assert.True(sc.playerInAir);
        var destination = enemy.GetComponent<NavMeshAgent>()!.Destination;
        // The player hangs at height 9 above X 6, and the destination must keep the X and drop to
        // the floor.
        Assert.Equal(0f, destination.Y, 0.3f);
        Assert.Equal(6f, destination.X, 0.5f);
    }

    [Fact]
    public void A_shot_on_the_canister_bursts_it_once_a_tenth_later_in_a_friendly_fire_blast()
    {
        var enemy = Spawn(2, distance: 30f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        var body = enemy.GetComponent<Machine>()!;
        // Made before the shot, because the style line is read from its queue afterwards.
        var style = new GameObject("style").AddComponent<StyleHUD>();
        var health = body.health;
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(sc.canister!, Vector3.Zero, sc.canister!.Transform.Position, 1f, false);
        // The first hit is spent on setting off the canister and must not touch the body's health.
        Assert.Equal(health, body.health);
        // A second shot before the burst lands as an ordinary hit and sets off nothing more.
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(sc.canister!, Vector3.Zero, sc.canister!.Transform.Position, 1f, false);
        // Two hits were delivered, so a single style line shows that the second did not set the
        // canister off again.
        Assert.Single(style.hudItemsQueue, line => line.Contains(style.GetLocalizedName(StyleIds.Instakill), StringComparison.Ordinal));
        Assert.False(eid.dead);
        // Just past the tenth of a second. The check above found it alive, so the death falls
        // inside this run.
        world.Run(0.12f);
        Assert.True(eid.dead);
        Assert.True(body.limp);
        var blasts = Obj.FindAll<Explosion>();
        Assert.NotEmpty(blasts);
        // Checked on all the explosions found, as one burst may be made of several.
        Assert.All(blasts, b => Assert.True(b.damage == 50 && b.friendlyFire));
        Assert.Equal(1, pen.wave.deadEnemies);
        Assert.False(sc.damaging);
        // The flame zone and the sensor for shots must be gone, so the dead machine can neither
        // burn nor dodge.
        Assert.Null(enemy.GetComponentInChildren<FireZone>());
        Assert.Null(enemy.GetComponentInChildren<BulletCheck>());
    }

    [Fact]
    public void A_blessed_canister_does_not_burst_and_can_be_struck_again()
    {
        var enemy = Spawn(2, distance: 30f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        // Blessed before the hit, so that the hit itself must be refused.
        eid.Bless();
        eid.hitter = HitTypes.Revolver;
        eid.DeliverDamage(sc.canister!, Vector3.Zero, sc.canister!.Transform.Position, 1f, false);
        // Three times the delay of an ordinary burst, so a late one would show.
        world.Run(0.3f);
        Assert.False(eid.dead);
        // With the mark still unset, a later hit can set the canister off.
        Assert.False(sc.canisterHit);
    }

    [Fact]
    public void The_blind_cheat_stops_it_where_it_stands_and_it_never_lights()
    {
        var enemy = Spawn(2, distance: 12f);
        var sc = enemy.GetComponent<Streetcleaner>()!;
        // The switch is static and shared beyond this enemy, so it is turned off again further
        // down.
        MORVANTIC.Cheats.BlindEnemies.Blind = true;
        world.Run(0.5f);
        // Taken after half a second under the cheat, so that any movement from before has had time
        // to end.
        var at = enemy.Transform.Position;
        pen.player.Transform.Position = at + new Vector3(0f, 0f, -3f);
        // At three units the player is close enough to be attacked, and four seconds is far beyond
        // the 0.65 s from warning to flame at this difficulty.
        world.Run(4f);
        Assert.False(sc.attacking);
        Assert.True(Vector3.Distance(at, enemy.Transform.Position) < 0.5f);
        MORVANTIC.Cheats.BlindEnemies.Blind = false;
        var lit = false;
        // Two seconds cover the warning and the delay before the flame, which shows that the cheat
        // was what held it back.
        for (var t = 0f; t < 2f && !lit; t += Frame)
        {
            world.Frame(Frame);
            lit = sc.damaging;
        }
        Assert.True(lit, "it never lit once the cheat was off");
    }
}
