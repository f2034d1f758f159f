namespace Morvantic.Engine;

/// <summary>DigitalNormalized reads the parts as buttons and keeps diagonals at length 1; Analog keeps their values.</summary>
public enum Vector2Mode { DigitalNormalized, Digital, Analog }
