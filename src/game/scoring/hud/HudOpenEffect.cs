namespace Morvantic;

/// <summary>A HUD element that opens with a short stretch when it appears.</summary>
// TODO: the opening stretch itself.
public sealed class HudOpenEffect : Behaviour
{
    public bool skip;

    public void Skip() => skip = true;
}
