namespace Morvantic;

/// <summary>Remembers a level number across an abrupt level change, so that the game can return there.</summary>
[ConfigureSingleton(SingletonFlags.PersistAutoInstance)]
public sealed class PreviousMissionSaver : MonoSingleton<PreviousMissionSaver>
{
    public int previousMission;
}
