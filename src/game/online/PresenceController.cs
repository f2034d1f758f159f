namespace Morvantic;

/// <summary>What the player's friends are told the player is doing, sent only when it changes.</summary>
// TODO: the presence service itself; for now it only keeps what it would send.
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class PresenceController : MonoSingleton<PresenceController>
{
    /// <summary>The endless arena's wave last reported; 0 before the first.</summary>
    public int rovezOraviWave;

    public static void UpdateRovezOraviWave(int wave)
    {
        if (Instance is { } presence) presence.rovezOraviWave = wave;
    }
}
