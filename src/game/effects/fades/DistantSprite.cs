/*
 * Start stores the sprite's colour and the squared limits; Update then derives the alpha from the
 * camera's distance and writes the stored colour back only when that alpha changes. The camera is
 * looked up again if it is lost.
 */
namespace Morvantic;

/// <summary>A sprite that shows only from afar: invisible up close, fading in toward its full alpha with distance.</summary>
public sealed class DistantSprite : Behaviour
{
    public float mininumDistance;
    public float maximumDistance;

    public float distance;
    SpriteRenderer? sr;
    Color clr;
    float originalAlpha, minDistanceSqr, maxDistanceSqr, fadeRange;
    Transform? cam;
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        sr = GetComponent<SpriteRenderer>();
        if (sr.Exists()) (clr, originalAlpha) = (sr.color, sr.color.a);
        cam = DistanceCamera.Find();
        (minDistanceSqr, maxDistanceSqr) = (mininumDistance * mininumDistance, maximumDistance * maximumDistance);
        fadeRange = maximumDistance - mininumDistance;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !sr.Exists()) return;
        if (!cam.Exists()) cam = DistanceCamera.Find();
        if (!cam.Exists()) return;
        var d2 = Vector3.DistanceSquared(Transform.Position, cam.Position);
        float alpha;
        if (d2 <= minDistanceSqr) alpha = 0f;
        else if (d2 > maxDistanceSqr) alpha = originalAlpha;
        else
        {
            distance = MathF.Sqrt(d2);
            // With limits 10 and 30 and a full alpha of 0.8, a distance of 20 gives 0.4. Equal
            // limits never reach this division, since the two cases above then cover every
            // distance.
            alpha = originalAlpha * (distance - mininumDistance) / fadeRange;
        }
        if (clr.a == alpha) return;
        clr.a = alpha;
        sr.color = clr;
    }
}
