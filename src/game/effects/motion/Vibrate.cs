namespace Morvantic;

/// <summary>Jitters its object about where it started: jumping each other frame, or gliding between random points.</summary>
public sealed class Vibrate : Behaviour
{
    public float intensity;

    /// <summary>Units a second towards each new point; 0 jumps straight there.</summary>
    public float speed;

    public Vector3 origPos, targetPos;
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        origPos = targetPos = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        if (speed == 0f)
        {
            Transform.LocalPosition = origPos + Offset();
            return;
        }
        if (Transform.LocalPosition != targetPos) Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, targetPos, 2f * Time.DeltaTime * speed);
        else targetPos = origPos + Offset();
    }

    Vector3 Offset()
    {
        var x = Rng.Range(-intensity, intensity);
        var y = Rng.Range(-intensity, intensity);
        var z = Rng.Range(-intensity, intensity);
        return new Vector3(x, y, z);
    }
}
