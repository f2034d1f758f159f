namespace Morvantic.Engine;

/// <summary>Changes how an object and those below it are baked: left out, or given an area of their own.</summary>
public sealed class NavMeshModifier : Behaviour
{
    public bool ignoreFromBuild;
    public bool overrideArea;
    public int area = NavMeshAreas.Walkable;

    /// <summary>The area to bake the object's triangles with, or null to leave it out.</summary>
    public static int? AreaFor(GameObject go, int defaultArea)
    {
        var modifier = go.GetComponentInParent<NavMeshModifier>();
        if (modifier is null || !modifier.IsActiveAndEnabled) return defaultArea;
        if (modifier.ignoreFromBuild) return null;
        return modifier.overrideArea ? modifier.area : defaultArea;
    }
}
