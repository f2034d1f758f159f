namespace Morvantic;

/// <summary>A mine that waits on a surface and blows up when something comes near.</summary>
// TODO: arming, the trigger, the blast and parrying; it registers with GrenadeList once it exists in play.
public sealed class Landmine : Behaviour
{
}
