/*
 * Runs the tram through one physics step: cap the speed near a slow-stopping end, accelerate
 * towards the driver's step, move, then test whether a point was passed. currentSpeed is already a
 * distance per physics step, so Move adds it without multiplying by time. nextPoint and
 * previousPoint bound the current segment; arriving at a point shifts both along the chain, or
 * ends the run through StopTram. SpeedUp, SpeedDown and Start set the step and points that this
 * loop reads.
 */
namespace Morvantic;

public sealed partial class Tram
{
    protected override void FixedUpdate()
    {
        FindParts();
        if (!rb.Exists()) return;
        var t = Time.FixedDeltaTime;
        // RunOutForward reports false on every path, so only a capped backward run skips
        // Accelerate. The sign tests let at most one of the two act in a step.
        if (!RunOutForward(t) & !RunOutBackward(t)) Accelerate(t);
        Move();
        if (currentSpeed != 0f)
        {
            CheckArrival();
            TurnThroughCurve();
        }
        PlaySound();
        CheckPlayerDistance();
    }

    // Creeping into the last point of a run that stops slowly; the acceleration still follows.
    bool RunOutForward(float t)
    {
        if (currentSpeed <= 0f || currentSpeedStep <= 0 || !nextPoint.Exists()) return false;
        if (TrainTrackPoint.Open(nextPoint.next) || nextPoint.ifLast != TrainTrackPoint.StoppingMethod.StopSlowly) return false;
        var m = Vector3.Distance(Transform.Position, nextPoint.Transform.Position);
        // The cap shrinks with the distance left, and the added t * 0.5 keeps the tram moving so
        // that it gets past the point instead of slowing forever short of it. With m = 5, t = 0.02
        // and a multiplier of 1, a speed of 0.2 becomes 0.1 + 0.01 = 0.11. A multiplier of 0 never
        // passes the test, so it is never divided by.
        if (m * t < currentSpeed * speedMultiplier) currentSpeed = m * t / speedMultiplier + t * 0.5f;
        return false;
    }

    // The same backing into the first point; here it takes the place of the acceleration.
    bool RunOutBackward(float t)
    {
        if (currentSpeed >= 0f || currentSpeedStep >= 0 || !previousPoint.Exists()) return false;
        if (TrainTrackPoint.Open(previousPoint.previous) || previousPoint.ifLast != TrainTrackPoint.StoppingMethod.StopSlowly) return false;
        var m = Vector3.Distance(Transform.Position, previousPoint.Transform.Position);
        if (!(currentSpeed * speedMultiplier < -(m * t))) return false;
        currentSpeed = -t * 0.5f - m * t / speedMultiplier;
        return true;
    }

    /// <summary>
    /// Each step of the driver's lever is worth a tenth of the multiplier and takes one second to
    /// gain: with a multiplier of 1, step 2 means 0.2 per physics step, reached from rest in two
    /// seconds.
    /// </summary>
    void Accelerate(float t)
    {
        var rate = speedMultiplier / 10f;
        currentSpeed = MathX.MoveTowards(currentSpeed, rate * currentSpeedStep, rate * t);
        // After a reversal the speed still has the old sign for a while, so the flag waits until
        // speed and step agree.
        if (!isTrackDirty || MathF.Sign(currentSpeed) != Math.Sign(currentSpeedStep)) return;
        if (currentSpeed > 0f || currentSpeed == 0f && previousPoint.Exists()) currentPoint = previousPoint;
        else if (currentSpeed < 0f) currentPoint = nextPoint;
        isTrackDirty = false;
    }

    void Move()
    {
        if (MathF.Abs(currentSpeed) < StillSpeed) return;
        // The point behind the tram decides how it runs on this segment; currentPoint stands in
        // when there is none.
        var governing = currentSpeed > 0f ? previousPoint : nextPoint;
        if (!governing.Exists()) governing = currentPoint;
        var along = governing.Exists() && governing.turn == TrainTrackPoint.TurningMethod.None ? -noTurnCachedForward : Transform.Forward;
        Transform.Position += along * currentSpeed;
    }

    bool RunsStraightOn => previousPoint.Exists() && previousPoint.turn == TrainTrackPoint.TurningMethod.None;

    void CheckArrival()
    {
        if (currentSpeed > 0f) ArriveForward();
        else ArriveBackward();
    }

    void ArriveForward()
    {
        if (nextPoint is not { } point || !point.Exists()) return;
        if (!Passed(point.Transform.Position, Transform.Position, RunsStraightOn ? -noTurnCachedForward : Transform.Forward)) return;
        // Snapping must come before ApplyPointRotation, which may measure the new running line
        // from the tram's own position.
        Transform.Position = point.Transform.Position;
        var goesOn = TrainTrackPoint.Open(point.next);
        Log.Info(string.Format("Point {0} has been passed. Next: {1}", point.GameObject.name, goesOn ? "True" : "False"));
        isTrackDirty = false;
        if (!goesOn)
        {
            (currentPoint, previousPoint, nextPoint) = (point, point.previous, point.next);
            // The neighbour ahead stays in nextPoint even when closed, so SpeedUp can test it
            // again and set off once it is allowed.
            currentSpeedStep = 0;
            UpdateSpeedIndicators();
            StopTram(point);
            return;
        }
        (nextPoint, previousPoint) = (point.next, point);
        ApplyPointRotation(point, point.next);
        currentPoint = null;
    }

