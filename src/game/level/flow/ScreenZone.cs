namespace Morvantic;

/// <summary>
/// The space in front of an in-world screen. While the player stands in it looking at the screen, the
/// weapons are put away and the hand serves the screen, the pad's pointer acts on it, and its music rises;
/// leaving gives the weapons back.
/// </summary>
public class ScreenZone : Behaviour
{
    public bool inZone;
    public bool touchMode;
    public GunControl? gc;
    public FistControl? pun;
    public AudioSource? music;
    public float angleLimit;
    public Transform? angleSourceOverride;
    public SceneEvent onEnterZone = new(), onExitZone = new();

    public virtual void UpdatePlayerState(bool active)
    {
        if (touchMode == active) return;
        if (active)
        {
            gc?.NoWeapon();
            pun?.ShopMode();
        }
        else
        {
            gc?.YesWeapon();
            pun?.StopShop();
        }
        touchMode = active;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        gc ??= other.GameObject.GetComponentInChildren<GunControl>();
        pun ??= other.GameObject.GetComponentInChildren<FistControl>();
        inZone = true;
        var raycaster = GetComponentInChildren<GraphicRaycaster>(includeInactive: true);
        if (raycaster is null && Transform.Parent is { } parent) raycaster = parent.GameObject.GetComponentInChildren<GraphicRaycaster>(includeInactive: true);
        ControllerPointer.raycaster = raycaster;
        onEnterZone.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        gc ??= other.GameObject.GetComponentInChildren<GunControl>();
        onExitZone.Invoke();
        inZone = false;
        UpdatePlayerState(false);
    }

    /// <summary>
    /// Gives the hand back and forgets the player: a zone switched on again after the player walked off
    /// must not take the weapons away from afar. It takes the player in again at the next entry into its
    /// volume, which a volume coming back into the world with the player inside it sees at once.
    /// </summary>
    protected override void OnDisable()
    {
        if (inZone && GameObject.Scene is { IsLoaded: true }) UpdatePlayerState(false);
        inZone = false;
    }

    protected override void Update()
    {
        if (music.Exists())
        {
            if (inZone && music.pitch < 1f) music.pitch = MathX.MoveTowards(music.pitch, 1f, Time.DeltaTime);
            else if (!inZone && music.pitch > 0f) music.pitch = MathX.MoveTowards(music.pitch, 0f, Time.DeltaTime);
        }
        if (!inZone) return;
        var facing = (angleSourceOverride ?? Transform).Forward;
        var view = CameraController.Instance is { } cc && cc.Exists() ? cc.Transform.Forward : facing;
        UpdatePlayerState(angleLimit == 0f || MathX.Angle(view, facing) <= angleLimit);
    }
}
