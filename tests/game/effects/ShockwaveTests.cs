/*
 * Sends PhysicalShockwave and Shockwave triggers into their targets and reads the outcome from
 * health, hitter and existence. ShockwaveTests builds waves, bare enemies and crates in an empty
 * test world and steps it with world.Run, while ShockwavePlayTests starts a playable range and
 * sends a wave at the real player. Positions, speeds and run times are chosen together: a run must
 * last long enough for the front to reach its target, so changing one of them means checking the
 * others.
 */
namespace Morvantic.Tests;

public sealed class ShockwaveTests : GameTest
{
    /// <summary>
    /// The set callback runs after the default values, so a test can override them, and before the
    /// world is stepped, so the wave's first frame already sees them.
    /// </summary>
    static PhysicalShockwave Wave(Action<PhysicalShockwave>? set = null)
    {
        var go = new GameObject("wave") { Layer = Layers.Sensor };
        go.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        go.AddComponent<SphereCollider>().isTrigger = true;
        var wave = go.AddComponent<PhysicalShockwave>();
        (wave.damage, wave.speed, wave.maxSize, wave.force) = (20, 30f, 40f, 10f);
        set?.Invoke(wave);
        return wave;
    }

    static TestEnemy Enemy(float distance, EnemyType type = EnemyType.Swordsmachine)
    {
        var enemy = new TestEnemy(EnemyClass.Machine, 100f, type);
        enemy.eid.Transform.Position = new Vector3(distance, 0f, 0f);
        enemy.eid.GameObject.Layer = Layers.EnemyBody;
        enemy.eid.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        return enemy;
    }

    [Fact]
    public void Only_the_first_stretch_of_a_wave_hurts_and_each_enemy_is_hit_once()
    {
        var near = Enemy(3f);
        near.limb.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var far = Enemy(9f);
        var wave = Wave();
        world.Run(1.5f);
        // The twin is made once the wave has run out, so its health reflects one direct hit of 2
        // and nothing else. Near matching it shows that a wave damage of 20 arrives as 2, and
        // arrives once.
        var twin = Enemy(60f);
        twin.eid.hitter = HitTypes.Explosion;
        twin.eid.DeliverDamage(twin.torso, Vector3.Zero, twin.torso.Transform.Position, 2f, false);
        Assert.Equal(twin.body.health, near.body.health, 0.001f);
        Assert.Equal(100f, far.body.health);
        // The wave does reach the far enemy and marks its hitter, but past the hurting stretch it
        // takes no health.
        Assert.Equal(HitTypes.Explosion, far.eid.hitter);
        Assert.False(wave.Exists());
    }

    [Theory]
    [InlineData(EnemyType.Swordsmachine, false)]
    [InlineData(EnemyType.Stray, true)]
    public void An_enemys_wave_spares_its_own_kind(EnemyType victim, bool hurt)
    {
        var enemy = Enemy(3f, victim);
        Wave(w => (w.enemy, w.enemyType) = (true, EnemyType.Swordsmachine));
        world.Run(0.5f);
        Assert.Equal(hurt, enemy.body.health < 100f);
        if (hurt) Assert.Equal(HitTypes.Enemy, enemy.eid.hitter);
    }

    [Fact]
    public void The_slam_shock_breaks_weak_breakables_only_while_it_lasts()
    {
        Breakable Crate(float x, bool weak)
        {
            var go = new GameObject("crate") { tag = Tags.Breakable };
            go.Transform.Position = new Vector3(x, 0f, 0f);
            go.AddComponent<BoxCollider>();
            var b = go.AddComponent<Breakable>();
            b.weak = weak;
            return b;
        }
        var weak = Crate(0.5f, weak: true);
        var strong = Crate(-0.5f, weak: false);
        // The shock's box spans 2 units either side of the origin, so this crate starts well out
        // of reach and is moved in at 0.3 s, after the 0.1 s lifetime has ended.
        var late = Crate(20f, weak: true);
        var shock = new GameObject("shock");
        var box = shock.AddComponent<BoxCollider>();
        (box.isTrigger, box.Size) = (true, new Vector3(4f));
        shock.AddComponent<Shockwave>().lifeTime = 0.1f;
        world.Run(0.3f);
        late.Transform.Position = Vector3.Zero;
        world.Run(0.2f);
        Assert.False(weak.Exists());
        Assert.True(strong.Exists());
        Assert.True(late.Exists());
    }
}

/// <summary>Shockwaves meeting the real player body on a flat range.</summary>
public sealed class ShockwavePlayTests : IDisposable
{
    readonly Playtest game;

    public ShockwavePlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene).Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    PhysicalShockwave WaveAtFeet(int damage)
    {
        var go = new GameObject("wave") { Layer = Layers.Sensor };
        go.Transform.Position = game.Player.Transform.Position + new Vector3(6f, -1.3f, 0f);
        go.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        go.AddComponent<SphereCollider>().isTrigger = true;
        var wave = go.AddComponent<PhysicalShockwave>();
        (wave.damage, wave.speed, wave.maxSize) = (damage, 30f, 30f);
        return wave;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public void A_wave_throws_the_player_up_and_hurts_by_its_damage_once(int damage)
    {
        var wave = WaveAtFeet(damage);
        // The throw's upward speed fades under gravity, so the peak over one second of frames is
        // kept rather than the last value.
        var rise = 0f;
        for (var i = 0; i < 60; i++)
        {
            game.Run(1f / 60f);
            rise = MathF.Max(rise, game.Player.rb.Velocity.Y);
        }
        // Expected even with a damage of 0, so the flag records contact rather than lost health.
        Assert.True(wave.hasHurtPlayer);
        Assert.True(rise > 5f, $"rose at {rise}");
        Assert.Equal(Balance.Player.Health - damage, game.Player.hp);
    }

    [Fact]
    public void A_player_in_the_invincible_moment_is_left_alone()
    {
        game.Player.GameObject.Layer = Layers.Invincible;
        var wave = WaveAtFeet(15);
        game.Run(0.3f);
        Assert.False(wave.hasHurtPlayer);
        Assert.Equal(Balance.Player.Health, game.Player.hp);
    }
}
