/*
 * Plays a Puppet against a player in a HuskPen and checks its swings, its lunge, the path from a
 * shot to its health, and its return after being disabled. Each test begins with Spawn, which
 * builds the pen and the managers and hands back the enemy with the components the test reads. The
 * test then advances the world in sixtieths of a second, compares the Puppet's flags before and
 * after a frame to spot when something starts, and judges the totals at the end.
 */
namespace Morvantic.Tests;

/// <summary>The Puppet played from its template on a bare floor against a stand-in player.</summary>
public sealed class PuppetTests : GameTest
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Null until Spawn fills it, so a test must call Spawn before it touches the player or builds
    /// a Dancer.
    /// </summary>
    HuskPen pen = null!;

    (GameObject enemy, Puppet p, EnemyIdentifier eid) Spawn(int difficulty, float distance = 25f)
    {
        pen = new HuskPen(100f);
        EnemyLooks.AddReferences(new GameObject("Managers"));
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Puppet, distance);
        var eid = enemy.GetComponent<EnemyIdentifier>()!;
        // The override is written before the next frame runs, so that frame already plays at the
        // asked difficulty.
        eid.difficultyOverride = difficulty;
        world.Frame(Frame);
        // Health this high keeps damage from cutting a long run short. The test about shots sets
        // its own figure afterwards.
        enemy.GetComponent<Machine>()!.health = 100000f;
        return (enemy, enemy.GetComponent<Puppet>()!, eid);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void It_hunts_the_player_swings_within_five_units_and_never_freezes_in_a_swing(int difficulty)
    {
        var (enemy, p, _) = Spawn(difficulty);
        var dancer = new Dancer(pen, enemy);
        var (swings, opened, busy, longest, farthestSwing) = (0, 0, 0f, 0f, 0f);
        var (wasIn, wasOpen) = (false, false);
        for (var t = 0f; t < 60f; t += Frame)
        {
            dancer.Step();
            world.Frame(Frame);
            // Counting the change from idle to busy makes a swing one event: forty frames in
            // action add one, not forty.
            if (p.inAction && !wasIn)
            {
                swings++;
                farthestSwing = MathF.Max(farthestSwing, Vector3.Distance(enemy.Transform.Position.WithY(0f), pen.player.Transform.Position.WithY(0f)));
            }
            if (p.sc!.damaging && !wasOpen) opened++;
            (wasIn, wasOpen) = (p.inAction, p.sc.damaging);
            // Measures one unbroken stretch in action, since a single idle frame sets it back to
            // zero. Ninety busy frames in a row give 1.5 s, which would still pass the two-second
            // limit below.
            busy = p.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
        }
        Assert.True(swings >= 3, $"{swings} swings");
        // The run may stop after a swing has begun and before its hit box opens, so one swing may
        // lack an opening.
        Assert.True(opened >= swings - 1, $"{opened} of {swings} swings opened the hit box");
        // A swing starts only within five units, measured on the floor after the frame it began in.
        Assert.True(farthestSwing < 5.6f, $"a swing began {farthestSwing:0.##} away");
        Assert.True(longest < 2f, $"stuck in a swing for {longest:0.#} s");
    }

    [Fact]
    public void A_shot_reaches_its_body_through_its_identity_and_enough_of_them_kill_it()
    {
        var (enemy, _, eid) = Spawn(2);
        var body = enemy.GetComponent<Machine>()!;
        // Spawn left 100000 here, and the comparison after the first shot needs the health to
        // start from the Balance figure.
        body.health = Balance.Enemies.PuppetHealth;
        var part = eid.GetComponentsInChildren<EnemyIdentifierIdentifier>().First().GameObject;
        // DeliverDamage has no parameter for the weapon, so the hitter is written on the identity
        // before each call.
        eid.hitter = "revolver";
        eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
        Assert.True(body.health < Balance.Enemies.PuppetHealth, "a shot did not hurt it");
        // Up to eight more shots follow the first, nine in all, and the loop stops as soon as one
        // kills.
        for (var k = 0; k < 8 && !eid.dead; k++)
        {
            eid.hitter = "revolver";
            eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
        }
        Assert.True(eid.dead && body.limp, "shots did not kill it");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void The_lunge_covers_fifteen_units_a_second_whatever_the_speed_modifier(float modifier)
    {
        var (enemy, p, eid) = Spawn(2, distance: 4f);
        eid.totalSpeedModifier = modifier;
        var (lunging, moved, before) = (0, 0f, false);
        var last = enemy.Transform.Position;
        for (var t = 0f; t < 3f && lunging < 8; t += Frame)
        {
            // The player keeps well ahead, so that the lunge is never cut short by a collision.
            pen.player.Transform.Position = enemy.Transform.Position + enemy.Transform.Forward * 4.5f;
            // Read before the frame runs, so it tells whether the Puppet was already lunging when
            // the frame began.
            var was = p.moving;
            world.Frame(Frame);
            var now = enemy.Transform.Position;
            // A frame's step lands in the physics step after it, so the frame after each lunging one counts its move.
            if (was || before) moved += Vector3.Distance(now.WithY(0f), last.WithY(0f));
            // If the flag is seen on frames 10 to 13, this counts four, while the distance is
            // summed over frames 10 to 14 because each move shows up to one frame late.
            if (was) lunging++;
            (last, before) = (now, was);
        }
        // The loop may end straight after a lunging frame whose move has not landed yet. One more
        // frame collects it; without it the measured speed would come out too low.
        world.Frame(Frame);
        if (before) moved += Vector3.Distance(enemy.Transform.Position.WithY(0f), last.WithY(0f));
        Assert.True(lunging >= 4, $"{lunging} lunging frames");
        // Eight lunging frames last 0.133 s, so fifteen units a second should give about 2 units
        // of travel. The same speed is expected for both modifiers, with one unit a second of
        // tolerance.
        Assert.Equal(Puppet.LungeSpeed, moved / (lunging * Frame), 1f);
    }

    [Fact]
    public void Disabled_and_enabled_again_it_thinks_on_and_walks_at_the_player()
    {
        var (enemy, p, _) = Spawn(2, distance: 30f);
        world.Run(1f);
        enemy.SetActive(false);
        // Half a second passes with the whole object inactive, so what follows has to start from a
        // real pause.
        world.Run(0.5f);
        enemy.SetActive(true);
        // Moved while it was off: only a fresh think tick sends it after the player's new place.
        pen.player.Transform.Position = new Vector3(20f, 0f, 0f);
        world.Run(1.5f);
        var agent = enemy.GetComponent<NavMeshAgent>()!;
        Assert.False(p.inAction);
        Assert.Equal(20f, agent.Destination.X, 1f);
        Assert.Equal(0f, agent.Destination.Z, 1f);
    }
}
