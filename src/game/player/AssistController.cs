namespace Morvantic;

/// <summary>
/// The assist options of the running level. Every major assist counts only while <see cref="majorEnabled"/>
/// is set, so switching major assists off turns them all off at once.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class AssistController : MonoSingleton<AssistController>
{
    public bool majorEnabled;

    /// <summary>Cheats were switched on in this run; scores no longer count.</summary>
    public bool cheatsEnabled;

    public bool hidePopup;
    public float gameSpeed;
    public float damageTaken;
    public bool infiniteStamina;
    public bool disableHardDamage;
    public bool disableWhiplashHardDamage;
    public bool disableWeaponFreshness;

    /// <summary>The difficulty bosses take while major assists are on; −1 for none.</summary>
    public int difficultyOverride = -1;

    StatsManager? sman;

    protected override void Start()
    {
        var prefs = PrefsManager.Required;
        majorEnabled = prefs.GetBool(ConfigProperties.MajorAssist);
        // A game speed that was never stored is full speed, not a standstill.
        gameSpeed = prefs.GetFloat(ConfigProperties.GameSpeed, 1f);
        damageTaken = prefs.GetFloat(ConfigProperties.DamageTaken);
        infiniteStamina = prefs.GetBool(ConfigProperties.InfiniteStamina);
        disableHardDamage = prefs.GetBool(ConfigProperties.DisableHardDamage);
        disableWhiplashHardDamage = prefs.GetBool(ConfigProperties.DisableWhiplashHardDamage);
        disableWeaponFreshness = prefs.GetBool(ConfigProperties.DisableWeaponFreshness);
        // The assist page sets these when it is opened; a choice stored before holds from the level's start.
        difficultyOverride = prefs.GetInt(ConfigProperties.BossDifficultyOverride) - 1;
        hidePopup = prefs.GetBool(ConfigProperties.HideMajorAssistPopup);
    }

    /// <summary>Turns major assists on and marks the level as played with them.</summary>
    public void MajorEnabled()
    {
        majorEnabled = true;
        if (!sman.Exists()) sman = MonoSingleton<StatsManager>.Instance;
        if (sman.Exists()) sman.MajorUsed();
    }
}
