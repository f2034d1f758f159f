/*
 * Checks at intervals how far the object is from where it started and, once it is too far, shuts
 * it down for good: joints destroyed, bodies frozen, object inactive and shrunk to nothing. The
 * object itself is not destroyed, only this component.
 */
namespace Morvantic;

/// <summary>Removes an object that has drifted so far from its start that its numbers lose precision.</summary>
public sealed class FloatingPointErrorPreventer : Behaviour
{
    /// <summary>
    /// The square of 5000 units, compared with a squared length to spare the root.
    /// </summary>
    const float LostSqr = 2.5e7f;
    const float CeilingHeight = 10000f;
    static readonly Vector3 OutOfTheWay = new(-100f, -100f, -100f);

    public bool deactivated;
    public Vector3 startPos;
    public float checkFrequency = 3f;

    protected override void Start()
    {
        startPos = Transform.Position;
        SlowCheck();
    }

    void SlowCheck()
    {
        // Booked before the inactive test, so a pass that finds the object inactive does not end
        // the chain.
        if (!deactivated) After(checkFrequency, SlowCheck);
        if (!GameObject.ActiveInHierarchy) return;
        var at = Transform.Position;
        // Between 0 and 10000 height is ignored: at 9000 only sideways drift counts, while at
        // -6000 from a start of 0 the object is lost.
        var y = at.Y is > 0f and < CeilingHeight ? startPos.Y : at.Y;
        if ((at with { Y = y } - startPos).LengthSquared() <= LostSqr) return;
        deactivated = true;
        foreach (var joint in GetComponentsInChildren<CharacterJoint>(includeInactive: true)) Obj.Destroy(joint);
        foreach (var body in GetComponentsInChildren<Rigidbody>(includeInactive: true))
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        GameObject.SetActive(false);
        Transform.Position = OutOfTheWay;
        Transform.LocalScale = Vector3.Zero;
        Obj.Destroy(this);
    }
}
