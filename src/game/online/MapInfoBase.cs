namespace Morvantic;

/// <summary>What every map says of itself: the names typed out when it starts, and whether it is a sandbox.</summary>
public abstract class MapInfoBase : Behaviour
{
    /// <summary>The metadata of the current map: the one created last. It may refer to a destroyed object.</summary>
    public static MapInfoBase? InstanceAnyType { get => instanceAnyTypeSlot.Value; protected set => instanceAnyTypeSlot.Value = value; }
    static readonly PerWorld<MapInfoBase?> instanceAnyTypeSlot = new();

    public string layerName = "LAYER /// NUMBER";
    public string levelName = "LEVEL NAME";
    public bool sandboxTools;
    public bool hideStockHUD;
}
