namespace Morvantic;

/// <summary>The flamethrower machine, as far as its bullet sensor reaches it: it dodges shots and bats grenades aside.</summary>
// TODO: the Streetcleaner's walk, flame, canister and decisions; today only the sensor's two calls land here.
public sealed class Streetcleaner : Behaviour
{
    /// <summary>The flame jet is on: the flame volume under it scalds the player and lights what it licks.</summary>
    // TODO: the jet itself switches this on and off, with the flame.
    public bool damaging;

    public int dodges;
    public int deflections;

    // TODO: the side-step away from the incoming shot.
    public void Dodge() => dodges++;

    // TODO: the swing of the flamethrower's arm that bats the grenade away.
    public void DeflectShot() => deflections++;
}
