/*
 * Gives SoundGlide the volume to read and write; after ChangeVolume the glide goes on from the
 * present volume, without a jump.
 */
namespace Morvantic;

/// <summary>Glides its sound's volume toward a target.</summary>
public sealed class SoundVolume : SoundGlide
{
    public float targetVolume = 1f;

    public void ChangeVolume(float newVolume) => targetVolume = newVolume;

    protected override float Target => targetVolume;

    protected override float Setting(AudioSource source) => source.volume;

    protected override void Set(AudioSource source, float value) => source.volume = value;
}
