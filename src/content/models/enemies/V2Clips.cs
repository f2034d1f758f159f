namespace Morvantic.Content;

/// <summary>
/// The robot boss's clips. Its legs run, slide and tuck on the base layer; the upper layer holds the gun arm
/// up and out while it runs or flies; a third layer lays a sideways or backward stride over the run as far as
/// its model looks away from where it runs. The intro lands it in a crouch, rises, opens the wings and turns
/// to the player; the knock-out drops it to a knee and starts the escape.
/// </summary>
public static class V2Clips
{
    public const string Intro = "Intro";
    public const string KnockedDown = "KnockedDown";
    public const string Flailing = "Flailing";
    public const string Slide = "Slide";
    public const string Run = "Run";
    public const string Air = "Air";

    /// <summary>The events each of these clips must fire, or the robot waits in it for ever.</summary>
    public static readonly Dictionary<string, string[]> RequiredEvents = new(StringComparer.Ordinal)
    {
        [Intro] = [nameof(V2AnimationController.StareAtPlayer), nameof(V2AnimationController.WingsOpen), nameof(V2AnimationController.IntroEnd)],
        [KnockedDown] = [nameof(V2AnimationController.BeginEscape)],
    };

    // The hips' height standing, crouched on landing and down on one knee.
    const float Stand = 0.46f * V2Height * EnemyRig.Scale;
    const float Crouch = Stand * 0.62f;
    const float Kneel = Stand * 0.6f;

