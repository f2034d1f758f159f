/*
 * One attack cycle runs off a single cooldown that falls only while the Drone beside it has the
 * player spotted. Over its last second GrowCharge swells the charge; at zero Update raises
 * inAction and calls PrepareBeam, which locks the drone and schedules ShootBeam. ShootBeam fires,
 * then clears the locks and inAction, and only then does the next cooldown start to run.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// The eye of a flesh drone: it swells a glowing charge, locks the drone in place, shows a warning line
/// for half a second and fires a hitscan beam. Flesh drones never dive; a dying one bursts where it is.
/// </summary>
public sealed class DroneFlesh : Behaviour
{
    const float ChargeFrom = 1f;
    const float ChargeAhead = 1.5f;
    const float ChargeGrowth = 2.5f;
    const float ChargePitch = 2f;
    const float ChargeLight = 30f;
    const float WarningSeconds = 0.5f;

    public GameObject? beam;
    public GameObject? warningBeam;
    public GameObject? chargeEffect;
    public GameObject? currentWarningBeam;
    public GameObject? currentChargeEffect;
    public AudioSource? ceAud;
    public Light? ceLight;
    public float cooldown = 3f;
    public bool inAction;
    public Drone? drn;
    public EnemyIdentifier? eid;
    public Transform? target;
    public bool tracking;

    float SpeedModifier => eid.Exists() ? eid.totalSpeedModifier : 1f;

    protected override void Start()
    {
        drn = GetComponent<Drone>();
        eid = GetComponent<EnemyIdentifier>();
        // Drone.GetHurt reads this flag and gives no home run for punching such a drone.
        if (drn.Exists()) drn.fleshDrone = true;
        target = PlayerTracker.Instance?.GetTarget();
        cooldown = Rng.Range(2f, 3f);
    }

    protected override void Update()
    {
        if (!drn.Exists() || drn.type == EnemyType.Virtue) return;
        if (drn.crashing)
        {
            // Asked again every frame while the drone is dying, because Drone.Explode can refuse
            // until its interrupt delay has passed.
            drn.Explode();
            return;
        }
        if (BlindEnemies.Blind) return;
        // Sits before the inAction test, so while tracking is on the eye keeps following the
        // target during the warning as well.
        if (tracking && target.Exists()) Transform.LookAt(target.Position);
        if (!drn.playerSpotted || inAction) return;
        if (cooldown <= 0f)
        {
            inAction = true;
            // The next wait is drawn now but stands still until ShootBeam lowers inAction.
            cooldown = Rng.Range(1f, 3f);
            PrepareBeam();
            return;
        }
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime * SpeedModifier);
        if (cooldown <= ChargeFrom && chargeEffect is not null) GrowCharge();
    }

    void GrowCharge()
    {
        // ShootBeam destroys the charge, so each shot builds a new one, starting from zero scale
        // to avoid a full-size flash.
        if (!currentChargeEffect.Exists())
        {
            currentChargeEffect = Obj.Instantiate(chargeEffect!, Transform.Position + Transform.Forward * ChargeAhead, Transform.Rotation, Transform);
            currentChargeEffect.Transform.LocalScale = Vector3.Zero;
            ceAud = currentChargeEffect.GetComponent<AudioSource>();
            ceLight = currentChargeEffect.GetComponent<Light>();
        }
        // Runs from 0 to 1 as the last second passes: a cooldown of 0.4 gives 0.6, so scale 1.5,
        // pitch 1.2 and light 18.
        var grown = 1f - cooldown;
        currentChargeEffect.Transform.LocalScale = Vector3.One * (grown * ChargeGrowth);
        if (ceAud.Exists()) ceAud.pitch = grown * ChargePitch;
        if (ceLight.Exists()) ceLight.intensity = grown * ChargeLight;
    }

    public void PrepareBeam()
    {
        // The locks stop Drone's thrust and its turning towards viewTarget, which would pull the
        // aim off the warning line.
        if (drn.Exists()) drn.lockPosition = drn.lockRotation = true;
        if (target.Exists()) Transform.LookAt(target.Position);
        if (warningBeam is not null)
        {
            currentWarningBeam = Obj.Instantiate(warningBeam, Transform);
            currentWarningBeam.Transform.Position += Transform.Forward * ChargeAhead;
        }
        // A faster enemy warns for less time: at modifier 2 the shot comes after 0.25 seconds.
        After(WarningSeconds / SpeedModifier, ShootBeam);
    }

    public void ShootBeam()
    {
        if (currentWarningBeam.Exists()) Obj.Destroy(currentWarningBeam);
        if (currentChargeEffect.Exists()) Obj.Destroy(currentChargeEffect);
        if (beam is not null)
        {
            // The beam takes the rotation held at this moment and has no parent, so later turns of
            // the drone do not swing it.
            var shot = Obj.Instantiate(beam, Transform.Position, Transform.Rotation);
            if (eid.Exists() && eid.totalDamageModifier != 1f && shot.TryGetComponent<RevolverBeam>(out var rb)) rb.damage *= eid.totalDamageModifier;
        }
        // Must be reached after every PrepareBeam, even with no beam set; otherwise the drone
        // would stay frozen and never charge again.
        if (drn.Exists()) drn.lockPosition = drn.lockRotation = false;
        inAction = false;
    }

    public void StopTracking() => tracking = false;

    /// <summary>Bursts the drone; the prison calls it when it heals from or clears its drones.</summary>
    public void Explode()
    {
        if (drn.Exists()) drn.Explode();
    }
}
