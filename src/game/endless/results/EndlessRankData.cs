namespace Morvantic;

/// <summary>The endless arena's best run at each difficulty.</summary>
[Serializable]
public sealed class EndlessRankData
{
    public const int Difficulties = 6;

    public int wave;
    public float[]? preciseWavesByDifficulty = new float[Difficulties];
    public int[]? kills = new int[Difficulties];
    public int[]? style = new int[Difficulties];
    public float[]? time = new float[Difficulties];
}
