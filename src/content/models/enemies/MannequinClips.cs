/*
 * Builds the animator controllers for the moving Mannequin and for its display figure, with each
 * clip written out in code as keyframes on EnemyRig bones. Controller drives walking, clinging,
 * falling and jumping from parameters, while the swipe, the ground bolt, the wall bolt and the
 * landing have no transition in and wait to be started by state name. Those action clips fire
 * timed events named after Mannequin methods, and RequiredEvents lists the events by clip name, so
 * a clip's name, its events and that list have to change together. PosesController stands apart
 * and turns one integer into a held pose.
 */
namespace Morvantic.Content;

/// <summary>
/// The Mannequin's clips. It walks upright and stiff, drops to all fours to skitter, crouches spread-limbed on
/// whatever it clings to (its up axis is then the surface's normal), and draws both arms far back before a
/// swipe, which is the moment a punch parries it. The decorative figure strikes one of nine poses, or kneels
/// before an altar.
/// </summary>
public static class MannequinClips
{
    /// <summary>
    /// The event that closes the swipe, both bolts and the landing. It is taken with nameof, so
    /// renaming the method renames the event in the clips and in RequiredEvents together. Each of
    /// those clips fires it 0.1 s before its end (the swipe at 1 s of 1.1 s), so that it goes out
    /// before the state is left.
    /// </summary>
    public const string Ending = nameof(Mannequin.StopAction);

    /// <summary>The events each action's clip must fire, by clip name: a clip that misses its end leaves the Mannequin frozen.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> RequiredEvents = new Dictionary<string, string[]>
    {
        ["Mannequin swipe"] = [nameof(Mannequin.StopTracking), nameof(Mannequin.SwingStart), nameof(Mannequin.SwingEnd), Ending],
        ["Mannequin bolt"] = [nameof(Mannequin.ChargeProjectile), nameof(Mannequin.ShootProjectile), nameof(Mannequin.StopAiming), Ending],
        ["Mannequin wall bolt"] = [nameof(Mannequin.ChargeProjectile), nameof(Mannequin.ShootProjectile), nameof(Mannequin.StopAiming), Ending],
        ["Mannequin landing"] = [Ending],
        ["Mannequin leap"] = [nameof(Mannequin.JumpNow)],
    };

