namespace Morvantic;

/// <summary>
/// The angel's arrival: the figure of the intro shakes as its power gathers, turns its head to follow the
/// player, and draws its two swords from their sheaths, each at its moment of the intro clip.
/// </summary>
public sealed class VivovarIntro : Behaviour
{
    public const string IntroState = "Intro";

    const float ShakeLimit = 0.125f;
    const float ShakeGrowth = 0.0125f;
    const float CameraShakeScale = 2f;
    const float TrackDegrees = 720f;

    public Animator? anim;
    public bool shaking;
    public bool tracking;
    public Quaternion previousRotation;
    public Vector3 defaultPos;
    public float shakeAmount;

    /// <summary>The part that turns to follow the player.</summary>
    public Transform? root;

    /// <summary>Each drawn sword stays hidden, and its sheathed stand-in shown, until it is drawn.</summary>
    public Renderer? sword1;
    public GameObject? fakeSword1;
    public Renderer? sword2;
    public GameObject? fakeSword2;
    public GameObject? swordUnsheatheSound;
    public GameObject? rumbling;

    public void Begin()
    {
        anim = GetComponent<Animator>();
        anim?.Play(IntroState, 0, 0f);
    }

    public void StartShaking()
    {
        shaking = true;
        defaultPos = Transform.Position;
        rumbling?.SetActive(true);
    }

    public void StopShaking()
    {
        shaking = false;
        Transform.Position = defaultPos;
        rumbling?.SetActive(false);
    }

    public void StartTracking()
    {
        tracking = true;
        if (root.Exists()) previousRotation = root.Rotation;
    }

    /// <summary>Draws sword 1 or 2; any other number draws none, but the ring of steel is heard all the same.</summary>
    public void SwordPull(int sword)
    {
        if (sword == 1) Draw(sword1, fakeSword1);
        else if (sword == 2) Draw(sword2, fakeSword2);
        if (swordUnsheatheSound.Exists()) Obj.Instantiate(swordUnsheatheSound, root.Exists() ? root.Position : Transform.Position, Quaternion.Identity);
    }

    static void Draw(Renderer? real, GameObject? sheathed)
    {
        if (real.Exists()) real.Enabled = true;
        sheathed?.SetActive(false);
    }

    protected override void Update()
    {
        if (!shaking) return;
        shakeAmount = MathX.MoveTowards(shakeAmount, ShakeLimit, ShakeGrowth * Time.DeltaTime);
        CameraController.Instance?.CameraShake(CameraShakeScale * shakeAmount);
        Transform.Position = defaultPos + new Vector3(Rng.Range(-shakeAmount, shakeAmount), Rng.Range(-shakeAmount, shakeAmount), Rng.Range(-shakeAmount, shakeAmount));
    }

    /// <summary>The head turns from where it turned to last frame, not from the clip's pose, so that it follows smoothly over the clip.</summary>
    protected override void LateUpdate()
    {
        if (!tracking || !root.Exists()) return;
        if (PlayerTracker.Instance?.GetTarget() is not { } player || !player.Exists()) return;
        var to = player.Position - root.Position;
        if (to.LengthSquared() <= MathX.Epsilon) return;
        root.Rotation = MathX.RotateTowards(previousRotation, MathX.LookRotation(to), TrackDegrees * Time.DeltaTime);
        previousRotation = root.Rotation;
    }
}
