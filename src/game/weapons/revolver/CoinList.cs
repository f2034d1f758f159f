namespace Morvantic;

/// <summary>The registry of live coins, which reflections, the beams' aim and checkpoint restarts read.</summary>
public sealed class CoinList : MonoSingleton<CoinList>
{
    const float SweepSeconds = 30f;

    public readonly List<Coin?> revolverCoinsList = [];

    protected override void Start() => After(SweepSeconds, SlowUpdate);

    public void AddCoin(Coin coin)
    {
        if (!revolverCoinsList.Contains(coin)) revolverCoinsList.Add(coin);
    }

    public void RemoveCoin(Coin coin) => revolverCoinsList.Remove(coin);

    // Coins destroyed without passing through their own clean-up leave the list here.
    void SlowUpdate()
    {
        After(SweepSeconds, SlowUpdate);
        for (var i = revolverCoinsList.Count - 1; i >= 0; i--)
            if (!revolverCoinsList[i].Exists()) revolverCoinsList.RemoveAt(i);
    }
}
