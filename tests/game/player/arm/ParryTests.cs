/*
 * Covers what a punch does to things in flight or in the middle of an attack: hostile shots, the
 * player's own shots, a husk's attack and sawblades held by a magnet. Some tests play the whole
 * exchange with aim and key press, while others call the current punch directly to pin down a
 * single rule. Health is lowered first wherever a heal is expected or ruled out, so that its
 * effect can be seen. The remaining tests follow the flash, the frozen time and the screen effects
 * of a parry.
 */
namespace Morvantic.Tests;

public sealed class ParryTests
{
    const float Frame = Playtest.FrameSeconds;

    /// <summary>Reach in which a punch started now still meets the shot when the clip strikes.</summary>
    const float PunchReach = 4.5f;

    /// <summary>
    /// Takes the first hostile shot within reach in list order, which need not be the nearest, and
    /// gives null when there is none. Friendly shots are passed over, since they are not there to
    /// be parried.
    /// </summary>
    static Projectile? IncomingShot(Vector3 eye)
    {
        foreach (var shot in Projectile.ActiveProjectiles)
            if (!shot.friendly && Vector3.Distance(shot.Transform.Position, eye) < PunchReach) return shot;
        return null;
    }

    [Fact]
    public void A_strays_shot_punched_back_at_the_right_moment_kills_it_and_the_parry_heals_the_player()
    {
        using var game = FistRange.Start();
        var stray = FistRange.Spawn(EnemyTemplates.Stray, 24f);
        var eid = stray.GetComponent<EnemyIdentifier>()!;
        game.Player.hp = 40;
        var eye = MonoSingleton<CameraController>.Instance!;
        var chest = stray.GetComponent<Zombie>()!.chest!.Transform;
        // The player keeps the Stray in the crosshair, and punches when its shot comes within reach.
        Projectile? shot = null;
        // Each pass aims again and counts one frame, so the wait ends after 15 s at the latest and
        // the NotNull check below fails in place of an endless loop.
        for (var t = 0f; t < 15f && shot is null; t += Frame)
        {
            game.AimAt(chest.Position);
            shot = IncomingShot(eye.GetDefaultPos());
        }
        Assert.NotNull(shot);
        game.Press(Key.F);
        Assert.True(game.RunUntil(() => eid.dead, 3f), "the parried shot did not kill the Stray");
        Assert.True(shot.friendly);
        // The kill must be credited to the projectile and not to the punch that sent it back.
        Assert.Equal(HitTypes.Projectile, eid.hitter);
        Assert.Equal(100, game.Player.hp);
    }

