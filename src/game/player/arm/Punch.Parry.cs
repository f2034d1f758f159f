namespace Morvantic;

public sealed partial class Punch
{
    const float NailReach = 3f;
    const float MagnetSearchRadius = 1f;
    const float MagnetNearSqr = 36f, MagnetFarSqr = 144f;
    const float MagnetHeightSlack = 3f;
    const float SpecialHitStop = 0.1f;
    const float ParriedMinimumSpeed = 100f;
    const float ParriedBodySpeed = 250f;
    const float BoostedRadiusFactor = 4f;
    const float LookFarAway = 1000f;
    const int ParryPoints = 100;

    static readonly Color BoostOrange = new(1f, 0.35f, 0f, 1f);

    public GameObject? parriedProjectileHitObject;
    public ProjectileParryZone? ppz;
    public bool alreadyBoostedProjectile;

    /// <summary>The colliders the touching search tested, so that no later step tests them again.</summary>
    readonly HashSet<GameObject> touched = [];

    // The standard fist's deflections, in order: what it touches, what lies ahead, the parry zone, sawblades.
    void Deflect()
    {
        var p = RestPoint;
        touched.Clear();
        var count = GetOverlapSphereColliders(p, TouchRadius, deflectionLayerMask, QueryTriggerInteraction.Use, out var allocated);
        for (var i = 0; i < count; i++) touched.Add(GetOverlapColliderAt(i, allocated).GameObject);
        for (var i = 0; i < count; i++)
        {
            var c = GetOverlapColliderAt(i, allocated);
            if (CheckForProjectile(c.AttachedRigidbody is { } body ? body.GameObject : c.GameObject)) break;
        }
        var handled = CastAhead(deflectionLayerMask, out hit) && !touched.Contains(hit.GameObject) && CheckForProjectile(hit.GameObject);
        if (!handled) ParryZone();
        if (!PunchNails() && !PunchMagnetSawblades()) return;
        SpawnAtFist(specialHit);
        TimeController.Instance?.HitStop(SpecialHitStop);
        PlayOnFirstLayer(HookState, HookReplayTime);
        hitSomething = true;
    }

    void ParryZone()
    {
        if (!ppz.Exists() && Transform.Parent is { } parent) ppz = parent.GetComponentInChildren<ProjectileParryZone>();
        if (!ppz.Exists() || ppz.CheckParryZone() is not { } q) return;
        if (touched.Contains(q.GameObject) || q.undeflectable || q.playerBullet && alreadyBoostedProjectile) return;
        ParryProjectile(q);
        hitSomething = true;
    }

    bool PunchNails()
    {
        var count = GetOverlapSphereColliders(RestPoint + Forward * NailReach, NailReach, deflectionLayerMask, QueryTriggerInteraction.Use, out var allocated);
        var punched = false;
        for (var i = 0; i < count; i++)
        {
            var c = GetOverlapColliderAt(i, allocated);
            var owner = c.AttachedRigidbody is { } body ? body.GameObject : c.GameObject;
            if (owner.GetComponent<Nail>() is not { sawblade: true, punchable: true } nail) continue;
            Redirect(nail);
            if (nail.magnets.Count > 0 && nail.GetTargetMagnet() is { } magnet) nail.punchDistance = Vector3.Distance(nail.Transform.Position, magnet.Transform.Position);
            punched = true;
        }
        return punched;
    }

    void Redirect(Nail nail)
    {
        var u = (GetParryLookTarget() - nail.Transform.Position).Normalized();
        float s;
        if (nail.stopped)
        {
            nail.stopped = false;
            s = nail.originalVelocity.Length();
        }
        else s = nail.rb.Exists() ? nail.rb.Velocity.Length() : 0f;
        if (nail.rb.Exists()) nail.rb.Velocity = u * s;
        nail.punched = true;
    }

