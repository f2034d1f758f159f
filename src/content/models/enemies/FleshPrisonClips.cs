namespace Morvantic.Content;

/// <summary>
/// The prison's clips. Its spin is its own; the clips only make the flesh live: in the reveal the body, slumped
/// and shrunk, heaves itself up to its full height and swells past it before settling, and then the bar comes;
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

    static AnimationClip IntroClip() => new AnimationClip(Intro, IntroSeconds)
        .Scale(FleshPrisonModel.Body, (0f, S(0.92f, 0.55f)), (0.9f, S(0.95f, 0.7f)), (1.7f, S(1.08f, 1.12f)), (2.2f, S(0.97f, 0.96f)), (IntroSeconds, S(1f, 1f)))
        .Event(IntroOver, nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent), IntroOverEvent);

    static AnimationClip IdleClip() => new AnimationClip(Idle, 3.2f, loop: true)
        .Scale(FleshPrisonModel.Body, (0f, S(1f, 1f)), (1.4f, S(1.035f, 0.985f)), (3.2f, S(1f, 1f)));

    static AnimationClip ThrobClip() => new AnimationClip(Shooting, 0.5f, loop: true)
        .Scale(FleshPrisonModel.Body, (0f, S(1f, 1f)), (0.12f, S(1.06f, 1.02f)), (0.3f, S(0.98f, 1f)), (0.5f, S(1f, 1f)));
}
