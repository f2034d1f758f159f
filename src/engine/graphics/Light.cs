namespace Morvantic.Engine;

/// <summary>A light source: the sun (directional), a bulb (point) or a lamp with a cone (spot).</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Point;
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>Beyond this distance a point or spot light gives nothing.</summary>
    public float range = 10f;

    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    public float spotAngle = 30f;

    /// <summary>The layers whose surfaces this light reaches.</summary>
    public int cullingMask = -1;

    protected override void OnEnable() => SceneRenderers.Add(SceneRenderers.lights, this);

    protected override void OnDisable() => SceneRenderers.lights.Remove(this);

    internal LightData ToData() => new()
    {
        type = type,
        position = Transform.Position,
        direction = Transform.Forward,
        // A light faded past zero gives nothing; it never takes light away from what it reaches.
        color = color * MathF.Max(intensity, 0f),
        range = range,
        spotAngle = spotAngle,
        cullingMask = cullingMask,
    };
}
