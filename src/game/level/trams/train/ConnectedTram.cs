namespace Train;

/// <summary>A car drawn by a lead tram: it keeps <see cref="offset"/> behind the lead along the track.</summary>
public sealed class ConnectedTram : Behaviour
{
    public float offset = 10f;

    /// <summary>The car's own tram, whose speed stays 0 and whose path the lead sets.</summary>
    public Tram? thisTram;

    protected override void Awake() => thisTram = GetComponent<Tram>();

    /// <summary>Places the car behind the lead, walking back over earlier pieces when it reaches past this one.</summary>
    public void UpdateTram(TramPath? parentPath)
    {
        if (parentPath is null || !thisTram.Exists()) return;
        var path = new TramPath(parentPath.start, parentPath.end);
        var rel = parentPath.Progress - offset / parentPath.DistanceTotal;
        if (rel >= 0f)
        {
            path.distanceTravelled = rel * path.DistanceTotal;
        }
        else
        {
            var remaining = parentPath.DistanceTotal * -rel;
            var piece = path;
            while (remaining > 0f && piece.start.GetDestination(false) is { } behind)
            {
                var back = new TramPath(behind, piece.start);
                if (back.DistanceTotal <= 0f) break;
                if (remaining <= back.DistanceTotal)
                {
                    back.distanceTravelled = back.DistanceTotal - remaining;
                    path = back;
                    break;
                }
                remaining -= back.DistanceTotal;
                piece = back;
            }
        }
        thisTram.currentPath = path;
        thisTram.currentPoint = null;
        thisTram.PlaceOn(path, turn: true);
    }
}
