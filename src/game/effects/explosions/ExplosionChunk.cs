namespace Morvantic;

/// <summary>A piece of debris thrown out by a blast: it lies a moment where it lands on the floor, then goes.</summary>
public sealed class ExplosionChunk : Behaviour
{
    const float Lifetime = 3f;
    const float AfterLanding = 1f;

    public bool done;
    public Rigidbody? rb;

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody>();
        After(Lifetime, Gone);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (done || collision.GameObject.Layer != Layers.Environment) return;
        done = true;
        if (GetComponentInChildren<TrailRenderer>() is { } trail) trail.emitting = false;
        After(AfterLanding, Gone);
    }

    void Gone() => Obj.Destroy(GameObject);
}
