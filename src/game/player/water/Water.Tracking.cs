/*
 * Handles a body's entry into the water and its exit: splashes, bubbles, muffled sounds, wetness
 * and the dousing of fire. AddRigidbody records the body with a count of 1 and applies the
 * effects; RemoveRigidbody lowers the count and undoes them only at the last one. TestEnemies
 * calls both for enemies, by depth. The player takes an early way out of each, with a splash on
 * entry and wading tracking but no bubbles, muffling or wetness. SurfacePoint and WithinReach
 * decide whether a splash has a surface near enough.
 */
namespace Morvantic;

public sealed partial class Water
{
    const float SplashReachSqr = 1f;
    const float BigSplashEntrySpeed = -25f;
    const float BigSplashExitSpeed = 25f;
    const float SmallSplashExitSpeed = 10f;
    const float SplashScale = 3f;
    const float ExitSplashLift = 0.5f;
    const float PlayerSplashPitch = 0.45f;
    const float MuffleCutoff = 1000f;
    const float MuffleResonance = 1f;

    /// <summary>
    /// The caller must make sure that the body is not in rbs yet, as TestEnemies does; nothing here
    /// looks for an existing entry, and a second one would be pushed twice per step.
    /// </summary>
    public void AddRigidbody(Rigidbody rb, Collider other)
    {
        rbs.Add(rb);
        rbCalls.Add(1);
        var layer = other.GameObject.Layer;
        var weak = layer is Layers.EnemyHitBox or Layers.Gib;
        var point = SurfacePoint(other, onBounds: false);
        GameObject? made = null;
        // A body that first appears deep under the surface makes no splash, since the surface must
        // be within 1 of its collider.
        if (WithinReach(point, other) && rb.Exists())
        {
            // A body of mass 5 falling at 30 gets the big splash and at 10 the small one. A
            // kinematic body gets none unless it qualifies for the big one, as on the BigEnemy
            // layer.
            var big = (rb.Velocity.Y < BigSplashEntrySpeed || layer == Layers.BigEnemy) && rb.Mass >= 1f && !weak;
            var template = big ? splash : rb.IsKinematic ? null : smallSplash;
            if (template is not null)
            {
                made = Obj.Instantiate(template, point, FacingUp);
                made.Transform.LocalScale = Vector3.One * (SplashScale * other.Bounds.Size.Length());
            }
        }
        if (other.CompareTag(Tags.Player))
        {
            // The player's own splash is deeper than anything else's.
            if (made is not null && made.TryGetComponent<RandomPitch>(out var pitch)) pitch.defaultPitch = PlayerSplashPitch;
            contSplashables.Add(other);
            return;
        }
        // Parented to the collider, the bubbles follow it, and RemoveRigidbody finds them again
        // among its children.
        if (bubblesParticle is { } bubbles) bubblesEffects.Add(Obj.Instantiate(bubbles, other.Transform.Position, FacingUp, other.Transform));
        foreach (var source in SoundTarget(other.GameObject).GetComponentsInChildren<AudioSource>(includeInactive: true))
        {
            // An existing filter is reused, so entering again does not stack a second one on the
            // source.
            var filter = source.GetComponent<AudioLowPassFilter>() ?? source.GameObject.AddComponent<AudioLowPassFilter>();
            filter.cutoffFrequency = MuffleCutoff;
            filter.resonanceQ = MuffleResonance;
        }
        // In water marked notWet the rest is skipped: fires keep burning and a Streetcleaner
        // survives.
        if (notWet) return;
        foreach (var flammable in other.GetComponentsInChildren<Flammable>(includeInactive: true)) flammable.PutOut(getWet: true);
        if (!weak)
        {
            if (other.TryGetComponent<Wet>(out var wet)) wet.Refill();
            else other.GameObject.AddComponent<Wet>();
        }
        if (layer == Layers.EnemyBody && other.TryGetComponent<EnemyIdentifier>(out var eid) && eid.enemyType == EnemyType.Streetcleaner && !eid.dead)
            eid.InstaKill();
    }

