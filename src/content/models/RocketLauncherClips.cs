namespace Morvantic.Content;

/// <summary>
/// The rocket launcher's clips: the draw onto the shoulder, a slow idle and the shot, whose kick ends on the
/// next rocket clunking into the tube. The launcher's rate is its own, so the shot clip only has to finish inside it.
/// </summary>
public static class RocketLauncherClips
{
    public const string Equip = "Equip";
    public const string Idle = "Idle";
    public const string Fire = "Fire";

    static readonly Vector3 Rest = Vector3.Zero;
    const float ShotSeconds = 0.55f;

    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Rocket launcher");
        var fire = c.AddTrigger(Fire);
        var layer = c.Base;
        var draw = layer.AddState(Equip, Draw());
        var idle = layer.AddState(Idle, Sway());
        var shot = layer.AddState(Fire, Kick());
        layer.DefaultState = draw;
        draw.To(idle).AtExit().Fade(0.06f);
        shot.To(idle).AtExit().Fade(0.08f);
        layer.FromAny(shot).If(fire);
        return c;
    }

    static AnimationClip Draw() => new AnimationClip(Equip, 0.5f)
        .Move("Model", (0f, new Vector3(0.2f, -0.5f, -0.3f)), (0.35f, new Vector3(0f, 0.015f, 0f)), (0.5f, Rest))
        .Turn("Model", (0f, new Vector3(40f, -40f, 20f)), (0.35f, new Vector3(-3f, 0f, 0f)), (0.5f, Vector3.Zero))
        .Event(0.4f, "Clunk", 0.8f);

    static AnimationClip Sway() => new AnimationClip(Idle, 2.8f, loop: true)
        .Move("Model", (0f, Rest), (1.4f, new Vector3(0f, -0.008f, 0f)), (2.8f, Rest))
        .Turn("Model", (0f, Vector3.Zero), (1.4f, new Vector3(0.8f, 0.3f, 0f)), (2.8f, Vector3.Zero));

    static AnimationClip Kick() => new AnimationClip(Fire, ShotSeconds)
        .Move("Model", (0f, Rest), (0.04f, new Vector3(0f, 0.03f, -0.12f)), (0.3f, new Vector3(0f, -0.02f, -0.02f)), (ShotSeconds, Rest))
        .Turn("Model", (0f, Vector3.Zero), (0.04f, new Vector3(-12f, 0f, 2f)), (0.3f, new Vector3(3f, 0f, 0f)), (ShotSeconds, Vector3.Zero))
        .Event(0.32f, "Clunk", 1f);
}
