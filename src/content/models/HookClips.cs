namespace Morvantic.Content;

/// <summary>
/// The hook arm's clips and their state machine. The arm ("Model/Arm") rests at the model's origin; the
/// throw punches it forward, the pull yanks it back against the cable, the catch snaps the claw home and
/// drops the arm out of view, ending on the event that frees the fist slot, and the inspect turns the
/// bracer over for a look at the winch and puts the hook away again.
/// </summary>
public static class HookClips
{
    public const string Throw = "Throw";
    public const string Pull = "Pull";
    public const string Catch = "Catch";
    public const string Idle = "Idle";
    public const string Inspect = "Inspect";
    public const string ArmBone = "Model/Arm";

    const float ThrowSeconds = 0.35f;
    const float PullSeconds = 0.4f;
    const float CatchSeconds = 0.3f;
    const float InspectSeconds = 1.4f;

    static readonly Vector3 Rest = Vector3.Zero;
    static readonly Vector3 Lowered = new(-0.08f, -0.45f, -0.2f);
    static readonly Vector3 LoweredTurn = new(40f, 20f, -20f);

    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Hook arm");
        var layer = c.Base;
        var idle = layer.AddState(Idle, Hold());
        var thrown = layer.AddState(Throw, Launch());
        var pull = layer.AddState(Pull, Yank());
        var caught = layer.AddState(Catch, SnapHome());
        var inspect = layer.AddState(Inspect, TurnOver());
        layer.DefaultState = idle;
        thrown.To(idle).AtExit().Fade(0.1f);
        pull.To(idle).AtExit().Fade(0.1f);
        caught.To(idle).AtExit().Fade(0.05f);
        inspect.To(idle).AtExit().Fade(0.15f);
        return c;
    }

    // Held out at the ready, breathing a little, while the cable is out.
    static AnimationClip Hold() => new AnimationClip(Idle, 2f, loop: true)
        .Move(ArmBone, (0f, Rest), (1f, new Vector3(0f, -0.008f, 0f)), (2f, Rest))
        .Turn(ArmBone, (0f, Vector3.Zero), (1f, new Vector3(1f, 0f, 0.5f)), (2f, Vector3.Zero));

    // Up from below and punched forward, the wrist snapping straight as the claw leaves.
    static AnimationClip Launch() => new AnimationClip(Throw, ThrowSeconds)
        .Move(ArmBone, (0f, Lowered), (0.08f, new Vector3(0.02f, 0.03f, 0.14f)), (0.2f, new Vector3(0f, 0.01f, 0.05f)), (ThrowSeconds, Rest))
        .Turn(ArmBone, (0f, LoweredTurn), (0.08f, new Vector3(-12f, -4f, 0f)), (ThrowSeconds, Vector3.Zero));

    // Yanked back and up against the cable, then eased forward as the winch takes the load.
    static AnimationClip Yank() => new AnimationClip(Pull, PullSeconds)
        .Move(ArmBone, (0f, Rest), (0.06f, new Vector3(-0.02f, 0.05f, -0.16f)), (0.25f, new Vector3(0f, 0.02f, -0.06f)), (PullSeconds, Rest))
        .Turn(ArmBone, (0f, Vector3.Zero), (0.06f, new Vector3(-25f, 6f, 10f)), (PullSeconds, Vector3.Zero));

    // The claw slams home, the arm jolts and drops away; the fist slot is free at the end.
    static AnimationClip SnapHome() => new AnimationClip(Catch, CatchSeconds)
        .Move(ArmBone, (0f, Rest), (0.04f, new Vector3(0f, -0.02f, -0.06f)), (0.12f, new Vector3(0f, 0f, 0f)), (CatchSeconds, Lowered))
        .Turn(ArmBone, (0f, Vector3.Zero), (0.04f, new Vector3(8f, 0f, -6f)), (CatchSeconds, LoweredTurn))
        .Event(CatchSeconds, nameof(HookArm.CatchOver));

    // Raised to the middle of the view and rolled over to show the drum, then dropped away for the fist.
    static AnimationClip TurnOver() => new AnimationClip(Inspect, InspectSeconds)
        .Move(ArmBone, (0f, Lowered), (0.25f, new Vector3(0.12f, 0.06f, 0.02f)), (1.1f, new Vector3(0.12f, 0.07f, 0.02f)), (InspectSeconds, Lowered))
        .Turn(ArmBone, (0f, LoweredTurn), (0.3f, new Vector3(-10f, 25f, -70f)), (0.9f, new Vector3(-5f, 15f, -60f)), (InspectSeconds, LoweredTurn))
        .Event(InspectSeconds, nameof(HookArm.CatchOver));
}
