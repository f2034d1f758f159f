/*
 * Plays blasts against the real player on a flat range, and against a real soldier that guards
 * itself. The player tests run a whole Playtest, place a blast relative to the body or its feet,
 * let time pass and read health, velocity or the blast's visible parts. They share the bare blast
 * builder of ExplosionTests, while the template tests spawn finished explosions from the catalog.
 * The soldier test runs in a plain test world with a pen.
 */
namespace Morvantic.Tests;

/// <summary>Blasts around the real player body on a flat range.</summary>
public sealed class ExplosionPlayTests : IDisposable
{
    readonly Playtest game;

    /// <summary>
    /// The scene has to be registered before it can be started. The half second lets the player
    /// come to rest before a test measures from its position.
    /// </summary>
    public ExplosionPlayTests()
    {
        PlayerRange.Register();
        game = Playtest.Start(PlayerRange.Scene);
        game.Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    NewMovement Body => game.Player;

    /// <summary>
    /// A point 0.2 above the floor, found by taking the standing height off the body's position. It
    /// is read afresh on each use and means the feet only while the player stands on the ground.
    /// </summary>
    Vector3 Feet => Body.Transform.Position - new Vector3(0f, PlayerRange.StandingY - 0.2f, 0f);

    static Explosion Blast(Vector3 at, float maxSize = 10f, float speed = 1f, int damage = 30, Action<Explosion>? set = null) =>
        ExplosionTests.Blast(at, maxSize, speed, damage, set);

    /// <summary>
    /// The sphere grows to 10, so half is 5. A player 3 units away is reached before that and loses
    /// the full 30; one 7 units away is reached after it and loses 30 × 2/3 = 20.
    /// </summary>
    [Theory]
    [InlineData(3f, 30)]
    [InlineData(7f, 20)]
    public void Damage_drops_to_two_thirds_once_the_sphere_passes_half_its_size(float distance, int hurt)
    {
        Blast(Body.Transform.Position + new Vector3(distance, 0f, 0f));
        game.Run(2f);
        Assert.Equal(Balance.Player.Health - hurt, Body.hp);
    }

    [Fact]
    public void A_blast_hurts_and_launches_the_player_once_then_fades_away()
    {
        var blast = Blast(Feet + new Vector3(2f, 0f, 0f), maxSize: 5f, speed: 4f, damage: 10);
        game.Run(0.1f);
        Assert.Equal(Balance.Player.Health - 10, Body.hp);
        Assert.True(Body.rb.Velocity.Y > 5f);
        // The blast sits on the player's +X side, so being thrown away from it means a negative X
        // speed.
        Assert.True(Body.rb.Velocity.X < -1f);
        game.Run(1.5f);
        // The same health after another 1.5 seconds shows that the sphere hurts once, however long
        // it overlaps the body.
        Assert.Equal(Balance.Player.Health - 10, Body.hp);
        Assert.False(blast.Exists());
    }

    [Fact]
    public void Repeated_rocket_jumps_launch_less_and_are_counted()
    {
        // Pretends three jumps have been made, so the first blast is the fourth in a row and
        // launches weakly. Zero damage leaves only the launch to compare.
        Body.rocketJumps = 3;
        Blast(Feet, damage: 0, set: b => b.rocketExplosion = true);
        game.Run(0.05f);
        var third = Body.rb.Velocity.Y;
        Assert.Equal(4, Body.rocketJumps);
        Assert.Equal(Balance.Player.Health, Body.hp);
        // Three seconds bring the player back down and clear the count. Feet needs that landing
        // too, or the second blast would go off in the air.
        game.Run(3f);
        Assert.Equal(0, Body.rocketJumps);
        Blast(Feet, damage: 0, set: b => b.rocketExplosion = true);
        game.Run(0.05f);
        // 100 for the first, 50 after three: the launch force doubles, though the cap may hold it.
        Assert.True(Body.rb.Velocity.Y > third);
    }

    /// <summary>
    /// The blast's own damage of 10 plays no part: 2 units away costs 35, and 4 units away costs
    /// more, 50.
    /// </summary>
    [Theory]
    [InlineData(2f, 35)]
    [InlineData(4f, 50)]
    public void A_hyperboosting_blast_deals_fixed_damage_by_distance(float distance, int hurt)
    {
        Blast(Body.Transform.Position + new Vector3(distance, 0f, 0f), speed: 4f, damage: 10, set: b => b.hyperbooster = true);
        game.Run(1f);
        Assert.Equal(Balance.Player.Health - hurt, Body.hp);
    }

    [Theory]
    [InlineData(ExplosionTemplates.Normal, Balance.Explosions.Damage)]
    [InlineData(ExplosionTemplates.Small, Balance.Explosions.SmallDamage)]
    [InlineData(ExplosionTemplates.Big, Balance.Explosions.BigDamage)]
    public void Each_blast_template_hurts_at_full_strength_up_close(string template, int damage)
    {
        Obj.Instantiate(TemplateCatalog.Get(template), Feet + new Vector3(1f, 0f, 0f), Quaternion.Identity);
        game.Run(0.5f);
        Assert.Equal(Balance.Player.Health - damage, Body.hp);
        // Four more seconds are enough for the template's explosions to remove themselves.
        game.Run(4f);
        Assert.Empty(Obj.FindAll<Explosion>());
    }

    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(false, 24, true)]
    public void The_simple_setting_keeps_the_debris_light_and_embers_away(bool simple, int leastDebris, bool lit)
    {
        PrefsManager.Instance!.SetBoolLocal(ConfigProperties.Local.SimpleExplosions, simple);
        var root = Obj.Instantiate(TemplateCatalog.Get(ExplosionTemplates.Normal), Body.Transform.Position + new Vector3(0f, 0f, 20f), Quaternion.Identity);
        game.Run(0.05f);
        // With the simple setting the range is 0 to 0, so no chunk may appear; without it there
        // must be 24 to 29.
        Assert.InRange(Obj.FindAll<ExplosionChunk>().Count, leastDebris, simple ? 0 : 29);
        Assert.Equal(lit, root.GetComponentInChildren<Light>(includeInactive: true)!.Enabled);
        Assert.Equal(!simple, root.Transform.Find("Embers")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blasts_smoke_rolls_out_after_its_fireball_and_hangs_on_once_the_fire_is_gone()
    {
        var root = Obj.Instantiate(TemplateCatalog.Get(ExplosionTemplates.Normal), Body.Transform.Position + new Vector3(0f, 0f, 20f), Quaternion.Identity);
        // Counts the live particles of one named child of the blast.
        int Live(string part) => root.Transform.Find(part)!.GetComponent<ParticleSystem>()!.Particles.Length;
        game.Run(0.1f);
        Assert.Equal(0, Live("Smoke"));
        // By 0.8 seconds in all, the smoke must have more than ten particles while the fire has
        // none left.
        game.Run(0.7f);
        Assert.Equal((true, 0), (Live("Smoke") > 10, Live("Fire")));
    }
}

/// <summary>Blasts against the real soldier template in a pen.</summary>
public sealed class SoldierBlockTests : GameTest
{
    /// <summary>
    /// A share of 0 asks for untouched health and the Blocked hit type; the other rows ask only for
    /// some loss. At difficulty 4 the guard stops a plain blast fully but lets an electric one
    /// hurt, and at difficulty 3 a plain one hurts too.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0f)]
    [InlineData(3, false, 0.25f)]
    [InlineData(4, true, 0.25f)]
    public void A_grounded_soldier_takes_a_blast_on_its_guard(int difficulty, bool electric, float share)
    {
        var pen = new HuskPen();
        world.Run(0.1f);
        var soldier = pen.Spawn(EnemyTemplates.Soldier, 20f);
        var eid = soldier.GetComponent<EnemyIdentifier>()!;
        var zp = soldier.GetComponent<ZombieProjectiles>()!;
        world.Run(1.5f);
        // Set after the soldier has spawned and settled, so that this value is the one in force
        // when the blast comes.
        zp.difficulty = difficulty;
        Assert.True(zp.Blocks);
        var before = eid.health;
        ExplosionTests.Blast(soldier.Transform.Position + new Vector3(2f, 1.5f, 0f), speed: 4f, damage: 20, set: b => b.electric = electric);
        var blocked = false;
        for (var i = 0; i < 36; i++)
        {
            world.Frame(1f / 60f);
            // The block may be over before the loop ends, so seeing it in any of the 36 frames is
            // enough.
            blocked |= zp.blocking;
        }
        Assert.True(blocked);
        if (share == 0f)
        {
            Assert.Equal(HitTypes.Blocked, eid.hitter);
            Assert.Equal(before, eid.health);
        }
        else Assert.True(eid.health < before, $"{eid.health} of {before}");
    }
}
