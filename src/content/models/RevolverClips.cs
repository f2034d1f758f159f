namespace Morvantic.Content;

/// <summary>
/// The revolver's clips and their state machine. The gun ("Gun", with "Gun/Hammer") and the arm ("Arm") rest
/// at the model's origin; each clip moves them from there. Every draw and shot ends by handing the gun back
/// through its ready event, at the moment <see cref="Balance.Revolver"/> names: those moments set the fire rate.
/// </summary>
public static class RevolverClips
{
    public const string PickUp = "PickUp";
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string ChargeShoot = "ChargeShoot";
    public const string Spin = "Spin";

    const float DrawSeconds = 0.35f;
    const float ShotSeconds = 0.5f;
    const float ChargedShotSeconds = 0.7f;

    static readonly Vector3 Rest = Vector3.Zero;

    /// <summary>A fresh controller; one is shared by every revolver copy, since controllers hold no run-time state.</summary>
    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Revolver");
        var shoot = c.AddTrigger(Shoot);
        var chargeShoot = c.AddTrigger(ChargeShoot);
        var spinning = c.AddBool("Spinning");
        c.AddBool("SlowPickup");
        c.AddFloat("RandomChance");
        c.AddFloat("TwirlSpeed", 1f);
        var layer = c.Base;
        var pickUp = layer.AddState(PickUp, Draw());
        var idle = layer.AddState(Idle, Sway());
        var shot = layer.AddState(Shoot, Kick());
        var charged = layer.AddState(ChargeShoot, BigKick());
        var spin = layer.AddState(Spin, SpinHold());
        layer.DefaultState = pickUp;
        pickUp.To(idle).AtExit().Fade(0.05f);
        shot.To(idle).AtExit().Fade(0.08f);
        charged.To(idle).AtExit().Fade(0.1f);
        layer.FromAny(shot).If(shoot);
        layer.FromAny(charged).If(chargeShoot);
        idle.To(spin).If(spinning).Fade(0.08f);
        spin.To(idle).IfNot(spinning).Fade(0.12f);
        return c;
    }

    // Up from below the screen, turning in, the hammer cocked on the way.
    static AnimationClip Draw() => new AnimationClip(PickUp, DrawSeconds)
        .Move("Gun", (0f, new Vector3(0.05f, -0.45f, -0.25f)), (0.22f, new Vector3(0f, 0.012f, 0.01f)), (DrawSeconds, Rest))
        .Turn("Gun", (0f, new Vector3(70f, -25f, 30f)), (0.22f, new Vector3(-4f, 0f, 0f)), (DrawSeconds, Vector3.Zero))
        .Move("Arm", (0f, new Vector3(0.05f, -0.45f, -0.25f)), (0.22f, new Vector3(0f, 0.012f, 0.01f)), (DrawSeconds, Rest))
        .Turn("Arm", (0f, new Vector3(70f, -25f, 30f)), (0.22f, new Vector3(-4f, 0f, 0f)), (DrawSeconds, Vector3.Zero))
        .Turn("Gun/Hammer", (0f, Vector3.Zero), (0.16f, new Vector3(-40f, 0f, 0f)), (0.24f, Vector3.Zero))
        .Event(0.16f, "Click")
        .Event(Balance.Revolver.DrawReadySeconds, "ReadyGun");

    // A slow breath, so that the gun never stands dead still.
    static AnimationClip Sway() => new AnimationClip(Idle, 2.4f, loop: true)
        .Move("Gun", (0f, Rest), (1.2f, new Vector3(0f, -0.006f, 0f)), (2.4f, Rest))
        .Move("Arm", (0f, Rest), (1.2f, new Vector3(0f, -0.006f, 0f)), (2.4f, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (1.2f, new Vector3(0.8f, 0.4f, 0f)), (2.4f, Vector3.Zero));

    // Kick back and up at once, hammer down, then an eased return and the hammer cocked again.
    static AnimationClip Kick() => Recoil(Shoot, ShotSeconds, 0.07f, 22f, Balance.Revolver.ShotReadySeconds);

    static AnimationClip BigKick() => Recoil(ChargeShoot, ChargedShotSeconds, 0.13f, 48f, ChargedShotSeconds - 0.1f);

    static AnimationClip Recoil(string name, float length, float back, float degrees, float ready)
    {
        var kicked = new Vector3(0f, back * 0.4f, -back);
        var tipped = new Vector3(-degrees, 0f, degrees * 0.15f);
        var settle = length * 0.6f;
        return new AnimationClip(name, length)
            .Move("Gun", (0f, Rest), (0.03f, kicked), (settle, new Vector3(0f, 0.004f, -0.004f)), (length, Rest))
            .Turn("Gun", (0f, Vector3.Zero), (0.03f, tipped), (settle, new Vector3(-2f, 0f, 0f)), (length, Vector3.Zero))
            .Move("Arm", (0f, Rest), (0.03f, kicked * 0.8f), (length, Rest))
            .Turn("Arm", (0f, Vector3.Zero), (0.03f, tipped * 0.6f), (length, Vector3.Zero))
            .Turn("Gun/Hammer", Interpolation.Step, (0f, Vector3.Zero), (0.18f, new Vector3(-40f, 0f, 0f)), (ready - 0.08f, Vector3.Zero))
            .Event(ready, "ReadyGun");
    }

    // The wrist turned out and held, while the revolver spins the gun on top.
    static AnimationClip SpinHold() => new AnimationClip(Spin, 1f, loop: true)
        .Move("Gun", (0f, new Vector3(0.03f, 0.02f, 0f)), (1f, new Vector3(0.03f, 0.02f, 0f)))
        .Turn("Arm", (0f, new Vector3(0f, 0f, -20f)), (1f, new Vector3(0f, 0f, -20f)));
}
