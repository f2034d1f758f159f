/*
 * Carries a linear colour through blending, scaling and comparison as a plain value. Hex is the
 * way in from sRGB codes; the constructor and the named colours take their channels as linear
 * already. Arithmetic treats alpha like the other channels and clamps nothing, so results can pass
 * 1.
 */
namespace Morvantic.Engine;

/// <summary>A linear RGBA colour with float channels; 1 is full intensity, brighter values glow.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Blue => new(0, 0, 1);
    /// <summary>
    /// Slightly warm rather than pure red plus green.
    /// </summary>
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>A colour from an sRGB hex code such as 0xFF8800, converted to linear.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(ToLinear((rgb >> 16) & 0xFF), ToLinear((rgb >> 8) & 0xFF), ToLinear(rgb & 0xFF), alpha);

    /// <summary>
    /// A 2.2 power stands in for the piecewise sRGB curve: 0x88 is 136 / 255 = 0.533, which becomes
    /// about 0.25. Hex passes alpha by without this step.
    /// </summary>
    static float ToLinear(uint channel) => MathF.Pow(channel / 255f, 2.2f);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Keeps the blend between the two ends, so a t of 1.5 gives b.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
    }

    public readonly Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public readonly Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>
    /// Scales alpha as well; follow with WithAlpha to brighten a colour without changing its
    /// opacity.
    /// </summary>
    public static Color operator *(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a * f);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    /// <summary>
    /// Goes through the tolerant Equals, so channels that differ by less than 0.0001 count as the
    /// same. Such equality does not chain: x may equal y and y equal z while x and z differ.
    /// </summary>
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>Colours compare with a small tolerance, like vectors.</summary>
    public readonly bool Equals(Color other) =>
        MathF.Abs(r - other.r) < 1e-4f && MathF.Abs(g - other.g) < 1e-4f &&
        MathF.Abs(b - other.b) < 1e-4f && MathF.Abs(a - other.a) < 1e-4f;

    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(MathF.Round(r, 3), MathF.Round(g, 3), MathF.Round(b, 3), MathF.Round(a, 3));

    public override readonly string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