    // A sawblade orbiting a magnet 6 to 12 m ahead: the farthest one is punched off its orbit.
    bool PunchMagnetSawblades()
    {
        var p = RestPoint;
        var centre = p + Forward * MagnetSearchRadius;
        var count = GetOverlapSphereColliders(centre, MagnetSearchRadius, 1 << Layers.Default, QueryTriggerInteraction.Use, out var allocated);
        var found = false;
        for (var i = 0; i < count; i++)
        {
            var c = GetOverlapColliderAt(i, allocated);
            var at = c.Transform.Position;
            var sqr = Vector3.DistanceSquared(at, centre);
            if (sqr < MagnetNearSqr || sqr > MagnetFarSqr || MathF.Abs(at.Y - centre.Y) > MagnetHeightSlack) continue;
            if (c.GetComponent<Magnet>() is not { sawblades.Count: > 0 } magnet) continue;
            if (FarthestSawblade(magnet, p) is not { } blade) continue;
            // A blade that is no nail is passed over, but its magnet still counts as struck.
            if (blade.GetComponent<Nail>() is not { } nail)
            {
                found = true;
                continue;
            }
            nail.Transform.Position = p + Forward;
            Redirect(nail);
            if (nail.magnets.Count > 0 && nail.GetTargetMagnet() is { } m)
            {
                var pos = nail.Transform.Position;
                var ahead = pos + (nail.rb.Exists() ? nail.rb.Velocity.Normalized() : Vector3.Zero);
                if (Vector3.DistanceSquared(ahead, m.Transform.Position) > Vector3.DistanceSquared(pos, m.Transform.Position)) nail.MagnetRelease(m);
                else nail.punchDistance = Vector3.Distance(pos, m.Transform.Position);
            }
            return true;
        }
        return found;
    }

    static Rigidbody? FarthestSawblade(Magnet magnet, Vector3 from)
    {
        Rigidbody? chosen = null;
        var best = -1f;
        for (var i = magnet.sawblades.Count - 1; i >= 0; i--)
        {
            var blade = magnet.sawblades[i];
            if (!blade.Exists())
            {
                magnet.sawblades.RemoveAt(i);
                continue;
            }
            var sqr = Vector3.DistanceSquared(blade.Transform.Position, from);
            if (chosen is not null && sqr <= best) continue;
            chosen = blade;
            best = sqr;
        }
        return chosen;
    }

    /// <summary>Tests one object for every kind of thing the fist can send back; true when it handled it.</summary>
    public bool CheckForProjectile(GameObject target)
    {
        if (target.GetComponent<ParryHelper>() is { target: { } stand } && stand.Exists()) target = stand.GameObject;
        if (target.GetComponent<Projectile>() is { undeflectable: false } proj && !(alreadyBoostedProjectile && proj.playerBullet))
        {
            ParryProjectile(proj);
            hitSomething = true;
            return true;
        }
        if (target.GetComponent<Cannonball>() is { launchable: true } ball)
        {
            ParryCannonball(ball);
            return true;
        }
        if (target.GetComponent<ThrownSword>() is { friendly: false, active: true } sword)
        {
            sword.GetParried();
            PlayHook();
            Parry(false, sword.returnTransform?.GetComponentInParent<EnemyIdentifier>());
            hitSomething = true;
            return true;
        }
        if (target.GetComponentInParent<Landmine>() is { } mine)
        {
            // The mine is turned to the aim first, so that it flies where the player looks.
            mine.Transform.LookAt(GetParryLookTarget());
            if (!mine.TryParry()) return false;
            PlayHook();
            TimeController.Instance?.ParryFlash();
            hitSomething = true;
            return true;
        }
        if (target.GetComponent<MassSpear>() is { } spear)
        {
            if (!spear.beenStopped)
            {
                spear.Deflected();
                PlayOnFirstLayer(HookState, HookReplayTime);
                Parry(false, null);
                hitSomething = true;
            }
            else if (spear.hitPlayer) StrikeStuckSpear(spear, StuckSpearJab);
            // A spear stuck in a wall takes the blow and nothing comes of it.
            return true;
        }
        if (target.GetComponent<ParryReceiver>() is { } receiver)
        {
            if (!receiver.Enabled) return false;
            PlayHook();
            if (receiver.parryHeal) Parry(false, null);
            else TimeController.Instance?.ParryFlash();
            receiver.Parry();
            hitSomething = true;
            return true;
        }
        return false;
    }

