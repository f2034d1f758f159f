/*
 * Pins down the rules of hurt, death and out-of-bounds volumes, jump pads, launchers and
 * teleporters, one freshly built volume at a time. xUnit makes a new instance for each test case,
 * so the constructor boots a new game on the player range and Dispose tears it down. A test builds
 * its volume round Site with Volume, brings in the player, a Filth enemy or a bare Thing, runs the
 * game for a short spell and then reads the resulting state. The run lengths matter: several are
 * chosen to fall inside or beyond a cooldown, or to stop right after the first contact.
 */
namespace Morvantic.Tests;

/// <summary>Hurt, death and out-of-bounds volumes, pads, launchers and teleporters beside the range's player.</summary>
public sealed class ZoneRuleTests : IDisposable
{
    /// <summary>
    /// Three hundred units from the world origin, so a body that ends up at zero was put there and
    /// did not merely stay where it was.
    /// </summary>
    static readonly Vector3 Site = new(300f, 0f, 0f);

    readonly Playtest game;

    public ZoneRuleTests()
    {
        // The range is registered before Start is asked for its scene.
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.Run(0.1f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>A trigger box with a component, switched on only once <paramref name="setUp"/> has set it.</summary>
    static T Volume<T>(Vector3 centre, Vector3 size, Action<T>? setUp = null) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.Size = size;
        var component = go.AddComponent<T>();
        setUp?.Invoke(component);
        // Activation comes last, so the first overlap already meets a trigger of the right size
        // with the test's own settings, even when a body is standing inside it.
        go.SetActive(true);
        return component;
    }

    /// <summary>
    /// A half-unit solid box that moves only as a test tells it to: with gravity off, a velocity
    /// set by hand stays as it is until something hits the box, which lets tests compare speeds
    /// exactly.
    /// </summary>
    static Rigidbody Thing(string name, Vector3 at, int layer, string tag = GameObject.Untagged)
    {
        var go = new GameObject(name) { Layer = layer, tag = tag };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        return rb;
    }

    EnemyIdentifier Filth(Vector3 at) =>
        Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), at, Quaternion.Identity).GetComponent<EnemyIdentifier>()!;

    [Theory]
    [InlineData(EnviroDamageType.Burn, true)]
    [InlineData(EnviroDamageType.WeakBurn, true)]
    [InlineData(EnviroDamageType.Acid, false)]
    public void A_corpse_dropping_into_a_fire_zone_catches_fire_as_it_enters(EnviroDamageType kind, bool alight)
    {
        var filth = Filth(Site + new Vector3(0f, 0.2f, 0f));
        // A body burns through the flammables beside its hit boxes, which keep their colliders in death.
        var fire = filth.GetComponentInChildren<EnemyIdentifierIdentifier>()!.GameObject.AddComponent<Flammable>();
        game.Run(0.05f);
        // Killed before the zone exists, so whatever sets the body alight met it as a corpse.
        filth.InstaKill();
        game.Run(0.05f);
        // The box is 3 high and centred at 1.5, so it spans heights 0 to 3 and appears around the
        // body already lying there.
        Volume<HurtZone>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), z => (z.damageType, z.setDamage) = (kind, 10f));
        game.Run(0.05f);

        Assert.True(filth.dead);
        Assert.Equal(alight, fire.burning);
    }

    /// <summary>
    /// Below a hundred, damage is quartered on difficulty 0 (20 becomes 5) and halved on 1 (20
    /// becomes 10), and difficulty 2 takes it whole. At 150 even difficulty 0 pays in full and
    /// dies. A damage of 3 quartered is 0.75, and the expected 0 shows that the fraction is
    /// dropped, not rounded up.
    /// </summary>
    [Theory]
    [InlineData(0, 20f, 5)]
    [InlineData(1, 20f, 10)]
    [InlineData(2, 20f, 20)]
    [InlineData(0, 150f, 150)]
    [InlineData(0, 3f, 0)]
    public void A_hurt_zone_is_gentler_below_a_hundred_on_the_two_easiest_difficulties(int difficulty, float damage, int hurt)
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        Volume<HurtZone>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), z => z.setDamage = damage);
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(0.05f);

        // Health is expected to stop at zero: 150 damage leaves 0, not -50.
        Assert.Equal(Math.Max(0, 100 - hurt), game.Player.hp);
        Assert.Equal(hurt >= 100, game.Player.dead);
    }

    /// <summary>
    /// Leaving clears the count of player contacts, but the time of the last hit survives, so
    /// stepping out and straight back in cannot buy an early second hit.
    /// </summary>
    [Fact]
    public void A_hurt_zone_forgets_the_player_who_left_but_not_the_cooldown()
    {
        var zone = Volume<HurtZone>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), z => z.setDamage = 10f);
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(0.05f);
        var once = game.Player.hp;
        game.PlacePlayer(Site + new Vector3(20f, PlayerRange.StandingY, 0f)).Run(0.1f);
        Assert.Equal(0, zone.hurtingPlayer);

        // The second visit is checked about 0.45 seconds after the first placing, still within the
        // cooldown, so health must not have moved.
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(0.3f);
        Assert.Equal(once, game.Player.hp);
        // By now about 1.25 seconds have passed since the first placing, enough for the cooldown
        // to run out and the next hit to land.
        game.Run(0.8f);
        Assert.True(game.Player.hp < once);
    }

    [Fact]
    public void The_alter_menu_sets_a_hurt_zone_to_no_damage_and_the_player_is_hurt_no_more()
    {
        var zone = Volume<HurtZone>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), z => z.setDamage = 10f);
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(0.05f);
        var once = game.Player.hp;
        // The rows carry callbacks that write to the zone, so the test can change it as the menu
        // would. Both the keys and their order are checked.
        var rows = zone.options;
        Assert.Equal(["damage", "hurt_cooldown"], rows.Select(r => r.key));

        // The cooldown is shortened first, so the 1.2 seconds that follow hold about six chances
        // to hurt. Unchanged health then comes from the zero damage and not from waiting.
        rows.Single(r => r.key == "hurt_cooldown").callback!(0.2f);
        rows.Single(r => r.key == "damage").callback!(0f);
        game.Run(1.2f);

        Assert.Equal(once, game.Player.hp);
        Assert.Equal(0.2f, zone.hurtCooldown);
    }

    /// <summary>
    /// The zone takes 50 by default, but health stops at 1: 100 leaves 50, while 30 would fall to
    /// -20 and is held at 1. A player already on 1 loses nothing and is still moved.
    /// </summary>
    [Theory]
    [InlineData(100, 50)]
    [InlineData(30, 1)]
    [InlineData(1, 1)]
    public void A_forgiving_death_zone_never_takes_the_last_hit_point_and_puts_the_player_back(int hp, int after)
    {
        var back = Site + new Vector3(0f, 0f, 30f);
        Volume<DeathZone>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), z => (z.notInstakill, z.respawnTarget) = (true, back));
        game.Player.hp = hp;
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(Playtest.FrameSeconds);

        Assert.Equal(after, game.Player.hp);
        Assert.False(game.Player.dead);
        // The player arrives RespawnLift above the target, not on it. The 0.2 allows for movement
        // within the frame.
        Assert.True(Vector3.Distance(back + Vector3.UnitY * DeathZone.RespawnLift, game.Player.Transform.Position) < 0.2f);
    }

    [Fact]
    public void A_death_zone_for_the_player_only_ignores_enemies_whatever_its_enemy_flag_says()
    {
        // The two settings contradict each other on purpose: affected says player only while
        // enemyAffected is on, and affected has to win.
        Volume<DeathZone>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), z => (z.affected, z.enemyAffected) = (AffectedSubjects.PlayerOnly, true));
        var filth = Filth(Site);
        game.Run(0.2f);

        Assert.False(filth.dead);
    }

    /// <summary>
    /// An override point takes the place of the usual reset: the event fires, but the objects in
    /// toActivate are left alone. The next test covers the other branch, where the gate does open.
    /// </summary>
    [Fact]
    public void Falling_out_with_an_override_point_goes_there_and_fires_only_the_event()
    {
        var gate = new GameObject("Gate");
        gate.SetActive(false);
        var fired = 0;
        var point = Site + new Vector3(0f, 0f, 40f);
        Volume<OutOfBounds>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), o =>
        {
            o.overrideResetPosition = point;
            o.toActivate = [gate];
            o.toEvent.AddListener(() => fired++);
        });
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(Playtest.FrameSeconds);

        Assert.True(Vector3.Distance(point + Vector3.UnitY * DeathZone.RespawnLift, game.Player.Transform.Position) < 0.2f);
        // Exactly one, since the player is carried out of the volume on first contact and must not
        // set it off again.
        Assert.Equal(1, fired);
        Assert.False(gate.ActiveSelf);
    }

    [Fact]
    public void Falling_out_without_a_checkpoint_goes_to_the_spawn_point_and_opens_the_way()
    {
        var gate = new GameObject("Gate");
        gate.SetActive(false);
        Volume<OutOfBounds>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), o => o.toActivate = [gate]);
        // No override is set here, so the level's spawn point is the destination. It is compared
        // without the RespawnLift that the override adds.
        var spawn = StatsManager.Instance!.spawnPos;
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(Playtest.FrameSeconds);

        Assert.True(Vector3.Distance(spawn, game.Player.Transform.Position) < 0.2f);
        Assert.True(gate.ActiveSelf);
    }

    /// <summary>
    /// Four outcomes from one volume: the coin is destroyed, the gib is switched off, moved to the
    /// origin and shrunk to nothing, the live enemy dies, and its limbs keep their scale because
    /// they are not treated as loose gibs.
    /// </summary>
    [Fact]
    public void An_out_of_bounds_volume_deletes_coins_and_puts_gibs_away_but_leaves_live_limbs()
    {
        Volume<OutOfBounds>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f));
        var coin = Thing("Coin", Site + new Vector3(0f, 1f, 0f), Layers.EnemyHitBox, Tags.Coin);
        coin.GameObject.AddComponent<Coin>();
        var gib = Thing("Gib", Site + new Vector3(1f, 1f, 0f), Layers.Gib);
        var filth = Filth(Site + new Vector3(-1.5f, 0f, 0f));
        // A coin's colliders wake a tenth of a second after it appears.
        game.Run(0.15f);

        Assert.Null(coin.GetComponent<Coin>());
        Assert.False(gib.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, gib.Transform.Position);
        Assert.Equal(Vector3.Zero, gib.Transform.LocalScale);
        Assert.True(filth.dead, "a live enemy that fell out is killed");
        // Inactive limbs are included, so one that was switched off with the dead enemy is still
        // checked for a zero scale.
        Assert.All(filth.GetComponentsInChildren<EnemyIdentifierIdentifier>(includeInactive: true), p => Assert.NotEqual(Vector3.Zero, p.Transform.LocalScale));
    }

    [Fact]
    public void Passing_a_target_setter_moves_every_reset_point_but_a_death_zone_that_keeps_its_own()
    {
        // These three volumes are one unit wide and 50 below the site, out of the player's way, so
        // the setter alone can change their reset points. Each one that is expected to move starts
        // from a different value than the setter's position.
        var oob = Volume<OutOfBounds>(Site + new Vector3(0f, -50f, 0f), Vector3.One, o => o.overrideResetPosition = new Vector3(1f, 2f, 3f));
        var moves = Volume<DeathZone>(Site + new Vector3(5f, -50f, 0f), Vector3.One);
        var keeps = Volume<DeathZone>(Site + new Vector3(10f, -50f, 0f), Vector3.One, z => (z.dontChangeRespawnTarget, z.respawnTarget) = (true, new Vector3(7f, 7f, 7f)));
        var setter = Volume<OutOfBoundsTargetSetter>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f));
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY, 0f)).Run(Playtest.FrameSeconds);

        Assert.Equal(setter.Transform.Position, oob.overrideResetPosition);
        Assert.Equal(setter.Transform.Position, moves.respawnTarget);
        Assert.Equal(new Vector3(7f, 7f, 7f), keeps.respawnTarget);
    }

    /// <summary>
    /// Turned 45 degrees about Z, a force of 40 splits into 40 × 0.7071 = 28.28 along both X and Y.
    /// The crate's speed of 7 along Z lies across that direction, so it survives unless
    /// forceDirection is on, which wipes it to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 7f)]
    [InlineData(true, 0f)]
    public void A_tilted_pad_replaces_the_speed_along_its_axes_and_forcing_replaces_them_all(bool forceDirection, float z)
    {
        Volume<JumpPad>(Site + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), p =>
        {
            (p.force, p.forceDirection) = (40f, forceDirection);
            p.Transform.Rotation = MathX.Euler(0f, 0f, 45f);
        });
        // Starts near the pad's back edge because it drifts forward at 7 a second while it falls,
        // and it must still be over the pad when they touch.
        var crate = Thing("Crate", Site + new Vector3(0f, 3f, -1.2f), Layers.Default);
        crate.Velocity = new Vector3(0f, -5f, 7f);
        game.RunUntil(() => crate.Velocity.Y > 0f, 1f);

        // Only the size of the sideways speed is checked, as its sign just follows the direction
        // of the tilt.
        Assert.Equal(28.28f, MathF.Abs(crate.Velocity.X), 0.05f);
        Assert.Equal(28.28f, crate.Velocity.Y, 0.05f);
        Assert.Equal(z, crate.Velocity.Z, 0.01f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_pad_throws_an_enemy_unless_it_is_unbounceable(bool unbounceable, bool thrown)
    {
        Volume<JumpPad>(Site + new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f), p => p.force = 30f);
        var enemy = Thing("Enemy", Site + new Vector3(0f, 4f, 0f), Layers.EnemyBody, Tags.Enemy);
        enemy.GameObject.AddComponent<EnemyIdentifier>().unbounceable = unbounceable;
        // The pad's top is at height 2 and the body's underside at 3.75, so at 20 a second they
        // meet after about 0.09 seconds, well inside the run. An unbounceable enemy must not be
        // moving upwards afterwards.
        enemy.Velocity = new Vector3(0f, -20f, 0f);
        game.Run(0.2f);

        Assert.Equal(thrown, enemy.Velocity.Y > 0f);
    }

    [Fact]
    public void A_projectile_off_a_pad_faces_its_new_flight()
    {
        Volume<JumpPad>(Site + new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f), p => p.force = 30f);
        // Closing at 10 a second from 0.75 above the pad, the shot lands after about 0.075
        // seconds, having drifted from 1.5 to 2.25 along X, still on a pad that reaches 3.
        var shot = Thing("Shot", Site + new Vector3(1.5f, 3f, 0f), Layers.Projectile);
        shot.Velocity = new Vector3(10f, -10f, 0f);
        game.Run(0.1f);

        Assert.True(shot.Velocity.Y > 0f);
        // A dot product above 0.99 means the nose lies within about 8 degrees of the new flight
        // path.
        Assert.True(Vector3.Dot(shot.Transform.Forward, shot.Velocity.Normalized()) > 0.99f);
    }

    [Fact]
    public void A_launcher_turned_a_quarter_throws_up_and_sideways_and_a_one_time_one_is_spent()
    {
        Volume<LaunchPlayer>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 4f), l =>
        {
            (l.direction, l.relative, l.oneTime) = (new Vector3(0f, 150f, 150f), true, true);
            l.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        });
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY + 0.2f, 0f)).Run(0.05f);
        var thrown = game.Player.rb.Velocity;
        Assert.True(thrown.Y > 5f && MathF.Abs(thrown.X) > 5f && MathF.Abs(thrown.Z) < 0.5f, $"thrown at {thrown}");

        // The same spot that threw the player a moment ago, so the missing throw can only come
        // from oneTime.
        game.PlacePlayer(Site + new Vector3(0f, PlayerRange.StandingY + 0.2f, 0f)).Run(0.05f);
        Assert.True(game.Player.rb.Velocity.Y < 5f, "a spent launcher throws nothing");
    }

    /// <summary>
    /// With no collider to touch, being switched on is the trigger itself. The launcher is set up
    /// while inactive, so its first activation already sees the direction and the oneTime flag.
    /// </summary>
    [Fact]
    public void A_launcher_without_a_collider_launches_on_its_first_switching_on_only()
    {
        var go = new GameObject("Scripted launch");
        go.SetActive(false);
        var launcher = go.AddComponent<LaunchPlayer>();
        (launcher.direction, launcher.oneTime) = (new Vector3(0f, 150f, 0f), true);
        go.SetActive(true);
        game.Run(0.03f);
        Assert.True(launcher.colliderless);
        Assert.True(game.Player.rb.Velocity.Y > 5f);

        // Gives the first throw time to die away, so upward speed after the second switching on
        // would have to be a new launch.
        game.Run(1.5f);
        go.SetActive(false);
        go.SetActive(true);
        game.Run(0.03f);
        Assert.True(game.Player.rb.Velocity.Y < 5f);
    }

    [Fact]
    public void A_teleporter_relative_to_itself_puts_the_player_above_it_wherever_they_came_in()
    {
        var teleporter = Volume<TeleportPlayer>(Site + new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f), t =>
            (t.relativeToCollider, t.relativePosition) = (true, new Vector3(0f, 2f, 0f)));
        // The player enters 2.2 and 2 units off centre. Carrying that offset along would miss the
        // expected point by far more than the 0.2 allowed.
        game.PlacePlayer(Site + new Vector3(2.2f, PlayerRange.StandingY, -2f)).Run(Playtest.FrameSeconds);

        Assert.True(Vector3.Distance(teleporter.Transform.Position + new Vector3(0f, 2f, 0f), game.Player.Transform.Position) < 0.2f);
    }
}
