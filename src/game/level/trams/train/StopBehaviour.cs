namespace Train;

/// <summary>What a tram does when the track ends at a point: halt with a clank, or creep in.</summary>
public enum StopBehaviour
{
    InstantClank = 0,
    EaseOut = 1,
}
