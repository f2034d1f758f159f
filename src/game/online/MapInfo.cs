/*
 * Holds a custom map's texts, thumbnail and skybox choice, and publishes itself on waking through
 * two per-world slots.
 */
namespace Morvantic;

/// <summary>The metadata of a custom map.</summary>
public sealed class MapInfo : MapInfoBase
{
    public static MapInfo? Instance { get => instanceSlot.Value; private set => instanceSlot.Value = value; }
    static readonly PerWorld<MapInfo?> instanceSlot = new();

    public string uniqueId = "";
    public string mapName = "";
    public string description = "";
    public string author = "";
    public Texture2D? thumbnail;
    public bool renderSkybox = true;

    protected override void Awake()
    {
        // A live earlier holder keeps this slot, while InstanceAnyType takes the newest.
        if (!Instance.Exists()) Instance = this;
        InstanceAnyType = this;
    }
}
