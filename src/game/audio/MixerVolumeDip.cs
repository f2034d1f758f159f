/*
 * Sets the gain of three mixers to targetAmount when enabled and back to 0 when disabled, with
 * dipped keeping the two steps paired.
 */
namespace Morvantic;

/// <summary>Lowers the sound effects, not the music or the doors, while it is enabled.</summary>
public sealed class MixerVolumeDip : Behaviour
{
    public bool dipped;
    /// <summary>
    /// In decibels; -5 leaves about 0.56 of the amplitude.
    /// </summary>
    public float targetAmount = -5f;

    protected override void OnEnable()
    {
        // If dipped is already set, the lowering is skipped, yet disabling still returns the gains
        // to 0.
        if (dipped) return;
        dipped = true;
        Apply(AudioMixerController.Instance, targetAmount);
    }

    protected override void OnDisable()
    {
        if (!dipped) return;
        dipped = false;
        if (AudioMixerController.Instance is { } mixers && mixers.Exists()) Apply(mixers, 0f);
    }

    static void Apply(AudioMixerController? mixers, float gain)
    {
        if (mixers is null) return;
        mixers.allSound?.SetFloat(AudioMixerController.VolumeParameter, gain);
        mixers.goreSound?.SetFloat(AudioMixerController.VolumeParameter, gain);
        mixers.unfreezeableSound?.SetFloat(AudioMixerController.VolumeParameter, gain);
    }
}
