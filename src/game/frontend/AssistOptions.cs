namespace Morvantic;

/// <summary>
/// The assist page. Major assists (game speed, damage taken, stamina, hard damage, weapon freshness, the
/// bosses' difficulty) act only while their switch is on, and switching it on asks first and marks the
/// level as assisted; aim assist and its strength stand apart from that switch. Every change is stored and
/// handed to the live assist holder, or for aim assist to the targeter.
/// </summary>
public sealed class AssistOptions : Behaviour
{
    const float Percent = 100f;

    /// <summary>A game speed that was never stored is full speed.</summary>
    public const float DefaultGameSpeed = 1f;

    public Toggle? majorEnable;
    public Slider? gameSpeed;
    public Slider? damageTaken;
    public Toggle? infiniteStamina;
    public Toggle? disableWhiplashHardDamage;
    public Toggle? disableHardDamage;
    public Toggle? disableWeaponFreshness;
    public Toggle? autoAim;
    public Toggle? hidePopup;
    public Slider? autoAimSlider;
    public Dropdown? bossDifficultyOverride;
    public GameObject? autoAimGroup;
    public BasicConfirmationDialog? majorPopup;
    public GameObject? majorBlocker;

    static PrefsManager Prefs => PrefsManager.Required;

    static AssistController? Assists => MonoSingleton<AssistController>.Instance is { } a && a.Exists() ? a : null;

    protected override void Start()
    {
        var prefs = Prefs;
        var major = prefs.GetBool(ConfigProperties.MajorAssist);
        majorEnable?.SetIsOnWithoutNotify(major);
        if (majorBlocker.Exists()) majorBlocker.SetActive(!major);

        if (gameSpeed.Exists()) gameSpeed.Value = prefs.GetFloat(ConfigProperties.GameSpeed, DefaultGameSpeed) * Percent;
        if (damageTaken.Exists()) damageTaken.Value = prefs.GetFloat(ConfigProperties.DamageTaken) * Percent;
        if (infiniteStamina.Exists()) infiniteStamina.IsOn = prefs.GetBool(ConfigProperties.InfiniteStamina);
        if (disableWhiplashHardDamage.Exists()) disableWhiplashHardDamage.IsOn = prefs.GetBool(ConfigProperties.DisableWhiplashHardDamage);
        if (disableHardDamage.Exists()) disableHardDamage.IsOn = prefs.GetBool(ConfigProperties.DisableHardDamage);
        if (disableWeaponFreshness.Exists()) disableWeaponFreshness.IsOn = prefs.GetBool(ConfigProperties.DisableWeaponFreshness);

        var aim = prefs.GetBool(ConfigProperties.AutoAim);
        CameraFrustumTargeter.SyncAutoAimFromPrefs();
        autoAim?.SetIsOnWithoutNotify(aim);
        if (autoAimGroup.Exists()) autoAimGroup.SetActive(aim);

        if (bossDifficultyOverride.Exists())
        {
            bossDifficultyOverride.SetValueWithoutNotify(prefs.GetInt(ConfigProperties.BossDifficultyOverride));
            bossDifficultyOverride.Show();
            if (Assists is { } assists) assists.difficultyOverride = bossDifficultyOverride.Value - 1;
        }

        var hide = prefs.GetBool(ConfigProperties.HideMajorAssistPopup);
        hidePopup?.SetIsOnWithoutNotify(hide);
        if (Assists is { } holder) holder.hidePopup = hide;

        if (autoAimSlider.Exists())
        {
            autoAimSlider.Value = prefs.GetFloat(ConfigProperties.AutoAimAmount) * Percent;
            if (CameraFrustumTargeter.Instance is { } targeter && targeter.Exists()) targeter.maxHorAim = autoAimSlider.Value / Percent;
        }
    }

    /// <summary>Switching major assists off is immediate; switching them on asks first.</summary>
    public void MajorCheck()
    {
        if (Prefs.GetBool(ConfigProperties.MajorAssist))
        {
            Prefs.SetBool(ConfigProperties.MajorAssist, false);
            if (Assists is { } assists) assists.majorEnabled = false;
            majorEnable?.SetIsOnWithoutNotify(false);
            if (majorBlocker.Exists()) majorBlocker.SetActive(true);
            return;
        }
        // The switch shows the stored state until the popup is answered.
        majorEnable?.SetIsOnWithoutNotify(false);
        if (majorPopup.Exists()) majorPopup.ShowDialog();
    }

    public void MajorEnable()
    {
        Prefs.SetBool(ConfigProperties.MajorAssist, true);
        Assists?.MajorEnabled();
        majorEnable?.SetIsOnWithoutNotify(true);
        if (majorBlocker.Exists()) majorBlocker.SetActive(false);
        if (majorPopup.Exists()) majorPopup.GameObject.SetActive(false);
    }

    public void GameSpeed(float percent)
    {
        Prefs.SetFloat(ConfigProperties.GameSpeed, percent / Percent);
        if (Assists is { } assists) assists.gameSpeed = percent / Percent;
    }

    public void DamageTaken(float percent)
    {
        Prefs.SetFloat(ConfigProperties.DamageTaken, percent / Percent);
        if (Assists is { } assists) assists.damageTaken = percent / Percent;
    }

    public void InfiniteStamina(bool on)
    {
        Prefs.SetBool(ConfigProperties.InfiniteStamina, on);
        if (Assists is { } assists) assists.infiniteStamina = on;
    }

    public void DisableWhiplashHardDamage(bool on)
    {
        Prefs.SetBool(ConfigProperties.DisableWhiplashHardDamage, on);
        if (Assists is { } assists) assists.disableWhiplashHardDamage = on;
    }

    public void DisableHardDamage(bool on)
    {
        Prefs.SetBool(ConfigProperties.DisableHardDamage, on);
        if (Assists is { } assists) assists.disableHardDamage = on;
    }

    public void DisableWeaponFreshness(bool on)
    {
        Prefs.SetBool(ConfigProperties.DisableWeaponFreshness, on);
        if (Assists is { } assists) assists.disableWeaponFreshness = on;
    }

    public void HidePopup(bool on)
    {
        Prefs.SetBool(ConfigProperties.HideMajorAssistPopup, on);
        if (Assists is { } assists) assists.hidePopup = on;
    }

    public void AutoAim(bool on)
    {
        CameraFrustumTargeter.IsEnabled = on;
        if (autoAimGroup.Exists()) autoAimGroup.SetActive(on);
    }

    /// <summary>The strength is always stored, but reaches the targeter only while aim assist is on.</summary>
    public void AutoAimAmount(float percent)
    {
        var amount = percent / Percent;
        if (CameraFrustumTargeter.IsEnabled && CameraFrustumTargeter.Instance is { } targeter && targeter.Exists()) targeter.maxHorAim = amount;
        Prefs.SetFloat(ConfigProperties.AutoAimAmount, amount);
    }

    /// <summary>Entry 0 is no override; entry n sets the bosses to difficulty n − 1.</summary>
    public void BossDifficultyOverride(int index)
    {
        Prefs.SetInt(ConfigProperties.BossDifficultyOverride, index);
        if (Assists is { } assists) assists.difficultyOverride = index - 1;
    }
}
