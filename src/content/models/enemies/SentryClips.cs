namespace Morvantic.Content;

/// <summary>
/// The Sentry's clips. It stomps about squat and wide-legged; to aim it plants its feet apart, drives them into
/// the floor one after the other, runs its barrel out and swings its upper body round to the player; the shot
/// throws it back on its heels and it wrenches its feet free; a broken aim staggers it. Its kick is a short
/// forward stamp of the right foot. The upper body turns on a pivot of its own, so its bones sit deeper than
/// a plain rig's.
/// </summary>
public static class SentryClips
{
    public const string Torso = EnemyRig.Hips + "/Lean/Torso";
    public const string Chest = Torso + "/Frame/Chest";
    public const string Head = Chest + "/Head";
    public const string ArmL = Chest + "/ArmL";
    public const string ArmR = Chest + "/ArmR";
    public const string ForearmL = ArmL + "/ForearmL";
    public const string ForearmR = ArmR + "/ForearmR";

    public const string Walk = "Walk";
    public const string Windup = "Windup";
    public const string Aim = "Aim";
    public const string Retract = "Retract";
    public const string Interrupted = "Interrupted";
    public const string KickState = "Kick";

    /// <summary>Each action clip fires every event its action needs; one without its end leaves the Sentry standing for good.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Sentry windup"] = [nameof(Turret.ExtendBarrel), nameof(Turret.LodgeFoot), nameof(Turret.Thunk), nameof(Turret.BodyTrack), nameof(Turret.StartAiming)],
        ["Sentry shot"] = [nameof(Turret.UnlodgeFoot), nameof(Turret.StopAction)],
        ["Sentry retract"] = [nameof(Turret.UnlodgeFoot), nameof(Turret.BodyReset), nameof(Turret.StopAction)],
        ["Sentry interrupted"] = [nameof(Turret.UnlodgeFoot), nameof(Turret.StopAction)],
        ["Sentry kick"] = [nameof(Turret.DamageStart), nameof(Turret.DamageStop), nameof(Turret.StopAction)],
        ["Sentry walk"] = [nameof(Turret.FootStep)],
    };

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var running = c.AddBool("Running");
        var aiming = c.AddBool("Aiming");
        var kick = c.AddTrigger(Turret.KickTrigger);
        var interrupt = c.AddTrigger(Turret.InterruptTrigger);
        c.AddBool("Falling");
        var layer = c.Base;
        var idle = layer.AddState(Turret.IdleState, IdleClip());
        var walk = layer.AddState(Walk, WalkClip());
        layer.DefaultState = idle;
        idle.To(walk).If(running).Fade(0.15f);
        walk.To(idle).IfNot(running).Fade(0.15f);
        // The wind-up runs on into the aim, which the shot, a retreat or a stagger ends.
        var windup = layer.AddState(Windup, WindupClip());
        var aim = layer.AddState(Aim, AimClip());
        var retract = layer.AddState(Retract, RetractClip()).Tag(HuskClips.WiringTag);
        var shot = layer.AddState(Turret.ShootState, ShotClip()).Tag(HuskClips.WiringTag);
        var stagger = layer.AddState(Interrupted, InterruptClip()).Tag(HuskClips.WiringTag);
        var stamp = layer.AddState(KickState, KickClip()).Tag(HuskClips.WiringTag);
        idle.To(windup).If(aiming).Fade(0.1f);
        walk.To(windup).If(aiming).Fade(0.1f);
        windup.To(aim).AtExit().Fade(0.05f);
        // An aim given up before the shot pulls the feet out and turns back.
        windup.To(retract).IfNot(aiming).Fade(0.1f);
        aim.To(retract).IfNot(aiming).Fade(0.1f);
        retract.To(idle).AtExit().Fade(0.15f);
        shot.To(idle).AtExit().Fade(0.2f);
        layer.FromAny(stagger).If(interrupt).NotToSelf().Fade(0.05f);
        stagger.To(idle).AtExit().Fade(0.2f);
        layer.FromAny(stamp).If(kick).NotToSelf().Fade(0.05f);
        stamp.To(idle).AtExit().Fade(0.15f);
        return c;
    }

    // Squat on bent legs, the gun arm folded, the head sweeping slowly.
    static AnimationClip IdleClip() => new AnimationClip("Sentry idle", 2.8f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-12f, 0f, -8f)), (2.8f, D(-12f, 0f, -8f)))
        .Turn(EnemyRig.LegR, (0f, D(-12f, 0f, 8f)), (2.8f, D(-12f, 0f, 8f)))
        .Turn(EnemyRig.ShinL, (0f, D(22f)), (1.4f, D(26f)), (2.8f, D(22f)))
        .Turn(EnemyRig.ShinR, (0f, D(22f)), (1.4f, D(26f)), (2.8f, D(22f)))
        .Turn(Chest, (0f, D(-4f)), (1.4f, D(-2f)), (2.8f, D(-4f)))
        .Turn(Head, (0f, D(0f, -25f)), (1.4f, D(0f, 25f)), (2.8f, D(0f, -25f)))
        .Turn(ArmL, (0f, D(-20f, 0f, -20f)), (2.8f, D(-20f, 0f, -20f)))
        .Turn(ArmR, (0f, D(-20f, 0f, 20f)), (2.8f, D(-20f, 0f, 20f)))
        .Turn(ForearmL, (0f, D(-50f)), (2.8f, D(-50f)))
        .Turn(ForearmR, (0f, D(-50f)), (2.8f, D(-50f)));

    // A heavy, rolling stomp; each foot comes down with a clank.
    static AnimationClip WalkClip() => new AnimationClip("Sentry walk", 0.9f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-35f, 0f, -8f)), (0.45f, D(20f, 0f, -8f)), (0.9f, D(-35f, 0f, -8f)))
        .Turn(EnemyRig.LegR, (0f, D(20f, 0f, 8f)), (0.45f, D(-35f, 0f, 8f)), (0.9f, D(20f, 0f, 8f)))
        .Turn(EnemyRig.ShinL, (0f, D(30f)), (0.2f, D(50f)), (0.45f, D(10f)), (0.9f, D(30f)))
        .Turn(EnemyRig.ShinR, (0f, D(10f)), (0.45f, D(30f)), (0.65f, D(50f)), (0.9f, D(10f)))
        .Turn(Chest, (0f, D(0f, 0f, 5f)), (0.45f, D(0f, 0f, -5f)), (0.9f, D(0f, 0f, 5f)))
        .Turn(ArmL, (0f, D(-10f, 0f, -20f)), (0.45f, D(-30f, 0f, -20f)), (0.9f, D(-10f, 0f, -20f)))
        .Turn(ArmR, (0f, D(-30f, 0f, 20f)), (0.45f, D(-10f, 0f, 20f)), (0.9f, D(-30f, 0f, 20f)))
        .Turn(ForearmL, (0f, D(-45f)), (0.9f, D(-45f)))
        .Turn(ForearmR, (0f, D(-45f)), (0.9f, D(-45f)))
        .Event(0.4f, nameof(Turret.FootStep), 0f)
        .Event(0.85f, nameof(Turret.FootStep), 0f);

    // The feet part wide, each is driven down in turn, the barrel runs out and the body swings round.
    static AnimationClip WindupClip() => new AnimationClip("Sentry windup", 0.9f)
        .Turn(EnemyRig.LegL, (0f, D(-12f, 0f, -8f)), (0.3f, D(-30f, 0f, -24f)), (0.9f, D(-30f, 0f, -24f)))
        .Turn(EnemyRig.LegR, (0f, D(-12f, 0f, 8f)), (0.45f, D(-30f, 0f, 24f)), (0.9f, D(-30f, 0f, 24f)))
        .Turn(EnemyRig.ShinL, (0f, D(22f)), (0.15f, D(50f)), (0.3f, D(40f)), (0.9f, D(40f)))
        .Turn(EnemyRig.ShinR, (0f, D(22f)), (0.3f, D(50f)), (0.45f, D(40f)), (0.9f, D(40f)))
        .Turn(Chest, (0f, D(-4f)), (0.45f, D(6f)), (0.9f, D(0f)))
        .Turn(ArmL, (0f, D(-20f, 0f, -20f)), (0.6f, D(-70f, 0f, -10f)), (0.9f, D(-70f, 0f, -10f)))
        .Turn(ArmR, (0f, D(-20f, 0f, 20f)), (0.6f, D(-70f, 0f, 10f)), (0.9f, D(-70f, 0f, 10f)))
        .Turn(ForearmL, (0f, D(-50f)), (0.6f, D(-20f)), (0.9f, D(-20f)))
        .Turn(ForearmR, (0f, D(-50f)), (0.6f, D(-20f)), (0.9f, D(-20f)))
        .Event(0.1f, nameof(Turret.ExtendBarrel))
        .Event(0.3f, nameof(Turret.LodgeFoot), 0)
        .Event(0.45f, nameof(Turret.LodgeFoot), 1)
        .Event(0.47f, nameof(Turret.Thunk))
        .Event(0.6f, nameof(Turret.BodyTrack))
        .Event(0.85f, nameof(Turret.StartAiming));

    // Held braced while the behaviour turns the body; the legs tremble under it.
    static AnimationClip AimClip() => new AnimationClip("Sentry aim", 0.4f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-30f, 0f, -24f)), (0.2f, D(-31f, 0f, -24f)), (0.4f, D(-30f, 0f, -24f)))
        .Turn(EnemyRig.LegR, (0f, D(-30f, 0f, 24f)), (0.2f, D(-31f, 0f, 24f)), (0.4f, D(-30f, 0f, 24f)))
        .Turn(EnemyRig.ShinL, (0f, D(40f)), (0.4f, D(40f)))
        .Turn(EnemyRig.ShinR, (0f, D(40f)), (0.4f, D(40f)))
        .Turn(ArmL, (0f, D(-70f, 0f, -10f)), (0.4f, D(-70f, 0f, -10f)))
        .Turn(ArmR, (0f, D(-70f, 0f, 10f)), (0.4f, D(-70f, 0f, 10f)))
        .Turn(ForearmL, (0f, D(-20f)), (0.4f, D(-20f)))
        .Turn(ForearmR, (0f, D(-20f)), (0.4f, D(-20f)));

    static AnimationClip RetractClip() => new AnimationClip("Sentry retract", 0.7f)
        .Turn(EnemyRig.LegL, (0f, D(-30f, 0f, -24f)), (0.2f, D(-50f, 0f, -24f)), (0.7f, D(-12f, 0f, -8f)))
        .Turn(EnemyRig.LegR, (0f, D(-30f, 0f, 24f)), (0.35f, D(-50f, 0f, 24f)), (0.7f, D(-12f, 0f, 8f)))
        .Turn(EnemyRig.ShinL, (0f, D(40f)), (0.2f, D(70f)), (0.7f, D(22f)))
        .Turn(EnemyRig.ShinR, (0f, D(40f)), (0.35f, D(70f)), (0.7f, D(22f)))
        .Turn(ArmL, (0f, D(-70f, 0f, -10f)), (0.7f, D(-20f, 0f, -20f)))
        .Turn(ArmR, (0f, D(-70f, 0f, 10f)), (0.7f, D(-20f, 0f, 20f)))
        .Event(0.05f, nameof(Turret.BodyReset))
        .Event(0.2f, nameof(Turret.UnlodgeFoot), 0)
        .Event(0.35f, nameof(Turret.UnlodgeFoot), 1)
        .Event(0.65f, nameof(Turret.StopAction));

    // Thrown back on its heels by the shot, then each foot wrenched out of the floor.
    static AnimationClip ShotClip() => new AnimationClip("Sentry shot", 1.1f)
        .Turn(Chest, (0f, D(0f)), (0.06f, D(-22f)), (0.4f, D(-8f)), (1.1f, D(-4f)))
        .Turn(Head, (0f, D(0f)), (0.06f, D(-15f)), (0.5f, D(0f)))
        .Turn(EnemyRig.LegL, (0f, D(-30f, 0f, -24f)), (0.5f, D(-30f, 0f, -24f)), (0.65f, D(-50f, 0f, -20f)), (1.1f, D(-12f, 0f, -8f)))
        .Turn(EnemyRig.LegR, (0f, D(-30f, 0f, 24f)), (0.7f, D(-30f, 0f, 24f)), (0.85f, D(-50f, 0f, 20f)), (1.1f, D(-12f, 0f, 8f)))
        .Turn(EnemyRig.ShinL, (0f, D(40f)), (0.5f, D(40f)), (0.65f, D(70f)), (1.1f, D(22f)))
        .Turn(EnemyRig.ShinR, (0f, D(40f)), (0.7f, D(40f)), (0.85f, D(70f)), (1.1f, D(22f)))
        .Turn(ArmL, (0f, D(-70f, 0f, -10f)), (0.1f, D(-90f, 0f, -30f)), (1.1f, D(-20f, 0f, -20f)))
        .Turn(ArmR, (0f, D(-70f, 0f, 10f)), (0.1f, D(-90f, 0f, 30f)), (1.1f, D(-20f, 0f, 20f)))
        .Event(0.55f, nameof(Turret.UnlodgeFoot), 0)
        .Event(0.75f, nameof(Turret.UnlodgeFoot), 1)
        .Event(0.8f, nameof(Turret.BodyReset))
        .Event(1.05f, nameof(Turret.StopAction));

    // A jolt as if struck in the head, the arms flung up, and the feet torn loose as it staggers.
    static AnimationClip InterruptClip() => new AnimationClip("Sentry interrupted", 1.2f)
        .Turn(Chest, (0f, D(0f)), (0.1f, D(-25f, 0f, 12f)), (0.5f, D(10f, 0f, -8f)), (1.2f, D(-4f)))
        .Turn(Head, (0f, D(0f)), (0.1f, D(-30f, 20f)), (0.6f, D(10f, -10f)), (1.2f, D(0f)))
        .Turn(ArmL, (0f, D(-70f, 0f, -10f)), (0.15f, D(-120f, 0f, -50f)), (1.2f, D(-20f, 0f, -20f)))
        .Turn(ArmR, (0f, D(-70f, 0f, 10f)), (0.15f, D(-120f, 0f, 50f)), (1.2f, D(-20f, 0f, 20f)))
        .Turn(EnemyRig.LegL, (0f, D(-30f, 0f, -24f)), (0.3f, D(-55f, 0f, -20f)), (1.2f, D(-12f, 0f, -8f)))
        .Turn(EnemyRig.LegR, (0f, D(-30f, 0f, 24f)), (0.45f, D(-55f, 0f, 20f)), (1.2f, D(-12f, 0f, 8f)))
        .Turn(EnemyRig.ShinL, (0f, D(40f)), (0.3f, D(75f)), (1.2f, D(22f)))
        .Turn(EnemyRig.ShinR, (0f, D(40f)), (0.45f, D(75f)), (1.2f, D(22f)))
        .Event(0.3f, nameof(Turret.UnlodgeFoot), 0)
        .Event(0.45f, nameof(Turret.UnlodgeFoot), 1)
        .Event(0.5f, nameof(Turret.BodyReset))
        .Event(1.15f, nameof(Turret.StopAction));

    // The right knee drawn up high, then the foot driven straight out at chest height.
    static AnimationClip KickClip() => new AnimationClip("Sentry kick", 0.8f)
        .Turn(EnemyRig.LegR, (0f, D(-12f, 0f, 8f)), (0.25f, D(-95f, 0f, 4f)), (0.38f, D(-85f)), (0.55f, D(-40f)), (0.8f, D(-12f, 0f, 8f)))
        .Turn(EnemyRig.ShinR, (0f, D(22f)), (0.25f, D(110f)), (0.38f, D(5f)), (0.55f, D(30f)), (0.8f, D(22f)))
        .Turn(EnemyRig.LegL, (0f, D(-12f, 0f, -8f)), (0.38f, D(5f, 0f, -8f)), (0.8f, D(-12f, 0f, -8f)))
        .Turn(Chest, (0f, D(-4f)), (0.25f, D(-14f)), (0.38f, D(8f)), (0.8f, D(-4f)))
        .Turn(ArmL, (0f, D(-20f, 0f, -20f)), (0.38f, D(20f, 0f, -40f)), (0.8f, D(-20f, 0f, -20f)))
        .Turn(ArmR, (0f, D(-20f, 0f, 20f)), (0.38f, D(20f, 0f, 40f)), (0.8f, D(-20f, 0f, 20f)))
        .Event(0.3f, nameof(Turret.DamageStart))
        .Event(0.5f, nameof(Turret.DamageStop))
        .Event(0.75f, nameof(Turret.StopAction));
}
