namespace Morvantic;

/// <summary>One layer of a boss bar: the share of the health it covers, stacked from the bottom up.</summary>
[Serializable]
public sealed class HealthLayer
{
    public float health;
}
