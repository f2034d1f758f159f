namespace Morvantic.Content;

/// <summary>
/// The Gutterman's clips. It plods hunched behind the slab of its shield, held square before its chest, with
/// the gun arm levelled from the shoulder. The bash draws the shield back and drives it forward as the body
/// lunges; the shieldless smack is a wide backhand of the bare arm. A struck-off shield or a parried smack
/// rocks it back on its heels. It dies by toppling forward onto its face. While it fires, a layer of its own
/// shakes the gun arm with the recoil.
/// </summary>
public static class GuttermanClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Bash = "ShieldBash";
    public const string Smack = "Smack";
    public const string Stagger = "ShieldBreak";
    public const string Death = "Death";
    public const string Step = nameof(Footsteps.Footstep);

    /// <summary>The events each clip must fire, by clip name: a bash that never ends leaves the Gutterman frozen, a death that never falls leaves a corpse standing.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Gutterman bash"] = [nameof(Gutterman.ShieldBashActive), nameof(Gutterman.ShieldBashStop), nameof(Gutterman.StopAction)],
        ["Gutterman smack"] = [nameof(Gutterman.ShieldBashActive), nameof(Gutterman.ShieldBashStop), nameof(Gutterman.StopAction)],
        ["Gutterman stagger"] = [nameof(Gutterman.StopAction)],
        ["Gutterman death"] = [nameof(Gutterman.FallStart), nameof(Gutterman.FallOver), nameof(Gutterman.DoneDying)],
    };

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    /// <summary>The figure's height from the hips to the crown, which its look is drawn to.</summary>
    public const float Height = 2.5f;

    // The hips' place over the legs, shifted by a distance in world units.
    static Vector3 Hips(float y, float z = 0f) => EnemyRig.HipsAt(Height, new Vector3(0f, y, z));

    // The held pose, over the stoop of the chest: the shield's forearm level and forward, so that the slab stands
    // square before the chest, and the gun arm levelled from the shoulder.
    static readonly Vector3 ShieldArm = D(-30f);
    static readonly Vector3 ShieldForearm = D(-82f);
    static readonly Vector3 GunArm = D(-100f, -4f, 6f);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var walking = c.AddBool("Walking");
        c.AddBool("Shield", true);
        var dead = c.AddBool("Dead");
        var pace = c.AddFloat("WalkSpeed", 1f);
        c.AddBool("Falling");
        var layer = c.Base;
        var idle = layer.AddState(Idle, IdleClip());
        var walk = layer.AddState(Walk, Stride()).Speed(1f, pace);
        layer.DefaultState = idle;
        idle.To(walk).If(walking).IfNot(dead).Fade(0.2f);
        walk.To(idle).IfNot(walking).Fade(0.2f);
        var bash = layer.AddState(Bash, BashClip()).Tag(HuskClips.WiringTag);
        bash.To(idle).AtExit().Fade(0.15f);
        var smack = layer.AddState(Smack, SmackClip()).Tag(HuskClips.WiringTag);
        smack.To(idle).AtExit().Fade(0.15f);
        var stagger = layer.AddState(Stagger, StaggerClip()).Tag(HuskClips.WiringTag);
        stagger.To(idle).AtExit().Fade(0.2f);
        layer.AddState(Death, DeathClip());
        var fire = c.AddLayer("Firing", 0f, mask: new BoneMask(EnemyRig.ArmR));
        fire.DefaultState = fire.AddState("Recoil", RecoilClip());
        return c;
    }

    static AnimationClip Held(AnimationClip clip, float length) => clip
        .Turn(EnemyRig.ArmL, (0f, ShieldArm), (length, ShieldArm))
        .Turn(EnemyRig.ForearmL, (0f, ShieldForearm), (length, ShieldForearm))
        .Turn(EnemyRig.ArmR, (0f, GunArm), (length, GunArm))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (length, D(0f)));

    // Squat and heavy, swaying a little from side to side behind the shield.
    static AnimationClip IdleClip() => Held(new AnimationClip("Gutterman idle", 3f, loop: true), 3f)
        .Turn(EnemyRig.Chest, (0f, D(4f, 3f)), (1.5f, D(7f, -3f)), (3f, D(4f, 3f)))
        .Turn(EnemyRig.Head, (0f, D(-6f, 6f)), (1.5f, D(-6f, -6f)), (3f, D(-6f, 6f)))
        .Turn(EnemyRig.LegL, (0f, D(-8f, 0f, -6f)), (3f, D(-8f, 0f, -6f)))
        .Turn(EnemyRig.LegR, (0f, D(-8f, 0f, 6f)), (3f, D(-8f, 0f, 6f)))
        .Turn(EnemyRig.ShinL, (0f, D(14f)), (3f, D(14f)))
        .Turn(EnemyRig.ShinR, (0f, D(14f)), (3f, D(14f)));

    // A short, flat-footed plod with bent knees; the whole body rolls over each foot as it lands.
    static AnimationClip Stride()
    {
        const float L = 1.1f, H = L / 2f;
        return Held(new AnimationClip("Gutterman walk", L, loop: true), L)
            .Turn(EnemyRig.LegL, (0f, D(-26f, 0f, -5f)), (H, D(18f, 0f, -5f)), (L, D(-26f, 0f, -5f)))
            .Turn(EnemyRig.LegR, (0f, D(18f, 0f, 5f)), (H, D(-26f, 0f, 5f)), (L, D(18f, 0f, 5f)))
            .Turn(EnemyRig.ShinL, (0f, D(12f)), (H * 0.5f, D(40f)), (H, D(10f)), (L, D(12f)))
            .Turn(EnemyRig.ShinR, (0f, D(10f)), (H, D(12f)), (H * 1.5f, D(40f)), (L, D(10f)))
            .Turn(EnemyRig.Chest, (0f, D(6f, 0f, 4f)), (H, D(6f, 0f, -4f)), (L, D(6f, 0f, 4f)))
            .Move(EnemyRig.Hips, (0f, Hips(-0.04f)), (H * 0.5f, Hips(0.03f)), (H, Hips(-0.04f)), (H * 1.5f, Hips(0.03f)), (L, Hips(-0.04f)))
            .Event(H * 0.9f, Step)
            .Event(L * 0.95f, Step);
    }

    // The shield is drawn back to the shoulder (the warning), then rammed forward with the body behind it.
    static AnimationClip BashClip() => new AnimationClip("Gutterman bash", 1.4f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.45f, D(-8f, 30f)), (0.6f, D(22f, -15f)), (1f, D(18f, -10f)), (1.4f, D(4f)))
        .Turn(EnemyRig.ArmL, (0f, ShieldArm), (0.45f, D(-20f, 55f, -30f)), (0.6f, D(-85f, 5f, -5f)), (1f, D(-85f, 5f, -5f)), (1.4f, ShieldArm))
        .Turn(EnemyRig.ForearmL, (0f, ShieldForearm), (0.45f, D(-100f)), (0.6f, D(-20f)), (1f, D(-20f)), (1.4f, ShieldForearm))
        .Turn(EnemyRig.ArmR, (0f, GunArm), (0.45f, D(-80f, 0f, 20f)), (1f, D(-80f, 0f, 20f)), (1.4f, GunArm))
        .Turn(EnemyRig.LegL, (0f, D(-8f)), (0.45f, D(10f)), (0.6f, D(-40f)), (1f, D(-35f)), (1.4f, D(-8f)))
        .Turn(EnemyRig.LegR, (0f, D(-8f)), (0.45f, D(-20f)), (0.6f, D(25f)), (1f, D(20f)), (1.4f, D(-8f)))
        .Turn(EnemyRig.ShinL, (0f, D(14f)), (0.6f, D(30f)), (1.4f, D(14f)))
        .Turn(EnemyRig.ShinR, (0f, D(14f)), (0.6f, D(10f)), (1.4f, D(14f)))
        .Event(0.5f, nameof(Gutterman.ShieldBashActive))
        .Event(0.85f, nameof(Gutterman.ShieldBashStop))
        .Event(1.3f, nameof(Gutterman.StopAction));

    // Without the shield: the bare arm wound far out behind (the parry moment), then swung across in a backhand.
    static AnimationClip SmackClip() => new AnimationClip("Gutterman smack", 1.25f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.4f, D(0f, 40f)), (0.6f, D(15f, -35f)), (1.25f, D(4f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -15f)), (0.4f, D(-70f, 80f, -60f)), (0.6f, D(-80f, -40f, -10f)), (0.9f, D(-60f, -50f, -10f)), (1.25f, D(-20f, 0f, -15f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-30f)), (0.4f, D(-60f)), (0.6f, D(-5f)), (1.25f, D(-30f)))
        .Turn(EnemyRig.ArmR, (0f, GunArm), (1.25f, GunArm))
        .Turn(EnemyRig.LegL, (0f, D(-8f)), (0.6f, D(-30f)), (1.25f, D(-8f)))
        .Turn(EnemyRig.LegR, (0f, D(-8f)), (0.6f, D(15f)), (1.25f, D(-8f)))
        .Event(0.45f, nameof(Gutterman.ShieldBashActive))
        .Event(0.75f, nameof(Gutterman.ShieldBashStop))
        .Event(1.15f, nameof(Gutterman.StopAction));

    // Rocked back on its heels, arms flung wide, and a heavy step to catch itself.
    static AnimationClip StaggerClip() => new AnimationClip("Gutterman stagger", 1.5f)
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.2f, D(-30f, 10f)), (0.8f, D(-20f, -5f)), (1.5f, D(4f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.2f, D(-25f)), (1.5f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, ShieldArm), (0.2f, D(-40f, 0f, -70f)), (1.5f, D(-20f, 0f, -15f)))
        .Turn(EnemyRig.ArmR, (0f, GunArm), (0.2f, D(-30f, 0f, 60f)), (1.5f, GunArm))
        .Turn(EnemyRig.LegL, (0f, D(-8f)), (0.3f, D(25f)), (1.5f, D(-8f)))
        .Turn(EnemyRig.ShinL, (0f, D(14f)), (0.3f, D(30f)), (1.5f, D(14f)))
        .Event(1.4f, nameof(Gutterman.StopAction));

    // The knees give, the body pitches forward and slams down flat on its front, and lies there.
    static AnimationClip DeathClip() => new AnimationClip("Gutterman death", 2.4f)
        .Turn(EnemyRig.Hips, (0f, D(0f)), (0.5f, D(10f)), (1.3f, D(88f)), (1.45f, D(82f)), (2.4f, D(86f)))
        .Move(EnemyRig.Hips, (0f, Hips(0f)), (0.5f, Hips(-0.35f)), (1.3f, Hips(-1.1f, 0.6f)), (2.4f, Hips(-1.15f, 0.6f)))
        .Turn(EnemyRig.Chest, (0f, D(4f)), (0.5f, D(20f)), (1.3f, D(6f)), (2.4f, D(6f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.5f, D(30f)), (1.3f, D(-40f)), (2.4f, D(-35f)))
        .Turn(EnemyRig.ArmL, (0f, ShieldArm), (0.5f, D(-20f, 0f, -20f)), (1.3f, D(-150f, 0f, -30f)), (2.4f, D(-160f, 0f, -30f)))
        .Turn(EnemyRig.ArmR, (0f, GunArm), (0.5f, D(-30f, 0f, 20f)), (1.3f, D(-150f, 0f, 30f)), (2.4f, D(-160f, 0f, 30f)))
        .Turn(EnemyRig.LegL, (0f, D(-8f)), (0.5f, D(-60f)), (1.3f, D(-10f)), (2.4f, D(-5f)))
        .Turn(EnemyRig.LegR, (0f, D(-8f)), (0.5f, D(-50f)), (1.3f, D(-5f)), (2.4f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(14f)), (0.5f, D(90f)), (1.3f, D(20f)), (2.4f, D(10f)))
        .Turn(EnemyRig.ShinR, (0f, D(14f)), (0.5f, D(80f)), (1.3f, D(15f)), (2.4f, D(10f)))
        .Event(0.45f, nameof(Gutterman.FallStart))
        .Event(1.35f, nameof(Gutterman.FallOver))
        .Event(2.3f, nameof(Gutterman.DoneDying));

    // The gun arm bucks with each round.
    static AnimationClip RecoilClip() => new AnimationClip("Gutterman recoil", 0.1f, loop: true)
        .Turn(EnemyRig.ArmR, (0f, GunArm), (0.03f, GunArm + D(4f, 1f)), (0.1f, GunArm));
}
