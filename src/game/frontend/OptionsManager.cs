namespace Morvantic;

/// <summary>The pause controller, and the settings that other parts read while the game runs.</summary>
// TODO: Pause, UnPause, Freeze and UnFreeze, the pause menu and the options pages.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class OptionsManager : MonoSingleton<OptionsManager>
{
    public bool paused;
    public bool frozen;
    public bool mainMenu;
    public bool inIntro;

    /// <summary>While set, the "Pause" action neither closes the options nor unpauses.</summary>
    public bool dontUnpause;

    /// <summary>The look sensitivity; the camera multiplies the look value by a tenth of it.</summary>
    public float mouseSensitivity = 10f;

    /// <summary>Leaves the level for the main menu.</summary>
    // TODO: unpause first, and the statistics' quit record.
    public void QuitMission() => SceneHelper.LoadScene(SceneNames.MainMenu);
}
