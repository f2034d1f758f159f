namespace Morvantic;

/// <summary>Something that burns.</summary>
// TODO: catching fire, spreading and burning out.
public sealed class Flammable : Behaviour
{
    public bool burning;
    public bool secondary;

    /// <summary>Only the player's fire lights it; enemy blasts and flame volumes pass it by.</summary>
    public bool playerOnly;

    /// <summary>Put out by water: it will not catch fire until it has dried.</summary>
    public bool wet;
    public float heat;

    /// <summary>Puts the fire out; a primary flammable puts out the ones under it too.</summary>
    public void PutOut(bool getWet = true)
    {
        wet = getWet;
        heat = 0f;
        burning = false;
        if (secondary) return;
        foreach (var child in GetComponentsInChildren<Flammable>(includeInactive: true))
        {
            if (child == this) continue;
            child.wet = getWet;
            child.heat = 0f;
            child.burning = false;
        }
    }

    // TODO: the flames themselves, once fire exists; until then only the state is kept.
    public void Burn(float newHeat, bool noInstaDeath = false)
    {
        if (wet) return;
        heat = MathF.Max(heat, newHeat);
        burning = true;
    }
}
