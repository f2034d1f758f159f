/*
 * Moves sawblades and magnet-held nails through each physics step by casting ahead of them.
 * FixedUpdate sends a held nail to FeelAhead; a blade is first steered round its magnet and then
 * swept along its path by Sweep. Sweep cuts enemies on the way and bounces off the first wall, and
 * LookAhead then plays further bounces at once. Bounces are paid from hitAmount, and a blade with
 * none left breaks at the next wall.
 */
namespace Morvantic;

public sealed partial class Nail
{
    const float LookAheadDistance = 5f;
    const int LookAheadBounces = 3;
    const float PointBlankRadius = 1.5f;
    /// <summary>
    /// Costs in hitAmount. A free blade that bounces once in Sweep and three times in LookAhead
    /// pays 0.25 and 3 times 0.125, 0.625 in all.
    /// </summary>
    const float BounceCostHeld = 0.1f, BounceCostFree = 0.25f, LookAheadBounceCost = 0.125f;
    const int SweepBuffer = 32;
    const float HeldWallBounce = 0.3f;

    static RaycastHit[] sweepHits => sweepHitsSlot.Value;
    /// <summary>
    /// Shared by the blades of a world, so its contents hold only until the next sweep. A cast
    /// fills at most 32 entries, and hits beyond that are lost.
    /// </summary>
    static readonly PerWorld<RaycastHit[]> sweepHitsSlot = new(() => new RaycastHit[SweepBuffer]);

    protected override void FixedUpdate()
    {
        if (!sawblade && !hit && magnets.Count > 0 && rb.Exists()) FeelAhead(rb);
        if (!sawblade || hit || !rb.Exists()) return;
        if (stopped)
        {
            // Set again each step, so outside forces cannot move a stopped blade.
            rb.Velocity = Vector3.Zero;
            return;
        }
        if (magnets.Count > 0 && !SteerAroundMagnet()) return;
        Sweep();
    }

    // A held nail, whose sphere sleeps, feels its way with a ray: it still sticks in an enemy it flies into,
    // and it ignores the walls it touches without passing through them, glancing off with most of its speed
    // lost, so that nails pulled against a wall gather on the magnet instead of flying away.
    void FeelAhead(Rigidbody body)
    {
        var v = body.Velocity;
        var speed = v.Length();
        if (speed <= 0f) return;
        // The distance covered in this step plus the nail's radius, since a ray has no thickness
        // of its own.
        var reach = speed * Time.FixedDeltaTime + Balance.Nailgun.NailRadius;
        if (!Physics.Raycast(Transform.Position, v / speed, out var h, reach, EnvironmentMask | EnemiesMask, QueryTriggerInteraction.Ignore)) return;
        if (IsEnemyPart(h.collider))
        {
            // Ends the feeling ahead, as FixedUpdate skips a nail with hit set.
            hit = true;
            TouchEnemy(h.Transform);
            return;
        }
        if (h.GameObject.Layer is not (Layers.Environment or Layers.Outdoors)) return;
        // Set one radius off the wall, so the next ray starts outside it. A nail arriving at speed
        // 10 leaves at 3.
        Transform.Position = h.point + h.normal * Balance.Nailgun.NailRadius;
        body.Velocity = Vector3.Reflect(v, h.normal) * HeldWallBounce;
    }

