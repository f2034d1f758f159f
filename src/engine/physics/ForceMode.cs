namespace Morvantic.Engine;

/// <summary>How a force given to a body acts: over the next step, or at once; scaled by mass, or not.</summary>
public enum ForceMode
{
    /// <summary>A force, over the next step: the velocity changes by F × step / mass.</summary>
    Force,

    /// <summary>An acceleration, over the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A blow: the velocity changes by J / mass in the next step.</summary>
    Impulse,

    /// <summary>A change of velocity in the next step, whatever the mass.</summary>
    VelocityChange,
}
