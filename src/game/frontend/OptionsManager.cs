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

    public const float DefaultMaxGore = 3000f;
    public const float DefaultBloodstainChance = 50f;

    /// <summary>The cap on blood objects in each room; gibs are capped at a twentieth of it.</summary>
    public float maxGore = DefaultMaxGore;

    /// <summary>The percentage of blood particles striking a surface that leave a stain.</summary>
    public float bloodstainChance = DefaultBloodstainChance;

    /// <summary>Enemies show a flat colour of their kind.</summary>
    public bool simplifyEnemies;

    /// <summary>Every enemy shows the radiance glow.</summary>
    public static bool forceRadiance;

    /// <summary>Leaves the level for the main menu.</summary>
    // TODO: unpause first, and the statistics' quit record.
    public void QuitMission() => SceneHelper.LoadScene(SceneNames.MainMenu);
}
