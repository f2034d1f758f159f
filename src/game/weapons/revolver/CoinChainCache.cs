namespace Morvantic;

/// <summary>What one chain of coins has already struck, so that its later beams look elsewhere.</summary>
public sealed class CoinChainCache : Behaviour
{
    public readonly List<GameObject?> beenHit = [];
}
