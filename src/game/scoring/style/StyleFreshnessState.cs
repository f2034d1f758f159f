/*
 * Runs from freshest to dullest; the label cache stores these numbers.
 */
namespace Morvantic;

public enum StyleFreshnessState
{
    Fresh = 0,
    Used = 1,
    Stale = 2,
    Dull = 3,
}
