/*
 * Turns the finished run into a rank. SendInfo runs once, resets rankScore and hands the results
 * screen to Grade, unless the screen is casual. Grade calls GetRanks for time, kills and style,
 * each adding 0 to 4 to rankScore, and then GetFinalRank converts that sum in place into the
 * stored code. Saving and submitting must come after that step, because until then rankScore is
 * only a raw sum.
 */
namespace Morvantic;

public sealed partial class StatsManager
{
    static readonly Color AssistedPanel = new(0.3f, 0.6f, 0.9f, 1f);
    static readonly Color PPanel = new(1f, 0.686f, 0f, 1f);
    static readonly Color CheatedPanel = new(0.25f, 1f, 0.25f, 1f);

    /// <summary>Grades the level once and opens the results screen.</summary>
    public void SendInfo()
    {
        if (infoSent) return;
        // Start leaves rankScore at -1 and GetRanks only adds to it, so the sum has to begin again
        // from 0.
        rankScore = 0;
        infoSent = true;
        if (!fr.Exists()) fr = FinalRank.Instance;
        if (!fr.Exists()) return;
        fr.GameObject.SetActive(true);
        // A casual screen still appears but skips Grade, so nothing is saved or submitted;
        // casualFR set beforehand does the same.
        if (fr.casual) casualFR = true;
        else if (!casualFR) Grade(fr);
        fr.Appear();
    }

    void Grade(FinalRank screen)
    {
        var rank = GetRanks(timeRanks, seconds, true, true);
        SetRankSound(rank, screen.timeRank.Exists() ? screen.timeRank.GameObject : null);
        screen.SetTime(seconds, rank);
        Log.Info("Rankscore after time: " + rankScore);
        rank = GetRanks(killRanks, kills, false, true);
        SetRankSound(rank, screen.killsRank.Exists() ? screen.killsRank.GameObject : null);
        screen.SetKills(kills, rank);
        Log.Info("Rankscore after kills: " + rankScore);
        rank = GetRanks(styleRanks, stylePoints, false, true);
        SetRankSound(rank, screen.styleRank.Exists() ? screen.styleRank.GameObject : null);
        screen.SetStyle(stylePoints, rank);
        Log.Info("Rankscore after style: " + rankScore);
        var cheats = AssistController.Instance is { cheatsEnabled: true };
        screen.SetInfo(restarts, tookDamage, majorUsed, cheats);
        GetFinalRank();
        GameProgressSaver.SaveRank();
        screen.SetSecrets(secrets, secretObjects.Length);
        screen.levelSecrets = secretObjects;
        screen.prevSecrets = prevSecrets;
        SubmitScores();
    }

    void SubmitScores()
    {
        var scene = SceneHelper.CurrentScene;
        if (!GameStateManager.CanSubmitScores || string.IsNullOrEmpty(scene) || !scene.StartsWith("Level ", StringComparison.Ordinal)) return;
        if (PrefsManager.Instance is not { } prefs || !prefs.GetBool(ConfigProperties.LevelLeaderboards)) return;
        var difficulty = Difficulty.Current;
        var boards = LeaderboardController.Instance;
        if (boards is null) return;
        boards.SubmitLevelScore(scene, difficulty, seconds, kills, stylePoints, restarts);
        // After GetFinalRank a 12 can only be a P, as other results end between -1 and 4. A P is
        // sent a second time with its own mark.
        if (rankScore == RankTexts.PCode) boards.SubmitLevelScore(scene, difficulty, seconds, kills, stylePoints, restarts, pRank: true);
    }

    /// <summary>One category's letter: the index of the first threshold not met, or S when all are.</summary>
    public string GetRanks(int[] ranksToCheck, float value, bool reverse, bool addToRankScore)
    {
        // With time limits 240, 180, 120 and 60, a run of 150 seconds meets two and stops at index
        // 2, a B. Meeting a limit exactly counts, an empty list gives D, and the cap below keeps a
        // longer list at S.
        var i = 0;
        while (i < ranksToCheck.Length && (reverse ? value <= ranksToCheck[i] : value >= ranksToCheck[i])) i++;
        var index = Math.Min(i, RankTexts.Letters.Length - 1);
        if (addToRankScore) rankScore += index;
        return RankTexts.Letters[index];
    }

    /// <summary>The total rank: the category sum less the restarts, in thirds; twelve clean points make a P.</summary>
    public void GetFinalRank()
    {
        // Call this once per grading: it overwrites its own input, so a finished 4 run through
        // again would become 1.
        var cheats = AssistController.Instance is { cheatsEnabled: true };
        var panel = fr.Exists() && fr.totalRank.Exists() && fr.totalRank.Transform.Parent is { } holder ? holder.GetComponent<Image>() : null;
        rankScore = Math.Max(rankScore - restarts, 0);
        if (majorUsed)
        {
            // Assists rule out a P: 11 divided by 3 rounds to 4, so the best assisted result is an
            // S.
            if (rankScore == RankTexts.PCode) rankScore = 11;
            if (panel.Exists()) panel.color = AssistedPanel;
        }
        string rank;
        if (rankScore == RankTexts.PCode && !cheats)
        {
            rank = RankTexts.P;
            if (panel.Exists()) panel.color = PPanel;
        }
        else
        {
            Log.Info("Float: " + rankScore / 3f);
            Log.Info("PreInt: " + rankScore);
            // A sum of 11 with one restart leaves 10, and 3.33 rounds to 3, an A. Thirds never
            // fall on a half, so the rounding mode does not matter.
            rankScore = (int)MathF.Round(rankScore / 3f);
            Log.Info("PostInt: " + rankScore);
            var letter = rankScore is >= 1 and <= 4 ? rankScore : rankScore > 4 ? 4 : 0;
            rank = majorUsed ? RankTexts.BareLetters[letter] : RankTexts.Letters[letter];
        }
        // This comes last so that it overrides the letter and the assisted colour. The -1 is below
        // every finished rank, so the merge in RankData keeps a better one stored for the same
        // level.
        if (cheats)
        {
            rank = RankTexts.Cheated;
            rankScore = RankTexts.NoRank;
            if (panel.Exists()) panel.color = CheatedPanel;
        }
        if (fr.Exists()) fr.SetRank(rank);
    }

    /// <summary>Gives the letter's sound to the letter: B, A and S each have their own.</summary>
    public void SetRankSound(string rank, GameObject? target)
    {
        if (!target.Exists() || target.GetComponent<AudioSource>() is not { } source) return;
        // The letters start at D, so B, A and S map to sounds 0, 1 and 2. D, C and text that is
        // not in Letters come out negative and leave the clip as it was.
        var index = Array.IndexOf(RankTexts.Letters, rank) - 2;
        if (index >= 0 && index < rankSounds.Length && rankSounds[index] is { } clip) source.clip = clip;
    }
}
