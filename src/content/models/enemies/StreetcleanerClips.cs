namespace Morvantic.Content;

/// <summary>
/// The Streetcleaner's clips. It carries its nozzle levelled at the hip and stomps on wide, heavy legs; the
/// dodge is a crouched hop backwards that ends in <see cref="Streetcleaner.StopMoving"/>; the slap is the
/// left arm alone, on a layer of its own, swung across the body with its trail, so that the machine can slap
/// a grenade away while it walks.
/// </summary>
public static class StreetcleanerClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string DodgeState = "Dodge";
    public const string SlapState = "Slap";
    public const string Step = nameof(StreetcleanerAnimations.Step);

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var running = c.AddBool("Running");
        var walking = c.AddBool("Walking");
        var dodge = c.AddTrigger(Streetcleaner.DodgeTrigger);
        var deflect = c.AddTrigger(Streetcleaner.DeflectTrigger);
        c.AddBool("Falling");
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip());
        var walk = layer.AddState(Walk, Stride(Walk, 0.9f, 28f));
        var run = layer.AddState(Run, Stride(Run, 0.6f, 45f));
        layer.DefaultState = idle;
        idle.To(walk).If(walking).Fade(0.15f);
        walk.To(idle).IfNot(walking).Fade(0.15f);
        walk.To(run).If(running).Fade(0.12f);
        run.To(walk).IfNot(running).Fade(0.15f);
        var hop = layer.AddState(DodgeState, DodgeClip()).Tag(HuskClips.WiringTag);
        layer.FromAny(hop).If(dodge).Fade(0.05f);
        hop.To(idle).AtExit().Fade(0.1f);
        var arm = c.AddLayer("Slap", 0f, mask: new BoneMask(EnemyRig.ArmL));
        var rest = arm.AddState("Rest", new AnimationClip("Rest", 1f, loop: true));
        arm.DefaultState = rest;
        var slap = arm.AddState(SlapState, SlapClip()).Tag(HuskClips.WiringTag);
        arm.FromAny(slap).If(deflect).NotToSelf().Fade(0.03f);
        slap.To(rest).AtExit().Fade(0.08f);
        return c;
    }

    // The nozzle arm is held level from the hip, the free arm hangs ready, the body leans into it.
    static AnimationClip IdleClip() => new AnimationClip(Idle, 2.4f, loop: true)
        .Turn(EnemyRig.ArmR, (0f, D(-75f, 0f, 8f)), (1.2f, D(-80f, 0f, 8f)), (2.4f, D(-75f, 0f, 8f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-10f)), (2.4f, D(-10f)))
        .Turn(EnemyRig.ArmL, (0f, D(-15f, 0f, -12f)), (1.2f, D(-20f, 0f, -14f)), (2.4f, D(-15f, 0f, -12f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-35f)), (2.4f, D(-35f)))
        .Turn(EnemyRig.Chest, (0f, D(6f)), (1.2f, D(9f)), (2.4f, D(6f)))
        .Turn(EnemyRig.Head, (0f, D(0f, -8f)), (1.2f, D(0f, 8f)), (2.4f, D(0f, -8f)));

    // A wide, heavy stride; each foot thumps down with a piston's grunt.
    static AnimationClip Stride(string name, float length, float swing)
    {
        var h = length / 2f;
        return new AnimationClip(name, length, loop: true)
            .Turn(EnemyRig.LegL, (0f, D(-swing)), (h, D(swing * 0.8f)), (length, D(-swing)))
            .Turn(EnemyRig.LegR, (0f, D(swing * 0.8f)), (h, D(-swing)), (length, D(swing * 0.8f)))
            .Turn(EnemyRig.ShinL, (0f, D(8f)), (h * 0.5f, D(swing)), (h, D(4f)), (length, D(8f)))
            .Turn(EnemyRig.ShinR, (0f, D(4f)), (h, D(8f)), (h * 1.5f, D(swing)), (length, D(4f)))
            .Turn(EnemyRig.ArmR, (0f, D(-70f, 0f, 8f)), (h, D(-76f, 0f, 8f)), (length, D(-70f, 0f, 8f)))
            .Turn(EnemyRig.ArmL, (0f, D(swing * 0.5f, 0f, -12f)), (h, D(-swing * 0.5f, 0f, -12f)), (length, D(swing * 0.5f, 0f, -12f)))
            .Turn(EnemyRig.Chest, (0f, D(10f, 5f)), (h, D(10f, -5f)), (length, D(10f, 5f)))
            .Event(h * 0.8f, Step)
            .Event(length * 0.9f, Step);
    }

    // Down into a crouch, thrown back and sideways off both legs, and up again where it lands.
    static AnimationClip DodgeClip() => new AnimationClip(DodgeState, 0.55f)
        .Turn(EnemyRig.Chest, (0f, D(8f)), (0.08f, D(30f)), (0.3f, D(-15f, 0f, 10f)), (0.55f, D(6f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.08f, D(-50f)), (0.3f, D(20f, 0f, -20f)), (0.55f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.08f, D(-50f)), (0.3f, D(20f, 0f, 20f)), (0.55f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(5f)), (0.08f, D(80f)), (0.3f, D(20f)), (0.55f, D(5f)))
        .Turn(EnemyRig.ShinR, (0f, D(5f)), (0.08f, D(80f)), (0.3f, D(20f)), (0.55f, D(5f)))
        .Turn(EnemyRig.ArmR, (0f, D(-75f, 0f, 8f)), (0.3f, D(-40f, 0f, 40f)), (0.55f, D(-75f, 0f, 8f)))
        .Turn(EnemyRig.ArmL, (0f, D(-15f, 0f, -12f)), (0.3f, D(-40f, 0f, -50f)), (0.55f, D(-15f, 0f, -12f)))
        .Event(0.5f, nameof(Streetcleaner.StopMoving))
        .Event(0.54f, nameof(Streetcleaner.DodgeEnd));

    // Drawn back over the shoulder, then swept flat across the chest: the trail shows the swing's arc.
    static AnimationClip SlapClip() => new AnimationClip(SlapState, 0.6f)
        .Turn(EnemyRig.ArmL, (0f, D(-15f, 0f, -12f)), (0.08f, D(-90f, 0f, -80f)), (0.2f, D(-90f, 0f, 40f)), (0.6f, D(-15f, 0f, -12f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-35f)), (0.08f, D(-70f)), (0.2f, D(-5f)), (0.6f, D(-35f)))
        .Event(0.3f, nameof(Streetcleaner.SlapOver))
        .Event(0.55f, nameof(Streetcleaner.OverrideOver));
}