    /// <summary>The robot stands the player's height.</summary>
    public const float V2Height = 2f;

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var inAir = c.AddBool("InAir");
        var left = c.AddBool("RunningLeft");
        var back = c.AddBool("RunningBack");
        var sliding = c.AddBool("Sliding");
        var jump = c.AddTrigger("Jump");
        var intro = c.AddTrigger(Intro);
        var down = c.AddTrigger(KnockedDown);
        var flail = c.AddTrigger(Flailing);
        var layer = c.Base;
        var run = layer.AddState(Run, RunClip());
        var air = layer.AddState(Air, AirClip());
        var slide = layer.AddState(Slide, SlideClip());
        var leap = layer.AddState("Jump", JumpClip());
        layer.DefaultState = run;
        run.To(air).If(inAir).Fade(0.1f);
        run.To(slide).If(sliding).Fade(0.08f);
        air.To(run).IfNot(inAir).Fade(0.12f);
        air.To(slide).If(sliding).Fade(0.08f);
        slide.To(run).IfNot(sliding).Fade(0.12f);
        layer.FromAny(leap).If(jump).NotToSelf().Fade(0.05f);
        leap.To(air).AtExit().Fade(0.1f);
        var arrival = layer.AddState(Intro, IntroClip());
        layer.FromAny(arrival).If(intro).NotToSelf().Fade(0.05f);
        arrival.To(run).AtExit().Fade(0.2f);
        var knocked = layer.AddState(KnockedDown, KnockedDownClip());
        layer.FromAny(knocked).If(down).NotToSelf().Fade(0.05f);
        var escape = layer.AddState("Escape", RunClip());
        knocked.To(escape).AtExit().Fade(0.15f);
        var tumble = layer.AddState(Flailing, FlailClip());
        layer.FromAny(tumble).If(flail).NotToSelf().Fade(0.05f);
        var upper = c.AddLayer("Upper", 0f, mask: new BoneMask(EnemyRig.ArmL, EnemyRig.ArmR, EnemyRig.Head));
        upper.DefaultState = upper.AddState("Guard", GuardClip());
        var stride = c.AddLayer("Stride", 0f, mask: new BoneMask(EnemyRig.LegL, EnemyRig.LegR));
        var right = stride.AddState("StrafeRight", StrafeClip("StrafeRight", 1f));
        var leftward = stride.AddState("StrafeLeft", StrafeClip("StrafeLeft", -1f));
        var backward = stride.AddState("Backpedal", BackpedalClip());
        stride.DefaultState = right;
        right.To(leftward).If(left).Fade(0.1f);
        leftward.To(right).IfNot(left).Fade(0.1f);
        stride.FromAny(backward).If(back).NotToSelf().Fade(0.1f);
        backward.To(right).IfNot(back).Fade(0.1f);
        return c;
    }

    // A long, low sprint like the player's: arms pumping, chest forward.
    static AnimationClip RunClip() => new AnimationClip(Run, 0.42f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-55f)), (0.21f, D(45f)), (0.42f, D(-55f)))
        .Turn(EnemyRig.LegR, (0f, D(45f)), (0.21f, D(-55f)), (0.42f, D(45f)))
        .Turn(EnemyRig.ShinL, (0f, D(15f)), (0.1f, D(80f)), (0.21f, D(10f)), (0.42f, D(15f)))
        .Turn(EnemyRig.ShinR, (0f, D(10f)), (0.21f, D(15f)), (0.31f, D(80f)), (0.42f, D(10f)))
        .Turn(EnemyRig.ArmL, (0f, D(30f, 0f, -10f)), (0.21f, D(-50f, 0f, -10f)), (0.42f, D(30f, 0f, -10f)))
        .Turn(EnemyRig.ArmR, (0f, D(-50f, 0f, 10f)), (0.21f, D(30f, 0f, 10f)), (0.42f, D(-50f, 0f, 10f)))
        .Turn(EnemyRig.Chest, (0f, D(12f, 6f)), (0.21f, D(12f, -6f)), (0.42f, D(12f, 6f)))
        .Event(0.02f, "Footstep")
        .Event(0.23f, "Footstep");

    // Knees tucked, arms out for balance.
    static AnimationClip AirClip() => new AnimationClip(Air, 1f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-50f)), (0.5f, D(-45f)), (1f, D(-50f)))
        .Turn(EnemyRig.LegR, (0f, D(-20f)), (0.5f, D(-25f)), (1f, D(-20f)))
        .Turn(EnemyRig.ShinL, (0f, D(70f)), (1f, D(70f)))
        .Turn(EnemyRig.ShinR, (0f, D(40f)), (1f, D(40f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -45f)), (0.5f, D(-25f, 0f, -50f)), (1f, D(-20f, 0f, -45f)));

    static AnimationClip JumpClip() => new AnimationClip("Jump", 0.3f)
        .Turn(EnemyRig.LegL, (0f, D(-10f)), (0.15f, D(-60f)), (0.3f, D(-50f)))
        .Turn(EnemyRig.LegR, (0f, D(10f)), (0.15f, D(20f)), (0.3f, D(-20f)))
        .Turn(EnemyRig.ShinL, (0f, D(10f)), (0.15f, D(90f)), (0.3f, D(70f)))
        .Turn(EnemyRig.ShinR, (0f, D(10f)), (0.3f, D(40f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f, 0f, -10f)), (0.15f, D(-120f, 0f, -30f)), (0.3f, D(-20f, 0f, -45f)));

    // Leaned far back on one hip with the leading leg out straight, as the player slides.
    static AnimationClip SlideClip() => new AnimationClip(Slide, 1f, loop: true)
        .Turn(EnemyRig.Hips, (0f, D(-55f)), (1f, D(-55f)))
        .Turn(EnemyRig.LegL, (0f, D(-40f)), (1f, D(-40f)))
        .Turn(EnemyRig.LegR, (0f, D(-10f, 0f, 10f)), (1f, D(-10f, 0f, 10f)))
        .Turn(EnemyRig.ShinL, (0f, D(0f)), (1f, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(85f)), (1f, D(85f)))
        .Turn(EnemyRig.Chest, (0f, D(35f)), (0.5f, D(32f)), (1f, D(35f)))
        .Turn(EnemyRig.ArmL, (0f, D(40f, 0f, -35f)), (1f, D(40f, 0f, -35f)));

    // Lands in a crouch with the wings folded, rises, looks the player over, spreads its wings, and comes on.
    static AnimationClip IntroClip() => new AnimationClip(Intro, 3.2f)
        .Turn(EnemyRig.Hips, (0f, D(0f)), (1f, D(0f)), (3.2f, D(0f)))
        .Move(EnemyRig.Hips, (0f, D(0f, Crouch, 0f)), (0.9f, D(0f, Crouch, 0f)), (1.5f, D(0f, Stand, 0f)), (3.2f, D(0f, Stand, 0f)))
        .Turn(EnemyRig.LegL, (0f, D(-95f)), (0.9f, D(-95f)), (1.5f, D(0f)), (3.2f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(-20f, 0f, 15f)), (0.9f, D(-20f, 0f, 15f)), (1.5f, D(0f)), (3.2f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(100f)), (0.9f, D(100f)), (1.5f, D(0f)), (3.2f, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(120f)), (0.9f, D(120f)), (1.5f, D(0f)), (3.2f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(35f)), (0.9f, D(30f)), (1.5f, D(-5f)), (2.3f, D(-12f)), (3.2f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(30f)), (1.2f, D(10f)), (1.8f, D(-10f, 15f)), (2.4f, D(-5f, -15f)), (3.2f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(10f, 0f, -15f)), (0.9f, D(10f, 0f, -15f)), (2.2f, D(-10f, 0f, -70f)), (3.2f, D(0f, 0f, -10f)))
        .Turn(EnemyRig.ArmR, (0f, D(10f, 0f, 15f)), (0.9f, D(10f, 0f, 15f)), (2.2f, D(-10f, 0f, 70f)), (3.2f, D(-40f, 0f, 10f)))
        .Event(0.05f, "Footstep")
        .Event(1.1f, nameof(V2AnimationController.StareAtPlayer))
        .Event(2.2f, nameof(V2AnimationController.WingsOpen))
        .Event(3.05f, nameof(V2AnimationController.IntroEnd));

    // Thrown to one knee, a hand on the floor, the head hanging; then it gathers itself to run.
    static AnimationClip KnockedDownClip() => new AnimationClip(KnockedDown, 2.4f)
        .Move(EnemyRig.Hips, (0f, D(0f, Stand, 0f)), (0.3f, D(0f, Kneel, -0.1f)), (2f, D(0f, Kneel, -0.1f)), (2.4f, D(0f, Stand, 0f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.3f, D(-95f)), (2f, D(-95f)), (2.4f, D(-30f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.3f, D(10f)), (2f, D(10f)), (2.4f, D(20f)))
        .Turn(EnemyRig.ShinL, (0f, D(0f)), (0.3f, D(95f)), (2f, D(95f)), (2.4f, D(30f)))
        .Turn(EnemyRig.ShinR, (0f, D(0f)), (0.3f, D(110f)), (2f, D(110f)), (2.4f, D(20f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.3f, D(-25f)), (0.7f, D(40f)), (2f, D(35f)), (2.4f, D(15f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.3f, D(-30f)), (0.8f, D(35f)), (2f, D(30f, 10f)), (2.4f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f, 0f, -10f)), (0.7f, D(-30f, 0f, -15f)), (2f, D(-30f, 0f, -15f)), (2.4f, D(30f, 0f, -10f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f, 0f, 10f)), (0.7f, D(10f, 0f, 30f)), (2f, D(10f, 0f, 30f)), (2.4f, D(-50f, 0f, 10f)))
        .Event(2.3f, nameof(V2AnimationController.BeginEscape));

    // Limbs thrown wide as it tumbles.
    static AnimationClip FlailClip() => new AnimationClip(Flailing, 0.6f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-120f, 0f, -60f)), (0.3f, D(-30f, 0f, -100f)), (0.6f, D(-120f, 0f, -60f)))
        .Turn(EnemyRig.ArmR, (0f, D(-30f, 0f, 100f)), (0.3f, D(-120f, 0f, 60f)), (0.6f, D(-30f, 0f, 100f)))
        .Turn(EnemyRig.LegL, (0f, D(-60f)), (0.3f, D(30f)), (0.6f, D(-60f)))
        .Turn(EnemyRig.LegR, (0f, D(30f)), (0.3f, D(-60f)), (0.6f, D(30f)));

    // The off arm out for balance; the gun arm is aimed each frame after the clips.
    static AnimationClip GuardClip() => new AnimationClip("Guard", 1f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-30f, 0f, -35f)), (0.5f, D(-34f, 0f, -38f)), (1f, D(-30f, 0f, -35f)))
        .Turn(EnemyRig.ArmR, (0f, D(-85f, 0f, 5f)), (1f, D(-85f, 0f, 5f)))
        .Turn(EnemyRig.Head, (0f, D(-5f)), (1f, D(-5f)));

    // Crossing steps to one side, so that it runs across its line of sight.
    static AnimationClip StrafeClip(string name, float side) => new AnimationClip(name, 0.42f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-30f, 0f, side * -25f)), (0.21f, D(20f, 0f, side * 20f)), (0.42f, D(-30f, 0f, side * -25f)))
        .Turn(EnemyRig.LegR, (0f, D(20f, 0f, side * 20f)), (0.21f, D(-30f, 0f, side * -25f)), (0.42f, D(20f, 0f, side * 20f)))
        .Turn(EnemyRig.ShinL, (0f, D(10f)), (0.1f, D(60f)), (0.21f, D(10f)), (0.42f, D(10f)))
        .Turn(EnemyRig.ShinR, (0f, D(10f)), (0.31f, D(60f)), (0.42f, D(10f)));

    static AnimationClip BackpedalClip() => new AnimationClip("Backpedal", 0.46f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(35f)), (0.23f, D(-30f)), (0.46f, D(35f)))
        .Turn(EnemyRig.LegR, (0f, D(-30f)), (0.23f, D(35f)), (0.46f, D(-30f)))
        .Turn(EnemyRig.ShinL, (0f, D(60f)), (0.12f, D(15f)), (0.23f, D(10f)), (0.46f, D(60f)))
        .Turn(EnemyRig.ShinR, (0f, D(10f)), (0.23f, D(60f)), (0.35f, D(15f)), (0.46f, D(10f)));
}
