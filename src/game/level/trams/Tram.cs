namespace Morvantic;

/// <summary>
/// The older tram, on a chain of <see cref="TrainTrackPoint"/>s: it keeps its own speed step, moves a
/// distance each physics step along its own facing, snaps onto each point it passes, turns at once or
/// gradually through a run of curve points, and stops at the end of the chain or before a point that is not
/// allowed. Its panel (<see cref="TramControl"/>) forwards the driver's presses here.
/// </summary>
public sealed partial class Tram : Behaviour
{
    const float StillSpeed = 0.0001f;
    const float CurveDegreesPerSegment = 81f;
    const float FullVolumeSpeed = 0.5f;
    const float ClankSpeed = 0.1f;
    const float MaxClankShake = 2f;

    public int currentSpeedStep;

    /// <summary>Distance a physics step; positive is towards <see cref="TrainTrackPoint.next"/>.</summary>
    public float currentSpeed;
    public Rigidbody? rb;
    public AudioSource? aud;
    public int maxSpeedStep;
    public int minSpeedStep;
    public float speedMultiplier;
    public Image?[] speedIndicators = [];
    public float maxPlayerDistance;
    public float maxPlayerDistanceSqr;
    public TrainTrackPoint? currentPoint;
    public TrainTrackPoint? nextPoint;
    public TrainTrackPoint? previousPoint;
    public Transform? player;
    public GameObject? bonkSound;
    public Vector3 noTurnCachedForward;
    public ScreenZone[] screenActivators = [];
    public bool turnedOn = true;

    /// <summary>The step changed while the tram moved or had a step; cleared once speed and step agree.</summary>
    public bool isTrackDirty;

    protected override void Start()
    {
        FindParts();
        maxPlayerDistanceSqr = maxPlayerDistance * maxPlayerDistance;
        screenActivators = [.. GetComponentsInChildren<ScreenZone>(includeInactive: true)];
        if (!currentPoint.Exists()) return;
        ApplyPointRotation(currentPoint, currentPoint.next);
        Transform.Position = currentPoint.Transform.Position;
        nextPoint = currentPoint.next;
        previousPoint = currentPoint.previous;
    }

    void FindParts()
    {
        if (!rb.Exists()) rb = GetComponent<Rigidbody>();
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
    }

    public bool SpeedUp(int amount)
    {
        if (!turnedOn) return false;
        if (!TrainTrackPoint.Open(currentSpeed >= 0f ? nextPoint : previousPoint)) return false;
        if (currentSpeedStep >= maxSpeedStep) return false;
        if (currentSpeedStep != 0 || currentSpeed != 0f) isTrackDirty = true;
        else if (currentPoint.Exists() && currentPoint != nextPoint) previousPoint = currentPoint;
        currentSpeedStep = Math.Min(maxSpeedStep, currentSpeedStep + amount);
        UpdateSpeedIndicators();
        return true;
    }

    public bool SpeedDown(int amount)
    {
        if (!turnedOn) return false;
        if (!TrainTrackPoint.Open(currentSpeed <= 0f ? previousPoint : nextPoint)) return false;
        if (minSpeedStep >= currentSpeedStep) return false;
        if (currentSpeedStep != 0 || currentSpeed != 0f) isTrackDirty = true;
        else if (currentPoint.Exists() && currentPoint != previousPoint) nextPoint = currentPoint;
        currentSpeedStep = Math.Max(minSpeedStep, currentSpeedStep - amount);
        UpdateSpeedIndicators();
        return true;
    }

    public void InstantStop()
    {
        currentSpeedStep = 0;
        currentSpeed = 0f;
        UpdateSpeedIndicators();
    }

    public void TeleportTramToPoint(TrainTrackPoint point)
    {
        currentPoint = point;
        nextPoint = point.next;
        previousPoint = point.previous;
        Transform.Position = point.Transform.Position;
        if (point.next.Exists()) ApplyPointRotation(point, point.next);
        else if (point.previous.Exists()) ApplyPointRotation(point.previous, point);
    }

    public void TurnOn()
    {
        TramScreens.Light(screenActivators);
        turnedOn = true;
    }

    /// <summary>Cuts the power: the panels' screens go dark and the tram stops where it is.</summary>
    public void ShutDown()
    {
        TramScreens.Darken(screenActivators);
        InstantStop();
        turnedOn = false;
    }

    /// <summary>Fills the centre of the indicator of the current step and of none other.</summary>
    public void UpdateSpeedIndicators()
    {
        for (var i = 0; i < speedIndicators.Length; i++)
            if (speedIndicators[i] is { } indicator && indicator.Exists()) indicator.fillCenter = i == currentSpeedStep - minSpeedStep;
    }

    /// <summary>Turns the tram at a point towards the next one, by the point's way of turning.</summary>
    void ApplyPointRotation(TrainTrackPoint point, TrainTrackPoint? next)
    {
        if (!next.Exists()) return;
        switch (point.turn)
        {
            case TrainTrackPoint.TurningMethod.CurveToNext when next.turn == TrainTrackPoint.TurningMethod.CurveToNext:
                // Through a run of curve points the tram turns by itself, step by step.
                break;
            case TrainTrackPoint.TurningMethod.None:
                CacheRunningDirection(point, next);
                break;
            default:
                Transform.Rotation = MathX.LookRotation(next.Transform.Position - point.Transform.Position, Vector3.UnitY);
                break;
        }
    }

    /// <summary>
    /// A point that does not turn the tram sends it on along the line towards the next point without turning
    /// it. The cache holds that line pointing back, as it does for a tram that sets off from rest; a tram that
    /// passes such a point in motion, standing on it, takes the line from the point itself.
    /// </summary>
    void CacheRunningDirection(TrainTrackPoint point, TrainTrackPoint next)
    {
        var ahead = next.Transform.Position - Transform.Position;
        if (ahead.LengthSquared() < 1e-8f) ahead = next.Transform.Position - point.Transform.Position;
        noTurnCachedForward = -ahead.Normalized();
        Log.Info("cache set to:" + noTurnCachedForward);
    }
}
