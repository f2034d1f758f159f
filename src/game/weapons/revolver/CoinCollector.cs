namespace Morvantic;

/// <summary>Holds a spent, hidden coin and removes it, with itself, a while later.</summary>
public sealed class CoinCollector : Behaviour
{
    public GameObject? coin;

    protected override void Start() => After(Coin.CollectorDelay, Removal);

    void Removal()
    {
        if (coin.Exists()) Obj.Destroy(coin);
        Obj.Destroy(GameObject);
    }
}
