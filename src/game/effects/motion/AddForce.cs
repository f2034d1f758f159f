/*
 * Push looks up the body on first use and adds force as a velocity change, which ignores mass.
 */
namespace Morvantic;

/// <summary>Gives its object's rigid body a sudden change of velocity, on enabling or when asked.</summary>
public sealed class AddForce : Behaviour
{
    public Vector3 force;
    public bool relative;
    public bool onEnable;
    public bool oneTime;

    public Rigidbody? rb;
    public bool valuesSet, beenActivated;

    protected override void OnEnable()
    {
        if (onEnable) Push();
    }

    public void Push()
    {
        if (oneTime && beenActivated) return;
        if (!valuesSet) SetValues();
        if (!rb.Exists()) return;
        if (relative) rb.AddRelativeForce(force, ForceMode.VelocityChange);
        else rb.AddForce(force, ForceMode.VelocityChange);
        // Set only after a real push, so a try without a body doesn't use up oneTime.
        beenActivated = true;
    }

    public void SetValues()
    {
        valuesSet = true;
        // This replaces an assigned rb, unless valuesSet was already true.
        rb = GetComponent<Rigidbody>();
    }
}
