namespace Morvantic;

/// <summary>An impact particle that turns to the held revolver's hit normal and removes itself after two seconds.</summary>
public sealed class RevolverBeamParticle : Behaviour
{
    const float Lifetime = 2f;

    /// <summary>0 follows the revolver, 1 the secondary revolver.</summary>
    public int type;

    public Revolver? rev;

    public SecondaryRevolver? secondary;

    protected override void Awake()
    {
        var camera = MonoSingleton<CameraController>.Instance;
        if (type == 0 && camera.Exists()) rev = camera.GetComponentInChildren<Revolver>();
        if (type == 1 && camera.Exists()) secondary = camera.GetComponentInChildren<SecondaryRevolver>();
        // The revolver's own hit record is never filled, so an empty normal leaves the particle as it was spawned.
        var normal = type == 1 ? secondary.Exists() ? secondary.hit.normal : Vector3.Zero : rev.Exists() ? rev.hit.normal : Vector3.Zero;
        if (normal != Vector3.Zero) Transform.Rotation = MathX.LookRotation(normal);
        After(Lifetime, Destroy);
    }

    public void Destroy() => Obj.Destroy(GameObject);
}
