namespace vrel.Messages;

/// <summary>Frames per one-second window, averaged over the last two.</summary>
public sealed class AverageFPS(float averageFPS) : ISend
{
    public float averageFPS = averageFPS;
}
