namespace Morvantic.Engine;

/// <summary>One live particle, in the system's simulation space. Size and colour are this frame's, after their lifetime curves.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>Degrees about the view axis for a billboard.</summary>
    public float rotation;
    public float angularVelocity;

    public float startSize;
    public float size;
    public Color startColor;
    public Color color;

    public float startLifetime;
    public float remainingLifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float NormalizedAge => startLifetime > 0f ? MathX.Clamp01(1f - remainingLifetime / startLifetime) : 1f;
}
