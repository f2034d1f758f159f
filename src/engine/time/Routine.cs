namespace Morvantic.Engine;

/// <summary>
/// A routine started by a behaviour: it runs to its first wait inside the starting call, resumes when the
/// wait is over, and stops when its object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    internal readonly Behaviour owner;
    internal readonly IEnumerator<Wait?> steps;
    internal Wait? waiting;
    internal double waitStartScaled;
    internal double waitStartReal;
    internal int waitFrame;

    internal Routine(Behaviour owner, IEnumerator<Wait?> steps)
    {
        this.owner = owner;
        this.steps = steps;
    }

    public bool Running { get; internal set; } = true;

    public void Stop() => Running = false;
}
