/*
 * Update runs a two-stroke cycle off one timer: when it runs out, a piston resting at minPos is
 * sent to maxPos, and one anywhere else is sent back. Awake has to run first, as it settles both
 * end positions, parks the piston at minPos and finds the zones, sounds and particles. The moving
 * zone is enabled from the start of a strike until maxPos is reached, and the zone under the
 * sibling "Base" while the piston rests. Clearing off from outside starts the cycle.
 */
namespace Morvantic;

/// <summary>
/// A timed crushing piston: it waits retracted, hisses and steams for a moment, slams out with its kill
/// volume live, holds, and draws back, over and over once a level script switches it on.
/// </summary>
public sealed class Piston : Behaviour
{
    public const float StrikeSpeed = 75f;
    public const string BaseName = "Base";
    /// <summary>
    /// Stands for "no target yet". Update refuses to move towards it, so (1, 1, 1) cannot serve as
    /// a real end position.
    /// </summary>
    static readonly Vector3 NoTarget = Vector3.One;
    static readonly Vector3 DefaultRetraction = new(0f, -7f, 0f);

    /// <summary>The piston does nothing while set.</summary>
    public bool off = true;
    public Vector3 minPos;
    public Vector3 maxPos;
    public Vector3 targetPos = NoTarget;
    public Collider? dzone;
    public Collider? basedzone;

    /// <summary>Timers run at twice real time: a value of 1 lasts half a second.</summary>
    public float timer;
    public float returnTime = 2f;
    public float attackTime = 4f;
    public ParticleSystem? part;
    public List<ParticleSystem> steamParts = [];
    public AudioSource? partAud;
    public AudioSource? aud;

    protected override void Awake()
    {
        // A zero minPos counts as unset: the placed position then becomes the struck end.
        if (minPos == Vector3.Zero)
        {
            maxPos = Transform.LocalPosition;
            minPos = DefaultRetraction;
        }
        Transform.LocalPosition = minPos;
        targetPos = NoTarget;

        dzone = DeathZoneIn(Transform);
        var parent = Transform.Parent;
        if (parent is not null && parent.Find(BaseName) is { } baseObject) basedzone = DeathZoneIn(baseObject);
        if (dzone.Exists()) dzone.Enabled = false;
        if (basedzone.Exists()) basedzone.Enabled = false;

        part = GetComponentInChildren<ParticleSystem>();
        partAud = part.Exists() ? part.GetComponent<AudioSource>() : null;
        aud = GetComponent<AudioSource>();
        steamParts = parent is not null && parent.ChildCount > 0 ? parent.GetChild(0).GetComponentsInChildren<ParticleSystem>() : [];
    }

    static Collider? DeathZoneIn(Transform root) => root.GetComponentInChildren<DeathZone>() is { } zone ? zone.GetComponent<Collider>() : null;

    protected override void Update()
    {
        if (off) return;
        var local = Transform.LocalPosition;
        timer -= 2f * Time.DeltaTime;
        // With returnTime 2 and attackTime 4, the struck half lasts one second and the retracted
        // half two, travel included.
        if (timer <= 0f)
        {
            if (local == minPos)
            {
                targetPos = maxPos;
                timer = returnTime;
                SetZone(dzone, true);
                SetZone(basedzone, false);
            }
            else
            {
                targetPos = minPos;
                timer = attackTime;
            }
        }
        // The warning starts half a second before the strike, and the IsPlaying test stops it
        // restarting while it sounds.
        if (timer <= 1f && aud.Exists() && !aud.IsPlaying && local == minPos)
        {
            aud.Play();
            foreach (var steam in steamParts) steam.Play();
        }
        if (local != targetPos && targetPos != NoTarget)
        {
            local = MathX.MoveTowards(local, targetPos, StrikeSpeed * Time.DeltaTime);
            Transform.LocalPosition = local;
        }
        // MoveTowards lands exactly on its goal, so equality is enough. The enabled zone doubles
        // as a latch: Impact switches it off, so the effects play once per strike.
        if (local == maxPos && dzone.Exists() && dzone.Enabled) Impact();
        if (local == minPos) SetZone(basedzone, true);
    }

    void Impact()
    {
        dzone!.Enabled = false;
        if (part.Exists()) part.Play();
        if (partAud.Exists()) partAud.Play();
        if (aud.Exists() && aud.IsPlaying)
        {
            aud.Stop();
            foreach (var steam in steamParts) steam.Stop();
        }
    }

    static void SetZone(Collider? zone, bool on)
    {
        if (zone.Exists()) zone.Enabled = on;
    }
}
