/*
 * Moves the hole and drags bodies into it, steered by the flags fadingIn, activated and
 * collapsing. FixedUpdate sets the flight, while Update handles light, aura and growth and then
 * runs either Shrink or Pull, with collapsing taking precedence. ShootTargetLightning fills
 * caughtList with the bodies of its kills, and Pull empties it as they reach the centre. Shrink
 * calls Explode once the scale is used up.
 */
namespace Morvantic;

/// <summary>
/// A slow glowing sphere that throws lightning at the enemies around it, drags the bodies of those it kills
/// into its centre and finally explodes, hurting every head and end limb it swallowed. The player's hole is
/// armed by the cannon's alternate fire and collapses three seconds later; a boss's hole homes on the player
/// once armed and hurts the player on contact.
/// </summary>
public sealed partial class BlackHoleProjectile : Behaviour
{
    /// <summary>
    /// Squared distances, standing for 9, 1 and 0.25 units.
    /// </summary>
    public const float PullRangeSqr = 81f, KillRangeSqr = 1f, ParentRangeSqr = 0.0625f;
    const float LightSpeed = 100f;
    const float PowerGrowth = 1f, MaxPower = 3f;
    const float CollapseDelay = 3f, TargetLightningInterval = 0.5f;
    const float HomingDegrees = 10f;
    const int CompressedBase = 40, CompressedStep = 10;
    const string CompressedStyle = StyleIds.Prefix + "compressed";

    public Rigidbody? rb;
    public float speed = Balance.Nailgun.BlackHoleSpeed;
    public Light? bhlight;
    public float targetRange;
    public int lmask;
    public AudioSource? aud;
    public GameObject? lightningBolt, lightningBolt2;
    public Transform? aura;
    public Material? additive;
    public bool activated;
    public bool collapsing;
    public float power;
    public StyleCalculator? scalc;
    public int killAmount;
    public readonly List<EnemyIdentifier> shootList = [];
    public readonly List<Rigidbody?> caughtList = [];
    public bool enemy;
    public EnemyType safeType;
    public NewMovement? nmov;
    public Collider? col;
    public bool fadingIn;
    /// <summary>
    /// Stays zero until FadeIn records the full size, which GrowIn then grows towards.
    /// </summary>
    public Vector3 origScale;
    public float origScaleMag;
    public GameObject? spawnEffect, explosionEffect;

    /// <summary>
    /// Filled and cleared within one Pull, and kept as a field so that no new list is made each
    /// frame.
    /// </summary>
    readonly List<Rigidbody?> dropped = [];
    readonly List<EnemyIdentifier> killed = [];

