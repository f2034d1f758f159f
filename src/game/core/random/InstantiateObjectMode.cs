namespace Morvantic;

/// <summary>Whether a clone keeps its template's active state or is switched on or off.</summary>
public enum InstantiateObjectMode
{
    Normal = 0,
    ForceEnable = 1,
    ForceDisable = 2,
}
