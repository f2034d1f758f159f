namespace Morvantic;

/// <summary>The robot boss, as far as its bullet sensor reaches it: it dodges what comes at it.</summary>
// TODO: V2's state, patterns, weapons and body; today only the sensor's dodge lands here.
public sealed class V2 : Behaviour
{
    public Transform? lastDodgedFrom;
    public int dodges;

    // TODO: the dash away from the incoming shot.
    public void Dodge(Transform from)
    {
        lastDodgedFrom = from;
        dodges++;
    }
}
