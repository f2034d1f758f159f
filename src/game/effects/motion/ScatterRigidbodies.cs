namespace Morvantic;

/// <summary>Flings the rigid bodies on its object and its children apart, each its own random way, when it starts.</summary>
public sealed class ScatterRigidbodies : Behaviour
{
    public Vector3 minForce, maxForce;
    public float rotationForce;

    public List<Rigidbody> rbs = [];

    protected override void Start()
    {
        rbs = GetComponentsInChildren<Rigidbody>();
        foreach (var rb in rbs)
        {
            var x = Rng.Range(minForce.X, maxForce.X);
            var y = Rng.Range(minForce.Y, maxForce.Y);
            var z = Rng.Range(minForce.Z, maxForce.Z);
            rb.AddForce(new Vector3(x, y, z), ForceMode.VelocityChange);
            var ax = Rng.Range(-rotationForce, rotationForce);
            var ay = Rng.Range(-rotationForce, rotationForce);
            var az = Rng.Range(-rotationForce, rotationForce);
            rb.AddTorque(new Vector3(ax, ay, az), ForceMode.VelocityChange);
        }
    }
}
