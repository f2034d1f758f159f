namespace Morvantic.Content;

/// <summary>
/// The player's stride, which only keeps time for the footsteps: standing, and a looping walk cycle with a
/// step at each half, entered while the body's walking flag is set. At full running speed the cycle plays
/// at its own pace, a little over three steps a second.
/// </summary>
public static class StrideClips
{
    const float Cycle = 0.62f;

    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Stride");
        var walking = c.AddBool(NewMovement.WalkFlag);
        // The body clears its running flag at every step on the ground; the stride has no run of its own.
        c.AddBool(NewMovement.RunFlag);
        var layer = c.Base;
        var stand = layer.AddState("Stand", new AnimationClip("Stand", 1f, loop: true));
        var walk = layer.AddState("Walk", new AnimationClip("Walk", Cycle, loop: true)
            .Event(Cycle * 0.25f, nameof(PlayerAnimations.Footstep))
            .Event(Cycle * 0.75f, nameof(PlayerAnimations.Footstep)));
        layer.DefaultState = stand;
        stand.To(walk).If(walking);
        walk.To(stand).IfNot(walking);
        return c;
    }
}
