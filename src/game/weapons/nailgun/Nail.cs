namespace Morvantic;

/// <summary>A nail or saw blade fired by the nailgun.</summary>
// TODO: flight, sticking into enemies, saw blades and the electric zap's look.
public sealed class Nail : Behaviour
{
    public bool zapped;

    public void Zap() => zapped = true;
}
