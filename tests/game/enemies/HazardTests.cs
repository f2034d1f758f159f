/*
 * Runs each hazard in a small scene and checks how it aims, how it spaces its effects and whom it
 * spares. The parasite and mortar tests instantiate catalogue templates inside a HuskPen, while
 * V2, the trails and the beams are put together from bare objects. Where difficulty matters it is
 * written to PrefsManager before the objects are made, so that they find it during set-up. Time
 * moves only through world.Frame and world.Run, and shots are read back from the static
 * Projectile.ActiveProjectiles list.
 */
using MORVANTIC.Cheats;

namespace Morvantic.Tests;

/// <summary>The parasite, the mortar launcher, the bullet sensor, the trails and the continuous beam.</summary>
public sealed class HazardTests : GameTest
{
    const float Frame = 1f / 60f;

    static GameObject Camera(Vector3 at)
    {
        var go = new GameObject("Camera");
        go.AddComponent<CameraController>();
        go.Transform.Position = at;
        return go;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_parasite_turns_to_the_eye_and_uses_its_second_shot_only_from_normal_difficulty_up(int difficulty, bool both)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        new HuskPen();
        var eye = Camera(new Vector3(0f, 2f, 100f));
        // Spawned facing away from the camera at z = 100, so the facing check at the end can pass
        // only if the parasite has turned round.
        var parasite = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Parasite), new Vector3(0f, 2f, 0f), MathX.Euler(0f, 180f, 0f)).GetComponent<Parasite>()!;
        var used = new HashSet<int>();
        var speeds = new List<float>();
        // Steps frame by frame instead of in one run, because shootType counts only while an
        // action is under way and has to be sampled then.
        for (var t = 0f; t < 60f; t += Frame)
        {
            world.Frame(Frame);
            if (parasite.inAction) used.Add(parasite.shootType);
            // A shot in flight is recorded again on every frame. The duplicates do no harm, since
            // the speeds are only searched for a match.
            foreach (var p in Projectile.ActiveProjectiles)
                if (p.safeEnemyType == EnemyType.Minos && p.name.StartsWith(EnemyTemplates.ParasiteSpit, StringComparison.Ordinal)) speeds.Add(p.speed);
        }
        Assert.True(Vector3.Dot(parasite.Transform.Forward, (eye.Transform.Position - parasite.Transform.Position).Normalized()) > 0.99f);
        Assert.Equal(both, used.Contains(1));
        Assert.Contains(0, used);
        // A far eye is met by a shot as fast as it is far, before the difficulty's slowing.
        var factor = difficulty switch { 0 => 0.5f, 1 => 0.75f, _ => 1f };
        // The rows look for speeds near 49, 73.5 and 98, give or take 3. One matching shot is
        // enough, as other shots may fly at other speeds.
        Assert.Contains(speeds, s => MathF.Abs(s - 98f * factor) < 3f);
    }

    [Fact]
    public void A_mortar_launcher_waits_at_zero_for_a_target_and_fires_the_moment_it_has_one()
    {
        var pen = new HuskPen();
        var post = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MortarPost), new Vector3(0f, 0f, 20f), Quaternion.Identity);
        var eid = post.GetComponent<EnemyIdentifier>()!;
        var launcher = post.GetComponentInChildren<MortarLauncher>()!;
        world.Run(0.2f);
        // Clearing the target is not enough on its own: Blind also keeps the enemy from picking a
        // new one during the wait.
        eid.target = null;
        BlindEnemies.Blind = true;
        try
        {
            world.Run(2f);
        }
        finally
        {
            // Blind is static, so it has to be reset even if the run throws, or it would leak into
            // later tests.
            BlindEnemies.Blind = false;
        }
        // Two seconds without a target leave the cooldown resting at exactly zero, neither
        // negative nor started over.
        Assert.Equal(0f, launcher.cooldown);
        Assert.DoesNotContain(Projectile.ActiveProjectiles, p => p.name.StartsWith(EnemyTemplates.Mortar, StringComparison.Ordinal));
        eid.target = EnemyTarget.TrackPlayer();
        // A single frame is allowed, so the shell can only come from a cooldown that had already
        // run out.
        world.Frame(Frame);
        var shell = Assert.Single(Projectile.ActiveProjectiles, p => p.name.StartsWith(EnemyTemplates.Mortar, StringComparison.Ordinal));
        Assert.Same(pen.player.Transform, shell.target);
        // The tolerance of 0.05 covers the one frame, about 0.017 s, that may already have been
        // taken off the fresh cooldown.
        Assert.Equal(Balance.Hazards.MortarDelay, launcher.cooldown, 0.05f);
    }

    [Fact]
    public void A_mortar_post_stands_on_its_bracket_under_shots_and_blasts()
    {
        new HuskPen();
        var at = new Vector3(0f, 6f, 20f);
        var post = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MortarPost), at, Quaternion.Identity);
        var eid = post.GetComponent<EnemyIdentifier>()!;
        world.Run(0.2f);
        // A huge force with only 0.1 damage: the shove would throw a loose body far off, yet the
        // post should live so that its position means something.
        eid.DeliverDamage(eid.GameObject, new Vector3(0f, 4000f, -9000f), at, 0.1f, false);
        Obj.Instantiate(TemplateCatalog.Get(ExplosionTemplates.Small), at + new Vector3(1f, 0f, 0f), Quaternion.Identity);
        world.Run(2f);
        Assert.False(eid.dead);
        // Two seconds have passed with the post hung at y = 6, so a fall would show up here as
        // well as a throw.
        Assert.True((post.Transform.Position - at).Length() < 0.01f, $"the post was thrown to {post.Transform.Position}");
    }

    [Fact]
    public void A_dead_mortar_post_fires_no_more_shells()
    {
        var pen = new HuskPen();
        var post = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.MortarPost), new Vector3(0f, 0f, 20f), Quaternion.Identity);
        var eid = post.GetComponent<EnemyIdentifier>()!;
        world.Run(0.2f);
        eid.target = EnemyTarget.TrackPlayer();
        world.Run(Balance.Hazards.MortarDelay + 1.5f);
        // Proves that this launcher does fire while alive. Without it, the silence after death
        // could come from a broken set-up.
        Assert.Contains(Projectile.ActiveProjectiles, p => p.name.StartsWith(EnemyTemplates.Mortar, StringComparison.Ordinal));
        eid.InstaKill();
        // Gives a shot already being launched at the moment of death time to come out, so that it
        // is cleared with the rest.
        world.Run(2f);
        // Shells from before the kill would be mistaken for new ones. The list is copied first
        // because destroying shells can change the collection being walked.
        foreach (var shell in Projectile.ActiveProjectiles.Where(p => p.name.StartsWith(EnemyTemplates.Mortar, StringComparison.Ordinal)).ToList()) Obj.Destroy(shell.GameObject);
        // Three full delays, in which a living launcher would have fired again.
        world.Run(Balance.Hazards.MortarDelay * 3f);
        Assert.True(eid.dead);
        Assert.DoesNotContain(Projectile.ActiveProjectiles, p => p.name.StartsWith(EnemyTemplates.Mortar, StringComparison.Ordinal));
        _ = pen;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void V2_dodges_shots_entering_its_sensor_and_its_own_only_from_hard_up(int difficulty, bool dodgesOwn)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        var boss = new GameObject("V2");
        var v2 = boss.AddComponent<V2>();
        var sensor = new GameObject("Sensor") { Layer = Layers.Sensor };
        sensor.Transform.SetParent(boss.Transform, false);
        var box = sensor.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(6f, 6f, 6f));
        var check = sensor.AddComponent<BulletCheck>();
        check.type = CheckerType.V2;
        // Lets the set-up run first, so that it cannot overwrite the two fields assigned next.
        world.Frame(Frame);
        // Far from its target with meter to spare, so that each request it hears is a dodge.
        (v2.sqrDistToTarget, v2.dodgeCooldown) = (400f, 100f);
        // A foreign shot comes first and V2's own second, so the count of dodges tells which of
        // the two was heard.
        foreach (var own in (bool[])[false, true])
        {
            // Flies from z = 10 towards the sensor, whose near face is at z = 3. At speed 30 it
            // arrives after 7 / 30, about 0.23 s, inside the 0.4 s run.
            var shot = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.HeldBullet), new Vector3(0f, 0f, 10f), MathX.Euler(0f, 180f, 0f));
            var p = shot.GetComponent<Projectile>()!;
            (p.safeEnemyType, p.speed) = (own ? EnemyType.V2 : EnemyType.Filth, 30f);
            world.Run(0.4f);
            // Removed before the next shot so that each one enters the sensor alone.
            Obj.Destroy(shot);
            world.Frame(Frame);
        }
        Assert.Equal(dodgesOwn ? 2 : 1, v2.dodges);
        world.Run(0.5f);
        check.ForceDodge();
        // A forced dodge adds one at either difficulty, so the totals go from 1 to 2 and from 2 to
        // 3.
        Assert.Equal(dodgesOwn ? 3 : 2, v2.dodges);
    }

    [Fact]
    public void An_attack_trail_stays_beyond_the_limb_away_from_the_pivot_and_stops_when_either_is_gone()
    {
        var pivot = new GameObject("Pivot");
        var limb = new GameObject("Limb");
        limb.Transform.Position = new Vector3(0f, 0f, 2f);
        var trail = new GameObject("Trail").AddComponent<AttackTrail>();
        (trail.target, trail.pivot, trail.distance) = (limb.Transform, pivot.Transform, 3);
        world.Frame(Frame);
        // The direction from pivot to limb is +Z, so the trail sits 3 beyond the limb's z of 2, at
        // 5.
        Assert.Equal(new Vector3(0f, 0f, 5f), trail.Transform.Position);
        Assert.True(Vector3.Dot(trail.Transform.Forward, Vector3.UnitZ) > 0.999f);
        Obj.Destroy(pivot);
        // This frame passes before the limb moves, so that the trail meets the missing pivot
        // first. Its position then has to stay at z = 5 although the limb is still there.
        world.Frame(Frame);
        limb.Transform.Position = new Vector3(9f, 0f, 0f);
        world.Frame(Frame);
        Assert.Equal(new Vector3(0f, 0f, 5f), trail.Transform.Position);
        trail.DelayedDestroy(0.5f);
        world.Run(0.6f);
        Assert.False(trail.Exists());
    }

    [Fact]
    public void A_weapon_shows_one_trail_per_swing_and_a_trail_let_go_stays_behind_and_fades_in_five_seconds()
    {
        var weapon = new GameObject("Sword");
        new GameObject("Trail template").Transform.SetParent(weapon.Transform, false);
        var trail = weapon.AddComponent<WeaponTrail>();
        trail.AddTrail();
        var first = trail.currentTrail!;
        trail.AddTrail();
        Assert.Same(first, trail.currentTrail);
        // The template child and one live trail: the second AddTrail made nothing new.
        Assert.Equal(2, weapon.Transform.ChildCount);
        trail.RemoveTrail();
        weapon.Transform.Position = new Vector3(10f, 0f, 0f);
        trail.AddTrail();
        Assert.NotSame(first, trail.currentTrail);
        // Letting go detaches the trail, which is why moving the weapon does not carry it along.
        Assert.Null(first.Transform.Parent);
        // The two runs bracket the lifetime: still there at 4.9 s after release, gone by 5.1 s.
        world.Run(4.9f);
        Assert.True(first.Exists());
        world.Run(0.2f);
        Assert.False(first.Exists());
    }

    [Fact]
    public void A_beam_hurts_each_enemy_on_its_own_half_second_clock_spares_its_own_kind_and_ends_far_away_in_the_open()
    {
        var beamObject = new GameObject("Beam");
        beamObject.AddComponent<LineRenderer>();
        var beam = beamObject.AddComponent<ContinuousBeam>();
        (beam.damage, beam.enemy, beam.safeEnemyType) = (20f, true, EnemyType.Mindflayer);
        var a = new TestEnemy(EnemyClass.Machine, 100f);
        var b = new TestEnemy(EnemyClass.Machine, 100f);
        var kin = new TestEnemy(EnemyClass.Machine, 100f, EnemyType.Mindflayer);
        // The three stand one behind the other with small sideways offsets, so the beam has to
        // reach past the first to hurt the second.
        a.eid.Transform.Position = new Vector3(0f, 0f, 5f);
        b.eid.Transform.Position = new Vector3(0.2f, 0f, 9f);
        kin.eid.Transform.Position = new Vector3(-0.2f, 0f, 13f);
        world.Frame(Frame);
        world.Run(1.05f);
        // Three hurts fit in the time, at about 0, 0.5 and 1 s, and each costs 2 health, so 100 -
        // 3 * 2 = 94. Both enemies lose the full amount, so neither uses up the other's turn, and
        // the kin loses nothing.
        Assert.Equal((94f, 94f, 100f), (((Machine)a.body).health, ((Machine)b.body).health, ((Machine)kin.body).health));

        Obj.Destroy(a.eid.GameObject);
        Obj.Destroy(b.eid.GameObject);
        Obj.Destroy(kin.eid.GameObject);
        world.Frame(Frame);
        // The beam starts at the origin and points along +Z, so the Z of the line's second point
        // is its length.
        Assert.Equal(ContinuousBeam.MaxBeamLength, beamObject.GetComponent<LineRenderer>()!.positions[1].Z, 0.01f);
    }

    [Fact]
    public void A_beam_hurts_a_player_in_it_every_half_second_rounded_to_even_but_not_through_a_wall_at_its_edge()
    {
        var beamObject = new GameObject("Beam");
        beamObject.AddComponent<LineRenderer>();
        var beam = beamObject.AddComponent<ContinuousBeam>();
        // Through the invincibility, so that only the beam's own clock spaces the hurts.
        (beam.damage, beam.ignoreInvincibility, beam.Enabled) = (12.5f, true, false);
        var player = TestPlayer.Make(new Vector3(0f, 0f, 6f));
        world.Frame(Frame);
        // Health is set while the beam is still disabled, so that the count starts from a known
        // 100.
        player.hp = 100;
        beam.Enabled = true;
        world.Run(1.05f);
        // 12.5 rounds to the even 12, and three hurts leave 64. Rounding up to 13 would leave 61.
        Assert.Equal(100 - 3 * 12, player.hp);

        // Off the centre line, the player's edge is inside the beam's width while a post hides it from the muzzle.
        player.Transform.Position = new Vector3(0.7f, 0f, 6f);
        var post = new GameObject("Post") { Layer = Layers.Environment };
        post.AddComponent<BoxCollider>().Size = new Vector3(0.25f, 4f, 0.5f);
        // The post spans x from 0.05 to 0.3, which leaves the beam's centre line at x = 0 free to
        // pass it.
        post.Transform.Position = new Vector3(0.175f, 0f, 3f);
        world.Run(0.6f);
        player.hp = 100;
        // With the clock at zero the beam is due on the very next frame, so unhurt health cannot
        // be put down to waiting.
        beam.playerCooldown = 0f;
        world.Frame(Frame);
        Assert.Equal(100, player.hp);
        // Tells a hidden player from a missed one: the clock starts only if the beam found the
        // player, so this guards the health check against passing for the wrong reason.
        Assert.True(beam.playerCooldown > 0f, "a hidden player still starts the beam's clock");
    }
}
