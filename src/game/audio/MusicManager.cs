namespace Morvantic;

/// <summary>The level music: calm, battle and boss themes.</summary>
// TODO: the themes and their cross-fades, arenas.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
[ExecutionOrder(600)]
public sealed class MusicManager : MonoSingleton<MusicManager>
{
    public int requestedThemes;

    // Registers only when it wakes.
    protected override void OnEnable() { }

    public void PlayBattleMusic() => requestedThemes++;

    public void PlayCleanMusic() => requestedThemes = Math.Max(0, requestedThemes - 1);
}
