/*
 * Counts time down to zero, fires onZero once and writes the remaining time to a label each frame.
 * Changing or resetting the time leaves done as it is, so the event fires again only after done is
 * cleared.
 */
using System.Globalization;

namespace Morvantic;

/// <summary>A countdown that fires its event when it reaches zero, shown with its hundredths in a smaller size.</summary>
public sealed class Countdown : Behaviour
{
    public float countdownLength;
    public float time;
    public Label? countdownText;
    public float decimalFontSize;
    public bool paused;
    public MorvanticEvent? onZero;
    public bool done;

    protected override void Start()
    {
        // A time set beforehand is kept instead of the full length.
        if (time == 0f && !done) time = countdownLength;
    }

    protected override void Update()
    {
        if (!paused) time = MathX.MoveTowards(time, 0f, Time.DeltaTime);
        if (time <= 0f && !done)
        {
            // Set before the event, so a handler can clear it and restart the countdown.
            done = true;
            onZero?.Invoke();
        }
        if (countdownText.Exists()) countdownText.text = Format(time, decimalFontSize);
    }

    /// <summary>2.0625 at size 40 reads "2&lt;size=40&gt;.06": whole seconds, then the hundredths smaller.</summary>
    public static string Format(float seconds, float decimalSize)
    {
        if (decimalSize == 0f) return seconds.ToString("0.00", CultureInfo.InvariantCulture);
        var whole = (int)MathF.Floor(seconds);
        // Rounds down, so 1.999 shows as 1.99 and not 2.00.
        var hundredths = (int)MathF.Floor((seconds - whole) * 100f);
        // Below 10 a zero is added, so 5 hundredths read .05.
        return whole.ToString(CultureInfo.InvariantCulture) + "<size=" + decimalSize.ToString(CultureInfo.InvariantCulture) + (hundredths < 10 ? ">.0" : ">.") + hundredths.ToString(CultureInfo.InvariantCulture);
    }

    public void PauseState(bool pause) => paused = pause;

    public void ChangeTime(float newTime) => time = newTime;

    public void ResetTime() => time = countdownLength;
}
