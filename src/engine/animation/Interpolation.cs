namespace Morvantic.Engine;

/// <summary>How a curve travels from one key to the next.</summary>
public enum Interpolation
{
    /// <summary>Eases through each key; a key that is a peak or a held pose is met with zero slope.</summary>
    Smooth,

    /// <summary>A straight line, or a constant-speed turn for rotations.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Step,
}
