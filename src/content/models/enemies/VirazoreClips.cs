/*
 * Builds in code the animation state machines and keyframed clips for a heavy enemy and for the
 * statue that stands in for it until it wakes. Controller and Statue each create a new controller
 * with new clips, and no mutable state is kept between calls. Outside code drives the result
 * through parameters, looked up by the constant names, while the clips answer through timed events
 * named by plain strings, such as "StompHit" or "Dash". Renaming an event on one side only would
 * break that link without a compile error. Attacks can start from any state and come back through
 * idle, which then decides whether to walk.
 */
namespace Morvantic.Content;

/// <summary>
/// The Virazore's clips: a heavy idle, a ground-shaking walk, and three attacks whose wind-ups are long
/// and plain, since everything it does hurts: the stomp rears up on one leg with both fists raised, the
/// tackle sinks low with its horns lowered, and the throw lifts the glowing orb high behind its head.
/// </summary>
public static class VirazoreClips
{
    /// <summary>
    /// The three attack clips fire this 0.1 s before their last key: at 1.7 s of 1.8 for the stomp
    /// and throw, at 1.9 s of 2 for the tackle. Keep it inside the clip when retiming, or the
    /// attack ends without its event.
    /// </summary>
    public const string Ending = "StopAction";
    public const string Walking = "Walking";
    public const string WalkSpeed = "WalkSpeed";
    /// <summary>
    /// This and the next two each name a trigger, a clip and, through clip.name, a state, so one
    /// change renames all three together.
    /// </summary>
    public const string Stomp = "Stomp";
    public const string Tackle = "Tackle";
    public const string Throw = "Throw";
    /// <summary>
    /// Names the bool parameter, the state and the clip alike, whereas Walking names only the
    /// parameter and its state is "Walk".
    /// </summary>
    public const string Falling = "Falling";

