namespace Morvantic.Engine;

/// <summary>What the game wants of the pointer; the platform applies it to the window every frame.</summary>
public static class Cursor
{
    /// <summary>
    /// Held in the window and hidden, for mouse look: the pointer stays put and motion arrives as the mouse's
    /// delta. The desktop frees it while the window has no focus, whatever this says.
    /// </summary>
    public static ref bool locked => ref lockedSlot.Value;
    static readonly PerWorld<bool> lockedSlot = new();
}
