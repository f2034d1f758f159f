namespace Train;

/// <summary>
/// One piece of track, always from the point behind (<see cref="start"/>) to the point ahead
/// (<see cref="end"/>), with a tram's place on it as the distance travelled from the start.
/// </summary>
[Serializable]
public sealed class TramPath : IEquatable<TramPath>
{
    public const float TramDirectionCalcStepLength = 0.05f;
    public const float MinSpeedMultiplier = 0.0125f;

    const float DeadEndSlowingDistancePerSpeed = 1.5f;
    const float DeadEndSlowingExponent = 0.85f;
    const int CurveSamples = 16;

    public TrainTrackPoint start;
    public TrainTrackPoint end;

    /// <summary>From <see cref="start"/>; it may run past either end within one step.</summary>
    public float distanceTravelled;

    /// <summary>The piece's length, fixed when the path is made.</summary>
    public float DistanceTotal { get; private set; }

    public TramPath(TrainTrackPoint start, TrainTrackPoint end)
    {
        this.start = start;
        this.end = end;
        DistanceTotal = CalculateFullDistance(start, end);
    }

    /// <summary>The piece that leaves <paramref name="start"/> forward or backward by its current choice.</summary>
    public TramPath(TrainTrackPoint start, bool forward) : this(start, start.GetDestination(forward)!)
    {
    }

    public float Progress => distanceTravelled == 0f && DistanceTotal == 0f ? 0f : distanceTravelled / DistanceTotal;

    public float CalculateFullDistance() => CalculateFullDistance(start, end);

    /// <summary>
    /// The length of the piece between two points. A curve is measured by chords through its first fifteen
    /// sixteenths, so it reads a little short and a tram covers it a little faster.
    /// </summary>
    public static float CalculateFullDistance(TrainTrackPoint? startPoint, TrainTrackPoint? endPoint)
    {
        if (!startPoint.Exists() || !endPoint.Exists()) return 0f;
        switch (startPoint.forwardCurveSettings.curve)
        {
            case PathInterpolation.Linear:
                return Vector3.Distance(startPoint.Transform.Position, endPoint.Transform.Position);
            case PathInterpolation.SphericalManual or PathInterpolation.SphericalAutomatic:
                var total = 0f;
                var last = GetPointOnSimulatedPath(0f, startPoint, endPoint);
                for (var i = 1; i < CurveSamples; i++)
                {
                    var next = GetPointOnSimulatedPath(i / (float)CurveSamples, startPoint, endPoint);
                    total += Vector3.Distance(last, next);
                    last = next;
                }
                return total;
            default:
                return 0f;
        }
    }

    public Vector3 GetPointOnPath(float progress) => GetPointOnSimulatedPath(progress, start, end);

    /// <summary>The world point a fraction of the way along the piece, shaped by the start point's curve.</summary>
    public static Vector3 GetPointOnSimulatedPath(float progress, TrainTrackPoint startPoint, TrainTrackPoint endPoint)
    {
        var p0 = startPoint.Transform.Position;
        var p1 = endPoint.Transform.Position;
        var settings = startPoint.forwardCurveSettings;
        return settings.curve switch
        {
            PathInterpolation.SphericalManual when settings.handle.Exists() =>
                PathTools.InterpolateAlongCircle(p0, p1, settings.handle.Position, progress),
            PathInterpolation.SphericalAutomatic =>
                PathTools.InterpolateAlongCircle(p0, p1, PathTools.ComputeSphericalCurveCenter(p0, p1, settings.flipCurve, settings.angle), progress),
            _ => p0.LerpTo(p1, progress),
        };
    }

    public Vector3 MovementDirection() => CalculateCurrentMovementDirection();

    /// <summary>
    /// The track's forward direction here: the chord between points a short way ahead and behind, reaching
    /// onto the neighbouring pieces where this one ends.
    /// </summary>
    public Vector3 CalculateCurrentMovementDirection()
    {
        var step = DistanceTotal == 0f ? 0f : TramDirectionCalcStepLength / DistanceTotal;
        var progress = Progress;

        Vector3 ahead;
        var f = progress + step;
        if (f > 1f && end.GetDestination(true) is { } next)
            ahead = GetPointOnSimulatedPath((f - 1f) * DistanceTotal / CalculateFullDistance(end, next), end, next);
        else
            ahead = GetPointOnSimulatedPath(MathF.Min(f, 1f), start, end);

        Vector3 behind;
        var g = progress - step;
        if (g < 0f && start.GetDestination(false) is { } previous)
            behind = GetPointOnSimulatedPath(1f - -g * DistanceTotal / CalculateFullDistance(previous, start), previous, start);
        else
            behind = GetPointOnSimulatedPath(MathF.Max(g, 0f), start, end);

        return (ahead - behind).Normalized();
    }

    /// <summary>
    /// The slowing of a tram running into a dead end that eases out: 1 until it is within 1.5 times its speed
    /// of the point, then down with the distance left, never under <see cref="MinSpeedMultiplier"/>.
    /// </summary>
    public float MaxSpeedMultiplier(TramMovementDirection direction, float speed)
    {
        if (!IsDeadEnd(direction)) return 1f;
        var point = direction == TramMovementDirection.Forward ? end : start;
        if (point.stopBehaviour != StopBehaviour.EaseOut) return 1f;
        var remaining = direction == TramMovementDirection.Forward ? MathF.Abs(DistanceTotal - distanceTravelled) : MathF.Abs(distanceTravelled);
        var slowing = DeadEndSlowingDistancePerSpeed * MathF.Abs(speed);
        if (remaining >= slowing) return 1f;
        return Math.Clamp(MathF.Pow(remaining / slowing, DeadEndSlowingExponent), MinSpeedMultiplier, 1f);
    }

    public bool IsDeadEnd(TramMovementDirection direction) => direction switch
    {
        TramMovementDirection.Forward => end.GetDestination(true) is null,
        TramMovementDirection.Backward => start.GetDestination(false) is null,
        _ => false,
    };

    public TrainTrackPoint? GetNextPoint(TramMovementDirection direction) => direction switch
    {
        TramMovementDirection.Forward => end,
        TramMovementDirection.Backward => start,
        _ => null,
    };

    public string PrintPathDirectional(TramMovementDirection direction)
    {
        var arrow = direction switch
        {
            TramMovementDirection.Forward => ") --> (",
            TramMovementDirection.Backward => ") <-- (",
            _ => ") --- (",
        };
        return "(" + start.GameObject.name + arrow + end.GameObject.name + ")";
    }

    public bool Equals(TramPath? other) => other is not null && other.start == start && other.end == end;

    public override bool Equals(object? obj) => Equals(obj as TramPath);

    public override int GetHashCode() => HashCode.Combine(start, end);
}
