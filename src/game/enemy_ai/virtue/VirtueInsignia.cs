/*
 * Update drives a sigil through three phases: Track until Activating is called, Spread until
 * activationTime reaches 1, then Fade until explosionLength reaches 0 and the object is destroyed.
 * The trigger callbacks both go to Strike, which does nothing before the eruption. A sigil with
 * several charges copies itself with one charge fewer: a tracking one as its wind-up ends, a
 * noTracking one as it erupts. Losing its parents can cancel a sigil before it erupts, by rules
 * that differ between the phases.
 */
namespace Morvantic;

/// <summary>
/// A Virtue's pillar of light: a spinning sigil that follows its target for the wind-up, stops, throws its
/// rings up and down, and erupts into a column that flings the player skyward and burns what it touches.
/// A sigil of several charges erupts again where the target has gone.
/// </summary>
public sealed class VirtueInsignia : Behaviour
{
    const float TrackSpin = 180f;
    const float RingSpin = 720f;
    const float WindUpSeconds = 2f;
    /// <summary>
    /// Chase speed is 50 plus 100 for each unit of distance. With a frame of 0.02 seconds and 2
    /// units to go the step may be 5 units, so the sigil lands on its goal; only very short frames
    /// leave it trailing.
    /// </summary>
    const float ChaseFloor = 50f;
    const float ChasePerUnit = 100f;
    const float RingSpacing = 3f;
    const float FadeSeconds = 1f;
    const float PlayerLeadSpeed = 16.45f;
    const float LeadShrink = 20f;
    const float LaunchStrength = 200f;
    const float LaunchRange = 5f;
    const float BurnHeat = 10f;

    public Transform? target;
    public GameObject? explosion;
    public int damage;
    /// <summary>
    /// Limits each sigil to one hit on the player, although Strike runs repeatedly while the player
    /// stays inside.
    /// </summary>
    public bool hasHitPlayer;
    public float offset;
    public SpriteRenderer[] sprites = [];
    public bool activating;
    public float activationTime;
    public float currentDistance;
    public float windUpSpeedMultiplier = 1f;
    /// <summary>
    /// Seconds the column stands at full width; Spread adds the fading second on top.
    /// </summary>
    public float explosionLength;
    public int charges = 1;
    public float explosionWidth;
    public AudioSource? explAud;
    public Light? lit;
    public Drone? parentDrone;
    public Transform? otherParent;
    /// <summary>
    /// Tells a sigil whose parent has gone from one that never had a parent, which must not be
    /// cancelled.
    /// </summary>
    public bool hadParent;
    public bool predictive;
    public bool noTracking;
    public Texture2D? predictiveVersion, multiVersion;

    bool erupted;

    protected override void Start()
    {
        offset = Rng.Range(-0.1f, 0.1f);
        sprites = [.. GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        // The full width is kept here because Fade overwrites the scale it comes from.
        if (explosion.Exists()) explosionWidth = explosion.Transform.LocalScale.X;
        if (parentDrone.Exists())
        {
            parentDrone.childVi.Add(this);
            hadParent = true;
        }
        else if (otherParent.Exists()) hadParent = true;
        // Sprite 0 is the sigil seen during the wind-up; the rings start at 1 and stay hidden
        // until Activating.
        for (var i = 1; i < sprites.Length; i++)
        {
            sprites[i].Enabled = false;
            sprites[i].Transform.LocalPosition = Vector3.Zero;
        }
        // The predictive drawing wins over the one for several charges; null leaves the sprites as
        // they are.
        var drawing = predictive ? predictiveVersion : charges >= 2 ? multiVersion : null;
        if (drawing is not null)
            foreach (var s in sprites) s.sprite = drawing;
        lit = GetComponent<Light>() ?? GetComponentInChildren<Light>();
        // A noTracking sigil skips the wind-up. For the others a multiplier of 2 cuts it from 2
        // seconds to 1.
        if (noTracking) Activating();
        else After(WindUpSeconds / windUpSpeedMultiplier, Activating);
    }

    bool ParentsGone => !parentDrone.Exists() && !otherParent.Exists();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        // After the spread activationTime stays at 1, which keeps Track from starting again during
        // the fade.
        if (activationTime < 1f && !activating) Track(dt);
        if (activating) Spread(dt);
        if (erupted) Fade(dt);
    }

    void Track(float dt)
    {
        // During the wind-up, one surviving parent of either kind is enough to keep the sigil.
        if (hadParent && ParentsGone)
        {
            Obj.Destroy(GameObject);
            return;
        }
        if (!noTracking && target.Exists())
        {
            var goal = target.Position + Vector3.UnitY * offset;
            var remaining = (goal - Transform.Position).Length();
            Transform.Position = MathX.MoveTowards(Transform.Position, goal, (ChaseFloor + ChasePerUnit * remaining) * dt);
        }
        Transform.Rotate(new Vector3(0f, TrackSpin * dt, 0f));
    }

    /// <summary>The wind-up ends: the sigil stops where it aims and its rings start to spread.</summary>
    public void Activating()
    {
        // The copy is made before activating is set, so it begins with a wind-up of its own and
        // follows the target anew. With 3 charges the copy gets 2 and its own copy 1: three
        // eruptions in all.
        if (!noTracking && charges > 1)
        {
            charges--;
            var again = Obj.Instantiate(GameObject, Transform.Position, Quaternion.Identity).GetComponent<VirtueInsignia>()!;
            again.charges = charges;
            charges = 1;
        }
        activating = true;
        if (predictive) Transform.Position = Aim();
        for (var i = 1; i < sprites.Length; i++)
        {
            sprites[i].Enabled = true;
            sprites[i].Transform.LocalPosition = Vector3.Zero;
        }
        activationTime = currentDistance = 0f;
    }

