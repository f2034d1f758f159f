namespace Morvantic;

/// <summary>
/// Places the presentation quad of the platformer body's virtual camera once that body exists, looking for
/// it twice a second of real time (also while paused) until it is found, and again after it is replaced.
/// </summary>
public sealed class QuadTransformFixer : Behaviour
{
    public const string PlatformerName = "PlatformerController(Clone)";
    public const string QuadPath = "CameraParent/Camera/Virtual Camera/Quad";
    const float SearchInterval = 0.5f;
    static readonly string[] QuadParts = QuadPath.Split('/');

    public Vector3 targetPosition;
    public Vector3 targetRotation;
    public Vector3 targetScale = new(1f, 2f, 1f);
    public GameObject? lastProcessedQuad;
    public float nextSearchTime;

    protected override void Update()
    {
        if (lastProcessedQuad.Exists()) return;
        if (Time.UnscaledNow < nextSearchTime) return;
        nextSearchTime = Time.UnscaledNow + SearchInterval;
        if (Obj.Find(PlatformerName) is not { } body || FindPath(body.Transform) is not { } quad) return;
        if (quad.GameObject == lastProcessedQuad) return;
        quad.LocalPosition = targetPosition;
        quad.LocalEulerAngles = targetRotation;
        quad.LocalScale = targetScale;
        lastProcessedQuad = quad.GameObject;
    }

    static Transform? FindPath(Transform from)
    {
        var at = from;
        foreach (var part in QuadParts)
        {
            if (at.Find(part) is not { } next) return null;
            at = next;
        }
        return at;
    }
}
