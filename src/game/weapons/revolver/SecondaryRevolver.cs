/*
 * Runs a second gun that has its own charge and pose but takes its sounds, kick and screens from
 * the Revolver found under the camera. Start gathers the references, and Update does nothing until
 * that is done. Each frame Update tests for a shot, then refreshes gunReady, the charge, the
 * easing back to the pose saved in Awake, and the battery screen. Shoot empties the charge and
 * throws the gun into its kicked pose, and Update works both back. Without a main revolver a shot
 * still traces, but with no sound or kick.
 */
namespace Morvantic;

/// <summary>
/// An off-hand revolver that a scene places beside the held one: Fire1 fires a tracer with an impact along
/// the aim. It borrows the main revolver's shot sounds, recoil pose and battery screens, kicks into a mirrored
/// recoil and eases back. It does no damage of its own.
/// </summary>
public sealed class SecondaryRevolver : Behaviour
{
    const float ChargePerSecond = 175f, Full = 100f, HalfFull = 50f;
    const float ReturnSpeed = 3f, ReturnDegreesPerSecond = 160f;
    const float ShotVolume = 0.5f;

    public Revolver? rev;
    public Camera? cam;
    public GameObject? camObj;
    public CameraFrustumTargeter? targeter;
    public AudioSource? gunAud;
    public GameObject? gunBarrel;
    public MeshRenderer? screenMR;
    public GameObject? secBeamPoint;
    public GameObject? secHitParticle;
    public Vector3 defaultGunPos;
    public Quaternion defaultGunRot;
    public bool gunReady, shootReady;
    /// <summary>
    /// Runs from 0 to Full at 175 a second, so a whole recharge takes about 0.57 seconds.
    /// </summary>
    public float shootCharge;
    public int currentGunShot;

    /// <summary>The last shot's hit, which its impact particles turn to.</summary>
    public RaycastHit hit;

    public Vector3 shotHitPoint;

    Texture2D? lastScreen;
    InputManager? inman;
    bool started;

    protected override void Awake()
    {
        // The rest pose must be read before a kick moves the gun, since Update eases back to it.
        defaultGunPos = Transform.LocalPosition;
        defaultGunRot = Transform.LocalRotation;
    }

    protected override void Start()
    {
        var cc = MonoSingleton<CameraController>.Instance;
        if (cc.Exists())
        {
            cam = cc.GetComponent<Camera>();
            camObj = cc.GameObject;
            rev = camObj.GetComponentInChildren<Revolver>(includeInactive: true);
        }
        targeter = CameraFrustumTargeter.Instance;
        inman = MonoSingleton<InputManager>.Instance;
        gunAud = GetComponent<AudioSource>();
        // The children are taken by their order: the first is the barrel, the second carries the
        // screen.
        if (Transform.ChildCount > 0) gunBarrel = Transform.GetChild(0).GameObject;
        if (Transform.ChildCount > 1) screenMR = Transform.GetChild(1).GetComponent<MeshRenderer>();
        PickUp();
        started = true;
    }

    /// <summary>
    /// Putting the gun away drops its charge, so it comes back empty.
    /// </summary>
    protected override void OnDisable() => PickUp();

    /// <summary>Reached by name: the gun is picked up again and must come back to rest and recharge.</summary>
    public void PickUp()
    {
        gunReady = false;
        shootCharge = 0f;
        shootReady = false;
    }

    public void ReadyToShoot() => shootReady = true;

    public bool ShouldUpdateCosmetic() => true;

    protected override void Update()
    {
        if (!started) return;
        var input = inman.Exists() ? inman.InputSource : null;
        // Uses gunReady as the previous frame left it, so the first Update after a pick-up cannot
        // fire.
        if (gunReady && input is not null && !inman!.PerformingCheatMenuCombo() && input.Fire1.WasPerformedThisFrame && shootReady) Shoot();
        gunReady = Transform.LocalPosition == defaultGunPos || Transform.LocalRotation == defaultGunRot;
        if (!shootReady)
        {
            shootCharge = MathF.Min(shootCharge + ChargePerSecond * Time.DeltaTime, Full);
            if (shootCharge >= Full) shootReady = true;
        }
        Transform.LocalPosition = MathX.MoveTowards(Transform.LocalPosition, defaultGunPos, ReturnSpeed * Time.DeltaTime);
        Transform.LocalRotation = MathX.RotateTowards(Transform.LocalRotation, defaultGunRot, ReturnDegreesPerSecond * Time.DeltaTime);
        ShowBattery();
    }

