/*
 * Lets a spent shell collide after a fifth of a second, then at two seconds either strips its
 * physics or destroys it, depending on whether it has touched the ground.
 */
namespace Morvantic;

/// <summary>A spent shell thrown from the gun: it rings once on the floor and stays a while as debris.</summary>
public sealed class ShotgunShell : Behaviour
{
    const float TurnGibSeconds = 0.2f, RemoveSeconds = 2f;
    const float KeepWithinSqr = 1000f * 1000f;

    public bool hitGround;

    protected override void Start()
    {
        After(TurnGibSeconds, TurnGib);
        After(RemoveSeconds, Remove);
    }

    void TurnGib()
    {
        if (GetComponent<Collider>() is { } col) col.Enabled = true;
        SetLayer(Transform);
    }

    static void SetLayer(Transform t)
    {
        t.GameObject.Layer = Layers.Gib;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i));
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Only the first touch of ground counts; hitGround silences later bounces and tells Remove
        // that the shell landed.
        if (hitGround || collision.collider is not { } other || other.GameObject.Layer is not (Layers.Environment or Layers.Outdoors)) return;
        hitGround = true;
        if (GetComponent<AudioSource>() is { } aud)
        {
            aud.pitch = Rng.Range(0.85f, 1.15f);
            aud.Play();
        }
    }

    void Remove()
    {
        // A landed shell within 1000 units of the world's origin loses only its rigidbody and
        // stays put.
        if (hitGround && Transform.Position.LengthSquared() < KeepWithinSqr && GetComponent<Rigidbody>() is { } rb) Obj.Destroy(rb);
        else Obj.Destroy(GameObject);
    }
}
