/*
 * Builds the animator controller for a sword-and-gun enemy, with each clip written out as timed
 * bone angles and named events. Controller creates the parameters first, because the transitions
 * and playback speeds are wired from the handles it gets back, then fills the base layer with
 * movement, sword attacks and knockdowns, and a second layer with the gun shot. A trigger pulls
 * the base layer out of whatever state it is in, the clip's events mark heating, movement, damage
 * and finish, and the state then returns to idle, except that the spiral leads to a looping wait.
 * Events are plain strings, so the compiler will not catch one that no longer matches its
 * receiver.
 */
namespace Morvantic.Content;

/// <summary>
/// The Swordsmachine's clips. Every sword attack is read by the sword itself: it is drawn back and glows
/// white-hot with a flash over the head before it moves, which is the moment a punch parries. The gun arm
/// shoots on a layer of its own so that the machine walks and aims at once.
/// </summary>
public static class SwordsmachineClips
{
    /// <summary>
    /// Event fired shortly before the end of the combo, running swing, throw and catch clips. The
    /// spiral and its wait do not fire it, so that sequence reports its finish through the catch;
    /// the knockdowns and the gun shot use other events.
    /// </summary>
    public const string Ending = "StopAction";
    public const string Running = "Running";
    /// <summary>
    /// Serves as trigger, state and clip name at once, so changing it moves all three together.
    /// </summary>
    public const string Knockdown = "Knockdown";
    /// <summary>
    /// Names a state and its clip but no trigger: the controller gives this state a way out to idle
    /// and no transition in, so code that wants it must play the state by name.
    /// </summary>
    public const string LightKnockdown = "LightKnockdown";

