namespace Morvantic;

/// <summary>Keeps sprites in a weapon variation's colour, as the colour page sets it, each with its own alpha.</summary>
public sealed class SpriteGetVariationColor : Behaviour
{
    public SpriteRenderer[] sprites = [];
    public int variation;

    FramePhase phase;

    protected override void Awake() => phase = new FramePhase(this);

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        var colour = ColorBlindSettings.VariationColor(variation);
        foreach (var sprite in sprites)
        {
            if (!sprite.Exists()) continue;
            var c = sprite.color;
            if (c.r != colour.r || c.g != colour.g || c.b != colour.b) sprite.color = colour with { a = c.a };
        }
    }
}
