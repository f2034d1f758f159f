namespace Morvantic;

/// <summary>The game's sound mixers, each with the exposed pitch "allPitch" that time control bends.</summary>
// TODO: the volumes from the options, the music mixer's filters and the scene's own mixer set-up.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
[ExecutionOrder(-10)]
public sealed class AudioMixerController : MonoSingleton<AudioMixerController>
{
    public const string PitchParameter = "allPitch";

    public AudioMixer? allSound, goreSound, musicSound, doorSound;

    /// <summary>Sound that plays on through hit-stops, such as the parry's own ring.</summary>
    public AudioMixer? unfreezeableSound;

    // Registers only when enabled.
    protected override void Awake() { }
}
