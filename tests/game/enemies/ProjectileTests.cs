/*
 * Flies real projectile templates at a player or at enemies and checks who is hurt, how much and
 * whether the orb survives. The constructor registers the game content, which must come before
 * Fire asks the catalogue for a template. Fire places an orb and points it at its mark, each test
 * then sets fields such as safeEnemyType or target before the world runs, and the expected losses
 * come from Balance.
 */
namespace Morvantic.Tests;

public sealed class ProjectileTests : GameTest
{
    public ProjectileTests() => GameContent.Register();

    /// <summary>
    /// The orb's forward axis is turned along the line from one point to the other, so the two must
    /// differ.
    /// </summary>
    static Projectile Fire(string template, Vector3 from, Vector3 toward) =>
        Obj.Instantiate(TemplateCatalog.Get(template), from, MathX.LookRotation(toward - from)).GetComponent<Projectile>()!;

    [Fact]
    public void An_orb_hurts_the_player_once_after_its_parry_window()
    {
        var player = TestPlayer.Make(new Vector3(0f, 1f, 0f));
        var orb = Fire(ProjectileTemplates.Orb, new Vector3(0f, 1f, -12f), player.Transform.Position);
        world.Run(1f);
        // Health is a whole number, so the damage loses its fraction. A second hit from the same
        // orb would take hp lower and fail this.
        Assert.Equal(Balance.Player.Health - (int)Balance.EnemyAttacks.OrbDamage, player.hp);
        Assert.False(orb.Exists());
    }

    [Fact]
    public void An_orb_parried_while_it_waits_at_the_player_does_no_harm()
    {
        var player = TestPlayer.Make(new Vector3(0f, 1f, 0f));
        var orb = Fire(ProjectileTemplates.Orb, new Vector3(0f, 1f, -12f), player.Transform.Position);
        // Steps until the orb reports that it has reached the player, for at most 120 frames or
        // one second. Stopping on that very frame leaves the parry window still open.
        for (var k = 0; k < 120 && !orb.hittingPlayer; k++) world.Frame(1f / 120f);
        Assert.True(orb.hittingPlayer);
        // These two fields do the work of a parry: the waiting hit is called off and the orb
        // changes sides.
        orb.hittingPlayer = false;
        orb.friendly = true;
        world.Run(0.2f);
        Assert.Equal(Balance.Player.Health, player.hp);
    }

    [Fact]
    public void An_explosive_orb_blasts_once_even_on_a_corpse()
    {
        var corpse = new TestEnemy(health: 1f);
        corpse.eid.InstaKill();
        corpse.torso.Transform.LocalScale = new Vector3(2f);
        var orb = Fire(ProjectileTemplates.ExplosiveOrb, new Vector3(0f, 0f, -12f), Vector3.Zero);
        world.Run(1f);
        // Called by hand after the flight, this must not add a second ExplosionController to the
        // one counted below.
        orb.Explode();
        world.Run(0.1f);
        Assert.Single(Obj.FindAll<ExplosionController>());
        Assert.False(orb.Exists());
    }

    [Fact]
    public void A_plain_orb_flies_on_through_a_corpse_but_stops_in_the_living()
    {
        var corpse = new TestEnemy(health: 1f);
        corpse.eid.InstaKill();
        var living = new TestEnemy(cls: EnemyClass.Machine, health: 100f, type: EnemyType.Swordsmachine);
        // Stands behind the corpse on the orb's line, so the orb can reach it only by passing
        // through the dead body.
        living.eid.Transform.Position = new Vector3(0f, 0f, 6f);
        var orb = Fire(ProjectileTemplates.Orb, new Vector3(0f, 0f, -12f), new Vector3(0f, 0f, 6f));
        orb.safeEnemyType = EnemyType.Filth;
        world.Run(1f);
        Assert.False(orb.Exists());
        // An enemy loses a tenth of what the same orb costs the player.
        Assert.Equal(100f - Balance.EnemyAttacks.OrbDamage / 10f, living.body.health, 0.001f);
    }

    [Fact]
    public void An_orb_passes_through_enemies_of_its_own_kind()
    {
        var kin = new TestEnemy(health: 10f, type: EnemyType.Stray);
        var orb = Fire(ProjectileTemplates.Orb, new Vector3(0f, 0f, -12f), Vector3.Zero);
        orb.safeEnemyType = EnemyType.Stray;
        world.Run(0.5f);
        Assert.Equal(10f, kin.body.health);
        Assert.True(orb.Exists());
    }

    [Theory]
    [InlineData(HomingType.Instant)]
    [InlineData(HomingType.Gradual)]
    public void A_homing_orb_fired_aside_turns_onto_the_player(HomingType homing)
    {
        var player = TestPlayer.Make(new Vector3(0f, 1f, 0f));
        // Fired 40 degrees wide of the player, from far enough away to come round at the slowest turn rate.
        var orb = Fire(ProjectileTemplates.Orb, new Vector3(0f, 1f, -30f), new Vector3(25f, 1f, 0f));
        orb.homingType = homing;
        orb.target = player.Transform;
        world.Run(3f);
        Assert.Equal(Balance.Player.Health - (int)Balance.EnemyAttacks.OrbDamage, player.hp);
    }

    /// <summary>
    /// Difficulties outside the table take its nearest end: -1 gives 0.5 as 0 does, and 9 gives
    /// 1.35 as 3 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.35f)]
    [InlineData(9, 1.35f)]
    [InlineData(-1, 0.5f)]
    public void Shot_speeds_follow_the_difficulty_table(int difficulty, float factor) =>
        Assert.Equal(factor, Projectile.GetProjectileSpeedMulti(difficulty));
}
