namespace Morvantic;

/// <summary>
/// The flash that a parry shows over the screen, with the light (and ringing) spawned on the player. The time
/// controller of the scene takes both from it when none are set on the controller itself.
/// </summary>
public sealed class ParryFlash : Behaviour
{
    public GameObject? light;
}
