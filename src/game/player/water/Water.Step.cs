/*
 * Runs the water's physics step: it decides which enemies are deep enough to count as in the
 * water, slows and lifts the bodies in it, and keeps a splash where a wader cuts the surface.
 * Enemies are tested first, so a body added by AddRigidbody is pushed in the same step. Three
 * pairs of lists are matched by index and must change together: rbs with rbCalls, enemiesToCheck
 * with enemyCalls, and contSplashColliders with continuousSplashes.
 */
namespace Morvantic;

public sealed partial class Water
{
    const int WaterMask = 1 << Layers.Water;
    const float ProbeLift = 0.1f;
    const float SubmergedMargin = 1f;
    const float SinkCap = 0.2f;
    const float SinkEasing = 10f;
    const float SinkEasingBias = 0.5f;
    const float Lift = 0.75f;
    const float WeakLift = 0.45f;
    const float WadingSplashScale = 3f;
    /// <summary>
    /// As a height, 9999 lies above ordinary colliders, so the wading test takes it as not cutting
    /// them.
    /// </summary>
    public static readonly Vector3 NoSurface = new(9999f, 9999f, 9999f);

    protected override void FixedUpdate()
    {
        // contSplashColliders is tested too, so that leftover splashes are still ended after the
        // other lists have emptied.
        if (enemiesToCheck.Count == 0 && rbs.Count == 0 && contSplashables.Count == 0 && contSplashColliders.Count == 0) return;
        TestEnemies();
        PushBodies();
        MoveWadingSplashes();
        DropStaleWadingSplashes();
    }

    void TestEnemies()
    {
        foreach (var enemy in enemiesToCheck)
        {
            if (!enemy.Exists() || enemy.AttachedRigidbody is not { } body)
            {
                // Removal waits until the loop is over, because changing a list during its foreach
                // throws.
                enemiesToRemove.Add(enemy);
                continue;
            }
            var index = rbs.IndexOf(body);
            var eid = body.GetComponent<EnemyIdentifier>();
            if (Submerged(enemy))
            {
                if (index >= 0) continue;
                AddRigidbody(body, enemy);
                if (eid is not null) eid.underwater = true;
            }
            else if (index >= 0 && rbCalls[index] == 1)
            {
                // Only a body with a single count is taken out here; one with more stays in the
                // water.
                RemoveRigidbody(body, enemy);
                if (eid is not null) eid.underwater = false;
            }
        }
        foreach (var gone in enemiesToRemove)
        {
            var index = enemiesToCheck.IndexOf(gone);
            if (index < 0) continue;
            enemiesToCheck.RemoveAt(index);
            enemyCalls.RemoveAt(index);
        }
        enemiesToRemove.Clear();
    }

    /// <summary>
    /// An enemy is submerged when its top is less than 1 above the surface: with the surface at 10,
    /// a top of 10.8 counts and 11.2 does not. Misses are skipped before the comparison, since
    /// NoSurface's height would pass it.
    /// </summary>
    bool Submerged(Collider enemy)
    {
        var bounds = enemy.Bounds;
        var at = enemy.Transform.Position;
        foreach (var water in colliders)
        {
            if (!NearWater(water, at) || !ProbeDown(water, at, bounds, out var surface)) continue;
            if (bounds.Max.Y - SubmergedMargin < surface.Y) return true;
        }
        return false;
    }

    static bool NearWater(Collider water, Vector3 at) =>
        water.Exists() && Vector3.DistanceSquared(water.ClosestPoint(at), at) < 1f;

    /// <summary>A ray down from just above a water collider's top to the bottom of a collider, against water alone.</summary>
    static bool ProbeDown(Collider water, Vector3 at, Bounds target, out Vector3 surface)
    {
        // The length reaches just to the target's bottom, so water wholly below the target is not
        // hit. The mask checks the layer, not the collider, so another water in the way can give
        // the surface.
        var from = new Vector3(at.X, water.Bounds.Max.Y + ProbeLift, at.Z);
        var hit = Physics.Raycast(from, -Vector3.UnitY, out var info, from.Y - target.Min.Y, WaterMask, QueryTriggerInteraction.Use);
        surface = hit ? info.point : NoSurface;
        return hit;
    }

