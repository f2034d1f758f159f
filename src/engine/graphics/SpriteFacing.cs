namespace Morvantic.Engine;

/// <summary>How a sprite turns: not at all, fully towards the camera, or about the vertical axis only.</summary>
public enum SpriteFacing { Fixed, Camera, Upright }
