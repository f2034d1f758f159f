/*
 * Tests what a SwingCheck2 hit box does to the player and to enemies, without waiting for physics
 * to bring them together. HitBox builds the trigger, under an owner if there is one; a frame runs,
 * DamageStart opens the damage window, and colliders are handed straight to CheckCollision. Owner
 * buffs are set and applied with UpdateModifiers before the box is made.
 */
namespace Morvantic.Tests;

public sealed class SwingCheckTests : GameTest
{
    /// <summary>
    /// The box hangs under its owner before SwingCheck2 is added, so the component starts life with
    /// its owner above it. A null owner leaves it at the root.
    /// </summary>
    static SwingCheck2 HitBox(EnemyIdentifier? owner, int damage, int enemyDamage)
    {
        var go = new GameObject("swing");
        if (owner is not null) go.Transform.SetParent(owner.Transform, false);
        go.AddComponent<BoxCollider>().isTrigger = true;
        var swing = go.AddComponent<SwingCheck2>();
        swing.damage = damage;
        swing.enemyDamage = enemyDamage;
        return swing;
    }

    /// <summary>
    /// The tenth is cut to a whole number before the modifier: 15 gives 1, times 1.5 is 1.5, not
    /// 2.25. With enemyDamage at 0 the plain damage is used instead, so 30 gives 3, and 6 at a
    /// modifier of 2.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 1.5f, 1.5f)]
    [InlineData(0, 30, 1f, 3f)]
    [InlineData(0, 30, 2f, 6f)]
    public void Enemy_damage_is_a_whole_tenth_times_the_owner_modifier(int enemyDamage, int damage, float modifier, float lost)
    {
        var owner = new TestEnemy(cls: EnemyClass.Machine, health: 100f, type: EnemyType.Swordsmachine);
        owner.eid.damageBuff = true;
        owner.eid.damageBuffModifier = modifier;
        owner.eid.UpdateModifiers();
        var victim = new TestEnemy(health: 100f);
        var swing = HitBox(owner.eid, damage, enemyDamage);
        world.Frame(0.01f);
        swing.DamageStart();
        swing.CheckCollision(victim.torso.GetComponent<Collider>()!);
        // A second part of the same victim, touched in the same window, must add nothing to the
        // loss.
        swing.CheckCollision(victim.head.GetComponent<Collider>()!);
        Assert.Equal(100f - lost, victim.body.health, 0.001f);
        Assert.Equal(HitTypes.Enemy, victim.eid.hitter);
    }

    [Fact]
    public void A_hit_box_without_an_owner_hurts_at_its_plain_strength()
    {
        var player = TestPlayer.Make(Vector3.Zero);
        var swing = HitBox(null, 25, 0);
        world.Frame(0.01f);
        swing.DamageStart();
        swing.CheckCollision(player.GetComponent<Collider>()!);
        Assert.Equal(Balance.Player.Health - 25, player.hp);
    }

    [Fact]
    public void The_player_is_hit_once_a_window_and_again_in_the_next()
    {
        var owner = new TestEnemy(cls: EnemyClass.Machine, health: 100f, type: EnemyType.Swordsmachine);
        owner.eid.damageBuff = true;
        owner.eid.damageBuffModifier = 1.5f;
        owner.eid.UpdateModifiers();
        var player = TestPlayer.Make(Vector3.Zero);
        var swing = HitBox(owner.eid, 25, 0);
        world.Frame(0.01f);
        var capsule = player.GetComponent<Collider>()!;
        swing.DamageStart();
        swing.CheckCollision(capsule);
        swing.CheckCollision(capsule);
        // 25 times 1.5 is 37.5, which is rounded to 38. The second contact in this window costs
        // nothing, and the next window takes another 38, making 76.
        Assert.Equal(Balance.Player.Health - 38, player.hp);
        swing.DamageStop();
        // The invincibility after a hit ends before the next swing.
        player.GameObject.Layer = Layers.Player;
        swing.DamageStart();
        swing.CheckCollision(capsule);
        Assert.Equal(Balance.Player.Health - 76, player.hp);
    }

    /// <summary>
    /// A Swordsmachine spares its own kind, and a Stalker spares a Filth though the kinds differ.
    /// The last row shows that the Stalker's swing does hurt others, so the sparing isn't just a
    /// box that never hits.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Swordsmachine, EnemyType.Swordsmachine, false)]
    [InlineData(EnemyType.Stalker, EnemyType.Filth, false)]
    [InlineData(EnemyType.Stalker, EnemyType.Swordsmachine, true)]
    public void Swings_spare_their_own_kind_and_exempt_pairs(EnemyType attacker, EnemyType victimKind, bool hurts)
    {
        var owner = new TestEnemy(cls: EnemyClass.Machine, health: 100f, type: attacker);
        var victim = new TestEnemy(cls: EnemyClass.Machine, health: 100f, type: victimKind);
        var swing = HitBox(owner.eid, 30, 0);
        world.Frame(0.01f);
        swing.DamageStart();
        swing.CheckCollision(victim.torso.GetComponent<Collider>()!);
        Assert.Equal(hurts, victim.body.health < 100f);
    }
}
