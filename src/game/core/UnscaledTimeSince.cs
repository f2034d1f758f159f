using System.Globalization;

namespace Morvantic;

/// <summary>Like <see cref="TimeSince"/>, on the clock that keeps running while the game is paused.</summary>
public struct UnscaledTimeSince
{
    public float time;

    public static implicit operator float(UnscaledTimeSince since) => Time.UnscaledNow - since.time;

    public static implicit operator UnscaledTimeSince(float seconds) => new() { time = Time.UnscaledNow - seconds };

    public override readonly string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);
}
