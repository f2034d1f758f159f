namespace Morvantic;

/// <summary>The game's time scale: hit-stops, slow motion and parry flashes.</summary>
// TODO: stopping time for the length of a hit-stop and restoring it.
public sealed class TimeController : MonoSingleton<TimeController>
{
    public float lastHitStop;

    public void HitStop(float length) => lastHitStop = length;
}
