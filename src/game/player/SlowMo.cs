namespace Morvantic;

/// <summary>Slows time once, when it is enabled, and removes itself.</summary>
public sealed class SlowMo : Behaviour
{
    public float amount;

    protected override void OnEnable()
    {
        MonoSingleton<TimeController>.Instance?.SlowDown(amount);
        Obj.Destroy(this);
    }
}
