namespace Morvantic.Engine;

/// <summary>
/// The motion of one walker on a mesh, without a scene: follows its path corner by corner at a speed with
/// acceleration and braking, turns at an angular speed, keeps apart from other walkers, stays on the
/// surface and crosses off-mesh links. <see cref="NavMeshAgent"/> drives one from a transform.
/// </summary>
public sealed class NavMeshSteering
{
    /// <summary>How near a corner must be before the walker heads for the next one.</summary>
    const float CornerReach = 0.1f;

    /// <summary>Walkers feel each other from this far beyond touching, as a share of their radii.</summary>
    const float SeparationReach = 1f;

    /// <summary>How hard a walker that would touch another is pushed off its course, as a share of its speed.</summary>
    const float SeparationStrength = 1.5f;

    public float speed = 3.5f;
    public float acceleration = 8f;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed = 120f;

    public float stoppingDistance;
    public float radius = 0.5f;
    public bool autoBraking = true;
    public bool autoTraverseOffMeshLink = true;
    public int areaMask = NavMeshAreas.AllAreas;

    /// <summary>0 is the most important: a walker gives way to those more important than it, and they do not
    /// give way to it. A standing obstacle is below 0 and never gives way.</summary>
    public int priority = 50;

    public Vector3 position;
    public Vector3 velocity;
    public Quaternion rotation = Quaternion.Identity;
    public bool isStopped;

    readonly NavMeshPath path = new();
    NavMeshQuery? query;
    int poly = -1;
    int corner;
    int pathVersion;
    Vector3 destination;
    bool hasDestination;
    Vector3 desired;

    // Crossing a link: from one end to the other, by distance covered.
    Vector3 linkFrom, linkTo;
    float linkDone;

    public NavMeshQuery? Query => query;
    public bool IsOnNavMesh => query is not null && poly >= 0;
    public bool IsOnOffMeshLink { get; private set; }
    public bool HasPath => hasDestination && path.CornerCount > 0;
    public NavMeshPath Path => path;
    public NavMeshPathStatus PathStatus => path.status;
    public Vector3 Destination => hasDestination ? destination : position;
    public Vector3 DesiredVelocity => desired;

    /// <summary>The corner the walker heads for now, or where it stands.</summary>
    public Vector3 SteeringTarget => HasPath ? path.Corner(Math.Min(corner, path.CornerCount - 1)) : position;

