namespace Morvantic;

/// <summary>
/// A component that must stand still while its room is kept hidden by a checkpoint as the pattern for
/// restarts, though it would otherwise still react to the level (it hears writes from outside its room).
/// </summary>
public interface IStoredRoomPart
{
    /// <summary>The room this component is in has just become a checkpoint's hidden pattern.</summary>
    void KeptForRestart();
}
