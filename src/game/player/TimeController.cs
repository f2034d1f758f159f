namespace Morvantic;

/// <summary>Owns the time scale during play: hit-stop, slow motion and the parry flash.</summary>
// TODO: hit-stop, true stop, slow motion, the parry flash and the mixers' pitch.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class TimeController : MonoSingleton<TimeController>
{
    /// <summary>The controller sets the mixers' pitch with the time scale; off while the death fade owns it.</summary>
    public bool controlPitch = true;

    public void ParryFlash() { }
}
