using System.Globalization;

namespace Morvantic;

/// <summary>
/// A moment on the real clock that reads as the seconds since then, the twin of <see cref="TimeSince"/> for
/// what runs on while the game is paused: <c>UnscaledTimeSince held = 0;</c> starts it.
/// </summary>
public struct UnscaledTimeSince
{
    float time;

    public static implicit operator float(UnscaledTimeSince since) => Time.UnscaledNow - since.time;

    public static implicit operator UnscaledTimeSince(float seconds) => new() { time = Time.UnscaledNow - seconds };

    public override readonly string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);
}
