using MORVANTIC.Cheats;

namespace Morvantic;

public abstract partial class EnemyBody
{
    const float MaxKnockBackCharge = 0.35f;
    const float KnockBackChargePerForce = 1f / 1500f;
    const float RetryKnockBackCharge = 0.5f;
    const float NavMeshReach = 4f;
    const float BrakeFade = 0.0005f;
    const float BrakeDamping = 0.95f;
    const float FallSampleDelay = 0.05f;
    const float ScreamRay = 64f;
    const float EdgeRestSeconds = 0.5f;
    const float EdgeRestMove = 0.01f;
    const int ScreamPriority = 78;
    static readonly int FallingId = Animator.StringToHash("Falling");

    public bool knockedBack;
    public float knockBackCharge;
    public float brakes = 1f;
    public float juggleWeight;
    public bool falling;
    public float fallSpeed;
    public float fallTime;
    public float reduceFallTime;
    public bool noFallDamage;
    public AudioSource? aud;
    public AudioClip? scream;
    public int lmask = LayerMaskDefaults.Get(LMD.Environment);
    public bool musicRequested;
    float restingFor;
    Vector3 restingAt;

    /// <summary>The vertical speed at or below which a landing kills.</summary>
    protected abstract float FallThreshold { get; }

    /// <summary>Within this height over ground a slow fall does not scream; 0 never screams.</summary>
    protected abstract float NearFallDistance { get; }

    protected int LmaskWater => lmask | (1 << Layers.Water);

    /// <summary>A body's own reasons to refuse a knock-back (an attack in progress, poise).</summary>
    protected virtual bool KnockBackRefused => false;

    /// <summary>Whether the body may come out of a fall when its sensor finds ground.</summary>
    protected virtual bool CanLand => true;

    /// <summary>The body's behaviour is moving it by physics, so landing or a knock-back's end leaves its body dynamic.</summary>
    protected virtual bool StaysDynamic => false;

    /// <summary>A knock-back ends once the body is on ground, however fast it still goes.</summary>
    protected virtual bool EndsKnockBackAtAnySpeed => false;

    /// <summary>A body's own terms for fall damage, beyond the cheat, the blessing and its flag.</summary>
    protected virtual bool MayTakeFallDamage => true;

    /// <summary>Knocks the body back by a hit's force divided by 100.</summary>
    public void KnockBack(Vector3 force)
    {
        if (KnockBackRefused || !rb.Exists()) return;
        if (nma.Exists()) nma.Enabled = false;
        rb.IsKinematic = false;
        rb.UseGravity = true;
        if (gc.Exists())
        {
            if (!knockedBack || !gc.onGround && rb.Velocity.Y < 0f) rb.Velocity = rb.Velocity with { Y = 0f };
            if (!gc.onGround) rb.AddForce(Vector3.UnitY, ForceMode.VelocityChange);
        }
        if (PushedByKnockBack()) rb.AddForce(force / 10f, ForceMode.VelocityChange);
        knockedBack = true;
        knockBackCharge = MathF.Min(knockBackCharge + force.Length() * KnockBackChargePerForce, MaxKnockBackCharge);
        brakes = 1f;
    }

    /// <summary>Told of a knock-back before its push; whether the push moves the body (its behaviour may hold it).</summary>
    protected virtual bool PushedByKnockBack() => true;

    /// <summary>Told that a knock-back ended on ground its agent can take over.</summary>
    protected virtual void KnockBackEnded() { }

    /// <summary>Told when a fall starts, and of each frame of one before its landing is looked for.</summary>
    protected virtual void FallStarted() { }

    protected virtual void Falling() { }

    /// <summary>Told after a landing, with how long the fall took.</summary>
    protected virtual void Landed(float seconds) { }

