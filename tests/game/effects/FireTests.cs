/*
 * Checks how a Flammable catches, hurts, spreads and goes out, on enemies and on plain scene
 * objects. BurningMachine gives an enemy with fuel on its torso and limb, while Part hangs a
 * burnable child on an object. Burn acts at once, lighting nearby parts and dealing a first pulse,
 * and the world's steps then bring the later pulses and spend the heat. A frame is run before the
 * first Burn so the components have started.
 */
namespace Morvantic.Tests;

public sealed class FireTests : GameTest
{
    static GameObject FireLook(string name)
    {
        var template = GameObject.Template(name);
        template.AddComponent<AudioSource>();
        // The light begins switched off, so a lit one means the burning part turned it on.
        template.AddComponent<Light>().Enabled = false;
        return template;
    }

    static Flammable Part(GameObject parent, Vector3 at)
    {
        var go = new GameObject("part");
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>();
        var f = go.AddComponent<Flammable>();
        (f.fire, f.simpleFire) = (FireLook("fire"), FireLook("simple fire"));
        return f;
    }

    // A machine with 100 health whose torso burns, with a limb under it.
    (TestEnemy enemy, Flammable torso, Flammable limb) BurningMachine()
    {
        var enemy = new TestEnemy(EnemyClass.Machine, 100f, EnemyType.Swordsmachine);
        var torso = enemy.torso.AddComponent<Flammable>();
        (torso.fire, torso.simpleFire) = (FireLook("fire"), FireLook("simple fire"));
        var limb = enemy.limb.AddComponent<Flammable>();
        (limb.fire, limb.simpleFire) = (FireLook("fire"), FireLook("simple fire"));
        return (enemy, torso, limb);
    }

    [Fact]
    public void A_burning_part_pulses_at_once_and_every_half_second_until_its_heat_is_spent()
    {
        var (enemy, torso, limb) = BurningMachine();
        world.Frame(1f / 60f);
        torso.Burn(4f);
        // The first pulse falls inside Burn itself, with no step in between, and its cost is the
        // unit for the total below.
        var perPulse = 100f - enemy.body.health;
        Assert.True(perPulse > 0f);
        // The torso's fire spreads to the limb, which is marked as secondary because it was lit by
        // another part.
        Assert.True(limb.burning && limb.secondary);
        Assert.Contains(torso, enemy.eid.burners);
        world.Run(7.6f);
        // One pulse at once and fifteen more at half-second steps, the last at 7.5 seconds, make
        // 16. A heat of 4 therefore loses 0.25 a pulse.
        Assert.Equal(16f * perPulse, 100f - enemy.body.health, 0.01f);
        Assert.False(torso.burning);
        // The flame's object may outlast the burning, but it must be gone within these six
        // seconds.
        world.Run(6f);
        Assert.False(torso.currentFire.Exists());
    }

    [Fact]
    public void A_fresh_burn_restarts_the_pulse_without_lowering_the_heat_unless_told_to_hold_the_hit()
    {
        var (enemy, torso, _) = BurningMachine();
        world.Frame(1f / 60f);
        torso.Burn(4f);
        // Stops between the pulses at 1.5 and 2 seconds. Four pulses have brought the heat from 4
        // to about 3, still above the 2 given next.
        world.Run(1.9f);
        var before = enemy.body.health;
        // The world is not stepped between these calls and the checks, so a change in health can
        // come only from Burn itself.
        torso.Burn(2f, noInstaDamage: true);
        Assert.Equal(before, enemy.body.health);
        torso.Burn(2f);
        Assert.True(enemy.body.health < before);
        Assert.True(torso.heat > 2f);
    }

    [Fact]
    public void A_blessed_part_never_catches_and_one_blessed_while_burning_goes_out()
    {
        var (enemy, torso, _) = BurningMachine();
        world.Frame(1f / 60f);
        enemy.eid.blessed = true;
        torso.Burn(4f);
        Assert.False(torso.burning);
        enemy.eid.blessed = false;
        torso.Burn(4f);
        enemy.eid.blessed = true;
        // Blessing does not put the fire out by itself; the 0.6 seconds cover the next half-second
        // pulse, by which it must be out.
        world.Run(0.6f);
        Assert.False(torso.burning);
        Assert.False(torso.currentFire.Exists());
    }

    [Fact]
    public void Putting_out_a_fire_wets_what_it_lit_so_nothing_catches_until_it_dries()
    {
        var pile = new GameObject("pile");
        pile.AddComponent<BoxCollider>();
        var f = pile.AddComponent<Flammable>();
        (f.fire, f.simpleFire) = (FireLook("fire"), FireLook("simple fire"));
        var top = Part(pile, new Vector3(0f, 1f, 0f));
        world.Frame(1f / 60f);
        f.Burn(4f);
        Assert.True(top.burning);
        world.Run(3f);
        // A burning scene object keeps burning until something puts it out.
        Assert.True(f.burning);
        f.PutOut(false);
        // Called with false, PutOut leaves the pile itself dry but wets the part it had lit, so
        // only the part refuses the next flame.
        Assert.False(f.wet);
        Assert.True(top.wet);
        Assert.False(f.currentFire.Exists() || top.currentFire.Exists());
        top.Burn(4f);
        Assert.False(top.burning);
        // Dries the part by hand instead of waiting, to show that wetness alone kept it from
        // catching.
        top.wet = false;
        top.Burn(4f);
        Assert.True(top.burning);
    }

    /// <summary>
    /// Without a collider the Flammable component is removed and its object stays. The frame after
    /// Burn lets the removal take effect.
    /// </summary>
    [Fact]
    public void A_flammable_with_nothing_to_burn_on_loses_itself()
    {
        var go = new GameObject("no collider");
        var f = go.AddComponent<Flammable>();
        world.Frame(1f / 60f);
        f.Burn(4f);
        world.Frame(1f / 60f);
        Assert.False(f.Exists());
        Assert.True(go.Exists());
    }

    [Fact]
    public void The_fires_light_shows_only_without_the_simple_fire_setting()
    {
        var pile = new GameObject("pile");
        pile.AddComponent<BoxCollider>();
        var f = pile.AddComponent<Flammable>();
        f.fire = FireLook("fire");
        world.Frame(1f / 60f);
        f.Burn(1f);
        // The setting has not been touched yet, and as it starts out the light stays dark.
        Assert.False(f.currentFireLight!.Enabled);
        f.PutOut(false);
        // The look is chosen when a fire is lit, so the first one is put out and a new one lit
        // after the change. Passing false keeps the pile dry enough to catch again.
        PrefsManager.Instance!.SetBoolLocal(ConfigProperties.Local.SimpleFire, false);
        f.Burn(1f);
        Assert.True(f.currentFireLight!.Enabled);
    }
}
