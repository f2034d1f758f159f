namespace Morvantic.Content;

/// <summary>The railcannon's clips: a heavy draw, a slow idle breath and a hard shove back on the shot.</summary>
public static class RailcannonClips
{
    public const string PickUp = "PickUp";
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";

    static readonly Vector3 Rest = Vector3.Zero;

    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Railcannon");
        var shoot = c.AddTrigger(Shoot);
        var layer = c.Base;
        var pickUp = layer.AddState(PickUp, Draw());
        var idle = layer.AddState(Idle, Sway());
        var shot = layer.AddState(Shoot, Kick());
        layer.DefaultState = pickUp;
        pickUp.To(idle).AtExit().Fade(0.05f);
        shot.To(idle).AtExit().Fade(0.12f);
        layer.FromAny(shot).If(shoot);
        return c;
    }

    // Swung up from the hip, the rails settling last.
    static AnimationClip Draw() => new AnimationClip(PickUp, 0.45f)
        .Move("Gun", (0f, new Vector3(0.1f, -0.5f, -0.3f)), (0.3f, new Vector3(0f, 0.015f, 0.01f)), (0.45f, Rest))
        .Turn("Gun", (0f, new Vector3(50f, -30f, 20f)), (0.3f, new Vector3(-3f, 0f, 0f)), (0.45f, Vector3.Zero))
        .Move("Arm", (0f, new Vector3(0.1f, -0.5f, -0.3f)), (0.3f, new Vector3(0f, 0.015f, 0.01f)), (0.45f, Rest));

    static AnimationClip Sway() => new AnimationClip(Idle, 3f, loop: true)
        .Move("Gun", (0f, Rest), (1.5f, new Vector3(0f, -0.008f, 0f)), (3f, Rest))
        .Move("Arm", (0f, Rest), (1.5f, new Vector3(0f, -0.008f, 0f)), (3f, Rest));

    // The whole gun shoved into the shoulder and tipped up, then a slow, heavy return.
    static AnimationClip Kick() => new AnimationClip(Shoot, 0.9f)
        .Move("Gun", (0f, Rest), (0.04f, new Vector3(0f, 0.06f, -0.22f)), (0.5f, new Vector3(0f, 0.006f, -0.01f)), (0.9f, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (0.04f, new Vector3(-28f, 4f, 6f)), (0.5f, new Vector3(-2f, 0f, 0f)), (0.9f, Vector3.Zero))
        .Move("Arm", (0f, Rest), (0.04f, new Vector3(0f, 0.05f, -0.18f)), (0.9f, Rest));
}
