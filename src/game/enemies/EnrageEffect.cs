namespace Morvantic;

/// <summary>The effect an enemy wears while enraged: style once when it appears, an end sound when it goes.</summary>
public sealed class EnrageEffect : Behaviour
{
    const int EnragedStyle = 250;
    public const string EnragedStyleId = "morvantic.enraged";

    public GameObject? endSound;
    public bool noParticle;
    public bool activated;

    protected override void Start()
    {
        if (activated) return;
        activated = true;
        StyleHUD.Instance?.AddPoints(EnragedStyle, EnragedStyleId);
        CameraController.Instance?.CameraShake(1f);
    }

    protected override void OnDestroy()
    {
        // No sound while the level unloads.
        if (noParticle || endSound is null || GameObject.Scene is not { IsLoaded: true }) return;
        Obj.Instantiate(endSound, Transform.Position, Transform.Rotation);
    }
}