    /// <summary>The distance still to walk along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            if (IsOnOffMeshLink) return Vector3.Distance(position, linkTo) + Tail(corner + 1);
            return Vector3.Distance(Flat(position), Flat(SteeringTarget)) + Tail(corner);
        }
    }

    float Tail(int from)
    {
        var length = 0f;
        for (var i = Math.Max(from, 0) + 1; i < path.CornerCount; i++) length += Vector3.Distance(path.Corner(i - 1), path.Corner(i));
        return length;
    }

    /// <summary>Puts the walker on the mesh point nearest to p, within the distance; forgets its path.</summary>
    public bool Warp(NavMeshQuery? on, Vector3 p, float maxDistance)
    {
        ResetPath();
        IsOnOffMeshLink = false;
        velocity = Vector3.Zero;
        query = on;
        poly = -1;
        if (on is null || !on.SamplePosition(p, out var hit, maxDistance, areaMask))
        {
            position = p;
            return false;
        }
        position = hit.position;
        poly = on.data.LocateNear(-1, position, areaMask, out _);
        return poly >= 0;
    }

    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh) return false;
        destination = target;
        hasDestination = true;
        return Plan();
    }

    /// <summary>Takes a path planned elsewhere; its end becomes the destination.</summary>
    public bool SetPath(NavMeshPath planned)
    {
        if (!IsOnNavMesh || planned.status == NavMeshPathStatus.Invalid || planned.CornerCount == 0) return false;
        path.CopyFrom(planned);
        destination = planned.Corner(planned.CornerCount - 1);
        hasDestination = true;
        corner = 0;
        pathVersion = query!.data.Version;
        return true;
    }

    public void ResetPath()
    {
        hasDestination = false;
        path.ClearCorners();
        corner = 0;
    }

    bool Plan()
    {
        var ok = query!.CalculatePath(position, destination, areaMask, path);
        corner = 0;
        pathVersion = query.data.Version;
        return ok;
    }

    /// <summary>Moves the walker over one step of time, keeping clear of the others given.</summary>
    public void Step(float dt, IReadOnlyList<NavMeshSteering> others)
    {
        if (!IsOnNavMesh || dt <= 0f) return;
        if (IsOnOffMeshLink)
        {
            if (autoTraverseOffMeshLink) CrossLink(dt);
            return;
        }
        if (HasPath && pathVersion != query!.data.Version) Plan();
        desired = isStopped ? Vector3.Zero : PathVelocity(MathF.Max(CornerReach, speed * dt));
        if (IsOnOffMeshLink) return;
        var wanted = desired + Separation(others);
        velocity = MathX.MoveTowards(velocity, MathX.ClampMagnitude(wanted, speed), acceleration * dt);
        var before = position;
        MoveOnMesh(position + ClampToEnd(velocity * dt));
        PushApart(others);
        // What the walker really did, so that one held by a wall or a crowd neither shows nor keeps a speed.
        velocity = (position - before) / dt;
        Turn(dt);
    }

    /// <summary>The velocity that heads for the next corner; a fast walker counts a corner as reached from one
    /// step away, so that it does not overshoot and turn back.</summary>
    Vector3 PathVelocity(float reach)
    {
        if (!HasPath) return Vector3.Zero;
        while (corner < path.CornerCount - 1 && FlatDistance(position, path.Corner(corner)) < reach)
        {
            if (path.LinkAt(corner) != 0)
            {
                StartLink();
                return Vector3.Zero;
            }
            corner++;
        }
        var remaining = RemainingDistance;
        var last = corner >= path.CornerCount - 1;
        if (last && remaining <= MathF.Max(stoppingDistance, CornerReach * 0.5f)) return Vector3.Zero;
        var wantedSpeed = speed;
        if (autoBraking && last) wantedSpeed = MathF.Min(speed, MathF.Sqrt(2f * acceleration * MathF.Max(remaining - stoppingDistance, 0f)));
        var toward = Flat(path.Corner(corner) - position);
        return toward.Normalized() * wantedSpeed;
    }

    /// <summary>A step that would carry the walker past the end of its path ends on it instead.</summary>
    Vector3 ClampToEnd(Vector3 step)
    {
        if (!HasPath || corner < path.CornerCount - 1) return step;
        var toEnd = Flat(path.Corner(path.CornerCount - 1) - position);
        if (step.LengthSquared() <= toEnd.LengthSquared() || Vector3.Dot(step, toEnd) <= 0f) return step;
        velocity = Vector3.Zero;
        return toEnd;
    }

    void StartLink()
    {
        IsOnOffMeshLink = true;
        linkFrom = position;
        linkTo = path.Corner(corner + 1);
        linkDone = 0f;
        velocity = Vector3.Zero;
    }

    /// <summary>Crosses the link in a straight line at walking speed.</summary>
    void CrossLink(float dt)
    {
        var length = Vector3.Distance(linkFrom, linkTo);
        linkDone += speed * dt;
        if (linkDone < length)
        {
            position = Vector3.Lerp(linkFrom, linkTo, linkDone / length);
            return;
        }
        CompleteOffMeshLink();
    }

    /// <summary>Ends a link crossing at its far end, as after a scripted jump.</summary>
    public void CompleteOffMeshLink()
    {
        if (!IsOnOffMeshLink) return;
        IsOnOffMeshLink = false;
        position = linkTo;
        poly = query!.data.LocateNear(-1, position, areaMask, out var onMesh);
        if (poly >= 0) position = onMesh;
        corner += 2;
        if (corner >= path.CornerCount) corner = path.CornerCount - 1;
    }

    Vector3 Separation(IReadOnlyList<NavMeshSteering> others)
    {
        var push = Vector3.Zero;
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            var share = YieldShare(other);
            if (share <= 0f) continue;
            var away = Flat(position - other.position);
            var touching = radius + other.radius;
            var reach = touching * (1f + SeparationReach);
            var distance = away.Length();
            if (distance >= reach || MathF.Abs(position.Y - other.position.Y) > touching * 2f) continue;
            var direction = distance > 1e-4f ? away / distance : Sideways(i);
            var strength = (reach - distance) / (reach - touching * 0.5f) * speed * SeparationStrength * share * 2f;
            push += (direction + Around(direction, i)) * strength;
        }
        return push;
    }

    /// <summary>
    /// Heading into another walker, a push straight back would only stop this one; it also slides round, to
    /// the side it is already off the line, or to one fixed by who it meets when it comes head on.
    /// </summary>
    Vector3 Around(Vector3 away, int index)
    {
        if (Vector3.Dot(desired, away) >= 0f) return Vector3.Zero;
        var across = desired - away * Vector3.Dot(desired, away);
        if (across.LengthSquared() < 1e-6f * MathF.Max(desired.LengthSquared(), 1e-6f))
            across = new Vector3(-away.Z, 0f, away.X) * ((index & 1) == 0 ? 1f : -1f);
        return across.Normalized();
    }

    /// <summary>How much of the room between this walker and another this one makes: half between equals,
    /// all of it before a more important one, none before a less important one.</summary>
    float YieldShare(NavMeshSteering other)
    {
        if (other == this || other.IsOnOffMeshLink || (other.query is not null && other.query != query)) return 0f;
        return other.priority < priority ? 1f : other.priority == priority ? 0.5f : 0f;
    }

    /// <summary>A walker standing exactly on another steps aside to a side that depends on who it meets, so two never pick the same.</summary>
    Vector3 Sideways(int index) => (index & 1) == 0 ? Vector3.UnitX : -Vector3.UnitX;

    /// <summary>Takes back this walker's share of any overlap with another, so that bodies never pass through each other.</summary>
    void PushApart(IReadOnlyList<NavMeshSteering> others)
    {
        for (var i = 0; i < others.Count; i++)
        {
            var other = others[i];
            var share = YieldShare(other);
            if (share <= 0f) continue;
            var away = Flat(position - other.position);
            var touching = radius + other.radius;
            var distance = away.Length();
            if (distance >= touching || MathF.Abs(position.Y - other.position.Y) > touching * 2f) continue;
            var direction = distance > 1e-4f ? away / distance : Sideways(i);
            MoveOnMesh(position + direction * ((touching - distance) * share));
        }
    }

    /// <summary>Moves to the point, or to the nearest point of the surface when the point is off it.</summary>
    void MoveOnMesh(Vector3 target)
    {
        var next = query!.data.LocateNear(poly, target, areaMask, out var onMesh);
        if (next < 0) return;
        poly = next;
        position = onMesh;
    }

    void Turn(float dt)
    {
        var heading = Flat(velocity);
        if (heading.LengthSquared() < 1e-4f) return;
        rotation = MathX.RotateTowards(rotation, MathX.LookRotation(heading), angularSpeed * dt);
    }

    /// <summary>Moves by an offset along the surface, as root motion does.</summary>
    public void Move(Vector3 offset)
    {
        if (IsOnNavMesh) MoveOnMesh(position + offset);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
