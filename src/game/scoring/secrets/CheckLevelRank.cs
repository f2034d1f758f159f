namespace Morvantic;

/// <summary>Fires one event at start when the level was finished before, and the other when it was not.</summary>
public sealed class CheckLevelRank : Behaviour
{
    public MorvanticEvent? onSuccess, onFail;

    protected override void Start()
    {
        if (CheckLevelStatus()) onSuccess?.Invoke();
        else onFail?.Invoke();
    }

    /// <summary>Whether this level has a rank at some difficulty; a custom map and the level numbered 0 always have.</summary>
    public static bool CheckLevelStatus()
    {
        if (SceneHelper.IsPlayingCustom) return true;
        var level = StatsManager.Instance?.levelNumber ?? 0;
        if (level == 0) return true;
        if (GameProgressSaver.GetRank(level, returnNull: true) is not { ranks: { } ranks } record || record.levelNumber != level) return false;
        return Array.Exists(ranks, static r => r != RankTexts.NoRank);
    }
}
