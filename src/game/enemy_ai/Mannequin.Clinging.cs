/*
 * Lets the Mannequin seize ceilings and walls, crawl along them and drop off again. CheckClings
 * probes around an airborne body and passes a hit to ClingToSurface, which freezes the body there
 * and stores the surface's direction in clingNormal; the crawl and the push of Uncling both work
 * from that normal. Grabbing sets clinging after CancelActions and letting go clears it before, so
 * that StopAction does not treat the body as clinging and start a crawl.
 */
namespace Morvantic;

public sealed partial class Mannequin
{
    const float FirstCeilingReach = 9.5f;
    const float CeilingReachInAir = 7f;
    const float SlowDrift = 3f;
    const float WallSearch = 2f;
    const float FirstWallReach = 3.5f;
    const float WallReach = 2f;
    const float MaxCrawl = 20f;
    const float CrawlStep = 1.5f;
    const float SmallestCrawl = 2f;
    const float SameSurfaceDegrees = 5f;
    const float ProbeBack = 0.1f;
    const float ObstacleReach = 1.25f;
    const float StepMargin = 1.5f;
    const float DropRoomAbove = 4f;
    const float DropPush = 50f;
    const float FloorNormal = 0.7f;

    /// <summary>In the air: grabs a ceiling above, or a wall beside it while it still drifts.</summary>
    void CheckClings()
    {
        var first = firstClingCheck;
        // Only a surface that faces downward or is vertical counts. The first check reaches 9.5
        // units, later ones 7.
        if (Physics.Raycast(Transform.Position, Vector3.UnitY, out var above, first ? FirstCeilingReach : CeilingReachInAir, envMask) && above.normal.Y <= 0f)
        {
            ClingToSurface(above.point, above.normal);
            firstClingCheck = false;
            return;
        }
        // After the first check, a body drifting sideways at 3 or less looks for no wall; the
        // first check is excused from this.
        if (!first && rb.Exists() && rb.Velocity.WithY(0f).Length() <= SlowDrift)
        {
            firstClingCheck = false;
            return;
        }
        if (!col.Exists()) return;
        var centre = col.Bounds.center;
        var buffer = clingOverlapBuffer.Value;
        var found = Physics.OverlapSphereNonAlloc(centre, WallSearch, buffer, envMask);
        if (found == 0) return;
        // The overlap yields a collider but no normal, so a ray toward its closest point finds the
        // exact spot and the normal.
        var closest = buffer[0].ClosestPoint(centre);
        // Keeps the reused buffer from holding on to colliders between checks.
        Array.Clear(buffer, 0, found);
        // Zero when the centre lies inside the collider; the length test below then skips the
        // grab, as there is no direction to cast.
        var toward = closest - centre;
        // The flag is cleared after the grab, so that the first check's grab goes without a sound. A floor is no
        // wall: a Mannequin put down on one before its sensor has felt it would otherwise grab it and crawl about on it.
        if (toward.LengthSquared() > MathX.Epsilon && Physics.Raycast(centre, toward.Normalized(), out var wall, first ? FirstWallReach : WallReach, envMask)
            && wall.normal.Y < FloorNormal)
            ClingToSurface(wall.point, wall.normal);
        firstClingCheck = false;
    }

