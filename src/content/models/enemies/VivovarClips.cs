namespace Morvantic.Content;

/// <summary>
/// The angel's clips. It hangs in the air with its legs trailing and its wings half spread; every move summons
/// its weapon at the start, raises it high and back so that a player sees what comes, and swings or throws it
/// through. The spear is drawn back over the shoulder, the zweihander over the head in both hands, the sword
/// low at the hip for the stinger's lunge, the axes held out wide before they are flung. The intro kneels in
/// prayer, shakes, lifts its head and draws two swords; the outro stands, spreads its wings, rages and is gone.
/// </summary>
public static class VivovarClips
{
    /// <summary>The intro's number for its end, when the fight begins.</summary>
    public const int IntroOverEvent = 0;

    /// <summary>The outro clip's length, to the moment it is gone.</summary>
    public const float OutroSeconds = 4.2f;

    public const float IntroSeconds = 6.4f;

    static string Named(string what, bool events) => (events ? "Vivovar " : "Vivovar after-image ") + what;

    /// <summary>Each clip's events: a move that never reaches its end, or a throw that never lets go, would leave the angel hanging in it for good.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Vivovar idle"] = [nameof(Vivovar.RandomizeDirection)],
        ["Vivovar enrage"] = [nameof(Vivovar.EnrageNow), nameof(Vivovar.StopAction)],
        ["Vivovar axe throw"] = [nameof(Vivovar.EnableWeapon), nameof(Vivovar.ThrowWeapon), nameof(Vivovar.StopAction)],
        ["Vivovar spear ready"] = [nameof(Vivovar.EnableWeapon), nameof(Vivovar.SpearAttack)],
        ["Vivovar spear throw"] = [nameof(Vivovar.ThrowWeapon), nameof(Vivovar.StopAction)],
        ["Vivovar stinger combo"] = [nameof(Vivovar.EnableWeapon), nameof(Vivovar.DamageStartLeft), nameof(Vivovar.DamageStopLeft), nameof(Vivovar.EnrageTeleport), nameof(Vivovar.StopAction)],
        ["Vivovar zweihander dash"] = [nameof(Vivovar.EnableWeapon), nameof(Vivovar.StartDash)],
        ["Vivovar zweihander combo"] = [nameof(Vivovar.DamageStartRight), nameof(Vivovar.DamageStopRight), nameof(Vivovar.SpawnRightHandWeapon), nameof(Vivovar.ThrowWeapon), nameof(Vivovar.StopAction)],
        ["Vivovar intro"] = [nameof(VivovarIntro.StartShaking), nameof(VivovarIntro.StopShaking), nameof(VivovarIntro.StartTracking), nameof(VivovarIntro.SwordPull), nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent)],
        ["Vivovar outro"] = [nameof(VivovarOutro.EnableWings), nameof(VivovarOutro.RageStart), nameof(VivovarOutro.Disappear)],
    };

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    // The pose it hangs in: arms loose and a little forward, legs trailing, knees bent.
    static readonly Vector3 ArmLRest = D(-20f, 0f, -14f), ArmRRest = D(-22f, 0f, 14f), ForeRest = D(-30f);
    static readonly Vector3 LegLRest = D(18f, 0f, -4f), LegRRest = D(26f, 0f, 4f), ShinLRest = D(32f), ShinRRest = D(44f);

    /// <param name="events">False for an after-image, which plays the same states but calls nothing.</param>
    public static AnimatorController Controller(string name, Func<GameObject?> axes, Func<GameObject?> spear, Func<GameObject?> zweihander, bool events = true)
    {
        var c = new AnimatorController(name);
        var layer = c.Base;
        var idle = layer.AddState(Vivovar.IdleState, IdleClip(events));
        layer.DefaultState = idle;
        var tag = events ? HuskClips.WiringTag : "";
        State(layer, idle, Vivovar.JuggleState, JuggleClip(events), toIdle: false);
        State(layer, idle, Vivovar.EnrageState, EnrageClip(events), toIdle: true).Tag(tag);
        State(layer, idle, Vivovar.AxeThrowState, AxeThrowClip(events, axes), toIdle: true).Tag(tag);
        State(layer, idle, Vivovar.SpearReadyState, SpearReadyClip(events), toIdle: false);
        State(layer, idle, Vivovar.SpearDownState, SpearDownClip(events), toIdle: false);
        State(layer, idle, Vivovar.SpearStingerState, SpearStingerClip(events), toIdle: false);
        State(layer, idle, Vivovar.SpearThrowState, SpearThrowClip(events, spear), toIdle: true).Tag(tag);
        State(layer, idle, Vivovar.StingerComboState, StingerClip(events), toIdle: true).Tag(tag);
        State(layer, idle, Vivovar.ZweiDashState, ZweiDashClip(events), toIdle: false);
        State(layer, idle, Vivovar.ZweiComboState, ZweiComboClip(events, zweihander), toIdle: true).Tag(tag);
        return c;
    }

    static AnimatorState State(AnimatorLayer layer, AnimatorState idle, string name, AnimationClip clip, bool toIdle)
    {
        var state = layer.AddState(name, clip);
        if (toIdle) state.To(idle).AtExit().Fade(0.2f);
        return state;
    }

    static AnimationClip On(this AnimationClip clip, bool events, float time, string function) => events ? clip.Event(time, function) : clip;

    static AnimationClip On(this AnimationClip clip, bool events, float time, string function, int argument) => events ? clip.Event(time, function, argument) : clip;

    static AnimationClip Throw(this AnimationClip clip, bool events, float time, Func<GameObject?> projectile) => events ? clip.Event(time, nameof(Vivovar.ThrowWeapon), projectile()) : clip;

    /// <summary>The legs trail through every clip as they do at rest, with a slow sway.</summary>
    static AnimationClip Legs(this AnimationClip clip, float sway = 4f)
    {
        var l = clip.Length;
        return clip
            .Turn(EnemyRig.LegL, (0f, LegLRest), (l / 2f, LegLRest + D(sway)), (l, LegLRest))
            .Turn(EnemyRig.LegR, (0f, LegRRest), (l / 2f, LegRRest - D(sway)), (l, LegRRest))
            .Turn(EnemyRig.ShinL, (0f, ShinLRest), (l, ShinLRest))
            .Turn(EnemyRig.ShinR, (0f, ShinRRest), (l, ShinRRest));
    }

    // It breathes in the air, its head turning a little, the hands loose.
    static AnimationClip IdleClip(bool events) => new AnimationClip(Named("idle", events), 2.4f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (1.2f, D(6f)), (2.4f, D(2f)))
        .Turn(EnemyRig.Head, (0f, D(4f, 6f)), (1.2f, D(0f, -6f)), (2.4f, D(4f, 6f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (1.2f, ArmLRest + D(-6f)), (2.4f, ArmLRest))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (1.2f, ArmRRest + D(-6f)), (2.4f, ArmRRest))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (2.4f, ForeRest))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (2.4f, ForeRest))
        .Legs()
        .On(events, 2.3f, nameof(Vivovar.RandomizeDirection));

    // Thrown on its back in the air, limbs flung out; each hit restarts it.
    static AnimationClip JuggleClip(bool events) => new AnimationClip(Named("juggle", events), 0.8f)
        .Turn(EnemyRig.Hips, (0f, D(-10f)), (0.2f, D(-50f)), (0.8f, D(-40f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.2f, D(-30f, 0f, 8f)), (0.8f, D(-20f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.2f, D(-40f)), (0.8f, D(-25f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.2f, D(-60f, 0f, -100f)), (0.8f, D(-50f, 0f, -80f)))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.2f, D(-60f, 0f, 100f)), (0.8f, D(-50f, 0f, 80f)))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.8f, D(-10f)))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (0.8f, D(-10f)))
        .Turn(EnemyRig.LegL, (0f, LegLRest), (0.2f, D(50f)), (0.8f, D(30f)))
        .Turn(EnemyRig.LegR, (0f, LegRRest), (0.2f, D(-10f)), (0.8f, D(10f)))
        .Turn(EnemyRig.ShinL, (0f, ShinLRest), (0.8f, D(60f)))
        .Turn(EnemyRig.ShinR, (0f, ShinRRest), (0.8f, D(20f)));

    // It curls in on itself with its fists at its temples, then throws its arms wide as the rage takes it.
    static AnimationClip EnrageClip(bool events) => new AnimationClip(Named("enrage", events), 1.8f)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (0.6f, D(30f)), (0.8f, D(-25f)), (1.8f, D(2f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.6f, D(30f)), (0.8f, D(-35f)), (1.8f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.6f, D(-150f, 0f, 20f)), (0.8f, D(-80f, 0f, -110f)), (1.8f, ArmLRest))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.6f, D(-150f, 0f, -20f)), (0.8f, D(-80f, 0f, 110f)), (1.8f, ArmRRest))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.6f, D(-120f)), (0.8f, D(-5f)), (1.8f, ForeRest))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (0.6f, D(-120f)), (0.8f, D(-5f)), (1.8f, ForeRest))
        .Legs(10f)
        .On(events, 0.8f, nameof(Vivovar.EnrageNow))
        .On(events, 1.7f, nameof(Vivovar.StopAction));

    // An axe in each hand held out wide and back; the arms whip forward together and fling them.
    static AnimationClip AxeThrowClip(bool events, Func<GameObject?> axes) => new AnimationClip(Named("axe throw", events), 1.5f)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (0.55f, D(-16f)), (0.7f, D(18f)), (1.5f, D(2f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.55f, D(-120f, 0f, -70f)), (0.7f, D(-80f, 0f, 10f)), (1.5f, ArmLRest))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.55f, D(-120f, 0f, 70f)), (0.7f, D(-80f, 0f, -10f)), (1.5f, ArmRRest))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.55f, D(-80f)), (0.7f, D(0f)), (1.5f, ForeRest))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (0.55f, D(-80f)), (0.7f, D(0f)), (1.5f, ForeRest))
        .Legs()
        .On(events, 0.05f, nameof(Vivovar.EnableWeapon))
        .On(events, 0.2f, nameof(Vivovar.LookAtTarget), 0)
        .Throw(events, 0.68f, axes)
        .On(events, 0.75f, nameof(Vivovar.FollowTarget))
        .On(events, 1.35f, nameof(Vivovar.StopAction));

    static readonly Vector3 SpearBack = D(-160f, 0f, 20f), SpearDown = D(-10f, 0f, 8f);

    // The spear drawn back high over the right shoulder, the left hand reaching at the target.
    static AnimationClip SpearReadyClip(bool events) => new AnimationClip(Named("spear ready", events), 0.9f)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (0.6f, D(-10f, -20f)), (0.9f, D(-10f, -20f)))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.6f, SpearBack), (0.9f, SpearBack))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (0.6f, D(-40f)), (0.9f, D(-40f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.6f, D(-90f, 0f, -10f)), (0.9f, D(-90f, 0f, -10f)))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.9f, D(-5f)))
        .Legs()
        .On(events, 0.05f, nameof(Vivovar.EnableWeapon))
        .On(events, 0.3f, nameof(Vivovar.LookAtTarget), 0)
        .On(events, 0.85f, nameof(Vivovar.SpearAttack));

    // Straight down the spear from high above, the body a line behind it, the wings swept back.
    static AnimationClip SpearDownClip(bool events) => new AnimationClip(Named("spear down", events), 0.6f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(30f)), (0.6f, D(30f)))
        .Turn(EnemyRig.Head, (0f, D(20f)), (0.6f, D(20f)))
        .Turn(EnemyRig.ArmR, (0f, D(-150f, 0f, 6f)), (0.3f, D(-146f, 0f, 6f)), (0.6f, D(-150f, 0f, 6f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-5f)), (0.6f, D(-5f)))
        .Turn(EnemyRig.ArmL, (0f, D(30f, 0f, -20f)), (0.6f, D(30f, 0f, -20f)))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.6f, ForeRest))
        .Legs(2f);

    // Level along the floor behind the spear's point, arm straight out ahead.
    static AnimationClip SpearStingerClip(bool events) => new AnimationClip(Named("spear stinger", events), 0.6f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(20f)), (0.6f, D(20f)))
        .Turn(EnemyRig.ArmR, (0f, D(-95f, 0f, 2f)), (0.6f, D(-95f, 0f, 2f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.6f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(20f, 0f, -30f)), (0.6f, D(20f, 0f, -30f)))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.6f, ForeRest))
        .Legs(2f);

    // Drawn back again over the shoulder and thrown overarm.
    static AnimationClip SpearThrowClip(bool events, Func<GameObject?> spear) => new AnimationClip(Named("spear throw", events), 1.3f)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (0.5f, D(-14f, -24f)), (0.65f, D(20f, 10f)), (1.3f, D(2f)))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.5f, SpearBack), (0.65f, D(-80f, 0f, 4f)), (1.3f, ArmRRest))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (0.5f, D(-50f)), (0.65f, D(0f)), (1.3f, ForeRest))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.5f, D(-90f, 0f, -10f)), (0.7f, D(-20f, 0f, -40f)), (1.3f, ArmLRest))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (1.3f, ForeRest))
        .Legs()
        .On(events, 0.05f, nameof(Vivovar.EnableWeapon))
        .On(events, 0.3f, nameof(Vivovar.LookAtTarget), 0)
        .Throw(events, 0.63f, spear)
        .On(events, 1.2f, nameof(Vivovar.StopAction));

    static readonly Vector3 HipDraw = D(30f, 0f, -30f), Thrust = D(-95f, 0f, 0f);

    // The sword low at the left hip, then a lunge with the point straight out; enraged, it blinks and lunges again.
    static AnimationClip StingerClip(bool events) => new AnimationClip(Named("stinger combo", events), 1.8f)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (0.3f, D(10f, 30f)), (0.45f, D(14f, -20f)), (0.75f, D(10f, 30f)), (0.9f, D(14f, -20f)), (1.8f, D(2f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.3f, HipDraw), (0.45f, Thrust), (0.7f, Thrust), (0.78f, HipDraw), (0.9f, Thrust), (1.2f, Thrust), (1.8f, ArmLRest))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.3f, D(-70f)), (0.45f, D(0f)), (0.75f, D(-70f)), (0.9f, D(0f)), (1.8f, ForeRest))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.45f, D(30f, 0f, 30f)), (1.8f, ArmRRest))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (1.8f, ForeRest))
        .Legs()
        .On(events, 0.05f, nameof(Vivovar.EnableWeapon))
        .On(events, 0.2f, nameof(Vivovar.LookAtTarget), 0)
        .On(events, 0.4f, nameof(Vivovar.DamageStartLeft), 20)
        .On(events, 0.58f, nameof(Vivovar.DamageStopLeft), 0)
        .On(events, 0.65f, nameof(Vivovar.EnrageTeleport), 1)
        .On(events, 0.7f, nameof(Vivovar.LookAtTarget), 0)
        .On(events, 0.86f, nameof(Vivovar.DamageStartLeft), 20)
        .On(events, 1.04f, nameof(Vivovar.DamageStopLeft), 0)
        .On(events, 1.1f, nameof(Vivovar.FollowTarget))
        .On(events, 1.65f, nameof(Vivovar.StopAction));

    static readonly Vector3 Overhead = D(-175f, 0f, 0f), Cut = D(-40f, 0f, 0f);

    // The zweihander raised high in both hands; then the dash, held so until it arrives.
    static AnimationClip ZweiDashClip(bool events) => new AnimationClip(Named("zweihander dash", events), 1f)
        .Turn(EnemyRig.Chest, (0f, D(2f)), (0.5f, D(-18f)), (1f, D(-18f)))
        .Turn(EnemyRig.ArmR, (0f, ArmRRest), (0.5f, Overhead + D(0f, 0f, -10f)), (1f, Overhead + D(0f, 0f, -10f)))
        .Turn(EnemyRig.ArmL, (0f, ArmLRest), (0.5f, Overhead + D(0f, 0f, 10f)), (1f, Overhead + D(0f, 0f, 10f)))
        .Turn(EnemyRig.ForearmR, (0f, ForeRest), (0.5f, D(-50f)), (1f, D(-50f)))
        .Turn(EnemyRig.ForearmL, (0f, ForeRest), (0.5f, D(-50f)), (1f, D(-50f)))
        .Legs()
        .On(events, 0.05f, nameof(Vivovar.EnableWeapon))
        .On(events, 0.15f, nameof(Vivovar.LookAtTarget), 0)
        .On(events, 0.6f, nameof(Vivovar.StartDash));

    // Two great cuts down from overhead; the second half, where a followed throw lands it, summons the blade again, cuts and throws it.
    static AnimationClip ZweiComboClip(bool events, Func<GameObject?> zweihander) => new AnimationClip(Named("zweihander combo", events), 2.4f)
        .Turn(EnemyRig.Chest, (0f, D(-18f)), (0.35f, D(24f)), (0.9f, D(-18f)), (1.45f, D(24f)), (1.8f, D(-10f)), (2f, D(20f)), (2.4f, D(2f)))
        .Turn(EnemyRig.ArmR, (0f, Overhead), (0.35f, Cut), (0.9f, Overhead), (1.45f, Cut), (1.8f, D(-150f, 0f, 30f)), (2f, D(-70f)), (2.4f, ArmRRest))
        .Turn(EnemyRig.ArmL, (0f, Overhead), (0.35f, Cut), (0.9f, Overhead), (1.45f, Cut), (2.4f, ArmLRest))
        .Turn(EnemyRig.ForearmR, (0f, D(-50f)), (0.35f, D(-5f)), (0.9f, D(-50f)), (1.45f, D(-5f)), (2.4f, ForeRest))
        .Turn(EnemyRig.ForearmL, (0f, D(-50f)), (0.35f, D(-5f)), (0.9f, D(-50f)), (1.45f, D(-5f)), (2.4f, ForeRest))
        .Legs()
        .On(events, 0.02f, nameof(Vivovar.EnableWeapon))
        .On(events, 0.22f, nameof(Vivovar.DamageStartRight), 30)
        .On(events, 0.42f, nameof(Vivovar.DamageStopRight), 0)
        .On(events, 0.6f, nameof(Vivovar.EnrageTeleport), 4)
        .On(events, 1.22f, nameof(Vivovar.SpawnRightHandWeapon), (int)VivovarWeaponType.Zweihander)
        .On(events, 1.24f, nameof(Vivovar.EnableWeapon))
        .On(events, 1.3f, nameof(Vivovar.LookAtTarget), 0)
        .On(events, 1.34f, nameof(Vivovar.DamageStartRight), 30)
        .On(events, 1.52f, nameof(Vivovar.DamageStopRight), 0)
        .On(events, 1.6f, nameof(Vivovar.LookAtTarget), 0)
        .Throw(events, 1.98f, zweihander)
        .On(events, 2.1f, nameof(Vivovar.FollowTarget))
        .On(events, 2.3f, nameof(Vivovar.StopAction));

    /// <summary>The intro figure's clip: kneeling in the air in prayer, it shakes as it wakes, looks up and follows the player, draws both swords and rises.</summary>
    public static AnimatorController IntroController(string name)
    {
        var c = new AnimatorController(name);
        var layer = c.Base;
        var wait = layer.AddState("Waiting", new AnimationClip("Vivovar waiting", 1f, loop: true).Kneel(1f));
        layer.DefaultState = wait;
        layer.AddState(VivovarIntro.IntroState, IntroClip());
        return c;
    }

    static AnimationClip Kneel(this AnimationClip clip, float until) => clip
        .Turn(EnemyRig.LegL, (0f, D(-80f)), (until, D(-80f)))
        .Turn(EnemyRig.ShinL, (0f, D(90f)), (until, D(90f)))
        .Turn(EnemyRig.LegR, (0f, D(10f)), (until, D(10f)))
        .Turn(EnemyRig.ShinR, (0f, D(95f)), (until, D(95f)))
        .Turn(EnemyRig.Chest, (0f, D(20f)), (until, D(20f)))
        .Turn(EnemyRig.Head, (0f, D(35f)), (until, D(35f)))
        .Turn(EnemyRig.ArmL, (0f, D(-40f, 0f, 30f)), (until, D(-40f, 0f, 30f)))
        .Turn(EnemyRig.ArmR, (0f, D(-40f, 0f, -30f)), (until, D(-40f, 0f, -30f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-90f)), (until, D(-90f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-90f)), (until, D(-90f)));

    static AnimationClip IntroClip() => new AnimationClip("Vivovar intro", IntroSeconds)
        .Turn(EnemyRig.LegL, (0f, D(-80f)), (3.6f, D(-80f)), (4.6f, LegLRest), (IntroSeconds, LegLRest))
        .Turn(EnemyRig.ShinL, (0f, D(90f)), (3.6f, D(90f)), (4.6f, ShinLRest), (IntroSeconds, ShinLRest))
        .Turn(EnemyRig.LegR, (0f, D(10f)), (3.6f, D(10f)), (4.6f, LegRRest), (IntroSeconds, LegRRest))
        .Turn(EnemyRig.ShinR, (0f, D(95f)), (3.6f, D(95f)), (4.6f, ShinRRest), (IntroSeconds, ShinRRest))
        .Turn(EnemyRig.Chest, (0f, D(20f)), (2.2f, D(20f)), (2.8f, D(-6f)), (IntroSeconds, D(2f)))
        .Turn(EnemyRig.ArmL, (0f, D(-40f, 0f, 30f)), (3.4f, D(-40f, 0f, 30f)), (3.8f, HipDraw), (4.3f, D(-100f, 0f, -50f)), (IntroSeconds, D(-60f, 0f, -40f)))
        .Turn(EnemyRig.ArmR, (0f, D(-40f, 0f, -30f)), (4f, D(-40f, 0f, -30f)), (4.4f, D(30f, 0f, 30f)), (4.9f, D(-100f, 0f, 50f)), (IntroSeconds, D(-60f, 0f, 40f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-90f)), (3.4f, D(-90f)), (4.3f, D(-10f)), (IntroSeconds, D(-20f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-90f)), (4f, D(-90f)), (4.9f, D(-10f)), (IntroSeconds, D(-20f)))
        .Event(0.3f, nameof(VivovarIntro.StartShaking))
        .Event(2.2f, nameof(VivovarIntro.StopShaking))
        .Event(2.4f, nameof(VivovarIntro.StartTracking))
        .Event(3.8f, nameof(VivovarIntro.SwordPull), 1)
        .Event(4.4f, nameof(VivovarIntro.SwordPull), 2)
        .Event(IntroSeconds - 0.1f, nameof(AnimationEventToMorvanticEvent.ToMorvanticEvent), IntroOverEvent);

    /// <summary>The outro figure's clip: beaten, it hangs still, then spreads its wings, rages and is gone.</summary>
    public static AnimatorController OutroController(string name)
    {
        var c = new AnimatorController(name);
        var layer = c.Base;
        var wait = layer.AddState("Waiting", new AnimationClip("Vivovar beaten", 1f, loop: true).Legs());
        layer.DefaultState = wait;
        layer.AddState(VivovarOutro.OutroState, OutroClip());
        return c;
    }

    static AnimationClip OutroClip() => new AnimationClip("Vivovar outro", OutroSeconds)
        .Turn(EnemyRig.Chest, (0f, D(30f)), (1.2f, D(30f)), (1.8f, D(-4f)), (2.8f, D(20f)), (3.2f, D(-30f)), (OutroSeconds, D(-30f)))
        .Turn(EnemyRig.Head, (0f, D(40f)), (1.4f, D(35f)), (2f, D(0f)), (2.8f, D(25f)), (3.2f, D(-40f)), (OutroSeconds, D(-40f)))
        .Turn(EnemyRig.ArmL, (0f, D(0f, 0f, -8f)), (1.8f, ArmLRest), (2.8f, D(-150f, 0f, 20f)), (3.2f, D(-80f, 0f, -110f)), (OutroSeconds, D(-80f, 0f, -110f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f, 0f, 8f)), (1.8f, ArmRRest), (2.8f, D(-150f, 0f, -20f)), (3.2f, D(-80f, 0f, 110f)), (OutroSeconds, D(-80f, 0f, 110f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-5f)), (2.8f, D(-120f)), (3.2f, D(-5f)), (OutroSeconds, D(-5f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-5f)), (2.8f, D(-120f)), (3.2f, D(-5f)), (OutroSeconds, D(-5f)))
        .Legs()
        .Event(1.6f, nameof(VivovarOutro.EnableWings))
        .Event(3.2f, nameof(VivovarOutro.RageStart))
        .Event(OutroSeconds - 0.1f, nameof(VivovarOutro.Disappear));
}