    /// <summary>Where a predictive sigil erupts: ahead of a moving target, less so for a larger sigil.</summary>
    public Vector3 Aim()
    {
        if (!target.Exists()) return Transform.Position;
        var at = target.Position + Vector3.UnitY * offset;
        // The spread lasts 1 / windUpSpeedMultiplier seconds, so this is the time until the
        // eruption.
        var lead = 1f / windUpSpeedMultiplier;
        // At scale 1 the lead is whole; at scale 3 it is 1 - 2 / 20 = 0.9 of it.
        var factor = lead * (1f - (Transform.LocalScale.X - 1f) / LeadShrink);
        if (target.GetComponentInParent<Rigidbody>() is not { } body) return at;
        var flat = body.Velocity.WithY(0f);
        var tracker = PlayerTracker.Instance;
        if (tracker is not null && target == tracker.GetPlayer())
        {
            // On a rocket the tracker's own prediction is used, without the size factor or the
            // offset.
            if (NewMovement.Instance is { ridingRocket: not null }) return tracker.PredictPlayerPosition(lead);
            // Only the player's direction counts, not the speed: a factor of 0.9 always aims about
            // 14.8 units ahead. Other targets are led by their real velocity.
            return at + flat.Normalized() * PlayerLeadSpeed * factor;
        }
        return at + flat * factor;
    }

    void Spread(float dt)
    {
        // Only noTracking sigils can be cancelled here, and for them a switched-off otherParent
        // counts as gone. A tracking sigil that got this far will erupt.
        if (noTracking && hadParent && !parentDrone.Exists() && !(otherParent.Exists() && otherParent.GameObject.ActiveInHierarchy))
        {
            Obj.Destroy(GameObject);
            return;
        }
        Transform.Rotate(new Vector3(0f, RingSpin * dt, 0f));
        activationTime = MathX.MoveTowards(activationTime, 1f, dt * windUpSpeedMultiplier);
        // The step shrinks as the rings near their end, so they start fast and ease out; at normal
        // speed they cover about 86% of the way in the one second available.
        currentDistance = MathX.MoveTowards(currentDistance, 1f, dt * windUpSpeedMultiplier * 2f * (1f - currentDistance));
        for (var i = 1; i < sprites.Length; i++)
        {
            // Rings alternate up and down in pairs: i = 1, 2, 3, 4 gives k = 1, -1, 2, -2.
            var k = (i + 1) / 2 * (i % 2 == 1 ? 1f : -1f);
            sprites[i].Transform.LocalPosition = new Vector3(0f, RingSpacing * k * currentDistance, 0f);
        }
        if (activationTime < 1f) return;
        activating = false;
        explosionLength += FadeSeconds;
        Explode();
    }

    public void Explode()
    {
        // The next charge needs a parent that is still there, unless the sigil never had one.
        if (noTracking && charges > 1 && (!hadParent || parentDrone.Exists() || (otherParent.Exists() && otherParent.GameObject.ActiveInHierarchy)))
        {
            charges--;
            // Copied before the sprites are hidden and the explosion is switched on, so the copy
            // starts without either change.
            var again = Obj.Instantiate(GameObject, Transform.Position, Quaternion.Identity).GetComponent<VirtueInsignia>()!;
            (again.charges, again.hadParent, again.parentDrone, again.otherParent) = (charges, hadParent, parentDrone, otherParent);
            charges = 1;
        }
        foreach (var s in sprites) s.Enabled = false;
        if (explosion.Exists())
        {
            explAud = explosion.GetComponent<AudioSource>();
            explosion.SetActive(true);
        }
        CameraController.Instance?.CameraShake(1f);
        if (lit.Exists()) lit.Enabled = false;
        if (parentDrone.Exists()) parentDrone.childVi.Remove(this);
        erupted = true;
    }

    void Fade(float dt)
    {
        explosionLength = MathX.MoveTowards(explosionLength, 0f, dt);
        // Above 1 the column keeps its full width. In the last second width and pitch follow the
        // time left: at 0.5 both are halved, while the height stays.
        if (explosionLength <= 1f && explosion.Exists())
        {
            var s = explosion.Transform.LocalScale;
            explosion.Transform.LocalScale = new Vector3(explosionLength * explosionWidth, s.Y, explosionLength * explosionWidth);
            if (explAud.Exists()) explAud.pitch = explosionLength;
        }
        if (explosionLength <= 0f) Obj.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other) => Strike(other);

    /// <summary>
    /// Catches those who were already inside when the sigil erupted, whose enter event came too
    /// early to count.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Strike(other);

    void Strike(Collider other)
    {
        if (!erupted) return;
        if (other.CompareTag(Tags.Player))
        {
            if (hasHitPlayer) return;
            hasHitPlayer = true;
            if (PlayerTracker.Instance is { playerType: PlayerType.Platformer, pmov: { } platformer })
            {
                platformer.Burn();
                return;
            }
            if (NewMovement.Instance is not { } player) return;
            // The launch point is the player's own position, not the centre of the column.
            player.LaunchFromPoint(player.Transform.Position, LaunchStrength, LaunchRange);
            player.GetHurt(damage, invincible: true);
            return;
        }
        // Not limited to one hit: a flammable thing is set alight again for as long as it stays
        // inside.
        if (other.GetComponent<Flammable>() is { playerOnly: false } flammable) flammable.Burn(BurnHeat);
    }
}
