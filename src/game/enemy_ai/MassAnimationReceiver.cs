namespace Morvantic;

/// <summary>
/// The Zovoziz Uroz's animated model: its object carries the animator and receives the clips' events, handing
/// the attack moments to the <see cref="Mass"/> above it. The sleeping one that lies as a heap of flesh in its
/// room is a model of its own: frozen until the scene wakes it, it breaks out of the floor, turns on the player
/// and makes way for the real one.
/// </summary>
public sealed class MassAnimationReceiver : Behaviour
{
    const int TurnOnBreak = 3;
    const float FootstepWeight = 0.5f;

    public GameObject? groundBreakEffect, smallGroundBreakEffect;
    public bool fakeMass;
    public bool otherBossIntro;
    public GameObject? realMass;
    public Mass? mass;
    public GameObject? footstep;
    public Animator? anim;
    public StatueIntroChecker? sic;
    public bool turnTowards;
    public Transform? player;
    public int breaks;
    public bool skipEntirelyOnReplay;
    public SceneEvent animationEvent1 = new(), onSkip = new();

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        if (fakeMass)
        {
            sic ??= StatueIntroChecker.Instance;
            // A waker switched on together with the heap (its wave spawning it with the player already beside it)
            // has asked first: the heap stays awake rather than sleeping for good.
            var woken = Transform.Parent?.GetComponentInChildren<FakeMassActivator>() is not null;
            if (!otherBossIntro && !woken && anim.Exists()) anim.speed = 0f;
        }
        else mass ??= GetComponentInParent<Mass>();
        if (sic.Exists() && sic.beenSeen && skipEntirelyOnReplay)
        {
            onSkip.Invoke();
            SpawnMass();
        }
    }

    protected override void Update()
    {
        if (!turnTowards) return;
        player ??= CameraController.Instance?.Transform;
        if (!player.Exists()) return;
        var to = (player.Position - Transform.Position).Flat();
        if (to.LengthSquared() < 1e-8f) return;
        var face = MathX.LookRotation(to);
        var angle = MathX.Angle(Transform.Rotation, face);
        Transform.Rotation = Transform.Rotation.SlerpTo(face, Time.DeltaTime * (angle * 0.5f + 1f));
    }

    // The attack moments, for the Mass.
    public void ShootHomingR() => mass?.ShootHoming(0);

    public void ShootHomingL() => mass?.ShootHoming(1);

    public void ShootExplosiveR() => mass?.ShootExplosive(0);

    public void ShootExplosiveL() => mass?.ShootExplosive(1);

    public void Slam() => mass?.SlamImpact();

    public void SwingStart() => mass?.SwingStart();

    public void SwingEnd() => mass?.SwingEnd();

    public void ShootSpear() => mass?.ShootSpear();

    public void StopAction()
    {
        if (mass.Exists()) mass.inAction = false;
    }

    public void CrazyReady() => mass?.CrazyReady();

    public void Enrage() => mass?.Enrage();

    // The model's own moments.
    public void GroundBreak()
    {
        if (groundBreakEffect is not null) Obj.Instantiate(groundBreakEffect, Transform.Position, Quaternion.Identity);
        if (++breaks == TurnOnBreak) turnTowards = true;
    }

    public void SmallGroundBreak()
    {
        if (smallGroundBreakEffect is not null) Obj.Instantiate(smallGroundBreakEffect, Transform.Position, Quaternion.Identity);
    }

    public void Footstep()
    {
        if (footstep is not null && anim.Exists() && anim.GetLayerWeight(1) > FootstepWeight) Obj.Instantiate(footstep, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Once the intro has been seen, a replay leaves the rest of it out.</summary>
    public void SkipOnReplay()
    {
        if (sic.Exists() && sic.beenSeen) SpawnMass();
    }

    /// <summary>The sleeping heap gives way to the real one.</summary>
    public void SpawnMass()
    {
        if (sic.Exists()) sic.beenSeen = true;
        if (realMass.Exists()) realMass.SetActive(true);
        GameObject.SetActive(false);
    }

    public void AnimationEvent(int i)
    {
        if (i == 1) animationEvent1.Invoke();
    }
}
