namespace Morvantic.Engine;

/// <summary>Where particles are born. Cones and hemispheres open along the emitter's forward (+Z).</summary>
public enum ParticleShapeType
{
    Sphere,
    Hemisphere,
    Cone,
    Box,
}
