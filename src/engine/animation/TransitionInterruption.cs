namespace Morvantic.Engine;

/// <summary>Whose transitions may cut into a cross-fade that is under way. Any-state transitions always may.</summary>
public enum TransitionInterruption
{
    None,
    Source,
    Destination,
    SourceThenDestination,
    DestinationThenSource,
}