    /// <summary>Sends a ball back at what the player aims at; only a boss's ball counts as a true parry.</summary>
    void ParryCannonball(Cannonball ball)
    {
        PlayHook();
        if (ball.parry) Parry(false, null);
        else TimeController.Instance?.ParryFlash();
        ball.Transform.LookAt(GetParryLookTarget());
        ball.Launch();
    }

    /// <summary>Sends a projectile back at what the player aims at, friendly and faster.</summary>
    public void ParryProjectile(Projectile proj)
    {
        proj.speed *= 2f;
        proj.hittingPlayer = false;
        proj.homingType = HomingType.None;
        proj.friendly = true;
        proj.precheckForCollisions = true;
        proj.explosionEffect = parriedProjectileHitObject;
        var rb = proj.GetComponent<Rigidbody>();
        if (proj.playerBullet) Boost(proj);
        // The engine sweeps every fast body, so the faster shot needs no switch to reach its target.
        if (rb.Exists()) rb.Constraints |= RigidbodyConstraints.FreezeRotation;
        PlayHook();
        if (proj.playerBullet) TimeController.Instance?.ParryFlash();
        else Parry(false, null);
        proj.explosive = false;
        if (rb.Exists() && rb.UseGravity) rb.UseGravity = false;
        var v = GetParryLookTarget();
        proj.Transform.LookAt(v);
        if (proj.speed == 0f)
        {
            if (rb.Exists()) rb.Velocity = (v - Transform.Position).Normalized() * ParriedBodySpeed;
        }
        else if (proj.speed < ParriedMinimumSpeed) proj.speed = ParriedMinimumSpeed;
        if (proj.spreaded && proj.GetComponentInParent<ProjectileSpread>() is { } spread) spread.ParriedProjectile();
        proj.Transform.SetParent(null, true);
    }

    // The player's own shot, punched: once a punch, bigger, harmless itself, orange.
    void Boost(Projectile proj)
    {
        alreadyBoostedProjectile = true;
        proj.boosted = true;
        if (proj.GetComponent<SphereCollider>() is { } sphere) sphere.Radius *= BoostedRadiusFactor;
        proj.damage = 0f;
        if (proj.GetComponent<MeshRenderer>() is { } mr && mr.Material is { } material) material.color = BoostOrange;
        if (proj.GetComponentInChildren<TrailRenderer>() is { } trail)
        {
            trail.startColor = BoostOrange;
            trail.endColor = BoostOrange with { a = 0f };
        }
        if (proj.GetComponentInChildren<Light>() is { } light) light.color = BoostOrange;
    }

    /// <summary>The point deflected things are sent to: what the aim assist picked, else what lies ahead.</summary>
    public Vector3 GetParryLookTarget()
    {
        var p = RestPoint;
        var d = Forward;
        if (CameraFrustumTargeter.Instance is { CurrentTarget: { } target, IsAutoAimed: true } && target.Exists() && camObj.Exists())
            d = target.Bounds.center - camObj.Transform.Position;
        return Physics.Raycast(p, d, out var ahead, float.PositiveInfinity, enemiesMask, QueryTriggerInteraction.Ignore) ? ahead.point : p + d * LookFarAway;
    }

    /// <summary>
    /// The reward of a true parry: the freeze and flash, full health and stamina, and style. Enemy bodies call
    /// it when a punch lands during one of their parryable attacks.
    /// </summary>
    public void Parry(bool hook, EnemyIdentifier? eid)
    {
        if (hook) PlayHook();
        if (aud.Exists()) aud.pitch = Rng.Range(0.7f, 0.8f);
        TimeController.Instance?.ParryFlash();
        var body = nmov.Exists() ? nmov : NewMovement.Instance;
        if (body.Exists())
        {
            body.exploded = false;
            body.GetHealth(999, false);
            body.FullStamina();
        }
        if (!(eid.Exists() && eid.blessed)) (shud ?? StyleHUD.Instance)?.AddPoints(ParryPoints, StyleIds.Parry, null, null, -1, "", "");
    }
}
