namespace Morvantic;

/// <summary>The start-up scene's first choice: the tutorial for a new player, otherwise the intro.</summary>
public sealed class Bootstrap : Behaviour
{
    public const string FirstArmKey = ConfigProperties.WeaponPrefix + "arm0";

    protected override void Start()
    {
        Log.Info($"Data folder: {Storage.DataFolder}");
        if (GameProgressSaver.GetTutorial() && GameProgressSaver.GetIntro())
        {
            SceneHelper.LoadScene(SceneNames.Intro, noBlocker: true);
            return;
        }
        PrefsManager.Required.SetInt(FirstArmKey, 1);
        SceneHelper.LoadScene(SceneNames.Tutorial, noBlocker: true);
    }
}
