namespace Morvantic;

/// <summary>One kind of fish that can be caught.</summary>
// TODO: its catch model and rarity, once fishing exists.
public sealed class FishObject
{
    public string fishName = "";
}
