namespace Morvantic.Content;

/// <summary>
/// The Virtue's clips: a slow hover with the halo turning and the wings breathing, and the cast, whose
/// wind-up lifts both arms high over a second before the pillar is called and the arms fall back.
/// </summary>
public static class FlyerClips
{
    public const string Attack = "Attack";
    public const string Cast = "SpawnInsignia";

    static Vector3 D(float x, float y = 0f, float z = 0f) => new(x, y, z);

    public static AnimatorController Virtue()
    {
        var c = new AnimatorController("Virtue");
        var attack = c.AddTrigger(Attack);
        var layer = c.Base;
        var idle = layer.AddState("Idle", Hover());
        var cast = layer.AddState(Attack, CastClip()).Tag(HuskClips.WiringTag);
        layer.DefaultState = idle;
        layer.FromAny(cast).If(attack).NotToSelf().Fade(0.1f);
        cast.To(idle).AtExit().Fade(0.2f);
        return c;
    }

    static AnimationClip Hover() => new AnimationClip("Hover", 3f, loop: true)
        .Move(FlyerModels.VirtueBody, (0f, D(0f)), (1.5f, D(0f, 0.25f)), (3f, D(0f)))
        .Turn(FlyerModels.VirtueHalo, Interpolation.Linear, (0f, D(0f)), (1.5f, D(0f, 180f)), (3f, D(0f, 360f)))
        .Turn(FlyerModels.VirtueWingL, (0f, D(0f, 10f)), (1.5f, D(0f, 25f, 8f)), (3f, D(0f, 10f)))
        .Turn(FlyerModels.VirtueWingR, (0f, D(0f, -10f)), (1.5f, D(0f, -25f, -8f)), (3f, D(0f, -10f)))
        .Turn(FlyerModels.VirtueArmL, (0f, D(-10f, 0f, -12f)), (1.5f, D(-16f, 0f, -16f)), (3f, D(-10f, 0f, -12f)))
        .Turn(FlyerModels.VirtueArmR, (0f, D(-10f, 0f, 12f)), (1.5f, D(-16f, 0f, 16f)), (3f, D(-10f, 0f, 12f)));

    // The arms go up and out and the wings spread wide; the pillar is called at the top.
    static AnimationClip CastClip() => new AnimationClip("Cast", 1.6f)
        .Turn(FlyerModels.VirtueArmL, (0f, D(-10f, 0f, -12f)), (0.9f, D(-20f, 0f, -150f)), (1.1f, D(-25f, 0f, -160f)), (1.6f, D(-10f, 0f, -12f)))
        .Turn(FlyerModels.VirtueArmR, (0f, D(-10f, 0f, 12f)), (0.9f, D(-20f, 0f, 150f)), (1.1f, D(-25f, 0f, 160f)), (1.6f, D(-10f, 0f, 12f)))
        .Turn(FlyerModels.VirtueWingL, (0f, D(0f, 10f)), (0.9f, D(0f, 60f, 25f)), (1.6f, D(0f, 10f)))
        .Turn(FlyerModels.VirtueWingR, (0f, D(0f, -10f)), (0.9f, D(0f, -60f, -25f)), (1.6f, D(0f, -10f)))
        .Turn(FlyerModels.VirtueBody, (0f, D(0f)), (0.9f, D(-12f)), (1.1f, D(6f)), (1.6f, D(0f)))
        .Event(1f, Cast)
        .Event(1.55f, HuskClips.AttackEnd);
}
