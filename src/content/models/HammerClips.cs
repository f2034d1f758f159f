/*
 * Builds one animation state machine in code and hands the same instance to each caller. The first
 * call to Controller runs Build, which makes a clip for each state through the helpers below and
 * then wires the transitions. Play starts in the draw and settles into the idle loop, which the
 * one-shot clips also return to, while a bool moves the machine between idle and the cool-down.
 */
namespace Morvantic.Content;

/// <summary>
/// The impact hammer's clips: the draw, a slow idle, the pump shell, three swings of rising weight and the
/// overheat's sagging cool-down. The whole hammer ("Model") swings from the shoulder.
/// </summary>
public static class HammerClips
{
    public const string Idle = "Idle";
    public const string Pump = "Pump";
    public const string Fire = "Fire";
    public const string FireStrong = "FireStrong";
    public const string FireStrongest = "FireStrongest";
    /// <summary>
    /// Names the bool parameter as well as the state and its clip, so a changed value changes all
    /// three.
    /// </summary>
    public const string Cooldown = "Cooldown";

    /// <summary>
    /// The one-shot clips end on this pose and idle begins on it, so the fade between them has no
    /// offset to cover.
    /// </summary>
    static readonly Vector3 Rest = Vector3.Zero;

    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Impact hammer");
        var cooling = c.AddBool(Cooldown);
        var layer = c.Base;
        var draw = layer.AddState("Equip", Draw());
        var idle = layer.AddState(Idle, Sway());
        var pump = layer.AddState(Pump, Pumping());
        // The second argument sets both reach and extra length: 0.08 drives the hammer 0.16
        // forward, recoils it 0.08 and adds 0.08 seconds. The third sets the pitch: 30 gives 15
        // degrees down, then 12 back.
        var weak = layer.AddState(Fire, Swing(Fire, 0.08f, 30f));
        var strong = layer.AddState(FireStrong, Swing(FireStrong, 0.12f, 45f));
        var strongest = layer.AddState(FireStrongest, Swing(FireStrongest, 0.16f, 60f));
        var cool = layer.AddState(Cooldown, Sag());
        layer.DefaultState = draw;
        // Idle and cool are left out because they loop and have no end to exit at.
        foreach (var s in (ReadOnlySpan<AnimatorState>)[draw, pump, weak, strong, strongest]) s.To(idle).AtExit().Fade(0.08f);
        // Only idle leads here, so a flag raised during a swing takes effect once that swing has
        // returned to idle.
        idle.To(cool).If(cooling).Fade(0.2f);
        cool.To(idle).IfNot(cooling).Fade(0.3f);
        return c;
    }

    /// <summary>
    /// Overshoots at 0.3 seconds, 0.02 high and tipped 4 degrees back, then settles.
    /// </summary>
    static AnimationClip Draw() => new AnimationClip("Equip", 0.45f)
        .Move("Model", (0f, new Vector3(0.1f, -0.6f, -0.3f)), (0.3f, new Vector3(0f, 0.02f, 0f)), (0.45f, Rest))
        .Turn("Model", (0f, new Vector3(70f, 0f, 30f)), (0.3f, new Vector3(-4f, 0f, 0f)), (0.45f, Vector3.Zero));

    /// <summary>
    /// First and last keys match, so the loop wraps without a jump.
    /// </summary>
    static AnimationClip Sway() => new AnimationClip(Idle, 3f, loop: true)
        .Move("Model", (0f, Rest), (1.5f, new Vector3(0f, -0.01f, 0f)), (3f, Rest))
        .Turn("Model", (0f, Vector3.Zero), (1.5f, new Vector3(1f, 0f, 0.5f)), (3f, Vector3.Zero));

    // The shell slammed into the rail, the head jolted and locked.
    static AnimationClip Pumping() => new AnimationClip(Pump, 0.4f)
        .Move("Model", (0f, Rest), (0.08f, new Vector3(0f, -0.03f, -0.04f)), (0.4f, Rest))
        .Turn("Model", (0f, Vector3.Zero), (0.08f, new Vector3(0f, 0f, -14f)), (0.4f, Vector3.Zero))
        .Event(0.22f, "Pump2Sound");

    // Thrust forward and down into the blow, then a heavier recoil the stronger the tier.
    static AnimationClip Swing(string name, float thrust, float degrees) => new AnimationClip(name, Balance.Hammer.SwingClipSeconds + thrust)
        .Move("Model", (0f, new Vector3(0f, 0.03f, -0.05f)), (0.04f, new Vector3(0f, -0.02f, thrust * 2f)), (0.12f, new Vector3(0f, 0.02f, -thrust)), (Balance.Hammer.SwingClipSeconds + thrust, Rest))
        .Turn("Model", (0f, new Vector3(-10f, 0f, 0f)), (0.04f, new Vector3(degrees * 0.5f, 0f, 0f)), (0.12f, new Vector3(-degrees * 0.4f, 0f, degrees * 0.1f)), (Balance.Hammer.SwingClipSeconds + thrust, Vector3.Zero));

    // Overheated: the hammer hangs low and trembles.
    static AnimationClip Sag() => new AnimationClip(Cooldown, 0.6f, loop: true)
        .Move("Model", (0f, new Vector3(0f, -0.08f, -0.04f)), (0.3f, new Vector3(0.004f, -0.082f, -0.04f)), (0.6f, new Vector3(0f, -0.08f, -0.04f)))
        .Turn("Model", (0f, new Vector3(18f, 0f, 8f)), (0.3f, new Vector3(19f, 0f, 7f)), (0.6f, new Vector3(18f, 0f, 8f)));
}
