namespace Morvantic;

/// <summary>The results screen of an endless run.</summary>
// TODO: the game-over step, the previous best, score submission and the time scale of the screen.
public sealed class FinalEndlessRank : Behaviour
{
    /// <summary>Waves reached, with the fraction of the current one.</summary>
    public float savedWaves;
    public int savedKills;
    public int savedStyle;
    public float savedTime;
}
