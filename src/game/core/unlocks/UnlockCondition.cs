namespace Morvantic;

/// <summary>
/// Whether a piece of content is unlocked, read from the current slot, and what the player must do for
/// it, in capitals. Lists of them are stored by reference, so each keeps its own kind.
/// </summary>
[Serializable]
public abstract class UnlockCondition
{
    // Prime levels are numbered from 666; the progress saver counts them from 1.
    const int PrimeLevelBefore = 665;

    public abstract bool conditionMet { get; }

    public abstract string description { get; }

    static string Mission(int levelIndex) => GetMissionName.GetMissionNumberOnly(levelIndex);

    static bool AnyRank(RankData? record)
    {
        var finished = false;
        foreach (var rank in record?.ranks ?? []) finished |= rank >= 0;
        return finished;
    }

    [Serializable]
    public sealed class HasCompletedLevel : UnlockCondition
    {
        public int levelIndex = 1;

        public override bool conditionMet => levelIndex > PrimeLevelBefore
            ? GameProgressSaver.GetPrime(0, levelIndex - PrimeLevelBefore) > 0
            : AnyRank(GameProgressSaver.GetRank(levelIndex, true));

        public override string description => "COMPLETE " + Mission(levelIndex);
    }

    [Serializable]
    public sealed class HasCompletedLevelChallenge : UnlockCondition
    {
        public int levelIndex = 1;

        public override bool conditionMet => GameProgressSaver.GetRank(levelIndex, true) is { challenge: true };

        public override string description => "COMPLETE CHALLENGE FOR " + Mission(levelIndex);
    }

    [Serializable]
    public sealed class HasCompletedSecretLevel : UnlockCondition
    {
        const int Completed = 2;

        public int secretLevelIndex = 1;

        public override bool conditionMet => GameProgressSaver.GetSecretMission(secretLevelIndex) == Completed;

        public override string description => "COMPLETE " + secretLevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + "-S";
    }

    [Serializable]
    public sealed class HasReachedLevel : UnlockCondition
    {
        public int levelIndex = 1;

        public override bool conditionMet => GameProgressSaver.GetRank(levelIndex, true) is not null;

        public override string description => "REACH " + Mission(levelIndex);
    }

    /// <summary>Met from the start: the enemy it names is not consulted.</summary>
    [Serializable]
    public sealed class HasSeenEnemy : UnlockCondition
    {
        public EnemyType enemy;

        public override bool conditionMet => true;

        public override string description => "ENCOUNTER AN UNKNOWN FOE";
    }
}
