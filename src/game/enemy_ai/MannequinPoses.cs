namespace Morvantic;

/// <summary>
/// A mannequin that never fights: it stands in one of nine poses and takes another whenever the player has
/// turned well away from it. One on an altar only ever kneels there.
/// </summary>
public sealed class MannequinPoses : Behaviour
{
    public const int PoseCount = 9;
    const float UnseenDegrees = 120f;
    static readonly int TargetPoseId = Animator.StringToHash("TargetPose");

    public Animator? anim;
    public int poseNum;
    public bool altar;

    readonly Action slowUpdate;

    public MannequinPoses() => slowUpdate = SlowUpdate;

    protected override void Awake() => anim ??= GetComponentInChildren<Animator>();

    protected override void Start()
    {
        if (altar)
        {
            anim?.Play("Altar", 0, 0f);
            Enabled = false;
            return;
        }
        RandomPose();
        SlowUpdate();
    }

    void SlowUpdate()
    {
        After(Rng.Range(1f, 3f), slowUpdate);
        if (MonoSingleton<CameraController>.Instance is not { } cc || !cc.Exists()) return;
        var eye = cc.Transform;
        var toward = Transform.Position - eye.Position;
        if (toward.LengthSquared() <= MathX.Epsilon) return;
        if (MathX.Angle(eye.Rotation, MathX.LookRotation(toward)) > UnseenDegrees) RandomPose();
    }

    public void RandomPose() => ChangePose(Rng.Range(1, PoseCount + 1));

    public void ChangePose(int num)
    {
        poseNum = num;
        anim?.SetInteger(TargetPoseId, num);
    }
}