    /// <summary>Whether the knock of this hit slides freely: a heavy punch, or a cannonball in the air.</summary>
    protected void SetBrakesFor(string hitter)
    {
        if (!eid.Exists()) return;
        var airborne = gc.Exists() && !gc.onGround;
        eid.useBrakes = !(hitter == HitTypes.HeavyPunch || hitter == HitTypes.Cannonball && airborne);
    }

    protected void RunDownKnockBackCharge() => knockBackCharge = MathF.Max(0f, knockBackCharge - Time.DeltaTime);

    /// <summary>The brakes fade in the air too once the knock's charge is spent, not only on the ground.</summary>
    protected virtual bool BrakesFadeInAir => false;

    /// <summary>Each braked step adds this much to the juggle weight; the shared bodies add none.</summary>
    protected virtual float JuggleGrowth => 0f;

    /// <summary>The vertical speed after a braked step; a body may brake its rise too.</summary>
    protected virtual float BrakedRise(float vy) => vy - juggleWeight;

    /// <summary>One physics step of a knock-back: the slide brakes, and ends once it rests on ground.</summary>
    protected void BrakeStep()
    {
        if (!knockedBack || !rb.Exists()) return;
        var grounded = gc.Exists() && gc.onGround;
        if (knockBackCharge <= 0f && (rb.Velocity.LengthSquared() < 1f || EndsKnockBackAtAnySpeed) && grounded)
        {
            StopKnockBack();
            return;
        }
        if (eid is { useBrakes: true } || grounded)
        {
            if (knockBackCharge <= 0f && (grounded || BrakesFadeInAir)) brakes = MathX.MoveTowards(brakes, 0f, brakes * BrakeFade);
            var v = rb.Velocity;
            rb.Velocity = new Vector3(brakes * v.X * BrakeDamping, BrakedRise(v.Y), brakes * v.Z * BrakeDamping);
        }
        else brakes = 1f;
        juggleWeight += JuggleGrowth;
        HandToPhysics();
    }

    /// <summary>The agent lets go and the rigid body falls and slides under physics.</summary>
    protected void HandToPhysics()
    {
        if (nma.Exists())
        {
            nma.updatePosition = nma.updateRotation = false;
            nma.Enabled = false;
        }
        if (!rb.Exists()) return;
        rb.IsKinematic = false;
        rb.UseGravity = true;
    }

    /// <summary>Ends a knock-back on ground that has a navigation mesh near; elsewhere the slide goes on.</summary>
    public virtual void StopKnockBack()
    {
        var areas = nma.Exists() ? nma.areaMask : NavMeshAreas.AllAreas;
        if (Physics.Raycast(Transform.Position + Vector3.UnitY * 0.1f, -Vector3.UnitY, out var ground, float.PositiveInfinity, lmask)
            && NavMesh.SamplePosition(ground.point, out var onMesh, NavMeshReach, areas))
        {
            knockedBack = false;
            if (nma.Exists())
            {
                nma.updatePosition = nma.updateRotation = true;
                nma.Enabled = true;
                nma.Warp(onMesh.position);
            }
            if (rb.Exists() && !StaysDynamic) rb.IsKinematic = true;
            juggleWeight = 0f;
            KnockBackEnded();
            return;
        }
        knockBackCharge = RetryKnockBackCharge;
    }

    /// <summary>
    /// A body in a fall or a knock-back that comes to rest while its sensor finds no ground is held by what
    /// the sensor cannot reach: the corner of a ledge under the side of its body, where friction holds it and
    /// it falls asleep. It would hang there for good, out of the fight. After a moment at rest it lands, on the
    /// mesh nearest to it, as from a fall; run every physics step.
    /// </summary>
    protected void LandFromAnUnseenEdge()
    {
        var held = gc is { forcedOff: > 0 } || eid is { pulledByMagnet: true };
        if (!(falling || knockedBack) || held || !rb.Exists() || rb.IsKinematic || !gc.Exists() || gc.onGround || !nma.Exists())
        {
            restingFor = 0f;
            return;
        }
        var here = Transform.Position;
        restingFor = (here - restingAt).LengthSquared() < EdgeRestMove * EdgeRestMove ? restingFor + Time.FixedDeltaTime : 0f;
        restingAt = here;
        if (restingFor < EdgeRestSeconds || !NavMesh.SamplePosition(here, out _, nma.height, nma.areaMask)) return;
        restingFor = 0f;
        knockedBack = false;
        juggleWeight = 0f;
        Land();
    }

