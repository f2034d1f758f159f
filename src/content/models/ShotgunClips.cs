/*
 * Builds the shotgun's animator graph and the clips it plays, once, on the first request.
 * Controller() unwraps a Lazy whose factory, Build, declares the triggers, gives each state a clip
 * from one of the methods below, and wires the transitions. Play begins in Equip, each action clip
 * falls back to Idle as it runs out, and a trigger can start an action from whatever state is
 * current. Clips key absolute local positions and raise events by plain string name, so a renamed
 * event must also be renamed where it is handled.
 */
namespace Morvantic.Content;

/// <summary>
/// The shotgun's clips and state machine. The gun ("Gun", with "Gun/Pump") and the arm ("Arm") rest at the
/// model's origin. Every draw, shot, pump and throw ends by handing the gun back through "ReadyGun" at the
/// moment <see cref="Balance.Shotgun"/> names: those moments are the fire rates.
/// </summary>
public static class ShotgunClips
{
    public const string Equip = "Equip";
    public const string Idle = "Idle";
    public const string Fire = "Fire";
    public const string FireWithReload = "FireWithReload";
    public const string PumpFire = "PumpFire";
    public const string Pump = "Pump";
    public const string SecondaryFire = "Secondary Fire";

    static readonly Vector3 Rest = Vector3.Zero;
    /// <summary>
    /// An offset, not a position: clips add it to ShotgunModel.PumpRest, since the pump, unlike the
    /// gun and arm, does not rest at zero. Racked back, it sits at z 0.36 - 0.11 = 0.25.
    /// </summary>
    static readonly Vector3 PumpBack = new(0f, 0f, -0.11f);

