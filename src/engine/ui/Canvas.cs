namespace Morvantic.Engine;

public enum CanvasMode { Screen, World }

/// <summary>
/// The root of a screen of UI. A screen canvas scales a reference resolution to the window, matching
/// width and height by <see cref="match"/>, so that the same layout reads from 1280×720 to 4K. A world
/// canvas stands in the scene, on its transform's plane, as large as its own rectangle (or the reference
/// resolution) at <see cref="worldUnitsPerPixel"/>, and faces the way its forward points.
/// </summary>
public sealed class Canvas : Behaviour
{
    public CanvasMode mode = CanvasMode.Screen;
    public Vector2 referenceResolution = new(1920f, 1080f);

    /// <summary>0 follows the width, 1 the height; between, a blend that keeps wide screens legible.</summary>
    public float match = 0.5f;

    /// <summary>Higher draws later, over the others.</summary>
    public int sortOrder;

    /// <summary>
    /// For a screen canvas: how far in front of its viewer it stands. A rectangle whose depth (this plus its
    /// own local depth and that of every object between it and the canvas) brings it to the viewer or behind
    /// is not drawn, nor anything inside it: a part is put out of sight by moving it back behind the view.
    /// </summary>
    public float planeDistance = 100f;

    /// <summary>
    /// For a screen canvas: how far in front of the main camera its plane stands in the world, for the graphics
    /// whose material tests depth (see <see cref="Material.TestsDepth"/>); a part at another depth stands as
    /// much farther or nearer in proportion, its depth over <see cref="planeDistance"/> times this.
    /// </summary>
    public float worldDistance = 1f;

    /// <summary>For a world canvas: world units a reference pixel.</summary>
    public float worldUnitsPerPixel = 0.01f;

    /// <summary>Screen pixels a reference pixel, after the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    protected override void OnEnable() => World.Require().UI.Add(this);

    protected override void OnDisable() => World.Require().UI.Remove(this);

    internal float ComputeScale(int screenWidth, int screenHeight)
    {
        var w = MathF.Log2(screenWidth / referenceResolution.X);
        var h = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, MathX.LerpUnclamped(w, h, MathX.Clamp01(match)));
    }
}
