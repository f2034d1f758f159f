/*
 * Steps a Mass a sixtieth of a second at a time in a HuskPen and checks its attacks, stances, weak
 * zones, turning and waking. Most tests begin with Spawn, which builds the pen and sets the
 * difficulty, and those about battle go on to InBattle, which waits out the change of stance. They
 * then set health and cooldowns by hand so that a single behaviour can show, and read it from
 * animator states, flags on the Mass and lost health. The sleeper test builds its own pen and
 * wakes two sleepers in a set order.
 */
namespace Morvantic.Tests;

/// <summary>The Zovoziz Uroz, played from its template on a bare floor.</summary>
public sealed class MassTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Empty until Spawn, or the sleeper test itself, fills it, so pen.player can be used only
    /// after that.
    /// </summary>
    HuskPen pen = null!;

    (GameObject enemy, Mass m, Statue body, EnemyIdentifier eid) Spawn(int difficulty, float distance = 20f)
    {
        pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Mass, distance);
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        return (enemy, enemy.GetComponent<Mass>()!, enemy.GetComponent<Statue>()!, eid);
    }

    static readonly string[] Actions = [MassClips.ToBattle, MassClips.ToScout, MassClips.Swing, MassClips.BattleSlam, MassClips.Explosive, MassClips.Crazy, MassClips.CrazyIdle];

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_finds_the_player_uses_every_attack_goes_mad_and_never_freezes(int difficulty)
    {
        var (enemy, m, body, eid) = Spawn(difficulty);
        var dancer = new Dancer(pen, enemy);
        var anim = m.anim!;
        var seen = new HashSet<string>();
        var (spears, busy, longest, bursts) = (0, 0f, 0f, 0);
        var wasOut = false;
        // A projectile lives for many frames; the set lets each be counted once.
        var shots = new HashSet<Projectile>();
        for (var t = 0f; t < 150f; t += Frame)
        {
            dancer.Step();
            // Two thirds of the way through, it is worn down past its madness.
            if (t >= 100f && body.health >= m.crazyModeHealth) body.health = m.crazyModeHealth - 1f;
            world.Frame(Frame);
            foreach (var name in Actions)
                if (anim.GetCurrentAnimatorStateInfo(0).IsName(name)) seen.Add(name);
            // Counted only on the frame spearShot turns true, so a spear that stays out for
            // hundreds of frames still adds one.
            if (m.spearShot && !wasOut) spears++;
            wasOut = m.spearShot;
            // The length of the current unbroken run of action; a single idle frame sets it back
            // to zero, and longest keeps the worst run.
            busy = m.inAction || m.inSemiAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
            // Add comes before the time check on purpose: shots fired earlier are recorded as they
            // appear and cannot be counted once 105 has passed. The five seconds after the wound
            // at 100 leave room for the turn to madness.
            foreach (var p in Projectile.ActiveProjectiles)
                if (p.safeEnemyType == EnemyType.HideousMass && shots.Add(p) && t > 105f) bursts++;
        }
        Assert.Same(pen.player.Transform.GetChild(0), m.target);
        // Filtering keeps the order of Actions, so the two sides are equal only when every clip
        // was seen, and a failure shows which one is missing.
        Assert.Equal(Actions, Actions.Where(seen.Contains));
        if (difficulty == 0) Assert.Equal(0, spears);
        else Assert.True(spears >= 2, $"{spears} spears");
        Assert.True(m.crazyMode);
        // Each projectile counts as one here, not each volley.
        Assert.True(bursts >= 10, $"{bursts} shots after it went mad");
        // No action outlasts its clip: the longest, the mad turn, is three seconds at full speed.
        Assert.InRange(longest, 0f, 3.1f / anim.speed);
        Assert.False(body.limp);
    }

    /// <summary>Brought into battle and let finish the change, so that the next blow is its own to choose.</summary>
    void InBattle(Mass m)
    {
        m.ToBattle();
        // Stops as soon as the change is over. The check after the loop makes a change that never
        // ends fail here, and not later as a wrong choice of blow.
        for (var t = 0f; t < 6f && m.inAction; t += Frame) world.Frame(Frame);
        Assert.False(m.inAction);
    }

    /// <summary>
    /// The second row alone expects a slam: 20 away, level with the Mass and with a swing already
    /// made. Each other row changes one of these, by no swing yet, 4 away, 16 up or 7 down, and so
    /// falls back to the swing.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, false, MassClips.Swing)]
    [InlineData(20f, 0f, true, MassClips.BattleSlam)]
    [InlineData(4f, 0f, true, MassClips.Swing)]
    [InlineData(20f, 16f, true, MassClips.Swing)]
    [InlineData(20f, -7f, true, MassClips.Swing)]
    public void Its_first_blow_in_battle_is_a_swing_and_a_player_far_above_or_below_is_always_swung_at(float distance, float height, bool swungBefore, string blow)
    {
        var (enemy, m, body, _) = Spawn(2, distance);
        // Madness comes with low health, so a huge figure keeps it out of this test.
        body.health = 100000f;
        InBattle(m);
        pen.player.Transform.Position = pen.player.Transform.Position with { Y = height };
        // Repeated because a single right answer could be luck: an even chance would pass twenty
        // rounds about once in a million.
        for (var k = 0; k < 20; k++)
        {
            (m.attackedOnce, m.swingCooldown) = (swungBefore, 0f);
            string? chosen = null;
            for (var t = 0f; t < 1f && chosen is null; t += Frame)
            {
                world.Frame(Frame);
                // While one clip blends into another, the new one is only the next state;
                // afterwards it is the current one. Asking for both catches the blow whichever
                // frame it is seen on.
                if (m.anim!.GetNextAnimatorStateInfo(0).IsName(MassClips.Swing) || m.anim.GetCurrentAnimatorStateInfo(0).IsName(MassClips.Swing)) chosen = MassClips.Swing;
                else if (m.anim.GetNextAnimatorStateInfo(0).IsName(MassClips.BattleSlam) || m.anim.GetCurrentAnimatorStateInfo(0).IsName(MassClips.BattleSlam)) chosen = MassClips.BattleSlam;
            }
            Assert.Equal(blow, chosen);
            // Waits for the battle pose as well as the end of the action, or the tail of this blow
            // could be read as the next round's choice.
            for (var t = 0f; t < 5f && (m.inAction || !m.anim!.GetCurrentAnimatorStateInfo(0).IsName(MassClips.BattlePose)); t += Frame) world.Frame(Frame);
            // Pushes back the change to the other stance, so that all twenty rounds are fought in
            // battle.
            m.transformCooldown = 10f;
        }
        Assert.True(m.battleMode);
        Assert.True(enemy.Exists());
    }

    [Theory]
    [InlineData(1, 10f)]
    [InlineData(2, 100f)]
    public void A_swing_s_wave_reaches_only_a_short_way_below_normal(int difficulty, float reach)
    {
        var (_, m, body, _) = Spawn(difficulty, 5f);
        body.health = 100000f;
        InBattle(m);
        // Called directly, so the wave appears without waiting for a swing to play through.
        m.SwingEnd();
        // The wave is told apart by its damage, and Single fails the test if there is none or more
        // than one.
        var wave = Obj.FindAll<PhysicalShockwave>().Single(w => w.damage == Balance.Mass.SwingWave);
        Assert.Equal(reach, wave.maxSize);
        Assert.Equal(EnemyType.HideousMass, wave.enemyType);
    }

    [Fact]
    public void Each_stance_bares_its_own_weak_zone_and_both_zones_take_double()
    {
        var (_, m, body, eid) = Spawn(2, 30f);
        var stat = body;
        stat.health = 100000f;
        var (blisters, heart) = (stat.extraDamageZones[0], stat.extraDamageZones[1]);
        // Straight after spawning it is not yet in battle, and the blisters are its weak point.
        Assert.Same(blisters, eid.weakPoint);
        InBattle(m);
        Assert.Same(heart, eid.weakPoint);
        // One frame is left on the cooldown, so the Mass goes back to its first stance by itself
        // rather than by a direct call.
        m.transformCooldown = Frame;
        for (var t = 0f; t < 4f && m.battleMode; t += Frame) world.Frame(Frame);
        Assert.Same(blisters, eid.weakPoint);
        // Measures what one revolver shot of strength 1 takes off, from the health just before it,
        // so earlier shots do not disturb the result.
        float Loss(GameObject part)
        {
            var h = stat.health;
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
            return h - stat.health;
        }
        // The plain measure must be a head part that is not itself one of the extra zones, or the
        // multiplier would sit on both sides of the comparison.
        var head = m.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(p => p.CompareTag(Tags.Head) && !stat.extraDamageZones.Contains(p.GameObject)).GameObject;
        Assert.Equal(Loss(head) * Balance.Mass.WeakZoneMultiplier, Loss(blisters), 0.001f);
        // The Mass is out of battle here and its weak point is the blisters, yet the heart takes
        // the multiplied loss too: the multiplier does not depend on the stance.
        Assert.Equal(Loss(head) * Balance.Mass.WeakZoneMultiplier, Loss(heart), 0.001f);
    }

    [Fact]
    public void A_spear_punched_home_tears_the_tail_and_the_Mass_reels_and_recovers()
    {
        var (_, m, body, _) = Spawn(2, 22f);
        InBattle(m);
        m.swingCooldown = float.MaxValue;
        for (var t = 0f; t < 8f && !m.spearShot; t += Frame) world.Frame(Frame);
        Assert.True(m.spearShot, "no spear was shot");
        var spear = m.tempSpear!.GetComponent<MassSpear>()!;
        var health = body.health;
        // Stands in for the player's punch. The 30 damage is checked only after the spear has
        // reached the tail.
        spear.Deflected();
        var reeled = false;
        for (var t = 0f; t < 2f && m.spearShot; t += Frame) world.Frame(Frame);
        Assert.False(m.spearShot);
        Assert.False(spear.Exists());
        Assert.Equal(health - 30f, body.health, 0.01f);
        // Runs the full three seconds without stopping at the reel, so that the last check sees
        // whether the Mass has come out of it.
        for (var t = 0f; t < 3f; t += Frame)
        {
            world.Frame(Frame);
            reeled |= m.anim!.GetCurrentAnimatorStateInfo(0).IsName(MassClips.Parried);
        }
        Assert.True(reeled, "it never reeled");
        Assert.False(m.inAction);
    }

    /// <summary>
    /// Only the health differs between the rows. The madness limit is set to 0 below, so that 30
    /// health stops the walking without also driving the Mass mad.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(30f, false)]
    public void It_turns_on_its_stumps_and_below_a_share_of_its_health_without_walking(float health, bool walks)
    {
        var (enemy, m, body, _) = Spawn(2, 30f);
        (body.health, m.crazyModeHealth) = (health, 0f);
        world.Run(0.5f);
        pen.player.Transform.Position = enemy.Transform.Position + new Vector3(30f, 0f, 0f);
        var before = enemy.Transform.Forward;
        // The peak is kept because the walk weight sinks back to 0 once the turn is done, which
        // the end of the test checks.
        var most = 0f;
        for (var t = 0f; t < 1f; t += Frame)
        {
            world.Frame(Frame);
            most = MathF.Max(most, m.walkWeight);
        }
        Assert.True(MathX.Angle(before, enemy.Transform.Forward) > 60f, "it did not turn");
        Assert.Equal(walks, most > 0.5f);
        // Facing the player it stands still again.
        world.Run(2f);
        Assert.False(m.walking);
        Assert.Equal(0f, m.walkWeight);
    }

    [Fact]
    public void A_blind_Mass_stands_still_with_its_timers_held()
    {
        var (enemy, m, body, _) = Spawn(2, 30f);
        body.health = 100000f;
        // The flag is static and would blind enemies in later tests too, so it is cleared in the
        // finally block even when a check fails.
        MORVANTIC.Cheats.BlindEnemies.Blind = true;
        try
        {
            var (attack, transform, facing) = (m.attackCooldown, m.transformCooldown, enemy.Transform.Rotation);
            // Moved aside so that a Mass that could see would have to turn; only then does an
            // unchanged rotation prove anything.
            pen.player.Transform.Position = enemy.Transform.Position + new Vector3(30f, 0f, 0f);
            world.Run(3f);
            // Compared exactly: not even one frame may have been taken off either timer in three
            // seconds.
            Assert.Equal(attack, m.attackCooldown);
            Assert.Equal(transform, m.transformCooldown);
            Assert.Equal(facing, enemy.Transform.Rotation);
            Assert.False(m.inAction);
        }
        finally
        {
            MORVANTIC.Cheats.BlindEnemies.Blind = false;
        }
    }

    [Fact]
    public void The_sleeping_one_lies_still_until_woken_then_rises_and_gives_way_to_the_real_one_and_a_second_wakes_quicker()
    {
        pen = new HuskPen(90f);
        world.Run(0.1f);
        GameObject Sleeper(float x) => Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MassSleeping), new Vector3(x, 0f, 25f), Quaternion.Identity, pen.wave.Transform);
        float Wake(GameObject sleeper)
        {
            // The real Mass waits switched off inside the sleeper, so a search of active objects
            // alone would miss it.
            var real = sleeper.GetComponentsInChildren<Mass>(includeInactive: true).Single();
            sleeper.Transform.Find("Waker")!.GameObject.SetActive(true);
            var t = 0f;
            // The time until the real Mass is switched on is the length of the waking, and is what
            // Wake returns. The limit of ten seconds leads to the failure message below.
            for (; t < 10f && !real.GameObject.ActiveInHierarchy; t += Frame) world.Frame(Frame);
            Assert.True(real.GameObject.ActiveInHierarchy, "the real one never came");
            Assert.False(sleeper.GetComponentInChildren<MassAnimationReceiver>(includeInactive: true)!.GameObject.ActiveSelf);
            return t;
        }
        var first = Sleeper(-12f);
        world.Run(3f);
        var model = first.GetComponentInChildren<MassAnimationReceiver>()!;
        Assert.Equal(0f, model.anim!.speed);
        Assert.False(first.GetComponentsInChildren<Mass>(includeInactive: true).Single().GameObject.ActiveInHierarchy);
        // The first sleeper must be woken before the second. Its waking takes the whole clip and
        // sets beenSeen, and with that set the second may take at most 0.4 of the clip's length.
        Assert.InRange(Wake(first), MassClips.WakingLength - 0.5f, MassClips.WakingLength + 0.2f);
        Assert.True(StatueIntroChecker.Instance!.beenSeen);
        var second = Sleeper(12f);
        world.Run(0.5f);
        Assert.InRange(Wake(second), 0f, MassClips.WakingLength * 0.4f);
        // Awake, it hunts the player like any other.
        var awake = second.GetComponentInChildren<Mass>()!;
        for (var t = 0f; t < 8f && !awake.inAction; t += Frame) world.Frame(Frame);
        Assert.True(awake.inAction, "the woken one never attacked");
    }
}
