namespace Train;

/// <summary>A car drawn by a lead tram: it keeps <see cref="offset"/> behind the lead along the track.</summary>
public sealed class ConnectedTram : Behaviour
{
    public float offset = 10f;

    /// <summary>The car's own tram, whose speed stays 0 and whose path the lead sets.</summary>
    public Tram? thisTram;

    protected override void Awake() => thisTram = GetComponent<Tram>();

    /// <summary>A ring of track points all in one place would never use up the distance to walk back.</summary>
    const int MaxPiecesBehind = 256;

    /// <summary>Places the car behind the lead, walking back over earlier pieces when it reaches past this one.</summary>
    public void UpdateTram(TramPath? parentPath)
    {
        if (parentPath is null || !thisTram.Exists()) return;
        var path = new TramPath(parentPath.start, parentPath.end);
        // The car's distance from the start of the lead's piece, reckoned without dividing by the piece's
        // length, so that a piece between two points in one place still leaves the car its offset behind.
        var along = parentPath.distanceTravelled - offset;
        if (along >= 0f)
        {
            path.distanceTravelled = along;
        }
        else
        {
            var remaining = -along;
            var piece = path;
            for (var walked = 0; remaining > 0f && walked < MaxPiecesBehind && piece.start.GetDestination(false) is { } behind; walked++)
            {
                var back = new TramPath(behind, piece.start);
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
