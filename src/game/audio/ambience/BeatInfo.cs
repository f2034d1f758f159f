namespace Morvantic;

/// <summary>A music track's tempo and measures, for switching tracks on a bar line.</summary>
public sealed class BeatInfo : Behaviour
{
    public float bpm = 120f;

    /// <summary>A measure's length in whole notes: 1 for four-four, 0.75 for three-four, 0.875 for seven-eight.</summary>
    public float timeSignature = 1f;
    public AudioSource? aud;

    /// <summary>In order of measure.</summary>
    public List<TimeSignatureChange> timeSignatureChanges = [];
    public bool valuesSet;

    /// <summary>Seconds of one measure of a signature at this tempo.</summary>
    public float MeasureSeconds(float signature) => signature * 240f / bpm;

    public void SetValues()
    {
        if (valuesSet) return;
        valuesSet = true;
        if (!aud.Exists()) aud = GetComponent<AudioSource>();
        for (var i = 0; i < timeSignatureChanges.Count; i++)
        {
            var change = timeSignatureChanges[i];
            if (i == 0)
            {
                change.time = MeasureSeconds(timeSignature) * (change.onMeasure - 1f);
                continue;
            }
            var before = timeSignatureChanges[i - 1];
            change.time = before.time + MeasureSeconds(before.timeSignature) * (change.onMeasure - before.onMeasure);
        }
    }
}
