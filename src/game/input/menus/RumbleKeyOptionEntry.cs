namespace Morvantic;

/// <summary>One row of the rumble page: a key's strength and, unless it lasts until stopped, its length.</summary>
public sealed class RumbleKeyOptionEntry : Behaviour
{
    public string key = "";
    public Label? keyName;
    public Slider? intensitySlider;
    public Slider? durationSlider;
    public Button? intensityWrapper;
    public Button? durationWrapper;
    public GameObject? durationContainer;

    public void SetIntensity(float value) => PrefsManager.Required.SetFloat(key + ConfigProperties.RumbleIntensityPostfix, value);

    public void SetDuration(float value) => PrefsManager.Required.SetFloat(key + ConfigProperties.RumbleDurationPostfix, value);

    /// <summary>Shows the default and forgets the stored value, so the key follows its default again.</summary>
    public void ResetIntensity()
    {
        intensitySlider?.SetValueWithoutNotify(RumbleManager.ResolveDefaultIntensity(key));
        PrefsManager.Required.DeleteKey(key + ConfigProperties.RumbleIntensityPostfix);
    }

    public void ResetDuration()
    {
        durationSlider?.SetValueWithoutNotify(RumbleManager.ResolveDefaultDuration(key));
        PrefsManager.Required.DeleteKey(key + ConfigProperties.RumbleDurationPostfix);
    }
}
