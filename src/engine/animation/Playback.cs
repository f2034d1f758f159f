namespace Morvantic.Engine;

/// <summary>A state being played on a layer: where it is and whether its events still count.</summary>
sealed class Playback
{
    public AnimatorState? state;
    public float normalizedTime;
    public float previousTime;

    /// <summary>The next advance fires events at the very start time too.</summary>
    public bool fresh;

    /// <summary>A state faded out by its own exit time may finish its events; any other that is left fires no more.</summary>
    public bool silent;

    /// <summary>Changes whenever this playback is re-used or cut off, so that events it queued earlier are dropped.</summary>
    public int epoch;

    public void Start(AnimatorState state, float normalizedTime, int epoch)
    {
        this.state = state;
        this.normalizedTime = previousTime = normalizedTime;
        fresh = true;
        silent = false;
        this.epoch = epoch;
    }

    public void Stop(int epoch)
    {
        state = null;
        this.epoch = epoch;
    }
}
