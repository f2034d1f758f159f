namespace Morvantic;

/// <summary>Marks the level's challenge as done from the start, for the challenges that only something can fail.</summary>
public sealed class ChallengeDoneByDefault : MonoSingleton<ChallengeDoneByDefault>
{
    public bool prepared;

    protected override void Start() => Prepare();

    public void Prepare()
    {
        if (prepared) return;
        prepared = true;
        ChallengeManager.Required.challengeDone = true;
    }
}
