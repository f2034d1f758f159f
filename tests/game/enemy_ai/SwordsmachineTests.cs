/*
 * Drives the sword-throwing enemy and its thrown sword through simulated time and checks the
 * public state they leave behind. A test spawns the enemy into a HuskPen, often through Machine(),
 * forces the situation it needs by writing fields such as health or inAction, then advances the
 * clock with world.Run, in seconds, or world.Frame, by one step. The asserts between those calls
 * bracket a moment, so the run lengths are part of the check: changing one can put an assert on
 * the wrong side of a timer.
 */
namespace Morvantic.Tests;

public sealed class SwordsmachineTests : GameTest
{
    (HuskPen pen, SwordsMachine sm, Machine body) Machine()
    {
        var pen = new HuskPen();
        // Time passes before the spawn and again after it, so callers get a machine that has
        // already lived through some frames.
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Swordsmachine, 20f);
        world.Run(0.3f);
        return (pen, enemy.GetComponent<SwordsMachine>()!, enemy.GetComponent<Machine>()!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rage_runs_out_after_ten_seconds_with_or_without_a_rage_sound(bool withSound)
    {
        var (_, sm, _) = Machine();
        // With no effect there is no enrage sound to find, yet the rage must time out just the
        // same.
        if (!withSound) sm.enrageEffect = null;
        sm.Enrage();
        Assert.True(sm.enraged);
        Assert.Equal(withSound, sm.enrageAud.Exists());
        // The two runs bracket the ten seconds: still enraged at 9, over by 10.5.
        world.Run(9f);
        Assert.True(sm.enraged);
        world.Run(1.5f);
        Assert.False(sm.enraged);
    }

    [Theory]
    [InlineData(100f, 80f)]
    // A low machine is never killed by its own sword: it is left a tenth of a point.
    [InlineData(15f, 0.1f)]
    public void A_parried_sword_flies_home_and_knocks_its_thrower_down(float health, float after)
    {
        var (_, sm, body) = Machine();
        // The returning sword costs 20 points: 100 becomes 80, while 15 would fall to -5 and is
        // held at 0.1 instead.
        body.health = health;
        var sword = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.ThrownSwordStraight), sm.Transform.Position + new Vector3(0f, 2f, 6f), Quaternion.Identity);
        var thrown = sword.GetComponent<ThrownSword>()!;
        world.Frame(1f / 60f);
        // The far point lies 24 units beyond the sword's start, and the parry comes 0.2 seconds
        // into the flight.
        thrown.SetPoints(sm.Transform.Position + new Vector3(0f, 2f, 30f), sm.handTransform!);
        world.Run(0.2f);
        thrown.GetParried();
        Assert.True(thrown.friendly);
        world.Run(3f);
        Assert.False(sword.Exists());
        // Three seconds on, the machine may still be down or may already be enraged, and either
        // passes.
        Assert.True(sm.knockedDown || sm.enraged);
        Assert.Equal(after, body.health, 0.01f);
        Assert.False(body.limp);
    }

    [Fact]
    public void A_machine_with_both_weapon_sets_never_throws_in_the_call_that_starts_a_shot()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.Swordsmachine, 30f);
        var sm = enemy.GetComponent<SwordsMachine>()!;
        sm.firstPhase = false;
        sm.bothPhases = true;
        // The loop stops on the first frame that shows either flag. A shot and a throw begun in
        // one call would show both at once, while a longer run could catch a throw that came
        // later.
        for (var t = 0f; t < 3f && !sm.shotgunning && !sm.inAction; t += 1f / 60f) world.Frame(1f / 60f);
        Assert.True(sm.shotgunning);
        Assert.False(sm.inAction);
    }

    [Fact]
    public void A_throw_without_a_sword_to_throw_still_walks_on_and_has_the_sword_back_in_five_seconds()
    {
        var (_, sm, _) = Machine();
        // An empty array gives SwordSpawn nothing to instantiate. inAction is raised by hand
        // because no throw was started, and the call itself must trade it for inSemiAction.
        sm.thrownSword = [];
        sm.throwType = 2;
        sm.inAction = true;
        sm.SwordSpawn();
        Assert.False(sm.inAction);
        Assert.True(sm.inSemiAction);
        Assert.False(sm.swordMR!.Enabled);
        world.Run(5.2f);
        Assert.False(sm.inSemiAction);
        Assert.True(sm.swordMR.Enabled);
    }

    [Fact]
    public void A_straight_sword_rests_a_second_where_it_lands_and_then_returns()
    {
        var (_, sm, _) = Machine();
        var sword = Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.ThrownSwordStraight), sm.Transform.Position + new Vector3(0f, 2f, 2f), Quaternion.Identity);
        var thrown = sword.GetComponent<ThrownSword>()!;
        world.Frame(1f / 60f);
        var target = sm.Transform.Position + new Vector3(0f, 2f, 8f);
        thrown.SetPoints(target, sm.handTransform!);
        // The target is 6 units from the sword's start. At 0.8 seconds the sword is there with its
        // return called but not begun; at 2 seconds in all it is under way.
        world.Run(0.8f);
        Assert.True(Vector3.Distance(target, sword.Transform.Position) < 0.01f);
        Assert.True(thrown.calledReturn);
        Assert.False(thrown.returning);
        world.Run(1.2f);
        Assert.True(thrown.returning);
    }

    [Fact]
    public void The_boss_moves_to_its_second_arena_once_when_its_first_phase_ends()
    {
        var pen = new HuskPen(90f);
        world.Run(0.1f);
        var enemy = pen.Spawn(EnemyTemplates.SwordsmachineBoss, 20f);
        var sm = enemy.GetComponent<SwordsMachine>()!;
        var body = enemy.GetComponent<Machine>()!;
        var arena = new GameObject("Second arena");
        // The parent comes first and the world position second, so the arena ends at (30, 0, 30)
        // wherever the wave stands.
        arena.Transform.SetParent(pen.wave.Transform, false);
        arena.Transform.Position = new Vector3(30f, 0f, 30f);
        sm.secondPhasePosTarget = arena.Transform;
        world.Run(0.5f);
        // Health is set exactly to the threshold, so reaching it must be enough to end the phase.
        body.health = sm.phaseChangeHealth;
        world.Run(4f);
        Assert.False(sm.firstPhase);
        Assert.False(sm.knockedDown);
        Assert.Same(arena.Transform, enemy.Transform.Parent);
        // Height is dropped from the comparison, and six units leave room for steps taken since
        // the move.
        Assert.True(Vector3.Distance(new Vector3(30f, 0f, 30f), enemy.Transform.Position.WithY(0f)) < 6f);
        // The cleared target is what makes the move happen once: the later knock-down finds
        // nowhere to send the boss.
        Assert.Null(sm.secondPhasePosTarget);
        // A later knock-down leaves it where it fights.
        sm.Knockdown(true);
        world.Run(3f);
        Assert.Same(arena.Transform, enemy.Transform.Parent);
        Assert.False(body.limp);
    }

    [Theory]
    [InlineData(EnemyTemplates.SwordsmachineBoss, true)]
    [InlineData(EnemyTemplates.Swordsmachine, false)]
    public void Only_the_boss_leaves_its_shotgun_on_a_plinth_when_the_arm_comes_off(string kind, bool leaves)
    {
        var pen = new HuskPen(90f);
        var zone = pen.wave.GameObject.AddComponent<GoreZone>();
        world.Run(0.1f);
        var enemy = pen.Spawn(kind, 20f);
        var sm = enemy.GetComponent<SwordsMachine>()!;
        world.Run(0.5f);
        var gunAt = sm.rightArm!.GetComponentInChildren<EnemyShotgun>()!.Transform.Position;
        // The list is filled now because the pieces lose their joints and their parent when the
        // arm comes off, and could not be found through it afterwards.
        var pieces = sm.rightArm.GetComponentsInChildren<CharacterJoint>().Select(j => j.Transform).ToList();
        Assert.Equal(2, pieces.Count);
        enemy.GetComponent<Machine>()!.health = sm.phaseChangeHealth;
        world.Run(0.2f);
        // Every jointed piece of the arm lies hidden in the room's gib container, the upper arm and the forearm alike.
        Assert.All(pieces, piece =>
        {
            Assert.Same(zone.gibZone, piece.Parent);
            Assert.Equal(Vector3.Zero, piece.LocalScale);
            Assert.False(piece.GameObject.ActiveSelf);
            Assert.Null(piece.GetComponent<CharacterJoint>());
        });
        var pickUp = Obj.FindFirst<WeaponPickUp>();
        Assert.Equal(leaves, pickUp is not null);
        // The ordinary machine leaves nothing to pick up, so its case ends here.
        if (pickUp is null) return;
        Assert.Equal("sho0", pickUp.pPref);
        Assert.Equal(2, pickUp.inventorySlot);
        Assert.True(Vector3.Distance(gunAt, pickUp.Transform.Parent!.Position) < 0.5f);
        pickUp.GotActivated();
        Assert.Equal(1, GameProgressSaver.CheckGear("sho0"));
    }
}
