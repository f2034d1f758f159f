namespace Morvantic;

/// <summary>What a list of unlock conditions answers together.</summary>
public static class UnlockConditionExtensions
{
    /// <summary>Asks the conditions in order and stops at the first that is not met; an empty list is met.</summary>
    public static bool AllMet(this IReadOnlyList<UnlockCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].conditionMet) return false;
        return true;
    }

    public static string DescribeAll(this IReadOnlyList<UnlockCondition> conditions) =>
        string.Join(", ", conditions.Select(c => c.description));
}
