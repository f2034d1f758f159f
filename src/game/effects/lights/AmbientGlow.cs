namespace Morvantic;

/// <summary>A retired glow: it puts itself and its sprite out when it starts.</summary>
public sealed class AmbientGlow : Behaviour
{
    protected override void Start()
    {
        Enabled = false;
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = false;
    }
}
