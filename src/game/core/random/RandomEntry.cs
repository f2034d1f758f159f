namespace Morvantic;

/// <summary>A candidate of a weighted pick; a weight of 0 is never chosen.</summary>
[Serializable]
public class RandomEntry
{
    public int weight = 1;
}
