namespace Morvantic.Engine;

/// <summary>One layer of one animator while it plays: the state, a cross-fade under way, its weight and its pose.</summary>
sealed class LayerRuntime
{
    public readonly AnimatorLayer layer;
    public Playback current = new();
    public Playback next = new();
    public float weight;

    public bool inTransition;
    public float fadeElapsed;
    public float fadeDuration;
    public TransitionInterruption interruption;

    /// <summary>A cross-fade that cut into another fades from the frozen pose of that moment.</summary>
    public bool fromSnapshot;

    public Pose work = new();
    public Pose snapshot = new();

    /// <summary>1 for each bone and property slot this layer may move, 0 for the rest.</summary>
    public float[] boneMask = [];
    public float[] propertyMask = [];

    public LayerRuntime(AnimatorLayer layer)
    {
        this.layer = layer;
        weight = layer.defaultWeight;
    }

    public float FadeWeight => !inTransition ? 0f : fadeDuration <= 0f ? 1f : MathX.Clamp01(fadeElapsed / fadeDuration);
}
