namespace Morvantic.Content;

/// <summary>
/// The Mindflayer's clips. It hangs in the air with its long arms drifting before it and the crown of tentacles
/// on its back rippling like weed in a current. The swing draws both clawed arms high and back and rakes them
/// down across each other as it lunges; the volley rears the tentacles back, then whips them forward; the beam
/// raises the right hand at the target, holds it out while the beam sweeps, and lets it fall. It dies writhing.
/// The tentacles hang on mounts that fan them out over the back; only the joints below the mounts move.
/// </summary>
public static class MindflayerClips
{
    public const int TentacleCount = 6;
    public const string Idle = "Idle";
    public const string Melee = "Melee";
    public const string Volley = "Homing";
    public const string BeamWindup = "Beam";
    public const string Beaming = "Beaming";
    public const string BeamEnd = "BeamEnd";
    public const string Death = "Death";

    /// <summary>Each clip's events by clip name: a swing, volley or beam that never reaches its end leaves the Mindflayer hanging in its action for good.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Mindflayer melee"] = [nameof(Mindflayer.HighDifficultyTeleport), nameof(Mindflayer.SwingStart), nameof(Mindflayer.DamageStart), nameof(Mindflayer.DamageEnd), nameof(Mindflayer.MeleeTeleport), nameof(Mindflayer.StopAction)],
        ["Mindflayer volley"] = [nameof(Mindflayer.ShootProjectiles), nameof(Mindflayer.StopAction)],
        ["Mindflayer beam"] = [nameof(Mindflayer.LockTarget), nameof(Mindflayer.StartBeam)],
        ["Mindflayer beam end"] = [nameof(Mindflayer.StopAction)],
        ["Mindflayer idle"] = [nameof(Mindflayer.RandomizeDirection)],
    };

    /// <summary>The mount of a tentacle on the chest, which no clip moves.</summary>
    public static string Mount(int k) => EnemyRig.Chest + "/Tentacle " + k;

    /// <summary>The joints of a tentacle from its root to its tip, each under the one before.</summary>
    public static string Joint(int k, int joint) => joint switch
    {
        0 => Mount(k) + "/Root",
        1 => Mount(k) + "/Root/Mid",
        _ => Mount(k) + "/Root/Mid/End",
    };

    public const int Joints = 3;

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    /// <param name="events">False for an after-image, which plays the same states but calls nothing.</param>
    public static AnimatorController Controller(string name, bool events = true)
    {
        var c = new AnimatorController(name);
        var melee = c.AddTrigger(Mindflayer.MeleeTrigger);
        var homing = c.AddTrigger(Mindflayer.HomingTrigger);
        var beam = c.AddTrigger(Mindflayer.BeamTrigger);
        var stopBeam = c.AddTrigger(Mindflayer.StopBeamTrigger);
        var death = c.AddTrigger(Mindflayer.DeathTrigger);
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip(events));
        layer.DefaultState = idle;
        var swing = layer.AddState(Melee, MeleeClip(events)).Tag(events ? HuskClips.WiringTag : "");
        var volley = layer.AddState(Volley, VolleyClip(events)).Tag(events ? HuskClips.WiringTag : "");
        var windup = layer.AddState(BeamWindup, BeamClip(events));
        var hold = layer.AddState(Beaming, HoldClip(events));
        var end = layer.AddState(BeamEnd, BeamEndClip(events)).Tag(events ? HuskClips.WiringTag : "");
        var dying = layer.AddState(Death, DeathClip(events));
        idle.To(swing).If(melee).Fade(0.08f);
        idle.To(volley).If(homing).Fade(0.1f);
        idle.To(windup).If(beam).Fade(0.1f);
        swing.To(idle).AtExit().Fade(0.2f);
        volley.To(idle).AtExit().Fade(0.2f);
        windup.To(hold).AtExit().Fade(0.05f);
        // A sweep over no angle at all ends at once, before the wind-up has run out.
        windup.To(end).If(stopBeam).Fade(0.1f);
        hold.To(end).If(stopBeam).Fade(0.1f);
        end.To(idle).AtExit().Fade(0.2f);
        layer.FromAny(dying).If(death).NotToSelf().Fade(0.1f);
        return c;
    }

    /// <summary>An after-image's clips go by names of their own, so that nothing holds them to the live clips' events.</summary>
    static string Named(string what, bool events) => (events ? "Mindflayer " : "Mindflayer after-image ") + what;

    static AnimationClip On(this AnimationClip clip, bool events, float time, string function) => events ? clip.Event(time, function) : clip;

    /// <summary>
    /// Keys every tentacle joint from a pose sampled across the clip: pose(k, joint, share of the clip) gives its
    /// turn in degrees. Enough samples are taken that a ripple travels smoothly.
    /// </summary>
    static AnimationClip Tentacles(this AnimationClip clip, Func<int, int, float, Vector3> pose, int samples = 9)
    {
        for (var k = 0; k < TentacleCount; k++)
            for (var j = 0; j < Joints; j++)
            {
                var keys = new (float, Vector3)[samples];
                for (var s = 0; s < samples; s++)
                {
                    var u = s / (float)(samples - 1);
                    keys[s] = (u * clip.Length, pose(k, j, u));
                }
                clip.Turn(Joint(k, j), keys);
            }
        return clip;
    }

    /// <summary>The resting curl: each joint bends a little further forward than the one before, so the crown arches over the head.</summary>
    static Vector3 Curl(int joint, float extra = 0f) => D(14f + 12f * joint + extra);

    // Its long arms drift before it, the head tilts, the tentacles ripple from root to tip, each a beat behind the last.
    static AnimationClip IdleClip(bool events) => new AnimationClip(Named("idle", events), 2.4f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(4f, 0f, 2f)), (1.2f, D(8f, 0f, -2f)), (2.4f, D(4f, 0f, 2f)))
        .Turn(EnemyRig.Head, (0f, D(6f, 8f)), (1.2f, D(2f, -8f, 4f)), (2.4f, D(6f, 8f)))
        .Turn(EnemyRig.ArmL, (0f, D(-28f, 0f, -14f)), (1.2f, D(-36f, 0f, -10f)), (2.4f, D(-28f, 0f, -14f)))
        .Turn(EnemyRig.ArmR, (0f, D(-34f, 0f, 10f)), (1.2f, D(-26f, 0f, 14f)), (2.4f, D(-34f, 0f, 10f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-40f)), (1.2f, D(-30f)), (2.4f, D(-40f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (1.2f, D(-40f)), (2.4f, D(-30f)))
        .Tentacles((k, j, u) => Curl(j, 10f * MathF.Sin(MathF.Tau * u - k * 0.9f - j * 0.8f)) + D(0f, 0f, 6f * MathF.Sin(MathF.Tau * u + k)))
        .On(events, 2.3f, nameof(Mindflayer.RandomizeDirection));

    // Both clawed arms drawn high and back, then raked down across each other as it lunges; the tentacles flare forward with them.
    static AnimationClip MeleeClip(bool events) => new AnimationClip(Named("melee", events), 1.1f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.35f, D(-18f)), (0.55f, D(28f)), (0.8f, D(16f)), (1.1f, D(4f)))
        .Turn(EnemyRig.Head, (0f, D(4f)), (0.35f, D(-14f)), (0.55f, D(10f)), (1.1f, D(4f)))
        .Turn(EnemyRig.ArmL, (0f, D(-28f, 0f, -14f)), (0.35f, D(-170f, 0f, -30f)), (0.55f, D(-40f, 0f, 30f)), (0.8f, D(-30f, 0f, 20f)), (1.1f, D(-28f, 0f, -14f)))
        .Turn(EnemyRig.ArmR, (0f, D(-34f, 0f, 10f)), (0.35f, D(-170f, 0f, 30f)), (0.55f, D(-40f, 0f, -30f)), (0.8f, D(-30f, 0f, -20f)), (1.1f, D(-34f, 0f, 10f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-40f)), (0.35f, D(-70f)), (0.55f, D(-5f)), (1.1f, D(-40f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (0.35f, D(-70f)), (0.55f, D(-5f)), (1.1f, D(-30f)))
        .Tentacles((k, j, u) => Curl(j, u < 0.35f ? -20f * u / 0.35f : u < 0.6f ? -20f + 70f * (u - 0.35f) / 0.25f : 50f * (1f - u) / 0.4f))
        // Enraged, it blinks away as it rears back, and the swing comes from where it lands; a volley or beam holds it still.
        .On(events, 0.15f, nameof(Mindflayer.HighDifficultyTeleport))
        .On(events, 0.3f, nameof(Mindflayer.SwingStart))
        .On(events, 0.42f, nameof(Mindflayer.DamageStart))
        .On(events, 0.62f, nameof(Mindflayer.DamageEnd))
        .On(events, 0.7f, nameof(Mindflayer.MeleeTeleport))
        .On(events, 1.05f, nameof(Mindflayer.StopAction));

    // The tentacles rear back and spread as the charge gathers, then whip forward together to loose the volley.
    static AnimationClip VolleyClip(bool events) => new AnimationClip(Named("volley", events), 1.4f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.7f, D(-12f)), (0.8f, D(16f)), (1.4f, D(4f)))
        .Turn(EnemyRig.Head, (0f, D(4f)), (0.7f, D(-10f)), (0.8f, D(12f)), (1.4f, D(4f)))
        .Turn(EnemyRig.ArmL, (0f, D(-28f, 0f, -14f)), (0.7f, D(-60f, 0f, -60f)), (0.8f, D(-80f, 0f, -30f)), (1.4f, D(-28f, 0f, -14f)))
        .Turn(EnemyRig.ArmR, (0f, D(-34f, 0f, 10f)), (0.7f, D(-60f, 0f, 60f)), (0.8f, D(-80f, 0f, 30f)), (1.4f, D(-34f, 0f, 10f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-40f)), (0.7f, D(-20f)), (1.4f, D(-40f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (0.7f, D(-20f)), (1.4f, D(-30f)))
        .Tentacles((k, j, u) => Curl(j, u < 0.5f ? -45f * u / 0.5f + 4f * MathF.Sin(u * 60f + k) : u < 0.57f ? -45f + 120f * (u - 0.5f) / 0.07f : 75f * (1f - u) / 0.43f)
            + D(0f, 0f, (k - (TentacleCount - 1) * 0.5f) * (u < 0.5f ? 8f * u / 0.5f : 8f * (1f - u) / 0.5f)), samples: 15)
        .On(events, 0.8f, nameof(Mindflayer.ShootProjectiles))
        .On(events, 1.35f, nameof(Mindflayer.StopAction));

    static readonly Vector3 PointingArm = D(-95f, 0f, 4f);

    // The right hand comes up at the target and the tentacles spread wide behind it like a fan as the beam charges.
    static AnimationClip BeamClip(bool events) => new AnimationClip(Named("beam", events), 1f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.6f, D(-6f, 10f)), (1f, D(-4f, 10f)))
        .Turn(EnemyRig.ArmR, (0f, D(-34f, 0f, 10f)), (0.5f, PointingArm), (1f, PointingArm))
        .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (0.5f, D(0f)), (1f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-28f, 0f, -14f)), (0.5f, D(-20f, 0f, -40f)), (1f, D(-20f, 0f, -40f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-40f)), (1f, D(-60f)))
        .Tentacles((k, j, u) => Curl(j, -12f * u) + D(0f, 0f, (k - (TentacleCount - 1) * 0.5f) * 9f * u))
        .On(events, 0.25f, nameof(Mindflayer.LockTarget))
        .On(events, 0.9f, nameof(Mindflayer.StartBeam));

    // Held out while the beam sweeps, the hand shaking with it.
    static AnimationClip HoldClip(bool events) => new AnimationClip(Named("beaming", events), 0.2f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(-4f, 10f)), (0.2f, D(-4f, 10f)))
        .Turn(EnemyRig.ArmR, (0f, PointingArm), (0.1f, PointingArm + D(2f, 0f, 1f)), (0.2f, PointingArm))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.2f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -40f)), (0.2f, D(-20f, 0f, -40f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-60f)), (0.2f, D(-60f)))
        .Tentacles((k, j, u) => Curl(j, -12f + 3f * MathF.Sin(MathF.Tau * u + k)) + D(0f, 0f, (k - (TentacleCount - 1) * 0.5f) * 9f), samples: 5);

    static AnimationClip BeamEndClip(bool events) => new AnimationClip(Named("beam end", events), 0.5f)
        .Turn(EnemyRig.Chest, (0f, D(-4f, 10f)), (0.5f, D(4f)))
        .Turn(EnemyRig.ArmR, (0f, PointingArm), (0.5f, D(-34f, 0f, 10f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.5f, D(-30f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -40f)), (0.5f, D(-28f, 0f, -14f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-60f)), (0.5f, D(-40f)))
        .Tentacles((k, j, u) => Curl(j, -12f * (1f - u)) + D(0f, 0f, (k - (TentacleCount - 1) * 0.5f) * 9f * (1f - u)), samples: 5)
        .On(events, 0.45f, nameof(Mindflayer.StopAction));

    // Thrown back with its arms flung wide, the tentacles thrashing as the charge inside it builds to bursting.
    static AnimationClip DeathClip(bool events) => new AnimationClip(Named("death", events), 2f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.3f, D(-30f, 0f, 8f)), (1f, D(-24f, 0f, -8f)), (2f, D(-34f)))
        .Turn(EnemyRig.Head, (0f, D(4f)), (0.3f, D(-40f, 20f)), (1f, D(-30f, -20f)), (2f, D(-45f)))
        .Turn(EnemyRig.ArmL, (0f, D(-28f, 0f, -14f)), (0.3f, D(-90f, 0f, -90f)), (2f, D(-110f, 0f, -100f)))
        .Turn(EnemyRig.ArmR, (0f, D(-34f, 0f, 10f)), (0.3f, D(-90f, 0f, 90f)), (2f, D(-110f, 0f, 100f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-40f)), (2f, D(-10f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (2f, D(-10f)))
        .Tentacles((k, j, u) => Curl(j, 35f * MathF.Sin(u * 28f + k * 1.7f + j)) + D(0f, 0f, 20f * MathF.Sin(u * 21f + k)), samples: 21);
}
