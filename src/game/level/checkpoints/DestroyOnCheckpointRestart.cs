namespace Morvantic;

/// <summary>Marks an object that a checkpoint restart removes.</summary>
public sealed class DestroyOnCheckpointRestart : Behaviour
{
    public bool dontDestroy;
}