    /// <summary>
    /// Callers share one controller instance, so a change made to it through one of them is seen by
    /// the others.
    /// </summary>
    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Shotgun");
        // Each trigger shares its constant with the state it starts, so changing a constant
        // renames both, along with the clip.
        var fire = c.AddTrigger(Fire);
        var pumpFire = c.AddTrigger(PumpFire);
        var pump = c.AddTrigger(Pump);
        var secondary = c.AddTrigger(SecondaryFire);
        var layer = c.Base;
        // The draw's length is a fixed 0.5 seconds, not derived from Balance, so DrawReadySeconds
        // has to stay within it for ReadyGun to fall inside the clip.
        var equip = layer.AddState(Equip, Draw());
        var idle = layer.AddState(Idle, Sway());
        var shot = layer.AddState(Fire, Shot(Fire, Balance.Shotgun.ShotReadySeconds, 0.09f, 14f));
        var reload = layer.AddState(FireWithReload, Shot(FireWithReload, Balance.Shotgun.ShotReadySeconds, 0.09f, 14f));
        // The pump shot reuses the plain shot's motion with a harder kick, 0.11 back and 18
        // degrees against 0.09 and 14, and its own ready time.
        var pumpShot = layer.AddState(PumpFire, Shot(PumpFire, Balance.Shotgun.PumpShotReadySeconds, 0.11f, 18f));
        var pumping = layer.AddState(Pump, Pumping());
        // The throw's early keys and its Smack at 0.42 are fixed while its end follows
        // CoreThrowReadySeconds; that time must stay above 0.47 for the click, 0.05 before it, to
        // come after the smack.
        var thrown = layer.AddState(SecondaryFire, Throw());
        layer.DefaultState = equip;
        // Idle is left out of the list because it loops and is left only by a trigger. The 0.06
        // second fade hides the step from an action's last pose into the sway.
        foreach (var s in (ReadOnlySpan<AnimatorState>)[equip, shot, reload, pumpShot, pumping, thrown]) s.To(idle).AtExit().Fade(0.06f);
        layer.FromAny(shot).If(fire);
        layer.FromAny(pumpShot).If(pumpFire);
        layer.FromAny(pumping).If(pump);
        layer.FromAny(thrown).If(secondary);
        return c;
    }

    // Swung up from the hip, the pump racked once on the way.
    static AnimationClip Draw() => new AnimationClip(Equip, 0.5f)
        .Move("Gun", (0f, new Vector3(0.1f, -0.5f, -0.2f)), (0.25f, new Vector3(0f, 0.01f, 0f)), (0.5f, Rest))
        .Turn("Gun", (0f, new Vector3(60f, -30f, 40f)), (0.25f, new Vector3(-3f, 0f, 0f)), (0.5f, Vector3.Zero))
        .Move("Arm", (0f, new Vector3(0.1f, -0.5f, -0.2f)), (0.25f, new Vector3(0f, 0.01f, 0f)), (0.5f, Rest))
        .Turn("Arm", (0f, new Vector3(60f, -30f, 40f)), (0.25f, new Vector3(-3f, 0f, 0f)), (0.5f, Vector3.Zero))
        .Move("Gun/Pump", (0f, ShotgunModel.PumpRest), (0.2f, ShotgunModel.PumpRest + PumpBack), (0.3f, ShotgunModel.PumpRest))
        .Event(0.2f, "Pump1Sound")
        .Event(0.3f, "Pump2Sound")
        .Event(Balance.Shotgun.DrawReadySeconds, "ReadyGun");

    /// <summary>
    /// The first and last keys of each track are equal, so the loop closes without a jump. Gun and
    /// arm share the same bob to keep the hand on the grip.
    /// </summary>
    static AnimationClip Sway() => new AnimationClip(Idle, 2.6f, loop: true)
        .Move("Gun", (0f, Rest), (1.3f, new Vector3(0f, -0.007f, 0f)), (2.6f, Rest))
        .Move("Arm", (0f, Rest), (1.3f, new Vector3(0f, -0.007f, 0f)), (2.6f, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (1.3f, new Vector3(0.6f, -0.4f, 0f)), (2.6f, Vector3.Zero));

    // A hard kick, then the pump racked back and home to chamber the next shell, and the heat vented.
    static AnimationClip Shot(string name, float ready, float back, float degrees)
    {
        // With back at 0.09 the gun jumps to (0, 0.0315, -0.09) within 0.04 seconds; the arm takes
        // 80 percent of that.
        var kicked = new Vector3(0f, back * 0.35f, -back);
        var tipped = new Vector3(-degrees, 0f, 0f);
        // The rack scales with the ready time but its stroke is fixed. With ready at 1, the pump
        // starts at 0.45, is back at 0.53, ejects the shell at 0.55 and is home at 0.62. A ready
        // time under about 0.31 would put the pump's return after ReadyGun.
        var rackAt = ready * 0.45f;
        // The extra 0.1 second keeps ReadyGun inside the clip, ahead of the exit to Idle.
        return new AnimationClip(name, ready + 0.1f)
            .Move("Gun", (0f, Rest), (0.04f, kicked), (rackAt, new Vector3(0f, 0.01f, -0.02f)), (ready, Rest))
            .Turn("Gun", (0f, Vector3.Zero), (0.04f, tipped), (rackAt, new Vector3(-4f, 0f, 6f)), (ready, Vector3.Zero))
            .Move("Arm", (0f, Rest), (0.04f, kicked * 0.8f), (ready, Rest))
            .Move("Gun/Pump", (0f, ShotgunModel.PumpRest), (rackAt, ShotgunModel.PumpRest), (rackAt + 0.08f, ShotgunModel.PumpRest + PumpBack), (rackAt + 0.17f, ShotgunModel.PumpRest))
            .Event(0.06f, "ReleaseHeat")
            .Event(rackAt + 0.08f, "Pump1Sound")
            .Event(rackAt + 0.1f, "EjectShell")
            .Event(rackAt + 0.17f, "Pump2Sound")
            .Event(ready - 0.05f, "ClickSound")
            .Event(ready, "ReadyGun");
    }

    // One stroke of the pump with a charging chirp.
    static AnimationClip Pumping() => new AnimationClip(Pump, Balance.Shotgun.PumpReadySeconds + 0.05f)
        .Move("Gun/Pump", (0f, ShotgunModel.PumpRest), (0.1f, ShotgunModel.PumpRest + PumpBack), (0.22f, ShotgunModel.PumpRest))
        .Turn("Gun", (0f, Vector3.Zero), (0.1f, new Vector3(-3f, 0f, -8f)), (0.25f, Vector3.Zero))
        .Event(0.1f, "Pump1Sound")
        .Event(0.22f, "Pump2Sound")
        .Event(Balance.Shotgun.PumpReadySeconds, "ReadyGun");

    // The core flung out low: the gun tips up, the palm smacks it, the cage reloads.
    static AnimationClip Throw() => new AnimationClip(SecondaryFire, Balance.Shotgun.CoreThrowReadySeconds + 0.1f)
        .Move("Gun", (0f, Rest), (0.05f, new Vector3(0f, 0.04f, -0.06f)), (0.4f, new Vector3(0f, -0.02f, 0f)), (Balance.Shotgun.CoreThrowReadySeconds, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (0.05f, new Vector3(-25f, 0f, 0f)), (0.4f, new Vector3(8f, 0f, -10f)), (Balance.Shotgun.CoreThrowReadySeconds, Vector3.Zero))
        .Move("Arm", (0f, Rest), (0.05f, new Vector3(0f, 0.03f, -0.05f)), (Balance.Shotgun.CoreThrowReadySeconds, Rest))
        .Event(0.42f, "Smack")
        .Event(Balance.Shotgun.CoreThrowReadySeconds - 0.05f, "ClickSound")
        .Event(Balance.Shotgun.CoreThrowReadySeconds, "ReadyGun");
}