    /// <summary>
    /// Doubling comes first, then the floor: 20 gives 40, which is raised to 100, while 80 gives
    /// 160 and stays.
    /// </summary>
    [Theory]
    [InlineData(20f, 100f)]
    [InlineData(80f, 160f)]
    public void A_parried_shot_leaves_at_double_speed_and_never_slower_than_a_hundred(float speed, float after)
    {
        using var game = FistRange.Start();
        // The shot faces the player, as an enemy's would.
        var shot = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.StrayOrb), new Vector3(0f, 3f, 2f), MathX.LookRotation(-Vector3.UnitZ)).GetComponent<Projectile>()!;
        shot.speed = speed;
        game.Run(Frame);
        // Set a second time so that the parry starts from exactly this speed, whatever the shot's
        // first frame did to it.
        shot.speed = speed;
        FistRange.Fists.currentPunch!.ParryProjectile(shot);
        Assert.Equal(after, shot.speed, 3);
        Assert.True(shot.friendly);
        Assert.False(shot.hittingPlayer);
    }

    [Fact]
    public void The_players_own_shot_is_boosted_once_a_punch_and_earns_no_heal()
    {
        using var game = FistRange.Start();
        game.Player.hp = 40;
        var fist = FistRange.Fists.currentPunch!;
        var shots = new List<Projectile>();
        for (var i = 0; i < 2; i++)
        {
            // Both shots are the player's own and friendly, so they take the boost path and not
            // the parry of a hostile shot.
            var shot = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.StrayOrb), new Vector3(0f, 2.9f, 1.5f + i), Quaternion.Identity).GetComponent<Projectile>()!;
            shot.playerBullet = true;
            shot.friendly = true;
            shots.Add(shot);
        }
        Assert.True(fist.CheckForProjectile(shots[0].GameObject));
        // No new punch has begun since the first check, so the same punch must refuse a second
        // boost.
        Assert.False(fist.CheckForProjectile(shots[1].GameObject));
        Assert.True(shots[0].boosted);
        Assert.False(shots[1].boosted);
        Assert.Equal(0f, shots[0].damage);
        // Leaves time for a heal to arrive, so that an unchanged 40 means none was given.
        game.Run(0.5f);
        Assert.Equal(40, game.Player.hp);
    }

    [Fact]
    public void A_punch_on_a_parryable_husk_attack_rewards_the_parry()
    {
        using var game = FistRange.Start();
        game.Player.hp = 30;
        var filth = FistRange.Spawn(EnemyTemplates.Filth, 2.5f);
        var body = filth.GetComponent<Zombie>()!;
        game.Run(Frame);
        // The attack is switched on by hand, after one frame of the husk's own life, so the test
        // need not wait for it to strike.
        body.attacking = true;
        var eid = filth.GetComponent<EnemyIdentifier>()!;
        // DeliverDamage takes no hit type as an argument, so it has to be on the identifier before
        // the call for the damage to count as a punch.
        eid.hitter = HitTypes.Punch;
        eid.DeliverDamage(body.chest!, Vector3.Zero, body.chest!.Transform.Position, 0.1f, false);
        Assert.False(body.attacking);
        Assert.Equal(100, game.Player.hp);
    }

    /// <summary>A magnet 9 m ahead of the eye whose field reaches back to the fist's search.</summary>
    static Magnet MagnetAhead(Vector3 eye)
    {
        var magnetObject = new GameObject("Magnet") { Layer = Layers.Default };
        magnetObject.Transform.Position = eye + Vector3.UnitZ * 9f;
        var field = magnetObject.AddComponent<SphereCollider>();
        field.isTrigger = true;
        field.Radius = 9f;
        return magnetObject.AddComponent<Magnet>();
    }

    [Fact]
    public void Of_the_sawblades_around_a_magnet_ahead_the_farthest_is_punched_off_toward_the_aim()
    {
        using var game = FistRange.Start();
        var eye = MonoSingleton<CameraController>.Instance!.GetDefaultPos();
        var magnet = MagnetAhead(eye);
        var blades = new List<Nail>();
        // The blades lie 3 m to the side, off the line of the punch, so they are reached through
        // the magnet and not struck directly. Distances of 2, 5 and 9 m make the last one the
        // farthest.
        foreach (var distance in (float[])[2f, 5f, 9f])
        {
            var blade = new GameObject("Sawblade") { Layer = Layers.Projectile };
            blade.Transform.Position = eye + new Vector3(3f, 0f, distance);
            var body = blade.AddComponent<Rigidbody>();
            body.UseGravity = false;
            var nail = blade.AddComponent<Nail>();
            // The stored velocity points sideways, so a large Z speed at the end shows that the
            // blade was turned toward the aim.
            nail.originalVelocity = Vector3.UnitX * 30f;
            nail.stopped = true;
            // The magnet's list holds bodies, not nails, and is filled by hand here, so the test
            // does not depend on the magnet catching the blades.
            magnet.sawblades.Add(body);
            blades.Add(nail);
        }
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.1f);
        Assert.False(blades[0].punched);
        Assert.False(blades[1].punched);
        Assert.True(blades[2].punched);
        Assert.False(blades[2].stopped);
        Assert.True(blades[2].rb!.Velocity.Z > 25f, $"{blades[2].rb!.Velocity}");
    }

    [Fact]
    public void The_parry_flash_burns_at_once_and_fades_while_time_stands_still_then_goes()
    {
        using var game = FistRange.Start();
        // The flash object may be inactive until it burns, so the search has to include inactive
        // ones.
        var flash = Obj.FindFirst<ParryFlash>(includeInactive: true)!;
        TimeController.Instance!.ParryFlash();
        game.Run(Frame);
        var first = flash.image!.color.a;
        Assert.True(flash.GameObject.ActiveSelf);
        game.Run(0.15f);
        Assert.Equal(0f, Time.TimeScale);
        // Time scale is still 0 at this point, so the fade cannot depend on scaled time. The alpha
        // must have dropped by at least 0.2 without having reached zero.
        Assert.InRange(flash.image.color.a, 0.01f, first - 0.2f);
        game.Run(0.5f);
        Assert.False(flash.GameObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_parrys_full_heal_tints_only_the_rim_and_its_screen_blood_is_a_splatter_from_the_moment_it_appears()
    {
        using var game = FistRange.Start();
        game.Player.hp = 40;
        // No frame runs between the parry and the checks below, so they see the flash and the
        // blood as they first appear.
        FistRange.Fists.currentPunch!.Parry(false, null);
        var flash = game.Player.hpFlash!.GetComponent<Image>()!;
        var rim = Assert.IsType<Texture2D>(flash.texture);
        Assert.Equal(1f, flash.color.a);
        // The centre pixel is fully transparent and the corner nearly opaque, which keeps the view
        // clear while the rim is tinted.
        Assert.Equal(0f, rim.GetPixel(rim.Width / 2, rim.Height / 2).a);
        Assert.True(rim.GetPixel(0, 0).a > 0.9f);
        var blood = Obj.FindFirst<ScreenVudav>()!;
        Assert.NotNull(blood.GetComponent<Image>()!.texture);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_magnet_counts_as_struck_for_a_blade_that_is_no_nail_but_not_for_one_that_is_gone(bool gone, bool struck)
    {
        using var game = FistRange.Start();
        var eye = MonoSingleton<CameraController>.Instance!.GetDefaultPos();
        var magnet = MagnetAhead(eye);
        var blade = new GameObject("Sawblade") { Layer = Layers.Projectile };
        blade.Transform.Position = eye + new Vector3(3f, 0f, 9f);
        // Only a Rigidbody is added, no Nail, so the magnet's list can hold blades that have no
        // Nail to punch.
        magnet.sawblades.Add(blade.AddComponent<Rigidbody>());
        // Destroying the blade leaves a dead entry in the magnet's list. The punch must not count
        // it as a hit, and the list is expected to be empty afterwards.
        if (gone) Obj.Destroy(blade);
        game.Run(Playtest.FrameSeconds).Press(Key.F).Run(0.1f);
        Assert.Equal(struck, FistRange.Fists.currentPunch!.hitSomething);
        Assert.Equal(gone ? 0 : 1, magnet.sawblades.Count);
    }
}
