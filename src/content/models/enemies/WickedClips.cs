namespace Morvantic.Content;

/// <summary>
/// The Wicked's clips. It walks its corridor slowly, upright and stiff, long arms hanging still at its sides
/// and its head cocked, listening. When it runs it pitches forward, head low, and its arms stream straight
/// back behind it as its long legs reach out in great bounding strides.
/// </summary>
public static class WickedClips
{
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Step = nameof(Footsteps.Footstep);
    public const string Running = "Running";

    /// <summary>The figure's height from the hips to the crown.</summary>
    public const float Height = 2.9f;

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    static Vector3 Hips(float y, float z = 0f) => EnemyRig.HipsAt(Height, new Vector3(0f, y, z) * EnemyRig.Scale);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var running = c.AddBool(Running);
        var walk = c.Base.AddState(Walk, WalkClip());
        var run = c.Base.AddState(Run, RunClip());
        c.Base.DefaultState = walk;
        walk.To(run).If(running).Fade(0.15f);
        run.To(walk).IfNot(running).Fade(0.3f);
        return c;
    }

    static AnimationClip WalkClip()
    {
        const float L = 1.8f, H = L / 2f;
        return new AnimationClip("Wicked walk", L, loop: true)
            .Turn(EnemyRig.LegL, (0f, D(-22f)), (H, D(16f)), (L, D(-22f)))
            .Turn(EnemyRig.LegR, (0f, D(16f)), (H, D(-22f)), (L, D(16f)))
            .Turn(EnemyRig.ShinL, (0f, D(10f)), (H * 0.5f, D(30f)), (H, D(6f)), (L, D(10f)))
            .Turn(EnemyRig.ShinR, (0f, D(6f)), (H, D(10f)), (H * 1.5f, D(30f)), (L, D(6f)))
            .Turn(EnemyRig.ArmL, (0f, D(-4f, 0f, -4f)), (L, D(-4f, 0f, -4f)))
            .Turn(EnemyRig.ArmR, (0f, D(-4f, 0f, 4f)), (L, D(-4f, 0f, 4f)))
            .Turn(EnemyRig.Head, (0f, D(0f, 0f, 16f)), (H, D(4f, 6f, 18f)), (L, D(0f, 0f, 16f)))
            .Move(EnemyRig.Hips, (0f, Hips(0f)), (H * 0.5f, Hips(0.03f)), (H, Hips(0f)), (H * 1.5f, Hips(0.03f)), (L, Hips(0f)))
            .Event(H * 0.95f, Step)
            .Event(L * 0.97f, Step);
    }

    static AnimationClip RunClip()
    {
        const float L = 0.55f, H = L / 2f;
        return new AnimationClip("Wicked run", L, loop: true)
            .Turn(EnemyRig.Chest, (0f, D(34f, 6f)), (H, D(34f, -6f)), (L, D(34f, 6f)))
            .Turn(EnemyRig.Head, (0f, D(-30f)), (L, D(-30f)))
            .Turn(EnemyRig.LegL, (0f, D(-70f)), (H, D(40f)), (L, D(-70f)))
            .Turn(EnemyRig.LegR, (0f, D(40f)), (H, D(-70f)), (L, D(40f)))
            .Turn(EnemyRig.ShinL, (0f, D(20f)), (H * 0.5f, D(90f)), (H, D(10f)), (L, D(20f)))
            .Turn(EnemyRig.ShinR, (0f, D(10f)), (H, D(20f)), (H * 1.5f, D(90f)), (L, D(10f)))
            .Turn(EnemyRig.ArmL, (0f, D(60f, 0f, -10f)), (H, D(70f, 0f, -12f)), (L, D(60f, 0f, -10f)))
            .Turn(EnemyRig.ArmR, (0f, D(70f, 0f, 12f)), (H, D(60f, 0f, 10f)), (L, D(70f, 0f, 12f)))
            .Move(EnemyRig.Hips, (0f, Hips(-0.05f)), (H * 0.5f, Hips(0.08f)), (H, Hips(-0.05f)), (H * 1.5f, Hips(0.08f)), (L, Hips(-0.05f)))
            .Event(H * 0.9f, Step)
            .Event(L * 0.95f, Step);
    }
}
