namespace Morvantic;

/// <summary>
/// The intro's root: it silences the game, holds the player still and the view where it looks while the boot
/// text types and calibrates the volumes, lets gravity and look back once the second page shows, and at the
/// intro's end fades its screen away and brings the sound up to the calibrated volumes. A returning player may
/// skip it with the pause key.
/// </summary>
public sealed class IntroTextController : Behaviour
{
    const float Silence = -80f;
    const float SlowDownSeconds = 0.1f;
    const float FadeRate = 0.375f;
    const float FinalDipDecibels = -5.47f;
    const float SliderScale = 100f;

    public bool firstTime;
    public GameObject? page1Screen;
    public GameObject? page1SecondTimeScreen;
    public GameObject? page2Screen;
    public GameObject?[] deactivateOnIntroEnd = [];
    public Slider? soundSlider;
    public Slider? musicSlider;
    public AudioMixer?[] audmix = [];
    public Image? img;
    public Label? page2Text;
    public float fadeValue;
    public bool inMenu;
    public bool introOver;
    public float introOverWait = 1f;
    public Rigidbody? rb;

    /// <summary>The volumes this intro set to 0 for a new player, for the calibration to offer anew.</summary>
    public List<string> silencedVolumes = [];
    bool fadeStarted;
    bool finished;

    static PrefsManager Prefs => PrefsManager.Required;

    protected override void Awake()
    {
        if (AudioMixerController.Instance is { } mixers && mixers.Exists()) audmix = [mixers.allSound, mixers.musicSound];
        firstTime = !GameProgressSaver.GetIntro();
        if (!firstTime)
        {
            ShowVolumes(Prefs.GetFloat(ConfigProperties.AllVolume), Prefs.GetFloat(ConfigProperties.MusicVolume));
            if (page1SecondTimeScreen.Exists()) page1SecondTimeScreen.SetActive(true);
            return;
        }
        // A new player starts in silence; the calibration offers both volumes anew.
        foreach (var key in new[] { ConfigProperties.AllVolume, ConfigProperties.MusicVolume })
        {
            Prefs.SetFloat(key, 0f);
            silencedVolumes.Add(key);
        }
        ShowVolumes(0f, 0f);
        if (page1Screen.Exists()) page1Screen.SetActive(true);
    }

    void ShowVolumes(float sound, float music)
    {
        if (soundSlider.Exists()) soundSlider.SetValueWithoutNotify(sound * SliderScale);
        if (musicSlider.Exists()) musicSlider.SetValueWithoutNotify(music * SliderScale);
    }

    protected override void Start()
    {
        foreach (var mixer in audmix) mixer?.SetFloat(AudioMixerController.VolumeParameter, Silence);
        After(SlowDownSeconds, SlowDown);
        if (MonoSingleton<OptionsManager>.Instance is { } options && options.Exists()) options.inIntro = true;
        rb ??= NewMovement.Instance is { } player && player.Exists() ? player.rb : null;
        HoldPlayer();
        // The screen is black: a hand on the mouse would turn the view unseen, and the player would wake
        // looking wherever it had drifted. The hold lapses with the intro's screen at the latest.
        GameStateManager.Instance?.RegisterState(new GameState(StateProperties.IntroHold, GameObject) { cameraInputLock = LockMode.Lock });
    }

    void LetGo()
    {
        inMenu = false;
        if (rb.Exists()) rb.UseGravity = true;
        if (GameStateManager.Instance is { } states && states.IsStateActive(StateProperties.IntroHold)) states.PopState(StateProperties.IntroHold);
    }

    public void SlowDown() => inMenu = true;

    void HoldPlayer()
    {
        if (!rb.Exists()) return;
        rb.Velocity = Vector3.Zero;
        rb.UseGravity = false;
    }

    /// <summary>The calibration windows' confirm: passed to whichever first page is showing.</summary>
    public void DoneWithSetting()
    {
        var page = page1Screen.Exists() && page1Screen.ActiveInHierarchy ? page1Screen : page1SecondTimeScreen;
        if (page.Exists() && page.GetComponentInChildren<IntroText>() is { } text) text.DoneWithSetting();
    }

    protected override void Update()
    {
        if (inMenu) Hold();
        if (introOver && !finished) EndStep();
    }

    void Hold()
    {
        HoldPlayer();
        if (page2Screen.Exists() && page2Screen.ActiveInHierarchy)
        {
            LetGo();
            return;
        }
        if (!firstTime && MonoSingleton<InputManager>.Instance is { } input && input.Exists() && input.InputSource.Pause.WasPerformedThisFrame)
        {
            LetGo();
            introOver = true;
        }
    }

    void EndStep()
    {
        if (!fadeStarted)
        {
            fadeStarted = true;
            img ??= GetComponent<Image>();
            if (page2Screen.Exists()) page2Text ??= page2Screen.GetComponentInChildren<Label>(includeInactive: true);
            fadeValue = 1f;
            if (AudioMixerController.Instance is { } mixers && mixers.Exists()) mixers.forceOff = false;
        }
        var music = Prefs.GetFloat(ConfigProperties.MusicVolume);
        if (fadeValue > 0f)
        {
            fadeValue = MathF.Max(0f, fadeValue - FadeRate * Time.DeltaTime);
            SetAlpha(img, fadeValue);
            SetAlpha(page2Text, fadeValue);
            RaiseVolumes(music);
            return;
        }
        if (introOverWait > 0f)
        {
            introOverWait = MathF.Max(0f, introOverWait - Time.DeltaTime);
            if (music > 0f) Music?.SetFloat(AudioMixerController.VolumeParameter, AudioMixerController.CalculateMusicVolume(music));
            AllSound?.SetFloat(AudioMixerController.VolumeParameter, introOverWait * FinalDipDecibels);
            return;
        }
        finished = true;
        if (MonoSingleton<OptionsManager>.Instance is { } options && options.Exists()) options.inIntro = false;
        MorvanticEvent.SetAll(deactivateOnIntroEnd, false);
    }

    AudioMixer? AllSound => audmix.Length > 0 ? audmix[0] : null;

    AudioMixer? Music => audmix.Length > 1 ? audmix[1] : null;

    /// <summary>Each mixer climbs toward its level by at most the frame time times its own distance in decibels from silence.</summary>
    void RaiseVolumes(float music)
    {
        Toward(AllSound, 0f);
        if (music > 0f) Toward(Music, AudioMixerController.CalculateMusicVolume(music));
    }

    static void Toward(AudioMixer? mixer, float target)
    {
        if (mixer is null || !mixer.GetFloat(AudioMixerController.VolumeParameter, out var current)) return;
        mixer.SetFloat(AudioMixerController.VolumeParameter, MathX.MoveTowards(current, target, Time.DeltaTime * MathF.Abs(current)));
    }

    static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (!graphic.Exists()) return;
        var colour = graphic.color;
        colour.a = alpha;
        graphic.color = colour;
    }
}
