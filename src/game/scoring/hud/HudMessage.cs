namespace Morvantic;

/// <summary>
/// A level's hint, shown in the HUD's hint box when the player walks into its volume, or at once when it
/// has none; optionally once per save, timed, or hidden again as the player leaves.
/// </summary>
public sealed class HudMessage : Behaviour
{
    const float BegoneSeconds = 1f;

    public string message = "", input = "", message2 = "";
    public bool timed;
    public float timerTime = 5f;
    public bool deactivating;
    public bool notOneTime;
    public bool dontActivateOnTriggerEnter;
    public bool silent;
    public bool deactiveOnTriggerExit;
    public string playerPref = "";
    public bool activated;
    public bool colliderless;
    public HudMessageReceiver? messageHud;
    public Image? img;
    public Label? text;

    FramePhase phase;

    /// <summary>The preference that makes this hint show once per save; two short names stand for longer ones.</summary>
    public string PlayerPref => playerPref switch
    {
        "SecMisTut" => "secretMissionPopup",
        "ShoUseTut" => "hideShotgunPopup",
        _ => playerPref,
    };

    bool MayPlay => !activated || notOneTime;

    protected override void Start()
    {
        phase = new FramePhase(this);
        if (TryGetComponent<Collider>(out _)) return;
        colliderless = true;
        if (FirstTimeOnThisSave()) PlayMessage(false);
    }

    protected override void OnEnable()
    {
        if (colliderless && MayPlay && FirstTimeOnThisSave()) PlayMessage(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player) || dontActivateOnTriggerEnter || !MayPlay) return;
        if (FirstTimeOnThisSave()) PlayMessage(false);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player) && activated && deactiveOnTriggerExit && !dontActivateOnTriggerEnter) Done();
    }

    /// <summary>False when the hint's preference says it was shown on this save; otherwise marks it shown.</summary>
    bool FirstTimeOnThisSave()
    {
        var key = PlayerPref;
        if (key.Length == 0) return true;
        var prefs = PrefsManager.Required;
        if (prefs.GetBool(key)) return false;
        prefs.SetBool(key, true);
        return true;
    }

    public void PlayMessage(bool hasToBeEnabled)
    {
        if ((activated && !notOneTime) || (hasToBeEnabled && !IsActiveAndEnabled)) return;
        activated = true;
        messageHud = HudMessageReceiver.Instance;
        if (!messageHud.Exists()) return;
        text = messageHud.text;
        img = messageHud.img;
        var shown = message;
        if (input.Length > 0 && InputManager.Instance is { } inputs && inputs.Inputs.TryGetValue(input, out var code))
            shown = message + (inputs.GetBindingString(input) ?? TextBinds.KeyName(code)) + message2;
        if (text.Exists())
        {
            text.text = shown.Replace("$", "\n", StringComparison.Ordinal);
            text.Enabled = true;
        }
        if (img.Exists()) img.Enabled = true;
        if (deactivating) Done();
        else if (!silent && messageHud.aud.Exists()) messageHud.aud.Play();
        if (timed)
        {
            if (notOneTime) CancelCalls(Done);
            After(timerTime, Done);
        }
        else if (!deactiveOnTriggerExit) After(BegoneSeconds, Begone);
        if (messageHud.hoe.Exists()) messageHud.hoe.Force();
    }

    protected override void Update()
    {
        // Another hint's end must not cut a timed one short.
        if (!timed || !activated || !phase.IsThisFrame) return;
        if (img.Exists()) img.Enabled = true;
        if (text.Exists()) text.Enabled = true;
    }

    public void Done()
    {
        if (img.Exists()) img.Enabled = false;
        if (text.Exists()) text.Enabled = false;
        activated = false;
        Begone();
    }

    public void Begone()
    {
        if (!notOneTime) Obj.Destroy(this);
    }

    public void ChangeMessage(string newMessage) => (message, input, message2) = (newMessage, "", "");
}
