using Morvantic;

namespace Train;

/// <summary>
/// A tram on the track graph: it runs at a signed speed in units a second (positive forward), crosses from
/// piece to piece at each point keeping what it overshot, creeps into dead ends that ease out and stops with
/// a clank at the others, and drags its cars a fixed distance behind it along the same track.
/// </summary>
public sealed partial class Tram : Behaviour
{
    const float FullVolumeSpeed = 50f;

    public bool poweredOn = true;
    public AudioSource? aud;
    public GameObject? bonkSound;
    public float speed;
    public ConnectedTram[] connectedTrams = [];
    public TrainTrackPoint? currentPoint;
    public TramPath? currentPath;
    public ScreenZone[] screenActivators = [];
    public bool canGoForward;
    public bool canGoBackward;

    public TramMovementDirection movementDirection =>
        speed > 0f ? TramMovementDirection.Forward : speed < 0f ? TramMovementDirection.Backward : TramMovementDirection.None;

    public float directionMod => speed > 0f ? 1f : -1f;

    public float inheritedSpeedMultiplier => currentPath?.MaxSpeedMultiplier(movementDirection, speed) ?? 1f;

    public float computedSpeed => speed * inheritedSpeedMultiplier;

    public float backwardOffset
    {
        get
        {
            var total = 0f;
            foreach (var car in connectedTrams)
                if (car.Exists()) total += car.offset;
            return total;
        }
    }

    protected override void Awake()
    {
        aud = GetComponent<AudioSource>();
        screenActivators = [.. GetComponentsInChildren<ScreenZone>(includeInactive: true)];
    }

    public void TurnOn()
    {
        poweredOn = true;
        TramScreens.Light(screenActivators);
    }

    /// <summary>Cuts the power: the panels' screens go dark and the panel's steps fall to 0.</summary>
    public void ShutDown()
    {
        poweredOn = false;
        TramScreens.Darken(screenActivators);
    }

    protected override void FixedUpdate()
    {
        if (currentPath is null && currentPoint.Exists())
        {
            Transform.Position = currentPoint.Transform.Position;
            canGoForward = currentPoint.GetDestination(true) is not null;
            canGoBackward = currentPoint.GetDestination(false) is not null;
        }
        if (speed != 0f)
        {
            if (currentPath is null && currentPoint.Exists()) ReceiveNewPath();
            if (currentPath is null) return;
            TraversePath();
        }
        if (currentPath is null) return;
        PlaceOn(currentPath, turn: speed != 0f);
        foreach (var car in connectedTrams)
            if (car.Exists()) car.UpdateTram(currentPath);
    }

    /// <summary>Puts the tram on its piece at its distance, facing along the track if asked.</summary>
    internal void PlaceOn(TramPath path, bool turn)
    {
        Transform.Position = TramPath.GetPointOnSimulatedPath(path.Progress, path.start, path.end);
        if (turn) FaceAlong(path);
    }

    /// <summary>
    /// Backing or not, the tram faces the track's forward direction. A piece between two points in one place
    /// has none, and the tram keeps its facing across it.
    /// </summary>
    void FaceAlong(TramPath path)
    {
        var direction = path.CalculateCurrentMovementDirection();
        if (direction != Vector3.Zero) Transform.Rotation = MathX.LookRotation(direction, Vector3.UnitY);
    }

    protected override void Update()
    {
        if (!aud.Exists()) return;
        var v = computedSpeed;
        if (v != 0f && !aud.IsPlaying) aud.Play();
        else if (v == 0f && aud.IsPlaying) aud.Stop();
        aud.volume = MathF.Abs(v) >= FullVolumeSpeed ? 1f : MathF.Abs(v) * (1f / FullVolumeSpeed);
        aud.pitch = 2f * aud.volume;
    }

    /// <summary>Puts the tram and its cars at a point, stopped; the next step places it there.</summary>
    public void StopAndTeleport(TrainTrackPoint point)
    {
        currentPoint = point;
        currentPath = null;
        speed = 0f;
        TramPath path;
        if (point.GetDestination(true) is { } ahead)
        {
            path = new TramPath(point, ahead);
        }
        else if (point.GetDestination(false) is { } behind)
        {
            path = new TramPath(behind, point);
            path.distanceTravelled = path.DistanceTotal;
        }
        else
        {
            return;
        }
        FaceAlong(path);
        foreach (var car in connectedTrams)
            if (car.Exists()) car.UpdateTram(path);
        currentPath = null;
    }
}
