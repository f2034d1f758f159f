namespace Morvantic.Engine;

public enum NavMeshCollectObjects
{
    /// <summary>Every object of the surface's scene.</summary>
    All,

    /// <summary>The surface's own object and what lies below it.</summary>
    Children,
}
