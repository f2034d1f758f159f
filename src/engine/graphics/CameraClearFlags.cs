namespace Morvantic.Engine;

/// <summary>What a camera does to its target before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>Clears depth and draws the sky behind everything.</summary>
    Skybox,

    /// <summary>Clears depth and fills with the background colour.</summary>
    SolidColor,

    /// <summary>Keeps the picture and clears depth, to draw on top of an earlier camera.</summary>
    Depth,

    Nothing,
}
