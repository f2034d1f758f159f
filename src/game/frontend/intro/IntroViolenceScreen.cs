namespace Morvantic;

/// <summary>
/// The screen that opens the game: an optional video, then the content warning fading in, standing three
/// seconds and fading out, then the tutorial for a new player or the main menu. A confirm skips the video,
/// or starts the fade-out at once. A screen whose video is not playing as it starts goes straight on.
/// </summary>
public sealed class IntroViolenceScreen : Behaviour
{
    public const string IntroState = "intro";
    const float AfterVideoSeconds = 1f;
    const float HoldSeconds = 3f;

    public Image? img;
    public float fadeAmount;
    public bool fade;
    public float targetAlpha = 1f;
    public VideoPlayer? vp;
    public bool videoOver;
    public GameObject? loadingScreen;
    public bool shouldLoadTutorial;

    protected override void Start()
    {
        img ??= GetComponent<Image>();
        vp ??= GetComponent<VideoPlayer>();
        var half = PrefsManager.Required.GetFloat(ConfigProperties.AllVolume) / 2f;
        if (vp.Exists()) vp.SetDirectAudioVolume(0, half);
        if (loadingScreen.Exists() && loadingScreen.GetComponent<AudioSource>() is { } loadingSound) loadingSound.volume = half;
        GameStateManager.Instance?.RegisterState(new GameState(IntroState, GameObject) { cursorLock = LockMode.Lock });
        Skip();
    }

    /// <summary>Skips the video, or fades the warning out from where it is.</summary>
    public void Skip()
    {
        if (vp.Exists() && vp.IsPlaying)
        {
            vp.Stop();
            After(AfterVideoSeconds, FadeOut);
            return;
        }
        targetAlpha = 0f;
        if (!fade) CancelCalls(FadeOut);
        fade = true;
    }

    public void FadeOut() => fade = true;

    /// <summary>The tutorial until the intro is seen and the tutorial beaten, then the main menu.</summary>
    public string GetTargetScene()
    {
        shouldLoadTutorial = !GameProgressSaver.GetIntro() || !GameProgressSaver.GetTutorial();
        return shouldLoadTutorial ? SceneNames.Tutorial : SceneNames.MainMenu;
    }

    protected override void Update()
    {
        if (SkipPressed()) Skip();
        if (vp.Exists() && !videoOver && vp.IsPaused)
        {
            videoOver = true;
            vp.Stop();
            After(AfterVideoSeconds, FadeOut);
        }
        if (fade) Fade();
    }

    void Fade()
    {
        fadeAmount = MathX.MoveTowards(fadeAmount, targetAlpha, Time.DeltaTime);
        if (img.Exists())
        {
            var colour = img.color;
            colour.a = fadeAmount;
            img.color = colour;
        }
        if (fadeAmount != targetAlpha) return;
        if (targetAlpha == 1f)
        {
            fade = false;
            targetAlpha = 0f;
            After(HoldSeconds, FadeOut);
            return;
        }
        SceneHelper.LoadScene(GetTargetScene());
        Enabled = false;
    }

    static bool SkipPressed()
    {
        if (Keyboard.Current is { } keyboard && (keyboard[Key.Escape].WasPressedThisFrame || keyboard[Key.Space].WasPressedThisFrame || keyboard[Key.Enter].WasPressedThisFrame))
            return true;
        return Gamepad.Current is { } pad && (pad.start.WasPressedThisFrame || pad.buttonSouth.WasPressedThisFrame);
    }
}
