namespace Morvantic.Engine;

/// <summary>Where a finger is in its life; a touch that ended reads Ended for one update, then None.</summary>
public enum TouchPhase { None, Began, Moved, Ended, Canceled, Stationary }
