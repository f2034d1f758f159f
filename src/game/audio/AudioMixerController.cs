namespace Morvantic;

/// <summary>
/// The game's five sound mixers, and the owner of the music volume: the options' choice becomes the
/// music mixer's gain, and a raise above that choice is pulled back within two frames.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
[ExecutionOrder(-10)]
public sealed class AudioMixerController : MonoSingleton<AudioMixerController>
{
    public const string PitchParameter = "allPitch";
    public const string VolumeParameter = "allVolume";
    const float Silence = -80f;

    public AudioMixer? allSound, goreSound, musicSound, doorSound;

    /// <summary>Sound that plays on through hit-stops, such as the parry's own ring.</summary>
    public AudioMixer? unfreezeableSound;

    public float musicVolume;
    public float optionsMusicVolume;

    /// <summary>While set the music mixer's gain is left to whoever set this (the first-run intro).</summary>
    public bool forceOff;

    FramePhase phase;

    // Registers only when enabled.
    protected override void Awake()
    {
        musicVolume = optionsMusicVolume = PrefsManager.Instance?.GetFloat(ConfigProperties.MusicVolume, 0.6f) ?? 0.6f;
        if (!forceOff) musicSound?.SetFloat(VolumeParameter, CalculateMusicVolume(musicVolume));
    }

    protected override void Start() => phase = new FramePhase(GameObject);

    /// <summary>Every source without a mixer of its own plays through the all-sound mixer.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (AudioSystem.Current is { } audio && allSound is not null) audio.defaultOutput = allSound.master;
    }

    protected override void OnDisable()
    {
        if (AudioSystem.Current is { } audio && audio.defaultOutput == allSound?.master) audio.defaultOutput = null;
    }

    protected override void Update()
    {
        if (phase.IsThisFrame && musicVolume > optionsMusicVolume) SetMusicVolume(optionsMusicVolume);
    }

    public void SetMusicVolume(float volume)
    {
        if (!forceOff) musicSound?.SetFloat(VolumeParameter, CalculateMusicVolume(volume));
        musicVolume = volume;
    }

    public static float CalculateMusicVolume(float volume) => volume > 0f ? 20f * MathF.Log10(volume) : Silence;
}
