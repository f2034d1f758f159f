namespace Morvantic.Engine;

/// <summary>One light as the renderer sees it, in world space, with its colour already scaled by intensity.</summary>
public struct LightData
{
    public LightType type;
    public Vector3 position;

    /// <summary>The way the light shines, for directional and spot lights.</summary>
    public Vector3 direction;

    public Color color;
    public float range;

    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    public float spotAngle;

    /// <summary>The layers whose surfaces this light reaches.</summary>
    public int cullingMask;
}
