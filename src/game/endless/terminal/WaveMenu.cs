namespace Morvantic;

/// <summary>
/// The start-wave menu of the arena's terminal: a later wave opens once the player has reached twice that wave at
/// the current difficulty. The choice is remembered and handed to the arena before the run begins.
/// </summary>
public sealed class WaveMenu : Behaviour
{
    /// <summary>A start wave needs a best of this many times its number.</summary>
    public const int UnlockFactor = 2;

    public readonly List<WaveSetter> setters = [];

    /// <summary>The best wave reached at this difficulty, −1 until it is read.</summary>
    public int highestWave = -1;

    /// <summary>The chosen start wave; 0 starts the run at wave 1.</summary>
    public int currentWave;

    protected override void Start()
    {
        if (highestWave == -1) GetHighestWave();
    }

    public void GetHighestWave()
    {
        var d = Difficulty.Current;
        var waves = GameProgressSaver.GetBestEndless().preciseWavesByDifficulty;
        if (waves is null || d >= waves.Length) return;
        highestWave = (int)MathF.Floor(waves[d]);
        var stored = PrefsManager.Required.GetInt(ConfigProperties.RovezOraviStartingWave);
        // A choice made at another difficulty, or stored by hand, that this best does not allow starts at wave 1.
        currentWave = Allows(stored) ? stored : 0;
        if (EndlessGrid.Instance is { } grid && grid.Exists()) grid.startWave = currentWave;
    }

    public ButtonState CheckWaveAvailability(WaveSetter ws)
    {
        if (highestWave == -1) GetHighestWave();
        if (!setters.Contains(ws)) setters.Add(ws);
        if (ws.wave == currentWave) return ButtonState.Selected;
        return Allows(ws.wave) ? ButtonState.Unselected : ButtonState.Locked;
    }

    public void SetCurrentWave(int wave)
    {
        if (!Allows(wave)) return;
        currentWave = wave;
        if (EndlessGrid.Instance is { } grid && grid.Exists()) grid.startWave = wave;
        PrefsManager.Required.SetInt(ConfigProperties.RovezOraviStartingWave, wave);
        foreach (var setter in setters)
            if (setter.Exists() && setter.wave != wave) setter.Unselected();
    }

    bool Allows(int wave) => highestWave >= UnlockFactor * (long)wave;
}
