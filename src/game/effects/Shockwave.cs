namespace Morvantic;

/// <summary>A ring of force that spreads along the ground, knocking back what it passes.</summary>
// TODO: growth, damage to enemies and the push on bodies it touches.
public sealed class Shockwave : Behaviour
{
    public float force = 1f;
}
