namespace Morvantic.Engine;

/// <summary>Whether drawing places a body between its last two steps.</summary>
public enum RigidbodyInterpolation { None, Interpolate }
