/*
 * Checks grenades, which are either shotgun cores or rockets: which blast a contact sets off, how
 * large it grows, and how rockets fly, freeze and are counted. Make builds a live grenade holding
 * three blast templates, and Floor and EnemyBody build things for it to strike. Many tests call
 * Collision or Explode directly, so that no flight is needed, while others let frames move the
 * grenade. The shared charges object holds the freeze and the number of live rockets.
 */
namespace Morvantic.Tests;

public sealed class GrenadeTests : GameTest
{
    readonly WeaponCharges charges;
    /// <summary>
    /// C# runs these initialisers before the base constructor, so Blast must not rely on anything
    /// that GameTest or the constructor below sets up.
    /// </summary>
    readonly GameObject normal = Blast("Normal"), harmless = Blast("Harmless"), super = Blast("Super");

    public GrenadeTests()
    {
        charges = new GameObject("Holder").AddComponent<WeaponCharges>();
        new GameObject("Grenades").AddComponent<GrenadeList>();
        new GameObject("Time").AddComponent<TimeController>();
    }

    static GameObject Blast(string name)
    {
        var t = GameObject.Template(name);
        var e = t.AddComponent<Explosion>();
        // The size of 10 and speed of 1 are the base from which the tests work out their
        // multipliers.
        e.maxSize = 10f;
        e.speed = 1f;
        e.damage = 20;
        return t;
    }

    Grenade Make(bool rocket, float speed = 0f)
    {
        var go = new GameObject(rocket ? "Rocket" : "Core") { Layer = Layers.Projectile };
        // The object stays inactive until the grenade has its kind, speed and blasts, because
        // these must be in place when it wakes.
        go.SetActive(false);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        go.AddComponent<CapsuleCollider>();
        var g = go.AddComponent<Grenade>();
        (g.rocket, g.rocketSpeed, g.explosion, g.harmlessExplosion, g.superExplosion) = (rocket, speed, normal, harmless, super);
        go.SetActive(true);
        world.Frame(1f / 60f);
        return g;
    }

