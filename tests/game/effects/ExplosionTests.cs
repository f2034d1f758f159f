/*
 * Checks what a blast does to enemies, crates, loose bodies, shots and fuel. Blast builds a bare
 * growing trigger sphere, which other test classes use as well, and the helpers beside it set up
 * targets for it. A target is reached only when the sphere has grown out to it, so tests place
 * things a few units off, run the world for a while and then compare health, existence or motion.
 * Things set about 40 units apart are out of each other's reach, as spheres stop at 10 here.
 */
namespace Morvantic.Tests;

public sealed class ExplosionTests : GameTest
{
    // A bare blast: a trigger sphere of radius 1 that grows 0.05 × speed a step.
    internal static Explosion Blast(Vector3 at, float maxSize = 10f, float speed = 1f, int damage = 30, Action<Explosion>? set = null)
    {
        var go = new GameObject("blast") { Layer = Layers.Sensor };
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().isTrigger = true;
        var blast = go.AddComponent<Explosion>();
        blast.maxSize = maxSize;
        blast.speed = speed;
        blast.damage = damage;
        // Comes last, so it can override the values above, and still before the world steps.
        set?.Invoke(blast);
        return blast;
    }

    /// <summary>
    /// The environment layer and wall tag make it count as solid level geometry, which can come
    /// between a blast and its target.
    /// </summary>
    static GameObject Wall(Vector3 at, Vector3 size)
    {
        var wall = new GameObject("wall") { Layer = Layers.Environment, tag = Tags.Wall };
        wall.Transform.Position = at;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>
    /// With accurate set, the crate breaks only when the blast has a clear line to it; a plain
    /// crate breaks behind a wall too.
    /// </summary>
    static Breakable Crate(Vector3 at, bool accurate = false)
    {
        var crate = new GameObject("crate") { tag = Tags.Breakable };
        crate.Transform.Position = at;
        crate.AddComponent<BoxCollider>();
        var breakable = crate.AddComponent<Breakable>();
        breakable.accurateExplosionsOnly = accurate;
        return breakable;
    }

    TestEnemy Enemy(Vector3 at, EnemyType type = EnemyType.Filth, EnemyClass cls = EnemyClass.Machine, float health = 100f)
    {
        var enemy = new TestEnemy(cls, health, type);
        enemy.eid.Transform.Position = at;
        // A live enemy counts once through the collider on its own object.
        enemy.eid.GameObject.Layer = Layers.EnemyBody;
        enemy.eid.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        return enemy;
    }

    [Fact]
    public void A_live_enemy_is_hurt_once_however_many_of_its_parts_the_blast_reaches()
    {
        var struck = Enemy(new Vector3(2f, 0f, 0f));
        // Moves the limb further out than the body, so the sphere reaches the two at different
        // moments and has a chance to hit twice.
        struck.limb.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // Stands out of the blast's reach and takes one hit by hand, as the measure of what a
        // single hit costs.
        var twin = Enemy(new Vector3(0f, 0f, 40f));
        Blast(Vector3.Zero, speed: 3f);
        world.Run(1f);
        twin.eid.hitter = HitTypes.Explosion;
        // A blast of 30 damage is delivered as 3, a tenth, so one direct hit of 3 must leave the
        // twin with the same health. A second hit through the limb would leave the struck enemy
        // lower.
        twin.eid.DeliverDamage(twin.torso, Vector3.Zero, twin.torso.Transform.Position, 3f, false);
        Assert.True(struck.body.health < 100f);
        Assert.Equal(twin.body.health, struck.body.health, 0.001f);
        Assert.Equal(HitTypes.Explosion, struck.eid.hitter);
    }

    /// <summary>
    /// A blast not owned by an enemy reports Explosion. One owned by an enemy reports Enemy, or
    /// FriendlyFireExplosion when friendlyFire is set as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, HitTypes.Explosion)]
    [InlineData(true, false, HitTypes.Enemy)]
    [InlineData(true, true, HitTypes.FriendlyFireExplosion)]
    public void The_hit_type_names_whose_blast_it_was(bool enemyOwned, bool friendlyFire, string hitter)
    {
        var enemy = Enemy(new Vector3(2f, 0f, 0f));
        Blast(Vector3.Zero, speed: 3f, set: b => (b.enemy, b.friendlyFire) = (enemyOwned, friendlyFire));
        world.Run(1f);
        Assert.Equal(hitter, enemy.eid.hitter);
        Assert.True(enemy.body.health < 100f);
    }

    /// <summary>
    /// Rezoridu and HideousMass take nothing from an enemy's blast, but the third row shows
    /// Rezoridu hurt by one that is not an enemy's. Filth has no such exemption.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Rezoridu, true, false)]
    [InlineData(EnemyType.HideousMass, true, false)]
    [InlineData(EnemyType.Rezoridu, false, true)]
    [InlineData(EnemyType.Filth, true, true)]
    public void Some_kinds_shrug_off_enemy_blasts(EnemyType type, bool enemyOwned, bool hurt)
    {
        var enemy = Enemy(new Vector3(2f, 0f, 0f), type);
        Blast(Vector3.Zero, speed: 3f, set: b => b.enemy = enemyOwned);
        world.Run(1f);
        Assert.Equal(hurt, enemy.body.health < 100f);
    }

    [Fact]
    public void Ignored_kinds_and_player_only_blasts_spare_enemies_but_not_the_world()
    {
        var ignored = Enemy(new Vector3(2f, 0f, 0f), EnemyType.Stray);
        // The crate is as far from the blast as the enemy. Its breaking shows the blast did go
        // off, so the enemy's full health is not down to a miss.
        var crate = Crate(new Vector3(-2f, 0f, 0f));
        Blast(Vector3.Zero, speed: 3f, set: b => b.toIgnore.Add(EnemyType.Stray));
        var spared = Enemy(new Vector3(0f, 0f, 40f));
        var crate2 = Crate(new Vector3(0f, 0f, 38f));
        Blast(new Vector3(0f, 0f, 40f) + new Vector3(2f, 0f, 0f), speed: 3f, set: b => b.canHit = AffectedSubjects.PlayerOnly);
        world.Run(1f);
        Assert.Equal(100f, ignored.body.health);
        Assert.Equal(100f, spared.body.health);
        Assert.False(crate.Exists());
        Assert.False(crate2.Exists());
    }

    [Fact]
    public void A_wall_shelters_an_enemy_and_an_accurate_crate_but_not_a_plain_crate()
    {
        // The wall runs from -15 to 15 in Z at X 2, so the straight lines from the origin to the
        // three targets at X 4 all cross it; the one to Z 4, for example, crosses at Z 2.
        Wall(new Vector3(2f, 0f, 0f), new Vector3(0.5f, 10f, 30f));
        var enemy = Enemy(new Vector3(4f, 0f, 0f));
        var plain = Crate(new Vector3(4f, 0f, 4f));
        var accurate = Crate(new Vector3(4f, 0f, -4f), accurate: true);
        // On the side without a wall, this shows that an accurate-only crate does break when the
        // way is clear.
        var open = Crate(new Vector3(-4f, 0f, 0f), accurate: true);
        Blast(Vector3.Zero, speed: 3f);
        world.Run(1f);
        Assert.Equal(100f, enemy.body.health);
        Assert.False(plain.Exists());
        Assert.True(accurate.Exists());
        Assert.False(open.Exists());
    }

    [Fact]
    public void A_falling_body_far_out_is_lifted_straight_up_and_a_near_one_is_thrown_aside()
    {
        Rigidbody Body(Vector3 at)
        {
            var go = new GameObject("prop");
            go.Transform.Position = at;
            go.AddComponent<SphereCollider>().Radius = 0.5f;
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = 5f;
            return rb;
        }
        // Its top is at -1 + 0.5 = -0.5, so spheres of radius 0.5 centred at height 0 rest on it.
        Wall(new Vector3(0f, -1f, 0f), new Vector3(40f, 1f, 40f));
        var far = Body(new Vector3(10f, 0f, 0f));
        var near = Body(new Vector3(0f, 0f, 2f));
        world.Run(0.3f);
        Blast(Vector3.Zero, maxSize: 12f, speed: 4f);
        var rise = 0f;
        for (var i = 0; i < 60; i++)
        {
            world.Frame(1f / 60f);
            // Keeps the highest upward speed seen, since the body slows again after the launch.
            rise = MathF.Max(rise, far.Velocity.Y);
        }
        Assert.True(rise > 10f);
        // The blast lies along X from this body, so an X speed of zero means the push was purely
        // upwards. The near body must move along Z, away from the centre.
        Assert.Equal(0f, far.Velocity.X, 0.01f);
        Assert.True(near.Velocity.Z > 1f);
    }

    [Fact]
    public void A_blast_turns_an_enemy_shot_back_on_its_way()
    {
        // The catalog needs the game's templates registered before the orb can be fetched.
        GameContent.Register();
        var orb = Obj.Instantiate(TemplateCatalog.Get(ProjectileTemplates.Orb), new Vector3(0f, 0f, 2f), MathX.LookRotation(-Vector3.UnitZ)).GetComponent<Projectile>()!;
        // Held still so that it waits in front of the blast; any speed it has afterwards comes
        // from being turned back.
        orb.speed = 0f;
        orb.homingType = HomingType.Instant;
        Blast(Vector3.Zero, speed: 3f, damage: 0);
        world.Run(0.15f);
        Assert.True(orb.friendly);
        Assert.Equal(HomingType.None, orb.homingType);
        Assert.True(orb.speed >= 65f);
        // A dot product above 0.9 allows about 26 degrees off +Z, which points away from the
        // blast. The orb began facing the other way.
        Assert.True(Vector3.Dot(orb.Transform.Forward, Vector3.UnitZ) > 0.9f);
    }

    [Fact]
    public void A_blast_with_ignite_sets_flammables_alight()
    {
        var barrel = new GameObject("barrel");
        barrel.Transform.Position = new Vector3(2f, 0f, 0f);
        barrel.AddComponent<BoxCollider>();
        var fuel = barrel.AddComponent<Flammable>();
        var player = new GameObject("player's fuel");
        player.Transform.Position = new Vector3(-2f, 0f, 0f);
        player.AddComponent<BoxCollider>();
        var guarded = player.AddComponent<Flammable>();
        guarded.playerOnly = true;
        // An enemy's blast lights the ordinary barrel but not the fuel marked playerOnly, which
        // lies just as near on the other side.
        Blast(Vector3.Zero, speed: 3f, set: b => (b.ignite, b.enemy) = (true, true));
        world.Run(0.5f);
        Assert.True(fuel.burning);
        Assert.False(guarded.burning);
    }
}
