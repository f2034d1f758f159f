namespace Morvantic;

/// <summary>
/// The spear on the Zovoziz Uroz's tail, shot out on its tether. It sticks in the player and slows them until
/// its time is up, or until blows on it or on the tail wear it out; it sticks in a wall for a moment; then it is
/// hauled back to the tail. Punched in flight it flies home into the tail and tears the wound open.
/// </summary>
public sealed class MassSpear : Behaviour
{
    const int PlayerDamage = 25;
    const float DistanceCheck = 3f;
    const float WallReturn = 2f;
    const float WallPush = 2f;
    const float ReturnSpeed = 100f;
    const float Home = 1f;
    const float StuckRadius = 0.1f;
    const float ParriedDamage = 30f;
    const int ParryGores = 3;

    static readonly float[] LaunchSpeeds = [0f, 75f, 200f, 250f];

    public LineRenderer? lr;
    public Rigidbody? rb;
    public bool hitPlayer;
    public bool beenStopped;
    public bool returning;
    public bool deflected;
    public Transform? originPoint;
    public NewMovement? nmov;
    public float spearHealth = 2f;
    public int difficulty;
    public GameObject? breakMetalSmall;
    public AudioSource? aud;
    public AudioClip? hit, stop;
    public Mass? mass;
    public float speedMultiplier = 1f;
    public float damageMultiplier = 1f;

    static int EnvMask => LayerMaskDefaults.Get(LMD.Environment);

    protected override void Start()
    {
        difficulty = EnemyDifficulty.FromPrefs();
        lr ??= GetComponent<LineRenderer>();
        rb ??= GetComponent<Rigidbody>();
        aud ??= GetComponent<AudioSource>();
        if (originPoint.Exists()) mass = originPoint.GetComponentInParent<Mass>();
        After(DistanceCheck / speedMultiplier, CheckForDistance);
        if (difficulty > 0 && rb.Exists()) rb.AddForce(Transform.Forward * EnemyDifficulty.Pick<float>(LaunchSpeeds, difficulty) * speedMultiplier, ForceMode.VelocityChange);
    }

    /// <summary>A spear that has met nothing in its time is hauled back from where it got to.</summary>
    void CheckForDistance()
    {
        if (hitPlayer || beenStopped || returning || deflected) return;
        beenStopped = returning = true;
        if (originPoint.Exists()) Transform.Position = originPoint.Position;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (beenStopped) return;
        if (other.CompareTag(Tags.Player) && !hitPlayer)
        {
            hitPlayer = beenStopped = true;
            nmov = other.GetComponentInParent<NewMovement>() ?? NewMovement.Instance;
            if (!nmov.Exists()) return;
            nmov.GetHurt(MathX.RoundToInt(PlayerDamage * damageMultiplier), true, 1f);
            nmov.slowMode = true;
            Transform.Position = nmov.Transform.Position;
            Transform.SetParent(nmov.Transform, worldPositionStays: true);
            Halt(kinematic: true);
            if (GetComponent<CapsuleCollider>() is { } capsule) capsule.Radius *= StuckRadius;
            Play(hit);
        }
        else if ((EnvMask & (1 << other.GameObject.Layer)) != 0)
        {
            beenStopped = true;
            Halt(kinematic: false);
            Transform.Position += Transform.Forward * WallPush;
            After(WallReturn / speedMultiplier, Return);
            Play(stop);
        }
    }

    void Halt(bool kinematic)
    {
        if (!rb.Exists()) return;
        rb.Velocity = Vector3.Zero;
        rb.UseGravity = false;
        if (kinematic) rb.IsKinematic = true;
    }

    void Play(AudioClip? clip)
    {
        if (clip is null || !aud.Exists()) return;
        (aud.clip, aud.pitch) = (clip, 1f);
        aud.Play();
    }

    /// <summary>Let go: a spear stuck in the player frees them, and all are hauled back.</summary>
    public void Return()
    {
        if (hitPlayer && !returning)
        {
            if (nmov.Exists()) nmov.slowMode = false;
            Transform.SetParent(null, worldPositionStays: true);
            if (rb.Exists()) rb.IsKinematic = false;
        }
        if (GameObject.ActiveInHierarchy && !returning) Play(stop);
        beenStopped = returning = true;
    }