    /// <summary>
    /// Lets a key give only the angles it needs: D(-20f) is (-20, 0, 0), and D(0f, -5f) turns about
    /// y alone.
    /// </summary>
    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        // Paces both the throw and the spiral, while the next parameter paces the combo and the
        // running swing. Both start at 1, which plays the clips at their written length.
        var throwSpeed = c.AddFloat("ThrowSpeedMultiplier", 1f);
        var attackSpeed = c.AddFloat("AttackSpeedMultiplier", 1f);
        var running = c.AddBool(Running);
        var shoot = c.AddTrigger("Shoot");
        var combo = c.AddTrigger("Combo");
        var runningSwing = c.AddTrigger("RunningSwing");
        var swordThrow = c.AddTrigger("SwordThrow");
        var swordSpiral = c.AddTrigger("SwordSpiral");
        var swordCatch = c.AddTrigger("SwordCatch");
        var cancel = c.AddTrigger("AnimationCancel");
        var knockdown = c.AddTrigger(Knockdown);
        c.AddBool("Falling");
        var layer = c.Base;
        var idle = layer.AddState(SwordsMachine.IdleState, Idle());
        var run = layer.AddState("Run", Run());
        layer.DefaultState = idle;
        idle.To(run).If(running).Fade(0.1f);
        run.To(idle).IfNot(running).Fade(0.12f);
        AttackState(layer, ComboClip(), combo, attackSpeed, idle);
        AttackState(layer, RunningSwingClip(), runningSwing, attackSpeed, idle);
        // The returned state is kept because the throw alone has a second way out: the cancel
        // trigger can send it to idle before its 1.5 seconds have run.
        var thrown = AttackState(layer, ThrowClip(), swordThrow, throwSpeed, idle);
        thrown.To(idle).If(cancel).Fade(0.15f);
        // Built by hand instead of through AttackState, since that helper would lead it back to
        // idle and the spiral must go on to the wait.
        var spiral = layer.AddState("SwordSpiral", SpiralClip()).Speed(1f, throwSpeed);
        layer.FromAny(spiral).If(swordSpiral).Fade(0.08f);
        // Has no timed exit of its own. It loops until a trigger on the any-state transitions,
        // such as the catch or a knockdown, takes the layer elsewhere.
        var wait = layer.AddState("SwordWait", WaitClip());
        spiral.To(wait).AtExit().Fade(0.1f);
        var caught = layer.AddState("SwordCatch", CatchClip());
        // NotToSelf keeps a repeated catch trigger from restarting a catch already under way.
        layer.FromAny(caught).If(swordCatch).NotToSelf().Fade(0.05f);
        caught.To(idle).AtExit().Fade(0.1f);
        var down = layer.AddState(Knockdown, KnockdownClip(2.6f, Knockdown));
        layer.FromAny(down).If(knockdown).NotToSelf().Fade(0.05f);
        down.To(idle).AtExit().Fade(0.2f);
        var light = layer.AddState(LightKnockdown, KnockdownClip(1.5f, LightKnockdown));
        light.To(idle).AtExit().Fade(0.15f);
        var gun = c.AddLayer("Gun", 0f);
        // This clip keys no bones, so the gun layer has no pose of its own between shots.
        var rest = gun.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        gun.DefaultState = rest;
        var blast = gun.AddState("Shoot", ShootClip());
        // The shoot trigger is used on this layer only, so a shot leaves the base layer's current
        // state running, be it idle, run or a sword attack.
        gun.FromAny(blast).If(shoot).NotToSelf().Fade(0.05f);
        blast.To(rest).AtExit().Fade(0.1f);
        return c;
    }

    /// <summary>
    /// Wires an attack that starts from any state and falls back to idle when its clip ends. The
    /// state takes the clip's name, so renaming a clip renames its state too.
    /// </summary>
    static AnimatorState AttackState(AnimatorLayer layer, AnimationClip clip, AnimatorParameter trigger, AnimatorParameter speed, AnimatorState idle)
    {
        // The speed parameter scales the whole clip, events included: at 2, the combo's 2.2
        // seconds take 1.1 and its first DamageStart, written at 0.52, comes at 0.26. Damage
        // windows therefore stay in step with the swing at other speeds.
        var s = layer.AddState(clip.name, clip).Speed(1f, speed).Tag(HuskClips.WiringTag);
        layer.FromAny(s).If(trigger).Fade(0.06f);
        s.To(idle).AtExit().Fade(0.12f);
        return s;
    }

    // The sword hangs low and forward from the left hand; the gun arm is held ready at the hip.
    static AnimationClip Idle() => new AnimationClip(SwordsMachine.IdleState, 2f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-25f, 0f, -10f)), (1f, D(-30f, 0f, -12f)), (2f, D(-25f, 0f, -10f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-20f)), (2f, D(-20f)))
        .Turn(EnemyRig.ArmR, (0f, D(-40f, 0f, 10f)), (1f, D(-44f, 0f, 10f)), (2f, D(-40f, 0f, 10f)))
        .Turn(EnemyRig.Head, (0f, D(0f, -5f)), (1f, D(0f, 5f)), (2f, D(0f, -5f)));

    /// <summary>
    /// The right leg repeats the left half a cycle later, so the shins bend most at 0.12 and 0.37.
    /// Each track ends on its opening key, which lets the loop close without a jump; keep the two
    /// equal when changing either.
    /// </summary>
    static AnimationClip Run() => new AnimationClip("Run", 0.5f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-45f)), (0.25f, D(40f)), (0.5f, D(-45f)))
        .Turn(EnemyRig.LegR, (0f, D(40f)), (0.25f, D(-45f)), (0.5f, D(40f)))
        .Turn(EnemyRig.ShinL, (0f, D(10f)), (0.12f, D(70f)), (0.25f, D(5f)), (0.5f, D(10f)))
        .Turn(EnemyRig.ShinR, (0f, D(5f)), (0.25f, D(10f)), (0.37f, D(70f)), (0.5f, D(5f)))
        .Turn(EnemyRig.ArmL, (0f, D(-10f, 0f, -15f)), (0.25f, D(-40f, 0f, -15f)), (0.5f, D(-10f, 0f, -15f)))
        .Turn(EnemyRig.ArmR, (0f, D(-50f, 0f, 10f)), (0.25f, D(-40f, 0f, 10f)), (0.5f, D(-50f, 0f, 10f)))
        .Turn(EnemyRig.Chest, (0f, D(15f, 5f)), (0.25f, D(15f, -5f)), (0.5f, D(15f, 5f)));

    // Two cuts: a rising backhand and a crossing forehand, each drawn back and heated first.
    static AnimationClip ComboClip() => new AnimationClip("Combo", 2.2f)
        .Turn(EnemyRig.ArmL, (0f, D(-25f, 0f, -10f)), (0.45f, D(-60f, -70f, -60f)), (0.65f, D(-110f, 60f, -20f)), (1f, D(-150f, 30f, -20f)), (1.25f, D(-40f, -60f, -30f)), (2.2f, D(-25f, 0f, -10f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-20f)), (0.45f, D(-70f)), (0.65f, D(-5f)), (1f, D(-60f)), (1.25f, D(0f)), (2.2f, D(-20f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.45f, D(-5f, 40f)), (0.65f, D(10f, -40f)), (1f, D(-10f, -30f)), (1.25f, D(20f, 35f)), (2.2f, D(0f)))
        .Event(0.2f, "HeatSword")
        .Event(0.5f, "StartMoving")
        .Event(0.52f, "DamageStart")
        .Event(0.72f, "DamageStop")
        .Event(0.78f, "StopMoving")
        .Event(0.85f, "HeatSword")
        .Event(1.05f, "LookAt")
        .Event(1.1f, "StartMoving")
        .Event(1.12f, "DamageStart")
        .Event(1.32f, "DamageStop")
        .Event(1.38f, "StopMoving")
        .Event(2.05f, Ending);

    // The sword is dragged low behind on the run, then swept up through the target.
    static AnimationClip RunningSwingClip() => new AnimationClip("RunningSwing", 1.7f)
        .Turn(EnemyRig.ArmL, (0f, D(-25f, 0f, -10f)), (0.45f, D(40f, 0f, -35f)), (0.7f, D(-170f, 0f, -15f)), (1.7f, D(-25f, 0f, -10f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.45f, D(25f, 30f)), (0.7f, D(-15f, -20f)), (1.7f, D(0f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.45f, D(-50f)), (0.7f, D(20f)), (1.7f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.45f, D(30f)), (0.7f, D(-30f)), (1.7f, D(0f)))
        .Event(0.25f, "HeatSword")
        .Event(0.45f, "StartMoving")
        .Event(0.5f, "DamageStart")
        .Event(0.85f, "DamageStop")
        .Event(0.95f, "StopMoving")
        .Event(1.6f, Ending);

    // Drawn far back over the shoulder, then flung overarm.
    static AnimationClip ThrowClip() => new AnimationClip("SwordThrow", 1.5f)
        .Turn(EnemyRig.ArmL, (0f, D(-25f, 0f, -10f)), (0.6f, D(-200f, 0f, -20f)), (0.78f, D(-60f, 0f, -10f)), (1.5f, D(-25f, 0f, -10f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-20f)), (0.6f, D(-80f)), (0.78f, D(0f)), (1.5f, D(-20f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.6f, D(-15f, 35f)), (0.78f, D(20f, -25f)), (1.5f, D(0f)))
        .Event(0.3f, "HeatSwordThrow")
        .Event(0.76f, "SwordSpawn")
        .Event(1.4f, Ending);

    // A low sidearm fling that sets the sword spinning around the machine.
    static AnimationClip SpiralClip() => new AnimationClip("SwordSpiral", 1.1f)
        .Turn(EnemyRig.ArmL, (0f, D(-25f, 0f, -10f)), (0.55f, D(-90f, 80f, -40f)), (0.72f, D(-90f, -80f, -40f)), (1.1f, D(-60f, -60f, -30f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.55f, D(0f, 50f)), (0.72f, D(0f, -45f)), (1.1f, D(0f, -20f)))
        .Event(0.3f, "HeatSwordThrow")
        .Event(0.7f, "SwordSpawn");

    /// <summary>
    /// Opens on the arm and chest angles that end the spiral, (-60, -60, -30) and (0, -20), so the
    /// hand-over shows no jerk. Change one clip's pose and the other must follow.
    /// </summary>
    static AnimationClip WaitClip() => new AnimationClip("SwordWait", 1f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-60f, -60f, -30f)), (0.5f, D(-70f, -60f, -30f)), (1f, D(-60f, -60f, -30f)))
        .Turn(EnemyRig.Chest, (0f, D(0f, -20f)), (1f, D(0f, -20f)));

    /// <summary>
    /// Starts with the arm already raised, leaving the short fade to lift it from the wait, and
    /// ends on the first arm key of the idle. The closing event at 0.6 comes ahead of the clip's
    /// end at 0.7, before the timed exit to idle.
    /// </summary>
    static AnimationClip CatchClip() => new AnimationClip("SwordCatch", 0.7f)
        .Turn(EnemyRig.ArmL, (0f, D(-120f, 0f, -20f)), (0.2f, D(-140f, 0f, -20f)), (0.7f, D(-25f, 0f, -10f)))
        .Event(0.6f, Ending);

    // Thrown back onto its heels and down to one knee, then up again.
    static AnimationClip KnockdownClip(float length, string name) => new AnimationClip(name, length)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (length * 0.15f, D(-40f)), (length * 0.7f, D(-35f)), (length, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (length * 0.15f, D(-30f)), (length * 0.7f, D(-20f)), (length, D(0f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (length * 0.2f, D(-80f)), (length * 0.7f, D(-80f)), (length, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(0f)), (length * 0.2f, D(90f)), (length * 0.7f, D(90f)), (length, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (length * 0.2f, D(10f)), (length * 0.7f, D(10f)), (length, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(0f)), (length * 0.2f, D(100f)), (length * 0.7f, D(100f)), (length, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-25f)), (length * 0.15f, D(30f, 0f, -50f)), (length * 0.7f, D(20f, 0f, -40f)), (length, D(-25f, 0f, -10f)))
        .Event(length * 0.95f, "Disappear");

    // The gun arm comes up level with a warning flash, kicks with the blast, and drops back.
    static AnimationClip ShootClip() => new AnimationClip("Shoot", 1.2f)
        .Turn(EnemyRig.ArmR, (0f, D(-40f, 0f, 10f)), (0.3f, D(-90f)), (0.6f, D(-90f)), (0.7f, D(-115f)), (0.9f, D(-90f)), (1.2f, D(-40f, 0f, 10f)))
        .Event(0.25f, "FlashGun")
        .Event(0.6f, "ShootGun")
        .Event(1.1f, "StopShootAnimation");
}
