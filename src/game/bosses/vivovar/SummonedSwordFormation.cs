namespace Morvantic;

/// <summary>How a ring of summoned swords stands round the player once it has formed.</summary>
public enum SummonedSwordFormation
{
    Spiral = 0,
}
