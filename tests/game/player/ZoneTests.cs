/*
 * Plays through the zones built into the Proving Grounds scene: pool, air pocket, hurt fields,
 * pits, jump pad, launcher, teleporter and the level's lower bound. Each test boots the whole
 * scene and lets it run 0.3 seconds before acting. Positions are given relative to the wing
 * through InWing, and zones are found by their object names, so renaming or moving one in the
 * level breaks the tests that use it. Where they can, tests read damage and targets from the zone
 * itself, so retuning it does not upset them.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' zones wing, played with the level's own player body and enemies.</summary>
public sealed class ZoneTests : IDisposable
{
    static readonly Vector3 Wing = Morvantic.Content.Level.ArrivalPoint + ProvingGrounds.ZonesWingCentre;

    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public ZoneTests() => game.Run(0.3f);

    public void Dispose() => game.Dispose();

    static Vector3 InWing(float x, float y, float z) => Wing + new Vector3(x, y, z);

    /// <summary>
    /// Looked up afresh at each use, by object name.
    /// </summary>
    Water Pool => game.Find<Water>("Pool");

    UnderwaterController View => UnderwaterController.Instance ?? throw new InvalidOperationException("There is no underwater view.");

    EnemyIdentifier Filth(Vector3 at) =>
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), at, Quaternion.Identity).GetComponent<EnemyIdentifier>()!;

    /// <summary>
    /// Unlike a zone under test, the crate is not in the level. Gravity is left on, so it falls and
    /// floats by itself unless a test makes it kinematic.
    /// </summary>
    static Rigidbody Crate(Vector3 at)
    {
        var go = new GameObject("Crate");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        go.AddComponent<Rigidbody>().Mass = 2f;
        return go.GetComponent<Rigidbody>()!;
    }

    [Fact]
    public void A_player_under_water_sinks_slowly_sees_the_tint_and_hears_it_muffled_until_surfacing()
    {
        game.PlacePlayer(InWing(-20f, -5f, 4f)).Run(1.5f);

        Assert.True(View.inWater);
        Assert.True(RenderSettings.IsKeywordEnabled(Water.UnderwaterKeyword));
        Assert.NotEqual(0f, View.overlay!.color.a);
        Assert.True(game.Find<AudioLowPassFilter>("Main Camera").Enabled, "the ears are muffled");
        Assert.Contains(game.Player.rb, Pool.rbs);
        // The sinking cap holds the fall to a fifth of gravity.
        Assert.True(game.Player.rb.Velocity.Y >= 0.2f * Physics.Gravity.Y - 0.5f, $"sinks at {game.Player.rb.Velocity.Y}");

        // Above the surface and well to the side, so the player does not drop straight back in
        // before the checks.
        game.PlacePlayer(InWing(-20f, 3f, -20f)).Run(0.3f);
        Assert.False(View.inWater);
        Assert.False(RenderSettings.IsKeywordEnabled(Water.UnderwaterKeyword));
        Assert.Equal(Color.Clear, View.overlay.color);
    }

    [Fact]
    public void Swimming_up_into_the_air_pocket_clears_the_view_and_swimming_out_brings_it_back()
    {
        game.PlacePlayer(InWing(-20f, -5f, 4f)).Run(0.3f);
        Assert.True(View.inWater);

        // The pocket lies inside the pool around Z 18. Z 4, used before and after, is open water.
        game.PlacePlayer(InWing(-20f, -5.2f, 18f)).Run(0.1f);
        Assert.False(View.inWater);

        game.PlacePlayer(InWing(-20f, -7f, 4f)).Run(0.1f);
        Assert.True(View.inWater);
    }

    [Fact]
    public void An_air_pocket_switched_on_again_takes_back_only_the_crates_still_inside_it()
    {
        var pocket = game.Find<DryZone>("Air pocket");
        var stays = Crate(InWing(-24f, -5f, 18f));
        var leaves = Crate(InWing(-16f, -5f, 18f));
        // Kinematic bodies neither float nor sink, so each crate stays where the test puts it
        // while the pocket goes off and on.
        stays.IsKinematic = leaves.IsKinematic = true;
        game.Run(0.1f);
        var dry = DryZoneController.Instance!;
        Assert.Contains(stays.GetComponent<Collider>()!, dry.colliders);
        Assert.DoesNotContain(stays, Pool.rbs);

        // Switching the pocket off hands its crates back to the pool at once, though neither has
        // moved.
        pocket.Enabled = false;
        game.Run(0.05f);
        Assert.Contains(stays, Pool.rbs);
        // Moved out while the pocket is off, so no exit from it is reported. When it comes back on
        // it must look at what is really inside and not at what it held before.
        leaves.Position = InWing(-16f, -8f, 4f);
        game.Run(0.1f);
        pocket.Enabled = true;
        game.Run(0.05f);

        Assert.Equal([stays.GetComponent<Collider>()!], dry.colliders);
        Assert.DoesNotContain(stays, Pool.rbs);
        // The index of a body in rbs is also its place in rbCalls. One call means the pool counts
        // this crate once, with nothing added or lost by the pocket's switching.
        Assert.Equal(1, Pool.rbCalls[Pool.rbs.IndexOf(leaves)]);
    }

    [Fact]
    public void A_crate_dropped_in_splashes_floats_and_is_put_out_and_left_to_dry()
    {
        var crate = Crate(InWing(-20f, 6f, 2f));
        var fire = crate.GameObject.AddComponent<Flammable>();
        fire.Burn(4f);
        game.Run(0.9f);

        Assert.Contains(crate, Pool.rbs);
        Assert.False(fire.burning);
        Assert.True(fire.wet);
        // The splash is recognised by a RandomPitch turning up in the scene.
        Assert.NotEmpty(Obj.FindAll<RandomPitch>());
        game.Run(3f);
        // Held up with three quarters of its weight, it never drops faster than a fifth of gravity.
        Assert.True(crate.Velocity.Y >= 0.2f * Physics.Gravity.Y - 0.5f);

        // Out of the water the Wet component stays for a while in its drying state, then removes
        // itself, and only after that does the flammable stop being wet.
        crate.Position = InWing(-20f, 4f, -20f);
        game.Run(0.2f);
        Assert.True(crate.GetComponent<Wet>()!.drying);
        game.Run(5.5f);
        Assert.Null(crate.GetComponent<Wet>());
        Assert.False(fire.wet);
    }

    /// <summary>
    /// The fields lie in rows 12 apart along Z and are named after their damage kind, such as "Burn
    /// field". Burn and WeakBurn both report the hitter "fire".
    /// </summary>
    [Theory]
    [InlineData(EnviroDamageType.Normal, -36f, "environment")]
    [InlineData(EnviroDamageType.Burn, -24f, "fire")]
    [InlineData(EnviroDamageType.WeakBurn, -12f, "fire")]
    [InlineData(EnviroDamageType.Acid, 0f, "acid")]
    public void Each_hurt_field_hurts_the_player_once_a_cooldown_and_an_enemy_with_its_own_kind(EnviroDamageType kind, float row, string hitter)
    {
        var zone = game.Find<HurtZone>(kind + " field");
        // Health is whole, so the fraction of the damage is dropped before comparing.
        var hurt = (int)zone.damage;
        Assert.True(hurt > 0);

        game.PlacePlayer(InWing(24f, 1.5f, row)).Run(0.1f);
        Assert.Equal(100 - hurt, game.Player.hp);
        // About 0.6 seconds in, the cooldown still holds and the first hit stands alone. The next
        // wait brings the total to 1.2 seconds, which allows a second hit but not a third.
        game.Run(0.5f);
        Assert.Equal(100 - hurt, game.Player.hp);
        game.Run(0.6f);
        Assert.Equal(100 - 2 * hurt, game.Player.hp);

        // The player is taken off the field first, leaving the enemy alone on it.
        game.PlacePlayer(InWing(0f, 1.5f, -40f));
        var filth = Filth(InWing(22f, 0.2f, row));
        var health = filth.health;
        game.Run(0.2f);
        Assert.Equal(hitter, filth.hitter);
        Assert.True(filth.health < health);
    }

    /// <summary>
    /// A destroyed enemy never walks out of the field, so the zone has to drop it by itself. The
    /// three lists are checked together because an entry left in just one would put them out of
    /// step.
    /// </summary>
    [Fact]
    public void A_destroyed_enemy_leaves_all_three_lists_of_a_hurt_field()
    {
        var zone = game.Find<HurtZone>("Acid field");
        game.PlacePlayer(InWing(0f, 1.5f, -40f));
        var filth = Filth(InWing(22f, 0.2f, 0f));
        game.Run(0.2f);
        Assert.Contains(filth, zone.hurtList);

        Obj.Destroy(filth.GameObject);
        game.Run(0.1f);

        Assert.Empty(zone.hurtList);
        Assert.Empty(zone.limbsAmount);
        Assert.Empty(zone.hurtTimes);
    }

    [Fact]
    public void The_killing_pit_kills_the_player_and_an_enemy_knocked_into_it()
    {
        var filth = Filth(InWing(15f, 0.2f, 22f));
        // The player is dropped into the pit while the enemy waits beside it in the same row, so
        // the one pit serves for both deaths.
        game.PlacePlayer(InWing(21f, 2f, 22f)).Run(1f);
        Assert.True(game.Player.dead);

        // Thrown along X towards the pit, with some lift to clear the ground. RunUntil reports
        // whether death came within the two seconds.
        filth.GetComponent<EnemyBody>()!.KnockBack(new Vector3(120f, 60f, 0f));
        var killed = game.RunUntil(() => filth.dead, 2f);

        Assert.True(killed, $"the enemy stands at {filth.Transform.Position - Wing}");
        Assert.Equal(HitTypes.DeathZone, filth.hitter);
        Assert.True(filth.exploded, "a pit that does not spare bodies bursts them");
    }

    [Fact]
    public void The_forgiving_pit_costs_half_the_health_and_puts_the_player_back_on_its_edge()
    {
        var zone = game.Find<DeathZone>("Forgiving pit");
        game.PlacePlayer(InWing(22f, 2f, 38f));
        // Waits for the first loss of health instead of a fixed time, so the position is read just
        // after the player has been put back.
        var landed = game.RunUntil(() => game.Player.hp < 100, 2f);

        Assert.True(landed);
        Assert.Equal(100 - zone.damage, game.Player.hp);
        Assert.False(game.Player.dead);
        Assert.True(Vector3.Distance(game.Player.Transform.Position, zone.respawnTarget + Vector3.UnitY * DeathZone.RespawnLift) < 1f);
    }

    [Fact]
    public void Falling_out_of_the_level_puts_the_player_back_at_the_spawn_point()
    {
        var spawn = StatsManager.Instance!.spawnPos;
        game.PlacePlayer(InWing(0f, -45f, 0f));
        // Anywhere higher than 10 below the wing counts as having been brought back, since the
        // player starts 45 below it. Health must still be full: this fall costs nothing.
        var back = game.RunUntil(() => game.Player.Transform.Position.Y > -10f + Wing.Y, 1.5f);

        Assert.True(back);
        Assert.True(Vector3.Distance(spawn, game.Player.Transform.Position) < 1f);
        Assert.Equal(100, game.Player.hp);
    }

    [Fact]
    public void A_player_running_onto_the_jump_pad_is_thrown_up_and_keeps_the_run()
    {
        game.PlacePlayer(InWing(-30f, PlayerRange.StandingY, -40f)).Aim(0f, 0f);
        game.KeyDown(Key.W);
        // Stops as soon as the upward speed comes within 5 of the pad's force, so the sideways run
        // is measured at the throw, with W still held down.
        var thrown = game.RunUntil(() => game.Player.rb.Velocity.Y > Balance.Zones.PadForce - 5f, 2f);
        var run = game.Player.rb.Velocity.WithY(0f).Length();
        game.KeyUp(Key.W);

        Assert.True(thrown);
        // Tighter than the condition that ended the wait: the speed must lie within 2 of the pad's
        // force on either side.
        Assert.Equal(Balance.Zones.PadForce, game.Player.rb.Velocity.Y, 2f);
        Assert.True(run > 10f, $"the run fell to {run}");
        Assert.True(game.Player.jumping);
    }

    [Fact]
    public void The_launcher_throws_the_player_up_and_ahead_and_the_teleporter_puts_them_in_the_hall_facing_back()
    {
        game.PlacePlayer(InWing(-18f, 1.6f, -30f)).Run(0.1f);
        Assert.True(game.Player.rb.Velocity.Y > 5f && game.Player.rb.Velocity.Z > 5f, $"launched at {game.Player.rb.Velocity}");

        game.PlacePlayer(InWing(-4f, 1.6f, -42f)).Run(0.05f);
        var teleporter = game.Find<TeleportPlayer>("Teleporter");
        Assert.True(Vector3.Distance(game.Player.Transform.Position, teleporter.objectivePosition) < 0.5f);
        // The teleporter turns the view as well as moving the body, and yaw 180 faces back.
        Assert.Equal(180f, CameraController.Instance!.rotationY, 0.01f);
        // Stopped there: only the few steps of gravity since.
        Assert.Equal(Vector3.Zero, game.Player.rb.Velocity.WithY(0f));
        Assert.True(game.Player.rb.Velocity.Y > -3f);
    }
}
