/*
 * Start decides whether the level counts as replayable; if not, it drops the stored keep-open flag
 * and disables the component, so Update reads no input there. Otherwise it restores the flag and
 * sets the panel to match. Update then follows the button: a press shows the panel, a release
 * hides it, and a second press within the window pins it through keepOpen and the stored key.
 */
namespace Morvantic;

/// <summary>
/// Shows the statistics panel while the stats action is held; a double tap keeps it open, across levels
/// and runs, until the next press.
/// </summary>
public sealed class LevelStatsEnabler : Behaviour
{
    public const string HintShownKey = "LevStaTut";
    public const string KeepOpenKey = "LevStaOpe";
    const float HintDelay = 1.5f;
    const float DoubleTapWindow = 0.5f;
    const string Hint = "Hold <color=orange>TAB</color> to see current stats when <color=orange>REPLAYING</color> a level.\n<color=orange>DOUBLE TAP</color> to keep open.";
    const int MissionCompleted = 2;

    public GameObject? levelStats;
    public bool keepOpen;
    public float doubleTap;
    public int secretLevel = -1;

    protected override void Start()
    {
        if (Transform.ChildCount > 0) levelStats ??= Transform.GetChild(0).GameObject;
        if (!Replayable())
        {
            KeyValueStore.DeleteKey(KeepOpenKey);
            Enabled = false;
            return;
        }
        // LevelStatsTutorial sets the shown flag when the hint goes out, so scheduling alone does
        // not use it up.
        if (secretLevel < 0 && KeyValueStore.GetInt(HintShownKey) == 0) After(HintDelay, LevelStatsTutorial);
        keepOpen = KeyValueStore.GetInt(KeepOpenKey) != 0;
        if (levelStats.Exists()) levelStats.SetActive(keepOpen);
    }

    bool Replayable()
    {
        // A number of 0 or more is judged by its saved mission state alone; the default -1 goes on
        // to the ordinary rank record.
        if (secretLevel >= 0) return GameProgressSaver.GetSecretMission(secretLevel) == MissionCompleted;
        if (SceneHelper.IsPlayingCustom) return true;
        var level = StatsManager.Instance?.levelNumber ?? 0;
        return level != 0 && GameProgressSaver.GetRank(level, returnNull: true) is not null;
    }

    protected override void Update()
    {
        if (InputManager.Instance?.InputSource.Stats is not { } stats) return;
        if (doubleTap > 0f) doubleTap = MathF.Max(doubleTap - Time.DeltaTime, 0f);
        // While pinned, a release is ignored, so letting go of the second tap leaves the panel
        // open. The closing press must return here, or it would show the panel again in the same
        // frame.
        if (keepOpen)
        {
            if (!stats.WasPerformedThisFrame) return;
            keepOpen = false;
            KeyValueStore.DeleteKey(KeepOpenKey);
            Show(false);
            return;
        }
        if (stats.WasPerformedThisFrame)
        {
            Show(true);
            // A first tap sets 0.5; a second 0.3 s later finds 0.2 left and pins the panel, while
            // one 0.6 s later finds 0 and starts a new window.
            if (doubleTap > 0f)
            {
                keepOpen = true;
                KeyValueStore.SetInt(KeepOpenKey, 1);
            }
            else doubleTap = DoubleTapWindow;
        }
        else if (stats.WasCanceledThisFrame) Show(false);
    }

    void Show(bool shown)
    {
        if (levelStats.Exists()) levelStats.SetActive(shown);
    }

    public void LevelStatsTutorial()
    {
        KeyValueStore.SetInt(HintShownKey, 1);
        HudMessageReceiver.Instance?.SendHudMessage(Hint);
    }
}