    /// <returns>False when the last magnet is gone and the blade does nothing more this step.</returns>
    bool SteerAroundMagnet()
    {
        for (var i = magnets.Count - 1; i >= 0; i--)
            if (!magnets[i].Exists()) magnets.RemoveAt(i);
        if (magnets.Count == 0) return false;
        // With magnets left but none chosen as target, the blade flies straight and is still
        // swept.
        if (GetTargetMagnet() is not { } magnet) return true;
        var toMagnet = magnet.Transform.Position - Transform.Position;
        if (punched)
        {
            // A punched blade ignores the magnet until it is farther away than punchDistance, then
            // orbits again.
            if (toMagnet.Length() <= punchDistance) return true;
            punched = false;
            punchDistance = 0f;
        }
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, magnetRotationDirection * OrbitDegrees * MathF.PI / 180f);
        // The direction is replaced each step by the line to the magnet, turned about the vertical
        // axis; only the speed carries over. The sign of magnetRotationDirection picks the way
        // round.
        rb!.Velocity = Vector3.Transform(toMagnet.Normalized(), turn) * rb.Velocity.Length();
        return true;
    }

    void Sweep()
    {
        var velocity = rb!.Velocity;
        var speed = velocity.Length();
        if (speed <= 0f) return;
        var radius = sphere.Exists() ? sphere.Radius : Balance.Nailgun.SawRadius;
        var count = Physics.SphereCastNonAlloc(Transform.Position, radius, velocity / speed, sweepHits, speed * Time.FixedDeltaTime, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        // The cast does not promise an order. Nearest first means enemies before a wall are cut
        // and those behind it are not, as the loop returns at the wall.
        SortByDistance(count);
        for (var i = 0; i < count; i++)
        {
            var h = sweepHits[i];
            // The sweep starts inside the blade's own collider, which must not count as a hit.
            if (h.collider is null || h.collider.AttachedRigidbody == rb) continue;
            if (IsEnemyPart(h.collider))
            {
                if (!hit) TouchEnemy(h.Transform);
                // Enemies do not end the sweep; the blade passes on to what lies behind.
                continue;
            }
            if (h.GameObject.Layer is not (Layers.Environment or Layers.Outdoors or Layers.Armor) && !h.collider.CompareTag(Tags.Armor)) continue;
            if (h.GameObject.GetComponent<Breakable>() is { weak: true } breakable)
            {
                // A weak breakable costs nothing and does not turn the blade.
                breakable.Break();
                return;
            }
            // Tested before paying, so a blade with 0.1 left still gets a bounce costing 0.25 and
            // breaks at the next wall.
            if (hitAmount <= 0f)
            {
                SawBreak();
                return;
            }
            Bounce(h.point, h.normal);
            SpawnBounce(h.point, h.normal, muted: false);
            punchable = true;
            punched = false;
            if (magnets.Count > 0)
            {
                hitAmount -= BounceCostHeld;
                // Circling the other way leads the blade off the wall instead of steering it back
                // in.
                magnetRotationDirection = -magnetRotationDirection;
            }
            else hitAmount -= BounceCostFree;
            // Sweep has already played this bounce's sound, so those that follow are silent.
            LookAhead(muteFirst: true);
            return;
        }
    }

    // Insertion sort: the buffer is short and nearly ordered, and a sort with a comparer would allocate.
    static void SortByDistance(int count)
    {
        for (var i = 1; i < count; i++)
        {
            var h = sweepHits[i];
            var j = i - 1;
            while (j >= 0 && sweepHits[j].distance > h.distance)
            {
                sweepHits[j + 1] = sweepHits[j];
                j--;
            }
            sweepHits[j + 1] = h;
        }
    }

    /// <returns>False when it stopped at a breakable, which the blade flies on through.</returns>
    bool LookAhead(bool muteFirst)
    {
        for (var k = 0; k < LookAheadBounces; k++)
        {
            var v = rb!.Velocity;
            if (!Physics.Raycast(Transform.Position, v.Normalized(), out var ahead, LookAheadDistance, EnvironmentMask, QueryTriggerInteraction.Ignore)) return true;
            if (ahead.GameObject.GetComponent<Breakable>() is { weak: true } breakable)
            {
                breakable.Break();
                return false;
            }
            // Moves the blade straight to the wall, up to 5 units ahead, within the same step; the
            // next pass casts from there along the new direction.
            Bounce(ahead.point, ahead.normal);
            hitAmount -= LookAheadBounceCost;
            SpawnBounce(ahead.point, ahead.normal, muted: muteFirst || k > 0);
            punchable = true;
            punched = false;
        }
        return true;
    }

    void Bounce(Vector3 point, Vector3 normal)
    {
        var v = rb!.Velocity;
        var speed = v.Length();
        // Lifted slightly off the surface, so that the next cast does not begin in it.
        Transform.Position = point + normal * 0.01f;
        // Leaves along the normal or as a mirror image. The lower bound on speed avoids dividing
        // by zero.
        var direction = bounceToSurfaceNormal ? normal : Vector3.Reflect(v / MathF.Max(speed, 1e-6f), normal);
        rb.Velocity = direction * speed;
    }

    void SpawnBounce(Vector3 point, Vector3 normal, bool muted)
    {
        if (!sawBounceEffect.Exists()) return;
        var effect = Obj.Instantiate(sawBounceEffect, point, MathX.LookRotation(normal));
        if (muted && effect.GetComponent<AudioSource>() is { } sound) sound.Enabled = false;
    }

    /// <summary>At launch: bounces off a wall right ahead, then cuts whatever enemy stands at the muzzle.</summary>
    public void ForceCheckSawbladeRicochet()
    {
        if (!rb.Exists()) return;
        var first = true;
        for (var k = 0; k < LookAheadBounces; k++)
        {
            var v = rb.Velocity;
            if (!Physics.Raycast(Transform.Position, v.Normalized(), out var ahead, LookAheadDistance, EnvironmentMask, QueryTriggerInteraction.Ignore)) break;
            if (ahead.GameObject.GetComponent<Breakable>() is { weak: true } breakable)
            {
                breakable.Break();
                // Breaking something weak also skips the point-blank cut below.
                return;
            }
            Bounce(ahead.point, ahead.normal);
            hitAmount -= LookAheadBounceCost;
            SpawnBounce(ahead.point, ahead.normal, muted: !first);
            first = false;
        }
        // Checked after the bounces, around the position they led to. Only the first enemy
        // collider found is cut.
        if (Physics.OverlapSphereNonAlloc(Transform.Position, PointBlankRadius, enemyOverlapBuffer, EnemiesMask) > 0) TouchEnemy(enemyOverlapBuffer[0].Transform);
    }
}
