/*
 * Plays a Stalker in a HuskPen and checks whom it picks as a target, how it charges and bursts,
 * and what the burst does to others. Place puts any template under the pen's wave, whose count of
 * dead enemies several tests read; PlaceStalker and Dummy build on it. The targeting tests set up
 * candidates, run the world for 0.7 s and then compare the Stalker's target with two shared
 * records: the candidate's buffTargeter and the list in StalkerController. The burst tests either
 * wait for the countdown or call SandExplode themselves.
 */
namespace Morvantic.Tests;

/// <summary>The sand-carrying machine, played from its template on a bare floor, alone and among other enemies.</summary>
public sealed class StalkerTests : GameTest
{
    const float Frame = 1f / 60f;

    readonly HuskPen pen;

    public StalkerTests()
    {
        pen = new HuskPen(360f);
        world.Run(0.1f);
    }

    /// <summary>
    /// Runs no frame, so a test can place several enemies and change their flags before the world
    /// moves on. They face down the Z axis, toward the origin when placed at positive Z.
    /// </summary>
    GameObject Place(string template, Vector3 at, int difficulty = 2)
    {
        var made = Obj.Instantiate(TemplateCatalog.Get(template), at, MathX.LookRotation(-Vector3.UnitZ), pen.wave.Transform);
        // The identifier is looked up in the children as well, because a template need not carry
        // it on its root.
        made.GetComponentInChildren<EnemyIdentifier>()!.difficultyOverride = difficulty;
        return made;
    }

    Stalker PlaceStalker(Vector3 at, int difficulty = 2) => Place(EnemyTemplates.Stalker, at, difficulty).GetComponent<Stalker>()!;