    void ArriveBackward()
    {
        if (previousPoint is not { } point || !point.Exists()) return;
        if (!Passed(point.Transform.Position, Transform.Position, RunsStraightOn ? noTurnCachedForward : -Transform.Forward)) return;
        Transform.Position = point.Transform.Position;
        Log.Info("Point " + point.GameObject.name + " has been passed");
        if (TrainTrackPoint.Open(point.previous))
        {
            (nextPoint, previousPoint) = (point, point.previous);
            // Turned from the point behind towards this one, the tram keeps facing forward.
            ApplyPointRotation(point.previous!, point);
            currentPoint = null;
            return;
        }
        previousPoint = point.previous;
        currentSpeedStep = 0;
        (currentPoint, nextPoint) = (point, point.next);
        UpdateSpeedIndicators();
        StopTram(point);
    }

    /// <summary>
    /// Whether a position lies beyond a point in a direction: on every axis where the two differ it lies on
    /// the side the direction points to (a zero component counts as pointing down the axis).
    /// </summary>
    public static bool Passed(Vector3 point, Vector3 position, Vector3 direction) =>
        Beyond(point.X, position.X, direction.X) && Beyond(point.Y, position.Y, direction.Y) && Beyond(point.Z, position.Z, direction.Z);

    /// <summary>
    /// An equal coordinate passes, so an axis along which the track does not run cannot block
    /// arrival while the tram stays level with the point.
    /// </summary>
    static bool Beyond(float point, float position, float direction) =>
        position == point || (direction > 0f ? position > point : position < point);

    void StopTram(TrainTrackPoint point)
    {
        // Read before the speed is zeroed below. An impact of 0.2 gives a volume of 0.4 and a
        // shake of 0.3.
        var impact = MathF.Abs(currentSpeed * speedMultiplier);
        if (point.ifLast == TrainTrackPoint.StoppingMethod.StopInstantly && impact > ClankSpeed)
        {
            if (bonkSound.Exists())
            {
                var bonk = Obj.Instantiate(bonkSound, Transform.Position, Quaternion.Identity);
                if (bonk.TryGetComponent<AudioSource>(out var sound)) sound.volume = impact * 2f;
            }
            CameraController.Instance?.CameraShake(MathF.Min(impact * 1.5f, MaxClankShake));
        }
        currentSpeed = 0f;
    }

    /// <summary>Between two curve points the tram turns towards the one ahead, up to 81 degrees a segment.</summary>
    void TurnThroughCurve()
    {
        if (!previousPoint.Exists() || !nextPoint.Exists()) return;
        const TrainTrackPoint.TurningMethod Curve = TrainTrackPoint.TurningMethod.CurveToNext;
        if (previousPoint.turn != Curve || nextPoint.turn != Curve) return;
        var ahead = currentSpeed > 0f ? nextPoint : previousPoint;
        var segment = Vector3.Distance(previousPoint.Transform.Position, nextPoint.Transform.Position);
        if (segment <= 0f) return;
        // Backing, the limit is negative and turns the tram away from the point behind: it keeps facing forward.
        var look = MathX.LookRotation(ahead.Transform.Position - Transform.Position, Vector3.UnitY);
        // The turn is shared out by distance: at speed 0.2 on a segment of length 10 it is at most
        // 1.62 degrees a step, which over 50 steps makes 81.
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, currentSpeed / segment * CurveDegreesPerSegment);
    }

    void PlaySound()
    {
        if (!aud.Exists()) return;
        if (currentSpeed != 0f && !aud.IsPlaying) aud.Play();
        else if (currentSpeed == 0f && aud.IsPlaying) aud.Stop();
        // Volume and pitch both follow speed: 0.25 gives volume 0.5 and pitch 1, and from 0.5 up
        // they stay at 1 and 2.
        aud.volume = MathF.Abs(currentSpeed) >= FullVolumeSpeed ? 1f : MathF.Abs(currentSpeed) * 2f;
        aud.pitch = 2f * aud.volume;
    }

    void CheckPlayerDistance()
    {
        // Zero turns the limit off. The squared limit is worked out in Start, so a later change to
        // maxPlayerDistance alone has no effect on the test.
        if (maxPlayerDistance == 0f) return;
        if (!player.Exists()) player = NewMovement.Instance?.Transform;
        if (!player.Exists()) return;
        if (Vector3.DistanceSquared(player.Position, Transform.Position) <= maxPlayerDistanceSqr) return;
        // Only the step is cleared, so the tram slows down through Accelerate rather than halting
        // at once.
        currentSpeedStep = 0;
        UpdateSpeedIndicators();
    }
}
