namespace Morvantic;

/// <summary>
/// Types out the layer line and then the level line when a level opens, lets them stand a moment and fades
/// them away. Its waits count game time, so a paused game holds it where it is. It runs once per scene.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class LevelNamePopup : MonoSingleton<LevelNamePopup>
{
    public const float CharacterSeconds = 0.001f;
    public const float NameSeconds = 0.5f;
    public const float DisplaySeconds = 3f;
    /// <summary>Alpha lost per frame time on each frame the fade works, every second frame: a full line is gone in a second.</summary>
    const float FadeRate = 2f;

    static readonly Wait CharacterDelay = Wait.Seconds(CharacterSeconds);
    static readonly Wait NameDelay = Wait.Seconds(NameSeconds);
    static readonly Wait DisplayDelay = Wait.Seconds(DisplaySeconds);

    public Label[] layerText = [];
    public string layerString = "";
    public Label[] nameText = [];
    public string nameString = "";
    public bool activated;
    public bool fadingOut;
    AudioSource? aud;
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        if (MapInfoBase.InstanceAnyType is { } info && info.Exists())
            (layerString, nameString) = (info.layerName, info.levelName);
        aud = GetComponent<AudioSource>();
        foreach (var text in layerText) text.text = "";
        foreach (var text in nameText) text.text = "";
    }

    /// <summary>Starts the typing; a second call, from another trigger, does nothing.</summary>
    public void NameAppear()
    {
        if (activated) return;
        activated = true;
        if (aud.Exists()) aud.Play();
        StartRoutine(ShowLayer());
    }

    IEnumerator<Wait?> ShowLayer()
    {
        for (var i = 0; i <= layerString.Length; i++)
        {
            Show(layerText, layerString, i);
            yield return CharacterDelay;
        }
        if (aud.Exists()) aud.Stop();
        yield return NameDelay;
        StartRoutine(ShowName());
    }

    IEnumerator<Wait?> ShowName()
    {
        if (aud.Exists()) aud.Play();
        for (var i = 0; i <= nameString.Length; i++)
        {
            Show(nameText, nameString, i);
            yield return CharacterDelay;
        }
        if (aud.Exists()) aud.Stop();
        yield return DisplayDelay;
        fadingOut = true;
    }

    static void Show(Label[] texts, string line, int count)
    {
        var shown = line[..count];
        foreach (var text in texts) text.text = shown;
    }

    protected override void Update()
    {
        if (!fadingOut || !phase.IsThisFrame) return;
        var alpha = 0f;
        var step = FadeRate * Time.DeltaTime;
        alpha = Fade(layerText, step, alpha);
        alpha = Fade(nameText, step, alpha);
        if (alpha <= 0f) fadingOut = false;
    }

    static float Fade(Label[] texts, float step, float alpha)
    {
        foreach (var text in texts)
        {
            var colour = text.color;
            colour.a = MathX.MoveTowards(colour.a, 0f, step);
            text.color = colour;
            alpha = colour.a;
        }
        return alpha;
    }
}
