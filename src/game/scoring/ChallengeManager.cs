namespace Morvantic;

/// <summary>The level's challenge.</summary>
// TODO: the challenge panel and saving the challenge through the progress saver.
public sealed class ChallengeManager : MonoSingleton<ChallengeManager>
{
    public bool challengeDone;
    public bool challengeFailed;

    public void ChallengeDone() => challengeDone = true;
}
