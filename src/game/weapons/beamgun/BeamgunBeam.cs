/*
 * Casts a ray each frame and draws the line and hit particle to where it ends. Update leaves the
 * enemy it found in hitTarget and hitObject, and FixedUpdate turns that record into damage
 * whenever its countdown runs out. Breakables, grenades and the player are handled at once in
 * Struck. Beamgun drives it by setting fakeStartPoint, beamWidth and beamCheckSpeed and by
 * switching its object on and off.
 */
namespace Morvantic;

/// <summary>
/// The beam gun's beam: a line to whatever it touches, which hurts the enemy there in quick ticks, sets off a
/// grenade, breaks a breakable and, when allowed, burns the player at most once a second.
/// </summary>
public sealed class BeamgunBeam : Behaviour
{
    const float NoHitReach = 9999f;
    const float TicksPerSecond = 15f;
    const float WidthPerSecond = 25f, ParticleScalePerWidth = 5f;
    const float TickDamage = 0.15f, TickCrit = 0.5f, TickForce = 10f;
    const int PlayerDamage = 10;
    const float PlayerDamageCooldown = 1f;

    public bool active = true;
    public LineRenderer? line;
    public Vector3 fakeStartPoint;
    public ParticleSystem? hitParticle;
    public EnemyIdentifierIdentifier? hitTarget;
    public Vector3 hitPosition;
    public bool canHitPlayer;
    /// <summary>
    /// Counts down from 1 to 0 between damage ticks, faster with a higher beamCheckSpeed.
    /// </summary>
    public float beamCheckTime;
    public float beamCheckSpeed = 1f;
    public float playerDamageCooldown;
    public float beamWidth = 0.1f;

    GameObject? hitObject;

    protected override void Start()
    {
        if (!line.Exists()) line = GetComponent<LineRenderer>();
        if (line.Exists()) line.widthMultiplier = beamWidth;
        ScaleHitParticle(beamWidth);
    }

    protected override void FixedUpdate()
    {
        // At speed 1 and a fixed step of 0.02 s this drops 0.3 a step: 0.7, 0.4, 0.1, 0, so a tick
        // lands on the fourth step.
        beamCheckTime = MathX.MoveTowards(beamCheckTime, 0f, Time.FixedDeltaTime * beamCheckSpeed * TicksPerSecond);
        if (beamCheckTime > 0f) return;
        beamCheckTime = 1f;
        // The countdown has already restarted, so a tick that finds no enemy is spent, not saved
        // up.
        if (hitTarget is null || !hitTarget.Exists() || !hitTarget.eid.Exists() || !hitObject.Exists()) return;
        hitTarget.eid.DeliverDamage(hitObject, (hitPosition - Transform.Position).Normalized() * TickForce, hitPosition, TickDamage, false, TickCrit);
    }

    protected override void Update()
    {
        // Forgotten every frame, so an enemy the beam has left takes no more ticks.
        hitTarget = null;
        hitObject = null;
        playerDamageCooldown = MathX.MoveTowards(playerDamageCooldown, 0f, Time.DeltaTime);
        if (!active)
        {
            if (line.Exists()) line.Enabled = false;
            if (hitParticle.Exists()) hitParticle.Stop();
            return;
        }
        if (line.Exists())
        {
            line.Enabled = true;
            line.widthMultiplier = MathX.MoveTowards(line.widthMultiplier, beamWidth, WidthPerSecond * Time.DeltaTime);
            ScaleHitParticle(line.widthMultiplier);
        }
        var forward = Transform.Forward;
        // Values for a ray that meets nothing: a far end point, with the particle facing back
        // along the beam.
        hitPosition = Transform.Position + forward * NoHitReach;
        var normal = -forward;
        // During the cooldown the player is left out of the mask, so the ray passes through to
        // whatever stands behind.
        var hurtsPlayer = canHitPlayer && playerDamageCooldown <= 0f;
        var mask = LayerMaskDefaults.Get(hurtsPlayer ? LMD.EnemiesEnvironmentAndPlayer : LMD.EnemiesAndEnvironment);
        if (Physics.Raycast(Transform.Position, forward, out var h, float.PositiveInfinity, mask, QueryTriggerInteraction.Ignore))
        {
            Struck(h);
            hitPosition = h.point;
            normal = h.normal;
        }
        if (line.Exists())
        {
            if (line.PositionCount < 2) line.PositionCount = 2;
            line.useWorldSpace = true;
            // A zero fakeStartPoint counts as unset. It shifts only the drawn line; the ray still
            // starts at this transform.
            line.SetPosition(0, fakeStartPoint != Vector3.Zero ? fakeStartPoint : Transform.Position);
            line.SetPosition(1, hitPosition);
        }
        if (!hitParticle.Exists()) return;
        hitParticle.Transform.Position = hitPosition;
        hitParticle.Transform.Rotation = MathX.LookRotation(normal);
        if (!hitParticle.IsPlaying) hitParticle.Play();
    }

    void Struck(RaycastHit h)
    {
        var target = h.GameObject;
        if (target.Layer is Layers.Environment or Layers.Outdoors)
        {
            if (target.CompareTag(Tags.Breakable) && target.GetComponent<Breakable>() is { precisionOnly: false } breakable) breakable.Break();
            return;
        }
        if (MonoSingleton<NewMovement>.Instance is { } player && target == player.GameObject)
        {
            player.GetHurt(PlayerDamage, true, 1f, false, false);
            playerDamageCooldown = PlayerDamageCooldown;
            return;
        }
        // An enemy part is only recorded here, for FixedUpdate to damage. A collider without an
        // identifier is searched upward for a grenade instead.
        if (target.Layer is not (Layers.EnemyHitBox or Layers.BigEnemy)) return;
        if (h.Transform.GetComponent<EnemyIdentifierIdentifier>() is { } box)
        {
            hitTarget = box;
            hitObject = target;
        }
        else if (h.collider.GetComponentInParent<Grenade>() is { } grenade) grenade.Explode(big: true);
    }

    void ScaleHitParticle(float width)
    {
        // A width of 0.1 gives a scale of 0.5 on each axis.
        if (hitParticle.Exists()) hitParticle.Transform.LocalScale = Vector3.One * width * ParticleScalePerWidth;
    }
}
