namespace Morvantic.Engine;

/// <summary>One draw call: a sub-mesh with a material, once for each of a run of instances.</summary>
public struct DrawCommand
{
    public Mesh mesh;
    public int subMesh;
    public Material material;

    /// <summary>The main texture its instances' property blocks put in place of the material's; none draws the material's own.</summary>
    public Texture2D? texture;
    public int firstInstance;
    public int instanceCount;

    /// <summary>Squared distance from the camera to the nearest instance, by which the list is ordered.</summary>
    public float distance;

    /// <summary>
    /// Large enough in view that laying down its depth before anything is shaded pays for drawing it twice:
    /// what it hides behind it is then never shaded. Small things are drawn once: the far copies of a mesh
    /// that is near the camera too are a call of their own, not drawn twice for the near one's sake.
    /// </summary>
    public bool occluder;

    /// <summary>
    /// Its instances are mirrored (a negative scale, such as a view model held on the other side), so their
    /// faces wind the other way on screen and the front is the other side.
    /// </summary>
    public bool mirrored;

    /// <summary>
    /// The room whose instances these are, when the list sees the room only through part of the screen
    /// (<see cref="DrawList.SeenOf"/>): nothing is drawn outside that part. 0 draws wherever the camera looks.
    /// </summary>
    public int clip;
}
