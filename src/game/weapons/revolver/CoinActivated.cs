namespace Morvantic;

/// <summary>A trigger that answers the first coin to pass through it.</summary>
public sealed class CoinActivated : Behaviour
{
    public bool disableCoin;
    public MorvanticEvent events = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Coin)) return;
        events.Invoke();
        if (disableCoin) other.GameObject.SetActive(false);
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
