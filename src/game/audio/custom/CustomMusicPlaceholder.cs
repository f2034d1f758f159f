namespace Morvantic;

/// <summary>The spinner that stands in for a song entry while it loads: a turn a second, clockwise.</summary>
public sealed class CustomMusicPlaceholder : Behaviour
{
    /// <summary>How far into its turn it starts, in seconds.</summary>
    public float offset;
    public TimeSince sinceEnabled;

    protected override void OnEnable() => sinceEnabled = offset;

    protected override void Update() => Transform.LocalRotation = MathX.Euler(0f, 0f, -360f * sinceEnabled);
}
