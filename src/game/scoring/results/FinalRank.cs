/*
 * Holds the results screen's figures and drives it frame by frame. The setters take the level's
 * results and letters before the reveal, Start hides the entries and notes where the screen hangs,
 * and calls to Appear then show the entries one at a time. Update reads the fire press, which
 * hurries the reveal or, once it is complete and the second pit is reached, leaves the level. On
 * the frames its phase allows, it also moves the bob, the running count and the panel flash.
 */
using System.Text;
using System.Globalization;

namespace Morvantic;

/// <summary>
/// The results screen: reveals time, kills, style, their letters, secrets, bonuses and the total rank one
/// after another, adding up the points the level pays, then sends the player's fall on to the next level.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class FinalRank : MonoSingleton<FinalRank>
{
    const int NoRestartsPoints = 500;
    const int NoDamagePoints = 5000;
    const int SecretPoints = 1000;
    const float SkipDelay = 0.01f;
    const float BobDepth = 0.15f;
    const float BobRate = 1f / 100f;
    /// <summary>
    /// Indexed by a letter's position in RankTexts.Letters, so the first letter there pays 500 and
    /// the fifth 2,500.
    /// </summary>
    static readonly int[] LetterPoints = [500, 1000, 1500, 2000, 2500];
    static readonly Color SeenBefore = new(0.5f, 0.5f, 0.5f, 1f);

    public GameObject?[] toAppear = [];
    /// <summary>
    /// The beat of the reveal in seconds; handlers wait one, two or four of these, and a skip cuts
    /// it to SkipDelay.
    /// </summary>
    public float timeBetween = 0.25f;
    public int i;
    public Label? time, timeRank, kills, killsRank, style, styleRank, extraInfo, totalRank, secrets, pointsText;
    public Image?[] secretsInfo = [];
    public float savedTime;
    public int savedKills, savedStyle;
    public int minutes;
    public float seconds, checkedSeconds;
    public float checkedKills, checkedStyle;
    public bool countTime, countKills, countStyle;
    public GameObject?[] levelSecrets = [];
    /// <summary>
    /// Indexes into levelSecrets and secretsInfo of secrets found before this run; they are shown
    /// grey and pay nothing.
    /// </summary>
    public List<int> prevSecrets = [];
    public int checkedSecrets, secretsCheckProgress;
    public int totalPoints;
    public bool noRestarts, noDamage;
    public Image? flashPanel;
    public Color flashColor;
    public bool flashFade;
    public float flashMultiplier = 1f;
    public Vector3 startingPos, maxPos, goalPos;
    public bool complete;
    public bool skipping;
    public bool casual;
    public bool dontSavePos;
    public bool reachedSecondPit;
    public GameObject? playerPosInfo;
    public GameObject? ppiObject;
    public Vector3 finalPitPos;
    public string targetLevelName = "";
    public bool rankless;

    FramePhase phase;

    /// <summary>
    /// The time is the target the count runs up to, and the letter's text is later read back by
    /// RevealLetter to find its points, so it must match RankTexts.Letters exactly.
    /// </summary>
    public void SetTime(float seconds, string rank)
    {
        savedTime = seconds;
        if (timeRank.Exists()) timeRank.text = rank;
    }

    public void SetKills(int killAmount, string rank)
    {
        savedKills = killAmount;
        if (killsRank.Exists()) killsRank.text = rank;
    }

    public void SetStyle(int styleAmount, string rank)
    {
        savedStyle = styleAmount;
        if (styleRank.Exists()) styleRank.text = rank;
    }

    public void SetRank(string rank)
    {
        if (totalRank.Exists()) totalRank.text = rank;
    }

    public void SetSecrets(int secretsAmount, int maxSecrets)
    {
        // Starts from zero whatever secretsAmount says, because the reveal counts the secrets up.
        // WriteSecrets later prints levelSecrets.Length as the total, so maxSecrets should agree
        // with it.
        if (secrets.Exists()) secrets.text = "0 / " + maxSecrets;
    }

    /// <summary>The bonus lines; their amounts are printed only when there are at most two lines.</summary>
    public void SetInfo(int restarts, bool damage, bool majorUsed, bool cheatsUsed)
    {
        // The restarts line is always there, hence the 1. A run without restarts or damage makes
        // two lines and prints the amounts; using cheats as well makes three and drops them.
        var lines = 1 + (damage ? 0 : 1) + (majorUsed ? 1 : 0) + (cheatsUsed ? 1 : 0);
        var text = new StringBuilder();
        if (cheatsUsed) text.Append("- <color=#44FF45>CHEATS USED</color>\n");
        if (majorUsed && AssistController.Instance is not { hidePopup: true }) text.Append("- <color=#4C99E6>MAJOR ASSISTS USED</color>\n");
        if (restarts != 0)
        {
            text.Append("- <color=red>").Append(restarts).Append("</color> RESTARTS\n");
        }
        else
        {
            // Only noted here; RevealBonus adds the points when the bonus text comes up.
            noRestarts = true;
            text.Append(lines <= 2 ? "+ NO RESTARTS\n  (+500<color=orange>P</color>)\n" : "+ NO RESTARTS\n");
        }
        if (!damage)
        {
            noDamage = true;
            text.Append(lines <= 2 ? "+ <color=orange>NO DAMAGE\n  (</color>+5,000<color=orange>P)</color>\n" : "+ <color=orange>NO DAMAGE</color>\n");
        }
        if (extraInfo.Exists()) extraInfo.text = text.ToString();
    }

    public void PointsShow()
    {
        if (pointsText.Exists()) pointsText.text = "+" + StatsManager.DivideMoney(totalPoints) + "<color=orange>P</color>";
    }

    public void AddPoints(int points)
    {
        totalPoints += points;
        PointsShow();
    }

    protected override void Start()
    {
        phase = new FramePhase(GameObject);
        // This changes the culture of the whole thread, so other culture-sensitive formatting on
        // it follows en-US from here on.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        foreach (var entry in toAppear)
            if (entry.Exists()) entry.SetActive(false);
        if (Transform.Parent is { } screen)
        {
            startingPos = screen.LocalPosition;
            maxPos = startingPos - new Vector3(0f, BobDepth, 0f);
            goalPos = maxPos;
        }
    }

    protected override void Update()
    {
        // The press is read every frame: a tap on a frame the screen rests must still skip or continue.
        ReadPress();
        if (!phase.IsThisFrame) return;
        // Bob, counts and flash share this doubled step, while the delays passed to After do not
        // depend on it.
        var d = Time.DeltaTime * 2f;
        Bob(d);
        CountUp(d);
        FadeFlash(d);
    }

    void ReadPress()
    {
        if (InputManager.Instance is not { } input || input.PerformingCheatMenuCombo() || Time.TimeScale == 0f) return;
        if (!input.InputSource.Fire1.WasPerformedThisFrame) return;
        // A press after completion but before the second pit does nothing.
        if (complete && reachedSecondPit)
        {
            LevelChange(false);
        }
        else if (!complete)
        {
            // Running counts see this flag on their next step and jump to their end. The shorter
            // beat applies only to calls scheduled from now on.
            skipping = true;
            timeBetween = SkipDelay;
        }
    }

    void Bob(float d)
    {
        if (Transform.Parent is not { } screen) return;
        screen.LocalPosition = MathX.MoveTowards(screen.LocalPosition, goalPos, d * BobRate);
        // The exact comparisons rely on MoveTowards landing on its goal rather than passing it. At
        // 0.02 units per second of DeltaTime, the 0.15 drop takes 7.5 seconds each way.
        if (screen.LocalPosition == maxPos) goalPos = startingPos;
        else if (screen.LocalPosition == startingPos) goalPos = maxPos;
    }
}
