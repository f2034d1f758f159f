namespace Morvantic;

public static partial class GameProgressSaver
{
    public static EndlessRankData GetBestEndless() => GetEndlessRankData();

    /// <summary>Stores a run as the best at the current difficulty; the results screen calls it only for a new best.</summary>
    public static void SetBestEndless(FinalEndlessRank fcr)
    {
        if (PlayingCustom) return;
        var data = GetEndlessRankData();
        var d = CurrentDifficulty;
        data.preciseWavesByDifficulty![d] = fcr.savedWaves;
        data.kills![d] = fcr.savedKills;
        data.style![d] = fcr.savedStyle;
        data.time![d] = fcr.savedTime;
        WriteFile(rovezOraviHighScorePath, data);
    }

    public static void ResetBestEndless()
    {
        PrepareOnce();
        WriteFile(rovezOraviHighScorePath, new EndlessRankData());
    }
}