    /// <summary>
    /// Short form for a keyframe value, with omitted axes at zero. Turn takes it as angles in
    /// degrees and Move as a position, so D(80f) pitches a bone about x while D(0f, 0.55f, 0f) sets
    /// the height of the hips. Left and right limbs usually mirror each other by the sign of z:
    /// Cling holds the arms at -60 and 60.
    /// </summary>
    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    /// <summary>
    /// Builds the moving Mannequin's state machine. Parameters and states are known by their
    /// strings, and a state's name differs from its clip's: the state "MeleeAttack" plays the clip
    /// "Mannequin swipe", and RequiredEvents goes by the latter.
    /// </summary>
    public static AnimatorController Controller(string name)
    {
        var c = new AnimatorController(name);
        var walking = c.AddBool("Walking");
        var skittering = c.AddBool("Skittering");
        c.AddBool("InControl");
        var clinging = c.AddBool("Clinging");
        var jump = c.AddBool("Jump");
        var ySpeed = c.AddFloat("ySpeed");
        // Starts at 1 so that the swipe runs at its written speed until a pace is set; at 0 the
        // swipe would stand still and never reach its Ending event.
        var pace = c.AddFloat("DifficultyDependentSpeed", 1f);
        c.AddBool("Falling");
        var layer = c.Base;
        var idle = layer.AddState("Idle", Idle());
        var walk = layer.AddState("Walk", Walk());
        var skitter = layer.AddState("Skitter", Skitter());
        layer.DefaultState = idle;
        // The two ways from Idle into a gait test Skittering in opposite senses, so only one can
        // hold at a time. With Walking and Skittering both set, the figure drops straight to all
        // fours without a step of Walk between.
        idle.To(walk).If(walking).IfNot(skittering).Fade(0.12f);
        idle.To(skitter).If(walking).If(skittering).Fade(0.1f);
        walk.To(idle).IfNot(walking).Fade(0.15f);
        // While Walking stays set, Skittering alone swaps the gait in either direction, so a
        // change of gait does not pass through Idle.
        walk.To(skitter).If(skittering).Fade(0.1f);
        skitter.To(idle).IfNot(walking).Fade(0.12f);
        skitter.To(walk).IfNot(skittering).Fade(0.12f);
        // The wall bolt's exit is the one transition that leads here, so a fresh cling has to be
        // started by name. Clinging must be true by then, or the transition below drops the figure
        // into Falling at once.
        var cling = layer.AddState("WallCling", Cling());
        var fall = layer.AddState("Falling", Fall());
        cling.To(fall).IfNot(clinging).Fade(0.1f);
        // Vertical speed decides that the fall is over, within a narrow band on both sides of
        // zero: at -6 the figure keeps falling, at 0 it fades to Idle. Clinging must be off too,
        // so a figure that has caught a surface is not stood upright.
        fall.To(idle).Greater(ySpeed, -0.5f).Less(ySpeed, 0.5f).IfNot(clinging).Fade(0.15f);
        // The pace parameter scales the whole clip, events included. At a pace of 2 the 1.1 s
        // swipe lasts 0.55 s and SwingStart comes at 0.21 s instead of 0.42 s, so the time to
        // parry shrinks with it. The bolts and the landing keep a fixed speed.
        var swipe = layer.AddState("MeleeAttack", Swipe()).Speed(1f, pace).Tag(HuskClips.WiringTag);
        swipe.To(idle).AtExit().Fade(0.1f);
        var bolt = layer.AddState("ProjectileAttack", Bolt()).Tag(HuskClips.WiringTag);
        bolt.To(idle).AtExit().Fade(0.1f);
        // Returns to the cling and not to Idle, since the figure is still on its surface. The clip
        // begins and ends on Cling's own chest, limb and hip values, which keeps the hand-over
        // smooth both ways.
        var wallBolt = layer.AddState("WallClingProjectile", WallBolt()).Tag(HuskClips.WiringTag);
        wallBolt.To(cling).AtExit().Fade(0.1f);
        // The clip brings the hips from 0.5 back up to 1 and the legs to zero by 0.8 s, so the
        // exit meets Idle already upright.
        var landing = layer.AddState("Landing", Landing()).Tag(HuskClips.WiringTag);
        landing.To(idle).AtExit().Fade(0.1f);
        var leap = layer.AddState("Jump", Leap());
        // Jump is a bool and stays set until it is cleared, so NotToSelf keeps the leap from
        // restarting while it plays. Jump has to be cleared before the 0.45 s clip runs out: this
        // transition starts from any state, and Airborne would otherwise be pulled straight back
        // into the leap.
        layer.FromAny(leap).If(jump).NotToSelf().Fade(0.06f);
        var air = layer.AddState("Airborne", Airborne());
        leap.To(air).AtExit().Fade(0.05f);
        // Airborne leaves on time alone, after its 1.2 s, and Falling then waits for the vertical
        // speed to settle. A long drop therefore ends in the looping fall and not in a frozen last
        // frame.
        air.To(fall).AtExit().Fade(0.2f);
        return c;
    }

    // Upright and still but for the head, which tilts as if listening.
    static AnimationClip Idle() => new AnimationClip("Mannequin idle", 3f, loop: true)
        .Turn(EnemyRig.Head, (0f, D(0f, 0f, 8f)), (1.5f, D(5f, 0f, -10f)), (3f, D(0f, 0f, 8f)))
        .Turn(EnemyRig.ArmL, (0f, D(-5f, 0f, -6f)), (3f, D(-5f, 0f, -6f)))
        .Turn(EnemyRig.ArmR, (0f, D(-5f, 0f, 6f)), (3f, D(-5f, 0f, 6f)));

