namespace Morvantic.Engine;

/// <summary>A strip through a list of points that always faces the camera: beams, cables, tracers.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] positions = [];

    /// <summary>Points are in world space; otherwise they move with the object.</summary>
    public bool useWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    /// <summary>Scales both widths, so that an effect can swell or thin a line without losing its taper.</summary>
    public float widthMultiplier = 1f;

    readonly Mesh strip = new() { name = "Line" };
    Vector3[] world = [];

    public int PositionCount
    {
        get => positions.Length;
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        if (positions.Length != points.Length) positions = new Vector3[points.Length];
        points.CopyTo(positions);
    }

    public float Width
    {
        set => startWidth = endWidth = value;
    }

    internal override Mesh? CurrentMesh => positions.Length >= 2 ? strip : null;

    internal override bool FacesCamera => true;

    internal override Matrix4x4 WorldMatrix => Matrix4x4.Identity;

    internal override void PrepareForView(in RenderView view, ref RenderObject o)
    {
        if (world.Length != positions.Length) world = new Vector3[positions.Length];
        var m = Transform.LocalToWorldMatrix;
        for (var i = 0; i < positions.Length; i++) world[i] = useWorldSpace ? positions[i] : Vector3.Transform(positions[i], m);
        Ribbon.Build(strip, world, loop, view.position, startWidth * widthMultiplier, endWidth * widthMultiplier, startColor, endColor);
        o.worldBounds = strip.bounds;
    }
}
