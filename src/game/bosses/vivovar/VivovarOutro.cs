namespace Morvantic;

/// <summary>
/// What stands where the defeated angel was: it blinks to the middle of the arena in a trail of after-images,
/// plays its ending, turns to the player, and hands the level its cues as the clip reaches them.
/// </summary>
public sealed class VivovarOutro : Behaviour
{
    public const string OutroState = "Outro";

    const float ToMiddleAfter = 0.75f;

    /// <summary>Whom it faces: the player's body when not set.</summary>
    public Transform? target;
    public Animator? anim;
    public Vector3 middlePosition;

    /// <summary>The defeated angel, whose after-image and teleport sound it uses.</summary>
    public Vivovar? gabe;

    // TODO: the second encounter's angel (`VivovarSecond`) as the source of the after-images, once it exists.
    public SceneEvent onEnableWings = new();
    public SceneEvent onRageStart = new();
    public SceneEvent onDisappear = new();
    public bool tracking;

    protected override void Start()
    {
        TargetPlayer();
        anim = GetComponent<Animator>();
        After(ToMiddleAfter, ToEndAnimation);
    }

    protected override void OnDisable() => CancelCalls();

    void TargetPlayer()
    {
        if (!target.Exists() && NewMovement.Instance is { } player && player.Exists()) target = player.Transform;
    }

    /// <summary>Stands where the angel fell, facing the player.</summary>
    public void SetSource(Transform tf)
    {
        TargetPlayer();
        Transform.Position = tf.Position;
        FaceTarget();
    }

    public void ToEndAnimation()
    {
        gabe?.Trail(Transform.Position, middlePosition, anim);
        Transform.Position = middlePosition;
        if (gabe is { teleportSound: { } sound } && sound.Exists()) Obj.Instantiate(sound, middlePosition, Quaternion.Identity);
        FaceTarget();
        anim?.Play(OutroState, 0, 0f);
    }

    void FaceTarget()
    {
        if (!target.Exists()) return;
        var flat = target.Position.WithY(Transform.Position.Y) - Transform.Position;
        if (flat.LengthSquared() > MathX.Epsilon) Transform.Rotation = MathX.LookRotation(flat);
    }

    protected override void Update()
    {
        if (!tracking || !target.Exists()) return;
        var flat = target.Position.WithY(Transform.Position.Y) - Transform.Position;
        if (flat.LengthSquared() <= MathX.Epsilon) return;
        var look = MathX.LookRotation(flat);
        var angle = MathX.Angle(Transform.Rotation, look);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, Time.DeltaTime * Math.Clamp(2f * angle, 1f, 90f));
    }

    public void EnableWings()
    {
        onEnableWings.Invoke();
        tracking = true;
    }

    public void RageStart() => onRageStart.Invoke();

    public void Disappear() => onDisappear.Invoke();
}