    /// <summary>A dummy that stands where it is put, standing for an enemy of the given kind.</summary>
    EnemyIdentifier Dummy(EnemyType kind, Vector3 at)
    {
        var eid = Place(EnemyTemplates.Target, at).GetComponent<EnemyIdentifier>()!;
        // The kind is changed after the template is made, so the dummy keeps the Target's body and
        // takes just the type the Stalker ranks.
        eid.enemyType = kind;
        return eid;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Alone_it_stalks_the_player_and_bursts_once_charged_and_near(int difficulty)
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 20f), difficulty);
        // Fetched up front because it is still read after the Stalker itself has gone.
        var eid = stalker.GetComponent<EnemyIdentifier>()!;
        var anim = stalker.GetComponent<Animator>()!;
        var dancer = new Dancer(pen, stalker.GameObject);
        var (bursts, busy, longest, sand) = (0, 0f, 0f, false);
        Transform? target = null;
        var seen = new HashSet<string>();
        // Two bursts are enough to show survival on the hardest setting; on the others the
        // Stalker's end stops the loop sooner.
        for (var t = 0f; t < 60f && stalker.Exists() && bursts < 2; t += Frame)
        {
            dancer.Step();
            var exploding = stalker.exploding;
            world.Frame(Frame);
            // A burst shows as a countdown that was running before the frame and is over after it.
            // Either the flag has cleared or the Stalker is gone, and both count.
            if (exploding && !(stalker.Exists() && stalker.exploding))
            {
                bursts++;
                // Looked for in the very frame of the burst and remembered, so the sand may fade
                // later without failing the test.
                sand |= Obj.FindAll<SandificationZone>().Any();
            }
            // Leaves before a destroyed Stalker is read. The target keeps its value from the last
            // frame in which the Stalker existed.
            if (!stalker.Exists()) break;
            target = stalker.target;
            seen.Add(anim.GetCurrentAnimatorStateInfo(0).Name);
            busy = stalker.inAction ? busy + Frame : 0f;
            longest = MathF.Max(longest, busy);
        }
        Assert.Same(pen.player.Transform, target);
        Assert.Contains(StalkerClips.Walk, seen);
        Assert.Contains(StalkerClips.ExplodeState, seen);
        Assert.True(sand, "no sand burst");
        Assert.InRange(longest, 0f, 2.5f);
        // At 0 and 2 the burst kills the Stalker and the wave counts one death. At 4 it bursts
        // twice, lives on and counts none.
        if (difficulty < 4)
        {
            Assert.Equal(1, bursts);
            Assert.False(stalker.Exists(), "it outlived its burst");
            Assert.True(eid.dead);
            Assert.Equal(1, pen.wave.deadEnemies);
        }
        else
        {
            Assert.Equal(2, bursts);
            Assert.True(stalker.Exists(), "it died of its own burst on the hardest difficulties");
            Assert.Equal(0, pen.wave.deadEnemies);
        }
    }

    /// <summary>
    /// Candidates as (kind, distance from the Stalker along its left) and the one it must claim: the highest rank
    /// near it wins, the nearer of equal ranks wins, and one 100 or more away loses to any nearer enemy.
    /// </summary>
    public static TheoryData<EnemyType, float, EnemyType, float, int> Choices() => new()
    {
        { EnemyType.Swordsmachine, 20f, EnemyType.Virazore, 10f, 1 },
        { EnemyType.Virazore, 10f, EnemyType.Swordsmachine, 20f, 0 },
        { EnemyType.Filth, 5f, EnemyType.Streetcleaner, 30f, 1 },
        { EnemyType.HideousMass, 150f, EnemyType.Filth, 5f, 1 },
        { EnemyType.Filth, 5f, EnemyType.HideousMass, 150f, 0 },
        { EnemyType.V2, 60f, EnemyType.Filth, 5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void It_claims_the_strongest_near_enemy_it_can_reach(EnemyType first, float firstAway, EnemyType second, float secondAway, int chosen)
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 0f));
        // The two stand on opposite sides along X, at the distances in the row. Virazore at 10
        // against Swordsmachine at 20 is given in both orders, so the winner cannot depend on
        // which was placed first.
        var candidates = new[] { Dummy(first, new Vector3(-firstAway, 0f, 0f)), Dummy(second, new Vector3(secondAway, 0f, 0f)) };
        world.Run(0.7f);
        Assert.Same(candidates[chosen].Transform, stalker.target);
        Assert.Same(stalker.GetComponent<EnemyIdentifier>(), candidates[chosen].buffTargeter);
        // The controller's list is shared among Stalkers, and a claim must add the chosen enemy
        // and not the loser.
        Assert.Single(StalkerController.Instance!.targets, candidates[chosen].Transform);
    }

    /// <summary>
    /// The two stand over 100 apart: a Stalker is itself a candidate of rank 4, and one nearer than that
    /// would go for the other instead.
    /// </summary>
    [Fact]
    public void A_second_Stalker_falls_back_on_a_claimed_enemy_without_claiming_it()
    {
        var first = PlaceStalker(new Vector3(-55f, 0f, 40f));
        var soldier = Dummy(EnemyType.Soldier, new Vector3(0f, 0f, 40f));
        // The first Stalker gets this time alone, so the soldier is already claimed when the
        // second one appears.
        world.Run(0.7f);
        Assert.Same(soldier.Transform, first.target);
        // At -55 and 55 the Stalkers are 110 apart, with the soldier 55 from each.
        var second = PlaceStalker(new Vector3(55f, 0f, 40f));
        world.Run(0.7f);
        Assert.Same(soldier.Transform, second.target);
        // The buffTargeter passes to the newcomer, while the shared list still holds the soldier
        // just once.
        Assert.Same(second.GetComponent<EnemyIdentifier>(), soldier.buffTargeter);
        Assert.Single(StalkerController.Instance!.targets, soldier.Transform);
    }

    /// <summary>
    /// Each word must have a case in the switch below. One without a case would leave an ordinary
    /// soldier, which the Stalker claims.
    /// </summary>
    public static TheoryData<string> NeverTargets() => ["flying", "puppet", "sandified", "unranked"];

    [Theory]
    [MemberData(nameof(NeverTargets))]
    public void Some_enemies_are_never_its_target_and_without_another_it_goes_for_the_player(string what)
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 10f));
        // A plain soldier six units away would be claimed, so the one property changed below is
        // what rules it out.
        var other = Dummy(EnemyType.Soldier, new Vector3(6f, 0f, 10f));
        switch (what)
        {
            case "flying": other.flying = true; break;
            case "puppet": other.puppet = true; break;
            case "sandified": other.sandified = true; break;
            case "unranked": other.enemyType = EnemyType.FleshPrison; break;
        }
        world.Run(0.7f);
        Assert.Same(pen.player.Transform, stalker.target);
        Assert.Null(other.buffTargeter);
    }

    [Fact]
    public void It_walks_to_another_enemy_and_sands_it_without_harm_and_counts_once()
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 40f));
        var soldier = Place(EnemyTemplates.Soldier, new Vector3(20f, 0f, 60f)).GetComponent<EnemyIdentifier>()!;
        // The soldier keeps its ground, far from the player, so that the walk is the Stalker's.
        soldier.GetComponent<NavMeshAgent>()!.Enabled = false;
        // Kept for an exact comparison, since being sanded must not cost the soldier any health.
        var health = soldier.health;
        for (var t = 0f; t < 20f && stalker.Exists(); t += Frame) world.Frame(Frame);
        Assert.False(stalker.Exists(), "it never burst");
        // Gives the burst a second to reach the soldier before its state is read.
        world.Run(1f);
        Assert.True(soldier.sandified);
        Assert.False(soldier.dead);
        Assert.Equal(health, soldier.health);
        // The soldier is alive, so the single death is the Stalker's own. Its claim must also be
        // gone from the controller and the soldier.
        Assert.Equal(1, pen.wave.deadEnemies);
        Assert.Empty(StalkerController.Instance!.targets);
        Assert.Null(soldier.buffTargeter);
    }

    [Fact]
    public void Switched_off_in_its_countdown_it_comes_back_charged_and_bursts_a_second_later()
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 4f));
        for (var t = 0f; t < 10f && !stalker.exploding; t += Frame) world.Frame(Frame);
        Assert.True(stalker.exploding, "it never counted down");
        // Lets a second of the countdown pass, so that a later restart from zero can be told from
        // a resumption.
        world.Run(1f);
        // Disables the component and not the whole object. Its flags must clear at once, as no
        // frame runs before they are checked.
        stalker.Enabled = false;
        Assert.False(stalker.exploding);
        Assert.False(stalker.inAction);
        Assert.Equal(stalker.prepareTime, stalker.explosionCharge);
        stalker.Enabled = true;
        // The two runs bracket one second: nothing yet at 0.9 s, counting down by 1.1 s.
        world.Run(0.9f);
        Assert.False(stalker.exploding);
        world.Run(0.2f);
        Assert.True(stalker.exploding);
        // Near zero means a fresh countdown; one that resumed would still hold the second spent
        // before the switch.
        Assert.Equal(0f, stalker.countDownAmount, 0.2f);
    }

    /// <summary>Each stuck magnet shrinks the burst; from seven on there is nothing left of it, never less.</summary>
    [Theory]
    [InlineData(0, 1.5f)]
    [InlineData(1, 1.125f)]
    [InlineData(3, 0.75f)]
    [InlineData(7, 0f)]
    [InlineData(8, 0f)]
    [InlineData(12, 0f)]
    public void Magnets_shrink_the_burst_to_nothing_and_no_further(int magnets, float scale)
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 30f));
        var eid = stalker.GetComponent<EnemyIdentifier>()!;
        // Null entries will do, as the burst depends here on how many magnets are listed.
        for (var k = 0; k < magnets; k++) eid.stuckMagnets.Add(null);
        world.Run(0.2f);
        // Called directly, so the size is measured without waiting for the charge and countdown.
        stalker.SandExplode(0);
        var burst = Assert.Single(Obj.FindAll<ExplosionController>(), c => c.GameObject.name.StartsWith(EnemyTemplates.SandExplosion, StringComparison.Ordinal));
        // From the rows, the first magnet takes 0.375 off 1.5. From one to seven the loss averages
        // 0.1875 each, passing 0.75 at three and reaching 0 at seven.
        Assert.Equal(scale, burst.Transform.LocalScale.X, 0.001f);
        Assert.True(burst.Transform.LocalScale.Y >= 0f);
    }

    [Fact]
    public void Shot_dead_it_bursts_where_it_fell_and_counts_once()
    {
        var stalker = PlaceStalker(new Vector3(0f, 0f, 30f));
        var eid = stalker.GetComponent<EnemyIdentifier>()!;
        var body = stalker.GetComponent<Machine>()!;
        world.Run(0.5f);
        // The light and the chest are fetched while the Stalker lives, because both are needed
        // after it may have been destroyed.
        var light = stalker.lit!;
        var part = body.chest!;
        // Forty shots is a ceiling that keeps the test finite; the assertion after the loop tells
        // whether they were enough.
        for (var k = 0; k < 40 && !eid.dead; k++)
        {
            eid.hitter = HitTypes.Revolver;
            eid.DeliverDamage(part, Vector3.Zero, part.Transform.Position, 1f, false);
            world.Frame(Frame);
        }
        Assert.True(eid.dead);
        world.Run(0.5f);
        Assert.False(stalker.Exists());
        var burst = Assert.Single(Obj.FindAll<ExplosionController>(), c => c.GameObject.name.StartsWith(EnemyTemplates.SandExplosion, StringComparison.Ordinal));
        // A burst from being shot dead has scale 1, not the 1.5 of the direct call with no
        // magnets.
        Assert.Equal(1f, burst.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1, pen.wave.deadEnemies);
        Assert.False(light.Exists());
    }

    /// <summary>A blast turns the shots it reaches on whoever fired them; the sand, which acts on the player alone, must not.</summary>
    [Fact]
    public void Its_burst_leaves_the_shots_flying_through_it_alone()
    {
        var at = new Vector3(0f, 2f, 40f);
        var orb = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.StrayOrb), at + new Vector3(2f, 0f, 0f), MathX.LookRotation(-Vector3.UnitZ)).GetComponent<Projectile>()!;
        // At this speed the orb drifts about 0.03 units in the 0.3 s run, so it stays two units
        // from the burst's centre throughout.
        orb.speed = 0.1f;
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.SandExplosion), at, Quaternion.Identity);
        world.Run(0.3f);
        Assert.True(orb.Exists());
        Assert.False(orb.friendly);
    }
}
