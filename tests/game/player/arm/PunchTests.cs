/*
 * Tests what a punch reaches and what it does there: enemies, walls in the way, breakable things
 * and the heavy fist's blast. Targets and walls are built straight ahead at eye height, so a press
 * of F meets them without aiming. Tests that need the heavy fist own its gear from the start,
 * change to it with G and wait for it to be equipped before they strike.
 */
namespace Morvantic.Tests;

public sealed class PunchTests
{
    const float EyeHeight = 2.89f;

    /// <summary>A sturdy stand-in husk whose one body box stands at a distance in front of the eye.</summary>
    static Zombie Target(float distance)
    {
        var husk = new GameObject("Target") { tag = Tags.Enemy, Layer = Layers.EnemyBody };
        // Kept inactive while it is put together, so the components wake with their fields set and
        // the body box already attached.
        husk.SetActive(false);
        husk.Transform.Position = new Vector3(0f, EyeHeight, distance);
        var eid = husk.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Husk;
        eid.enemyType = EnemyType.Filth;
        var zombie = husk.AddComponent<Zombie>();
        // Enough health to survive the punch, so that any drop below 1000 shows a hit.
        zombie.health = 1000f;
        var body = new GameObject("Body") { tag = Tags.Body, Layer = Layers.EnemyHitBox };
        body.Transform.SetParent(husk.Transform, worldPositionStays: false);
        body.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 0.2f);
        body.AddComponent<EnemyIdentifierIdentifier>();
        husk.SetActive(true);
        return zombie;
    }

    static GameObject Wall(float distance) =>
        PlayerRange.Block("Wall", new Vector3(0f, EyeHeight, distance), new Vector3(6f, 6f, 0.2f), Tags.Wall);

    [Theory]
    [InlineData(false, HitTypes.Punch)]
    [InlineData(true, HitTypes.HeavyPunch)]
    public void A_punch_strikes_the_enemy_ahead_with_its_fists_hit_type(bool heavy, string hitter)
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm1"));
        if (heavy) game.Press(Key.G).Run(FistRange.EquipSeconds);
        var target = Target(2.5f);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.2f);
        Assert.True(target.health < 1000f);
        Assert.Equal(hitter, target.GetComponent<EnemyIdentifier>()!.hitter);
    }

    /// <summary>
    /// The target's box spans 3.4 to 3.6 m. A wall at 2 m has its face at 1.9 m and stops the punch
    /// first; one at 3.8 m begins at 3.7 m, behind the target, and does not matter.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(3.8f, true)]
    public void An_enemy_behind_a_nearer_wall_is_out_of_reach(float wallDistance, bool struck)
    {
        using var game = FistRange.Start();
        var target = Target(3.5f);
        Wall(wallDistance);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.2f);
        Assert.Equal(struck, target.health < 1000f);
    }

    [Fact]
    public void The_fist_is_ready_again_once_the_jab_hands_it_back()
    {
        using var game = FistRange.Start();
        var fist = FistRange.Fists.currentPunch!;
        game.Press(Key.F);
        Assert.False(fist.ready);
        game.Run(0.3f);
        Assert.True(fist.ready);
        // The width of tr must be back at zero along with the readiness.
        Assert.Equal(0f, FistRange.Fists.currentPunch!.tr!.widthMultiplier);
    }

    /// <summary>
    /// The standard fist breaks the crate only when it is weak. The heavy fist does not need weak,
    /// but precisionOnly wins even over a weak crate.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, true, false)]
    public void A_wall_punch_breaks_weak_things_and_the_heavy_fist_breaks_any_but_the_precision_only(bool heavy, bool weak, bool precisionOnly, bool broken)
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm1"));
        if (heavy) game.Press(Key.G).Run(FistRange.EquipSeconds);
        var crate = Wall(2.5f).AddComponent<Breakable>();
        (crate.weak, crate.precisionOnly) = (weak, precisionOnly);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.2f);
        Assert.Equal(broken, crate.broken);
    }

    [Fact]
    public void The_heavy_fist_blasts_while_the_punch_is_held_and_at_most_once_in_a_short_moment()
    {
        using var game = FistRange.Start(static () => GameProgressSaver.AddGear("arm1"));
        game.Press(Key.G).Run(FistRange.EquipSeconds);
        var heavy = FistRange.Fists.currentPunch!;
        // Counts afresh on each call, and explosions that still exist are counted again.
        var blasts = () => Obj.FindAll<Explosion>().Count();
        heavy.BlastCheck();
        // The key is not down yet, so the check must not blast, even with the heavy fist shown.
        Assert.Equal(0, blasts());
        game.KeyDown(Key.F).Run(Playtest.FrameSeconds);
        // Holding the key starts a punch that may set off a blast of its own, so the later counts
        // are measured from here.
        var before = blasts();
        heavy.BlastCheck();
        heavy.BlastCheck();
        // Two checks in the same frame add only one explosion.
        Assert.Equal(before + 1, blasts());
        // Long enough for the limit to lapse, yet short enough for the earlier explosions to be
        // still there, which the count of before + 2 relies on.
        game.Run(0.2f);
        heavy.BlastCheck();
        Assert.Equal(before + 2, blasts());
        game.KeyUp(Key.F);
    }
}
