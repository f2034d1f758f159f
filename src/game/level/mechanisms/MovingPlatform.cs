namespace Morvantic;

/// <summary>
/// Carries its object through a list of stops, given as offsets from where it starts: leg after leg, easing
/// at both ends of a leg if asked, pausing and firing the stop's event at each arrival, humming while it
/// moves and clunking when it stops. At the end of the list it loops, turns back or stays for good.
/// </summary>
public sealed class MovingPlatform : Behaviour
{
    const float ArrivedSquared = 0.0001f;
    const float PitchJitter = 0.1f;
    const float EaseFloor = 0.1f;

    public bool infoSet;
    public Vector3[] relativePoints = [];
    public Vector3 originalPosition;
    public Vector3 currentPosition;
    public Vector3 targetPosition;
    public int currentPoint;
    public float speed;
    public bool ease;
    public bool reverseAtEnd;
    public bool stopAtEnd;
    public bool forward = true;
    public bool moving;
    public float startOffset;
    public float moveDelay;
    public AudioSource? aud;
    public float origPitch;
    public AudioClip? moveSound;
    public AudioClip? stopSound;
    public MorvanticEvent[] onReachPoint = [];

    Action? nextPoint;
    bool firstLeg = true;

    Action NextPointCall => nextPoint ??= NextPoint;

    protected override void Start()
    {
        // A looping or bouncing platform passes back through where it started.
        if (!stopAtEnd && relativePoints.Length > 0 && !Array.Exists(relativePoints, static p => p.ApproxEquals(Vector3.Zero)))
            relativePoints = [.. relativePoints, Vector3.Zero];
        if (!reverseAtEnd) forward = true;
        if (infoSet)
        {
            // A copy of a running platform, made when a checkpoint rebuilt its room: a moving one carries on.
            firstLeg = false;
            if (!moving) After(startOffset, NextPointCall);
            return;
        }
        if (relativePoints.Length <= 1) return;
        infoSet = true;
        aud = GetComponentInChildren<AudioSource>();
        if (aud.Exists()) origPitch = aud.pitch;
        originalPosition = currentPosition = Transform.Position;
        After(startOffset, NextPointCall);
    }

    /// <summary>Chooses the next stop and sets off for it.</summary>
    public void NextPoint()
    {
        var last = relativePoints.Length - 1;
        if (forward && currentPoint < last) currentPoint++;
        else if (!forward && currentPoint > 0) currentPoint--;
        else if (stopAtEnd) return;
        else if (reverseAtEnd) forward = !forward;
        else currentPoint = 0;

        currentPosition = firstLeg ? originalPosition : targetPosition;
        firstLeg = false;
        targetPosition = originalPosition + relativePoints[currentPoint];
        moving = true;
        if (aud.Exists() && moveSound is not null) PlayLoop();
    }

    protected override void FixedUpdate()
    {
        if (!moving) return;
        var position = Transform.Position;
        var v = speed;
        if (ease)
        {
            var h = speed * 0.5f;
            var toTarget = Vector3.Distance(position, targetPosition);
            var fromStart = Vector3.Distance(position, currentPosition);
            if (toTarget < h) v *= toTarget / h + EaseFloor;
            if (fromStart < h) v *= fromStart / h + EaseFloor;
        }
        position = MathX.MoveTowards(position, targetPosition, v * Time.FixedDeltaTime);
        if (Vector3.DistanceSquared(position, targetPosition) < ArrivedSquared)
        {
            Transform.Position = targetPosition;
            Arrive();
            return;
        }
        Transform.Position = position;
        if (aud.Exists() && !aud.IsPlaying && moveSound is not null) PlayLoop();
    }

    void Arrive()
    {
        moving = false;
        if (currentPoint < onReachPoint.Length) onReachPoint[currentPoint]?.Invoke();
        After(moveDelay, NextPointCall);
        if (!aud.Exists()) return;
        if (stopSound is not null)
        {
            aud.clip = stopSound;
            aud.loop = false;
            aud.pitch = JitteredPitch();
            aud.Play();
        }
        else if (moveSound is not null)
        {
            aud.Stop();
        }
    }

    void PlayLoop()
    {
        aud!.clip = moveSound;
        aud.loop = true;
        aud.pitch = JitteredPitch();
        aud.Play();
    }

    float JitteredPitch() => origPitch + Rng.Range(-PitchJitter, PitchJitter);
}
