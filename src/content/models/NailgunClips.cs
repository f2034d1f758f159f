namespace Morvantic.Content;

/// <summary>
/// The nailgun's clips and state machine. The gun ("Gun", with "Gun/Magazine") and the arm ("Arm") rest at
/// the model's origin. The draw hands the gun over through its <c>CanShoot</c> event and snaps it shut on
/// the way; each shot is a short buck that the next one may cut. The second layer, whose weight the gun
/// sets by its heat and hold, shakes the whole gun while it fires.
/// </summary>
public static class NailgunClips
{
    public const string PickUp = "PickUp";
    public const string Idle = "Idle";
    public const string Shoot = "Shoot";
    public const string SuperShoot = "SuperShoot";
    public const string Rattle = "Rattle";

    const float DrawSeconds = 0.4f;
    const float ShotSeconds = 0.12f;
    const float SuperShotSeconds = 0.5f;

    static readonly Vector3 Rest = Vector3.Zero;

    public static AnimatorController Controller() => controller.Value;

    static readonly Lazy<AnimatorController> controller = new(Build);

    static AnimatorController Build()
    {
        var c = new AnimatorController("Nailgun");
        var shoot = c.AddTrigger(Shoot);
        var superShoot = c.AddTrigger(SuperShoot);
        var layer = c.Base;
        var pickUp = layer.AddState(PickUp, Draw());
        var idle = layer.AddState(Idle, Sway());
        var shot = layer.AddState(Shoot, Buck());
        var super = layer.AddState(SuperShoot, BigBuck());
        layer.DefaultState = pickUp;
        pickUp.To(idle).AtExit().Fade(0.05f);
        shot.To(idle).AtExit().Fade(0.05f);
        super.To(idle).AtExit().Fade(0.1f);
        idle.To(shot).If(shoot);
        shot.To(shot).If(shoot);
        layer.FromAny(super).If(superShoot);
        var rattle = c.AddLayer("Firing", 0f, LayerBlending.Additive);
        rattle.DefaultState = rattle.AddState(Rattle, Shake());
        return c;
    }

    // Up from below and rolled in, the magazine clicked home on the way.
    static AnimationClip Draw() => new AnimationClip(PickUp, DrawSeconds)
        .Move("Gun", (0f, new Vector3(0.08f, -0.5f, -0.2f)), (0.25f, new Vector3(0f, 0.015f, 0.01f)), (DrawSeconds, Rest))
        .Turn("Gun", (0f, new Vector3(60f, -30f, 40f)), (0.25f, new Vector3(-5f, 0f, 0f)), (DrawSeconds, Vector3.Zero))
        .Move("Arm", (0f, new Vector3(0.08f, -0.5f, -0.2f)), (0.25f, new Vector3(0f, 0.015f, 0.01f)), (DrawSeconds, Rest))
        .Turn("Arm", (0f, new Vector3(60f, -30f, 40f)), (0.25f, new Vector3(-5f, 0f, 0f)), (DrawSeconds, Vector3.Zero))
        .Move("Gun/Magazine", (0f, new Vector3(0f, 0.03f, 0f)), (0.22f, new Vector3(0f, 0.03f, 0f)), (0.27f, Rest))
        .Event(0.27f, "SnapSound")
        .Event(Balance.Nailgun.DrawReadySeconds, "CanShoot");

    static AnimationClip Sway() => new AnimationClip(Idle, 2.8f, loop: true)
        .Move("Gun", (0f, Rest), (1.4f, new Vector3(0f, -0.007f, 0f)), (2.8f, Rest))
        .Move("Arm", (0f, Rest), (1.4f, new Vector3(0f, -0.007f, 0f)), (2.8f, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (1.4f, new Vector3(0.6f, -0.5f, 0f)), (2.8f, Vector3.Zero));

    static AnimationClip Buck() => new AnimationClip(Shoot, ShotSeconds)
        .Move("Gun", (0f, Rest), (0.02f, new Vector3(0f, 0.006f, -0.025f)), (ShotSeconds, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (0.02f, new Vector3(-3f, 0f, 1f)), (ShotSeconds, Vector3.Zero))
        .Move("Arm", (0f, Rest), (0.02f, new Vector3(0f, 0.004f, -0.02f)), (ShotSeconds, Rest));

    static AnimationClip BigBuck() => new AnimationClip(SuperShoot, SuperShotSeconds)
        .Move("Gun", (0f, Rest), (0.04f, new Vector3(0f, 0.05f, -0.12f)), (0.3f, new Vector3(0f, 0.004f, -0.004f)), (SuperShotSeconds, Rest))
        .Turn("Gun", (0f, Vector3.Zero), (0.04f, new Vector3(-30f, 0f, 6f)), (0.3f, new Vector3(-2f, 0f, 0f)), (SuperShotSeconds, Vector3.Zero))
        .Move("Arm", (0f, Rest), (0.04f, new Vector3(0f, 0.04f, -0.1f)), (SuperShotSeconds, Rest))
        .Turn("Arm", (0f, Vector3.Zero), (0.04f, new Vector3(-18f, 0f, 0f)), (SuperShotSeconds, Vector3.Zero));

    // A fast, uneven judder: small enough at full weight to keep the sights on a target.
    static AnimationClip Shake() => new AnimationClip(Rattle, 0.1f, loop: true)
        .Move("Gun", (0f, Rest), (0.025f, new Vector3(0.004f, 0.003f, -0.01f)), (0.05f, new Vector3(-0.003f, -0.002f, -0.004f)), (0.075f, new Vector3(0.002f, 0.004f, -0.008f)), (0.1f, Rest))
        .Move("Arm", (0f, Rest), (0.025f, new Vector3(0.003f, 0.002f, -0.008f)), (0.1f, Rest));
}
