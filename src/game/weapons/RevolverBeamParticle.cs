namespace Morvantic;

/// <summary>An impact particle that turns to the held revolver's hit normal and removes itself after two seconds.</summary>
public sealed class RevolverBeamParticle : Behaviour
{
    const float Lifetime = 2f;

    /// <summary>0 follows the revolver, 1 the secondary revolver.</summary>
    public int type;

    public Revolver? rev;

    protected override void Awake()
    {
        // TODO: type 1 follows the secondary revolver, once it exists.
        if (type == 0 && MonoSingleton<CameraController>.Instance is { } camera) rev = camera.GetComponentInChildren<Revolver>();
        // The revolver's own hit record is never filled, so an empty normal leaves the particle as it was spawned.
        if (rev.Exists() && rev.hit.normal != Vector3.Zero) Transform.Rotation = MathX.LookRotation(rev.hit.normal);
        After(Lifetime, Destroy);
    }

    public void Destroy() => Obj.Destroy(GameObject);
}
