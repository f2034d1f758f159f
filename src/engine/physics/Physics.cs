namespace Morvantic.Engine;

/// <summary>
/// The running world's physics: gravity, the layer rules and every query. Casts take any direction (it
/// need not be unit length), any length (infinity by default), and hit triggers unless told not to; they
/// skip colliders they start inside. Masks hold one bit per layer.
/// </summary>
public static class Physics
{
    /// <summary>The layer that queries without a mask leave out.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = ~0;

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    const float Unlimited = float.PositiveInfinity;
    const QueryTriggerInteraction Global = QueryTriggerInteraction.UseGlobal;

    static PhysicsWorld World => PhysicsWorld.Require();

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> hit triggers.</summary>
    public static bool QueriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => World.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>Solids of the two layers pass through each other unless both bodies are dynamic; triggers on either still meet the other.</summary>
    public static void IgnoreLayerContacts(int layerA, int layerB, bool ignore = true) => World.IgnoreLayerContacts(layerA, layerB, ignore);

    public static bool GetIgnoreLayerContacts(int layerA, int layerB) => World.GetIgnoreLayerContacts(layerA, layerB);

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => World.IgnoreCollision(a, b, ignore);

    public static bool GetIgnoreCollision(Collider a, Collider b) => World.GetIgnoreCollision(a, b);

    /// <summary>Physics reads transforms moved since the last step; queries do this by themselves.</summary>
    public static void SyncTransforms() => World.SyncTransforms();

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>A ray between two points, as for line of sight.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global)
    {
        var d = end - start;
        return World.Raycast(start, d, out hit, d.Length(), layerMask, triggers);
    }

    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        Linecast(start, end, out _, layerMask, triggers);

    /// <summary>Every hit along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.RaycastAll(origin, direction, maxDistance, layerMask, triggers);

    /// <summary>Hits nearest first into the given array, as many as fit; the count is returned.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.RaycastNonAlloc(origin, direction, World.Lend(results), maxDistance, layerMask, triggers);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, layerMask, triggers);

    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.SphereCastNonAlloc(origin, radius, direction, World.Lend(results), maxDistance, layerMask, triggers);

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, triggers);

    /// <summary>A capsule between the centres of its two caps, cast along a direction.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Capsule hits nearest first into the given array, as many as fit; the count is returned.</summary>
    public static int CapsuleCastNonAlloc(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.CapsuleCastNonAlloc(point1, point2, radius, direction, World.Lend(results), maxDistance, layerMask, triggers);

    public static RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.ShapeCastAll(center, halfExtents, orientation, default, default, 0f, direction, maxDistance, layerMask, triggers);

    public static RaycastHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = Unlimited, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.ShapeCastAll(default, default, Quaternion.Identity, point1, point2, MathF.Max(radius, 1e-4f), direction, maxDistance, layerMask, triggers);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = Global) =>
        [.. World.OverlapSphere(position, radius, layerMask, triggers, first: false)];

    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = Global) =>
        CopyInto(World.OverlapSphere(position, radius, layerMask, triggers, first: false), results);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction triggers = Global) =>
        [.. World.OverlapBox(center, halfExtents, orientation, layerMask, triggers, first: false)];

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction triggers = Global) =>
        CopyInto(World.OverlapBox(center, halfExtents, orientation, layerMask, triggers, first: false), results);

    public static Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, QueryTriggerInteraction triggers = Global) =>
        [.. World.OverlapCapsule(point1, point2, radius, layerMask, triggers, first: false)];

    public static int OverlapCapsuleNonAlloc(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction triggers = Global) =>
        CopyInto(World.OverlapCapsule(point1, point2, radius, layerMask, triggers, first: false), results);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.OverlapSphere(position, radius, layerMask, triggers, first: true).Count > 0;

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.OverlapBox(center, halfExtents, orientation, layerMask, triggers, first: true).Count > 0;

    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = Global) =>
        World.OverlapCapsule(point1, point2, radius, layerMask, triggers, first: true).Count > 0;

    /// <summary>The point on a collider nearest to the given one, as if the collider's transform stood at the given pose.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation) =>
        World.ClosestPoint(point, collider, position, rotation);

    /// <summary>How far, and along which direction, collider A must move to leave collider B, at the given poses.</summary>
    public static bool ComputePenetration(Collider colliderA, Vector3 positionA, Quaternion rotationA, Collider colliderB, Vector3 positionB,
        Quaternion rotationB, out Vector3 direction, out float distance) =>
        World.ComputePenetration(colliderA, positionA, rotationA, colliderB, positionB, rotationB, out direction, out distance);

    static int CopyInto(List<Collider> found, Collider[] results)
    {
        World.Lend(results);
        var n = Math.Min(found.Count, results.Length);
        for (var i = 0; i < n; i++) results[i] = found[i];
        return n;
    }
}
