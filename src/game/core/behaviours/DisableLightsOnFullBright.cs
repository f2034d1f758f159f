/*
 * Polls the full-bright cheat and switches the lights only when its state changes. OnEnable
 * records the state as the baseline that Update compares against, on every second frame.
 */
namespace Morvantic;

/// <summary>Lights that go out while the full-bright cheat is on, so that the cheat shows the level evenly lit.</summary>
public sealed class DisableLightsOnFullBright : Behaviour
{
    public const string FullBrightCheat = "morvantic.full-bright";

    public Light[]? lights;
    public bool fullBrightActive;

    FramePhase phase;

    public static bool IsFullBright() => CheatsManager.Instance is { } cheats && cheats.Exists() && cheats.GetCheatState(FullBrightCheat);

    protected override void OnEnable()
    {
        phase = new FramePhase(this);
        fullBrightActive = IsFullBright();
        if (fullBrightActive) SetLightsEnabled(false);
    }

    public void SetLightsEnabled(bool isEnabled)
    {
        // Gathered on first use, inactive children included, and then kept, so lights added later
        // are not switched. An array that is already set is used as it is.
        lights ??= [.. GetComponentsInChildren<Light>(true)];
        foreach (var light in lights)
            if (light.Exists()) light.Enabled = isEnabled;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        var now = IsFullBright();
        if (now == fullBrightActive) return;
        fullBrightActive = now;
        SetLightsEnabled(!now);
    }
}
