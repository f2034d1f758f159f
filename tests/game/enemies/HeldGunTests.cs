/*
 * Checks the revolver, shotgun and nailgun that enemies carry: where their shots start, how buffs
 * and difficulty change them, and how firing is paced or called off. Hold places the player,
 * parents a gun to a Machine enemy and runs one frame, so a difficulty has to be set before it is
 * called. The tests then drive the gun mainly through SendMessage, whose method names are strings,
 * so renaming a handler breaks them only at run time. Shots collects the resulting projectiles by
 * the start of their name.
 */
namespace Morvantic.Tests;

/// <summary>The held guns from their templates, worked by messages as their owners work them.</summary>
public sealed class HeldGunTests : GameTest
{
    const float Frame = 1f / 60f;

    (HuskPen pen, GameObject owner, T gun) Hold<T>(string template, Vector3 gunOffset, float playerDistance) where T : EnemyGun
    {
        var pen = new HuskPen();
        pen.player.Transform.Position = new Vector3(0f, 0f, playerDistance);
        var owner = new TestEnemy(EnemyClass.Machine, 50f).eid.GameObject;
        var go = Obj.Instantiate(TemplateCatalog.Get(template), owner.Transform);
        go.Transform.LocalPosition = gunOffset;
        // The gun needs this frame to set itself up before it receives its first message.
        world.Frame(Frame);
        return (pen, owner, go.GetComponent<T>()!);
    }

    static List<Projectile> Shots(string name) => [.. Obj.FindAll<Projectile>().Where(p => p.name.StartsWith(name, StringComparison.Ordinal))];

