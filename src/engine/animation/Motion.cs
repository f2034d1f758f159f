namespace Morvantic.Engine;

/// <summary>What a state plays: a clip, or a blend of motions.</summary>
public abstract class Motion
{
    public string name = "";

    /// <summary>Seconds of one pass at speed 1, for the given parameter values.</summary>
    internal abstract float LengthWith(ReadOnlySpan<float> floats);

    /// <summary>Whether playback wraps round at the end instead of holding the last pose.</summary>
    public abstract bool IsLooping { get; }

    /// <summary>Every clip this motion may play, for binding and for checking wiring.</summary>
    public abstract IEnumerable<AnimationClip> Clips();
}
