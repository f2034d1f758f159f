namespace Morvantic;

/// <summary>
/// The level's count of marked enemies killed the accepted way, each at most once; a checkpoint restart
/// takes back the kills made since it, unless the level says otherwise.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class KillHitterCache : MonoSingleton<KillHitterCache>
{
    public int neededScore;
    public int currentScore;
    public List<int> eids = [];
    public bool ignoreRestarts;

    public void OneDone(int enemyId)
    {
        if (eids.Contains(enemyId)) return;
        currentScore++;
        eids.Add(enemyId);
        if (currentScore >= neededScore && ChallengeManager.Instance is { } challenge) challenge.challengeDone = true;
    }

    public void RemoveId(int enemyId)
    {
        if (!eids.Remove(enemyId)) return;
        currentScore--;
        if (currentScore < neededScore && ChallengeManager.Instance is { } challenge) challenge.challengeDone = false;
    }
}
