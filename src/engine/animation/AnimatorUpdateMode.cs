namespace Morvantic.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: slows with the time scale and stands still while it is 0.</summary>
    Normal,

    /// <summary>Real frame time, for menus and effects that play on through a pause or a hit-stop.</summary>
    UnscaledTime,
}
