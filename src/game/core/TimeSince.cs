using System.Globalization;

namespace Morvantic;

/// <summary>
/// A moment on the game clock that reads as the seconds since then: <c>TimeSince shot = 0;</c> starts
/// it, and <c>shot &gt; 0.5f</c> asks whether half a second of game time has passed.
/// </summary>
public struct TimeSince
{
    public float time;

    public static implicit operator float(TimeSince since) => Time.Now - since.time;

    public static implicit operator TimeSince(float seconds) => new() { time = Time.Now - seconds };

    public override readonly string ToString() => ((float)this).ToString(CultureInfo.InvariantCulture);
}