    public void RemoveRigidbody(Rigidbody rb, Collider other)
    {
        var index = rbs.IndexOf(rb);
        if (index < 0) return;
        if (rbCalls[index] > 1)
        {
            rbCalls[index]--;
            return;
        }
        rbs.RemoveAt(index);
        rbCalls.RemoveAt(index);
        // The collider may be destroyed before its body; sounds and wetness are then looked up on
        // the body instead.
        var live = other.Exists();
        if (live)
        {
            foreach (var particles in other.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                // Membership in bubblesEffects tells this water's bubbles from the object's other
                // particle systems, which stay.
                if (!bubblesEffects.Remove(particles.GameObject)) continue;
                Obj.Destroy(particles.GameObject);
            }
            if (other.CompareTag(Tags.Player))
            {
                contSplashables.Remove(other);
                return;
            }
        }
        GameObject? soundTarget = live ? SoundTarget(other.GameObject) : rb.Exists() ? rb.GameObject : null;
        if (soundTarget is not null)
            foreach (var source in soundTarget.GetComponentsInChildren<AudioSource>(includeInactive: true))
                if (source.GetComponent<AudioLowPassFilter>() is { } filter) Obj.Destroy(filter);
        GameObject wetTarget;
        if (live)
        {
            // Comes before the layer check, so that gibs and hit boxes can splash on leaving
            // although wetness is not for them.
            ExitSplash(rb, other);
            if (other.GameObject.Layer is Layers.EnemyHitBox or Layers.Gib || notWet) return;
            wetTarget = other.GameObject;
        }
        else
        {
            if (!rb.Exists() || notWet || rb.GameObject.Layer is Layers.EnemyHitBox or Layers.Gib) return;
            wetTarget = rb.GameObject;
        }
        if (wetTarget.TryGetComponent<Wet>(out var wet)) wet.Dry();
        else wetTarget.AddComponent<Wet>();
    }

    void ExitSplash(Rigidbody rb, Collider other)
    {
        var point = SurfacePoint(other, onBounds: true);
        if (!WithinReach(point, other)) return;
        var speed = rb.Exists() ? rb.Velocity.Y : 0f;
        var mass = rb.Exists() ? rb.Mass : 0f;
        // With mass 5, leaving upwards at 30 gives the big splash, 15 the small one and 8 none. A
        // destroyed body counts as speed 0 and makes none.
        var template = speed > BigSplashExitSpeed && mass >= 1f && other.GameObject.Layer != Layers.EnemyHitBox ? splash
            : speed > SmallSplashExitSpeed ? smallSplash : null;
        if (template is not null) Obj.Instantiate(template, point + Vector3.UnitY * ExitSplashLift, FacingUp);
    }

    /// <summary>An enemy's "UnderwaterChecker" stands for the enemy when sounds are muffled.</summary>
    static GameObject SoundTarget(GameObject go) =>
        go.Layer == Layers.Default && go.name == UnderwaterChecker && go.Transform.Parent is { } parent ? parent.GameObject : go;

    /// <summary>
    /// A point inside the collider is its own closest point, so the distance is 0 and it passes.
    /// </summary>
    static bool WithinReach(Vector3 point, Collider other) =>
        Vector3.DistanceSquared(point, other.ClosestPoint(point)) < SplashReachSqr;

    /// <summary>Where the surface lies above or below a collider: the nearest top of the water's colliders.</summary>
    Vector3 SurfacePoint(Collider other, bool onBounds)
    {
        // For a collider at height 5 under tops at 6 and 9, the one at 6 wins, with squared
        // distances of 1 against 16. With no live water collider the result is the zero vector.
        var at = other.Transform.Position;
        var best = Vector3.Zero;
        var bestSqr = float.MaxValue;
        foreach (var water in colliders)
        {
            if (!water.Exists()) continue;
            var top = new Vector3(at.X, water.Bounds.Max.Y, at.Z);
            // Entry uses the water's real shape and exit its bounding box; either pulls the point
            // back to the water when the collider is beside it.
            var point = onBounds ? water.Bounds.ClosestPoint(top) : water.ClosestPoint(top);
            var d = Vector3.DistanceSquared(point, at);
            if (d >= bestSqr) continue;
            bestSqr = d;
            best = point;
        }
        return best;
    }
}
