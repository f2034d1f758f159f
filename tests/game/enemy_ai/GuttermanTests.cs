/*
 * Covers the Gutterman's gun, shield, bash, parry, death and aim. Spawn sets the shield and the
 * difficulty before the first frame, and Strike or Kill then deal blows through its identifier.
 * Tests run the world one frame at a time where they must catch a change, such as an attack
 * starting or a parry window opening, by comparing with the frame before. Rounds adds the live
 * projectiles to a set shared by the whole test, so it must be called on each frame of a count.
 */
namespace Morvantic.Tests;

/// <summary>The shielded gunner, played from its template on a bare floor.</summary>
public sealed class GuttermanTests : GameTest
{
    const float Frame = 1f / 60f;

    HuskPen pen = null!;

    (GameObject enemy, Gutterman g, Machine body, EnemyIdentifier eid) Spawn(int difficulty, float distance = 20f, bool shield = true)
    {
        pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Gutterman, distance);
        var g = enemy.GetComponent<Gutterman>()!;
        // Set before the first frame, so that an enemy without a shield starts that way instead of
        // losing it in play.
        g.hasShield = shield;
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        return (enemy, g, enemy.GetComponent<Machine>()!, eid);
    }

    /// <summary>A blow on the body; a light one by default, so that only what it breaks shows.</summary>
    static void Strike(EnemyIdentifier eid, string hitter, GameObject? weapon = null, float damage = 0.01f)
    {
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GameObject;
        eid.hitter = hitter;
        // The weapon is passed apart from the hitter, because some blows are judged by the object
        // that dealt them.
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, damage, false, 0f, weapon);
    }

    static void Kill(EnemyIdentifier eid)
    {
        // Capped at a hundred blows of strength 1, so an enemy that will not die leaves the loop
        // and fails the caller's check.
        for (var k = 0; k < 100 && !eid.dead; k++) Strike(eid, HitTypes.Revolver, damage: 1f);
    }

    /// <summary>Every round fired so far: they fly fast and are gone in a moment, so they are counted as they appear.</summary>
    readonly HashSet<Projectile> fired = [];

    int Rounds()
    {
        // Rounds are told from other projectiles by the enemy type they spare, which is their
        // shooter's.
        foreach (var p in Projectile.ActiveProjectiles)
            if (p.safeEnemyType == EnemyType.Gutterman) fired.Add(p);
        return fired.Count;
    }

    /// <summary>Held where it stands, so that it never closes to bash.</summary>
    static void Root(Gutterman g) => g.nma!.Enabled = false;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_finds_the_player_fires_bashes_loses_its_shield_smacks_and_never_freezes_in_an_action(int difficulty)
    {
        var (enemy, g, body, eid) = Spawn(difficulty);
        // Far more health than the blows here can take, so the fight lasts its full two minutes.
        body.health = 100000f;
        var dancer = new Dancer(pen, enemy);
        var (rounds, bashes, smacks, windows, busy, longest, nearest) = (0, 0, 0, 0, 0f, 0f, float.MaxValue);
        var (wasAttacking, wasParryable) = (false, false);
        for (var t = 0f; t < 120f; t += Frame)
        {
            // Repeats on each frame from one minute on until the shield is gone, then stops of
            // itself. The first half of the fight therefore shows bashes and the second smacks.
            dancer.Step();
            // Half way through the fight a heavy punch strikes the shield off.
            if (g.hasShield && t >= 60f) Strike(eid, HitTypes.HeavyPunch);
            world.Frame(Frame);
            rounds = Rounds();
            // Counts the frame on which an attack begins, not the frames it lasts. The shield
            // decides which kind it was.
            if (g.attacking && !wasAttacking)
            {
                if (g.hasShield) bashes++;
                else smacks++;
            }
            if (body.parryable && !wasParryable) windows++;
            (wasAttacking, wasParryable) = (g.attacking, body.parryable);
            busy = g.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
            nearest = MathF.Min(nearest, Vector3.Distance(enemy.Transform.Position, pen.player.Transform.Position));
        }
        Assert.Same(pen.player.Transform, eid.target!.targetTransform);
        Assert.True(nearest < Gutterman.BashRange, $"it came no nearer than {nearest:0.#}");
        Assert.True(rounds >= 20, $"{rounds} rounds");
        Assert.True(bashes >= 1, "it never bashed with the shield");
        Assert.True(smacks >= 1, "it never smacked without the shield");
        Assert.True(windows >= 1, "no smack opened its parry window");
        // Bashes, smacks and the stagger from the broken shield must all end within three seconds,
        // or the Gutterman would be stuck in one.
        Assert.InRange(longest, 0f, 3f);
        Assert.False(body.limp);
    }

    [Fact]
    public void On_normal_the_gun_fires_only_once_fully_wound_up_and_then_twenty_rounds_a_second()
    {
        var (_, g, body, _) = Spawn(2, distance: 40f);
        body.health = 100000f;
        // At forty away and unable to walk, it has nothing to do but wind up and fire.
        Root(g);
        float? half = null, first = null;
        var before = 0;
        for (var t = 0f; t < 6f && first is null; t += Frame)
        {
            world.Frame(Frame);
            // The time is stored once, on the first frame at or above half.
            if (g.windup >= 0.5f) half ??= t;
            if (Rounds() > before)
            {
                first = t;
                // Checked on the very frame the first round appears, so a gun that fires before
                // full wind-up fails here.
                Assert.Equal(1f, g.windup);
            }
            before = Rounds();
        }
        Assert.NotNull(first);
        // From half to full wind-up must take at least 0.5 seconds, and the first round must
        // follow no later than 1.1 seconds after the half mark.
        Assert.InRange(first!.Value - half!.Value, 0.5f, 0.5f + 0.5f + 0.1f);
        Assert.True(g.slowMode);
        Assert.Equal(5f, g.nma!.speed, 0.01f);
        var count = Rounds();
        for (var t = 0f; t < 0.5f; t += Frame)
        {
            world.Frame(Frame);
            // The return value is not needed; the call records rounds that might be gone before
            // the next frame.
            Rounds();
        }
        // Twenty a second for half a second is ten rounds; 8 to 11 allows for where the frames
        // fall.
        Assert.InRange(Rounds() - count, 8, 11);
        // The rounds go under the room's gore zone, like everything an enemy leaves behind.
        var room = GoreZone.ResolveGoreZone(g.Transform).Transform;
        Assert.All(fired.Where(p => p.Exists()), p => Assert.Same(room, p.Transform.Parent));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 1f)]
    public void A_bash_throws_away_the_wind_up_on_the_two_easiest_difficulties_only(int difficulty, float left)
    {
        var (_, g, body, _) = Spawn(difficulty, distance: 40f);
        body.health = 100000f;
        Root(g);
        world.Run(4f);
        Assert.Equal(1f, g.windup);
        // Called directly, since the player is too far away for it to choose a bash itself.
        g.ShieldBash();
        world.Frame(Frame);
        // Difficulty 0 loses the whole wind-up, while difficulty 2 keeps it at 1.
        Assert.Equal(left, g.windup);
    }

    [Fact]
    public void After_a_bash_with_the_shield_the_next_can_come_two_seconds_after_the_first_began()
    {
        var (_, g, body, _) = Spawn(2, distance: 6f);
        body.health = 100000f;
        float? first = null, second = null;
        var was = false;
        for (var t = 0f; t < 8f && second is null; t += Frame)
        {
            // The player stays close in front of it.
            pen.player.Transform.Position = g.Transform.Position + g.Transform.Forward * 5f;
            world.Frame(Frame);
            // Stores the times at which two successive attacks begin, so the gap is measured from
            // start to start and includes the first bash itself.
            if (g.attacking && !was)
            {
                if (first is null) first = t;
                else second = t;
            }
            was = g.attacking;
        }
        Assert.NotNull(second);
        // A change is noticed only once a frame, so the measured gap may fall one frame short of
        // two seconds. The upper bound allows time for it to turn and begin.
        Assert.InRange(second!.Value - first!.Value, 2f - Frame, 2.6f);
    }

    [Fact]
    public void A_punch_in_the_smack_s_window_parries_it_and_no_bash_comes_for_five_seconds()
    {
        // Spawned without a shield, because the smack, unlike the bash, opens a parry window.
        var (_, g, body, eid) = Spawn(2, distance: 6f, shield: false);
        body.health = 100000f;
        for (var t = 0f; t < 4f && !body.parryable; t += Frame) world.Frame(Frame);
        Assert.True(body.parryable, "the smack never opened its window");
        Strike(eid, HitTypes.Punch);
        Assert.False(body.parryable);
        // In action but not attacking is the stagger: the smack was cut short and the Gutterman is
        // not yet free.
        Assert.True(g.inAction && !g.attacking, "a parried smack does not stagger it");
        Assert.True(g.lastParried < 0.1f);
        Assert.Equal(0f, g.windup);
        var bashed = false;
        // Stops at 4.8 seconds, just inside the five-second hold, with the player kept close in
        // front so that nothing but the hold prevents a smack.
        for (var t = 0f; t < 4.8f; t += Frame)
        {
            pen.player.Transform.Position = g.Transform.Position + g.Transform.Forward * 5f;
            world.Frame(Frame);
            bashed |= g.attacking;
        }
        Assert.False(bashed, "it smacked again within five seconds of the parry");
        Assert.False(g.inAction, "the stagger never ended");
    }

    /// <summary>A shielded smack cannot be parried: a punch in its bash lands as a plain blow.</summary>
    [Fact]
    public void The_shield_bash_has_no_parry_window()
    {
        var (_, g, body, _) = Spawn(2, distance: 6f);
        body.health = 100000f;
        var (open, bashed) = (false, false);
        for (var t = 0f; t < 4f; t += Frame)
        {
            world.Frame(Frame);
            open |= body.parryable;
            bashed |= g.attacking;
        }
        // Guards the check below, which would pass for nothing if no bash had happened.
        Assert.True(bashed, "it never bashed");
        Assert.False(open);
    }

    /// <summary>
    /// Each row holds a label, a hitter and whether the shield should break. Two rows share the
    /// Revolver hitter and differ only in the weapon, which shows that a hammer is known by the
    /// weapon passed with the blow; the hammer hitter without one breaks nothing.
    /// </summary>
    public static TheoryData<string, string, bool> Blows() => new()
    {
        { "heavy punch", HitTypes.HeavyPunch, true },
        { "hammer", HitTypes.Hammer, false },
        { "hammer weapon", HitTypes.Revolver, true },
        { "punch", HitTypes.Punch, false },
        { "shot", HitTypes.Revolver, false },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_heavy_punch_or_a_hammer_breaks_the_shield_for_good_and_other_blows_do_not(string blow, string hitter, bool breaks)
    {
        var (enemy, g, body, eid) = Spawn(2, distance: 30f);
        body.health = 100000f;
        world.Run(0.5f);
        // The label chooses the weapon; the other rows pass null.
        var hammer = blow == "hammer weapon" ? new GameObject("Hammer") : null;
        // Kept from before the blow, to show that the swing check is exchanged when the shield
        // goes.
        var shieldSwing = g.sc;
        Strike(eid, hitter, hammer);
        Assert.Equal(!breaks, g.hasShield);
        Assert.Equal(!breaks, g.shield[0]!.ActiveSelf);
        // The remaining checks concern a broken shield, so the blows that leave it whole end here.
        if (!breaks) return;
        Assert.NotSame(shieldSwing, g.sc);
        Assert.Same(g.shieldlessSwingcheck, g.sc);
        Assert.True(g.inAction && !g.slowMode && g.windup == 0f);
        Assert.Contains(Obj.FindAll<ParticleSystem>(), p => p.GameObject.name.StartsWith(EnemyTemplates.GuttermanShieldBreak, StringComparison.Ordinal));
        // A second heavy blow finds no shield to break.
        Strike(eid, HitTypes.HeavyPunch);
        // Two seconds are enough for the stagger to end even after the second blow, and the agent
        // must be enabled again or it could no longer walk.
        world.Run(2f);
        Assert.False(g.hasShield);
        Assert.False(g.inAction);
        Assert.True(enemy.GetComponent<NavMeshAgent>()!.Enabled);
    }

    [Fact]
    public void Its_death_marks_a_Gutterman_in_the_bestiary_and_then_the_corpse_falls_and_bursts()
    {
        // Made before the Gutterman spawns, so that the dictionary is ready when the death is
        // recorded.
        var bestiary = new GameObject("Bestiary").AddComponent<BestiaryData>();
        bestiary.checkedSave = true;
        bestiary.InitDictionary();
        var (enemy, g, body, eid) = Spawn(2, distance: 30f);
        world.Run(0.5f);
        Kill(eid);
        Assert.True(eid.dead);
        Assert.Equal(BestiaryData.Killed, bestiary.foundEnemies[EnemyType.Gutterman]);
        // The identifier reads Stray once it is dead, yet the kill must be entered under Gutterman
        // and leave the Stray entry untouched.
        Assert.Equal(BestiaryData.NotMet, bestiary.foundEnemies[EnemyType.Stray]);
        Assert.Equal(EnemyType.Stray, eid.enemyType);
        Assert.True(g.dead);
        Assert.False(g.Enabled);
        // Death runs in stages: the fall trigger must be on within 0.8 seconds, and two seconds
        // later the corpse has burst and its object is gone.
        world.Run(0.8f);
        Assert.True(g.fallingKillTrigger!.ActiveSelf, "the fall never started");
        world.Run(2f);
        Assert.True(g.exploded);
        Assert.False(enemy.Exists());
        Assert.Equal(1, pen.wave.deadEnemies);
    }

    [Fact]
    public void One_that_dies_in_the_air_stays_frozen_where_it_died()
    {
        var (enemy, g, body, eid) = Spawn(2, distance: 30f);
        world.Run(0.5f);
        // The agent would hold it to the floor, so it is switched off before the lift.
        enemy.GetComponent<NavMeshAgent>()!.Enabled = false;
        enemy.Transform.Position += Vector3.UnitY * 8f;
        world.Run(0.3f);
        // Confirms that the ground check has noticed the lift; otherwise the death below would be
        // an ordinary one on the floor.
        Assert.False(body.gc!.onGround);
        // Taken after the 0.3 seconds in the air, so any drop before the death is not counted as
        // movement.
        var at = enemy.Transform.Position;
        Kill(eid);
        world.Run(1f);
        Assert.True(g.dead);
        Assert.True(Vector3.Distance(at, enemy.Transform.Position) < 0.5f, $"it moved from {at} to {enemy.Transform.Position}");
    }

    [Fact]
    public void While_the_target_hides_the_aim_chases_its_last_seen_head()
    {
        var (_, g, body, _) = Spawn(2, distance: 25f);
        body.health = 100000f;
        Root(g);
        world.Run(3f);
        Assert.True(g.slowMode);
        // Copied while the player is in plain view, as the point the aim should keep to
        // afterwards.
        var seen = g.lastKnownPosition;
        // A wall drops between them.
        var wall = new GameObject("Wall") { Layer = Layers.Environment };
        wall.AddComponent<BoxCollider>().Size = new Vector3(30f, 12f, 1f);
        // Placed midway and raised by 4. With a height of 12 it reaches from 2 below the midpoint
        // to 10 above it, which covers the line between the two.
        wall.Transform.Position = (g.Transform.Position + pen.player.Transform.Position) / 2f + Vector3.UnitY * 4f;
        world.Run(0.6f);
        Assert.Equal(0f, g.lineOfSightTimer);
        Assert.False(g.firing);
        Assert.True(Vector3.Distance(g.trackingPosition, seen) < 0.5f, $"the aim went to {g.trackingPosition}, not {seen}");
        // After more than three seconds out of sight it gives up: it leaves slow mode and the gun
        // winds down fully.
        world.Run(3f);
        Assert.False(g.slowMode);
        Assert.Equal(0f, g.windup);
    }

    [Fact]
    public void The_blind_cheat_leaves_it_aiming_at_nothing_and_it_hunts_again_once_the_cheat_is_off()
    {
        var (_, g, body, _) = Spawn(2, distance: 8f);
        body.health = 100000f;
        // The cheat is a static switch that outlives this test, so the finally block turns it off
        // even when a check fails.
        MORVANTIC.Cheats.BlindEnemies.Blind = true;
        try
        {
            // This local hides the set of the same name inside the block; Rounds still fills the
            // set and returns its size.
            var (bashed, fired) = (false, 0);
            for (var t = 0f; t < 4f; t += Frame)
            {
                world.Frame(Frame);
                bashed |= g.attacking;
                fired = Rounds();
            }
            Assert.False(bashed);
            Assert.Equal(0, fired);
            Assert.Equal(0f, g.windup);
        }
        finally
        {
            MORVANTIC.Cheats.BlindEnemies.Blind = false;
        }
        var woke = false;
        for (var t = 0f; t < 4f && !woke; t += Frame)
        {
            world.Frame(Frame);
            // Either an attack or the slow gunning stance proves that it has found the player
            // again.
            woke = g.attacking || g.slowMode;
        }
        Assert.True(woke, "it never fought once the cheat was off");
    }

    [Fact]
    public void Every_piece_of_it_shield_and_gun_too_takes_the_buffed_and_simplified_looks_once()
    {
        // The templates must be registered before one can be fetched from the catalog.
        GameContent.Register();
        var template = TemplateCatalog.Get(EnemyTemplates.Gutterman);
        // Inactive pieces are included, as they too need the looks if they are switched on later.
        var renderers = template.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Contains(renderers, r => r.GameObject.name == "Shield");
        Assert.Contains(renderers, r => r.GameObject.name == "Barrels");
        // Exactly one simplifier on each renderer: none would leave that piece without the looks,
        // and two would apply them twice.
        Assert.All(renderers, r => Assert.Single(r.GameObject.GetComponents<EnemySimplifier>()));
    }
}
