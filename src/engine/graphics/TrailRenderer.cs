namespace Morvantic.Engine;

/// <summary>A strip left behind a moving object, thinning and fading as its points age.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float time = 0.5f;

    /// <summary>A new point is laid only after the object has moved this far.</summary>
    public float minVertexDistance = 0.1f;

    public float startWidth = 0.3f;
    public float endWidth;
    public Color startColor = Color.White;
    public Color endColor = Color.Clear;

    /// <summary>Scales both widths, so that a trail can be thinned or hidden without losing its shape.</summary>
    public float widthMultiplier = 1f;

    /// <summary>When false the trail stops growing; its points still age away.</summary>
    public bool emitting = true;

    readonly Mesh strip = new() { name = "Trail" };
    readonly List<Vector3> points = [];
    readonly List<float> born = [];
    Vector3[] ordered = [];

    public int PositionCount => points.Count;

    /// <summary>Drops every point, for a trail that jumps elsewhere.</summary>
    public void Clear()
    {
        points.Clear();
        born.Clear();
    }

    protected override void LateUpdate()
    {
        var now = Time.Now;
        var expired = 0;
        while (expired < born.Count && now - born[expired] > time) expired++;
        if (expired > 0)
        {
            points.RemoveRange(0, expired);
            born.RemoveRange(0, expired);
        }
        if (!emitting) return;
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.DistanceSquared(points[^1], here) >= minVertexDistance * minVertexDistance)
        {
            points.Add(here);
            born.Add(now);
        }
    }

    internal override Mesh? CurrentMesh => points.Count + 1 >= 2 ? strip : null;

    internal override bool FacesCamera => true;

    internal override Matrix4x4 WorldMatrix => Matrix4x4.Identity;

    internal override void PrepareForView(in RenderView view, ref RenderObject o)
    {
        // Newest first, ending at the object itself, so that the start width sits at the object.
        var n = points.Count + 1;
        if (ordered.Length < n) ordered = new Vector3[(int)BitOperations.RoundUpToPowerOf2((uint)n)];
        ordered[0] = Transform.Position;
        for (var i = 0; i < points.Count; i++) ordered[i + 1] = points[points.Count - 1 - i];
        Ribbon.Build(strip, ordered.AsSpan(0, n), loop: false, view.position, startWidth * widthMultiplier, endWidth * widthMultiplier, startColor, endColor);
        o.worldBounds = strip.bounds;
    }
}
