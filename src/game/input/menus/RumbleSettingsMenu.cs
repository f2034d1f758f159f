/*
 * Start clones a row per key and fills it from RumbleManager; from then on each row's sliders
 * store changes through that row's own setters. The variable previous carries the last control of
 * one row to the next, so the order of RumbleProperties.All is the order of the pad chain.
 * ChangeMasterMulti stores the overall scale separately.
 */
namespace Morvantic;

/// <summary>
/// The rumble page: the master scale, then a row for every rumble key, built once from the row template on
/// the page's first frame and chained top to bottom for pad navigation, ending on the quit button.
/// </summary>
public sealed class RumbleSettingsMenu : Behaviour
{
    public RumbleKeyOptionEntry optionTemplate = null!;
    public Transform container = null!;
    public Button totalWrapper = null!;
    public Slider totalSlider = null!;
    public Button quitButton = null!;

    public void Show() => GameObject.SetActive(true);

    public void ChangeMasterMulti(float value) => PrefsManager.Required.SetFloat(ConfigProperties.TotalRumbleIntensity, value);

    protected override void Start()
    {
        optionTemplate.GameObject.SetActive(false);
        Selectable? previous = totalWrapper;
        foreach (var key in RumbleProperties.All)
        {
            var row = Obj.Instantiate(optionTemplate.GameObject, container).GetComponent<RumbleKeyOptionEntry>()!;
            row.GameObject.name = key;
            row.GameObject.SetActive(true);
            row.key = key;
            if (row.keyName.Exists()) row.keyName.text = RumbleManager.ResolveFullName(key);
            var duration = RumbleManager.ResolveDuration(key);
            if (float.IsPositiveInfinity(duration)) row.durationContainer?.SetActive(false);
            else if (row.durationSlider.Exists())
            {
                // Set without notifying, so that filling the page stores nothing and a key without
                // a stored value still follows its default.
                row.durationSlider.SetValueWithoutNotify(duration);
                row.durationSlider.onValueChanged.Add(row, static (r, v) => r.SetDuration(v));
            }
            if (row.intensitySlider.Exists())
            {
                row.intensitySlider.SetValueWithoutNotify(RumbleManager.ResolveIntensity(key));
                row.intensitySlider.onValueChanged.Add(row, static (r, v) => r.SetIntensity(v));
            }
            if (row.intensityWrapper.Exists())
            {
                row.intensityWrapper.up = previous;
                if (previous.Exists()) previous.down = row.intensityWrapper;
            }
            // The next row links up to the duration wrapper if its container is shown, otherwise
            // to the intensity wrapper, so the chain skips a hidden length.
            previous = row.durationContainer.Exists() && row.durationContainer.ActiveSelf ? row.durationWrapper : row.intensityWrapper;
            if (!previous.Exists()) Log.Error("Previous button is null");
        }
        // With no keys at all, previous is still totalWrapper, and the quit button follows it
        // directly.
        if (previous.Exists()) previous.down = quitButton;
        quitButton.up = previous;
        totalSlider.SetValueWithoutNotify(RumbleManager.MasterIntensity);
    }
}
