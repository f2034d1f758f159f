namespace Morvantic.Content;

/// <summary>
/// A few colours of one material from its deepest shadow to its brightest edge, as sRGB hex codes; a
/// painted texture picks every pixel from a ramp, which keeps it crisp and lets a palette recolour it.
/// </summary>
public sealed class Ramp
{
    public readonly uint[] colors;

    public Ramp(params uint[] colors)
    {
        if (colors.Length == 0) throw new ArgumentException("A ramp needs at least one colour.", nameof(colors));
        this.colors = colors;
    }

    public int Length => colors.Length;

    public uint this[int step] => colors[Math.Clamp(step, 0, colors.Length - 1)];

    /// <summary>A ramp of <paramref name="steps"/> colours through dark, middle and light, evenly in sRGB.</summary>
    public static Ramp Through(uint dark, uint middle, uint light, int steps = 5)
    {
        var colors = new uint[Math.Max(3, steps)];
        for (var i = 0; i < colors.Length; i++)
        {
            var t = i / (float)(colors.Length - 1) * 2f;
            colors[i] = t <= 1f ? Mix(dark, middle, t) : Mix(middle, light, t - 1f);
        }
        return new Ramp(colors);
    }

    /// <summary>
    /// Five steps around one colour: a shadow near black with the hue kept, the colour itself in the middle, and
    /// an edge lifted toward warm white, as a figure's material catches the light.
    /// </summary>
    public static Ramp Around(uint colour) => Through(Mix(colour, 0x0C0A0C, 0.72f), colour, Mix(colour, 0xFFF4E0, 0.42f));

    /// <summary>The same ramp shifted toward <paramref name="tint"/> by <paramref name="amount"/> (0 to 1).</summary>
    public Ramp Tinted(uint tint, float amount)
    {
        var colors = new uint[this.colors.Length];
        for (var i = 0; i < colors.Length; i++) colors[i] = Mix(this.colors[i], Multiply(this.colors[i], tint), amount);
        return new Ramp(colors);
    }

    public static uint Mix(uint a, uint b, float t)
    {
        uint Channel(int shift)
        {
            var x = (a >> shift) & 0xFF;
            var y = (b >> shift) & 0xFF;
            return (uint)Math.Clamp((int)MathF.Round(x + (y - (float)x) * t), 0, 255) << shift;
        }
        return Channel(16) | Channel(8) | Channel(0);
    }

    static uint Multiply(uint a, uint b)
    {
        uint Channel(int shift) => (((a >> shift) & 0xFF) * ((b >> shift) & 0xFF) / 255) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }
}
