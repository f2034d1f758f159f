namespace Morvantic;

/// <summary>A level's results thresholds, D→C, C→B, B→A, A→S: seconds taken, kills and style points.</summary>
public sealed record LevelRanks(int[] seconds, int[] kills, int[] style);
