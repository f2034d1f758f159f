namespace Morvantic.Engine;

/// <summary>What draws the game: nothing (headless), or the desktop OpenGL core profile.</summary>
public enum GraphicsDeviceType { Null, OpenGLCore }
