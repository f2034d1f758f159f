namespace Train;

public sealed partial class Tram
{
    /// <summary>Leaves the point the tram stands at onto the piece its direction leads to, if there is one.</summary>
    void ReceiveNewPath()
    {
        if (!currentPoint.Exists()) return;
        var forward = speed > 0f;
        if (currentPoint.GetDestination(forward) is not { } destination) return;
        if (forward)
        {
            currentPath = new TramPath(currentPoint, destination);
        }
        else
        {
            currentPath = new TramPath(destination, currentPoint);
            currentPath.distanceTravelled = currentPath.DistanceTotal;
        }
        currentPoint = null;
    }

    void TraversePath()
    {
        var path = currentPath!;
        path.distanceTravelled += speed * inheritedSpeedMultiplier * Time.FixedDeltaTime;
        if (!IsAtEndOfPath())
        {
            canGoForward = canGoBackward = true;
            return;
        }
        var forward = movementDirection == TramMovementDirection.Forward;
        var overshoot = forward ? path.distanceTravelled - path.DistanceTotal : path.distanceTravelled;
        if (!forward && backwardOffset != 0f && path.IsDeadEnd(TramMovementDirection.Backward))
        {
            // The cars would leave the track: the tram halts short of the last point by their length.
            speed = 0f;
            canGoBackward = false;
            Clank();
            return;
        }

        var reached = forward ? path.end : path.start;
        currentPoint = reached;
        Log.Info("Reached " + reached.GameObject.name);
        currentPath = null;
        ReceiveNewPath();
        if (currentPath is { } next)
        {
            Log.Info("New path: " + next.PrintPathDirectional(movementDirection));
            next.distanceTravelled += overshoot;
            if (forward) canGoForward = true;
            else canGoBackward = true;
            return;
        }
        if (reached.stopBehaviour == StopBehaviour.InstantClank) Clank();
        if (forward) canGoForward = false;
        else canGoBackward = false;
        speed = 0f;
    }

    /// <summary>
    /// Whether the tram has come to the end of its piece. Backing up with cars, the end lies short of a last
    /// point by the cars' length, which keeps them on the track.
    /// </summary>
    bool IsAtEndOfPath()
    {
        if (currentPath is not { } path) return false;
        if (movementDirection == TramMovementDirection.Forward) return path.distanceTravelled >= path.DistanceTotal;
        var limit = movementDirection == TramMovementDirection.Backward && connectedTrams.Length > 0 && path.start.GetDestination(false) is null
            ? backwardOffset
            : 0f;
        return path.distanceTravelled <= limit;
    }

    void Clank()
    {
        if (bonkSound.Exists()) Obj.Instantiate(bonkSound, Transform.Position, Quaternion.Identity);
    }
}