    protected override void OnEnable() => ShootRandomLightning();

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        bhlight = GetComponent<Light>();
        if (Transform.ChildCount > 0) aura = Transform.GetChild(0);
        aud = GetComponent<AudioSource>();
        nmov = NewMovement.Instance;
        col = GetComponent<Collider>();
        targetRange = Rng.Range(0, 15);
        After(Rng.Range(0.5f, 1.5f), ShootRandomLightning);
        // Skipped if the hole is already armed, so that the collider Activate needs is not
        // switched off again.
        if (enemy && !activated && col.Exists()) col.Enabled = false;
    }

    /// <summary>
    /// Drops the pending burst, since OnEnable starts a new chain and the two would otherwise run
    /// side by side.
    /// </summary>
    protected override void OnDisable() => CancelCalls(ShootRandomLightning);

    protected override void FixedUpdate()
    {
        if (!rb.Exists()) return;
        if (enemy)
        {
            if (!activated || collapsing || !nmov.Exists()) return;
            var to = MathX.LookRotation(nmov.Transform.Position - Transform.Position);
            // The turn rate scales with speed: at speed 5 the hole turns up to 50 degrees a
            // second, so a player who moves sharply aside can be overshot.
            Transform.Rotation = MathX.RotateTowards(Transform.Rotation, to, Time.FixedDeltaTime * HomingDegrees * speed);
            rb.Velocity = Transform.Forward * speed;
        }
        else if (!activated) rb.Velocity = Transform.Forward * speed;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        WanderLight(dt);
        if (aura.Exists())
        {
            var a = activated && !enemy ? 0.1f : 0.05f;
            aura.LocalPosition = new Vector3(Rng.Range(-a, a), Rng.Range(-a, a), Rng.Range(-a, a));
        }
        if (fadingIn) GrowIn(dt);
        if (collapsing) Shrink(dt);
        else if (activated) Pull(dt);
    }

    void WanderLight(float dt)
    {
        if (!bhlight.Exists()) return;
        // The exact comparison relies on MoveTowards landing on the target itself; only then is a
        // new range drawn, a brighter one when armed.
        if (bhlight.range != targetRange) bhlight.range = MathX.MoveTowards(bhlight.range, targetRange, LightSpeed * dt);
        else targetRange = activated ? Rng.Range(10, 20) : Rng.Range(0, 15);
    }

    void GrowIn(float dt)
    {
        // The step is the full size's length per second, so growth from zero takes one second.
        Transform.LocalScale = MathX.MoveTowards(Transform.LocalScale, origScale, origScaleMag * dt);
        // Runs from 1 down to 0 as the hole grows, raising the pitch from 0 to 1. The zero test
        // avoids a division by zero.
        var offset = origScaleMag == 0f ? 0f : (Transform.LocalScale - origScale).Length() / origScaleMag;
        if (aud.Exists()) aud.pitch = 1f - offset;
        if (Transform.LocalScale != origScale) return;
        if (aud.Exists()) aud.pitch = 1f;
        fadingIn = false;
    }

    void Shrink(float dt)
    {
        if (aud.Exists()) aud.pitch = MathX.MoveTowards(aud.pitch, 0f, dt);
        foreach (var body in caughtList)
            if (body.Exists()) body.Transform.Position = Transform.Position;
        var s = Transform.LocalScale;
        // Each axis loses one unit a second, so a hole of scale 2 takes two seconds to reach
        // Explode.
        Transform.LocalScale = new Vector3(s.X - dt, s.Y - dt, s.Z - dt);
        if (Transform.LocalScale.X <= 0f) Explode();
    }

    void Pull(float dt)
    {
        if (!enemy && aud.Exists()) aud.pitch += 0.5f * dt;
        // From zero, full power takes three seconds to build up.
        if (power < MaxPower) power = MathF.Min(MaxPower, power + PowerGrowth * dt);
        var centre = Transform.Position;
        foreach (var body in caughtList)
        {
            if (!body.Exists())
            {
                dropped.Add(body);
                continue;
            }
            var d = Vector3.Distance(body.Transform.Position, centre);
            var sqr = d * d;
            // Inside 9 units the pull strengthens towards the centre: with power 2, a body 4 units
            // away moves at 12 units a second, and one beyond 9 at 2. At 9 units the factor is 1,
            // so the two cases meet without a jump.
            var step = sqr < PullRangeSqr ? power * dt * (10f - d) : power * dt;
            body.Transform.Position = MathX.MoveTowards(body.Transform.Position, centre, step);
            if (sqr < KillRangeSqr)
            {
                // Within one unit the body loses its joint and collider, so neither holds it back
                // on the way in.
                if (body.GetComponent<CharacterJoint>() is { } joint) Obj.Destroy(joint);
                if (body.GetComponent<Collider>() is { } c) c.Enabled = false;
            }
            // At the centre the body becomes a motionless child that travels with the hole, where
            // Explode will find it, and needs no more pulling.
            if (sqr < ParentRangeSqr)
            {
                body.UseGravity = false;
                body.Velocity = Vector3.Zero;
                body.IsKinematic = true;
                body.Transform.SetParent(Transform, worldPositionStays: true);
                body.Transform.Position = centre;
                dropped.Add(body);
            }
        }
        // Removal waits for the loop to end, because changing caughtList during its foreach would
        // throw.
        foreach (var body in dropped) caughtList.Remove(body);
        dropped.Clear();
    }
}
