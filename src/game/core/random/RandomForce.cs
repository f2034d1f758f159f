namespace Morvantic;

/// <summary>Kicks its rigid body in a random direction when enabled, once unless told otherwise.</summary>
public sealed class RandomForce : Behaviour
{
    public float force;
    public bool onEnable = true;
    public bool oneTime = true;
    public bool applied;

    protected override void OnEnable()
    {
        if (onEnable && !(oneTime && applied)) ApplyForce(force);
    }

    public void ApplyForce() => ApplyForce(force);

    public void ApplyForce(float tempForce)
    {
        applied = true;
        var kick = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) * tempForce;
        if (TryGetComponent<Rigidbody>(out var body)) body.AddForce(kick, ForceMode.VelocityChange);
    }
}
