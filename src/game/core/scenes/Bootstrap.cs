namespace Morvantic;

/// <summary>The start-up scene's first choice: the tutorial for a new player, otherwise the intro.</summary>
public sealed class Bootstrap : Behaviour
{
    public const string FirstArmKey = ConfigProperties.WeaponPrefix + "arm0";

    /// <summary>The player has not beaten the tutorial or not seen the intro.</summary>
    public static bool IsNewPlayer => !(GameProgressSaver.GetTutorial() && GameProgressSaver.GetIntro());

    protected override void Start()
    {
        Log.Info($"Data folder: {Storage.DataFolder}");
        if (!IsNewPlayer)
        {
            SceneHelper.LoadScene(SceneNames.Intro, noBlocker: true);
            return;
        }
        SendToTutorial(noBlocker: true);
    }

    /// <summary>The tutorial starts with the first arm, whatever the player chose before.</summary>
    public static void SendToTutorial(bool noBlocker)
    {
        PrefsManager.Required.SetInt(FirstArmKey, 1);
        SceneHelper.LoadScene(SceneNames.Tutorial, noBlocker);
    }
}
