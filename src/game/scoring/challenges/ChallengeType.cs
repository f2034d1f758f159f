namespace Morvantic;

/// <summary>Whether entering a challenge trigger meets the challenge or fails it.</summary>
public enum ChallengeType
{
    Succeed = 0,
    Fail = 1,
}
