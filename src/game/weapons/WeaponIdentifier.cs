namespace Morvantic;

/// <summary>Marks a weapon object; a non-zero <see cref="delay"/> makes it a dual-wield copy that follows the held weapon.</summary>
public sealed class WeaponIdentifier : Behaviour
{
    public float delay;
    public float speedMultiplier;
    public bool duplicate;

    protected override void Start()
    {
        if (speedMultiplier == 0f) speedMultiplier = 1f;
    }
}