    // A jerky, stiff-kneed gait with no swing in the arms.
    static AnimationClip Walk() => new AnimationClip("Mannequin walk", 0.8f, loop: true)
        .Turn(EnemyRig.LegL, (0f, D(-30f)), (0.4f, D(25f)), (0.8f, D(-30f)))
        .Turn(EnemyRig.LegR, (0f, D(25f)), (0.4f, D(-30f)), (0.8f, D(25f)))
        .Turn(EnemyRig.ShinL, (0f, D(5f)), (0.2f, D(35f)), (0.4f, D(0f)), (0.8f, D(5f)))
        .Turn(EnemyRig.ShinR, (0f, D(0f)), (0.4f, D(5f)), (0.6f, D(35f)), (0.8f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-8f, 0f, -8f)), (0.8f, D(-8f, 0f, -8f)))
        .Turn(EnemyRig.ArmR, (0f, D(-8f, 0f, 8f)), (0.8f, D(-8f, 0f, 8f)))
        .Turn(EnemyRig.Head, (0f, D(0f, 10f)), (0.4f, D(0f, -10f)), (0.8f, D(0f, 10f)));

    // Down on all fours, chest low and level, limbs cycling fast like an insect's.
    static AnimationClip Skitter() => new AnimationClip("Mannequin skitter", 0.32f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(70f)), (0.32f, D(70f)))
        .Turn(EnemyRig.Head, (0f, D(-60f)), (0.32f, D(-60f)))
        .Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -25f)), (0.16f, D(-60f, 0f, -25f)), (0.32f, D(-20f, 0f, -25f)))
        .Turn(EnemyRig.ArmR, (0f, D(-60f, 0f, 25f)), (0.16f, D(-20f, 0f, 25f)), (0.32f, D(-60f, 0f, 25f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-30f)), (0.32f, D(-30f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-30f)), (0.32f, D(-30f)))
        .Turn(EnemyRig.LegL, (0f, D(-80f, 0f, -20f)), (0.16f, D(-40f, 0f, -20f)), (0.32f, D(-80f, 0f, -20f)))
        .Turn(EnemyRig.LegR, (0f, D(-40f, 0f, 20f)), (0.16f, D(-80f, 0f, 20f)), (0.32f, D(-40f, 0f, 20f)))
        .Turn(EnemyRig.ShinL, (0f, D(110f)), (0.32f, D(110f)))
        .Turn(EnemyRig.ShinR, (0f, D(110f)), (0.32f, D(110f)))
        .Move(EnemyRig.Hips, (0f, D(0f, 0.7f, 0f)), (0.32f, D(0f, 0.7f, 0f)));

    // Spread flat against the surface, knees and elbows high, the head turned up toward its prey.
    static AnimationClip Cling() => new AnimationClip("Mannequin cling", 2f, loop: true)
        .Turn(EnemyRig.Chest, (0f, D(80f)), (1f, D(76f)), (2f, D(80f)))
        .Turn(EnemyRig.Head, (0f, D(-70f, 10f)), (1f, D(-70f, -10f)), (2f, D(-70f, 10f)))
        .Turn(EnemyRig.ArmL, (0f, D(-30f, 0f, -60f)), (2f, D(-30f, 0f, -60f)))
        .Turn(EnemyRig.ArmR, (0f, D(-30f, 0f, 60f)), (2f, D(-30f, 0f, 60f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-70f)), (2f, D(-70f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-70f)), (2f, D(-70f)))
        .Turn(EnemyRig.LegL, (0f, D(-100f, 0f, -40f)), (2f, D(-100f, 0f, -40f)))
        .Turn(EnemyRig.LegR, (0f, D(-100f, 0f, 40f)), (2f, D(-100f, 0f, 40f)))
        .Turn(EnemyRig.ShinL, (0f, D(130f)), (2f, D(130f)))
        .Turn(EnemyRig.ShinR, (0f, D(130f)), (2f, D(130f)))
        .Move(EnemyRig.Hips, (0f, D(0f, 0.55f, 0f)), (2f, D(0f, 0.55f, 0f)));

    /// <summary>
    /// The arms flail in opposite phase, one at -150 while the other is at -130. First and last
    /// keys are equal, so the loop closes without a jerk however long the fall lasts.
    /// </summary>
    static AnimationClip Fall() => new AnimationClip("Mannequin fall", 0.6f, loop: true)
        .Turn(EnemyRig.ArmL, (0f, D(-150f, 0f, -40f)), (0.3f, D(-130f, 0f, -50f)), (0.6f, D(-150f, 0f, -40f)))
        .Turn(EnemyRig.ArmR, (0f, D(-130f, 0f, 50f)), (0.3f, D(-150f, 0f, 40f)), (0.6f, D(-130f, 0f, 50f)))
        .Turn(EnemyRig.LegL, (0f, D(-40f)), (0.6f, D(-40f)))
        .Turn(EnemyRig.ShinL, (0f, D(60f)), (0.6f, D(60f)));

    // Both arms drawn far back behind the shoulders (the parry moment), then scythed forward together.
    static AnimationClip Swipe() => new AnimationClip("Mannequin swipe", 1.1f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.35f, D(-15f, 0f)), (0.55f, D(35f, 0f)), (1.1f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-5f, 0f, -6f)), (0.35f, D(60f, 0f, -70f)), (0.55f, D(-100f, 40f, -20f)), (1.1f, D(-5f, 0f, -6f)))
        .Turn(EnemyRig.ArmR, (0f, D(-5f, 0f, 6f)), (0.35f, D(60f, 0f, 70f)), (0.55f, D(-100f, -40f, 20f)), (1.1f, D(-5f, 0f, 6f)))
        .Turn(EnemyRig.ForearmL, (0f, D(0f)), (0.35f, D(-60f)), (0.55f, D(-5f)), (1.1f, D(0f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.35f, D(-60f)), (0.55f, D(-5f)), (1.1f, D(0f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.45f, D(-40f)), (1.1f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.45f, D(25f)), (1.1f, D(0f)))
        .Event(0.3f, nameof(Mannequin.StopTracking), 1)
        .Event(0.42f, nameof(Mannequin.SwingStart), 0)
        .Event(0.62f, nameof(Mannequin.SwingEnd), 1)
        .Event(1f, Ending);

    // The right arm raised straight at the target while the bolt gathers in its open palm.
    static AnimationClip Bolt() => new AnimationClip("Mannequin bolt", 1.4f)
        .Turn(EnemyRig.ArmR, (0f, D(-5f, 0f, 6f)), (0.25f, D(-90f, 0f, 5f)), (1f, D(-90f, 0f, 5f)), (1.4f, D(-5f, 0f, 6f)))
        .Turn(EnemyRig.ForearmR, (0f, D(0f)), (0.25f, D(-10f)), (0.85f, D(-10f)), (0.95f, D(-40f)), (1.4f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-5f, 0f, -6f)), (0.25f, D(20f, 0f, -40f)), (1.4f, D(-5f, 0f, -6f)))
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.25f, D(-5f, -25f)), (1f, D(-5f, -25f)), (1.4f, D(0f)))
        .Event(0.2f, nameof(Mannequin.ChargeProjectile))
        .Event(0.85f, nameof(Mannequin.ShootProjectile))
        .Event(1.05f, nameof(Mannequin.StopAiming))
        .Event(1.3f, Ending);

    // From the wall: it rears its chest off the surface and points.
    static AnimationClip WallBolt() => new AnimationClip("Mannequin wall bolt", 1.4f)
        .Turn(EnemyRig.Chest, (0f, D(80f)), (0.25f, D(40f)), (1f, D(40f)), (1.4f, D(80f)))
        .Turn(EnemyRig.Head, (0f, D(-70f)), (0.25f, D(-35f)), (1f, D(-35f)), (1.4f, D(-70f)))
        .Turn(EnemyRig.ArmR, (0f, D(-30f, 0f, 60f)), (0.25f, D(-140f, 0f, 10f)), (1f, D(-140f, 0f, 10f)), (1.4f, D(-30f, 0f, 60f)))
        .Turn(EnemyRig.ArmL, (0f, D(-30f, 0f, -60f)), (1.4f, D(-30f, 0f, -60f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-70f)), (1.4f, D(-70f)))
        .Turn(EnemyRig.LegL, (0f, D(-100f, 0f, -40f)), (1.4f, D(-100f, 0f, -40f)))
        .Turn(EnemyRig.LegR, (0f, D(-100f, 0f, 40f)), (1.4f, D(-100f, 0f, 40f)))
        .Turn(EnemyRig.ShinL, (0f, D(130f)), (1.4f, D(130f)))
        .Turn(EnemyRig.ShinR, (0f, D(130f)), (1.4f, D(130f)))
        .Move(EnemyRig.Hips, (0f, D(0f, 0.55f, 0f)), (1.4f, D(0f, 0.55f, 0f)))
        .Event(0.2f, nameof(Mannequin.ChargeProjectile))
        .Event(0.85f, nameof(Mannequin.ShootProjectile))
        .Event(1.05f, nameof(Mannequin.StopAiming))
        .Event(1.3f, Ending);

    // Landed hard in a crouch, one hand on the floor, then straightening up.
    static AnimationClip Landing() => new AnimationClip("Mannequin landing", 0.8f)
        .Turn(EnemyRig.Chest, (0f, D(50f)), (0.5f, D(40f)), (0.8f, D(0f)))
        .Turn(EnemyRig.LegL, (0f, D(-90f)), (0.5f, D(-80f)), (0.8f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(-60f)), (0.5f, D(-50f)), (0.8f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(120f)), (0.5f, D(110f)), (0.8f, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(100f)), (0.5f, D(90f)), (0.8f, D(0f)))
        .Turn(EnemyRig.ArmR, (0f, D(-60f, 0f, 20f)), (0.8f, D(-5f, 0f, 6f)))
        .Move(EnemyRig.Hips, (0f, D(0f, 0.5f, 0f)), (0.5f, D(0f, 0.6f, 0f)), (0.8f, D(0f, 1f, 0f)))
        .Event(0.7f, Ending);

    // A deep spring-loaded crouch with the arms thrown back, then up.
    static AnimationClip Leap() => new AnimationClip("Mannequin leap", 0.45f)
        .Turn(EnemyRig.Chest, (0f, D(0f)), (0.3f, D(45f)), (0.45f, D(-10f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (0.3f, D(-90f)), (0.45f, D(0f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)), (0.3f, D(-90f)), (0.45f, D(0f)))
        .Turn(EnemyRig.ShinL, (0f, D(0f)), (0.3f, D(120f)), (0.45f, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(0f)), (0.3f, D(120f)), (0.45f, D(0f)))
        .Turn(EnemyRig.ArmL, (0f, D(-5f)), (0.3f, D(50f, 0f, -20f)), (0.45f, D(-170f, 0f, -10f)))
        .Turn(EnemyRig.ArmR, (0f, D(-5f)), (0.3f, D(50f, 0f, 20f)), (0.45f, D(-170f, 0f, 10f)))
        .Event(0.32f, nameof(Mannequin.JumpNow));

    /// <summary>
    /// Takes over the exact arm, left leg and left shin values on which Leap ends, so the 0.05 s
    /// fade between them shows no jump. From there the arms spread and the left leg bends toward
    /// the pose of Fall, which follows. It does not loop, because reaching its end is what moves
    /// the figure on.
    /// </summary>
    static AnimationClip Airborne() => new AnimationClip("Mannequin airborne", 1.2f)
        .Turn(EnemyRig.ArmL, (0f, D(-170f, 0f, -10f)), (1.2f, D(-170f, 0f, -30f)))
        .Turn(EnemyRig.ArmR, (0f, D(-170f, 0f, 10f)), (1.2f, D(-170f, 0f, 30f)))
        .Turn(EnemyRig.LegL, (0f, D(0f)), (1.2f, D(-30f)))
        .Turn(EnemyRig.ShinL, (0f, D(0f)), (1.2f, D(40f)));

    /// <summary>The display figure's states: nine poses picked by "TargetPose", and the altar's kneel.</summary>
    public static AnimatorController PosesController(string name, bool altar)
    {
        var c = new AnimatorController(name);
        // Zero matches no pose, as these count from 1, so the figure stays in its default state
        // until a pose is chosen. The altar's kneel relies on this: a default of 1 would pull it
        // into the first pose.
        var target = c.AddInt("TargetPose", 0);
        var layer = c.Base;
        // PoseCount must not exceed the nine entries of Poses, or the lookup below throws an
        // IndexOutOfRangeException. A new pose needs both the entry and the count raised.
        for (var k = 1; k <= MannequinPoses.PoseCount; k++)
        {
            // Pose numbers start at 1 and the array at 0, so "Pose9" comes from Poses[8]. The
            // number is also passed in, to name the clip.
            var pose = layer.AddState("Pose" + k, Poses[k - 1](k));
            if (k == 1) layer.DefaultState = pose;
            // TargetPose keeps its value after the switch, so without NotToSelf the condition
            // would go on holding and the pose would keep re-entering itself.
            layer.FromAny(pose).Is(target, k).NotToSelf().Fade(0.05f);
        }
        // Added whether or not this is the altar's figure, but no transition leads to it. Unless
        // it is made the default below, it shows only when started by name.
        var kneel = layer.AddState("Altar", Altar());
        // The altar's figure starts kneeling, so that it is never seen standing first.
        if (altar) layer.DefaultState = kneel;
        return c;
    }

    /// <summary>
    /// The common start of each stance: a looping clip without events, to which the entries of
    /// Poses add one key per bone at time 0. A single key has nothing to blend toward, so the bone
    /// holds still.
    /// </summary>
    static AnimationClip Pose(int k) => new("Mannequin pose " + k, 1f, loop: true);

    // Nine stances of a shop-window figure, each held dead still.
    static readonly Func<int, AnimationClip>[] Poses =
    [
        k => Pose(k).Turn(EnemyRig.ArmL, (0f, D(-5f, 0f, -8f))).Turn(EnemyRig.ArmR, (0f, D(-5f, 0f, 8f))),
        k => Pose(k).Turn(EnemyRig.ArmR, (0f, D(-170f, 0f, 10f))).Turn(EnemyRig.Head, (0f, D(-20f))),
        k => Pose(k).Turn(EnemyRig.ArmL, (0f, D(-90f, 0f, -60f))).Turn(EnemyRig.ArmR, (0f, D(-90f, 0f, 60f))),
        k => Pose(k).Turn(EnemyRig.Chest, (0f, D(30f))).Turn(EnemyRig.ArmL, (0f, D(-60f))).Turn(EnemyRig.ArmR, (0f, D(-60f))).Turn(EnemyRig.Head, (0f, D(-30f))),
        k => Pose(k).Turn(EnemyRig.ArmL, (0f, D(-20f, 0f, -30f))).Turn(EnemyRig.ForearmL, (0f, D(-110f))).Turn(EnemyRig.ArmR, (0f, D(-20f, 0f, 30f))).Turn(EnemyRig.ForearmR, (0f, D(-110f))),
        k => Pose(k).Turn(EnemyRig.Head, (0f, D(40f, 0f, 30f))).Turn(EnemyRig.ArmL, (0f, D(0f, 0f, -10f))).Turn(EnemyRig.ArmR, (0f, D(0f, 0f, 10f))),
        k => Pose(k).Turn(EnemyRig.LegL, (0f, D(-60f))).Turn(EnemyRig.ShinL, (0f, D(80f))).Turn(EnemyRig.ArmL, (0f, D(-40f, 0f, -40f))).Turn(EnemyRig.ArmR, (0f, D(30f, 0f, 40f))),
        k => Pose(k).Turn(EnemyRig.ArmR, (0f, D(-120f, 0f, -30f))).Turn(EnemyRig.ForearmR, (0f, D(-90f))).Turn(EnemyRig.Head, (0f, D(0f, 40f))),
        k => Pose(k).Turn(EnemyRig.Chest, (0f, D(-15f))).Turn(EnemyRig.ArmL, (0f, D(-150f, 0f, -35f))).Turn(EnemyRig.ArmR, (0f, D(-150f, 0f, 35f))).Turn(EnemyRig.Head, (0f, D(-35f))),
    ];

    // Kneeling, head bowed, both hands held up and open to what stands on the altar.
    static AnimationClip Altar() => new AnimationClip("Mannequin altar", 1f, loop: true)
        .Move(EnemyRig.Hips, (0f, D(0f, 0.55f, 0f)))
        .Turn(EnemyRig.LegL, (0f, D(-90f)))
        .Turn(EnemyRig.ShinL, (0f, D(90f)))
        .Turn(EnemyRig.LegR, (0f, D(0f)))
        .Turn(EnemyRig.ShinR, (0f, D(90f)))
        .Turn(EnemyRig.Chest, (0f, D(10f)))
        .Turn(EnemyRig.Head, (0f, D(35f)))
        .Turn(EnemyRig.ArmL, (0f, D(-110f, 0f, -20f)))
        .Turn(EnemyRig.ArmR, (0f, D(-110f, 0f, 20f)))
        .Turn(EnemyRig.ForearmL, (0f, D(-40f)))
        .Turn(EnemyRig.ForearmR, (0f, D(-40f)));
}