    /// <summary>
    /// The gun sits at z = 2.3. With the player at 20 the shot starts ahead of it, at 3. With the
    /// player at 1.5, nearer than the gun, it starts at the owner's z of 0, since from 3 it would
    /// begin behind the player. The height stays that of the gun in both rows.
    /// </summary>
    [Theory]
    [InlineData(20f, 3f)]
    [InlineData(1.5f, 0f)]
    public void A_player_hugging_the_owner_is_never_shot_past_the_revolver_starts_its_shot_back_over_the_owner(float playerDistance, float startZ)
    {
        var (_, owner, gun) = Hold<EnemyRevolver>(EnemyTemplates.HeldRevolver, new Vector3(0f, 1.5f, 2.3f), playerDistance);
        gun.GameObject.SendMessage("Fire");
        var shot = Assert.Single(Shots(EnemyTemplates.HeldBullet));
        Assert.Equal(startZ, shot.Transform.Position.Z, 0.1f);
        Assert.Equal(gun.Transform.Position.Y, shot.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void Buffs_reach_the_shots_only_after_the_owner_sends_them()
    {
        var (_, owner, gun) = Hold<EnemyRevolver>(EnemyTemplates.HeldRevolver, new Vector3(0f, 1.5f, 1f), 20f);
        var eid = owner.GetComponent<EnemyIdentifier>()!;
        var template = TemplateCatalog.Get(EnemyTemplates.HeldBullet).GetComponent<Projectile>()!;
        gun.GameObject.SendMessage("Fire");
        eid.DamageBuff(2f);
        // The gun takes the buff from this message, so an owner whose buffs change has to send it
        // again.
        gun.GameObject.SendMessage("UpdateBuffs", eid);
        gun.GameObject.SendMessage("Fire");
        var damages = Shots(EnemyTemplates.HeldBullet).Select(p => p.damage).Order().ToArray();
        // Sorting puts the shot fired before the buff first, at the template's damage, and the one
        // fired after it second, at double.
        Assert.Equal([template.damage, template.damage * 2f], damages);
    }

    [Fact]
    public void On_the_easiest_difficulty_the_shotgun_spreads_half_as_wide_and_its_pellets_fly_half_as_fast()
    {
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 0);
        var (_, _, gun) = Hold<EnemyShotgun>(EnemyTemplates.HeldShotgun, new Vector3(0f, 1.5f, 1f), 20f);
        var template = TemplateCatalog.Get(EnemyTemplates.HeldShotgun).GetComponent<EnemyShotgun>()!;
        // Compared with the template, which must keep its full spread: only the instance is
        // halved.
        Assert.Equal(template.spread / 2f, gun.spread);
        gun.GameObject.SendMessage("Fire");
        var pellets = Shots(EnemyTemplates.HeldPellet);
        Assert.Equal(Balance.HeldGuns.Pellets, pellets.Count);
        var speed = TemplateCatalog.Get(EnemyTemplates.HeldPellet).GetComponent<Projectile>()!.speed;
        Assert.All(pellets, p => Assert.Equal(speed / 2f, p.speed, 0.01f));
        // Firing leaves the gun unready until ReadyGun is called, so the owner decides when the
        // next shot may come.
        Assert.False(gun.gunReady);
        gun.ReadyGun();
        Assert.True(gun.gunReady);
    }

    /// <summary>
    /// Nails are spaced in whole steps. At speed 1 the wait outlasts one step and so takes two,
    /// giving 50 nails in 100 steps. At 1.25 it fits into one step, so a quarter more speed doubles
    /// the rate.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 100, 100)]
    [InlineData(1f, 100, 50)]
    public void The_nailgun_fires_at_most_one_nail_a_step_and_a_burst_of_a_hundred_can_take_a_hundred_steps(float speed, int steps, int fired)
    {
        var (_, _, gun) = Hold<EnemyNailgun>(EnemyTemplates.HeldNailgun, new Vector3(0f, 1.5f, 1f), 20f);
        gun.speedMultiplier = speed;
        gun.GameObject.SendMessage("AltFire");
        // Each frame lasts exactly one fixed step, so the loop count is the number of steps.
        for (var k = 0; k < steps; k++) world.Frame(Time.FixedDeltaTime);
        // One nail either way is allowed, for where in its wait the burst begins and ends.
        Assert.InRange(gun.burstAmount, Balance.HeldGuns.NailAltBurst - fired - 1, Balance.HeldGuns.NailAltBurst - fired + 1);
        gun.GameObject.SendMessage("PrepareFire");
        // In the slower row about half the burst is still due, and preparing an ordinary shot
        // drops it.
        Assert.Equal(0, gun.burstAmount);
    }

    [Fact]
    public void A_buffed_owners_nailgun_fires_enemy_nails_that_carry_its_damage_and_fly_at_full_speed()
    {
        var (_, owner, gun) = Hold<EnemyNailgun>(EnemyTemplates.HeldNailgun, new Vector3(0f, 1.5f, 1f), 20f);
        var eid = owner.GetComponent<EnemyIdentifier>()!;
        var plain = TemplateCatalog.Get(EnemyTemplates.HeldNail).GetComponent<Nail>()!.damage;
        eid.DamageBuff(2f);
        gun.GameObject.SendMessage("UpdateBuffs", eid);
        gun.GameObject.SendMessage("Fire");
        // The nail is looked for after one step, and a second one in that time would fail the
        // Single below.
        world.Frame(Time.FixedDeltaTime);
        var nail = Assert.Single(Obj.FindAll<Nail>(), n => n.name.StartsWith(EnemyTemplates.HeldNail, StringComparison.Ordinal));
        Assert.True(nail.enemy);
        Assert.Equal(plain * 2f, nail.damage);
        Assert.Equal(Balance.HeldGuns.NailSpeed, nail.rb!.Velocity.Length(), 1f);
    }

    [Fact]
    public void A_charged_revolver_grows_its_charge_and_a_cancel_puts_it_out()
    {
        var (_, owner, gun) = Hold<EnemyRevolver>(EnemyTemplates.HeldRevolver, new Vector3(0f, 1.5f, 1f), 20f);
        gun.GameObject.SendMessage("PrepareAltFire");
        world.Run(0.25f);
        Assert.True(gun.charging && gun.altCharge!.ActiveSelf);
        // A quarter of a second brings the charge to 0.5, a growth of 2 per second.
        Assert.Equal(0.5f, gun.chargeAmount, 0.05f);
        gun.GameObject.SendMessage("CancelAltCharge");
        // A cancel has to reset the flag, the amount and the visible charge together, or the next
        // charge would start from leftovers.
        Assert.Equal((false, 0f, false), (gun.charging, gun.chargeAmount, gun.altCharge.ActiveSelf));
    }
}
