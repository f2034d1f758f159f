namespace Morvantic;

/// <summary>Turns named gameplay events into vibration of the current pad.</summary>
// TODO: the rumble keys with their default strengths, the player's settings and the per-frame motor fold.
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class RumbleManager : MonoSingleton<RumbleManager>
{
    public void SetVibration(string key) => _ = key;

    public void StopVibration(string key) => _ = key;
}
