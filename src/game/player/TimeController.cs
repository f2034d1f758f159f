namespace Morvantic;

/// <summary>Hit-stop and slow motion on the engine's time scale.</summary>
// TODO: the slow-down curve, hit-stop and parry flashes.
public sealed class TimeController : MonoSingleton<TimeController>
{
    public float timeScale = 1f;
    public float timeScaleModifier = 1f;

    /// <summary>The last slow-down asked for, in seconds.</summary>
    public float lastSlowDown;

    public void SlowDown(float seconds) => lastSlowDown = seconds;
}