    static Collider Floor()
    {
        var floor = new GameObject("Floor") { Layer = Layers.Environment, tag = Tags.Floor };
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        return floor.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Returns the collider of the hit box, not of the enemy's root, because a grenade finds the
    /// enemy through the identifier on the part it strikes.
    /// </summary>
    static Collider EnemyBody(bool airborne)
    {
        var enemy = new GameObject("Enemy") { Layer = Layers.EnemyBody };
        enemy.SetActive(false);
        var eid = enemy.AddComponent<EnemyIdentifier>();
        eid.enemyClass = EnemyClass.Husk;
        enemy.AddComponent<Zombie>().health = 100f;
        eid.gce = enemy.AddComponent<GroundCheckEnemy>();
        var box = new GameObject("Body") { Layer = Layers.EnemyHitBox, tag = Tags.Body };
        box.Transform.SetParent(enemy.Transform, false);
        var col = box.AddComponent<BoxCollider>();
        box.AddComponent<EnemyIdentifierIdentifier>();
        enemy.SetActive(true);
        // Set after activation and with no frame before the contact, so that the ground check
        // cannot replace it.
        eid.gce.onGround = !airborne;
        return col;
    }

    /// <summary>
    /// FindAll does not return the three templates, so a single match is the blast that was
    /// spawned.
    /// </summary>
    static Explosion SpawnedBlast(string name) => Obj.FindAll<Explosion>().Single(e => e.GameObject.name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>
    /// A core makes the normal blast on floor and enemy alike. A rocket makes the harmless one on
    /// the floor, the super one on an enemy off the ground and the normal one otherwise.
    /// </summary>
    [Theory]
    [InlineData(false, "floor", "Normal")]
    [InlineData(false, "enemy", "Normal")]
    [InlineData(true, "floor", "Harmless")]
    [InlineData(true, "enemy", "Normal")]
    [InlineData(true, "airborne enemy", "Super")]
    [InlineData(true, "bare enemy part", "Normal")]
    public void A_contact_sets_it_off_with_the_blast_of_what_it_struck(bool rocket, string struck, string blast)
    {
        var g = Make(rocket);
        g.Collision(struck switch
        {
            "floor" => Floor(),
            "bare enemy part" => new GameObject("Part") { Layer = Layers.BigEnemy }.AddComponent<BoxCollider>(),
            _ => EnemyBody(airborne: struck == "airborne enemy"),
        });
        Assert.True(g.exploded);
        // Only the floor of the indoor environment is struck without a hit stop.
        Assert.Equal(struck != "floor", Time.TimeScale == 0f);
        Assert.Single(Obj.FindAll<Explosion>());
        Assert.NotNull(SpawnedBlast(blast));
    }

    /// <summary>
    /// From a base of 10, a frozen or big rocket reaches 15 and a big super one 25, while super
    /// alone leaves a core at 10.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, 1f, 15f)]
    [InlineData(true, false, true, false, 1f, 15f)]
    [InlineData(true, false, true, true, 1f, 25f)]
    [InlineData(false, false, false, true, 1f, 10f)]
    [InlineData(true, false, false, false, 2f, 20f)]
    public void Frozen_and_big_blasts_grow_and_a_size_multiplier_scales_the_whole_blast(bool rocket, bool frozen, bool big, bool isSuper, float size, float maxSize)
    {
        var g = Make(rocket);
        charges.rocketFrozen = frozen;
        g.Explode(big: big, super: isSuper, sizeMultiplier: size);
        var e = Obj.FindAll<Explosion>().Single();
        Assert.Equal(maxSize, e.maxSize, 0.001f);
        // The blast's speed grows with its size, so a larger blast takes as long to spread.
        Assert.Equal(maxSize / 10f, e.speed, 0.001f);
        // Only the size multiplier changes the scale; the growth from frozen, big or super does
        // not.
        Assert.Equal(size, e.Transform.LocalScale.X, 0.001f);
        Assert.Equal(rocket, e.rocketExplosion);
    }

    [Fact]
    public void Two_explosions_in_one_frame_make_one_blast()
    {
        var g = Make(rocket: true);
        g.Explode();
        // No frame passes between the calls, so the second must be ignored even though it asks for
        // a bigger blast.
        g.Explode(big: true);
        world.Frame(1f / 60f);
        Assert.Single(Obj.FindAll<Explosion>());
        Assert.False(g.Exists());
    }

    [Fact]
    public void A_rocket_glances_off_armour_at_twice_its_speed_without_exploding()
    {
        var armour = new GameObject("Armour") { Layer = Layers.EnemyHitBox, tag = Tags.Armor };
        armour.Transform.Position = new Vector3(0f, 0f, 3f);
        var plate = armour.AddComponent<BoxCollider>();
        plate.Size = new Vector3(4f, 4f, 0.5f);
        var g = Make(rocket: true);
        g.rb!.Velocity = new Vector3(0f, 0f, 10f);
        g.Collision(plate);
        world.Frame(1f / 60f);
        Assert.False(g.exploded);
        // The speed of 10 towards the plate becomes 20 away from it.
        Assert.Equal(-20f, g.rb.Velocity.Z, 0.5f);
    }

    [Fact]
    public void A_contact_with_a_corpse_is_ignored_for_good()
    {
        var g = Make(rocket: false);
        var body = EnemyBody(airborne: false);
        body.GetComponent<EnemyIdentifierIdentifier>()!.eid!.dead = true;
        g.Collision(body);
        Assert.False(g.exploded);
        // The pair of colliders is set to ignore each other, so the corpse cannot stop the core
        // again.
        Assert.True(Physics.GetIgnoreCollision(g.col!, body));
    }

    [Fact]
    public void Rockets_count_as_live_while_they_last_and_the_freeze_ends_half_a_second_after_the_last()
    {
        var rocket = Make(rocket: true, speed: 50f);
        Make(rocket: false);
        // The core made beside the rocket is not counted.
        Assert.Equal(1, charges.rocketCount);
        charges.rocketFrozen = true;
        world.Frame(0.1f);
        Obj.Destroy(rocket.GameObject);
        world.Frame(1f / 60f);
        Assert.Equal(0, charges.rocketCount);
        Assert.True(charges.rocketFrozen);
        // Forty frames last about 0.67 seconds, just past the half second for which the freeze
        // outlives the last rocket.
        for (var i = 0; i < 40; i++) world.Frame(1f / 60f);
        Assert.False(charges.rocketFrozen);
    }

    [Fact]
    public void A_flying_rocket_holds_its_speed_and_a_frozen_one_stands_still()
    {
        var g = Make(rocket: true, speed: 50f);
        world.Frame(0.05f);
        Assert.Equal(50f, g.rb!.Velocity.Length(), 0.01f);
        charges.rocketFrozen = true;
        world.Frame(0.05f);
        Assert.Equal(Vector3.Zero, g.rb.Velocity);
        Assert.True(g.rideable);
    }

    [Fact]
    public void A_streetcleaners_sensor_bats_a_players_core_off_to_its_right_as_the_enemys_own()
    {
        var sensor = new GameObject("Bullet Check") { Layer = Layers.Sensor };
        sensor.Transform.Position = new Vector3(0f, 0f, 4f);
        var zone = sensor.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.Size = new Vector3(3f, 3f, 1f);
        sensor.AddComponent<BulletCheck>().type = CheckerType.Streetcleaner;
        var core = Make(rocket: false);
        core.rb!.Velocity = new Vector3(0f, 0f, 20f);
        // At 20 a second the core moves a third of a unit each frame, so 20 frames cover over 6
        // units, enough to reach the sensor at 4. The loop stops once the core has changed sides.
        for (var i = 0; i < 20 && !core.enemy; i++) world.Frame(1f / 60f);
        Assert.True(core.enemy);
        // The sensor is not rotated, so its right is +X, and the core keeps its speed of 20 in the
        // new direction.
        Assert.Equal(20f, Vector3.Dot(core.rb.Velocity, Vector3.UnitX), 1f);
    }
}
