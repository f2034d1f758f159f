namespace Morvantic;

/// <summary>Marks the level's challenge as done from the start, for the challenges that only something can fail.</summary>
[ConfigureSingleton(SingletonFlags.DestroyDuplicates)]
public sealed class ChallengeDoneByDefault : MonoSingleton<ChallengeDoneByDefault>
{
    public bool prepared;

    protected override void Start() => Prepare();

    public void Prepare()
    {
        if (prepared) return;
        prepared = true;
        if (ChallengeManager.Instance is { } challenge) challenge.challengeDone = true;
    }
}
