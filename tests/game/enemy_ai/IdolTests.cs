/*
 * Checks how an Idol picks an enemy, blesses it, shows the beam, lets go and is itself broken.
 * PlaceIdol and PlaceEnemy both go through Place, which parents what it makes to the pen's wave,
 * where deaths are counted. A test places enemies, moves time on with world.Run in seconds or
 * world.Frame for a single step, then reads the Idol's target and beam and the enemy's blessed
 * flag. The order of placing matters: an enemy given time alone with the Idol is already held when
 * the next one arrives.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The Idol, played from its template among real enemies on a bare floor.</summary>
public sealed class IdolTests : GameTest
{
    const float Frame = 1f / 60f;

    readonly HuskPen pen;

    public IdolTests()
    {
        pen = new HuskPen(120f);
        world.Run(0.1f);
    }

    GameObject Place(string template, Vector3 at)
    {
        // The wave's transform is the parent, so the tests that read pen.wave.deadEnemies can see
        // these deaths. The difficulty is fixed at 2 before any frame runs on the new enemy.
        var made = Obj.Instantiate(TemplateCatalog.Get(template), at, Quaternion.Identity, pen.wave.Transform);
        made.GetComponentInChildren<EnemyIdentifier>()!.difficultyOverride = 2;
        return made;
    }

    Idol PlaceIdol(Vector3 at) => Place(EnemyTemplates.Idol, at).GetComponent<Idol>()!;

    EnemyIdentifier PlaceEnemy(string template, Vector3 at) => Place(template, at).GetComponentInChildren<EnemyIdentifier>()!;

    [Fact]
    public void Two_Idols_never_share_an_enemy()
    {
        // The first Idol gets half a second alone to claim the Filth. Placed together, the two
        // would race for it and the test could not say which should end up with a null target.
        var first = PlaceIdol(new Vector3(-6f, 0f, 30f));
        var filth = PlaceEnemy(EnemyTemplates.Filth, new Vector3(0f, 0f, 40f));
        world.Run(0.5f);
        var second = PlaceIdol(new Vector3(6f, 0f, 30f));
        world.Run(1f);
        Assert.Same(filth, first.target);
        Assert.True(filth.blessed);
        Assert.Null(second.target);
        Assert.True(first.beam!.Enabled);
        Assert.False(second.beam!.Enabled);
    }

    [Fact]
    public void A_held_enemy_is_given_up_only_for_a_stronger_kind()
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 40f));
        var cleaner = PlaceEnemy(EnemyTemplates.Streetcleaner, new Vector3(10f, 0f, 50f));
        world.Run(0.5f);
        Assert.Same(cleaner, idol.target);
        // Another of the same rank, nearer the player, does not draw it away.
        var nearer = PlaceEnemy(EnemyTemplates.Streetcleaner, new Vector3(0f, 0f, 8f));
        world.Run(1f);
        Assert.Same(cleaner, idol.target);
        // The Swordsmachine stands farther off than both Streetcleaners, at z 60, so its kind and
        // not its distance must be what wins it the blessing.
        var sword = PlaceEnemy(EnemyTemplates.Swordsmachine, new Vector3(-20f, 0f, 60f));
        world.Run(1f);
        Assert.Same(sword, idol.target);
        Assert.True(sword.blessed);
        // The old target has to lose its blessing in the change; otherwise one Idol would be
        // shielding two enemies.
        Assert.False(cleaner.blessed);
        Assert.False(nearer.blessed);
    }

    [Fact]
    public void A_blessed_enemy_takes_no_harm_and_when_it_dies_the_beam_goes_that_frame_and_another_is_chosen()
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 30f));
        // The Filth is held before the Stray comes, so the Stray is left over as the next choice
        // once the Filth dies.
        var filth = PlaceEnemy(EnemyTemplates.Filth, new Vector3(4f, 0f, 40f));
        world.Run(0.5f);
        var stray = PlaceEnemy(EnemyTemplates.Stray, new Vector3(-4f, 0f, 50f));
        world.Run(0.5f);
        Assert.Same(filth, idol.target);
        var head = filth.GetComponentsInChildren<EnemyIdentifierIdentifier>().First(b => b.CompareTag(Tags.Head)).GameObject;
        // Five head shots of 2 leave the Filth alive, while one identical shot kills it after
        // Unbless. The blessing is therefore what stopped the first five, not a shot too weak to
        // kill.
        for (var k = 0; k < 5; k++)
        {
            filth.hitter = HitTypes.Revolver;
            filth.DeliverDamage(head, Vector3.Zero, head.Transform.Position, 2f, false);
        }
        Assert.False(filth.dead);
        // Unblessed behind the Idol's back, it falls to one shot; the beam goes in the frame that sees it.
        filth.Unbless();
        filth.hitter = HitTypes.Revolver;
        filth.DeliverDamage(head, Vector3.Zero, head.Transform.Position, 2f, false);
        Assert.True(filth.dead);
        // Just one frame runs here, since the beam must not linger on a corpse. Choosing the next
        // enemy may take longer and gets a further quarter of a second.
        world.Frame(Frame);
        Assert.False(idol.beam!.Enabled);
        world.Run(0.25f);
        Assert.Same(stray, idol.target);
        Assert.True(idol.beam.Enabled);
    }

    [Fact]
    public void The_beam_runs_from_the_halo_to_the_enemy_and_hides_when_the_player_is_far()
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 30f));
        var filth = PlaceEnemy(EnemyTemplates.Filth, new Vector3(6f, 0f, 36f));
        world.Run(0.5f);
        var beam = idol.beam!;
        Assert.True(beam.Enabled);
        Assert.Equal(beam.Transform.Position, beam.positions[0]);
        // The far end is compared with the centre of the collider, not the root at the enemy's
        // feet, and may be up to half a unit off.
        Assert.True(Vector3.Distance(beam.positions[1], filth.GetComponent<Collider>()!.Bounds.center) < 0.5f);
        // This puts the player 85 units from the Idol along Z, from -55 to 30. One frame must be
        // enough to hide the beam.
        pen.player.Transform.Position = new Vector3(0f, 0f, -55f);
        world.Frame(Frame);
        Assert.False(beam.Enabled);
    }

    [Fact]
    public void The_Idol_passes_its_own_buffs_on_and_takes_them_back()
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 30f));
        var filth = PlaceEnemy(EnemyTemplates.Filth, new Vector3(6f, 0f, 36f));
        world.Run(0.5f);
        var own = idol.GetComponent<EnemyIdentifier>()!;
        // No frame runs between the buffs and the check, so the Idol must hand them to its target
        // within the calls themselves. The same holds for taking them back.
        own.SpeedBuff(2f);
        own.DamageBuff(1.5f);
        Assert.True(filth.speedBuff && filth.damageBuff);
        own.SpeedUnbuff();
        own.DamageUnbuff();
        Assert.False(filth.speedBuff || filth.damageBuff);
        // The Idol is buffed again while it still holds the Filth. The Stray comes only after that
        // death, so it can get the speed buff only from being chosen, not from the SpeedBuff call.
        own.SpeedBuff(2f);
        filth.InstaKill();
        world.Frame(Frame);
        var stray = PlaceEnemy(EnemyTemplates.Stray, new Vector3(-6f, 0f, 36f));
        world.Run(0.5f);
        Assert.Same(stray, idol.target);
        Assert.True(stray.speedBuff);
    }

    [Fact]
    public void The_blind_cheat_makes_an_Idol_let_go_but_a_pinned_enemy_stays_held()
    {
        var free = PlaceIdol(new Vector3(-10f, 0f, 30f));
        var pinned = PlaceIdol(new Vector3(10f, 0f, 30f));
        var filth = PlaceEnemy(EnemyTemplates.Filth, new Vector3(-10f, 0f, 40f));
        var soldier = PlaceEnemy(EnemyTemplates.Soldier, new Vector3(10f, 0f, 40f));
        // The override is set before any time passes, so this Idol holds the Soldier by order
        // rather than by its own choice. That is the difference the cheat is tested on.
        pinned.ChangeOverrideTarget(soldier);
        world.Run(0.5f);
        Assert.Same(filth, free.target);
        // Blind is a static flag that outlives this test, so the finally block clears it even when
        // an assertion throws. Left on, it would make Idols in later tests let go too.
        BlindEnemies.Blind = true;
        try
        {
            world.Run(0.5f);
            Assert.Null(free.target);
            Assert.False(filth.blessed);
            Assert.Same(soldier, pinned.target);
        }
        finally
        {
            BlindEnemies.Blind = false;
        }
        // With the cheat off again, the free Idol must find the Filth by itself, without being
        // placed anew or given an override.
        world.Run(0.5f);
        Assert.Same(filth, free.target);
    }

    [Theory]
    [InlineData(HitTypes.Punch, true)]
    [InlineData(HitTypes.HeavyPunch, true)]
    [InlineData(HitTypes.GroundSlam, true)]
    [InlineData(HitTypes.Hammer, true)]
    [InlineData(HitTypes.Revolver, false)]
    [InlineData(HitTypes.Shotgun, false)]
    [InlineData(HitTypes.Explosion, false)]
    [InlineData(HitTypes.Railcannon, false)]
    public void Only_a_blow_by_hand_slam_or_hammer_breaks_it(string hitter, bool breaks)
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 30f));
        world.Run(0.2f);
        var eid = idol.GetComponent<EnemyIdentifier>()!;
        var figure = eid.weakPoint!;
        // Twenty blows of 10 make 200 damage in all, so a hit type that fails to break the Idol
        // fails by its kind and not for want of force. For the breaking kinds, the blows that
        // follow the first also check that the death is counted once.
        for (var k = 0; k < 20; k++)
        {
            eid.hitter = hitter;
            eid.DeliverDamage(figure, Vector3.Zero, figure.Transform.Position, 10f, true);
        }
        world.Frame(Frame);
        Assert.Equal(breaks, !idol.Exists());
        Assert.Equal(breaks ? 1 : 0, pen.wave.deadEnemies);
    }

    [Fact]
    public void A_hammer_breaks_it_whatever_hit_type_it_gives()
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 30f));
        world.Run(0.2f);
        var eid = idol.GetComponent<EnemyIdentifier>()!;
        // HammerZone is not one of the breaking types in the theory above. The hammer object
        // passed as the last argument is what sets this blow apart.
        var hammer = new GameObject("Impact Hammer");
        eid.hitter = HitTypes.HammerZone;
        eid.DeliverDamage(eid.weakPoint!, Vector3.Zero, eid.Transform.Position, 1f, false, 0f, hammer);
        world.Frame(Frame);
        Assert.False(idol.Exists());
    }

    /// <summary>
    /// Each name must match a case in the switch below. A name without one would leave the Idol
    /// unharmed, and the test would fail on its first assertion.
    /// </summary>
    public static TheoryData<string> Deaths() => ["punch", "fall", "crushed", "death zone", "instant kill", "face"];

    [Theory]
    [MemberData(nameof(Deaths))]
    public void An_Idol_counts_once_for_its_wave_however_it_breaks_and_lets_its_enemy_go(string death)
    {
        var idol = PlaceIdol(new Vector3(0f, 0f, 30f));
        var filth = PlaceEnemy(EnemyTemplates.Filth, new Vector3(6f, 0f, 40f));
        world.Run(0.5f);
        var eid = idol.GetComponent<EnemyIdentifier>()!;
        switch (death)
        {
            case "punch":
                eid.hitter = HitTypes.Punch;
                eid.DeliverDamage(eid.weakPoint!, Vector3.Zero, eid.Transform.Position, 1f, false);
                break;
            case "fall": EnemyIdentifier.FallOnEnemy(eid); break;
            case "crushed": eid.Splatter(); break;
            case "death zone":
                eid.hitter = HitTypes.DeathZone;
                eid.Explode();
                break;
            case "instant kill": eid.InstaKill(); break;
            case "face":
                // A Malicious Face shot dead above the cage comes down through it.
                var face = Place(EnemyTemplates.MaliciousFace, idol.Transform.Position + new Vector3(0f, 14f, 0f)).GetComponentInChildren<SpiderBody>()!;
                // The Face gets a moment to start up and may drift in that time, so it is put back
                // 14 above the Idol before the killing shot. Three seconds then cover the fall.
                world.Run(0.3f);
                face.Transform.Position = idol.Transform.Position + new Vector3(0f, 14f, 0f);
                face.eid!.hitter = HitTypes.Revolver;
                face.eid.DeliverDamage(face.headModel!.GameObject, Vector3.Zero, face.Transform.Position, 999f, false);
                world.Run(3f);
                break;
        }
        world.Run(0.5f);
        Assert.False(idol.Exists(), $"the Idol outlived {death}");
        Assert.False(filth.blessed);
        // A falling Face is itself an enemy of the wave, so its death and the Idol's make 2. Each
        // other way of breaking leaves 1.
        Assert.Equal(death == "face" ? 2 : 1, pen.wave.deadEnemies);
        Assert.Empty(Obj.FindAll<Idol>());
    }
}
