namespace Morvantic;

/// <summary>Something that burns.</summary>
// TODO: catching fire, spreading and burning out.
public sealed class Flammable : Behaviour
{
    public bool burning;
    public bool secondary;
}
