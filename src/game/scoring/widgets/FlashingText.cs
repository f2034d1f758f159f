/*
 * Blends a label between its own colour, read in Start, and flashColor. Update follows one of two
 * clocks: the playback time of a source in matchToMusic if that list has entries, otherwise the
 * fading and cooldown timers. With forcePreciseTiming, Flash also restarts those timers by
 * scheduling itself again after fadeTime + delay.
 */
namespace Morvantic;

/// <summary>Text that flashes a colour and fades back, over and over, or in time with the music playing.</summary>
public sealed class FlashingText : Behaviour
{
    public Label? text;
    public Color originalColor;
    public Color flashColor = Color.White;
    public float fadeTime = 1f;
    public float delay;
    public float fading = 1f;
    public float cooldown;
    public bool forcePreciseTiming;
    public AudioSource?[] matchToMusic = [];

    protected override void Start()
    {
        text ??= GetComponent<Label>();
        if (!text.Exists()) return;
        originalColor = text.color;
        text.color = flashColor;
        if (forcePreciseTiming) After(fadeTime + delay, Flash);
    }

    protected override void Update()
    {
        if (!text.Exists()) return;
        if (matchToMusic.Length > 0)
        {
            AudioSource? playing = null;
            foreach (var source in matchToMusic)
                if (source.Exists() && source.IsPlaying) playing = source;
            // The time within the period drives the blend: with fadeTime 1 and delay 0.5, 3.2
            // seconds into the track gives 0.2, a fifth of the way back to the original colour.
            if (playing is not null) text.color = Color.Lerp(flashColor, originalColor, MathF.Min(playing.Time % (fadeTime + delay), 1f));
            return;
        }
        if (fading > 0f)
        {
            fading = MathX.MoveTowards(fading, 0f, Time.DeltaTime / fadeTime);
            text.color = Color.Lerp(originalColor, flashColor, fading);
            return;
        }
        // The delay counts down only once the fade is over, so a cycle lasts about fadeTime plus
        // delay.
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime);
        if (cooldown > 0f) return;
        fading = 1f;
        cooldown = delay;
    }

    public void Flash()
    {
        fading = 1f;
        cooldown = delay;
        if (text.Exists()) text.color = flashColor;
        if (forcePreciseTiming) After(fadeTime + delay, Flash);
    }
}
