namespace Morvantic.Engine;

/// <summary>An axis-aligned rectangle by its lower corner and size; on screen, in pixels from the top left.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>The whole of a unit square: a full viewport or a whole texture.</summary>
    public static Rect Unit => new(0, 0, 1, 1);

    public readonly float XMax => x + width;
    public readonly float YMax => y + height;
    public readonly Vector2 Center => new(x + width * 0.5f, y + height * 0.5f);

    public readonly bool Contains(Vector2 p) => p.X >= x && p.X < XMax && p.Y >= y && p.Y < YMax;

    public readonly bool Overlaps(Rect o) => x < o.XMax && XMax > o.x && y < o.YMax && YMax > o.y;

    /// <summary>The part that both share; empty (zero size) when they do not meet.</summary>
    public readonly Rect Intersection(Rect o)
    {
        var x0 = MathF.Max(x, o.x);
        var y0 = MathF.Max(y, o.y);
        var x1 = MathF.Min(XMax, o.XMax);
        var y1 = MathF.Min(YMax, o.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    public override readonly string ToString() => $"Rect({x}, {y}, {width}×{height})";
}
