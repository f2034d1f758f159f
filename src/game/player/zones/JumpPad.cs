namespace Morvantic;

/// <summary>
/// Sets the speed of whatever enters along the pad's up direction, a fifth more for a player arriving in a
/// ground slam; bounces enemies, steers projectiles along their new flight and sounds heavy or light.
/// </summary>
public sealed class JumpPad : Behaviour, IAlterOptions<float>
{
    public const string AlterKey = "jump-pad";
    const float SlamBonus = 1.2f;
    const float EnemyKnock = 10f;
    const float PitchSpread = 0.1f;

    public float force;
    public float origPitch;
    public AudioSource? aud;
    public AudioClip? launchSound;
    public AudioClip? lightLaunchSound;
    public bool forceDirection;

    public bool allowOnlyOne => false;
    public string alterKey => AlterKey;
    public string alterCategoryName => "Jump Pad";

    public AlterOption<float>[] options => [new() { key = "force", name = "Force", value = force, callback = v => force = v }];

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        if (aud.Exists()) origPitch = aud.pitch;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (IsStatic(go)) return;
        var factor = 1f;
        if (other.CompareTag(Tags.Player)) factor = PreparePlayer();
        else if (other.CompareTag(Tags.Enemy) && other.TryGetComponent<EnemyIdentifier>(out var eid) && !eid.dead)
        {
            if (eid.unbounceable) return;
            eid.DeliverDamage(go, Vector3.UnitY * EnemyKnock, other.Transform.Position, 0f, tryForExplode: false);
        }
        if (!other.TryGetComponent<Rigidbody>(out var rb) || rb.IsKinematic) return;
        var up = Transform.Up;
        var v = rb.Velocity;
        rb.Velocity = new Vector3(Axis(up.X, v.X, factor), Axis(up.Y, v.Y, factor), Axis(up.Z, v.Z, factor));
        if (go.Layer == Layers.Projectile && rb.Velocity != Vector3.Zero) go.Transform.Rotation = MathX.LookRotation(rb.Velocity);
        Sound(go.Layer);
    }

    /// <summary>A pad straight up replaces only the vertical speed, so a running player keeps the run.</summary>
    float Axis(float component, float current, float factor) =>
        component != 0f || forceDirection ? factor * component * force : current;

    float PreparePlayer()
    {
        var body = MonoSingleton<NewMovement>.Instance;
        if (body.Exists() && body.GameObject.ActiveInHierarchy)
        {
            var slamming = body.gc.Exists() && body.gc.heavyFall;
            // A launch of nothing: the body only takes the jump state and drops its dash and slam.
            body.LaunchFromPoint(body.Transform.Position, 0f, 1f);
            if (forceDirection)
            {
                if (body.sliding) body.StopSlide();
                body.boost = false;
            }
            return slamming ? SlamBonus : 1f;
        }
        if (MonoSingleton<PlayerTracker>.Instance?.pmov is { } platformer && platformer.Exists())
        {
            if (forceDirection)
            {
                platformer.StopSlide();
                if (platformer.rb.Exists()) platformer.rb.Velocity = Vector3.Zero;
            }
            platformer.Jump(silent: true, multiplier: 0f);
        }
        return 1f;
    }

    void Sound(int layer)
    {
        if (!aud.Exists()) return;
        aud.clip = layer is Layers.Player or Layers.BigEnemy or Layers.EnemyBody or Layers.Invincible ? launchSound : lightLaunchSound;
        aud.pitch = origPitch + Rng.Range(-PitchSpread, PitchSpread);
        aud.Play();
    }

    /// <summary>Level geometry that is drawn as static never rides a pad.</summary>
    static bool IsStatic(GameObject go) => go.TryGetComponent<Renderer>(out var drawn) && drawn.isStatic;
}
