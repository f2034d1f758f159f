namespace Morvantic.Engine;

/// <summary>
/// Walks its object over the navigation mesh: plans paths, steers along them, keeps apart from other
/// agents and crosses links. Position and rotation can each be left to other code; when the agent is
/// enabled again, or given back its position, it snaps to the mesh where the body now is.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed = 3.5f;
    public float angularSpeed = 120f;
    public float acceleration = 8f;
    public float stoppingDistance;
    public float radius = 0.5f;
    public float height = 2f;

    /// <summary>How far the transform stands above the mesh point the agent walks on.</summary>
    public float baseOffset;

    public bool autoBraking = true;
    public bool autoTraverseOffMeshLink = true;
    public int areaMask = NavMeshAreas.AllAreas;

    /// <summary>0 is the most important; an agent gives way to more important ones.</summary>
    public int avoidancePriority = 50;

    /// <summary>Whether the agent moves its transform. Switched back on, the agent takes up the body's place.</summary>
    public bool updatePosition = true;

    public bool updateRotation = true;

    readonly NavMeshSteering steering = new();
    bool wasUpdatingPosition = true;
    int meshGeneration = -1;

    public bool IsOnNavMesh => IsActiveAndEnabled && steering.IsOnNavMesh;
    public bool IsOnOffMeshLink => IsActiveAndEnabled && steering.IsOnOffMeshLink;
    public bool HasPath => steering.HasPath;

    /// <summary>Paths are planned at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => steering.PathStatus;
    public float RemainingDistance => steering.RemainingDistance;
    public Vector3 SteeringTarget => steering.SteeringTarget;
    public Vector3 DesiredVelocity => steering.DesiredVelocity;

    /// <summary>Where the agent stands on the mesh, which is where the transform is when it moves it.</summary>
    public Vector3 NextPosition => steering.position;

    public NavMeshPath Path => steering.Path;

    public Vector3 Velocity
    {
        get => steering.velocity;
        set => steering.velocity = value;
    }

    public bool IsStopped
    {
        get => steering.isStopped;
        set => steering.isStopped = value;
    }

    public Vector3 Destination
    {
        get => steering.Destination;
        set => SetDestination(value);
    }

    protected override void OnEnable()
    {
        NavMeshSystem.Of(World.Require()).AddWalker(steering);
        SnapToBody();
    }

    protected override void OnDisable()
    {
        steering.ResetPath();
        if (World.Current is { } world) NavMeshSystem.Of(world).RemoveWalker(steering);
    }

    protected override void Update()
    {
        var system = NavMeshSystem.Of(World.Require());
        if (updatePosition && !wasUpdatingPosition) SnapToBody();
        wasUpdatingPosition = updatePosition;
        if (meshGeneration != system.Generation) Resettle(system);
        if (!steering.IsOnNavMesh) return;
        Configure();
        steering.Step(Time.DeltaTime, system.Walkers);
        if (updatePosition) Transform.Position = steering.position + Vector3.UnitY * baseOffset;
        if (updateRotation) Transform.Rotation = steering.rotation;
    }

    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh) return false;
        Configure();
        return steering.SetDestination(target);
    }

    public bool SetPath(NavMeshPath path) => IsOnNavMesh && steering.SetPath(path);

    public void ResetPath() => steering.ResetPath();

    /// <summary>Plans a path from where the agent stands, without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        path.ClearCorners();
        return IsOnNavMesh && steering.Query!.CalculatePath(steering.position, target, areaMask, path);
    }

    /// <summary>Walks the surface from the agent towards the target; true, with the point, when an edge stops it first.</summary>
    public bool Raycast(Vector3 target, out NavMeshHit hit)
    {
        hit = default;
        if (IsOnNavMesh) return steering.Query!.Raycast(steering.position, target, out hit, areaMask);
        hit.position = Transform.Position;
        hit.hit = true;
        return true;
    }

    /// <summary>Puts the agent on the mesh point nearest to p, as a teleport.</summary>
    public bool Warp(Vector3 p)
    {
        var system = NavMeshSystem.Of(World.Require());
        var query = system.MeshNear(p, height, areaMask, out _);
        Configure();
        var placed = steering.Warp(query, p, height);
        if (placed) Transform.Position = steering.position + Vector3.UnitY * baseOffset;
        return placed;
    }

    /// <summary>Moves along the surface by an offset, as root motion does.</summary>
    public void Move(Vector3 offset)
    {
        steering.Move(offset);
        if (updatePosition) Transform.Position = steering.position + Vector3.UnitY * baseOffset;
    }

    public void CompleteOffMeshLink() => steering.CompleteOffMeshLink();

    void SnapToBody()
    {
        var system = NavMeshSystem.Of(World.Require());
        meshGeneration = system.Generation;
        var body = Transform.Position - Vector3.UnitY * baseOffset;
        var query = system.MeshNear(body, height, areaMask, out _);
        Configure();
        steering.Warp(query, body, height);
        steering.rotation = Transform.Rotation;
        wasUpdatingPosition = updatePosition;
    }

    /// <summary>A mesh was baked or taken away: stand on what is there now, and keep heading where it was going.</summary>
    void Resettle(NavMeshSystem system)
    {
        var going = steering.HasPath ? steering.Destination : (Vector3?)null;
        var from = steering.IsOnNavMesh ? steering.position : Transform.Position - Vector3.UnitY * baseOffset;
        meshGeneration = system.Generation;
        Configure();
        steering.Warp(system.MeshNear(from, height, areaMask, out _), from, height);
        if (going is { } target) steering.SetDestination(target);
    }

    void Configure()
    {
        steering.speed = speed;
        steering.angularSpeed = angularSpeed;
        steering.acceleration = acceleration;
        steering.stoppingDistance = stoppingDistance;
        steering.radius = radius;
        steering.autoBraking = autoBraking;
        steering.autoTraverseOffMeshLink = autoTraverseOffMeshLink;
        steering.areaMask = areaMask;
        steering.priority = avoidancePriority;
    }
}
