namespace Morvantic.Content;

/// <summary>
/// The prison's clips. Its spin is its own; the clips only make the flesh live: in the reveal the body heaves
/// itself up out of its mound to its full height and past it before settling, and then the bar comes;
/// at rest it breathes, slow and deep; while it pours out its stream it throbs hard and fast.
/// </summary>
public static class FleshPrisonClips
{
    public const string Intro = "Prison reveal";
    public const string Idle = "Prison breathing";
    public const string Shooting = "Prison throbbing";

    /// <summary>The number the reveal's last event carries, which switches the bar on.</summary>
    public const int IntroOverEvent = 0;

    public const float IntroSeconds = 2.6f;
    const float IntroOver = 2.3f;

    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        [Intro] = [nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent)],
    };

    static Vector3 S(float across, float up) => new(across, up, across);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var shooting = c.AddBool(FleshPrison.ShootingBool);
        var layer = c.Base;
        var intro = layer.AddState("Intro", IntroClip());
        var idle = layer.AddState("Idle", IdleClip());
        var throb = layer.AddState("Shooting", ThrobClip());
        layer.DefaultState = intro;
        intro.To(idle).AtExit().Fade(0.3f);
        idle.To(throb).If(shooting).Fade(0.2f);
        throb.To(idle).IfNot(shooting).Fade(0.4f);
        return c;
    }

    // Up out of the mound: the body heaves itself to its full height, overshoots and settles, squashed and stretched.
    static AnimationClip IntroClip() => new AnimationClip(Intro, IntroSeconds)
        .Move(FleshPrisonModel.Bone, (0f, Up(-26f)), (0.5f, Up(-22f)), (1.5f, Up(2f)), (2f, Up(-1f)), (IntroSeconds, Up(0f)))
        .Scale(FleshPrisonModel.Body, (0f, S(0.9f, 1.1f)), (1.5f, S(0.95f, 1.08f)), (2f, S(1.06f, 0.94f)), (IntroSeconds, S(1f, 1f)))
        .Event(IntroOver, nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent), IntroOverEvent);

    static AnimationClip IdleClip() => new AnimationClip(Idle, 3.2f, loop: true)
        .Move(FleshPrisonModel.Bone, (0f, Up(0f)), (3.2f, Up(0f)))
        .Scale(FleshPrisonModel.Body, (0f, S(1f, 1f)), (1.4f, S(1.035f, 0.985f)), (3.2f, S(1f, 1f)));

    static AnimationClip ThrobClip() => new AnimationClip(Shooting, 0.5f, loop: true)
        .Move(FleshPrisonModel.Bone, (0f, Up(0f)), (0.5f, Up(0f)))
        .Scale(FleshPrisonModel.Body, (0f, S(1f, 1f)), (0.12f, S(1.06f, 1.02f)), (0.3f, S(0.98f, 1f)), (0.5f, S(1f, 1f)));

    static Vector3 Up(float by) => new(0f, FleshPrisonModel.BoneHeight + by, 0f);
}