    protected override void OnDisable()
    {
        if (!returning) Return();
    }

    // However it goes, a spear gone is a spear the tail has back: left hidden, the Mass would never change its
    // stance or shoot again.
    protected override void OnDestroy()
    {
        if (mass.Exists() && mass.spearShot && mass.tempSpear == GameObject) mass.SpearReturned();
    }

    protected override void Update()
    {
        if (!originPoint.Exists() || originPoint.GameObject.ActiveSelf)
        {
            Obj.Destroy(GameObject);
            return;
        }
        if (lr.Exists())
        {
            lr.PositionCount = 2;
            lr.SetPosition(0, originPoint.Position);
            lr.SetPosition(1, Transform.Position);
        }
        if (returning) HaulBack();
        else if (deflected) FlyHome();
        else if (hitPlayer) Stuck();
    }

    void HaulBack()
    {
        if (originPoint!.Parent is not { } parent || !parent.Exists() || !parent.GameObject.ActiveInHierarchy)
        {
            Obj.Destroy(GameObject);
            return;
        }
        var away = Transform.Position - originPoint.Position;
        if (away.LengthSquared() > 1e-8f) Transform.Rotation = MathX.LookRotation(away);
        if (rb.Exists() && !rb.IsKinematic) rb.Velocity = Transform.Forward * -ReturnSpeed * speedMultiplier;
        else Transform.Position = MathX.MoveTowards(Transform.Position, originPoint.Position, ReturnSpeed * speedMultiplier * Time.DeltaTime);
        if (Vector3.Distance(Transform.Position, originPoint.Position) >= Home) return;
        if (mass.Exists()) mass.SpearReturned();
        Obj.Destroy(GameObject);
    }

    void FlyHome()
    {
        Transform.LookAt(originPoint!.Position);
        if (rb.Exists()) rb.Velocity = Transform.Forward * ReturnSpeed * speedMultiplier;
        if (Vector3.Distance(Transform.Position, originPoint.Position) >= Home || !mass.Exists()) return;
        mass.SpearReturned();
        if (mass.tailEnd is { ChildCount: > 0 } tail && mass.stat.Exists())
        {
            var wound = tail.GetChild(0).GameObject;
            mass.stat.GetHurt(wound, Vector3.Zero, ParriedDamage * damageMultiplier, 0f, originPoint.Position);
            var parent = GoreZone.ResolveGoreZone(Transform).Transform ?? Transform.Parent ?? mass.Transform;
            for (var k = 0; k < ParryGores; k++)
            {
                if (BloodsplatterManager.Instance?.GetGore(GoreType.Head, false, false, false) is not { } gore) break;
                gore.Transform.Position = wound.Transform.Position;
                gore.Transform.SetParent(parent, worldPositionStays: true);
                gore.SetActive(true);
                if (gore.TryGetComponent<Bloodsplatter>(out var bs)) bs.GetReady();
            }
        }
        mass.SpearParried();
        Obj.Destroy(GameObject);
    }

    void Stuck()
    {
        if (!nmov.Exists() || nmov.hp <= 0)
        {
            Return();
            Obj.Destroy(GameObject);
            return;
        }
        if (spearHealth > 0f) spearHealth = MathX.MoveTowards(spearHealth, 0f, Time.DeltaTime);
        if (spearHealth <= 0f) Return();
    }

    /// <summary>A blow on the spear where it sticks: it loses half the blow from its time.</summary>
    public void GetHurt(float damage)
    {
        if (breakMetalSmall is not null) Obj.Instantiate(breakMetalSmall, Transform.Position, Quaternion.Identity);
        spearHealth -= damage / 2f;
    }

    /// <summary>Punched in flight: it turns for home.</summary>
    public void Deflected()
    {
        deflected = true;
        if (GetComponent<Collider>() is { } col) col.Enabled = false;
    }
}
