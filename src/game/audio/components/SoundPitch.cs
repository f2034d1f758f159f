/*
 * Gives SoundGlide the pitch to read and write; ChangePitch sends a glide under way to a new
 * target from where the pitch stands.
 */
namespace Morvantic;

/// <summary>Glides its sound's pitch toward a target.</summary>
public sealed class SoundPitch : SoundGlide
{
    public float targetPitch = 1f;

    public void ChangePitch(float newPitch) => targetPitch = newPitch;

    protected override float Target => targetPitch;

    protected override float Setting(AudioSource source) => source.pitch;

    protected override void Set(AudioSource source, float value) => source.pitch = value;
}