    /// <summary>
    /// Omitted axes are zero, so D(45f) is (45, 0, 0), a turn about x alone.
    /// </summary>
    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var walking = c.AddBool(Walking);
        // Starts at 1, so the walk plays at its authored pace until something sets another value.
        var walkSpeed = c.AddFloat(WalkSpeed, 1f);
        var stomp = c.AddTrigger(Stomp);
        var tackle = c.AddTrigger(Tackle);
        var thrown = c.AddTrigger(Throw);
        var falling = c.AddBool(Falling);
        var layer = c.Base;
        var idle = layer.AddState("Idle", Idle());
        var walk = layer.AddState("Walk", Walk()).Speed(1f, walkSpeed);
        var fall = layer.AddState(Falling, Fall());
        layer.DefaultState = idle;
        idle.To(walk).If(walking).Fade(0.2f);
        walk.To(idle).IfNot(walking).Fade(0.25f);
        // Falling is a bool that stays true for the whole drop, so without NotToSelf this
        // transition could keep re-entering the state and hold the clip at its start.
        layer.FromAny(fall).If(falling).NotToSelf().Fade(0.15f);
        // Landing goes to idle even when Walking is still set; the idle-to-walk transition then
        // picks the stride up again.
        fall.To(idle).IfNot(falling).Fade(0.15f);
        // The cast gives the bracketed list a type, which foreach cannot infer for itself. Each
        // trigger must sit beside its own clip, since the pairing here is all that links them.
        foreach (var (trigger, clip) in (ValueTuple<AnimatorParameter, AnimationClip>[])[(stomp, StompClip()), (tackle, TackleClip()), (thrown, ThrowClip())])
        {
            // Only the attacks carry this tag; idle, walk and fall go without it.
            var s = layer.AddState(clip.name, clip).Tag(HuskClips.WiringTag);
            // NotToSelf is left off, unlike for the fall, so a trigger set again in mid-attack may
            // start the same attack over.
            layer.FromAny(s).If(trigger).Fade(0.1f);
            s.To(idle).AtExit().Fade(0.2f);
        }
        return c;
    }

    /// <summary>The sleeping statue: still, until "Awaken" shakes it, cracks it and lets its Virazore out.</summary>
    public static AnimatorController Statue(string name)
    {
        var c = new AnimatorController(name);
        var awaken = c.AddTrigger(StatueFake.AwakenState);
        var layer = c.Base;
        // The first and last keys are equal, so the loop holds one unmoving pose.
        var still = layer.AddState("Dormant", new AnimationClip("Dormant", 1f, loop: true)
            .Turn(EnemyRig.Head, (0f, D(10f)), (1f, D(10f)))
            .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -10f)), (1f, D(-20f, 0f, -10f))));
        // The head and arms open on the dormant pose, so the fade in does not jump. The chest
        // jolts between 0.9 and 1.1 s around "Crack" at 1 s, then the body rears back until 2.4 s.
        // No transition leads back to "Dormant", so waking is one-way.
        var wake = layer.AddState(StatueFake.AwakenState, new AnimationClip(StatueFake.AwakenState, 3f)
            .Turn(EnemyRig.Chest, (0f, D(0f)), (0.9f, D(2f, 3f)), (1f, D(-2f, -3f)), (1.1f, D(3f, 2f)), (2.4f, D(-20f)), (3f, D(0f)))
            .Turn(EnemyRig.Head, (0f, D(10f)), (1.2f, D(10f)), (2.4f, D(-30f)), (3f, D(0f)))
            .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -10f)), (1.2f, D(-20f, 0f, -10f)), (2.4f, D(-60f, 0f, -60f)), (3f, D(-20f, 0f, -10f)))
            .Turn(EnemyRig.ArmR, (0f, D(0f)), (1.2f, D(0f)), (2.4f, D(-60f, 0f, 60f)), (3f, D(0f)))
            .Event(1f, "Crack")
            .Event(2.95f, "Done"));
        layer.DefaultState = still;
        // NotToSelf keeps a repeated trigger from restarting the clip and firing "Crack" a second
        // time.
        layer.FromAny(wake).If(awaken).NotToSelf().Fade(0.05f);
        return c;
    }

    /// <summary>
    /// Each track ends on the value it began with, so the 3 s loop has no seam. The left arm rests
    /// near -20 about x, the value from which the attack clips also start and to which they return.
    /// </summary>
    static AnimationClip Idle() => new AnimationClip("Idle", 3f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (1.5f, D(5f)), (3f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f, -8f)), (1.5f, D(4f, 8f)), (3f, D(0f, -8f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -10f)), (1.5f, D(-25f, 0f, -14f)), (3f, D(-20f, 0f, -10f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f, 0f, 14f)), (1.5f, D(6f, 0f, 18f)), (3f, D(0f, 0f, 14f)));

    // A slow, rolling stride: the whole body sways over each planted foot.
    static AnimationClip Walk() => new AnimationClip("Walk", 1.2f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-30f)), (0.6f, D(25f)), (1.2f, D(-30f)))
        .Turn(EnemyRig.LegR, (0f, D(25f)), (0.6f, D(-30f)), (1.2f, D(25f)))
        .Turn(EnemyRig.ShinL, (0f, D(10f)), (0.3f, D(45f)), (0.6f, D(5f)), (1.2f, D(10f)))
        .Turn(EnemyRig.ShinR, (0f, D(5f)), (0.6f, D(10f)), (0.9f, D(45f)), (1.2f, D(5f)))
        .Turn(EnemyRig.ArmL, (0f, D(-10f, 0f, -10f)), (0.6f, D(-35f, 0f, -10f)), (1.2f, D(-10f, 0f, -10f)))
        .Turn(EnemyRig.ArmR, (0f, D(25f, 0f, 12f)), (0.6f, D(-20f, 0f, 12f)), (1.2f, D(25f, 0f, 12f)))
        .Turn(EnemyRig.Hips, (0f, D(0f, -10f, 4f)), (0.6f, D(0f, 10f, -4f)), (1.2f, D(0f, -10f, 4f)))
        .Event(0.05f, "Step")
        .Event(0.65f, "Step");

    /// <summary>
    /// Keys only the arms, mirrored by the sign of z, and swings them between -120 and -135 about
    /// x.
    /// </summary>
    static AnimationClip Fall() => new AnimationClip(Falling, 0.6f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-120f, 0f, -40f)), (0.3f, D(-135f, 0f, -45f)), (0.6f, D(-120f, 0f, -40f)))
        .Turn(EnemyRig.ArmR, (0f, D(-120f, 0f, 40f)), (0.3f, D(-135f, 0f, 45f)), (0.6f, D(-120f, 0f, 40f)));

    // Wind-up 0.8 s: up on the left leg, both fists high; then the foot and fists come down together.
    static AnimationClip StompClip() => new AnimationClip(Stomp, 1.8f)
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.75f, D(-70f)), (0.85f, D(5f)), (1.8f, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(0f)), (0.75f, D(70f)), (0.85f, D(0f)), (1.8f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f)), (0.75f, D(-170f, 0f, -20f)), (0.87f, D(-20f, 0f, -10f)), (1.8f, D(-20f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.75f, D(-170f, 0f, 20f)), (0.87f, D(-20f, 0f, 10f)), (1.8f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.75f, D(-22f)), (0.87f, D(30f)), (1.3f, D(25f)), (1.8f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.75f, D(-25f)), (0.87f, D(20f)), (1.8f, D(0f)))
        .Event(0.86f, "StompHit")
        .Event(1.7f, Ending);

    // Wind-up 0.6 s: it sinks, horns lowered and arms swept back, then bursts forward.
    static AnimationClip TackleClip() => new AnimationClip(Tackle, 2f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.6f, D(45f)), (1.3f, D(50f)), (2f, D(0f)))
        .Turn(EnemyRig.Head, (0f, D(0f)), (0.6f, D(20f)), (1.3f, D(25f)), (2f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f)), (0.6f, D(60f, 0f, -30f)), (1.3f, D(70f, 0f, -30f)), (2f, D(-20f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.6f, D(60f, 0f, 30f)), (1.3f, D(70f, 0f, 30f)), (2f, D(0f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.6f, D(-45f)), (1.3f, D(-35f)), (2f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(0f)), (0.6f, D(60f)), (1.3f, D(40f)), (2f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.6f, D(25f)), (1.3f, D(30f)), (2f, D(0f)))
        .Event(0.55f, "StopTracking")
        .Event(0.62f, "Dash")
        .Event(1.3f, "StopDash")
        .Event(1.9f, Ending);

    // Wind-up 0.75 s: the orb hand rises high behind the head while the other arm points, then it hurls.
    static AnimationClip ThrowClip() => new AnimationClip(Throw, 1.8f)
        .Turn(EnemyRig.ArmL, (0f, D(-20f)), (0.75f, D(-190f, 0f, -25f)), (0.9f, D(-50f)), (1.8f, D(-20f)))
        .Turn(EnemyRig.ForearmL, (0f, D(0f)), (0.75f, D(-60f)), (0.9f, D(0f)), (1.8f, D(0f)))
        .Turn(EnemyRig.ArmR, (0f, D(0f)), (0.75f, D(-85f)), (1f, D(-60f)), (1.8f, D(0f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.75f, D(-15f, -30f)), (0.9f, D(20f, 25f)), (1.8f, D(0f)))
        .Event(0.72f, "StopTracking")
        .Event(0.88f, "OrbSpawn")
        .Event(1.3f, "OrbRespawn")
        .Event(1.7f, Ending);
}
