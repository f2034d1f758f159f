namespace Morvantic;

/// <summary>Named pad rumbles with default strengths.</summary>
// TODO: strengths and durations by key, the preferences and the pad motors.
[ConfigureSingleton(SingletonFlags.None)]
public sealed class RumbleManager : MonoSingleton<RumbleManager>
{
    public const string FallImpact = "rumble.fall_impact";
    public const string Slide = "rumble.slide";
    public const string Dash = "rumble.dash";

    readonly HashSet<string> running = [];

    public bool IsRunning(string key) => running.Contains(key);

    public void SetVibration(string key) => running.Add(key);

    public void StopVibration(string key) => running.Remove(key);
}
