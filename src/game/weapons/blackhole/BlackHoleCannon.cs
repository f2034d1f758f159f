namespace Morvantic;

/// <summary>
/// The prototype that launches black holes: Fire1 sends one along the view (a click with a hole still out
/// only clicks), Fire2 arms the hole in flight. No loadout gives it; it works where a scene places it.
/// </summary>
public sealed class BlackHoleCannon : Behaviour
{
    const float Shake = 0.5f;

    public GameObject? bh;
    public GameObject? currentbh;
    public int lmask;
    public GameObject? cam;
    public CameraController? cc;
    public AudioSource? aud;
    public AudioClip? emptyClick;

    protected override void Start()
    {
        cc = CameraController.Instance;
        if (cc.Exists()) cam = cc.GameObject;
        aud = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        // A click in a menu must not launch a hole.
        if (GunControl.Instance is not { activated: true } || GameStateManager.Instance is { PlayerInputLocked: true }) return;
        if (InputManager.Instance is not { InputSource: { } input } inman) return;
        if (input.Fire1.WasPerformedThisFrame && !inman.PerformingCheatMenuCombo())
        {
            if (currentbh.Exists()) Click();
            else Shoot();
        }
        if (input.Fire2.WasPerformedThisFrame && currentbh.Exists() && currentbh.GetComponent<BlackHoleProjectile>() is { } hole) hole.Activate();
    }

    void Click()
    {
        if (!aud.Exists() || emptyClick is null) return;
        aud.PlayOneShot(emptyClick, 1f);
    }

    public void Shoot()
    {
        if (!bh.Exists()) return;
        var eye = cam.Exists() ? cam.Transform : Transform;
        currentbh = Obj.Instantiate(bh, eye.Position + eye.Forward, eye.Rotation);
        if (Physics.Raycast(eye.Position, eye.Forward, out var h, float.PositiveInfinity, lmask, QueryTriggerInteraction.Ignore)) currentbh.Transform.LookAt(h.point);
        else currentbh.Transform.Rotation = eye.Rotation;
        if (aud.Exists()) aud.Play();
        if (cc.Exists()) cc.CameraShake(Shake);
    }
}
