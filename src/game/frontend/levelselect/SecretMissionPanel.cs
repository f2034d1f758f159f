/*
 * Shows a secret mission's saved state on its button and tells the layer when it is completed.
 * Start and OnEnable both run GotEnabled, so the state is read afresh and SecretMissionDone can be
 * called repeatedly for one panel.
 */
namespace Morvantic;

/// <summary>A layer's secret-mission button: grey and shut until found, open once found, filled once completed.</summary>
public sealed class SecretMissionPanel : Behaviour
{
    public LayerSelect? layerSelect;
    public int missionNumber;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    protected override void Start() => GotEnabled();

    protected override void OnEnable() => GotEnabled();

    public void GotEnabled()
    {
        var state = GameProgressSaver.GetSecretMission(missionNumber);
        Log.Info($"Secret Mission Status: {state}");
        var image = GetComponent<Image>();
        var text = GetComponentInChildren<Label>(includeInactive: true);
        var button = GetComponent<Button>();
        // State 2 stays open, so a completed mission can be entered again; values other than 1 and
        // 2 count as not found.
        var (filled, color, open) = state switch
        {
            1 => (false, Color.White, true),
            2 => (true, Color.Black, true),
            _ => (false, Grey, false),
        };
        if (image.Exists()) image.fillCenter = filled;
        if (text.Exists()) text.color = color;
        if (button.Exists()) button.interactable = open;
        if (state == 2) layerSelect?.SecretMissionDone();
    }
}
