namespace Morvantic;

/// <summary>
/// Which of every two frames a component works on, taken from its identifier so that neighbours share
/// the load; such a component counts twice the frame time when it works.
/// </summary>
public readonly struct FramePhase(EngineObject owner)
{
    readonly int phase = owner.InstanceId & 1;

    public bool IsThisFrame => (Time.FrameCount + phase) % 2 == 0;
}
