namespace Morvantic.Engine;

public enum ParticleRenderMode
{
    /// <summary>A square facing the camera, turned by the particle's rotation.</summary>
    Billboard,

    /// <summary>Drawn long along its velocity: sparks, streaks, rain.</summary>
    Stretched,
}
