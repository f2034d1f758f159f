namespace Morvantic;

/// <summary>
/// A mark that follows the player over a surface they touch: it sits on the point of the surface nearest
/// the camera, a hair toward it, and goes when the touch ends.
/// </summary>
public sealed class PlayerDistanceDecal : Behaviour
{
    const float Lift = 0.1f;

    public GameObject? decal;

    public GameObject? currentDecal;
    Collider? col;
    GameObject? camObj;

    protected override void OnCollisionStay(Collision collision) => Touch(collision.GameObject);

    protected override void OnTriggerStay(Collider other) => Touch(other.GameObject);

    protected override void OnCollisionExit(Collision collision) => Lose();

    protected override void OnTriggerExit(Collider other) => Lose();

    void Touch(GameObject other)
    {
        if (!other.CompareTag(Tags.Player) || decal is null) return;
        col ??= GetComponent<Collider>();
        camObj ??= CameraController.Instance?.GameObject;
        if (!col.Exists() || !camObj.Exists()) return;
        if (!currentDecal.Exists()) currentDecal = Obj.Instantiate(decal, Transform.Position, Quaternion.Identity);
        var eye = camObj.Transform.Position;
        var t = currentDecal.Transform;
        t.Position = col.Bounds.ClosestPoint(eye);
        t.LookAt(eye);
        t.Position += t.Forward * Lift;
    }

    void Lose()
    {
        if (currentDecal.Exists()) Obj.Destroy(currentDecal);
        currentDecal = null;
    }
}
