namespace Morvantic.Engine;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical }

/// <summary>A coloured rectangle or a texture: whole, nine-sliced, or filled part way for meters.</summary>
public sealed class Image : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture shown, 0 to 1 with V up: one cell of an icon sheet.</summary>
    public Rect uvRect = Engine.Rect.Unit;

    public ImageType type;

    /// <summary>For a sliced image: left, bottom, right and top borders in texture pixels.</summary>
    public Vector4 border;

    /// <summary>For a sliced image: whether its middle is drawn, or only the frame round it.</summary>
    public bool fillCenter = true;

    public FillMethod fillMethod;

    /// <summary>From the left or bottom when false; from the right or top when true.</summary>
    public bool fillFromEnd;

    public bool preserveAspect;

    float fillAmount = 1f;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = MathX.Clamp01(value);
    }

    internal override void Emit(OverlayList overlay, Rect screen, float scale, float alpha)
    {
        var c = Final(alpha);
        if (c.a <= 0f) return;
        if (preserveAspect && texture is not null) screen = Fit(screen, texture.Width * uvRect.width, texture.Height * uvRect.height);
        switch (type)
        {
            case ImageType.Sliced when texture is not null || !fillCenter:
                overlay.AddSliced(screen, texture, border, c, scale, fillCenter);
                break;
            case ImageType.Filled:
                EmitFilled(overlay, screen, c);
                break;
            default:
                overlay.AddImage(screen, texture, uvRect, c);
                break;
        }
    }

    void EmitFilled(OverlayList overlay, Rect screen, Color c)
    {
        if (fillAmount <= 0f) return;
        var uv = uvRect;
        if (fillMethod == FillMethod.Vertical)
        {
            var h = screen.height * fillAmount;
            var y = fillFromEnd ? screen.y : screen.YMax - h;
            var v = uv.height * fillAmount;
            overlay.AddImage(new Rect(screen.x, y, screen.width, h), texture,
                new Rect(uv.x, fillFromEnd ? uv.y + uv.height - v : uv.y, uv.width, v), c);
            return;
        }
        var w = screen.width * fillAmount;
        var x = fillFromEnd ? screen.XMax - w : screen.x;
        var u = uv.width * fillAmount;
        overlay.AddImage(new Rect(x, screen.y, w, screen.height), texture,
            new Rect(fillFromEnd ? uv.x + uv.width - u : uv.x, uv.y, u, uv.height), c);
    }

    static Rect Fit(Rect r, float w, float h)
    {
        if (w <= 0f || h <= 0f) return r;
        var s = MathF.Min(r.width / w, r.height / h);
        var size = new Vector2(w * s, h * s);
        return new Rect(r.x + (r.width - size.X) / 2f, r.y + (r.height - size.Y) / 2f, size.X, size.Y);
    }
}
