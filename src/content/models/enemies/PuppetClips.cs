namespace Morvantic.Content;

/// <summary>
/// The Puppet's clips. It hangs from strings no one holds: the head lolls, the arms dangle loose from the
/// shoulders and the feet drag and jerk, as though something above it tugged each limb in turn. The swing is
/// a sharp yank upward, both arms hoisted high and held there a breath (the warning), then dropped together
/// in a chopping lunge, before it sags back into its slack stance.
/// </summary>
public static class PuppetClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Step = nameof(Footsteps.Footstep);

    /// <summary>
    /// The events each clip must fire: a swing that never stops leaves its hit box open and its lunge running,
    /// one that never ends leaves it standing frozen.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Puppet swing"] = [nameof(Puppet.DamageStart), nameof(Puppet.DamageStop), nameof(Puppet.StopAction)],
    };

    /// <summary>The figure's height from the hips to the crown.</summary>
    public const float Height = 2.3f;

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    static Vector3 Hips(float y, float z = 0f) => EnemyRig.HipsAt(Height, new Vector3(0f, y, z) * EnemyRig.Scale);

    // Slack: the arms hang a little forward and out, the elbows bent as though lifted by a thread at the wrist.
    static readonly Vector3 SlackL = D(-12f, 0f, -10f);
    static readonly Vector3 SlackR = D(-12f, 0f, 10f);
    static readonly Vector3 SlackFore = D(-34f);
    static readonly Vector3 Lolled = D(28f, 0f, 18f);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var walking = c.AddBool("Walking");
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip());
        var walk = layer.AddState(Walk, Stride());
        layer.DefaultState = idle;
        idle.To(walk).If(walking).Fade(0.2f);
        walk.To(idle).IfNot(walking).Fade(0.2f);
        layer.AddState(Puppet.SwingState, SwingClip()).Tag(HuskClips.WiringTag).To(idle).AtExit().Fade(0.15f);
        return c;
    }

    // It sways on its strings, the head rolling from one shoulder toward the other and back.
    static AnimationClip IdleClip() => new AnimationClip("Puppet idle", 2.6f, loop: true)
        .Turn(EnemyRig.Head, (0f, Lolled), (1.3f, D(30f, 0f, -14f)), (2.6f, Lolled))
        .Turn(EnemyRig.Chest, (0f, D(10f, 0f, 4f)), (1.3f, D(12f, 0f, -4f)), (2.6f, D(10f, 0f, 4f)))
        .Turn(EnemyRig.ArmL, (0f, SlackL), (1.3f, SlackL + D(6f, 0f, -4f)), (2.6f, SlackL))
        .Turn(EnemyRig.ArmR, (0f, SlackR), (1.3f, SlackR + D(-6f, 0f, 4f)), (2.6f, SlackR))
        .Turn(EnemyRig.ForearmL, (0f, SlackFore), (2.6f, SlackFore))
        .Turn(EnemyRig.ForearmR, (0f, SlackFore), (2.6f, SlackFore))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (1.3f, Hips(0.05f)), (2.6f, Hips(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(8f)), (2.6f, D(8f)))
        .Turn(EnemyRig.ShinR, (0f, D(8f)), (2.6f, D(8f)));

    // A jerking walk: each knee is hauled high by its thread and the foot let fall; the body bobs on each pull.
    static AnimationClip Stride()
    {
        const float L = 0.9f, H = L / 2f;
        return new AnimationClip("Puppet walk", L, loop: true)
            .Turn(EnemyRig.LegL, (0f, D(-50f)), (H * 0.6f, D(10f)), (H, D(18f)), (L, D(-50f)))
            .Turn(EnemyRig.LegR, (0f, D(18f)), (H, D(-50f)), (H * 1.6f, D(10f)), (L, D(18f)))
            .Turn(EnemyRig.ShinL, (0f, D(70f)), (H * 0.6f, D(4f)), (L, D(70f)))
            .Turn(EnemyRig.ShinR, (0f, D(4f)), (H, D(70f)), (H * 1.6f, D(4f)), (L, D(4f)))
            .Turn(EnemyRig.ArmL, (0f, SlackL + D(24f)), (H, SlackL + D(-30f)), (L, SlackL + D(24f)))
            .Turn(EnemyRig.ArmR, (0f, SlackR + D(-30f)), (H, SlackR + D(24f)), (L, SlackR + D(-30f)))
            .Turn(EnemyRig.ForearmL, (0f, SlackFore), (L, SlackFore))
            .Turn(EnemyRig.ForearmR, (0f, SlackFore), (L, SlackFore))
            .Turn(EnemyRig.Head, (0f, Lolled), (H, D(24f, 0f, -20f)), (L, Lolled))
            .Turn(EnemyRig.Chest, (0f, D(14f, 8f)), (H, D(14f, -8f)), (L, D(14f, 8f)))
            .Move(EnemyRig.Hips, (0f, Hips(0.08f)), (H * 0.5f, Hips(-0.04f)), (H, Hips(0.08f)), (H * 1.5f, Hips(-0.04f)), (L, Hips(0.08f)))
            .Event(H * 0.9f, Step)
            .Event(L * 0.95f, Step);
    }

    // Yanked up onto its toes with both arms hoisted overhead, held a breath, then dropped in a chop as it lunges.
    static AnimationClip SwingClip() => new AnimationClip("Puppet swing", 1.25f)
        .Turn(EnemyRig.ArmL, (0f, SlackL), (0.35f, D(-170f, 0f, -20f)), (0.55f, D(-175f, 0f, -18f)), (0.7f, D(-40f, 0f, -8f)), (0.95f, D(-30f, 0f, -8f)), (1.25f, SlackL))
        .Turn(EnemyRig.ArmR, (0f, SlackR), (0.35f, D(-170f, 0f, 20f)), (0.55f, D(-175f, 0f, 18f)), (0.7f, D(-40f, 0f, 8f)), (0.95f, D(-30f, 0f, 8f)), (1.25f, SlackR))
        .Turn(EnemyRig.ForearmL, (0f, SlackFore), (0.35f, D(-20f)), (0.7f, D(-6f)), (1.25f, SlackFore))
        .Turn(EnemyRig.ForearmR, (0f, SlackFore), (0.35f, D(-20f)), (0.7f, D(-6f)), (1.25f, SlackFore))
        .Turn(EnemyRig.Chest, (0f, D(10f)), (0.35f, D(-18f)), (0.55f, D(-20f)), (0.7f, D(40f)), (0.95f, D(36f)), (1.25f, D(10f)))
        .Turn(EnemyRig.Head, (0f, Lolled), (0.35f, D(-20f)), (0.7f, D(20f)), (1.25f, Lolled))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.35f, D(6f)), (0.7f, D(-40f)), (0.95f, D(-36f)), (1.25f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.35f, D(6f)), (0.7f, D(24f)), (0.95f, D(20f)), (1.25f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(8f)), (0.7f, D(40f)), (1.25f, D(8f)))
        .Turn(EnemyRig.ShinR, (0f, D(8f)), (0.7f, D(20f)), (1.25f, D(8f)))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (0.35f, Hips(0.18f)), (0.55f, Hips(0.2f)), (0.7f, Hips(-0.12f, 0.1f)), (1.25f, Hips(0f)))
        .Event(0.58f, nameof(Puppet.DamageStart))
        .Event(0.82f, nameof(Puppet.DamageStop))
        .Event(1.2f, nameof(Puppet.StopAction));
}
