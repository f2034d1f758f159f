namespace Morvantic;

/// <summary>Fades its audio sources to silence, then stops them.</summary>
// TODO: fading in, the player-entered trigger start, music fades and the distance option.
public sealed class FadeOut : Behaviour
{
    public AudioSource[] auds = [];
    public float speed = 0.1f;
    public bool activateOnEnable;

    bool fading;

    protected override void OnEnable()
    {
        if (activateOnEnable) BeginFade();
    }

    public void BeginFade() => fading = true;

    protected override void Update()
    {
        if (!fading) return;
        var done = true;
        foreach (var source in auds)
        {
            if (!source.Exists()) continue;
            source.volume = MathX.MoveTowards(source.volume, 0f, speed * Time.DeltaTime);
            if (source.volume > 0f) done = false;
            else source.Stop();
        }
        if (done) fading = false;
    }
}
