namespace Morvantic;

/// <summary>A change of measure length from a measure on, counted from 1.</summary>
[Serializable]
public sealed class TimeSignatureChange
{
    public float onMeasure = 1f;

    /// <summary>A measure's length in whole notes: 1 for four-four, 0.75 for three-four.</summary>
    public float timeSignature = 1f;

    /// <summary>Seconds into the track where the change begins.</summary>
    public float time;
}
