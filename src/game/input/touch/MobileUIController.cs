namespace Morvantic;

/// <summary>
/// Shows the touch controls once the player has touched the screen (or from the start when asked for),
/// and hides them while the game is paused or a tracked menu is open. It looks once every 8 frames, each
/// controller on its own phase.
/// </summary>
public sealed class MobileUIController : Behaviour
{
    public const int UpdateInterval = 8;

    public GameObject? mobileUIObject;
    public List<GameObject> menusToTrack = [];
    public int updatePhase;

    /// <summary>Runs when the controls hide: buttons held at that moment never hear their fingers lift.</summary>
    public SceneEvent onHide = new();

    protected override void Awake()
    {
        updatePhase = InstanceId & (UpdateInterval - 1);
        TouchLayer.Listen();
    }

    protected override void Update()
    {
        if ((Time.FrameCount + updatePhase) % UpdateInterval != 0) return;
        if (!mobileUIObject.Exists()) return;
        var wanted = TouchLayer.InUse && !Hidden();
        if (mobileUIObject.ActiveSelf == wanted) return;
        mobileUIObject.SetActive(wanted);
        if (!wanted) onHide.Invoke();
    }

    bool Hidden()
    {
        if (MonoSingleton<OptionsManager>.Instance is { paused: true } options && options.Exists()) return true;
        foreach (var menu in menusToTrack)
            if (menu.Exists() && menu.ActiveInHierarchy) return true;
        return false;
    }
}
