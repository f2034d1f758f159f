/*
 * Fills the labels of the in-level panel from StatsManager. Start picks the title, decides whether
 * the panel stays active and sets ready; from then on Update calls CheckStats. CheckStats compares
 * each figure with its remembered last value, the whole numbers through Number, so formatting and
 * rank lookup run only after a change. The ranks come from StatsManager.GetRanks with its adding
 * switched off, so showing the panel leaves the score for the final grading untouched.
 */
using System.Globalization;

namespace Morvantic;

/// <summary>
/// The in-level statistics panel for a replayed level: the running time, kills, style, secrets, challenge
/// and assists, each beside its current rank. Each text is written only when its value changes.
/// </summary>
public sealed class LevelStats : Behaviour
{
    const string YesChallenge = "<color=#FFAF00>YES</color>";
    const string YesAssists = "<color=#4C99E6>YES</color>";

    public bool secretLevel;
    public Label? levelName, time, timeRank, kills, killsRank, style, styleRank, secrets, challenge, majorAssists;
    public bool ready;

    /// <summary>
    /// The start values lie outside what the figures can take, so the first check writes even a 0
    /// or a NO. Time and its rank keep separate marks because either label may be missing.
    /// </summary>
    float lastSeconds = -1f, lastTimeRankSeconds = -1f;
    int lastKills = int.MinValue, lastKillsRank = int.MinValue, lastStyle = int.MinValue, lastStyleRank = int.MinValue;
    int lastSecrets = int.MinValue, lastChallenge = int.MinValue, lastAssists = int.MinValue;

    protected override void Start()
    {
        if (secretLevel)
        {
            SetText(levelName, "SECRET MISSION");
            ready = true;
            return;
        }
        if (SceneHelper.IsPlayingCustom)
        {
            SetText(levelName, MapInfoBase.InstanceAnyType is MapInfo custom ? custom.levelName : "???");
            ready = true;
            CheckStats();
        }
        // Without a StatsManager the level counts as 0, which switches the panel off just as a
        // missing rank record does.
        var level = StatsManager.Instance?.levelNumber ?? 0;
        if (level == 0 || GameProgressSaver.GetRank(level, returnNull: true) is null)
        {
            GameObject.SetActive(false);
            return;
        }
        SetText(levelName, MapInfoBase.InstanceAnyType is StockMapInfo stock ? stock.assets.LargeText : "???");
        ready = true;
    }

    protected override void Update()
    {
        if (ready) CheckStats();
    }

    public void CheckStats()
    {
        if (StatsManager.Instance is not { } stats) return;
        if (time.Exists() && stats.seconds != lastSeconds)
        {
            lastSeconds = stats.seconds;
            // The cast drops the fraction: 125.5 seconds gives 2 minutes with 5.5 left over,
            // written as 2:05.500.
            var minutes = (int)(stats.seconds / 60f);
            SetText(time, minutes.ToString(CultureInfo.InvariantCulture) + ":" + (stats.seconds - minutes * 60f).ToString("00.000", CultureInfo.InvariantCulture));
        }
        if (timeRank.Exists() && stats.seconds != lastTimeRankSeconds)
        {
            lastTimeRankSeconds = stats.seconds;
            SetText(timeRank, stats.GetRanks(stats.timeRanks, stats.seconds, true, false));
        }
        Number(kills, stats.kills, ref lastKills, static v => v.ToString(CultureInfo.InvariantCulture));
        Number(killsRank, stats.kills, ref lastKillsRank, v => stats.GetRanks(stats.killRanks, v, false, false));
        Number(style, stats.stylePoints, ref lastStyle, static v => v.ToString(CultureInfo.InvariantCulture));
        Number(styleRank, stats.stylePoints, ref lastStyleRank, v => stats.GetRanks(stats.styleRanks, v, false, false));
        // The two counts cannot overlap, since SecretFound refuses a number already in
        // prevSecrets. One taken now and two from earlier runs, out of five, read 3/5; the total
        // holds because found entries are emptied, not removed.
        var found = stats.secrets + stats.prevSecrets.Count;
        Number(secrets, found, ref lastSecrets, v => v.ToString(CultureInfo.InvariantCulture) + "/" + stats.secretObjects.Length.ToString(CultureInfo.InvariantCulture));
        var met = ChallengeManager.Instance is { challengeDone: true, challengeFailed: false } ? 1 : 0;
        Number(challenge, met, ref lastChallenge, static v => v == 1 ? YesChallenge : "NO");
        Number(majorAssists, stats.majorUsed ? 1 : 0, ref lastAssists, static v => v == 1 ? YesAssists : "NO");
    }

    static void Number(Label? label, int value, ref int last, Func<int, string> format)
    {
        // A missing label leaves last alone, so a label assigned later still gets its first text.
        if (!label.Exists() || value == last) return;
        last = value;
        SetText(label, format(value));
    }

    /// <summary>Writes a text only when it differs, so an unchanged panel costs nothing.</summary>
    public static void SetText(Label? text, string value)
    {
        if (text.Exists() && text.text != value) text.text = value;
    }
}