    void ShowBattery()
    {
        if (!rev.Exists() || !screenMR.Exists()) return;
        // From an empty charge the middle screen comes at 50, about 0.29 seconds in, and the full
        // one only at 100.
        var screen = shootCharge < HalfFull ? rev.batteryLow : shootCharge < Full ? rev.batteryMid : rev.batteryFull;
        // Remembering the last screen keeps the material from being written again on frames where
        // nothing changed.
        if (screen == lastScreen) return;
        lastScreen = screen;
        if (screenMR.SharedMaterial is { } m && screen is not null) m.mainTexture = screen;
    }

    public void Shoot()
    {
        // The ray starts at the camera rather than the barrel, so the shot goes where the player
        // looks; with no camera the gun's own transform serves.
        var eye = camObj.Exists() ? camObj.Transform : Transform;
        var direction = eye.Forward;
        Vector3? centre = null;
        if (targeter.Exists() && targeter.CurrentTarget is { } target && target.Exists() && targeter.IsAutoAimed)
        {
            centre = target.Bounds.center;
            direction = (target.Bounds.center - eye.Position).Normalized();
        }
        var struck = Physics.Raycast(eye.Position, direction, out hit, float.PositiveInfinity, LayerMaskDefaults.Get(LMD.EnemiesAndEnvironment));
        // A miss still needs an end for the tracer, so one is set 1000 units along the aim.
        shotHitPoint = struck ? hit.point : eye.Position + direction * 1000f;
        if (secBeamPoint.Exists() && gunBarrel.Exists())
        {
            var tracer = Obj.Instantiate(secBeamPoint, gunBarrel.Transform.Position, gunBarrel.Transform.Rotation);
            if (centre is { } c) tracer.Transform.LookAt(c);
            foreach (var line in tracer.GetComponentsInChildren<LineRenderer>(includeInactive: true))
            {
                // Indices 0 and 1 are written below, so the line needs two points, and world space
                // because both ends are world positions.
                if (line.PositionCount < 2) line.PositionCount = 2;
                line.useWorldSpace = true;
                line.SetPosition(0, gunBarrel.Transform.Position);
                line.SetPosition(1, shotHitPoint);
            }
        }
        // With nothing struck there is no surface to mark.
        if (struck && secHitParticle.Exists())
        {
            var impact = Obj.Instantiate(secHitParticle, shotHitPoint, Transform.Rotation);
            if (centre is { } c) impact.Transform.LookAt(c);
        }
        shootReady = false;
        shootCharge = 0f;
        if (rev.Exists() && rev.gunShots.Length > 0 && gunAud.Exists())
        {
            currentGunShot = Rng.Range(0, rev.gunShots.Length);
            gunAud.clip = rev.gunShots[currentGunShot];
            gunAud.volume = ShotVolume;
            gunAud.pitch = Rng.Range(0.95f, 1.05f);
            gunAud.Play();
        }
        // Goes half of the way to the recoil view: from 100 with a recoil view of 110 it moves to
        // 105.
        if (cam.Exists() && rev.Exists()) cam.fieldOfView += (rev.recoilFOV - cam.fieldOfView) * 0.5f;
        if (rev.Exists() && rev.kickBackPos.Exists())
        {
            var kick = rev.kickBackPos.LocalPosition;
            // X is negated for the other hand: a kick of (0.2, 0, -0.5) becomes (-0.2, 0, -0.5).
            // The rotation is taken unchanged.
            Transform.LocalPosition = new Vector3(-kick.X, kick.Y, kick.Z);
            Transform.LocalRotation = rev.kickBackPos.LocalRotation;
        }
    }
}