    /// <summary>The water's surface straight below the top of a collider, or <see cref="NoSurface"/>.</summary>
    public Vector3 GetClosestPointOnSurface(Collider target)
    {
        var at = target.Transform.Position;
        var bounds = target.Bounds;
        foreach (var water in colliders)
            if (NearWater(water, at) && ProbeDown(water, at, bounds, out var surface)) return surface;
        return NoSurface;
    }

    void PushBodies()
    {
        var g = Physics.Gravity;
        var dt = Time.FixedDeltaTime;
        // With a gravity of -10 the cap is -2. A body falling at -12 is then eased by 10 × 9.5 =
        // 95 per second, to -10.1 after a step of 0.02.
        var cap = SinkCap * g.Y;
        foreach (var body in rbs)
        {
            if (!body.Exists() || !body.GameObject.ActiveInHierarchy)
            {
                // Inactive bodies are dropped from the lists alone, without RemoveRigidbody and so
                // without an exit splash.
                rbsToRemove.Add(body);
                continue;
            }
            if (!body.UseGravity || body.IsKinematic) continue;
            var v = body.Velocity;
            if (v.Y < cap)
            {
                // Sinking faster than a fifth of gravity: eased back to that speed, and no lift this step.
                body.Velocity = MathX.MoveTowards(v, v.WithY(cap), dt * SinkEasing * MathF.Abs(v.Y - cap + SinkEasingBias));
                continue;
            }
            var lift = body.GameObject.Layer is Layers.EnemyHitBox or Layers.Gib ? WeakLift : Lift;
            // Gravity still acts, so a lift of 0.75 leaves a quarter of the weight, and the weak
            // 0.45 leaves 55 percent.
            body.AddForce(-lift * body.Mass * g);
        }
        foreach (var gone in rbsToRemove)
        {
            var index = rbs.IndexOf(gone);
            if (index < 0) continue;
            rbs.RemoveAt(index);
            rbCalls.RemoveAt(index);
        }
        rbsToRemove.Clear();
    }

    void MoveWadingSplashes()
    {
        // Counting down lets RemoveAt drop an entry without skipping the next.
        for (var i = contSplashables.Count - 1; i >= 0; i--)
        {
            var wader = contSplashables[i];
            if (!wader.Exists())
            {
                contSplashables.RemoveAt(i);
                continue;
            }
            var surface = GetClosestPointOnSurface(wader);
            var bounds = wader.Bounds;
            var index = contSplashColliders.IndexOf(wader);
            // The surface must lie strictly between bottom and top: for a wader from 0 to 2, a
            // surface at 1.2 keeps the splash and one at 2.5 ends it.
            if (surface.Y > bounds.Min.Y && surface.Y < bounds.Max.Y)
            {
                if (index >= 0) continuousSplashes[index].Transform.Position = surface;
                else StartWading(wader, surface, bounds);
            }
            else if (index >= 0)
            {
                EndWading(index);
            }
        }
    }

    void StartWading(Collider wader, Vector3 surface, Bounds bounds)
    {
        // With no template nothing is recorded, so the next step tries again.
        if (MonoSingleton<DefaultReferenceManager>.Instance?.continuousSplash is not { } template) return;
        var made = Obj.Instantiate(template, surface, FacingUp);
        made.Transform.LocalScale = Vector3.One * (WadingSplashScale * bounds.Size.Length());
        // SplashContinuous then counts the agent's own speed as movement, besides how far the
        // splash was moved.
        if (enemiesToCheck.Contains(wader) && made.TryGetComponent<SplashContinuous>(out var wading) && wader.TryGetComponent<NavMeshAgent>(out var agent))
            wading.nma = agent;
        contSplashColliders.Add(wader);
        continuousSplashes.Add(made);
    }

    void EndWading(int index)
    {
        // DestroySoon lets the particles fade for two seconds. The entry goes at once, so the
        // wader can start a new splash meanwhile.
        if (continuousSplashes[index].Exists()) continuousSplashes[index].SendMessage(nameof(SplashContinuous.DestroySoon));
        contSplashColliders.RemoveAt(index);
        continuousSplashes.RemoveAt(index);
    }

    /// <summary>
    /// Ends splashes whose wader is destroyed or no longer in contSplashables, as when
    /// RemoveRigidbody takes the player out.
    /// </summary>
    void DropStaleWadingSplashes()
    {
        for (var i = contSplashColliders.Count - 1; i >= 0; i--)
            if (!contSplashColliders[i].Exists() || !contSplashables.Contains(contSplashColliders[i])) EndWading(i);
    }
}
