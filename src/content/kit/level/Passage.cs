namespace Morvantic.Content;

/// <summary>The way between two rooms: the corridor, if the rooms do not touch, and the door at its far end.</summary>
public sealed class Passage
{
    public required Room from;
    public required Room to;
    public Room? corridor;
    public Door? door;

    /// <summary>The middle of the corridor's floor, or of the doorway when there is none, in world space.</summary>
    public required Vector3 middle;
}
