namespace Train;

/// <summary>
/// One point of a tram track: the points reachable from it forward and backward with the current choice of
/// each (a switch is a change of choice), how a tram stops here when the track ends, and the shape of the
/// piece that leaves it forward.
/// </summary>
public sealed class TrainTrackPoint : Behaviour
{
    public List<TrainTrackPoint?> forwardPoints = [];
    public List<TrainTrackPoint?> backwardPoints = [];
    public StopBehaviour stopBehaviour;
    public int forwardPath;
    public int backwardPath;
    public TrackCurveSettings forwardCurveSettings = new();

    /// <summary>The point the current choice leads to, or none where the track ends that way.</summary>
    public TrainTrackPoint? GetDestination(bool forward)
    {
        var points = forward ? forwardPoints : backwardPoints;
        if (points is null || points.Count == 0 || !points.Exists(p => p.Exists())) return null;
        var index = forward ? forwardPath : backwardPath;
        if (index < 0 || index >= points.Count) return null;
        var point = points[index];
        return point.Exists() && point.GameObject.ActiveInHierarchy ? point : null;
    }
}