    /// <summary>Starts a fall when the ground sensor loses the ground; run every physics step.</summary>
    protected void CheckFallStart()
    {
        if (!gc.Exists() || gc.onGround || falling || nma is { IsOnOffMeshLink: true }) return;
        if (rb.Exists())
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        if (nma.Exists()) nma.Enabled = false;
        falling = true;
        anim?.SetBool(FallingId, true);
        FallStarted();
    }

    /// <summary>One frame of a fall: it tracks the fastest descent, screams, and lands.</summary>
    protected void FallFrame()
    {
        if (!falling)
        {
            fallTime = 0f;
            return;
        }
        fallTime += Time.DeltaTime;
        Falling();
        if (gc.Exists() && gc.onGround && CanLand)
        {
            Land();
            return;
        }
        var vy = rb.Exists() ? rb.Velocity.Y : 0f;
        var underwater = eid is { underwater: true };
        if (underwater && aud is { IsPlaying: true } && aud.clip == scream)
        {
            aud.Stop();
            return;
        }
        if (fallTime > FallSampleDelay && vy < fallSpeed)
        {
            fallSpeed = vy;
            reduceFallTime = 0.5f;
            CheckScream(vy);
        }
        else if (fallTime > FallSampleDelay && vy > fallSpeed)
        {
            reduceFallTime = MathX.MoveTowards(reduceFallTime, 0f, Time.DeltaTime);
            if (reduceFallTime <= 0f) fallSpeed = vy;
        }
        else if (vy > 0f) fallSpeed = 0f;
    }

    void CheckScream(float vy)
    {
        if (NearFallDistance <= 0f || scream is null || !aud.Exists() || aud.IsPlaying || limp || noFallDamage || eid is { underwater: true }) return;
        if (Physics.Raycast(Transform.Position, -Vector3.UnitY, out var below, ScreamRay, LmaskWater, QueryTriggerInteraction.Use)
            && (below.collider.GameObject.Layer == Layers.Water || below.distance < NearFallDistance && vy >= FallThreshold))
            return;
        aud.clip = scream;
        aud.volume = 1f;
        aud.priority = ScreamPriority;
        aud.pitch = Rng.Range(0.8f, 1.2f);
        aud.Play();
    }

    void Land()
    {
        var mayDie = !noFallDamage && !InvincibleEnemies.Enabled && !(eid is { blessed: true }) && MayTakeFallDamage;
        if (fallSpeed <= FallThreshold && mayDie && eid.Exists())
        {
            eid.Splatter();
            return;
        }
        fallSpeed = 0f;
        if (nma.Exists()) nma.updatePosition = nma.updateRotation = true;
        if (rb.Exists())
        {
            rb.IsKinematic = !StaysDynamic;
            rb.UseGravity = false;
        }
        if (aud is { IsPlaying: true } && aud.clip == scream) aud.Stop();
        if (nma.Exists())
        {
            nma.Enabled = true;
            nma.Warp(Transform.Position);
        }
        falling = false;
        anim?.SetBool(FallingId, false);
        Landed(fallTime);
    }

    /// <summary>Holds one battle-music request while the body lives.</summary>
    public void RequestBattleMusic()
    {
        if (musicRequested) return;
        musicRequested = true;
        MusicManager.Instance?.PlayBattleMusic();
    }

    public void ReleaseBattleMusic()
    {
        if (!musicRequested) return;
        musicRequested = false;
        MusicManager.Instance?.PlayCleanMusic();
    }
}
