namespace Morvantic;

/// <summary>The level music: calm, battle and boss themes.</summary>
// TODO: the themes, their cross-fades and battle requests.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
[ExecutionOrder(600)]
public sealed class MusicManager : MonoSingleton<MusicManager>
{
    /// <summary>The music is off for the rest of the level.</summary>
    public bool off;

    /// <summary>Arenas holding the battle theme now.</summary>
    public int arenaRequests;
    public bool started;

    public void StartMusic() => started = true;

    /// <summary>Hostile enemies holding the battle theme.</summary>
    public int requestedThemes;

    // Registers only when it wakes.
    protected override void OnEnable() { }

    public void PlayBattleMusic() => requestedThemes++;

    public void PlayCleanMusic() => requestedThemes = Math.Max(0, requestedThemes - 1);

    public void ArenaMusicStart() => arenaRequests++;

    public void ArenaMusicEnd() => arenaRequests = 0;

    /// <summary>The music is muffled, as behind the pause menu.</summary>
    public bool filtered;

    public void FilterMusic() => filtered = true;

    public void UnfilterMusic() => filtered = false;
}
