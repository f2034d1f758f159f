namespace Morvantic;

/// <summary>One entry's share of the weight line: the whole numbers from <see cref="firstIndex"/> up to <see cref="lastIndex"/>.</summary>
public sealed class SimulatedRandomEntry
{
    public int firstIndex;
    public int lastIndex;
    public RandomEntry? target;
}
