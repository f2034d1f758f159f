namespace Morvantic.Engine;

/// <summary>
/// An engine part that the frame drives: input, physics, animation, audio, drawing. Each hook runs at its
/// place in the frame; a part implements those it needs.
/// </summary>
public interface IWorldSystem
{
    /// <summary>First in the frame: devices are read.</summary>
    void FrameStart(World world) { }

    /// <summary>One physics step, after the fixed callbacks: simulate and report triggers and contacts.</summary>
    void Step(World world, float step) { }

    /// <summary>After updates, timers and routines.</summary>
    void Animate(World world, float deltaTime) { }

    /// <summary>After the late updates: sound, particles and drawing.</summary>
    void FrameEnd(World world) { }

    /// <summary>A scene has been unloaded and its objects destroyed.</summary>
    void SceneUnloaded(World world, Scene scene) { }
}
