/*
 * Adds presence assets to a built-in level's metadata and registers itself on waking.
 */
namespace Morvantic;

/// <summary>The metadata of a built-in level.</summary>
public sealed class StockMapInfo : MapInfoBase
{
    public static StockMapInfo? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    static readonly PerWorld<StockMapInfo?> instanceSlot = new();

    public SerializedActivityAssets assets = new();

    protected override void Awake()
    {
        // Replaces only a missing or destroyed holder; InstanceAnyType is overwritten regardless.
        if (!Instance.Exists()) Instance = this;
        InstanceAnyType = this;
    }
}