    public void ClingToSurface(Vector3 point, Vector3 normal)
    {
        var silent = firstClingCheck;
        CancelActions(true);
        canCling = false;
        clinging = true;
        skitterMode = false;
        mach?.gc?.ForceOff();
        normal = normal.Normalized();
        Transform.Position = point;
        // Turns the body's up axis to the normal: on a flat ceiling, with normal (0, -1, 0), it
        // hangs upside down.
        Transform.Rotation = MathX.FromToRotation(Vector3.UnitY, normal);
        trackTarget = true;
        clingNormal = normal;
        if (nma.Exists()) nma.Enabled = false;
        if (mach.Exists()) mach.overrideFalling = true;
        if (rb.Exists())
        {
            // Nothing but this holds it in place, as the agent is off; Uncling undoes both
            // settings.
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
        if (anim.Exists())
        {
            anim.SetBool(ClingingId, true);
            anim.Play("WallCling", 0, 0f);
        }
        if (!silent && clingSound.Exists()) Obj.Instantiate(clingSound, Transform.Position, Quaternion.Identity, Transform);
        // Replaces whatever cooldown was left, so a shot can follow within half a second of the
        // grab.
        projectileCooldown = Rng.Range(0f, 0.5f);
    }

    /// <summary>Picks a new spot along the held surface, as far as it runs free each way, and crawls there.</summary>
    public void RelocateWhileClinging(ClungMannequinMovementDirection direction)
    {
        var normal = clingNormal;
        // A floor or ceiling normal is parallel to the Y axis and their cross product would
        // vanish, so the X axis stands in.
        var reference = MathF.Abs(Vector3.Dot(normal, Vector3.UnitY)) >= 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var across = Vector3.Cross(normal, reference).Normalized();
        // For a wall with normal (1, 0, 0), across is (0, 0, 1) and this is (0, -1, 0). The sign
        // does not matter, since both ways are measured.
        var upward = Vector3.Cross(normal, across).Normalized();
        var move = direction == ClungMannequinMovementDirection.Vertical ? upward : across;
        var here = Transform.Position;
        var forward = EvaluateMaxClingWalkDistance(here, move, -normal, MaxCrawl, CrawlStep);
        var backward = EvaluateMaxClingWalkDistance(here, -move, -normal, MaxCrawl, CrawlStep);
        // A side blocked at once measures -2.25, so with 8.25 free behind the draw runs from -8.25
        // to -2.25 and moves away from the obstacle.
        var r = Rng.Range(-backward, forward);
        // A crawl of two units or less is dropped and it stays where it is.
        if (MathF.Abs(r) <= SmallestCrawl) return;
        var goal = here + move * r;
        // Puts the goal back on the real surface; if the ray misses, the computed point is used.
        if (Physics.Raycast(goal + normal * clungMovementTolerance, -normal, out var surface, 2f * clungMovementTolerance, envMask)) goal = surface.point;
        MoveToTarget(goal, forceSkitter: true, clungMode: true);
    }

    /// <summary>How far the held surface runs free of edges, turns and obstacles from a point, in whole steps less a margin.</summary>
    public float EvaluateMaxClingWalkDistance(Vector3 origin, Vector3 movementDirection, Vector3 backToWallDirection, float maxDistance, float incrementLength)
    {
        if (maxDistance <= 0f) return 0f;
        var walked = 0f;
        var step = movementDirection.Normalized();
        do
        {
            // Lifted off the surface by the tolerance and cast back twice as far, so a surface
            // slightly above or below the straight line is still found.
            var probe = origin + clingNormal * clungMovementTolerance;
            if (!Physics.Raycast(probe, backToWallDirection, out var surface, 2f * clungMovementTolerance, envMask)
                || MathX.Angle(surface.normal, clingNormal) >= SameSurfaceDegrees)
                return walked - StepMargin * incrementLength;
            // Starts a little behind the probe, because a ray that begins inside a collider does
            // not report it. With a step of 1.5 it looks 1.875 ahead.
            if (Physics.Raycast(probe - step * ProbeBack, movementDirection, ObstacleReach * incrementLength, envMask)) return walked - StepMargin * incrementLength;
            walked += incrementLength;
            origin += movementDirection * incrementLength;
        }
        while (walked < maxDistance);
        // With a limit of 20 and steps of 1.5, a clear run ends at 21 walked and returns 18.75
        // after the margin.
        return walked == 0f ? 0f : walked - StepMargin * incrementLength;
    }

    /// <summary>Lets go of the surface: pushed off it (down, under a low ceiling) and falling again, facing the target.</summary>
    public void Uncling()
    {
        clinging = false;
        CancelActions(true);
        var normal = clingNormal;
        // An offset in position, not a velocity: a wall's normal (1, 0, 0) gives 2 units outward,
        // a flat ceiling's 6 units down.
        var push = new Vector3(normal.X * 2f, normal.Y * 6f, normal.Z * 2f);
        // Something solid within 4 units above a wall hold sends it down as well, so (2, 0, 0)
        // becomes (2, -6, 0). A flat ceiling already pushes the full 6 and skips the test.
        if (MathF.Abs(push.Y) < 6f && col.Exists() && Physics.Raycast(col.Bounds.center, Vector3.UnitY, DropRoomAbove, envMask)) push.Y = -6f;
        if (TargetRecord is { } target)
        {
            var flat = target.position.WithY(Transform.Position.Y) - Transform.Position;
            // A target straight above or below leaves no level direction, so the default rotation
            // is used; either way it ends upright.
            Transform.Rotation = flat.LengthSquared() > MathX.Epsilon ? MathX.LookRotation(flat) : Quaternion.Identity;
        }
        else
        {
            var flat = normal.WithY(0f);
            Transform.Rotation = flat.LengthSquared() > MathX.Epsilon ? MathX.LookRotation(flat) : Quaternion.Identity;
        }
        Transform.Position += push;
        trackTarget = false;
        // ClingToSurface forced the ground sensor off, and this call releases it once the body has
        // had time to get clear.
        After(GroundCheckPause, delayedGroundCheckReenable);
        jumpCooldown = 2f;
        skitterMode = false;
        attacksWhileClinging = 0;
        if (mach.Exists()) mach.overrideFalling = false;
        if (rb.Exists())
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
            // A drop begun in control, as StopAction makes it, is thrown down at 50 units a
            // second; any other falls by gravity alone.
            if (inControl) rb.AddForce(-Vector3.UnitY * DropPush, ForceMode.VelocityChange);
        }
        anim?.SetBool(ClingingId, false);
    }
}
