namespace Morvantic.Engine;

/// <summary>
/// A part of a ring, for radial menus. Angles start at the left and grow clockwise (90 is up); the segment
/// covers <see cref="arc"/> of the circle from <see cref="arcRotation"/> on, between the outer edge of its
/// rectangle and <see cref="thickness"/> pixels in from it, or to the centre when <see cref="fill"/> is set.
/// Its picture is painted once for its settings and again only when they change.
/// </summary>
public sealed class RingSegment : Graphic
{
    const int Resolution = 128;
    static readonly (int, int)[] Corners = [(1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>The part of the full circle it covers, 0 to 1.</summary>
    public float arc = 1f;

    /// <summary>Where it starts, in degrees.</summary>
    public float arcRotation;

    /// <summary>The ring's width in pixels of a rectangle 256 across.</summary>
    public float thickness = 64f;

    public bool fill;

    /// <summary>A border in this colour, drawn as four copies behind the segment shifted by <see cref="outlineDistance"/>; clear draws none.</summary>
    public Color outlineColor = Color.Clear;

    /// <summary>How far the border copies are shifted each way, in pixels of the layout.</summary>
    public Vector2 outlineDistance;

    Texture2D? texture;
    (float arc, float rotation, float thickness, bool fill) painted = (-1f, 0f, 0f, false);

    internal override void Emit(OverlayList overlay, Rect screen, float scale, float alpha)
    {
        var c = Final(alpha);
        if (c.a <= 0f || arc <= 0f) return;
        var settings = (arc, arcRotation, thickness, fill);
        if (texture is null || settings != painted) Paint(settings);
        if (outlineColor.a > 0f && outlineDistance != Vector2.Zero)
        {
            var border = outlineColor.WithAlpha(outlineColor.a * c.a);
            var (dx, dy) = (MathF.Abs(outlineDistance.X) * scale, MathF.Abs(outlineDistance.Y) * scale);
            foreach (var (sx, sy) in Corners)
                overlay.AddImage(new Rect(screen.x + sx * dx, screen.y + sy * dy, screen.width, screen.height), texture, Engine.Rect.Unit, border);
        }
        overlay.AddImage(screen, texture, Engine.Rect.Unit, c);
    }

    void Paint((float arc, float rotation, float thickness, bool fill) settings)
    {
        painted = settings;
        texture ??= new Texture2D(Resolution, Resolution);
        var half = Resolution / 2f;
        var inner = fill ? 0f : MathF.Max(0f, 1f - thickness / 128f);
        var span = MathX.Clamp01(arc) * 360f;
        for (var x = 0; x < Resolution; x++)
            for (var y = 0; y < Resolution; y++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                // Texture rows run upward: from the left, clockwise through the top.
                var angle = (MathF.Atan2(dx, dy) * 180f / MathF.PI + 90f + 360f) % 360f;
                var from = ((angle - settings.rotation) % 360f + 360f) % 360f;
                var edge = MathF.Min(MathF.Min(1f - r, r - inner) * half, 1f);
                var inside = from < span && edge > 0f;
                texture.SetPixel(x, y, Color.White.WithAlpha(inside ? MathX.Clamp01(edge) : 0f));
            }
        texture.Apply();
    }
}
