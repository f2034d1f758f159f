namespace Morvantic.Content;

/// <summary>
/// The Guttertank's clips. It stands stooped like an ape under its hull, the great fist hanging near the floor
/// and the left hand braced at its chest below the launcher. The punch twists the hull back to cock the fist,
/// then throws the whole weight behind it in a short lunge; a miss drives the fist into the floor and leaves it
/// pitched forward on it, struggling, before it heaves itself upright. For a rocket it plants its feet, steadies
/// the launcher with its left hand and rocks back with the shot; for a mine it squats and lets one drop from the
/// hopper under its hull. It dies by sinking to its knees and toppling forward onto the fist.
/// </summary>
public static class GuttertankClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Step = nameof(Footsteps.Footstep);

    /// <summary>
    /// The events each clip must fire, by clip name: an action that never ends leaves the Guttertank standing
    /// frozen; a punch that never stops leaves its fist box open and its lunge running.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Guttertank punch"] = [nameof(Guttertank.PunchActive), nameof(Guttertank.PunchStop), nameof(Guttertank.StopAction)],
        ["Guttertank stagger"] = [nameof(Guttertank.FallImpact), nameof(Guttertank.StopParryable), nameof(Guttertank.StopAction)],
        ["Guttertank shoot"] = [nameof(Guttertank.PredictTarget), nameof(Guttertank.FireRocket), nameof(Guttertank.StopAction)],
        ["Guttertank landmine"] = [nameof(Guttertank.PlaceMine), nameof(Guttertank.StopAction)],
    };

    /// <summary>The figure's height from the hips to the crown, which its look is drawn to.</summary>
    public const float Height = 2.7f;

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    // The hips' place over the legs, shifted by a distance in the look's own units.
    static Vector3 Hips(float y, float z = 0f) => EnemyRig.HipsAt(Height, new Vector3(0f, y, z) * EnemyRig.Scale);

    // The held pose: the fist arm hanging heavy a little forward and out, the left hand braced at the chest.
    static readonly Vector3 FistArm = D(-18f, 0f, 14f);
    static readonly Vector3 FistFore = D(-22f);
    static readonly Vector3 BraceArm = D(-38f, 0f, -16f);
    static readonly Vector3 BraceFore = D(-100f);
    static readonly Vector3 StanceL = D(-10f, 0f, -9f);
    static readonly Vector3 StanceR = D(-10f, 0f, 9f);
    static readonly Vector3 Knee = D(20f);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var walking = c.AddBool("Walking");
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip());
        var walk = layer.AddState(Walk, Stride());
        layer.DefaultState = idle;
        idle.To(walk).If(walking).Fade(0.25f);
        walk.To(idle).IfNot(walking).Fade(0.25f);
        foreach (var (state, clip) in (ReadOnlySpan<(string, AnimationClip)>)[(Guttertank.PunchState, PunchClip()), (Guttertank.StaggerState, StaggerClip()),
                     (Guttertank.ShootState, ShootClip()), (Guttertank.MineState, MineClip())])
            layer.AddState(state, clip).Tag(HuskClips.WiringTag).To(idle).AtExit().Fade(0.2f);
        layer.AddState(Guttertank.DeathState, DeathClip());
        return c;
    }

    static AnimationClip Held(AnimationClip clip, float length) => clip
        .Turn(EnemyRig.ArmR, (0f, FistArm), (length, FistArm))
        .Turn(EnemyRig.ForearmR, (0f, FistFore), (length, FistFore))
        .Turn(EnemyRig.ArmL, (0f, BraceArm), (length, BraceArm))
        .Turn(EnemyRig.ForearmL, (0f, BraceFore), (length, BraceFore));

    // The hull heaves with a slow breath, the fist swinging a little as it does.
    static AnimationClip IdleClip() => Held(new AnimationClip("Guttertank idle", 3.2f, loop: true), 3.2f)
        .Turn(EnemyRig.Chest, (0f, D(0f, 3f)), (1.6f, D(4f, -3f)), (3.2f, D(0f, 3f)))
        .Turn(EnemyRig.Head, (0f, D(-10f, 8f)), (1.6f, D(-10f, -8f)), (3.2f, D(-10f, 8f)))
        .Turn(EnemyRig.ArmR, (0f, FistArm), (1.6f, FistArm + D(-5f, 0f, 2f)), (3.2f, FistArm))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (1.6f, Hips(-0.04f)), (3.2f, Hips(0f)))
        .Turn(EnemyRig.LegL, (0f, StanceL), (3.2f, StanceL))
        .Turn(EnemyRig.LegR, (0f, StanceR), (3.2f, StanceR))
        .Turn(EnemyRig.ShinL, (0f, Knee), (3.2f, Knee))
        .Turn(EnemyRig.ShinR, (0f, Knee), (3.2f, Knee));

    // A ponderous, rolling tread: each foot swings wide and lands flat, the hull lurching over it, the fist swinging against the step.
    static AnimationClip Stride()
    {
        const float L = 1.3f, H = L / 2f;
        return new AnimationClip("Guttertank walk", L, loop: true)
            .Turn(EnemyRig.LegL, (0f, D(-30f, 0f, -9f)), (H, D(16f, 0f, -9f)), (L, D(-30f, 0f, -9f)))
            .Turn(EnemyRig.LegR, (0f, D(16f, 0f, 9f)), (H, D(-30f, 0f, 9f)), (L, D(16f, 0f, 9f)))
            .Turn(EnemyRig.ShinL, (0f, D(18f)), (H * 0.5f, D(45f)), (H, D(16f)), (L, D(18f)))
            .Turn(EnemyRig.ShinR, (0f, D(16f)), (H, D(18f)), (H * 1.5f, D(45f)), (L, D(16f)))
            .Turn(EnemyRig.Chest, (0f, D(4f, -6f, 5f)), (H, D(4f, 6f, -5f)), (L, D(4f, -6f, 5f)))
            .Turn(EnemyRig.ArmR, (0f, FistArm + D(-14f)), (H, FistArm + D(12f)), (L, FistArm + D(-14f)))
            .Turn(EnemyRig.ForearmR, (0f, FistFore), (L, FistFore))
            .Turn(EnemyRig.ArmL, (0f, BraceArm), (L, BraceArm))
            .Turn(EnemyRig.ForearmL, (0f, BraceFore), (L, BraceFore))
            .Move(EnemyRig.Hips, (0f, Hips(-0.06f)), (H * 0.5f, Hips(0.03f)), (H, Hips(-0.06f)), (H * 1.5f, Hips(0.03f)), (L, Hips(-0.06f)))
            .Event(H * 0.95f, Step)
            .Event(L * 0.97f, Step);
    }

    // The fist is cocked far back as the hull twists away (the warning), then driven forward with the body behind it.
    static AnimationClip PunchClip() => new AnimationClip("Guttertank punch", 1.3f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.45f, D(-6f, 38f)), (0.55f, D(10f, 10f)), (0.65f, D(26f, -32f)), (0.9f, D(22f, -26f)), (1.3f, D(0f)))
        .Turn(EnemyRig.ArmR, (0f, FistArm), (0.45f, D(38f, 0f, 28f)), (0.55f, D(-40f, 0f, 18f)), (0.65f, D(-96f, 0f, 4f)), (0.9f, D(-90f, 0f, 6f)), (1.3f, FistArm))
        .Turn(EnemyRig.ForearmR, (0f, FistFore), (0.45f, D(-115f)), (0.55f, D(-60f)), (0.65f, D(-4f)), (0.9f, D(-8f)), (1.3f, FistFore))
        .Turn(EnemyRig.ArmL, (0f, BraceArm), (0.45f, D(-70f, 0f, -30f)), (0.65f, D(10f, 0f, -35f)), (1.3f, BraceArm))
        .Turn(EnemyRig.ForearmL, (0f, BraceFore), (0.45f, D(-90f)), (0.65f, D(-30f)), (1.3f, BraceFore))
        .Turn(EnemyRig.LegL, (0f, StanceL), (0.45f, D(0f, 0f, -9f)), (0.65f, D(-42f, 0f, -9f)), (1f, D(-36f, 0f, -9f)), (1.3f, StanceL))
        .Turn(EnemyRig.LegR, (0f, StanceR), (0.45f, D(-22f, 0f, 9f)), (0.65f, D(24f, 0f, 9f)), (1f, D(20f, 0f, 9f)), (1.3f, StanceR))
        .Turn(EnemyRig.ShinL, (0f, Knee), (0.65f, D(34f)), (1.3f, Knee))
        .Turn(EnemyRig.ShinR, (0f, Knee), (0.45f, D(35f)), (0.65f, D(12f)), (1.3f, Knee))
        .Event(0.55f, nameof(Guttertank.PunchActive))
        .Event(0.7f, nameof(Guttertank.PunchStop))
        .Event(1.22f, nameof(Guttertank.StopAction));

    // After a miss: the fist slams down into the floor and the hull pitches over it, stuck and heaving, then rights itself.
    static AnimationClip StaggerClip() => new AnimationClip("Guttertank stagger", 2f)
        .Turn(EnemyRig.Chest, (0f, D(26f, -32f)), (0.25f, D(52f, -18f)), (0.7f, D(48f, -14f)), (0.9f, D(54f, -20f)), (1.2f, D(48f, -14f)), (1.45f, D(50f, -16f)), (1.9f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.25f, D(-28f)), (1.45f, D(-24f)), (1.9f, D(-10f)))
        .Turn(EnemyRig.ArmR, (0f, D(-96f, 0f, 4f)), (0.25f, D(-62f, 0f, 10f)), (1.45f, D(-58f, 0f, 12f)), (1.9f, FistArm))
        .Turn(EnemyRig.ForearmR, (0f, D(-4f)), (0.25f, D(-12f)), (1.45f, D(-16f)), (1.9f, FistFore))
        .Turn(EnemyRig.ArmL, (0f, D(10f, 0f, -35f)), (0.25f, D(-30f, 0f, -55f)), (1.45f, D(-34f, 0f, -50f)), (1.9f, BraceArm))
        .Turn(EnemyRig.ForearmL, (0f, D(-30f)), (0.25f, D(-20f)), (1.9f, BraceFore))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (0.25f, Hips(-0.3f, 0.1f)), (1.45f, Hips(-0.28f, 0.1f)), (1.9f, Hips(0f)))
        .Turn(EnemyRig.LegL, (0f, D(-42f, 0f, -9f)), (0.25f, D(-62f, 0f, -12f)), (1.45f, D(-58f, 0f, -12f)), (1.9f, StanceL))
        .Turn(EnemyRig.LegR, (0f, D(24f, 0f, 9f)), (0.25f, D(6f, 0f, 12f)), (1.45f, D(8f, 0f, 12f)), (1.9f, StanceR))
        .Turn(EnemyRig.ShinL, (0f, D(34f)), (0.25f, D(80f)), (1.45f, D(76f)), (1.9f, Knee))
        .Turn(EnemyRig.ShinR, (0f, D(12f)), (0.25f, D(58f)), (1.45f, D(55f)), (1.9f, Knee))
        .Event(0.25f, nameof(Guttertank.FallImpact))
        .Event(1.45f, nameof(Guttertank.StopParryable))
        .Event(1.92f, nameof(Guttertank.StopAction));

    // Feet planted wide, the left hand up to steady the launcher on the shoulder; the shot rocks the hull back.
    static AnimationClip ShootClip() => new AnimationClip("Guttertank shoot", 1.4f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.4f, D(-4f, -8f)), (0.75f, D(-4f, -8f)), (0.82f, D(-18f, -4f)), (1.05f, D(-8f, -6f)), (1.4f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, BraceArm), (0.4f, D(-150f, 0f, -28f)), (1.05f, D(-150f, 0f, -28f)), (1.4f, BraceArm))
        .Turn(EnemyRig.ForearmL, (0f, BraceFore), (0.4f, D(-80f)), (1.05f, D(-80f)), (1.4f, BraceFore))
        .Turn(EnemyRig.ArmR, (0f, FistArm), (0.4f, D(-10f, 0f, 30f)), (0.82f, D(6f, 0f, 34f)), (1.4f, FistArm))
        .Turn(EnemyRig.ForearmR, (0f, FistFore), (1.4f, FistFore))
        .Turn(EnemyRig.LegL, (0f, StanceL), (0.4f, D(-22f, 0f, -14f)), (1.05f, D(-22f, 0f, -14f)), (1.4f, StanceL))
        .Turn(EnemyRig.LegR, (0f, StanceR), (0.4f, D(12f, 0f, 14f)), (1.05f, D(12f, 0f, 14f)), (1.4f, StanceR))
        .Turn(EnemyRig.ShinL, (0f, Knee), (0.4f, D(28f)), (1.05f, D(28f)), (1.4f, Knee))
        .Turn(EnemyRig.ShinR, (0f, Knee), (0.4f, D(24f)), (1.05f, D(24f)), (1.4f, Knee))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (0.4f, Hips(-0.08f)), (0.75f, Hips(-0.08f)), (0.82f, Hips(-0.06f, -0.12f)), (1.4f, Hips(0f)))
        .Event(0.5f, nameof(Guttertank.PredictTarget))
        .Event(0.75f, nameof(Guttertank.FireRocket))
        .Event(1.32f, nameof(Guttertank.StopAction));

    // A squat over the hatch and a jolt as the mine drops, then up again.
    static AnimationClip MineClip() => new AnimationClip("Guttertank landmine", 1.2f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.45f, D(30f)), (0.55f, D(36f)), (0.7f, D(30f)), (1.2f, D(0f)))
        .Turn(EnemyRig.ArmR, (0f, FistArm), (0.45f, D(-30f, 0f, 30f)), (1.2f, FistArm))
        .Turn(EnemyRig.ForearmR, (0f, FistFore), (0.45f, D(-40f)), (1.2f, FistFore))
        .Turn(EnemyRig.ArmL, (0f, BraceArm), (0.45f, D(-20f, 0f, -40f)), (1.2f, BraceArm))
        .Turn(EnemyRig.ForearmL, (0f, BraceFore), (0.45f, D(-30f)), (1.2f, BraceFore))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (0.45f, Hips(-0.3f)), (0.55f, Hips(-0.36f)), (0.7f, Hips(-0.3f)), (1.2f, Hips(0f)))
        .Turn(EnemyRig.LegL, (0f, StanceL), (0.45f, D(-48f, 0f, -14f)), (0.7f, D(-48f, 0f, -14f)), (1.2f, StanceL))
        .Turn(EnemyRig.LegR, (0f, StanceR), (0.45f, D(-48f, 0f, 14f)), (0.7f, D(-48f, 0f, 14f)), (1.2f, StanceR))
        .Turn(EnemyRig.ShinL, (0f, Knee), (0.45f, D(80f)), (0.7f, D(80f)), (1.2f, Knee))
        .Turn(EnemyRig.ShinR, (0f, Knee), (0.45f, D(80f)), (0.7f, D(80f)), (1.2f, Knee))
        .Event(0.55f, nameof(Guttertank.PlaceMine))
        .Event(1.1f, nameof(Guttertank.StopAction));

    // The knees give, the hull sags, and it topples forward onto its fist and lies there.
    static AnimationClip DeathClip() => new AnimationClip("Guttertank death", 2.4f)
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (0.6f, Hips(-0.55f)), (1.4f, Hips(-0.95f, 0.5f)), (1.55f, Hips(-0.9f, 0.5f)), (2.4f, Hips(-0.95f, 0.5f)))
        .Turn(EnemyRig.Hips, (0f, D(0f)), (0.6f, D(8f)), (1.4f, D(62f)), (1.55f, D(56f)), (2.4f, D(60f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.6f, D(22f, 10f)), (1.4f, D(18f, 6f)), (2.4f, D(16f, 6f)))
        .Turn(EnemyRig.Head, (0f, D(-10f)), (0.6f, D(25f)), (1.4f, D(-30f)), (2.4f, D(-24f)))
        .Turn(EnemyRig.ArmR, (0f, FistArm), (0.6f, D(-40f, 0f, 20f)), (1.4f, D(-70f, 0f, 25f)), (2.4f, D(-75f, 0f, 28f)))
        .Turn(EnemyRig.ForearmR, (0f, FistFore), (1.4f, D(-10f)), (2.4f, D(-8f)))
        .Turn(EnemyRig.ArmL, (0f, BraceArm), (0.6f, D(-20f, 0f, -30f)), (1.4f, D(-80f, 0f, -40f)), (2.4f, D(-85f, 0f, -42f)))
        .Turn(EnemyRig.ForearmL, (0f, BraceFore), (1.4f, D(-20f)), (2.4f, D(-15f)))
        .Turn(EnemyRig.LegL, (0f, StanceL), (0.6f, D(-70f, 0f, -12f)), (1.4f, D(-30f, 0f, -12f)), (2.4f, D(-28f, 0f, -12f)))
        .Turn(EnemyRig.LegR, (0f, StanceR), (0.6f, D(-62f, 0f, 12f)), (1.4f, D(-24f, 0f, 12f)), (2.4f, D(-22f, 0f, 12f)))
        .Turn(EnemyRig.ShinL, (0f, Knee), (0.6f, D(100f)), (1.4f, D(70f)), (2.4f, D(66f)))
        .Turn(EnemyRig.ShinR, (0f, Knee), (0.6f, D(95f)), (1.4f, D(65f)), (2.4f, D(62f)));
}
