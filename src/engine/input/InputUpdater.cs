namespace Morvantic.Engine;

/// <summary>
/// Runs the input update first thing in every frame, on the world's real-time clock, and clears input
/// when the world ends so that the next world starts without devices or actions.
/// </summary>
public sealed class InputUpdater : IWorldSystem, IDisposable
{
    void IWorldSystem.FrameStart(World world) => InputSystem.Update(world.Clock.RealNow);

    public void Dispose() => InputSystem.Reset();
}
